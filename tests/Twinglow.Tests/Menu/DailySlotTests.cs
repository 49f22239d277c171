/*
 * Reads the named children of each day slot, Label, Amount, Claimed and Today, to see what the
 * player is shown before and after a claim. Menu sets the last seen day and the count with sound
 * effects on, and Ringed reduces the slots to the indexes marked as today. Slot indexes start at
 * zero, so day 3 is index 2.
 */
namespace Twinglow.Tests.Menu;

/// <summary>What the day slots say and mark, and the sound of a claim.</summary>
[Collection(ClassWide.Name)]
public class DailySlotTests
{
    // The harness's clock stands on 23 December, day 357.
    private static GameHarness Menu(int lastSeen, int count) => Players.DailyMenu(lastSeen, count, p => p.SetInt(PrefKeys.Sfx, 1));

    /// <summary>
    /// Returns every index whose Today child is active, in ascending order, so that no ring or a
    /// second ring shows up as a wrong array.
    /// </summary>
    private static int[] Ringed(GameHarness game)
    {
        var slots = game.Object(MainScene.DayContainer).GetComponentsInChildren<UIImage>();
        var ringed = new List<int>();
        for (int i = 0; i < slots.Length; i++)
            if (Kit.Find(slots[i].GameObject, "Today").ActiveSelf) ringed.Add(i);
        return [.. ringed];
    }

    [Fact]
    public void Every_slot_says_its_day_and_what_it_pays()
    {
        var game = Menu(356, 0);
        var slots = game.Object(MainScene.DayContainer).GetComponentsInChildren<UIImage>();
        Assert.Equal(["Day 1", "Day 2", "Day 3", "Day 4", "Day 5", "Day 6", "Day 7"], slots.Select(s => Kit.Find(s.GameObject, "Label").Require<UIText>().Text));
        Assert.Equal(["10", "15", "20", "30", "40", "60", "100"], slots.Select(s => Kit.Find(s.GameObject, "Amount").Require<UIText>().Text));
        Assert.All(slots, s => Assert.True(Kit.Find(s.GameObject, SpriteNames.IconCoin).ActiveSelf));
    }

    /// <summary>
    /// The last number is how many slots carry a tick: two counted days tick indexes 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(356, 2, 2)]
    [InlineData(357, 3, 3)]  // claimed today: the slot just paid is both
    [InlineData(300, 0, 0)]
    public void Paid_slots_carry_a_tick_and_today_is_lit_with_filled_shapes_unlike_the_focus_outline(int lastSeen, int count, int claimed)
    {
        var game = Menu(lastSeen, count);
        var slots = game.Object(MainScene.DayContainer).GetComponentsInChildren<UIImage>();
        // Comparing whole sequences also demands that the ticks run from the first slot without a
        // gap.
        Assert.Equal(Enumerable.Range(0, claimed), Enumerable.Range(0, slots.Length).Where(i => Kit.Find(slots[i].GameObject, "Claimed").ActiveSelf));
        // Single throws unless exactly one slot is marked.
        var today = Kit.Find(slots[Ringed(game).Single()].GameObject, "Today");
        // The mark must contain a Glow sprite and no Frame sprite, or it could be mistaken for the
        // focus outline.
        Assert.DoesNotContain(today.GetComponentsInChildren<SpriteRenderer>(), sr => sr.Sprite == SpriteNames.Frame);
        Assert.Contains(today.GetComponentsInChildren<SpriteRenderer>(), sr => sr.Sprite == SpriteNames.Glow);
        Assert.Equal("Today", today.GetComponentInChildren<UIText>()!.Text);
    }

    [Theory]
    [InlineData(356, 2, 2)]  // yesterday was day 2: today pays the third slot
    [InlineData(356, 7, 0)]  // after the seventh day the week starts again
    [InlineData(300, 4, 0)]  // a missed day starts again at the first slot
    public void Today_is_ringed_before_the_claim_and_stays_ringed_after_it_with_the_claim_sparkle(int lastSeen, int count, int today)
    {
        var game = Menu(lastSeen, count);
        Assert.Equal([today], Ringed(game));
        game.Click(MainScene.FreeCoins);
        // The claim raises the count, yet the ring must not move on: with two days counted index 2
        // is due, and after the claim index 2 is the one just paid.
        Assert.Equal([today], Ringed(game));
        // The sources are fetched once; their play counts are read again after each press.
        var sounds = game.Object(MainScene.FreeCoins).GetComponentsInChildren<AudioSource>();
        Assert.Equal(1, sounds.Single(s => s.Clip == Sounds.DailyClaim).PlayCount);

        // A press once the day is claimed only clicks.
        game.Click(MainScene.FreeCoins);
        Assert.Equal(1, sounds.Single(s => s.Clip == Sounds.DailyClaim).PlayCount);
        // The paying press clicks as well as sparkles, so two presses make two clicks but one
        // sparkle.
        Assert.Equal(2, sounds.Single(s => s.Clip == Sounds.Click).PlayCount);
    }

    [Fact]
    public void Claimed_today_rings_the_slot_just_paid()
    {
        var game = Menu(357, 3);
        // Last seen is today, so three counted days point to the slot already paid, index 2,
        // rather than the next one.
        Assert.Equal([2], Ringed(game));
    }
}
