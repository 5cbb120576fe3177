/*
 * Shows one cup with its word sign and animates the outcome of a drop. InitData returns a reused
 * cup to rest with every look transparent; the game then fades the word in, swaps it for the right
 * or wrong look, and fades everything out before the next deal. All looks change through Fade,
 * while the tick or cross rises on its own through RiseMark. A look that is missing still delivers
 * its callback after the usual half second, so the game's chain of steps goes on.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.SideGames;

/// <summary>A cup of game 2 (drop the sugar): its word on every label, fading looks for word, right and wrong, rising marks.</summary>
public sealed class LGameItem2 : Component
{
    public static readonly Vector3 OldPointPos = new(0, 250, 0);
    public static readonly Vector3 OldIconPos = new(0, 230, 0);

    public Label[] wordTexts = [];
    public RectTransform? cupRect, pointRect, rightRect, wrongRect, flyPoint;
    public CanvasGroup? iconNormal, iconRight, iconWrong;
    public Image? testTips;
    public Action<LGameItem2>? onSelectEvent;
    public bool isRight;
    public Vector3 middlePoint, firstPoint;
    public float angle;

    public string text
    {
        get => wordTexts.Length > 0 ? wordTexts[0].Text : string.Empty;
        set
        {
            foreach (var t in wordTexts)
                t.Text = value;
        }
    }

    public bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public RectTransform? rectTrans => RectTransform;

    public void InitData(string word)
    {
        text = word;
        foreach (var g in new[] { iconNormal, iconRight, iconWrong })
        {
            if (g == null)
                continue;
            // A fade left over from the last round would keep writing alpha after the reset, so it
            // is killed first; the cup, sign and marks below follow the same order.
            Tween.Kill(g);
            g.Alpha = 0;
        }
        if (cupRect != null)
        {
            cupRect.KillTweens();
            cupRect.LocalEulerAngles = Vector3.Zero;
        }
        if (pointRect != null)
        {
            pointRect.KillTweens();
            pointRect.LocalPosition = OldPointPos;
        }
        foreach (var mark in new[] { rightRect, wrongRect })
        {
            if (mark == null)
                continue;
            mark.KillTweens();
            mark.LocalPosition = OldIconPos;
            // Alpha 0 hides the mark until RiseMark makes it opaque.
            if (mark.GetComponent<Image>() is { } img)
                img.Color = new Color(1, 1, 1, 0);
        }
    }

    public void OnClick() => onSelectEvent?.Invoke(this);

    public void SetShowWord(Action<LGameItem2>? callback) => Fade(iconNormal, 0, 1, callback);

    /// <summary>
    /// Each look fades from its present alpha, because the visible one differs from cup to cup:
    /// right or wrong on revealed cups, normal on the others. Only the normal look carries the
    /// callback, so it runs once.
    /// </summary>
    public void SetHideWord(Action<LGameItem2>? callback)
    {
        Fade(iconRight, iconRight?.Alpha ?? 0, 0, null);
        Fade(iconWrong, iconWrong?.Alpha ?? 0, 0, null);
        Fade(iconNormal, iconNormal?.Alpha ?? 0, 0, callback);
    }

    /// <summary>
    /// Crossfades over half a second from fixed start values, so the word is expected to be fully
    /// shown when this is called.
    /// </summary>
    public void SetShowRight(Action<LGameItem2>? callback)
    {
        Fade(iconNormal, 1, 0, null);
        Fade(iconRight, 0, 1, callback);
    }

    public void SetShowWrong(Action<LGameItem2>? callback)
    {
        Fade(iconNormal, 1, 0, null);
        Fade(iconWrong, 0, 1, callback);
    }

    public void SetShowRight0() => RiseMark(rightRect);

    public void SetShowWrong0() => RiseMark(wrongRect);

    /// <summary>The sugar's hit: the cup tips 3 degrees and back, its label jumps 80 units and back. The callback is not used.</summary>
    public void SetSugerExtraAnim(Action<LGameItem2>? callback)
    {
        if (cupRect != null)
        {
            // The tilt and the jump are separate sequences, so they run side by side and both end
            // after 0.2 seconds.
            var seq = Tween.Sequence(this);
            seq.Append(cupRect.RotateTo(3f, 0.1f)).Append(cupRect.RotateTo(0f, 0.1f));
        }
        if (pointRect != null)
        {
            var seq = Tween.Sequence(this);
            seq.Append(pointRect.LocalMoveTo(OldPointPos + new Vector3(0, 80, 0), 0.1f)).Append(pointRect.LocalMoveTo(OldPointPos, 0.1f));
        }
    }

    private void RiseMark(RectTransform? mark)
    {
        if (mark == null)
            return;
        mark.LocalPosition = OldIconPos;
        mark.LocalMoveTo(OldIconPos + new Vector3(0, 150, 0), 0.35f);
        if (mark.GetComponent<Image>() is { } img)
        {
            img.Color = Color.White;
            // The mark stays opaque for the 0.35 second rise and then fades in 0.15, so it is gone
            // after 0.5 seconds, as long as a Fade takes.
            img.FadeTo(0, 0.15f).Delay(0.35f);
        }
    }

    private void Fade(CanvasGroup? group, float from, float to, Action<LGameItem2>? callback)
    {
        if (group == null)
        {
            if (callback != null)
                Tween.Delayed(this, 0.5f, () => callback(this));
            return;
        }
        // One fade per group at a time; two would fight over the same alpha.
        Tween.Kill(group);
        group.Alpha = from;
        var t = group.FadeTo(to, 0.5f);
        if (callback != null)
            t.OnComplete(() => callback(this));
    }
}
