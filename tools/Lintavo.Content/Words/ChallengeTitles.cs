namespace Lintavo.Content.Words;

/// <summary>
/// The title of every Challenge level, one of its own: a word of the café's day before the theme of its block of
/// 100 levels ("First Sip", "Sleepy Sip", ..., "Golden Barista"). Each block runs through every word once, in an
/// order of its own, so neighbouring blocks never read alike and no title comes twice.
/// </summary>
public static class ChallengeTitles
{
    /// <summary>The theme of each block of 100 levels, the ramp from a first sip to the master's counter.</summary>
    public static readonly string[] Themes =
    [
        "Sip", "Bean", "Cup", "Mug", "Sugar", "Foam", "Brew", "Roast", "Shot", "Swirl",
        "Caramel", "Cocoa", "Honey", "Spice", "Vanilla", "Hazelnut", "Maple", "Crema", "Pot", "Barista",
    ];

    /// <summary>The words before a theme, one per level of a block; the first level of all is the "First Sip".</summary>
    public static readonly string[] Words =
    [
        "First", "Morning", "Sunny", "Cozy", "Gentle", "Quiet", "Sleepy", "Early", "Lazy", "Golden",
        "Velvet", "Silky", "Mellow", "Toasty", "Warm", "Rosy", "Misty", "Dreamy", "Lucky", "Happy",
        "Merry", "Jolly", "Bright", "Breezy", "Calm", "Sweet", "Smooth", "Rich", "Bold", "Fresh",
        "Crisp", "Brisk", "Snug", "Homey", "Tiny", "Little", "Grand", "Royal", "Noble", "Humble",
        "Simple", "Classic", "Secret", "Hidden", "Magic", "Rainy", "Snowy", "Autumn", "Spring", "Summer",
        "Winter", "Frosty", "Starry", "Moonlit", "Dusky", "Sunday", "Weekend", "Holiday", "Festive", "Cheery",
        "Peppy", "Zesty", "Nutty", "Creamy", "Frothy", "Fluffy", "Bubbly", "Steamy", "Amber", "Copper",
        "Ruby", "Pearl", "Silver", "Ivory", "Harbor", "Garden", "Meadow", "Orchard", "Valley", "Hilltop",
        "Seaside", "Village", "Market", "Corner", "Window", "Porch", "Attic", "Parlor", "Lantern", "Candle",
        "Cottage", "Kitchen", "Bakery", "Picnic", "Second", "Double", "Kindly", "Patient", "Curious", "Final",
    ];

    /// <summary>Steps through the words, one per block, each sharing no factor with the count of words.</summary>
    private static readonly int[] Strides = [1, 3, 7, 9, 11, 13, 17, 19, 21, 23, 27, 29, 31, 33, 37, 39, 41, 43, 47, 49];

    public const int BlockSize = 100;

    /// <summary>The longest title the board's ribbon and the level list's cell show whole.</summary>
    public const int MaxLength = 16;

    public static string For(int index)
    {
        var block = index / BlockSize;
        var k = index % BlockSize;
        var word = Words[(k * Strides[block] + block * 37) % Words.Length];
        return word + " " + Themes[block];
    }

    /// <summary>Every title, checked: unique, short enough, and no word of it on the blocklist.</summary>
    public static string[] All(Blocklist blocklist)
    {
        var titles = Enumerable.Range(0, ChallengeLevel.Count).Select(For).ToArray();
        foreach (var w in Words.Concat(Themes))
        {
            if (blocklist.IsBlocked(w))
                throw new InvalidOperationException($"Challenge title word '{w}' is on the blocklist");
        }
        var twice = titles.GroupBy(t => t).FirstOrDefault(g => g.Count() > 1);
        if (twice != null)
            throw new InvalidOperationException($"Challenge title '{twice.Key}' comes twice");
        if (titles.FirstOrDefault(t => t.Length > MaxLength) is { } longest)
            throw new InvalidOperationException($"Challenge title '{longest}' is longer than {MaxLength}");
        return titles;
    }
}
