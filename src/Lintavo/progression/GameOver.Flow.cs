/*
 * Plays the win panel's sequence from banner to buttons, each stage starting the next. WinBanner
 * leads to OnBannerEnd, then StepAddFlyStar sends the earned stars to the counter, Landing settles
 * the counters and ProgressChain fills the progress bar. A finished pack flagged by packIsFitst
 * goes on through OpenBox and GiftPop; otherwise the chain goes straight to ButtonEntrance. The
 * flags _bannerEnded and _landed let their stages run once even when several callers reach them,
 * and a stage that lacks its object or data must still pass control on, or the buttons never
 * appear.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Online;
using Lintavo.UI;

namespace Lintavo.Progression;

public sealed partial class GameOver
{
    /// <summary>The win banner's timeline: its "boom" and "end" moments, then its standing loop.</summary>
    private IEnumerator WinBanner()
    {
        graphic?.GameObject.SetActive(true);
        _bannerEnded = false;
        // With clips the routine stops here, so the timed boom and end moments below serve only
        // the version without clips.
        if (HasWinClips)
        {
            PlayWinClip();
            yield break;
        }
        if (graphic != null)
        {
            graphic.LocalScale = new Vector3(0.2f);
            graphic.ScaleTo(1f, 0.35f).Ease(Ease.OutBack);
        }
        yield return Wait.Seconds(0.3f);
        parBoom?.SetActive(true);
        yield return Wait.Seconds(0.3f);
        OnBannerEnd();
    }

    private void OnBannerEnd()
    {
        if (_bannerEnded)
            return;
        _bannerEnded = true;
        parBoom?.SetActive(true);
        var starParent = GetChildShow("StarParent");
        // Without stars or their holder there is nothing to scale up, so the next stage is called
        // directly instead of from the tween's end.
        if (addStarCount > 0 && starParent != null)
        {
            starParent.GameObject.SetActive(true);
            starParent.ScaleTo(1f, 0.5f).OnComplete(StepAddFlyStar);
        }
        else
        {
            StepAddFlyStar();
        }
    }

    /// <summary>Sets the skin-price bar for a star total.</summary>
    public void InitFill(bool flag, int startvalue)
    {
        var themes = ThemeManager.ins;
        // The floor of 1 keeps the division below from dividing by zero; 150 stands in when there
        // is no theme manager.
        priceValue = Math.Max(1, themes?.GetCurrentPrice() ?? 150);
        starValue = startvalue;
        targetValue = startvalue / (float)priceValue;
        // targetValue is kept unclamped and may pass 1: 400 stars at a price of 150 give 2.67, and
        // only the drawn fill is cut to 1. At 120 stars it is 0.8 and the light and pulse are off.
        if (targetValue >= 1f)
        {
            lightC?.SetActive(flag && (themes?.CheckHaveLockTheme() ?? false));
            playScaleAnim = true;
        }
        else
        {
            scaleAnim = false;
            playScaleAnim = false;
            lightC?.SetActive(false);
        }
        // With flag false the picture keeps its old fill, which lets StepAddFlyStar animate from
        // there to the new target.
        if (flag && fillImage != null)
            fillImage.FillAmount = Math.Min(1f, targetValue);
    }

    public void StepAddFlyStar()
    {
        var game = TolvicGame.ins;
        // With no points to add or no game, the flight is skipped but Landing still runs, so the
        // chain goes on.
        if (tempAddPoints <= 0 || game == null)
        {
            Landing();
            return;
        }
        InitFill(false, game.gamePoints);
        if (FlyNumberManager.ins != null)
            FlyNumberManager.ins.isAnim = true;
        var starParent = GetChildShow("StarParent");
        game.AddStar(tempAddPoints, GetChildShow("StarBackNew")?.Transform.Find("StarIcon") as Engine.Scene.RectTransform, Landing,
            starParent?.Transform.Find("StarIcon") as Engine.Scene.RectTransform, rectStarParent);
        // Grows by 0.1 s a star up to 0.8 s: 6 stars take 0.7 s, and 7 or more take 0.8 s. The
        // label counts down to 0 over the same time.
        var d = Math.Min(tempAddPoints + 1, 8) * 0.1f;
        var from = tempAddPoints;
        if (pointerText != null)
        {
            var label = pointerText;
            Tween.To(this, () => from, v => label.Text = ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture), 0f, d);
        }
        starBtn?.ScaleTo(1.25f, 0.3f);
        if (fillImage != null)
        {
            var locked = ThemeManager.ins?.CheckHaveLockTheme() ?? false;
            // Starts 0.5 s late, so with 6 stars the bar is full at 1.2 s. The light comes on only
            // once the bar is seen to be full and a locked theme remains.
            fillImage.FillTo(Math.Min(1f, targetValue), d).Delay(0.5f)
                .OnUpdate(() =>
                {
                    if (fillImage.FillAmount >= 1f && locked)
                        lightC?.SetActive(true);
                })
                .OnComplete(() => starParent?.GameObject.SetActive(false));
        }
    }

    private bool _landed;

    /// <summary>
    /// Reached directly when no stars fly and as the callback given to AddStar; the flag keeps a
    /// second call from starting the progress chain twice.
    /// </summary>
    private void Landing()
    {
        if (_landed)
            return;
        _landed = true;
        var locked = ThemeManager.ins?.CheckHaveLockTheme() ?? false;
        starBtn?.ScaleTo(1f, 0.2f).Delay(0.3f).OnComplete(() =>
        {
            // The pulse starts only after the star button has shrunk back, since both change the
            // same look.
            if (playScaleAnim && locked)
                scaleAnim = true;
            playScaleAnim = false;
        });
        if (FlyNumberManager.ins != null)
            FlyNumberManager.ins.isAnim = false;
        SetChildShow("StarParent", false);
        var d = nowSteps - lastSteps;
        // The multiplier falls as the gain grows, so large gains are not stretched: 10 steps give
        // 40, 12 give 36, 30 give 60 and 50 give 50. Half of the result goes to SetSpeed.
        var m = d <= 10 ? 4 * d : d <= 20 ? 3 * d : d <= 40 ? 2 * d : d;
        if (expNumber != null)
        {
            if (d > 0)
            {
                expNumber.SetSpeed(nowSteps, m / 2);
                expNumber.SetNumber(nowSteps);
            }
            else
            {
                // No gain, or a negative one, shows the number at once without rolling.
                expNumber.SetStaticNumber(nowSteps);
            }
        }
        ProgressChain();
    }

    private void ProgressChain()
    {
        var bar = scrollbar?.Transform.Parent as Engine.Scene.RectTransform;
        // The box is shown whenever packIsFitst is set, but it shakes and opens only if the pack
        // is over as well.
        var giftBox = packOver && packIsFitst;
        if (bar != null)
        {
            bar.GameObject.SetActive(true);
            bar.LocalScale = Vector3.Zero;
            bar.ScaleTo(1f, 0.3f);
            bar.AnchoredPosition = packIsFitst ? new Vector2(-25, 0) : Vector2.Zero;
        }
        if (packIsFitst && graphicBox != null)
        {
            graphicBox.GameObject.SetActive(true);
            graphicBox.LocalScale = Vector3.Zero;
            graphicBox.ScaleTo(0.35f, 0.3f);
            PlayGiftStand();
        }
        if (giftBox)
            SoundManager.Play(SoundName.EFFECT_BOXSHAKE);
        // The first 0.3 s lets the bar finish growing. A missing bar is replaced by an equal 0.5 s
        // pause, so the next stage starts at 0.8 s either way.
        var seq = Tween.Sequence(this).AppendInterval(0.3f).AppendCallback(() => SoundManager.Play(SoundName.EFFECT_SCHEDULE));
        if (scrollbar != null)
            seq.Append(scrollbar.FillTo(toSize, 0.5f));
        else
            seq.AppendInterval(0.5f);
        if (giftBox && graphicBox != null)
            seq.AppendCallback(() => StartRoutine(OpenBox(bar)));
        else
            seq.AppendCallback(ButtonEntrance);
    }

    private IEnumerator OpenBox(Engine.Scene.RectTransform? bar)
    {
        boxParticle?.SetActive(true);
        var box = graphicBox!;
        box.PunchRotation(20f, 0.5f, 10, 1f);
        // Outlasts the 0.5 s shake, so the turn back to 0 does not compete with it for the box's
        // rotation.
        yield return Wait.Seconds(0.6f);
        bar?.GameObject.SetActive(false);
        box.RotateTo(0f, 0.3f);
        box.ScaleTo(0.8f, 0.3f);
        box.AnchorMoveTo(startPos, 0.5f);
        yield return Wait.Seconds(0.5f);
        SoundManager.Play(SoundName.EFFECT_BOXOPEN2);
        // With clips the routine ends here and GiftPop is not called from it.
        if (HasGiftClips)
        {
            PlayGiftOpen();
            yield break;
        }
        // Without the box's opening clip its "open" moment is timed.
        yield return Wait.Seconds(0.25f);
        GiftPop();
    }

    private void GiftPop()
    {
        // An index outside the array means there is no gift to show, so the buttons come in at
        // once.
        if (giftIndex < 0 || giftIndex >= gifts.Length)
        {
            ButtonEntrance();
            return;
        }
        var gift = gifts[giftIndex];
        gift.LocalScale = Vector3.Zero;
        var image = gift.Transform.Find("Image");
        image?.GameObject.SetActive(false);
        gift.AnchoredPosition = startPos;
        gift.GameObject.SetActive(true);
        // The gift rises for 0.4 s, then settles for 0.3 s while growing to 1.2. Its inner image
        // and the buttons appear only after both, at 0.7 s.
        Tween.Sequence(this)
            .Append(gift.AnchorMoveYTo(endPos.Y + 50, 0.4f)).Join(gift.ScaleTo(1f, 0.4f))
            .AppendCallback(() => SoundManager.Play(SoundName.EFFECT_GIFTSHOW))
            .Append(gift.AnchorMoveYTo(startPos.Y + 50, 0.3f)).Join(gift.ScaleTo(1.2f, 0.3f))
            .AppendCallback(() =>
            {
                image?.GameObject.SetActive(true);
                ButtonEntrance();
            });
    }
}
