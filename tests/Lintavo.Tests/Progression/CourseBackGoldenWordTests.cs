/*
 * Makes the first word of the current level golden, opens the golden-word lesson and checks that
 * the bubble's world rectangle contains none of that word's cell positions.
 */
using System.Numerics;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;

namespace Lintavo.Tests.Progression;

/// <summary>The golden-word lesson inside the real game scene.</summary>
[Collection(SingletonCollection.Name)]
public sealed class CourseBackGoldenWordTests
{
    [Fact]
    public void The_golden_word_lesson_leaves_the_word_in_view()
    {
        using var f = new GameSceneFixture().Start();
        var coach = f.Game.ui.course!;
        var info = f.Game.currentLevelInfo!;
        // The level's own golden cells are replaced by every cell of word 0, so the lesson
        // certainly has something to show and the test knows which word it is.
        info.arrGoldx.Clear();
        info.arrGoldy.Clear();
        for (var k = 0; k < info.arrOrgWord[0].Length; k++)
        {
            info.arrGoldx.Add(info.GetWordX(0, k));
            info.arrGoldy.Add(info.GetWordY(0, k));
        }
        coach.SetCourseShow(TolvicConst.COURSE_GOLD_TIPS);
        Assert.True(coach.Active);
        var bubble = coach.BubbleWorldRect()!.Value;
        var word = f.Game.listWord.Find(w => w.wordIdx == 0)!;
        // Without this the loop below would pass on an empty word.
        Assert.NotEmpty(word.listChars);
        foreach (var cell in word.listChars)
        {
            var p = cell.Transform.Position;
            Assert.False(bubble.Contains(new Vector2(p.X, p.Y)), $"bubble {bubble} covers the cell at {p}");
        }
    }
}
