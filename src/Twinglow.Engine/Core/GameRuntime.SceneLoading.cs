namespace Twinglow.Engine;

public sealed partial class GameRuntime
{
    private readonly Dictionary<string, SceneRecipe> scenes = new(StringComparer.Ordinal);
    private string? pendingScene;
    private bool buildingScene;

    /// <summary>The name of the loaded scene ("" before <see cref="Boot"/>).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The names of the scenes this runtime can load.</summary>
    public IReadOnlyCollection<string> SceneNames => scenes.Keys;

    /// <summary>Application start: resets the game's class-wide state and loads the first scene.</summary>
    public void Boot(string sceneName)
    {
        if (classWideState is not null) ClassWideState.Reset(classWideState);
        RequireScene(sceneName);
        LoadNow(sceneName);
    }

    /// <summary>Loads a scene by name at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        RequireScene(name);
        pendingScene = name;
    }

    private void RequireScene(string name)
    {
        if (!scenes.ContainsKey(name))
            throw new ArgumentException($"There is no scene named \"{name}\" (known: {string.Join(", ", scenes.Keys)})");
    }

    private void ApplyPendingSceneLoad()
    {
        if (pendingScene is null) return;
        var next = pendingScene;
        pendingScene = null;
        LoadNow(next);
    }

    private void LoadNow(string name)
    {
        foreach (var o in objects)
        {
            var root = o.Transform;
            while (root.Parent is not null) root = root.Parent;
            if (!root.GameObject.SurvivesLoads) { o.IsDestroyed = true; o.DestroyRequested = true; }
        }
        destroyQueue.Clear();
        Compact();
        ForgetPresses();
        ActiveSceneName = name;
        WorldShift = Vector3.Zero;
        Screen.BeginScene();
        SceneLoading?.Invoke(name);
        int firstBehaviour = behaviours.Count;
        buildingScene = true;
        try { scenes[name].Build(new SceneBuilder(this)); }
        finally { buildingScene = false; }
        for (int i = firstBehaviour; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Awoken && b.IsAlive && b.GameObject.ActiveInHierarchy) Awake(b);
        }
    }
}
