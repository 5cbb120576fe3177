/*
 * Keeps prizes, pictures and draw weights in parallel rows, so one table number and one segment
 * index address all of them; each row needs WheelSpin.Segments entries.
 */
namespace Lintavo.Daily;

/// <summary>The lucky wheel's three prize tables: coins when positive; -1 hint, -2 pick, -3 Challenge hint, -4 magic word.</summary>
public static class WheelTables
{
    public static readonly int[][] Data =
    [
        [-1, 10, -2, 20, -3, 50, -4, 100],
        [-1, 10, 50, 30, -2, 40, 20, 100],
        [-3, 10, 50, 30, -4, 40, 20, 100],
    ];

    public static readonly int[][] ImageIdx =
    [
        [0, 1, 2, 3, 4, 5, 6, 7],
        [0, 1, 5, 3, 2, 3, 1, 7],
        [4, 1, 5, 3, 6, 3, 1, 7],
    ];

    public static readonly int[][] WeightHigh =
    [
        [5, 10, 8, 10, 10, 7, 10, 5],
        [5, 10, 8, 10, 5, 7, 10, 4],
        [5, 10, 8, 10, 5, 7, 10, 4],
    ];

    /// <summary>
    /// A weight of 0 is never drawn by WheelSpin.DrawIndex, which rules out prize -2 in tables 0
    /// and 1.
    /// </summary>
    public static readonly int[][] WeightLow =
    [
        [6, 12, 0, 11, 11, 8, 11, 6],
        [5, 11, 8, 11, 0, 8, 11, 4],
        [5, 10, 8, 10, 5, 7, 10, 4],
    ];

    /// <summary>
    /// Returns the shared row, not a copy: writing to it would change later draws.
    /// </summary>
    public static int[] Weights(int table, int levelIndex) => levelIndex >= 21 ? WeightHigh[table] : WeightLow[table];
}
