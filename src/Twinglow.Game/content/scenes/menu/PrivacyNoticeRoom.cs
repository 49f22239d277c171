/*
 * Builds the privacy notice, laid over the start screen, and inside it a second, scrollable page
 * with the full policy text. Build returns the notice inactive, and MainScene passes it to the
 * camera movement as PrivacyPolicyMenu. The page is a child of the notice and starts inactive too,
 * so it can only be seen while both are active. It is created before the link and Accept buttons
 * because each of them holds a reference to it.
 */
using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The privacy notice over the start screen: a cover that swallows presses, a card of text, the policy link and Accept.</summary>
public sealed class PrivacyNoticeRoom : MenuKit
{
    /// <summary>
    /// Each entry becomes one label, placed by its index, so line breaks are made by hand. The
    /// eighth entry sits seven line steps below the first; the card and buttons have fixed places
    /// and don't move when entries are added.
    /// </summary>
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

    /// <summary>
    /// The notice is a separate node at the start screen's position, not a room in MenuRooms.All,
    /// so the camera's panel list doesn't include it.
    /// </summary>
    public static GameObject Build(string policyAddress, PrivacyText privacy)
    {
        var panel = Node(MainScene.PrivacyNotice, MainLayout.StartScreen);
        Image(panel, SpriteNames.Cover, MainLayout.CoverSize, MenuPalette.Cover, MainLayout.PrivacyCoverOrder);
        // Catches every press while the notice is up, so nothing behind it reacts.
        Collider(panel, MainLayout.CoverSize);
        // The panel object already carries the cover's image, so the card gets a child of its own.
        Image(Child(panel, "Privacy Card", Vector3.Zero), SpriteNames.Panel, MainLayout.CardSize, MenuPalette.Panel, MainLayout.PrivacyCardOrder);

        Text<UIText>(panel, "Privacy Title", "Your privacy", MainLayout.PrivacyTitle, MainLayout.PrivacyTitleSize, MenuPalette.Yellow, MainLayout.PrivacyTextOrder);
        for (int i = 0; i < Lines.Length; i++)
            Text<UIText>(panel, $"Privacy Line {i + 1}", Lines[i], new Vector3(0, MainLayout.PrivacyTopLine - i * MainLayout.PrivacyLineStep, 0), MainLayout.PrivacyLineSize, MenuPalette.Muted, MainLayout.PrivacyTextOrder);

        var page = Page(panel, privacy);
        // Both buttons get the same component and references; only the object name, look and place
        // differ, and the name decides what a press does. Renaming either object therefore changes
        // its behaviour.
        PolicyButton(panel, ObjectNames.Link, MainLayout.PolicyButton, MainLayout.PolicySize, MenuPalette.Card, "Privacy policy", policyAddress, page);
        PolicyButton(panel, MainScene.AcceptButton, MainLayout.AcceptButton, MainLayout.AcceptSize, MenuPalette.Pink, "Accept", policyAddress, page);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The policy's text in the game, hidden until the link finds nothing to open the page with.</summary>
    private static GameObject Page(GameObject notice, PrivacyText privacy)
    {
        var page = Child(notice, ObjectNames.PrivacyPage, Vector3.Zero);
        Image(page, SpriteNames.Panel, MainLayout.PrivacyPageSize, MenuPalette.Panel, MainLayout.PrivacyPageOrder);
        // The collider has the size of the cover, not of the page picture, so a press beside the
        // page lands here as well and not on the notice's buttons.
        Collider(page, MainLayout.CoverSize);
        Text<UIText>(page, "Privacy Page Title", "Privacy policy", MainLayout.PrivacyPageTitle, MainLayout.PrivacyTitleSize, MenuPalette.Yellow, MainLayout.PrivacyPageTextOrder);

        var content = Child(page, "Privacy Page Text", Vector3.Zero);
        var lines = privacy.Lines(MainLayout.PrivacyPageLetters);
        var objects = new GameObject[lines.Count];
        // The first line is centred half a step under the window's top, so its row begins exactly
        // at that edge.
        float top = MainLayout.PrivacyPageWindowTop - MainLayout.PrivacyPageLineStep / 2;
        for (int i = 0; i < lines.Count; i++)
        {
            var at = new Vector3(MainLayout.PrivacyPageLineX, top - i * MainLayout.PrivacyPageLineStep, 0);
            var label = Text<UIText>(content, $"Privacy Page Line {i + 1}", lines[i].Text, at, MainLayout.PrivacyPageLineSize,
                lines[i].Heading ? MenuPalette.Yellow : MenuPalette.Muted, MainLayout.PrivacyPageTextOrder);
            label.Alignment = TextAlignment.Left;
            // Kept in line order, so that the scroll component has each line's object as well as
            // the content that holds them.
            objects[i] = label.GameObject;
        }
        var scroll = page.AddComponent<PrivacyPageScroll>();
        (scroll.Content, scroll.Lines) = (content, objects);
        (scroll.WindowTop, scroll.WindowBottom) = (MainLayout.PrivacyPageWindowTop, MainLayout.PrivacyPageWindowBottom);
        // Range is how much of the text doesn't fit in the window. For example, 40 lines at a step
        // of 0.5 are 20 units tall, and a window of 8 leaves a range of 12; 10 lines are 5 tall,
        // and the negative difference is raised to 0, so short text has nothing to scroll.
        float textHeight = lines.Count * MainLayout.PrivacyPageLineStep;
        scroll.Range = MathF.Max(0f, textHeight - (MainLayout.PrivacyPageWindowTop - MainLayout.PrivacyPageWindowBottom));

        // The last argument is the number of pages to move: -1 for up, 1 for down, and 0 for the
        // button that leaves the page.
        PageButton(page, scroll, ObjectNames.PrivacyPageUp, MainLayout.PrivacyPageUp, MainLayout.PrivacyPageStepSize, "Up", -1);
        PageButton(page, scroll, ObjectNames.PrivacyPageBack, MainLayout.PrivacyPageBack, MainLayout.PrivacyPageBackSize, "Back", 0);
        PageButton(page, scroll, ObjectNames.PrivacyPageDown, MainLayout.PrivacyPageDown, MainLayout.PrivacyPageStepSize, "Down", 1);
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Makes one button of the policy page. A page count of 0 marks Back, which also gets the pink
    /// face in place of the card colour.
    /// </summary>
    private static void PageButton(GameObject page, PrivacyPageScroll scroll, string name, Vector3 at, Vector2 size, string text, int pages)
    {
        var button = Child(page, name, at);
        // The face lies 5 orders above the page's backdrop. PrivacyPageTextOrder has to stay above
        // that sum for the label to show on the face.
        Image(button, SpriteNames.Button, size, pages == 0 ? MenuPalette.Pink : MenuPalette.Card, MainLayout.PrivacyPageOrder + 5);
        Pressable(button, size, Sounds.Click);
        Text<UIText>(button, "Label", text, Vector3.Zero, MainLayout.PrivacyButtonTextSize, Color.White, MainLayout.PrivacyPageTextOrder);
        var behaviour = button.AddComponent<PrivacyPageButton>();
        (behaviour.Page, behaviour.Scroll, behaviour.Pages) = (page, scroll, pages);
    }

    /// <summary>A UI button (clicked as a UI element) that opens the policy or closes the notice, as its name says.</summary>
    private static void PolicyButton(GameObject panel, string name, Vector3 at, Vector2 size, Color face, string text, string policyAddress, GameObject page)
    {
        var button = Child(panel, name, at);
        Image(button, SpriteNames.Button, size, face, MainLayout.PrivacyButtonOrder);
        Pressable(button, size, Sounds.Click);
        Text<UIText>(button, "Label", text, Vector3.Zero, MainLayout.PrivacyButtonTextSize, Color.White, MainLayout.PrivacyTextOrder);
        var policy = button.AddComponent<PrivacyPolicyButton>();
        // The component gets the whole notice, the address and the in-game page, since a press may
        // close the first, open the second or fall back to the third.
        policy.PrivacyPolicyMenu = panel;
        policy.PrivacyPolicyAddress = policyAddress;
        policy.PrivacyPage = page;
    }
}
