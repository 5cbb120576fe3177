/*
 * Turns sidecar JSON into plain values that outlive the parsed document. The public parsers share
 * small readers: Int for required whole numbers, and Border and Pivot, which use a default when
 * the property is absent and otherwise have Floats check the length. No state is kept and no entry
 * is opened, so BundleArchive passes ParseAtlas the sidecar's bytes together with a texture path
 * it has already looked up.
 */
using System.Numerics;
using System.Text.Json;

namespace Lintavo.Engine.Assets;

/// <summary>Parsers of the bundle's JSON sidecars (see <see cref="BundleFormat"/>). They throw JsonException or
/// FormatException on bad input; the bundle turns that into one log line.</summary>
internal static class BundleJson
{
    public static readonly Vector2 DefaultPivot = new(0.5f, 0.5f);

    public static (Vector4 Border, Vector2 Pivot) ParseSprite(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        return (Border(document.RootElement), Pivot(document.RootElement));
    }

    public static List<AtlasSprite> ParseAtlas(byte[] json, string texturePath)
    {
        using var document = JsonDocument.Parse(json);
        var sprites = new List<AtlasSprite>();
        foreach (var item in document.RootElement.GetProperty("sprites").EnumerateArray())
        {
            var name = item.GetProperty("name").GetString() ?? throw new FormatException("sprite without a name");
            // All four are required: GetProperty throws KeyNotFoundException for a missing one,
            // and GetInt32 throws FormatException for a fraction such as 1.5.
            var rect = new RectI(Int(item, "x"), Int(item, "y"), Int(item, "w"), Int(item, "h"));
            if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0)
                throw new FormatException($"sprite '{name}' has an empty or negative rectangle");
            sprites.Add(new AtlasSprite(name, texturePath, rect, Border(item), Pivot(item)));
        }

        // Reached only when every item parsed, so one bad sprite makes BundleArchive.IndexAtlas
        // ignore the whole atlas rather than index part of it.
        return sprites;
    }

    public static VideoInfo ParseVideo(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        // ToArray runs the query here, while the document is still open; a JsonElement can't be
        // read after its document is disposed.
        var frames = root.GetProperty("frames").EnumerateArray()
            .Select(f => f.GetString() ?? throw new FormatException("frame path is not a string"))
            .ToArray();
        // Only frames is required; a missing fps becomes 0, a rate for which VideoClip.Length
        // gives 0 instead of dividing.
        return new VideoInfo(
            root.TryGetProperty("fps", out var fps) ? fps.GetSingle() : 0,
            root.TryGetProperty("width", out var w) ? w.GetInt32() : 0,
            root.TryGetProperty("height", out var h) ? h.GetInt32() : 0,
            root.TryGetProperty("loop", out var loop) && loop.GetBoolean(),
            frames);
    }

    private static int Int(JsonElement item, string property) => item.GetProperty(property).GetInt32();

    private static Vector4 Border(JsonElement item)
    {
        if (!item.TryGetProperty("border", out var border))
            return Vector4.Zero;
        var v = Floats(border, 4);
        return new Vector4(v[0], v[1], v[2], v[3]);
    }

    private static Vector2 Pivot(JsonElement item)
    {
        if (!item.TryGetProperty("pivot", out var pivot))
            return DefaultPivot;
        var v = Floats(pivot, 2);
        return new Vector2(v[0], v[1]);
    }

    /// <summary>
    /// The count must match exactly: a border of [4, 4, 4] throws "expected 4 numbers, got 3".
    /// </summary>
    private static float[] Floats(JsonElement array, int count)
    {
        var values = array.EnumerateArray().Select(e => e.GetSingle()).ToArray();
        return values.Length == count ? values : throw new FormatException($"expected {count} numbers, got {values.Length}");
    }
}

/// <summary>One sprite of an atlas: its name, the atlas PNG's entry path and its pixel rectangle.</summary>
internal sealed record AtlasSprite(string Name, string TexturePath, RectI Rect, Vector4 Border, Vector2 Pivot);

/// <summary>The fields of a frame-sequence sidecar.</summary>
internal sealed record VideoInfo(float Fps, int Width, int Height, bool Loop, IReadOnlyList<string> Frames);
