using System.Numerics;
using Lintavo.Engine.Input;
using Lintavo.Engine.Scene;

namespace Lintavo.Puzzle.Wheel;

// Letter lookups, the needed letter, the tutorial lift and the finger's hits.
public sealed partial class TolvicPan
{
    /// <summary>Hit disc of a letter at scale 1, in layout units: a little inside the 150-unit letter so that a stroke
    /// passing between two letters takes neither.</summary>
    public const float HitRadius = 62f;

    private readonly Vector2[] _centres = new Vector2[32];
    private readonly List<int> _entered = new(8);
    private Vector2 _lastLocal;
    private bool _tracking;

    public List<TolvicPanChar> GetListChar() => listChar;

    /// <summary>Chooses the needed letter: among letters that occur once, the one in most answer words; -1 for none.</summary>
    public void SetNeedCharIndex()
    {
        needCharIndex = -1;
        var best = int.MinValue;
        for (var i = 0; i < listChar.Count; i++)
        {
            var c = listChar[i];
            if (c.isMultiChar || c.wordContainCount <= best)
                continue;
            best = c.wordContainCount;
            needCharIndex = i;
        }
    }

    public TolvicPanChar? GetNeedChar()
    {
        foreach (var c in listChar)
        {
            if (c.isNeed)
                return c;
        }
        return null;
    }

    /// <summary>Maps each character of <paramref name="word"/> onto a distinct wheel letter, marking them used.</summary>
    public List<TolvicPanChar> GetPanWord(string word)
    {
        var list = new List<TolvicPanChar>(word.Length);
        foreach (var ch in word)
        {
            var c = GetPanCharByActive(ch);
            c.tempBool = true;
            list.Add(c);
        }
        return list;
    }

    public void ResetCharTempBool()
    {
        foreach (var c in listCharPool)
            c.tempBool = false;
    }

    /// <summary>The first active unmarked letter equal to <paramref name="ch"/> (any case); a spare pooled letter when none.</summary>
    public TolvicPanChar GetPanCharByActive(char ch)
    {
        var up = char.ToUpperInvariant(ch);
        foreach (var c in listChar)
        {
            if (c.GameObject.ActiveSelf && !c.tempBool && char.ToUpperInvariant(c.baseChar) == up)
                return c;
        }
        var spare = TakeChar();
        spare.Transform.LocalPosition = spare.firstPoint;
        return spare;
    }

    public void SetTempParent(Transform p, int idx)
    {
        oldParent = pcharParent.Parent;
        oldChildIndex = pcharParent.SiblingIndex;
        pcharParent.SetParent(p, true);
        pcharParent.SiblingIndex = idx;
    }

    public void ResetParent()
    {
        if (oldParent == null)
            return;
        pcharParent.SetParent(oldParent, true);
        pcharParent.SiblingIndex = oldChildIndex;
        oldParent = null;
    }

    /// <summary>
    /// Turns this frame's pointer samples into presses and entries on the letters, in the order the finger met them,
    /// including letters a fast stroke jumped over between two samples. Only a wheel at rest takes touches.
    /// The controller calls it at the start of its per-frame update, so the selection follows the finger that frame.
    /// </summary>
    public void ProcessPointer(InputState input)
    {
        var events = input.PointerEvents;
        if (events.Count == 0)
            return;
        if (status != Status_In)
        {
            _tracking = false;
            return;
        }
        var n = FillCentres();
        var radius = HitRadius * scaleRadio;
        for (var e = 0; e < events.Count; e++)
        {
            var ev = events[e];
            var l3 = ToLocal(ev.Position);
            var local = new Vector2(l3.X, l3.Y);
            switch (ev.Kind)
            {
                case PointerEventKind.Down:
                    _tracking = true;
                    _lastLocal = local;
                    var hit = Wheel.WheelHitRule.HitAt(local, _centres.AsSpan(0, n), radius);
                    if (hit >= 0)
                        listChar[hit].OnPointerDown();
                    break;
                case PointerEventKind.Move when _tracking:
                    _entered.Clear();
                    Wheel.WheelHitRule.Crossed(_lastLocal, local, _centres.AsSpan(0, n), radius, _entered);
                    for (var i = 0; i < _entered.Count; i++)
                        listChar[_entered[i]].OnPointerEnter();
                    _lastLocal = local;
                    break;
                case PointerEventKind.Up:
                    _tracking = false;
                    break;
            }
        }
    }

    /// <summary>A screen point (pixels, y up) in the letter layer's space.</summary>
    public Vector3 ToLocal(Vector2 screen) => pcharParent.InverseTransformPoint(new Vector3(screen, 0));

    private int FillCentres()
    {
        var n = Math.Min(listChar.Count, _centres.Length);
        for (var i = 0; i < n; i++)
        {
            var c = listChar[i];
            // An inactive or hidden letter sits far away, so it is never hit.
            _centres[i] = c.GameObject.ActiveSelf
                ? new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y)
                : new Vector2(float.MaxValue / 4, 0);
        }
        return n;
    }
}
