using System.Numerics;
using Lintavo.Challenge;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Challenge;

/// <summary>The game scene with the Challenge board opened on a level, and a finger for its tiles.</summary>
internal sealed class ChallengeScene : IDisposable
{
    public ChallengeScene(int frontier = 0, int coins = 500, Action<Lintavo.Foundation.MemoryPrefs>? seed = null, int width = 540, int height = 960)
    {
        F = new GameSceneFixture(width, height).Returning();
        F.Prefs.SetInt(CGameManager.KeyNowLevel, frontier);
        F.Prefs.SetInt("GamePlayerGold", coins);
        seed?.Invoke(F.Prefs);
        F.Start();
        Cg = CGameManager.ins!;
        // Read at once, so that no frame waits on a worker thread.
        Cg.levelAssets = AssetBundle.LoadFromFile(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", CGameManager.BundleName));
    }

    public GameSceneFixture F { get; }
    public CGameManager Cg { get; }
    public TolvicGame Game => F.Game;

    /// <summary>Opens <paramref name="level"/> (-1 the frontier) from the level list and waits until the board takes input.</summary>
    public ChallengeScene Open(int level = -1, int from = ConstManager.OpenChallenge_CLevel)
    {
        Cg.OnOpenGame(from, level);
        WaitIdle();
        return this;
    }

    public void WaitIdle(int frames = 900) => F.RunUntil(() =>
        Game.gameStatus == Lintavo.Puzzle.TolvicConst.CHALLENGE && Cg.Active && Cg.operateStatus == ConstManager.CGame_Opera_Normal
        && !Cuting.GetRaycast() && !Cg.listWordUse.Any(w => w.isAnim), frames);

    private (float X, float Y) Window(Vector3 world) => (world.X, F.Host.Runtime.Screen.Height - world.Y);

    /// <summary>Presses tile <paramref name="from"/>, moves the finger over <paramref name="to"/> (or empty space) and lets go.</summary>
    public void Drag(int from, int? to, Vector3? emptyAt = null)
    {
        var a = Window(Cg.listItemUse[from].Transform.Position);
        var b = to is { } t ? Window(Cg.listItemUse[t].Transform.Position) : Window(emptyAt ?? Vector3.Zero);
        F.Host.PointerDown(a.X, a.Y);
        F.Host.RunFrames(2);
        for (var i = 1; i <= 4; i++)
        {
            F.Host.PointerMove(a.X + (b.X - a.X) * i / 4, a.Y + (b.Y - a.Y) * i / 4);
            F.Host.RunFrames(1);
        }
        F.Host.PointerUp(b.X, b.Y);
        F.Host.RunFrames(2);
    }

    public void Tap(int tile)
    {
        var a = Window(Cg.listItemUse[tile].Transform.Position);
        F.Host.PointerDown(a.X, a.Y);
        F.Host.RunFrames(1);
        F.Host.PointerUp(a.X, a.Y);
        F.Host.RunFrames(1);
    }

    public string Letters => Cg.board?.Letters ?? string.Empty;

    public void Dispose() => F.Dispose();
}
