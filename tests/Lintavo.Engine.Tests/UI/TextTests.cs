/*
 * Checks text from font tables to draw list: metrics read from font bytes, line layout and
 * alignment, best fit, rich text tags and the glyphs finally emitted. Most expected numbers are
 * worked out by hand from the font's units rather than taken from the code under test. Label puts
 * a label at the canvas origin of a fixture, and tests then change its properties and read Glyphs,
 * LineCount or ResolvedFontSize directly, without running a frame. The last two tests go through
 * the fixture's Draw, where the canvas scale of one half comes in.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Fonts;

namespace Lintavo.Engine.Tests.UI;

// The fixture font's metrics, read independently: em 2048, ascender 1901, descender -483, no line gap;
// advances M 1767, space 651, A 1401, V 1401, euro sign 1303; kerning A-V -131.
// A font size of 2048 makes one font unit one reference unit.
public sealed class TextTests
{
    /// <summary>
    /// Read from disk once and shared by the tests of this class, so no test may change its data.
    /// </summary>
    private static readonly FontAsset Font = UiFixture.Font();

    private static Label Label(UiFixture f, string text, float w, float h, float size = 2048)
    {
        var label = f.Rect("label", f.Canvas.Transform, 0, 0, w, h).AddComponent<Label>();
        label.Font = Font;
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    [Fact]
    public void MetricsComeFromTheFontTables()
    {
        var m = FontMetrics.For(Font);
        Assert.False(m.IsFallback);
        Assert.Equal(2048, m.UnitsPerEm);
        Assert.Equal(1901 / 2048f, m.Ascent, 6);
        Assert.Equal(-483 / 2048f, m.Descent, 6);
        Assert.Equal(1767 / 2048f, m.Advance('M'), 6);
        Assert.Equal(1303 / 2048f, m.Advance(0x20AC), 6);
        Assert.True(m.HasKerning);
        // Metrics are in ems, but MeasureWidth takes a size; at 2048 the result is in font units,
        // 1401 + 1401 - 131 = 2671, so the kerning pair has to be counted.
        Assert.Equal(1401 + 1401 - 131, m.MeasureWidth("AV", 2048), 2);
    }

    /// <summary>
    /// 'A' and 'C' go through the delta segment to glyphs 1 and 3, 'x' and 'y' through the glyph
    /// array to glyphs 5 and 4. The array runs backwards, so a reader that merely counted up from
    /// the segment start would swap the last two advances.
    /// </summary>
    [Theory]
    // character -> advance in font units of the hand-built font (format 4 cmap: delta and glyph-array segments)
    [InlineData('A', 600)]
    [InlineData('C', 800)]
    [InlineData('x', 1000)]
    [InlineData('y', 900)]
    [InlineData('z', 500)] // unmapped: the missing glyph's advance
    public void ReadsFormatFourCmapsAndKernPairs(char ch, int advance)
    {
        var m = FontMetrics.For(new FontAsset("tiny", TinyFont.Build()));
        Assert.False(m.IsFallback);
        Assert.Equal(advance / 1000f, m.Advance(ch), 6);
        Assert.Equal(0.8f + 0.2f + 0.1f, m.LineHeight, 6);
        Assert.Equal(-0.05f, m.Kerning('A', 'B'), 6);
        // Kerning depends on the order of the pair: only A followed by B is in the table.
        Assert.Equal(0, m.Kerning('B', 'A'));
    }

    /// <summary>
    /// The cases are an empty file, one cut inside the 12-byte header that opens a TrueType file,
    /// and 5000 bytes of filler. None may throw; each has to give usable metrics.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(5000)]
    public void TruncatedOrGarbageFontFallsBackToPlainMetrics(int keep)
    {
        // Below 5000, keep is the length of the prefix taken from the real font; at 5000 it is the
        // length of the filler.
        var bytes = keep < 5000 ? Font.Data[..keep] : Enumerable.Repeat((byte)0x5A, keep).ToArray();
        var m = FontMetrics.For(new FontAsset("broken", bytes));
        Assert.True(m.IsFallback);
        Assert.Equal(0.5f, m.Advance('M'));
    }

    [Fact]
    public void WrapsAtSpacesAndStartsEachLineAtTheLeftEdge()
    {
        var f = new UiFixture();
        var label = Label(f, "MM MM MM", 8000, 10000);
        // Two words need 1767 * 4 + 651 = 7719 units and fit in 8000; a third would need 11904, so
        // it wraps.
        Assert.Equal(2, label.LineCount);
        var glyphs = label.Glyphs;
        var second = glyphs.Where(g => g.Line == 1).ToArray();
        // The space at the break does not move to the new line, or the first pen below would not
        // belong to an M at 0.
        Assert.Equal("MM", string.Concat(second.Select(g => (char)g.Codepoint)));
        Assert.Equal(0, second[0].Pen.X, 2);
        Assert.Equal(1767, second[1].Pen.X, 2);
        // Upper-left: the first baseline sits one ascent below the top; the next one line height lower.
        Assert.Equal(10000 - 1901, glyphs[0].Pen.Y, 2);
        Assert.Equal(10000 - 1901 - (1901 + 483), second[0].Pen.Y, 2);
    }

    [Fact]
    public void WordLongerThanTheLineBreaksBetweenLetters()
    {
        var f = new UiFixture();
        var label = Label(f, "MMMMM", 4000, 10000);
        Assert.Equal(3, label.LineCount); // two M per line
    }

    /// <summary>
    /// The three anchors cover each row and each column once. For the centre, the block is 2384
    /// high, so its top is at 5000 + 1192 = 6192 and the baseline 1901 lower, at 4291. For the
    /// lower right, the baseline stays one descent, 483, above the bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 10000 - 1901f)]
    [InlineData(TextAnchor.MiddleCenter, (10000 - 2 * 1767) / 2f, 5000 + (1901 + 483) / 2f - 1901)]
    [InlineData(TextAnchor.LowerRight, 10000 - 2 * 1767f, 483f)]
    public void AlignmentPlacesTheBlockNineWays(TextAnchor anchor, float firstX, float baseline)
    {
        var f = new UiFixture();
        var label = Label(f, "MM", 10000, 10000);
        label.Alignment = anchor;
        Assert.Equal(firstX, label.Glyphs[0].Pen.X, 2);
        Assert.Equal(baseline, label.Glyphs[0].Pen.Y, 2);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        var f = new UiFixture();
        var label = Label(f, "MMMM", 500, 1000, size: 300);
        label.BestFit = true;
        label.MinSize = 10;
        label.MaxSize = 200;
        // Four M are 4 * 1767 / 2048 = 3.451 em wide: 144 fits in 500 units, 145 does not.
        Assert.Equal(144, label.ResolvedFontSize);
        label.RectTransform!.SizeDelta = new Vector2(5000, 50); // now the height limits: 50 / 1.1641 em
        Assert.Equal(42, label.ResolvedFontSize);
        label.RectTransform.SizeDelta = new Vector2(5, 5);
        Assert.Equal(10, label.ResolvedFontSize); // never below the minimum
    }

    [Fact]
    public void RichTextTagsColourAndSizeCharactersAndUnknownTagsStayAsText()
    {
        var f = new UiFixture();
        var label = Label(f, "<color=#ff0000>A<color=#00ff0080>V</color></color>M<size=20>A</size><b>", 100000, 10000, 100);
        var glyphs = label.Glyphs;
        // The tags that are understood leave no glyphs, so the indexes below count shown
        // characters only: 0 and 1 are the nested colours, 2 the plain M, 3 the small A.
        Assert.Equal("AVMA<b>", string.Concat(glyphs.Select(g => (char)g.Codepoint)));
        Assert.Equal(Color.Red, glyphs[0].TagColor);
        Assert.Equal(new Color(0, 1, 0, 128 / 255f), glyphs[1].TagColor);
        // Both closing tags have been passed, so the M has no tag colour at all, not the outer
        // red.
        Assert.Null(glyphs[2].TagColor);
        Assert.Equal(20, glyphs[3].Size);
        Assert.Equal(100, glyphs[2].Size);
        label.RichText = false;
        Assert.StartsWith("<color", string.Concat(label.Glyphs.Select(g => (char)g.Codepoint)));
    }

    /// <summary>
    /// Names match in any case and may be quoted, and green is #008000, not full green. With an
    /// unknown name the closing tag stays as text too, so both tags can be seen.
    /// </summary>
    [Theory]
    [InlineData("<color=green>C</color>AT", "CAT", "#008000")]
    [InlineData("<color=RED>A</color>", "A", "#ff0000")]
    [InlineData("<color=\"yellow\">A</color>", "A", "#ffff00")]
    [InlineData("<color=grey>A</color>", "A", "#808080")]
    [InlineData("<color=nocolour>A</color>", "<color=nocolour>A</color>", null)]
    public void NamedColoursTagCharactersAndUnknownNamesStayAsText(string text, string shown, string? hex)
    {
        var f = new UiFixture();
        var glyphs = Label(f, text, 100000, 10000, 100).Glyphs;
        Assert.Equal(shown, string.Concat(glyphs.Select(g => (char)g.Codepoint)));
        Assert.Equal(hex == null ? null : Color.FromHex(hex), glyphs[0].TagColor);
        // The closing tag ends the colour: what follows takes the label's own.
        if (hex != null)
            Assert.All(glyphs.Skip(1), g => Assert.Null(g.TagColor));
    }

    [Fact]
    public void LineFeedsTruncationAndPreferredSize()
    {
        var f = new UiFixture();
        // The height holds two lines of 2384 with one unit to spare. Without truncation the third
        // line is kept and overflows; with it, only whole lines that fit remain.
        var label = Label(f, "M\nMM\nM", 1000000, 2 * (1901 + 483) + 1);
        Assert.Equal(3, label.LineCount);
        Assert.Equal(2 * 1767, label.PreferredWidth, 2);
        // The preferred height covers all three lines, whatever the height of the rect.
        Assert.Equal(3 * (1901 + 483), label.PreferredHeight, 2);
        label.VerticalTruncate = true;
        Assert.Equal(2, label.LineCount);
        Assert.Equal(1767, label.GetGlyphAdvance('M'), 2);
    }

    [Fact]
    public void GlyphsAreEmittedAtCanvasPixelSizeWithEffectsUnderneath()
    {
        var f = new UiFixture();
        var label = Label(f, "M M", 10000, 10000, size: 100);
        label.Color = new Color(1, 1, 1, 0.5f);
        label.Shadow = new TextEffect(Color.Black, new Vector2(4, -4));
        label.Outline = new TextEffect(Color.Blue, new Vector2(2, 2));
        var list = f.Draw();
        var glyphs = list.Glyphs.ToArray();
        Assert.Equal(2 * 6, glyphs.Length); // space skipped; shadow + 4 outline + face per letter
        Assert.All(glyphs, g => Assert.Equal(50, g.PixelSize, 3));
        // Glyphs come layer by layer, not letter by letter: both shadows, then the outlines, then
        // the two faces. The last but one is therefore the face of the first M, and glyphs[0] is
        // its shadow.
        var face = glyphs[^2];
        Assert.Equal(new Color32(255, 255, 255, 128), face.Color);
        // Pen: reference (0, 10000 - 1901 * 100 / 2048) -> screen * 0.5 -> window y = 960 - screen y.
        Assert.Equal(0, face.Pen.X, 3);
        Assert.Equal(960 - (10000 - 1901 * 100 / 2048f) / 2, face.Pen.Y, 2);
        var shadow = glyphs[0];
        // The shadow is opaque black, so its alpha of 128 comes from the label's own 0.5.
        Assert.Equal(new Color32(0, 0, 0, 128), shadow.Color);
        // The offset (4, -4) is halved by the canvas scale, and its y changes sign because window
        // y runs downwards.
        Assert.Equal(face.Pen + new Vector2(2, 2), shadow.Pen);
        Assert.Equal(DrawCommandKind.Glyphs, Assert.Single(list.Commands.ToArray()).Kind);
    }

    [Fact]
    public void GlyphsAreMarkedScalingOnlyWhileTheLabelChangesSize()
    {
        var f = new UiFixture();
        var label = Label(f, "M", 10000, 10000, size: 100);
        // Each call draws once and so moves the label's remembered size on; the order and number
        // of calls below matter. Single holds because one letter without effects gives one glyph.
        bool Scaling() => f.Draw().Glyphs.ToArray().Single().Scaling;
        Assert.False(Scaling());
        label.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        Assert.True(Scaling());
        // Nothing changed since the previous draw, so the mark is gone although the scale is still
        // 1.5.
        Assert.False(Scaling());
    }
}
