namespace Lintavo.Challenge;

/// <summary>
/// The rules of a Challenge board, with no screen: rows of letters with their targets, which letters are revealed,
/// which rows are solved and locked, the swap, the word check and the choice of the tile a reveal needs. The
/// controller keeps one per level and draws its tiles and rows from it.
/// </summary>
public sealed class ChallengeBoard
{
    private readonly char[] _letters;
    private readonly bool[] _revealed;
    private readonly int[] _rowOf;

    public ChallengeBoard(IReadOnlyList<string> targets, string letters)
    {
        Targets = [.. targets];
        Starts = new int[Targets.Length];
        var at = 0;
        for (var r = 0; r < Targets.Length; r++)
        {
            Starts[r] = at;
            at += Targets[r].Length;
        }
        if (letters.Length != at)
            throw new ArgumentException($"{letters.Length} letters for {at} places", nameof(letters));
        _letters = letters.ToUpperInvariant().ToCharArray();
        _revealed = new bool[at];
        _rowOf = new int[at];
        for (var r = 0; r < Targets.Length; r++)
            for (var i = 0; i < Targets[r].Length; i++)
                _rowOf[Starts[r] + i] = r;
        Solved = new bool[Targets.Length];
        Locked = new bool[Targets.Length];
        Dirty = new bool[Targets.Length];
    }

    /// <summary>Each row's target; two rows may exchange theirs (<see cref="ExchangeTargets"/>).</summary>
    public string[] Targets { get; }
    public int[] Starts { get; }
    public bool[] Solved { get; }
    public bool[] Locked { get; }

    /// <summary>The row's letters changed since its last extra-word report.</summary>
    public bool[] Dirty { get; }

    public int RowCount => Targets.Length;
    public int Count => _letters.Length;
    public string Letters => new(_letters);

    public char LetterAt(int k) => _letters[k];
    public int RowOf(int k) => _rowOf[k];
    public int IndexInRow(int k) => k - Starts[_rowOf[k]];
    public char RightLetter(int k) => Targets[_rowOf[k]][IndexInRow(k)];
    public bool IsRevealed(int k) => _revealed[k];

    /// <summary>A tile that may be dragged or dropped on: not revealed and not in a locked row.</summary>
    public bool CanMove(int k) => k >= 0 && k < Count && !_revealed[k] && !Locked[_rowOf[k]];

    public string RowWord(int r) => new(_letters, Starts[r], Targets[r].Length);

    /// <summary>Whether any position of row <paramref name="r"/> is revealed.</summary>
    public bool RowHasReveal(int r)
    {
        for (var i = 0; i < Targets[r].Length; i++)
            if (_revealed[Starts[r] + i])
                return true;
        return false;
    }

    public void Swap(int a, int b)
    {
        (_letters[a], _letters[b]) = (_letters[b], _letters[a]);
        Dirty[_rowOf[a]] = true;
        Dirty[_rowOf[b]] = true;
    }

    public void Reveal(int k) => _revealed[k] = true;

    public void ExchangeTargets(int r1, int r2) => (Targets[r1], Targets[r2]) = (Targets[r2], Targets[r1]);

    /// <summary>Solved and locked at once (a row found solved without animation, or at the end of its animation).</summary>
    public void Lock(int r)
    {
        Solved[r] = true;
        Locked[r] = true;
    }

    public bool AllSolved => Solved.All(s => s);

    /// <summary>
    /// The word check after a change. <paramref name="pending"/> holds the targets not yet spelled and loses those
    /// spelled now; <paramref name="knownExtras"/> the extra words found before and gains new ones. A row spelling
    /// another row's target takes that target when neither row has a revealed tile. Extra words count only off a
    /// replay. Rows that are <paramref name="busy"/> (animating) are skipped.
    /// </summary>
    public CheckResult Check(bool animated, List<string> pending, Func<string, bool> isWord, List<string> knownExtras,
        bool isRepeat, Func<int, bool>? busy = null)
    {
        var result = new CheckResult();
        for (var r = 0; r < RowCount; r++)
        {
            if (Solved[r])
            {
                result.SolvedCount++;
                continue;
            }
            if (busy?.Invoke(r) ?? false)
                continue;
            var s = RowWord(r);
            if (pending.Contains(s))
            {
                var exchangedWith = -1;
                if (s != Targets[r])
                {
                    if (RowHasReveal(r))
                        continue;
                    var other = Array.IndexOf(Targets, s);
                    if (other >= 0 && RowHasReveal(other))
                    {
                        result.RefusedExchanges.Add((r, other));
                        continue;
                    }
                    if (other >= 0)
                    {
                        ExchangeTargets(r, other);
                        exchangedWith = other;
                    }
                }
                if (animated)
                    Solved[r] = true;
                else
                    Lock(r);
                pending.Remove(s);
                result.Solved.Add((r, exchangedWith));
                result.SolvedCount++;
            }
            else if (!isRepeat && isWord(s))
            {
                var isNew = !knownExtras.Contains(s);
                if (isNew)
                    knownExtras.Add(s);
                if (!animated)
                    continue;
                if (isNew)
                    result.NewExtras.Add((r, s));
                if (Dirty[r])
                {
                    Dirty[r] = false;
                    result.Flashes.Add((r, !isNew));
                }
            }
        }
        result.LevelDone = !animated && result.SolvedCount == RowCount;
        return result;
    }

    /// <summary>
    /// The position a letter hint reveals: the first unrevealed place of each unsolved row, the leftmost over all
    /// rows, the upper row on ties; -1 when there is none.
    /// </summary>
    public int NextHintPosition()
    {
        var best = -1;
        var bestI = int.MaxValue;
        for (var r = 0; r < RowCount; r++)
        {
            if (Solved[r])
                continue;
            for (var i = 0; i < Targets[r].Length; i++)
            {
                if (_revealed[Starts[r] + i])
                    continue;
                if (i < bestI)
                {
                    bestI = i;
                    best = Starts[r] + i;
                }
                break;
            }
        }
        return best;
    }

    /// <summary>
    /// The tile whose letter belongs at <paramref name="idx"/>: the tile itself when it already holds it, otherwise the
    /// first free tile showing it; -1 when no free tile shows it.
    /// </summary>
    public int FindRightCharByPosition(int idx)
    {
        var want = RightLetter(idx);
        if (_letters[idx] == want)
            return idx;
        for (var k = 0; k < Count; k++)
            if (k != idx && _letters[k] == want && CanMove(k))
                return k;
        return -1;
    }

    /// <summary>For the twinkle presentation: per letter of the first unsolved row's target, the first free tile showing it.</summary>
    public List<int> TwinkleTiles()
    {
        var list = new List<int>();
        var r = Array.IndexOf(Solved, false);
        if (r < 0)
            return list;
        foreach (var c in Targets[r])
            for (var k = 0; k < Count; k++)
                if (_letters[k] == c && !Locked[_rowOf[k]] && !list.Contains(k))
                {
                    list.Add(k);
                    break;
                }
        return list;
    }

    public sealed class CheckResult
    {
        /// <summary>Rows solved by this check, with the row whose target they took (-1 for none).</summary>
        public List<(int Row, int ExchangedWith)> Solved { get; } = [];
        public List<(int Row, string Word)> NewExtras { get; } = [];

        /// <summary>Rows to flash as an extra word, and whether the word was found before.</summary>
        public List<(int Row, bool Repeat)> Flashes { get; } = [];
        public List<(int Row, int Other)> RefusedExchanges { get; } = [];
        public int SolvedCount { get; set; }
        public bool LevelDone { get; set; }
    }
}
