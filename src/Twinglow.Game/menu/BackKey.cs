namespace Twinglow.Game.Menu;

/// <summary>
/// The one back-key handler, kept across scene loads. The back key saves and quits the game, except while a run is
/// in view (playing or counting down, no screen over it): there it pauses the run, and a second press on the
/// pause screen quits. On a desktop keyboard the back key is Escape, which players press to pause.
/// </summary>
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
        if (Find(ObjectNames.PauseButton)?.GetComponent<IPausesRun>() is { RunInView: true } run)
        {
            run.OnPress();
            return;
        }
        Prefs.Save();
        Device.Quit();
    }
}
