using Lintavo.Challenge;
using Lintavo.Daily;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>
/// Going to the background and coming back: the level clock, saving, new-day resets, long-absence refreshes, offers
/// and the resume interstitial; and the actions that send the player out of the app, which hold that interstitial back.
/// </summary>
public sealed class AppAbsence(TolvicGame game)
{
    public const int LongAbsenceSeconds = 7200;
    public const int OfferAbsenceSeconds = 1200;
    public const int ResaveAbsenceSeconds = 1800;
    public const int InterAbsenceSeconds = 600;
    public const int ResumeInterLevel = 53;

    /// <summary>A pause was recorded and its resume is still to come.</summary>
    public bool blnFirst;

    /// <summary>Daily ad counter and first clear of the day; reset on a new calendar day.</summary>
    public int nextRewardShow, firstLevelUpByDay;

    public void OnApplicationPause(bool pauseStatus)
    {
        if (IsLevelRunning())
        {
            if (pauseStatus)
                game.ChangeTimeState(false);
            else if (!Dialogs.HasShowDialog())
                game.ChangeTimeState(true);
        }
        if (pauseStatus)
        {
            blnFirst = true;
            game.lastPauseTime = VZClass.Utils.NowTicks;
            if (!game.blnDeleteAll)
                game.SaveGame();
            game.SendPlayerReport();
            return;
        }
        if (!blnFirst)
            return;
        Resume(VZClass.Utils.CompareTime(game.lastPauseTime));
    }

    private bool IsLevelRunning() =>
        game.gameStatus == TolvicConst.GAME && game.currentLevelInfo != null && !game.currentLevelInfo.leveldata.IsOver;

    private void Resume(long t)
    {
        if (VZClass.Utils.IsContinueDay(game.lastPauseTime) != 0)
        {
            nextRewardShow = 0;
            firstLevelUpByDay = 0;
            game.ui.newShop?.ResetShowCount();
            game.ui.settings?.SetNextDay();
            CGameManager.ins?.ResetNextDay();
        }
        if (t < LongAbsenceSeconds || game.courseIndex < TolvicConst.COURSE_NEXT_BUTTON)
        {
            if (GoogleManager.SendPlayerInfo)
                CommManager.SetSpecialShow(false, true);
        }
        else
        {
            if (game.gameStatus == TolvicConst.MENU)
            {
                game.SetDailogUIShow(false, "ContinueBack");
                game.SetStatus(TolvicConst.MENU, 0);
                SoundManager.Play(SoundName.BGM_MENU, true, true);
                SoundManager.Play(SoundName.EFFECT_BTN);
            }
            Cuting.SetRaycast(false);
            CommManager.pauseToShow = true;
            CommManager.SetSpecialShow(false, true);
            CommManager.pauseToShow = false;
            GoogleManager.ReFetchData();
        }
        if (t >= OfferAbsenceSeconds)
        {
            TimeGiftManager.canShow = true;
            TimeGiftManager.ShowDialog();
            if (t >= ResaveAbsenceSeconds)
            {
                game.lastPauseTime = VZClass.Utils.NowTicks;
                game.SaveGame();
            }
        }
        Log.Info("Resume Inter 0 : " + GoogleManager.IsShowResumeInterAds);
        if (GoogleManager.IsShowResumeInterAds == 1 && ResumeInterAllowed(t))
            UIShop.ShowAdsInterstitial();
        GoogleManager.SendPlayerInfo = true;
        TolvicGame.NotShowInter = false;
        blnFirst = false;
    }

    /// <summary>The conditions of the resume interstitial, given the absence in seconds.</summary>
    public bool ResumeInterAllowed(long t)
    {
        var main = SaveManager.GameNowLevelIndex >= ResumeInterLevel;
        var challenge = (CGameManager.ins?.nowPlayLevel ?? 0) >= ResumeInterLevel;
        var far = game.gameStatus switch
        {
            TolvicConst.CHALLENGE => challenge,
            TolvicConst.GAME => main,
            _ => main || challenge,
        };
        return far && (t >= InterAbsenceSeconds || !TolvicGame.NotShowInter) && GoogleManager.SendPlayerInfo && t >= 3 &&
               !(UIShop.ins?.isInSelfBuy ?? false);
    }

    /// <summary>The one listener of the remote-configuration status.</summary>
    public void GoogleRemoteEvent(string status)
    {
        Log.Info("GoogleRemoteEvent: " + status);
        if (status != ConstManager.RCStatus.onOverFetch)
            return;
        Log.Info("GoogleRemoteEvent: changeTitles");
        if (!(UIShop.ins?.IsLocalSpecial() ?? false))
            CommManager.SetSpecialShow(true, false);
        DailyManager.ins?.ResetCheckFeedback();
    }

    public const string MailUnavailableText = "Mail can't be opened on this computer.";

    /// <summary>
    /// The feedback e-mail; the mail app pauses the game, so the next short resume shows no interstitial. Where no mail
    /// can be opened (no address set) the player is told so. True when a mail draft opened.
    /// </summary>
    public bool OnConnectUS(string strPos)
    {
        TolvicGame.NotShowInter = true;
        var subject = string.Format(System.Globalization.CultureInfo.InvariantCulture, "[USERFEED]{0} v{1} u{2} l{3}",
            AppConfig.APP_NAME_LIT, VZClass.Utils.AppVersion, UserCode(TolvicGame.UserIDFA, TolvicGame.UserIDFV), SaveManager.GameNowLevelIndex);
        var opened = VZClass.Utils.GotoEmail(AppConfig.FEED_BACK_EMAIL, subject, string.Empty);
        if (!opened)
            PromptBox.SetBoxShow(MailUnavailableText, PromptBox.ToastTime);
        EventManager.SetEmail(strPos);
        return opened;
    }

    /// <summary>The first character of each "-"-separated part of both ids; "RUZA" stands for a missing id.</summary>
    public static string UserCode(string idfa, string idfv) => Initials(idfa) + Initials(idfv);

    private static string Initials(string id)
    {
        if (string.IsNullOrEmpty(id))
            return "RUZA";
        var sb = new System.Text.StringBuilder();
        foreach (var part in id.Split('-'))
        {
            if (part.Length > 0)
                sb.Append(part[0]);
        }
        return sb.ToString();
    }

    /// <summary>The in-app rating request exists only on the one phone system that has it.</summary>
    public void SetAskHaveFunRate()
    {
        if (!VZClass.Utils.IsIOS())
            return;
        TolvicGame.NotShowInter = true;
        NativeShare.RateInApp();
    }
}
