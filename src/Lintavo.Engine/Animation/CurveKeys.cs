namespace Lintavo.Engine.Animation;

/// <summary>Time-ordered keys shared by gradients and curves.</summary>
internal static class CurveKeys
{
    /// <summary>Inserts keeping time order; a key at an existing time goes after it.</summary>
    public static void Insert<T>(List<(float Time, T Value)> keys, float time, T value)
    {
        var at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time)
            at--;
        keys.Insert(at, (time, value));
    }

    /// <summary>The keys around <paramref name="t"/> and the fraction between them (the same key twice at the ends).</summary>
    public static void Locate<T>(List<(float Time, T Value)> keys, float t, out int from, out int to, out float fraction)
    {
        from = to = 0;
        fraction = 0;
        if (keys.Count == 0 || t <= keys[0].Time)
            return;
        for (var i = 1; i < keys.Count; i++)
        {
            if (t <= keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                from = i - 1;
                to = i;
                fraction = span <= 0 ? 1f : (t - keys[i - 1].Time) / span;
                return;
            }
        }
        from = to = keys.Count - 1;
    }
}
