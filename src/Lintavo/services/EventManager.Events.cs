/*
 * Reports what happens in the game to as many as three receivers: KCManager, Social and the cloud
 * analytics behind GoogleManager. A typical method tests Gate, calls KCManager or Social directly
 * with plain arguments, then asks Begin whether to go on with the cloud event. After a true Begin
 * it adds parameters one at a time through helpers such as A, L, Value and Content, and finishes
 * with Send and the event name. Keep that order when adding an event, and leave no way out between
 * Begin and Send. Levels, coins and totals that are not passed in are read at the moment of the
 * call.
 */
using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Lintavo.Puzzle;
using Lintavo.Services.Cloud;

namespace Lintavo.Online;

// The events, in catalogue order. Each returns at once unless the remote switch allows events; the social and
// attribution back-ends hear of an event before the cloud one, which drops it while the cloud services are down.
public static partial class EventManager
{
    /// <summary>A finished level; call it before the level is marked finished, so that a first clear counts as one.</summary>
    public static void CompleteGate(LevelData ld, LevelInfo info)
    {
        if (!Gate)
            return;
        // Falls back to 0 when there is no game instance; all the receivers get this same number.
        var level = TolvicGame.ins?.GetLevelIndexById(ld.id) ?? 0;
        var first = !ld.IsOver;
        var words = info.arrOrgWord.Count;
        // The first test keeps a level without extra words from counting as complete, since 0 >= 0
        // would otherwise be true.
        var allFound = info.arrExtraWord.Count > 0 && info.findExtraCount >= info.arrExtraWord.Count;
        // KCManager and Social get the total of words and errors, then the errors: 12 words with 3
        // errors are passed as 15 and 3. The cloud event below sends 12 and 3.
        KCManager.ins?.CompleteGate(level, first, allFound, words + info.currentErrorCount, info.currentErrorCount, info.playUseTime);
        Social?.CompleteGate(level, first, allFound, words + info.currentErrorCount, info.currentErrorCount, info.playUseTime);
        // Only the cloud event depends on Begin; the two calls above have already gone out.
        if (!Begin())
            return;
        L(level);
        A("IsFirst", first ? 1 : 0);
        A("WordCount", words);
        A("ErrorCount", info.currentErrorCount);
        A("UseTime", info.playUseTime);
        A("NowCoins", PlayerGold);
        A("VideoCount", info.watchVideoCount);
        GameTimeParam();
        A("SpendGolds", info.costCoins);
        A("ExtraCount", info.findExtraCount);
        Send("LevelUp");
    }

    public static void SpendGold(string conten, int cost, int preValue)
    {
        // Gate comes first, so Begin is not called while events are switched off. The joint test
        // suits events with a cloud receiver only; where Social or KCManager must hear too, Begin
        // is tested after them.
        if (!Gate || !Begin())
            return;
        Content(conten);
        L(PlayLevelNewestIndex);
        Value(cost);
        A("PreValue", preValue);
        GameTimeParam();
        Send("SpendGolds");
    }

    public static void SetAppDuration(int gameTime)
    {
        if (!Gate || !Begin())
            return;
        A("GameTime", gameTime);
        Send("AppDuration");
    }

    /// <summary>
    /// Adds no parameters of its own: the event name alone is the message.
    /// </summary>
    public static void SetAppdurationWhenStart()
    {
        if (Gate && Begin())
            Send("StartSend");
    }

    public static void SetLimitedShow(string id, int showCount)
    {
        if (!Gate || !Begin())
            return;
        A("TotalRevenue", (double)TotalRevenue);
        Location(id);
        A("IAPCount", TotalBuyCount);
        // NowCoins is AllPlayerGold here and in SetHintLine, but PlayerGold in CompleteGate,
        // SetStoreOpen and SetStoreClick, so mind the difference when comparing events.
        A("NowCoins", AllPlayerGold);
        L(PlayLevelNewestIndex);
        A("UseCoins", UseCoinsAll);
        GameTimeParam();
        A("LimitedCount", showCount);
        Send("ShowLimitedPurchase");
    }

