/*
 * Holds one answer word as an ordered list of cells and passes show, hint, star and state requests
 * on to them. Build makes the component, and InitWord must run next, since it fills the cell list
 * that the other methods loop over. Cells come from a factory and can belong to two crossing
 * words, so a flag or trigger set through one word is also seen by the other. When the word is
 * found, SetChildShow starts the letter flights and the last cell's landing raises onWordShown.
 * ClearChild resets the cells and empties the list.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Hints;
using Lintavo.Puzzle.Swipe;

namespace Lintavo.Puzzle.Board;

/// <summary>One answer word on the board: its start cell, direction, cells (shared where words cross) and crossing words.</summary>
public sealed class TolvicWord : Component
{
    public const string TemplateName = "Word";

    public bool isUse;
    public int wordIdx;
    public int startX;
    public int startY;
    public int direct;
    public string baseWord = string.Empty;
    public readonly List<TolvicChar> listChars = new();
    public readonly List<int> listNextWordIdx = new();
    public RectTransform rectSelf = null!;

    /// <summary>Runs when the last flying letter of the word has landed.</summary>
    public Action<TolvicWord>? onWordShown;

    /// <summary>
    /// Created on first use and kept, so showing the word again allocates no new delegate.
    /// </summary>
    private TolvicChar.EventMoveOver? _lastLanded;

    public static TolvicWord Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(TemplateName, parent);
        var w = go.AddComponent<TolvicWord>();
        w.rectSelf = go.RectTransform!;
        return w;
    }

    /// <summary>Builds the word's cells through <paramref name="cells"/> (the controller's cell factory).</summary>
    public void InitWord(Transform parent, string word, int sx, int sy, int dir, int idx, in BoardGeometry grid,
        Func<Transform, int, int, char, TolvicChar> cells, Action<int>? levelWidth = null)
    {
        wordIdx = idx;
        startX = sx;
        startY = sy;
        direct = dir;
        baseWord = word.ToUpperInvariant();
        listNextWordIdx.Clear();
        // Must come before the list is cleared, because it hides the cells of the previous word
        // through that list.
        SetChildShow(false);
        listChars.Clear();
        rectSelf.SizeDelta = dir == 0
            ? new Vector2(grid.charW * word.Length, grid.charH)
            : new Vector2(grid.charW, grid.charH * word.Length);
        var sum = Vector3.Zero;
        for (var k = 0; k < word.Length; k++)
        {
            var x = dir == 0 ? sx + k : sx;
            var y = dir == 0 ? sy : sy + k;
            var cell = cells(parent, x, y, word[k]);
            levelWidth?.Invoke(x);
            if (dir == 0)
            {
                // Across and down words write separate index fields, so a crossing cell keeps its
                // place in both words.
                cell.horIdx = k;
                cell.horWordIdx = idx;
            }
            else
            {
                cell.verIdx = k;
                cell.verWordIdx = idx;
            }
            cell.isSpell = false;
            listChars.Add(cell);
            sum += cell.Transform.LocalPosition;
        }
        Transform.SetParent(parent, false);
        // The average of the cell positions is the word's centre: cells at x 0, 100 and 200 put it
        // at 100. An empty word would divide by zero.
        if (word.Length > 0)
            Transform.LocalPosition = sum / word.Length;
    }

    /// <summary>False hides the word's cells; true flies the spelled letters into them from the preview tiles.</summary>
    public void SetChildShow(bool show, IReadOnlyList<ResultItem>? tiles = null)
    {
        // On an inactive word nothing changes and onWordShown is not raised.
        if (!GameObject.ActiveInHierarchy)
            return;
        if (!show)
        {
            foreach (var c in listChars)
                c.GameObject.SetActive(false);
            return;
        }
        for (var k = 0; k < listChars.Count; k++)
        {
            var cell = listChars[k];
            cell.GameObject.SetActive(true);
            var last = k == listChars.Count - 1;
            // With fewer tiles than letters, the remaining letters all fly from the last tile;
            // with no tiles, tile stays null and the cells fill in place.
            var tile = tiles != null && tiles.Count > 0 ? tiles[Math.Min(k, tiles.Count - 1)] : null;
            // Only the last cell carries the callback, so onWordShown is raised once per showing.
            // Without tiles it is raised before this method returns.
            TolvicChar.EventMoveOver? done = last ? _lastLanded ??= LastLanded : null;
            if (tile == null)
            {
                cell.SetTrigger("Show", 0);
                cell.InitShowChar();
                done?.Invoke(cell);
                continue;
            }
            cell.InitShowAnimation(tile, FlightTiming.LetterDelay(k, direct), done);
        }
    }

    private void LastLanded(TolvicChar cell) => onWordShown?.Invoke(this);

    /// <summary>Every active cell plays <paramref name="trigger"/>; "Tips" staggers them 0.05 s apart.</summary>
    public void SetChildTrigger(string trigger)
    {
        // Counts active cells only, so hidden ones leave no gap in the stagger: the third active
        // cell waits 0.10 s.
        var k = 0;
        foreach (var c in listChars)
        {
            if (!c.GameObject.ActiveSelf)
                continue;
            c.SetTrigger(trigger, trigger == "Tips" ? k * 0.05f : 0);
            k++;
        }
    }

    /// <summary>Shows the letters revealed so far (bit k + 1 of <paramref name="mask"/> for letter k).</summary>
    public void SetChildTips(int mask)
    {
        for (var k = 0; k < listChars.Count; k++)
        {
            var c = listChars[k];
            // Bit 0 is skipped: mask 6 has bits 1 and 2 set, which reveals letters 0 and 1 and
            // hides the rest.
            if ((mask & (1 << ((k + 1) & 31))) == 0)
                c.SetTrigger("Hide", 0);
            else if (!c.IsShowTips())
                c.SetTrigger("Half", 0);
        }
    }

    /// <summary>A word found before the level was reopened: every cell filled at once.</summary>
    public void InitChildShow()
    {
        foreach (var c in listChars)
        {
            c.GameObject.SetActive(true);
            c.SetTrigger("Show", 0);
            c.InitShowChar();
        }
    }

    /// <summary>Gives the cells back to the pool.</summary>
    public void ClearChild()
    {
        foreach (var c in listChars)
        {
            c.starCount = 0;
            c.SetTrigger("Show", 0);
            c.ResetChar();
            c.isUse = false;
            c.isSpell = false;
        }
        // Drops only this word's references; the cell objects are not destroyed here.
        listChars.Clear();
    }

    public void SetWordSpell()
    {
        foreach (var c in listChars)
            c.isSpell = true;
    }

    /// <summary>
    /// Crossing words can complete this one, since their shared cells count as spelled here too. A
    /// word without cells is not spelled.
    /// </summary>
    public bool IsWordSpell()
    {
        foreach (var c in listChars)
        {
            if (!c.isSpell)
                return false;
        }
        return listChars.Count > 0;
    }

    /// <summary>
    /// Unlike IsWordSpell, a word without cells counts as shown.
    /// </summary>
    public bool IsWordShow()
    {
        foreach (var c in listChars)
        {
            if (!c.IsCharShow())
                return false;
        }
        return true;
    }

    public bool IsMove()
    {
        foreach (var c in listChars)
        {
            if (c.IsMove())
                return true;
        }
        return false;
    }

    public bool IsDisapper()
    {
        foreach (var c in listChars)
        {
            if (c.IsDisappear())
                return true;
        }
        return false;
    }

    public int GetChildCount() => listChars.Count;

    /// <summary>
    /// An index outside the range gives the nearest end: with five cells, -1 returns the first and
    /// 9 the last. The word must have at least one cell.
    /// </summary>
    public TolvicChar GetChild(int idx) => listChars[Math.Clamp(idx, 0, listChars.Count - 1)];

    public int GetChildIndex(TolvicChar cell) => listChars.IndexOf(cell);

    public int GetGoldNum()
    {
        var n = 0;
        foreach (var c in listChars)
        {
            if (c.hasGold)
                n++;
        }
        return n;
    }

    /// <summary>
    /// Clearing a shared cell also removes it from the crossing word's GetGoldNum, so its gold is
    /// not counted twice.
    /// </summary>
    public void SetGetGold()
    {
        foreach (var c in listChars)
            c.hasGold = false;
    }

    public void SetWordGold(int golds, int mask)
    {
        for (var k = 0; k < listChars.Count; k++)
        {
            var c = listChars[k];
            var bit = (mask & (1 << ((k + 1) & 31))) != 0;
            // A value of 5 is spread over unrevealed letters as 5 on the first and 1 on each
            // other; revealed letters take golds itself. Four letters with golds 5 and mask 4 get
            // 5, 5, 1, 1, while golds 2 gives 2 to each.
            c.starCount = !bit && golds == 5 ? (k == 0 ? 5 : 1) : golds;
            c.SetTrigger(bit ? "Half" : "Hide", 0);
        }
    }
}
