using System.Globalization;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.UI;

namespace Lintavo.Puzzle;

/// <summary>
/// The rate-us panel: a stars page with the question, a feedback page for a "not really", and a thanks page with a
/// coin claim after a store visit or an e-mail. Opens from the settings menus, and once per listed pack by itself.
/// </summary>
public sealed class HavingFun : Component
{
    public const string ShowLikeDialogKey = "ShowLikeDialog";
    public const string FirstShowRateKey = "FirstShowRate";
    public const string AskText = "Are you enjoying {0}?";
    public const string FeedbackText = "Please send us your ideas,\nthoughts and feedback.";
    public const int ClaimCoins = 50;
    public const string StoreUnavailableText = "The store page can't be opened on this computer.";

    public GameObject? starObj, msgObj, thankObj;
    public DialogFrame? dialog;
    public Image?[] listButton = new Image?[5];
    public Sprite?[] starSprites = new Sprite?[2];
    public Label? starText;

    public string nowKey = string.Empty;
    public int firstStar;
    public bool firstShow;
    public int showLikeDialog;
    public readonly string[] showKey = ["ShowLikeDialog_2_0", "ShowLikeDialog_3_0", "ShowLikeDialog_3_2", "ShowLikeDialog_4_0"];
    public readonly Dictionary<string, int> arrIsShow = new(StringComparer.Ordinal);
    public bool blnPressLove, blnPressSend;

    /// <summary>The star buttons lit by the last <see cref="SelectStar"/>.</summary>
    public int litStars;

    public void Init()
    {
        arrIsShow.Clear();
        foreach (var key in showKey)
            arrIsShow[key] = SaveManager.GetInt(key, 0);
        showLikeDialog = SaveManager.GetInt(ShowLikeDialogKey, 0);
        firstShow = SaveManager.GetBool(FirstShowRateKey, false);
    }

    public void Save()
    {
        SaveManager.SetInt(ShowLikeDialogKey, showLikeDialog);
        SaveManager.SetBool(FirstShowRateKey, firstShow);
        foreach (var key in showKey)
            SaveManager.SetInt(key, arrIsShow.GetValueOrDefault(key));
    }

    /// <summary>An open request: 0 stars from the settings; 5 stars the automatic ask of a listed pack, once.</summary>
    public void SetHavingFun(int st, int sp2, int nowStar)
    {
        firstStar = nowStar;
        if (nowStar == 0)
        {
            nowKey = "Setting";
            Open();
            return;
        }
        if (nowStar != 5 || showLikeDialog != 0)
            return;
        var key = string.Format(CultureInfo.InvariantCulture, "ShowLikeDialog_{0}_{1}", st, sp2);
        // Only the listed packs ask.
        if (!arrIsShow.TryGetValue(key, out var shown) || shown == 1)
            return;
        nowKey = key;
        arrIsShow[key] = 1;
        Save();
        Open();
    }

    private void Open()
    {
        SelectStar(5);
        GameObject.SetActive(true);
        ShowPage(starObj);
        dialog?.Open();
    }

    private void ShowPage(GameObject? page)
    {
        starObj?.SetActive(false);
        msgObj?.SetActive(false);
        thankObj?.SetActive(false);
        page?.SetActive(true);
    }

    public void SelectStar(int idx)
    {
        litStars = idx;
        for (var i = 0; i < listButton.Length; i++)
        {
            if (listButton[i] is { } star)
                star.Sprite = starSprites.Length > 1 ? starSprites[i < idx ? 1 : 0] : null;
        }
        if (starText != null)
            starText.Text = idx <= 2 ? FeedbackText : string.Format(CultureInfo.InvariantCulture, AskText, AppConfig.APP_NAME);
    }

    private void ReportFirst(int answer)
    {
        if (firstShow)
            return;
        EventManager.SetFirstRate(nowKey, answer);
        firstShow = true;
        Save();
    }

    public void OnLoveIt()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        ReportFirst(1);
        blnPressLove = true;
        showLikeDialog = 1;
        Save();
        TolvicGame.NotShowInter = true;
        if (VZClass.Utils.GotoAppStore(AppConfig.APP_STORE_ID))
        {
            // Opened by a settings menu's rate button: going to rate claims that button's first-time reward.
            if (nowKey == "Setting")
                TolvicGame.ins?.ui.gameSettingUi?.ClaimRateReward();
            LeftForPage();
        }
        else
        {
            PromptBox.SetBoxShow(StoreUnavailableText, PromptBox.ToastTime);
        }
        EventManager.SetRate(nowKey);
    }

    public void OnNotReally()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        ReportFirst(2);
        ShowPage(msgObj);
    }

    public void OnNoThanks()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        Close();
    }

    public void OnSend()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        blnPressSend = true;
        if (TolvicGame.ins?.OnConnectUS(nowKey) ?? false)
            LeftForPage();
    }

    // The page or the mail opened: the panel goes on as when the player leaves the app for it, since a desktop window
    // may keep its focus. A pause that follows finds it done.
    private void LeftForPage()
    {
        if (firstStar == 0)
            Close();
        else
            Invoke(nameof(ShowThanks), 0.25f);
    }

    public void OnClaim(RectTransform? btn)
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        Close();
        var game = TolvicGame.ins;
        if (game == null)
            return;
        game.AddPlayerGold(ClaimCoins, "Others");
        game.AddFlyGold(btn, ClaimCoins, 0, 0f);
    }

    public void OnFunClose()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        ReportFirst(0);
        Close();
    }

    private void Close()
    {
        if (dialog != null)
            dialog.Close();
        else
            GameObject.SetActive(false);
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused || !GameObject.ActiveSelf)
            return;
        if (firstStar == 0)
        {
            Close();
            return;
        }
        if (blnPressLove || blnPressSend)
            Invoke(nameof(ShowThanks), 0.25f);
    }

    public void ShowThanks()
    {
        ShowPage(thankObj);
        blnPressLove = false;
        blnPressSend = false;
    }
}
