using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>
/// The player level the play scene runs, where its records are kept and whether the run came from the editor.
/// The run borrows the classic family, whose walls read their pace from the selected classic level: while it
/// runs, that selection points at the classic level of the same start speed (as the bot's check has it), and
/// the next menu or editor puts the player's own selection back.
/// </summary>
public static class PlayerLevelRun
{
    public static LevelFile? Level { get; private set; }

    /// <summary>The level's file in the player's folder, beside which its record is kept; null for a level not saved there.</summary>
    public static string? FilePath { get; private set; }

    public static bool FromEditor { get; private set; }

    private static int? borrowedSelection;

    /// <summary>Sets up a run of <paramref name="level"/>; from a row above the first, the rows below it are left out
    /// and the rest moved down to where the first stood.</summary>
    public static void Start(LevelFile level, string? filePath, bool fromEditor, int fromRow = 0)
    {
        Level = fromRow <= 0 || fromRow >= level.Rows.Count ? level : From(level, fromRow);
        FilePath = fromRow <= 0 ? filePath : null;
        FromEditor = fromEditor;
    }

    public static LevelFile From(LevelFile level, int row)
    {
        float by = level.Rows[row].Y - level.Rows[0].Y;
        var rows = new WallRow[level.Rows.Count - row];
        for (int i = 0; i < rows.Length; i++) rows[i] = level.Rows[row + i] with { Y = Heights.Snap(level.Rows[row + i].Y - by) };
        return level with { Rows = rows, Finish = level.Finish! with { Y = Heights.Snap(level.Finish.Y - by) } };
    }

    /// <summary>Points the classic selection at the slot whose pace matches the level, remembering the player's.</summary>
    public static void BorrowSelection(IPreferenceStore prefs, int classicLevelCount)
    {
        if (Level is not { } level) return;
        borrowedSelection ??= prefs.GetInt(PrefKeys.SelectedClassicLevel);
        int slot = BotLevelCheck.ClassicSlot(CourseFigures.PlayerStartSpeed(level), classicLevelCount);
        if (prefs.GetInt(PrefKeys.SelectedClassicLevel) != slot) prefs.SetInt(PrefKeys.SelectedClassicLevel, slot);
    }

    /// <summary>Gives the player's classic selection back; true when the run came from the editor, which it returns to.</summary>
    public static bool Leave(IPreferenceStore prefs)
    {
        if (borrowedSelection is { } selection && prefs.GetInt(PrefKeys.SelectedClassicLevel) != selection)
            prefs.SetInt(PrefKeys.SelectedClassicLevel, selection);
        borrowedSelection = null;
        bool back = FromEditor;
        FromEditor = false;
        return back;
    }
}
