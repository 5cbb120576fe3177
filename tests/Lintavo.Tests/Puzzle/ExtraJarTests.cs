/*
 * Plays extra words into a started puzzle scene and checks the gold the jar pays, the count and
 * size it keeps, and what reaches the preferences. The Find helper drives the tests that need
 * several words: each word is added first, then the jar is settled, so a payout shows up in the
 * same pass as the word that filled it. The scene is built anew for each test case and disposed
 * after it.
 */
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class ExtraJarTests : IDisposable
{
    private readonly PuzzleScene _s = new PuzzleScene().Start();

    public void Dispose() => _s.Dispose();

    /// <summary>Finds <paramref name="words"/> new extra words, settling the jar after each as its animation does.</summary>
    private List<int> Find(int words)
    {
        var info = _s.Levels.LoadCurrentLevelData(1)!;
        var paid = new List<int>();
        for (var i = 0; i < words; i++)
        {
            _s.Game.AddExtraWord(info, "W" + i);
            var coins = _s.Game.CheckExtraFull();
            if (coins > 0)
                paid.Add(coins);
        }
        return paid;
    }

    /// <summary>
    /// For 77 words the sizes 5 + 10 + 15 + 20 + 25 use up 75, so five payouts leave 2 in the jar;
    /// the size index stops at 4, which is why 150 words go on paying 25.
    /// </summary>
    [Theory]
    [InlineData(4, new int[0], 4, 0)]
    [InlineData(5, new[] { 5 }, 0, 1)]
    [InlineData(15, new[] { 5, 10 }, 0, 2)]
    [InlineData(75, new[] { 5, 10, 15, 20, 25 }, 0, 4)]
    [InlineData(150, new[] { 5, 10, 15, 20, 25, 25, 25, 25 }, 0, 4)]
    [InlineData(77, new[] { 5, 10, 15, 20, 25 }, 2, 4)]
    public void The_jar_pays_its_size_and_grows_5_10_15_20_25_then_stays(int words, int[] paid, int count, int level)
    {
        var gold = _s.Game.playerGold;
        Assert.Equal(paid, Find(words));
        Assert.Equal((count, level), (_s.Game.curextraNum, _s.Game.extraLevel));
        Assert.Equal(gold + paid.Sum(), _s.Game.playerGold);
        Assert.Equal(count, _s.Prefs.GetInt("curextraNum", -1));
        Assert.Equal(level, _s.Prefs.GetInt("extraLevel", -1));
    }

    [Fact]
    public void An_extra_word_earns_a_star_even_on_a_finished_level_and_is_saved_with_the_level()
    {
        var info = _s.Levels.LoadCurrentLevelData(1)!;
        info.leveldata.IsOver = true;
        _s.Game.AddExtraWord(info, "SAW");
        Assert.Equal(1, info.nowAddPoints);
        // The level is loaded a second time so that the word and the star are checked on what a
        // load returns.
        var again = _s.Levels.LoadCurrentLevelData(1)!;
        Assert.Equal(["SAW"], again.extraWordList);
        Assert.Equal(1, again.nowAddPoints);
        Assert.Equal(10100, _s.Prefs.GetInt("Level_ID", 0));
    }

    [Fact]
    public void The_jar_count_carries_into_a_new_level_whose_list_is_empty()
    {
        Find(3);
        var next = _s.Levels.LoadCurrentLevelData(2)!;
        Assert.Equal(3, _s.Game.curextraNum);
        Assert.Empty(next.extraWordList);
    }

    [Fact]
    public void A_saved_size_index_out_of_range_reads_as_the_last_size()
    {
        // Index 9 lies past the last size index, 4.
        _s.Prefs.SetInt("extraLevel", 9);
        _s.Game.ReadGame();
        Assert.Equal(25, _s.Game.ExtraMax);
    }
}
