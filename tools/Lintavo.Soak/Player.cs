using System.Numerics;
using Lintavo.Boot;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Input;
using Lintavo.Engine.Storage;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Soak;

/// <summary>
/// The child process: the real game on the headless host over the shipped content and the data folder given, played
/// by a scripted player who swipes each answer word on the wheel and taps Next on the level-complete screen, and in
/// some runs first does one of the other <see cref="Activity"/>s (a purchase, a cloud login with merge, Challenge
/// levels, a mini-game). After every frame whose changes were committed it appends the saved state to the journal when
/// it changed, so the journal's last line is never newer than the file. Runs until killed.
/// </summary>
public sealed class Player(string dataDir, string journalPath, int seed)
{
    /// <summary>The store and services answer quickly, so a kill lands in a purchase or a login often enough.</summary>
    public const string ServiceSettings = """{"store.initDelayMs":100,"store.purchaseDelayMs":250,"services.delay":0.05}""";

    private readonly Random _random = new(seed);
    private HeadlessHost _host = null!;
    private StreamWriter _journal = null!;
    private string _lastLine = "";
    private int _idleFrames;
    private bool _completing;
    private Activity _activity;
    private Activities _activities = null!;

    public int Run()
    {
        _activity = (Activity)_random.Next(Enum.GetValues<Activity>().Length);
        _activities = new Activities(this, _random);
        var settings = Path.Combine(dataDir, Services.ServiceSettings.FileName);
        if (!File.Exists(settings))
            File.WriteAllText(settings, ServiceSettings);
        _host = new HeadlessHost(streamingAssetsPath: Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        _host.Runtime.ThrowOnError = false;
        AppServices.Start(_host.Runtime, dataDir);
        // The Challenge mode's coached levels script their own swaps: the player starts past them.
        if (!Prefs.Current.HasKey(Challenge.CGameManager.KeyNowLevel))
            Prefs.Current.SetInt(Challenge.CGameManager.KeyNowLevel, Activities.ChallengeStart);
        // The log file keeps every line; the console is the soak's channel.
        Engine.Diagnostics.Log.ConsoleEnabled = false;
        _journal = new StreamWriter(new FileStream(journalPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        _host.Runtime.Scenes.Register(new LoadingScreen());
        _host.Runtime.Scenes.Register(new Puzzle.Scenes.TolvicScene());
        _host.Runtime.Scenes.Load(LoadingScreen.SceneName);
        for (var i = 0; i < 20_000 && TolvicGame.ins is not { startupDone: true }; i++)
        {
            _host.RunFrames(1);
            if (TolvicGame.ins is null || TolvicGame.ins.startupStep is 1 or 4 or 5 or 6)
                Thread.Sleep(2);
        }

        if (TolvicGame.ins is not { startupDone: true })
        {
            Console.WriteLine("stuck at start-up");
            return 4;
        }

        Step();
        // The level tree, for the check that the saved level number is the cursor's.
        Journal("tree|" + string.Join(';', TolvicGame.ins!.listThemeData.Select(t => string.Join(',', t.arrPack.Select(p => p.levelCount)))));
        Console.WriteLine("ready " + _activity);
        while (true)
        {
            var game = TolvicGame.ins!;
            if (_activity != Activity.Levels && game.ui.course is not { WaitsForButton: true })
            {
                if (!_activities.Step(_activity, game))
                    _activity = Activity.Levels;
                Step();
            }
            else
            {
                Act(game);
            }
        }
    }

    /// <summary>A line of the journal other than a state: what a check needs to know of an activity.</summary>
    public void Journal(string line) => _journal.WriteLine(line);

    private void Act(TolvicGame game)
    {
        if (_idleFrames > 1200)
        {
            // Something the script doesn't know is up: the back key closes what a player would close.
            _idleFrames = 0;
            Console.WriteLine($"unsure at status {game.gameStatus} (wheel {game.ui.gamePan?.status}, blocked {Cuting.GetRaycast()}, "
                + $"completing {game.inGameOver}, word '{game.currentLevelInfo?.GetNeedWriteWord()}', level {game.nowLevelData?.LevelNum}, anim {game.blnAnimationToNext}, shown {string.Join(",", game.arrUI.Concat(game.arrDailogUI).Where(r => r != null && r.GameObject.ActiveInHierarchy).Select(r => r!.GameObject.Name))}); pressing back");
            _host.Runtime.Input.FeedKey(Key.Escape, true);
            Step();
            _host.Runtime.Input.FeedKey(Key.Escape, false);
        }

        var over = game.ui.gameOver;
        if (game.ui.course is { WaitsForButton: true } coach && !Cuting.GetRaycast()
            && (coach.rectButton is { GameObject.ActiveInHierarchy: true } ? coach.rectButton : coach.btnNext) is { GameObject.ActiveInHierarchy: true } button)
        {
            // The tutorial's "Got It".
            Tap(button);
        }
        else if (!Cuting.GetRaycast() && Shown(game, "RankUp", "BtnShare") is { } collect)
        {
            // The reward of a finished pack or theme, collected.
            Tap(collect);
        }
        else if (game.gameStatus == TolvicConst.MENU && !game.blnAnimationToNext && !Cuting.GetRaycast())
        {
            game.OnMenuPlay();
        }
        else if (over is { Active: true } && !game.inGameOver && !Cuting.GetRaycast() && NextOf(over) is { } next)
        {
            Tap(next);
        }
        else if (game.gameStatus == TolvicConst.GAME && game.ui.gamePan is { } pan && pan.status == Puzzle.Wheel.TolvicPan.Status_In
                 && !Cuting.GetRaycast() && !game.inGameOver && game.currentLevelInfo is { } info
                 && info.GetNeedWriteWord() is { Length: > 0 } word)
        {
            Swipe(pan, word.ToUpperInvariant());
        }

        Step();
    }

    private void Swipe(Puzzle.Wheel.TolvicPan pan, string word)
    {
        var used = new List<int>();
        var points = new List<Vector2>();
        foreach (var c in word)
        {
            var slot = -1;
            for (var i = 0; i < pan.listChar.Count && slot < 0; i++)
            {
                if (char.ToUpperInvariant(pan.listChar[i].baseChar) == c && !used.Contains(i))
                    slot = i;
            }

            if (slot < 0)
                return;
            used.Add(slot);
            var p = pan.listChar[slot].Transform.Position;
            points.Add(new Vector2(p.X, _host.Runtime.Screen.Height - p.Y));
        }

        var steps = 2 + _random.Next(3);
        _host.PointerDown(points[0].X, points[0].Y);
        Step();
        for (var i = 1; i < points.Count; i++)
        {
            for (var s = 1; s <= steps; s++)
            {
                var at = Vector2.Lerp(points[i - 1], points[i], s / (float)steps);
                _host.PointerMove(at.X, at.Y);
                Step();
            }
        }

        _host.PointerUp(points[^1].X, points[^1].Y);
    }

    /// <summary>Presses <paramref name="from"/>, moves the finger over <paramref name="to"/> in a few frames and lets go.</summary>
    public void Drag(Engine.Scene.Transform from, Engine.Scene.Transform to)
    {
        var (a, b) = (Window(from.Position), Window(to.Position));
        _host.PointerDown(a.X, a.Y);
        Step();
        Step();
        for (var i = 1; i <= 4; i++)
        {
            _host.PointerMove(a.X + (b.X - a.X) * i / 4, a.Y + (b.Y - a.Y) * i / 4);
            Step();
        }

        _host.PointerUp(b.X, b.Y);
        Step();
    }

    // The level-complete screen's way on: its big Next, or the small one it shows beside a video offer.
    private static Engine.Scene.RectTransform? NextOf(Progression.GameOver over)
    {
        foreach (var name in new[] { "BtnNext", "BtnLittleNext" })
        {
            if (over.GetChildShow(name) is { } next && next.GameObject.ActiveInHierarchy)
                return next;
        }
        return null;
    }

    // The button named so under the shown screen or dialog named so, if both are shown.
    private static Engine.Scene.RectTransform? Shown(TolvicGame game, string screen, string button)
    {
        var root = game.arrUI.Concat(game.arrDailogUI).FirstOrDefault(r => r is { GameObject.ActiveInHierarchy: true } && r.GameObject.Name == screen);
        return root is null ? null : Find(root, button);
    }

    private static Engine.Scene.RectTransform? Find(Engine.Scene.Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.GameObject.Name == name && child is Engine.Scene.RectTransform { GameObject.ActiveInHierarchy: true } found)
                return found;
            if (Find(child, name) is { } deeper)
                return deeper;
        }

        return null;
    }

    private Vector2 Window(Vector3 world) => new(world.X, _host.Runtime.Screen.Height - world.Y);

    public void Tap(Engine.Scene.RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        var (x, y) = (centre.X, _host.Runtime.Screen.Height - centre.Y);
        _host.PointerDown(x, y);
        Step();
        _host.PointerUp(x, y);
    }

    // One frame (its changes commit at its end), then the journal line when the committed state changed.
    private void Step()
    {
        _host.RunFrames(1);
        // Tells the soak a completion is under way, so some kills can aim at it.
        var inCompletion = TolvicGame.ins is { inGameOver: true };
        if (inCompletion && !_completing)
            Console.WriteLine("completing");
        _completing = inCompletion;
        var store = Prefs.Current;
        var game = TolvicGame.ins;
        if (store.PendingChanges > 0 || game is null || game.listThemeData.Count == 0)
            return;
        var index = store.GetInt("GameNowLevelIndex", 0);
        var previous = index > 1 && LevelProgress.GetPosition(game.listThemeData, index - 1, out var t, out var p, out var l)
            ? LevelData.GetLevelID(t, p, l)
            : -1;
        var state = SavedState.Read(k => store.HasKey(k) ? store.GetInt(k, 0) : null,
            k => store.HasKey(k) ? store.GetString(k, "") : null, previous);
        var line = state.ToLine();
        if (line == _lastLine)
        {
            _idleFrames++;
            return;
        }

        _idleFrames = 0;
        _lastLine = line;
        _journal.WriteLine(line);
    }
}
