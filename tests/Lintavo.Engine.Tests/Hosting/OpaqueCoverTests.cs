/*
 * Checks which draw a frame can start from, given that an opaque picture over the full window
 * hides what came before it. Each case draws a see-through quad at index 0, then a background,
 * then a small quad; the expected number is the index of the last cover, or 0 when nothing covers.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Raylib;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.Tests.Hosting;

public sealed class OpaqueCoverTests
{
    private static readonly Vector2 Window = new(540, 960);
    /// <summary>
    /// What counts as opaque is decided by the predicate given to FirstShown, which rejects only
    /// Clear.
    /// </summary>
    private static readonly Texture2D Opaque = new("opaque", 2, 2, [1]), Other = new("other", 2, 2, [1]), Clear = new("clear", 2, 2, [1]);

    private static void Quad(DrawList list, Texture2D texture, float x0, float y0, float x1, float y1, byte alpha = 255) =>
        list.AddQuad(texture, new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), default, default, default, default,
            new Color32(255, 255, 255, alpha));

    [Theory]
    [InlineData("covers", 1)]
    [InlineData("bleeds past the edges", 1)]
    [InlineData("tinted see-through", 0)]
    [InlineData("short of the window", 0)]
    [InlineData("see-through texture", 0)]
    [InlineData("inside a clip", 0)]
    [InlineData("turned", 0)]
    [InlineData("a later cover", 2)]
    public void DrawingStartsAtTheLastFullWindowOpaquePicture(string background, int first)
    {
        var list = new DrawList();
        Quad(list, Clear, 0, 0, 540, 960);
        switch (background)
        {
            case "covers": Quad(list, Opaque, 0, 0, 540, 960); break;
            case "bleeds past the edges": Quad(list, Opaque, -20, -20, 560, 980); break;
            case "tinted see-through": Quad(list, Opaque, 0, 0, 540, 960, 200); break;
            case "short of the window": Quad(list, Opaque, 0, 10, 540, 960); break;
            case "see-through texture": Quad(list, Clear, 0, 0, 540, 960); break;
            case "inside a clip":
                // This clip spans the whole window, yet the expected 0 shows that a draw inside a
                // clip is not taken as a cover.
                list.PushClip(new RectF(0, 0, 540, 960));
                Quad(list, Opaque, 0, 0, 540, 960);
                list.PopClip();
                break;
            case "a later cover":
                Quad(list, Opaque, 0, 0, 540, 960);
                Quad(list, Other, 0, 0, 540, 960);
                break;
            case "turned":
                // A diamond centred on the window that does contain all its corners: for (0, 0),
                // 270/830 + 480/1080 is about 0.77, below 1. It is still expected not to count, as
                // its edges are not upright.
                list.AddQuad(Opaque, new(270, -600), new(1100, 480), new(270, 1560), new(-560, 480), default, default, default, default,
                    new Color32(255, 255, 255, 255));
                break;
        }
        Quad(list, Clear, 100, 100, 200, 200);
        Assert.Equal(first, OpaqueCover.FirstShown(list, Window, t => t != Clear));
    }
}
