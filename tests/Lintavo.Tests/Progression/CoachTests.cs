/*
 * Exercises the coach overlay both as plain step data from CourseStep.For and as live behaviour in
 * a started ProgressionScene. The scene tests show a step through SetCourseShow or
 * SetChallengeShow, run the host clock past the bubble's entrance, then read back the buttons, the
 * raycast state and courseIndex. Steps that point at game controls move those controls under the
 * coach's own parent, so the tests compare Transform.Parent before and after. ProgressionUiProbe
 * builds such controls by name, and each test creates them before it shows the step.
 */
using Lintavo.Engine.UI;
using Lintavo.Progression;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Progression;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters here because Cuting is
/// read through static calls, so two scenes running at once would see each other's raycast state.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class CoachTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own scene
    /// and Dispose tears it down afterwards.
    /// </summary>
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    private CourseBack Coach => _s.Coach;

    [Fact]
    public void The_hello_step_has_no_got_it_and_shows_next_after_the_bubble()
    {
        _s.Start();
        Coach.SetCourseShow(TolvicConst.COURSE_HELLO);
        Assert.True(Coach.Active);
        Assert.False(Coach.rectButton!.GameObject.ActiveSelf);
        Assert.False(Coach.btnNext!.GameObject.ActiveSelf);
        Assert.True(Cuting.GetRaycast());
        // Before this run Next is hidden and GetRaycast is true; a quarter of a second of host
        // time is enough for both to flip. Asserting both sides of the wait shows that the button
        // arrives after the bubble, not with it.
        _s.Puzzle.Host.RunFor(0.25);
        Assert.True(Coach.btnNext.GameObject.ActiveSelf);
        Assert.False(Cuting.GetRaycast());
        Assert.StartsWith("Howdy", Coach.contentText!.Text);
    }

    [Fact]
    public void Tapping_next_and_got_it_walks_the_first_steps()
    {
        _s.Start();
        var game = _s.Puzzle.Game;
        // The index is set to the same step that is shown, so the change read after the tap starts
        // from a known value.
        game.courseIndex = TolvicConst.COURSE_HELLO;
        Coach.SetCourseShow(TolvicConst.COURSE_HELLO);
        // Next only appears after the entrance, so a tap sent at once would find it inactive.
        _s.Puzzle.Host.RunFor(0.3);
        ScreenInput.Tap(_s.Puzzle.Host, Coach.btnNext!);
        Assert.Equal(TolvicConst.COURSE_HE, game.courseIndex);

        // Jumps straight to a step that closes with the got-it button instead of Next. Here the
        // tap both moves the index on and closes the coach, while the hello step leads to the next
        // lesson.
        game.courseIndex = TolvicConst.COURSE_CHANGE_BUTTON;
        Coach.SetCourseShow(TolvicConst.COURSE_CHANGE_BUTTON);
        _s.Puzzle.Host.RunFor(0.3);
        Assert.True(Coach.rectButton!.GameObject.ActiveSelf);
        ScreenInput.Tap(_s.Puzzle.Host, Coach.rectButton);
        Assert.Equal(TolvicConst.COURSE_GOLD_TIPS, game.courseIndex);
        Assert.False(Coach.Active);
    }

    [Theory]
    [InlineData(0, 5, 1018, 350, 0, 400, false)]
    [InlineData(0, 6, 945, 609, 0, 410, true)]
    [InlineData(0, 7, 839, 582, 92, -423.7f, true)]
    [InlineData(1, 0, 900, 595, 60, -445, true)]
    [InlineData(4, 3, 1018, 300, 0, 0, false)]
    [InlineData(8, 0, 1018, 420, 0, 0, false)]
    [InlineData(3, 9, 1018, 650, 0, -320, true)]
    [InlineData(8, 5, 1018, 400, 0, 0, true)]
    public void Bubble_sizes_positions_and_buttons_per_step(int kind, int step, float w, float h, float x, float y, bool gotIt)
    {
        // The whole tuple is compared at once and without tolerance, so a step's size, offset and
        // button flag must match exactly. For kind 0, step 7 that means 839 by 582 at (92, -423.7)
        // with got it shown.
        var s = CourseStep.For(kind, step);
        Assert.Equal((w, h, x, y, gotIt), (s.W, s.H, s.X, s.Y, s.GotIt));
    }

    [Fact]
    public void The_need_letter_step_names_the_letter_in_red()
    {
        // The third argument is the needed letter; it ends up inside the rich-text colour tag, and
        // the quotes stay outside the tag.
        Assert.Contains("'<color=#ea1039>E</color>'", CourseStep.For(6, 0, 'E').Text);
        Assert.True(CourseStep.For(6, 0, 'E').Next);
    }

    [Fact]
    public void The_hint_step_lifts_its_buttons_unusable_and_got_it_closes_through_the_controller()
    {
        _s.Start();
        var tips = ProgressionUiProbe.Button(_s.Canvas, "BtnPanTips");
        var order = ProgressionUiProbe.Button(_s.Canvas, "BtnPanOrder");
        var home = tips.Transform.Parent;
        _s.Puzzle.Game.courseIndex = TolvicConst.COURSE_CHANGE_BUTTON;
        Coach.SetCourseShow(TolvicConst.COURSE_CHANGE_BUTTON);
        // Both buttons were created under the canvas, so sharing the coach's parent now proves
        // they were moved.
        Assert.Same(Coach.parent, tips.Transform.Parent);
        Assert.Same(Coach.parent, order.Transform.Parent);
        // The lifted button is shown but cannot be pressed, so the lesson can only be left through
        // the coach. Its Guide child, built inactive, is switched on at the same time.
        Assert.False(tips.GetComponent<Button>()!.Interactable);
        Assert.True(tips.Transform.Find("Guide")!.GameObject.ActiveSelf);
        _s.Puzzle.Host.RunFor(0.3);
        // Calls the handler directly rather than tapping, so this checks the step's closing logic
        // apart from hit testing.
        Coach.OnContinue();
        Assert.False(Coach.Active);
        Assert.Equal(TolvicConst.COURSE_GOLD_TIPS, _s.Puzzle.Game.courseIndex);
    }

    [Fact]
    public void The_golden_word_step_is_skipped_when_the_level_has_none()
    {
        _s.Start();
        // The level has to be in place before the step is shown, since whether the step opens
        // depends on the level's golden cells.
        _s.Puzzle.Game.currentLevelInfo = _s.Puzzle.Levels.LoadCurrentLevelData(1);
        Coach.SetCourseShow(TolvicConst.COURSE_GOLD_TIPS);
        Assert.False(Coach.Active);
        // A skipped step must not leave input blocked, as there would be no bubble on screen to
        // release it.
        Assert.False(Cuting.GetRaycast());
    }

    [Fact]
    public void The_swipe_step_runs_the_hand_along_the_answer_letters_and_hide_puts_things_back()
    {
        _s.Start();
        var info = _s.Puzzle.Levels.LoadCurrentLevelData(1)!;
        _s.Puzzle.Game.currentLevelInfo = info;
        // The wheel is built from the level's own base letters so that the letters of the first
        // answer can be found on it.
        var wheel = ProgressionUiProbe.Wheel(_s.Canvas, info.baseChar);
        var board = ProgressionUiProbe.Button(_s.Canvas, "TolvicBox");
        var home = wheel.Transform.Parent;
        Coach.SetCourseShow(TolvicConst.COURSE_HE);
        Assert.Same(Coach.parent, wheel.Transform.Parent);
        Assert.Same(Coach.parent, board.Transform.Parent);
        var hand = Coach.mouseMove!;
        Assert.True(hand.GameObject.ActiveSelf && hand.blnMove && hand.blnLoop);
        Assert.Equal(300f, hand.moveSpeed);
        // The path has one point per letter of the answer, so a four-letter word would give four
        // points.
        Assert.Equal(info.arrOrgWord[0].Length, CourseBack.WheelPath(wheel, info.arrOrgWord[0]).Count);
        Coach.SetUIHide();
        // Hiding must return the wheel to the parent recorded before the lift, and stop the
        // looping hand as well.
        Assert.Same(home, wheel.Transform.Parent);
        Assert.False(hand.blnMove);
        Assert.False(Coach.Active);
    }

    [Fact]
    public void The_challenge_steps_lift_the_board_and_follow_its_tiles_unsmoothed()
    {
        _s.Start();
        var board = ProgressionUiProbe.Button(_s.Canvas, "CGameBoard").RectTransform!;
        var home = board.Transform.Parent;
        Coach.challengeBoard = board;
        var tiles = new List<System.Numerics.Vector3> { new(0, 0, 0), new(100, 0, 0), new(100, 100, 0) };
        // The delegate hands back the same list instance each time, so a tile added later is
        // visible to the coach without setting the delegate again.
        Coach.challengeTiles = () => tiles;
        Coach.SetChallengeShow(0);
        Assert.Same(Coach.parent, board.Transform.Parent);
        // Compares the sequences element by element: the path must be the tile positions
        // themselves, with no points inserted between them.
        Assert.Equal(tiles, Coach.mouseMove!.path);
        tiles.Add(new(0, 100, 0));
        // The fourth tile was added after the step opened, so a path of four points shows that
        // this call reads the tiles again.
        Coach.UpdateChallengeMouseMove(2);
        Assert.Equal(4, Coach.mouseMove.path.Count);
        Coach.SetUIHide();
        Assert.Same(home, board.Transform.Parent);
    }
}

