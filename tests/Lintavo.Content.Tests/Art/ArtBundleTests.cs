/*
 * Checks the committed art bundles against the names, versions and layout rules that the content
 * code relies on. Most tests read a bundle through the shared Bundles table, which parses the zip
 * into entries, a manifest and atlas rectangles, and then assert on that parsed view. The last
 * test works the other way: it builds the bundles afresh and compares raw bytes with the files on
 * disk. Nothing here writes files, so the tests can run in any order.
 */
using Lintavo.Content.Art;

namespace Lintavo.Content.Tests.Art;

public class ArtBundleTests
{
    /// <summary>
    /// Lazy defers reading a bundle until a test first needs it, and the parsed result is then
    /// shared by the other tests. A name outside these four throws on lookup.
    /// </summary>
    private static readonly Dictionary<string, Lazy<BundleFile>> Bundles = new[] { "assetbundles", "charaz", "others", "turntable" }
        .ToDictionary(n => n, n => new Lazy<BundleFile>(() => BundleFile.Committed(n)));

    private static TheoryData<string, string> Named(string bundle)
    {
        var data = new TheoryData<string, string>();
        // One row per name, so a missing asset is reported as its own failing case.
        foreach (var (b, name) in AssetNames.All().Where(a => a.Bundle == bundle)) data.Add(b, name);
        return data;
    }

    public static TheoryData<string, string> MainNames() => Named("assetbundles");
    public static TheoryData<string, string> CharazNames() => Named("charaz");
    public static TheoryData<string, string> OthersNames() => Named("others");
    public static TheoryData<string, string> TurntableNames() => Named("turntable");

    [Theory]
    [MemberData(nameof(MainNames))]
    [MemberData(nameof(CharazNames))]
    [MemberData(nameof(OthersNames))]
    [MemberData(nameof(TurntableNames))]
    public void Every_named_asset_resolves_in_its_bundle(string bundle, string name) =>
        Assert.True(Bundles[bundle].Value.Resolves(name), $"{name} missing from {bundle}");

    /// <summary>
    /// These numbers must change together with the version in the matching bundle's manifest.
    /// </summary>
    [Theory]
    [InlineData("assetbundles", 19)]
    [InlineData("charaz", 3)]
    [InlineData("others", 9)]
    [InlineData("turntable", 3)]
    public void Bundles_carry_the_version_they_are_requested_with(string bundle, int version)
    {
        Assert.Equal(bundle, Bundles[bundle].Value.Manifest.Name);
        Assert.Equal(version, Bundles[bundle].Value.Manifest.Version);
    }

    [Fact]
    public void Charaz_holds_only_the_26_letter_pictures()
    {
        var pictures = Bundles["charaz"].Value.Manifest.Assets.Where(a => a.EndsWith(".png", StringComparison.Ordinal));
        // Both sides are sorted the same way, so manifest order does not matter. Ordinal order
        // puts A_Z_10.png before A_Z_2.png, which is why the expected names are sorted too.
        Assert.Equal(Enumerable.Range(0, 26).Select(n => $"A_Z_{n}.png").Order(StringComparer.Ordinal), pictures.Order(StringComparer.Ordinal));
        // The check above looks at PNG files only; the total of 26 rules out assets of other
        // kinds.
        Assert.Equal(26, Bundles["charaz"].Value.Manifest.Assets.Count);
    }

    [Fact]
    public void Every_picture_decodes_and_every_atlas_sprite_lies_inside_its_texture()
    {
        foreach (var bundle in Bundles.Values.Select(b => b.Value))
        {
            var sizes = new Dictionary<string, (int W, int H)>();
            foreach (var (path, data) in bundle.Entries.Where(e => e.Key.EndsWith(".png", StringComparison.Ordinal)))
            {
                var size = PngHeader.Size(data);
                Assert.True(size is { W: > 0, H: > 0 }, $"{path} is not a PNG");
                sizes[path] = size!.Value;
            }
            foreach (var (path, sprites) in bundle.AtlasRects)
            {
                // Maps a sidecar to its picture, "x.atlas.json" to "x.png". The sizes must be
                // collected first, and a sidecar without a picture fails here with a missing key.
                var (w, h) = sizes[path[..^".atlas.json".Length] + ".png"];
                foreach (var r in sprites)
                {
                    // The far edges may touch the texture's edge: x 96 with width 32 fits a 128
                    // wide texture, x 97 does not.
                    Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= w && r.Y + r.H <= h, $"{r.Name} outside {path}");
                    // Opposite borders may meet but not cross: left 10 and right 10 fit a sprite
                    // 20 wide.
                    Assert.True(r.Border[0] + r.Border[2] <= r.W && r.Border[1] + r.Border[3] <= r.H, $"{r.Name} borders exceed the sprite");
                }
            }
        }
    }

    [Fact]
    public void Sprites_of_one_atlas_never_overlap()
    {
        foreach (var (path, rects) in Bundles["assetbundles"].Value.AtlasRects)
        {
            for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                // A gap on one axis is enough, and shared edges count as apart: x 0 with width 10
                // and x 10 pass, while x 9 needs a vertical gap.
                var apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
                Assert.True(apart, $"{a.Name} overlaps {b.Name} in {path}");
            }
        }
    }

    [Fact]
    public void Atlas_sprite_names_are_unique_within_a_bundle()
    {
        foreach (var bundle in Bundles.Values.Select(b => b.Value))
        {
            // AtlasSprites is a list across all atlases of the bundle, so repeated names survive
            // to be counted here. No duplicate leaves a null group and so a null key.
            var duplicate = bundle.AtlasSprites.GroupBy(n => n).FirstOrDefault(g => g.Count() > 1);
            Assert.Null(duplicate?.Key);
        }
    }

    [Fact]
    public void Regenerating_gives_the_committed_bytes()
    {
        foreach (var bundle in ArtContent.BuildAll())
        {
            var committed = File.ReadAllBytes(Path.Combine(ContentPaths.DefaultOutput(), bundle.Writer.Name));
            // The comparison is byte for byte, so generation must be deterministic, including
            // entry order and any metadata in the archive.
            Assert.True(bundle.Writer.ToBytes().AsSpan().SequenceEqual(committed), $"{bundle.Writer.Name} differs from a fresh generation; rerun the tool");
        }
    }
}
