using System.Globalization;
using Lintavo.Engine.Diagnostics;

namespace VZClass;

/// <summary>
/// Static helpers the whole game calls: text splitting and number parsing, local-tick day arithmetic, versions,
/// the device class, the streaming-assets path, the store page and feedback mail, random picks and shuffles, and
/// the geometry of the swipe line and the procedural shapes. Numbers are read and written in the invariant
/// culture so a player's locale never changes what a save or a data file means. Main thread only.
/// </summary>
public static partial class Utils
{
    private static readonly char[] Separators = [',', '\t', '\r', '\n'];

    /// <summary>The pieces between commas, tabs and line breaks, empty pieces dropped; none for an empty text.</summary>
    public static string[] Split(string? str) =>
        string.IsNullOrEmpty(str) ? [] : str.Split(Separators, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The pieces between the separator <paramref name="c"/>, empty pieces dropped.</summary>
    public static string[] Split(string? str, char c) =>
        string.IsNullOrEmpty(str) ? [] : str.Split(c, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The decimal text as an int; 0 for a missing text; a text that is no number logs and gives 0.</summary>
    public static int GetInt(string? str) => TryGetInt(str, out var v) || IsBlank(str) ? v : BadNumber(str, "int", 0);

    public static long GetLong(string? str) => TryGetLong(str, out var v) || IsBlank(str) ? v : BadNumber(str, "long", 0L);

    public static float GetFloat(string? str) => TryGetFloat(str, out var v) || IsBlank(str) ? v : BadNumber(str, "float", 0f);

    /// <summary>"True" or "False" in any letter case; a missing text gives false; anything else logs and gives false.</summary>
    public static bool GetBool(string? str)
    {
        if (IsBlank(str))
            return false;
        if (bool.TryParse(str!.Trim(), out var b))
            return b;
        return BadNumber(str, "bool", false);
    }

    public static bool TryGetInt(string? str, out int value) =>
        int.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryGetLong(string? str, out long value) =>
        long.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryGetFloat(string? str, out float value) =>
        float.TryParse(str, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>A number as the invariant decimal text every save and data file uses.</summary>
    public static string ToText(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ToText(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static bool IsBlank(string? str) => string.IsNullOrEmpty(str);

    private static T BadNumber<T>(string? str, string kind, T fallback)
    {
        Log.Warning($"'{str}' is not a valid {kind}; using {fallback}");
        return fallback;
    }
}
