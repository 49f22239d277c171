using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;
using static Twinglow.Game.Content.Kit;
using static Twinglow.Game.Content.Scenes.MenuKit;
using L = Twinglow.Game.Content.Scenes.MainLayout;
using P = Twinglow.Game.Content.Scenes.MenuPalette;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The daily reward: seven day slots (the last one wide) and the button that claims the day's coins.</summary>
public static class DailyRoom
{
    public const int Days = 7;

    public static GameObject Build()
    {
        var panel = Panel(MainScene.DailyRewards, L.Rewards, "Daily reward");
        panel.AddComponent<DailyRewardScreen>();

        var container = Child(panel, MainScene.DayContainer, L.DayContainer);
        Sprite(container, SpriteNames.Panel, L.DayContainerSize, P.Card, -5);
        for (int day = 0; day < Days; day++)
        {
            bool last = day == Days - 1;
            var slot = Child(container, $"Day {day + 1} Slot", SlotAt(day, last));
            Image(slot, SpriteNames.DaySlot, last ? L.LastDaySize : L.DaySlotSize, Color.White);
            Text<UIText>(slot, "Label", $"Day {day + 1}", Vector3.Zero, L.DayTextSize, P.Ink);
        }
        var days = container.AddComponent<Menu.DayContainer>();
        days.Colors = MenuContent.DayColors;

        var free = MenuButton(panel, MainScene.FreeCoins, L.FreeCoins, L.FreeCoinsSize, P.Green, "Free coins", SpriteNames.IconGift, L.FreeCoinsTextSize);
        free.AddComponent<FreeCurrencyButton>();
        var claim = free.AddComponent<DailyRewardClaim>();
        claim.Rewards = MenuContent.DailyRewards;
        claim.Label = free.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        claim.Days = days;
        Back(panel, MainScene.RewardsBack, 0, -1);
        return panel;
    }

    /// <summary>Six slots in two rows of three, the seventh across the bottom.</summary>
    private static Vector3 SlotAt(int day, bool last) => last
        ? new Vector3(0, -L.DaySlotStep - L.DaySlotDrop, 0)
        : new Vector3((day % 3 - 1) * L.DaySlotStep, (1 - day / 3) * L.DaySlotStep - L.DaySlotDrop, 0);
}
