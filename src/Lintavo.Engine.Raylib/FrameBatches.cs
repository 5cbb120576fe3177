using Lintavo.Engine.Core;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// A frame's triangles as one vertex stream, cut into draw batches of up to <see cref="Slots"/> textures each, with
/// the scissor changes between them. Every vertex names the slot of its texture, so draws that alternate between a
/// few textures (an image, then its label's font) stay in one batch and keep their order. Buffers are reused.
/// </summary>
internal sealed class FrameBatches
{
    /// <summary>Texture units one batch may bind; the batch shader samples exactly this many.</summary>
    public const int Slots = 8;

    /// <summary>The slot of untextured vertices.</summary>
    public const byte Untextured = 255;

    private GpuVertex[] _vertices = new GpuVertex[16384];
    private BatchOp[] _ops = new BatchOp[64];
    private uint[] _textures = new uint[64 * Slots];
    private int _opCount;
    private bool _open;

    public int VertexCount { get; private set; }
    public ReadOnlySpan<GpuVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<BatchOp> Ops => _ops.AsSpan(0, _opCount);

    /// <summary>The texture ids bound for the draw op at <paramref name="op"/>'s index, by slot.</summary>
    public ReadOnlySpan<uint> TexturesOf(int op) => _textures.AsSpan(op * Slots, _ops[op].TextureCount);

    public void Clear()
    {
        VertexCount = 0;
        _opCount = 0;
        _open = false;
    }

    /// <summary>The slot of <paramref name="textureId"/> in the open batch, starting a new batch when it is full.</summary>
    public byte Slot(uint textureId)
    {
        if (_open)
        {
            ref var op = ref _ops[_opCount - 1];
            var bound = _textures.AsSpan((_opCount - 1) * Slots, op.TextureCount);
            var at = bound.IndexOf(textureId);
            if (at >= 0)
                return (byte)at;
            if (op.TextureCount < Slots)
            {
                _textures[(_opCount - 1) * Slots + op.TextureCount] = textureId;
                return (byte)op.TextureCount++;
            }
            Close();
        }
        Open();
        _textures[(_opCount - 1) * Slots] = textureId;
        _ops[_opCount - 1].TextureCount = 1;
        return 0;
    }

    /// <summary>Adds a triangle to the open batch.</summary>
    public void Add(in GpuVertex a, in GpuVertex b, in GpuVertex c)
    {
        if (!_open)
            Open();
        if (VertexCount + 3 > _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[VertexCount] = a;
        _vertices[VertexCount + 1] = b;
        _vertices[VertexCount + 2] = c;
        VertexCount += 3;
        _ops[_opCount - 1].Count += 3;
    }

    /// <summary>Ends the open batch and sets the scissor to <paramref name="clip"/> (window pixels), or turns it off.</summary>
    public void Scissor(RectF? clip)
    {
        Close();
        AddOp(clip is { } r ? new BatchOp { Kind = BatchOpKind.Scissor, Clip = r } : new BatchOp { Kind = BatchOpKind.NoScissor });
    }

    private void Open()
    {
        AddOp(new BatchOp { Kind = BatchOpKind.Draw, First = VertexCount });
        _open = true;
    }

    private void Close()
    {
        if (!_open)
            return;
        _open = false;
        if (_ops[_opCount - 1].Count == 0)
            _opCount--;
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
