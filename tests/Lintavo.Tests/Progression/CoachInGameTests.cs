/*
 * Checks the lessons in the running game scene: what they raise above the dim, where the bubble
 * lies, and whether the scene is restored afterwards. AtLesson brings a level up with its lesson
 * waiting for input, and most tests start from it. Raised and Covered then gather the controls to
 * inspect, while DrawOrder, GroupAlpha and World turn the scene tree into orders, opacities and
 * rectangles that can be compared. Lifting moves live controls of the game screen, so the tests
 * also follow a lesson to its end and look at where those controls went.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Progression;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Swipe;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Progression;

/// <summary>The lessons of the first levels as the game scene shows them: what they lift, where the bubble goes, what comes back.</summary>
[Collection(SingletonCollection.Name)]
public sealed class CoachInGameTests
{
    // Level number, its place in the tree and the saved lesson step that shows on it.
    public static TheoryData<int, int, int, int, int> Lessons => new()
    {
        { 1, 0, 0, 0, TolvicConst.COURSE_HE },
        { 3, 0, 0, 2, TolvicConst.COURSE_CHANGE_BUTTON },
        { 6, 0, 1, 1, TolvicConst.COURSE_GOLD_TIPS },
        { 21, 1, 1, 0, TolvicConst.COURSE_PICK_BUTTON },
    };

    // Starts the scene with the saved cursor on the level and waits until its lesson takes input and the round
    // buttons have popped in.
    private static GameSceneFixture AtLesson(int number, int theme, int pack, int level, int step)
    {
        // Level 1 uses an untouched fixture, whose lesson comes up without the menu. Later levels
        // need a returning player with the saved step and cursor, set before Start, and a press of
        // play.
        var f = new GameSceneFixture();
        if (number > 1)
            f.Returning(step).AtLevel(number, theme, pack, level);
        f.Start();
        if (number > 1)
            f.Game.OnMenuPlay();
        f.RunUntil(() => f.Game.ui.course is { Active: true } && !Cuting.GetRaycast(), 1200);
        f.Host.RunFor(1.5);
        // Guards the tests that follow: if another lesson or step came up, they would be
        // inspecting the wrong controls.
        Assert.Equal((0, step), (f.Game.ui.course!.courseKind, f.Game.ui.course.showKind));
        return f;
    }

    // What the step stands out: the lifted controls, and on a swipe step the wheel's letters and the board.
    private static List<Transform> Raised(GameSceneFixture f)
    {
        var coach = f.Game.ui.course!;
        var raised = coach.Lifted.Select(r => (Transform)r).ToList();
        if (coach.showKind is TolvicConst.COURSE_HE or TolvicConst.COURSE_THE)
        {
            // On a swipe step the letters and the board are not all in Lifted, so they are added
            // here to go through the same checks.
            raised.Add(f.Game.ui.gamePan!.pcharParent);
            raised.Add(f.Game.gameBox!.Transform);
        }
        return raised;
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void What_a_lesson_lifts_is_drawn_above_the_dim_upright_and_unfaded(int number, int theme, int pack, int level, int step)
    {
        using var f = AtLesson(number, theme, pack, level, step);
        var coach = f.Game.ui.course!;
        var order = DrawOrder(coach.Transform.Root);
        var raised = Raised(f);
        Assert.NotEmpty(raised);
        foreach (var control in raised)
        {
            foreach (var g in control.GameObject.GetComponentsInChildren<Graphic>())
            {
                // A higher number is drawn later and so lies on top. The order is taken once,
                // after the lesson has settled, so nothing may move in the tree between that and
                // this check.
                Assert.True(order[g.Transform] > order[coach.Transform.Find("Dim")!], $"{g.Name} of {control.GameObject.Name} is drawn under the dim");
                Assert.Equal(1f, GroupAlpha(g.Transform), 3);
                // A raised button is not interactable, which could tint it as disabled. White
                // shows that it still looks normal.
                Assert.Equal(Color.White, g.TransitionTint);
                // W is the cosine of half the angle, so 0.9999 allows a turn of about 1.6 degrees.
                // The absolute value is needed because a quaternion and its negative describe the
                // same rotation.
                Assert.True(MathF.Abs(g.Transform.Rotation.W) > 0.9999f, $"{g.Name} of {control.GameObject.Name} is turned: {g.Transform.Rotation}");
            }
            if (control.GameObject.Name.StartsWith("Btn") && control.GameObject.GetComponent<Button>() is { } button)
            {
                // The button is shown but must not react by itself while the lesson is up; the
                // lesson's own rectButton takes the tap instead.
                Assert.False(button.IsInteractable());
                // A missing Guide gives null, which fails the check just as a hidden one does.
                Assert.True(control.Find("Guide")?.GameObject.ActiveInHierarchy, $"{control.GameObject.Name} has no pointer");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_bubble_keeps_clear_of_the_board_and_of_what_the_lesson_points_at(int number, int theme, int pack, int level, int step)
    {
        using var f = AtLesson(number, theme, pack, level, step);
        Assert.Empty(Covered(f));
    }

    [Fact]
    public void Played_on_from_the_hint_lesson_the_golden_word_lesson_points_at_the_word_alone()
    {
        using var f = AtLesson(3, 0, 0, 2, TolvicConst.COURSE_CHANGE_BUTTON);
        var coach = f.Game.ui.course!;
        ScreenInput.Tap(f.Host, coach.rectButton!);
        f.Host.RunFor(1);
        // Levels 3, 4 and 5, then the golden-word lesson on level 6.
        for (var played = 0; played < 3; played++)
        {
            // A swipe made before the round takes input would be lost, so play is awaited at the
            // start of every round.
            GameSceneEndToEndTests.WaitForPlay(f);
            var info = f.Game.currentLevelInfo!;
            foreach (var word in info.arrOrgWord.ToList())
                GameSceneEndToEndTests.Swipe(f, word.ToUpperInvariant());
            var next = f.Game.ui.gameOver!.GetChildShow("BtnNext")!;
            f.RunUntil(() => !f.Game.inGameOver && next.GameObject.ActiveInHierarchy && !Cuting.GetRaycast(), 1200);
            ScreenInput.Tap(f.Host, next);
            // The button's tap does not switch the level at once. Without this wait the next round
            // could read the finished level's words again.
            f.RunUntil(() => f.Game.currentLevelInfo!.id != info.id, 1200);
        }
        f.RunUntil(() => coach.Active && !Cuting.GetRaycast(), 1200);
        Assert.Equal(TolvicConst.COURSE_GOLD_TIPS, coach.showKind);
        // The comparison covers order and count, so the lesson may lift the letters of the word
        // numbered cw and nothing else.
        var golden = f.Game.listWord.First(w => w.wordIdx == coach.cw).listChars.Select(c => c.RectTransform!);
        Assert.Equal(golden, coach.Lifted);
        Assert.Empty(Covered(f));
    }

    // The board cells and lifted buttons the bubble lies over.
    private static List<string> Covered(GameSceneFixture f)
    {
        // A lesson without a bubble has no rectangle and throws here, so Covered cannot report an
        // empty list just because the bubble is missing.
        var bubble = f.Game.ui.course!.BubbleWorldRect()!.Value;
        var covered = new List<string>();
        foreach (var cell in f.Game.listWord.SelectMany(w => w.listChars))
        {
            if (bubble.Overlaps(World(cell.RectTransform!)))
                covered.Add($"cell of word {cell.Transform.Parent?.GameObject.Name}");
        }
        foreach (var control in f.Game.ui.course.Lifted)
        {
            // Lifted letters are board cells and were already tested in the loop above, so only
            // buttons are looked at here.
            if (control.GameObject.Name.StartsWith("Btn") && bubble.Overlaps(World(control)))
                covered.Add(control.GameObject.Name);
        }
        return covered;
    }

    [Fact]
    public void The_swipe_lesson_draws_its_line_through_the_word_over_a_board_seen_through_the_dim()
    {
        using var f = AtLesson(1, 0, 0, 0, TolvicConst.COURSE_HE);
        var coach = f.Game.ui.course!;
        var line = coach.lineObj?.GetComponent<TolvicLine>();
        Assert.NotNull(line);
        Assert.True(line.GameObject.ActiveInHierarchy);
        Assert.True(line.Transform.IsChildOf(coach.parent!), "the line is drawn under the dim");
        var order = DrawOrder(coach.Transform.Root);
        // The player's line has to rise as well, or the swipe would run unseen beneath the dim.
        Assert.True(order[f.Game.ui.gameLine!.Transform] > order[coach.Transform.Find("Dim")!], "the player's own line is drawn under the dim");
        // The line passes over every letter of the word, in the word's order.
        var pan = f.Game.ui.gamePan!;
        var word = f.Game.currentLevelInfo!.arrOrgWord[0].ToUpperInvariant();
        // The index only moves forward, so letters met in the wrong order run off the end of the
        // line and fail. A point within 30 units counts as touching the letter. Points and letter
        // positions are compared directly, which relies on both using the same local space.
        var at = 0;
        foreach (var c in word)
        {
            var letter = pan.listChar.First(l => char.ToUpperInvariant(l.baseChar) == c).Transform.LocalPosition;
            while (at < line.Points.Count && Vector3.Distance(line.Points[at], letter) > 30)
                at++;
            Assert.True(at < line.Points.Count, $"the line misses {c} of {word}");
        }
        // The board's cells show undimmed: the dim is open behind each of them.
        var dim = coach.dim!;
        // Holes are kept in the dim's own space, so the centres of the cells are taken from world
        // space through the inverse matrix. A dim scaled to zero would have no inverse and fails
        // here.
        Assert.True(Matrix4x4.Invert(dim.Transform.WorldMatrix, out var toDim));
        foreach (var cell in f.Game.listWord.SelectMany(w => w.listChars))
        {
            var p = Vector3.Transform(cell.Transform.Position, toDim);
            Assert.Contains(dim.Holes, h => h.Contains(new Vector2(p.X, p.Y)));
        }

        GameSceneEndToEndTests.Swipe(f, word);
        Assert.False(coach.Active);
        // Ending the lesson must hand the player's line back to the wheel, since it was moved
        // above the dim for the lesson.
        Assert.Same(pan.Transform, f.Game.ui.gameLine.Transform.Parent);
        Assert.False(line.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(3, 0, 0, 2, TolvicConst.COURSE_CHANGE_BUTTON, "BtnPanTips", "BtnPanOrder")]
    [InlineData(21, 1, 1, 0, TolvicConst.COURSE_PICK_BUTTON, "BtnPanPick", null)]
    public void After_the_lesson_its_buttons_are_back_as_they_were(int number, int theme, int pack, int level, int step, string first, string? second)
    {
        using var f = AtLesson(number, theme, pack, level, step);
        var names = second == null ? new[] { first } : new[] { first, second };
        // The button list can hold empty entries, hence the null check before the name is
        // compared.
        var buttons = names.Select(n => f.Game.listButton.First(b => b?.Name == n)!).ToList();
        var hud = f.Game.ui.game!.Transform;
        // The names are noted while the lesson still holds its buttons. Comparing them again
        // afterwards shows that putting the buttons back did not reorder their neighbours.
        var untouched = hud.Children.Where(c => !names.Contains(c.GameObject.Name)).Select(c => c.GameObject.Name).ToList();
        var coach = f.Game.ui.course!;
        ScreenInput.Tap(f.Host, coach.rectButton!);
        f.Host.RunFor(1);
        Assert.False(coach.Active);
        // Back in the game screen's own layer, in their own places among its children.
        Assert.Equal(untouched, hud.Children.Where(c => !names.Contains(c.GameObject.Name)).Select(c => c.GameObject.Name));
        foreach (var b in buttons)
        {
            Assert.Same(hud, b.Transform.Parent);
            Assert.Equal(Quaternion.Identity, b.Transform.LocalRotation);
            Assert.Equal(Vector3.One, b.Transform.LocalScale);
            var price = b.GetComponent<Lintavo.Puzzle.Hints.UIHintButton>()?.priceLabel;
            // A button without a hint component or price label has nothing to check here.
            if (price != null)
                Assert.True(price.Transform.Position.Y < b.Transform.Position.Y, $"the price of {b.Name} stands above it");
            Assert.True(b.GetComponent<Button>()!.IsInteractable());
            // A button with no Guide counts as having it hidden, unlike during the lesson, where a
            // missing pointer fails.
            Assert.False(b.Transform.Find("Guide")?.GameObject.ActiveSelf ?? false);
        }
        // The earlier check leaves the lesson's own buttons out. This one compares the full row
        // with a scene where no lesson ran, so a button returned to the right parent but the wrong
        // place is caught.
        Assert.Equal(Enumerable.Range(0, hud.ChildCount).Select(i => hud.GetChild(i).GameObject.Name),
            SiblingsOnAFreshScene(number, theme, pack, level));
    }

    // The game screen's button layer of a player who has seen every lesson, at the same level.
    private static IEnumerable<string> SiblingsOnAFreshScene(int number, int theme, int pack, int level)
    {
        using var f = new GameSceneFixture().Returning().AtLevel(number, theme, pack, level).Start();
        f.Game.OnMenuPlay();
        f.RunUntil(() => !f.Game.blnAnimationToNext, 900);
        f.Host.RunFor(2);
        var hud = f.Game.ui.game!.Transform;
        // The names are copied into a list because the fixture is disposed on return; a lazy
        // sequence would read the scene after that.
        return Enumerable.Range(0, hud.ChildCount).Select(i => hud.GetChild(i).GameObject.Name).ToList();
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_back_key_leaves_a_lesson_showing_and_opens_nothing(int number, int theme, int pack, int level, int step)
    {
        using var f = AtLesson(number, theme, pack, level, step);
        f.Back();
        f.Host.RunFor(1);
        Assert.True(f.Game.ui.course!.Active);
        // Leaving the lesson up is not enough: the key must not open a dialog behind it either.
        Assert.Null(f.Game.GetDailogUIShow());
    }

    /// <summary>
    /// Numbers the tree depth first, a parent before its children and siblings in order. A root
    /// with children A and B, where A has a child A1, gives root 0, A 1, A1 2, B 3. This matches
    /// drawing as long as the canvas paints in tree order.
    /// </summary>
    private static Dictionary<Transform, int> DrawOrder(Transform root)
    {
        var order = new Dictionary<Transform, int>();
        void Visit(Transform t)
        {
            order[t] = order.Count;
            for (var i = 0; i < t.ChildCount; i++)
                Visit(t.GetChild(i));
        }
        Visit(root);
        return order;
    }

    /// <summary>
    /// Multiplies the alpha of the canvas groups from the transform up to the root, so two nested
    /// groups at 0.5 give 0.25. With no group on the way the result is 1.
    /// </summary>
    private static float GroupAlpha(Transform t)
    {
        var a = 1f;
        for (var p = t; p != null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<CanvasGroup>() is { } g)
                a *= g.Alpha;
        }
        return a;
    }

    /// <summary>
    /// Builds the rectangle from two opposite corners, taking the smaller and larger coordinate so
    /// that a negative scale still gives a proper one. It is exact for upright controls; a turned
    /// one would need all four corners.
    /// </summary>
    private static RectF World(RectTransform r)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        r.GetWorldCorners(c);
        return RectF.FromMinMax(new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y)), new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y)));
    }
}
