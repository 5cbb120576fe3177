using System.Numerics;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Wheel;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>
/// A headless game screen: a fresh store, the controller, the play surface on a 1080x1920 canvas (540x960 window),
/// a small dictionary, and helpers that swipe over the wheel's letters as a finger would.
/// </summary>
public sealed class PlayScene : IDisposable
{
    private readonly IDisposable _scope;

    public PlayScene(params string[] dictionary) : this(null, dictionary)
    {
    }

    /// <summary>With <paramref name="levels"/>, the scene also holds the level catalogue over that source.</summary>
    public PlayScene(ILevelTextSource? levels, params string[] dictionary)
    {
        _scope = SaveManager.Use(Prefs);
        Host = new HeadlessHost();
        var scene = Host.NewScene();
        Game = scene.CreateObject("TolvicGame").AddComponent<TolvicGame>();
        var canvas = scene.CreateUIObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        if (levels != null)
        {
            Levels = scene.CreateObject("LevelDataManager").AddComponent<LevelDataManager>();
            Levels.levelSource = levels;
            Levels.InitLevelDataManager();
            Game.listThemeData = Levels.themeList;
        }
        // Past the tutorial, whose coach would hold the input blocker; the blocker starts down.
        Game.courseIndex = 9;
        Lintavo.UI.Cuting.SetRaycast(false);
        Game.wordsTool = new WordsTool();
        Game.wordsTool.AddWords(dictionary);
        GamePlayView.Build(canvas.Transform, Game);
        var toast = canvas.CreateChild("PromptBox");
        toast.CreateChild("Text").AddComponent<Label>();
        _prompt = toast.AddComponent<PromptBox>();
        Host.RunFrames(1);
    }

    private readonly PromptBox _prompt;

    public MemoryPrefs Prefs { get; } = new();

    /// <summary>The last toast or banner text; <see cref="ClearToast"/> readies the box for the next one at once.</summary>
    public string Toast => _prompt.textContent?.Text ?? string.Empty;

    public void ClearToast()
    {
        if (_prompt.textContent != null)
            _prompt.textContent.Text = string.Empty;
        _prompt.blnInAnim = false;
    }
    public HeadlessHost Host { get; }
    public TolvicGame Game { get; }
    public TolvicPan Pan => Game.ui.gamePan!;
    public LevelDataManager? Levels { get; }

    /// <summary>Starts <paramref name="text"/> as level 0/0/0 and waits for the board and the wheel to settle.</summary>
    public LevelInfo Start(string text, int number = 5)
    {
        var info = new LevelInfo(text, new LevelData(0, 0, 0));
        Game.StartLevel(info, number);
        Assert.True(Host.RunUntil(() => Pan.status == TolvicPan.Status_In, 300), "the wheel never settled");
        return info;
    }

    /// <summary>The window point (pixels, top-left origin) of the wheel letter at <paramref name="slot"/>.</summary>
    public Vector2 LetterAt(int slot)
    {
        var p = Pan.listChar[slot].Transform.Position;
        return new Vector2(p.X, Host.Runtime.Screen.Height - p.Y);
    }

    /// <summary>The first free slot holding <paramref name="letter"/>, skipping <paramref name="used"/>.</summary>
    public int SlotOf(char letter, ICollection<int> used)
    {
        for (var i = 0; i < Pan.listChar.Count; i++)
        {
            if (char.ToUpperInvariant(Pan.listChar[i].baseChar) == letter && !used.Contains(i))
                return i;
        }
        throw new InvalidOperationException($"no free {letter} on the wheel");
    }

    /// <summary>Swipes <paramref name="word"/> letter to letter and lifts, then lets the effects finish.</summary>
    public void Swipe(string word, int framesPerSegment = 3)
    {
        var used = new List<int>();
        var points = new List<Vector2>();
        foreach (var c in word)
        {
            var slot = SlotOf(c, used);
            used.Add(slot);
            points.Add(LetterAt(slot));
        }
        Host.Drag(points, framesPerSegment);
        Host.RunFor(1.5);
    }

    public void Dispose()
    {
        Host.NewScene("Done");
        Host.RunFrames(1);
        _scope.Dispose();
    }
}
