/*
 * Checks the triangles that images build for each image type, and the texture coordinates on them.
 * Each test makes an image in a UiFixture canvas, sets its sprite or fill and reads GetMesh, which
 * gives positions in the rect's own space, with (0, 0) at the lower left as long as the pivot is
 * there. Positions count y upwards, while V counts down from the top of the texture, so a lower
 * edge has the larger V. Area and Contains judge a filled shape without depending on how it is cut
 * into triangles.
 */
using System.Numerics;
using Lintavo.Engine.UI;

namespace Lintavo.Engine.Tests.UI;

public sealed class ImageGeometryTests
{
    /// <summary>
    /// Makes a filled image in a fixture of its own. The default of 200 by 100 is not square, so
    /// mixing up width and height would show in the results.
    /// </summary>
    private static Image Filled(FillMethod method, int origin, float amount, bool clockwise, float w = 200, float h = 100)
    {
        var f = new UiFixture();
        var img = f.Image("img", f.Canvas.Transform, 0, 0, w, h);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        img.FillClockwise = clockwise;
        return img;
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 1, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 3, 1f, 1f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial180, 1, 1f, 1f)]
    [InlineData(FillMethod.Radial90, 0, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 0f)]
    public void FilledAreaFollowsTheAmount(FillMethod method, int origin, float amount, float share)
    {
        var img = Filled(method, origin, amount, clockwise: true);
        // The radial cases keep to quarter turns, where the share of the angle is also the share
        // of the area: a quarter turn covers one quadrant, 100 * 50 = 5000 of 20000. Amounts in
        // between need not match.
        Assert.Equal(share * 200 * 100, img.GetMesh().Area(), 1);
    }

    [Theory]
    // A quarter clockwise from the bottom covers the bottom-left quadrant; counter-clockwise the bottom-right.
    [InlineData(true, -50f, -25f, true)]
    [InlineData(true, 50f, -25f, false)]
    [InlineData(false, 50f, -25f, true)]
    [InlineData(false, -50f, 25f, false)]
    public void RadialQuarterSweepsTheRightWay(bool clockwise, float x, float y, bool inside)
    {
        // The probes lie in the middle of a quadrant, well away from the edges of the sweep.
        var img = Filled(FillMethod.Radial360, 0, 0.25f, clockwise);
        // The rect's origin is its bottom-left (pivot 0,0); shift the probe to the centre.
        Assert.Equal(inside, img.GetMesh().Contains(new Vector2(100 + x, 50 + y)));
    }

    [Fact]
    public void RadialNinetyFromTheTopLeftCornerIsATriangleAtSmallAmounts()
    {
        // In a square, half of the quarter turn ends exactly on the diagonal from (0, 100) to
        // (100, 0). The filled half is where x + y is above 100.
        var img = Filled(FillMethod.Radial90, 1, 0.5f, clockwise: true, 100, 100);
        var mesh = img.GetMesh();
        Assert.Equal(100 * 100 / 2f, mesh.Area(), 1);
        Assert.True(mesh.Contains(new Vector2(90, 80)));   // near the top edge, right of the diagonal
        Assert.False(mesh.Contains(new Vector2(20, 10)));  // below the diagonal
    }

    [Fact]
    public void SlicedKeepsCornersAtBorderSizeAndShrinksThemInSmallRects()
    {
        var f = new UiFixture();
        var img = f.Image("img", f.Canvas.Transform, 0, 0, 300, 200);
        // The border is left 10, bottom 20, right 30, top 40; four different values, so that
        // swapped sides would be noticed.
        img.Sprite = UiFixture.Sprite(64, 64, new Vector4(10, 20, 30, 40));
        img.Type = ImageType.Sliced;
        var mesh = img.GetMesh();
        // The distinct coordinates are the cut lines of the nine parts. On x these are the left
        // border at 10 and the right one at 300 - 30 = 270.
        var xs = mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        var ys = mesh.Vertices.ToArray().Select(v => v.Position.Y).Distinct().Order().ToArray();
        Assert.Equal(new float[] { 0, 10, 270, 300 }, xs);
        Assert.Equal(new float[] { 0, 20, 160, 200 }, ys);
        // The top-left corner quad samples exactly the sprite's top-left border region.
        var corner = mesh.Vertices.ToArray().First(v => v.Position == new Vector2(10, 160));
        Assert.Equal(10 / 64f, corner.Uv.X, 5);
        // V runs down from the top, so the lower edge of the 40 pixel top border is at 40 of 64.
        Assert.Equal(40 / 64f, corner.Uv.Y, 5);
        Assert.Equal(300 * 200, mesh.Area(), 1);

        // The borders need 10 + 30 = 40 but only 20 is there, so both are halved to 5 and 15. They
        // meet at x 5 with no middle left, which leaves three distinct values instead of four.
        img.RectTransform!.SizeDelta = new Vector2(20, 200); // narrower than left + right borders
        xs = img.GetMesh().Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal(new float[] { 0, 5, 20 }, xs);
    }

    [Fact]
    public void TiledRepeatsAtSpriteSizeAndCropsTheLastTile()
    {
        var f = new UiFixture();
        var img = f.Image("img", f.Canvas.Transform, 0, 0, 250, 100);
        img.Sprite = UiFixture.Sprite(100, 100);
        img.Type = ImageType.Tiled;
        var mesh = img.GetMesh();
        // 250 / 100 is two and a half tiles in a single row, so three quads of six indices.
        Assert.Equal(3 * 6, mesh.IndexCount);
        // Picks a vertex on the right edge of the last tile. That tile is cut to 50 of 100 units,
        // so its U must stop at 0.5 instead of squeezing the whole sprite in.
        var last = mesh.Vertices.ToArray().MaxBy(v => v.Position.X + v.Uv.X);
        Assert.Equal(250, last.Position.X);
        Assert.Equal(0.5f, last.Uv.X, 5);
    }

    [Fact]
    public void PreserveAspectFitsInsideAndSetNativeSizeUsesPixels()
    {
        var f = new UiFixture();
        var img = f.Image("img", f.Canvas.Transform, 0, 0, 400, 100);
        img.Sprite = UiFixture.Sprite(50, 100);
        img.PreserveAspect = true;
        // With a centred pivot the shape lies evenly around 0, so a mesh that wasn't centred in
        // the rect would be seen.
        img.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        var xs = img.GetMesh().Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        // A 50 by 100 sprite in a 400 by 100 rect is limited by the height and stays 50 wide. Only
        // the mesh narrows; the rect changes with SetNativeSize.
        Assert.Equal(new float[] { -25, 25 }, xs);
        img.SetNativeSize();
        Assert.Equal(new Vector2(50, 100), img.RectTransform.Size);
    }

    [Fact]
    public void SpriteRegionMapsToTextureUvsWithTopLeftOrigin()
    {
        var f = new UiFixture();
        var img = f.Image("img", f.Canvas.Transform, 0, 0, 10, 10);
        var texture = Engine.Assets.Texture2D.FromRgba("atlas", 100, 50, new byte[100 * 50 * 4]);
        // The region covers pixels 10..30 of 100 across, so U is 0.1..0.3, and the top 25 of 50
        // rows, so V is 0 at its upper edge and 0.5 at its lower.
        img.Sprite = new Engine.Assets.Sprite("s", texture, new Engine.Assets.RectI(10, 0, 20, 25), Vector4.Zero, new Vector2(0.5f, 0.5f));
        var v = img.GetMesh().Vertices.ToArray();
        var bottomLeft = v.First(x => x.Position == Vector2.Zero);
        var topRight = v.First(x => x.Position == new Vector2(10, 10));
        Assert.Equal(new Vector2(0.1f, 0.5f), bottomLeft.Uv);
        Assert.Equal(new Vector2(0.3f, 0f), topRight.Uv);
    }

    [Fact]
    public void RawImageUvRectCountsFromTheTexturesBottomLeft()
    {
        var f = new UiFixture();
        var raw = f.Rect("raw", f.Canvas.Transform, 0, 0, 10, 10).AddComponent<RawImage>();
        raw.Texture = Engine.Assets.Texture2D.FromRgba("frame", 40, 20, new byte[40 * 20 * 4]);
        // This rect counts up from the bottom, unlike a sprite's region, so its y range 0..0.25
        // becomes V 1..0.75.
        raw.UvRect = new Core.RectF(0.5f, 0, 0.5f, 0.25f); // the bottom quarter of the right half
        var v = raw.GetMesh().Vertices.ToArray();
        Assert.Equal(new Vector2(0.5f, 1f), v.First(x => x.Position == Vector2.Zero).Uv);
        Assert.Equal(new Vector2(1f, 0.75f), v.First(x => x.Position == new Vector2(10, 10)).Uv);
        // The native size is that of the part shown, not of the whole texture: 0.5 * 40 by 0.25 *
        // 20.
        raw.SetNativeSize();
        Assert.Equal(new Vector2(20, 5), raw.RectTransform!.Size);
    }
}
