using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content.Scenes;

/// <summary>
/// The daily reward: seven day slots (the last one wide), each saying what its day pays, a ring around today's, and
/// the button that claims the day's coins, and the balance it pays into.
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
        for (int day = 0; day < MainLayout.DaySlots; day++)
        {
            bool last = day == MainLayout.DaySlots - 1;
            var size = last ? MainLayout.LastDaySize : MainLayout.DaySlotSize;
            var slot = Child(container, $"Day {day + 1} Slot", SlotAt(day, last));
            Image(slot, SpriteNames.DaySlot, size, Color.White);
            Text<UIText>(slot, "Label", $"Day {day + 1} · {MenuContent.DailyRewards[day]}", Vector3.Zero,
                last ? MainLayout.LastDayTextSize : MainLayout.DayTextSize, Color.White);
            today[day] = Decor(slot, SpriteNames.Frame, Vector3.Zero, size + MainLayout.TodayRing, MenuPalette.Today, 4).GameObject;
            today[day].Name = "Today";
            today[day].SetActive(false);
        }
        var days = container.AddComponent<Menu.DayContainer>();
        days.Colors = MenuContent.DayColors;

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

    /// <summary>Six slots in two rows of three, the seventh across the bottom.</summary>
    private static Vector3 SlotAt(int day, bool last) => last
        ? new Vector3(0, -MainLayout.DaySlotStep - MainLayout.DaySlotDrop, 0)
        : new Vector3((day % 3 - 1) * MainLayout.DaySlotStep, (1 - day / 3) * MainLayout.DaySlotStep - MainLayout.DaySlotDrop, 0);
}
