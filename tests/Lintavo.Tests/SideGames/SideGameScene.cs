using Lintavo.Engine.Scene;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.SideGames;
using Lintavo.Tests.Progression;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.SideGames;

/// <summary>The real game scene at the menu of a returning player, the word lists read, a scripted rewarded video.</summary>
public sealed class SideGameScene : IDisposable
{
    public SideGameScene(bool videoLoaded = true)
    {
        Puzzle = new GameSceneFixture().Returning();
        Puzzle.Start();
        Games = LGameManager.ins!;
        Puzzle.RunUntil(() => Games.IsReady, 30000);
        Games.random = new Random(11);
        // The ad manager's units answer whether a video is loaded; the fake sets them.
        Video.Ads = Lintavo.Online.MPubManager.ins;
        Video.IsLoaded = videoLoaded;
        // The shop is created when first shown; its video unit stands for the ad service.
        var shop = Game.ui.newShop!;
        shop.GameObject.SetActive(true);
        shop.GameObject.SetActive(false);
        shop.rewardedVideo = Video;
        Puzzle.RunUntil(() => !Cuting.GetRaycast(), 600);
    }

    public GameSceneFixture Puzzle { get; }
    public LGameManager Games { get; }
    public FakeVideo Video { get; } = new();
    public TolvicGame Game => Puzzle.Game;

    /// <summary>Opens a game and waits until its first question can be answered.</summary>
    public void Open(int game)
    {
        Games.OpenGame(game, 0);
        WaitForQuestion();
    }

    public void WaitForQuestion(int frames = 900) =>
        Puzzle.RunUntil(() => Games.Active && !Games.isAnim && !Cuting.GetRaycast(), frames);

    /// <summary>Game 0: taps the misspelled tile, or a right one.</summary>
    public void Hit() => Tap(Games.gameData0.listTempItem.First(t => t.isRight).Transform);

    public void Miss() => Tap(Games.gameData0.listTempItem.First(t => !t.isRight).Transform);

    /// <summary>Opens game 0, scores, then misses three times; ends when the game-over overlay has gone.</summary>
    public void PlayOut(int points)
    {
        Open(0);
        for (var i = 0; i < points; i++)
        {
            Hit();
            WaitForQuestion();
        }
        for (var i = 0; i < 3; i++)
        {
            Miss();
            if (i < 2)
                WaitForQuestion();
        }
        Puzzle.RunUntil(() => Games.overAnimRect!.GameObject.ActiveSelf, 120);
        Puzzle.RunUntil(() => !Games.overAnimRect!.GameObject.ActiveSelf, 120);
    }

    public void Tap(Transform target)
    {
        ScreenInput.Tap(Puzzle.Host, (RectTransform)target);
    }

    public RectTransform Child(RectTransform? panel, string path) =>
        (RectTransform)(panel!.Find(path) ?? throw new InvalidOperationException($"no {path}"));

    public void Dispose() => Puzzle.Dispose();
}
