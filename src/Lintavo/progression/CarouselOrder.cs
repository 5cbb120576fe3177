namespace Lintavo.Progression;

/// <summary>The skin carousel's ring: owned skins but the current one, then the current one, then the locked ones.</summary>
public static class CarouselOrder
{
    public static List<int> Build(int count, int current, Func<int, bool> owned)
    {
        var list = new List<int>();
        for (var i = 0; i < count; i++)
        {
            if (i != current && owned(i))
                list.Add(i);
        }
        list.Add(current);
        for (var i = 0; i < count; i++)
        {
            if (i != current && !owned(i))
                list.Add(i);
        }
        return list;
    }

    /// <summary>The skins of slots -2..2: the current skin sits in slot -1.</summary>
    public static int[] Slots(List<int> order, int current)
    {
        var n = order.Count;
        var i = order.IndexOf(current);
        return [order[(i - 1 + n) % n], order[i], order[(i + 1) % n], order[(i + 2) % n], order[(i + 3) % n]];
    }

    public static int Next(List<int> order, int skin, bool isNext)
    {
        var n = order.Count;
        var i = order.IndexOf(skin);
        return i < 0 ? skin : order[(i + (isNext ? 1 : n - 1)) % n];
    }

    /// <summary>A card's scale from its distance to the centre: 1 within 1.5 units, else 1 − 0.0003·d within 0.85..1.</summary>
    public static float CardScale(float d) => d <= 1.5f ? 1f : Math.Clamp(1f - 0.0003f * d, 0.85f, 1f);
}
