using Lintavo.Engine.Diagnostics;

namespace VZClass;

public static partial class Utils
{
    /// <summary>The one generator behind every random pick of the game; <see cref="SetRandomSeed"/> makes runs repeatable.</summary>
    public static Random random { get; private set; } = new();

    public static void SetRandomSeed(int seed) => random = new Random(seed);

    /// <summary>
    /// An index drawn with the probability of its weight over the sum: an entry of weight 0 (or less) is never drawn.
    /// -1 when there is nothing to draw (no weights, or all of them 0).
    /// </summary>
    public static int RandomByWeight(int[]? weights) => RandomByWeight(weights, random);

    public static int RandomByWeight(int[]? weights, Random rng)
    {
        if (weights is null || weights.Length == 0)
            return -1;
        long sum = 0;
        foreach (var w in weights)
            sum += Math.Max(0, w);
        if (sum == 0)
        {
            Log.Warning("RandomByWeight: every weight is 0; nothing drawn");
            return -1;
        }
        var r = rng.NextInt64(sum);
        long running = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            running += Math.Max(0, weights[i]);
            if (r < running)
                return i;
        }
        return weights.Length - 1;
    }

    /// <summary>
    /// A shuffled copy: each element in turn is inserted at a position drawn from [0, placed count), never after the
    /// last placed one, so the first element always ends last and the others are mixed.
    /// </summary>
    public static T[] ChangeArr<T>(T[]? arr) => ChangeArr(arr, random);

    public static T[] ChangeArr<T>(T[]? arr, Random rng)
    {
        if (arr is null)
            return [];
        var list = new List<T>(arr.Length);
        foreach (var item in arr)
            list.Insert(rng.Next(list.Count), item);
        return list.ToArray();
    }
}
