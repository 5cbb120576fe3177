using System.Globalization;

namespace Lintavo.Shop;

/// <summary>
/// Saved moments of the countdowns: local date and time to the second, in one format that no device language
/// changes, and the time left of a countdown from its start and length.
/// </summary>
public static class Moment
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime at) => at.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryRead(string? text, out DateTime at) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out at);

    /// <summary>Whole seconds from <paramref name="start"/> to <paramref name="now"/>, truncated, held in the int range.</summary>
    public static int Elapsed(DateTime start, DateTime now) =>
        (int)Math.Clamp((now - start).Ticks / TimeSpan.TicksPerSecond, int.MinValue, int.MaxValue);

    /// <summary>Seconds left of a countdown of <paramref name="length"/> seconds started at <paramref name="start"/>.</summary>
    public static int Left(DateTime start, int length, DateTime now) =>
        (int)Math.Clamp((long)length - Elapsed(start, now), int.MinValue, int.MaxValue);
}
