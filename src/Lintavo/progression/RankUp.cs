using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Online;

namespace Lintavo.Progression;

/// <summary>The level-theme popup: its cup on a turning light; collect closes it, share pays the first share once.</summary>
public sealed class RankUp : Component
{
    public const int ShareCoins = 50;

    public Label? textChef;
    public Image? imageIcon;
    public RectTransform? iconBack, backLight, goldBack, parBoom;
    public Label? shareText;
    public GameObject? shareCoinsBack;
    public Button? btnShare;
    public Label? coinText;
    public int openKind;
    /// <summary>True while it opens or closes: its buttons and the back key do nothing then.</summary>
    public bool blnOver;
    public ThemeData? tempTheme;
    public int addCoins;
    private TweenHandle? _light;

    // Run once when the popup has closed (the map's unlock of the next theme waits for it).
    private Action? _closed;

    public const string ClipAsset = "RankUp";

    /// <summary>
    /// Plays the art bundle's "Show" and "Close" states; their events call <see cref="PlayEffect"/>,
    /// <see cref="OnParBoomOpen"/>, <see cref="OpenOver"/> and <see cref="CloseOver"/> by name. Null (or with an
    /// empty state machine) when the art is missing, and the popup scales by tween.
    /// </summary>
    public Animator? animator;

    private bool HasClips => animator?.Controller is { } c && c.FindState("Show") != null && c.FindState("Close") != null;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public void SetShow(int nowStd, int kind) => SetShow(nowStd, kind, null);

    /// <summary>Opens the popup; <paramref name="closed"/> runs once when it has closed.</summary>
    public void SetShow(int nowStd, int kind, Action? closed)
    {
        RunClosed();
        _closed = closed;
        openKind = kind;
        blnOver = true;
        ClearBoom();
        Active = true;
        iconBack?.GameObject.SetActive(true);
        var themes = LevelDataManager.ins?.themeList;
        tempTheme = themes != null && nowStd >= 0 && nowStd < themes.Count ? themes[nowStd] : null;
        backLight?.GameObject.SetActive(true);
        if (shareText != null)
            shareText.Text = kind == 1 ? "SHARE" : "COLLECT";
        // The coin line names the coins this popup pays: the first share's reward, beside its badge. Collecting
        // pays nothing here (the finished theme's pack gift was paid on the level-complete screen), so it shows none.
        var paysShare = kind == 1 && tempTheme is { IsShare: false };
        shareCoinsBack?.SetActive(paysShare);
        if (coinText != null)
        {
            coinText.Text = "+" + ShareCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            coinText.GameObject.Transform.Parent?.GameObject.SetActive(paysShare);
        }
        if (imageIcon != null)
            imageIcon.Sprite = TolvicGame.ins?.GetGateCupSprite(nowStd);
        if (textChef != null)
        {
            textChef.Text = tempTheme?.name ?? string.Empty;
            if (textChef.Transform.Find("UndeLine") is RectTransform line)
                line.SizeDelta = line.SizeDelta with { X = textChef.PreferredWidth };
        }
        _light?.Kill();
        if (backLight != null)
            backLight.LocalEulerAngles = Vector3.Zero;
        if (HasClips)
        {
            RectTransform!.LocalScale = Vector3.One;
            animator!.Play("Show");
        }
        else if (RectTransform != null)
        {
            RectTransform.LocalScale = new Vector3(0.3f);
            RectTransform.ScaleTo(1f, 0.35f).Ease(Ease.OutBack).OnComplete(() =>
            {
                PlayEffect();
                OnParBoomOpen();
                OpenOver();
            });
        }
        else
        {
            OpenOver();
        }
    }

    public void OpenOver()
    {
        blnOver = false;
        if (backLight != null)
            _light = backLight.RotateTo(-360f, 20f).Ease(Ease.Linear).Relative().Loops(-1);
    }

    public void PlayEffect()
    {
        if (openKind == 0)
            SoundManager.Play(SoundName.EFFECT_RANKUP);
    }

    public void OnParBoomOpen()
    {
        ClearBoom();
        parBoom?.GameObject.SetActive(true);
    }

    private void ClearBoom() => parBoom?.GameObject.SetActive(false);

    public void OnRankShare()
    {
        if (blnOver)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (openKind != 1)
        {
            Close();
            return;
        }
        var rewarded = shareCoinsBack?.ActiveSelf ?? false;
        var name = tempTheme?.name ?? string.Empty;
        NativeShare.ins?.ShareWithNative(rewarded ? 4 : 6, $"Look, I've got {name}! Can you do it? #lintavo");
        // The local share sheet completes at once.
        OnShareDone(rewarded ? 4 : 6, true);
    }

