/*
 * Drives TimeManager and TimeGiftManager through hours of simulated time and checks discounts,
 * daily and quest countdowns and limited offers. Run builds a host and scene and points
 * VZClass.Utils.now at a start moment plus that host's elapsed time. The in-memory save outlives
 * the hosts, so a restart is played by replacing the scene, moving _base on and calling Run again.
 * _base has to be worked out from Now before Run, because Run replaces the host that Now reads.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Hosting;
using Lintavo.Foundation;
using Lintavo.Shop;

namespace Lintavo.Tests.Shop;

/// <summary>The clock alone on the headless host, its wall clock following the host's, over hours of game time.</summary>
public sealed class ClockTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 10, 10, 0, 0);

    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;
    /// <summary>
    /// Taken by the field initializer, before the constructor's Run replaces the delegate, so
    /// Dispose can restore the one in force earlier.
    /// </summary>
    private readonly Func<DateTime> _clock = VZClass.Utils.now;
    private HeadlessHost _host = null!;
    private DateTime _base = Start;

    public ClockTests()
    {
        _scope = SaveManager.Use(_prefs);
        Run();
    }

    private TimeManager Clock => TimeManager.ins!;
    private TimeGiftManager Gifts => TimeGiftManager.ins!;

    /// <summary>A fresh run (the app started again) whose wall clock starts at <see cref="_base"/>.</summary>
    private void Run()
    {
        _host = new HeadlessHost { Step = 1.0 / 4 };
        var scene = _host.NewScene();
        // A local copy, so changing _base for the next run does not shift the clock of the one
        // still going.
        var startedAt = _base;
        VZClass.Utils.now = () => startedAt.AddSeconds(_host.Runtime.Clock.UnscaledTimeAsDouble);
        var go = scene.CreateObject("Managers");
        go.AddComponent<TimeManager>();
        go.AddComponent<TimeGiftManager>();
        _host.RunFrames(1);
    }

    private DateTime Now => VZClass.Utils.now();

    private void RunFor(TimeSpan span) => _host.RunFor(span.TotalSeconds);

    public void Dispose()
    {
        // The scene goes first, while the test's clock and save are still in place, so anything
        // the managers do on leaving does not reach the real ones.
        _host.NewScene("Done");
        VZClass.Utils.now = _clock;
        _scope.Dispose();
    }

    [Fact]
    public void DiscountRunsDownOverHoursAndAddsToWhatIsLeft()
    {
        // 1200 s less 900 leaves about 300. The second grant adds to that, so about 1500 is saved
        // as the new total, and after 1400 s more some 100 s remain.
        Clock.SetDisCount(true, TimeManager.discountHint, 1200);
        RunFor(TimeSpan.FromSeconds(900));
        Assert.InRange(Clock.lastDiscountHintSeconds, 298, 301);
        Clock.SetDisCount(true, TimeManager.discountHint, 1200);
        Assert.InRange(SaveManager.GetInt("LastdiscountHintAllTime", 0), 1498, 1501);
        RunFor(TimeSpan.FromSeconds(1400));
        Assert.True(Clock.hintDis);
        RunFor(TimeSpan.FromHours(3));
        Assert.False(Clock.hintDis);
        Assert.False(Clock.pickDis);
        // The time played is 900 + 1400 s and three hours; two seconds are allowed for ticks not
        // yet counted.
        Assert.True(Clock.ticks >= 3 * 3600 + 2300 - 2);
    }

    [Fact]
    public void DiscountCountsOnWhileTheGameIsClosed()
    {
        Clock.SetDisCount(true, TimeManager.discountPick, 3600);
        RunFor(TimeSpan.FromMinutes(10));
        _host.NewScene("Closed");
        // 3600 s less 10 minutes played and 20 closed leaves 1800; the later hour away uses up the
        // rest, and the result stops at 0.
        _base = Now.AddMinutes(20);
        Run();
        Clock.ReadPickDiscountTime();
        Assert.True(Clock.pickDis);
        Assert.InRange(Clock.lastDiscountPickSeconds, 1799, 1801);
        _host.NewScene("Closed");
        _base = Now.AddHours(1);
        Run();
        Clock.ReadPickDiscountTime();
        Assert.Equal(0, Clock.lastDiscountPickSeconds);
    }

    [Theory]
    // The clock moved back while running keeps what was left; found so at start, the discount ends with a log line.
    [InlineData(true, 1140, 1160)]
    [InlineData(false, 0, 0)]
    public void ClockMovedBackNeverAddsTime(bool whileRunning, int low, int high)
    {
        using var log = new LogCapture();
        Clock.SetDisCount(true, TimeManager.discountHint, 1200);
        RunFor(TimeSpan.FromSeconds(50));
        if (!whileRunning)
        {
            _host.NewScene("Closed");
            _base = Now.AddHours(-2);
            Run();
            Clock.ReadHintDiscountTime();
        }
        else
        {
            // The old delegate is held in a local because a lambda that read VZClass.Utils.now
            // itself would call itself without end.
            var at = VZClass.Utils.now;
            VZClass.Utils.now = () => at().AddHours(-2);
            RunFor(TimeSpan.FromSeconds(3));
        }
        // Running, about 1150 s were left when the clock jumped, and the two hours are neither
        // added nor taken off.
        Assert.InRange(Clock.lastDiscountHintSeconds, low, high);
        Assert.Contains(log.Warnings, w => w.Contains("clock moved back"));
    }

    [Theory]
    [InlineData("10/03/2026 10:00:00")]
    [InlineData("2026-03-10T10:00:00")]
    [InlineData("not a moment")]
    public void UnreadableMomentRestartsItsCountdownAndLogs(string saved)
    {
        using var log = new LogCapture();
        SaveManager.SetString("LastDailyListTime", saved);
        Assert.False(Clock.CheckLastDailyListTime());
        // A full day in seconds: the countdown starts over instead of falling due at once.
        Assert.Equal(86400, Clock.dailyListTime);
        Assert.Single(log.Warnings, w => w.Contains("unreadable"));
        // The bad text has been replaced by a readable moment, so the next check does not meet it
        // again.
        Assert.True(Moment.TryRead(SaveManager.GetString("LastDailyListTime"), out _));
    }

    /// <summary>
    /// Quests fall due each 57600 s (16 hours): one second less gives none and 40 hours give two.
    /// 100 hours hold six such spans but give three, the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(57599, 0)]
    [InlineData(57600, 1)]
    [InlineData(40 * 3600, 2)]
    [InlineData(100 * 3600, 3)]
    public void NewQuestsDue(int secondsSinceLast, int due)
    {
        SaveManager.SetString("LastQuestTime", Moment.Write(Now.AddSeconds(-secondsSinceLast)));
        // The zero row stands for a save with no quest time at all, for which one quest is due at
        // once.
        if (secondsSinceLast == 0)
            SaveManager.DeleteKey("LastQuestTime");
        Assert.Equal(due, Clock.CheckQuestTime());
    }

    private static ShopData Offer(int hours) => new() { propId = "lim", giftShowTime = hours, goldConditions = 100000, symbol = 2, purchaseConditions = 1000 };

    [Fact]
    public void LimitedOfferCountsDownAcrossARestartAndEnds()
    {
        Gifts.SetGiftData([Offer(24), Offer(2)]);
        Gifts.InitGifts();
        SaveManager.GameNowLevelIndex = 31;
        Assert.True(Gifts.CheckNextGift());
        // Refused because the first offer is still running.
        Assert.False(Gifts.CheckNextGift());
        RunFor(TimeSpan.FromHours(5));
        Assert.InRange(Clock.lastGiftTime, 19 * 3600 - 2, 19 * 3600 + 1);

        // Closed at 15:00, opened the next day at 09:59: still running, one minute and a bit left.
        _host.NewScene("Closed");
        _base = Start.AddHours(23).AddMinutes(59);
        Run();
        // The rows are not kept in the save, so a new run hands them over again before InitGifts
        // picks up the running offer.
        Gifts.SetGiftData([Offer(24), Offer(2)]);
        Gifts.InitGifts();
        Assert.True(Gifts.hasGift);
        Assert.False(Gifts.canloadNext);
        Assert.InRange(Clock.lastGiftTime, 59, 60);
        RunFor(TimeSpan.FromMinutes(2));
        Assert.False(Gifts.hasGift);
        // The index has moved on to the second row. The defaults here and below differ from the
        // expected values, so a key that was never written would fail.
        Assert.Equal(1, SaveManager.GetInt("TimeGiftLastIndex", -1));
        Assert.False(SaveManager.GetBool("LimitedHasGift", true));
    }

    [Theory]
    [InlineData(30, false, 0)]
    [InlineData(31, true, 1)]
    public void OfferStartsAboveLevel30AtTheFirstEligibleRow(int level, bool started, int index)
    {
        var daily = Offer(24);
        // Marks the first row as one the limited offers pass over, so at level 31 the 12-hour row
        // at index 1 starts instead.
        daily.checkBuyOnce = 1;
        Gifts.SetGiftData([daily, Offer(12), Offer(6)]);
        Gifts.InitGifts();
        SaveManager.GameNowLevelIndex = level;
        Assert.Equal(started, Gifts.CheckNextGift());
        Assert.Equal(index, Gifts.lastIndex);
        if (started)
            Assert.InRange(Clock.lastGiftTime, 12 * 3600 - 1, 12 * 3600);
    }
}
