/*
 * Checks how draws are gathered into batches that bind several textures at once, and what forces a
 * new one. Slot or Untextured comes before Triangle, because it chooses the batch that the next
 * vertices join. The tests then read back Ops, TexturesOf and Indices.
 */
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
        // Ten rounds of two triangles with three indices each make 60.
        Assert.Equal(60, draw.IndexCount);
        Assert.Equal([7u, 9u], _batches.TexturesOf(0).ToArray());
    }

    [Fact]
    public void ANinthTextureStartsANewDraw()
    {
        // Runs one id past the limit, so the last texture finds no free slot and ends up alone in
        // the second draw.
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
        // Lifting the scissor is recorded as an operation of its own, even with no draw after it.
        _batches.Scissor(null);

        Assert.Equal([BatchOpKind.Draw, BatchOpKind.Scissor, BatchOpKind.Draw, BatchOpKind.NoScissor],
            _batches.Ops.ToArray().Select(o => o.Kind));
    }

    [Fact]
    public void AFullBatchGoesOnWithTheSameTextures()
    {
        _batches.Slot(3);
        _batches.Slot(5);
        // The division rounds down, so one more triangle always exceeds the vertex limit. Slot is
        // not called again, so the new batch must take over both textures by itself.
        for (var i = 0; i < FrameBatches.MaxBatchVertices / 3 + 1; i++)
            Triangle();

        var ops = _batches.Ops.ToArray();
        Assert.Equal(2, ops.Length);
        Assert.True(ops.All(o => o.VertexCount <= FrameBatches.MaxBatchVertices));
        Assert.Equal([3u, 5u], _batches.TexturesOf(1).ToArray());
        // Indices count from each batch's own first vertex.
        Assert.Equal(0, _batches.Indices[ops[1].FirstIndex]);
    }

    // Draws as (texture, covered pixels), in list order, and the textures of each draw call they make.
    [Theory]
    [InlineData("1:518400 2:400 3:400", "1|2,3")] // a full-window background alone, small things after it together
    [InlineData("2:400 3:400 1:518400", "2,3|1")] // and before it
    [InlineData("2:400 3:400 2:518400 3:400", "2,3|2|3")] // a large draw of a bound texture leaves a shared batch, and keeps it to itself
    [InlineData("1:900 2:900 3:900 4:900 5:900", "1,2,3,4,5")] // small draws share up to the unit limit
    [InlineData("1:10000 2:10000 3:10000 4:10000 5:10000", "1,2|3,4|5")] // mid-sized draws stop where more units cost more
    public void DrawsShareABatchWhileTheExtraSamplesCostLessThanADrawCall(string draws, string expected)
    {
        foreach (var draw in draws.Split(' '))
        {
            var parts = draw.Split(':');
            _batches.Slot(uint.Parse(parts[0]), float.Parse(parts[1]));
            Triangle();
        }

        // These draws set no scissor, so each operation is a draw call and its index fits
        // TexturesOf.
        var calls = Enumerable.Range(0, _batches.Ops.Length).Select(i => string.Join(",", _batches.TexturesOf(i).ToArray()));
        Assert.Equal(expected, string.Join("|", calls));
    }

    [Fact]
    public void TexturesSampledDifferentlyNeverShareABatch()
    {
        var square = FrameBatches.Sampling(2048, 2048);
        var tall = FrameBatches.Sampling(2048, 1500);
        // Only the kind can split these, as ten pixels cost little. The tall texture 2 leaves the
        // batch of 1, the square 3 leaves that of 2, and 1 then joins 3, giving "1|2|3,1".
        foreach (var (id, kind) in new[] { (1u, square), (2u, tall), (3u, square), (1u, square) })
        {
            _batches.Slot(id, 10, kind);
            Triangle();
        }

        Assert.NotEqual(square, tall);
        Assert.Equal("1|2|3,1", string.Join("|", Enumerable.Range(0, _batches.Ops.Length)
            .Select(i => string.Join(",", _batches.TexturesOf(i).ToArray()))));
    }

    [Fact]
    public void ALargeUntexturedDrawLeavesABatchOfManyTextures()
    {
        _batches.Slot(1, 100);
        Triangle();
        _batches.Slot(2, 100);
        Triangle();
        // Untextured returns the Plain marker in place of a slot. At 518400 pixels the draw opens
        // its own batch, which binds no texture.
        Assert.Equal(FrameBatches.Plain, _batches.Untextured(518400));
        Triangle();

        Assert.Equal(2, _batches.Ops.Length);
        Assert.Equal(0, _batches.TexturesOf(1).Length);
    }

    /// <summary>
    /// Indices are built from the first vertex that AddVertices hands out, as a batch may already
    /// hold others. The vertex contents are left alone because the tests look only at operations
    /// and indices.
    /// </summary>
    private void Triangle()
    {
        _batches.AddVertices(3, out var first);
        _batches.AddTriangle(first, first + 1, first + 2);
    }
}
