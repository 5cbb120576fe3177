/*
 * Checks that StringArrayPrefs stores a string array as one line-feed-joined text and reads the
 * same items back. Each test runs against a fresh in-memory store that SaveManager uses until the
 * scope is disposed.
 */
using Lintavo.Foundation;

namespace Lintavo.Tests.Foundation;

public sealed class StringArrayPrefsTests : IDisposable
{
    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;

    public StringArrayPrefsTests() => _scope = SaveManager.Use(_prefs);

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// An array holding one empty string is stored as "" and still reads back as one item, so an
    /// empty list must be distinguishable from it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "cat", "dog" }, "cat\ndog")]
    [InlineData(new[] { "" }, "")]
    [InlineData(new[] { "a", "", "b" }, "a\n\nb")]
    public void Items_are_joined_by_line_feeds(string[] items, string stored)
    {
        Assert.True(StringArrayPrefs.SetStringArray("words", items));
        // The "?" default would show up if the key had not been written.
        Assert.Equal(stored, _prefs.GetString("words", "?"));
        Assert.Equal(items, StringArrayPrefs.GetStringArray("words"));
    }

    [Fact]
    public void Writing_an_empty_list_empties_it()
    {
        StringArrayPrefs.SetStringArray("words", ["cat"]);
        Assert.True(StringArrayPrefs.SetStringArray("words", []));
        Assert.Empty(StringArrayPrefs.GetStringArray("words"));
    }

    [Fact]
    public void A_missing_array_writes_nothing()
    {
        StringArrayPrefs.SetStringArray("words", ["cat"]);
        // Null is refused and the old items stay, whereas an empty list replaces them.
        Assert.False(StringArrayPrefs.SetStringArray("words", null));
        Assert.Equal(["cat"], StringArrayPrefs.GetStringArray("words"));
    }

    [Fact]
    public void A_missing_key_or_one_of_another_kind_reads_as_no_items()
    {
        Assert.Empty(StringArrayPrefs.GetStringArray("none"));
        _prefs.SetInt("number", 4);
        Assert.Empty(StringArrayPrefs.GetStringArray("number"));
    }
}
