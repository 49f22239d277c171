namespace Twinglow.Game.Flow;

/// <summary>A button of a classic end screen: retry, next level or the main menu.</summary>
public sealed class C_GameEndedScreenButtons : GameEndedScreenButtonsBase<ClassicMode>
{
    protected override void Act(string name)
    {
        if (Reloads(name)) Reload();
    }
}
