/*
 * Carries out the game controller's partial hooks by passing each call to the progression screen
 * that handles it. A screen may be absent, and its calls are then skipped. Hooks with a result
 * report it through a ref parameter: a flag, or a coroutine that the caller has to run to wait for
 * the animation. The skin hooks read the saved skin state before they use it.
 */
using System.Collections;
using Lintavo.Engine.Tweens;
using Lintavo.Progression;

namespace Lintavo.Puzzle;

// The progression screens the controller holds, and the controller's hand-overs to them.
public partial class TolvicGame
{
    /// <summary>The level map.</summary>
    public NLevelList? nLevelList;

    public partial class UI
    {
        public CourseBack? course;
        public ThemeListUI? themeListUI;
        public UIThemeList? uiThemeList;
        public UIPackList? packList;
        public UILevelList? levelList;
        public ChangeTitles? changeTitles;
    }

    partial void CoachShow(int kind, int step, ref bool shown)
    {
        var coach = ui.course;
        // The flag tells only that a coach exists; it does not depend on kind or step.
        shown = coach != null;
        switch (kind)
        {
            case 0: coach?.SetCourseShow(step); break;
            case 1: coach?.SetExtraShow(step); break;
            case 2: coach?.SetTimeShow(step); break;
            case 3: coach?.SetDailyShow(step); break;
            case 4: coach?.SetChallengeShow(step); break;
            case 5: coach?.SetPackShow(step, coach.tempLightRect, 0f); break;
            case 6: coach?.SetSpecial3Show(step); break;
            case 7: coach?.SetThemeShow(step); break;
            case 8: coach?.SetMenuBonusShow(step); break;
        }
    }

    partial void CoachHide() => ui.course?.SetUIHide();

    partial void CloseRankUp() => ui.rankUp?.OnClose();

    partial void SetRankUpCoins(int coins)
    {
        if (ui.rankUp != null)
            ui.rankUp.addCoins = coins;
    }

    // With the level tree in place: the map's rows, the skin cards and the skin-price bar at the star total.
    partial void BuildLevelMap()
    {
        nLevelList?.InitList();
        // The save is read before the cards are set up, since they ask for ownership and price.
        // Later calls return at once, so the order against ThemeManager's own OnStart does not
        // matter.
        ThemeManager.ins?.ReadSave();
        ui.themeListUI?.Init();
        ui.gameOver?.InitFill(true, gamePoints);
    }

    partial void ApplySceneSkin()
    {
        // Until the save is read gameThemeIdx is 0, and SetGameTheme would apply skin 0 whatever
        // the player had chosen.
        ThemeManager.ins?.ReadSave();
        ThemeManager.ins?.SetGameTheme();
    }

    partial void OpenSkinCarouselFrom(string source) => ui.themeListUI?.OpenThemeList(source);

    partial void OpenLevelMapAt(int theme, int pack, ref IEnumerator? opening)
    {
        // InitOpen runs right here; only the wait for its tween is left to the coroutine. Without
        // a map, opening keeps the caller's value.
        if (nLevelList != null)
            opening = WaitFor(nLevelList.InitOpen(theme, pack, 1));
    }

    partial void CloseLevelMapAnim(bool withOwnStep, ref IEnumerator? closing)
    {
        // A hidden map has nothing to close, so closing is left as it was.
        if (nLevelList is { Active: true } map)
            closing = WaitFor(map.CloseAnim(withOwnStep));
    }

    partial void OpenLevelMapOnUnlock(int theme, int pack, ref bool opened)
    {
        if (nLevelList == null)
            return;
        // The tween is dropped here, so the caller learns that the map opened but gets nothing to
        // wait for.
        nLevelList.InitOpen(theme, pack, 0);
        opened = true;
    }

    partial void HideLevelMap()
    {
        var map = nLevelList;
        if (map == null)
            return;
        map.Reset();
        if (map.scrollRect != null)
            map.scrollRect.Enabled = false;
        map.Active = false;
    }

    partial void LevelMapShown(ref bool shown) => shown = nLevelList is { Active: true };

    partial void OpenLevelComplete(LevelData ld, int theme, int pack, int level, int addPoints, ref bool opened)
    {
        var over = ui.gameOver;
        // opened is left untouched here, so the caller can tell that no screen took over.
        if (over == null)
            return;
        over.Active = true;
        over.SetGameOver(ld, theme, pack, level, addPoints);
        opened = true;
    }

    /// <summary>Waits for a screen's animation to end (at most 3 seconds, so a lost tween never holds a transition).</summary>
    private IEnumerator WaitFor(TweenHandle? tween)
    {
        // An iterator's body starts with its first step, so the limit counts from when the
        // coroutine runs, not from the call. A null tween ends the wait at once.
        var limit = Time.Time + 3f;
        while (tween is { IsActive: true, IsComplete: false } && Time.Time < limit)
            yield return null;
    }
}
