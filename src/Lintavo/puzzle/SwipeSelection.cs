namespace Lintavo.Puzzle;

/// <summary>
/// The letters of one swipe, in order, by wheel slot. A letter joins once; stepping back onto the second-to-last
/// letter removes the last; any other selected letter is ignored.
/// </summary>
public sealed class SwipeSelection
{
    private readonly List<int> _slots = new(16);

    public int Count => _slots.Count;

    public int this[int i] => _slots[i];

    public bool Contains(int slot) => _slots.Contains(slot);

    /// <summary>Appends <paramref name="slot"/>; false when it is already selected.</summary>
    public bool TryAdd(int slot)
    {
        if (_slots.Contains(slot))
            return false;
        _slots.Add(slot);
        return true;
    }

    /// <summary>Removes the last letter when <paramref name="slot"/> is the one before it; returns the removed slot or -1.</summary>
    public int TryStepBack(int slot)
    {
        var n = _slots.Count;
        if (n < 2 || _slots[n - 2] != slot)
            return -1;
        var last = _slots[n - 1];
        _slots.RemoveAt(n - 1);
        return last;
    }

    public void Clear() => _slots.Clear();
}
