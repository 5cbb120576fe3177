using System.Numerics;
using Lintavo.Puzzle;
using Lintavo.Shop;

namespace Lintavo.Challenge;

// The coached first levels: two swaps on level 0, two on level 1 and a free magic word on level 8.
public partial class CGameManager
{
    /// <summary>Steps that coach a swap on the level now on the board.</summary>
    private bool IsCoachedLevel => IsCoached(courseIndex, selectLevel);

    private static bool IsCoached(int course, int level) =>
        (course == ConstManager.CGame_Course_0 && level == 0) || (course == ConstManager.CGame_Course_1 && level == 1);

    private bool IsSwapStep =>
        (courseIndex == ConstManager.CGame_Course_0 && selectLevel == 0)
        || (courseIndex is ConstManager.CGame_Course_1 or ConstManager.CGame_Course_2 && selectLevel == 1);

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
        if (CourseTiles(cidx, gameData.IsNewLevel) is not var (a, b))
            return;
        if (a < listItemUse.Count && b < listItemUse.Count)
        {
            listCourseItem.Add(listItemUse[a]);
            listCourseItem.Add(listItemUse[b]);
        }
    }

    public bool CanTouchOnCourse(CGameItem item) => !IsSwapStep || listCourseItem.Contains(item);

    private IReadOnlyList<Vector3> CourseRestPoints() => [.. listCourseItem.Select(i => i.originalPoint)];

    private void HookCoach()
    {
        if (TolvicGame.ins?.ui.course is not { } coach)
            return;
        coach.challengeBoard = childParent;
        coach.challengeTiles = CourseRestPoints;
        coach.challengePick = btnPick;
    }

    /// <summary>At the end of a move-in: the coach for this level's step, when there is one.</summary>
    private bool ShowCourseAtMoveIn()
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

    /// <summary>The coached magic word of level 8, which costs nothing.</summary>
    private bool IsFreeMagicStep => courseIndex == ConstManager.CGame_Course_3 && selectLevel == course3Level;

    public const string FreeText = "Free";

    /// <summary>The magic-word button's price: "Free" while the coach offers it for nothing, else its own.</summary>
    private void ShowMagicPrice()
    {
        if (magicWordBtn is not { } button)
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
    private void AdvanceCourseOnDrop()
    {
        var coach = TolvicGame.ins?.ui.course;
        if (courseIndex == ConstManager.CGame_Course_2 && selectLevel == 1)
        {
            coach?.SetUIHide();
            courseIndex = ConstManager.CGame_Course_3;
        }
        else if (courseIndex == ConstManager.CGame_Course_1 && selectLevel == 1)
        {
            courseIndex = ConstManager.CGame_Course_2;
            GetCourseItems(courseIndex);
            coach?.UpdateChallengeMouseMove(courseIndex);
        }
        else if (courseIndex == ConstManager.CGame_Course_0 && selectLevel == 0)
        {
            coach?.SetUIHide();
            courseIndex = ConstManager.CGame_Course_1;
        }
    }
}
