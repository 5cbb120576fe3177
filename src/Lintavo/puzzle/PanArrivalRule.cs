namespace Lintavo.Puzzle;

/// <summary>The first matching row of the level-start table decides what follows the wheel's arrival.</summary>
public static class PanArrivalRule
{
    public const int ThirdLevelId = 10102;

    /// <param name="courseIndex">the main tutorial step</param>
    /// <param name="levelId">the level in play</param>
    /// <param name="needLetter">a need-letter level with a marked letter</param>
    /// <param name="uncollectedCoins">the level still holds a coin cell to collect</param>
    /// <param name="pickUnlocked">the pick control is unlocked</param>
    /// <param name="needCoachShown">the need-letter coach has been shown (<c>specialCourseIdx3</c> ≠ 0)</param>
    /// <param name="skinBadgeDue">the new-skin badge is due</param>
    /// <param name="themeCourseIdx">the skin tutorial state</param>
    public static PanArrival Decide(int courseIndex, int levelId, bool needLetter, bool uncollectedCoins, bool pickUnlocked,
        bool needCoachShown, bool skinBadgeDue, int themeCourseIdx)
    {
        if (courseIndex is 0 or 1 or 2)
            return PanArrival.Tutorial;
        if (levelId == ThirdLevelId && courseIndex is 4 or 5)
            return PanArrival.Tutorial;
        if (courseIndex == TolvicConst.COURSE_GOLD_TIPS && !needLetter && uncollectedCoins)
            return PanArrival.Tutorial;
        if (courseIndex == TolvicConst.COURSE_PICK_BUTTON && !needLetter && pickUnlocked)
            return PanArrival.Tutorial;
        if (needLetter && !needCoachShown)
            return PanArrival.NeedLetterCoach;
        if (needLetter)
            return PanArrival.NeedLetterBanner;
        if (skinBadgeDue && themeCourseIdx is -1 or 0)
            return PanArrival.SkinPanel;
        return PanArrival.Offers;
    }
}
