/*
 * Moves one light through one or two timed legs, then hides it and reports the end. SetMove shows
 * the light at its start point and queues the motions, and End runs after the last leg. Being
 * inactive is what marks a light as free for GameEffect to reuse, so it stays active through its
 * delays and between legs.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Motion;
using Mover = Lintavo.Puzzle.Motion.Motion;

namespace Lintavo.Puzzle.Hints;

/// <summary>A glowing light that travels between two points of the effect layer in 0.75 s legs.</summary>
public sealed class HintPar : Component
{
    public const string TemplateName = "HintPar";

    public delegate void MoveOver(HintPar par);

    public RectTransform rect = null!;
    public Image ps = null!;
    public MoveOver? moveOver;

    private Action? _onOver;
    private Action? _end;

    public static HintPar Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(TemplateName, parent);
        go.RectTransform!.SizeDelta = new Vector2(60, 60);
        var p = go.AddComponent<HintPar>();
        p.rect = go.RectTransform;
        p.ps = go.AddComponent<Image>();
        p.ps.RaycastTarget = false;
        return p;
    }

    public void SetColor(Color colour) => ps.Color = colour;

    public void SetLoop(bool loop)
    {
    }

    public void SetMove(Vector3 current, Vector3 target, float delay, Action? onOver)
    {
        Start(current, onOver);
        // The End delegate is created once and kept, so a reused light does not allocate a new one
        // per flight.
        Mover.Of(GameObject).To(MotionProperty.Position, target, 0.75f, delay, Ease.OutQuad, _end ??= End);
    }

    public void SetMove(Vector3 current, Vector3 target, Vector3 middle, float firstDelay, float secondDelay, Action? onOver)
    {
        Start(current, onOver);
        var m = Mover.Of(GameObject);
        m.To(MotionProperty.Position, middle, 0.75f, firstDelay);
        // Both legs are queued together, so this delay also spans the first leg: delays of 0.1 and
        // 0.2 start it at 1.05 s and end it at 1.8 s. Only this leg carries End, which keeps the
        // light visible at the middle point.
        m.To(MotionProperty.Position, target, 0.75f, firstDelay + 0.75f + secondDelay, Ease.OutQuad, _end ??= End);
    }

    private void Start(Vector3 at, Action? onOver)
    {
        GameObject.SetActive(true);
        Transform.LocalPosition = at;
        _onOver = onOver;
    }

    /// <summary>
    /// The light is hidden and its callback cleared before the callback runs, so a callback that
    /// starts another flight can reuse this light without its new callback being lost.
    /// </summary>
    private void End()
    {
        GameObject.SetActive(false);
        var done = _onOver;
        _onOver = null;
        done?.Invoke();
        moveOver?.Invoke(this);
    }
}
