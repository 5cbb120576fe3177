using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Puzzle.Board;
using Lintavo.Puzzle.Wheel;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>Level start: loading, resetting the per-level state, laying out the board and the wheel, and the arrival steps.</summary>
public sealed class LevelStart(TolvicGame game)
{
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
            game.selectTheme = game.curTheme;
            game.selectPack = game.curPack;
            game.selectLevel = game.curLevel;
        }
        var info = LevelDataManager.ins?.LoadCurrentLevelData(game.selectTheme, game.selectPack, game.selectLevel);
        if (info == null)
        {
            Log.Error($"level {game.selectTheme}/{game.selectPack}/{game.selectLevel} could not be loaded");
            PromptBox.SetBoxShow("This level could not be opened.", PromptBox.ToastTime);
            return;
        }
        StartLevel(info, game.GetNowPlayLevelIndex(game.selectTheme, game.selectPack, game.selectLevel));
    }

    /// <summary>Lays out <paramref name="info"/> (global number <paramref name="levelNumber"/>) and brings the board and the wheel in.</summary>
    public void StartLevel(LevelInfo info, int levelNumber)
    {
        ResetLevelState();
        var previous = game.gameStatus;
        game.gameStatus = TolvicConst.GAME;
        game.currentLevelInfo = info;
        game.ShowTipsLine(false);
        game.happinessValue?.InitValue(levelNumber - 1);
        Online.MPubManager.ins?.InitWaitTime(levelNumber);
        game.ResetResultChar();
        if (previous != TolvicConst.GAME)
            game.SetGoldTextNumber(game.playerGold, 1);
        ChooseWheelOrder(info);
        game.nowLevelData = info.leveldata;
        game.CheckSendLevelStart(info);
        game.ResetWordVer();
        LayoutBoard(info);
        LayoutWheel(info);
        game.levelTitle = $"Level {levelNumber:00}";
        if (game.ui.game != null)
            game.ui.game.titleText = game.levelTitle;
        info.InitWriteWord();
        DelayInitWordChar();
        ExtraBack.ins?.InitData(info);
        if (!info.leveldata.IsOver && levelNumber > game.newPlayLevel)
        {
            game.newPlayLevel = levelNumber;
            game.rewardWatchCount = Lintavo.Online.GoogleManager.Ads_RewardCount_Level;
            game.SaveGame();
        }
        if (levelNumber > 20 && !game.isShowPick)
        {
            game.isShowPick = true;
            game.SaveGame();
        }
        if (game.ui.game != null)
        {
            game.ui.game.IsPickLock = !game.isShowPick;
            game.ui.game.levelUseHintCount = 0;
        }
        SetLevelButtons();
        game.gameBox?.InitBox(0);
        game.gameBox?.SetTrigger("In");
        game.ui.gamePan?.SetTrigger("In");
    }

    private void ResetLevelState()
    {
        game.enterLevelGold = game.playerGold;
        game.showtipsTime = TolvicConst.TIPS_WAIT_TIME;
        game.freeHintShow = false;
        game.errorShowRewardCount = 0;
        game.blnTouched = false;
        game.levelWidth = 0;
        game.successCount = 0;
        game.singleErrCount = 0;
        game.wishCount = 0;
        game.tally.ResetLevel();
        game.listPanChar.Clear();
        game.listPoints.Clear();
        game.selection.Clear();
        foreach (var w in game.listWishObject)
            w.SetActive(false);
    }

    // The pick shows its lock until unlocked, the shuffle its own icon, the quests from level 21, the free hint hidden.
    private void SetLevelButtons()
    {
        var hud = game.ui.game;
        if (hud == null)
            return;
        var pick = hud.pickCharBtn.Transform.Find("Back/Image");
        pick?.Find("Logo")?.GameObject.SetActive(game.isShowPick);
        pick?.Find("Lock")?.GameObject.SetActive(!game.isShowPick);
        var shuffle = hud.Transform.Find("BtnPanOrder/Image");
        shuffle?.Find("Shuffle")?.GameObject.SetActive(true);
        shuffle?.Find("Skip")?.GameObject.SetActive(false);
        hud.questBtn?.SetActive(SaveManager.GameNowLevelIndex > 20);
        game.btnFreeHint?.SetActive(false);
        // Boosters won on the level-complete screen or bought in the shop show on the next level.
        hud.hintCharBtn.UpdateUI();
        hud.pickCharBtn.UpdateUI();
    }

    // The stored order holds for the level in progress when it is a rearrangement of the level's letters.
    private void ChooseWheelOrder(LevelInfo info)
    {
        _levelLetters = info.baseChar;
        var upper = info.baseChar.ToUpperInvariant();
        var storedId = game.ReadLevel().id;
        if (game.courseIndex == TolvicConst.COURSE_HELLO)
            storedId = -1;
        if (storedId == info.id)
        {
            var stored = string.IsNullOrEmpty(game.nowPanWord) ? upper : game.nowPanWord;
            game.nowPanWord = IsRearrangement(stored, info.baseChar) ? stored : upper;
            return;
        }
        game.nowPanWord = upper;
        if (info.leveldata.IsOver)
            info.wordIsWrited = 0;
        game.SaveGame();
        game.SaveLevel(info);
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
        if (game.rectWord == null)
            return;
        if (game.wordHor == null)
        {
            game.wordHor = game.rectWord.GameObject.CreateChild("WordHor");
            game.rectWordHor = game.wordHor.RectTransform;
        }
        game.wordHor.Transform.LocalScale = Vector3.One;
        var probe = game.GetTolvicChar(game.wordHor.Transform);
        var size = probe.RectTransform!.SizeDelta;
        probe.isUse = false;
        var g = new BoardGeometry(size.X, size.Y, info.xSize, info.ySize);
        game.boardGeometry = g;
        if (game.rectWordHor != null)
            game.rectWordHor.SizeDelta = g.ContainerSize;
        var area = game.rectWord.Size;
        game.pRadio = g.FitScale(area.X, area.Y);
        game.wordHor.Transform.LocalScale = new Vector3(game.pRadio, game.pRadio, game.pRadio);
        if (game.ui.game != null)
            game.ui.game.starNum = info.nowAddPoints;
        // The game screen counts the stars of this level, from its start.
        game.gameStar?.SetStaticNumber(info.nowAddPoints);
        _cellFactory ??= game.GetTolvicCharInit;
        _levelWidthSink ??= game.SetLevelWidth;
        for (var i = 0; i < info.arrOrgWord.Count; i++)
        {
            var w = game.GetTolvicWord();
            w.InitWord(game.wordHor.Transform, info.arrOrgWord[i], info.arrOrgWordx[i], info.arrOrgWordy[i], info.arrOrgDirction[i], i,
                game.boardGeometry, _cellFactory, _levelWidthSink);
            game.listWord.Add(w);
        }
        for (var i = 0; i < game.listWord.Count; i++)
            CheckNextWordBy(i, game.listWord[i].listNextWordIdx);
        foreach (var c in game.listUseChar)
            c.SetTrigger("New", 0);
        game.SetLeftFlase();
    }

    private void LayoutWheel(LevelInfo info)
    {
        var pan = game.ui.gamePan;
        if (pan == null)
            return;
        pan.SetChildCount(game.nowPanWord.Length);
        pan.InitPan(game.nowPanWord);
        game.ui.gameLine?.SetWidth(game.nowPanWord.Length);
        game.SetSpecialLevel(info, game.nowPanWord);
        if (game.gameModelType != TolvicConst.MODEL_NEED_LETTER)
            return;
        pan.SetNeedCharIndex();
        if (pan.needCharIndex >= 0)
            pan.listChar[pan.needCharIndex].SetPlay("Need");
    }

    /// <summary>Word j crosses word i when their directions differ and their cells meet.</summary>
    public void CheckNextWordBy(int i, List<int> list)
    {
        list.Clear();
        var info = game.currentLevelInfo;
        if (info == null)
            return;
        for (var j = 0; j < info.arrOrgWord.Count; j++)
        {
            if (j != i && BoardGeometry.Crosses(info.arrOrgWordx[i], info.arrOrgWordy[i], info.arrOrgWord[i].Length, info.arrOrgDirction[i],
                    info.arrOrgWordx[j], info.arrOrgWordy[j], info.arrOrgWord[j].Length, info.arrOrgDirction[j]))
                list.Add(j);
        }
    }


    /// <summary>Found words show their letters, unpaid coin cells their marks, unfound words their revealed letters.</summary>
    public void DelayInitWordChar()
    {
        var info = game.currentLevelInfo;
        if (info == null)
            return;
        for (var i = 0; i < game.listWord.Count; i++)
        {
            if (!info.GetIsWrited(i))
                continue;
            game.listWord[i].InitChildShow();
            game.listWord[i].SetWordSpell();
        }
        foreach (var c in game.listUseChar)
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
        for (var i = 0; i < game.listWord.Count; i++)
        {
            if (!info.GetIsWrited(i))
                game.listWord[i].SetChildTips(info.arrCharTips[i]);
        }
    }

    /// <summary>The board has come in: every word appears and the level clock starts.</summary>
    public void SetCharShow()
    {
        foreach (var w in game.listWord)
            w.SetChildTrigger("Appear");
        if (game.currentLevelInfo is { leveldata.IsOver: false })
            game.ChangeTimeState(true);
    }

    /// <summary>The board cells of answer word <paramref name="index"/> in letter order, their appearing finished, for the
    /// coin-cell lesson to lift; empty when out of range.</summary>
    public IReadOnlyList<RectTransform> WordCells(int index)
    {
        if (index < 0 || index >= game.listWord.Count)
            return [];
        var chars = game.listWord[index].listChars;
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
        game.ui.game?.MhImageFade(true);
        game.ResetTipsControl();
        var info = game.currentLevelInfo;
        var need = game.gameModelType == TolvicConst.MODEL_NEED_LETTER;
        var next = PanArrivalRule.Decide(game.courseIndex, info?.id ?? -1, need, info is { } i && !i.FindAllGold(), game.isShowPick,
            game.specialCourseIdx3 != 0, game.NewSkinDue(), game.themeCourseIdx);
        switch (next)
        {
            case PanArrival.Tutorial:
                Cuting.SetRaycast(true);
                if (game.ui.course != null)
                    game.ui.course.wordCells ??= WordCells;
                game.SetCourseShow();
                return;
            case PanArrival.NeedLetterCoach:
                Cuting.SetRaycast(true);
                game.SetNeedLetterCourseShow();
                return;
        }
        Cuting.SetRaycast(false);
        if (next == PanArrival.NeedLetterBanner)
            PromptBox.SetBoxReadyGo($"Words solved should \ninclude '<color=#009A00>{char.ToUpperInvariant(game.GetNeedChar())}</color>'", 1.25f);
        else if (next == PanArrival.SkinPanel)
        {
            game.themeCourseIdx = 0;
            game.OpenGameSettings();
        }
        else
            game.CheckLevelOffers();
    }

    /// <summary>When no unfound word crosses another, the first word without crossings appears.</summary>
    public void SetAloneWordShow()
    {
        var info = game.currentLevelInfo;
        if (info == null)
            return;
        TolvicWord? first = null;
        for (var i = 0; i < game.listWord.Count; i++)
        {
            if (info.GetIsWrited(i))
                continue;
            if (game.listWord[i].listNextWordIdx.Count > 0)
                return;
            first ??= game.listWord[i];
        }
        first?.SetChildTrigger("Appear");
    }

    /// <summary>The shuffle button.</summary>
    public void ReorderPanWord()
    {
        if (game.blnOnePass && game.DeveloperMode && game.gameModelType == TolvicConst.MODEL_NORMAL && game.courseIndex >= TolvicConst.COURSE_GOLD_TIPS)
        {
            OneKeyPass();
            return;
        }
        SoundManager.Play(SoundName.EFFECT_SHUFFLE_BTN);
        var order = game.ui.gamePan?.ReorderPanWord() ?? string.Empty;
        if (order.Length > 0)
        {
            game.nowPanWord = order;
            SaveManager.SetString("GameNowPanWord", game.nowPanWord);
        }
        if (game.gameModelType == TolvicConst.MODEL_NORMAL && game.courseIndex == TolvicConst.COURSE_CHANGE_BUTTON && game.currentLevelInfo?.id == PanArrivalRule.ThirdLevelId)
        {
            game.SetCourseHide();
            game.courseIndex++;
            game.SaveGame();
            game.SetCourseShow();
        }
        if (game.hasLineTips)
            game.StartRoutine(game.DelayShowLine());
    }

    /// <summary>The developer pass: every answer not yet found is written, as found; a complete level then finishes.</summary>
    private void OneKeyPass()
    {
        var info = game.currentLevelInfo;
        if (info == null || game.ui.gamePan is not { status: TolvicPan.Status_In })
            return;
        for (var i = 0; i < info.arrOrgWord.Count && i < game.listWord.Count; i++)
        {
            if (info.GetIsWrited(i))
                continue;
            if (!info.leveldata.IsOver)
            {
                info.nowAddPoints++;
                Daily.QuestManager.ins?.CheckQuest(Daily.QuestManager.TrueWord, info.arrOrgWord[i]);
            }
            game.listWord[i].SetChildShow(true);
            game.listWord[i].SetWordSpell();
            info.SetIsWrited(i);
        }
        game.SaveLevel(info);
        if (game.CheckLevelUp())
            game.StartRoutine(game.SetGameOver());
    }
}
