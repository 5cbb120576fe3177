/*
 * Produces a repeatable number sequence from a stream name and index, which For hashes and mixes
 * into the starting state. Draws advance that state through NextUlong, so adding or reordering one
 * changes the later results. The state is updated without a lock; parallel work needs separate
 * instances.
 */
namespace Lintavo.Content.Words;

/// <summary>
/// A small seeded generator (SplitMix64) so that content never depends on the runtime's Random implementation.
/// </summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed;

    public static Rng For(string stream, int index) => new(Mix(Hash(stream) ^ ((ulong)(uint)index * 0x9E3779B97F4A7C15UL)));

    public ulong NextUlong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    /// <summary>Uniform in [0, max).</summary>
    public int Next(int max) => max <= 1 ? 0 : (int)(NextUlong() % (ulong)max);

    /// <summary>
    /// An empty or one-value range returns min without advancing the state.
    /// </summary>
    public int Next(int min, int maxExclusive) => min + Next(maxExclusive - min);

    /// <summary>
    /// Keeps the top 53 bits, a double's precision, so the result stays below 1.
    /// </summary>
    public double NextDouble() => (NextUlong() >> 11) * (1.0 / (1UL << 53));

    public void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static ulong Hash(string s)
    {
        var h = 1469598103934665603UL;
        foreach (var c in s)
            h = (h ^ c) * 1099511628211UL;
        return h;
    }
}
