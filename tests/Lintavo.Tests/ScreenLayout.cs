using System.Numerics;
using System.Text.RegularExpressions;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Window.Tests;

namespace Lintavo.Tests;

/// <summary>
/// What a player would see wrong on a shown screen, found from its objects: a button outside its box, a text
/// outside its button or box, a text the colour of what is drawn under it, a popup with nothing dimming the screen
/// below. Colours are composed from the graphics drawn before the text, in drawing order (hierarchy order, parents
/// first), from their colours, their canvas groups and the pixels of their sprites.
/// </summary>
public sealed partial class ScreenLayout
{
    /// <summary>Lower than this, a text does not stand out from what lies under it (white on cream is about 1.1).</summary>
    public const float MinContrast = 1.6f;

    private readonly List<Drawn> _drawn = [];
    private readonly Dictionary<Texture2D, PngImage?> _pixels = [];

    private readonly record struct Drawn(Graphic Graphic, float Alpha, RectF Rect, RectF? Clip);

    /// <summary>Takes what the canvas under <paramref name="root"/> draws now.</summary>
    public ScreenLayout(Transform root) => Walk(root, 1f, null);

    /// <summary>Every problem of the screen under <paramref name="screen"/>, whose box is <paramref name="box"/>.</summary>
    public static List<string> Check(Transform root, Transform screen, RectTransform box, bool dimmed = true)
    {
        var layout = new ScreenLayout(root);
        var problems = layout.Outside(screen, ScreenRects.World(box));
        problems.AddRange(layout.Unreadable(screen));
        if (dimmed)
            problems.AddRange(layout.Undimmed(screen, ScreenRects.World((RectTransform)root)));
        return problems;
    }

    private void Walk(Transform t, float alpha, RectF? clip)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
            return;
        if (go.GetComponent<CanvasGroup>() is { Enabled: true } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        var rt = t as RectTransform;
        if (go.GetComponent<Graphic>() is { Enabled: true } g && rt != null)
            _drawn.Add(new Drawn(g, alpha, ScreenRects.World(rt), clip));
        if (go.GetComponent<RectMask>() is { Enabled: true } && rt != null)
            clip = clip is { } c ? c.Intersect(ScreenRects.World(rt)) : ScreenRects.World(rt);
        for (var i = 0; i < t.ChildCount; i++)
            Walk(t.GetChild(i), alpha, clip);
    }

    private IEnumerable<Drawn> Under(Transform screen) => _drawn.Where(d => d.Graphic.Transform.IsChildOf(screen));

    private static bool Shows(Drawn d) => d.Alpha * d.Graphic.Color.A * d.Graphic.TransitionTint.A > 0.1f
        && d.Rect.Width > 1 && d.Rect.Height > 1 && (d.Clip is not { } c || c.Overlaps(d.Rect));

    private static RectF Seen(Drawn d) => d.Clip is { } c ? c.Intersect(d.Rect) : d.Rect;

    /// <summary>Buttons outside the box; texts on a button outside it, other texts outside the box.</summary>
    public List<string> Outside(Transform screen, RectF box)
    {
        var problems = new List<string>();
        foreach (var d in Under(screen).Where(Shows))
        {
            var go = d.Graphic.GameObject;
            if (go.GetComponent<Button>() != null && !ScreenRects.Inside(Seen(d), box))
                problems.Add($"button {Path(go.Transform)} {Seen(d)} lies outside its box {box}");
            if (d.Graphic is not Label { Text.Length: > 0 } label)
                continue;
            // A caption on its button stays inside it; one beside or under it, inside the box.
            var button = go.GetComponentInParent<Button>();
            var onButton = button != null && button.GameObject.Transform.IsChildOf(screen) && ScreenRects.World(button.RectTransform!).Overlaps(Seen(d));
            var frame = onButton ? ScreenRects.World(button!.RectTransform!) : box;
            if (!ScreenRects.Inside(Seen(d), frame))
                problems.Add($"text '{label.Text}' {Seen(d)} lies outside {(onButton ? "its button" : "its box")} {frame}");
        }
        return problems;
    }

