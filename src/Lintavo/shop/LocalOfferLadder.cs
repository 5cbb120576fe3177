using System.Globalization;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Shop;

/// <summary>
/// The personal offer: a timed deal on one of the first five coin rows, walking a ladder of seven steps (row,
/// coin multiplier in percent, shown percent): up after a purchase from the offer, down after one that ran out.
/// The running offer is saved as "year_month_day_hour_minute_second_length".
/// </summary>
public sealed class LocalOfferLadder
{
    public const int LocalDataLen = 3;
    public const int Steps = 7;

    public static readonly int[] localGiftData =
    [
        0, 200, 100,
        3, 200, 100,
        1, 200, 100,
        2, 150, 100,
        3, 250, 150,
        4, 200, 100,
        4, 250, 150,
    ];

    public string localSpecialTime = string.Empty;
    public int localSpecialIndex = 3, localSpecialNextLevel = 3, localSpecialMin, localSpecialMax = 3;
    public float localSpecialDiscount = 1.5f;
    public int nowSpecialIdx = -1, nowLocalSpecialIdx = -1;
    public string localGiftPosition = string.Empty;

    private static int Step(int step) => Math.Clamp(step, 0, Steps - 1) * LocalDataLen;

    public static int GetLocalSpecialProductId(int step) => localGiftData[Step(step)];

    public static float GetLocalSpecialDiscount(int step) => localGiftData[Step(step) + 1] / 100f;

    public static int GetLocalSpecialPercent(int step) => localGiftData[Step(step) + 2];

    /// <summary>
    /// The running offer's start and length, if the saved text holds a moment of the calendar and a length that ends
    /// on it; otherwise false, and <paramref name="problem"/> says why.
    /// </summary>
    public static bool TryRead(string text, out DateTime start, out long length, out string problem)
    {
        start = default;
        length = 0;
        var f = text.Split('_');
        if (f.Length < 7)
            return Refuse($"{f.Length} fields, 7 needed", out problem);
        var n = new int[7];
        for (var i = 0; i < 7; i++)
        {
            if (!int.TryParse(f[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out n[i]))
                return Refuse($"field {i} is no whole number", out problem);
        }
        var (year, month, day, hour, minute, second, seconds) = (n[0], n[1], n[2], n[3], n[4], n[5], n[6]);
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59)
            return Refuse("its start is no moment of the calendar", out problem);
        start = new DateTime(year, month, day, hour, minute, second);
        if (seconds < 0 || (DateTime.MaxValue - start).TotalSeconds < seconds)
            return Refuse($"a length of {seconds} seconds does not end on the calendar", out problem);
        length = seconds;
        problem = "";
        return true;
    }

    public static bool TryRead(string text, out DateTime start, out long length) => TryRead(text, out start, out length, out _);

    private static bool Refuse(string why, out string problem)
    {
        problem = why;
        return false;
    }

    /// <summary>Takes the saved running offer; one that cannot be read is dropped with a log line.</summary>
    public void Load(string saved)
    {
        localSpecialTime = saved;
        if (saved.Length == 0 || TryRead(saved, out _, out _, out var problem))
            return;
        Log.Warning($"personal offer: saved moment localSpecialTime '{Cut(saved)}' is dropped: {problem}");
        localSpecialTime = string.Empty;
    }

    private static string Cut(string s) => s.Length > 40 ? s[..40] + "..." : s;

    /// <summary>Minus the seconds left of the running offer, or 0 when none runs.</summary>
    public long TimeLeftNegative(int levelIndex, DateTime now)
    {
        if (levelIndex < 8 || string.IsNullOrEmpty(localSpecialTime) || !TryRead(localSpecialTime, out var start, out var length))
            return 0;
        var end = start.AddSeconds(length);
        if (now < start || now >= end)
            return 0;
        return (now - end).Ticks / TimeSpan.TicksPerSecond;
    }

    public int RunningIndex(int levelIndex, DateTime now) =>
        TimeLeftNegative(levelIndex, now) != 0 ? GetLocalSpecialProductId(localSpecialIndex) : -1;

    /// <summary>The offer ran out unbought: one step down, wrapping to the window's top.</summary>
    public void Ended()
    {
        localSpecialTime = string.Empty;
        if (localSpecialNextLevel == localSpecialIndex)
        {
            localSpecialIndex--;
            if (localSpecialIndex < localSpecialMin)
                localSpecialIndex = localSpecialMax;
        }
        else
        {
            localSpecialIndex = Math.Min(localSpecialMax, localSpecialNextLevel);
        }
        localSpecialIndex = Math.Clamp(localSpecialIndex, 0, Steps - 1);
        localSpecialNextLevel = localSpecialIndex;
        localSpecialDiscount = GetLocalSpecialDiscount(localSpecialIndex);
    }

    /// <summary>Extra coins of a purchase from the offer: the step's multiplier applies to the five coin rows only.</summary>
    public int FreeCoins(ShopData row)
    {
        if (row.index is < 0 or > 4)
            return 0;
        var grown = (long)Math.Floor(GetLocalSpecialDiscount(nowLocalSpecialIdx) * (double)row.coinsValue);
        return (int)Math.Clamp(grown - row.coinsValue, 0, int.MaxValue);
    }

    /// <summary>A purchase from the offer: the window moves up to the step bought at.</summary>
    public void Bought()
    {
        if (localSpecialNextLevel == nowLocalSpecialIdx + 1)
            return;
        var at = Math.Clamp(nowLocalSpecialIdx, 0, Steps - 1);
        localSpecialMin = at;
        localSpecialMax = Math.Min(Steps - 1, at + localSpecialMax);
        localSpecialIndex = at;
        localSpecialNextLevel++;
    }

    /// <summary>The shown percent: that of the ladder step the offer is on.</summary>
    public int ShownPercent(ShopData? row) =>
        nowSpecialIdx is >= 0 and <= 4 ? GetLocalSpecialPercent(nowLocalSpecialIdx) : row?.discount ?? 0;

    public float RealDiscount(ShopData? row) =>
        nowSpecialIdx is >= 0 and <= 4 ? localSpecialDiscount : ((row?.discount ?? 0) + 100) / 100f;
}
