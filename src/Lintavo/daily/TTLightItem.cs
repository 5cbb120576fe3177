/*
 * Fades a bulb's alpha, with blnShow holding the state it is heading for rather than the one it
 * has reached. Stop kills both tweens before a new change, so a show and a hide never fight over
 * the color.
 */
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.Daily;

/// <summary>One rim bulb of the lucky wheel, faded in and out.</summary>
public class TTLightItem : Component
{
    public Image? lightImage;
    public PropertyTween? showTween, hideTween;
    public bool blnShow;

    public void SetLightShow(float seconds)
    {
        if (blnShow || showTween is { IsPlaying: true } || lightImage == null)
            return;
        Stop();
        blnShow = true;
        if (seconds > 0)
        {
            // A timed show starts from dark, even when it interrupts a hide; a hide starts from
            // the alpha it finds.
            lightImage.Color = lightImage.Color with { A = 0 };
            showTween = lightImage.FadeTo(1, seconds);
        }
        else
        {
            lightImage.Color = lightImage.Color with { A = 1 };
        }
    }

    public void SetLightHide(float seconds)
    {
        // Ignored when the bulb is already off or fading out; a show still in progress can be
        // interrupted.
        if (!blnShow && showTween is not { IsPlaying: true } || hideTween is { IsPlaying: true } || lightImage == null)
            return;
        Stop();
        blnShow = false;
        if (seconds > 0)
            hideTween = lightImage.FadeTo(0, seconds);
        else
            lightImage.Color = lightImage.Color with { A = 0 };
    }

    public void ResetLight()
    {
        Stop();
        blnShow = false;
        if (lightImage != null)
            lightImage.Color = lightImage.Color with { A = 0 };
    }

    private void Stop()
    {
        showTween?.Kill();
        hideTween?.Kill();
        showTween = hideTween = null;
    }
}
