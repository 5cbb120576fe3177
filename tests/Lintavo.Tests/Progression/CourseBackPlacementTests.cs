/*
 * Checks where the coach puts its bubble in relation to the controls a step points at.
 * BuildGameScreen lays out named controls through Control, a step is then shown, and
 * BubbleWorldRect is compared with SubjectWorldRects and with the screen rectangle from World. The
 * controls must be placed before the step is shown, because the bubble has its final place as soon
 * as the step opens. One test calls CourseBack.FreeSpot directly with plain rectangles and needs
 * no layout.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Progression;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Progression;

[Collection(SingletonCollection.Name)]
public sealed class CourseBackPlacementTests : IDisposable
{
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    // The game screen's controls where the game puts them (layout units from the screen centre, y up).
    private void BuildGameScreen()
    {
        Control("TolvicBox", 0, 335, 700, 510);
        Control("TolvicPan", 0, -565, 700, 590);
        Control("BtnPanTips", 440, -420, 130, 130);
        Control("BtnPanOrder", -440, -630, 130, 130);
        Control("BtnPanPick", 440, -630, 130, 130);
        Control("BtnGameExtra", -440, -420, 130, 130);
    }

    /// <summary>
    /// Anchors and pivot are all centred, so x and y are offsets from the middle of the canvas to
    /// the middle of the control. BtnPanTips, 130 wide at x 440, therefore spans 375 to 505.
    /// </summary>
    private RectTransform Control(string name, float x, float y, float w, float h)
    {
        var r = ProgressionUiProbe.Button(_s.Canvas, name).RectTransform!;
        r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 0.5f);
        r.SizeDelta = new Vector2(w, h);
        r.AnchoredPosition = new Vector2(x, y);
        return r;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(0, 4)]
    [InlineData(0, 7)]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(2, 0)]
    public void The_bubble_stays_on_screen_and_clear_of_what_the_step_points_at(int kind, int step)
    {
        _s.Start();
        _s.Puzzle.Game.currentLevelInfo = _s.Puzzle.Levels.LoadCurrentLevelData(1);
        BuildGameScreen();
        var coach = _s.Coach;
        // The kind selects which entry point of the coach shows the step. Kind 5 also needs a
        // target rectangle of its own, made here 600 by 300 around y -300.
        switch (kind)
        {
            case 0: coach.SetCourseShow(step); break;
            case 1: coach.SetExtraShow(step); break;
            case 2: coach.SetTimeShow(step); break;
            case 5: coach.SetPackShow(step, Control("PackRect", 0, -300, 600, 300), 0); break;
        }
        Assert.True(coach.Active);
        var subjects = coach.SubjectWorldRects();
        // && binds tighter than ||, so this demands subjects for kind 0 steps other than 0 and for
        // kinds 1 and 5. The rows (0, 0) and (2, 0) may have none, and then the overlap loop below
        // has nothing to check.
        if (kind != 2 && step != 0 || kind is 1 or 5)
            Assert.NotEmpty(subjects);
        var bubble = coach.BubbleWorldRect()!.Value;
        var screen = World(coach.RectTransform!);
        // Half a unit of slack absorbs rounding in the world corners without letting a visible
        // part of the bubble leave the screen.
        Assert.True(bubble.X >= screen.X - 0.5f && bubble.XMax <= screen.XMax + 0.5f, $"{bubble} leaves {screen} sideways");
        Assert.True(bubble.Y >= screen.Y - 0.5f && bubble.YMax <= screen.YMax + 0.5f, $"{bubble} leaves {screen} vertically");
        foreach (var s in subjects)
            Assert.False(bubble.Overlaps(s), $"bubble {bubble} covers {s}");
        // The side offsets of these steps would put the moved bubble off-centre.
        if ((kind, step) is (0, 4) or (0, 7) or (1, 0))
            Assert.Equal(screen.Center.X, bubble.Center.X, 1f);
        _s.Puzzle.Host.RunFor(0.3);
        // Equality is exact: once the entrance has played, the bubble must be where it was placed
        // at the start, so the checks above hold for the settled bubble too.
        Assert.Equal(bubble, coach.BubbleWorldRect()!.Value);
    }

    [Fact]
    public void A_step_already_clear_keeps_its_own_place_and_size()
    {
        _s.Start();
        BuildGameScreen();
        _s.Coach.SetCourseShow(Lintavo.Puzzle.TolvicConst.COURSE_HELLO);
        // Even with the whole game screen laid out, the hello step stays centred at 1018 by 400.
        Assert.Equal(new Vector2(0, 0), _s.Coach.dialogRect!.AnchoredPosition);
        Assert.Equal(new Vector2(1018, 400), _s.Coach.dialogRect.SizeDelta);
    }

    [Fact]
    public void A_button_that_reports_no_size_still_keeps_the_bubble_off_its_place()
    {
        _s.Start();
        BuildGameScreen();
        // The round buttons get their pictures' sizes only when the art is dressed on; until then they have none.
        var shuffle = _s.Canvas.Transform.FindDeep("BtnPanOrder") as RectTransform;
        // With a centred pivot, a button of zero size still has a correct centre, which is all
        // that the coach and this test have left to go on.
        shuffle!.SizeDelta = Vector2.Zero;
        ((RectTransform)_s.Canvas.Transform.FindDeep("BtnPanTips")!).SizeDelta = Vector2.Zero;
        var centre = World(shuffle).Center;
        _s.Coach.SetCourseShow(Lintavo.Puzzle.TolvicConst.COURSE_CHANGE_BUTTON);
        // World units per layout unit, taken from the coach's own rectangle, so that layout sizes
        // can be turned into world sizes.
        var scale = World(_s.Coach.RectTransform!).Width / _s.Coach.RectTransform!.Rect.Width;
        // Rebuilds the 130 by 130 square the button would fill: half of 130 is 65, taken off the
        // centre on both axes.
        var button = new RectF(centre.X - 65 * scale, centre.Y - 65 * scale, 130 * scale, 130 * scale);
        Assert.False(_s.Coach.BubbleWorldRect()!.Value.Overlaps(button));
    }

    [Fact]
    public void A_gap_too_short_for_the_bubble_shortens_it_to_fit_when_no_band_holds_it()
    {
        var area = new RectF(0, 0, 1000, 1000);
        var subjects = new[] { new RectF(0, 0, 1000, 300), new RectF(0, 600, 1000, 400) };
        // The subjects leave y 300 to 600 free. Taking 10 off each end gives a bottom edge of 310
        // and a height of 280.
        var (y, h) = CourseBack.FreeSpot(area, 10, 0, 800, 500, 400, 200, subjects);
        Assert.Equal(310, y);
        Assert.Equal(280, h);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite each other, so they are enough for the rectangle;
    /// taking minimum and maximum keeps it valid whichever of them is lower.
    /// </summary>
    private static RectF World(RectTransform r)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        r.GetWorldCorners(c);
        return RectF.FromMinMax(new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y)), new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y)));
    }
}
