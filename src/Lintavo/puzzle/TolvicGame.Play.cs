using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Board;
using Lintavo.Puzzle.Controller;
using Lintavo.Puzzle.Hints;
using Lintavo.Puzzle.Swipe;

namespace Lintavo.Puzzle;

// The play surface's parts and the level start; see LevelStart.
public partial class TolvicGame
{
    public RectTransform? rectWord;
    public GameObject? wordHor;
    public RectTransform? rectWordHor;
    public float pRadio = 1;
    public int levelWidth;
    public readonly List<TolvicWord> listWord = new();
    public int enterLevelGold;
    public TolvicBox? gameBox;
    public ResultBack? resultBack;
    public TolvicLine? tipsLine;
    public Transform? charTempParent;
    public GameEffect? gameEffect;
    public string levelTitle = string.Empty;

    /// <summary>The cell pitch and centring of the level laid out last; the cells and words are placed by it.</summary>
    public BoardGeometry boardGeometry = new(TolvicChar.TemplateSize, TolvicChar.TemplateSize, 1, 1);

    private LevelStart? _levelStart;

    public LevelStart Level => _levelStart ??= new LevelStart(this);

    /// <summary>
    /// Lays out a level: <paramref name="kind"/> 1 plays the level at the progress cursor and selects it, 0 the
    /// selected level. A level that cannot be loaded leaves the player where they were, with a toast.
    /// </summary>
    public void InitGame(int kind) => Level.InitGame(kind);

    /// <summary>Lays out <paramref name="info"/> (global number <paramref name="levelNumber"/>) and brings the board and the wheel in.</summary>
    public void StartLevel(LevelInfo info, int levelNumber) => Level.StartLevel(info, levelNumber);

    /// <summary>Whether <paramref name="stored"/> holds exactly the letters of <paramref name="letters"/> (case counts).</summary>
    public static bool IsRearrangement(string stored, string letters) => LevelStart.IsRearrangement(stored, letters);

    /// <summary>Word j crosses word i when their directions differ and their cells meet.</summary>
    public void CheckNextWordBy(int i, List<int> list) => Level.CheckNextWordBy(i, list);

    public void SetLevelWidth(int x) => levelWidth = Math.Max(levelWidth, x);

    public void DelayInitWordChar() => Level.DelayInitWordChar();

    /// <summary>The board has come in: every word appears and the level clock starts.</summary>
    public void SetCharShow() => Level.SetCharShow();

    public IReadOnlyList<RectTransform> WordCells(int index) => Level.WordCells(index);

    /// <summary>The wheel's status event: the end of the roll-in opens the level for play.</summary>
    public void PanChangeStatus(int previous, int now) => Level.PanChangeStatus(previous, now);

    public void SetAloneWordShow() => Level.SetAloneWordShow();

    /// <summary>The shuffle button.</summary>
    public void ReorderPanWord() => Level.ReorderPanWord();
}