/// <summary>Stand-ins for the game screen's controls the coach lifts.</summary>
internal static class ProgressionUiProbe
{
    /// <summary>
    /// Guide starts inactive so that a test can tell when a step turns it on. The Image and Button
    /// components are what the lifting tests look up.
    /// </summary>
    public static Lintavo.Engine.Scene.GameObject Button(Lintavo.Engine.Scene.RectTransform canvas, string name)
    {
        var go = canvas.GameObject.Scene!.CreateUIObject(name, canvas);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        go.CreateChild("Guide").SetActive(false);
        return go;
    }

    /// <summary>
    /// Lays the letters in a row 100 units apart, so "ABC" sits at x 0, 100 and 200. Distinct
    /// positions keep the points of a path apart, and each letter is carried by a Label on a child
    /// named Text.
    /// </summary>
    public static Lintavo.Engine.Scene.RectTransform Wheel(Lintavo.Engine.Scene.RectTransform canvas, string letters)
    {
        var wheel = canvas.GameObject.Scene!.CreateUIObject("TolvicPan", canvas).RectTransform!;
        for (var i = 0; i < letters.Length; i++)
        {
            var letter = canvas.GameObject.Scene.CreateUIObject("SelectChar", wheel);
            letter.Transform.LocalPosition = new System.Numerics.Vector3(i * 100, 0, 0);
            letter.CreateChild("Text").AddComponent<Label>().Text = letters[i].ToString();
        }
        return wheel;
    }
}
