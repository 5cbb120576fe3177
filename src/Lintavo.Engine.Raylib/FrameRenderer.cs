using System.Numerics;
using System.Runtime.CompilerServices;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> with raylib between BeginDrawing and EndDrawing: triangle batches with
/// their texture and vertex colours, glyphs as quads from fonts rasterized at their exact size, and nested scissor
/// clips. Window pixels, origin top-left. The whole list becomes one vertex stream uploaded once and drawn in list
/// order, but for draws that overlap nothing in between (<see cref="DrawOrder"/>), with as few draw calls as the
/// clips and textures allow (<see cref="FrameBatches"/>).
/// </summary>
public sealed class FrameRenderer(TextureCache<GpuTexture>? textures = null, RaylibTextures? native = null) : IDisposable
{
    private readonly TextureCache<GpuTexture> _textures = textures ?? new(native ?? new RaylibTextures());
    private readonly FontCache _fonts = new();
    private readonly ScissorStack _scissor = new();
    private readonly FrameBatches _batches = new();
    private readonly VertexStream _stream = new();
    private readonly DrawOrder _order = new();
    private Vector2 _window;
    private Func<Assets.Texture2D, bool>? _opaque;

    // The raster the last glyph used: runs of glyphs of one font and size skip the cache's lookups.
    private FontAsset? _lastFont;
    private float _lastSize;
    private FontRaster _lastRaster;

    public TextureCache<GpuTexture> Textures => _textures;

    /// <summary>What the renderer holds in native memory: textures and their bytes, font rasters and theirs, decodes not yet uploaded.</summary>
    public (int Textures, long TextureBytes, int FontRasters, long FontBytes, int DecodesHeld) Held =>
        (_textures.Count, _textures.Bytes, _fonts.RasterCount, _fonts.RasterBytes, native?.DecodesHeld ?? 0);

    /// <summary>Draw calls of the last frame drawn.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Seconds the last frame's GL submission took (buffer upload and draw calls, not the swap).</summary>
    public double SubmitSeconds { get; private set; }

    /// <summary>Triangles of the last frame drawn.</summary>
    public int Triangles => _batches.IndexCount / 3;