    public static void SetBuyItems(string strPos, string id, double price, bool isRestore, int preCoins)
    {
        // A restored purchase is left out, so it does not show up as a new sale.
        if (!Gate || isRestore || !Begin())
            return;
        A("TotalRevenue", (double)TotalRevenue);
        // The product id travels as the location and the place of purchase as the content, as in
        // SetStoreClick and SetPurchaseFailed.
        Location(id);
        Content(strPos);
        A("IAPCount", TotalBuyCount);
        A("PreCoins", preCoins);
        L(PlayLevelNewestIndex);
        A("UseCoins", UseCoinsAll);
        GameTimeParam();
        Value(price);
        Send("InAppPurchase");
    }

    public static void SetBuyLimited(string id, int preCoins)
    {
        if (!Gate || !Begin())
            return;
        A("TotalRevenue", (double)TotalRevenue);
        Location(id);
        A("IAPCount", TotalBuyCount);
        A("PreCoins", preCoins);
        L(PlayLevelNewestIndex);
        A("UseCoins", UseCoinsAll);
        GameTimeParam();
        // Read from the class, whereas SetLimitedShow sends the count its caller passes under the
        // same name.
        A("LimitedCount", LimitedCount);
        Send("BuyLimitedPurchase");
    }

    public static void SetFBLike()
    {
        if (!Gate)
            return;
        // Social also gets the purchase count, bought coins and used coins; the cloud event
        // carries just the level and the play time.
        Social?.SetFBLike(CurrentIndex, TotalBuyCount, TotalBuyCoins, UseCoinsAll);
        if (!Begin())
            return;
        L(CurrentIndex);
        A("PlayTime", PlayGameTime);
        Send("GoFBLike");
    }

    public static void SetStoreOpen(string strPos)
    {
        if (!Gate || !Begin())
            return;
        Content(strPos);
        L(PlayLevelNewestIndex);
        GameTimeParam();
        A("NowCoins", PlayerGold);
        Send("StoreOpen");
    }

    public static void SetStoreClick(string strPos, string id, double price)
    {
        if (!Gate || !Begin())
            return;
        Content(strPos);
        Location(id);
        L(PlayLevelNewestIndex);
        GameTimeParam();
        // The price goes in as the event's value, as it does in SetBuyItems and SetPurchaseFailed.
        Value(price);
        A("NowCoins", PlayerGold);
        Send("StoreClick");
    }

    public static void SetRate(string strPos)
    {
        if (!Gate)
            return;
        // Social takes the play time as an argument, while the cloud event gets its time from
        // GameTimeParam.
        Social?.SetRate(strPos, CurrentIndex, PlayGameTime);
        if (!Begin())
            return;
        Content(strPos);
        L(CurrentIndex);
        GameTimeParam();
        Send("GoRate");
    }

    public static void SetEmail(string strPos)
    {
        if (!Gate)
            return;
        Social?.SetEmail(strPos, CurrentIndex, PlayGameTime);
        if (!Begin())
            return;
        Content(strPos);
        L(CurrentIndex);
        GameTimeParam();
        Send("Email");
    }

    public static void SetAchieve(string achievetId, bool isClaim, string name)
    {
        if (!Gate)
            return;
        // Social receives the id converted by NumericId; the cloud event below keeps the id as
        // text, with null sent as an empty text.
        Social?.SetAchieve(NumericId(achievetId), CurrentIndex, isClaim, name);
        if (!Begin())
            return;
        GoogleManager.Add(AnalyticsNames.ParameterAchievementId, achievetId ?? "");
        L(CurrentIndex);
        A("IsClaim", isClaim ? 1 : 0);
        Content(name);
        Send("AchieveMission");
    }

    /// <summary>
    /// Built like SetAchieve, but neither receiver is given a level.
    /// </summary>
    public static void SetDaily(string dailyId, bool isClaim, string name)
    {
        if (!Gate)
            return;
        Social?.SetDaily(NumericId(dailyId), isClaim, name);
        if (!Begin())
            return;
        GoogleManager.Add(AnalyticsNames.ParameterAchievementId, dailyId ?? "");
        A("IsClaim", isClaim ? 1 : 0);
        Content(name);
        Send("DailyMission");
    }

    /// <summary>No event: the analytics' current screen.</summary>
    public static void SetStayScreen(string screenName, bool blnIn)
    {
        // Goes straight to GoogleManager without Begin or Send, as there are no parameters to
        // gather.
        if (Gate)
            GoogleManager.SetCurrentScreen(screenName);
    }

