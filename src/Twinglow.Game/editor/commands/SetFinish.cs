using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Puts the finish line at a height, which is the level's length, in a colour.</summary>
public sealed record SetFinish(float Y, WallColor Color) : IEditCommand
{
    public string Name => "Set finish line";

    public EditResult Apply(LevelFile level)
    {
        float y = Heights.Snap(Y);
        float last = level.Rows[^1].Y;
        if (y <= last) return EditResult.Refused($"the finish line ({RowEdits.Num(y)}) must stand above the last row ({RowEdits.Num(last)})");
        if (y > LevelLoader.MaxHeight) return EditResult.Refused($"the finish line may stand at most at {RowEdits.Num(LevelLoader.MaxHeight)}");
        return EditResult.Done(level with { Finish = new FinishBand(y, Color) });
    }
}
