using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Sets the speed the bulbs start at; null leaves it to the game.</summary>
public sealed record SetSpeed(float? Speed) : IEditCommand
{
    public string Name => "Set speed";

    public EditResult Apply(LevelFile level)
    {
        if (Speed is { } s && !(s >= LevelLoader.MinSpeed && s <= LevelLoader.MaxSpeed))
            return EditResult.Refused($"the speed must be from {RowEdits.Num(LevelLoader.MinSpeed)} to {RowEdits.Num(LevelLoader.MaxSpeed)}");
        return EditResult.Done(level with { Speed = Speed is { } v ? MathF.Round(v * 10f) / 10f : null });
    }
}
