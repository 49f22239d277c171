using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The privacy notice over the start screen: a cover that swallows presses, a card of text, the policy link and Accept.</summary>
public sealed class PrivacyNoticeRoom : MenuKit
{
    private static readonly string[] Lines =
    [
        "Twinglow keeps your progress,",
        "coins and settings on this",
        "device only. Nothing is sent",
        "anywhere.",
        "",
        "Adverts are simulated inside",
        "the game: no advert network",
        "sees you or your data.",
    ];

    public static GameObject Build(string policyAddress)
    {
        var panel = Node(MainScene.PrivacyNotice, MainLayout.StartScreen);
        Image(panel, SpriteNames.Cover, MainLayout.CoverSize, MenuPalette.Cover, MainLayout.PrivacyCoverOrder);
        // Catches every press while the notice is up, so nothing behind it reacts.
        Collider(panel, MainLayout.CoverSize);
        Image(Child(panel, "Privacy Card", Vector3.Zero), SpriteNames.Panel, MainLayout.CardSize, MenuPalette.Panel, MainLayout.PrivacyCardOrder);

        Text<UIText>(panel, "Privacy Title", "Your privacy", MainLayout.PrivacyTitle, MainLayout.PrivacyTitleSize, MenuPalette.Yellow, MainLayout.PrivacyTextOrder);
        for (int i = 0; i < Lines.Length; i++)
            Text<UIText>(panel, $"Privacy Line {i + 1}", Lines[i], new Vector3(0, MainLayout.PrivacyTopLine - i * MainLayout.PrivacyLineStep, 0), MainLayout.PrivacyLineSize, MenuPalette.Muted, MainLayout.PrivacyTextOrder);

        PolicyButton(panel, ObjectNames.Link, MainLayout.PolicyButton, MainLayout.PolicySize, MenuPalette.Card, "Privacy policy", policyAddress);
        PolicyButton(panel, MainScene.AcceptButton, MainLayout.AcceptButton, MainLayout.AcceptSize, MenuPalette.Pink, "Accept", policyAddress);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A UI button (clicked as a UI element) that opens the policy or closes the notice, as its name says.</summary>
    private static void PolicyButton(GameObject panel, string name, Vector3 at, Vector2 size, Color face, string text, string policyAddress)
    {
        var button = Child(panel, name, at);
        Image(button, SpriteNames.Button, size, face, MainLayout.PrivacyButtonOrder);
        Pressable(button, size, Sounds.Click);
        Text<UIText>(button, "Label", text, Vector3.Zero, MainLayout.PrivacyButtonTextSize, Color.White, MainLayout.PrivacyTextOrder);
        var policy = button.AddComponent<PrivacyPolicyButton>();
        policy.PrivacyPolicyMenu = panel;
        policy.PrivacyPolicyAddress = policyAddress;
    }
}
