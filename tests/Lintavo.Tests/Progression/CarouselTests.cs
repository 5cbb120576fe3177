/*
 * Checks the skin carousel: the order of its cards, their size, and what swiping, buying and
 * applying do. Two theories call CarouselOrder directly with plain numbers; the other tests open
 * the carousel in a ProgressionScene and run frames until it has settled. Stars, owned skins and
 * the applied skin live outside the carousel, in the game, the theme manager and the saved
 * preferences, so a test sets them up before it opens the carousel or presses its button.
 */
using Lintavo.Progression;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Progression;

[Collection(SingletonCollection.Name)]
public sealed class CarouselTests : IDisposable
{
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The ring holds the other owned skins in ascending order, then the current one, then the
    /// locked ones. With 0, 2 and 6 owned and 2 current that is 0, 6, 2, 1, 3, 4, 5. The slots
    /// start one place before the current skin and wrap around: with 3 last in the ring they are 6,
    /// 3, 0, 1, 2.
    /// </summary>
    [Theory]
    [InlineData("1", 0, new[] { 0, 1, 2, 3, 4, 5, 6 }, new[] { 6, 0, 1, 2, 3 })]
    [InlineData("1111111", 3, new[] { 0, 1, 2, 4, 5, 6, 3 }, new[] { 6, 3, 0, 1, 2 })]
    [InlineData("1010001", 2, new[] { 0, 6, 2, 1, 3, 4, 5 }, new[] { 6, 2, 1, 3, 4 })]
    public void Ring_order_and_the_five_slots(string owned, int current, int[] order, int[] slots)
    {
        var ring = CarouselOrder.Build(7, current, i => i < owned.Length && owned[i] == '1');
        Assert.Equal(order, ring);
        Assert.Equal(slots, CarouselOrder.Slots(ring, current));
    }

    /// <summary>
    /// The expected values fit 1 - 0.0003 × distance with a floor of 0.85: 300 gives 0.91 and 500
    /// reaches the floor. At 1.5 the result rounds to 1 at three decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(300f, 0.91f)]
    [InlineData(500f, 0.85f)]
    [InlineData(1000f, 0.85f)]
    public void Cards_shrink_with_their_distance_from_the_centre(float d, float scale) =>
        Assert.Equal(scale, CarouselOrder.CardScale(d), 3);

    [Fact]
    public void Opening_with_only_skin_0_selects_skin_1_locked_at_the_step_price()
    {
        _s.Start();
        _s.Carousel.OpenThemeList("GameOver");
        _s.Puzzle.Host.RunFrames(30);
        var c = _s.Carousel;
        Assert.Equal([6, 0, 1, 2, 3], c.themes.Select(t => t.ThemeIndex));
        // The middle slot is the selected one. The applied skin sits one slot to its left, so the
        // carousel opens on the skin that follows it in the ring.
        Assert.Equal(1, c.currentThemeObj!.ThemeIndex);
        Assert.True(c.btnLock!.ActiveSelf);
        Assert.False(c.btnSelect!.ActiveSelf);
        Assert.All(c.themes.Where(t => t.islock), t => Assert.Equal("150", t.priceText!.Text));
        Assert.Equal(1, c.preIndex);
        Assert.Equal(3, _s.Puzzle.Game.themeCourseIdx);
    }

