namespace Twinglow.Game.Menu;

/// <summary>The one back-key handler, kept across scene loads: the back key quits the game in every scene.</summary>
public sealed class BackKey : Behaviour
{
    public static BackKey? Instance;

    public override void Awake()
    {
        if (!Instance) Instance = this;
        if (ReferenceEquals(Instance, this)) DontDestroyOnLoad(GameObject);
        else Destroy(GameObject);
    }

    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        Prefs.Save();
        Device.Quit();
    }
}