    public void Draw(DrawList list)
    {
        _textures.Sweep();
        _fonts.Sweep();
        _window = new Vector2(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        // What a full-window opaque picture covers is not drawn at all.
        var first = OpaqueCover.FirstShown(list, _window, _opaque ??= _textures.IsOpaque);
        _textures.DecodeNew(list, first);
        Build(list, first);
        Rlgl.DrawRenderBatchActive();
        // The list's winding is free, so both faces must show.
        Rlgl.DisableBackfaceCulling();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        _stream.Submit(_batches);
        SubmitSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        DrawCalls = _batches.DrawCount;
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _stream.Dispose();
        _textures.Clear();
        _fonts.Clear();
    }

    private void Build(DrawList list, int first)
    {
        _batches.Clear();
        _lastFont = null;
        var vertices = list.Vertices;
        var indices = list.Indices;
        var glyphs = list.Glyphs;
        var commands = list.Commands;
        _order.Build(list);
        foreach (var at in _order.Order)
        {
            if (at < first)
                continue;
            ref readonly var command = ref commands[at];
            switch (command.Kind)
            {
                case DrawCommandKind.Triangles:
                    AddTriangles(command, vertices, indices);
                    break;
                case DrawCommandKind.Glyphs:
                    AddGlyphs(command, glyphs);
                    break;
                case DrawCommandKind.PushClip:
                    _batches.Scissor(_scissor.Push(command.Clip));
                    break;
                case DrawCommandKind.PopClip:
                    _batches.Scissor(_scissor.Pop());
                    break;
            }
        }
        if (_scissor.Depth > 0)
        {
            _scissor.Clear();
            _batches.Scissor(null);
        }
    }

    private void AddTriangles(in DrawCommand command, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices)
    {
        GpuTexture gpu = default;
        if (command.Texture != null && !_textures.TryGet(command.Texture, out gpu))
            return;
        var end = Math.Min(command.First + command.Count, indices.Length);
        if (vertices.Length == 0 || end - command.First < 3)
            return;
        var used = indices[command.First..end];
        int low = int.MaxValue, high = int.MinValue;
        foreach (var index in used)
        {
            low = Math.Min(low, index);
            high = Math.Max(high, index);
        }
        var area = Area(vertices, used);
        var slot = command.Texture != null
            ? _batches.Slot(gpu.Id, area, FrameBatches.Sampling(gpu.Width, gpu.Height))
            : _batches.Untextured(area);
        if (low < 0 || high >= vertices.Length || high - low >= FrameBatches.MaxBatchVertices / 4)
        {
            // A huge mesh, or one with indices out of range: each triangle takes its own vertices.
            for (var i = 0; i + 2 < used.Length; i += 3)
                Separate(Corner(vertices, used[i], slot), Corner(vertices, used[i + 1], slot), Corner(vertices, used[i + 2], slot));
            return;
        }
        // The mesh's vertices are copied once, on its first triangle inside the window (and again should the batch
        // fill up and go on in a new one).
        var shared = int.MinValue;
        var first = 0;
        for (var i = 0; i + 2 < used.Length; i += 3)
        {
            var a = Corner(vertices, used[i], slot);
            var b = Corner(vertices, used[i + 1], slot);
            var c = Corner(vertices, used[i + 2], slot);
            if (!(ViewportClip.Inside(a, _window) && ViewportClip.Inside(b, _window) && ViewportClip.Inside(c, _window)))
            {
                Clipped(a, b, c);
                continue;
            }
            if (shared != _batches.OpenBatch)
            {
                var copy = _batches.AddVertices(high - low + 1, out first);
                for (var v = 0; v < copy.Length; v++)
                    copy[v] = Corner(vertices, low + v, slot);
                shared = _batches.OpenBatch;
            }
            _batches.AddTriangle(first + used[i] - low, first + used[i + 1] - low, first + used[i + 2] - low);
        }
    }

    // The window pixels the triangles cover, at most the window's own (overlaps counted again).
    private float Area(ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> used)
    {
        var area = 0f;
        for (var i = 0; i + 2 < used.Length; i += 3)
        {
            if ((uint)used[i] >= (uint)vertices.Length || (uint)used[i + 1] >= (uint)vertices.Length || (uint)used[i + 2] >= (uint)vertices.Length)
                continue;
            var a = vertices[used[i]].Position;
            var ab = vertices[used[i + 1]].Position - a;
            var ac = vertices[used[i + 2]].Position - a;
            area += MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) * 0.5f;
        }
        return Math.Min(area, _window.X * _window.Y);
    }

    private static GpuVertex Corner(ReadOnlySpan<UiVertex> vertices, int index, byte slot)
    {
        if ((uint)index >= (uint)vertices.Length)
            index = 0;
        ref readonly var v = ref vertices[index];
        return new GpuVertex(v.Position, v.Uv, v.Color, slot);
    }