    [Fact]
    public void Buying_with_exactly_the_price_takes_the_stars_grants_and_steps_the_price_without_applying()
    {
        _s.Start();
        var game = _s.Puzzle.Game;
        game.gamePoints = 150;
        _s.Carousel.OpenThemeList("GameOver");
        _s.Puzzle.Host.RunFrames(30);
        _s.Carousel.OnSureBuy();
        Assert.Equal(0, game.gamePoints);
        // The string has one flag per skin, and trailing zeros are cut so that the check does not
        // depend on its length. "11" means skins 0 and 1 are owned.
        Assert.Equal("11", _s.Puzzle.Prefs.GetString("themeSaveStr", "").TrimEnd('0'));
        Assert.Equal("0_1_", _s.Puzzle.Prefs.GetString("themeBuyOrder", ""));
        Assert.Equal(2, _s.Puzzle.Prefs.GetInt("priceIdx", 0));
        // Buying and applying are separate steps: skin 0 stays applied and the carousel stays
        // open, now offering the select button.
        Assert.Equal(0, _s.Themes.GetNowThemeIdx());
        Assert.True(_s.Carousel.Active);
        Assert.True(_s.Carousel.btnSelect!.ActiveSelf);
        Assert.Equal(300, _s.Themes.GetCurrentPrice());
    }

    [Fact]
    public void Too_few_stars_change_nothing()
    {
        _s.Start();
        // One star below the price of 150, the nearest amount that must be refused.
        _s.Puzzle.Game.gamePoints = 149;
        _s.Carousel.OpenThemeList("GameOver");
        _s.Puzzle.Host.RunFrames(30);
        _s.Carousel.OnSureBuy();
        Assert.Equal(149, _s.Puzzle.Game.gamePoints);
        Assert.Equal("1", _s.Puzzle.Prefs.GetString("themeSaveStr", "").TrimEnd('0'));
    }

    [Fact]
    public void A_swipe_of_150_pixels_selects_the_left_neighbour_149_keeps_the_selection()
    {
        _s.Start();
        var host = _s.Puzzle.Host;
        _s.Carousel.OpenThemeList("GameOver");
        host.RunFrames(30);
        // The short swipe goes first because it must leave skin 1 selected; the second swipe then
        // starts from the same state. Dragging to the right brings in the card on the left.
        Swipe(host, 149);
        Assert.Equal(1, _s.Carousel.currentThemeObj!.ThemeIndex);
        Swipe(host, 150);
        Assert.Equal(0, _s.Carousel.currentThemeObj!.ThemeIndex);
        Assert.True(_s.Carousel.btnSelect!.ActiveSelf);
        Assert.Equal([5, 6, 0, 1, 2], _s.Carousel.themes.Select(t => t.ThemeIndex));
    }

    private static void Swipe(Lintavo.Engine.Hosting.HeadlessHost host, float dx)
    {
        // Window pixels: the host's window is 540 wide, half the 1080 reference.
        // Below the cards and the buttons: a swipe, not a tap on anything.
        host.PointerDown(100, 930);
        host.RunFrames(1);
        host.PointerUp(100 + dx, 930);
        host.RunFrames(40);
    }

    [Fact]
    public void Applying_an_owned_skin_makes_it_current_saves_and_closes()
    {
        _s.Start();
        // Unlocking has to come before opening. With 0 and 1 owned and 0 applied, the ring is 1,
        // 0, 2, 3 and so on, which puts skin 2 in the middle and skin 1 in slot 0.
        _s.Themes.SetUnlocked(1);
        _s.Carousel.OpenThemeList("Setting");
        _s.Puzzle.Host.RunFrames(30);
        Assert.Equal(2, _s.Carousel.currentThemeObj!.ThemeIndex);
        _s.Carousel.themes[0].OnClick();
        _s.Puzzle.Host.RunFrames(30);
        Assert.Equal(1, _s.Carousel.currentThemeObj!.ThemeIndex);
        Assert.True(_s.Carousel.btnSelect!.ActiveSelf);
        // The same handler that buys a locked skin applies an owned one, so no stars are needed
        // here.
        _s.Carousel.OnSureBuy();
        Assert.Equal(1, _s.Puzzle.Prefs.GetInt("GameThemeIdx", -1));
        Assert.Equal(1, _s.Themes.nowThemeIdx);
        // The skin is applied and saved at once, but the carousel needs frames to close.
        _s.Puzzle.Host.RunFrames(30);
        Assert.False(_s.Carousel.Active);
    }
}
