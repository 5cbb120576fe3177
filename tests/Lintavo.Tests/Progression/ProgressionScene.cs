using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Engine.UI;
using Lintavo.Progression;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Progression;

/// <summary>The puzzle fixture plus a canvas holding the progression screens, the skins and the shop's video road.</summary>
public sealed class ProgressionScene : IDisposable
{
    public readonly PuzzleScene Puzzle = new();

    public RectTransform Canvas = null!;
    public ThemeManager Themes = null!;
    public NLevelList Map = null!;
    public GameOver Over = null!;
    public CourseBack Coach = null!;
    public ThemeListUI Carousel = null!;
    public RankUp Rank = null!;
    public UIShop Shop = null!;
    public Cuting Blocker = null!;
    public FakeVideo Video = new();

    /// <summary>Builds the screens; with <paramref name="art"/> the bundle manager holds it, so the screens play its clips.</summary>
    public ProgressionScene Start(bool carousel = true, AssetBundle? art = null)
    {
        Puzzle.Start();
        var scene = Puzzle.Host.Scene!;
        if (art != null)
            scene.CreateObject("ABResManager").AddComponent<ABResManager>().assetBundle = art;
        var canvasGo = scene.CreateUIObject("Canvas");
        canvasGo.AddComponent<CanvasScaler>();
        canvasGo.AddComponent<Canvas>();
        Canvas = canvasGo.RectTransform!;
        Themes = scene.CreateObject("ThemeManager").AddComponent<ThemeManager>();
        Themes.ReadSave();
        Shop = scene.CreateObject("UIShop").AddComponent<UIShop>();
        Shop.rewardedVideo = Video;
        Video.Ads = scene.CreateObject("MPubManager").AddComponent<MPubManager>();
        Video.IsLoaded = Video.HasHighReward = true;
        Map = NLevelListView.Build(Canvas);
        // Without the art bundle the kit builds plain shapes; the panel's coin counter still joins the controller.
        Over = GameOverView.Build(Canvas, Puzzle.Game, new Lintavo.Puzzle.Scenes.SceneKit(null));
        Coach = CourseBack.Build(Canvas);
        Carousel = ThemeListView.Build(Canvas);
        Rank = RankUp.Build(Canvas);
        FlyNumberManager.Build(Canvas);
        Blocker = Cuting.Build(Canvas);
        var game = Puzzle.Game;
        game.nLevelList = Map;
        game.ui.gameOver = Over;
        game.ui.course = Coach;
        game.ui.themeListUI = Carousel;
        game.ui.rankUp = Rank;
        Map.InitList();
        if (carousel)
            Carousel.Init();
        // The controller's first frame (its start-up hides the screens) runs before a test acts.
        // Its start-up sequence (bundles, menu) is not part of these screens' tests.
        Puzzle.Host.RunFrames(1);
        game.StopAllRoutines();
        return this;
    }

    public void Dispose() => Puzzle.Dispose();
}

/// <summary>
/// A rewarded video that answers yes, no or never, as the test sets it; whether one is loaded is the ad manager's
/// unit state (no ads service runs here, so nothing else changes it).
/// </summary>
public sealed class FakeVideo : IRewardedVideo
{
    public enum Answer { Yes, No, Never }

    /// <summary>The ad manager whose units say whether a video is loaded; without one the fake keeps its own flags.</summary>
    public MPubManager? Ads;

    private bool _loaded = true, _high = true;

    public bool IsLoaded
    {
        get => Ads?.IsLoadedRewarded() ?? _loaded;
        set
        {
            _loaded = value;
            if (Ads == null)
                return;
            Ads.Info(Ads._rewardedVideoAdUnits[1]).isLoaded = value;
            if (!value)
                Ads.Info(Ads._rewardedVideoAdUnits[0]).isLoaded = false;
        }
    }

    public bool HasHighReward
    {
        get => Ads?.HasHighReward() ?? _high;
        set
        {
            _high = value;
            if (Ads != null)
                Ads.Info(Ads._rewardedVideoAdUnits[0]).isLoaded = value;
        }
    }

    public Answer Next = Answer.Yes;
    public int Shown;

    public void Show(int rewardKind, Action<bool> answered)
    {
        Shown++;
        if (Next != Answer.Never)
            answered(Next == Answer.Yes);
    }
}
