/*
 * Drives the settings popup and puts the login and logout questions, carrying their answers to the
 * login service. SetLoginFB or OnLogout opens a question, its confirm event enters OnDialogCB, and
 * the outcome returns as a code to LoginCallback or LogoutCallback. loginType and isSlient hold
 * the context between those steps, so one request is tracked at a time. The share and rate flags
 * are stored through SaveManager under the radial menu's keys, and Read has to load both before
 * either is changed, because Save writes the pair.
 */
using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// The settings popup (share, rate, help, contact, connect or disconnect, close) and the login and logout questions
/// the whole game puts, with their results.
/// </summary>
public partial class UISettings : Component
{
    public const string LoginTitle = "DATA  SYNC";
    public const string LoginText = "Connect to Facebook to save and sync your progress.";
    public const string LogoutTitle = "DISCONNECT";
    public const string LogoutText = "Do you want to disconnect from Facebook? Your progress will no longer be saved.";
    public const string RetryTitle = "TRY AGAIN";
    public const string RetryText = "Failed to connect to Facebook. Please try again.";

    /// <summary>The login service; the online services replace the default that has no social network.</summary>
    public static ILoginDesk Login { get; set; } = new NoLoginDesk();

    public DialogFrame? dialogFrame;
    public Button? btnLogin, btnLogout;
    public RectTransform? shareGold, loginGold;
    public Label? shareGoldText, loginGoldText;
    public int isShare, isRate;
    /// <summary>
    /// Taken from the request in OnDialogCB. When true, a failure shows no retry dialog and a
    /// successful login does not go on to update the save.
    /// </summary>
    public bool isSlient;
    public int loginType;
    /// <summary>
    /// Level indexes at which SetLoginFromDialog has already put the question; Init empties the
    /// list.
    /// </summary>
    public readonly List<int> listShowLoginDialog = [];

    public bool IsShare
    {
        get => isShare == 1;
        set
        {
            // Save writes both flags, so setting this one before Read has run would overwrite the
            // stored rate flag with its unset 0.
            isShare = value ? 1 : 0;
            Save();
        }
    }

    public bool IsRate
    {
        get => isRate == 1;
        set
        {
            isRate = value ? 1 : 0;
            Save();
        }
    }

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    /// <summary>
    /// Gives the frame CloseOver as its close action, so the popup object is switched off through
    /// the frame, then fills the coin labels and loads the flags.
    /// </summary>
    public void Init()
    {
        listShowLoginDialog.Clear();
        if (dialogFrame != null)
            dialogFrame.close = CloseOver;
        if (shareGoldText != null)
            shareGoldText.Text = "25";
        if (loginGoldText != null)
            loginGoldText.Text = ConstManager.Login_Facebook_Coins.ToString(CultureInfo.InvariantCulture);
        Read();
    }

    /// <summary>
    /// A stored value other than 1 is read as 0, so both fields hold 0 or 1 afterwards.
    /// </summary>
    public void Read()
    {
        // The radial settings menu keeps the same two flags.
        isShare = SaveManager.GetInt(NGameSettingUI.SettingIsShareKey, 0) == 1 ? 1 : 0;
        isRate = SaveManager.GetInt(NGameSettingUI.SettingIsRateKey, 0) == 1 ? 1 : 0;
    }

    public void Save()
    {
        SaveManager.SetInt(NGameSettingUI.SettingIsShareKey, isShare);
        SaveManager.SetInt(NGameSettingUI.SettingIsRateKey, isRate);
    }

    /// <summary>Opens the popup with its frame.</summary>
    public void Open()
    {
        // Switched on before the frame opens, so that OnEnable can bring the badge and the account
        // buttons up to date first.
        Active = true;
        ScreenStack.BringToTop(Transform);
        dialogFrame?.Open();
    }

    protected override void OnEnable()
    {
        shareGold?.GameObject.SetActive(isShare != 1);
        UpdateLoginButton();
    }

    public void CloseOver() => Active = false;

    public void SetNextDay()
    {
    }

    public void ShareSuccess()
    {
        shareGold?.GameObject.SetActive(false);
        IsShare = true;
    }

    public void PlaySound(string name) => SoundManager.Play(name);

    private static void Click() => SoundManager.Play(SoundName.EFFECT_BTN);

    public void OnSettingShare()
    {
        Click();
        // Passes 5 until a share has been recorded and 0 afterwards; the same flag decides whether
        // the badge is visible.
        NativeShare.ins?.ShareWithNative(isShare != 1 ? 5 : 0, "");
    }

    public void OnSettingRate()
    {
        Click();
        TolvicGame.ins?.ui.havingFun?.SetHavingFun(0, 0, 0);
    }

