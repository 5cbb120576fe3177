using Lintavo.Challenge;

namespace Lintavo.Tests.Challenge;

public sealed class BoardRulesTests
{
    private static readonly HashSet<string> Dictionary = ["ACT", "CAT", "DOG", "GOD", "TAR", "ART", "RAT", "LEE", "HAM"];

    private static bool IsWord(string w) => Dictionary.Contains(w);

    private static (ChallengeBoard Board, List<string> Pending) Make(string letters, params string[] targets) =>
        (new ChallengeBoard(targets, letters), [.. targets]);

    [Fact]
    public void SwapThatSpellsAnExtraWordIsNewOnceAndFlashesOnlyWhenTheRowChanged()
    {
        var (b, pending) = Make("TCADGO", "CAT", "DOG");
        var known = new List<string>();
        b.Swap(0, 2); // ACT
        var first = b.Check(true, pending, IsWord, known, isRepeat: false);
        Assert.Equal([(0, "ACT")], first.NewExtras);
        Assert.Equal([(0, false)], first.Flashes);
        Assert.Equal(["ACT"], known);

        b.Swap(3, 4); // another row changes; the top row did not
        var again = b.Check(true, pending, IsWord, known, isRepeat: false);
        Assert.Empty(again.NewExtras);
        Assert.DoesNotContain(again.Flashes, f => f.Row == 0);
    }

    [Fact]
    public void ExtraWordsAreNotCountedOnAReplay()
    {
        var (b, pending) = Make("ACTDGO", "CAT", "DOG");
        var known = new List<string>();
        var r = b.Check(true, pending, IsWord, known, isRepeat: true);
        Assert.Empty(r.NewExtras);
        Assert.Empty(known);
    }

    [Fact]
    public void ARowFoundSpelledOnLoadRecordsItsExtraWordWithoutReward()
    {
        var (b, pending) = Make("ACTDGO", "CAT", "DOG");
        var known = new List<string>();
        var r = b.Check(false, pending, IsWord, known, isRepeat: false);
        Assert.Empty(r.NewExtras);
        Assert.Equal(["ACT"], known);
    }

    [Theory]
    [InlineData(-1, true, "ART")]   // nothing revealed: the rows exchange targets and the top row is solved
    [InlineData(3, false, "TAR")]   // a revealed tile in the second row refuses the exchange
    [InlineData(0, false, "TAR")]   // a revealed tile in the top row itself refuses it too
    public void SpellingAnotherRowsTargetExchangesTargetsUnlessARowHasAReveal(int revealed, bool solved, string topTarget)
    {
        var (b, pending) = Make("ARTRTA", "TAR", "ART");
        if (revealed >= 0)
            b.Reveal(revealed);
        var r = b.Check(true, pending, IsWord, [], isRepeat: false);
        Assert.Equal(solved, b.Solved[0]);
        Assert.Equal(topTarget, b.Targets[0]);
        if (solved)
        {
            Assert.Equal((0, 1), r.Solved[0]);
            Assert.Equal(["TAR"], pending);
        }
    }

    [Fact]
    public void OneSwapSolvingTwoRowsSolvesBothAndOnlyACheckWithoutAnimationClearsTheLevel()
    {
        // Level 0 of the shipped set: L H E | E A M, swapping tiles 1 and 3 spells LEE and HAM at once.
        var (b, pending) = Make("LHEEAM", "LEE", "HAM");
        b.Swap(1, 3);
        var animated = b.Check(true, pending, IsWord, [], isRepeat: false);
        Assert.Equal([(0, -1), (1, -1)], animated.Solved);
        Assert.False(animated.LevelDone);
        Assert.Empty(pending);
        // At the end of the rows' animations both are locked: none of their tiles moves.
        b.Lock(0);
        b.Lock(1);
        Assert.All(Enumerable.Range(0, 6), k => Assert.False(b.CanMove(k)));
        Assert.True(b.Check(false, pending, IsWord, [], isRepeat: false).LevelDone);
    }

    [Theory]
    [InlineData("TCADGO", new[] { 0 }, 3)]       // CAT has position 0 revealed: D of DOG (i 0) beats A of CAT (i 1)
    [InlineData("TCADGO", new int[0], 0)]        // ties go to the upper row
    [InlineData("CATDGO", new[] { 0, 3, 4, 5 }, 1)]
    [InlineData("CATDOG", new[] { 0, 1, 2, 3, 4, 5 }, -1)]
    public void LetterHintTakesTheLeftmostUnrevealedPlace(string letters, int[] revealed, int expected)
    {
        var (b, _) = Make(letters, "CAT", "DOG");
        foreach (var k in revealed)
            b.Reveal(k);
        Assert.Equal(expected, b.NextHintPosition());
    }

    [Fact]
    public void SolvedRowsGetNoHint()
    {
        var (b, _) = Make("CATGDO", "CAT", "DOG");
        b.Lock(0);
        Assert.Equal(3, b.NextHintPosition());
    }

    [Theory]
    [InlineData("TCADGO", 0, 1)]  // the C of CAT sits at 1
    [InlineData("CTADGO", 0, 0)]  // already right
    [InlineData("GCADTO", 4, 5)]  // the O of DOG sits at 5
    [InlineData("DOGCAT", 0, 3)]  // the C sits in the other row
    public void RevealFindsTheTileHoldingTheRightLetter(string letters, int idx, int expected)
    {
        var (b, _) = Make(letters, "CAT", "DOG");
        Assert.Equal(expected, b.FindRightCharByPosition(idx));
    }

    [Fact]
    public void RevealWithNoFreeMatchingTileFindsNothing()
    {
        // The only T stands in a locked row: nothing can be brought to position 2.
        var (b, _) = Make("DOGCAT", "CAT", "DOG");
        b.Lock(1);
        Assert.Equal(-1, b.FindRightCharByPosition(2));
    }

    [Fact]
    public void RevealedAndLockedTilesDoNotMove()
    {
        var (b, _) = Make("TCADGO", "CAT", "DOG");
        b.Reveal(1);
        b.Lock(1);
        Assert.True(b.CanMove(0));
        Assert.False(b.CanMove(1));
        Assert.False(b.CanMove(4));
    }
}
