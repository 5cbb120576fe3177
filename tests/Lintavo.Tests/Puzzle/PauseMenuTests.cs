/*
 * Looks at two parts of the radial pause menu: the skins button, whose ring shows progress toward
 * the next skin, and the rate entry with its coin badge. Stars are set on the game before the menu
 * is opened, and the expected fill is computed from ThemeManager's current price. The rating test
 * replaces the static opener and settings reader so that going to rate succeeds without leaving
 * the game.
 */
using Lintavo.Foundation;
using Lintavo.Progression;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>The radial pause menu's skin progress and its rate reward, on the real game scene.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PauseMenuTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(75)]
    [InlineData(400)]
    public void The_skins_button_fills_with_the_stars_toward_the_next_skins_price(int stars)
    {
        using var f = new GameSceneFixture().Start();
        f.Game.gamePoints = stars;
        f.Back();
        f.Host.RunFor(1);
        var price = ThemeManager.ins!.GetCurrentPrice();
        // At a price of 100 a ring that simply showed stars as a percentage would also pass.
        Assert.NotEqual(100, price);
        // The fill stops at 1 once the stars exceed the price.
        Assert.Equal(Math.Min(1f, stars / (float)price), f.Game.ui.gameSettingUi!.themeFill!.FillAmount, 3);
    }

    [Fact]
    public void The_skins_buttons_light_and_ring_are_drawn_behind_its_face()
    {
        using var f = new GameSceneFixture().Start();
        var menu = f.Game.ui.gameSettingUi!;
        var button = menu.SkinButton!.Transform;
        var face = button.GameObject.GetComponent<Engine.UI.Button>()!.TargetGraphic!;
        Assert.True(face.Color.A > 0.99f, "the button's visible face is see-through");
        Assert.NotNull(menu.themeFill!.Sprite);
        foreach (var behind in new[] { menu.themeLight!.Transform, menu.themeFill.Transform })
            Assert.True(behind.SiblingIndex < face.Transform.SiblingIndex && behind.Parent == face.Transform.Parent,
                $"{behind.Name} is drawn over the button's face");
    }

    [Fact]
    public void Going_to_rate_from_the_pause_menu_pays_its_reward_once_and_clears_its_badge()
    {
        var (opener, reader) = (VZClass.Utils.urlOpener, Lintavo.Foundation.AppConfig.settingReader);
        VZClass.Utils.urlOpener = _ => true;
        Lintavo.Foundation.AppConfig.settingReader = key => key switch
        {
            "app.storePageUrl" => "https://store.example/{0}",
            "app.storeId" => "lintavo",
            _ => string.Empty,
        };
        try
        {
            // Declared inside the try, so the scene is disposed before the finally block puts the
            // static hooks back.
            using var f = new GameSceneFixture().Start();
            var menu = f.Game.ui.gameSettingUi!;
            Assert.True(menu.goldRate!.ActiveSelf);
            var gold = f.Game.playerGold;
            // Goes through the whole path twice, menu to panel to store; the coins may rise by one
            // reward only.
            for (var i = 0; i < 2; i++)
            {
                menu.OnSettingRate();
                f.Host.RunFor(1);
                f.Game.ui.havingFun!.OnLoveIt();
                f.Host.RunFor(1);
            }
            Assert.Equal(gold + TolvicConst.LIKE_COINS, f.Game.playerGold);
            Assert.False(menu.goldRate.ActiveSelf);
        }
        finally
        {
            (VZClass.Utils.urlOpener, Lintavo.Foundation.AppConfig.settingReader) = (opener, reader);
        }
    }
}
