using System.Collections;
using System.Numerics;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>The nine screen transitions, run as routines of the controller. Each clears the re-entry flag at its end.</summary>
public sealed class ScreenTransitions(TolvicGame game)
{
    private ScreenFlow Flow => game.Flow;

    /// <summary>The routine of transition <paramref name="kind"/>; null for any other number.</summary>
    public IEnumerator? Routine(int kind) => kind switch
    {
        TolvicConst.MENU_TO_GAME => MenuToGame(),
        TolvicConst.PACK_TO_LEVEL => OneFrame(),
        TolvicConst.LEVEL_TO_GAME => LevelToGame(),
        TolvicConst.GAME_TO_LEVEL => GameToLevel(),
        TolvicConst.LEVEL_TO_PACK => OneFrame(),
        TolvicConst.PACK_TO_MENU => ToMenu(closeLevelMap: true),
        TolvicConst.GAME_TO_PACK => GameToPack(),
        TolvicConst.PACK_TO_GAME => PackToGame(),
        TolvicConst.GAME_TO_MENU => ToMenu(closeLevelMap: false),
        _ => null,
    };

    private void Done() => Flow.blnAnimationToNext = false;

    // Runs the cut-scene: the covered moment and the end each call their step once. Without a cut-scene in the
    // scene both steps run at once, so no transition can hang on it.
    public void PlayCross(Action covered, Action over)
    {
        var cross = game.ui.crossAnim;
        if (cross == null)
        {
            covered();
            over();
            return;
        }
        cross.crossAnimEvent = () =>
        {
            cross.crossAnimEvent = null;
            covered();
        };
        cross.crossAnimOver = () =>
        {
            cross.crossAnimOver = null;
            over();
        };
        cross.StartAnim();
    }

    private void PrepareGameScreen()
    {
        Cuting.SetRaycast(true);
        game.ApplySkin();
        game.SetGameButtonMove(0);
        // The board waits off-screen (the daily game plays pack 0 of its theme) until the level brings it in.
        game.gameBox?.InitBox(Flow.gameKind == TolvicConst.GAME_KIND_DAILY ? 0 : game.selectPack);
    }

    public IEnumerator MenuToGame()
    {
        yield return null;
        PrepareGameScreen();
        SoundManager.Play(SoundName.BGM_GAME, true, true);
        PlayCross(() =>
        {
            // The wheel and the board only roll in on a screen that is shown.
            game.GetUI("Game")?.GameObject.SetActive(true);
            Flow.EnterLevel(1);
        }, () =>
        {
            game.SetGameButtonMove(1);
            Done();
        });
    }

    /// <summary>The older pack list and level grid: one frame, nothing else changes.</summary>
    public IEnumerator OneFrame()
    {
        yield return null;
        Done();
    }

    public IEnumerator LevelToGame()
    {
        game.ResetBoardForNext();
        PrepareGameScreen();
        game.GetUI("Game")?.GameObject.SetActive(true);
        var closing = game.CloseLevelMap(false);
        if (closing != null)
            yield return closing;
        yield return null;
        game.HideMap();
        SoundManager.Play(SoundName.BGM_GAME, true, true);
        Flow.EnterLevel(0);
        game.SetGameButtonMove(1);
        Done();
    }

    public IEnumerator GameToLevel()
    {
        var opening = game.OpenLevelMap(game.selectTheme, game.selectPack);
        if (opening == null && !game.IsLevelMapShown())
        {
            // No level map in this scene: the way back leads to the menu instead of a stopped game.
            yield return ToMenu(closeLevelMap: false);
            yield break;
        }
        SoundManager.Play(SoundName.BGM_MINIGAME, true, true);
        Cuting.SetRaycast(true);
        game.ChangeTimeState(false);
        CommManager.SetAllHide();
        if (opening != null)
            yield return opening;
        yield return null;
        Cuting.SetRaycast(false);
        Done();
    }

    public IEnumerator ToMenu(bool closeLevelMap)
    {
        game.ChangeTimeState(false);
        Cuting.SetRaycast(true);
        yield return null;
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        PlayCross(() =>
        {
            game.ui.menu?.ResetUI();
            if (closeLevelMap)
                game.HideMap();
            Flow.SetStatus(TolvicConst.MENU);
        }, () =>
        {
            Cuting.SetRaycast(false);
            game.ui.menu?.Play();
            Done();
        });
    }

    public IEnumerator GameToPack()
    {
        Cuting.SetRaycast(true);
        SoundManager.Play(SoundName.BGM_MINIGAME, true, true);
        if (game.overPackId > 0)
        {
            PackData.GetPosById(game.overPackId, out Flow.themeOverIdx, out Flow.packOverIdx);
            var pack = game.GetThemeData(Flow.themeOverIdx) is { } t && Flow.packOverIdx >= 0 && Flow.packOverIdx < t.arrPack.Count
                ? t.arrPack[Flow.packOverIdx]
                : null;
            Flow.backPackKind = pack?.IsCoins ?? 0;
            if (Flow.backPackKind == 1)
                game.SetRankUpReward(TolvicConst.COMPLETE_THEME_COIN);
            if (pack != null)
                pack.IsCoins = 3;
            // The level-complete screen has paid this pack's gift: handled, it must not be paid again at the next start.
            game.overPackId = 0;
            game.SaveGame();
        }
        var opened = game.OpenLevelMapUnlock(game.selectTheme, game.selectPack);
        yield return null;
        if (!opened)
        {
            // No level map in this scene: the newly unlocked level theme starts at once.
            Flow.StartSelectedLevel();
        }
        Cuting.SetRaycast(false);
        Flow.backPackKind = 0;
        Done();
    }

    public IEnumerator PackToGame()
    {
        PrepareGameScreen();
        game.GetUI("Game")?.GameObject.SetActive(true);
        var pack = game.GetUINamed("Pack");
        if (pack != null)
        {
            pack.GameObject.SetActive(true);
            var start = pack.Transform.LocalPosition;
            var slide = pack.Transform.LocalMoveTo(start - new Vector3(TolvicConst.SCR_WIDTH, 0, 0), 0.3f).Ease(Ease.InBack);
            yield return Wait.Until(() => slide.IsComplete || !slide.IsActive);
        }
        SoundManager.Play(SoundName.BGM_GAME, true, true);
        Flow.EnterLevel(0);
        if (pack != null)
            pack.Transform.LocalPosition = Vector3.Zero;
        game.SetGameButtonMove(1);
        Done();
    }
}
