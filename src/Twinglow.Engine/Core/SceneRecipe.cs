namespace Twinglow.Engine;

/// <summary>Builds the objects of a named scene, the way a scene editor would have authored them.</summary>
public sealed class SceneRecipe
{
    private readonly Action<SceneBuilder> build;

    public SceneRecipe(string name, Action<SceneBuilder> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal void Build(SceneBuilder builder) => build(builder);
}
