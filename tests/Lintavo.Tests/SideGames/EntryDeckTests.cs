/*
 * Checks that EntryDeck deals indexes like a shuffled deck: a full pass gives each index once, and
 * a new pass does not open with the index that closed the last one. Fixed random seeds keep the
 * runs repeatable.
 */
using Lintavo.SideGames;

namespace Lintavo.Tests.SideGames;

public sealed class EntryDeckTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(500)]
    public void Every_entry_comes_up_once_before_any_comes_back_and_never_twice_in_a_row(int count)
    {
        var deck = new EntryDeck();
        var random = new Random(3);
        var first = Enumerable.Range(0, count).Select(_ => deck.Draw(count, random)).ToList();
        Assert.Equal(Enumerable.Range(0, count), first.Order());
        var next = deck.Draw(count, random);
        Assert.InRange(next, 0, count - 1);
        // With a single entry the same index has to come back, so the no-repeat rule applies only
        // from two entries up.
        if (count > 1)
            Assert.NotEqual(first[^1], next);
    }

    [Fact]
    public void A_list_of_another_length_or_a_reset_starts_a_fresh_deck_and_an_empty_list_gives_none()
    {
        var deck = new EntryDeck();
        var random = new Random(1);
        Assert.Equal(-1, deck.Draw(0, random));
        for (var i = 0; i < 3; i++)
            deck.Draw(4, random);
        // Three of four drawn: a fresh deck of six may give any of them again, all six before a repeat.
        Assert.Equal(Enumerable.Range(0, 6), Enumerable.Range(0, 6).Select(_ => deck.Draw(6, random)).Order());
        // Leaves a deck of six with one entry gone; only a fresh deck after Reset can give all six
        // in the next six draws.
        deck.Draw(6, random);
        deck.Reset();
        Assert.Equal(Enumerable.Range(0, 6), Enumerable.Range(0, 6).Select(_ => deck.Draw(6, random)).Order());
    }
}
