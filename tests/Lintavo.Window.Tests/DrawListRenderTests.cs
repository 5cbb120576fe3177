/*
 * Renders a known set of shapes through DesktopHost for three frames, then compares chosen
 * screenshot pixels with values worked out from the shapes' coordinates. Build issues the draw
 * commands anew for each frame, and the test method probes the result through the small pixel
 * helpers. The window is 540x960 and the list is drawn at that scale, so a coordinate in Build is
 * the same pixel in the screenshot, with y growing downwards. Moving a shape therefore means
 * moving its probes too.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Raylib;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;

namespace Lintavo.Window.Tests;

/// <summary>
/// Draws a hand-built draw list in a real window (in this process) and reads the pixels back from the screenshot:
/// vertex colours, textures and their re-upload, nested clips, upright and rotated glyphs.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class DrawListRenderTests
{
    /// <summary>
    /// An absolute path, so a machine without this font fails the test with an install hint instead
    /// of skipping it.
    /// </summary>
    private const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);
    private static readonly Color32 White = Color32.White;

    [DisplayFact]
    public void DrawsTrianglesTexturesClipsAndGlyphs()
    {
        Assert.True(File.Exists(FontPath), $"{FontPath} is missing: apt-get install fonts-dejavu-core");
        // DISPLAY belongs to the whole process, so its old value is kept and put back in the
        // finally block for later window tests.
        var previousDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        using var display = VirtualDisplay.Open();
        // On Unix, .NET's own Environment setter does not change what native code reads through
        // getenv, hence the native call. It must come before the window opens.
        NativeEnvironment.Set("DISPLAY", display.Display);
        // The process id keeps test processes running at the same time from overwriting each
        // other's picture.
        var shot = Path.Combine(Path.GetTempPath(), $"lintavo-draw-{Environment.ProcessId}.png");
        var font = new FontAsset("DejaVuSans", File.ReadAllBytes(FontPath));
        // Texels run row by row from the top: red, green, then blue, white. The four probes
        // further down rely on this order.
        var quadrants = Texture2D.FromRgba("quadrants", 2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);
        // Starts red and turns green in the last frame, so green at (360, 60) shows the changed
        // pixels reached the screen.
        var changing = Texture2D.FromRgba("changing", 1, 1, [255, 0, 0, 255]);

        var runtime = new Runtime();
        EngineSystems.AddDefaults(runtime);
        runtime.Scenes.SwapTo(new Scene("Draw", runtime));
        var host = new DesktopHost(runtime, new DesktopHostOptions { Frames = 3, ScreenshotPath = shot, Audio = false })
        {
            BuildDrawList = (scene, list) =>
            {
                // The last frame must show the second upload of this texture.
                if (scene.Runtime.Clock.FrameCount == 2)
                    changing.SetPixels([0, 255, 0, 255]);
                Build(list, font, quadrants, changing);
            },
        };
        try
        {
            Assert.Equal(0, host.Run());
            var image = PngImage.Read(File.ReadAllBytes(shot));
            Assert.Equal((540, 960), (image.Width, image.Height));

            Assert.Equal(Rgba(Red), image.PixelAt(60, 60));
            // Near the texel centres of a 2x2 texture stretched over 100x100 (bilinear filtering blends a little).
            AssertNear(Red, image, 225, 35);
            // Pixel 275 has its centre at 275.5, which maps to (275.5 - 200) / 100 * 2 = 1.51
            // texels. The texel centre is 1.5, so about 1% of the neighbour blends in, well inside
            // the tolerance.
            AssertNear(Green, image, 275, 35);
            AssertNear(Blue, image, 225, 85);
            AssertNear(White, image, 275, 85);
            Assert.Equal(Rgba(Green), image.PixelAt(360, 60));

            // Vertex colours blend from black on the left to white on the right.
            Assert.True(Brightness(image, 15, 160) < 60 && Brightness(image, 105, 160) > 195);

            // A clip: inside drawn, outside not.
            Assert.Equal(Rgba(Green), image.PixelAt(425, 35));
            Assert.Equal(0, Brightness(image, 405, 35 - 30));
            Assert.Equal(0, Brightness(image, 395, 35));
            Assert.Equal(0, Brightness(image, 470, 35));
            // After a nested clip pops, the outer one is back in force.
            Assert.Equal(Rgba(Blue), image.PixelAt(300, 300));
            Assert.Equal(0, Brightness(image, 300, 450));

            // An upright glyph stands on its pen's baseline; one turned 90 degrees clockwise lies right of and below it.
            Assert.True(LitPixels(image, 20, 640, 90, 700) > 200);
            Assert.Equal(0, LitPixels(image, 20, 560, 90, 630));
            Assert.Equal(0, LitPixels(image, 20, 702, 90, 760));
            Assert.True(LitPixels(image, 301, 700, 360, 760) > 200);
            Assert.Equal(0, LitPixels(image, 240, 640, 298, 698));
        }
        finally
        {
            NativeEnvironment.Set("DISPLAY", previousDisplay);
            // Runs even when an assertion fails, and File.Delete does not throw if the screenshot
            // was never written.
            File.Delete(shot);
        }
    }

    private static void Build(DrawList list, FontAsset font, Texture2D quadrants, Texture2D changing)
    {
        // Covers x and y from 10 to 110, which puts the probe at (60, 60) in its middle.
        Quad(list, null, 10, 10, 100, 100, Red);
        Quad(list, quadrants, 200, 10, 100, 100, White);
        Quad(list, changing, 320, 20, 80, 80, White);
        var black = new Color32(0, 0, 0, 255);
        // The ramp runs from x = 10 to 110, so about 5% in, at x = 15, the level is near 14, and
        // at x = 105 it is near 243. The limits of 60 and 195 leave room for rounding.
        list.AddTriangles(null,
            [
                new UiVertex(new Vector2(10, 130), Vector2.Zero, black), new UiVertex(new Vector2(110, 130), Vector2.Zero, White),
                new UiVertex(new Vector2(110, 190), Vector2.Zero, White), new UiVertex(new Vector2(10, 190), Vector2.Zero, black),
            ],
            [0, 1, 2, 0, 2, 3]);

        // Clips to x 400 to 450 and y 10 to 60, inside a larger green quad. The probe at (425, 35)
        // is the middle of that area.
        list.PushClip(new RectF(400, 10, 50, 50));
        Quad(list, null, 380, 0, 120, 100, Green);
        list.PopClip();

        // The outer clip spans y 200 to 400, the inner one just x below 100 and y below 300. The
        // probe at (300, 300) lies outside the inner clip, so blue there shows that popping it
        // ended its effect.
        list.PushClip(new RectF(0, 200, 540, 200));
        list.PushClip(new RectF(0, 200, 100, 100));
        list.PopClip();
        Quad(list, null, 0, 200, 540, 300, Blue);
        // Balances the outer push, so the glyphs that follow at y = 700 are not cut away.
        list.PopClip();

        // An upright glyph rises from its pen at (20, 700), so its pixels are sought in y 640 to
        // 700. Turned by 90 degrees at (300, 700), it is sought to the right of x = 301 and below
        // y = 700.
        list.AddGlyph(font, new GlyphDraw('H', new Vector2(20, 700), 64, 0, White));
        list.AddGlyph(font, new GlyphDraw('H', new Vector2(300, 700), 64, 90, White));
    }

    /// <summary>
    /// Corners go clockwise from the top left, with texture coordinates in the same order, so the
    /// picture is neither flipped nor turned.
    /// </summary>
    private static void Quad(DrawList list, Texture2D? texture, float x, float y, float w, float h, Color32 color) =>
        list.AddQuad(texture, new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h),
            new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1), color);

    /// <summary>
    /// Packs the channels in the order PixelAt uses, red in the top byte: opaque red is 0xFF0000FF.
    /// </summary>
    private static uint Rgba(Color32 c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    /// <summary>
    /// Allows each colour channel to be off by up to 23 levels and ignores alpha.
    /// </summary>
    private static void AssertNear(Color32 expected, PngImage image, int x, int y)
    {
        var p = image.PixelAt(x, y);
        var (r, g, b) = ((int)(p >> 24), (int)(p >> 16) & 0xFF, (int)(p >> 8) & 0xFF);
        Assert.True(Math.Abs(r - expected.R) < 24 && Math.Abs(g - expected.G) < 24 && Math.Abs(b - expected.B) < 24,
            $"pixel {x},{y} is {p:x8}, expected about {Rgba(expected):x8}");
    }

    /// <summary>
    /// Reads the red channel alone, which equals the grey level where the three channels match, as
    /// in the ramp and the white glyphs.
    /// </summary>
    private static int Brightness(PngImage image, int x, int y) => (int)(image.PixelAt(x, y) >> 24);

    /// <summary>
    /// Counts pixels above half brightness. The right and lower bounds are excluded, so 20, 640,
    /// 90, 700 covers 70 * 60 = 4200 pixels, of which the upright glyph must light more than 200.
    /// </summary>
    private static int LitPixels(PngImage image, int x0, int y0, int x1, int y1)
    {
        var lit = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (Brightness(image, x, y) > 128)
                    lit++;
            }
        }
        return lit;
    }
}
