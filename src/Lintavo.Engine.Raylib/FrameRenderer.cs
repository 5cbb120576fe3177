using System.Numerics;
using Lintavo.Engine.Rendering;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;
using RlColor = Raylib_cs.Color;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> with raylib between BeginDrawing and EndDrawing: triangle batches through
/// rlgl with their texture and vertex colours, glyphs from fonts rasterized at their exact size, and nested scissor
/// clips. Window pixels, origin top-left.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private const int Quads = 0x0007;

    private readonly TextureCache<GpuTexture> _textures = new(new RaylibTextures());
    private readonly FontCache _fonts = new();
    private readonly ScissorStack _scissor = new();

    public TextureCache<GpuTexture> Textures => _textures;

    public void Draw(DrawList list)
    {
        _textures.Sweep();
        _fonts.Sweep();
        Rlgl.DrawRenderBatchActive();
        // The list's winding is free, so both faces must show.
        Rlgl.DisableBackfaceCulling();
        var vertices = list.Vertices;
        var indices = list.Indices;
        var glyphs = list.Glyphs;
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Triangles:
                    DrawTriangles(command, vertices, indices);
                    break;
                case DrawCommandKind.Glyphs:
                    DrawGlyphs(command, glyphs);
                    break;
                case DrawCommandKind.PushClip:
                    SetScissor(_scissor.Push(command.Clip));
                    break;
                case DrawCommandKind.PopClip:
                    var back = _scissor.Pop();
                    if (back.HasValue)
                        SetScissor(back.Value);
                    else
                        Raylib_cs.Raylib.EndScissorMode();
                    break;
            }
        }
        if (_scissor.Depth > 0)
        {
            _scissor.Clear();
            Raylib_cs.Raylib.EndScissorMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _textures.Clear();
        _fonts.Clear();
    }

    private void DrawTriangles(in DrawCommand command, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices)
    {
        var textureId = Rlgl.GetTextureIdDefault();
        if (command.Texture != null)
        {
            if (!_textures.TryGet(command.Texture, out var gpu))
                return;
            textureId = gpu.Id;
        }
        var end = Math.Min(command.First + command.Count, indices.Length);
        // Each triangle goes as a quad with its last corner repeated: rlgl keeps one mode per draw call and resets
        // the texture when the mode changes, and glyphs draw as quads, so one mode avoids both.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(Quads);
        for (var i = command.First; i + 2 < end; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Corner(vertices, indices[i]);
            Corner(vertices, indices[i + 1]);
            Corner(vertices, indices[i + 2]);
            Corner(vertices, indices[i + 2]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(ReadOnlySpan<UiVertex> vertices, int index)
    {
        if ((uint)index >= (uint)vertices.Length)
            index = 0;
        ref readonly var v = ref vertices[index];
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private void DrawGlyphs(in DrawCommand command, ReadOnlySpan<GlyphDraw> glyphs)
    {
        if (command.Font == null || command.Font.IsUnloaded)
            return;
        var end = Math.Min(command.First + command.Count, glyphs.Length);
        for (var i = command.First; i < end; i++)
        {
            ref readonly var g = ref glyphs[i];
            if (g.Codepoint <= 32 || g.Color.A == 0)
                continue;
            var raster = _fonts.Get(command.Font, g.PixelSize, g.Codepoint);
            if (!raster.Valid)
                continue;
            var tint = new RlColor(g.Color.R, g.Color.G, g.Color.B, g.Color.A);
            if (g.Rotation == 0f)
            {
                // Whole pixels keep the one-texel-per-pixel raster crisp.
                var at = new Vector2(MathF.Round(g.Pen.X), MathF.Round(g.Pen.Y) - raster.Baseline);
                Raylib_cs.Raylib.DrawTextCodepoint(raster.Font, g.Codepoint, at, raster.Size, tint);
                continue;
            }
            Rlgl.PushMatrix();
            Rlgl.Translatef(g.Pen.X, g.Pen.Y, 0f);
            Rlgl.Rotatef(g.Rotation, 0f, 0f, 1f);
            Raylib_cs.Raylib.DrawTextCodepoint(raster.Font, g.Codepoint, new Vector2(0f, -raster.Baseline), raster.Size, tint);
            Rlgl.PopMatrix();
        }
    }

    private static void SetScissor(Core.RectF r) =>
        Raylib_cs.Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
}
