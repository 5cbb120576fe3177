using System.Numerics;
using Lintavo.Challenge;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Puzzle;

/// <summary>
/// The radial menu: a quarter fan of round buttons that pop out of a corner. It is the puzzle's pause menu, the
/// Challenge board's and the main menu's settings; the action chosen runs once the menu has moved out.
/// </summary>
public sealed class NGameSettingUI : Component
{
    public const float Radius = 500f;

    /// <summary>The gap between a fan button's round face and its caption, away from the corner.</summary>
    public const float CaptionGap = 10f;

    // Half the side of a fan button.
    private const float ButtonRadius = 75f;
    public const string SettingIsShareKey = "SettingIsShare";
    public const string SettingIsRateKey = "SettingIsRate";

    /// <summary>The nine fan buttons by index; index 3 is the scene-skin button.</summary>
    public GameObject?[] btns = new GameObject?[9];
    public GameObject? btnFb, btnFbGold, btnHome, themeNew, themeLight, goldShare, goldRate;
    public Image? themeFill;
    public Image? caihongTop;

    /// <summary>Lengths of the "MoveIn" and "MoveOut" clips in seconds.</summary>
    public float moveInLength = 0.5f, moveOutLength = 0.5f;

    /// <summary>Stars needed for the next scene skin; the skin model sets it.</summary>
    public int nextSkinPrice = 100;

    public int pressKind;
    public SettingType type;
    public readonly int[] nGameBtns = [0, 1, 8, 3, 4];
    public readonly int[] cGameBtns = [0, 1, 2, 4];
    public readonly int[] menuBtns = [0, 1, 5, 8, 7];
    public int[] nbtns = [];
    public int isShare, isRate;
    public bool hasNewTips;

    public bool IsShare
    {
        get => isShare == 1;
        set
        {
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

    public GameObject? SkinButton => btns.Length > 3 ? btns[3] : null;

    public void InitR()
    {
        Read();
        goldShare?.SetActive(isShare != 1);
        goldRate?.SetActive(isRate != 1);
    }

    public void Read()
    {
        isShare = SaveManager.GetInt(SettingIsShareKey, 0);
        isRate = SaveManager.GetInt(SettingIsRateKey, 0);
    }

    public void Save()
    {
        SaveManager.SetInt(SettingIsShareKey, isShare);
        SaveManager.SetInt(SettingIsRateKey, isRate);
    }

    public void InitSettingUI(SettingType settingType)
    {
        if (settingType == SettingType.NGame)
            TolvicGame.ins?.ChangeTimeState(false);
        type = settingType;
        InitBtnPos();
        GameObject.SetActive(true);
        MoveInAnim();
    }

    public void InitBtnPos()
    {
        float step;
        switch (type)
        {
            case SettingType.CGame:
                nbtns = cGameBtns;
                step = 22f;
                break;
            case SettingType.Menu:
                nbtns = menuBtns;
                step = 18f;
                break;
            default:
                nbtns = nGameBtns;
                InitFill();
                step = 18f;
                break;
        }
        foreach (var b in btns)
            b?.SetActive(false);
        for (var i = 0; i < nbtns.Length; i++)
        {
            var b = ButtonAt(nbtns[i]);
            if (b == null)
                continue;
            b.SetActive(true);
            var at = FanPosition(step, i);
            b.Transform.LocalPosition = at;
            // Under the button a caption would sit on the next button down the fan: it goes outside the circle, just
            // clear of the button (its pill with it).
            if (b.Transform.Find("Caption") is RectTransform caption)
            {
                var dir = Vector3.Normalize(at);
                var back = b.Transform.Find("CaptionBack") as RectTransform;
                var size = back?.SizeDelta ?? caption.SizeDelta;
                // The nearest place along the way out where the caption's box clears the button's square.
                var byX = (ButtonRadius + CaptionGap + size.X / 2) / MathF.Max(MathF.Abs(dir.X), 1e-3f);
                var byY = (ButtonRadius + CaptionGap + size.Y / 2) / MathF.Max(MathF.Abs(dir.Y), 1e-3f);
                var reach = MathF.Min(byX, byY);
                caption.LocalPosition = dir * reach;
                if (back != null)
                    back.LocalPosition = dir * reach;
            }
        }
        btnHome?.SetActive(type != SettingType.Menu);
    }

    /// <summary>Button <paramref name="i"/> of a fan with angle step <paramref name="step"/> degrees, on a circle of 500 units.</summary>
    public static Vector3 FanPosition(float step, int i)
    {
        var theta = (step / 2 + step * i) * MathF.PI / 180f;
        return new Vector3(-Radius * MathF.Cos(theta), -Radius * MathF.Sin(theta), 0);
    }

    public void InitFill()
    {
        var price = Progression.ThemeManager.ins?.GetCurrentPrice() ?? nextSkinPrice;
        if (themeFill != null && TolvicGame.ins != null)
            themeFill.FillAmount = Math.Clamp(TolvicGame.ins.gamePoints / (float)Math.Max(1, price), 0f, 1f);
    }

    /// <summary>The pop-in step of the fan: x = clip length / 5 (a quarter in the Challenge form).</summary>
    public float PopStep(float clipLength) => type == SettingType.CGame ? clipLength * 0.25f : clipLength / 5f;

    public void MoveInAnim()
    {
        caihongTop?.GameObject.SetActive(true);
        Cuting.SetRaycast(false);
        var x = PopStep(moveInLength);
        for (var i = 0; i < nbtns.Length; i++)
        {
            if (ButtonAt(nbtns[i]) is { } b)
            {
                b.Transform.LocalScale = Vector3.Zero;
                AnimOf(b).PlayMoveIn(x * (i + 1));
            }
        }
        if (type != SettingType.Menu && btnHome != null)
        {
            btnHome.Transform.LocalScale = Vector3.Zero;
            AnimOf(btnHome).PlayMoveIn(2 * x);
        }
        Tween.Delayed(this, moveInLength, MoveInOver);
    }

    public void MoveOutAnim()
    {
        caihongTop?.GameObject.SetActive(false);
        var x = PopStep(moveOutLength);
        for (var i = 0; i < nbtns.Length; i++)
        {
            if (ButtonAt(nbtns[i]) is { } b)
                AnimOf(b).PlayMoveOut(x * i);
        }
        if (type != SettingType.Menu && btnHome != null)
            AnimOf(btnHome).PlayMoveOut(2 * x);
        Tween.Delayed(this, moveOutLength, MoveOutOver);
    }

    public void MoveInOver()
    {
        if (TolvicGame.ins is { themeCourseIdx: 0 } game && SkinButton != null)
            game.ShowSkinCourse(SkinButton);
    }

    public void MoveOutOver()
    {
        GameObject.SetActive(false);
        var game = TolvicGame.ins;
        if (game == null)
            return;
        switch (pressKind)
        {
            case 5:
                game.OpenSkinCarousel("Setting");
                game.ChangeTimeState(false);
                Cuting.SetRaycast(false);
                break;
            case 4:
                Cuting.SetRaycast(false);
                if (type == SettingType.NGame)
                    game.OnQuitMenu();
                else
                    CGameManager.ins?.OnCloseGame(0);
                break;
            case 3:
                if (type != SettingType.NGame)
                    CGameManager.ins?.OnCloseGame(2);
                else if (game.gameKind == TolvicConst.GAME_KIND_DAILY)
                    game.OnQuitMenu();
                else
                    game.OnBackLevel();
                break;
        }
    }

    public void OnPauseClose()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        pressKind = 0;
        MoveOutAnim();
        if (type == SettingType.NGame)
            TolvicGame.ins?.ChangeTimeState(true);
    }

    public void OnOpenLevel() => Leave(3);

    public void OnBackHome() => Leave(4);

    public void OnOpenThemeList() => Leave(5);

    private void Leave(int kind)
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        pressKind = kind;
        Cuting.SetRaycast(true);
        MoveOutAnim();
    }

