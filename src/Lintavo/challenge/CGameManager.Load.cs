/*
 * Runs the challenge board from opening, through each change of level, to closing. OnOpenGame
 * starts a coroutine that loads the level, crosses over from the previous screen and slides the
 * rows in; after a clear the rows slide out, and ChildMoveOutOver loads selectLevel and slides the
 * new rows in. LoadGame does the building: it readies gameData, works out the size, then fills
 * listWordUse and listItemUse in board order, so a board position indexes listItemUse. It reports
 * failure through _loadFailed, which both calling coroutines read straight after it. Play resumes
 * when the last tile of the slide in arrives.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Challenge;

// Opening and closing the board, fetching the level bundle, loading and laying out a level, moving rows in and out.
public partial class CGameManager
{
    public const string BundleName = "cgamelevels";
    public const string LoadFailedText = "This level could not be opened. Please try again later.";

    /// <summary>
    /// Stands in for a return value, which a coroutine cannot give. LoadGame clears it on entry, so
    /// it speaks only for the latest load.
    /// </summary>
    private bool _loadFailed;

    /// <summary>
    /// A negative sLevel means the frontier level, nowPlayLevel; a number past the end is cut to
    /// the last index. So -1 with the frontier at 12 opens index 12.
    /// </summary>
    public void OnOpenGame(int from, int sLevel)
    {
        if (_levelSources < 0)
            _levelSources = GoogleManager.CLevel_Data_kind;
        openFrom = from;
        rootSize = TolvicGame.ins?.RootSize() ?? new Vector2(1080, 1920);
        operateStatus = ConstManager.CGame_Opera_Normal;
        SetRewardShow(CheckRewardShow(), false);
        extraBtn?.SetBackLightShow(extraWordCount >= nowExtraWordMax);
        // Remembered so that a failed load can put the selection back.
        var previous = selectLevel;
        selectLevel = sLevel < 0 ? nowPlayLevel : Math.Min(sLevel, ConstManager.Challenge_Level_Count - 1);
        UpdateBackBtnTips(!cgameBackBtnTips && showBackLevelTips == 1);
        StartRoutine(AnimationOpenGame(previous));
    }

    /// <summary>
    /// Loads behind the current screen and starts the transition only once the level is laid out,
    /// so a failure needs no way back.
    /// </summary>
    private IEnumerator AnimationOpenGame(int previousLevel)
    {
        Cuting.SetRaycast(true);
        yield return LoadGame();
        if (_loadFailed)
        {
            // Nothing was laid out: the player stays on the screen they came from.
            selectLevel = previousLevel;
            Cuting.SetRaycast(false);
            TellLoadFailed();
            yield break;
        }
        void Covered()
        {
            var ui = TolvicGame.ins?.ui;
            // Hides whichever screen the player came from. Coming from the game screen is the one
            // case that does not start the game music here.
            if (openFrom == ConstManager.OpenChallenge_CLevel)
            {
                if (ui?.cLevel != null)
                    ui.cLevel.Active = false;
                SoundManager.Play(SoundName.BGM_GAME, true, true);
            }
            else if (openFrom == ConstManager.OpenChallenge_Game)
            {
                if (ui?.game != null)
                    ui.game.Active = false;
            }
            else
            {
                if (ui?.menu != null)
                    ui.menu.Active = false;
                SoundManager.Play(SoundName.BGM_GAME, true, true);
            }
            TolvicGame.ins?.SetStatus(TolvicConst.CHALLENGE);
            CommManager.SetSpecialShow(true, true);
            EventManager.SetStayScreen("Challenge", true);
        }
        void Over()
        {
            // The board becomes active only at the end of the transition, and the rows then slide
            // in.
            Active = true;
            Cuting.SetRaycast(false);
            SetChildMoveIn();
        }
        Cross(Covered, Over);
    }

    /// <summary>The screen transition: <paramref name="covered"/> while it covers the screen, <paramref name="over"/> at its end.</summary>
    private static void Cross(Action covered, Action over)
    {
        // Without a transition object both steps run at once, in the same order, so the status
        // change and the slide in still happen.
        var cross = TolvicGame.ins?.ui.crossAnim;
        if (cross == null)
        {
            covered();
            over();
            return;
        }
        cross.crossAnimEvent = () => covered();
        cross.crossAnimOver = () => over();
        cross.StartAnim();
    }

    private static void TellLoadFailed() =>
        Dialogs.SetDialogs(Dialogs.Type.SmallTips, string.Empty, LoadFailedText, Dialogs.DK_NONE);

    /// <summary>
    /// Fetches the bundle once and keeps it. After a failure levelAssets stays null, so the next
    /// load asks again.
    /// </summary>
    public IEnumerator LoadLevelAssets()
    {
        if (levelAssets != null)
            yield break;
        var request = BundleLoad.Request(this, BundleName, ConstManager.CGame_Level_Version);
        yield return request;
        if (request.Bundle == null)
        {
            Log.Error("Challenge level bundle: " + (request.Error ?? "could not be read"));
            yield break;
        }
        levelAssets = request.Bundle;
    }

    /// <summary>
    /// Loads level <see cref="selectLevel"/> and lays it out over several frames. A level that cannot be read sets
    /// <see cref="_loadFailed"/> and leaves the board as it was.
    /// </summary>
    public IEnumerator LoadGame()
    {
        _loadFailed = false;
        // nowPlayLevel, not selectLevel, is passed here, so a replay uses the frontier's number.
        MPubManager.ins?.InitWaitTime(nowPlayLevel);
        if (tempBackTexture == null)
        {
            tempBackTexture = ABResManager.LoadAssetTexture("CGame/bg.png");
            if (tempBackTexture != null && backImage != null)
                backImage.Texture = tempBackTexture;
        }
        // Picks up levels added after the player had finished them all. With the finished frontier
        // at index 99 and 120 levels now, 100 is within 119, so both numbers go to 100 and are
        // saved. This has to come before the level text is read, which uses selectLevel.
        if (isAllOver && selectLevel == nowPlayLevel && selectLevel + 1 <= ConstManager.Challenge_Level_Count - 1)
        {
            isAllOver = false;
            nowPlayLevel++;
            selectLevel++;
            Save();
        }
        yield return LoadLevelAssets();
        // A missing bundle gives an empty list, so both kinds of failure go through the one parse
        // test, before gameData or the board is changed.
        var entries = levelAssets == null ? [] : VZClass.Utils.Split(LevelText(selectLevel));
        if (!CGameData.TryParse(entries, out _, out var why))
        {
            Log.Error($"Challenge level {selectLevel} cannot be opened: {(levelAssets == null ? "no level bundle" : why)}");
            _loadFailed = true;
            yield break;
        }
        if (cgameTitle != null)
            cgameTitle.Text = $"Level {selectLevel + 1}";
        ResetPickHint(false);
        // Everything below reads gameData: the title its tips, the board its target words and
        // letters. The record has to be ready first.
        PrepareLevel(gameData, entries, selectLevel, nowPlayLevel, courseIndex, isAllOver);
        if (IsCoachedLevel)
            TolvicGame.ins?.ui.course?.InitLine(childParent!, TolvicGame.ins.ui.gameLine?.GameObject);
        LayOutTitle();
        // The old timer is cancelled first; otherwise each reload would add another tick and
        // playTime would run faster than the clock.
        CancelInvoke(nameof(PlayTimeTick));
        InvokeRepeating(nameof(PlayTimeTick), 1f, 1f);
        // The rows and tiles of the level before are given up here. The lists must start empty,
        // since new entries are found by their index.
        ResetUseObject();
        // charStr holds the saved letter order when there was a usable one, so the board resumes
        // where the player left it.
        board = new ChallengeBoard(gameData.listRightWords, gameData.charStr);
        var rows = gameData.listRightWords.Count;
        var (height, scale) = Layout(rows, gameData.maxLen, gameData.IsNewLevel, rootSize.X, itemSize.X, BoardBand(gameData.IsNewLevel));
        if (childParent != null)
        {
            childParent.SizeDelta = new Vector2(rootSize.X, height);
            childParent.LocalScale = new Vector3(scale, scale, scale);
        }
        var containerScale = new Vector3(scale, scale, scale);
        // Rows share the height evenly and are centred on zero. Three rows at height 1110 are 370
        // apart, with centres at 370, 0 and -370.
        var dy = height / rows;
        for (var r = 0; r < rows; r++)
        {
            var word = GetWord();
            var target = gameData.listRightWords[r];
            word.InitData(target);
            word.charStartInHint = gameData.listRightStart[r];
            word.originalPoint = new Vector3(0, height / 2 - dy / 2 - r * dy, 0);
            // Each row is as wide as its tiles plus 30 at both ends. With tiles 100 wide, five
            // letters give 560, and the first tile's centre falls at 50 + 30 - 280 = -200.
            var w = target.Length * itemSize.X + 60;
            word.SetWordSize(new Vector2(w, 270));
            word.childStartPoint = new Vector3(itemSize.X / 2 + 30 - w / 2, 0, 0);
            word.InitAnimIn(rootSize, containerScale);
            word.Transform.SiblingIndex = r;
            word.inListIndex = r;
            listWordUse.Add(word);
            // One row per frame spreads the building work, so the level is incomplete until the
            // coroutine ends.
            yield return null;
        }
        // Runs on across the rows and is the tile's board position. With words of 4 and 5 letters,
        // the second row holds positions 4 to 8.
        var k = 0;
        for (var r = 0; r < rows; r++)
        {
            var word = listWordUse[r];
            for (var i = 0; i < word.rightWord.Length; i++, k++)
            {
                var item = GetItem();
                item.boardIndex = k;
                item.InitData(board.LetterAt(k).ToString(), word, i);
                item.SetOriginalPosition(itemSize);
                listItemUse.Add(item);
                word.listItem.Add(item);
                item.onMouseDown = OnPointDownItem;
                item.InitAnimIn(rootSize, containerScale);
                // The rows take the first sibling places and the tiles follow them, which keeps
                // tiles drawn over row frames.
                item.Transform.SiblingIndex = rows + k;
                item.SetTestTips(blnTestTips);
                word.InitTipsCharPos(item);
            }
            yield return null;
        }
        // Restores the revealed places. The right letter is brought over before the place is
        // revealed, and the exchange leaves tile positions alone because the slide in is still to
        // come.
        for (k = 0; k < board.Count; k++)
        {
            if (!gameData.IsHintChar(k))
                continue;
            var p = board.FindRightCharByPosition(k);
            if (p < 0)
            {
                Log.Warning($"Challenge level {selectLevel}: no free tile for revealed place {k}; left as it is");
                continue;
            }
            if (p != k)
                SwitchItemInfo(listItemUse[k], listItemUse[p], false);
            board.Reveal(k);
            listItemUse[k].SetHintValue(true, false);
        }
        // Marks rows that the restored letters already solve. The result is not used here:
        // ChildMoveInOver asks again once the rows have arrived.
        CheckLevelUp(false);
    }

    /// <summary>
    /// Prepares the level record for a level just read: its data, then the frontier's saved progress or, for a
    /// replay, none; a coached level starts afresh; a saved board that is not this level's letters is dropped.
    /// </summary>
    public static void PrepareLevel(CGameData data, string[] entries, int level, int frontier, int course, bool allOver)
    {
        // With the frontier at 12, level 7 is a replay and its progress is cleared, while level 12
        // reads its saved progress.
        data.isRepeat = level < frontier;
        data.levelIndex = level;
        if (!data.InitData(entries))
            return;
        if (!data.isRepeat)
            data.Read();
        else
            data.ClearProgress();
        if (IsCoached(course, level) || (course == ConstManager.CGame_Course_3 && level == course3Level))
            data.ResetSave(false);
        else if (data.nowCharStr.Length > 0 && !VZClass.Utils.CheckSime(data.nowCharStr, data.charStr, true))
            data.ResetSave(allOver);
        // The saved order replaces the level's own only when both hold the same letters, so the
        // board always gets a full set for its words.
        if (data.nowCharStr.Length > 0 && VZClass.Utils.CheckSime(data.nowCharStr, data.charStr, true))
            data.charStr = data.nowCharStr.ToUpperInvariant();
        // Without saved reveals, the level's own opening hints are used.
        if (data.isHintChar.Length == 0)
            data.isHintChar = data.firstHint;
    }

    /// <summary>How tall a row stands on the board: its tiles and the rim of its frame.</summary>
    public const float RowBand = 200;

    /// <summary>
    /// The board container's height and scale for a level's rows and longest word. The rows also fit the height
    /// <paramref name="band"/> between the title and the help buttons: four rows of the full height would run under
    /// both.
    /// </summary>
    public static (float Height, float Scale) Layout(int rows, int maxLen, bool titled, float rootWidth, float tileWidth,
        float band = float.PositiveInfinity)
    {
        // Any count other than two or three takes the tallest height, not just four rows.
        var height = rows switch { 2 => 910f, 3 => 1110f, _ => 1510f };
        // Four rows of short words are measured as if longer, which keeps them from being drawn
        // too large: a longest word of 4 counts as 5.5 letters under a title and as 5 without one.
        float f = maxLen;
        if (rows == 4)
        {
            if (titled && maxLen < 6)
                f = 5.5f;
            else if (!titled && maxLen < 5)
                f = 5.0f;
        }
        var widest = f * tileWidth + 60;
        var available = rootWidth - 100;
        // Comes to available / widest. With a root of 1080, tiles of 200 and 5.5 letters, widest
        // is 1160 and available 980, so the scale is about 0.84.
        var scale = widest > available ? 1 - (widest - available) / widest : 1f;
        // From the top of the first row to the bottom of the last: the distance between their
        // centres plus one row. Three rows give 1110 - 370 + 200 = 940.
        var tall = height - height / rows + RowBand;
        // The smaller of the width and height limits wins; the default infinite band leaves the
        // width alone to decide.
        return (height, MathF.Min(scale, band / tall));
    }

    // Margin kept between the rows and the title above or the help buttons below.
    private const float BandMargin = 12;

    /// <summary>
    /// The height the board may take about its centre, in its parent's units: up to the level's title lines above
    /// and down to the help buttons below, whichever is nearer.
    /// </summary>
    private float BoardBand(bool titled)
    {
        // Without a parent rectangle or an invertible matrix nothing can be measured, and infinity
        // means the height sets no limit.
        if (childParent?.Transform.Parent is not RectTransform parent || !Matrix4x4.Invert(parent.WorldMatrix, out var toLocal))
            return float.PositiveInfinity;
        // Gives one corner's height in the parent's units. A missing element returns the infinite
        // fallback, so that side sets no limit.
        float Edge(RectTransform? r, int corner, float fallback)
        {
            if (r == null)
                return fallback;
            Span<Vector3> c = stackalloc Vector3[4];
            r.GetWorldCorners(c);
            return Vector3.Transform(c[corner], toLocal).Y;
        }
        // The shift of 50 under a title must match the one in LayOutTitle, or the band would be
        // measured about the wrong centre.
        var centre = childParentOldPos.Y - (titled ? 50 : 0);
        var above = titled ? gameCNTipsText?.Rect : cgameTitle?.Rect;
        var top = Edge(above, 0, float.PositiveInfinity) - BandMargin;
        var bottom = Edge(hintCharBtn?.RectTransform, 1, float.NegativeInfinity) + BandMargin;
        // The board grows equally both ways, so the nearer side counts twice. With the centre at
        // 0, top 700 and bottom -600 the band is 1200; an edge past the centre gives 0.
        return 2 * MathF.Max(0, MathF.Min(top - centre, centre - bottom));
    }

    private void LayOutTitle()
    {
        var titled = gameData.IsNewLevel;
        gameTipsRect?.GameObject.SetActive(titled);
        gameCNTipsText?.GameObject.SetActive(titled);
        if (childParent != null)
            childParent.LocalPosition = childParentOldPos - new Vector3(0, titled ? 50 : 0, 0);
        if (gameTipsText != null)
            gameTipsText.Text = gameData.levelTips;
        if (gameCNTipsText != null)
            gameCNTipsText.Text = gameData.levelTipsCN;
        // Fills an empty slot only, so a tip already known for this level is kept.
        if (titled && selectLevel < arrLevelTips.Length && arrLevelTips[selectLevel].Length == 0)
            arrLevelTips[selectLevel] = gameData.levelTips;
        if (gameTipsRect != null && gameTipsText != null)
        {
            // The frame follows the text but stops at the text box's width: 400 of text in a box
            // of 600 gives 470.
            var w = Math.Min(gameTipsText.PreferredWidth, gameTipsText.Rect.SizeDelta.X) + 70;
            gameTipsRect.SizeDelta = new Vector2(w, 120);
            // Starts with no width; ChildMoveInOver opens it once the rows are in.
            gameTipsRect.LocalScale = new Vector3(0, 1, 1);
        }
        // Undoes the fade that SetChildMoveOut gave the title of the level before.
        if (gameTipsGroup != null)
            gameTipsGroup.Alpha = 1;
    }

    /// <summary>
    /// Counts seconds of play and pauses while the level-over screen is open. It is started by name
    /// with InvokeRepeating, so it must keep a signature without parameters.
    /// </summary>
    public void PlayTimeTick()
    {
        if (!(TolvicGame.ins?.ui.cgameOver?.Active ?? false))
            gameData.playTime += 1;
    }

    public void StopPlayTimeTick() => CancelInvoke(nameof(PlayTimeTick));

    public void SetChildMoveIn()
    {
        Cuting.SetRaycast(true);
        // Helps and touches need the normal state, so they are refused until ChildMoveInOver.
        operateStatus = ConstManager.CGame_Opera_AnimIn;
        MoveRows(inward: true);
    }

    /// <summary>
    /// Slides every row and its tiles together, each row 0.1 s after the one above. The fourth row
    /// starts at 0.3 s and ends at 0.8 s.
    /// </summary>
    private void MoveRows(bool inward)
    {
        var lastRow = listWordUse.Count - 1;
        for (var r = 0; r <= lastRow; r++)
        {
            var word = listWordUse[r];
            var delay = 0.1f * r;
            var ease = inward ? Ease.OutBack : Ease.InBack;
            if (inward)
                word.SetAnimIn(0.5f, delay, ease, null);
            else
                word.SetAnimOut(0.5f, delay, ease, null);
            for (var i = 0; i < word.listItem.Count; i++)
            {
                // The last tile of the last row starts latest and all moves last equally long, so
                // its callback alone marks the end of the whole slide.
                var last = r == lastRow && i == word.listItem.Count - 1;
                Action<CGameItem>? done = last ? (inward ? _ => ChildMoveInOver() : _ => ChildMoveOutOver()) : null;
                if (inward)
                    word.listItem[i].SetAnimIn(0.5f, delay, ease, done);
                else
                    word.listItem[i].SetAnimOut(0.5f, delay, ease, done);
            }
        }
        // With no tiles there is no callback to wait for, so the end step is called directly.
        if (listItemUse.Count == 0)
        {
            if (inward)
                ChildMoveInOver();
            else
                ChildMoveOutOver();
        }
    }

    /// <summary>
    /// Gives control back to the player after the slide in, shows again the tip letters of unsolved
    /// rows that had them, and then offers at most one of the waiting message, the course or a shop
    /// gift.
    /// </summary>
    public void ChildMoveInOver()
    {
        foreach (var w in listWordUse)
            if (!w.isSpellRight && gameData.IsHintWord(w.inListIndex))
                w.ResetTipsCharAnim(true, true);
        if (gameTipsRect != null && gameData.IsNewLevel)
            gameTipsRect.ScaleTo(1f, 0.35f).Ease(Ease.OutBack);
        if (gameTipsText != null)
        {
            gameTipsText.Color = Engine.Core.Color.White with { A = 0 };
            gameTipsText.FadeTo(1, 0.25f).Delay(0.2f);
        }
        Cuting.SetRaycast(false);
        operateStatus = ConstManager.CGame_Opera_Normal;
        tipsTime = 10;
        if (isAllOver)
            Dialogs.SetDialogs(Dialogs.Type.BigTips, "Please Waiting!", "More levels are coming soon!", Dialogs.DK_NONE);
        else if (!ShowCourseAtMoveIn())
        {
            var shop = ShopScreen;
            if (shop != null && !shop.SetLocalSpecialGift("WatchReward"))
                shop.SetLocalSpecialGift("ClevelUp");
        }
        // The restored letters may already solve the level, for instance if play stopped before
        // the clear was recorded. The level number is kept first because SetLevelUp moves
        // selectLevel on.
        if (CheckLevelUp(false))
        {
            var loadedSolved = selectLevel;
            SetLevelUp();
            FirstPlayEventManager.ins?.SendBonusFaildEvent(loadedSolved);
        }
    }

    public void SetToPlayNext()
    {
        SetChildMoveOut();
        ShowInterAds();
    }

    /// <summary>
    /// First half of a level change: the last tile to leave calls ChildMoveOutOver, which loads
    /// selectLevel. SetLevelUp must therefore have moved selectLevel already.
    /// </summary>
    public void SetChildMoveOut()
    {
        Cuting.SetRaycast(true);
        operateStatus = ConstManager.CGame_Opera_AnimOut;
        MoveRows(inward: false);
        gameTipsGroup?.FadeTo(0, 0.35f);
    }

    public void ChildMoveOutOver()
    {
        operateStatus = ConstManager.CGame_Opera_Normal;
        Cuting.SetRaycast(true);
        StartRoutine(ReloadGame());
    }

    private IEnumerator ReloadGame()
    {
        yield return LoadGame();
        Cuting.SetRaycast(false);
        // The old rows have already left the screen, so unlike a failed opening this one closes to
        // the menu.
        if (_loadFailed)
        {
            TellLoadFailed();
            OnCloseGame(ConstManager.OpenChallenge_Menu);
            yield break;
        }
        SetChildMoveIn();
    }

    public void OnCloseGame(int kind)
    {
        // Stored because the choice of screen is made only at the end of the transition.
        closeTo = kind;
        ShowInterAds();
        StartRoutine(AnimationCloseGame());
    }

    private IEnumerator AnimationCloseGame()
    {
        Cuting.SetRaycast(true);
        yield return Wait.Frames(1);
        void Covered() => Active = false;
        void Over()
        {
            var game = TolvicGame.ins;
            // Opens the destination at the end of the transition, after Covered has switched the
            // board off. The raycast is released after the switch, whichever kind was given.
            switch (closeTo)
            {
                case ConstManager.OpenChallenge_CLevel:
                    game?.ui.cLevel?.OnOpenCLevel(nowPlayLevel, ConstManager.OpenCLevel_CGame);
                    break;
                case ConstManager.OpenChallenge_Game:
                    if (game?.ui.game != null)
                        game.ui.game.Active = true;
                    break;
                case ConstManager.OpenChallenge_Menu:
                    SoundManager.Play(SoundName.BGM_MENU, true, true);
                    game?.SetStatus(TolvicConst.MENU);
                    if (game?.ui.menu != null)
                    {
                        game.ui.menu.Active = true;
                        game.ui.menu.ResetUI();
                        game.ui.menu.Play();
                    }
                    break;
            }
            Cuting.SetRaycast(false);
        }
        Cross(Covered, Over);
    }

    /// <summary>
    /// Clears what a level holds. The image lets go of the background before it is unloaded, and
    /// the field goes back to null so that the next LoadGame fetches it again.
    /// </summary>
    public void HideContent()
    {
        blnRewardAnim = false;
        ResetUseObject();
        if (backImage != null)
            backImage.Texture = null;
        if (tempBackTexture != null)
        {
            ABResManager.UnloadResources(tempBackTexture);
            tempBackTexture = null;
        }
        extraBtn?.SetBackLightShow(false);
        gameData.Save();
        StopPlayTimeTick();
    }
}