    /// <summary>Texts whose colour (or outline) does not stand out from what is drawn under them.</summary>
    public List<string> Unreadable(Transform screen)
    {
        var problems = new List<string>();
        for (var i = 0; i < _drawn.Count; i++)
        {
            var d = _drawn[i];
            if (d.Graphic is not Label { Text.Length: > 0 } label || !d.Graphic.Transform.IsChildOf(screen) || !Shows(d))
                continue;
            var r = Seen(d);
            foreach (var ink in Inks(label))
            {
                var worst = float.MaxValue;
                var under = Color.Black;
                var (x0, w) = TextSpan(label, r);
                foreach (var fx in Across)
                {
                    var back = ColourAt(new Vector2(x0 + w * fx, r.Y + r.Height * 0.5f), i);
                    var seen = Over(ink with { A = ink.A * d.Alpha }, back);
                    var contrast = Contrast(seen, back);
                    if (label.Outline is { } o)
                        contrast = MathF.Max(contrast, Contrast(Over(o.Color with { A = o.Color.A * d.Alpha }, back), back));
                    if (contrast < worst)
                        (worst, under) = (contrast, back);
                }
                if (worst < MinContrast)
                    problems.Add($"text '{label.Text}' in {Hex(ink)} on {Hex(under)}: contrast {worst:0.00}");
            }
        }
        return problems;
    }

    // Points across a text's letters, as fractions of their width: close enough that a small pale shape under a few
    // of them (a moon behind a word) is met.
    private static readonly float[] Across = [0.05f, 0.15f, 0.25f, 0.35f, 0.45f, 0.55f, 0.65f, 0.75f, 0.85f, 0.95f];

    // Where a text's letters run across its box on the window (left edge and width), by its alignment.
    private static (float X, float W) TextSpan(Label label, RectF r)
    {
        var local = label.Rect.SizeDelta.X;
        var w = local > 0 ? MathF.Min(r.Width, label.PreferredWidth * r.Width / local) : r.Width;
        var align = label.Alignment.ToString();
        var x = align.EndsWith("Left", StringComparison.Ordinal) ? r.X
            : align.EndsWith("Right", StringComparison.Ordinal) ? r.XMax - w : r.X + (r.Width - w) / 2;
        return (x, w);
    }

    /// <summary>A popup with nothing over the window under its first drawn graphics that dims what lies below.</summary>
    public List<string> Undimmed(Transform screen, RectF window)
    {
        var covers = Under(screen).Where(Shows).Where(d => ScreenRects.Inside(window, d.Rect));
        var dim = 1f - covers.Aggregate(1f, (left, d) => left * (1 - d.Alpha * d.Graphic.Color.A * MeanAlpha(d.Graphic)));
        return dim >= 0.45f ? [] : [$"{Path(screen)} dims the screen below by {dim:0.00} only"];
    }

    // The colour a text is written in: its own where untagged characters show, and each tag's.
    private static IEnumerable<Color> Inks(Label label)
    {
        var c = label.Color;
        var tint = label.TransitionTint;
        var own = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
        if (!label.RichText)
            return [own];
        var inks = new List<Color>();
        if (!TagRx().Replace(TaggedRx().Replace(label.Text, ""), "").All(char.IsWhiteSpace))
            inks.Add(own);
        foreach (Match m in TaggedRx().Matches(label.Text))
        {
            if (m.Groups[2].Value.Trim().Length > 0 && ParseColour(m.Groups[1].Value) is { } tag)
                inks.Add(tag with { A = tag.A * own.A });
        }
        return inks;
    }

    private static Color? ParseColour(string value) => value.ToLowerInvariant() switch
    {
        "green" => new Color(0, 0.5f, 0),
        "red" => new Color(1, 0, 0),
        "white" => Color.White,
        "black" => Color.Black,
        "yellow" => new Color(1, 0.92f, 0.016f),
        _ => Color.TryParseHex(value, out var c) ? c : null,
    };

    [GeneratedRegex("<color=\"?([^>\"]+)\"?>(.*?)</color>", RegexOptions.Singleline)]
    private static partial Regex TaggedRx();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex TagRx();

    // What the canvas shows at a window point just before drawing entry `before`.
    private Color ColourAt(Vector2 p, int before)
    {
        var c = Color.Black;
        for (var i = 0; i < before; i++)
        {
            var d = _drawn[i];
            if (d.Graphic is Label || !d.Rect.Contains(p) || (d.Clip is { } clip && !clip.Contains(p)))
                continue;
            if (SurfaceAt(d, p) is { } s)
                c = Over(s, c);
        }
        return c;
    }

