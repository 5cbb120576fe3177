/*
 * Checks a stack of nested clip rectangles, where Push returns the new clip cut to the one around
 * it and Pop returns the clip that is in force afterwards, or null when none is left.
 */
using Lintavo.Engine.Core;
using Lintavo.Engine.Raylib;

namespace Lintavo.Engine.Tests.Hosting;

public sealed class ScissorStackTests
{
    /// <summary>
    /// "Overhangs" ends at min(100, 130) and min(100, 140), leaving 20 by 10. "Disjoint" would get
    /// a negative size, which becomes 0. "Fractions" spans 10.4 to 15.6 and 10.6 to 15.8, both
    /// widened to 10 to 16.
    /// </summary>
    public static TheoryData<string, RectF, RectF, RectF> Nested => new()
    {
        { "inner inside outer", new(0, 0, 100, 100), new(10, 10, 20, 20), new(10, 10, 20, 20) },
        { "inner overhangs", new(0, 0, 100, 100), new(80, 90, 50, 50), new(80, 90, 20, 10) },
        { "inner contains outer", new(10, 10, 20, 20), new(0, 0, 100, 100), new(10, 10, 20, 20) },
        { "disjoint is empty", new(0, 0, 10, 10), new(50, 50, 10, 10), new(50, 50, 0, 0) },
        { "fractions snap outward", new(0, 0, 100, 100), new(10.4f, 10.6f, 5.2f, 5.2f), new(10, 10, 6, 6) },
    };

    [Theory]
    [MemberData(nameof(Nested))]
    public void PushIntersectsWithTheEnclosingClip(string label, RectF outer, RectF inner, RectF expected)
    {
        var stack = new ScissorStack();
        stack.Push(outer);
        var current = stack.Push(inner);
        Assert.True(expected == current, $"{label}: {current}");
    }

    [Fact]
    public void PopRestoresTheEnclosingClipThenNothing()
    {
        var stack = new ScissorStack();
        var outer = stack.Push(new RectF(0, 0, 100, 100));
        stack.Push(new RectF(50, 50, 100, 100));
        stack.Push(new RectF(0, 0, 60, 60));
        // The second clip was cut to 50..100, and the third, 0..60, leaves 50..60.
        Assert.Equal(new RectF(50, 50, 10, 10), stack.Current);
        Assert.Equal(new RectF(50, 50, 50, 50), stack.Pop());
        Assert.Equal(outer, stack.Pop());
        Assert.Null(stack.Pop());
        // Popping an empty stack is allowed and does not take the depth below zero.
        Assert.Null(stack.Pop());
        Assert.Equal(0, stack.Depth);
    }

    [Fact]
    public void AClipInsideAnEmptyOneStaysEmpty()
    {
        var stack = new ScissorStack();
        stack.Push(new RectF(0, 0, 10, 10));
        stack.Push(new RectF(20, 20, 10, 10));
        // The large rectangle must not reopen what the empty clip closed.
        var inner = stack.Push(new RectF(0, 0, 100, 100));
        Assert.Equal(0f, inner.Width * inner.Height);
    }
}
