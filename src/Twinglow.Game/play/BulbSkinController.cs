using Twinglow.Engine;
using Twinglow.Game.Persistence;

namespace Twinglow.Game.Play;

/// <summary>Hands the bulb template of the equipped skin to the bulb controller.</summary>
public sealed class BulbSkinController : Behaviour
{
    public Template[] Balls { get => Need(field); set; }

    /// <summary>
    /// Names match exactly; an unknown name keeps the template chosen before. With none chosen yet (a game
    /// scene opened before the first-launch defaults were stored) the default skin stands in, so a run can start.
    /// </summary>
    public void SetSkin()
    {
        int index = Skins.IndexOf(Prefs.GetString(PrefKeys.Skin));
        if (index >= 0) BulbController.BulbPrefab = Balls[index];
        else BulbController.BulbPrefab ??= Balls[0];
    }
}