    public static void SetShuffle()
    {
        if (!Gate)
            return;
        Social?.SetShuffle(CurrentIndex);
        if (!Begin())
            return;
        L(CurrentIndex);
        // A fixed 1 for each use, so the sum of the values equals the number of events.
        Value(1);
        Send("UseShuffle");
    }

    public static void SetPurchaseFailed(string id, string position, string errReason, double price)
    {
        if (!Gate || !Begin())
            return;
        Location(id);
        // PreCoins is the balance read at this moment, whereas SetBuyItems and SetBuyLimited send
        // the figure their caller passes.
        A("PreCoins", PlayerGold);
        L(PlayLevelNewestIndex);
        // Whatever the cause, the event is named CancelPurchase; this text is what tells one
        // failure from another.
        A("Reason", errReason);
        Content(position);
        GameTimeParam();
        Value(price);
        Send("CancelPurchase");
    }

    public static void SetLuckyDraw()
    {
        if (!Gate)
            return;
        Social?.SetLuckyDraw(CurrentIndex);
        if (!Begin())
            return;
        L(CurrentIndex);
        Send("LuckyDraw");
    }

    public static void SetReplayButton()
    {
        if (!Gate)
            return;
        Social?.SetReplayButton();
        if (!Begin())
            return;
        Value(1);
        Send("ReplayButton");
    }

    public static void SetOpenApp(long openTime, long durationTime, bool isResume)
    {
        if (!Gate)
            return;
        // Social gets the duration undivided, and the opening time as text in the invariant
        // culture, so its form does not follow the device's language.
        Social?.SetOpenApp(openTime.ToString(CultureInfo.InvariantCulture), durationTime, isResume);
        if (!Begin())
            return;
        A("OpenTime", openTime);
        // Whole-number division by 60 drops the remainder: 150 is sent as 2 and 59 as 0.
        A("DurationTime", durationTime / 60);
        A("IsResume", isResume ? 1 : 0);
        Send(AnalyticsNames.EventAppOpen);
    }

    public static void SetAdsClick(string strKind)
    {
        // Goes to KCManager alone; SetAdsShow tells Social as well, and neither sends a cloud
        // event.
        if (Gate)
            KCManager.ins?.SetAdsClick(strKind);
    }

    /// <summary>No cloud event: the social network's new-player mark, once after the configured minutes of play.</summary>
    public static void SetFBNewPlayer()
    {
        if (Gate)
            Social?.SetFBNewPlayer();
    }

    public static void SetAdsShow(string strKind)
    {
        if (!Gate)
            return;
        KCManager.ins?.SetAdsShow(strKind);
        Social?.SetAdsShow(strKind);
    }

    public static void SetFirstRate(string strPos, int kind)
    {
    }

    /// <summary>
    /// Carries the same parameters as SetRewardClick, so shows and clicks at one position can be
    /// set against each other.
    /// </summary>
    public static void SetRewardShow(string pos)
    {
        if (!Gate || !Begin())
            return;
        Content(pos);
        GameTimeParam();
        Send("RewardShow");
    }

    public static void SetRewardClick(string pos)
    {
        if (!Gate || !Begin())
            return;
        Content(pos);
        GameTimeParam();
        Send("RewardClick");
    }

    public static void SetCompleteMiniGame(string pos, int modeId, int score, int playTime)
    {
        if (!Gate || !Begin())
            return;
        A("Position", pos);
        A("NameID", modeId);
        A("Score", score);
        A("Time", playTime);
        Send("LittleGame");
    }

    public static void SetPlayTime(int playTime)
    {
        if (!Gate || !Begin())
            return;
        // The figure is the caller's; SetFBLike sends PlayGameTime under this same parameter name.
        A("PlayTime", playTime);
        Send("PlayTime");
    }

    public static void SetAddCoins(int value, string strPos, double preValue)
    {
        if (!Gate)
            return;
        // Social hears only the amount and the place; the level, the play time and the earlier
        // value go to the cloud event alone.
        Social?.SetAddCoins(value, strPos);
        if (!Begin())
            return;
        Content(strPos);
        Value(value);
        L(PlayLevelNewestIndex);
        GameTimeParam();
        A("PreValue", preValue);
        Send("AddGolds");
    }

