namespace Twinglow.Engine;

/// <summary>Adds root objects to a scene under construction. No call point runs while the scene is built.</summary>
public sealed class SceneBuilder
{
    private readonly GameRuntime runtime;

    internal SceneBuilder(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>The screen the scene is being built for.</summary>
    public ScreenInfo Screen => runtime.Screen;

    /// <summary>
    /// Binds a shortcut action to the objects it presses while this scene is loaded, first target first
    /// (see <see cref="FocusNavigator.Bind"/>). Every scene load starts with no shortcuts.
    /// </summary>
    public void BindShortcut(InputAction action, params FocusTarget[] targets) => runtime.Focus.Bind(action, targets);

    /// <summary>Adds an object tree (built with <see cref="GameObject.AddChild"/>) to the scene.</summary>
    public GameObject Add(GameObject root)
    {
        runtime.RegisterTree(root, runCreation: false);
        return root;
    }

    /// <summary>Creates an empty object at the given position and adds it.</summary>
    public GameObject Add(string name, System.Numerics.Vector3 position, string tag = Tags.Untagged)
    {
        var o = new GameObject(name, tag);
        o.Transform.Position = position;
        return Add(o);
    }
}
