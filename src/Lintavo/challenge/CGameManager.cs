using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Hints;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Challenge;

/// <summary>
/// The Challenge mode's controller and its board: the mode record (frontier, jar, tips), opening and closing the
/// board, loading and laying out a level, the swap, the helps, the tutorial and the board's tips. One per scene.
/// </summary>
public partial class CGameManager : Component
{
    public const string KeyNowLevel = "CGameNowLevel";
    public const string KeyExtraCount = "CGameExtraCount";
    public const string KeyAllOver = "CGameAllOver";
    public const string KeyExtraLevel = "CGameExtraLevel";
    public const string KeyFirstGame = "CGameFirstGame";
    public const int course3Level = 8;

    public static CGameManager? ins;

    /// <summary>1 magic letters over the row, 0 the twinkle overlay.</summary>
    public static int magicHintKind = 1;

    public GameObject? content;
    public int nowPlayLevel;
    public bool isFirstGame = true;
    public int extraLevel;
    public int extraWordCount;
    public int nowExtraWordMax;
    public int courseIndex = -1;
    public Vector2 oldPos = new(-190.1994f, -305.4366f);
    public RectTransform? childParent;
    public RawImage? backImage;
    public Label? cgameTitle;
    public CanvasGroup? pickHintGroup;
    public CanvasGroup? rewardGroup;
    public RectTransform? rectBtnExtra;
    public BtnGameExtra? extraBtn;
    public RectTransform? btnPick;
    public Animator? tipsAnim;
    public UIHintButton? hintCharBtn, magicWordBtn;
    public RectTransform? gameTipsRect;
    public Label? gameTipsText, gameCNTipsText;
    public CanvasGroup? gameTipsGroup;
    public GameObject? newTips;
    public RectTransform? newTipsPar, newTipsPar1, newTipsRect;
    public Vector2 rootSize;
    public Vector2 itemSize = new(160, 160);
    public bool isAllOver;
    public readonly List<CGameItem> listItemPool = [];
    public readonly List<CGameItem> listItemUse = [];
    public readonly List<CGameWord> listWordPool = [];
    public readonly List<CGameWord> listWordUse = [];
    public readonly List<CGameItem> listOrderUse = [];
    public readonly CGameData gameData = new();
    public CGameItem? nowPickItem, nowEnterItem;
    public Texture2D? tempBackTexture;
    public Vector3 pickSkewVec;
    public Vector3 childParentOldPos;
    public int operateStatus;
    public bool blnRewardAnim;
    public AssetBundle? levelAssets;
    public int showRewardClick;
    public int openFrom, closeTo;
    public readonly string[] arrLevelTips = new string[ConstManager.Challenge_Level_Count];
    public int selectLevel;
    public readonly List<CGameItem> listCourseItem = [];
    public bool blnTestTips;
    public float tipsTime;

    /// <summary>The rules of the level on the board; null while no level is laid out.</summary>
    public ChallengeBoard? board;

    /// <summary>Builds a tile (0) or a row (1) for the pools; set by the scene's builder.</summary>
    public Func<Transform, CGameItem>? tilePrefab;
    public Func<Transform, CGameWord>? rowPrefab;

    private int _levelSources = -1;
    private bool _backFree;

    public int levelSources
    {
        get => _levelSources;
        set => _levelSources = value;
    }

    public int showBackLevelTips
    {
        get => SaveManager.GetInt("showBackLevelTips", 0);
        set => SaveManager.SetInt("showBackLevelTips", value);
    }

    public bool cgameBackBtnTips
    {
        get => SaveManager.GetBool("cgameBackBtnTips", false);
        set => SaveManager.SetBool("cgameBackBtnTips", value);
    }

    public bool Active
    {
        get
        {
            if (content == null)
            {
                Log.Warning("CGameManager content is not find.");
                return false;
            }
            return content.ActiveSelf;
        }
        set
        {
            if (!value)
                HideContent();
            if (content == null)
            {
                Log.Warning("CGameManager content is not find.");
                return;
            }
            content.SetActive(value);
        }
    }

    protected override void OnCreate()
    {
        ins = this;
        content ??= Transform.Find("Content")?.GameObject;
        Read();
        hintCharBtn?.Init();
        magicWordBtn?.Init();
        Array.Fill(arrLevelTips, string.Empty);
        _levelSources = -1;
        if (childParent != null)
            childParentOldPos = childParent.LocalPosition;
    }