    public void OnSettingHelp()
    {
        Click();
        TolvicGame.ins?.ui.nHelp?.SetOpen(0);
    }

    public void OnSettingContact()
    {
        Click();
        TolvicGame.ins?.OnConnectUS("Setting");
    }

    public void OnSettingClose()
    {
        Click();
        // Without a frame there is no close action to go through, so the popup is switched off
        // directly.
        if (dialogFrame != null)
            dialogFrame.Close();
        else
            CloseOver();
    }

    public void OnLogin() => SetLoginFB(ConstManager.Login_Type_Settings);

    public void OnMemory() => TolvicGame.ins?.TestMemory();

    public void OnNullPoint() => TolvicGame.ins?.TestNullPoint();

    public void OnOutArray() => TolvicGame.ins?.TestOutArray();

    public void SetLoginFB(int type)
    {
        loginType = type;
        // IsFirstLogin being true means the first login already lies behind the player, so the
        // dialog kind ending in FIRST is used while it is false.
        Dialogs.SetAskDialog(LoginTitle, LoginText, Login.IsFirstLogin ? Dialogs.DK_ASK_LOGINFB : Dialogs.DK_ASK_LOGINFB_FIRST);
        Dialogs.SetEvent(Dialogs.EventKind.CONFIRM, () => OnDialogCB(0, false));
    }

    public void OnLogout()
    {
        Dialogs.SetAskDialog(LogoutTitle, LogoutText, Dialogs.DK_ASK_LOGOUTFB);
        Dialogs.SetEvent(Dialogs.EventKind.CONFIRM, () => OnDialogCB(1, false));
    }

    /// <summary>
    /// Kind 0 logs in and any other kind logs out. The silent flag is stored before the service is
    /// called because both callbacks read it.
    /// </summary>
    public void OnDialogCB(int kind, bool blnSilent)
    {
        isSlient = blnSilent;
        Waiting.SetWaiting(true);
        if (kind != 0)
        {
            Login.OnLogout(LogoutCallback);
            return;
        }
        TolvicGame.NotShowInter = true;
        Login.OnLogin(LoginCallback);
    }

    public void LoginCallback(string code)
    {
        Waiting.SetWaiting(false);
        if (code == ConstManager.CB_CODE_SUCCESS)
        {
            Log.Info("Login Success!!!");
            // Only a login the player asked for goes on to the save update, with the loginType
            // stored by SetLoginFB and the waiting cover raised again for it.
            if (!isSlient)
            {
                Waiting.SetWaiting(true);
                Login.UpdateUserSave(false, loginType);
            }
            return;
        }
        Log.Info("Login Failed!!!");
        if (!isSlient)
            Dialogs.SetDialogs(Dialogs.Type.BigTips, RetryTitle, RetryText, Dialogs.DK_NONE);
    }

    public void LogoutCallback(string code)
    {
        Waiting.SetWaiting(false);
        if (code == ConstManager.CB_CODE_SUCCESS)
        {
            Log.Info("Logout Success!!!");
            // The buttons are refreshed even for a silent logout; isSlient only suppresses the
            // failure dialog below.
            UpdateLoginButton();
            return;
        }
        Log.Info("Logout Failed!!!");
        if (!isSlient)
            Dialogs.SetDialogs(Dialogs.Type.BigTips, RetryTitle, RetryText, Dialogs.DK_NONE);
    }

    /// <summary>
    /// Login and logout buttons are mutually exclusive. The coin badge follows IsFirstLogin
    /// instead, so a player who has logged out again sees the login button without the badge.
    /// </summary>
    public void UpdateLoginButton()
    {
        if (loginGoldText != null)
            loginGoldText.Text = ConstManager.Login_Facebook_Coins.ToString(CultureInfo.InvariantCulture);
        var signedIn = Login.CheckLogin;
        btnLogin?.GameObject.SetActive(!signedIn);
        btnLogout?.GameObject.SetActive(signedIn);
        loginGold?.GameObject.SetActive(!Login.IsFirstLogin);
        TolvicGame.ins?.ui.menu?.UpdateFBBottonBackShow(false);
    }

    /// <summary>The login question at level indexes 35, 71, 107 ... once a run each, until the first-login reward was given.</summary>
    public bool SetLoginFromDialog(int type)
    {
        var level = SaveManager.GameNowLevelIndex;
        // Level 71 gives (71 - 34) % 36 = 37 % 36 = 1 and passes, while level 72 gives 2 and is
        // turned away.
        if (level < 35 || (level - 34) % 36 != 1 || listShowLoginDialog.Contains(level) || Login.IsFirstLogin)
            return false;
        // Recorded before the question is put, so a further call at the same level answers false
        // whatever the player chose.
        listShowLoginDialog.Add(level);
        SetLoginFB(type);
        return true;
    }
}
