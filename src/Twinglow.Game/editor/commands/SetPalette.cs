using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Picks whose palette the coloured walls cycle through; null leaves it to the game.</summary>
public sealed record SetPalette(Mode? Palette) : IEditCommand
{
    public string Name => "Set palette";

    public EditResult Apply(LevelFile level) => EditResult.Done(level with { Palette = Palette });
}
