/*
 * Draws UI trees into a draw list and checks the commands and vertices that come out. Each test
 * builds objects under a UiFixture canvas, calls Draw once and reads the list: triangle commands
 * refer to a range of indices, which point to vertices, while clip commands come in push and pop
 * pairs around what they clip. The UI counts y up in reference units at scale 0.5, whereas the
 * list holds window pixels with y down from the top of the 960 pixel high window.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.UI;

namespace Lintavo.Engine.Tests.UI;

public sealed class DrawListTests
{
    /// <summary>
    /// Finds the box around the vertices that one command uses, going through its index range, so
    /// vertices of other commands in the shared list don't count. A command with no indices gives
    /// back the starting values, with Min above Max.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(DrawList list, DrawCommand cmd)
    {
        var min = new Vector2(float.MaxValue);
        // MinValue is the most negative float, so the first vertex replaces it even when its
        // coordinates are negative.
        var max = new Vector2(float.MinValue);
        for (var i = cmd.First; i < cmd.First + cmd.Count; i++)
        {
            var p = list.Vertices[list.Indices[i]].Position;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    [Fact]
    public void ImageLandsInWindowPixelsWithYFlipped()
    {
        var f = new UiFixture();
        var img = f.Image("img", f.Canvas.Transform, 100, 200, 400, 100); // reference units at scale 0.5
        img.Color = new Color(1, 0, 0, 0.5f);
        var list = f.Draw();
        var cmd = Assert.Single(list.Commands.ToArray());
        Assert.Equal(DrawCommandKind.Triangles, cmd.Kind);
        var (min, max) = Bounds(list, cmd);
        // The image spans units 100..500 by 200..300, which is pixels 50..250 by 100..150 from the
        // bottom. Flipping swaps the edges: the upper one, 150, becomes the smaller y, 810.
        Assert.Equal(new Vector2(50, 960 - 150), min);
        Assert.Equal(new Vector2(250, 960 - 100), max);
        Assert.Equal(new Color32(255, 0, 0, 128), list.Vertices[0].Color);
    }

    [Fact]
    public void HierarchyOrderThenCanvasSortOrderDecideDrawOrder()
    {
        var f = new UiFixture();
        var top = f.AddCanvas("Top", 5);
        var a = f.Image("a", f.Canvas.Transform, 0, 0, 10, 10);
        var b = f.Image("b", f.Canvas.Transform, 20, 0, 10, 10);
        var onTop = f.Image("onTop", top.Transform, 40, 0, 10, 10);
        var panel = f.Rect("panel", f.Canvas.Transform, 0, 0, 100, 100);
        // This canvas lies inside the main one, but with its own sort order of 10 it must be drawn
        // after the separate canvas with order 5.
        var nested = panel.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortOrder = 10;
        var highest = f.Image("highest", panel.Transform, 60, 0, 10, 10);
        a.Transform.SetAsLastSibling(); // b, panel, a
        // Gives each image a texture of its own, so each has its own command and can be recognised
        // by it. ToArray matters: Select is lazy, and without it no sprite would be assigned.
        var textures = new[] { a, b, onTop, highest }.Select(i => i.Sprite = UiFixture.Sprite(2, 2)).ToArray();
        var list = f.Draw();
        var order = list.Commands.ToArray().Select(c => c.Texture!).ToArray();
        // The main canvas comes first with its children in sibling order, b then a, followed by
        // the canvases with order 5 and 10.
        Assert.Equal(new[] { b.Sprite!.Texture, a.Sprite!.Texture, onTop.Sprite!.Texture, highest.Sprite!.Texture }, order);
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheTreeAndZeroAlphaIsSkipped()
    {
        var f = new UiFixture();
        var outer = f.Rect("outer", f.Canvas.Transform, 0, 0, 100, 100);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = f.Rect("inner", outer.Transform, 0, 0, 100, 100);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var img = f.Image("img", inner.Transform, 0, 0, 10, 10);
        img.Color = new Color(1, 1, 1, 0.8f);
        var hidden = f.Image("hidden", f.Canvas.Transform, 0, 0, 10, 10);
        hidden.Alpha = 0;
        var list = f.Draw();
        // Four vertices are the one visible quad. The image with zero alpha must add none, not
        // just transparent ones.
        Assert.Equal(4, list.VertexCount);
        Assert.Equal((byte)51, list.Vertices[0].Color.A); // 0.8 * 0.5 * 0.5 = 0.2
    }

    [Fact]
    public void MasksPushTheirScreenRectAndNestByIntersecting()
    {
        var f = new UiFixture();
        var outer = f.Rect("outer", f.Canvas.Transform, 100, 100, 400, 400);
        outer.AddComponent<RectMask>();
        // Positions count from the parent's lower left corner, so this rect starts at 100 + 200 =
        // 300 in canvas units.
        var inner = f.Rect("inner", outer.Transform, 200, 200, 400, 400);
        inner.AddComponent<RectMask>();
        f.Image("clipped", inner.Transform, 0, 0, 50, 50);
        // Comes after the masked branch, so both clips have to be popped before it is drawn.
        f.Image("after", f.Canvas.Transform, 0, 0, 50, 50);
        var kinds = f.Draw().Commands.ToArray();
        Assert.Equal(new[] { DrawCommandKind.PushClip, DrawCommandKind.PushClip, DrawCommandKind.Triangles, DrawCommandKind.PopClip,
            DrawCommandKind.PopClip, DrawCommandKind.Triangles }, kinds.Select(c => c.Kind));
        // Outer: reference 100..500 -> screen 50..250; window y = 960 - 250 = 710.
        Assert.Equal(new RectF(50, 710, 200, 200), kinds[0].Clip);
        // Inner: reference 300..700 clipped by 100..500 -> 300..500 -> screen 150..250.
        Assert.Equal(new RectF(150, 710, 100, 100), kinds[1].Clip);
    }

    [Fact]
    public void InactiveObjectsAndDisabledGraphicsDrawNothing()
    {
        var f = new UiFixture();
        var off = f.Image("off", f.Canvas.Transform, 0, 0, 10, 10);
        off.GameObject.SetActive(false);
        f.Image("disabled", f.Canvas.Transform, 0, 0, 10, 10).Enabled = false;
        var loose = f.Scene.CreateUIObject("no canvas").AddComponent<Image>();
        Assert.NotNull(loose);
        // Three separate reasons each keep an image out of the list: an inactive object, a
        // disabled component and no canvas above it.
        Assert.Equal(0, f.Draw().CommandCount);
    }
}
