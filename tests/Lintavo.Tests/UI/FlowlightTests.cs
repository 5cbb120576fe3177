/*
 * Drives the light band that sweeps over an image, made of a SetFlowlightMaterial on the image and
 * a FlowlightSweep child that holds the band's mesh and texture. Title builds both on an in-memory
 * atlas, then a test sets values, advances the rig's frames and reads back the material, the clock
 * or the mesh. The last test needs no light component: it has FlowlightSweep.Build cut a sprite
 * out of a tiny atlas and checks the pixels.
 */
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

public class FlowlightTests
{
    /// <summary>
    /// By default the sprite sits at (256, 256) in a 1024 x 512 atlas, away from the left edge, so
    /// a mix-up between sprite and atlas coordinates shows in the numbers.
    /// </summary>
    private static (WidgetRig w, Image img, SetFlowlightMaterial light) Title(int x = 256, int y = 256)
    {
        var w = new WidgetRig();
        var img = w.Image("Title", null, 0, 0, 512, 256, WidgetRig.Sprite(256, 256, 1024, 512, x, y));
        var light = img.AddComponent<SetFlowlightMaterial>();
        return (w, img, light);
    }

    [Fact]
    public void Out_of_range_spacing_and_skew_are_stored_and_sent_clamped()
    {
        var (w, _, light) = Title();
        // Both values lie outside their range: 0.8 comes back as 0.5, the upper limit of the
        // length, and -1 as 0, the lower limit of the skew.
        light.length = 0.8f;
        light.skewRadio = -1f;
        w.Frames(1);
        Assert.Equal(0.5f, light.length);
        Assert.Equal(0f, light.skewRadio);
        Assert.Equal(0.5f, light.imageMat!.GetFloat("_Lengthlitandlar"));
        Assert.Equal(0f, light.imageMat.GetFloat("_SkewRadio"));
    }

    [Fact]
    public void The_sprite_place_in_its_atlas_goes_out_as_the_four_rates()
    {
        // 256 x 256 at the atlas's bottom row, second column (top-left origin: y 256 of 512).
        var (w, _, light) = Title();
        // The material is read only after a frame has run. Width is 256 / 1024 = 0.25, height 256
        // / 512 = 0.5 and the x offset 256 / 1024 = 0.25.
        w.Frames(1);
        var m = light.imageMat!;
        Assert.Equal(0.25f, m.GetFloat("_WidthRate"));
        Assert.Equal(0.5f, m.GetFloat("_HeightRate"));
        Assert.Equal(0.25f, m.GetFloat("_XOffset"));
        Assert.Equal(0f, m.GetFloat("_YOffset"));
        Assert.True(m.HasProperty("_FlowlightColor"));
    }

    [Fact]
    public void Calling_a_one_off_sweep_twice_leaves_one_sweep_restarted_from_zero()
    {
        var (w, _, light) = Title();
        w.Frames(1);
        light.OnWaitAnim(2);
        w.Seconds(1);
        Assert.InRange(light.moveTime, 0.9f, 1.1f);
        // The second call comes halfway through the first sweep. One frame later the time must be
        // near 0, not near 1, and it must still reach 2 seconds in full.
        light.OnWaitAnim(2);
        w.Frames(1);
        Assert.InRange(light.moveTime, 0f, 0.05f);
        w.Seconds(2.1);
        Assert.True(light.moveTime >= 2f);
        var ended = light.moveTime;
        w.Frames(3);
        // Back on the running clock once the sweep has ended.
        Assert.NotEqual(ended, light.moveTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_band_stays_inside_the_image_and_draws_only_through_the_sprite(bool unreadable)
    {
        var (w, img, light) = Title();
        var sweep = img.GetComponentInChildren<FlowlightSweep>()!;
        // Without a readable picture the light samples the sprite's own region of the atlas instead of its cut-out.
        (float u0, float u1, float v0, float v1) uv = (0, 1, 0, 1);
        if (unreadable)
        {
            // Three bytes are no PNG, so the atlas cannot be decoded. The image then gets a new
            // sprite, and its region is 256/1024 to 512/1024 across and 256/512 to 512/512 down,
            // with v counted from the top.
            img.Sprite!.Texture.SetPng([1, 2, 3]);
            img.Sprite = WidgetRig.Sprite(256, 256, 1024, 512, 256, 256);
            img.Sprite.Texture.SetPng([1, 2, 3]);
            uv = (0.25f, 0.5f, 0.5f, 1f);
        }
        else
        {
            Assert.Equal((256, 256), (sweep.MainTexture!.Width, sweep.MainTexture.Height));
        }
        var found = false;
        // The loop ends at the first frame with vertices. Frames with an empty mesh pass the range
        // checks without testing anything, which is why found is asserted afterwards.
        for (var f = 0; f < 240 && !found; f++)
        {
            w.Frames(1);
            var mesh = sweep.GetMesh();
            var rect = img.Rect.Rect;
            foreach (var v in mesh.Vertices)
            {
                Assert.InRange(v.Position.X, rect.X - 0.01f, rect.XMax + 0.01f);
                Assert.InRange(v.Position.Y, rect.Y - 0.01f, rect.YMax + 0.01f);
                Assert.InRange(v.Uv.X, uv.u0 - 1e-4f, uv.u1 + 1e-4f);
                Assert.InRange(v.Uv.Y, uv.v0 - 1e-4f, uv.v1 + 1e-4f);
            }
            found = mesh.VertexCount > 0;
        }
        Assert.True(found, "the band never crossed the image");
        Assert.Same(light.imageMat, sweep.material);
    }

    [Fact]
    public void The_cut_out_keeps_the_sprite_alpha_from_a_png_atlas()
    {
        // A 4 x 2 atlas: the sprite is its right half, opaque on the top row only.
        var rgba = new byte[4 * 2 * 4];
        // Pixels are numbered row by row, four to a row: 2 and 3 are the sprite's top row, 6 and 7
        // its bottom row. The cut-out's alphas are therefore 200, 200, 50, 0.
        for (var i = 0; i < 8; i++)
            rgba[i * 4 + 3] = (byte)(i is 2 or 3 ? 200 : i is 6 ? 50 : 0);
        var atlas = Lintavo.Engine.Assets.Texture2D.FromRgba("atlas", 4, 2, rgba);
        atlas.SetPng(atlas.EncodeToPng());
        var sprite = new Lintavo.Engine.Assets.Sprite("s", atlas, new Lintavo.Engine.Assets.RectI(2, 0, 2, 2),
            System.Numerics.Vector4.Zero, new System.Numerics.Vector2(0.5f));
        var w = new WidgetRig();
        var img = w.Image("Title", null, 0, 0, 100, 100, sprite);
        var sweep = FlowlightSweep.Build(img);
        var cut = sweep.MainTexture!;
        Assert.Equal([200, 200, 50, 0], new[] { cut.Rgba![3], cut.Rgba[7], cut.Rgba[11], cut.Rgba[15] }.Select(b => (int)b));
        // The atlas has red 0 here, so 255 shows that the cut-out takes over the alpha but not the
        // colour.
        Assert.Equal(255, cut.Rgba[0]);
    }
}