    public void OnOpenHelp()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        var ui = TolvicGame.ins?.ui;
        // Without the Challenge help in the scene the puzzle's help pages stand in, so the button is never dead.
        if (type == SettingType.CGame && ui?.cHelp != null)
            ui.cHelp.SetHelpOpen();
        else
            ui?.nHelp?.SetOpen(0);
    }

    public void OnSettingShare()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        TolvicGame.ins?.nativeShare?.ShareWithNative(isShare != 1 ? 5 : 0, string.Empty);
    }

    public void OnSettingRate()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        TolvicGame.ins?.ui.havingFun?.SetHavingFun(0, 0, 0);
    }

    public void SendEmail()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        TolvicGame.ins?.OnConnectUS("Setting");
    }

    /// <summary>Rate: the first press pays 50 coins once; every press opens the store page.</summary>
    public void OnLoveIt()
    {
        ClaimRateReward();
        TolvicGame.NotShowInter = true;
        if (!VZClass.Utils.GotoAppStore(AppConfig.APP_STORE_ID))
            PromptBox.SetBoxShow(HavingFun.StoreUnavailableText, PromptBox.ToastTime);
        SoundManager.Play(SoundName.EFFECT_BTN);
    }

    /// <summary>
    /// The rate button's first-time reward: 50 coins once, and its badge goes. The rate-us panel that the rate button
    /// opens claims it when the player goes to rate the game.
    /// </summary>
    public void ClaimRateReward()
    {
        var game = TolvicGame.ins;
        if (isRate == 1 || game == null)
            return;
        game.AddPlayerGold(TolvicConst.LIKE_COINS, "Others");
        game.AddFlyGold(RectTransform, TolvicConst.LIKE_COINS, 0, 0f);
        IsRate = true;
        goldRate?.SetActive(false);
    }

    public void UpdateThemeTips(bool show)
    {
        themeNew?.SetActive(show);
        themeLight?.SetActive(show);
        hasNewTips = show;
    }

    private GameObject? ButtonAt(int index) => index >= 0 && index < btns.Length ? btns[index] : null;

    private static ButtonAnim AnimOf(GameObject b) => b.GetComponent<ButtonAnim>() ?? b.AddComponent<ButtonAnim>();
}
