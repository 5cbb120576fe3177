/*
 * Runs the letter wheel as a small state machine over a pool of cups. InitPan gives each letter a
 * cup and an angle, SetTrigger starts the roll in or out, and ReorderPanWord shuffles a resting
 * wheel. Each move passes CharAnimOver to its cups; once every cup in listChar has reported, it
 * finishes the step according to status. So status must be set before the cups start, and listChar
 * must not change size during a move. Angles are in degrees, with 90 at the top and 270 at the
 * bottom.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.SideGames;

/// <summary>The world-boss letter wheel: cups on an ellipse that roll in from the left, shuffle, and leave to the right.</summary>
public sealed class WorldTable : Component
{
    public const int Status_Out = 0;
    public const int Status_MoveIn = 1;
    public const int Status_In = 2;
    public const int Status_MoveOut = 4;
    public const int Status_Shuffle = 5;

    public delegate void ChangeStatus(int old, int now);

    public RectTransform? pcharParent;
    /// <summary>
    /// The cups in use, in ring order: clockwise from the top. The index fields and GetListChar
    /// refer to this order.
    /// </summary>
    public readonly List<WorldCup> listChar = new();
    /// <summary>
    /// Holds the cups GetPanChar has created, shown or not; an inactive one counts as free.
    /// </summary>
    public readonly List<WorldCup> listCharPool = new();
    /// <summary>
    /// The same cups as listChar, sorted by angle for the current move, so that the ring order
    /// stays untouched.
    /// </summary>
    public readonly List<WorldCup> listCharAnim = new();
    public string baseChar = string.Empty, initChar = string.Empty;
    public float radius_w = 280, radius_h = 210;
    public float scaleRadio = 1;
    public int status;
    public int charAnimCount;
    /// <summary>
    /// Positions in listChar, or -1 for none; a shuffle changes which cup they point to.
    /// </summary>
    public int hideCharIndex = -1, needCharIndex = -1;
    public Transform? oldParent;
    public int oldChildIndex;
    public PackData? packData;
    public ChangeStatus? changeStatus;
    public Random random = new();

    public Vector3 Ellipse(float angle) => VZClass.Utils.GetEllipsePosition(angle, Vector3.Zero, radius_w, radius_h);

    /// <summary>
    /// Lays out a new word off screen, without animation; SetTrigger("In") then brings it in. An
    /// empty string leaves the wheel empty.
    /// </summary>
    public void InitPan(string letters)
    {
        SetStatus(Status_Out);
        foreach (var c in listChar)
        {
            // A move still running would drag the cup away from the place set on the next line.
            c.Transform.KillTweens();
            c.Transform.LocalPosition = c.firstPoint;
            // Switching the cup off is what returns it to the pool, so the loop below can reuse
            // it.
            c.GameObject.SetActive(false);
        }
        listChar.Clear();
        baseChar = initChar = letters;
        hideCharIndex = -1;
        radius_w = 280;
        radius_h = letters.Length > 5 ? 230 : 210;
        if (VZClass.Utils.IsPad())
        {
            radius_w *= 1.1f;
            radius_h *= 1.1f;
        }
        var n = letters.Length;
        for (var i = 0; i < n; i++)
        {
            var cup = GetPanChar();
            if (cup == null)
                break;
            // Equal steps clockwise from the top. Five letters get 90, 18, 306, 234 and 162; the
            // added 360 keeps the result from going negative.
            cup.angle = (90 - 360f / n * i + 360) % 360;
            cup.middlePoint = Ellipse(cup.angle);
            cup.firstPoint = new Vector3(-1080, 0, 0);
            cup.Transform.LocalPosition = cup.firstPoint;
            cup.SetLimitSize(115);
            cup.InitPanChar(letters[i], letters);
            listChar.Add(cup);
        }
    }

    public void SetChildCount(int count)
    {
        // Fewer letters get bigger cups: 3 give 1.2, 5 give 1, 6 give 0.9 and 7 give 0.8. The
        // value is kept, so cups fetched later get it too.
        scaleRadio = count <= 3 ? 1.2f : count <= 5 ? 1f : count == 6 ? 0.9f : 0.8f;
        foreach (var c in listChar)
            c.Transform.LocalScale = Vector3.One * scaleRadio;
    }

    /// <summary>
    /// Takes the first inactive cup of the pool, or has a new one made and pooled. The cup comes
    /// back active, which marks it as taken; null means there is no screen, object, parent or
    /// WorldCup component.
    /// </summary>
    public WorldCup? GetPanChar()
    {
        foreach (var c in listCharPool)
        {
            if (!c.GameObject.ActiveSelf)
            {
                c.Transform.LocalScale = Vector3.One * scaleRadio;
                c.GameObject.SetActive(true);
                return c;
            }
        }
        var go = WorldBossMain.ins?.CreateObject("WorldCup");
        if (go == null || pcharParent == null)
            return null;
        go.Transform.SetParent(pcharParent, false);
        go.SetActive(true);
        go.Transform.LocalScale = Vector3.One * scaleRadio;
        var cup = go.GetComponent<WorldCup>();
        if (cup != null)
            listCharPool.Add(cup);
        return cup;
    }

    public void SetStatus(int now)
    {
        var old = status;
        // Listeners run before the field changes, so during the call status still holds the old
        // value.
        changeStatus?.Invoke(old, now);
        status = now;
    }

    public void SetTrigger(string trigger)
    {
        // Ignored while the wheel is hidden, as is any trigger other than "In" and "Out".
        if (!GameObject.ActiveInHierarchy)
            return;
        if (trigger == "In")
            MoveIn();
        else if (trigger == "Out")
            MoveOut();
    }

    private void MoveIn()
    {
        SetStatus(Status_MoveIn);
        charAnimCount = 0;
        foreach (var c in listChar)
        {
            // Cups enter at the left and run through the bottom, right and top. Lifting angles
            // below 180 by a full turn makes a larger angle mean a longer way: 162 becomes 522, 90
            // becomes 450 and 18 becomes 378.
            if (c.angle < 180)
                c.angle += 360;
        }
        listCharAnim.Clear();
        listCharAnim.AddRange(listChar);
        // The cup with the longest way goes first, so the others don't block its path.
        listCharAnim.Sort((a, b) => b.angle.CompareTo(a.angle));
        for (var k = 0; k < listCharAnim.Count; k++)
        {
            var cup = listCharAnim[k];
            var path = new List<Vector3> { cup.firstPoint, new(-540, 0, 0) };
            if (cup.angle >= 270)
            {
                // One step per full 10 degrees. A cup at 378 gives m = 10, so 11 points 10.8
                // degrees apart.
                var m = (int)((cup.angle - 270) / 10);
                // With six letters one cup rests at 270 exactly; m is then 0 and the formula below
                // would divide by zero.
                if (m == 0)
                    path.Add(Ellipse(cup.angle));
                else
                    for (var j = 0; j <= m; j++)
                        path.Add(Ellipse(270 + (cup.angle - 270) * j / m));
            }
            else
            {
                // Resting places before the bottom, such as 234, are reached straight from the
                // left edge.
                path.Add(Ellipse(cup.angle));
            }
            cup.SetPathMove("In", path, 1f, k * 0.1f, CharAnimOver);
        }
    }

    private void MoveOut()
    {
        SetStatus(Status_MoveOut);
        charAnimCount = 0;
        foreach (var c in listChar)
        {
            // Undoes the lift from MoveIn. An angle of 0 becomes 360, so that a cup at the far
            // right goes straight out instead of almost once round to 315.
            c.angle %= 360;
            if (c.angle == 0)
                c.angle = 360;
        }
        listCharAnim.Clear();
        listCharAnim.AddRange(listChar);
        listCharAnim.Sort((a, b) => b.angle.CompareTo(a.angle));
        var count = listCharAnim.Count;
        // Keeps the spacing below from dividing by zero when there are no letters.
        var n = Math.Max(1, baseChar.Length);
        for (var k = 0; k < count; k++)
        {
            var cup = listCharAnim[k];
            var path = new List<Vector3> { cup.middlePoint };
            if (cup.angle < 315)
            {
                var m = (int)((315 - cup.angle) / 10);
                if (m == 0)
                    path.Add(Ellipse(cup.angle));
                else
                    for (var j = 0; j <= m; j++)
                        path.Add(Ellipse(cup.angle + (315 - cup.angle) * j / m));
            }
            path.Add(new Vector3(540, 0, 0));
            // Cups line up beyond the right edge, the first one farthest out. With radius_w 280
            // and five letters the gap is about 352, so they end at about 2487, 2135, 1784, 1432
            // and 1080.
            path.Add(new Vector3(1080 + 2 * MathF.PI * radius_w / n * (count - 1 - k), 0, 0));
            cup.SetPathMove("Out", path, 1.5f, 0, CharAnimOver);
        }
    }

    /// <summary>
    /// Called once per cup at the end of its move; only the last call of a round gets past the
    /// count.
    /// </summary>
    public void CharAnimOver()
    {
        charAnimCount++;
        if (charAnimCount < listChar.Count)
            return;
        charAnimCount = 0;
        switch (status)
        {
            case Status_Shuffle:
                ReorderCharOnParent();
                Cuting.SetRaycast(false);
                SetStatus(Status_In);
                break;
            case Status_MoveOut:
                foreach (var c in listChar)
                {
                    c.Transform.LocalPosition = c.firstPoint;
                    c.GameObject.SetActive(false);
                }
                // Emptied before SetStatus, so listeners to Status_Out see a wheel without cups.
                listChar.Clear();
                SetStatus(Status_Out);
                break;
            case Status_MoveIn:
                ReorderCharOnParent();
                foreach (var c in listChar)
                    c.SetPlay("PutDown");
                SetStatus(Status_In);
                break;
        }
    }

    /// <summary>Lower cups are drawn over higher ones.</summary>
    public void ReorderCharOnParent()
    {
        // Uses the current positions, so it has to wait until the cups have arrived.
        var sorted = listChar.OrderByDescending(c => c.Transform.LocalPosition.Y).ToList();
        for (var i = 0; i < sorted.Count; i++)
            sorted[i].Transform.SetSiblingIndex(i);
    }

    /// <summary>
    /// Works only on a resting wheel; otherwise it returns an empty string and changes nothing. The
    /// new order is returned at once, while the cups are still moving.
    /// </summary>
    public string ReorderPanWord()
    {
        if (status != Status_In)
            return string.Empty;
        SetStatus(Status_Shuffle);
        ReorderList(listChar);
        var n = listChar.Count;
        for (var i = 0; i < n; i++)
        {
            var cup = listChar[i];
            cup.angle = (90 - 360f / n * i + 360) % 360;
            cup.middlePoint = Ellipse(cup.angle);
            cup.RefreshPlay(cup.middlePoint, CharAnimOver);
        }
        // The input blocker stays up until the last cup calls CharAnimOver.
        Cuting.SetRaycast(true);
        // Remembered so that the next ReorderList can compare against it; baseChar keeps the order
        // given to InitPan.
        initChar = GetListChar();
        return initChar;
    }

    /// <summary>A new order of the shown cups, never the one they had.</summary>
    public string ReorderList(List<WorldCup> list)
    {
        // The list is refilled from these, so inactive cups drop out of it.
        var remaining = list.Where(c => c.GameObject.ActiveSelf).ToList();
        var order = new List<WorldCup>();
        while (remaining.Count > 0)
        {
            // The range is a multiple of the count, so the remainder favours no cup.
            var i = random.Next(100 * remaining.Count) % remaining.Count;
            order.Add(remaining[i]);
            remaining.RemoveAt(i);
        }
        var text = new string(order.Select(c => c.baseChar).ToArray());
        if (text == initChar && order.Count > 1)
        {
            // Moves one cup other than the last to the end: "CAT" with i = 0 becomes "ATC".
            var i = random.Next(order.Count - 1);
            var cup = order[i];
            order.RemoveAt(i);
            order.Add(cup);
            text = new string(order.Select(c => c.baseChar).ToArray());
        }
        list.Clear();
        list.AddRange(order);
        return text;
    }

    public string GetListChar() => new(listChar.Select(c => c.baseChar).ToArray());

    /// <summary>
    /// Finds a shown cup with this letter, ignoring case and skipping cups marked with tempBool. If
    /// none is left it falls back to a pool cup, which is not added to listChar.
    /// </summary>
    public WorldCup? GetPanCharByActive(char c)
    {
        foreach (var cup in listChar)
        {
            if (cup.GameObject.ActiveSelf && !cup.tempBool && char.ToUpperInvariant(cup.baseChar) == char.ToUpperInvariant(c))
                return cup;
        }
        return GetPanChar();
    }

    public void ResetCharTempBool()
    {
        foreach (var c in listChar)
            c.tempBool = false;
    }

    public List<WorldCup> GetListCharList() => listChar;

    /// <summary>
    /// Picks the cup with the lowest wordContainCount among those whose extraContainCount is not
    /// above zero. The sort is stable, so a tie goes to the earlier cup; -1 means none qualifies.
    /// </summary>
    public void SetHideCharIndex()
    {
        hideCharIndex = -1;
        foreach (var c in listChar.OrderBy(c => c.wordContainCount))
        {
            if (c.extraContainCount <= 0)
            {
                hideCharIndex = listChar.IndexOf(c);
                return;
            }
        }
    }

    /// <summary>
    /// Picks the highest wordContainCount among letters that occur once. Only a strictly higher
    /// count replaces the best, so counts 2, 4, 4 give index 1.
    /// </summary>
    public void SetNeedCharIndex()
    {
        needCharIndex = -1;
        var best = -1;
        for (var i = 0; i < listChar.Count; i++)
        {
            if (listChar[i].isMultiChar)
                continue;
            if (best < 0 || listChar[i].wordContainCount > listChar[best].wordContainCount)
                best = i;
        }
        needCharIndex = best;
    }

    public WorldCup? GetHideChar() => listChar.FirstOrDefault(c => c.isHide);

    public WorldCup? GetNeedChar() => listChar.FirstOrDefault(c => c.isNeed);

    /// <summary>
    /// Moves the cups' parent under another node, keeping its place on screen. Only one former
    /// place is remembered, so pair each call with ResetParent.
    /// </summary>
    public void SetTempParent(Transform parent, int index)
    {
        if (pcharParent == null)
            return;
        oldParent = pcharParent.Parent;
        oldChildIndex = pcharParent.SiblingIndex;
        pcharParent.SetParent(parent, true);
        pcharParent.SetSiblingIndex(index);
    }

    public void ResetParent()
    {
        if (pcharParent == null || oldParent == null)
            return;
        pcharParent.SetParent(oldParent, true);
        // Set after the parent, since the index counts among the new parent's children.
        pcharParent.SetSiblingIndex(oldChildIndex);
    }

    public void SetUIIndex(PackData pack) => packData = pack;

    /// <summary>The cups' centres in the wheel's space, for the swipe's hit test.</summary>
    public int FillCentres(Vector2[] into)
    {
        var n = Math.Min(listChar.Count, into.Length);
        for (var i = 0; i < n; i++)
        {
            var p = listChar[i].Transform.LocalPosition;
            // A hidden cup gets a point far out of reach instead of being skipped, so index i
            // still means listChar[i].
            into[i] = listChar[i].GameObject.ActiveSelf ? new Vector2(p.X, p.Y) : new Vector2(1e6f, 1e6f);
        }
        return n;
    }
}
