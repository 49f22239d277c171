/*
 * Exercises the privacy notice in a small built scene whose link and accept buttons carry the same
 * PrivacyPolicyButton behaviour, clicking them and then reading what the device, the preferences
 * and the scene recorded. Notice builds that scene for a given address, so one test can feed it
 * the shipped address and another addresses the device has to turn down. Two further tests work
 * without a scene: one puts bent copies of the shipped address to WebAddress.IsSafe, the other
 * gives bad page paths to GameSettings.
 */
namespace Twinglow.Tests.Menu;

[Collection(ClassWide.Name)]
public class SettingsPrivacyTests
{
    /// <summary>
    /// The two buttons get identical components and fields and differ just in name and height. The
    /// page starts hidden, so a test can tell that the in-game page came up by finding it active.
    /// </summary>
    private static GameHarness Notice(string address) => GameHarness.WithScene(b =>
    {
        b.Add(ObjectNames.MainCamera, new Vector3(0, 0, -10)).AddComponent<Camera>();
        var notice = b.Add("Privacy Notice", Vector3.Zero);
        var page = notice.AddChild(new GameObject(ObjectNames.PrivacyPage));
        page.SetActive(false);
        foreach (var (name, y) in new[] { (ObjectNames.Link, 1f), ("Accept Button", -1f) })
        {
            var button = notice.AddChild(new GameObject(name));
            button.Transform.LocalPosition = new Vector3(0, y, 0);
            button.AddComponent<BoxCollider2D>().Size = new Vector2(3, 1);
            button.AddComponent<Animator>();
            button.AddComponent<AudioSource>().Clip = Sounds.Click;
            var behaviour = button.AddComponent<PrivacyPolicyButton>();
            behaviour.PrivacyPolicyMenu = notice;
            behaviour.PrivacyPolicyAddress = address;
            behaviour.PrivacyPage = page;
        }
    }, "Main Scene", setup: p => p.SetInt("SFX", 1));

    [Fact]
    public void Link_opens_the_policy_page_and_leaves_the_notice()
    {
        var game = Notice(GameSettings.Default.PrivacyAddress);
        game.Click(ObjectNames.Link);
        game.StepSeconds(0.5f);
        // The device records opened pages, so this proves the exact address arrived once. The
        // notice stays up and its preference stays 0, because reading the policy is not accepting
        // it.
        Assert.Equal([GameSettings.Default.PrivacyAddress], game.Device.OpenedPages);
        Assert.True(game.Object("Privacy Notice").ActiveSelf);
        Assert.Equal(0, game.Prefs.GetInt("Privacy & Policy"));
        Assert.Equal(0, game.Get<Animator>(ObjectNames.Link).TriggerCount);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("file:///etc/passwd.html")]
    [InlineData("http://x y")]
    [InlineData("privacy.html")]
    [InlineData("ftp://twinglow.example/privacy")]
    public void Unsafe_addresses_are_refused_by_the_device(string address)
    {
        var game = Notice(address);
        game.Click(ObjectNames.Link);
        Assert.Empty(game.Device.OpenedPages);
        // A refused address still gives the player something to read: the in-game page is shown
        // instead of a web page.
        Assert.True(game.Object(ObjectNames.PrivacyPage).ActiveSelf);
    }

    /// <summary>Only the exact address made for the shipped page passes: no query, fragment, other host or other file.</summary>
    [Theory]
    [InlineData("?x=1")]
    [InlineData("#top")]
    [InlineData("/../privacy.html")]
    public void A_shipped_page_address_passes_only_as_made(string change)
    {
        string address = GameSettings.Default.PrivacyAddress;
        Assert.True(WebAddress.IsSafe(address));
        // A change starting with a slash replaces the file name, so "/privacy.html" becomes
        // "/../privacy.html"; the others are appended, as in "privacy.html?x=1".
        string bent = change.StartsWith('/') ? address.Replace("/privacy.html", change, StringComparison.Ordinal) : address + change;
        Assert.False(WebAddress.IsSafe(bent));
        Assert.False(WebAddress.IsSafe(address.Replace("file:///", "file://elsewhere/", StringComparison.Ordinal)));
        Assert.False(WebAddress.IsSafe(address.Replace("privacy.html", "missing.html", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("/etc/passwd.html")]
    [InlineData("../../outside.html")]
    [InlineData("privacy/privacy.txt")]
    [InlineData("")]
    public void A_privacy_page_outside_the_game_or_not_a_page_is_refused_by_the_settings(string page)
    {
        var error = Assert.Throws<ArgumentException>(() => GameSettings.Default with { PrivacyPage = page });
        Assert.Contains(page, error.Message);
    }

    [Fact]
    public void Accept_hides_the_notice_after_a_moment_and_remembers_it()
    {
        var game = Notice(GameSettings.Default.PrivacyAddress);
        var accept = game.Object("Accept Button");
        game.Click("Accept Button");
        Assert.Equal(AnimatorTriggers.Pop, accept.GetComponent<Animator>()!.LastTrigger);
        Assert.Equal(1, accept.GetComponent<AudioSource>()!.PlayCount);
        // The notice must outlast 0.2 s and be gone by 0.35 s in total, which leaves the pop time
        // to be seen.
        game.StepSeconds(0.2f);
        Assert.True(game.Object("Privacy Notice").ActiveSelf);
        game.StepSeconds(0.15f);
        Assert.Null(game.TryObject("Privacy Notice"));
        Assert.Equal(1, game.Prefs.GetInt("Privacy & Policy"));
    }
}
