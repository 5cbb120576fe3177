using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>
/// The fifteen sprite arrays of the sprite registry, as "UISprites/Arrays/{field}_{index}" in one atlas. The
/// meaning of each index follows its callers (cell states, coin marks, item kinds, currencies, moods).
/// </summary>
internal static class ArrayArt
{
    public static readonly string[] EncourageWords = ["Good!", "Great!", "Awesome!", "Amazing!", "Excellent!"];
    public static readonly string[] PraiseWords = ["Great!", "Excellent!", "Amazing!", "Fantastic!", "Perfect!"];

    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder(ArtPaths.Atlases + "Arrays.png");
        void Add(string field, int i, SKBitmap bmp, SpriteSlice slice = default) => a.Add(ArtPaths.ArraySprite(field, i), bmp, slice);

        Add("charBacks", 0, Widgets.Tile(PuzzleArt.EmptyCell, 128, gloss: false), SpriteSlice.All(36));
        Add("charBacks", 1, Widgets.Tile(Palette.Tile), SpriteSlice.All(36));
        Add("charBacks", 2, Widgets.Tile(PuzzleArt.LiftedCell), SpriteSlice.All(36));
        Add("charBacks", 3, Widgets.Tile(PuzzleArt.GivenCell), SpriteSlice.All(36));
        Add("gridGoldSprites", 0, PuzzleArt.CoinMark(false));
        Add("gridGoldSprites", 1, PuzzleArt.CoinMark(true));
        Fill[] wordFills = [Palette.Orange, Palette.Blue, Palette.Purple, Palette.Green, Palette.Red];
        // The Challenge's headlines stand on its night-purple panel: no purple among them, and a white rim.
        Fill[] praiseFills = [Palette.Orange, Palette.Blue, Palette.Star, Palette.Green, Palette.Red];
        for (var i = 0; i < PraiseWords.Length; i++) Add("gameOverWors", i, Faces.Word(PraiseWords[i], praiseFills[i], halo: true));
        for (var i = 0; i < EncourageWords.Length; i++) Add("encourageSprites", i, Faces.Word(EncourageWords[i], wordFills[(i + 2) % 5], 420, 130));
        // The Challenge's cups at rest, each with the face its animation ends on: 0 the smile of cups 0 and 1, 1 the
        // wink of cup 2.
        Add("gameOverCupFace", 0, ChallengeArt.CupWithFace(0));
        Add("gameOverCupFace", 1, ChallengeArt.CupWithFace(2));
        Add("miniGame3CupFace", 0, Faces.Face(Faces.Mood.Neutral));
        Add("miniGame3CupFace", 1, Faces.Face(Faces.Mood.Pleased));
        Add("miniGame3CupFace", 2, Faces.Face(Faces.Mood.Unhappy));
        CupFaceArt.AddTo(a);
        Add("otherSingles", 0, Look.Picture(64, 64, c => Icons.Shine(c, 32, 32, 60)));
        Add("otherSingles", 1, Look.Picture(128, 128, c => Look.Glow(c, 64, 64, 64, new SKColor(255, 250, 220, 230))));
        for (var i = 0; i < MiniGameArt.GameFills.Length; i++) Add("miniGameBacks", i, MiniGameArt.Card(i, 256));
        Add("panCharBack", 0, PuzzleArt.WheelLetter(Palette.Tile));
        Add("panCharBack", 1, PuzzleArt.WheelLetter(Palette.Found));
        string[] currencies = ["$", "£", "€"];
        for (var i = 0; i < currencies.Length; i++) Add("currencySprite", i, Currency(currencies[i]));
        Add("levelCupSprites", 0, Cup(Palette.Blue));
        Add("levelCupSprites", 1, Cup(Palette.Orange, glow: true));
        Add("levelCupSprites", 2, Cup(Palette.Purple, glow: true));
        AddFlyIcons(a);
        ShopArt.AddArrays(a);
        return a;
    }

    /// <summary>Flying item icons by item kind: 0 coin, 1 star, 2 hint, 3 pick, 4 Challenge letter hint, 5 magic word,
    /// 6 magic star, 7 bonus jar.</summary>
    private static void AddFlyIcons(AtlasBuilder a)
    {
        Action<SKCanvas>[] icons =
        [
            c => Icons.Coin(c, 64, 64, 110),
            c => Icons.Star(c, 64, 64, 110),
            c => Glyphs.Bulb(c, 64, 64, 126),
            c => Glyphs.Magnifier(c, 64, 64, 120),
            c => CommonArt.LetterHint(c, 64, 110),
            c => Glyphs.Wand(c, 64, 64, 112),
            c => { Look.Glow(c, 64, 64, 60, Palette.Purple.Top.WithAlpha(200)); Icons.Star(c, 64, 64, 90, Palette.Purple); },
            c => Icons.Jar(c, 64, 64, 110),
        ];
        for (var i = 0; i < icons.Length; i++)
            a.Add(ArtPaths.ArraySprite("flyIconSprites", i), Look.Picture(128, 128, icons[i]));
    }

    private static SKBitmap Currency(string symbol) => Look.Picture(64, 64, c =>
    {
        using var p = Look.Circle(32, 32, 26);
        Look.Shape(c, p, Palette.Green, 3);
        Look.Text(c, symbol, 32, 32, 34, SKColors.White);
    });

    private static SKBitmap Cup(Fill fill, bool glow = false) => Look.Picture(160, 160, c =>
    {
        if (glow) Look.Glow(c, 80, 80, 80, fill.Top.WithAlpha(170));
        Icons.Trophy(c, 80, 82, 130, fill);
    });
}
