/*
 * Drives the prompts around the Challenge board: the idle animation, the pulsing back tip, the
 * video reward button, interstitials and the menu entry. The frame loop runs TipsControl and then
 * passes CheckRewardShow's answer to SetRewardShow, which fades the button only when its
 * visibility has to change. InitBackBtnAnim must build the back pulse before UpdateBackBtnTips can
 * start or stop it. blnRewardAnim locks the button during a fade, and showRewardClick keeps the
 * shown event from being sent twice for one offer.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Shop;

namespace Lintavo.Challenge;

// The idle tip, the back tip, the board's video button, the interstitial gate and the main menu's entry.
public partial class CGameManager
{
    public const float IdleTipSeconds = 10f;

    private TweenHandle? _backPulse;

    public void TipsControl()
    {
        var input = Runtime.Input;
        if (input.PointerDownThisFrame || input.AnyKeyDown)
        {
            tipsTime = IdleTipSeconds;
            tipsAnim?.SetTrigger("Start");
            return;
        }
        // Outside normal play or under a dialog the countdown holds its value instead of
        // restarting, so 4 seconds left are still 4 afterwards.
        if (operateStatus != ConstManager.CGame_Opera_Normal || TolvicGame.ins?.GetDailogUIShow() != null)
            return;
        tipsTime -= Time.DeltaTime;
        if (tipsTime > 0)
            return;
        tipsTime = IdleTipSeconds;
        tipsAnim?.SetTrigger("Idle");
    }

    public void InitBackBtnAnim()
    {
        newTips?.SetActive(false);
        // Both sparks run the same way round the square from opposite corners, half a lap apart;
        // each path ends where it starts, so the restart shows no jump.
        Lap(newTipsPar, [new(-50, 50, 0), new(50, 50, 0), new(50, -50, 0), new(-50, -50, 0), new(-50, 50, 0)]);
        Lap(newTipsPar1, [new(50, -50, 0), new(-50, -50, 0), new(-50, 50, 0), new(50, 50, 0), new(50, -50, 0)]);
        if (newTipsRect != null)
        {
            _backPulse = newTipsRect.ScaleTo(1.1f, 0.5f).Loops(-1, LoopKind.Yoyo);
            _backPulse.Pause();
        }
    }

    private static void Lap(Engine.Scene.RectTransform? spark, Vector3[] path)
    {
        if (spark == null)
            return;
        spark.LocalPosition = path[0];
        spark.LocalMovePath(path, 1.5f).Loops(-1, LoopKind.Restart);
    }

    public void UpdateBackBtnTips(bool show)
    {
        newTips?.SetActive(show);
        if (_backPulse == null)
            return;
        if (show)
            _backPulse.Restart();
        else
        {
            _backPulse.Rewind();
            _backPulse.Pause();
            if (newTipsRect != null)
                newTipsRect.LocalScale = Vector3.One;
        }
    }

    public bool CheckRewardShow() =>
        (ShopScreen?.CanRewardForTime() ?? false) && (MPubManager.ins?.IsLoadedRewarded() ?? false)
        && GoogleManager.StartAds_Challenge_Level < selectLevel;

    public void SetRewardShow(bool blnShow, bool blnAnim)
    {
        // Calls during a fade are dropped; the frame loop asks again, so a changed answer is
        // applied once the fade ends.
        if (blnRewardAnim || rewardGroup == null)
            return;
        var shown = rewardGroup.GameObject.ActiveSelf;
        var group = rewardGroup;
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
        ShopScreen?.ShowRewardForCGame();
        // Clearing this lets the next appearance of the button send the shown event again.
        showRewardClick = 0;
        SetRewardShow(false, false);
    }

    public void ShowInterAds()
    {
        if (GoogleManager.StartAds_Challenge_Level < selectLevel)
            UIShop.ShowAdsInterstitial();
    }

    /// <summary>The main menu's Challenge entry: shown once a Challenge level was cleared.</summary>
    public bool CheckBonus()
    {
        var menu = TolvicGame.ins?.ui.menu;
        var has = nowPlayLevel != 0;
        // Works from oldPos, not the current position, so repeated calls do not push the button
        // further down: with oldPos.Y at 100 it lands on 50 however often this runs without
        // progress.
        if (menu?.btnPlayRect != null)
            menu.btnPlayRect.AnchoredPosition = has ? oldPos : oldPos - new Vector2(0, 50);
        menu?.btnChallengeRect?.GameObject.SetActive(has);
        return has;
    }
}
