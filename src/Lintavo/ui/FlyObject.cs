/*
 * Moves a pooled icon between two local points of the layer and reports its arrival. SetMove or
 * SetUpMove starts the tween sequence and OnMoveOver ends it; the object then deactivates itself,
 * either at once or, with blnExplode set, after the burst through DelayHide. SetTrailShow and
 * SetExplode must be called after the move setter, because that one resets trails, burst and flag
 * through ClearEffects.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using VZClass;

namespace Lintavo.UI;

/// <summary>
/// A pooled flying icon with trails and an optional burst at the end (the pick overlay's magic star, the Challenge
/// bonus-word icon). Inactive means free in the pool. Setters return the object so a launch can be chained.
/// </summary>
public sealed partial class FlyObject : Component
{
    public delegate void MoveOver(FlyObject fo);

    public const float BurstHold = 1f;

    public MoveOver? moveOver;
    public Image? imgContent;
    public ParticleEmitter[] parTrail = [];
    public ParticleEmitter? parExplode;
    public bool blnExplode;

    /// <summary>
    /// Kept so that a new launch can kill the running one before its OnMoveOver hides the object.
    /// </summary>
    private TweenSequence? flight;

    public bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public RectTransform? rectTrans => RectTransform;

    public FlyObject SetMove(Vector2 current, Vector2 target, float duration, float delay)
    {
        ClearEffects();
        var rect = RectTransform!;
        rect.AnchoredPosition = current;
        flight?.Kill();
        flight = Tween.Sequence(this);
        flight.AppendInterval(MathF.Max(0, delay))
            .Append(rect.AnchorMoveTo(target, duration).Ease(Ease.Linear))
            .AppendCallback(OnMoveOver);
        return this;
    }

    /// <summary>Rises by <paramref name="upDistance"/> while growing in, then curves to the target; the delay counts from the end of the rise.</summary>
    public FlyObject SetUpMove(Vector2 current, Vector2 target, float duration, float delay, float upDistance, float upMoveTime)
    {
        ClearEffects();
        var rect = RectTransform!;
        rect.AnchoredPosition = current;
        rect.LocalScale = Vector3.Zero;
        var rise = current + new Vector2(0, upDistance);
        flight?.Kill();
        flight = Tween.Sequence(this);
        // With upMoveTime 0.3, delay 0.2 and duration 0.8 the icon arrives after 1.3 s. Y slows
        // towards the end while X runs evenly, which makes the curve.
        flight.Append(rect.AnchorMoveTo(rise, upMoveTime).Ease(Ease.OutQuad))
            .Join(rect.ScaleTo(1f, upMoveTime))
            .AppendInterval(MathF.Max(0, delay))
            .Append(rect.ScaleTo(0.8f, duration))
            .Join(rect.AnchorMoveXTo(target.X, duration).Ease(Ease.Linear))
            .Join(rect.AnchorMoveYTo(target.Y, duration).Ease(Ease.OutQuad))
            .AppendCallback(OnMoveOver);
        return this;
    }

    public FlyObject SetTrailShow(int idx)
    {
        // An index outside the array starts nothing, and the chain of setters goes on.
        if (idx >= 0 && idx < parTrail.Length)
            parTrail[idx]?.Play(withChildren: true);
        return this;
    }

    /// <summary>
    /// The callback outlives the flight: it also runs for later launches until it is replaced or
    /// set to null.
    /// </summary>
    public FlyObject SetComplate(MoveOver? mo)
    {
        moveOver = mo;
        return this;
    }

    public FlyObject SetImageSprite(Sprite? spr, float size)
    {
        if (imgContent == null)
            return this;
        imgContent.Sprite = spr;
        // Native size comes first, so the limit works on the new sprite's size and not on one left
        // by an earlier use. A size of 0 or less keeps the native size.
        imgContent.SetNativeSize();
        if (size > 0 && imgContent.RectTransform != null)
            imgContent.RectTransform.SizeDelta = Utils.LimitSize(imgContent.RectTransform.SizeDelta, size, 0);
        return this;
    }

    /// <summary>One full turn about the axis facing the viewer: +360 for a positive direction, -360 for a negative one.</summary>
    public FlyObject SetImageRotate(int direct, float duration, float delay)
    {
        if (direct == 0 || imgContent == null)
            return this;
        var t = imgContent.Transform;
        var start = t.LocalEulerAngles.Z;
        var turn = direct > 0 ? 360f : -360f;
        // The tween reads its value from this variable, so the turn does not depend on how the
        // transform reports angles beyond a full circle. From 30 with direct -1 it runs to -330.
        var angle = start;
        Tween.To(imgContent, () => angle, a =>
        {
            angle = a;
            var e = t.LocalEulerAngles;
            t.LocalEulerAngles = new Vector3(e.X, e.Y, a);
        }, start + turn, duration).Ease(Ease.Linear).Delay(delay);
        return this;
    }

    public FlyObject SetExplode(bool bln)
    {
        blnExplode = bln;
        return this;
    }

    public void OnMoveOver()
    {
        StopTrails();
        if (blnExplode)
        {
            // Only the image is switched off: the object stays active so the burst can play, and
            // is not free in the pool until DelayHide.
            if (imgContent != null)
                imgContent.Enabled = false;
            parExplode?.Clear(withChildren: true);
            parExplode?.Play(withChildren: true);
            Invoke(nameof(DelayHide), BurstHold);
        }
        else
        {
            GameObject.SetActive(false);
        }
        // Runs on arrival, while a burst is still playing; without a burst the object is already
        // free, so the callback can launch it again.
        moveOver?.Invoke(this);
    }

    public void DelayHide()
    {
        // Undoes the hiding in OnMoveOver, or the next flight would show no icon.
        if (imgContent != null)
            imgContent.Enabled = true;
        ClearEffects();
        GameObject.SetActive(false);
    }

    private void ClearEffects()
    {
        StopTrails();
        parExplode?.Stop(withChildren: true, clear: true);
        blnExplode = false;
    }

    private void StopTrails()
    {
        foreach (var trail in parTrail)
            trail?.Stop(withChildren: true, clear: true);
    }
}
