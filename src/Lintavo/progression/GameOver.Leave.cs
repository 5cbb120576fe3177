using System.Collections;
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Progression;

public sealed partial class GameOver
{
    public const string KeyHintCount = "NormalHintCount";
    public const string KeyPickCount = "NormalPickCount";

    public void OnNext(bool flag)
    {
        // A second press while the panel is on its way out would move on a second time and open a level that is
        // still locked: one press per panel.
        if (_leaving)
            return;
        _leaving = true;
        if (!flag)
            Click();
        StartRoutine(NextRoutine());
    }

    private IEnumerator NextRoutine()
    {
        if (giftIndex >= 0 && giftIndex < gifts.Length)
            gifts[giftIndex].GameObject.SetActive(false);
        if (hasWatchReward == 1 && animKind is 4 or 5)
            ladder.Skipped();
        hasWatchReward = 0;
        btnClickIdx = 1;
        PayPackGiftOnce();
        // Reward markers still flying land first, but never hold the player for longer than the bound.
        var waited = 0f;
        while (FlyNumberManager.ins is { isAnim: true } && waited < flightWaitLimit)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }
        var google = GoogleManager.ins;
        if (google is { shouldRefresh: true })
        {
            LevelDataManager.ins?.RefreshLevelData();
            google.shouldRefresh = false;
        }
        var game = TolvicGame.ins;
        if (game is { courseIndex: TolvicConst.COURSE_NEXT_BUTTON })
        {
            game.courseIndex = TolvicConst.COURSE_CHANGE_BUTTON;
            game.SetCourseHide();
            game.SaveGame();
        }
        Cuting.SetRaycast(true);
        ButtonsOut();
        PanelOut();
    }

    public void OnWatchVideoForReward()
    {
        if (!(MPubManager.ins?.IsLoadedRewarded() == true))
            return;
        Click();
        Cuting.SetRaycast(true);
        var shownKind = animKind;
        if (animKind is 4 or 5)
            ladder.Requested();
        RequestVideo(ConstManager.Reward_Level_Over, shownKind);
    }

    public void OnWatchVideoForReward3X()
    {
        if (!(MPubManager.ins?.IsLoadedRewarded() == true))
            return;
        Click();
        Cuting.SetRaycast(true);
        RequestVideo(ConstManager.Reward_Pack_Over, animKind);
    }

    private void RequestVideo(int kind, int shownKind)
    {
        _videoOfferKind = shownKind;
        animKind = 0;
        SetButtonsToNext();
        hasWatchReward = 2;
        CancelVideoWait();
        _videoWait = StartRoutine(VideoAnswerBound());
        if (!UIShop.ShowAdsReward(kind))
            WathcVideoBack(kind, false);
    }

    /// <summary>A video that never answers gives its offer back rather than holding the screen forever.</summary>
    private IEnumerator VideoAnswerBound()
    {
        yield return Wait.SecondsRealtime(videoAnswerLimit);
        _videoWait = null;
        if (hasWatchReward != 2)
            yield break;
        Engine.Diagnostics.Log.Warning("GameOver: no answer from the rewarded video; the offer is shown again");
        animKind = _videoOfferKind;
        hasWatchReward = animKind == 2 ? 0 : 1;
        Cuting.SetRaycast(false);
        ButtonEntrance();
    }

    private void CancelVideoWait()
    {
        if (_videoWait != null)
            StopRoutine(_videoWait);
        _videoWait = null;
    }

    /// <summary>The answer of a video this panel asked for; Next follows in every case.</summary>
    public void WathcVideoBack(int watchKind, bool isOver)
    {
        if (hasWatchReward != 2)
            return;
        CancelVideoWait();
        Cuting.SetRaycast(false);
        var game = TolvicGame.ins;
        if (isOver && watchKind == ConstManager.Reward_Level_Over && game != null)
        {
            if (littleLevelGold == -1)
            {
                AddBoosters(KeyHintCount, 1);
                EventManager.SetAddCoins(ConstManager.NGame_Hint_Coins, "RVFreeHint", game.playerGold);
                FlyProp(propIconImage?.RectTransform, 2, 0f);
            }
            else
            {
                game.AddPlayerGold(littleLevelGold, "RVNGameLevel");
                game.AddFlyGold(GetChildShow("BtnWatchVideo")?.Transform.Find("Icon") as RectTransform, littleLevelGold, 0, CoinDelay);
            }
        }
        if (watchKind == ConstManager.Reward_Pack_Over)
        {
            has3XReward = isOver;
            if (isOver)
            {
                var text = "x" + (nextGiveCoins * 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (nextGoldText != null)
                    nextGoldText.Text = text;
                SetGiftAmounts(2);
            }
        }
        else if (!isOver)
        {
            has3XReward = false;
        }
        OnNext(true);
    }

    public void OnClose()
    {
        Click();
        Cuting.SetRaycast(true);
        btnClickIdx = 0;
        // Leaving to the map still pays a first-finished pack's gift.
        PayPackGiftOnce();
        if (TolvicGame.ins is { } game)
            game.gameQuitKind = 1;
        _cupLight?.Pause();
        ButtonsOut();
        PanelOut();
    }

    public void OnReplay()
    {
        Click();
        Cuting.SetRaycast(true);
        btnClickIdx = 3;
        PayGiftAndSettle();
        ButtonsOut();
        PanelOut();
        EventManager.SetReplayButton();
    }

    public void OnSpecial()
    {
        Cuting.SetRaycast(true);
        Click();
        btnClickIdx = 2;
        PayGiftAndSettle();
        ButtonsOut();
        PanelOut();
    }

    // A replay (or the special level) stays in the finished pack: the gift the box showed is paid here, and with
    // it the pack's reward is settled, or the next start would pay it again as pending.
    private void PayGiftAndSettle()
    {
        if (!PayPackGiftOnce() || TolvicGame.ins is not { } game)
            return;
        game.overPackId = 0;
        game.SaveGame();
    }

    /// <summary>Pays a first-finished pack's gift unless this showing has paid it; true when it pays now.</summary>
    private bool PayPackGiftOnce()
    {
        if (giftPaid || !packOver || !packIsFitst)
            return false;
        giftPaid = true;
        var c = has3XReward ? 2 : 1;
        var source = has3XReward ? "RVNGamePack" : "NPackComplete";
        var game = TolvicGame.ins;
        var origin = giftIndex >= 0 && giftIndex < gifts.Length ? gifts[giftIndex] : null;
        switch (giftIndex)
        {
            case 0:
                AddBoosters(KeyHintCount, c);
                EventManager.SetAddCoins(c * ConstManager.NGame_Hint_Coins, source, game?.playerGold ?? 0);
                FlyProp(origin, 2, 1f);
                break;
            case 1:
                game?.AddPlayerGold(c * 25, source);
                game?.AddFlyGold(origin, c * 25, 0, CoinDelay);
                break;
            case 2:
                AddBoosters(KeyPickCount, c);
                FlyProp(origin, 3, 1f);
                EventManager.SetAddCoins(c * 200, source, game?.playerGold ?? 0);
                break;
            case 3:
                TimeManager.ins?.SetDisCount(true, TimeManager.discountHint, 1200 * c);
                break;
            case 4:
                TimeManager.ins?.SetDisCount(true, TimeManager.discountPick, 1200 * c);
                break;
        }
        return true;
    }

    // Pad-shaped screens and notch phones start the coin flight a little later.
    private static float CoinDelay =>
        VZClass.Utils.IsPad() || VZClass.Utils.GetPlatType() == "IPHONEX" ? 0.35f : 0.15f;

    private static void AddBoosters(string key, int count) => SaveManager.SetInt(key, SaveManager.GetInt(key, 0) + count);

    private void FlyProp(RectTransform? from, int icon, float delay)
    {
        // The item marker's flight is a show only; the count is already stored.
        var marker = FlyNumberManager.ins;
        if (marker == null || from == null)
            return;
        TolvicGame.ins?.AddFlyProp(from, null, from, icon);
    }
}
