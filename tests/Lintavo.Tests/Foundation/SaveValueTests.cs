/*
 * Checks SaveValue, which holds a value as text with its .NET type name, and
 * SaveManager.UpdateSave, which copies a map of such records into the store over several frames.
 * The earlier tests convert single records to and from text and JSON. The last two step the
 * UpdateSave routine by hand with MoveNext, each yield standing for the end of a frame, and
 * inspect the MemoryPrefs installed for the test.
 */
using System.Collections;
using Lintavo.Foundation;

namespace Lintavo.Tests.Foundation;

public sealed class SaveValueTests : IDisposable
{
    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;

    public SaveValueTests() => _scope = SaveManager.Use(_prefs);

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Rows hold the value, its expected text and its expected type name; -9000000000 lies outside
    /// the int range, so it must be kept as Int64.
    /// </summary>
    public static TheoryData<object, string, string> Values => new()
    {
        { 7, "7", "System.Int32" },
        { -9000000000L, "-9000000000", "System.Int64" },
        { 1.5f, "1.5", "System.Single" },
        { true, "True", "System.Boolean" },
        { "hi", "hi", "System.String" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_keeps_its_type_name_and_converts_back(object value, string text, string type)
    {
        var saved = new SaveValue(value);
        Assert.Equal(text, saved.value);
        Assert.Equal(type, saved.type);
        Assert.Equal(value, saved.GetValue());
    }

    [Fact]
    public void A_double_keeps_its_type_and_converts_back_to_its_text()
    {
        var saved = new SaveValue(2.25);
        Assert.Equal("System.Double", saved.type);
        // GetValue has the text to give for a double, not a number, so a caller must not cast the
        // result to double.
        Assert.Equal("2.25", saved.GetValue());
    }

    /// <summary>
    /// The boolean text matches in any case, and "maybe" counts as false. A comma is refused as
    /// part of a float, so "1,5" gives 0 and neither 1.5 nor 15.
    /// </summary>
    [Theory]
    [InlineData("System.Boolean", "TRUE", true)]
    [InlineData("System.Boolean", "false", false)]
    [InlineData("System.Boolean", "maybe", false)]
    [InlineData("System.Int32", "x", 0)]
    [InlineData("System.Int64", "", 0L)]
    [InlineData("System.Single", "1,5", 0f)]
    public void Texts_convert_by_type_with_a_zero_for_broken_ones(string type, string text, object expected) =>
        Assert.Equal(expected, new SaveValue(text, type).GetValue());

    [Fact]
    public void The_json_form_has_value_then_type_and_nothing_else()
    {
        // The exact string pins the names and order of the fields, and shows that a number's value
        // is written as quoted text.
        Assert.Equal("{\"value\":\"120\",\"type\":\"System.Int32\"}", new SaveValue(120).ToJson());
        var back = SaveValue.FromJson("{\"value\":\"120\",\"type\":\"System.Int32\"}")!;
        Assert.Equal(120, back.GetValue());
    }

    /// <summary>
    /// "[1,2]" is valid JSON but no object, so it gives null just as broken text does.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void Bad_json_gives_no_record(string json) => Assert.Null(SaveValue.FromJson(json));

    [Fact]
    public void UpdateSave_writes_each_kind_skips_others_and_pauses_after_every_49th()
    {
        // Seven entries here and 91 below make 98, exactly two full batches. The double and the
        // broken int are the two that must not be written.
        var map = new Dictionary<string, SaveValue>
        {
            ["i"] = new(5),
            ["s"] = new("text"),
            ["f"] = new(0.5f),
            ["b"] = new(true),
            ["l"] = new(1L << 40),
            ["d"] = new(2.5),
            ["broken"] = new("x", "System.Int32"),
        };
        for (var n = 0; n < 91; n++)
            map["k" + n] = new SaveValue(n);
        // An older value is put under the broken key. GetValue would turn "x" into 0, so finding 3
        // at the end shows the entry was skipped, not written as zero.
        _prefs.SetInt("broken", 3);

        var routine = SaveManager.UpdateSave(map);
        var pauses = 0;
        while (routine.MoveNext())
            pauses++;

        // Skipped entries count towards a batch as well: without "d" and "broken" there would be
        // 96 and just one pause.
        Assert.Equal(2, pauses); // 98 entries: pauses after 49 and 98
        Assert.Equal(5, _prefs.GetInt("i", 0));
        Assert.Equal("text", _prefs.GetString("s", ""));
        Assert.Equal(0.5f, _prefs.GetFloat("f", 0));
        Assert.Equal(1, _prefs.GetInt("b", 0));
        Assert.Equal((1L << 40).ToString(), _prefs.GetString("l", ""));
        Assert.False(_prefs.HasKey("d"));
        Assert.Equal(3, _prefs.GetInt("broken", 0));
        Assert.Equal(90, _prefs.GetInt("k90", 0));
    }

    [Fact]
    public void UpdateSave_stops_at_the_49th_entry_of_a_frame()
    {
        var map = new Dictionary<string, SaveValue>();
        for (var n = 0; n < 60; n++)
            map["k" + n] = new SaveValue(n);
        IEnumerator routine = SaveManager.UpdateSave(map);
        // One MoveNext runs up to the first yield, so 49 of the 60 entries are stored and 11 wait
        // for the next frame.
        Assert.True(routine.MoveNext());
        Assert.Equal(49, _prefs.Count);
    }
}
