using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Rendering;

/// <summary>
/// What a frame draws, in order, built by the UI system after layout and read by the drawing backend. Coordinates are
/// window pixels with the origin top-left. Buffers are reused from frame to frame, so building a steady frame
/// allocates nothing.
/// </summary>
public sealed class DrawList
{
    private UiVertex[] _vertices = new UiVertex[4096];
    private int[] _indices = new int[6144];
    private GlyphDraw[] _glyphs = new GlyphDraw[1024];
    private DrawCommand[] _commands = new DrawCommand[256];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int GlyphCount { get; private set; }
    public int CommandCount { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);
    public ReadOnlySpan<GlyphDraw> Glyphs => _glyphs.AsSpan(0, GlyphCount);
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, CommandCount);

    public void Clear()
    {
        VertexCount = IndexCount = GlyphCount = CommandCount = 0;
    }

    /// <summary>Adds a quad; corners in order top-left, top-right, bottom-right, bottom-left (any winding works).</summary>
    public void AddQuad(Texture2D? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color32 color)
    {
        var start = BeginTriangles(texture, 4, 6);
        _vertices[start] = new UiVertex(p0, uv0, color);
        _vertices[start + 1] = new UiVertex(p1, uv1, color);
        _vertices[start + 2] = new UiVertex(p2, uv2, color);
        _vertices[start + 3] = new UiVertex(p3, uv3, color);
        AddIndex(start, start + 1, start + 2);
        AddIndex(start, start + 2, start + 3);
    }

    /// <summary>Adds triangles from a mesh; <paramref name="indices"/> index into <paramref name="vertices"/>.</summary>
    public void AddTriangles(Texture2D? texture, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices)
    {
        var start = BeginTriangles(texture, vertices.Length, indices.Length);
        vertices.CopyTo(_vertices.AsSpan(start));
        VertexCount = start + vertices.Length;
        for (var i = 0; i < indices.Length; i++)
            _indices[IndexCount++] = start + indices[i];
        _commands[CommandCount - 1].Count += indices.Length;
    }

    /// <summary>
    /// Reserves <paramref name="vertexCount"/> vertices for the caller to fill (saves a copy) and adds
    /// <paramref name="indices"/>, which index into them.
    /// </summary>
    public Span<UiVertex> AddTriangles(Texture2D? texture, int vertexCount, ReadOnlySpan<int> indices)
    {
        var start = BeginTriangles(texture, vertexCount, indices.Length);
        var target = _indices.AsSpan(IndexCount, indices.Length);
        for (var i = 0; i < target.Length; i++)
            target[i] = start + indices[i];
        IndexCount += indices.Length;
        _commands[CommandCount - 1].Count += indices.Length;
        return _vertices.AsSpan(start, vertexCount);
    }

    public void AddGlyph(FontAsset font, in GlyphDraw glyph)
    {
        ref var last = ref LastCommand();
        if (CommandCount == 0 || last.Kind != DrawCommandKind.Glyphs || last.Font != font)
            AddCommand(new DrawCommand { Kind = DrawCommandKind.Glyphs, Font = font, First = GlyphCount });
        Grow(ref _glyphs, GlyphCount + 1);
        _glyphs[GlyphCount++] = glyph;
        _commands[CommandCount - 1].Count++;
    }

    public void PushClip(RectF clip) => AddCommand(new DrawCommand { Kind = DrawCommandKind.PushClip, Clip = clip });

    public void PopClip() => AddCommand(new DrawCommand { Kind = DrawCommandKind.PopClip });

    // Reserves room for a batch, reusing the last triangle command when it has the same texture.
    // The quad path counts its own indices; AddTriangles adds its count itself.
    private int BeginTriangles(Texture2D? texture, int vertexCount, int indexCount)
    {
        ref var last = ref LastCommand();
        if (CommandCount == 0 || last.Kind != DrawCommandKind.Triangles || last.Texture != texture)
            AddCommand(new DrawCommand { Kind = DrawCommandKind.Triangles, Texture = texture, First = IndexCount });
        Grow(ref _vertices, VertexCount + vertexCount);
        Grow(ref _indices, IndexCount + indexCount);
        var start = VertexCount;
        VertexCount += vertexCount;
        return start;
    }

    private void AddIndex(int a, int b, int c)
    {
        _indices[IndexCount++] = a;
        _indices[IndexCount++] = b;
        _indices[IndexCount++] = c;
        _commands[CommandCount - 1].Count += 3;
    }

    private void AddCommand(DrawCommand command)
    {
        Grow(ref _commands, CommandCount + 1);
        _commands[CommandCount++] = command;
    }

    private ref DrawCommand LastCommand() => ref _commands[Math.Max(CommandCount - 1, 0)];

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        if (needed > buffer.Length)
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }
}