    protected override void OnStart()
    {
        InitBackBtnAnim();
        // The menu is built with the controller but published after it: place its entry again now that it is there.
        CheckBonus();
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    // ---- mode record ----

    public void Read()
    {
        nowPlayLevel = Math.Clamp(SaveManager.GetInt(KeyNowLevel, 0), 0, ConstManager.Challenge_Level_Count - 1);
        CheckBonus();
        extraWordCount = Math.Max(0, SaveManager.GetInt(KeyExtraCount, 0));
        isAllOver = SaveManager.GetBool(KeyAllOver, false);
        extraLevel = Math.Max(0, SaveManager.GetInt(KeyExtraLevel, 0));
        isFirstGame = SaveManager.GetBool(KeyFirstGame, true);
        nowExtraWordMax = ConstManager.GetExtraMaxCount(extraLevel);
        if (showBackLevelTips == 0)
            showBackLevelTips = nowPlayLevel < 2 ? 2 : 1;
        courseIndex = nowPlayLevel switch
        {
            0 => ConstManager.CGame_Course_0,
            1 => ConstManager.CGame_Course_1,
            course3Level => ConstManager.CGame_Course_3,
            _ => -1,
        };
    }

    public void Save()
    {
        SaveManager.SetInt(KeyNowLevel, nowPlayLevel);
        SaveManager.SetInt(KeyExtraCount, extraWordCount);
        SaveManager.SetBool(KeyAllOver, isAllOver);
        SaveManager.SetInt(KeyExtraLevel, extraLevel);
        SaveManager.SetBool(KeyFirstGame, isFirstGame);
    }

    public void ResetNextDay()
    {
    }

    /// <summary>The title of a level for the list; empty while the level bundle is not loaded (nothing cached then).</summary>
    public string GetLevelTips(int levelId)
    {
        if (levelId < 0 || levelId >= arrLevelTips.Length)
            return string.Empty;
        if (arrLevelTips[levelId].Length > 0)
            return arrLevelTips[levelId];
        if (levelAssets == null)
            return string.Empty;
        var entries = VZClass.Utils.Split(LevelText(levelId));
        arrLevelTips[levelId] = entries.Length >= 2 ? entries[^2].Trim() : string.Empty;
        return arrLevelTips[levelId];
    }

    public static string LevelAssetName(int level) => $"Assets/Datas/CGameLevels/level{level}.txt";

    /// <summary>The text of a level from the bundle; empty (logged) when it is missing.</summary>
    public string LevelText(int level)
    {
        var asset = levelAssets?.LoadText(LevelAssetName(level));
        if (asset == null)
        {
            Log.Error($"Challenge level {level} is missing from the level bundle");
            return string.Empty;
        }
        return asset.Text;
    }

    // ---- per frame ----

    protected override void OnUpdate()
    {
        var game = TolvicGame.ins;
        // Decided before the controller's own back handling runs this frame, so that one press acts once.
        _backFree = game != null && Runtime.Input.BackPressed && !Waiting.GetWaiting() && !Cuting.GetRaycast()
            && game.GetDailogUIShow() == null && !(game.ui.course?.Active ?? false);
        if (game == null || game.gameStatus != TolvicConst.CHALLENGE)
            return;
        TipsControl();
        if (operateStatus == ConstManager.CGame_Opera_Select)
            UpdateDrag();
        SetRewardShow(CheckRewardShow(), true);
    }

    protected override void OnLateUpdate()
    {
        if (!_backFree || TolvicGame.ins is not { } game)
            return;
        _backFree = false;
        if (game.gameStatus == TolvicConst.CHALLENGE && Active)
        {
            if (operateStatus == ConstManager.CGame_Opera_PickHint)
                OnCancelPickChar();
            else if (operateStatus == ConstManager.CGame_Opera_Normal)
                OnGamePause();
        }
    }

    // ---- board buttons ----

    /// <summary>The shop; found through the screen holder while it has not been shown yet.</summary>
    private static UIShop? ShopScreen => UIShop.ins ?? TolvicGame.ins?.ui.newShop;

    private bool AnyRowAnimating => listWordUse.Any(w => w.isAnim);

    public void OnOpenShop()
    {
        if (AnyRowAnimating)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        ShopScreen?.OpenShop("CGameGold");
    }

    public void OnGamePause()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        // The back tip points at the way out; once the player opens it the tip has done its work.
        if (newTips?.ActiveSelf ?? false)
        {
            cgameBackBtnTips = true;
            UpdateBackBtnTips(false);
        }
        TolvicGame.ins?.ui.gameSettingUi?.InitSettingUI(SettingType.CGame);
    }

    public void OnBackMenu()
    {
        if (AnyRowAnimating)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        OnCloseGame(ConstManager.OpenChallenge_Menu);
    }

    // ---- pools ----

    public CGameItem GetItem()
    {
        foreach (var it in listItemPool)
            if (!it.Active)
            {
                it.Active = true;
                return it;
            }
        var item = tilePrefab!(childParent!);
        item.Init();
        listItemPool.Add(item);
        return item;
    }

    public CGameWord GetWord()
    {
        foreach (var w in listWordPool)
            if (!w.Active)
            {
                w.Active = true;
                return w;
            }
        var word = rowPrefab!(childParent!);
        word.Init();
        listWordPool.Add(word);
        return word;
    }

    public void ResetUseObject()
    {
        foreach (var it in listItemUse)
        {
            it.Transform.KillTweens();
            it.Active = false;
        }
        foreach (var w in listWordUse)
        {
            w.Transform.KillTweens();
            w.ResetWord();
            w.Active = false;
        }
        listItemUse.Clear();
        listWordUse.Clear();
        listCourseItem.Clear();
        board = null;
    }
}
