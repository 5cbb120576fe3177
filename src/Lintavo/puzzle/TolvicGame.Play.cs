using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Puzzle.Board;
using Lintavo.Puzzle.Hints;
using Lintavo.Puzzle.Swipe;
using Lintavo.Puzzle.Wheel;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// Level start: loading, resetting the per-level state, laying out the board and the wheel, and the arrival steps.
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

    /// <summary>The wheel's text before any shuffle, for the stored-order check.</summary>
    private string _levelLetters = string.Empty;
    private Func<Transform, int, int, char, TolvicChar>? _cellFactory;
    private Action<int>? _levelWidthSink;

    /// <summary>
    /// Lays out a level: <paramref name="kind"/> 1 plays the level at the progress cursor and selects it, 0 the
    /// selected level. A level that cannot be loaded leaves the player where they were, with a toast.
    /// </summary>
    public void InitGame(int kind)
    {
        if (kind == 1)
        {
            selectTheme = curTheme;
            selectPack = curPack;
            selectLevel = curLevel;
        }
        var info = LevelDataManager.ins?.LoadCurrentLevelData(selectTheme, selectPack, selectLevel);
        if (info == null)
        {
            Log.Error($"level {selectTheme}/{selectPack}/{selectLevel} could not be loaded");
            PromptBox.SetBoxShow("This level could not be opened.", PromptBox.ToastTime);
            return;
        }
        StartLevel(info, GetNowPlayLevelIndex(selectTheme, selectPack, selectLevel));
    }

    /// <summary>Lays out <paramref name="info"/> (global number <paramref name="levelNumber"/>) and brings the board and the wheel in.</summary>
    public void StartLevel(LevelInfo info, int levelNumber)
    {
        ResetLevelState();
        var previous = gameStatus;
        gameStatus = TolvicConst.GAME;
        currentLevelInfo = info;
        ShowTipsLine(false);
        happinessValue?.InitValue(levelNumber - 1);
        Online.MPubManager.ins?.InitWaitTime(levelNumber);
        ResetResultChar();
        if (previous != TolvicConst.GAME)
            SetGoldTextNumber(playerGold, 1);
        ChooseWheelOrder(info);
        nowLevelData = info.leveldata;
        CheckSendLevelStart(info);
        ResetWordVer();
        LayoutBoard(info);
        LayoutWheel(info);
        levelTitle = $"Level {levelNumber:00}";
        if (ui.game != null)
            ui.game.titleText = levelTitle;
        info.InitWriteWord();
        DelayInitWordChar();
        ExtraBack.ins?.InitData(info);
        if (!info.leveldata.IsOver && levelNumber > newPlayLevel)
        {
            newPlayLevel = levelNumber;
            rewardWatchCount = Lintavo.Online.GoogleManager.Ads_RewardCount_Level;
            SaveGame();
        }
        if (levelNumber > 20 && !isShowPick)
        {
            isShowPick = true;
            SaveGame();
        }
        if (ui.game != null)
        {
            ui.game.IsPickLock = !isShowPick;
            ui.game.levelUseHintCount = 0;
        }
        SetLevelButtons();
        gameBox?.InitBox(0);
        gameBox?.SetTrigger("In");
        ui.gamePan?.SetTrigger("In");
    }

    private void ResetLevelState()
    {
        enterLevelGold = playerGold;
        showtipsTime = TolvicConst.TIPS_WAIT_TIME;
        freeHintShow = false;
        errorShowRewardCount = 0;
        blnTouched = false;
        levelWidth = 0;
        successCount = 0;
        singleErrCount = 0;
        wishCount = 0;
        tally.ResetLevel();
        listPanChar.Clear();
        listPoints.Clear();
        selection.Clear();
        foreach (var w in listWishObject)
            w.SetActive(false);
    }

    // The pick shows its lock until unlocked, the shuffle its own icon, the quests from level 21, the free hint hidden.
    private void SetLevelButtons()
    {
        var hud = ui.game;
        if (hud == null)
            return;
        var pick = hud.pickCharBtn.Transform.Find("Back/Image");
        pick?.Find("Logo")?.GameObject.SetActive(isShowPick);
        pick?.Find("Lock")?.GameObject.SetActive(!isShowPick);
        var shuffle = hud.Transform.Find("BtnPanOrder/Image");
        shuffle?.Find("Shuffle")?.GameObject.SetActive(true);
        shuffle?.Find("Skip")?.GameObject.SetActive(false);
        hud.questBtn?.SetActive(SaveManager.GameNowLevelIndex > 20);
        btnFreeHint?.SetActive(false);
        // Boosters won on the level-complete screen or bought in the shop show on the next level.
        hud.hintCharBtn.UpdateUI();
        hud.pickCharBtn.UpdateUI();
    }

    // The stored order holds for the level in progress when it is a rearrangement of the level's letters.
    private void ChooseWheelOrder(LevelInfo info)
    {
        _levelLetters = info.baseChar;
        var upper = info.baseChar.ToUpperInvariant();
        var storedId = ReadLevel().id;
        if (courseIndex == TolvicConst.COURSE_HELLO)
            storedId = -1;
        if (storedId == info.id)
        {
            var stored = string.IsNullOrEmpty(nowPanWord) ? upper : nowPanWord;
            nowPanWord = IsRearrangement(stored, info.baseChar) ? stored : upper;
            return;
        }
        nowPanWord = upper;
        if (info.leveldata.IsOver)
            info.wordIsWrited = 0;
        SaveGame();
        SaveLevel(info);
    }

    /// <summary>Whether <paramref name="stored"/> holds exactly the letters of <paramref name="letters"/> (case counts).</summary>
    public static bool IsRearrangement(string stored, string letters)
    {
        if (stored.Length != letters.Length)
            return false;
        Span<char> a = stackalloc char[stored.Length];
        Span<char> b = stackalloc char[letters.Length];
        stored.AsSpan().CopyTo(a);
        letters.AsSpan().CopyTo(b);
        a.Sort();
        b.Sort();
        return a.SequenceEqual(b);
    }

    private void LayoutBoard(LevelInfo info)
    {
        if (rectWord == null)
            return;
        if (wordHor == null)
        {
            wordHor = rectWord.GameObject.CreateChild("WordHor");
            rectWordHor = wordHor.RectTransform;
        }
        wordHor.Transform.LocalScale = Vector3.One;
        var probe = GetTolvicChar(wordHor.Transform);
        var size = probe.RectTransform!.SizeDelta;
        probe.isUse = false;
        var g = new BoardGeometry(size.X, size.Y, info.xSize, info.ySize);
        boardGeometry = g;
        if (rectWordHor != null)
            rectWordHor.SizeDelta = g.ContainerSize;
        var area = rectWord.Size;
        pRadio = g.FitScale(area.X, area.Y);
        wordHor.Transform.LocalScale = new Vector3(pRadio, pRadio, pRadio);
        if (ui.game != null)
            ui.game.starNum = info.nowAddPoints;
        // The game screen counts the stars of this level, from its start.
        gameStar?.SetStaticNumber(info.nowAddPoints);
        _cellFactory ??= GetTolvicCharInit;
        _levelWidthSink ??= SetLevelWidth;
        for (var i = 0; i < info.arrOrgWord.Count; i++)
        {
            var w = GetTolvicWord();
            w.InitWord(wordHor.Transform, info.arrOrgWord[i], info.arrOrgWordx[i], info.arrOrgWordy[i], info.arrOrgDirction[i], i,
                boardGeometry, _cellFactory, _levelWidthSink);
            listWord.Add(w);
        }
        for (var i = 0; i < listWord.Count; i++)
            CheckNextWordBy(i, listWord[i].listNextWordIdx);
        foreach (var c in listUseChar)
            c.SetTrigger("New", 0);
        SetLeftFlase();
    }

    private void LayoutWheel(LevelInfo info)
    {
        var pan = ui.gamePan;
        if (pan == null)
            return;
        pan.SetChildCount(nowPanWord.Length);
        pan.InitPan(nowPanWord);
        ui.gameLine?.SetWidth(nowPanWord.Length);
        SetSpecialLevel(info, nowPanWord);
        if (gameModelType != TolvicConst.MODEL_NEED_LETTER)
            return;
        pan.SetNeedCharIndex();
        if (pan.needCharIndex >= 0)
            pan.listChar[pan.needCharIndex].SetPlay("Need");
    }

    /// <summary>Word j crosses word i when their directions differ and their cells meet.</summary>
    public void CheckNextWordBy(int i, List<int> list)
    {
        list.Clear();
        var info = currentLevelInfo;
        if (info == null)
            return;
        for (var j = 0; j < info.arrOrgWord.Count; j++)
        {
            if (j != i && BoardGeometry.Crosses(info.arrOrgWordx[i], info.arrOrgWordy[i], info.arrOrgWord[i].Length, info.arrOrgDirction[i],
                    info.arrOrgWordx[j], info.arrOrgWordy[j], info.arrOrgWord[j].Length, info.arrOrgDirction[j]))
                list.Add(j);
        }
    }

    public void SetLevelWidth(int x) => levelWidth = Math.Max(levelWidth, x);

    /// <summary>Found words show their letters, unpaid coin cells their marks, unfound words their revealed letters.</summary>
    public void DelayInitWordChar()
    {
        var info = currentLevelInfo;
        if (info == null)
            return;
        for (var i = 0; i < listWord.Count; i++)
        {
            if (!info.GetIsWrited(i))
                continue;
            listWord[i].InitChildShow();
            listWord[i].SetWordSpell();
        }
        foreach (var c in listUseChar)
        {
            if (c.IsCharShow())
                continue;
            for (var g = 0; g < info.arrGoldx.Count; g++)
            {
                if (info.arrGoldx[g] != c.gridx || info.arrGoldy[g] != c.gridy || info.GetGoldsAdd(g))
                    continue;
                c.starCount = 5;
                c.hasGold = true;
                c.SetGoldSprite(SpriteManager.ins != null ? SpriteManager.GetGridGolds(0) : null);
                c.SetTrigger("Hide", 0);
            }
        }
        for (var i = 0; i < listWord.Count; i++)
        {
            if (!info.GetIsWrited(i))
                listWord[i].SetChildTips(info.arrCharTips[i]);
        }
    }

    /// <summary>The board has come in: every word appears and the level clock starts.</summary>
    public void SetCharShow()
    {
        foreach (var w in listWord)
            w.SetChildTrigger("Appear");
        if (currentLevelInfo is { leveldata.IsOver: false })
            ChangeTimeState(true);
    }

    /// <summary>The board cells of answer word <paramref name="index"/> in letter order, their appearing finished, for the
    /// coin-cell lesson to lift; empty when out of range.</summary>
    public IReadOnlyList<RectTransform> WordCells(int index)
    {
        if (index < 0 || index >= listWord.Count)
            return [];
        var chars = listWord[index].listChars;
        var cells = new List<RectTransform>(chars.Count);
        foreach (var c in chars)
        {
            if (c.RectTransform is not { } r)
                continue;
            // A cell still growing in would go on scaling under the coach's layer and come back shrunk.
            var motion = Motion.Motion.Of(c.GameObject);
            motion.Kill(Motion.MotionProperty.Scale, true);
            motion.Kill(Motion.MotionProperty.Alpha, true);
            cells.Add(r);
        }
        return cells;
    }

    /// <summary>The wheel's status event: the end of the roll-in opens the level for play.</summary>
    public void PanChangeStatus(int previous, int now)
    {
        if (previous == TolvicPan.Status_MoveIn && now == TolvicPan.Status_In)
            PanComeOver();
    }

    private void PanComeOver()
    {
        ui.game?.MhImageFade(true);
        ResetTipsControl();
        var info = currentLevelInfo;
        var need = gameModelType == TolvicConst.MODEL_NEED_LETTER;
        var next = PanArrivalRule.Decide(courseIndex, info?.id ?? -1, need, info is { } i && !i.FindAllGold(), isShowPick,
            specialCourseIdx3 != 0, NewSkinDue(), themeCourseIdx);
        switch (next)
        {
            case PanArrival.Tutorial:
                Cuting.SetRaycast(true);
                if (ui.course != null)
                    ui.course.wordCells ??= WordCells;
                SetCourseShow();
                return;
            case PanArrival.NeedLetterCoach:
                Cuting.SetRaycast(true);
                SetNeedLetterCourseShow();
                return;
        }
        Cuting.SetRaycast(false);
        if (next == PanArrival.NeedLetterBanner)
            PromptBox.SetBoxReadyGo($"Words solved should \ninclude '<color=#009A00>{char.ToUpperInvariant(GetNeedChar())}</color>'", 1.25f);
        else if (next == PanArrival.SkinPanel)
        {
            themeCourseIdx = 0;
            OpenGameSettings();
        }
        else
            CheckLevelOffers();
    }

    /// <summary>When no unfound word crosses another, the first word without crossings appears.</summary>
    public void SetAloneWordShow()
    {
        var info = currentLevelInfo;
        if (info == null)
            return;
        TolvicWord? first = null;
        for (var i = 0; i < listWord.Count; i++)
        {
            if (info.GetIsWrited(i))
                continue;
            if (listWord[i].listNextWordIdx.Count > 0)
                return;
            first ??= listWord[i];
        }
        first?.SetChildTrigger("Appear");
    }

    /// <summary>The shuffle button.</summary>
    public void ReorderPanWord()
    {
        SoundManager.Play(SoundName.EFFECT_SHUFFLE_BTN);
        var order = ui.gamePan?.ReorderPanWord() ?? string.Empty;
        if (order.Length > 0)
        {
            nowPanWord = order;
            SaveManager.SetString("GameNowPanWord", nowPanWord);
        }
        if (gameModelType == TolvicConst.MODEL_NORMAL && courseIndex == TolvicConst.COURSE_CHANGE_BUTTON && currentLevelInfo?.id == PanArrivalRule.ThirdLevelId)
        {
            SetCourseHide();
            courseIndex++;
            SaveGame();
            SetCourseShow();
        }
        if (hasLineTips)
            StartRoutine(DelayShowLine());
    }
}
