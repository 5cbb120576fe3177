using Lintavo.Engine.Animation;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// The main menu: an intro on every showing (the logo clip with its two title sounds, then the buttons pop and slide
/// in), its button handlers, the mini-game and Challenge badges, and the start-of-day chain at the intro's end (the
/// quest dialog when it has something to collect, then the daily login check).
/// </summary>
public partial class UIMenu : Component
{
    public const string NoGiftToday = "Come back tomorrow for another gift!";

    public SkeletonPlayer? graphic;
    public GameObject? newTips, bonusNewTips;
    public bool hasNewTips = true;
    public int hasBounsTips;
    public RectTransform? btnPlayRect, btnChallengeRect;
    public GameObject? fbAnim, objWorldBoss;
    public Engine.UI.Label? fbLoginCoinText;
    public Engine.Tweens.TweenHandle? fbLoginTween;

    /// <summary>The screens of other features the menu leads to; each feature sets its entry when it is in the scene.</summary>
    public Action? openChallenge, openChallengeList, openQuest, openGiftBox, openWorldBoss, openMiniGames;

    /// <summary>The quest dialog's check (true when it opened and will run the callback on closing) and the daily login check.</summary>
    public Func<Action, bool>? questCheck;
    public Action? dailyCheck;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public const string LoginCaption = "Connect";
    public const string LogoutCaption = "Log out";

    /// <summary>The login button's caption.</summary>
    public Engine.UI.Label? loginCaption;

    public void Init()
    {
        Read();
        Save();
        UpdateFBBottonBackShow(false);
    }

    public void Read()
    {
        hasNewTips = SaveManager.GetBool("MiniNewTips", false);
        hasBounsTips = Math.Clamp(SaveManager.GetInt("BonusTips", 0), 0, 2);
    }

    public void Save()
    {
        SaveManager.SetBool("MiniNewTips", hasNewTips);
        SaveManager.SetInt("BonusTips", hasBounsTips);
    }

    /// <summary>Raises the Challenge badge level to at least <paramref name="hasNew"/> and saves; it never goes down.</summary>
    public void SetHasBonusTips(int hasNew)
    {
        if (hasNew <= hasBounsTips)
            return;
        hasBounsTips = Math.Min(hasNew, 2);
        Save();
        ShowChallengeEntry();
    }

    public void SetHasNewTips(bool hasNew)
    {
        hasNewTips = hasNew;
        Save();
        newTips?.SetActive(hasNew);
    }

    public void UpdateFBBottonBackShow(bool blnAnim)
    {
        var desk = UISettings.Login;
        _ = desk.IsFirstLogin;
        _ = desk.CheckLogin;
    }

    private static void Click() => SoundManager.Play(SoundName.EFFECT_BTN);

    private static void Missing(string what) => Log.Warning($"menu: {what} is not in this build yet");

    public void OnMenuPlay()
    {
        Click();
        TolvicGame.ins?.OnMenuPlay();
    }

    public void OnMenuChallenge()
    {
        if (!SaveManager.IsEnterCGame)
        {
            SaveManager.IsEnterCGame = true;
            SaveManager.SaveCGameInfo();
        }
        Click();
        if (openChallenge != null)
            openChallenge();
        else
            Missing("the Challenge board");
        if (SaveManager.CourseBonusIndex == 0)
        {
            SaveManager.CourseBonusIndex = 1;
            SaveManager.SavePersonInfo();
            TolvicGame.ins?.SetOtherCousreHide();
        }
        if (bonusNewTips != null)
        {
            if (hasBounsTips <= 1)
                hasBounsTips = 2;
            Save();
            bonusNewTips.SetActive(false);
        }
    }

    public void OnMenuCLevel()
    {
        Click();
        if (openChallengeList != null)
            openChallengeList();
        else
            Missing("the Challenge level list");
    }

    public void OnMenuSettings()
    {
        Click();
        TolvicGame.ins?.OnMenuSettings();
    }

    public void OnMenuShop()
    {
        Click();
        UIShop.ins?.OpenShop("Menu_Button");
    }

    public void OnOpenShop()
    {
        Click();
        UIShop.ins?.OpenShop("MenuGold");
    }

    public void OnMenuContact()
    {
        Click();
        TolvicGame.ins?.OnConnectUS("Menu_Button");
    }

    public void OnMenuLoginFB()
    {
        Click();
        var settings = TolvicGame.ins?.ui.settings;
        if (settings == null)
        {
            Missing("the settings popup");
            return;
        }
        if (UISettings.Login.CheckLogin)
            settings.OnLogout();
        else
            settings.SetLoginFB(ConstManager.Login_Type_Menu);
    }

    public void OnQuestClick()
    {
        if (openQuest != null)
            openQuest();
        else
            Missing("the quest dialog");
    }

    /// <summary>The daily gift box, once a calendar day as the box itself allows (the day mark it shares with the wheel).</summary>
    public void OnOpenTurnTable()
    {
        Click();
        if (!CanOpenGiftBox())
        {
            PromptBox.SetBoxShow(NoGiftToday, 2f);
            return;
        }
        if (openGiftBox != null)
            openGiftBox();
        else
            Missing("the daily gift box");
    }

    public static bool CanOpenGiftBox()
    {
        var last = VZClass.Utils.GetLong(SaveManager.GetString("lastTurnTableTime", "0"));
        return last == 0 || VZClass.Utils.IsContinueDay(last) != 0;
    }

    public void OnOpenStarHelp()
    {
        Click();
        TolvicGame.ins?.ui.starHelp?.SetOpen(0);
    }

    public void OnSetSpecial()
    {
        Click();
        UIShop.ins?.SetLocalSpecialGift(ConstManager.LocalGift_Continue);
    }

    public void OnClickWorldBoss()
    {
        if (openWorldBoss == null && objWorldBoss == null)
        {
            Missing("the world-boss screen");
            return;
        }
        Active = false;
        objWorldBoss?.SetActive(true);
        openWorldBoss?.Invoke();
    }

    public void OnMenuRewardAds() => Click();

    public void OnMenuMiniGame() => openMiniGames?.Invoke();

    public void OnMenuDailyPlay()
    {
        Click();
        TolvicGame.ins?.OnMenuDailyPlay();
    }

    public void OnClickTestInvite() => Log.Info("menu: test invite");
}
