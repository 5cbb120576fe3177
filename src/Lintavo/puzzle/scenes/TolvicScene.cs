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
/// screens ("Menu", "Game", ...), the dialog roots in stacking order, the fly layer and the input blocker on top.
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
        // The dialog box opens over every screen and panel (the skin carousel's tips, the level-complete screen's
        // offers), under the tutorial coach only; the back key takes it as the top dialog.
        game.ui.dialogs.Transform.SetAsLastSibling();
        game.ui.course?.Transform.SetAsLastSibling();
        dialogs.Add(dialogRoot as RectTransform);
        game.arrDailogUI = [.. dialogs];
        yield return 0.8f;

        TransitionsView.BuildPromptBox(root, kit.Art);
        var fly = FlyNumberManager.Build(root, kit.Art);
        game.flyIconPrefab = FlyIconView.Build(fly.RectTransform!, kit);
        game.ui.crossAnim = TransitionsView.BuildCrossAnim(root, kit.Art);
        TransitionsView.BuildWaiting(root, kit.Art);
        Cuting.Build(root);
        // While it shows, "Load" covers the screens the start-up opens behind it to prepare them (the menu, the shop).
        load.Transform.SetAsLastSibling();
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
