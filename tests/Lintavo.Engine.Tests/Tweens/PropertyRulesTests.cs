/*
 * Checks what happens when several tweens write to one object, and that each kind of property
 * tween reaches the right values. Tweens on the same property all keep running; the one that
 * started last writes last, so its value is what remains after the frame. Relative tweens, punches
 * and shakes add to what is there instead of replacing it. Each test builds its own TweenFixture
 * at 1/60 s per frame, so expected values come from the share of the duration played.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Tweens;

namespace Lintavo.Engine.Tests.Tweens;

public sealed class PropertyRulesTests
{
    [Fact]
    public void TwoTweensOfOnePropertyRunTogetherAndTheLaterWritesLast()
    {
        var f = new TweenFixture();
        var first = f.MoveX(100, 1f);
        var second = f.MoveX(-100, 0.5f);
        f.Frames(15);
        var secondStart = 100f / 60f; // it started after the first had written its first frame
        // Halfway from 1.67 to -100 gives about -49.17. The first tween wrote 25 in the same frame
        // and was overwritten.
        Assert.Equal(secondStart + (-100f - secondStart) * 0.5f, f.X, 0.01f);
        // At frame 45 the second tween has been over since frame 30, so the first tween's value is
        // no longer covered: 45/60 of 100.
        f.Frames(30);
        Assert.False(second.IsActive);
        Assert.True(first.IsActive);
        Assert.Equal(75f, f.X, 0.01f); // the first went on from its own start
        f.Frames(15);
        Assert.Equal(100f, f.X);
    }

    [Fact]
    public void StartOrderIsWhenTheDelayEndsNotWhenCreated()
    {
        var f = new TweenFixture();
        f.MoveX(100, 1f).Delay(0.25f);
        f.MoveX(-100, 1f);
        f.Frames(15);
        // The delay is just ending here, so only the undelayed tween has moved x: a quarter of
        // -100.
        Assert.Equal(-25f, f.X, 0.01f);
        f.Frames(15);
        // A quarter of the way from -25 to 100 is 6.25. If creation order decided, the tween made
        // second would win and x would be -50.
        Assert.Equal(-25f + 125f * 0.25f, f.X, 0.01f); // started later (from -25), so it writes last
    }

    [Fact]
    public void RelativeMovesAddUp()
    {
        var f = new TweenFixture();
        f.T.LocalPosition = new Vector3(10, 20, 0);
        f.T.LocalMoveTo(new Vector3(100, 0, 0), 1f).Relative();
        f.T.LocalMoveTo(new Vector3(50, 30, 0), 0.5f).Relative().Ease(Ease.InCubic).Delay(0.25f);
        // One frame more than the longest tween. The offsets sum on each axis although they
        // overlap in time and ease differently: x is 10 + 100 + 50, y is 20 + 0 + 30.
        f.Frames(61);
        Assert.Equal(160f, f.X, 0.001f);
        Assert.Equal(50f, f.T.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void LoneRelativeTweenLandsExactly()
    {
        var f = new TweenFixture();
        f.T.LocalPosition = new Vector3(3.7f, 0, 0);
        f.T.LocalMoveXTo(12.3f, 0.7f).Relative().Ease(Ease.OutBack);
        f.Frames(60);
        // Compared without a tolerance, so the end must equal the float sum of start and offset,
        // even though OutBack overshoots on the way.
        Assert.Equal(3.7f + 12.3f, f.X);
    }

    [Fact]
    public void AxisTweensLeaveTheOtherAxesToOthers()
    {
        var f = new TweenFixture();
        f.T.LocalMoveXTo(100, 1f).Ease(Ease.Linear);
        f.T.LocalMoveYTo(-40, 0.5f).Ease(Ease.Linear);
        f.Frames(30);
        // A move that wrote the whole vector would reset the other axis. Here x is halfway while y
        // has already finished.
        Assert.Equal(new Vector3(50, -40, 0), f.T.LocalPosition, Near.Vector3);
    }

    [Fact]
    public void PunchAndShakeComeBackToRestAndAddToAMove()
    {
        var f = new TweenFixture();
        f.T.LocalMoveXTo(100, 1f); // writes x only, so the punch on y is untouched
        var peak = 0f;
        f.T.PunchPosition(new Vector3(0, 10, 0), 0.5f, vibrato: 4).OnUpdate(() => peak = MathF.Max(peak, f.T.LocalPosition.Y));
        var scaleSeen = new List<Vector3>();
        f.T.PunchScale(new Vector3(0.2f), 0.5f).OnUpdate(() => scaleSeen.Add(f.T.LocalScale));
        var maxShake = 0f;
        var shaker = f.Scene.CreateObject("shaker").Transform;
        // Keeps the larger of the two axis offsets, because the upper limit of 8 is checked for
        // each axis and not for the length of the offset.
        shaker.ShakePosition(8f, 0.5f, 12).OnUpdate(() => maxShake = MathF.Max(maxShake,
            MathF.Max(MathF.Abs(shaker.LocalPosition.X), MathF.Abs(shaker.LocalPosition.Y))));
        shaker.ShakeRotation(15f, 0.5f);
        // Frame 30 is the end of the punches and shakes (0.5 s), while the x move is only half
        // done and has to go on unharmed.
        f.Frames(30);
        Assert.True(peak > 5f && peak <= 10f, $"peak {peak}");
        // Scale must be back at exactly one, and the list of seen scales proves that it did move
        // in between.
        Assert.Equal(Vector3.One, f.T.LocalScale);
        Assert.Contains(scaleSeen, s => s.X > 1.1f);
        Assert.True(maxShake > 1f && maxShake <= 8f, $"shake {maxShake}");
        Assert.Equal(Vector3.Zero, shaker.LocalPosition);
        Assert.Equal(0f, shaker.LocalEulerAngles.Z, 1e-3f);
        Assert.Equal(0f, f.T.LocalPosition.Y, 1e-4f);
        f.Frames(30);
        Assert.Equal(100f, f.X, 1e-3f);
    }

    [Fact]
    public void AnchoredMoveAndSize()
    {
        var f = new TweenFixture();
        var rect = f.Scene.CreateUIObject("panel").RectTransform!;
        rect.AnchorMoveTo(new Vector2(200, -100), 1f).Ease(Ease.Linear);
        rect.SizeTo(new Vector2(300, 300), 1f).Ease(Ease.Linear);
        f.Frames(30);
        Assert.Equal(new Vector2(100, -50), rect.AnchoredPosition, Near.Vector2);
        // Halfway to 300 is 200, which holds because the new panel starts at 100 by 100.
        Assert.Equal(new Vector2(200, 200), rect.SizeDelta, Near.Vector2);
        // Starts while the first anchor move is still heading for y -100. It started later and so
        // writes last: y ends at 0, while x is left to the first move.
        rect.AnchorMoveYTo(0, 0.5f);
        f.Frames(30);
        Assert.Equal(new Vector2(200, 0), rect.AnchoredPosition);
    }

    [Fact]
    public void WorldMoveUnderAMovedParent()
    {
        var f = new TweenFixture();
        f.T.LocalPosition = new Vector3(100, 100, 0);
        f.T.LocalScale = new Vector3(2f);
        var child = f.Object.CreateChild("child").Transform;
        child.MoveTo(new Vector3(300, 100, 0), 1f).Ease(Ease.Linear);
        f.Frames(30);
        // The child starts at its parent's place (100, 100), so halfway to x 300 is world x 200.
        // In the parent's space that is (200 - 100) / 2 = 50, because the parent is scaled by 2.
        Assert.Equal(new Vector3(200, 100, 0), child.Position, Near.Vector3);
        Assert.Equal(new Vector3(50, 0, 0), child.LocalPosition, Near.Vector3);
    }

    [Fact]
    public void GraphicColourAlphaAndFill()
    {
        var f = new TweenFixture();
        // This component is both a colour target and an alpha target, so the casts below choose
        // which fade is meant: the first changes the alpha inside Color, the second the separate
        // Alpha.
        var g = f.Object.AddComponent<FakeGraphic>();
        g.Color = new Color(1, 0, 0, 1);
        g.ColorTo(new Color(0, 0, 1, 1), 1f).Ease(Ease.Linear);
        ((IColorTarget)g).FadeTo(0f, 0.5f).Ease(Ease.Linear);
        ((IAlphaTarget)g).FadeTo(0.5f, 1f).Ease(Ease.Linear);
        g.FillTo(1f, 1f).Ease(Ease.Linear);
        // After 0.25 s the 1 s tweens are a quarter done and the 0.5 s fade is half done. Alpha
        // goes from 1 to 0.5, so a quarter of the way is 0.875.
        f.Frames(15);
        Assert.Equal(0.75f, g.Color.R, 0.01f);
        Assert.Equal(0.5f, g.Color.A, 0.01f); // the fade started later (same frame, created after) and writes alpha last
        Assert.Equal(0.875f, g.Alpha, 0.01f);
        Assert.Equal(0.25f, g.FillAmount, 0.01f);
        f.Frames(45);
        Assert.Equal(new Color(0, 0, 1, 1), g.Color); // the colour tween, still running, wrote alpha back to its own
        Assert.Equal(0.5f, g.Alpha);
        Assert.Equal(1f, g.FillAmount);
    }

}
