using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Progression;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Progression;

/// <summary>A lesson's buttons are part of its bubble: wherever the bubble goes, they lie inside it.</summary>
[Collection(SingletonCollection.Name)]
public sealed class CoachButtonPlacementTests : IDisposable
{
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    [Theory]
    [InlineData(0, 0)] // the hello step's Next
    [InlineData(6, 0)] // the need-letter step's Next
    [InlineData(0, 3)] // a Got It
    [InlineData(7, 0)]
    public void Every_shown_button_of_a_step_lies_inside_its_bubble(int kind, int step)
    {
        _s.Start();
        var coach = _s.Coach;
        Action<int> show = kind switch
        {
            0 => coach.SetCourseShow,
            6 => coach.SetSpecial3Show,
            _ => coach.SetThemeShow,
        };
        show(step);
        _s.Puzzle.Host.RunFor(0.4);
        var bubble = ScreenRects.World(coach.dialogRect!);
        var shown = new[] { coach.rectButton!, coach.btnNext! }.Where(b => b.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(shown);
        foreach (var button in shown)
        {
            var r = ScreenRects.World(button);
            Assert.True(ScreenRects.Inside(r, bubble), $"{button.Name} {r} is not inside the bubble {bubble}");
        }
    }
}
