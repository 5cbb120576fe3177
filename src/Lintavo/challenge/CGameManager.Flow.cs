/*
 * Takes the board through its life: opening it from another screen, sliding the rows in and out,
 * loading the next level and closing again. Opening loads the level, crosses the screen and calls
 * SetChildMoveIn; the last tile to land calls ChildMoveInOver, which hands the board to the
 * player. Going on runs SetChildMoveOut, ChildMoveOutOver and ReloadGame, and ends in
 * SetChildMoveIn again. The steps share selectLevel, operateStatus and the Cuting raycast, which
 * is switched on while the board loads or moves and must be switched off at the end of each path.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Challenge;

// Opening and closing the board, moving the rows in and out, and going on to the next level.
public partial class CGameManager
{
    public const string LoadFailedText = "This level could not be opened. Please try again later.";

    public void OnOpenGame(int from, int sLevel)
    {
        // A negative value means not set yet; once filled, it is kept for later openings.
        if (_levelSources < 0)
            _levelSources = GoogleManager.CLevel_Data_kind;
        openFrom = from;
        rootSize = TolvicGame.ins?.RootSize() ?? new Vector2(1080, 1920);
        operateStatus = ConstManager.CGame_Opera_Normal;
        SetRewardShow(CheckRewardShow(), false);
        extraBtn?.SetBackLightShow(extraWordCount >= nowExtraWordMax);
        // Kept before selectLevel is overwritten, so a failed load can put it back.
        var previous = selectLevel;
        // A negative sLevel opens the level the player is on. Others are capped at the last level:
        // with 100 levels, 120 opens index 99.
        selectLevel = sLevel < 0 ? nowPlayLevel : Math.Min(sLevel, ConstManager.Challenge_Level_Count - 1);
        UpdateBackBtnTips(!cgameBackBtnTips && showBackLevelTips == 1);
        StartRoutine(AnimationOpenGame(previous));
    }

    private IEnumerator AnimationOpenGame(int previousLevel)
    {
        Cuting.SetRaycast(true);
        yield return LoadGame();
        if (Loader.LoadFailed)
        {
            // Nothing was laid out: the player stays on the screen they came from.
            selectLevel = previousLevel;
            Cuting.SetRaycast(false);
            TellLoadFailed();
            yield break;
        }
        // Runs while the transition hides the screen, so the player does not see the old screen
        // vanish. openFrom decides which screen that is, and the menu is the fallback.
        void Covered()
        {
            var ui = TolvicGame.ins?.ui;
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
            Active = true;
            Cuting.SetRaycast(false);
            // Switches the raycast on again at once; it then stays on until ChildMoveInOver.
            SetChildMoveIn();
        }
        Cross(Covered, Over);
    }

    /// <summary>The screen transition: <paramref name="covered"/> while it covers the screen, <paramref name="over"/> at its end.</summary>
    private static void Cross(Action covered, Action over)
    {
        // Without a transition both steps run at once in the same order, so callers need no case
        // of their own.
        var cross = TolvicGame.ins?.ui.crossAnim;
        if (cross == null)
        {
            covered();
            over();
            return;
        }
        // Assigned and not added, so the steps of an earlier transition do not run again.
        cross.crossAnimEvent = () => covered();
        cross.crossAnimOver = () => over();
        cross.StartAnim();
    }

    private static void TellLoadFailed() =>
        Dialogs.SetDialogs(Dialogs.Type.SmallTips, string.Empty, LoadFailedText, Dialogs.DK_NONE);

    public void PlayTimeTick()
    {
        // Time stands still while the game-over screen is active. The count changes in memory
        // only; a later Save stores it.
        if (!(TolvicGame.ins?.ui.cgameOver?.Active ?? false))
            gameData.playTime += 1;
    }

    /// <summary>
    /// Cancels by method name, so whatever starts the tick must use the same name.
    /// </summary>
    public void StopPlayTimeTick() => CancelInvoke(nameof(PlayTimeTick));

    public void SetChildMoveIn()
    {
        Cuting.SetRaycast(true);
        operateStatus = ConstManager.CGame_Opera_AnimIn;
        MoveRows(inward: true);
    }

    /// <summary>
    /// Slides each row and its tiles for 0.5, each row starting 0.1 after the one above. Six rows
    /// take 1.0 in all, the last starting at 0.5.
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
                // The last row starts last and its tiles move together, so its final tile stands
                // for the whole board and the end step runs once.
                var last = r == lastRow && i == word.listItem.Count - 1;
                Action<CGameItem>? done = last ? (inward ? _ => ChildMoveInOver() : _ => ChildMoveOutOver()) : null;
                if (inward)
                    word.listItem[i].SetAnimIn(0.5f, delay, ease, done);
                else
                    word.listItem[i].SetAnimOut(0.5f, delay, ease, done);
            }
        }
        // With no tiles there is no callback to wait for; without this call the raycast would stay
        // on and the flow would stop here.
        if (listItemUse.Count == 0)
        {
            if (inward)
                ChildMoveInOver();
            else
                ChildMoveOutOver();
        }
    }

    public void ChildMoveInOver()
    {
        // Rows already spelled right are skipped; only open rows whose hint was stored get their
        // tips back.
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
        // One message at most: the notice that levels have run out comes before the coach, and the
        // coach before the gifts. The second gift is tried only when the first call returns false.
        if (isAllOver)
            Dialogs.SetDialogs(Dialogs.Type.BigTips, "Please Waiting!", "More levels are coming soon!", Dialogs.DK_NONE);
        else if (!Coach.ShowCourseAtMoveIn())
        {
            var shop = ShopScreen;
            if (shop != null && !shop.SetLocalSpecialGift("WatchReward"))
                shop.SetLocalSpecialGift("ClevelUp");
        }
        // The board can already be solved when it arrives, so the level-up is checked here without
        // waiting for a move.
        if (CheckLevelUp(false))
        {
            // Copied first, so the event names the level that was on the board even if SetLevelUp
            // changes selectLevel.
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
        // Stays on through the reload, although the status is already back to normal.
        Cuting.SetRaycast(true);
        StartRoutine(ReloadGame());
    }

    private IEnumerator ReloadGame()
    {
        yield return LoadGame();
        Cuting.SetRaycast(false);
        // The old rows have left the screen by now, so unlike a failed opening there is no board
        // to stay on, and the flow closes to the menu.
        if (Loader.LoadFailed)
        {
            TellLoadFailed();
            OnCloseGame(ConstManager.OpenChallenge_Menu);
            yield break;
        }
        SetChildMoveIn();
    }

    public void OnCloseGame(int kind)
    {
        // Kept in a field because the choice is read only when the transition ends.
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
            // Any other value of closeTo just hides the board and switches the raycast off.
            switch (closeTo)
            {
                case ConstManager.OpenChallenge_CLevel:
                    // Opens at nowPlayLevel and not selectLevel, so leaving a replay does not move
                    // the list to the replayed level.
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

    public void HideContent()
    {
        blnRewardAnim = false;
        ResetUseObject();
        Loader.ReleaseBackground();
        extraBtn?.SetBackLightShow(false);
        // Stores the play time counted since the last save, which the tick itself does not write.
        gameData.Save();
        StopPlayTimeTick();
    }
}
