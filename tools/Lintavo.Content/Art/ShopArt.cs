/*
 * Draws the shop's pictures for two destinations. AddArrays puts the indexed sprites, the pack
 * icons and row backgrounds, into a builder the caller passes in, while Build creates a separate
 * atlas, Shop.png, for the named badges, title and row. Both sizes of pack icon go through
 * CoinPile, which scales everything from one box size and hands large packs to Chest.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>Shop pictures: coin piles by size, row backgrounds and badges.</summary>
internal static class ShopArt
{
    /// <summary>Number of coin-pack pictures; index 0 of the row icons is the remove-ads picture.</summary>
    public const int PackCount = 7;

    public static void AddArrays(AtlasBuilder a)
    {
        a.Add(ArtPaths.ArraySprite("shopItemImageIcon", 0), Look.Picture(128, 128, c => CommonArt.NoAdsIcon(c, 64, 110)));
        for (var i = 1; i < PackCount; i++)
            a.Add(ArtPaths.ArraySprite("shopItemImageIcon", i), Look.Picture(128, 128, c => CoinPile(c, 64, 70, 112, i)));
        // The big picture at index i uses pile size i + 1, so the chest appears from index 5,
        // while the row icons reach it only at index 6. The lambda captures the loop variable
        // itself, so it has to run before i moves on.
        for (var i = 0; i < PackCount; i++)
            a.Add(ArtPaths.ArraySprite("shopItemImageBigIcon", i), Look.Picture(256, 256, c =>
            {
                Look.Glow(c, 128, 128, 128, new SKColor(255, 244, 190, 200));
                if (i == 0) CommonArt.NoAdsIcon(c, 128, 200);
                else CoinPile(c, 128, 140, 220, i + 1);
            }));
        var (row, rowSlice) = Widgets.Panel(Palette.Panel, 160, 36, 4);
        a.Add(ArtPaths.ArraySprite("shopItemBackImage", 0), row, rowSlice);
        var (daily, dailySlice) = Widgets.Panel(new Fill(new SKColor(0xFF, 0xF0, 0xC0), new SKColor(0xFF, 0xD8, 0x7A), Palette.Orange.Outline), 160, 36, 5);
        a.Add(ArtPaths.ArraySprite("shopItemBackImage", 1), daily, dailySlice);
    }

    /// <summary>Coins stacked in a pile that grows with the pack's size; big packs get a chest.</summary>
    public static void CoinPile(SKCanvas c, float cx, float cy, float s, int size)
    {
        if (size >= 6)
        {
            Chest(c, cx, cy, s);
            return;
        }
        // Sizes of 6 and more have already returned, so the upper limit only restates the range.
        // The lower one keeps the width formula sensible for zero or less, where the loop below
        // then draws no coins.
        var rows = Math.Clamp(size, 1, 5);
        // Coins shrink as the pile widens so the widest row still fits the box.
        var coin = s * Math.Min(0.42f, 0.92f / (rows * 0.7f + 0.3f));
        // The limit of twice the size is checked between rows, never inside one, so a started row
        // is always completed. Size 5 places 5 + 4 + 3 = 12 coins and stops; sizes 1 to 4 give 1,
        // 3, 6 and 9.
        var placed = 0;
        for (var row = 0; row < rows && placed < size * 2; row++)
        {
            var inRow = rows - row;
            for (var k = 0; k < inRow; k++)
            {
                var x = cx + (k - (inRow - 1) / 2f) * coin * 0.7f;
                // Rows run from the bottom up and rise by less than half a coin, so each one
                // overlaps the row beneath it.
                var y = cy + s * 0.25f - row * coin * 0.45f;
                Icons.Coin(c, x, y, coin);
                placed++;
            }
        }
    }

    private static void Chest(SKCanvas c, float cx, float cy, float s)
    {
        using var body = Look.RoundRect(new SKRect(cx - s * 0.4f, cy - s * 0.05f, cx + s * 0.4f, cy + s * 0.34f), s * 0.06f);
        // The coins come before the body, which then hides their lower parts. The two minus signs
        // cancel, so outer coins sit lower: the middle one is 0.1 s above cy and the outermost
        // 0.04 s, giving a rounded heap.
        for (var k = -2; k <= 2; k++) Icons.Coin(c, cx + k * s * 0.14f, cy - s * 0.1f - Math.Abs(k) * -s * 0.03f, s * 0.26f);
        Look.Shape(c, body, Palette.Wood, s * 0.03f);
        using var band = Look.RoundRect(new SKRect(cx - s * 0.4f, cy + s * 0.06f, cx + s * 0.4f, cy + s * 0.13f), s * 0.02f);
        Look.Shape(c, band, Palette.Coin, s * 0.015f, shadow: false);
        Glyphs.Lock(c, cx, cy + s * 0.12f, s * 0.2f);
    }

    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder(ArtPaths.Atlases + "Shop.png");
        a.Add(ArtPaths.Ui("shop_badge_best"), Badge("BEST", Palette.Red));
        a.Add(ArtPaths.Ui("shop_badge_popular"), Badge("HOT", Palette.Purple));
        a.Add(ArtPaths.Ui("shop_offer"), Look.Picture(128, 128, c =>
        {
            using var burst = Look.Star(64, 64, 60, 48, 12);
            Look.Shape(c, burst, Palette.Red, 3);
        }));
        var (title, titleSlice) = Widgets.Ribbon(Palette.Purple);
        a.Add(ArtPaths.Ui("shop_title"), title, titleSlice);
        // Uses the same panel settings as shopItemBackImage 0, so change both together to keep
        // them alike.
        var (row, rowSlice) = Widgets.Panel(Palette.Panel, 160, 36, 4);
        a.Add(ArtPaths.Ui("shop_row"), row, rowSlice);
        return a;
    }

    /// <summary>
    /// The text is outlined in the fill's own outline colour, so a new badge needs only its word
    /// and a fill.
    /// </summary>
    private static SKBitmap Badge(string text, Fill fill) => Look.Picture(160, 72, c =>
    {
        using var p = Look.RoundRect(new SKRect(6, 6, 154, 62), 24);
        Look.Shape(c, p, fill, 3);
        Look.Text(c, text, 80, 33, 32, SKColors.White, fill.Outline);
    });
}
