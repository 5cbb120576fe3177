using Lintavo.Challenge;
using Lintavo.Daily;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>
/// The game scene, the one the loading screen loads: the managers, the controller, one canvas holding the root
/// screens ("Menu", "Game", ...), the dialog roots, the coach, the fly layer, the spinner, the input blocker and the
/// loading cover. The canvas's <see cref="ScreenStack"/> keeps them in that order and puts a dialog on top when it opens.
/// </summary>
public sealed class TolvicScene : ISceneBuilder
{
    public const string SceneName = FoundationSetup.GameSceneName;

    public string Name => SceneName;

    public IEnumerable<float> Build(Scene scene)
    {
        var kit = SceneKit.Open(scene.Runtime);
        AddManagers(scene, kit);
        HandOverArt(scene, kit);
        yield return 0.2f;

        var game = scene.CreateObject("TolvicGame").AddComponent<TolvicGame>();
        game.startOnFirstFrame = true;
        game.happinessValue = scene.CreateObject("HappinessValue").AddComponent<HappinessValue>();
        var canvasGo = scene.CreateUIObject("Canvas");
        canvasGo.AddComponent<CanvasScaler>();
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasFit>();
        var stack = canvasGo.AddComponent<ScreenStack>();
        var root = canvasGo.RectTransform!;
        game.rootRect = root;
        yield return 0.3f;

        var load = LoadView.Build(root, kit);
        var menu = MenuView.Build(root, kit, game);
        var gameRoot = GameScreenView.Build(root, kit, game);
        yield return 0.6f;

        // One of these two is the first screen: their pictures decode on other cores while the rest builds.
        scene.Runtime.PrepareTextures(menu, soon: true);
        scene.Runtime.PrepareTextures(gameRoot, soon: true);
        game.arrUI = [load.RectTransform, menu.RectTransform, gameRoot.RectTransform];
        var shop = SceneKit.Stretch(root, "Shop");
        game.ui.newShop = ShopView.Build(shop, kit.Art);
        // The shop's own coin counter, at the left of its title bar: a purchase's coins land on it.
        if (game.ui.newShop.animRect?.Find("TopTitle") is { } shopTitle)
            CoinCounterView.Build(shopTitle, kit, "ShopGold", game, TolvicGame.GoldShop).RectTransform!.AnchoredPosition = new(-330, 0);
        shop.SetActive(false);
        var dialogs = new List<RectTransform?>();
        dialogs.AddRange(ChallengeSetup.BuildScreens(root, game, kit));
        var extra = ExtraBackView.Build(root, kit);
        game.ui.extraWords = extra;
        // The radial menu stays open under the panels it opens.
        game.ui.gameSettingUi = SettingMenuView.Build(root, kit, game);
        SettingMenuView.HookSwitches(game.ui.gameSettingUi, scene.FindFirst<SoundManager>() ?? SoundManager.manager);
        game.ui.nHelp = HelpPanelView.Build<UINHelp>(root, kit, "Help", 5);
        game.ui.starHelp = HelpPanelView.Build<UIStarHelp>(root, kit, "StarHelp", 4);
        game.ui.havingFun = HavingFunView.Build(root, kit);
        game.ui.dialogs = DialogsView.Build(root, kit.Art);
        // The dialog box's popup is the dialog root "Dialog": shown while a dialog is up.
        var dialogRoot = game.ui.dialogs.Transform.Find("DialogFrame");
        if (dialogRoot != null)
            dialogRoot.GameObject.Name = "Dialog";
        dialogs.Add(shop.RectTransform);
        dialogs.Add(game.ui.settings?.RectTransform);
        dialogs.Add(extra.RectTransform);
        dialogs.Add(game.ui.gameSettingUi.RectTransform);
        dialogs.Add(game.ui.nHelp.RectTransform);
        dialogs.Add(game.ui.starHelp.RectTransform);
        dialogs.Add(game.ui.havingFun.RectTransform);
        dialogs.AddRange(Progression.ProgressionScreens.Build(root, game, kit));
        dialogs.AddRange(DailyScreens.Build(root, game, kit.Art));
        dialogs.InsertRange(0, SideGames.SideGamesView.Build(root, kit, game));
        dialogs.Add(dialogRoot as RectTransform);
        // Each dialog root (the dialog box's popup among them) goes on top of the dialogs when it opens; the level
        // map, an overlay over the game screen, likewise. The coach stays above every dialog it may point into.
        game.arrDailogUI = [.. dialogs];
        stack.Register(game.nLevelList?.Transform, ScreenStack.Band.Dialog);
        stack.Register(game.ui.course?.Transform, ScreenStack.Band.Coach);
        yield return 0.8f;

        stack.Register(TransitionsView.BuildPromptBox(root, kit.Art).Transform, ScreenStack.Band.Overlay);
        var fly = FlyNumberManager.Build(root, kit.Art);
        stack.Register(fly.Transform, ScreenStack.Band.Overlay);
        game.flyIconPrefab = FlyIconView.Build(fly.RectTransform!, kit);
        game.ui.crossAnim = TransitionsView.BuildCrossAnim(root, kit.Art);
        stack.Register(game.ui.crossAnim.Transform, ScreenStack.Band.Overlay);
        stack.Register(game.screenCut?.Transform, ScreenStack.Band.Overlay);
        stack.Register(TransitionsView.BuildWaiting(root, kit.Art).Transform, ScreenStack.Band.Spinner);
        stack.Register(Cuting.Build(root).Transform, ScreenStack.Band.Blocker);
        // While it shows, "Load" covers the screens the start-up opens behind it to prepare them (the menu, the shop).
        stack.Register(load.Transform, ScreenStack.Band.Cover);
        yield return 1f;
    }

