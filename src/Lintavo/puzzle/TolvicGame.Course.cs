using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// Which tutorial step is due and what ends it; see TutorialSteps.
public partial class TolvicGame
{
    private TutorialSteps? _tutorial;

    public TutorialSteps Tutorial => _tutorial ??= new TutorialSteps(this);

    /// <summary>The coach shows main step <see cref="courseIndex"/>.</summary>
    public void SetCourseShow() => Tutorial.SetCourseShow();

    private void ShowCoach(int kind, int step) => Tutorial.ShowCoach(kind, step);

    public void SetCourseHide() => CoachHide();

    public void SetOtherCousreHide() => CoachHide();

    public void SetPackCourseHide() => CoachHide();

    /// <summary>The need-letter lesson (coach kind 6) when such a level starts for the first time.</summary>
    public void SetNeedLetterCourseShow() => Tutorial.SetNeedLetterCourseShow();

    /// <summary>Kind 2 the timed level, 3 the daily game, 8 the menu's bonus game; other kinds nothing.</summary>
    public void SetOtherCousreShow(int k, int idx) => Tutorial.SetOtherCousreShow(k, idx);

    /// <summary>The coach's continue button on the main tutorial.</summary>
    public void OnCloseCourse() => Tutorial.OnCloseCourse();

    /// <summary>The coach's continue button on the bonus-word lesson.</summary>
    public void OnCloseExtraCourse() => Tutorial.OnCloseExtraCourse();

    /// <summary>The end of a side tutorial of coach kind <paramref name="k"/>.</summary>
    public void OnCloseOtherCourse(int k) => Tutorial.OnCloseOtherCourse(k);

    public void SetPackCourseIdx() => Tutorial.SetPackCourseIdx();

    /// <summary>A pick made, or the pick overlay closed, ends the pick step.</summary>
    public void SetNextCourse() => Tutorial.SetNextCourse();

    /// <summary>Step 0 of the scene-skin tutorial on the radial menu's skin button.</summary>
    public void ShowSkinCourse(GameObject skinButton) => Tutorial.ShowSkinCourse(skinButton);
}
