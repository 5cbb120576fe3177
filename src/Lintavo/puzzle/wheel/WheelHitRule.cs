using System.Numerics;

namespace Lintavo.Puzzle.Wheel;

/// <summary>
/// Which letters a finger crosses between two samples. Letters are discs round their resting points; a fast stroke
/// that jumps over a letter between two frames still enters it, in the order the stroke meets them.
/// </summary>
public static class WheelHitRule
{
    /// <summary>The letter whose disc holds <paramref name="p"/> (nearest centre wins), or -1.</summary>
    public static int HitAt(Vector2 p, ReadOnlySpan<Vector2> centres, float radius)
    {
        var best = -1;
        var bestD = radius * radius;
        for (var i = 0; i < centres.Length; i++)
        {
            var d = Vector2.DistanceSquared(p, centres[i]);
            if (d <= bestD)
            {
                bestD = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// Appends to <paramref name="entered"/> the letters the segment from <paramref name="from"/> to
    /// <paramref name="to"/> enters, ordered along it; a letter the segment starts inside is not entered again.
    /// </summary>
    public static void Crossed(Vector2 from, Vector2 to, ReadOnlySpan<Vector2> centres, float radius, List<int> entered)
    {
        var start = entered.Count;
        var d = to - from;
        var len2 = d.LengthSquared();
        var r2 = radius * radius;
        for (var i = 0; i < centres.Length; i++)
        {
            var c = centres[i];
            if (Vector2.DistanceSquared(from, c) <= r2)
                continue;
            // Entry parameter of the segment into the disc: the smaller root of |from + t·d − c|² = r².
            var f = from - c;
            var b = Vector2.Dot(f, d);
            var disc = b * b - len2 * (f.LengthSquared() - r2);
            if (len2 <= 0 || disc < 0)
                continue;
            var t = (-b - MathF.Sqrt(disc)) / len2;
            if (t < 0 || t > 1)
                continue;
            InsertByT(entered, start, i, t, from, d, centres, radius);
        }
    }

    private static void InsertByT(List<int> entered, int start, int idx, float t, Vector2 from, Vector2 d,
        ReadOnlySpan<Vector2> centres, float radius)
    {
        var at = entered.Count;
        while (at > start && EntryT(from, d, centres[entered[at - 1]], radius) > t)
            at--;
        entered.Insert(at, idx);
    }

    private static float EntryT(Vector2 from, Vector2 d, Vector2 c, float radius)
    {
        var f = from - c;
        var len2 = d.LengthSquared();
        var b = Vector2.Dot(f, d);
        var disc = MathF.Max(0, b * b - len2 * (f.LengthSquared() - radius * radius));
        return (-b - MathF.Sqrt(disc)) / len2;
    }
}
