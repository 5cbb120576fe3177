using System.Collections;

namespace Lintavo.Puzzle;

// Points where the controller hands over to the tutorial coach, the level map, the skins and the level-complete
// screen; the progression screens implement them in their own folder. The internal wrappers let the controller's
// owned classes use them; a scene without those screens takes the fallback written next to the call.
public partial class TolvicGame
{
    /// <summary>The coach shows a step; <paramref name="shown"/> stays false when no coach is in the scene.</summary>
    partial void CoachShow(int kind, int step, ref bool shown);

    partial void CoachHide();

    partial void CloseRankUp();

    partial void SetRankUpCoins(int coins);

    partial void BuildLevelMap();

    partial void ApplySceneSkin();

    partial void OpenSkinCarouselFrom(string source);

    /// <summary>The skin carousel, opened from the pause menus with the place name <paramref name="source"/>.</summary>
    public void OpenSkinCarousel(string source) => OpenSkinCarouselFrom(source);

    partial void OpenLevelMapAt(int theme, int pack, ref IEnumerator? opening);

    partial void CloseLevelMapAnim(bool withOwnStep, ref IEnumerator? closing);

    partial void OpenLevelMapOnUnlock(int theme, int pack, ref bool opened);

    partial void HideLevelMap();

    partial void LevelMapShown(ref bool shown);

    /// <summary>Opens the level-complete screen; <paramref name="opened"/> false leaves the going-on to the controller.</summary>
    partial void OpenLevelComplete(LevelData ld, int theme, int pack, int level, int addPoints, ref bool opened);

    internal IEnumerator? OpenLevelMap(int theme, int pack)
    {
        IEnumerator? opening = null;
        OpenLevelMapAt(theme, pack, ref opening);
        return opening;
    }

    internal IEnumerator? CloseLevelMap(bool withOwnStep)
    {
        IEnumerator? closing = null;
        CloseLevelMapAnim(withOwnStep, ref closing);
        return closing;
    }

    internal bool OpenLevelMapUnlock(int theme, int pack)
    {
        var opened = false;
        OpenLevelMapOnUnlock(theme, pack, ref opened);
        return opened;
    }

    internal bool IsLevelMapShown()
    {
        var shown = false;
        LevelMapShown(ref shown);
        return shown;
    }

    internal void ApplySkin() => ApplySceneSkin();

    /// <summary>The coach shows a step; false when no coach is in the scene.</summary>
    internal bool ShowCoachStep(int kind, int step)
    {
        var shown = false;
        CoachShow(kind, step, ref shown);
        return shown;
    }

    internal void HideCoach() => CoachHide();

    internal bool OpenCompleteScreen(LevelData ld, int theme, int pack, int level, int addPoints)
    {
        var opened = false;
        OpenLevelComplete(ld, theme, pack, level, addPoints, ref opened);
        return opened;
    }

    internal void CloseRankUpPopup() => CloseRankUp();

    internal void BuildMap() => BuildLevelMap();

    internal void HideMap() => HideLevelMap();

    internal void SetRankUpReward(int coins) => SetRankUpCoins(coins);

    internal void SetStarCounters()
    {
        UpdateGameStar(false);
        gameStar?.SetStaticNumber(gamePoints);
        themeStar?.SetStaticNumber(gamePoints);
    }
}
