/*
 * Checks in a played level that a hint discount granted by TimeManager changes the coins the hint
 * button takes. The constructor ties VZClass.Utils.now to the play scene's host, so the discount
 * runs down with the simulated frames, and Dispose restores the earlier clock.
 */
using Lintavo.Shop;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;

namespace Lintavo.Tests.Shop;

[Collection(SingletonCollection.Name)]
public sealed class DiscountPriceTests : IDisposable
{
    private const string Level = "0,CATOE,5,5,3,CAT,0,0,0,COT,0,0,1,TOE,0,2,0,0\n";

    private readonly PlayScene _play = new("cat", "cot", "toe");
    private readonly Func<DateTime> _clock = VZClass.Utils.now;

    public DiscountPriceTests()
    {
        var start = new DateTime(2026, 3, 10, 12, 0, 0);
        VZClass.Utils.now = () => start.AddSeconds(_play.Host.Runtime.Clock.UnscaledTimeAsDouble);
    }

    public void Dispose()
    {
        _play.Dispose();
        VZClass.Utils.now = _clock;
    }

    [Theory]
    // seconds granted, seconds waited before the hint, coins it costs
    [InlineData(1200, 0.5, 50, true)]   // granted between two ticks: half price from the next tick only
    [InlineData(1200, 1.5, 25, true)]
    [InlineData(60, 70, 50, false)]     // run out: full price again, the badge off
    public void PackGiftDiscountHalvesWhatTheHintCharges(int seconds, double wait, int cost, bool running)
    {
        var clock = _play.Host.Scene!.CreateObject("Clock").AddComponent<TimeManager>();
        _play.Start(Level);
        var game = _play.Game;
        game.playerGold = 200;
        var ui = game.ui.game!;
        // No hints in hand, so the press is paid from the 200 coins.
        ui.hintCharBtn.HintCount = 0;
        clock.SetDisCount(true, TimeManager.discountHint, seconds);
        // The badge is on as soon as the discount is granted, even in the first row, where the
        // price is still full.
        Assert.True(ui.hintCharBtn.isDisCount);
        _play.Host.RunFor(wait);
        ui.OnHintChar();
        // Gives the hint time to charge its coins before the balance is read.
        _play.Host.RunFor(1.5);
        Assert.Equal(200 - cost, game.playerGold);
        Assert.Equal(running, clock.hintDis);
        Assert.Equal(running, ui.hintCharBtn.isDisCount);
    }
}
