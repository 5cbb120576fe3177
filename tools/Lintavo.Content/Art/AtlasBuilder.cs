/*
 * Gathers named pictures, lays them out in rows on one sheet, and puts the encoded sheet and a
 * JSON list of positions into a bundle. Add only stores its arguments; layout, drawing and
 * encoding wait for WriteTo. WriteTo also disposes the stored bitmaps, so fill a builder
 * completely and write it once.
 */
using System.Text;
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>
/// Packs named pictures into one texture (shelves, tallest first) and writes the texture with its atlas sidecar.
/// Sprite names are full asset names; the texture path is separate.
/// </summary>
internal sealed class AtlasBuilder
{
    private const int Padding = 2;
    private readonly List<(string Name, SKBitmap Bitmap, SpriteSlice Slice)> _items = [];

    public AtlasBuilder(string texturePath) => TexturePath = texturePath;

    /// <summary>Bundle path of the texture, ending in ".png".</summary>
    public string TexturePath { get; }

    public IEnumerable<string> Names => _items.Select(i => i.Name);

    public void Add(string name, SKBitmap bitmap, SpriteSlice slice = default)
    {
        // A repeated name would give the sidecar two entries that a lookup by name can't tell
        // apart.
        if (_items.Any(i => i.Name == name)) throw new ArgumentException($"sprite '{name}' added twice", nameof(name));
        _items.Add((name, bitmap, slice));
    }

    public void WriteTo(ArtBundle bundle)
    {
        // Equal heights fall back to ordinal name order, so the layout doesn't depend on the order
        // of the Add calls or on the culture.
        var order = _items.OrderByDescending(i => i.Bitmap.Height).ThenBy(i => i.Name, StringComparer.Ordinal).ToList();
        var area = order.Sum(i => (long)(i.Bitmap.Width + Padding) * (i.Bitmap.Height + Padding));
        var width = area > 1024L * 1024 ? 2048 : area > 512L * 512 ? 1024 : 512;
        // The area only picks a starting width (600,000 padded pixels give 1024); a wider picture
        // stretches the sheet. Max throws when no picture was added.
        width = Math.Max(width, order.Max(i => i.Bitmap.Width) + Padding * 2);
        var places = new List<(string Name, SKBitmap Bitmap, SpriteSlice Slice, int X, int Y)>();
        int x = Padding, y = Padding, shelf = 0;
        foreach (var item in order)
        {
            // With width 512, a 300-wide picture at x 2 moves x to 304; a 250-wide one would then
            // need 556, so it opens a new shelf.
            if (x + item.Bitmap.Width + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            places.Add((item.Name, item.Bitmap, item.Slice, x, y));
            x += item.Bitmap.Width + Padding;
            shelf = Math.Max(shelf, item.Bitmap.Height);
        }
        var height = y + shelf + Padding;
        using var sheet = Look.Picture(width, height, c =>
        {
            foreach (var p in places) c.DrawBitmap(p.Bitmap, p.X, p.Y);
        });
        var png = Png.Encode(sheet);
        bundle.Writer.Add(TexturePath, png);
        var json = new StringBuilder("{\n  \"sprites\": [\n");
        var sorted = places.OrderBy(p => p.Name, StringComparer.Ordinal).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            var p = sorted[i];
            json.Append($"    {{\"name\": \"{p.Name}\", \"x\": {p.X}, \"y\": {p.Y}, \"w\": {p.Bitmap.Width}, \"h\": {p.Bitmap.Height}, ")
                .Append($"\"border\": {p.Slice.BorderJson}, \"pivot\": {p.Slice.PivotJson}}}")
                .Append(i + 1 < sorted.Count ? ",\n" : "\n");
        }
        json.Append("  ]\n}\n");
        bundle.Writer.AddText(TexturePath[..^4] + Lintavo.Engine.Assets.BundleFormat.AtlasSidecar, json.ToString());
        bundle.Sheets.Add((TexturePath, png));
        foreach (var p in places) p.Bitmap.Dispose();
    }
}
