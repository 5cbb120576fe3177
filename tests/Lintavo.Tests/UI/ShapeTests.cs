/*
 * Checks the custom drawn shapes (line, frame, circle, triangle and gradient) by the mesh they
 * build and the points at which they catch touches. Shape creates one on a fresh 100 by 100
 * element, centred on the origin, and runs a frame; tests then set its properties and call GetMesh
 * or HitTest directly, mostly without another frame. Expected counts and edges follow from that
 * size, so changing the default changes nearly all the numbers here.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

public class ShapeTests
{
    /// <summary>
    /// With the default size, local coordinates run from -50 to 50 on both axes.
    /// </summary>
    private static T Shape<T>(WidgetRig w, float width = 100, float height = 100) where T : UICustomGraphic, new()
    {
        var shape = w.Rect(typeof(T).Name, null, 0, 0, width, height).AddComponent<T>();
        w.Frames(1);
        return shape;
    }

    /// <summary>
    /// No frame runs after the path is set, so callers see what GetMesh and HitTest work out on
    /// demand from these values.
    /// </summary>
    private static UICustomLine Line(int thickness, params Vector2[] path)
    {
        var line = Shape<UICustomLine>(new WidgetRig());
        line.Thickness = thickness;
        line.Path = [.. path];
        return line;
    }

    /// <summary>
    /// Columns are thickness, path, point pairs and vertices. Four pairs at a corner make three
    /// quads, 3 * 4 = 12 vertices. The third row repeats a point and must give the same result as
    /// the second, while zero thickness or a single point draws nothing.
    /// </summary>
    public static TheoryData<int, Vector2[], int, int> LinePaths => new()
    {
        { 10, [new(0, 0), new(100, 0), new(200, 0)], 3, 8 },
        { 10, [new(0, 0), new(100, 0), new(100, 100)], 4, 12 },
        { 10, [new(0, 0), new(100, 0), new(100, 0), new(100, 100)], 4, 12 },
        { 0, [new(0, 0), new(100, 0)], 0, 0 },
        { 10, [new(0, 0)], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(LinePaths))]
    public void A_line_gets_one_pair_per_straight_point_two_per_corner_and_a_quad_between_pairs(
        int thickness, Vector2[] path, int pairs, int vertices)
    {
        var line = Line(thickness, path);
        var mesh = line.GetMesh();
        Assert.Equal(vertices, mesh.VertexCount);
        // An empty mesh ends the test here, so the pair lists are not checked for a line that
        // draws nothing.
        if (vertices == 0)
            return;
        Assert.Equal(pairs, line.OuterPoints.Count);
        Assert.Equal(pairs, line.InnerPoints.Count);
    }

    [Fact]
    public void A_line_that_doubles_back_keeps_the_previous_offsets_at_the_turn()
    {
        // At an about-turn the two directions cancel and give no usable corner, so the turn reuses
        // the offset of the segment before it: half the thickness, -5, and one pair where a corner
        // would have two.
        var line = Line(10, new(0, 0), new(100, 0), new(0, 0));
        line.GetMesh();
        Assert.Equal(3, line.OuterPoints.Count);
        Assert.Equal(line.OuterPoints[0].Y, line.OuterPoints[1].Y, 3);
        Assert.Equal(-5f, line.OuterPoints[1].Y, 3);
    }

    [Fact]
    public void A_line_takes_the_size_of_its_bounds_on_the_next_frame()
    {
        var w = new WidgetRig();
        var line = Shape<UICustomLine>(w);
        line.Thickness = 20;
        line.Path = [new(0, 0), new(300, 0), new(300, 200)];
        // Nothing asks for the mesh here; running frames alone has to replace the element's
        // initial 100 by 100 size.
        w.Frames(2);
        // Ends are square to the line, not capped: x 0..310, y -10..200.
        Assert.Equal(new Vector2(310, 210), line.Rect.Size);
    }

    [Theory]
    [InlineData(50, 0, true)]
    [InlineData(50, 4.9f, true)]
    [InlineData(50, 5.1f, false)]
    [InlineData(105, 0, false)]
    [InlineData(-5, 0, false)]
    [InlineData(100, 50, true)]
    public void A_line_catches_touches_only_on_itself(float x, float y, bool hit)
    {
        // Half the thickness is 5, so at x 50 a touch at y 4.9 lands and 5.1 misses. A touch at x
        // -5 lies before the uncapped start, and (100, 50) lies on the second segment.
        var line = Line(10, new(0, 0), new(100, 0), new(100, 100));
        Assert.Equal(hit, line.HitTest(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(false, false, 0, 0, false)]
    [InlineData(false, false, -45, 0, true)]
    [InlineData(false, false, 0, 45, true)]
    [InlineData(false, false, -40, 0, false)]
    [InlineData(false, false, -50, 0, false)]
    [InlineData(false, true, 0, 0, true)]
    [InlineData(false, true, -45, 0, true)]
    [InlineData(true, false, 0, 0, true)]
    public void A_frame_lets_touches_through_its_hole_and_its_exact_edges(bool fill, bool ignoreUnFill, float x, float y, bool hit)
    {
        // Sides of 10 leave a hole from -40 to 40. -45 is in the band, while -40 and -50 are
        // exactly on its edges and miss. Despite its name, ignoreUnFillRaycast set to true makes
        // the hole catch touches.
        var rect = Shape<UICustomRect>(new WidgetRig());
        rect.fill = fill;
        rect.ignoreUnFillRaycast = ignoreUnFill;
        rect.Thickness = new Vector4(10, 10, 10, 10);
        Assert.Equal(hit, rect.HitTest(new Vector2(x, y)));
    }

    [Fact]
    public void The_target_mask_has_no_whole_rect_switch_so_its_hole_passes_touches()
    {
        var mask = Shape<UITargetRect>(new WidgetRig());
        mask.fill = false;
        mask.Thickness = new Vector4(10, 10, 10, 10);
        // The centre is in the hole and passes through; (45, 45) is where two bands meet in the
        // corner and is caught.
        Assert.False(mask.HitTest(Vector2.Zero));
        Assert.True(mask.HitTest(new Vector2(45, 45)));
    }

    [Theory]
    [InlineData(true, 4, 6)]
    [InlineData(false, 42, 48)]
    public void Rectangles_and_frames_have_their_vertex_and_index_counts(bool fill, int vertices, int indices)
    {
        // The filled form is one quad, 4 vertices and two triangles. The frame's 48 indices are 16
        // triangles, so a change in how the frame is cut up shows here first.
        var rect = Shape<UICustomRect>(new WidgetRig());
        rect.fill = fill;
        rect.Thickness = new Vector4(10, 10, 10, 10);
        var mesh = rect.GetMesh();
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(indices, mesh.IndexCount);
    }

    [Fact]
    public void A_frame_covers_exactly_its_bands_and_a_negative_side_grows_outward()
    {
        var rect = Shape<UICustomRect>(new WidgetRig());
        rect.fill = false;
        rect.Thickness = new Vector4(10, 10, 10, 10);
        // 10000 less 6400 is 3600. Four full-length bands that overlapped in the corners would add
        // up to 4000.
        Assert.Equal(100 * 100 - 80 * 80, rect.GetMesh().Area(), 1);

        // X is the left side. At -10 its band runs from the element's edge at -50 out to -60, so
        // -55 now hits and -45, inside the old band, belongs to the hole.
        rect.Thickness = new Vector4(-10, 10, 10, 10);
        var mesh = rect.GetMesh();
        var minX = float.MaxValue;
        foreach (var v in mesh.Vertices)
            minX = MathF.Min(minX, v.Position.X);
        Assert.Equal(-60f, minX);
        Assert.True(rect.HitTest(new Vector2(-55, 0)));
        Assert.False(rect.HitTest(new Vector2(-45, 0)));
    }

    [Theory]
    [InlineData(0.5f, true, 179 * 3)]
    [InlineData(1f, true, 360 * 3)]
    [InlineData(1f, false, 360 * 4)]
    [InlineData(0.001f, true, 0)]
    public void A_circle_draws_its_share_of_segments(float fill, bool disc, int vertices)
    {
        // A whole circle has 360 segments, with three vertices each as a disc and four as a ring.
        // Half a circle gives 179, one short of 180, and 0.001 is only 0.36 of a segment, so
        // nothing is drawn.
        var circle = Shape<UICustomCircle>(new WidgetRig());
        circle.fill = disc;
        circle.FillAmount = fill;
        Assert.Equal(vertices, circle.GetMesh().VertexCount);
    }

    [Theory]
    [InlineData(0.5f, true, false, -40, -1, true)]
    [InlineData(0.5f, true, false, 40, -1, true)]
    [InlineData(0.5f, true, false, 0, 40, false)]
    [InlineData(0.5f, true, false, 0, 51, false)]
    [InlineData(1f, false, false, 0, 0, false)]
    [InlineData(1f, false, false, 0, 47, true)]
    [InlineData(1f, false, true, 0, 0, true)]
    [InlineData(0f, true, false, -40, -1, false)]
    public void A_circle_catches_touches_inside_its_sector(float fill, bool disc, bool ignore, float x, float y, bool hit)
    {
        // The radius is 50 and the sector starts at the left, running through the bottom. At 0.5
        // it covers the lower half: (-40, -1) and (40, -1) lie just inside its two ends, while (0,
        // 40) is in the undrawn half. As a ring, the centre passes touches unless ignore is set.
        var circle = Shape<UICustomCircle>(new WidgetRig());
        circle.fill = disc;
        circle.ignoreUnFillRaycast = ignore;
        circle.FillAmount = fill;
        Assert.Equal(hit, circle.HitTest(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, -1, 90)]
    [InlineData(1, 0, 180)]
    [InlineData(0, 1, 270)]
    public void The_sweep_angle_starts_at_the_left_and_runs_through_the_bottom(float x, float y, float degrees) =>
        Assert.Equal(degrees, UICustomCircle.SweepAngle(new Vector2(x, y)), 3);

    [Theory]
    [InlineData(true, 0, 50, true)]
    [InlineData(true, 0, 0, false)]
    [InlineData(false, 0, 50, false)]
    [InlineData(false, 0, 5, true)]
    [InlineData(false, 0, -80, false)]
    public void A_triangle_catches_touches_inside_it_or_on_its_outline_band(bool fill, float x, float y, bool hit)
    {
        var tri = Shape<UICustomTriangle>(new WidgetRig());
        // The rows are given in the triangle's own space, whose box runs from y 0 to 150. (0, 0)
        // is exactly on its bottom edge and misses when filled, while (0, 5) is on the outline
        // band.
        tri.fill = fill;
        // The default corners' box is 200 x 150; a centred pivot puts the triangle's (0, 75) at the element's origin.
        Assert.Equal(hit, tri.HitTest(new Vector2(x, y - 75)));
    }

    [Fact]
    public void A_triangle_outline_has_three_quads_and_a_filled_one_a_single_triangle()
    {
        var tri = Shape<UICustomTriangle>(new WidgetRig());
        Assert.Equal(3, tri.GetMesh().VertexCount);
        tri.fill = false;
        // A mesh has already been built in the filled form, so a rebuild is requested before the
        // outline is read: three quads, 12 vertices.
        tri.SetVerticesDirty();
        Assert.Equal(12, tri.GetMesh().VertexCount);
    }

    [Fact]
    public void A_gradient_paints_bottom_to_top_and_center_zero_paints_all_bottom()
    {
        var w = new WidgetRig();
        var img = w.Image("Row", null, 0, 0, 100, 100);
        var gradient = img.AddComponent<UICustomImageGradient>();
        gradient.topColor = new Color32(255, 0, 0, 255);
        gradient.bottomColor = new Color32(0, 0, 255, 255);
        // The gradient colours the image's vertices, so the image is the one that has to rebuild
        // after the colours change.
        img.SetVerticesDirty();
        var mesh = img.GetMesh();
        foreach (var v in mesh.Vertices)
            Assert.Equal(v.Position.Y > 0 ? gradient.topColor : gradient.bottomColor, v.Color);
        // Halfway, red and blue are both 127.5 and get cut to 127, not rounded up to 128.
        Assert.Equal(new Color32(127, 0, 127, 255), gradient.ColorAt(0.5f));

        gradient.center = 0;
        img.SetVerticesDirty();
        foreach (var v in img.GetMesh().Vertices)
            Assert.Equal(gradient.bottomColor, v.Color);
    }
}
