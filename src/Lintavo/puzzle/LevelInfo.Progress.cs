using System.Globalization;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Puzzle;

// Found words, revealed letters, coin cells and the counts the wheel and the analytics ask for.
public sealed partial class LevelInfo
{
    public static int Bit(int index) => 1 << ((index + 1) & 31);

    public bool GetIsWrited(int i) => (wordIsWrited & Bit(i)) != 0;

    public void SetIsWrited(int i)
    {
        wordIsWrited |= Bit(i);
        AddWriteWord(i);
    }

    public void AddWriteWord(int i)
    {
        for (var k = 0; k < arrOrgWord[i].Length; k++)
        {
            var xy = CellKey(GetWordX(i, k), GetWordY(i, k));
            if (!nowWritedXY.Contains(xy))
                nowWritedXY.Add(xy);
        }
    }

    public void InitWriteWord()
    {
        nowWritedXY.Clear();
        for (var i = 0; i < arrOrgWord.Count; i++)
        {
            if (GetIsWrited(i))
                AddWriteWord(i);
        }
    }

    public int GetWordX(int i, int k) => arrOrgDirction[i] == 0 ? arrOrgWordx[i] + k : arrOrgWordx[i];

    public int GetWordY(int i, int k) => arrOrgDirction[i] == 1 ? arrOrgWordy[i] + k : arrOrgWordy[i];

    public static string CellKey(int x, int y) =>
        x.ToString(CultureInfo.InvariantCulture) + "_" + y.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first answer word in file order not yet found, or "" when all are.</summary>
    public string GetNeedWriteWord()
    {
        for (var i = 0; i < arrOrgWord.Count; i++)
        {
            if (!GetIsWrited(i))
                return arrOrgWord[i];
        }
        return string.Empty;
    }

    public bool IsCharTips(int i, int k) => (arrCharTips[i] & Bit(k)) != 0;

    /// <summary>
    /// Reveals letter <paramref name="charIdx"/> of a word, or with -1 the first letter not yet revealed, not on a
    /// found cell and other than <paramref name="hideChr"/>. Returns the letter index, -1 when none is left.
    /// </summary>
    public int SetTipsValue(int wordIdx, int charIdx, char hideChr)
    {
        if (charIdx >= 0)
        {
            if (charIdx >= arrOrgWord[wordIdx].Length)
            {
                Log.Warning("charIdx 溢出了");
                return charIdx;
            }
            arrCharTips[wordIdx] |= Bit(charIdx);
            return charIdx;
        }
        var k = GetWordMinTipsIdx(wordIdx, hideChr);
        if (k == int.MaxValue)
            return -1;
        arrCharTips[wordIdx] |= Bit(k);
        return k;
    }

    /// <summary>The letter <see cref="SetTipsValue"/> with -1 would reveal; int.MaxValue when the word is found or has none.</summary>
    public int GetWordMinTipsIdx(int wordIdx, char hideChr)
    {
        if (GetIsWrited(wordIdx))
            return int.MaxValue;
        var word = arrOrgWord[wordIdx];
        var hide = char.ToUpperInvariant(hideChr);
        for (var k = 0; k < word.Length; k++)
        {
            if (IsCharTips(wordIdx, k) || char.ToUpperInvariant(word[k]) == hide)
                continue;
            if (nowWritedXY.Contains(CellKey(GetWordX(wordIdx, k), GetWordY(wordIdx, k))))
                continue;
            return k;
        }
        return int.MaxValue;
    }

    /// <summary>The revealed-letter set with every letter of word <paramref name="i"/> revealed.</summary>
    public int GetTipsTotal(int i) => (int)((1L << (arrOrgWord[i].Length + 1)) - 2);

    public bool GetGoldsAdd(int g) => (wordGoldsAdd & Bit(g)) != 0;

    public void SetGoldsAdd(int g) => wordGoldsAdd |= Bit(g);

    /// <summary>Letters of word <paramref name="i"/> on a coin cell not yet collected.</summary>
    public int GetGoldCount(int i)
    {
        var count = 0;
        for (var k = 0; k < arrOrgWord[i].Length; k++)
        {
            int x = GetWordX(i, k), y = GetWordY(i, k);
            for (var g = 0; g < arrGoldx.Count; g++)
            {
                if (arrGoldx[g] == x && arrGoldy[g] == y && !GetGoldsAdd(g))
                    count++;
            }
        }
        return count;
    }

    public bool FindAllGold()
    {
        for (var g = 0; g < arrGoldx.Count; g++)
        {
            if (!GetGoldsAdd(g))
                return false;
        }
        return true;
    }

    /// <summary>Answer words holding <paramref name="c"/> upper-cased; given (lower-case) letters do not count.</summary>
    public int GetContainCharWordCount(char c) => CountContaining(arrOrgWord, char.ToUpperInvariant(c));

    public int GetContainCharExtraCount(char c) => CountContaining(arrExtraWord, char.ToUpperInvariant(c));

    /// <summary>Every listed extra word found (true for a level that lists none).</summary>
    public bool IsFindAll()
    {
        for (var i = 0; i < arrExtraWord.Count; i++)
        {
            if ((wordExtraAdd & Bit(i)) == 0)
                return false;
        }
        return true;
    }

    public bool IsAllWordsWrited()
    {
        for (var i = 0; i < arrOrgWord.Count; i++)
        {
            if (!GetIsWrited(i))
                return false;
        }
        return true;
    }

    /// <summary>Whether some unfound word still has a letter a hint could reveal.</summary>
    public bool HasHintChar(char hideChr)
    {
        for (var i = 0; i < arrOrgWord.Count; i++)
        {
            if (GetWordMinTipsIdx(i, hideChr) != int.MaxValue)
                return true;
        }
        return false;
    }

    private static int CountContaining(List<string> words, char c)
    {
        var n = 0;
        foreach (var w in words)
        {
            if (w.Contains(c))
                n++;
        }
        return n;
    }
}
