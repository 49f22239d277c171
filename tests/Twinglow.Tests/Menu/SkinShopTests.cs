/*
 * Tests the skin shop, from the look of a single buy button to purchases, equipping and the bulbs
 * shown on the home screen. One test builds a bare button; the rest start the main scene through
 * Shop, press a button named after its skin, and compare preferences, colours, sounds and bulb
 * clones. The skin name ties these together: it names the button, prefixes its "Bought" key, is
 * stored under "Skin" and names the bulb clones. Bulbs are checked after a further frame, since
 * they follow the stored skin rather than the press.
 */
namespace Twinglow.Tests.Menu;

[Collection(ClassWide.Name)]
public class SkinShopTests
{

    /// <summary>A buy button as the shop builds it but without the shop's style: the behaviour's own look.</summary>
    [Theory]
    [InlineData(1, true, 0, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(1, false, 0, 1f, 1f, 1f, 1f, 0f)]
    [InlineData(0, false, 50, 1f, 1f, 1f, 1f, 0f)]
    [InlineData(0, false, 49, 1f, 1f, 1f, 0.19f, 0.8f)]
    public void Unstyled_the_faces_are_yellow_when_equipped_and_white_else_dimmed_under_a_white_overlay(
        int owned, bool equipped, int balance, float r, float g, float b, float a, float overlayAlpha)
    {
        // Filled in by the scene-building callback and read after the frames have run, which is
        // why the later uses assert that they are not null.
        SpriteRenderer? face = null, overlay = null;
        var game = GameHarness.WithScene(scene =>
        {
            var button = scene.Add("Candy", default);
            face = button.AddComponent<SpriteRenderer>();
            button.AddComponent<Animator>();
            button.AddComponent<AudioSource>();
            // The children are made in the order the other tests index them by: 0 the overlay, 1
            // the preview, 2 the price and 3 the equip text.
            overlay = Kit.Child(button, "Overlay", default).AddComponent<SpriteRenderer>();
            Kit.Child(button, "Preview", default);
            var price = Kit.Child(button, "Price", default).AddComponent<TextLabel>();
            var equip = Kit.Child(button, "Equip", default).AddComponent<TextLabel>();
            // With a price of 50, the rows with balances 50 and 49 sit on either side of the
            // limit: 50 leaves the face at full alpha, 49 dims it to 0.19 and raises the overlay
            // to 0.8.
            var buy = button.AddComponent<Twinglow.Game.Menu.BuyButton>();
            (buy.Price, buy.EquipText, buy.TextComponent) = (50, equip, price);
        }, setup: p =>
        {
            p.SetInt("CandyBought", owned);
            p.SetString("Skin", equipped ? "Candy" : "Default");
            p.SetInt("Currency", balance);
        });
        game.StepFrames(2);
        Assert.Equal(new Color(r, g, b, a), face!.Color);
        Assert.Equal(overlayAlpha, overlay!.Color.A);
    }

    /// <summary>
    /// Marks the privacy notice as accepted before the caller's setup runs, so a test can still
    /// override it. The two frames let the scene's behaviours bring the shop and the bulbs up to
    /// date before anything is read.
    /// </summary>
    private static GameHarness Shop(Action<MemoryPreferenceStore> setup)
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p => { p.SetInt("Privacy & Policy", 1); setup(p); });
        game.StepFrames(2);
        return game;
    }

    /// <summary>
    /// Spawned bulbs carry the skin name followed by "(Clone)", so these names show which skin the
    /// menu really placed.
    /// </summary>
    private static string[] MenuBulbNames(GameHarness game) =>
        game.Runtime.FindAllWithTag(GameTags.MainMenuBulb).Select(o => o.Name).ToArray();

    [Fact]
    public void A_fresh_install_shows_default_equipped_and_every_other_price()
    {
        var game = Shop(_ => { });
        Assert.Equal(MenuPalette.ShopEquipped, game.Get<SpriteRenderer>("Default").Color);
        Assert.Equal("EQUIPPED", game.Object("Default").Transform.GetChild(3).GameObject.GetComponentInChildren<TextLabel>()!.Text);
        Assert.False(game.Object("Default").Transform.GetChild(2).GameObject.ActiveSelf);
        // SkinPrices is indexed by skin: these tests read 1 for Heart, 2 for Candy and 6 for
        // Diamond.
        Assert.Equal(MenuContent.SkinPrices[1].ToString(), game.Object("Heart").Transform.GetChild(2).GameObject.GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal(["Default(Clone)", "Default(Clone)"], MenuBulbNames(game));
        Assert.Equal("0", game.Get<TextLabel>(MainScene.CoinBalance).Text);
    }

    [Fact]
    public void The_exact_price_buys_and_equips_and_the_menu_bulbs_change_next_frame()
    {
        // Holding exactly the price proves that the comparison includes equality, and it must
        // leave a balance of 0.
        int price = MenuContent.SkinPrices[2];
        var game = Shop(p => p.SetInt("Currency", price));
        game.Press("Candy");
        Assert.Equal(0, game.Prefs.GetInt("Currency"));
        Assert.Equal(1, game.Prefs.GetInt("CandyBought"));
        Assert.Equal("Candy", game.Prefs.GetString("Skin"));
        // Buying also equips, and equipping writes the skin and the particle together.
        Assert.Equal("Candy", game.Prefs.GetString("Particle"));
        // Right after the press the old bulbs are no longer found; the new pair is looked for
        // after one more frame.
        Assert.DoesNotContain("Default(Clone)", MenuBulbNames(game));
        game.StepFrames();
        Assert.Equal(["Candy(Clone)", "Candy(Clone)"], MenuBulbNames(game));
        Assert.Equal("0", game.Get<TextLabel>(MainScene.CoinBalance).Text);
        Assert.Equal("EQUIPPED", game.Object("Candy").Transform.GetChild(3).GameObject.GetComponentInChildren<TextLabel>()!.Text);
        // The card that lost its equipped state must go back to the plain colour, so buying one
        // skin also has to refresh the others.
        Assert.Equal(MenuPalette.ShopCard, game.Get<SpriteRenderer>("Default").Color);
    }

    [Fact]
    public void One_coin_short_dims_the_face_and_a_press_only_pops_and_clicks()
    {
        int price = MenuContent.SkinPrices[6];
        var game = Shop(p => { p.SetInt("Currency", price - 1); p.SetInt("SFX", 1); });
        var diamond = game.Object("Diamond");
        Assert.Equal(MenuPalette.ShopDimmed, diamond.Require<SpriteRenderer>().Color);
        // The literal alpha pins the palette itself. Comparing with MenuPalette alone would still
        // pass if the palette entry were changed.
        Assert.Equal(0.19f, diamond.Require<SpriteRenderer>().Color.A);
        Assert.Equal(MenuPalette.ShopShade, diamond.Transform.GetChild(0).GameObject.Require<SpriteRenderer>().Color);
        Assert.Equal(0.8f, diamond.Transform.GetChild(0).GameObject.Require<SpriteRenderer>().Color.A);
        game.Press("Diamond");
        // The refused press must leave the balance, the bought mark and the skin as they were,
        // while the pop and the click still answer the player.
        Assert.Equal(price - 1, game.Prefs.GetInt("Currency"));
        Assert.Equal(0, game.Prefs.GetInt("DiamondBought"));
        Assert.Equal("Default", game.Prefs.GetString("Skin"));
        Assert.Equal("Pop", diamond.Require<Animator>().LastTrigger);
        Assert.Equal(1, diamond.Require<AudioSource>().PlayCount);
    }

    /// <summary>
    /// A button and its children hold several audio sources, so plays are summed by clip to tell
    /// the press click from the coins and confirm sounds.
    /// </summary>
    private static int Plays(GameObject button, AudioClip clip) =>
        button.GetComponentsInChildren<AudioSource>().Where(s => s.Clip == clip).Sum(s => s.PlayCount);

    [Theory]
    [InlineData("Candy", 5000, 0, true, false)]   // a purchase: coins sound, big pop, flash
    [InlineData("Candy", 5000, 1, false, true)]   // owned: equipping confirms, no flash
    [InlineData("Diamond", 10, 0, false, false)]  // unaffordable: only the press click
    [InlineData("Default", 5000, 0, false, false)] // already equipped: only the press click
    public void A_purchase_sounds_pops_and_flashes_and_an_equip_confirms(string pressed, int balance, int owned, bool purchase, bool equip)
    {
        var game = Shop(p => { p.SetInt("Currency", balance); p.SetInt(pressed + "Bought", owned); p.SetInt("SFX", 1); });
        var button = game.Object(pressed);
        var flash = Kit.Find(button, "Flash").Require<SpriteRenderer>();
        game.Press(pressed);
        Assert.Equal(purchase ? 1 : 0, Plays(button, Sounds.CoinsCounted));
        Assert.Equal(equip ? 1 : 0, Plays(button, Sounds.Confirm));
        // The click belongs to the press itself and sounds once in every case, with the coins or
        // confirm sound on top of it.
        Assert.Equal(1, Plays(button, Sounds.Click));
        Assert.Equal(purchase ? AnimatorTriggers.BigPop : AnimatorTriggers.Pop, button.Require<Animator>().LastTrigger);
        // The flash is checked one frame into its fade, while its alpha is still above 0.3.
        // Stepping the full FlashSeconds after that takes it past its end, where the alpha has to
        // be exactly 0.
        game.StepFrames();
        Assert.Equal(purchase, flash.Color.A > 0.3f);
        game.StepSeconds(BuyButton.FlashSeconds);
        Assert.Equal(0f, flash.Color.A);
        if (purchase) Assert.Equal("EQUIPPED", button.Transform.GetChild(3).GameObject.GetComponentInChildren<TextLabel>()!.Text);
    }

    [Fact]
    public void With_effects_off_a_purchase_is_silent()
    {
        var game = Shop(p => p.SetInt("Currency", 5000));
        // After the first launch's defaults, which turn sound on.
        game.Prefs.SetInt("SFX", 0);
        game.Press("Moon");
        Assert.Equal(1, game.Prefs.GetInt("MoonBought"));
        // Sums over every source on the button, so a coins sound or a click that ignored the
        // setting would show up here.
        Assert.Equal(0, game.Object("Moon").GetComponentsInChildren<AudioSource>().Sum(s => s.PlayCount));
    }

    [Theory]
    [InlineData("Default", "Default", 0)]     // already equipped: nothing changes
    [InlineData("Ice Cream", "Ice Cream", 1)] // owned, not equipped: equips for free
    public void Owned_skins_equip_without_touching_the_balance(string pressed, string equipped, int ownsIceCream)
    {
        var game = Shop(p => { p.SetInt("Currency", 5000); p.SetInt("Ice CreamBought", ownsIceCream); });
        game.Press(pressed);
        // The balance must stay at 5000 in both rows: an owned skin is not charged for again, and
        // neither is the one already worn.
        Assert.Equal(5000, game.Prefs.GetInt("Currency"));
        Assert.Equal(equipped, game.Prefs.GetString("Skin"));
        game.StepFrames();
        Assert.Equal([equipped + "(Clone)", equipped + "(Clone)"], MenuBulbNames(game));
    }

    [Fact]
    public void The_moon_bulbs_spin_sixty_degrees_a_second_by_their_side()
    {
        // Marking the game as booted keeps the first launch's defaults from replacing the stored
        // skin.
        var game = Shop(p => { p.SetInt("Game Booted", 1); p.SetString("Skin", "Moon"); });
        var moons = game.Runtime.FindAllWithTag(GameTags.MainMenuBulb);
        Assert.All(moons, m => Assert.Equal("Moon(Clone)", m.Name));
        // ToArray reads the angles now. Left lazy, the query would run after the frames and every
        // difference would come out as 0.
        var before = moons.Select(m => m.Transform.AngleZ).ToArray();
        game.StepFrames(30);
        // Thirty frames make half a second, which at 60 degrees a second is 30 degrees: negative
        // for the bulb left of the centre, positive for the other. The last argument compares to
        // one decimal place.
        foreach (var (moon, angle) in moons.Zip(before))
            Assert.Equal(moon.Transform.Position.X < 0 ? -30f : 30f, moon.Transform.AngleZ - angle, 1);
    }

    [Fact]
    public void Menu_bulbs_alternate_their_two_colours_in_opposite_phase()
    {
        var game = Shop(_ => { });
        // Sorting by X puts the left bulb first, so the colour order does not depend on the order
        // of the tag lookup.
        var bulbs = game.Runtime.FindAllWithTag(GameTags.MainMenuBulb).OrderBy(b => b.Transform.Position.X).ToArray();
        var colors = MenuContent.MenuBulbColors[0];
        Assert.Equal([colors[0], colors[1]], bulbs.Select(b => b.Require<SpriteRenderer>().Color));
        // By 1.02 s the pair has traded colours once: the left bulb goes from colour 0 to colour 1
        // and the right one the other way.
        game.StepSeconds(1.02f);
        Assert.Equal([colors[1], colors[0]], bulbs.Select(b => b.Require<SpriteRenderer>().Color));
    }

    [Theory]
    [InlineData("Default")]
    [InlineData("Poopy")]
    [InlineData("Candy")]
    [InlineData("Diamond")]
    public void Every_skin_shows_one_white_bulb_and_one_in_colour_on_the_home_screen(string skin)
    {
        var game = Shop(p => { p.SetInt("Game Booted", 1); p.SetString("Skin", skin); });
        var bulbs = game.Runtime.FindAllWithTag(GameTags.MainMenuBulb).OrderBy(b => b.Transform.Position.X).ToArray();
        Assert.Equal([skin + "(Clone)", skin + "(Clone)"], bulbs.Select(b => b.Name));
        // Looks at 0, 1.02 and 2.04 s, so the rule is checked while the white passes from one bulb
        // to the other and back.
        for (int second = 0; second < 3; second++)
        {
            var faces = bulbs.Select(b => b.Require<SpriteRenderer>().Color).ToArray();
            Assert.Single(faces, c => c.Matches(Color.White));
            // The second bulb needs a channel below 0.9. An almost white 0.95, 0.95, 0.95 would
            // fail, because a player could not tell it from the white one.
            Assert.Single(faces, c => !c.Matches(Color.White) && (c.R < 0.9f || c.G < 0.9f || c.B < 0.9f));
            game.StepSeconds(1.02f);
        }
    }

    [Fact]
    public void A_stored_skin_that_names_no_skin_places_no_menu_bulb()
    {
        // The game counts as booted, so the unknown name stays stored, and the menu must cope by
        // placing no bulb rather than failing.
        var game = Shop(p => { p.SetInt("Game Booted", 1); p.SetString("Skin", "Gold"); });
        Assert.Empty(MenuBulbNames(game));
    }
}
