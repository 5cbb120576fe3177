/*
 * Checks how the Challenge progress record is read from the preference store, held to its limits
 * and saved back, and which tutorial step a frontier leads to. The constructor points SaveManager
 * at an in-memory store and Dispose ends that scope, and xUnit builds a new instance for each
 * case, so no case sees another's keys. Tests either seed keys and call Read, or Save one record
 * and Read into a second, so that the values must pass through the store.
 */
using Lintavo.Challenge;
using Lintavo.Foundation;
using Lintavo.Shop;

namespace Lintavo.Tests.Challenge;

public sealed class ChallengeRecordTests : IDisposable
{
    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;

    public ChallengeRecordTests() => _scope = SaveManager.Use(_prefs);

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void AFreshStoreStartsAtTheFirstLevelWithTheSmallestJarAndTheEarlyBackTipMarker()
    {
        var r = new ChallengeRecord();
        r.Read();
        Assert.Equal((0, 0, 0, 20, false, true), (r.nowPlayLevel, r.extraWordCount, r.extraLevel, r.nowExtraWordMax, r.isAllOver, r.isFirstGame));
        // Asked of the store with a default of 0, so a 2 here means Read itself wrote the marker.
        Assert.Equal(2, _prefs.GetInt(ChallengeRecord.KeyBackLevelTips, 0));
    }

    [Theory]
    // stored frontier, stored back-tip marker: frontier read, marker after
    [InlineData(1, 0, 1, 2)]
    [InlineData(2, 0, 2, 1)]
    [InlineData(5, 2, 5, 2)]        // decided once: a later frontier does not change it
    [InlineData(-3, 0, 0, 2)]       // a damaged frontier is held to the levels there are
    [InlineData(5000, 0, 1999, 1)]
    public void ReadHoldsTheFrontierToTheLevelsAndSetsTheBackTipMarkerOnce(int frontier, int marker, int read, int markerAfter)
    {
        _prefs.SetInt(ChallengeRecord.KeyNowLevel, frontier);
        // A marker of 0 stands for a key never written, which is the state in which Read has to
        // decide it.
        if (marker != 0)
            _prefs.SetInt(ChallengeRecord.KeyBackLevelTips, marker);
        var r = new ChallengeRecord();
        r.Read();
        Assert.Equal(read, r.nowPlayLevel);
        Assert.Equal(markerAfter, r.showBackLevelTips);
    }

    [Fact]
    public void SaveWritesWhatReadReadsBackAndANegativeJarReadsEmpty()
    {
        // The jar size is not set here: the 60 expected below follows from jar level 3.
        var r = new ChallengeRecord { nowPlayLevel = 42, extraWordCount = 7, extraLevel = 3, isAllOver = true, isFirstGame = false };
        r.Save();
        var back = new ChallengeRecord();
        back.Read();
        Assert.Equal((42, 7, 3, 60, true, false),
            (back.nowPlayLevel, back.extraWordCount, back.extraLevel, back.nowExtraWordMax, back.isAllOver, back.isFirstGame));
        // The record that already holds 7 and 3 is read again, so Read must replace values in
        // memory as well as hold negatives to 0.
        _prefs.SetInt(ChallengeRecord.KeyExtraCount, -5);
        _prefs.SetInt(ChallengeRecord.KeyExtraLevel, -1);
        back.Read();
        Assert.Equal((0, 0, 20), (back.extraWordCount, back.extraLevel, back.nowExtraWordMax));
    }

    [Theory]
    // all done, frontier, level opened: moved, frontier and flag after
    [InlineData(true, 1839, 1839, true, 1840, false)]
    [InlineData(true, 1999, 1999, false, 1999, true)]   // nothing lies beyond the last level
    [InlineData(true, 1839, 5, false, 1839, true)]      // a replay leaves the flag alone
    [InlineData(false, 10, 10, false, 10, false)]
    public void AllDoneShiftMovesTheFrontierOnlyWhenItIsOpenedAndALevelFollows(bool allOver, int frontier, int level,
        bool moved, int frontierAfter, bool allOverAfter)
    {
        var r = new ChallengeRecord { isAllOver = allOver, nowPlayLevel = frontier };
        Assert.Equal(moved, r.ShiftPastAllOver(level));
        Assert.Equal((frontierAfter, allOverAfter), (r.nowPlayLevel, r.isAllOver));
        // The default of -1 tells "not written" from any frontier: a refused shift must leave the
        // key absent.
        Assert.Equal(moved ? frontierAfter : -1, _prefs.GetInt(ChallengeRecord.KeyNowLevel, -1));
    }

    [Theory]
    [InlineData(-4, 0, 0, 20)]
    [InlineData(45, 2, 45, 40)]
    [InlineData(150, 30, 150, 150)]
    public void TheJarTakesItsCountAndLevelAndTheSizeOfThatLevel(int count, int level, int countAfter, int size)
    {
        var r = new ChallengeRecord();
        r.SetJar(count, level);
        Assert.Equal((countAfter, Math.Max(0, level), size), (r.extraWordCount, r.extraLevel, r.nowExtraWordMax));
        // Full means at or above the size: 45 of 40 and 150 of 150 are full, 0 of 20 is not.
        Assert.Equal(countAfter >= size, r.JarFull);
    }

    /// <summary>
    /// A step of -1 means no lesson; frontiers count from 0, so 8 is the ninth level.
    /// </summary>
    [Theory]
    [InlineData(0, ConstManager.CGame_Course_0)]
    [InlineData(1, ConstManager.CGame_Course_1)]
    [InlineData(2, -1)]
    [InlineData(7, -1)]
    [InlineData(8, ConstManager.CGame_Course_3)]
    [InlineData(9, -1)]
    public void TheTutorialStartsAtTheStepOfTheFrontierTheRunBeginsAt(int frontier, int step) =>
        Assert.Equal(step, ChallengeCoach.StartStep(frontier));
}
