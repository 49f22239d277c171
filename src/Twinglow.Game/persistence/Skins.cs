namespace Twinglow.Game.Persistence;

/// <summary>The seven skin names, in the order of every skin-indexed array.</summary>
public static class Skins
{
    public const string Default = "Default";
    public const string Heart = "Heart";
    public const string Candy = "Candy";
    public const string Poopy = "Poopy";
    public const string Moon = "Moon";
    public const string IceCream = "Ice Cream";
    public const string Diamond = "Diamond";

    public static readonly string[] Names = [Default, Heart, Candy, Poopy, Moon, IceCream, Diamond];

    /// <summary>Index of a skin name, matched exactly (case and spaces included), or -1.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < Names.Length; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
