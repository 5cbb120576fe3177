/*
 * Checks a cache that keeps a GPU handle for each texture, using FakeGpu, whose log shows the
 * order of its work. TryGet uploads on demand when a texture is drawn; Prepare queues textures
 * ahead, and PrepareStep moves that queue through decoding and upload. DecodeNew starts decodes
 * for a whole draw list, and Sweep frees what was unloaded or not drawn for long. Many assertions
 * rest on exact log lines and handle numbers, so an extra call in a test can shift them.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Raylib;

namespace Lintavo.Engine.Tests.Hosting;

public sealed class TextureCacheTests
{
    private sealed class FakeGpu : INativeTextures<int>
    {
        /// <summary>
        /// Handles count up from 1 and a failed upload uses none, so a number tells which upload
        /// made it.
        /// </summary>
        private int _next = 1;
        public List<string> Log { get; } = [];
        public bool FailUploads { get; set; }

        public bool TryUpload(Texture2D source, out int handle)
        {
            handle = FailUploads ? 0 : _next++;
            Log.Add(FailUploads ? $"fail {source.Name}" : $"upload {source.Name} v{source.Version} -> {handle}");
            return !FailUploads;
        }

        public bool TryUpdate(Texture2D source, int handle)
        {
            // Only raw pixels can be written in place; false for a PNG texture sends the cache to
            // a free and a new upload.
            if (source.Rgba == null)
                return false;
            Log.Add($"update {handle} v{source.Version}");
            return true;
        }

        public void Free(int handle) => Log.Add($"free {handle}");

        /// <summary>
        /// A decode runs until the test removes its texture from this set, which stands for the
        /// decode finishing. IsDecoded is also true for a texture never put in.
        /// </summary>
        public HashSet<Texture2D> Decoding { get; } = [];

        public void DecodeAhead(Texture2D source)
        {
            Decoding.Add(source);
            Log.Add($"decode {source.Name}");
        }

        public bool IsDecoded(Texture2D source) => !Decoding.Contains(source);

        public void DropDecoded(Texture2D source) => Log.Add($"drop {source.Name}");
    }

    [Fact]
    public void PreparedTexturesUploadOneAtATimeOnceDecoded()
    {
        var gpu = new FakeGpu();
        var cache = new TextureCache<int>(gpu);
        var (a, b, drawn) = (Png("a"), Png("b"), Png("drawn"));
        cache.TryGet(drawn, out _);
        foreach (var t in new[] { a, b, drawn, a })
            cache.Prepare(t);
        // Four requests leave two: drawn is already uploaded, and the second a is a duplicate.
        Assert.Equal(2, cache.PreparePending);

        // The first step starts a's decode and the second finds it unfinished. A step returns true
        // only when it uploads.
        Assert.False(cache.PrepareStep());
        Assert.False(cache.PrepareStep());
        gpu.Decoding.Clear();
        Assert.True(cache.PrepareStep());
        Assert.True(cache.TryGet(a, out _));
        // The decode of b begins only now, after a is uploaded.
        Assert.False(cache.PrepareStep());
        gpu.Decoding.Clear();
        Assert.True(cache.PrepareStep());
        Assert.Equal(0, cache.PreparePending);
        Assert.False(cache.PrepareStep());
        Assert.Equal(["upload drawn v0 -> 1", "decode a", "upload a v0 -> 2", "decode b", "upload b v0 -> 3"], gpu.Log);
    }

    [Fact]
    public void TexturesWantedSoonDecodeTogetherAndUploadBeforeTheOthersMayStart()
    {
        var gpu = new FakeGpu();
        var cache = new TextureCache<int>(gpu);
        var (later, a, b) = (Png("later"), Png("a"), Png("b"));
        cache.Prepare(later);
        cache.Prepare(a, soon: true);
        cache.Prepare(b, soon: true);
        // Both decodes start inside Prepare, without a step, while the texture queued first still
        // waits.
        Assert.Equal(["decode a", "decode b"], gpu.Log);

        // Start-up: only the soon ones move, each as its decode finishes.
        gpu.Decoding.Remove(b);
        // b finished first, so it uploads first, although a was asked for before it.
        Assert.True(cache.PrepareStep(aheadToo: false));
        gpu.Decoding.Clear();
        Assert.True(cache.PrepareStep(aheadToo: false));
        Assert.False(cache.PrepareStep(aheadToo: false));
        Assert.Equal(1, cache.PreparePending);
        // With ahead textures allowed again, the step starts the last decode but has nothing to
        // upload yet.
        Assert.False(cache.PrepareStep());
        Assert.Equal(["decode a", "decode b", "upload b v0 -> 1", "upload a v0 -> 2", "decode later"], gpu.Log);
    }

    [Fact]
    public void TexturesNotDrawnForAWhileAreFreedAndComeBackOnTheirNextDraw()
    {
        var gpu = new FakeGpu();
        var cache = new TextureCache<int>(gpu);
        var (shown, closed, ahead) = (Png("shown"), Png("closed"), Png("ahead"));
        // Handles follow the order of upload: closed gets 1, ahead 2 and shown 3, so closed
        // returns as 4.
        cache.TryGet(closed, out _);
        cache.Prepare(ahead);
        cache.PrepareStep();
        gpu.Decoding.Clear();
        cache.PrepareStep();
        for (var frame = 0; frame < TextureCache<int>.ReleaseAfterFrames + 60; frame++)
        {
            cache.Sweep();
            cache.TryGet(shown, out _);
        }
        // The closed screen's picture is gone; the one on screen stays, and so does one asked for ahead, undrawn.
        Assert.Contains("free 1", gpu.Log);
        // The two left are shown and ahead.
        Assert.Equal(2, cache.Count);
        Assert.True(cache.TryGet(closed, out var again));
        Assert.Equal("upload closed v0 -> 4", gpu.Log[^1]);
        Assert.Equal(4, again);
    }

    [Fact]
    public void AFrameStartsTheDecodesOfAllItsNewTexturesAtOnce()
    {
        var gpu = new FakeGpu();
        var cache = new TextureCache<int>(gpu);
        var (drawn, a, b) = (Png("drawn"), Png("a"), Png("b"));
        cache.TryGet(drawn, out _);
        var list = new Lintavo.Engine.Rendering.DrawList();
        foreach (var t in new[] { drawn, a, b, a })
            list.AddQuad(t, default, default, default, default, default, default, default, default, default);
        cache.DecodeNew(list);
        // The set has no order of its own, so it is sorted by name before comparing.
        Assert.Equal([a, b], gpu.Decoding.OrderBy(t => t.Name));
        Assert.DoesNotContain("decode drawn", gpu.Log);
    }

    /// <summary>
    /// Three ways a running decode loses its use: the texture is unloaded, its pixels change, or a
    /// draw uploads it first. In each, the next step uploads nothing, empties the queue and drops
    /// the decoded result.
    /// </summary>
    [Theory]
    [InlineData("unloaded")]
    [InlineData("changed")]
    [InlineData("drawn")]
    public void ADecodeOvertakenBeforeItsUploadIsDropped(string what)
    {
        var gpu = new FakeGpu();
        var cache = new TextureCache<int>(gpu);
        var a = Png("a");
        cache.Prepare(a);
        // Starts the decode; without it there would be no result to drop.
        cache.PrepareStep();
        if (what == "unloaded")
            a.Unload();
        else if (what == "changed")
            a.SetPng([7]);
        else
            cache.TryGet(a, out _);
        gpu.Decoding.Clear();
        Assert.False(cache.PrepareStep());
        Assert.Equal(0, cache.PreparePending);
        Assert.Equal("drop a", gpu.Log[^1]);
        Assert.DoesNotContain(gpu.Log, l => l.StartsWith("upload a v1", StringComparison.Ordinal));
    }

    private static Texture2D Png(string name) => new(name, 2, 2, [1, 2, 3]);

    [Fact]
    public void UploadsOncePerTextureAndVersion()
    {
        var gpu = new FakeGpu();
        var cache = new TextureCache<int>(gpu);
        var a = Png("a");
        Assert.True(cache.TryGet(a, out var first));
        Assert.True(cache.TryGet(a, out var again));
        Assert.Equal(first, again);
        Assert.Equal(["upload a v0 -> 1"], gpu.Log);
    }

    [Fact]
    public void NewPngPixelsReplaceTheUpload()
    {
        var gpu = new FakeGpu();
        var cache = new TextureCache<int>(gpu);
        var a = Png("a");
        cache.TryGet(a, out _);
        // New PNG data raises the version. The old handle is freed before the new upload, which is
        // why the handle changes to 2.
        a.SetPng([9, 9]);
        Assert.True(cache.TryGet(a, out var handle));
        Assert.Equal(2, handle);
        Assert.Equal(["upload a v0 -> 1", "free 1", "upload a v1 -> 2"], gpu.Log);
    }

    [Fact]
    public void NewRawPixelsUpdateInPlace()
    {
        var gpu = new FakeGpu();
        var cache = new TextureCache<int>(gpu);
        var frame = Texture2D.FromRgba("frame", 1, 1, [0, 0, 0, 255]);
        cache.TryGet(frame, out _);
        // Raw pixels go from version 1 to 2 under the same handle, and the last TryGet finds
        // nothing new to send.
        frame.SetPixels([255, 0, 0, 255]);
        cache.TryGet(frame, out var handle);
        cache.TryGet(frame, out _);
        Assert.Equal(1, handle);
        Assert.Equal(["upload frame v1 -> 1", "update 1 v2"], gpu.Log);
    }

    [Fact]
    public void UnloadedTexturesAreFreedBySweep()
    {
        var gpu = new FakeGpu();
        var cache = new TextureCache<int>(gpu);
        var a = Png("a");
        var b = Png("b");
        cache.TryGet(a, out _);
        cache.TryGet(b, out _);
        a.Unload();
        // An unloaded texture stops being drawable at once, but its handle is held until the next
        // Sweep.
        Assert.False(cache.TryGet(a, out _));
        cache.Sweep();
        Assert.Equal(1, cache.Count);
        Assert.Equal("free 1", gpu.Log[^1]);
    }

    [Fact]
    public void AFailedUploadIsTriedAgainOnlyWhenPixelsChange()
    {
        var gpu = new FakeGpu { FailUploads = true };
        var cache = new TextureCache<int>(gpu);
        var a = Png("a");
        Assert.False(cache.TryGet(a, out _));
        Assert.False(cache.TryGet(a, out _));
        // The second TryGet remembers the failure and does not ask the GPU again for the same
        // version.
        Assert.Single(gpu.Log);
        gpu.FailUploads = false;
        a.SetPng([4, 5]);
        Assert.True(cache.TryGet(a, out _));
        // A failed upload left no handle, so the new pixels must not cause a free.
        Assert.DoesNotContain(gpu.Log, l => l.StartsWith("free", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoTexturesWithTheSameNameAreKeptApart()
    {
        var gpu = new FakeGpu();
        var cache = new TextureCache<int>(gpu);
        // Entries belong to the texture object and not to its name.
        cache.TryGet(Png("same"), out var h1);
        cache.TryGet(Png("same"), out var h2);
        Assert.NotEqual(h1, h2);
    }
}