    public static void SetChallengeLevelUp(int level, int extraCount, int playTime, int isRepeat)
    {
        if (!Gate)
            return;
        Social?.SetChallengeLevelUp(level, extraCount, playTime, isRepeat);
        if (!Begin())
            return;
        // The level is the caller's argument, not CurrentIndex, as also in SetLevelStart.
        L(level);
        A("FindExtraCount", extraCount);
        A("PlayTime", playTime);
        A("IsFirst", isRepeat);
        Send("C_level_up");
    }

    public static void SetLevelStart(int level)
    {
        if (!Gate || !Begin())
            return;
        L(level);
        GameTimeParam();
        Send("LevelStart");
    }

    public static void SetChallengeDialog(int kind, int clickId)
    {
        if (!Gate)
            return;
        // Social takes the kind as text, the cloud event as a number.
        Social?.SetChallengeDialog(kind.ToString(CultureInfo.InvariantCulture), clickId);
        if (!Begin())
            return;
        A("DialogKind", kind);
        A("clickId", clickId);
        Send("ChallengeDialog");
    }

    public static void SetPlayerInfo()
    {
        if (!Gate)
            return;
        // An enclosing if instead of an early return, because KCManager below must be called even
        // when Begin says no. Here KCManager comes after the cloud event, not before it.
        if (Begin())
        {
            A("ShowBannerCount", Foundation.SaveManager.ShowBannerCount);
            A("ShowInterCount", Foundation.SaveManager.ShowInterCount);
            A("ShowRewardCount", Foundation.SaveManager.ShowRewardCount);
            Send("PlayerInfo");
        }
        KCManager.ins?.SetPlayerInfo();
    }

    public static void SetLocalGiftShow(int giftIdx, string position)
    {
        if (!Gate || !Begin())
            return;
        A("GiftIndex", giftIdx);
        A("Position", position);
        Send("LocalGift");
    }

    public static void SetUnlockTheme(int id, int cost)
    {
        if (!Gate || !Begin())
            return;
        L(PlayLevelNewestIndex);
        A("ThemeId", id);
        // The price of a theme is counted in stars, so it has its own parameter instead of the
        // event's value.
        A("UseStars", cost);
        GameTimeParam();
        Send("UnlockTheme");
    }

    public static void SetSelectTheme(int id)
    {
        if (!Gate || !Begin())
            return;
        L(PlayLevelNewestIndex);
        A("ThemeId", id);
        GameTimeParam();
        Send("SelectTheme");
    }

    public static void SetRewardAdsClick(string position)
    {
        if (!Gate || !Begin())
            return;
        // Differs from SetRewardClick in event name and in sending the place as Position rather
        // than through Content, so the two are counted apart.
        A("Position", position);
        Send("RewardAdsClick");
    }

    public static void SetChangeTheme(int id, bool isBuy, int level, int buyOrder)
    {
    }

    public static void SetPreventInterByReward()
    {
        if (!Gate || !Begin())
            return;
        Value(1);
        Send("PreventIBR");
    }

    public static void SetShowTask(int taskId, int rewardGold)
    {
        if (!Gate || !Begin())
            return;
        A("TaskId", taskId);
        L(PlayLevelNewestIndex);
        GameTimeParam();
        // The reward is the event's value here and in SetCompleteTask, which adds the time used;
        // TaskId links the two events.
        Value(rewardGold);
        Send("ShowTask");
    }

    public static void SetCompleteTask(int taskId, int useTime, int rewardGold)
    {
        if (!Gate || !Begin())
            return;
        A("TaskId", taskId);
        L(PlayLevelNewestIndex);
        GameTimeParam();
        A("UseTime", useTime);
        Value(rewardGold);
        Send("CompleteTask");
    }

    public static void SetHintLine(LevelInfo info)
    {
        if (!Gate)
            return;
        // Read once and ahead of Begin, since the log line at the end needs it whether or not the
        // cloud event is sent.
        var index = CurrentIndex;
        if (Begin())
        {
            L(index);
            A("ErrorCount", info.currentErrorCount);
            A("NowCoins", AllPlayerGold);
            A("UseTime", info.playUseTime);
            Send("HintLine");
        }
        // Written whenever Gate is open, even if Begin returned false.
        Log.Info("testLine::" + index);
    }
}
