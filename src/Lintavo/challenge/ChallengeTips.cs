/*
 * Runs the extras around the Challenge board for a CGameManager, whose scene references and
 * selected level it reads. TipsControl is a per-frame step that counts down to the idle animation.
 * InitBackBtnAnim must run before UpdateBackBtnTips can pulse the back tip. SetRewardShow fades
 * the video button under a busy flag, while OnWatchVideo hides it and lets its next showing be
 * reported again. The remaining methods decide whether ads or the menu entry apply at the current
 * level.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Shop;

namespace Lintavo.Challenge;

/// <summary>
/// What sits around the play on the Challenge board: the idle tip, the back tip, the video button, the interstitial
/// gate and the main menu's Challenge entry.
/// </summary>
public sealed class ChallengeTips(CGameManager cg)
{
    public const float IdleTipSeconds = 10f;

    /// <summary>The idle tip's countdown, in seconds.</summary>
    public float tipsTime;

    /// <summary>The video button is fading in or out.</summary>
    public bool blnRewardAnim;

    /// <summary>1 once the video button's showing was reported since the last video request.</summary>
    public int showRewardClick;

    /// <summary>The main menu Play button's place while the Challenge entry shows.</summary>
    public Vector2 oldPos = new(-190.1994f, -305.4366f);

    /// <summary>
    /// Null until InitBackBtnAnim finds newTipsRect; until then UpdateBackBtnTips only toggles
    /// newTips.
    /// </summary>
    private TweenHandle? _backPulse;

    /// <summary>
    /// Input is checked first, so a press or key restarts the ten seconds even while a dialog is
    /// open. Outside normal play or under a dialog the countdown is held, not reset, and goes on
    /// where it stopped.
    /// </summary>
    public void TipsControl()
    {
        var input = cg.Runtime.Input;
        if (input.PointerDownThisFrame || input.AnyKeyDown)
        {
            tipsTime = IdleTipSeconds;
            cg.tipsAnim?.SetTrigger("Start");
            return;
        }
        if (cg.operateStatus != ConstManager.CGame_Opera_Normal || TolvicGame.ins?.GetDailogUIShow() != null)
            return;
        tipsTime -= cg.Time.DeltaTime;
        if (tipsTime > 0)
            return;
        tipsTime = IdleTipSeconds;
        cg.tipsAnim?.SetTrigger("Idle");
    }

    public void InitBackBtnAnim()
    {
        cg.newTips?.SetActive(false);
        // Both sparks run clockwise round a 100-unit square from opposite corners, so they stay
        // half a lap apart. Each path ends on its first point, which keeps the restart free of a
        // jump.
        Lap(cg.newTipsPar, [new(-50, 50, 0), new(50, 50, 0), new(50, -50, 0), new(-50, -50, 0), new(-50, 50, 0)]);
        Lap(cg.newTipsPar1, [new(50, -50, 0), new(-50, -50, 0), new(-50, 50, 0), new(50, 50, 0), new(50, -50, 0)]);
        if (cg.newTipsRect != null)
        {
            _backPulse = cg.newTipsRect.ScaleTo(1.1f, 0.5f).Loops(-1, LoopKind.Yoyo);
            _backPulse.Pause();
        }
    }

    private static void Lap(RectTransform? spark, Vector3[] path)
    {
        if (spark == null)
            return;
        spark.LocalPosition = path[0];
        spark.LocalMovePath(path, 1.5f).Loops(-1, LoopKind.Restart);
    }

    public void UpdateBackBtnTips(bool show)
    {
        cg.newTips?.SetActive(show);
        if (_backPulse == null)
            return;
        if (show)
            _backPulse.Restart();
        else
        {
            // The pulse may be stopped at any size up to 1.1, so the scale is also put back to one
            // by hand.
            _backPulse.Rewind();
            _backPulse.Pause();
            if (cg.newTipsRect != null)
                cg.newTipsRect.LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// A missing shop screen or ad manager counts as no. The level test is strict, so a selectLevel
    /// equal to the start level still gives no button.
    /// </summary>
    public bool CheckRewardShow() =>
        (CGameManager.ShopScreen?.CanRewardForTime() ?? false) && (MPubManager.ins?.IsLoadedRewarded() ?? false)
        && GoogleManager.StartAds_Challenge_Level < cg.selectLevel;

    public void SetRewardShow(bool blnShow, bool blnAnim)
    {
        // A call during a fade is dropped, not queued, so the caller must ask again once the fade
        // has ended.
        if (blnRewardAnim || cg.rewardGroup is not { } group)
            return;
        var shown = group.GameObject.ActiveSelf;
        if (blnShow)
        {
            if (shown)
                return;
            if (showRewardClick == 0)
            {
                EventManager.SetRewardShow(ConstManager.GetRewardPos(ConstManager.Reward_CGame_Play));
                showRewardClick = 1;
            }
            group.GameObject.SetActive(true);
            if (!blnAnim)
            {
                group.Alpha = 1;
                return;
            }
            group.Alpha = 0;
            blnRewardAnim = true;
            group.FadeTo(1, 0.5f).OnComplete(() => blnRewardAnim = false);
            return;
        }
        if (!shown)
            return;
        if (!blnAnim)
        {
            group.GameObject.SetActive(false);
            group.Alpha = 1;
            return;
        }
        blnRewardAnim = true;
        group.FadeTo(0, 0.5f).OnComplete(() =>
        {
            group.GameObject.SetActive(false);
            blnRewardAnim = false;
        });
    }

    public void OnWatchVideo()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        CGameManager.ShopScreen?.ShowRewardForCGame();
        showRewardClick = 0;
        SetRewardShow(false, false);
    }

    public void ShowInterAds()
    {
        if (GoogleManager.StartAds_Challenge_Level < cg.selectLevel)
            UIShop.ShowAdsInterstitial();
    }

    /// <summary>The main menu's Challenge entry: shown once a Challenge level was cleared.</summary>
    public bool CheckBonus()
    {
        var menu = TolvicGame.ins?.ui.menu;
        var has = cg.nowPlayLevel != 0;
        // Without the entry the Play button sits 50 units lower, at about y -355 instead of -305.
        if (menu?.btnPlayRect != null)
            menu.btnPlayRect.AnchoredPosition = has ? oldPos : oldPos - new Vector2(0, 50);
        menu?.btnChallengeRect?.GameObject.SetActive(has);
        return has;
    }
}
