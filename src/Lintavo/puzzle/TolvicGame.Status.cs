using System.Collections;
using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// Screen states, their entry points and the next level (ScreenFlow); the nine transitions (ScreenTransitions).
public partial class TolvicGame
{
    private ScreenFlow? _flow;
    private ScreenTransitions? _transitions;

    public ScreenFlow Flow => _flow ??= new ScreenFlow(this);

    public ScreenTransitions Transitions => _transitions ??= new ScreenTransitions(this);

    /// <summary>The screen state, a <see cref="TolvicConst"/> state.</summary>
    public int gameStatus { get => Flow.gameStatus; set => Flow.gameStatus = value; }

    /// <summary>A screen transition runs; entry points ignore presses meanwhile.</summary>
    public bool blnAnimationToNext { get => Flow.blnAnimationToNext; set => Flow.blnAnimationToNext = value; }

    public int gameKind { get => Flow.gameKind; set => Flow.gameKind = value; }

    public int gameQuitKind { get => Flow.gameQuitKind; set => Flow.gameQuitKind = value; }

    public bool showPlayAnim { get => Flow.showPlayAnim; set => Flow.showPlayAnim = value; }

    public int backPackKind { get => Flow.backPackKind; set => Flow.backPackKind = value; }

    public int themeOverIdx { get => Flow.themeOverIdx; set => Flow.themeOverIdx = value; }

    public int packOverIdx { get => Flow.packOverIdx; set => Flow.packOverIdx = value; }

    /// <summary>Sets the state and shows its root screen (<paramref name="kind"/> has no effect).</summary>
    public void SetStatus(int status, int kind = 0) => Flow.SetStatus(status);

    public string GetStatusName() => ScreenFlow.StatusName(gameStatus);

    /// <summary>Hides every active root screen whose name differs from <paramref name="name"/>.</summary>
    public void SetUIShow(bool show, string name)
    {
        foreach (var r in arrUI)
        {
            if (r != null && r.GameObject.ActiveSelf && r.GameObject.Name != name)
                r.GameObject.SetActive(show);
        }
    }

    /// <summary>Starts transition <paramref name="kind"/> (0 to 8) without checking the re-entry flag, but marking it.</summary>
    public void AnimationToNextStatus(int kind) => Flow.Start(kind);

    private bool BeginTransition(int kind) => Flow.Begin(kind);

    // Kept for the controller's other parts: the cut-scene and the way back to the menu.
    private void PlayCross(Action covered, Action over) => Transitions.PlayCross(covered, over);

    private IEnumerator ToMenu(bool closeLevelMap) => Transitions.ToMenu(closeLevelMap);

    public void OnMenuPlay() => Flow.MenuPlay();

    public void OnLevelSelect(int levelIdx) => Flow.LevelSelect(levelIdx);

    public void OnPackSelect(int themeIdx, int packIdx) => Flow.PackSelect(themeIdx, packIdx);

    public void OnBackLevel() => Flow.BackLevel();

    public void OnGameToBack() => Flow.Begin(TolvicConst.GAME_TO_PACK);

    public void OnQuitMenu() => Flow.QuitMenu();

    public void OnBackMenu() => Flow.Begin(TolvicConst.PACK_TO_MENU);

    /// <summary>The level map's way back into a game screen left empty by a finished level: the level to play next.</summary>
    public void OnPlayOnFromLevelMap() => Flow.PlayOnFromLevelMap();

    /// <summary>The game screen holds no level to play (its buttons went out with the finished level's board).</summary>
    public bool GameScreenEmpty => gameStatus == TolvicConst.GAME && Buttons.Away;

    public void OnBackPack() => Flow.Begin(TolvicConst.LEVEL_TO_PACK);

    public void PlayNext() => Flow.PlayNext();

    public void PlayAgain() => Flow.PlayWithAds(2);

    public void PlaySpecial() => Flow.PlayWithAds(1);

    public void PassSpecial() => Flow.PlayWithAds(0);

    /// <summary>Goes on to the next level (kind 0 or 1) or replays the selected one (kind 2).</summary>
    public void PlayGame(int kind) => Flow.PlayGame(kind);

    private void StartSelectedLevel() => Flow.StartSelectedLevel();

    private void EnterLevel(int kind) => Flow.EnterLevel(kind);

    public void AllLevelComplete() => Flow.AllLevelComplete();

    public void SetToNewestLevel() => Flow.SetToNewestLevel();

    public void ResetOverPack() => Flow.ResetOverPack();

    /// <summary>Called when the level-theme popup has closed; nothing follows.</summary>
    public void RankUpOver()
    {
    }

    public IEnumerator AnimationMenuToGame() => Transitions.MenuToGame();

    public IEnumerator AnimationPackToLevel() => Transitions.OneFrame();

    public IEnumerator AnimationLevelToPack() => Transitions.OneFrame();

    public IEnumerator AnimationLevelToGame() => Transitions.LevelToGame();

    public IEnumerator AnimationGameToLevel() => Transitions.GameToLevel();

    public IEnumerator AnimationPackToMenu() => Transitions.ToMenu(closeLevelMap: true);

    public IEnumerator AnimationGameToMenu() => Transitions.ToMenu(closeLevelMap: false);

    public IEnumerator AnimationGameToPack() => Transitions.GameToPack();

    public IEnumerator AnimationPackToGame() => Transitions.PackToGame();
}
