/*
 * Takes valid bundles from TestBundle, overwrites a few bytes or cuts an entry short, and checks
 * what still loads. RecordOf finds an entry's record in the zip's central directory, CentralField
 * and Patch read and write one field of it, and Open loads the bytes from memory or through a
 * temporary file. Patch writes into the array it is given, so a case builds its own bundle first.
 * A LogCapture is opened just ahead of the step expected to fail, so that the error can be tied to
 * that step.
 */
using System.Buffers.Binary;
using System.Text;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Tests.Shared;

namespace Lintavo.Engine.Tests.Assets;

/// <summary>
/// Size fields the bundle's zip claims that its bytes can't back: the entry is damaged and missing (logged), the rest
/// of the bundle stays usable, and nothing is allocated for the size claimed.
/// </summary>
public sealed class DamagedBundleTests
{
    // Offsets inside a central-directory record.
    private const int CompressedSizeField = 20;
    /// <summary>
    /// The uncompressed size. The compressed size fills the four bytes before it, and both are
    /// little-endian 32-bit values.
    /// </summary>
    private const int SizeField = 24;

    /// <summary>
    /// The values sit on the edges of 32-bit arithmetic: 0x80000000 turns negative as an int,
    /// 0x7FFFFFC7 is the longest byte array .NET allows, and 0xFFFFFFFF is the zip mark for a size
    /// kept in a ZIP64 field. The last row is a modest lie instead: levels/Info.txt holds 4 bytes
    /// and claims 100.
    /// </summary>
    public static TheoryData<string, int, uint> DamagedEntries => new()
    {
        { "levels/Level1.txt", SizeField, 0x80000000 },
        { "levels/Level1.txt", SizeField, 0x7FFFFFC7 },
        { "levels/Level1.txt", SizeField, 0xFFFFFFFF },
        { "levels/Level1.txt", CompressedSizeField, 0x80000000 },
        { "ui/btn.png", SizeField, 0x7FFFFFC7 },
        { "ui/btn.png", CompressedSizeField, 0x7FFFFFC7 },
        { "levels/Info.txt", SizeField, 100 },
    };

    // Every damage, in a bundle held in memory and in one read from its file.
    public static TheoryData<string, int, uint, bool> DamagedEntriesEitherWay()
    {
        var data = new TheoryData<string, int, uint, bool>();
        // Rows come back untyped, hence the casts. Each row is added twice, so 7 kinds of damage
        // make 14 cases.
        foreach (var row in DamagedEntries)
        {
            data.Add((string)row[0], (int)row[1], (uint)row[2], false);
            data.Add((string)row[0], (int)row[1], (uint)row[2], true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedEntriesEitherWay))]
    public void EntryClaimingMoreThanTheFileIsMissingAndTheRestLoads(string path, int field, uint value, bool fromFile)
    {
        var bytes = Patch(TestBundle.Bytes(), path, field, value);
        var bundle = Open(bytes, fromFile)!;
        Assert.NotNull(bundle);

        // Capturing starts after the bundle is open, so the single error line has to come from
        // loading the damaged entry.
        using var log = new LogCapture();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var damaged = path.EndsWith(".png", StringComparison.Ordinal) ? (object?)bundle.LoadTexture(path) : bundle.LoadText(path);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Null(damaged);
        Assert.Contains(path, Assert.Single(log.Errors));
        // Four times the whole file leaves room for ordinary work and the log line, yet is far
        // below the 2 GB or more that most rows claim.
        Assert.InRange(allocated, 0, 4 * bytes.Length);

        Assert.Equal("item text", bundle.LoadText("data/item")!.Text);
        Assert.NotNull(bundle.LoadSprite("ui/icons/coin"));
        Assert.NotNull(bundle.LoadSprite("ui/panel"));
    }

    // The manifest is read by its head: a damaged size does not stop the bundle from opening.
    [Theory]
    [InlineData(0x80000000, false)]
    [InlineData(0x7FFFFFC7, false)]
    [InlineData(0x7FFFFFC7, true)]
    public void ManifestWithADamagedSizeStillOpens(uint size, bool fromFile)
    {
        var bundle = Open(Patch(TestBundle.Bytes(), BundleFormat.ManifestEntry, SizeField, size), fromFile);
        // The null-conditional access turns a bundle that failed to open into a failed comparison
        // with the expected name.
        Assert.Equal(TestBundle.Name, bundle?.Name);
        Assert.Equal("abc,2,1", bundle?.LoadText("levels/Level1")?.Text);
    }

