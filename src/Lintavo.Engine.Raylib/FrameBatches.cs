using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// A frame's triangles as one indexed vertex stream, cut into draw batches of up to <see cref="Slots"/> textures
/// each, with the scissor changes between them. Every vertex names the slot of its texture, so draws that alternate
/// between a few textures (an image, then its label's font) stay in one batch and keep their order; large draws
/// (backgrounds, panels) get batches of few textures, as every fragment pays for every unit its batch binds. Indices are
/// 16-bit and relative to their batch's first vertex, so a batch holds at most <see cref="MaxBatchVertices"/>
/// vertices and goes on in a new batch with the same textures. Buffers are reused.
/// </summary>
internal sealed class FrameBatches
{
    /// <summary>Texture units one batch may bind; the batch shader samples at most this many.</summary>
    public const int Slots = 8;

    /// <summary>The slot of untextured vertices.</summary>
    public const byte Plain = 255;

    public const int MaxBatchVertices = ushort.MaxValue + 1;

    private GpuVertex[] _vertices = new GpuVertex[16384];
    private ushort[] _indices = new ushort[32768];
    private BatchOp[] _ops = new BatchOp[64];
    private uint[] _textures = new uint[64 * Slots];
    private int _opCount;
    private bool _open;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<GpuVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, IndexCount);
    public ReadOnlySpan<BatchOp> Ops => _ops.AsSpan(0, _opCount);

    /// <summary>How many of the ops are draws.</summary>
    public int DrawCount
    {
        get
        {
            var draws = 0;
            foreach (ref readonly var op in Ops)
                draws += op.Kind == BatchOpKind.Draw ? 1 : 0;
            return draws;
        }
    }

    /// <summary>The open batch, or -1; vertex numbers given out are valid only while it stays the same.</summary>
    public int OpenBatch => _open ? _opCount - 1 : -1;

    /// <summary>The texture ids bound for the draw op at <paramref name="op"/>'s index, by slot.</summary>
    public ReadOnlySpan<uint> TexturesOf(int op) => _textures.AsSpan(op * Slots, _ops[op].TextureCount);

    public void Clear()
    {
        VertexCount = IndexCount = 0;
        _opCount = 0;
        _open = false;
    }

    /// <summary>
    /// Pixels of fragment work one more draw call is worth. The batch shader samples every unit of its variant for
    /// each fragment on a software GL, so a batch takes another texture (or a draw joins a batch of many) only
    /// while that costs fewer extra samples than a draw call of its own would.
    /// </summary>
    public const float DrawCallPixels = 32768f;

    /// <summary>
    /// How the software GL samples a texture, which it compiles into the shader for each unit: an RGBA8 sprite
    /// texture (bilinear, clamped) by whether its width and height are powers of two; a font atlas (grey and alpha)
    /// as <see cref="FontAtlas"/>. A batch binds textures of one kind only, so the shaders a frame can need are few
    /// and can all be compiled before the first screen.
    /// </summary>
    public static byte Sampling(int width, int height) =>
        (byte)((BitOperations.IsPow2(width) ? 1 : 0) | (BitOperations.IsPow2(height) ? 2 : 0));

    /// <summary>The sampling kind of font atlases (their sizes are powers of two).</summary>
    public const byte FontAtlas = 4;

    /// <summary>Kinds of <see cref="Sampling"/>, with <see cref="FontAtlas"/>.</summary>
    public const int SamplingKinds = 5;

    /// <summary>
    /// The slot of <paramref name="textureId"/> (of sampling kind <paramref name="kind"/>) for a draw covering
    /// <paramref name="area"/> window pixels: in the open batch while the extra samples that costs stay under a draw
    /// call's worth and the kinds agree, else in a new batch.
    /// </summary>
    public byte Slot(uint textureId, float area = 0f, byte kind = 0)
    {
        if (_open)
        {
            ref var op = ref _ops[_opCount - 1];
            var bound = _textures.AsSpan((_opCount - 1) * Slots, op.TextureCount);
            var at = bound.IndexOf(textureId);
            var units = Units(op.TextureCount);
            if (at >= 0 && area * (units - 1) <= DrawCallPixels)
            {
                op.Area += area;
                return (byte)at;
            }
            if (at < 0 && op.TextureCount < Slots && (op.TextureCount == 0 || op.Sampling == kind))
            {
                var wider = Units(op.TextureCount + 1);
                if (op.Area * (wider - units) + area * (wider - 1) <= DrawCallPixels)
                {
                    _textures[(_opCount - 1) * Slots + op.TextureCount] = textureId;
                    op.Area += area;
                    op.Sampling = kind;
                    return (byte)op.TextureCount++;
                }
            }
            Close();
        }
        Open();
        _textures[(_opCount - 1) * Slots] = textureId;
        _ops[_opCount - 1].TextureCount = 1;
        _ops[_opCount - 1].Area = area;
        _ops[_opCount - 1].Sampling = kind;
        return 0;
    }

    /// <summary>The slot for an untextured draw covering <paramref name="area"/> pixels, by the same rule as <see cref="Slot"/>.</summary>
    public byte Untextured(float area)
    {
        if (_open && area * (Units(_ops[_opCount - 1].TextureCount) - 1) > DrawCallPixels)
            Close();
        if (!_open)
            Open();
        _ops[_opCount - 1].Area += area;
        return Plain;
    }

    private static int Units(int textures) => BatchShader.UnitsOf(BatchShader.VariantFor(textures));

    /// <summary>
    /// Room for <paramref name="count"/> (at most <see cref="MaxBatchVertices"/>) vertices in the open batch;
    /// <paramref name="first"/> is the number the first one has within its batch.
    /// </summary>
    public Span<GpuVertex> AddVertices(int count, out int first)
    {
        if (!_open)
            Open();
        if (_ops[_opCount - 1].VertexCount + count > MaxBatchVertices)
            GoOn();
        ref var op = ref _ops[_opCount - 1];
        if (VertexCount + count > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(VertexCount + count, _vertices.Length * 2));
        first = op.VertexCount;
        var span = _vertices.AsSpan(VertexCount, count);
        VertexCount += count;
        op.VertexCount += count;
        return span;
    }

    /// <summary>Adds a triangle of vertices of the open batch, by their numbers within it.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _indices.Length)
            Array.Resize(ref _indices, _indices.Length * 2);
        _indices[IndexCount] = (ushort)a;
        _indices[IndexCount + 1] = (ushort)b;
        _indices[IndexCount + 2] = (ushort)c;
        IndexCount += 3;
        _ops[_opCount - 1].IndexCount += 3;
    }

    /// <summary>Ends the open batch and sets the scissor to <paramref name="clip"/> (window pixels), or turns it off.</summary>
    public void Scissor(RectF? clip)
    {
        Close();
        AddOp(clip is { } r ? new BatchOp { Kind = BatchOpKind.Scissor, Clip = r } : new BatchOp { Kind = BatchOpKind.NoScissor });
    }

    // A full batch goes on in a new one with the same textures in the same slots.
    private void GoOn()
    {
        var previous = _opCount - 1;
        Close();
        Open();
        var textures = _ops[previous].TextureCount;
        _textures.AsSpan(previous * Slots, textures).CopyTo(_textures.AsSpan((_opCount - 1) * Slots));
        _ops[_opCount - 1].TextureCount = textures;
        _ops[_opCount - 1].Sampling = _ops[previous].Sampling;
    }

    private void Open()
    {
        AddOp(new BatchOp { Kind = BatchOpKind.Draw, FirstVertex = VertexCount, FirstIndex = IndexCount });
        _open = true;
    }

    private void Close()
    {
        if (!_open)
            return;
        _open = false;
        if (_ops[_opCount - 1].IndexCount == 0)
        {
            // Nothing drawn: drop it, with any vertices it took.
            VertexCount = _ops[_opCount - 1].FirstVertex;
            _opCount--;
        }
    }

    private void AddOp(BatchOp op)
    {
        if (_opCount == _ops.Length)
        {
            Array.Resize(ref _ops, _ops.Length * 2);
            Array.Resize(ref _textures, _ops.Length * Slots);
        }
        _ops[_opCount++] = op;
    }
}
