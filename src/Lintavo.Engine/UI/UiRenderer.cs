using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.UI;

/// <summary>
/// Turns a scene's canvases into the frame's <see cref="DrawList"/>: canvases by sort order, graphics in hierarchy
/// order, masks as clip pushes and pops, every position flipped to window pixels (origin top-left). Graphics whose
/// final alpha is zero are skipped. Buffers are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class UiRenderer
{
    private readonly UiCollector _collector = new();

    internal DrawList List { get; private set; } = null!;

    /// <summary>Window height in pixels, used to flip y.</summary>
    internal float ScreenHeight { get; private set; }

    /// <summary>Clears <paramref name="list"/> and fills it with the scene's UI; call after the frame ran (after layout).</summary>
    public void Build(Scene.Scene scene, DrawList list)
    {
        list.Clear();
        List = list;
        ScreenHeight = scene.Runtime.Screen.Height;
        _collector.Collect(scene);
        var entries = _collector.Entries;
        foreach (var seg in _collector.Segments)
        {
            if (seg.State.HasClip)
                list.PushClip(ToWindow(seg.State.Clip));
            for (var i = seg.First; i < seg.End; i++)
            {
                var e = entries[i];
                switch (e.Kind)
                {
                    case UiEntryKind.PushClip:
                        list.PushClip(ToWindow(e.State.Clip));
                        break;
                    case UiEntryKind.PopClip:
                        list.PopClip();
                        break;
                    default:
                        EmitGraphic(e.Graphic!, e.State);
                        break;
                }
            }
            if (seg.State.HasClip)
                list.PopClip();
        }
    }

    private void EmitGraphic(Graphic g, in UiState state)
    {
        if (state.HasClip && (state.Clip.Width <= 0 || state.Clip.Height <= 0))
            return;
        var tint = g.Color * g.TransitionTint;
        tint = tint with { A = tint.A * state.Alpha };
        if (tint.A <= 0f)
            return;
        g.Emit(this, tint, state.Alpha);
    }

    internal void EmitMesh(Graphic g, UiMesh mesh, Color tint)
    {
        if (mesh.IndexCount == 0)
            return;
        var m = g.Transform.WorldMatrix;
        float m11 = m.M11, m12 = m.M12, m21 = m.M21, m22 = m.M22, m41 = m.M41, h = ScreenHeight - m.M42;
        var vertices = mesh.Vertices;
        var plain = Multiply(Color32.White, tint);
        var scratch = List.AddTriangles(g.MainTexture, mesh.VertexCount, mesh.Indices);
        for (var i = 0; i < scratch.Length; i++)
        {
            ref readonly var v = ref vertices[i];
            var p = v.Position;
            var c = v.Color;
            var color = c.R == 255 && c.G == 255 && c.B == 255 && c.A == 255 ? plain : Multiply(c, tint);
            scratch[i] = new UiVertex(new Vector2(p.X * m11 + p.Y * m21 + m41, h - (p.X * m12 + p.Y * m22)), v.Uv, color);
        }
    }

    /// <summary>Screen point (origin bottom-left) to window pixels (origin top-left).</summary>
    internal Vector2 ToWindow(Vector2 screen) => new(screen.X, ScreenHeight - screen.Y);

    internal RectF ToWindow(RectF screen) => new(screen.X, ScreenHeight - screen.YMax, screen.Width, screen.Height);

    internal static Color32 Multiply(Color32 c, Color tint) => new(
        Channel(c.R, tint.R), Channel(c.G, tint.G), Channel(c.B, tint.B), Channel(c.A, tint.A));

    private static byte Channel(byte v, float t) => (byte)Math.Clamp(v * t + 0.5f, 0f, 255f);
}
