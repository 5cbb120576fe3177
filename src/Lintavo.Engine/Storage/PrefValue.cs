using System.Globalization;

namespace Lintavo.Engine.Storage;

/// <summary>One stored value. The kind decides which getter sees it; the others return their default.</summary>
internal readonly record struct PrefValue(PrefKind Kind, long Int, float Float, string? Text)
{
    public static PrefValue OfInt(int value) => new(PrefKind.Int, value, 0, null);
    public static PrefValue OfFloat(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue OfString(string value) => new(PrefKind.String, 0, 0, value);

    /// <summary>The database column value: an integer, the float's round-trip text in the invariant culture, or the text.</summary>
    public object ToColumn() => Kind switch
    {
        PrefKind.Int => Int,
        PrefKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => Text ?? string.Empty,
    };

    /// <summary>Rebuilds a value from its columns; false for a row this store did not write.</summary>
    public static bool TryFromColumns(long kind, object? column, out PrefValue value)
    {
        value = default;
        switch ((PrefKind)kind, column)
        {
            case (PrefKind.Int, long i):
                value = new PrefValue(PrefKind.Int, i, 0, null);
                return true;
            case (PrefKind.Float, string s) when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                value = OfFloat(f);
                return true;
            case (PrefKind.Float, double d):
                value = OfFloat((float)d);
                return true;
            case (PrefKind.String, string s):
                value = OfString(s);
                return true;
            default:
                return false;
        }
    }
}
