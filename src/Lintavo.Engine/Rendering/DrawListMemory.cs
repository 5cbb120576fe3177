using System.Runtime.InteropServices;
using Lintavo.Engine.Assets;

namespace Lintavo.Engine.Rendering;

/// <summary>
/// The last draw list a host put on screen, kept so that it can tell whether the next one would draw the same
/// picture: same commands, fonts and textures (at the same pixel version), vertices, indices and glyphs. A steady
/// screen then costs no drawing at all. Buffers are reused, so remembering a steady frame allocates nothing.
/// </summary>
public sealed class DrawListMemory
{
    private DrawCommand[] _commands = [];
    private int[] _textureVersions = [];
    private UiVertex[] _vertices = [];
    private int[] _indices = [];
    private GlyphDraw[] _glyphs = [];
    private int _commandCount = -1;
    private int _vertexCount;
    private int _indexCount;
    private int _glyphCount;

    /// <summary>True when <paramref name="list"/> draws exactly what was last remembered.</summary>
    public bool Matches(DrawList list)
    {
        var commands = list.Commands;
        if (commands.Length != _commandCount || list.VertexCount != _vertexCount || list.IndexCount != _indexCount
            || list.GlyphCount != _glyphCount)
            return false;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var a = ref commands[i];
            ref readonly var b = ref _commands[i];
            if (a.Kind != b.Kind || a.First != b.First || a.Count != b.Count || a.Clip != b.Clip
                || !ReferenceEquals(a.Texture, b.Texture) || !ReferenceEquals(a.Font, b.Font)
                || VersionOf(a.Texture) != _textureVersions[i])
                return false;
        }
        return Same(list.Vertices, _vertices.AsSpan(0, _vertexCount))
            && list.Indices.SequenceEqual(_indices.AsSpan(0, _indexCount))
            && Same(list.Glyphs, _glyphs.AsSpan(0, _glyphCount));
    }

    public void Remember(DrawList list)
    {
        var commands = list.Commands;
        Fit(ref _commands, commands.Length);
        Fit(ref _textureVersions, commands.Length);
        for (var i = 0; i < commands.Length; i++)
        {
            _commands[i] = commands[i];
            _textureVersions[i] = VersionOf(commands[i].Texture);
        }
        _commandCount = commands.Length;
        _vertexCount = Copy(list.Vertices, ref _vertices);
        _indexCount = Copy(list.Indices, ref _indices);
        _glyphCount = Copy(list.Glyphs, ref _glyphs);
    }

    /// <summary>Forgets the last list, so the next one draws whatever it holds.</summary>
    public void Forget() => _commandCount = -1;

    private static int VersionOf(Texture2D? texture) => texture?.Version ?? 0;

    private static bool Same<T>(ReadOnlySpan<T> a, ReadOnlySpan<T> b) where T : unmanaged =>
        MemoryMarshal.AsBytes(a).SequenceEqual(MemoryMarshal.AsBytes(b));

    private static int Copy<T>(ReadOnlySpan<T> from, ref T[] into)
    {
        Fit(ref into, from.Length);
        from.CopyTo(into);
        return from.Length;
    }

    private static void Fit<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, array.Length * 2)];
    }
}
