/*
 * Keeps the title bar in step with the screen the game is on and with open dialogs. Init registers
 * the instance and sets the starting look. OnUpdate then polls TolvicGame, calling ShowFor when
 * the status changes and ApplyForbidden when a dialog opens or the last one closes. The button
 * handlers play the click sound and pass the request on to the game, the pause dialog or the shop.
 */
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Engine.Assets;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Shop;

namespace Lintavo.Progression;

/// <summary>The older title bar over the menu and the game: its objects follow the screen state; dialogs disable it.</summary>
public sealed class ChangeTitles : Component
{
    public static ChangeTitles? ins;

    public Image? titleBar;
    public Sprite?[] titleSprite = new Sprite?[3];
    public RectTransform[] uiObjects = [];
    public Button[] btnObjects = [];
    public RectTransform? rectAnim;
    /// <summary>
    /// Starts at -1 so that the first update sees any other status as a change and lays out the
    /// bar.
    /// </summary>
    public int lastStatus = -1;
    public bool blnForbidden;

    protected override void OnDestroy()
    {
        // Clears the reference only while it still points here, so destroying an older bar leaves
        // a newer one registered.
        if (ins == this)
            ins = null;
    }

    public void Init()
    {
        ins = this;
        Show("AddGold", true);
        Show("StarBack", false);
        ApplyForbidden();
    }

    public RectTransform? GetObject(string name)
    {
        foreach (var r in uiObjects)
        {
            if (r.GameObject.Name == name)
                return r;
        }
        // An unmatched name gives the first entry, and null comes back only for an empty list, so
        // a caller needing exactly the named object must compare names.
        return uiObjects.Length > 0 ? uiObjects[0] : null;
    }

    private void Show(string name, bool on) => GetObject(name)?.GameObject.SetActive(on);

    protected override void OnUpdate()
    {
        var game = TolvicGame.ins;
        if (game == null)
            return;
        if (game.gameStatus != lastStatus)
        {
            lastStatus = game.gameStatus;
            ShowFor(lastStatus);
        }
        var dialogOpen = false;
        foreach (var r in game.arrDailogUI)
        {
            // The bar's own object may be in the dialog list; counting it would make the bar
            // disable its own buttons.
            if (r != null && r.GameObject.ActiveSelf && r.GameObject.Name != GameObject.Name)
                dialogOpen = true;
        }
        if (dialogOpen != blnForbidden)
        {
            blnForbidden = dialogOpen;
            ApplyForbidden();
        }
    }

    private void ShowFor(int status)
    {
        var bar = rectAnim ?? RectTransform;
        if (status is TolvicConst.PACKS or TolvicConst.LEVEL)
        {
            // The children keep their state while the bar is hidden; the next status that shows it
            // sets them afresh.
            bar?.GameObject.SetActive(false);
            return;
        }
        bar?.GameObject.SetActive(true);
        foreach (var r in uiObjects)
            r.GameObject.SetActive(false);
        Show("StarBack", false);
        Show("AddGold", true);
        var sprite = 0;
        if (status == TolvicConst.MENU)
        {
            Show("StarBack", true);
        }
        else if (status == TolvicConst.GAME)
        {
            Show("GameTitle", true);
            Show("BtnGameBack", true);
            sprite = 2;
        }
        if (titleBar != null)
        {
            titleBar.Sprite = titleSprite[sprite];
            // The width follows the root, or 1080 without a game; without a sprite the current
            // height stays.
            var width = TolvicGame.ins?.RootSize().X ?? 1080f;
            titleBar.Rect.SizeDelta = new System.Numerics.Vector2(width, titleBar.Sprite?.Rect.Height ?? titleBar.Rect.SizeDelta.Y);
        }
    }

    private void ApplyForbidden()
    {
        foreach (var b in btnObjects)
            b.Interactable = !blnForbidden;
    }

    public void OnGameBack()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        TolvicGame.ins?.GetUI("GamePause")?.GameObject.GetComponent<UI.DialogFrame>()?.Open();
    }

    public void OnPackBack() => Go(TolvicConst.PACK_TO_MENU);

    public void OnLevelBack() => Go(TolvicConst.LEVEL_TO_PACK);

    private static void Go(int transition)
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        var game = TolvicGame.ins;
        // A transition already running wins: a second tap still clicks but starts nothing.
        if (game == null || game.blnAnimationToNext)
            return;
        game.AnimationToNextStatus(transition);
    }

    public void OnOpenShop()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        var pos = (TolvicGame.ins?.gameStatus ?? -1) switch
        {
            TolvicConst.MENU => "Menu_GoldAdd",
            TolvicConst.PACKS => "Packs_GoldAdd",
            TolvicConst.LEVEL => "Levels_GoldAdd",
            TolvicConst.GAME => "Game_GoldAdd",
            _ => "Unknow",
        };
        UIShop.ins?.OpenShop(pos);
    }
}
