using Lintavo.Engine.Core;
using Lintavo.Engine.Raylib;

namespace Lintavo.Engine.Tests.Hosting;

public sealed class FrameBatchesTests
{
    private readonly FrameBatches _batches = new();

    [Fact]
    public void AlternatingTexturesShareOneDrawInOrder()
    {
        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(0, _batches.Slot(7));
            Triangle();
            Assert.Equal(1, _batches.Slot(9));
            Triangle();
        }

        var draw = Assert.Single(_batches.Ops.ToArray());
        Assert.Equal(60, draw.IndexCount);
        Assert.Equal([7u, 9u], _batches.TexturesOf(0).ToArray());
    }

    [Fact]
    public void ANinthTextureStartsANewDraw()
    {
        for (var id = 1u; id <= FrameBatches.Slots + 1; id++)
        {
            _batches.Slot(id);
            Triangle();
        }

        Assert.Equal(2, _batches.Ops.Length);
        Assert.Equal(FrameBatches.Slots, _batches.TexturesOf(0).Length);
        Assert.Equal([FrameBatches.Slots + 1u], _batches.TexturesOf(1).ToArray());
    }

    [Fact]
    public void ScissorChangesSplitDraws()
    {
        _batches.Slot(1);
        Triangle();
        _batches.Scissor(new RectF(0, 0, 10, 10));
        _batches.Slot(1);
        Triangle();
        _batches.Scissor(null);

        Assert.Equal([BatchOpKind.Draw, BatchOpKind.Scissor, BatchOpKind.Draw, BatchOpKind.NoScissor],
            _batches.Ops.ToArray().Select(o => o.Kind));
    }

    [Fact]
    public void AFullBatchGoesOnWithTheSameTextures()
    {
        _batches.Slot(3);
        _batches.Slot(5);
        for (var i = 0; i < FrameBatches.MaxBatchVertices / 3 + 1; i++)
            Triangle();

        var ops = _batches.Ops.ToArray();
        Assert.Equal(2, ops.Length);
        Assert.True(ops.All(o => o.VertexCount <= FrameBatches.MaxBatchVertices));
        Assert.Equal([3u, 5u], _batches.TexturesOf(1).ToArray());
        // Indices count from each batch's own first vertex.
        Assert.Equal(0, _batches.Indices[ops[1].FirstIndex]);
    }

    private void Triangle()
    {
        _batches.AddVertices(3, out var first);
        _batches.AddTriangle(first, first + 1, first + 2);
    }
}
