namespace Twinglow.Engine;

/// <summary>Builds the objects of a named scene, the way a scene editor would have authored them.</summary>
public sealed class SceneRecipe
{
    private readonly Action<SceneBuilder> build;

    /// <summary>A recipe for the scene with the given name; build adds its objects.</summary>
    public SceneRecipe(string name, Action<SceneBuilder> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>The scene's name, as <see cref="GameRuntime.LoadScene"/> takes it.</summary>
    public string Name { get; }

    internal void Build(SceneBuilder builder) => build(builder);
}