    private void Separate(in GpuVertex a, in GpuVertex b, in GpuVertex c)
    {
        if (!(ViewportClip.Inside(a, _window) && ViewportClip.Inside(b, _window) && ViewportClip.Inside(c, _window)))
        {
            Clipped(a, b, c);
            return;
        }
        var corners = _batches.AddVertices(3, out var first);
        corners[0] = a;
        corners[1] = b;
        corners[2] = c;
        _batches.AddTriangle(first, first + 1, first + 2);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Clipped(in GpuVertex a, in GpuVertex b, in GpuVertex c)
    {
        Span<GpuVertex> polygon = stackalloc GpuVertex[ViewportClip.MaxCorners];
        var count = ViewportClip.Clip(a, b, c, _window, polygon);
        if (count < 3)
            return;
        polygon[..count].CopyTo(_batches.AddVertices(count, out var first));
        for (var k = 1; k + 1 < count; k++)
            _batches.AddTriangle(first, first + k, first + k + 1);
    }

    private void AddGlyphs(in DrawCommand command, ReadOnlySpan<GlyphDraw> glyphs)
    {
        if (command.Font == null || command.Font.IsUnloaded)
            return;
        var end = Math.Min(command.First + command.Count, glyphs.Length);
        for (var i = command.First; i < end; i++)
        {
            ref readonly var g = ref glyphs[i];
            if (g.Codepoint <= 32 || g.Color.A == 0)
                continue;
            var em = g.Scaling ? GlyphSizeSteps.Up(g.PixelSize) : g.PixelSize;
            if (!Raster(command.Font, g.Codepoint, em, out var raster, out var box))
                continue;
            var slot = _batches.Slot(raster.Font.Texture.Id, box.Width * box.Height, FrameBatches.FontAtlas);
            var k = g.PixelSize / em;
            if (g.Rotation == 0f && k == 1f)
            {
                // Whole pixels keep the one-texel-per-pixel raster crisp.
                var x = MathF.Round(g.Pen.X) + box.X;
                var y = MathF.Round(g.Pen.Y) - raster.Baseline + box.Y;
                Quad(new Vector2(x, y), new Vector2(box.Width, 0f), new Vector2(0f, box.Height), box, g.Color, slot);
                continue;
            }
            // Turned about the pen: clockwise on screen, y pointing down; scaled by k when drawn from a larger raster.
            var (sin, cos) = g.Rotation == 0f ? (0f, 1f) : MathF.SinCos(g.Rotation * (MathF.PI / 180f));
            var across = new Vector2(cos, sin) * k;
            var down = new Vector2(-sin, cos) * k;
            var corner = g.Pen + across * box.X + down * (box.Y - raster.Baseline);
            Quad(corner, across * box.Width, down * box.Height, box, g.Color, slot);
        }
    }

    private bool Raster(FontAsset font, int codepoint, float em, out FontRaster raster, out GlyphBox box)
    {
        raster = _lastRaster;
        if (ReferenceEquals(font, _lastFont) && em == _lastSize && raster.Glyphs!.TryFind(codepoint, out box))
            return true;
        raster = _fonts.Get(font, em, codepoint);
        _lastFont = null;
        box = default;
        if (!raster.Valid || raster.Glyphs == null)
            return false;
        (_lastFont, _lastSize, _lastRaster) = (font, em, raster);
        box = raster.Glyphs.Find(codepoint);
        return true;
    }

    // Corners and triangles in the order raylib draws a textured quad: top-left, bottom-left, bottom-right, top-right.
    private void Quad(Vector2 topLeft, Vector2 across, Vector2 down, in GlyphBox box,
        Color32 color, byte slot)
    {
        var tl = new GpuVertex(topLeft, new Vector2(box.U0, box.V0), color, slot);
        var bl = new GpuVertex(topLeft + down, new Vector2(box.U0, box.V1), color, slot);
        var br = new GpuVertex(topLeft + down + across, new Vector2(box.U1, box.V1), color, slot);
        var tr = new GpuVertex(topLeft + across, new Vector2(box.U1, box.V0), color, slot);
        if (ViewportClip.Inside(tl, _window) && ViewportClip.Inside(bl, _window) && ViewportClip.Inside(br, _window)
            && ViewportClip.Inside(tr, _window))
        {
            var corners = _batches.AddVertices(4, out var first);
            corners[0] = tl;
            corners[1] = bl;
            corners[2] = br;
            corners[3] = tr;
            _batches.AddTriangle(first, first + 1, first + 2);
            _batches.AddTriangle(first, first + 2, first + 3);
            return;
        }
        Clipped(tl, bl, br);
        Clipped(tl, br, tr);
    }
}
