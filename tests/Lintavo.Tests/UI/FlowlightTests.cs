using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

public class FlowlightTests
{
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

    [Fact]
    public void The_band_stays_inside_the_image_and_samples_only_the_sprite_region()
    {
        var (w, img, light) = Title();
        var sweep = img.GetComponentInChildren<FlowlightSweep>()!;
        var found = false;
        for (var f = 0; f < 240 && !found; f++)
        {
            w.Frames(1);
            var mesh = sweep.GetMesh();
            var rect = img.Rect.Rect;
            foreach (var v in mesh.Vertices)
            {
                Assert.InRange(v.Position.X, rect.X - 0.01f, rect.XMax + 0.01f);
                Assert.InRange(v.Position.Y, rect.Y - 0.01f, rect.YMax + 0.01f);
                Assert.InRange(v.Uv.X, 0.25f - 1e-4f, 0.5f + 1e-4f);
                Assert.InRange(v.Uv.Y, 0.5f - 1e-4f, 1f + 1e-4f);
            }
            found = mesh.VertexCount > 0;
        }
        Assert.True(found, "the band never crossed the image");
        Assert.Same(light.imageMat, sweep.material);
    }
}
