using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;
using Twinglow.Game.Persistence;
using static Twinglow.Game.Content.Kit;
using static Twinglow.Game.Content.Scenes.MenuKit;
using L = Twinglow.Game.Content.Scenes.MainLayout;
using P = Twinglow.Game.Content.Scenes.MenuPalette;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The skin shop: the balance and one buy button per skin, two to a row, the last one centred.</summary>
public static class ShopRoom
{
    public const string ContentName = "Skins Content";

    public static GameObject Build()
    {
        var panel = Panel(MainScene.SkinsPanel, L.Skins, "Skins");
        Coins(panel, "Shop Balance", L.ShopBalance);
        var content = Child(panel, ContentName, Vector3.Zero);
        content.AddComponent<UIRect>().UnitsPerOffset = L.SkinsOffsetUnit;
        int last = Skins.Names.Length - 1;
        for (int skin = 0; skin <= last; skin++)
        {
            float x = skin == last ? 0 : (skin % 2 == 0 ? -L.ShopColumnX : L.ShopColumnX);
            SkinButton(content, skin, new Vector3(x, L.ShopTopRow - skin / 2 * L.ShopRowStep, 0));
        }
        Back(panel, MainScene.SkinsBack, 0, 1);
        return panel;
    }

    /// <summary>A buy button named after its skin: child 0 the overlay, 1 the preview, 2 the price, 3 the equip label.</summary>
    private static void SkinButton(GameObject parent, int skin, Vector3 at)
    {
        var name = Skins.Names[skin];
        var button = Kit.Button(parent, name, at, L.ShopSize, Color.White);
        Decor(button, SpriteNames.Button, Vector3.Zero, L.ShopSize, P.ClearOverlay, 6);
        Decor(button, SpriteNames.Bulbs[skin], L.SkinPreview, L.SkinPreviewSize, MenuContent.MenuBulbColors[skin][1], 2);

        var price = Child(button, "Price", L.Price);
        Decor(price, SpriteNames.IconCoin, L.PriceCoin, L.PriceCoinSize, P.Yellow, 7);
        var priceText = Text(price, "Price Text", "", L.PriceText, L.PriceTextSize, P.Ink);

        var equip = Child(button, "Equip", L.Equip);
        var equipText = Text(equip, "Equip Text", "EQUIP", Vector3.Zero, L.EquipTextSize, P.Ink);
        equip.SetActive(false);

        Text(button, "Skin Name", name, L.SkinName, L.ShopNameSize, P.Ink);

        var buy = button.AddComponent<BuyButton>();
        (buy.Price, buy.EquipText, buy.TextComponent) = (MenuContent.SkinPrices[skin], equipText, priceText);
    }
}
