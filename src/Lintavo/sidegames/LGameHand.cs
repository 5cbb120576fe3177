/*
 * Drives the hand that swings above the cups and drops the sugar cube. The game sets firstPoint
 * and lastPoint, then Init resets the pose, SetMoveIn slides the hand in, SetNormalMove starts the
 * endless sweep and SetThrowSugerAnim ends it with a throw. moveTween tracks only the sweep; the
 * other moves are plain tweens on the transforms, which Init kills. Look 0 is the hand holding the
 * cube, look 1 the hand after letting go.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.SideGames;

/// <summary>The hand of game 2: sweeps over the cups holding a sugar cube and throws it into the cup below.</summary>
public sealed class LGameHand : Component
{
    public const float HandHight = 620;
    public static readonly Vector3 OldHandIconPoint = new(27, 147, 0);

    public RectTransform? sugerRect, handRect;
    public Image? imgSugerFace, imgHand;
    public Sprite?[] sprSugerFace = [null, null];
    public Sprite?[] sprHand = [null, null];
    /// <summary>
    /// Ends of the sweep in the parent's space; LoadGame2 puts them half a cup spacing outside the
    /// outer cups, starting on the right.
    /// </summary>
    public Vector3 firstPoint = new(0, HandHight, 0), lastPoint = new(0, HandHight, 0);
    public TweenHandle? moveTween;

    public RectTransform? rectTrans => RectTransform;

    public bool Sweeping => moveTween is { IsPlaying: true };

    public void Init()
    {
        StopNormalMove();
        Transform.KillTweens();
        SetLook(0);
        Transform.LocalPosition = firstPoint;
        if (sugerRect != null)
        {
            sugerRect.KillTweens();
            sugerRect.LocalPosition = Vector3.Zero;
            // A finished throw leaves the cube inactive, so each round has to show it again.
            sugerRect.GameObject.SetActive(true);
        }
        if (handRect != null)
            handRect.LocalPosition = OldHandIconPoint;
    }

    public void SetMoveIn(float dx, Action? callback)
    {
        Transform.KillTweens();
        Transform.LocalPosition = firstPoint + new Vector3(dx, 0, 0);
        Transform.LocalMoveTo(firstPoint, 0.3f).Ease(Ease.Linear).OnComplete(() => callback?.Invoke());
    }

    public void SetNormalMove()
    {
        StopNormalMove();
        Transform.LocalPosition = firstPoint;
        var pass = VZClass.Utils.IsPad() ? 1.5f : 1f;
        // One pass takes 1 second, or 1.5 on a pad; the yoyo loop has no end, so only killing the
        // tween stops it.
        moveTween = Transform.LocalMoveTo(lastPoint, pass).Ease(Ease.Linear).Loops(-1, LoopKind.Yoyo);
    }

    public void StopNormalMove()
    {
        moveTween?.Kill();
        moveTween = null;
    }

    /// <summary>Moves over <paramref name="target"/> (half a second per cup spacing <paramref name="dx"/>), then drops the cube 400 units.</summary>
    public void SetThrowSugerAnim(LGameItem2 target, float dx, Action? callback)
    {
        StopNormalMove();
        // The cups' parent and the hand share the game's root; the parent stands at the origin while a question is played.
        var x = target.Transform.LocalPosition.X + (target.Transform.Parent?.LocalPosition.X ?? 0);
        var to = new Vector3(x, HandHight, 0);
        var seconds = MiniGameRules.ThrowSeconds(Transform.LocalPosition.X, x, dx);
        Transform.LocalMoveTo(to, seconds).Ease(Ease.Linear).OnComplete(() =>
        {
            SetLook(1);
            // Without a cube there is no fall to wait for, but the callback must still run or the
            // round would never be judged.
            if (sugerRect == null)
            {
                callback?.Invoke();
                return;
            }
            sugerRect.LocalMoveTo(new Vector3(0, -400, 0), 0.25f).Ease(Ease.InQuad).OnComplete(() =>
            {
                // The callback runs before the cube is hidden, so a callback that called Init at
                // once would have its cube hidden again by the next line.
                callback?.Invoke();
                sugerRect.GameObject.SetActive(false);
            });
        });
    }

    /// <summary>
    /// A missing image, a short array or an empty slot leaves the current picture as it is.
    /// </summary>
    private void SetLook(int idx)
    {
        if (imgHand != null && idx < sprHand.Length && sprHand[idx] != null)
            imgHand.Sprite = sprHand[idx];
        if (imgSugerFace != null && idx < sprSugerFace.Length && sprSugerFace[idx] != null)
            imgSugerFace.Sprite = sprSugerFace[idx];
    }
}
