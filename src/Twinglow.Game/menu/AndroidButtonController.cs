namespace Twinglow.Game.Menu;

/// <summary>The one back-key handler, kept across scene loads: the back key quits the game in every scene.</summary>
public sealed class AndroidButtonController : Behaviour
{
    public static AndroidButtonController? instance;

    public override void Awake()
    {
        if (!instance) instance = this;
        if (ReferenceEquals(instance, this)) DontDestroyOnLoad(GameObject);
        else Destroy(GameObject);
    }

    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        Prefs.Save();
        Device.Quit();
    }
}
