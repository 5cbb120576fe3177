using Lintavo.Puzzle.Hints;
using Lintavo.Puzzle.Swipe;
using Lintavo.Puzzle.Wheel;

namespace Lintavo.Puzzle;

// Stand-ins for members of the controller's core (start-up, screens, completion, tutorial) that the play surface
// calls: the screen holder, the per-frame hook, the completion routine and the dialog test.
public partial class TolvicGame
{
    /// <summary>The holder of the screens' components (the core fills every field; these are the game screen's).</summary>
    public partial class UI
    {
        public UIGame? game;
        public TolvicPan? gamePan;
        public TolvicLine? gameLine;
        public UINGamePick? nGamePick;
    }

    /// <summary>The core's per-frame update runs the swipe first.</summary>
    protected override void OnUpdate() => UpdateSwipe();

    /// <summary>The completion routine (the core's); here it only stops the level clock.</summary>
    public System.Collections.IEnumerator SetGameOver()
    {
        ChangeTimeState(false);
        yield break;
    }

    /// <summary>Whether a dialog covers the game screen (the dialog framework's).</summary>
    public bool DialogOpen() => false;

    /// <summary>The coach shows main step <c>courseIndex</c> (the tutorial's).</summary>
    public void SetCourseShow()
    {
    }

    /// <summary>Hides the coach (the tutorial's).</summary>
    public void SetCourseHide()
    {
    }

    /// <summary>Ends the pick tutorial step (the tutorial's).</summary>
    public void SetNextCourse() => courseIndex++;

    /// <summary>The need-letter level's coach (the tutorial coach's).</summary>
    public void SetNeedLetterCourseShow()
    {
    }

    /// <summary>Whether the new-skin badge is due (the skin model's).</summary>
    public bool NewSkinDue() => false;

    /// <summary>The in-game settings panel (the pause menu's).</summary>
    public void OpenGameSettings()
    {
    }

    /// <summary>Pending or new limited-time offers, else the remove-ads reminder (the shop's).</summary>
    public void CheckLevelOffers()
    {
    }
}
