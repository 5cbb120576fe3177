using Lintavo.Progression;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;

namespace Lintavo.Tests.Progression;

/// <summary>Buying a skin in the carousel, pressed on the screen: the button turns to apply and the stars count down.</summary>
[Collection(SingletonCollection.Name)]
public sealed class CarouselBuyTests
{
    [Fact]
    public void After_a_purchase_the_action_button_reads_apply_and_the_star_display_shows_the_rest()
    {
        using var f = new GameSceneFixture().Returning();
        f.Prefs.SetInt("GamePoints", 300);
        f.Start();
        var carousel = f.Game.ui.themeListUI!;
        carousel.OpenThemeList("Setting");
        f.Host.RunFor(1);
        var price = ThemeManager.ins!.GetCurrentPrice();
        Assert.True(carousel.btnLock!.ActiveSelf);
        ScreenInput.Tap(f.Host, carousel.btnLock.RectTransform!);
        f.Host.RunFor(2);
        Assert.Equal(300 - price, f.Game.gamePoints);
        Assert.False(carousel.btnLock.ActiveSelf, "the unlock button still shows for an owned skin");
        Assert.True(carousel.btnSelect!.ActiveSelf);
        Assert.Equal((300 - price).ToString(System.Globalization.CultureInfo.InvariantCulture), carousel.starText!.text!.Text);
        // The bar toward the next skin starts again from the stars left.
        var next = ThemeManager.ins.GetCurrentPrice();
        Assert.Equal(Math.Min(1f, (300f - price) / next), carousel.priceFill!.FillAmount, 3);
        Assert.Equal(next.ToString(System.Globalization.CultureInfo.InvariantCulture), carousel.priceText!.Text);
    }

    [Fact]
    public void A_skin_bought_from_the_pause_menu_leaves_the_game_screen_counting_the_levels_stars()
    {
        using var f = new GameSceneFixture().Returning().AtLevel(25, 1, 1, 4);
        f.Prefs.SetInt("GamePoints", 2850);
        f.Start();
        f.PlayFromMenu();
        var game = f.Game;
        game.currentLevelInfo!.nowAddPoints = 2;
        game.UpdateGameStar(false);
        Assert.Equal(2, game.gameStar!.GetNumber());
        var carousel = game.ui.themeListUI!;
        carousel.OpenThemeList("Setting");
        f.Host.RunFor(1);
        // The unlock button's action (a lesson at this level may hold the screen's taps).
        carousel.OnSureBuy();
        f.Host.RunFor(2);
        Assert.True(game.gamePoints < 2850, "no skin was bought");
        Assert.Equal(2, game.gameStar.GetNumber());
        carousel.OnCloseThemeList();
        f.Host.RunFor(1);
        Assert.Equal("2", game.gameStar.text!.Text);
    }
}
