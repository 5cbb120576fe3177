using System.Collections;

namespace Lintavo.foundation;

/// <summary>
/// The bonus-word dictionary as a letter tree: one node per letter, a word held when the node of its last letter
/// carries it. Words are added and found lower-cased (invariant), so the player's case never matters.
/// Built once at start-up and only read afterwards.
/// </summary>
public sealed class WordsTool
{
    /// <summary>Words added per frame by <see cref="AddWordsStepwise"/> after the first frame's single word.</summary>
    public const int WordsPerFrame = 3000;

    public readonly Dictionary<char, WordsClass> dicWords = [];

    public int Count { get; private set; }

    /// <summary>Adds the word lower-cased; an empty word is ignored. Adding a held word changes nothing.</summary>
    public void AddWord(string? word)
    {
        if (string.IsNullOrEmpty(word))
            return;
        var lower = word.ToLowerInvariant();
        var map = dicWords;
        WordsClass? node = null;
        for (var i = 0; i < lower.Length; i++)
        {
            var c = lower[i];
            if (!map.TryGetValue(c, out node))
            {
                node = new WordsClass(c, i);
                map.Add(c, node);
            }
            map = node.dic;
        }
        if (node!.str.Length == 0)
        {
            node.str = lower;
            Count++;
        }
    }

    public void AddWords(IEnumerable<string> words)
    {
        foreach (var w in words)
            AddWord(w);
    }

    /// <summary>True when the lower-cased word is held; an empty word never is.</summary>
    public bool FindWord(string? word)
    {
        if (string.IsNullOrEmpty(word))
            return false;
        var map = dicWords;
        WordsClass? node = null;
        foreach (var c in word)
        {
            if (!map.TryGetValue(char.ToLowerInvariant(c), out node))
                return false;
            map = node.dic;
        }
        return node!.str.Length > 0;
    }

    /// <summary>
    /// Adds the lines of <paramref name="text"/> (line feeds and carriage returns, blank lines dropped, nothing else
    /// trimmed) step by step: after the word with index i the routine yields when i is a multiple of 3,000, so the
    /// first frame adds one word and every later frame 3,000.
    /// </summary>
    public IEnumerator AddWordsStepwise(string text)
    {
        var i = 0;
        var pos = 0;
        while (NextLine(text, ref pos, out var start, out var length))
        {
            AddWord(text.Substring(start, length));
            if (i % WordsPerFrame == 0)
                yield return null;
            i++;
        }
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

    /// <summary>One node of the tree.</summary>
    public sealed class WordsClass(char chr, int index)
    {
        public readonly char chr = chr;

        /// <summary>Depth: 0 for a first letter.</summary>
        public readonly int index = index;

        /// <summary>The whole word ending here, or empty when none does.</summary>
        public string str = string.Empty;

        public readonly Dictionary<char, WordsClass> dic = [];
    }
}
