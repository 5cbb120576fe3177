/*
 * Draws the widgets and icons that go into one shared atlas. Build makes the builder and passes it
 * through the groups in turn: coloured buttons, round buttons, panels, icons, effects. Names must
 * be unique across these groups, because the builder throws on a repeat. Stretchable pieces carry
 * their slice borders with them, while icons and round buttons are added without any. Nothing
 * reaches a bundle until the caller writes the returned builder.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>The shared UI atlas: buttons in every colour, round tool buttons, panels, ribbons, toasts, the spinner,
/// covers, bars, badges and the item icons.</summary>
internal static class CommonArt
{
    /// <summary>
    /// An entry here yields two sprites: "green" gives btn_green and btn_green_pressed. The round
    /// buttons share the btn_ prefix, so a colour named "close" or "plus" would clash with one of
    /// them.
    /// </summary>
    public static readonly (string Name, Fill Fill)[] ButtonColours =
    [
        ("green", Palette.Green), ("blue", Palette.Blue), ("orange", Palette.Orange), ("red", Palette.Red),
        ("purple", Palette.Purple), ("gray", Palette.Gray),
    ];

    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder(ArtPaths.Atlases + "Common.png");
        foreach (var (name, fill) in ButtonColours)
        {
            var (bmp, slice) = Widgets.Button(fill);
            a.Add(ArtPaths.Ui("btn_" + name), bmp, slice);
            var (down, downSlice) = Widgets.Button(fill, pressed: true);
            a.Add(ArtPaths.Ui("btn_" + name + "_pressed"), down, downSlice);
        }
        AddRoundButtons(a);
        AddPanels(a);
        AddIcons(a, 128, "icon_");
        AddEffects(a);
        return a;
    }

    /// <summary>
    /// Arrow has an optional direction argument, which a method group can't fill in, so it is
    /// wrapped in a lambda; btn_next uses that argument to turn it round.
    /// </summary>
    private static void AddRoundButtons(AtlasBuilder a)
    {
        // The sound and music switches come in pairs: on, then off (the toggle's two sprites).
        (string Name, Fill Fill, Action<SKCanvas, float, float, float> Glyph)[] buttons =
        [
            ("btn_close", Palette.Red, (c, x, y, s) => Glyphs.Cross(c, x, y, s)),
            ("btn_back", Palette.Blue, (c, x, y, s) => Glyphs.Arrow(c, x, y, s)),
            ("btn_next", Palette.Green, (c, x, y, s) => Glyphs.Arrow(c, x, y, s, left: false)),
            ("btn_settings", Palette.Blue, Glyphs.Gear), ("btn_pause", Palette.Blue, Glyphs.Pause),
            ("btn_home", Palette.Blue, Glyphs.Home), ("btn_play", Palette.Green, Glyphs.Play),
            ("btn_help", Palette.Blue, Glyphs.Question), ("btn_shop", Palette.Orange, Glyphs.Cart),
            ("btn_video", Palette.Orange, Glyphs.Video), ("btn_shuffle", Palette.Blue, Glyphs.Shuffle),
            ("btn_hint", Palette.Orange, Glyphs.Bulb), ("btn_pick", Palette.Purple, Glyphs.Magnifier),
            ("btn_sound_on", Palette.Green, Glyphs.Speaker), ("btn_sound_off", Palette.Gray, Glyphs.Speaker),
            ("btn_music_on", Palette.Green, Glyphs.Note), ("btn_music_off", Palette.Gray, Glyphs.Note),
        ];
        // An on/off pair shares one glyph, so only the fill, green or gray, tells the two states
        // apart.
        foreach (var (name, fill, glyph) in buttons) a.Add(ArtPaths.Ui(name), Widgets.RoundButton(fill, glyph));
        // Kept out of the table because it passes its own third argument, where the table's
        // buttons take the default.
        a.Add(ArtPaths.Ui("btn_plus"), Widgets.RoundButton(Palette.Green, (c, x, y, s) => Glyphs.Plus(c, x, y, s), 64));
    }

    private static void AddPanels(AtlasBuilder a)
    {
        Add(a, "panel", Widgets.Panel(Palette.Panel));
        // The top colour is darker than the bottom one, which shades this panel like a recess.
        Add(a, "panel_inner", Widgets.Panel(new Fill(new SKColor(0xF4, 0xE2, 0xC4), new SKColor(0xFA, 0xEE, 0xDA), new SKColor(0xE8, 0xCC, 0xA0)), 128, 28, 3));
        // Keeps the panel's gradient and takes only the outline from orange.
        Add(a, "popup_frame", Widgets.Panel(new Fill(Palette.Panel.Top, Palette.Panel.Bottom, Palette.Orange.Outline), 224, 56, 10));
        Add(a, "panel_blue", Widgets.Panel(Palette.Blue, 160, 40, 5));
        // Tabs: selected and not selected.
        Add(a, "tab_on", Widgets.Pill(Palette.Orange, 160, 96, 3));
        Add(a, "tab_off", Widgets.Pill(new Fill(new SKColor(0xFF, 0xF0, 0xDC), new SKColor(0xF2, 0xDC, 0xBC), new SKColor(0xD0, 0xB0, 0x80)), 160, 96, 3, gloss: false));
        Add(a, "ribbon", Widgets.Ribbon(Palette.Ribbon));
        Add(a, "ribbon_blue", Widgets.Ribbon(Palette.Blue));
        Add(a, "toast", Widgets.Pill(new Fill(new SKColor(0x2E, 0x24, 0x40, 0xE0), new SKColor(0x2E, 0x24, 0x40, 0xE0), new SKColor(255, 255, 255, 90)), 160, 96, 2, gloss: false));
        // Translucent black darkens whatever lies behind the chip instead of hiding it; alpha
        // grows from 80 at the top to 110 at the bottom.
        Add(a, "chip", Widgets.Pill(new Fill(new SKColor(0, 0, 0, 80), new SKColor(0, 0, 0, 110), new SKColor(255, 255, 255, 60)), 120, 72, 2, gloss: false, shadow: false));
        // The back and the three fills pass the same size numbers, so a fill lines up with the
        // back beneath it. Change them together.
        Add(a, "bar_back", Widgets.Pill(new Fill(new SKColor(0x5A, 0x44, 0x30, 0xC0), new SKColor(0x7A, 0x60, 0x48, 0xC0), new SKColor(0x3A, 0x2A, 0x1C)), 96, 48, 2, gloss: false, shadow: false));
        Add(a, "bar_fill", Widgets.Pill(Palette.Green, 96, 48, 2, shadow: false));
        Add(a, "bar_fill_orange", Widgets.Pill(Palette.Orange, 96, 48, 2, shadow: false));
        Add(a, "bar_fill_blue", Widgets.Pill(Palette.Blue, 96, 48, 2, shadow: false));
        a.Add(ArtPaths.Ui("badge"), Widgets.Badge());
        // One flat colour, so 16 pixels are enough: the 4-pixel borders leave an 8-pixel middle
        // that looks the same at any stretch. Alpha 150 dims the screen behind by about 59%.
        a.Add(ArtPaths.Ui("cover"), Look.Picture(16, 16, c => c.Clear(new SKColor(0, 0, 0, 150))), SpriteSlice.All(4));
        // Multiplying a tint by white gives the tint itself, so this sprite can stand for any flat
        // colour.
        a.Add(ArtPaths.Ui("white"), Look.Picture(16, 16, c => c.Clear(SKColors.White)), SpriteSlice.All(4));
    }

    /// <summary>
    /// Unpacks the bitmap and slice pair the widget helpers return, so the borders can't be
    /// separated from their picture.
    /// </summary>
    private static void Add(AtlasBuilder a, string name, (SKBitmap Bitmap, SpriteSlice Slice) item) =>
        a.Add(ArtPaths.Ui(name), item.Bitmap, item.Slice);

    /// <summary>The item icons at one size, under prefix + kind.</summary>
    public static void AddIcons(AtlasBuilder a, int s, string prefix)
    {
        // h is the centre on both axes and d the nominal drawing size. At s 128 they are 64 and
        // about 110, which leaves some 9 pixels free on each side.
        var h = s / 2f;
        var d = s * 0.86f;
        // The prefix keeps sets apart: a second call on the same builder needs another prefix, or
        // the first icon already throws as a duplicate.
        void Icon(string name, Action<SKCanvas> draw) => a.Add(ArtPaths.Ui(prefix + name), Look.Picture(s, s, draw));
        Icon("coin", c => Icons.Coin(c, h, h, d));
        Icon("star", c => Icons.Star(c, h, h, d));
        // The bulb is asked for at 1.15 d, about 126.6 at s 128, which is still below the
        // picture's size; a larger factor could be cut off at the edge.
        Icon("hint", c => Glyphs.Bulb(c, h, h, d * 1.15f));
        Icon("pick", c => Glyphs.Magnifier(c, h, h, d * 1.1f));
        // The disc goes first, or it would cover the glyph. The glyph's 0.85 d stays below the
        // disc's diameter of 0.92 d.
        Icon("shuffle", c => { RoundBack(c, h, d, Palette.Blue); Glyphs.Shuffle(c, h, h, d * 0.85f); });
        Icon("jar", c => Icons.Jar(c, h, h, d));
        Icon("cup", c => Icons.Trophy(c, h, h, d));
        Icon("lock", c => Glyphs.Lock(c, h, h, d));
        Icon("gift", c => Icons.Gift(c, h, h + s * 0.04f, d, Palette.Red));
        Icon("heart", c => Icons.Heart(c, h, h, d));
        Icon("heart_empty", c => Icons.Heart(c, h, h, d, full: false));
        Icon("video", c => { RoundBack(c, h, d, Palette.Orange); Glyphs.Video(c, h, h, d * 0.8f); });
        Icon("magic", c => Glyphs.Wand(c, h, h, d));
        Icon("calendar", c => Glyphs.Calendar(c, h, h, d));
        Icon("letter_hint", c => LetterHint(c, h, d));
        // The glow lies underneath and reaches 0.55 d from the centre, beyond the smaller star, so
        // it shows as a halo.
        Icon("magic_star", c => { Look.Glow(c, h, h, d * 0.55f, Palette.Purple.Top.WithAlpha(200)); Icons.Star(c, h, h, d * 0.8f, Palette.Purple); });
        Icon("check", c => { RoundBack(c, h, d, Palette.Green); Glyphs.Check(c, h, h, d * 0.8f); });
        Icon("cross", c => { RoundBack(c, h, d, Palette.Red); Glyphs.Cross(c, h, h, d * 0.8f); });
        Icon("noads", c => NoAdsIcon(c, h, d));
        Icon("user", c => UserIcon(c, h, d));
    }

    /// <summary>A head over shoulders: the login button.</summary>
    private static void UserIcon(SKCanvas c, float h, float d)
    {
        // With d 100 the head spans 40 above the centre down to the centre, and the shoulders from
        // 4 to 46 below it, so a narrow gap parts the two shapes before their outlines.
        using var shoulders = Look.RoundRect(new SKRect(h - d * 0.36f, h + d * 0.04f, h + d * 0.36f, h + d * 0.46f), d * 0.2f);
        Look.Shape(c, shoulders, Palette.Tile, d * 0.03f);
        using var head = Look.Circle(h, h - d * 0.2f, d * 0.2f);
        Look.Shape(c, head, Palette.Tile, d * 0.03f);
    }

    /// <summary>
    /// Backs an icon with a disc. A single h serves as x and y, so the picture must be square.
    /// </summary>
    private static void RoundBack(SKCanvas c, float h, float d, Fill fill)
    {
        using var p = Look.Circle(h, h, d * 0.46f);
        Look.Shape(c, p, fill, d * 0.03f);
    }

    /// <summary>A letter tile with a small bulb: the Challenge letter hint.</summary>
    internal static void LetterHint(SKCanvas c, float h, float d)
    {
        using var tile = Look.RoundRect(new SKRect(h - d * 0.38f, h - d * 0.38f, h + d * 0.38f, h + d * 0.38f), d * 0.14f);
        Look.Shape(c, tile, Palette.Tile, d * 0.03f);
        Look.Text(c, "A", h, h, d * 0.5f, Palette.Ink);
        // Drawn last and centred near the tile's upper right corner, so the bulb overlaps the
        // tile.
        Glyphs.Bulb(c, h + d * 0.3f, h - d * 0.28f, d * 0.45f);
    }

    internal static void NoAdsIcon(SKCanvas c, float h, float d)
    {
        RoundBack(c, h, d, Palette.Blue);
        Look.Text(c, "AD", h, h, d * 0.34f, SKColors.White);
        using var bar = Look.Stroke(Palette.Red.Bottom, d * 0.08f);
        c.DrawCircle(h, h, d * 0.34f, bar);
        // The slash ends 0.24 d from the centre on each axis, which is 0.339 d along the diagonal,
        // so it just meets the ring of radius 0.34 d. Change both together.
        c.DrawLine(h - d * 0.24f, h + d * 0.24f, h + d * 0.24f, h - d * 0.24f, bar);
    }

    private static void AddEffects(AtlasBuilder a)
    {
        a.Add(ArtPaths.Ui("spinner"), Look.Picture(128, 128, c =>
        {
            // Twelve dots fading round the circle: turning it reads as a wait.
            for (var i = 0; i < 12; i++)
            {
                // Subtracting a quarter turn puts dot 0 at the top; as y grows downwards, the
                // following dots run clockwise.
                var ang = 2 * Math.PI * i / 12 - Math.PI / 2;
                // Alpha climbs from 40 at dot 0 to 255 at dot 11, and the radius from 6 to 10. The
                // brightest dot sits just before the top, so it leads when the picture turns
                // clockwise. Integer division makes dot 5 come out at 137.
                using var dot = Look.Solid(new SKColor(255, 255, 255, (byte)(40 + 215 * i / 11)));
                c.DrawCircle(64 + (float)(46 * Math.Cos(ang)), 64 + (float)(46 * Math.Sin(ang)), 6 + 4 * i / 11f, dot);
            }
        }));
        a.Add(ArtPaths.Ui("glow"), Look.Picture(128, 128, c => Look.Glow(c, 64, 64, 64, new SKColor(255, 250, 220, 230))));
        a.Add(ArtPaths.Ui("light"), Look.Picture(512, 512, c => Look.Rays(c, 256, 256, 256, 16, new SKColor(255, 246, 190, 200))));
        a.Add(ArtPaths.Ui("sparkle"), Look.Picture(64, 64, c => Icons.Shine(c, 32, 32, 60)));
        // Radius 14 in a 32-pixel picture leaves 2 clear pixels on each side, so the round edge
        // isn't cut off.
        a.Add(ArtPaths.Ui("dot"), Look.Picture(32, 32, c => { using var p = Look.Solid(SKColors.White); c.DrawCircle(16, 16, 14, p); }));
        // Has no borders, because a repeating pattern must be used whole rather than have its
        // edges held apart from a stretched middle.
        a.Add(ArtPaths.Ui("cutscene_cover"), CutsceneCover(), SpriteSlice.None);
        a.Add(ArtPaths.Ui("cutscene_logo"), Look.Picture(256, 256, c =>
        {
            Look.Glow(c, 128, 128, 128, new SKColor(255, 250, 210, 200));
            Icons.Star(c, 128, 128, 200);
        }));
    }

    /// <summary>A tileable cover of soft diagonal stripes, drawn over the screen during a cut-scene.</summary>
    private static SKBitmap CutsceneCover() => Look.Picture(256, 256, c =>
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 256),
            [Palette.Purple.Top, Palette.Blue.Bottom], SKShaderTileMode.Clamp);
        using var bg = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, 256, 256, bg);
        using var stripe = Look.Stroke(new SKColor(255, 255, 255, 28), 40);
        // Stripes lie 128 apart, so two periods fill the 256 width and the left and right edges
        // meet. Stripe 0 runs from (-64, 320) to (256, -64): both ends fall 64 outside the
        // picture, which hides them. The range -2 to 3 covers each stripe that touches the tile.
        for (var k = -2; k < 4; k++)
            c.DrawLine(k * 128 - 64, 320, k * 128 + 256, 0 - 64 + 0, stripe);
    });
}
