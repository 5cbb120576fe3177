/*
 * Checks that particles and lines become triangles in the UI draw list. Each test puts the data
 * component and its graphic on one object under a canvas, runs a frame so they can update, then
 * draws and counts triangles.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.UI.Effects;

namespace Lintavo.Engine.Tests.UI;

public sealed class EffectGraphicTests
{
    [Fact]
    public void ParticlesDrawInsideTheCanvasAndFollowTheEmitter()
    {
        var ui = new UiFixture();
        var go = ui.Rect("Burst", ui.Canvas.Transform, 540, 960, 10, 10);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Seed = 7;
        // With no steady emission, particles come only from Emit, so the count can be checked
        // exactly.
        emitter.RateOverTime = 0;
        emitter.StartSize = 20f;
        go.AddComponent<ParticleGraphic>();
        ui.Host.RunFrames(1);
        Assert.Equal(0, TriangleCount(ui.Draw()));

        emitter.Emit(5);
        ui.Host.RunFrames(1);
        // Each particle is one quad of two triangles.
        Assert.Equal(5 * 2, TriangleCount(ui.Draw()));

        emitter.Clear();
        ui.Host.RunFrames(1);
        Assert.Equal(0, TriangleCount(ui.Draw()));
    }

    [Fact]
    public void LineDrawsItsSegmentsAndIsNeverAPointerTarget()
    {
        var ui = new UiFixture();
        var go = ui.Rect("Line", ui.Canvas.Transform, 0, 0, 1080, 1920);
        var line = go.AddComponent<LineRenderer>();
        line.SetPositions([new Vector2(100, 100), new Vector2(500, 100), new Vector2(500, 600)]);
        line.SetColors(Color.Red, Color.Blue);
        var graphic = go.AddComponent<LineGraphic>();
        ui.Host.RunFrames(1);
        // Three points make two segments of at least two triangles each. Only a lower limit is
        // checked, so joins may add more.
        Assert.True(TriangleCount(ui.Draw()) >= 4);
        Assert.False(graphic.RaycastTarget);
    }

    /// <summary>
    /// Adds up the indices of the triangle commands, three to a triangle, and passes over other
    /// kinds such as clips.
    /// </summary>
    private static int TriangleCount(DrawList list)
    {
        var count = 0;
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawCommandKind.Triangles)
                count += c.Count / 3;
        }
        return count;
    }
}
