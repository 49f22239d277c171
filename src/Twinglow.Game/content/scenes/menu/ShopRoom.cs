/*
 * Builds the skin shop panel: a title, the coin balance, one buy card per entry of Skins.Names and
 * a Back button. Build works out each card's position and passes it with the skin index to
 * SkinButton, which creates the card's sprites and texts first and then hands the changeable ones
 * to a BuyButton component. The skin index ties several tables together: name, bulb sprite,
 * colours and price are all read with it, so those tables must keep one order and cover every
 * name.
 */
using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;
using Twinglow.Game.Persistence;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The skin shop: the balance and one buy button per skin, two to a row, the last one centred.</summary>
public sealed class ShopRoom : MenuKit
{
    public const string ContentName = "Skins Content";

    public static GameObject Build()
    {
        var panel = Panel(MainScene.SkinsPanel, MainLayout.Skins, "Skins");
        Coins(panel, "Shop Balance", MainLayout.ShopBalance, MainLayout.ShopBalanceSize);
        var content = Child(panel, ContentName, Vector3.Zero);
        content.AddComponent<UIRect>().UnitsPerOffset = MainLayout.SkinsOffsetUnit;
        int last = Skins.Names.Length - 1;
        for (int skin = 0; skin <= last; skin++)
        {
            // Even indices go left and odd ones right, except the last, which is centred. Integer
            // division gives the row before the multiplication: with seven names, skin 5 stands
            // right in row 2 (5 / 2 = 2) and skin 6 alone in the middle of row 3. The last card
            // has a row to itself only when the count is odd.
            float x = skin == last ? 0 : (skin % 2 == 0 ? -MainLayout.ShopColumnX : MainLayout.ShopColumnX);
            SkinButton(content, skin, new Vector3(x, MainLayout.ShopTopRow - skin / 2 * MainLayout.ShopRowStep, 0));
        }
        Back(panel, MainScene.SkinsBack, 0, 1);
        return panel;
    }

    private static AudioSource Sound(GameObject button, string name, AudioClip clip)
    {
        var source = Child(button, name, Vector3.Zero).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// A buy button named after its skin: child 0 the overlay, 1 the preview, 2 the price, 3 the equip label, then its
    /// name, the colour-assist mark, and the purchase's flash and sounds.
    /// </summary>
    private static void SkinButton(GameObject parent, int skin, Vector3 at)
    {
        var name = Skins.Names[skin];
        var button = Kit.Button(parent, name, at, MainLayout.ShopSize, MenuPalette.ShopCard);
        Decor(button, SpriteNames.Button, Vector3.Zero, MainLayout.ShopSize, MenuPalette.ShopClear, 6);
        Decor(button, SpriteNames.Bulbs[skin], MainLayout.SkinPreview, MainLayout.SkinPreviewSize, MenuContent.MenuBulbColors[skin][1], 2);

        var price = Child(button, "Price", MainLayout.Price);
        Decor(price, SpriteNames.IconCoin, MainLayout.PriceCoin, MainLayout.PriceCoinSize, MenuPalette.Yellow, 7);
        var priceText = Text(price, "Price Text", "", MainLayout.PriceText, MainLayout.PriceTextSize, MenuPalette.Yellow);

        var equip = Child(button, "Equip", MainLayout.Equip);
        var equipText = Text(equip, "Equip Text", BuyButton.Equip, Vector3.Zero, MainLayout.EquipTextSize, Color.White);
        // Hidden only after its text exists; BuyButton keeps a direct reference to that text, so
        // it needs no lookup among active objects.
        equip.SetActive(false);

        Text(button, "Skin Name", name, MainLayout.SkinName, MainLayout.ShopNameSize, Color.White);
        // Drawn in the preview's own colour, one order above it (3 over 2).
        var mark = Decor(button, SpriteNames.Circle, MainLayout.SkinPreview + MainLayout.AssistMark, MainLayout.AssistMarkSize, MenuContent.MenuBulbColors[skin][1], 3);
        mark.Patterned = true;
        mark.GameObject.Name = "Assist Mark";
        mark.GameObject.AddComponent<AssistMark>();

        var buy = button.AddComponent<BuyButton>();
        (buy.Price, buy.EquipText, buy.TextComponent) = (MenuContent.SkinPrices[skin], equipText, priceText);
        (buy.EquippedFace, buy.OwnedFace, buy.DimmedFace, buy.BlockOverlay, buy.ClearOverlay) =
            (MenuPalette.ShopEquipped, MenuPalette.ShopCard, MenuPalette.ShopDimmed, MenuPalette.ShopShade, MenuPalette.ShopClear);
        // Starts fully transparent, at order 8, above the overlay (6) and the price coin (7).
        buy.Flash = Decor(button, SpriteNames.Button, Vector3.Zero, MainLayout.ShopSize, Color.White.WithAlpha(0f), 8);
        buy.Flash.GameObject.Name = "Flash";
        buy.PurchaseSound = Sound(button, "Purchase Sound", Sounds.CoinsCounted);
        buy.EquipSound = Sound(button, "Equip Sound", Sounds.Confirm);
    }
}
