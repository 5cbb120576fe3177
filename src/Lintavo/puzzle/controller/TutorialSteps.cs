using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>
/// Which tutorial step is due and what ends it; the coach draws them. Lifted controls go back to their parents with
/// their "Guide" mark hidden when a step ends.
/// </summary>
public sealed class TutorialSteps(TolvicGame game)
{
    /// <summary>The coach shows main step <see cref="TolvicGame.courseIndex"/>.</summary>
    public void SetCourseShow() => ShowCoach(0, game.courseIndex);

    // The coach holds the input blocker while it shows; with no coach in the scene nothing would lower it.
    public void ShowCoach(int kind, int step)
    {
        if (!game.ShowCoachStep(kind, step))
            Cuting.SetRaycast(false);
    }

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
        if (game.courseIndex == TolvicConst.COURSE_PICK_BUTTON)
        {
            game.courseIndex = TolvicConst.COURSE_LEN;
            RestoreLifted("BtnPanPick");
            game.HideCoach();
            game.SaveGame();
        }
        if (game.courseIndex is TolvicConst.COURSE_HELLO or TolvicConst.COURSE_HINT1_BUTTON or TolvicConst.COURSE_GOLD_TIPS)
        {
            game.HideCoach();
            game.courseIndex++;
            game.SaveGame();
            if (game.courseIndex == TolvicConst.COURSE_HE && IsFirstLevelInPlay())
                SetCourseShow();
        }
        if (game.courseIndex == TolvicConst.COURSE_CHANGE_BUTTON)
        {
            game.courseIndex = TolvicConst.COURSE_GOLD_TIPS;
            RestoreLifted("BtnPanTips");
            RestoreLifted("BtnPanOrder");
            game.HideCoach();
            game.SaveGame();
        }
    }

    /// <summary>The coach's continue button on the bonus-word lesson.</summary>
    public void OnCloseExtraCourse()
    {
        if (game.isFirstExtra == 0)
        {
            // The lesson closed: the jar's letters fly on, and the bonus word's line, held while it showed, goes.
            game.SetFlyCharStatus(false);
            RestoreLifted("BtnGameExtra");
            game.ui.gameLine?.ShowOrg();
        }
        game.HideCoach();
        game.isFirstExtra += 2;
        game.SaveGame();
    }

    /// <summary>The end of a side tutorial of coach kind <paramref name="k"/>.</summary>
    public void OnCloseOtherCourse(int k)
    {
        game.HideCoach();
        switch (k)
        {
            case 2:
                game.timeCourseIdx++;
                break;
            case 3:
                game.dailyCourseIdx++;
                break;
            case 6:
                game.specialCourseIdx3++;
                break;
            case 7:
                if (game.ui.gameSettingUi?.SkinButton is { } skin)
                    Restore(skin);
                game.themeCourseIdx += 2;
                break;
        }
        game.SaveGame();
    }

    public void SetPackCourseIdx()
    {
        if (game.packCourseIdx != 0)
            return;
        game.packCourseIdx = 1;
        game.SaveGame();
        game.HideCoach();
    }

    /// <summary>A pick made, or the pick overlay closed, ends the pick step.</summary>
    public void SetNextCourse()
    {
        if (game.courseIndex != TolvicConst.COURSE_PICK_CHAR)
            return;
        game.HideCoach();
        game.courseIndex = TolvicConst.COURSE_LEN;
    }

    /// <summary>Step 0 of the scene-skin tutorial on the radial menu's skin button.</summary>
    public void ShowSkinCourse(GameObject skinButton) => ShowCoach(7, 0);

    private bool IsFirstLevelInPlay() =>
        game.nowLevelData != null && game.nowLevelData.id == LevelData.GetLevelID(0, 0, 0);

    private void RestoreLifted(string buttonName)
    {
        foreach (var b in game.listButton)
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
