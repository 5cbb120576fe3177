using System.Numerics;
using Lintavo.Puzzle;
using Lintavo.Shop;

namespace Lintavo.Challenge;

/// <summary>
/// The coached first levels: two swaps on level 0, two on level 1 and a free magic word on level 8. The step is not
/// saved: it follows from the frontier the mode starts at and carries on within the run.
/// </summary>
public sealed class ChallengeCoach(CGameManager cg)
{
    public const int course3Level = 8;
    public const string FreeText = "Free";

    /// <summary>-1 none, 0 to 3 the step to run, 4 finished.</summary>
    public int courseIndex = -1;

    /// <summary>The two tiles of the step in play, the only ones the player may touch during a coached swap.</summary>
    public readonly List<CGameItem> listCourseItem = [];

    /// <summary>The step a run starts at from its frontier.</summary>
    public static int StartStep(int frontier) => frontier switch
    {
        0 => ConstManager.CGame_Course_0,
        1 => ConstManager.CGame_Course_1,
        course3Level => ConstManager.CGame_Course_3,
        _ => -1,
    };

    /// <summary>Steps that coach a swap on the level now on the board.</summary>
    public bool IsCoachedLevel => IsCoached(courseIndex, cg.selectLevel);

    public static bool IsCoached(int course, int level) =>
        (course == ConstManager.CGame_Course_0 && level == 0) || (course == ConstManager.CGame_Course_1 && level == 1);

    private bool IsSwapStep =>
        (courseIndex == ConstManager.CGame_Course_0 && cg.selectLevel == 0)
        || (courseIndex is ConstManager.CGame_Course_1 or ConstManager.CGame_Course_2 && cg.selectLevel == 1);

    /// <summary>The coached magic word of level 8, which costs nothing.</summary>
    public bool IsFreeMagicStep => courseIndex == ConstManager.CGame_Course_3 && cg.selectLevel == course3Level;

    /// <summary>The two tiles of a coached step (board indexes from the table; titled levels shift step 0 and 2).</summary>
    public static (int A, int B)? CourseTiles(int step, bool titled) => step switch
    {
        ConstManager.CGame_Course_0 => titled ? (1, 3) : (0, 3),
        ConstManager.CGame_Course_1 => (0, 3),
        ConstManager.CGame_Course_2 => titled ? (4, 5) : (2, 3),
        _ => null,
    };

    public void GetCourseItems(int cidx)
    {
        listCourseItem.Clear();
        if (CourseTiles(cidx, cg.gameData.IsNewLevel) is not var (a, b))
            return;
        var tiles = cg.listItemUse;
        if (a < tiles.Count && b < tiles.Count)
        {
            listCourseItem.Add(tiles[a]);
            listCourseItem.Add(tiles[b]);
        }
    }

    public bool CanTouchOnCourse(CGameItem item) => !IsSwapStep || listCourseItem.Contains(item);

    private IReadOnlyList<Vector3> CourseRestPoints() => [.. listCourseItem.Select(i => i.originalPoint)];

    private void HookCoach()
    {
        if (TolvicGame.ins?.ui.course is not { } coach)
            return;
        coach.challengeBoard = cg.childParent;
        coach.challengeTiles = CourseRestPoints;
        coach.challengePick = cg.btnPick;
    }

    /// <summary>At the end of a move-in: the coach for this level's step, when there is one.</summary>
    public bool ShowCourseAtMoveIn()
    {
        var coach = TolvicGame.ins?.ui.course;
        if (IsSwapStep && courseIndex != ConstManager.CGame_Course_2)
        {
            GetCourseItems(courseIndex);
            HookCoach();
            coach?.SetChallengeShow(courseIndex);
            return true;
        }
        if (IsFreeMagicStep)
        {
            HookCoach();
            ShowMagicPrice();
            coach?.SetChallengeShow(courseIndex);
            return true;
        }
        return false;
    }

    /// <summary>The free magic word was used: the coach closes and the tutorial is over.</summary>
    public void EndFreeMagic()
    {
        TolvicGame.ins?.ui.course?.SetUIHide();
        courseIndex = 4;
        ShowMagicPrice();
    }

    /// <summary>The magic-word button's price: "Free" while the coach offers it for nothing, else its own.</summary>
    private void ShowMagicPrice()
    {
        if (cg.magicWordBtn is not { } button)
            return;
        button.UpdateUI();
        if (!IsFreeMagicStep)
            return;
        button.countParentObj?.SetActive(false);
        button.priceParentObj?.SetActive(true);
        if (button.priceLabel != null)
            button.priceLabel.Text = FreeText;
    }

    /// <summary>A tile was dropped on another: the coached step moves on.</summary>
    public void AdvanceCourseOnDrop()
    {
        var coach = TolvicGame.ins?.ui.course;
        var level = cg.selectLevel;
        if (courseIndex == ConstManager.CGame_Course_2 && level == 1)
        {
            coach?.SetUIHide();
            courseIndex = ConstManager.CGame_Course_3;
        }
        else if (courseIndex == ConstManager.CGame_Course_1 && level == 1)
        {
            courseIndex = ConstManager.CGame_Course_2;
            GetCourseItems(courseIndex);
            coach?.UpdateChallengeMouseMove(courseIndex);
        }
        else if (courseIndex == ConstManager.CGame_Course_0 && level == 0)
        {
            coach?.SetUIHide();
            courseIndex = ConstManager.CGame_Course_1;
        }
    }
}
