/*
 * Checks the text helpers of Utils: splitting, number parsing and printing, letter comparison,
 * time formatting, width measuring and deep copying. Most cases are tables of input and expected
 * output. Text widths come from FixedFont, whose simple advances let the cut-off points be worked
 * out by hand.
 */
using System.Globalization;
using VZClass;

namespace Lintavo.Tests.Foundation;

public class UtilsTextTests
{
    /// <summary>
    /// The default separators are comma, carriage return, line feed and tab. Null gives an empty
    /// array, not null.
    /// </summary>
    [Theory]
    [InlineData("a,b\n\nc", new[] { "a", "b", "c" })]
    [InlineData("a\r\nb\tc,,", new[] { "a", "b", "c" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    [InlineData(",\n\r\t", new string[0])]
    public void Split_cuts_at_every_separator_and_drops_empty_pieces(string? text, string[] expected) =>
        Assert.Equal(expected, Utils.Split(text));

    /// <summary>
    /// Naming a separator replaces the default set, so the comma stays in "a,b".
    /// </summary>
    [Fact]
    public void Split_with_one_separator_keeps_the_others_inside_pieces() =>
        Assert.Equal(["a,b", "c"], Utils.Split("a,b||c", '|'));

    /// <summary>
    /// 99999999999 is above int.MaxValue, so it falls back to 0 just as malformed text does.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData(" -7 ", -7)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("12abc", 0)]
    [InlineData("99999999999", 0)]
    public void GetInt_parses_decimal_text_and_falls_back_to_zero(string? text, int expected)
    {
        using var log = new Lintavo.Engine.Diagnostics.LogCapture();
        Assert.Equal(expected, Utils.GetInt(text));
        // Null and empty text give 0 silently; other text that cannot be parsed must log exactly
        // one warning.
        var bad = !string.IsNullOrEmpty(text) && !int.TryParse(text, out _);
        Assert.Equal(bad ? 1 : 0, log.Warnings.Count);
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("false", false)]
    [InlineData("TRUE", true)]
    [InlineData(null, false)]
    [InlineData("yes", false)]
    public void GetBool_reads_true_and_false_in_any_case(string? text, bool expected) =>
        Assert.Equal(expected, Utils.GetBool(text));

    [Fact]
    public void Numbers_parse_the_same_under_a_comma_decimal_locale()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // The invariant culture is read-only, so a clone is changed. With these separators,
            // parsing by the current culture could read "1.5" as 15, and 0.25 would print as
            // "0,25".
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;
            Assert.Equal(1.5f, Utils.GetFloat("1.5"));
            Assert.Equal(9000000000L, Utils.GetLong("9000000000"));
            Assert.Equal("0.25", Utils.ToText(0.25));
        }
        finally
        {
            // The culture is restored even after a failed assertion, so it cannot affect later
            // tests on this thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData('a', "banana", 3)]
    [InlineData('z', "banana", 0)]
    [InlineData('a', "", 0)]
    [InlineData('a', null, 0)]
    public void CharInStringCount_counts_occurrences(char c, string? text, int expected) =>
        Assert.Equal(expected, Utils.CharInStringCount(c, text));

    /// <summary>
    /// "aab" and "abb" share length and letters but not counts, so comparing sets of letters would
    /// not be enough.
    /// </summary>
    [Theory]
    [InlineData("listen", "silent", false, true)]
    [InlineData("Listen", "silent", false, false)]
    [InlineData("Listen", "SILENT", true, true)]
    [InlineData("abc", "abcd", true, false)]
    [InlineData("aab", "abb", true, false)]
    public void CheckSime_is_an_anagram_test(string a, string b, bool ignoreCase, bool expected) =>
        Assert.Equal(expected, Utils.CheckSime(a, b, ignoreCase));

    /// <summary>
    /// The rest of each piece is lowered, and repeated or leading spaces are kept.
    /// </summary>
    [Theory]
    [InlineData("hello WORLD", "Hello World")]
    [InlineData("a  b", "A  B")]
    [InlineData(" lead", " Lead")]
    [InlineData("", "")]
    public void StringToHump_title_cases_each_piece(string text, string expected) =>
        Assert.Equal(expected, Utils.StringToHump(text));

    /// <summary>
    /// 3725 is 1 * 3600 + 2 * 60 + 5. Hours run past 24 instead of wrapping, and negative input is
    /// shown as zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(90000, "25:00:00")]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(-5, "00:00:00")]
    public void GetTime_formats_hours_minutes_seconds(int seconds, string expected) =>
        Assert.Equal(expected, Utils.GetTime(seconds));

    [Fact]
    public void ReorderString_keeps_every_character()
    {
        // The order is random, so only the sorted letters can be compared.
        var shuffled = Utils.ReorderString("wordgame");
        Assert.Equal(Utils.SortString("wordgame"), Utils.SortString(shuffled));
    }

    private sealed class FixedFont : IFontMetrics
    {
        public int DefaultSize => 10;

        /// <summary>
        /// At size 8 a W is 8 wide and any other character 4.
        /// </summary>
        public float GetAdvance(char c, int fontSize, int fontStyle) => c == 'W' ? fontSize : fontSize / 2f;
    }

    /// <summary>
    /// Widths add up until the limit is reached, and the character that reaches it is kept:
    /// "abcdef" runs 4, 8, 12, so limits 11 and 12 both keep "abc". The dots are added even when
    /// the whole text fits.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 12f, "abc...")]
    [InlineData("abcdef", 11f, "abc...")]
    [InlineData("ab", 100f, "ab...")]
    [InlineData("Wab", 10f, "Wa...")]
    public void GetOmitString_keeps_characters_up_to_the_one_that_reaches_the_limit(string text, float limit, string expected) =>
        Assert.Equal(expected, Utils.GetOmitString(text, new FixedFont(), limit, 8, 0));

    [Fact]
    public void GetStringWidthByFont_sums_advances_at_the_default_size() =>
        Assert.Equal(20f, Utils.GetStringWidthByFont(new FixedFont(), "Wab"));

    public sealed class Row
    {
        public string name = "";
        public List<int> counts = [];
        public Row? inner;
    }

    [Fact]
    public void DeepCopyByBin_copies_nested_records_and_lists()
    {
        var row = new Row { name = "gold", counts = [1, 2], inner = new Row { name = "in" } };
        var copy = Utils.DeepCopyByBin(row)!;
        // Changing the copy's list and inner record would show in the original if either were
        // shared.
        copy.counts.Add(3);
        copy.inner!.name = "changed";
        Assert.Equal("gold", copy.name);
        Assert.Equal([1, 2], row.counts);
        Assert.Equal("in", row.inner!.name);
        Assert.Null(Utils.DeepCopyByBin<Row>(null));
    }
}
