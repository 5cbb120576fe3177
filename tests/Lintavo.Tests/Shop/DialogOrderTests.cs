using System.Numerics;
using Lintavo.Challenge;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI.Events;
using Lintavo.Shop;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Progression;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Shop;

/// <summary>
/// In the real scene: whatever opens last is drawn on top and takes the taps, and the back key closes it first,
/// for the shop from each place it opens and for the panels and questions the settings open.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class DialogOrderTests : IDisposable
{
    private readonly GameSceneFixture _f = new();

    public void Dispose() => _f.Dispose();

    private ScreenStack Stack => _f.Game.Screens!;

    private RectTransform Find(string path) =>
        _f.Game.rootRect!.Transform.FindDeep(path) as RectTransform ?? throw new InvalidOperationException("no " + path);

    private RectTransform Find(string screen, string name) =>
        Find(screen).Transform.FindDeep(name) as RectTransform ?? throw new InvalidOperationException($"no {name} in {screen}");

    // What a tap at the centre of target lands on.
    private Transform? TapHit(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        return new UiRaycaster().Raycast(_f.Host.Scene!, new Vector2(centre.X, centre.Y)).Graphic?.Transform;
    }

    // The canvas child that a tap at the centre of target lands in.
    private string TapLandsIn(RectTransform target) =>
        TapHit(target) is { } hit ? Stack.SlotOf(hit)?.GameObject.Name ?? "off the canvas" : "nothing";

    private bool TapReaches(RectTransform button)
    {
        for (var t = TapHit(button); t != null; t = t.Parent)
        {
            if (t == button)
                return true;
        }
        return false;
    }

    private void Settle() => _f.RunUntil(() => !Cuting.GetRaycast() && !(_f.Game.ui.dialogs!.dialogFrame?.blnInAnimation ?? false), 900);

    // Each place the shop opens from: how to get there, and the button the player taps.
    public static TheoryData<string> Places => ["Menu_Button", "MenuGold", "NGameGold", "NGameHint", "Game_Gold", "CGameGold"];

    private RectTransform GoTo(string place)
    {
        switch (place)
        {
            case "Menu_Button":
                return Find("Menu", "BtnMenuShop");
            case "MenuGold":
                return Find("Menu", "MenuGold");
            case "NGameGold":
                _f.PlayFromMenu();
                return Find("Game", "BtnGoldAdd");
            case "NGameHint":
                _f.PlayFromMenu();
                return Find("Game", "BtnPanTips");
            case "Game_Gold":
                _f.PlayFromMenu();
                _f.Game.ui.gameOver!.Active = true;
                _f.Host.RunFrames(2);
                return Find("GameOver", "BtnGoldAdd");
            default:
                var cg = CGameManager.ins!;
                cg.levelAssets = Engine.Assets.AssetBundle.LoadFromFile(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", CGameManager.BundleName));
                cg.OnOpenGame(ConstManager.OpenChallenge_Menu, -1);
                _f.RunUntil(() => _f.Game.gameStatus == Lintavo.Puzzle.TolvicConst.CHALLENGE && cg.operateStatus == ConstManager.CGame_Opera_Normal
                    && !Cuting.GetRaycast() && !cg.listWordUse.Any(w => w.isAnim), 900);
                return Find("CGame", "CGameGold");
        }
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void The_restore_question_asked_in_the_shop_is_on_top_of_it_once_and_back_closes_it_before_the_shop(string place)
    {
        // No coins: the hint button opens the shop.
        _f.Prefs.SetInt("GamePlayerGold", 0);
        // Past the Challenge's coached first levels.
        _f.Prefs.SetInt(CGameManager.KeyNowLevel, 20);
        _f.Returning().Start();
        var shop = _f.Game.ui.newShop!;
        Settle();
        var button = GoTo(place);
        Settle();
        var under = _f.Game.GetDailogUIShow();
        Assert.True(TapReaches(button), $"a tap on {button.GameObject.Name} lands on {TapHit(button)?.GameObject.Name}");
        ScreenInput.Tap(_f.Host, button);
        Settle();
        Assert.True(shop.Active, "the shop did not open");
        Assert.Equal(place, shop.tempPos);
        Assert.Same(shop.RectTransform, _f.Game.GetDailogUIShow());
        if (under != null)
            Assert.True(Stack.IsAbove(shop.Transform, under.Transform));

        // Restore three times: the question covers the shop after the first, so the second tap lands on it; a
        // third ask while it shows does not stack another.
        shop.btnRestore!.OnClick.Invoke();
        Settle();
        var box = _f.Game.ui.dialogs!;
        Assert.True(Dialogs.HasShowDialog());
        Assert.True(Stack.IsAbove(box.Transform, shop.Transform), "the question is drawn under the shop");
        Assert.Equal("Dialogs", TapLandsIn(Find("Shop", "BtnClose")));
        ScreenInput.Tap(_f.Host, Find("Shop", "BtnClose"));
        shop.OnRestore();
        Assert.Equal(0, box.WaitingCount);
        Assert.True(shop.Active, "a tap on the question reached the shop's close button");

        _f.Back();
        Settle();
        Assert.False(Dialogs.HasShowDialog());
        Assert.True(shop.Active, "back closed the shop under the question");
        Assert.Same(shop.RectTransform, _f.Game.GetDailogUIShow());
        _f.Back();
        Settle();
        Assert.False(shop.Active);
        Assert.Same(under, _f.Game.GetDailogUIShow());
        Assert.False(_f.Game.ui.gameSettingUi!.GameObject.ActiveSelf, "back opened the pause menu instead of closing the shop");
        Assert.Equal(0, box.WaitingCount);
    }

    // Panels listed after the shop among the dialog roots: back used to close them under the open shop.
    [Theory]
    [InlineData("UIQuest")]
    [InlineData("Settings")]
    [InlineData("Setting")]
    public void With_the_shop_open_over_a_panel_back_closes_the_shop_and_leaves_the_panel(string panel)
    {
        // Quests open from level 40 on.
        _f.Returning().AtLevel(48, 1, 2, 15).Start();
        Settle();
        switch (panel)
        {
            case "UIQuest":
                if (!Find(panel).GameObject.ActiveSelf)
                    _f.Game.ui.menu!.OnQuestClick();
                break;
            case "Settings":
                _f.Game.ui.settings!.Open();
                break;
            default:
                _f.Game.OnMenuSettings();
                break;
        }
        _f.Host.RunFor(1.5);
        Settle();
        var under = Find(panel);
        Assert.True(under.GameObject.ActiveSelf, panel + " did not open");
        var shop = _f.Game.ui.newShop!;
        shop.OpenShop("Menu_Button");
        Settle();
        Assert.True(Stack.IsAbove(shop.Transform, under.Transform), "the shop is drawn under " + panel);
        _f.Back();
        Settle();
        Assert.False(shop.Active, "back left the shop open");
        Assert.True(under.GameObject.ActiveSelf, "back closed " + panel + " under the shop");
    }

    // What the settings open: the settings popup's and the radial settings menu's buttons.
    public static TheoryData<string, string, string> SettingsPanels => new()
    {
        { "Settings", "BtnHelp", "Help" },
        { "Settings", "BtnRate", "HavingFun" },
        { "Settings", "BtnLogin", "Dialogs" },
        { "Setting", "Btn8", "Help" },
        { "Setting", "Btn1", "HavingFun" },
        { "Setting", "Btn7", "Dialogs" },
    };

    [Theory]
    [MemberData(nameof(SettingsPanels))]
    public void A_panel_the_settings_open_is_on_top_of_them_and_back_closes_it_first(string settings, string button, string opened)
    {
        _f.Returning().Start();
        Settle();
        ScreenInput.Tap(_f.Host, Find("Menu", settings == "Settings" ? "BtnMenuAccount" : "BtnMenuSettings"));
        _f.Host.RunFor(1.5);
        var settingsRoot = Find(settings);
        Assert.True(settingsRoot.GameObject.ActiveSelf);
        Assert.True(TapReaches(Find(settings, button)), "a tap on " + button + " lands elsewhere");
        ScreenInput.Tap(_f.Host, Find(settings, button));
        _f.Host.RunFor(1.5);
        Settle();
        var panel = Find(opened);
        Assert.True(panel.GameObject.ActiveInHierarchy, opened + " did not open");
        if (settingsRoot.GameObject.ActiveSelf)
        {
            Assert.True(Stack.IsAbove(panel.Transform, settingsRoot.Transform), opened + " is drawn under " + settings);
            Assert.Equal(opened, TapLandsIn(settingsRoot.Transform.Find("Panel") as RectTransform ?? settingsRoot));
        }
        var top = _f.Game.GetDailogUIShow()!;
        Assert.Equal(opened, Stack.SlotOf(top.Transform)!.GameObject.Name);
        // The radial menu stays open under the panels it opens; its login entry closes it first.
        var settingsOpen = settingsRoot.GameObject.ActiveSelf;

        _f.Back();
        _f.Host.RunFor(1);
        Settle();
        Assert.NotEqual(opened, Stack.SlotOf(_f.Game.GetDailogUIShow()?.Transform)?.GameObject.Name);
        Assert.Equal(settingsOpen, settingsRoot.GameObject.ActiveSelf);
    }
}
