using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// Which tutorial step is due and what ends it; the coach draws them. Lifted controls go back to their parents
// with their "Guide" mark hidden when a step ends.
public partial class TolvicGame
{
    /// <summary>The coach shows main step <see cref="courseIndex"/>.</summary>
    public void SetCourseShow() => ShowCoach(0, courseIndex);

    // The coach holds the input blocker while it shows; with no coach in the scene nothing would lower it.
    private void ShowCoach(int kind, int step)
    {
        var shown = false;
        CoachShow(kind, step, ref shown);
        if (!shown)
            Cuting.SetRaycast(false);
    }

    public void SetCourseHide() => CoachHide();

    public void SetOtherCousreHide() => CoachHide();

    public void SetPackCourseHide() => CoachHide();

    /// <summary>The need-letter lesson (coach kind 6) when such a level starts for the first time.</summary>
    public void SetNeedLetterCourseShow() => ShowCoach(6, 0);

    /// <summary>Kind 2 the timed level, 3 the daily game, 8 the menu's bonus game; other kinds nothing.</summary>
    public void SetOtherCousreShow(int k, int idx)
    {
        if (k is 2 or 3 or 8)
            ShowCoach(k, idx);
    }

    /// <summary>The coach's continue button on the main tutorial.</summary>
    public void OnCloseCourse()
    {
        if (courseIndex == TolvicConst.COURSE_PICK_BUTTON)
        {
            courseIndex = TolvicConst.COURSE_LEN;
            RestoreLifted("BtnPanPick");
            CoachHide();
            SaveGame();
        }
        if (courseIndex is TolvicConst.COURSE_HELLO or TolvicConst.COURSE_HINT1_BUTTON or TolvicConst.COURSE_GOLD_TIPS)
        {
            CoachHide();
            courseIndex++;
            SaveGame();
            if (courseIndex == TolvicConst.COURSE_HE && IsFirstLevelInPlay())
                SetCourseShow();
        }
        if (courseIndex == TolvicConst.COURSE_CHANGE_BUTTON)
        {
            courseIndex = TolvicConst.COURSE_GOLD_TIPS;
            RestoreLifted("BtnPanTips");
            RestoreLifted("BtnPanOrder");
            CoachHide();
            SaveGame();
        }
    }

    /// <summary>The coach's continue button on the bonus-word lesson.</summary>
    public void OnCloseExtraCourse()
    {
        if (isFirstExtra == 0)
        {
            // The lesson closed: the jar's letters fly on.
            SetFlyCharStatus(false);
            RestoreLifted("BtnGameExtra");
        }
        CoachHide();
        isFirstExtra += 2;
        SaveGame();
    }

    /// <summary>The end of a side tutorial of coach kind <paramref name="k"/>.</summary>
    public void OnCloseOtherCourse(int k)
    {
        CoachHide();
        switch (k)
        {
            case 2:
                timeCourseIdx++;
                break;
            case 3:
                dailyCourseIdx++;
                break;
            case 6:
                specialCourseIdx3++;
                break;
            case 7:
                if (ui.gameSettingUi?.SkinButton is { } skin)
                    Restore(skin);
                themeCourseIdx += 2;
                break;
        }
        SaveGame();
    }

    public void SetPackCourseIdx()
    {
        if (packCourseIdx != 0)
            return;
        packCourseIdx = 1;
        SaveGame();
        CoachHide();
    }

    /// <summary>A pick made, or the pick overlay closed, ends the pick step.</summary>
    public void SetNextCourse()
    {
        if (courseIndex != TolvicConst.COURSE_PICK_CHAR)
            return;
        CoachHide();
        courseIndex = TolvicConst.COURSE_LEN;
    }

    /// <summary>Step 0 of the scene-skin tutorial on the radial menu's skin button.</summary>
    public void ShowSkinCourse(GameObject skinButton) => ShowCoach(7, 0);

    private bool IsFirstLevelInPlay() =>
        nowLevelData != null && nowLevelData.id == LevelData.GetLevelID(0, 0, 0);

    private void RestoreLifted(string buttonName)
    {
        foreach (var b in listButton)
        {
            if (b != null && b.Name == buttonName)
            {
                Restore(b);
                return;
            }
        }
    }

    private static void Restore(GameObject control)
    {
        control.GetComponent<ChangeParent>()?.ResetParent();
        control.Transform.Find("Guide")?.GameObject.SetActive(false);
        if (control.GetComponent<Button>() is { } button)
            button.Interactable = true;
    }
}
