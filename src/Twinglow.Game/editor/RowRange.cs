namespace Twinglow.Game.Editor;

/// <summary>Rows <see cref="First"/> to <see cref="Last"/> of a level, counted from the bottom.</summary>
public readonly record struct RowRange(int First, int Last)
{
    public int Count => Last - First + 1;

    public bool Contains(int row) => row >= First && row <= Last;

    /// <summary>The rows between two picked rows, whichever was picked first.</summary>
    public static RowRange Between(int a, int b) => new(Math.Min(a, b), Math.Max(a, b));
}
