namespace Twinglow.Game.Play;

/// <summary>Hands the bulb template of the equipped skin to the bulb controller.</summary>
public sealed class BulbSkinController : Behaviour
{
    public Template[] Balls { get => Need(field); set; }

    /// <summary>
    /// Names match exactly; an unknown name (or a number where the name belongs) keeps the template chosen
    /// before, but only one of this scene's own: the chosen template is shared by the three modes, and another
    /// mode's bulb here would play by that mode's rules. Failing that the default skin stands in.
    /// </summary>
    public void SetSkin()
    {
        int index = Skins.IndexOf(Prefs.GetString(PrefKeys.Skin));
        if (index >= 0) BulbController.BulbPrefab = Balls[index];
        else if (!IsOwn(BulbController.BulbPrefab)) BulbController.BulbPrefab = Balls[0];
    }

    private bool IsOwn(Template? template)
    {
        foreach (var ball in Balls)
            if (ReferenceEquals(ball, template)) return true;
        return false;
    }
}
