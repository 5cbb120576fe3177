using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.SideGames;

/// <summary>
/// The four timed word mini-games in a panel that takes the menu's place: one game at a time, question after
/// question, a heart lost per wrong answer or time-out, a game-over overlay, a continue by video and the results.
/// The panel's objects are set by the scene's builder; the word lists are read by <see cref="InitData"/>. Each game's
/// rules and round live in its own <see cref="MiniGame"/>, the session's numbers in <see cref="Round"/>; this class
/// owns the panel, the clocks and the session end, and dispatches to the game that is open.
/// </summary>
public sealed partial class LGameManager : Component
{
    public static LGameManager? ins;

    // Set in the scene.
    public GameObject? content;
    public readonly GameObject?[] itemPrefabs = new GameObject?[MiniGameRules.GameCount];
    public Image[] imgHearts = [];
    public RectTransform?[] gameBacks = [];
    public RectTransform?[] childParents = [];
    public RawImage?[] backImages = [];
    public RectTransform? rectContinue, rectPause, rectOver, overAnimRect;
    public Slider? timeSlider;
    public Label? nowScoreText, nowBestText, tipsWordsText;
    public CanvasGroup? tipsGroup;
    public RectTransform? gameEffect;
    public GameObject?[] otherPrefas = [];
    /// <summary>The picker popup, hidden until the menu's mini-game button opens it.</summary>
    public UIMiniGame? picker;

    // State; only the best scores are saved.
    public int selectGameIdx;
    public int openFrom;
    public string assetMainPath = string.Empty;
    public bool blnInTicks;
    public int[]? bestScore;
    public int lastGameStatus;
    public bool blnIsRestart;
    public Vector2 rootSize = new(1080, 1920);
    public RectTransform? clockRect;
    public Texture2D? tempBackTexture;
    public readonly List<UIAddScore> listAddScore = new();
    public bool blnWordTip;

    /// <summary>Draws of the games; a test may seed it.</summary>
    public Random random = new();

    public readonly List<MiniGameBaseData> listBaseData = new();
    public List<MiniGameBaseData3>? listBaseData3;

    /// <summary>The draws of the open game: no entry of either list comes back before the rest have come up.</summary>
    public readonly EntryDeck entryDeck = new(), letterSetDeck = new();

    public LGameManager()
    {
        WrongWord = new WrongWordGame(this);
        WordCard = new WordCardGame(this);
        SugarCup = new SugarCupGame(this);
        SpellWord = new SpellWordGame(this);
        _games = [WrongWord, WordCard, SugarCup, SpellWord];
    }

    /// <summary>Hearts, the question clock, score and continues of the session, shared by the four games.</summary>
    public MiniGameRound Round { get; } = new();

    public WrongWordGame WrongWord { get; }
    public WordCardGame WordCard { get; }
    public SugarCupGame SugarCup { get; }
    public SpellWordGame SpellWord { get; }

    private readonly MiniGame[] _games;

    /// <summary>The game open, or none for an index outside the four.</summary>
    public MiniGame? Current => selectGameIdx >= 0 && selectGameIdx < _games.Length ? _games[selectGameIdx] : null;

    public int playHeart { get => Round.Hearts; set => Round.Hearts = value; }
    public int playScore { get => Round.Score; set => Round.Score = value; }
    public int playLevel { get => Round.Level; set => Round.Level = value; }
    public float playTime { get => Round.QuestionTime; set => Round.QuestionTime = value; }
    public float playAllTime { get => Round.SessionTime; set => Round.SessionTime = value; }
    public float staticUpTime { get => Round.StartTime; set => Round.StartTime = value; }
    public float staticLowTime { get => Round.FloorTime; set => Round.FloorTime = value; }
    public float staticPlayTime { get => Round.TimeAllowed; set => Round.TimeAllowed = value; }
    public int continueCount { get => Round.Continues; set => Round.Continues = value; }
    public bool isAnim { get => Round.Busy; set => Round.Busy = value; }

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    public bool Active
    {
        get
        {
            if (FindContent() is { } c)
                return c.ActiveSelf;
            return false;
        }
        set
        {
            var c = FindContent();
            if (c == null)
                return;
            c.SetActive(value);
            if (!value)
                HideContent();
        }
    }

    private GameObject? FindContent()
    {
        content ??= Transform.Find("Content")?.GameObject;
        if (content == null)
            Log.Warning("LGameManager content is not find.");
        return content;
    }

    public RectTransform? rectTrans => RectTransform;

    public int GetGameCount() => gameBacks.Length;

    public bool IsTimeOver() => Round.TimeLeft <= 0;

    public bool IsLifeOver() => Round.Hearts == 0;

    public int GetBestScore(int idx) =>
        bestScore == null || idx < 0 || idx >= bestScore.Length ? 0 : bestScore[idx];

    public void Read()
    {
        var n = Math.Max(gameBacks.Length, MiniGameRules.GameCount);
        bestScore = new int[n];
        for (var i = 0; i < n; i++)
            bestScore[i] = Math.Max(0, Foundation.SaveManager.GetInt(BestKey(i), 0));
    }

    public void Save()
    {
        if (bestScore == null)
            return;
        for (var i = 0; i < bestScore.Length; i++)
            Foundation.SaveManager.SetInt(BestKey(i), bestScore[i]);
    }

    public void SetBestScore(int idx, int score)
    {
        if (bestScore != null && idx >= 0 && idx < bestScore.Length && score > bestScore[idx])
            bestScore[idx] = score;
    }

    public static string BestKey(int game) => "MiniGameBestScore" + game;

    public int GetContinueCount() => MiniGameRules.ContinueCount(Shop.ConstManager.LGame_Continue_Count);

    public void RandomArray<T>(List<T> list) => MiniGameRules.RandomArray(list, random);

    public void OnSetWordTip() => blnWordTip = !blnWordTip;

    /// <summary>The menu's mini-game button: the picker, set up on its first opening.</summary>
    public void OpenPicker()
    {
        if (picker == null)
            return;
        if (!_pickerReady)
        {
            _pickerReady = true;
            picker.Init();
        }
        picker.OnOpen();
    }

    private bool _pickerReady;
}
