using System.Collections;
using System.Diagnostics;

namespace Lintavo.Foundation;

/// <summary>
/// The bonus-word dictionary as a letter tree: one node per letter, a word held when the node of its last letter
/// marks the end of a word. Words are added and found lower-cased (invariant), so the player's case never matters.
/// The nodes live in flat arrays (letter, first child, next sibling, word end) rather than one object and one map
/// each: the whole tree is a handful of arrays, so building it leaves the collector nothing to trace and every
/// frame of the build stays short. Built once at start-up and only read afterwards.
/// </summary>
public sealed class WordsTool
{
    /// <summary>Words in one step of <see cref="AddWordsStepwise"/> after the first step's single word.</summary>
    public const int WordsPerFrame = 3000;

    /// <summary>
    /// The building time the loading may spend in one frame: steps run on until it is used up, so the build does
    /// not wait for the display's refresh after every step, and half a 60 Hz frame is left for drawing it.
    /// </summary>
    public const double FrameBudgetSeconds = 0.008;

    private const int None = -1;
    private const int Root = 0;

    private char[] _chr;
    private int[] _child;
    private int[] _sibling;
    private bool[] _isWord;
    private int _nodes;

    public WordsTool(int capacity = 64)
    {
        capacity = Math.Max(2, capacity);
        _chr = new char[capacity];
        _child = new int[capacity];
        _sibling = new int[capacity];
        _isWord = new bool[capacity];
        _child[Root] = None;
        _sibling[Root] = None;
        _nodes = 1;
    }

    /// <summary>How many words are held.</summary>
    public int Count { get; private set; }

    /// <summary>How many letter nodes the tree has; a word that begins another shares its nodes.</summary>
    public int NodeCount => _nodes - 1;

    /// <summary>Adds the word lower-cased; an empty word is ignored. Adding a held word changes nothing.</summary>
    public void AddWord(string? word)
    {
        if (!string.IsNullOrEmpty(word))
            AddWord(word.AsSpan());
    }

    public void AddWords(IEnumerable<string> words)
    {
        foreach (var w in words)
            AddWord(w);
    }

    /// <summary>True when the lower-cased word is held; an empty word never is.</summary>
    public bool FindWord(string? word)
    {
        var node = Walk(word);
        return node != None && _isWord[node];
    }

    /// <summary>The node the letters of <paramref name="prefix"/> lead to, or null when no held word begins so.</summary>
    public WordsClass? GetNode(string prefix)
    {
        var node = Walk(prefix);
        if (node == None)
            return null;
        var children = 0;
        for (var n = _child[node]; n != None; n = _sibling[n])
            children++;
        return new WordsClass(_chr[node], prefix!.Length - 1, _isWord[node] ? prefix.ToLowerInvariant() : string.Empty, children);
    }

    /// <summary>
    /// Adds the lines of <paramref name="text"/> (line feeds and carriage returns, blank lines dropped, nothing else
    /// trimmed) step by step: a step ends after the word with index i when i is a multiple of 3,000, so the first
    /// step adds one word and every later one 3,000. The first step ends its frame; later steps run on in the same
    /// frame until <paramref name="frameBudget"/> seconds of <paramref name="clock"/> (the process's monotonic clock
    /// by default) have gone since the frame's first step began; with no budget every step ends its frame.
    /// </summary>
    public IEnumerator AddWordsStepwise(string text, double frameBudget = 0, Func<double>? clock = null)
    {
        clock ??= MonotonicSeconds;
        // A word list needs about one node per four characters; sizing for one per three means the arrays are made
        // once, in the first frame, and never grown during the build.
        EnsureCapacity(_nodes + text.Length / 3);
        var i = 0;
        var pos = 0;
        var frameStart = clock();
        while (NextLine(text, ref pos, out var start, out var length))
        {
            AddWord(text.AsSpan(start, length));
            if (i % WordsPerFrame == 0 && (i == 0 || clock() - frameStart >= frameBudget))
            {
                yield return null;
                frameStart = clock();
            }
            i++;
        }
    }

    private static double MonotonicSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    private void AddWord(ReadOnlySpan<char> word)
    {
        var node = Root;
        foreach (var c in word)
            node = GetOrAdd(node, char.ToLowerInvariant(c));
        if (_isWord[node])
            return;
        _isWord[node] = true;
        Count++;
    }

    // The node the lower-cased letters lead to; None for an empty text or a path the tree does not hold.
    private int Walk(string? letters)
    {
        if (string.IsNullOrEmpty(letters))
            return None;
        var node = Root;
        foreach (var c in letters)
        {
            node = Find(node, char.ToLowerInvariant(c));
            if (node == None)
                return None;
        }
        return node;
    }

    private int Find(int parent, char c)
    {
        for (var n = _child[parent]; n != None; n = _sibling[n])
        {
            if (_chr[n] == c)
                return n;
        }
        return None;
    }

    private int GetOrAdd(int parent, char c)
    {
        var found = Find(parent, c);
        if (found != None)
            return found;
        EnsureCapacity(_nodes + 1);
        var added = _nodes++;
        _chr[added] = c;
        _child[added] = None;
        _sibling[added] = _child[parent];
        _child[parent] = added;
        return added;
    }

    private void EnsureCapacity(int needed)
    {
        if (needed <= _chr.Length)
            return;
        var size = Math.Max(needed, _chr.Length * 2);
        Array.Resize(ref _chr, size);
        Array.Resize(ref _child, size);
        Array.Resize(ref _sibling, size);
        Array.Resize(ref _isWord, size);
    }

    private static bool NextLine(string text, ref int pos, out int start, out int length)
    {
        while (pos < text.Length && text[pos] is '\n' or '\r')
            pos++;
        start = pos;
        while (pos < text.Length && text[pos] is not ('\n' or '\r'))
            pos++;
        length = pos - start;
        return length > 0;
    }

    /// <summary>A look at one node: its letter, its depth (0 for a first letter), the word ending there (or empty) and how many next letters it has.</summary>
    public readonly record struct WordsClass(char chr, int index, string str, int childCount);
}
