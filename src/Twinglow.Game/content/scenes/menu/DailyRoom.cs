using System.Globalization;
using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content.Scenes;

/// <summary>
/// The daily reward: seven day slots (the last one wide), each with its day, a coin and what it pays, paid days darkened
/// with a tick and today's lit on a glow with a tag, and the button that claims the day's coins, and the balance it pays into.
/// </summary>
public sealed class DailyRoom : MenuKit
{
    public static GameObject Build()
    {
        var panel = Panel(MainScene.DailyRewards, MainLayout.Rewards, "Daily reward");
        Coins(panel, MainScene.DailyBalance, MainLayout.DailyBalance, MainLayout.ShopBalanceSize);

        var container = Child(panel, MainScene.DayContainer, MainLayout.DayContainer);
        Sprite(container, SpriteNames.Panel, MainLayout.DayContainerSize, MenuPalette.Card, -5);
        var today = new GameObject[MainLayout.DaySlots];
        var claimed = new GameObject[MainLayout.DaySlots];
        for (int day = 0; day < MainLayout.DaySlots; day++)
        {
            bool last = day == MainLayout.DaySlots - 1;
            var size = last ? MainLayout.LastDaySize : MainLayout.DaySlotSize;
            var slot = Child(container, $"Day {day + 1} Slot", SlotAt(day, last));
            Image(slot, SpriteNames.DaySlot, size, Color.White);
            Text<UIText>(slot, "Label", $"Day {day + 1}", new Vector3(0, size.Y * MainLayout.DayLabelRise, 0),
                last ? MainLayout.LastDayTextSize : MainLayout.DayTextSize, Color.White);
            float amountSize = last ? MainLayout.LastDayAmountSize : MainLayout.DayAmountSize;
            float amountY = -size.Y * MainLayout.DayAmountDrop;
            Decor(slot, SpriteNames.IconCoin, new Vector3(-amountSize * MainLayout.DayCoinLeft * 2, amountY, 0),
                new Vector2(amountSize, amountSize), MenuPalette.Yellow, 100);
            var amount = Text<UIText>(slot, "Amount", MenuContent.DailyRewards[day].ToString(CultureInfo.InvariantCulture),
                new Vector3(-amountSize * MainLayout.DayAmountLeft, amountY, 0), amountSize, MenuPalette.Yellow);
            amount.Alignment = TextAlignment.Left;
            today[day] = TodayMark(slot, size, MenuContent.DayColors[day]);
            claimed[day] = ClaimedMark(slot, size);
        }
        var days = container.AddComponent<Menu.DayContainer>();
        days.Colors = MenuContent.DayColors;
        days.ClaimedMarks = claimed;

        var free = MenuButton(panel, MainScene.FreeCoins, MainLayout.FreeCoins, MainLayout.FreeCoinsSize, MenuPalette.Green, "Free coins", SpriteNames.IconGift, MainLayout.FreeCoinsTextSize);
        var claim = free.AddComponent<DailyRewardClaim>();
        claim.Rewards = MenuContent.DailyRewards;
        claim.Label = free.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        claim.Days = days;
        claim.TodayMarks = today;
        claim.ClaimSound = free.AddComponent<AudioSource>();
        claim.ClaimSound.Clip = Sounds.DailyClaim;
        Back(panel, MainScene.RewardsBack, 0, -1);
        return panel;
    }

    /// <summary>
    /// Today's slot lit in its own colour, over the grey or the darkening beneath, on a glow with a tag: filled
    /// shapes, so it never reads as the keyboard's outline.
    /// </summary>
    private static GameObject TodayMark(GameObject slot, Vector2 size, Color color)
    {
        var mark = Child(slot, "Today", Vector3.Zero);
        Decor(mark, SpriteNames.Glow, Vector3.Zero, size * MainLayout.TodayGlowGrowth, MenuPalette.Today, -1);
        Decor(mark, SpriteNames.DaySlot, Vector3.Zero, size, color, 2);
        var tag = Child(mark, "Tag", new Vector3(0, size.Y / 2, 0));
        Sprite(tag, SpriteNames.Button, MainLayout.TodayBadgeSize, MenuPalette.Today, 105);
        Text<UIText>(tag, "Label", "Today", Vector3.Zero, MainLayout.TodayBadgeTextSize, MenuPalette.Ink, 106);
        mark.SetActive(false);
        return mark;
    }

    /// <summary>A paid slot: darkened, with a tick in its lower corner, clear of the day and the amount.</summary>
    private static GameObject ClaimedMark(GameObject slot, Vector2 size)
    {
        var mark = Child(slot, "Claimed", Vector3.Zero);
        Decor(mark, SpriteNames.DaySlot, Vector3.Zero, size, MenuPalette.Ink.WithAlpha(MainLayout.ClaimedVeil), 3);
        var tick = new Vector3(size.X / 2 - MainLayout.ClaimedTickInset, -size.Y / 2 + MainLayout.ClaimedTickInset, 0);
        var disc = new Vector2(MainLayout.ClaimedTickSize, MainLayout.ClaimedTickSize);
        Decor(mark, SpriteNames.Circle, tick, disc, MenuPalette.Green, 103);
        Decor(mark, SpriteNames.IconCheck, tick, disc * 0.7f, Color.White, 104);
        mark.SetActive(false);
        return mark;
    }

    /// <summary>Six slots in two rows of three, the seventh across the bottom.</summary>
    private static Vector3 SlotAt(int day, bool last) => last
        ? new Vector3(0, -MainLayout.DaySlotStep - MainLayout.DaySlotDrop, 0)
        : new Vector3((day % 3 - 1) * MainLayout.DaySlotStep, (1 - day / 3) * MainLayout.DaySlotStep - MainLayout.DaySlotDrop, 0);
}
