using System.Collections;
using System.Numerics;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// The nine screen transitions. Each clears the re-entry flag at its end.
public partial class TolvicGame
{
    // Runs the cut-scene: the covered moment and the end each call their step once. Without a cut-scene in the
    // scene both steps run at once, so no transition can hang on it.
    private void PlayCross(Action covered, Action over)
    {
        var cross = ui.crossAnim;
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
        ApplySceneSkin();
        SetGameButtonMove(0);
        // The board waits off-screen (the daily game plays pack 0 of its theme) until the level brings it in.
        gameBox?.InitBox(gameKind == TolvicConst.GAME_KIND_DAILY ? 0 : selectPack);
    }

    public IEnumerator AnimationMenuToGame()
    {
        yield return null;
        PrepareGameScreen();
        SoundManager.Play(SoundName.BGM_GAME, true, true);
        PlayCross(() =>
        {
            // The wheel and the board only roll in on a screen that is shown.
            GetUI("Game")?.GameObject.SetActive(true);
            EnterLevel(1);
        }, () =>
        {
            SetGameButtonMove(1);
            blnAnimationToNext = false;
        });
    }

    public IEnumerator AnimationPackToLevel()
    {
        yield return null;
        blnAnimationToNext = false;
    }

    public IEnumerator AnimationLevelToPack()
    {
        yield return null;
        blnAnimationToNext = false;
    }

    public IEnumerator AnimationLevelToGame()
    {
        ResetBoardForNext();
        PrepareGameScreen();
        GetUI("Game")?.GameObject.SetActive(true);
        var closing = CloseLevelMap(false);
        if (closing != null)
            yield return closing;
        yield return null;
        HideLevelMap();
        SoundManager.Play(SoundName.BGM_GAME, true, true);
        EnterLevel(0);
        SetGameButtonMove(1);
        blnAnimationToNext = false;
    }

    public IEnumerator AnimationGameToLevel()
    {
        var opening = OpenLevelMap(selectTheme, selectPack);
        if (opening == null && !IsLevelMapShown())
        {
            // No level map in this scene: the way back leads to the menu instead of a stopped game.
            yield return ToMenu(closeLevelMap: false);
            yield break;
        }
        SoundManager.Play(SoundName.BGM_MINIGAME, true, true);
        Cuting.SetRaycast(true);
        ChangeTimeState(false);
        CommManager.SetAllHide();
        if (opening != null)
            yield return opening;
        yield return null;
        Cuting.SetRaycast(false);
        blnAnimationToNext = false;
    }

    public IEnumerator AnimationPackToMenu() => ToMenu(closeLevelMap: true);

    public IEnumerator AnimationGameToMenu() => ToMenu(closeLevelMap: false);

    private IEnumerator ToMenu(bool closeLevelMap)
    {
        ChangeTimeState(false);
        Cuting.SetRaycast(true);
        yield return null;
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        PlayCross(() =>
        {
            ui.menu?.ResetUI();
            if (closeLevelMap)
                HideLevelMap();
            SetStatus(TolvicConst.MENU, 0);
        }, () =>
        {
            Cuting.SetRaycast(false);
            ui.menu?.Play();
            blnAnimationToNext = false;
        });
    }

    public IEnumerator AnimationGameToPack()
    {
        Cuting.SetRaycast(true);
        SoundManager.Play(SoundName.BGM_MINIGAME, true, true);
        if (overPackId > 0)
        {
            PackData.GetPosById(overPackId, out themeOverIdx, out packOverIdx);
            var pack = GetThemeData(themeOverIdx) is { } t && packOverIdx >= 0 && packOverIdx < t.arrPack.Count
                ? t.arrPack[packOverIdx]
                : null;
            backPackKind = pack?.IsCoins ?? 0;
            if (backPackKind == 1)
                SetRankUpCoins(TolvicConst.COMPLETE_THEME_COIN);
            if (pack != null)
                pack.IsCoins = 3;
        }
        var opened = OpenLevelMapUnlock(selectTheme, selectPack);
        yield return null;
        if (!opened)
        {
            // No level map in this scene: the newly unlocked level theme starts at once.
            StartSelectedLevel();
        }
        Cuting.SetRaycast(false);
        backPackKind = 0;
        blnAnimationToNext = false;
    }

    public IEnumerator AnimationPackToGame()
    {
        PrepareGameScreen();
        GetUI("Game")?.GameObject.SetActive(true);
        var pack = GetUINamed("Pack");
        if (pack != null)
        {
            pack.GameObject.SetActive(true);
            var start = pack.Transform.LocalPosition;
            var slide = pack.Transform.LocalMoveTo(start - new Vector3(TolvicConst.SCR_WIDTH, 0, 0), 0.3f).Ease(Ease.InBack);
            yield return Wait.Until(() => slide.IsComplete || !slide.IsActive);
        }
        SoundManager.Play(SoundName.BGM_GAME, true, true);
        EnterLevel(0);
        if (pack != null)
            pack.Transform.LocalPosition = Vector3.Zero;
        SetGameButtonMove(1);
        blnAnimationToNext = false;
    }
}
