namespace Lintavo.Puzzle.Wheel;

/// <summary>
/// A new order of the wheel's letters: slots drawn at random one by one; when the draw reproduces the current
/// order, one letter (never the last) moves to the end.
/// </summary>
public static class WheelShuffle
{
    /// <summary>Fills <paramref name="order"/> with a permutation of slots 0..n−1 and returns the new letter string.</summary>
    public static string Shuffle(string current, Random rng, List<int> order)
    {
        var n = current.Length;
        order.Clear();
        var remaining = new List<int>(n);
        for (var i = 0; i < n; i++)
            remaining.Add(i);
        var chars = new char[n];
        for (var i = 0; i < n; i++)
        {
            var r = rng.Next(0, 100 * remaining.Count) % remaining.Count;
            order.Add(remaining[r]);
            chars[i] = current[remaining[r]];
            remaining.RemoveAt(r);
        }
        var text = new string(chars);
        if (n >= 2 && text == current)
        {
            var m = rng.Next(0, n - 1);
            var slot = order[m];
            order.RemoveAt(m);
            order.Add(slot);
            for (var i = 0; i < n; i++)
                chars[i] = current[order[i]];
            text = new string(chars);
        }
        return text;
    }
}
