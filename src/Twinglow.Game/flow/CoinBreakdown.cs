namespace Twinglow.Game.Flow;

/// <summary>The line under a completed level's coins that says where they came from: walls, the first-completion bonus, doubling.</summary>
public sealed class CoinBreakdown : Behaviour
{
    public TextLabel Line { get => Need(field); set; }

    /// <summary>The coins of the walls passed and the bonus of a first completion, as the level-completed screen opens.</summary>
    public void Show(int walls, int bonus) => Line.Text = Words(walls, bonus, doubled: false);

    /// <summary>After the video counted them twice.</summary>
    public void ShowDoubled(int walls, int bonus) => Line.Text = Words(walls, bonus, doubled: true);

    private static string Words(int walls, int bonus, bool doubled)
    {
        var culture = CultureInfo.InvariantCulture;
        string line = bonus > 0
            ? $"{walls.ToString(culture)} walls + {bonus.ToString(culture)} bonus"
            : $"{walls.ToString(culture)} from walls";
        return doubled ? line + ", x2" : line;
    }
}
