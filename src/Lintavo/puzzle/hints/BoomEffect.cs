/*
 * Shows a short flash by running a scale and a fade tween together, and deactivates its object
 * when the fade ends so that it can be played again.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Motion;
using Mover = Lintavo.Puzzle.Motion.Motion;

namespace Lintavo.Puzzle.Hints;

/// <summary>A burst at a control's place: a flash that swells and fades, then frees itself for the pool.</summary>
public sealed class BoomEffect : Component
{
    public const string TemplateName = "Boom";

    public Image image = null!;
    public int kind;
    /// <summary>
    /// Created on the first Play and reused, so replays need no new delegate.
    /// </summary>
    private Action? _end;

    public static BoomEffect Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(TemplateName, parent);
        go.RectTransform!.SizeDelta = new Vector2(160, 160);
        var b = go.AddComponent<BoomEffect>();
        b.image = go.AddComponent<Image>();
        b.image.RaycastTarget = false;
        return b;
    }

    public void Play(Vector3 local, float scale, int burstKind)
    {
        kind = burstKind;
        GameObject.SetActive(true);
        Transform.LocalPosition = local;
        Transform.LocalScale = new Vector3(scale * 0.5f);
        image.Color = new Color(1, 0.95f, 0.6f, 0.9f);
        var m = Mover.Of(GameObject);
        // Old tweens go first; a leftover fade could otherwise call End and hide the new burst
        // midway.
        m.KillAll(false);
        m.To(MotionProperty.Scale, scale * 1.3f, 0.35f);
        // The fade carries the end callback because it starts 0.05 s after the swell and so
        // finishes last, at about 0.4 s.
        m.To(MotionProperty.Alpha, 0f, 0.35f, 0.05f, Ease.OutQuad, _end ??= End);
    }

    private void End() => GameObject.SetActive(false);
}
