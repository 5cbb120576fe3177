/*
 * Paints the pictures of the daily screens and registers each under its sprite name in one atlas
 * builder, which Build hands back to its caller. The private helpers draw the shapes that recur in
 * several states, and their parameters switch colour, glow and lock. Within each picture later
 * drawing covers earlier drawing, so glows come first and badges last. Panels are added together
 * with the slice that Widgets.Panel returns for them.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>Daily features: gift slots in their three states, login-streak days, quest rows and the points cup faces.</summary>
internal static class DailyArt
{
    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder(ArtPaths.Atlases + "Daily.png");
        // Gift slot states: 0 waiting or empty, 1 collectable, 2 collected.
        a.Add(ArtPaths.Ui("daily_slot_0"), Slot(Palette.Gray, glow: false));
        a.Add(ArtPaths.Ui("daily_slot_1"), Slot(Palette.Orange, glow: true));
        a.Add(ArtPaths.Ui("daily_slot_2"), Slot(Palette.Green, glow: false));
        a.Add(ArtPaths.Ui("daily_day"), Day(Palette.Panel));
        a.Add(ArtPaths.Ui("daily_day_today"), Day(Palette.Found));
        a.Add(ArtPaths.Ui("daily_day_done"), Look.Picture(160, 200, c =>
        {
            // The finished day is the grey day tile with a badge on top, so a change to Day's size
            // or corners carries over to it. The tile is only needed until it has been copied onto
            // this canvas.
            using var bmp = Day(Palette.Gray);
            c.DrawBitmap(bmp, 0, 0);
            using var p = Look.Circle(80, 100, 40);
            Look.Shape(c, p, Palette.Green, 4);
            Glyphs.Check(c, 80, 100, 64);
        }));
        var (row, rowSlice) = Widgets.Panel(Palette.Panel, 160, 36, 4);
        a.Add(ArtPaths.Ui("quest_row"), row, rowSlice);
        var (done, doneSlice) = Widgets.Panel(new Fill(new SKColor(0xE8, 0xFF, 0xD8), new SKColor(0xC8, 0xF0, 0xB0), Palette.Green.Outline), 160, 36, 4);
        a.Add(ArtPaths.Ui("quest_row_done"), done, doneSlice);
        a.Add(ArtPaths.Ui("quest_cup_doing"), Look.Picture(200, 200, c => { Icons.Trophy(c, 100, 104, 170, Palette.Gray); }));
        a.Add(ArtPaths.Ui("quest_cup_collect"), Look.Picture(200, 200, c => { Look.Glow(c, 100, 100, 100, new SKColor(255, 240, 150, 220)); Icons.Trophy(c, 100, 104, 170); }));
        a.Add(ArtPaths.Ui("quest_shine"), Look.Picture(256, 256, c => Look.Rays(c, 128, 128, 128, 10, new SKColor(255, 246, 190, 210))));
        a.Add(ArtPaths.Ui("quest_points"), Look.Picture(96, 96, c => Icons.Trophy(c, 48, 50, 84)));
        // The quest button's faces: 0 normal, 1 something to collect, 2 locked.
        a.Add(ArtPaths.Ui("quest_tips_0"), QuestFace(Palette.Blue, glow: false, locked: false));
        a.Add(ArtPaths.Ui("quest_tips_1"), QuestFace(Palette.Orange, glow: true, locked: false));
        a.Add(ArtPaths.Ui("quest_tips_2"), QuestFace(Palette.Gray, glow: false, locked: true));
        // The points cup's four targets, a richer cup for each.
        Fill[] cups = [Palette.Green, Palette.Blue, Palette.Purple, Palette.Coin];
        for (var i = 0; i < cups.Length; i++)
        {
            // A for loop has one variable shared by all its lambdas, so the copy gives each
            // callback its own fixed index.
            var k = i;
            a.Add(ArtPaths.Ui($"quest_target_{i}"), Look.Picture(128, 128, c =>
            {
                if (k == 3) Look.Glow(c, 64, 64, 64, new SKColor(255, 240, 150, 200));
                // The cup grows with the target: 96, 102, 108 and then 114.
                Icons.Trophy(c, 64, 66, 96 + k * 6, cups[k]);
                // Centres a row of k stars on x = 64 at steps of 26: one star sits at 64, two at
                // 51 and 77, three at 38, 64 and 90. The first cup gets none.
                for (var s = 0; s < k; s++)
                    Icons.Star(c, 64 + (s - (k - 1) / 2f) * 26, 18, 26);
            }));
        }
        // Names run from giftbox_2 to giftbox_4 and take BoxFills entries 1 to 3, so that list
        // needs at least four entries. The callback reads i directly and must therefore run before
        // the loop advances.
        for (var i = 0; i < 3; i++)
            a.Add(ArtPaths.Ui($"giftbox_{i + 2}"), Look.Picture(256, 256, c => Icons.Gift(c, 128, 140, 220, LevelCompleteArt.BoxFills[i + 1])));
        return a;
    }

    private static SKBitmap QuestFace(Fill fill, bool glow, bool locked) => Look.Picture(160, 160, c =>
    {
        // Drawn before the disc, so only the part of the glow beyond the disc's edge shows as a
        // halo.
        if (glow) Look.Glow(c, 80, 80, 80, new SKColor(255, 230, 140, 220));
        using var p = Look.Circle(80, 80, 62);
        Look.Shape(c, p, fill, 5);
        Glyphs.Calendar(c, 80, 78, 76);
        if (locked) Glyphs.Lock(c, 112, 114, 56);
    });

    private static SKBitmap Slot(Fill fill, bool glow) => Look.Picture(160, 160, c =>
    {
        if (glow) Look.Glow(c, 80, 80, 80, new SKColor(255, 230, 140, 220));
        using var p = Look.RoundRect(new SKRect(14, 14, 146, 142), 30);
        Look.Shape(c, p, fill, 5);
        // The glow flag also picks the gift's colour: red stands out on the glowing slot, while in
        // the other states the gift blends in with the slot's own fill.
        Icons.Gift(c, 80, 84, 96, glow ? Palette.Red : new Fill(fill.Top, fill.Bottom, fill.Outline));
    });

    private static SKBitmap Day(Fill fill) => Look.Picture(160, 200, c =>
    {
        using var p = Look.RoundRect(new SKRect(10, 10, 150, 188), 26);
        Look.Shape(c, p, fill, 5);
    });
}