    /// <summary>
    /// In the zip's end record, offset 12 holds the size of the central directory and offset 16 its
    /// start. A start of 0xFFFFFFF0 is chosen to wrap: adding just 16 gives 0 in 32-bit arithmetic,
    /// which would look like a position inside the file.
    /// </summary>
    [Theory]
    [InlineData(12, 0x80000000u, false)]
    [InlineData(16, 0x80000000u, false)]
    [InlineData(16, 0xFFFFFFF0u, false)]
    [InlineData(12, 0x80000000u, true)]
    [InlineData(16, 0xFFFFFFF0u, true)]
    public void CentralDirectoryOutsideTheFileIsABadBundle(int endField, uint value, bool fromFile)
    {
        var bytes = TestBundle.Bytes();
        // The end record comes last in a zip, so searching backwards avoids a chance match in the
        // entry data before it.
        var end = bytes.AsSpan().LastIndexOf("PK\u0005\u0006"u8);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(end + endField), value);
        using var log = new LogCapture();
        Assert.Null(Open(bytes, fromFile));
        Assert.Contains("central directory", Assert.Single(log.Errors));
    }

    // A chunk before the samples claiming nearly 2 GB or 4 GB: the clip loads, its length unknown.
    [Theory]
    [InlineData(0x7FFFFFF0u)]
    [InlineData(0xFFFFFFFFu)]
    public void WavChunkClaimingMoreThanTheFileEndsTheWalk(uint size)
    {
        var wav = TestWav.Mono16(8000, 0.5f);
        // Twelve extra bytes make room for a LIST chunk: 4 of name, 4 of size and 4 of body, which
        // stay zero. It goes in at 36, after the 12-byte RIFF header and the 24-byte format chunk.
        // With a true size of 4 the next chunk would start at 48, just where the rest of the sound
        // is copied.
        var damaged = new byte[wav.Length + 12];
        wav.AsSpan(0, 36).CopyTo(damaged);
        "LIST"u8.CopyTo(damaged.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(damaged.AsSpan(40), size);
        wav.AsSpan(36).CopyTo(damaged.AsSpan(48));
        var writer = TestBundle.Writer();
        writer.Add("sounds/click.wav", damaged);
        var clip = AssetBundle.LoadFromBytes(writer.ToBytes())!.LoadAudio("sounds/click");
        Assert.NotNull(clip);
        Assert.Equal(0f, clip.Length);
    }

    // A format chunk claiming more than the file holds: no decoder is handed the sound, the rest of the bundle loads.
    [Theory]
    [InlineData(0x7FFFFFF0u)]
    [InlineData(0xFFFFFFF8u)]
    public void WavFormatChunkClaimingMoreThanTheFileRefusesTheClip(uint size)
    {
        var wav = TestWav.Mono16(8000, 0.5f);
        // Offset 16 is the size of the format chunk, behind the 12-byte RIFF header and the
        // chunk's name. With 0xFFFFFFF8, adding the 8-byte chunk header wraps to 0 in 32 bits, so
        // a careless walk would never move on.
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(16), size);
        var writer = TestBundle.Writer();
        writer.Add("sounds/click.wav", wav);
        var bundle = AssetBundle.LoadFromBytes(writer.ToBytes())!;
        using var log = new LogCapture();
        Assert.Null(bundle.LoadAudio("sounds/click"));
        Assert.Contains("refused", Assert.Single(log.Errors));
        Assert.NotNull(bundle.LoadTexture("ui/atlas"));
    }

    // An atlas sidecar whose data ends early: its sprites are missing, asking again gives null again (never a
    // throw), and the bundle's other sprites load.
    [Theory]
    [InlineData("size")]
    [InlineData("text")]
    public void TruncatedAtlasSidecarLosesOnlyItsSprites(string damage)
    {
        byte[] bytes;
        if (damage == "size")
        {
            bytes = TestBundle.Bytes();
            // The directory now promises 40 bytes more than the entry unpacks to, while the JSON
            // itself is whole. The other case is the reverse: a sound zip entry whose JSON stops
            // in the middle of a key.
            var size = CentralField(bytes, "ui/atlas.atlas.json", SizeField);
            bytes = Patch(bytes, "ui/atlas.atlas.json", SizeField, size + 40);
        }
        else
        {
            var writer = TestBundle.Writer();
            // TestBundle.Writer has already added this path, and the test depends on the later
            // text being the one the bundle reads.
            writer.AddText("ui/atlas.atlas.json", """{"sprites": [{"name": "ui/icons/coin", "x": 0, "y""");
            bytes = writer.ToBytes();
        }

        var bundle = AssetBundle.LoadFromBytes(bytes)!;
        using var log = new LogCapture();
        Assert.Null(bundle.LoadSprite("ui/icons/coin"));
        Assert.Null(bundle.LoadSprite("ui/icons/star"));
        // Only the first line is checked, as the number of errors logged over the two lookups is
        // left open.
        Assert.Contains("atlas", log.Errors[0]);
        Assert.NotNull(bundle.LoadSprite("ui/panel"));
        Assert.NotNull(bundle.LoadTexture("ui/atlas"));
    }

    /// <summary>
    /// The first two rows go to the limits of a signed int. The third needs only 16385 * 16 * 4 =
    /// 1,048,640 bytes as RGBA, so it has to be refused for its width and not for its memory.
    /// </summary>
    [Theory]
    [InlineData(0x7FFFFFFFu, 10u)]
    [InlineData(10u, 0x80000000u)]
    [InlineData(16385u, 16u)]
    public void PngHeaderWithAnImpossibleSizeIsNotATexture(uint width, uint height)
    {
        // Width and height follow the 8-byte signature and the header chunk's length and name, at
        // 16 and 20. PNG stores them big-endian, unlike the zip fields above.
        var png = TestBundle.Png(4, 4);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), height);
        var writer = TestBundle.Writer();
        writer.Add("ui/big.png", png);
        using var log = new LogCapture();
        Assert.Null(AssetBundle.LoadFromBytes(writer.ToBytes())!.LoadTexture("ui/big"));
        Assert.Contains("not a PNG", Assert.Single(log.Errors));
    }

    [Fact]
    public void AtlasSpriteFarOutsideItsTextureIsRefused()
    {
        var writer = TestBundle.Writer();
        // The right edge overflows an int: 2147483600 + 100 wraps to -2147483596, which a plain "x
        // + w <= width" test would let through for the 64-pixel atlas.
        writer.AddText("ui/atlas.atlas.json", """{"sprites": [{"name": "far", "x": 2147483600, "y": 0, "w": 100, "h": 4}]}""");
        using var log = new LogCapture();
        Assert.Null(AssetBundle.LoadFromBytes(writer.ToBytes())!.LoadSprite("far"));
        Assert.Contains("outside", Assert.Single(log.Errors));
    }

    /// <summary>
    /// Scans byte by byte for a central record, whose fixed part is 46 bytes with the name length
    /// at 28 and the name right behind. Comparing the length as well keeps a path from matching a
    /// longer one that starts with it. An unknown path throws, so a misspelt test fails here and
    /// does not patch some other byte.
    /// </summary>
    private static int RecordOf(byte[] zip, string path)
    {
        var name = Encoding.UTF8.GetBytes(path);
        for (var at = 0; at + 46 <= zip.Length; at++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan(at)) == 0x02014b50
                && BinaryPrimitives.ReadUInt16LittleEndian(zip.AsSpan(at + 28)) == name.Length
                && zip.AsSpan(at + 46, name.Length).SequenceEqual(name))
                return at;
        }

        throw new InvalidOperationException($"no central record for {path}");
    }

    private static uint CentralField(byte[] zip, string path, int field) =>
        BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan(RecordOf(zip, path) + field));

    /// <summary>
    /// Changes the given array in place and returns that same array, which allows the call to be
    /// nested inside Open.
    /// </summary>
    private static byte[] Patch(byte[] zip, string path, int field, uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(RecordOf(zip, path) + field), value);
        return zip;
    }

    private static AssetBundle? Open(byte[] bytes, bool fromFile)
    {
        if (!fromFile)
            return AssetBundle.LoadFromBytes(bytes);
        // The random name keeps cases that run at the same time from writing to one another's
        // file.
        var path = Path.Combine(Path.GetTempPath(), "lintavo-damaged-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(path, bytes);
        try
        {
            return AssetBundle.LoadFromFile(path);
        }
        finally
        {
            // The bundle keeps its open file: what it reads later stays readable.
            File.Delete(path);
        }
    }
}