    /// <summary>
    /// A completed share. Kind 4 pays the first share of the theme: the coins and the "shared" mark are stored in
    /// the same step, so the reward can be neither lost nor paid twice.
    /// </summary>
    public void OnShareDone(int kind, bool success)
    {
        if (!success || kind != 4 || tempTheme == null || tempTheme.IsShare)
            return;
        TolvicGame.ins?.AddPlayerGold(ShareCoins, "Others");
        tempTheme.IsShare = true;
        TolvicGame.ins?.AddFlyGold(goldBack?.Transform.Find("Icon") as RectTransform, ShareCoins, 0, 0.15f);
        ShareSuccess();
    }

    public void ShareSuccess()
    {
        shareCoinsBack?.SetActive(false);
        coinText?.GameObject.Transform.Parent?.GameObject.SetActive(false);
        if (tempTheme is { IsShare: false } theme)
            theme.IsShare = true;
        (tempTheme?.themeButton as ThemeButton)?.UpdateUI();
        Close();
    }

    public void OnClose()
    {
        if (blnOver)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        Close();
    }

    private void Close()
    {
        // The buttons and the back key are off from here: a press while the closing plays would start it over, and
        // one every few frames would keep the popup up for good.
        blnOver = true;
        if (openKind == 1)
        {
            ClearBoom();
            Active = false;
            RunClosed();
            return;
        }
        iconBack?.GameObject.SetActive(false);
        backLight?.GameObject.SetActive(false);
        TolvicGame.ins?.RankUpOver();
        if (HasClips)
            animator!.Play("Close");
        else if (RectTransform != null)
            RectTransform.ScaleTo(0f, 0.25f).OnComplete(CloseOver);
        else
            CloseOver();
    }

    public void CloseOver()
    {
        ClearBoom();
        tempTheme = null;
        Active = false;
        RunClosed();
    }

    private void RunClosed()
    {
        var closed = _closed;
        _closed = null;
        closed?.Invoke();
    }

    public static RankUp Build(Transform parent)
    {
        var frame = ProgressionUi.Node(parent, "RankUp", 900, 1100);
        var popup = frame.GameObject.AddComponent<RankUp>();
        // The popup dims and takes the whole screen's pointer: the map or panel under it waits until it closes.
        var dim = ProgressionUi.Img(frame, "Dim", null, 6000, 6000, 0, 0, new Engine.Core.Color(0, 0, 0, 0.6f));
        dim.RaycastTarget = true;
        var root = ClipRig(frame, popup);
        ProgressionUi.Img(root, "Back", "panel", 900, 1100);
        popup.iconBack = ProgressionUi.Node(root, "IconBack", 600, 600, 0, 150);
        popup.backLight = ProgressionUi.Img(popup.iconBack, "BackLight", "win_lights", 600, 600).Rect;
        popup.imageIcon = ProgressionUi.Img(popup.iconBack, "ImageIcon", null, 300, 300);
        popup.textChef = ProgressionUi.Text(root, "TextChef", "", 64, 800, 100, 0, -230, Engine.Core.Color.FromHex("#4A3B2C"));
        ProgressionUi.Img(popup.textChef.Rect, "UndeLine", null, 10, 6, 0, -50, Engine.Core.Color.FromHex("#F26A3A"));
        popup.btnShare = ProgressionUi.Btn(root, "BtnShare", "btn_green", "COLLECT", 460, 150, 0, -420, popup.OnRankShare);
        popup.shareText = popup.btnShare.Transform.Find("Text")?.GameObject.GetComponent<Label>();
        popup.shareCoinsBack = ProgressionUi.Img(popup.btnShare.Transform, "ShareCoinsBack", "icon_coin", 80, 80, 200, 60).GameObject;
        popup.goldBack = ProgressionUi.Node(root, "GoldBack", 10, 10, 0, -420);
        ProgressionUi.Node(popup.goldBack, "Icon", 10, 10);
        var reward = ProgressionUi.Node(root, "Reward", 300, 90, 0, -310);
        ProgressionUi.Img(reward, "Coin", "icon_coin", 80, 80, -60, 0);
        popup.coinText = ProgressionUi.Text(reward, "CoinText", "", 56, 180, 90, 50, 0, Engine.Core.Color.FromHex("#4A3B2C"));
        reward.GameObject.SetActive(false);
        popup.parBoom = ProgressionUi.Node(frame, "ParBoom", 10, 10);
        ProgressionUi.Btn(root, "BtnClose", "btn_close", "", 110, 110, 400, 500, popup.OnClose);
        popup.Active = false;
        return popup;
    }

    // With the art bundle's state machine the content sits in "Panel" over the "Burst" light, as its clips expect;
    // without it the content is the popup itself.
    private static RectTransform ClipRig(RectTransform frame, RankUp popup)
    {
        var controller = MotionClips.LoadController(ClipAsset);
        if (controller.FindState("Show") == null || controller.FindState("Close") == null)
            return frame;
        ProgressionUi.Img(frame, "Burst", "light", 1300, 1300, 0, 150);
        var panel = ProgressionUi.Node(frame, "Panel", 900, 1100);
        panel.GameObject.AddComponent<CanvasGroup>();
        popup.animator = frame.GameObject.AddComponent<Animator>();
        popup.animator.Controller = controller;
        return panel;
    }
}
