/*
 * Carries a copy of a preview letter to its target, working in the parent's local space. Either
 * SetInitAnimation overload calls Begin to reset the flight state, then sets the kind, end point,
 * travel time and callbacks. OnUpdate swells the tile in place for 0.05 s, then moves and scales
 * it until progress reaches 1. Finish then runs the landing callback, hides the object and runs
 * the end callback.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Board;
using Lintavo.Puzzle.Motion;
using Lintavo.Puzzle.Swipe;

namespace Lintavo.Puzzle.Hints;

/// <summary>
/// A copy of one preview tile that flies into its board cell (a found word) or into the bonus jar (a new bonus
/// word). The flight is stepped in the per-frame update, so the bonus flight can be paused as a whole.
/// </summary>
public sealed class FlyChar : Component
{
    public const string TemplateName = "FlyChar";

    public delegate void MoveOverEvent(FlyChar fc);

    public Image textChar = null!;
    public Image imageBack = null!;
    public MoveOverEvent? moveOverEvent;
    public MoveOverEvent? extraOverEvent;
    public bool blnLast;
    public bool pauseSeq;

    private enum Kind { None, Cell, Jar }

    /// <summary>
    /// None means idle: OnUpdate does nothing until a SetInitAnimation call sets a kind.
    /// </summary>
    private Kind _kind;
    private Vector3 _start, _end;
    private float _startScale, _endScale, _travel, _elapsed;
    private bool _landed;
    private Action? _cellLand, _cellEnd;

    public RectTransform rectTrans => RectTransform!;

    /// <summary>The letter in flight, upper case.</summary>
    public char Letter { get; private set; }

    public static FlyChar Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(TemplateName, parent);
        go.RectTransform!.SizeDelta = new Vector2(80, 80);
        var fc = go.AddComponent<FlyChar>();
        fc.imageBack = go.AddComponent<Image>();
        fc.imageBack.RaycastTarget = false;
        fc.textChar = go.CreateChild("Text").AddComponent<Image>();
        fc.textChar.Rect.SizeDelta = new Vector2(60, 60);
        fc.textChar.RaycastTarget = false;
        fc.textChar.PreserveAspect = true;
        return fc;
    }

    /// <summary>Flies from tile <paramref name="item"/> into cell <paramref name="cc"/>: <paramref name="mhe"/> on landing, <paramref name="me"/> at the end.</summary>
    public void SetInitAnimation(TolvicChar cc, ResultItem item, float delay, Action me, Action mhe)
    {
        // Begin must run first, since it sets the _start from which the travel time is measured.
        Begin(item);
        _kind = Kind.Cell;
        _cellLand = mhe;
        _cellEnd = me;
        textChar.Sprite = cc.textChar.Sprite;
        var scale = TolvicGame.ins?.pRadio ?? 1;
        _end = ToLocal(cc.textChar.Transform);
        var above = _end + new Vector3(0, 50 * scale, 0);
        // The time is measured to a point above the cell, though the flight ends at _end. For 2800
        // units and a delay of 0.1 it is 1 + 0.1 = 1.1 s; below 560 units the 0.2 s minimum
        // applies before the delay is added.
        _travel = FlightTiming.LetterTravel(Vector3.Distance(_start, above), delay);
        _endScale = 1.5f * scale;
    }

    /// <summary>Flies from tile <paramref name="item"/> to <paramref name="target"/> (the jar): <paramref name="moe"/> on arrival, <paramref name="emoe"/> at the end.</summary>
    public void SetInitAnimation(Transform target, ResultItem item, float delay, MoveOverEvent moe, MoveOverEvent emoe)
    {
        Begin(item);
        _kind = Kind.Jar;
        extraOverEvent = moe;
        moveOverEvent = emoe;
        textChar.Sprite = item.text.Sprite;
        _end = ToLocal(target);
        // Jar flights take the same time whatever the distance.
        _travel = 0.5f;
        _endScale = 0.6f;
    }

    private void Begin(ResultItem item)
    {
        GameObject.SetActive(true);
        Letter = item.Letter;
        imageBack.Color = Color.White;
        textChar.Color = Color.White;
        _start = ToLocal(item.Transform);
        Transform.LocalPosition = _start;
        var parentScale = Transform.Parent?.LossyScale.X ?? 1;
        // Gives the copy the tile's visible size under another parent: a tile at world scale 0.5
        // under a parent at 2 gets 0.25. A parent scale of 0 falls back to 1 to avoid dividing by
        // zero.
        _startScale = parentScale == 0 ? 1 : item.Transform.LossyScale.X / parentScale;
        Transform.LocalScale = new Vector3(_startScale);
        _elapsed = 0;
        // A reused tile still has this set from its last flight, and OnUpdate would then never
        // reach Finish.
        _landed = false;
        pauseSeq = false;
    }

    private Vector3 ToLocal(Transform t) =>
        Transform.Parent == null ? t.Position : Transform.Parent.InverseTransformPoint(t.Position);

    /// <summary>
    /// Has no effect on a cell flight, so found-word letters keep moving while bonus letters wait.
    /// </summary>
    public void SetFlyPause() => pauseSeq = _kind == Kind.Jar;

    public void SetFlyPlay() => pauseSeq = false;

    public bool IsFlying => _kind != Kind.None;

    protected override void OnUpdate()
    {
        if (_kind == Kind.None || pauseSeq)
            return;
        _elapsed += Time.DeltaTime;
        const float grow = 0.05f;
        // The tile stays at its start while it swells to 1.8 for a cell or 1 for the jar; from
        // scale 1, a cell flight is at 1.4 after 0.025 s.
        if (_elapsed < grow)
        {
            var s = _startScale + ((_kind == Kind.Cell ? 1.8f : 1f) - _startScale) * (_elapsed / grow);
            Transform.LocalScale = new Vector3(s);
            return;
        }
        // Progress starts after the swell, so a flight lasts 0.05 s plus _travel; a travel time of
        // zero goes straight to the end.
        var t = _travel <= 0 ? 1 : Math.Clamp((_elapsed - grow) / _travel, 0, 1);
        var from = _kind == Kind.Cell ? 1.8f : 1f;
        Transform.LocalScale = new Vector3(from + (_endScale - from) * t);
        // Cell flights are straight. For the jar only the vertical part uses InBack, which first
        // pulls away from the target, so the path curves.
        if (_kind == Kind.Cell)
            Transform.LocalPosition = Vector3.Lerp(_start, _end, t);
        else
            Transform.LocalPosition = new Vector3(_start.X + (_end.X - _start.X) * t,
                _start.Y + (_end.Y - _start.Y) * Easing.Evaluate(Ease.InBack, t), 0);
        if (t < 1 || _landed)
            return;
        _landed = true;
        Finish();
    }

    private void Finish()
    {
        var kind = _kind;
        // The kind and callbacks are cleared before anything is invoked, and the object is hidden
        // before the end callback, so that callback can start a new flight on this tile without
        // its state being wiped.
        _kind = Kind.None;
        if (kind == Kind.Cell)
        {
            var land = _cellLand;
            var end = _cellEnd;
            _cellLand = _cellEnd = null;
            // The back vanishes on landing, leaving the letter alone; Begin makes it opaque again.
            imageBack.Color = imageBack.Color with { A = 0 };
            land?.Invoke();
            GameObject.SetActive(false);
            end?.Invoke();
            return;
        }
        var arrive = extraOverEvent;
        var over = moveOverEvent;
        extraOverEvent = moveOverEvent = null;
        arrive?.Invoke(this);
        GameObject.SetActive(false);
        over?.Invoke(this);
    }
}
