namespace Lintavo.Puzzle;

/// <summary>
/// The player's stars, the one place they change. A credit past the largest balance stops there, a spend of more
/// than is held is refused, and every change (not a load) raises <see cref="Changed"/> once, which saves and redraws.
/// </summary>
public sealed class StarBalance
{
    public int Value { get; private set; }

    /// <summary>The balance after a change.</summary>
    public event Action<int>? Changed;

    /// <summary>Takes the saved balance at start-up; nothing to save or redraw yet. A negative save reads as 0.</summary>
    public void Load(int saved) => Value = Math.Max(0, saved);

    /// <summary>Adds <paramref name="count"/> stars (nothing for 0 or less), stopping at the largest balance.</summary>
    public void Credit(int count)
    {
        if (count > 0)
            Set((int)Math.Min(int.MaxValue, (long)Value + count));
    }

    /// <summary>Takes <paramref name="price"/> stars; false, with the balance kept, when fewer are held.</summary>
    public bool TrySpend(int price)
    {
        if (price < 0 || price > Value)
            return false;
        Set(Value - price);
        return true;
    }

    /// <summary>Replaces the balance (the cloud merge, a developer command); below 0 is read as 0.</summary>
    public void Set(int value)
    {
        value = Math.Max(0, value);
        if (value == Value)
            return;
        Value = value;
        Changed?.Invoke(value);
    }
}
