namespace Lintavo.SideGames;

/// <summary>
/// Draws list positions at random without repeating one until every position has come up, so an entry does not
/// return within a game; a new game starts a fresh deck. A list that grew or shrank starts one too.
/// </summary>
public sealed class EntryDeck
{
    private readonly List<int> _left = [];
    private int _count = -1;
    private int _last = -1;

    /// <summary>A position from 0 to <paramref name="count"/> − 1, or -1 for an empty list.</summary>
    public int Draw(int count, Random random)
    {
        if (count <= 0)
            return -1;
        if (count != _count)
        {
            _count = count;
            _last = -1;
            _left.Clear();
        }
        if (_left.Count == 0)
        {
            // The last of a used-up deck does not open the next one.
            for (var i = 0; i < count; i++)
            {
                if (i != _last || count == 1)
                    _left.Add(i);
            }
        }
        var k = random.Next(_left.Count);
        _last = _left[k];
        _left[k] = _left[^1];
        _left.RemoveAt(_left.Count - 1);
        return _last;
    }

    public void Reset()
    {
        _count = -1;
        _last = -1;
        _left.Clear();
    }
}
