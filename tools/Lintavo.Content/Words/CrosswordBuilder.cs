/*
 * Searches greedily for a board on a fixed 64 by 64 scratch grid. Build runs the attempts; each
 * one clears the shared grid, bounds and word list, puts the first word down, then asks BestSpot
 * for the cheapest legal crossing of each further word and commits it with Place. Fits only reads
 * the grid, so candidates are tried without undoing anything. The attempts share these fields, so
 * one instance must not run two builds at once.
 */
namespace Lintavo.Content.Words;

/// <summary>
/// Lays words out as a crossword: the first word across, then each further word crossing the board at a matching
/// letter, never running alongside or end to end with another word. Several greedy attempts with different word
/// orders are tried and the fullest, most compact board wins.
/// </summary>
public sealed class CrosswordBuilder
{
    private const int Size = 64;
    private const int Origin = 24;
    private readonly char[] _cell = new char[Size * Size];
    /// <summary>
    /// One bit per direction, 1 for across and 2 for down, so a crossing cell holds 3.
    /// </summary>
    private readonly byte[] _use = new byte[Size * Size];
    private readonly List<PlacedWord> _placed = [];
    private int _minX, _maxX, _minY, _maxY;

    public CrosswordBuilder(int maxCols, int maxRows)
    {
        MaxCols = maxCols;
        MaxRows = maxRows;
    }

    public int MaxCols { get; }
    public int MaxRows { get; }

    /// <summary>Places <paramref name="first"/> and up to <paramref name="target"/> − 1 of the others (upper case).</summary>
    public (int Cols, int Rows, List<PlacedWord> Words) Build(string first, IReadOnlyList<string> others, int target, Rng rng, int attempts)
    {
        List<PlacedWord>? best = null;
        var bestScore = double.MaxValue;
        var order = others.ToList();
        for (var a = 0; a < attempts; a++)
        {
            // The random part stays below 2.5, so a 4-letter word can pass a 6-letter one (6.4
            // against 6.1) but a 3-letter word cannot.
            var keyed = order.Select(w => (w, k: w.Length + rng.NextDouble() * 2.5)).OrderByDescending(p => p.k).Select(p => p.w).ToList();
            Attempt(first, keyed, target, rng);
            var cols = _maxX - _minX + 1;
            var rows = _maxY - _minY + 1;
            // Lower is better: a full 5 by 7 board scores 35 + 4 = 39, the same board one word
            // short 1039.
            var score = (target - _placed.Count) * 1000.0 + cols * rows + Math.Abs(cols - rows) * 2.0;
            if (score < bestScore)
            {
                bestScore = score;
                best = Normalised();
            }

            // With 10 attempts a full board can end the search after the sixth at the earliest. At
            // least one attempt must run, or best stays null.
            if (_placed.Count == target && a >= attempts / 2)
                break;
        }

        var result = best!;
        return (result.Max(w => w.CellX(w.Length - 1)) + 1, result.Max(w => w.CellY(w.Length - 1)) + 1, result);
    }

    private void Attempt(string first, List<string> others, int target, Rng rng)
    {
        Array.Clear(_cell);
        Array.Clear(_use);
        _placed.Clear();
        _minX = _maxX = _minY = _maxY = Origin;
        Place(new PlacedWord(first, Origin, Origin, 0));
        foreach (var w in others)
        {
            if (_placed.Count >= target)
                break;
            var spot = BestSpot(w, rng);
            // A word without a spot is dropped for this attempt, even if a later word would have
            // opened a crossing for it.
            if (spot != null)
                Place(spot);
        }
    }

    private PlacedWord? BestSpot(string w, Rng rng)
    {
        PlacedWord? best = null;
        var bestScore = double.MaxValue;
        foreach (var p in _placed)
        {
            var dir = 1 - p.Dir;
            for (var j = 0; j < p.Length; j++)
            {
                for (var k = 0; k < w.Length; k++)
                {
                    if (p.Text[j] != w[k])
                        continue;
                    int cx = p.CellX(j), cy = p.CellY(j);
                    // Shifts the start back by k so that both letters share a cell: POT across at
                    // 24,24 has its O at 25,24, so TOP goes down from 25,23.
                    var cand = dir == 0 ? new PlacedWord(w, cx - k, cy, 0) : new PlacedWord(w, cx, cy - k, 1);
                    var crossings = Fits(cand);
                    if (crossings <= 0)
                        continue;
                    int minX = Math.Min(_minX, cand.X), maxX = Math.Max(_maxX, cand.CellX(w.Length - 1));
                    int minY = Math.Min(_minY, cand.Y), maxY = Math.Max(_maxY, cand.CellY(w.Length - 1));
                    int cols = maxX - minX + 1, rows = maxY - minY + 1;
                    if (cols > MaxCols || rows > MaxRows)
                        continue;
                    var score = cols * rows + Math.Abs(cols - rows) * 1.5 - crossings * 4 + rng.NextDouble() * 3;
                    if (score < bestScore)
                    {
                        bestScore = score;
                        best = cand;
                    }
                }
            }
        }

        return best;
    }

    /// <summary>The number of crossings of a legal placement, or −1.</summary>
    private int Fits(PlacedWord c)
    {
        int dx = c.Dir == 0 ? 1 : 0, dy = 1 - dx;
        // Keeps a free cell at both ends and a margin beside the word, so the neighbour reads
        // below stay inside the grid.
        if (c.X - dx < 1 || c.Y - dy < 1 || c.CellX(c.Length - 1) + dx >= Size - 1 || c.CellY(c.Length - 1) + dy >= Size - 1)
            return -1;
        if (Letter(c.X - dx, c.Y - dy) != '\0' || Letter(c.CellX(c.Length - 1) + dx, c.CellY(c.Length - 1) + dy) != '\0')
            return -1;
        var bit = (byte)(1 << c.Dir);
        var crossings = 0;
        for (var k = 0; k < c.Length; k++)
        {
            int x = c.CellX(k), y = c.CellY(k);
            var existing = Letter(x, y);
            if (existing != '\0')
            {
                if (existing != c.Text[k] || (_use[x * Size + y] & bit) != 0)
                    return -1;
                crossings++;
            }
            else if (Letter(x + dy, y + dx) != '\0' || Letter(x - dy, y - dx) != '\0')
            {
                // A new letter touching a letter at its side would form a run that is no placed
                // word. Crossing cells skip this test, as their neighbours belong to the crossed
                // word.
                return -1;
            }
        }

        // A word whose every cell is already filled would add nothing to the board, so it is
        // refused.
        return crossings < c.Length ? crossings : -1;
    }

    private char Letter(int x, int y) => _cell[x * Size + y];

    private void Place(PlacedWord w)
    {
        for (var k = 0; k < w.Length; k++)
        {
            int x = w.CellX(k), y = w.CellY(k);
            _cell[x * Size + y] = w.Text[k];
            _use[x * Size + y] |= (byte)(1 << w.Dir);
        }

        _minX = Math.Min(_minX, w.X);
        _minY = Math.Min(_minY, w.Y);
        _maxX = Math.Max(_maxX, w.CellX(w.Length - 1));
        _maxY = Math.Max(_maxY, w.CellY(w.Length - 1));
        _placed.Add(w);
    }

    /// <summary>
    /// Makes shifted copies, because the next attempt clears _placed. The placing order is kept, so
    /// the first word stays at index 0.
    /// </summary>
    private List<PlacedWord> Normalised() => _placed.Select(w => w with { X = w.X - _minX, Y = w.Y - _minY }).ToList();
}
