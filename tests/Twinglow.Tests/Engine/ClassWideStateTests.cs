/*
 * Sets static fields of several game modes, resets them through the game's assembly and checks
 * that they are back at their defaults; tests in the same collection don't run in parallel with
 * these writes.
 */
namespace Twinglow.Tests.Engine;

[Collection(ClassWide.Name)]
public class ClassWideStateTests
{
    [Fact]
    public void Application_start_clears_every_class_wide_field_each_mode_its_own_and_leaves_constant_tables_alone()
    {
        GameController.GameOver = true;
        Bulb.MovementSpeed = 9f;
        C_Bulb.MovementSpeed = 4f;
        A_GameController.Paused = true;
        ColorController.CurrentColor = Color.White;
        CurrencyController.MoneyEarned = 12;
        BulbController.BulbPrefab = new Template("x", _ => { });

        // Paused was set on A_GameController above, so a field shared by the two modes would read
        // true here.
        Assert.False(GameController.Paused);
        Assert.Equal(4f, C_Bulb.MovementSpeed);

        ClassWideState.Reset(typeof(TwinglowGame).Assembly);

        Assert.False(GameController.GameOver);
        Assert.Equal(0f, Bulb.MovementSpeed);
        Assert.Equal(0f, C_Bulb.MovementSpeed);
        Assert.False(A_GameController.Paused);
        Assert.Equal(default, ColorController.CurrentColor);
        Assert.Equal(0, CurrencyController.MoneyEarned);
        Assert.Null(BulbController.BulbPrefab);
        // The reset has to leave this table of names with its seven entries.
        Assert.Equal(7, Twinglow.Game.Persistence.Skins.Names.Length);
    }
}
