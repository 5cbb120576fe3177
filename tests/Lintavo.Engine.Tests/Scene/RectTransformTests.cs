/*
 * Checks UI layout and transform hierarchy on headless scenes. Each test starts from Parent, a
 * 1000 by 2000 root, adds children and compares sizes, positions or lookups with numbers worked
 * out by hand. The layout cases cover anchors, pivot and margins; other tests cover resizing,
 * scale and rotation, and moves between parents, which must keep the world position. The last one
 * covers lookup by path and sibling order.
 */
using System.Numerics;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tests.Scene;

public sealed class RectTransformTests
{
    /// <summary>
    /// With the default centred pivot, the parent's own space runs from -500 to 500 across and from
    /// -1000 to 1000 up, which the expected positions in Cases rely on.
    /// </summary>
    private static RectTransform Parent(out Engine.Scene.Scene scene)
    {
        scene = new HeadlessHost().NewScene();
        var parent = scene.CreateUIObject("parent").RectTransform!;
        parent.SizeDelta = new Vector2(1000, 2000);
        return parent;
    }

    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Cases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPos, sizeDelta -> expected size, expected local position (pivot in parent space)
        { "centred point", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(100, 50), new(100, 50), new(10, 20) },
        { "top-left point, pivot top-left", new(0, 1), new(0, 1), new(0, 1), new(30, -40), new(100, 50), new(100, 50), new(-470, 960) },
        { "full stretch", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(0, 0), new(1000, 2000), new(0, 0) },
        { "stretch with margins", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-100, -200), new(900, 1800), new(0, 0) },
        { "horizontal stretch at bottom", new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(-20, 80), new(980, 80), new(0, -990) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LaysOutInsideItsParent(string name, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 delta,
        Vector2 size, Vector2 local)
    {
        var parent = Parent(out var scene);
        var child = scene.CreateUIObject(name, parent).RectTransform!;
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.Pivot = pivot;
        child.AnchoredPosition = pos;
        child.SizeDelta = delta;
        Assert.Equal(size, child.Size);
        Assert.Equal(local, new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
    }

    [Fact]
    public void StretchedChildFollowsItsParentsResize()
    {
        var parent = Parent(out var scene);
        var child = scene.CreateUIObject("c", parent).RectTransform!;
        child.StretchToParent();
        var grandchild = scene.CreateUIObject("g", child.Transform).RectTransform!;
        grandchild.StretchToParent();
        // Reads the size before the resize, so that a value cached at 1000 by 2000 would show up
        // as stale in the assertion. The change has to pass through two levels of stretching.
        _ = grandchild.Size;
        parent.SizeDelta = new Vector2(500, 600);
        Assert.Equal(new Vector2(500, 600), grandchild.Size);
    }

    [Fact]
    public void WorldPositionAndContainmentFollowScaleAndRotation()
    {
        var parent = Parent(out var scene);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = scene.CreateUIObject("c", parent).RectTransform!;
        child.AnchoredPosition = new Vector2(100, 0);
        child.SizeDelta = new Vector2(40, 20);
        child.LocalEulerAngles = new Vector3(0, 0, 90);
        // The child's offset of 100 is doubled by the parent's scale.
        Assert.Equal(200, child.Position.X, 3);
        // Rotated 90°: the rect is 20 wide and 40 tall in parent space, 40x80 on screen after the 2x scale.
        Assert.True(child.ContainsWorldPoint(new Vector2(200, 35)));
        // On screen the rect covers x 180 to 220 and y -40 to 40. If the rotation were ignored it
        // would cover x 160 to 240 and y -20 to 20, and both of these checks would fail.
        Assert.False(child.ContainsWorldPoint(new Vector2(235, 0)));
    }

    [Fact]
    public void ReparentKeepsWorldPosition()
    {
        var parent = Parent(out var scene);
        var a = scene.CreateUIObject("a", parent).RectTransform!;
        a.AnchoredPosition = new Vector2(100, 100);
        var b = scene.CreateUIObject("b", parent).RectTransform!;
        b.AnchoredPosition = new Vector2(-50, 30);
        b.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var world = b.Position;
        // The new parent sits at (100, 100) without a scale of its own, so b's offset has to
        // become (-150, -70) and its scale stay 0.5.
        b.SetParent(a);
        Assert.Equal(world.X, b.Position.X, 3);
        Assert.Equal(world.Y, b.Position.Y, 3);
        Assert.Equal(0.5f, b.LossyScale.X, 3);
    }

    // An object scaled to nothing (a button waiting to pop in) has no orientation in its world matrix to recover; a
    // re-parent must keep its own, not invent one, so it shows upright when it scales back up.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 30f)]
    [InlineData(0.5f, 0f)]
    public void ReparentOfAnObjectScaledToNothingKeepsItsOrientation(float scale, float degrees)
    {
        var parent = Parent(out var scene);
        var lift = scene.CreateUIObject("lift", parent).RectTransform!;
        lift.AnchoredPosition = new Vector2(40, -60);
        var b = scene.CreateUIObject("b", parent).RectTransform!;
        b.AnchoredPosition = new Vector2(300, -400);
        b.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        b.LocalScale = new Vector3(scale, scale, scale);
        var world = b.Position;
        // Read while the scale may be zero, so this already needs a rotation that does not come
        // from the world matrix.
        var rotation = b.Rotation;
        b.SetParent(lift);
        Assert.Equal(world.X, b.Position.X, 3);
        Assert.Equal(world.Y, b.Position.Y, 3);
        // A quaternion and its negation are the same rotation, so the absolute dot product is
        // compared; a value near 1 means equal.
        Assert.True(Math.Abs(Quaternion.Dot(rotation, b.Rotation)) > 0.9999f, $"rotation {b.Rotation}, was {rotation}");
        Assert.Equal(scale, b.LocalScale.X, 3);
        // Scaling back up before the second move shows that the orientation survived the zero
        // scale. The move back then has to restore the first anchored position: (260, -340) under
        // lift plus (40, -60) is (300, -400).
        b.LocalScale = Vector3.One;
        b.SetParent(parent);
        Assert.Equal(new Vector2(300, -400), b.AnchoredPosition);
        Assert.True(Math.Abs(Quaternion.Dot(rotation, b.LocalRotation)) > 0.9999f, $"rotation {b.LocalRotation}");
        Assert.Equal(Vector3.One, b.LocalScale);
    }

    [Fact]
    public void FindByNameAndPathAndSiblingOrder()
    {
        var parent = Parent(out var scene);
        var panel = scene.CreateUIObject("Panel", parent);
        var ok = panel.CreateChild("Ok");
        ok.CreateChild("Label");
        var cancel = panel.CreateChild("Cancel");
        Assert.Same(ok.Transform, panel.Transform.Find("Ok"));
        // A scene path starts with the name of a root object, while a transform's path starts at
        // its children.
        Assert.Equal("Label", scene.Find("parent/Panel/Ok/Label")!.Name);
        Assert.Null(panel.Transform.Find("Ok/Nope"));
        cancel.Transform.SetAsFirstSibling();
        Assert.Equal(["Cancel", "Ok"], panel.Transform.Children.Select(c => c.GameObject.Name));
        // Ok is a descendant of parent, so this move would close a loop in the hierarchy and has
        // to be refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(ok.Transform));
    }
}
