/*
 * Tests the validators of the mini-game entries and of the shop and quest tables. The mini-game
 * tests write small entries by hand, while the table tests take the generator's own rows and spoil
 * one point. Each test then looks for a fragment of the rule's message, so other problems in the
 * same data usually do not matter.
 */
using Lintavo.Content.Words;

namespace Lintavo.Content.Tests.Words;

public sealed class SideTablesValidatorTests(WordListsFixture words) : IClassFixture<WordListsFixture>
{
    [Theory]
    [InlineData("HOUSE", "itself a word")]
    [InlineData("CAT", "itself a word")]
    [InlineData("SHIT", "not allowed")]
    public void A_wrong_word_that_is_a_word_or_blocked_is_reported(string wrong, string rule)
    {
        // The word under test is the fifth wrong word. HOUSE is also a right word of the entry and
        // CAT is not, so the rule has to cover both.
        var entry = new MiniGameEntry(["HOUSE", "GARDEN", "WINDOW", "TABLE"], ["HOUZE", "GARDAN", "WINDOE", "TABEL", wrong]);
        Assert.Contains(new MiniGameValidator(words.Lists).Spelling([entry]), p => p.Rule.Contains(rule, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("HEERT", "HEART")] // a vowel changed
    [InlineData("HAERT", "HEART")] // neighbours swapped
    [InlineData("NATUR", "NATURE")] // a letter dropped
    [InlineData("GARDDEN", "GARDEN")] // a letter doubled
    public void A_wrong_word_beside_the_right_word_it_misspells_is_reported(string wrong, string right)
    {
        // Only the first right and wrong words belong together. HOUZE, CANDEL and the rest
        // misspell words that are not among the right ones, so exactly one slip may be reported.
        var entry = new MiniGameEntry([right, "WINDOW", "TABLE", "PLANET", "BUTTON"], [wrong, "HOUZE", "CANDEL", "POKET", "SUGER", "MONKY"]);
        var problems = new MiniGameValidator(words.Lists).Spelling([entry]);
        Assert.Contains(problems, p => p.Rule.Contains($"{wrong} is a slip of its right word {right}", StringComparison.Ordinal));
        // Misspellings of words the entry does not show are what the games want.
        Assert.Single(problems, p => p.Rule.Contains("is a slip", StringComparison.Ordinal));
    }

    [Fact]
    public void An_entry_short_of_words_for_the_card_game_is_reported()
    {
        // Four right and four wrong words, the counts the expected message carries.
        var entry = new MiniGameEntry(["HOUSE", "GARDEN", "WINDOW", "TABLE"], ["HOUZE", "GARDAN", "WINDOE", "TABEL"]);
        Assert.Contains(new MiniGameValidator(words.Lists).Spelling([entry]), p => p.Rule.Contains("4 right and 4 wrong", StringComparison.Ordinal));
    }

    [Fact]
    public void A_letter_set_word_with_a_letter_outside_the_set_is_reported()
    {
        // The first four words use the letters of TOPS; TOPE brings in an E.
        var entry = new LetterSetEntry("TOPS", ["POTS", "STOP", "SPOT", "POST", "TOPE"]);
        Assert.Contains(new MiniGameValidator(words.Lists).LetterSets([entry]), p => p.Rule.Contains("TOPE uses a letter outside", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each case gives the expected message, the position of a catalogue row and the change that
    /// breaks it. The positions follow the generator's order: row 6 must remove ads and row 8 is
    /// the daily row, so reordering the catalogue means renumbering the cases.
    /// </summary>
    public static TheoryData<string, int, Func<ShopRow, ShopRow>> BrokenShopRows() => new()
    {
        { "is not its list position", 3, r => r with { Index = 9 } },
        { "exactly one remove-ads row", 7, r => r with { Coins = 0, Hints = 0, Picks = 0 } },
        { "must remove ads", 6, r => r with { RemoveAds = 0, Coins = 100 } },
        { "plain coin rows", 2, r => r with { Hints = 1 } },
        { "rise in coins and price", 4, r => r with { Coins = 100 } },
        { "exactly one daily row", 8, r => r with { Type = 3 } },
        { "must be of type 0, 2 or 3", 11, r => r with { ShowInList = 1 } },
        { "negative coins", 8, r => r with { Coins = -300 } },
        { "negative picks", 12, r => r with { Picks = -1 } },
    };

    [Theory]
    [MemberData(nameof(BrokenShopRows))]
    public void A_shop_table_breaking_what_the_shop_relies_on_is_reported(string rule, int row, Func<ShopRow, ShopRow> change)
    {
        // Changed in place below, so Catalogue has to hand out a new list on each call, or one
        // case would spoil the next.
        var catalogue = ShopTables.Catalogue();
        // The untouched table must pass first, which ties the problem found afterwards to the
        // change.
        Assert.Empty(TableValidator.Shop(catalogue, ShopTables.Offers(catalogue.Count)));
        catalogue[row] = change(catalogue[row]);
        Assert.Contains(TableValidator.Shop(catalogue, ShopTables.Offers(catalogue.Count)), p => p.Contains(rule, StringComparison.Ordinal));
    }

    [Fact]
    public void A_quest_table_whose_kind_opens_late_is_reported()
    {
        // Each row of the kind is moved to level 100, so no early one is left to offer it; the
        // other kinds stay as generated.
        var rows = QuestTables.Quests().Select(q => q.Kind == "CollectExtraWord" ? q with { AfterLevel = 100 } : q).ToList();
        Assert.Contains(TableValidator.Quests(rows), p => p.Contains("kind CollectExtraWord", StringComparison.Ordinal));
    }
}
