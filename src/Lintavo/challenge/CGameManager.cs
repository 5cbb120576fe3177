/*
 * Holds the Challenge scene's shared state and passes work to helper objects that are built with
 * it and, except for the record, receive a reference back to it. OnCreate publishes the instance
 * and loads the record, OnStart prepares the back tip, and OnUpdate then runs the tips, the drag
 * and the reward button while the game is in Challenge mode. A back press is judged in OnUpdate
 * and carried out in OnLateUpdate through _backFree. operateStatus decides what a frame or a back
 * press may do. Many properties read and write a helper's value directly instead of keeping a
 * second copy here.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Hints;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Challenge;

/// <summary>
/// The Challenge mode's controller and its board, one per scene. It opens and closes the board, moves the rows in and
/// out and runs the frame; each other concern is a small class it owns and forwards to: the mode record
/// (<see cref="Record"/>), the level bundle and titles (<see cref="Levels"/>), loading a level (<see cref="Loader"/>),
/// the swap (<see cref="Swap"/>), the word check and level clear (<see cref="Completion"/>), the helps
/// (<see cref="Helps"/>), the board's tips and ad buttons (<see cref="Tips"/>) and the tutorial (<see cref="Coach"/>).
/// The board's rules stand alone in <see cref="ChallengeBoard"/>.
/// </summary>
public partial class CGameManager : Component
{
    /// <summary>
    /// These constants repeat the helpers' values under the controller's name, so a change belongs
    /// in the helper that declares them.
    /// </summary>
    public const string KeyNowLevel = ChallengeRecord.KeyNowLevel;
    public const string KeyExtraCount = ChallengeRecord.KeyExtraCount;
    public const string KeyAllOver = ChallengeRecord.KeyAllOver;
    public const string KeyExtraLevel = ChallengeRecord.KeyExtraLevel;
    public const string KeyFirstGame = ChallengeRecord.KeyFirstGame;
    public const int course3Level = ChallengeCoach.course3Level;
    public const string BundleName = ChallengeLevelSource.BundleName;
    public const float RowBand = ChallengeLoader.RowBand;
    public const string RepeatExtraText = ChallengeCompletion.RepeatExtraText;
    public const string AllHintedText = ChallengeHelps.AllHintedText;
    public const float IdleTipSeconds = ChallengeTips.IdleTipSeconds;
    public const string FreeText = ChallengeCoach.FreeText;

    /// <summary>
    /// Set in OnCreate and cleared in OnDestroy, so callers outside that span must expect null.
    /// </summary>
    public static CGameManager? ins;

    /// <summary>1 magic letters over the row, 0 the twinkle overlay.</summary>
    public static int magicHintKind = 1;

    /// <summary>
    /// The helpers are built in this order while the controller is still under construction: when
    /// Loader's constructor runs, Swap and those after it are still null, so a helper's constructor
    /// must not reach for a later one. Building them here rather than in OnCreate makes the
    /// forwarding properties usable as soon as the object exists.
    /// </summary>
    public CGameManager()
    {
        Record = new ChallengeRecord();
        Levels = new ChallengeLevelSource(this);
        Loader = new ChallengeLoader(this);
        Swap = new ChallengeSwap(this);
        Completion = new ChallengeCompletion(this);
        Helps = new ChallengeHelps(this);
        Tips = new ChallengeTips(this);
        Coach = new ChallengeCoach(this);
    }

    public ChallengeRecord Record { get; }
    public ChallengeLevelSource Levels { get; }
    public ChallengeLoader Loader { get; }
    public ChallengeSwap Swap { get; }
    public ChallengeCompletion Completion { get; }
    public ChallengeHelps Helps { get; }
    public ChallengeTips Tips { get; }
    public ChallengeCoach Coach { get; }

    public GameObject? content;
    /// <summary>
    /// Kept in the record, not here: Read refreshes it there, and CheckBonus and the tutorial's
    /// start step then work from the new value.
    /// </summary>
    public int nowPlayLevel { get => Record.nowPlayLevel; set => Record.nowPlayLevel = value; }
    public bool isFirstGame { get => Record.isFirstGame; set => Record.isFirstGame = value; }
    public int extraLevel { get => Record.extraLevel; set => Record.extraLevel = value; }
    public int extraWordCount { get => Record.extraWordCount; set => Record.extraWordCount = value; }
    public int nowExtraWordMax { get => Record.nowExtraWordMax; set => Record.nowExtraWordMax = value; }
    public int courseIndex { get => Coach.courseIndex; set => Coach.courseIndex = value; }
    public Vector2 oldPos { get => Tips.oldPos; set => Tips.oldPos = value; }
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
    public bool isAllOver { get => Record.isAllOver; set => Record.isAllOver = value; }
    public List<CGameItem> listItemPool => Loader.listItemPool;
    public List<CGameItem> listItemUse => Loader.listItemUse;
    public List<CGameWord> listWordPool => Loader.listWordPool;
    public List<CGameWord> listWordUse => Loader.listWordUse;
    public List<CGameItem> listOrderUse => Swap.listOrderUse;
    public readonly CGameData gameData = new();
    public CGameItem? nowPickItem { get => Swap.nowPickItem; set => Swap.nowPickItem = value; }
    public CGameItem? nowEnterItem { get => Swap.nowEnterItem; set => Swap.nowEnterItem = value; }
    public Texture2D? tempBackTexture { get => Loader.tempBackTexture; set => Loader.tempBackTexture = value; }
    public Vector3 pickSkewVec { get => Swap.pickSkewVec; set => Swap.pickSkewVec = value; }
    /// <summary>
    /// Local position of childParent at creation; it stays zero when childParent is not assigned by
    /// then.
    /// </summary>
    public Vector3 childParentOldPos;
    /// <summary>
    /// One of the ConstManager.CGame_Opera_ values. Normal lets the idle tip count and back open
    /// the settings, Select runs the drag, and PickHint turns back into a cancel.
    /// </summary>
    public int operateStatus;
    public bool blnRewardAnim { get => Tips.blnRewardAnim; set => Tips.blnRewardAnim = value; }
    public AssetBundle? levelAssets { get => Levels.levelAssets; set => Levels.levelAssets = value; }
    public int showRewardClick { get => Tips.showRewardClick; set => Tips.showRewardClick = value; }
    public int openFrom, closeTo;
    public string[] arrLevelTips => Levels.arrLevelTips;
    /// <summary>
    /// The ad checks compare this with GoogleManager.StartAds_Challenge_Level and pass only when it
    /// is greater.
    /// </summary>
    public int selectLevel;
    public List<CGameItem> listCourseItem => Coach.listCourseItem;
    public bool blnTestTips;
    public float tipsTime { get => Tips.tipsTime; set => Tips.tipsTime = value; }

    /// <summary>The rules of the level on the board; null while no level is laid out.</summary>
    public ChallengeBoard? board;

    /// <summary>Builds a tile (0) or a row (1) for the pools; set by the scene's builder.</summary>
    public Func<Transform, CGameItem>? tilePrefab;
    public Func<Transform, CGameWord>? rowPrefab;

    private int _levelSources = -1;
    /// <summary>
    /// Carries one frame's back press from OnUpdate to OnLateUpdate; true only if no overlay,
    /// dialog or tutorial was in the way.
    /// </summary>
    private bool _backFree;

    public int levelSources
    {
        get => _levelSources;
        set => _levelSources = value;
    }

    public int showBackLevelTips
    {
        get => Record.showBackLevelTips;
        set => Record.showBackLevelTips = value;
    }

    public bool cgameBackBtnTips
    {
        get => Record.cgameBackBtnTips;
        set => Record.cgameBackBtnTips = value;
    }

    public bool Active
    {
        get
        {
            // A missing content object reads as closed, with a warning, so callers need no null
            // check.
            if (content == null)
            {
                Log.Warning("CGameManager content is not find.");
                return false;
            }
            return content.ActiveSelf;
        }
        set
        {
            // Hiding comes before the null check and before content is switched off, so
            // HideContent runs even without content and otherwise finds the object in its earlier
            // state.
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
        // Published first, so code reached from the calls below can already find the controller
        // through ins.
        ins = this;
        // An assigned content wins; the child named Content is looked up only when none was given,
        // and may still be missing.
        content ??= Transform.Find("Content")?.GameObject;
        Read();
        hintCharBtn?.Init();
        magicWordBtn?.Init();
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
        // Clears the shared reference only if it still points here, so destroying an old
        // controller does not wipe out a newer one that has registered itself.
        if (ins == this)
            ins = null;
    }

    // ---- mode record ----

    public void Read()
    {
        // The record has to be read first, because CheckBonus and StartStep both depend on the
        // nowPlayLevel it holds.
        Record.Read();
        CheckBonus();
        Coach.courseIndex = ChallengeCoach.StartStep(nowPlayLevel);
    }

    public void Save() => Record.Save();

    public void ResetNextDay()
    {
    }

    public string GetLevelTips(int levelId) => Levels.GetLevelTips(levelId);

    public static string LevelAssetName(int level) => ChallengeLevelSource.LevelAssetName(level);

    public string LevelText(int level) => Levels.LevelText(level);

    public IEnumerator LoadLevelAssets() => Levels.LoadLevelAssets();

    // ---- per frame ----

    protected override void OnUpdate()
    {
        var game = TolvicGame.ins;
        // Decided before the controller's own back handling runs this frame, so that one press acts once.
        _backFree = game != null && Runtime.Input.BackPressed && !Waiting.GetWaiting() && !Cuting.GetRaycast()
            && game.GetDailogUIShow() == null && !(game.ui.course?.Active ?? false);
        // The back flag is refreshed above even outside Challenge mode, so a value from an earlier
        // frame cannot linger; the board's own work stops here.
        if (game == null || game.gameStatus != TolvicConst.CHALLENGE)
            return;
        TipsControl();
        // The drag is followed only in the select state, and TipsControl above lets no idle time
        // pass in that state.
        if (operateStatus == ConstManager.CGame_Opera_Select)
            Swap.UpdateDrag();
        // Asking every frame lets the button follow ad loading and shop timing without events;
        // SetRewardShow returns early when the button already matches.
        SetRewardShow(CheckRewardShow(), true);
    }

    protected override void OnLateUpdate()
    {
        // The game is looked up again because it may have gone between the two callbacks.
        if (!_backFree || TolvicGame.ins is not { } game)
            return;
        // Consumed before acting, so the press cannot be used twice.
        _backFree = false;
        // Mode and visibility are tested now rather than in OnUpdate, since work in between may
        // have closed the board.
        if (game.gameStatus == TolvicConst.CHALLENGE && Active)
        {
            // In the picking state back only leaves that state; a later press, once play is
            // normal, opens the settings. During a drag the press does nothing.
            if (operateStatus == ConstManager.CGame_Opera_PickHint)
                OnCancelPickChar();
            else if (operateStatus == ConstManager.CGame_Opera_Normal)
                OnGamePause();
        }
    }

    // ---- board buttons ----

    /// <summary>The shop; found through the screen holder while it has not been shown yet.</summary>
    internal static UIShop? ShopScreen => UIShop.ins ?? TolvicGame.ins?.ui.newShop;

    /// <summary>
    /// Looks only at rows in use; an empty board gives false, so the buttons guarded by it still
    /// work.
    /// </summary>
    internal bool AnyRowAnimating => listWordUse.Any(w => w.isAnim);

    public void OnOpenShop()
    {
        // Leaving waits for the row animation; the check precedes the sound, so a refused press is
        // silent.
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
            // Noted only when the tip was on screen, so a pause without the tip leaves the flag as
            // it was.
            cgameBackBtnTips = true;
            UpdateBackBtnTips(false);
        }
        TolvicGame.ins?.ui.gameSettingUi?.InitSettingUI(SettingType.CGame);
    }

    public void OnBackMenu()
    {
        // A row's isAnim drops back to false when its solved sequence completes, and the button
        // works again from then on.
        if (AnyRowAnimating)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        OnCloseGame(ConstManager.OpenChallenge_Menu);
    }

    public void OnOpenExtra() => Completion.OnOpenExtra();
    public void OnWatchVideo() => Tips.OnWatchVideo();
    public void OnHintChar() => Helps.OnHintChar();
    public void OnPickChar() => Helps.OnPickChar();
    public void OnCancelPickChar() => Helps.OnCancelPickChar();
    public void OnHintWord() => Helps.OnHintWord();

    // ---- forwarded to the owned concerns ----

    // Loading
    public IEnumerator LoadGame() => Loader.LoadGame();
    /// <summary>
    /// Static, so it can be called without a controller instance.
    /// </summary>
    public static void PrepareLevel(CGameData data, string[] entries, int level, int frontier, int course, bool allOver) =>
        ChallengeLoader.PrepareLevel(data, entries, level, frontier, course, allOver);
    /// <summary>
    /// Omitting band passes positive infinity rather than RowBand, so a caller that wants that band
    /// must name it.
    /// </summary>
    public static (float Height, float Scale) Layout(int rows, int maxLen, bool titled, float rootWidth, float tileWidth,
        float band = float.PositiveInfinity) => ChallengeLoader.Layout(rows, maxLen, titled, rootWidth, tileWidth, band);
    public CGameItem GetItem() => Loader.GetItem();
    public CGameWord GetWord() => Loader.GetWord();
    public void ResetUseObject() => Loader.ResetUseObject();

    // Swap
    public void OnPointDownItem(CGameItem item) => Swap.OnPointDownItem(item);
    public CGameItem? GetNowEnterItem(Vector3 localPoint) => Swap.GetNowEnterItem(localPoint);
    public void ReorderItem() => Swap.ReorderItem();
    public void SwitchItemInfo(CGameItem item1, CGameItem item2, bool blnSetPoint) => Swap.SwitchItemInfo(item1, item2, blnSetPoint);
    public void SetNowCharStr() => Swap.SetNowCharStr();
    public void MoveChangedOver(CGameItem item) => Swap.MoveChangedOver(item);
    public void MoveOriginalOver(CGameItem item) => Swap.MoveOriginalOver(item);

    // Word check and level clear
    public bool CheckWordInHint(int startPoint, string word) => Completion.CheckWordInHint(startPoint, word);
    public CGameWord? FindRightWord(string tempStr) => Completion.FindRightWord(tempStr);
    public bool CheckLevelUp(bool blnAnim) => Completion.CheckLevelUp(blnAnim);
    public void SwitchWordInfo(CGameWord word1, CGameWord word2, bool blnAnim) => Completion.SwitchWordInfo(word1, word2, blnAnim);
    public void SpellRightAnimOver(CGameWord word) => Completion.SpellRightAnimOver(word);
    public void SpellExtraAnimOver(CGameWord word) => Completion.SpellExtraAnimOver(word);
    public void ExtraEffectMoveOver() => Completion.ExtraEffectMoveOver();
    public void SetLevelUp() => Completion.SetLevelUp();
    public static bool IsLocalGiftByLevel(int g) => ChallengeCompletion.IsLocalGiftByLevel(g);
    public static bool IsLastLevel(int level) => ChallengeCompletion.IsLastLevel(level);
    public void CollectExtraReward(int count, int level) => Completion.CollectExtraReward(count, level);

    // Helps
    public void ResetPickHint(bool blnAnim) => Helps.ResetPickHint(blnAnim);
    public CGameItem? FindRightCharByPosition(int idx) => Helps.FindRightCharByPosition(idx);
    public void SetHintCharByIndex(int index) => Helps.SetHintCharByIndex(index);
    public void HintOriginalOver(CGameItem item) => Helps.HintOriginalOver(item);
    public void HintAnimOver(CGameItem? item) => Helps.HintAnimOver(item);
    public CGameWord? GetUnspellWord() => Helps.GetUnspellWord();
    public void SetWordHint(CGameWord tempWord, bool blnHint) => Helps.SetWordHint(tempWord, blnHint);
    public void InitTwinkleChar(List<CGameItem> listTwinkle) => Helps.InitTwinkleChar(listTwinkle);

    // Tips, ad buttons and the menu entry
    public void TipsControl() => Tips.TipsControl();
    public void InitBackBtnAnim() => Tips.InitBackBtnAnim();
    public void UpdateBackBtnTips(bool show) => Tips.UpdateBackBtnTips(show);
    public bool CheckRewardShow() => Tips.CheckRewardShow();
    public void SetRewardShow(bool blnShow, bool blnAnim) => Tips.SetRewardShow(blnShow, blnAnim);
    public void ShowInterAds() => Tips.ShowInterAds();
    /// <summary>
    /// Returns whether the entry is shown, and also moves the menu's play button and toggles the
    /// entry, so calling it is more than a query.
    /// </summary>
    public bool CheckBonus() => Tips.CheckBonus();

    // Tutorial
    public static (int A, int B)? CourseTiles(int step, bool titled) => ChallengeCoach.CourseTiles(step, titled);
    public void GetCourseItems(int cidx) => Coach.GetCourseItems(cidx);
    public bool CanTouchOnCourse(CGameItem item) => Coach.CanTouchOnCourse(item);
}
