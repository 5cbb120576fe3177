/*
 * Lays out small UI trees and checks where the layout groups, the grid and the content size fitter
 * put and size the children. Tests that go through Group get a fixture, one group of a given size
 * and children in sibling order; they set the options, run a frame and read the result, because
 * layout is applied by the frame and not by the setters. Box turns a child's transform into a
 * bottom-left based rectangle, so expected Y values are written as the group's height minus the
 * distance from its top.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Layout;

namespace Lintavo.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    // Bottom-left corner and size of a child in its group's space with the group's pivot at its bottom-left.
    private static RectF Box(RectTransform rt)
    {
        // The rect is relative to the child's own pivot, so adding it to the pivot's position
        // gives the corner whatever pivot the child has.
        var r = rt.Rect;
        var p = rt.LocalPosition;
        return new RectF(p.X + r.X, p.Y + r.Y, r.Width, r.Height);
    }

    /// <summary>
    /// The group keeps its default options here, so a test must set the ones its numbers rest on
    /// before it runs the first frame.
    /// </summary>
    private static (UiFixture F, T Group, RectTransform[] Children) Group<T>(float w, float h, params Vector2[] sizes) where T : LayoutGroup, new()
    {
        var f = new UiFixture();
        var go = f.Rect("group", f.Canvas.Transform, 0, 0, w, h);
        var group = go.AddComponent<T>();
        // ToArray creates the children once, in order. Left lazy, the query would build a new set
        // of children at each enumeration.
        var children = sizes.Select((s, i) => f.Rect($"c{i}", go.Transform, 0, 0, s.X, s.Y).RectTransform!).ToArray();
        return (f, group, children);
    }

    [Fact]
    public void VerticalGroupStacksFromTheTopWithPaddingAndSpacing()
    {
        var (f, g, c) = Group<VerticalLayoutGroup>(500, 1000, new(100, 50), new(200, 80));
        // The order is left, right, top, bottom: 10 + 20 leaves the inner width of 470, 30 is
        // taken off the top, and 40 shows up only in the preferred height.
        g.Padding = new RectOffset(10, 20, 30, 40);
        g.Spacing = 5;
        g.ChildForceExpandHeight = false;
        g.ChildForceExpandWidth = false;
        g.ChildAlignment = TextAnchor.UpperCenter;
        f.Host.RunFrames(1);
        // Inner width 470 from x=10; centred: (470-100)/2 + 10 = 195.
        Assert.Equal(new RectF(195, 1000 - 30 - 50, 100, 50), Box(c[0]));
        // Centred like the first, (470 - 200) / 2 + 10 = 145. The row's bottom is at 835, one
        // spacing and its own height under the first row's 920.
        Assert.Equal(new RectF(145, 1000 - 30 - 50 - 5 - 80, 200, 80), Box(c[1]));
        // The preferred height is the content's need, 205, and does not depend on the 1000 the
        // group really has.
        Assert.Equal(30 + 50 + 5 + 80 + 40, g.PreferredHeight);
    }

    [Fact]
    public void HorizontalGroupControllingSizesSharesTheRoomByPreferredThenFlexible()
    {
        // The children start with no size, so the widths checked below can come only from their
        // layout elements.
        var (f, g, c) = Group<HorizontalLayoutGroup>(1000, 100, new(0, 0), new(0, 0), new(0, 0));
        g.ChildControlWidth = true;
        g.ChildControlHeight = true;
        g.ChildForceExpandWidth = false;
        g.Spacing = 10;
        var e0 = c[0].GameObject.AddComponent<LayoutElement>();
        e0.PreferredWidth = 200;
        var e1 = c[1].GameObject.AddComponent<LayoutElement>();
        e1.PreferredWidth = 100;
        e1.FlexibleWidth = 1;
        var e2 = c[2].GameObject.AddComponent<LayoutElement>();
        // With no preferred width set, the minimum of 50 counts as this child's preferred width in
        // the sum.
        e2.MinWidth = 50;
        e2.FlexibleWidth = 3;
        f.Host.RunFrames(1);
        // Preferred total 200 + 100 + 50 + 20 spacing = 370; 630 left shared 1:3.
        Assert.Equal(new[] { 200f, 100 + 157.5f, 50 + 472.5f }, c.Select(r => r.Size.X));
        // Each start is the previous start plus width plus spacing: 0, 0 + 200 + 10 = 210, then
        // 210 + 257.5 + 10 = 477.5. The last child ends at 1000, the group's right edge.
        Assert.Equal(new[] { 0f, 210, 210 + 257.5f + 10 }, c.Select(r => Box(r).X));
        Assert.All(c, r => Assert.Equal(100, r.Size.Y));
    }

    [Fact]
    public void ShrinksFromPreferredTowardsMinimumWhenShort()
    {
        // The preferred widths need 600 and the minimums 200, but there is room for 300. That is
        // (300 - 200) / (600 - 200) = a quarter of the way up, so each child gets 100 + 200 / 4 =
        // 150.
        var (f, g, c) = Group<HorizontalLayoutGroup>(300, 100, new(0, 0), new(0, 0));
        g.ChildControlWidth = true;
        g.ChildForceExpandWidth = false;
        foreach (var r in c)
        {
            var e = r.GameObject.AddComponent<LayoutElement>();
            e.MinWidth = 100;
            e.PreferredWidth = 300;
        }
        f.Host.RunFrames(1);
        Assert.Equal(new[] { 150f, 150f }, c.Select(r => r.Size.X));
    }

    [Fact]
    public void IgnoredAndInactiveChildrenAreLeftOutAndChangesRelayout()
    {
        var (f, g, c) = Group<VerticalLayoutGroup>(100, 1000, new(100, 100), new(100, 100), new(100, 100));
        g.ChildForceExpandHeight = false;
        c[0].GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // A position that no layout would give, so that finding it unchanged after the frame
        // proves the ignored child was not touched.
        c[0].AnchoredPosition = new Vector2(7, 7);
        f.Host.RunFrames(1);
        Assert.Equal(new Vector2(7, 7), c[0].AnchoredPosition);
        // The first slot from the top, 1000 - 100, falls to the second child since the ignored one
        // takes up no room.
        Assert.Equal(900, Box(c[1]).Y);
        // No rebuild is asked for here or below: deactivating, adding or reordering a child must
        // by itself make the next frame lay the group out again.
        c[1].GameObject.SetActive(false);
        f.Host.RunFrames(1);
        Assert.Equal(900, Box(c[2]).Y);
        var added = f.Rect("late", g.Transform, 0, 0, 100, 50).RectTransform!;
        // Stacking follows sibling order, so the late child takes the top 50 units (Y 950) and
        // pushes the remaining one down to 950 - 100 = 850.
        added.Transform.SetAsFirstSibling();
        f.Host.RunFrames(1);
        Assert.Equal(950, Box(added).Y);
        Assert.Equal(850, Box(c[2]).Y);
    }

    /// <summary>
    /// Index 4 in three columns filled by rows is column 4 % 3 = 1, row 4 / 3 = 1. With two rows
    /// filled by columns it is column 4 / 2 = 2, row 4 % 2 = 0. A right or lower corner mirrors the
    /// result: seven children in three columns make three rows, so index 0 from the lower left is
    /// row 2 from the top.
    /// </summary>
    [Theory]
    // constraint, count, corner, axis, child index -> its cell (column, row from the top); seven children
    [InlineData(GridConstraint.FixedColumnCount, 3, GridCorner.UpperLeft, GridAxis.Horizontal, 4, 1, 1)]
    [InlineData(GridConstraint.FixedColumnCount, 3, GridCorner.UpperRight, GridAxis.Horizontal, 0, 2, 0)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.UpperRight, GridAxis.Horizontal, 4, 1, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, GridCorner.UpperLeft, GridAxis.Vertical, 4, 2, 0)]
    [InlineData(GridConstraint.FixedColumnCount, 3, GridCorner.LowerLeft, GridAxis.Horizontal, 0, 0, 2)]
    [InlineData(GridConstraint.FixedColumnCount, 3, GridCorner.LowerRight, GridAxis.Vertical, 1, 2, 1)]
    [InlineData(GridConstraint.Flexible, 0, GridCorner.UpperLeft, GridAxis.Horizontal, 4, 0, 1)] // 4 columns fit in 460
    public void GridFillsCellsByCornerAxisAndConstraint(GridConstraint constraint, int count, GridCorner corner, GridAxis axis, int index,
        int col, int row)
    {
        // The children start at 10x10, unlike the cell size, so the size check below shows that
        // the grid resizes them.
        var sizes = Enumerable.Repeat(new Vector2(10, 10), 7).ToArray();
        var (f, g, c) = Group<GridLayoutGroup>(460, 1000, sizes);
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 20);
        g.Constraint = constraint;
        // The flexible case passes 0 and leaves the count alone, as the column count then follows
        // from the width: 4 * 100 + 3 * 10 = 430 fits, a fifth column would need 540.
        if (count > 0)
            g.ConstraintCount = count;
        g.StartCorner = corner;
        g.StartAxis = axis;
        f.Host.RunFrames(1);
        var box = Box(c[index]);
        Assert.Equal(new Vector2(100, 50), box.Size);
        // One column step is 100 + 10 and one row step 50 + 20. A right corner mirrors inside the
        // block of columns and not against the group's edge: column 2 of 3 starts at 220, though
        // the group is 460 wide.
        Assert.Equal(col * 110, box.X, 3);
        Assert.Equal(1000 - row * 70 - 50, box.Y, 3);
    }

    [Fact]
    public void ContentSizeFitterGrowsAListAndAWrappedLabel()
    {
        var f = new UiFixture();
        var list = f.Rect("list", f.Canvas.Transform, 0, 0, 300, 10);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.ChildControlHeight = true;
        group.ChildControlWidth = true;
        group.ChildForceExpandHeight = false;
        group.Spacing = 10;
        // Only the height is fitted. The width stays at 300 and decides how the label wraps, which
        // in turn decides the height the list needs.
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var label = f.Rect("label", list.Transform, 0, 0, 0, 0).AddComponent<Label>();
        label.Font = UiFixture.Font();
        // The font size is a tenth of 2048 and the line height below a tenth of 1901 + 483, so the
        // two divisors must change together.
        label.FontSize = 2048 / 10f;
        label.Text = "MM MM MM";
        f.Rect("row", list.Transform, 0, 0, 0, 0).AddComponent<LayoutElement>().PreferredHeight = 100;
        f.Host.RunFrames(1);
        // One M is 176.7 wide, so in 300 units "MM" (353) breaks between its letters: one M per line.
        var lineHeight = (1901 + 483) / 10f;
        Assert.Equal(300, label.RectTransform!.Size.X);
        Assert.Equal(6, label.LineCount);
        Assert.Equal(6 * lineHeight, label.RectTransform.Size.Y, 2);
        // The label's six lines (1430.4), the spacing and the row of 100 add up to 1540.4, against
        // the 10 the list began with.
        Assert.Equal(6 * lineHeight + 10 + 100, list.RectTransform!.Size.Y, 2);
        // The fitter must shrink as well as grow: one line leaves 238.4 + 110 = 348.4.
        label.Text = "M";
        f.Host.RunFrames(1);
        Assert.Equal(lineHeight + 10 + 100, list.RectTransform.Size.Y, 2);
    }
}
