/*
 * Checks the paged view by driving it through its own calls, clicks on its buttons and simulated
 * drags, then comparing page index, scroll value and strip position. Scroll value 0 is the first
 * page and 1 the last, so with three pages one page is worth 0.5, and the strip lies at minus the
 * value times 1200. Rig supplies a built view with counters on its page-change and move-end
 * events; tests act on it, let it settle and assert.
 */
using System.Numerics;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

public class PageViewTests
{
    // A 600-unit view of three pages: the strip travels 1200 units, 300 window pixels.
    private sealed class Rig
    {
        public readonly WidgetRig W = new();
        public readonly UICustomPageView View;
        public int PageChanges;
        public int MoveEnds;

        public Rig(int pages = 3)
        {
            View = PageViewBuilder.Build(W.Root, pages, new Vector2(600, 800));
            View.changePageEvent = () => PageChanges++;
            View.moveEndEvent = () => MoveEnds++;
            // The first frame is spent here, so a test that needs a call made before it has to
            // build its own view.
            W.Frames(1);
        }

        // Drags across the middle of the view by dx layout units, in small steps.
        public void Drag(float dx)
        {
            W.Down(0, 100);
            W.Frames(1);
            // The travel is cut in six with a frame after each step, so the view sees a moving
            // finger: a dx of -30 arrives as -5, -10 and so on to -30.
            for (var i = 1; i <= 6; i++)
            {
                W.Move(dx * i / 6, 100);
                W.Frames(1);
            }
            W.Up(dx, 100);
            W.Frames(1);
        }

        public void Settle() => W.Seconds(2);
    }

    [Theory]
    [InlineData(0.3f, -30, 1)]
    [InlineData(0.2f, 30, 0)]
    [InlineData(0.8f, -30, 2)]
    public void A_short_drag_settles_on_the_nearest_page(float start, float dx, int page)
    {
        var r = new Rig();
        // The midpoints between pages are 0.25 and 0.75. A start of 0.3 pulled left goes on to
        // page 1, resting at value 0.5 and strip x -600, while 0.2 pulled right falls back to page
        // 0.
        r.View.MoveValue = start;
        r.Drag(dx);
        r.Settle();
        Assert.Equal(page, r.View.pageIndex);
        Assert.Equal(page * 0.5f, r.View.MoveValue, 3);
        Assert.Equal(-page * 0.5f * 1200, r.View.contents!.LocalPosition.X, 1);
    }

    [Theory]
    [InlineData(0, -500, 1)]
    [InlineData(0, -1100, 1)]
    [InlineData(1, 500, 0)]
    [InlineData(0, 500, 0)]
    [InlineData(2, -500, 2)]
    public void A_long_drag_moves_one_page_at_most_and_never_past_either_end(int from, float dx, int page)
    {
        var r = new Rig();
        r.View.OnButtonClick(from);
        r.Settle();
        // The jump to the starting page may raise the event too, so the count restarts before the
        // drag.
        r.PageChanges = 0;
        r.Drag(dx);
        // Read before settling on purpose: the index changes on release, while the strip still has
        // to slide. A pull of -1100 is nearly two page widths and still gives page 1.
        Assert.Equal(page, r.View.pageIndex);
        r.Settle();
        Assert.Equal(page * 0.5f, r.View.MoveValue, 3);
        Assert.Equal(page != from ? 1 : 0, r.PageChanges);
    }

    [Fact]
    public void The_buttons_step_pages_and_grey_out_at_the_ends()
    {
        var r = new Rig();
        Assert.False(r.View.btnLeft!.Interactable);
        // The view is 600 by 800 around the centre, so this is 70 units in from its right edge and
        // 60 up from its bottom, converted to window pixels.
        var right = r.W.Window(300 - 70, -400 + 60);
        r.W.Host.Click(right.X, right.Y);
        r.Settle();
        Assert.Equal(1, r.View.pageIndex);
        Assert.Equal(1, r.PageChanges);
        Assert.True(r.View.btnLeft.Interactable);
        r.View.MoveRight();
        r.Settle();
        Assert.False(r.View.btnRight!.Interactable);
        Assert.Equal(r.View.arrDot[2].Transform.LocalPosition, r.View.lightDot!.LocalPosition);

        r.View.MoveRight();
        r.Settle();
        Assert.Equal(2, r.View.pageIndex);
        Assert.Equal(2, r.PageChanges);
        Assert.Equal(1f, r.View.MoveValue, 3);
    }

    [Fact]
    public void Settling_ends_once_with_its_end_event()
    {
        var r = new Rig();
        r.View.MoveRight();
        r.W.Frames(5);
        Assert.Equal(0, r.MoveEnds);
        // A value strictly between two pages shows that the slide is still running while the end
        // event is unsent.
        Assert.InRange(r.View.MoveValue, 0.01f, 0.499f);
        r.Settle();
        Assert.Equal(1, r.MoveEnds);
        Assert.False(r.View.blnMove);
    }

    [Fact]
    public void A_jump_asked_before_the_first_frame_waits_for_it_and_ends_on_the_next_frame()
    {
        var w = new WidgetRig();
        var view = PageViewBuilder.Build(w.Root, 3, new Vector2(600, 800));
        var ends = 0;
        view.moveEndEvent = () => ends++;
        view.SetStartIndex(2);
        w.Frames(1);
        Assert.Equal(2, view.pageIndex);
        Assert.Equal(1f, view.MoveValue, 3);
        w.Frames(2);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_jump_that_finds_a_finger_on_the_view_is_dropped()
    {
        var r = new Rig();
        r.W.Down(0, 100);
        r.W.Frames(1);
        r.W.Move(-40, 100);
        r.W.Frames(1);
        // The pointer is still down here, so the held drag wins over the jump.
        r.View.SetStartIndex(2);
        r.W.Frames(1);
        Assert.Equal(0, r.View.pageIndex);
    }

    [Fact]
    public void The_close_event_fires_once_per_subscription()
    {
        var r = new Rig();
        var closes = 0;
        r.View.closeEvent = () => closes++;
        r.View.GameObject.SetActive(false);
        r.View.GameObject.SetActive(true);
        // The first deactivation used the handler up; a caller that reopens the view has to assign
        // closeEvent again.
        r.View.GameObject.SetActive(false);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Pages_sit_side_by_side_on_a_strip_as_wide_as_all_of_them()
    {
        var r = new Rig();
        Assert.Equal(1800f, r.View.contents!.Size.X);
        Assert.Equal(new Vector3(1200, 150, 0), r.View.listPage[2].LocalPosition);
    }

    [Fact]
    public void The_scroll_value_can_be_pulled_only_a_tenth_past_either_end()
    {
        var r = new Rig();
        r.View.MoveValue = 2f;
        // Out-of-range values are clamped, not rejected: 2 becomes 1.1, which puts the strip at
        // -1320.
        Assert.Equal(1.1f, r.View.MoveValue, 3);
        Assert.Equal(-1.1f * 1200, r.View.contents!.LocalPosition.X, 1);
        r.View.MoveValue = -1f;
        Assert.Equal(-0.1f, r.View.MoveValue, 3);
    }
}