    // Managers that the loading scene's service objects may already provide are made only when none of this
    // runtime lives; one left behind by another runtime (a finished test host) does not count.
    private static void AddManagers(Scene scene, SceneKit kit)
    {
        var go = scene.CreateObject("Managers");
        if (!Lives(ABResManager.ins, scene))
            go.AddComponent<ABResManager>();
        if (!Lives(SpriteManager.ins, scene))
            go.AddComponent<SpriteManager>();
        if (!Lives(SoundManager.manager, scene))
            go.AddComponent<SoundManager>();
        OnlineServices.AddTo(scene, go, kit.Bold);
        go.AddComponent<TimeManager>();
        go.AddComponent<LevelDataManager>();
        DailyScreens.AddManagers(go);
        ChallengeSetup.AddManagers(go);
        go.AddComponent<LoginManager>();
        ShopManagers.Add(go);
        SideGames.SideGamesSetup.AddManagers(go);
        go.AddComponent<SaveWarning>();
    }

    // The builder has the art bundle open already: the asset cache takes it instead of reading it a second time, and
    // the sprite registry gets the picture arrays the scene sets.
    private static void HandOverArt(Scene scene, SceneKit kit)
    {
        if (kit.Bundle == null)
            return;
        // The scene is not activated while it builds, so its managers are not published yet: find them in it.
        var cache = scene.FindFirst<ABResManager>() ?? ABResManager.ins;
        if (cache != null && Lives(cache, scene) && cache.assetBundle == null)
        {
            cache.assetBundle = kit.Bundle;
            // Published now rather than at activation: the screens built below read their motion clips through it.
            ABResManager.ins = cache;
        }
        var sprites = scene.FindFirst<SpriteManager>() ?? SpriteManager.ins;
        if (sprites != null && Lives(sprites, scene))
        {
            sprites.FillArrays(kit.Bundle);
            // The wheel's letter backs are on the first level's screen.
            if (sprites.panCharBack is [var back, ..])
                scene.Runtime.Services.Get<ITexturePreparer>()?.Prepare(back.Texture, soon: true);
        }
    }

    private static bool Lives(Component? manager, Scene scene) =>
        manager is { IsDestroyed: false } && manager.Runtime == scene.Runtime;
}
