namespace Twinglow.Game.Content;

/// <summary>The trail material of each particle style, in skin order.</summary>
public static class TrailMaterials
{
    private static readonly string[] Styles = ["dots", "hearts", "sparkles", "dots", "stars", "bubbles", "sparkles"];

    /// <summary>Seven materials, one per skin name, shared by every scene.</summary>
    public static readonly Material[] All = Build();

    private static Material[] Build()
    {
        var materials = new Material[Skins.Names.Length];
        for (int i = 0; i < materials.Length; i++) materials[i] = new Material(Skins.Names[i] + " Trail", Styles[i]);
        return materials;
    }
}
