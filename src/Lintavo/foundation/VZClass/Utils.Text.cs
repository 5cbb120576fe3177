using System.Text;
using System.Text.Json;

namespace VZClass;

public static partial class Utils
{
    private static readonly JsonSerializerOptions CopyOptions = new() { IncludeFields = true };

    /// <summary>How often <paramref name="c"/> occurs in <paramref name="str"/>.</summary>
    public static int CharInStringCount(char c, string? str)
    {
        if (string.IsNullOrEmpty(str))
            return 0;
        var count = 0;
        foreach (var ch in str)
        {
            if (ch == c)
                count++;
        }
        return count;
    }

    /// <summary>The characters sorted by their 16-bit code.</summary>
    public static string SortString(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return string.Empty;
        var chars = str.ToCharArray();
        Array.Sort(chars);
        return new string(chars);
    }

    /// <summary>Anagram test; with <paramref name="blnMatchCase"/> both texts are upper-cased first, so case does not matter.</summary>
    public static bool CheckSime(string? str1, string? str2, bool blnMatchCase)
    {
        str1 ??= string.Empty;
        str2 ??= string.Empty;
        if (str1.Length != str2.Length)
            return false;
        if (blnMatchCase)
        {
            str1 = str1.ToUpperInvariant();
            str2 = str2.ToUpperInvariant();
        }
        return SortString(str1) == SortString(str2);
    }

    /// <summary>Title case: lower-cased, each blank-separated piece's first character upper-cased; empty pieces stay empty.</summary>
    public static string StringToHump(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return string.Empty;
        var pieces = str.ToLowerInvariant().Split(' ');
        for (var i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i];
            if (p.Length > 0)
                pieces[i] = char.ToUpperInvariant(p[0]) + p[1..];
        }
        return string.Join(' ', pieces);
    }

    /// <summary>The characters in a uniformly random order.</summary>
    public static string ReorderString(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return string.Empty;
        var list = new List<char>(str);
        ReorderList(list);
        return new string(list.ToArray());
    }

    /// <summary>Shuffles in place: a uniformly chosen remaining character goes to the end of a new list until none is left.</summary>
    public static void ReorderList(List<char> list)
    {
        var source = new List<char>(list);
        list.Clear();
        while (source.Count > 0)
        {
            var i = random.Next(source.Count);
            list.Add(source[i]);
            source.RemoveAt(i);
        }
    }

    /// <summary>Countdown text "hh:mm:ss"; hours are not wrapped at 24. Negative seconds count as 0.</summary>
    public static string GetTime(long seconds)
    {
        seconds = Math.Max(0, seconds);
        var h = seconds / 3600;
        var m = seconds / 60 % 60;
        var s = seconds % 60;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{h:00}:{m:00}:{s:00}");
    }

    /// <summary>The sum of the glyph advances of <paramref name="str"/> at the font's default size and style.</summary>
    public static float GetStringWidthByFont(IFontMetrics font, string? str)
    {
        if (string.IsNullOrEmpty(str))
            return 0f;
        var sum = 0f;
        foreach (var c in str)
            sum += font.GetAdvance(c, font.DefaultSize, 0);
        return sum;
    }

    /// <summary>
    /// The leading characters of <paramref name="orgStr"/> up to and including the one whose advance makes the sum
    /// reach <paramref name="limitWidth"/>, followed by "..." (also when the whole text fits).
    /// </summary>
    public static string GetOmitString(string? orgStr, IFontMetrics font, float limitWidth, int fontSize, int fontStyle)
    {
        var sb = new StringBuilder();
        var sum = 0f;
        foreach (var c in orgStr ?? string.Empty)
        {
            sb.Append(c);
            sum += font.GetAdvance(c, fontSize, fontStyle);
            if (sum >= limitWidth)
                break;
        }
        return sb.Append("...").ToString();
    }

    /// <summary>An independent deep copy of a plain record (public fields and properties, nested records and lists).</summary>
    public static T? DeepCopyByBin<T>(T? obj) where T : class
    {
        if (obj is null)
            return null;
        var type = obj.GetType();
        var json = JsonSerializer.Serialize(obj, type, CopyOptions);
        return (T?)JsonSerializer.Deserialize(json, type, CopyOptions);
    }
}