    private Color? SurfaceAt(Drawn d, Vector2 p)
    {
        var g = d.Graphic;
        Color tex;
        switch (g)
        {
            case Image { Sprite: { } sprite } image:
                if (Pixel(sprite.Texture, SpritePixel(image, sprite, d.Rect, p)) is not { } px)
                    return null;
                tex = px;
                break;
            case Image:
                tex = Color.White;
                break;
            case RawImage { Texture: { } t }:
                var fx = (p.X - d.Rect.X) / d.Rect.Width;
                var fy = (p.Y - d.Rect.Y) / d.Rect.Height;
                if (Pixel(t, ((int)(fx * (t.Width - 1)), (int)((1 - fy) * (t.Height - 1)))) is not { } raw)
                    return null;
                tex = raw;
                break;
            default:
                return null;
        }
        var col = g.Color;
        var tint = g.TransitionTint;
        return new Color(tex.R * col.R * tint.R, tex.G * col.G * tint.G, tex.B * col.B * tint.B, tex.A * col.A * tint.A * d.Alpha);
    }

    // The texture pixel (x from the left, y from the top) of a sprite drawn over `rect`, nine-sliced when it has borders.
    private static (int X, int Y) SpritePixel(Image image, Sprite sprite, RectF rect, Vector2 p)
    {
        var b = sprite.Border;
        var sliced = image.Type == ImageType.Sliced && sprite.HasBorder;
        var sx = Axis(p.X - rect.X, rect.Width, sprite.Width, sliced ? b.X : 0, sliced ? b.Z : 0);
        var sy = Axis(p.Y - rect.Y, rect.Height, sprite.Height, sliced ? b.Y : 0, sliced ? b.W : 0);
        var r = sprite.Rect;
        return (r.X + Math.Clamp((int)sx, 0, r.Width - 1), r.Y + r.Height - 1 - Math.Clamp((int)sy, 0, r.Height - 1));
    }

    // Where a point `at` units along a drawn side of `size` falls on a sprite side of `pixels` with end borders `lo`, `hi`.
    private static float Axis(float at, float size, float pixels, float lo, float hi)
    {
        if (lo + hi <= 0)
            return at / size * pixels;
        var scale = lo + hi > size ? size / (lo + hi) : 1f;
        if (at < lo * scale)
            return at / scale;
        if (at > size - hi * scale)
            return pixels - (size - at) / scale;
        var middle = size - (lo + hi) * scale;
        return lo + (at - lo * scale) / Math.Max(middle, 1e-3f) * (pixels - lo - hi);
    }

    private Color? Pixel(Texture2D t, (int X, int Y) at)
    {
        if (t.Rgba is { } rgba)
            return Read(rgba, (at.Y * t.Width + at.X) * 4);
        if (!_pixels.TryGetValue(t, out var png))
        {
            try
            {
                png = PngImage.Read(t.Png);
            }
            catch (Exception e) when (e is InvalidDataException or NotSupportedException or IndexOutOfRangeException)
            {
                png = null;
            }
            _pixels[t] = png;
        }
        return png == null ? null : Read(png.Rgba, (Math.Clamp(at.Y, 0, png.Height - 1) * png.Width + Math.Clamp(at.X, 0, png.Width - 1)) * 4);
    }

    private static Color Read(byte[] rgba, int o) => Color.FromBytes(rgba[o], rgba[o + 1], rgba[o + 2], rgba[o + 3]);

    // The mean alpha of a graphic's picture: a dim drawn from a translucent sprite dims by that much.
    private float MeanAlpha(Graphic g)
    {
        if (g is not Image { Sprite: { } s } || Pixel(s.Texture, (s.Rect.X + s.Rect.Width / 2, s.Rect.Y + s.Rect.Height / 2)) is not { } c)
            return 1f;
        return c.A;
    }

    private static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A), 1f);

    private static float Luminance(Color c)
    {
        static float Lin(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Lin(c.R) + 0.7152f * Lin(c.G) + 0.0722f * Lin(c.B);
    }

    public static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static string Hex(Color c) => $"#{c.ToColor32().R:x2}{c.ToColor32().G:x2}{c.ToColor32().B:x2}";

    private static string Path(Transform t) => t.Parent is { } p && p.Parent != null ? Path(p) + "/" + t.GameObject.Name : t.GameObject.Name;
}
