using Lintavo.Engine.Hosting;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Tests.Puzzle;

/// <summary>
/// A fresh store and a headless scene holding the controller and the catalogue, built over the given level
/// source. Saved keys can be set before <see cref="Start"/> to play an older save.
/// </summary>
public sealed class PuzzleScene : IDisposable
{
    private readonly IDisposable _scope;

    public PuzzleScene()
    {
        _scope = SaveManager.Use(Prefs);
        Host = new HeadlessHost();
    }

    public MemoryPrefs Prefs { get; } = new();
    public HeadlessHost Host { get; }
    public TolvicGame Game { get; private set; } = null!;
    public LevelDataManager Levels { get; private set; } = null!;

    /// <summary>Creates the controller (reading the store) and builds the catalogue, running its migration.</summary>
    public PuzzleScene Start(ILevelTextSource? source = null, string appVersion = "2.1.0")
    {
        var scene = Host.NewScene();
        Game = scene.CreateObject("TolvicGame").AddComponent<TolvicGame>();
        Levels = scene.CreateObject("LevelDataManager").AddComponent<LevelDataManager>();
        Levels.levelSource = source ?? ZipLevelSource.Content;
        Levels.appVersion = appVersion;
        Levels.InitLevelDataManager();
        Game.listThemeData = Levels.themeList;
        return this;
    }

    public void Dispose()
    {
        // Swapping the scene out destroys its components, which clears their singletons.
        Host.NewScene("Done");
        Host.RunFrames(1);
        _scope.Dispose();
    }
}
