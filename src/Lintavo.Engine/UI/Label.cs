using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.UI.Fonts;
using Lintavo.Engine.UI.Layout;

namespace Lintavo.Engine.UI;

/// <summary>
/// A label in a TrueType font. The engine lays the characters out from the font's metrics (sizes in reference
/// units) and emits one glyph record per visible character, at the pen position on the baseline and at a pixel size
/// of the font size times the canvas scale; the drawing backend rasterizes them. Layout is redone only when a
/// property or the rect's size changes. Rich text tags: <c>&lt;color=#rrggbb[aa]&gt;…&lt;/color&gt;</c> and
/// <c>&lt;size=N&gt;…&lt;/size&gt;</c>; '\n' breaks lines.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private readonly RichText _parsed = new();
    private readonly TextLayout _layout = new();
    private string _text = "";
    private FontAsset? _font;
    private float _fontSize = 40;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private bool _truncate;
    private float _lineSpacing = 1;
    private bool _richText = true;
    private bool _bestFit;
    private float _minSize = 10, _maxSize = 40;
    private bool _parseDirty = true, _layoutDirty = true;
    private bool _warnedNoFont;
    private float _drawnScale = float.NaN;
    private bool _scaling;
    private RectF _layoutRect;
    private float _preferredWidth = -1, _preferredHeight = -1, _preferredHeightFor = float.NaN;

    /// <summary>The text, tags included.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
                return;
            _text = value;
            _parseDirty = true;
            Changed();
        }
    }

    public FontAsset? Font { get => _font; set { _font = value; Changed(); } }

    /// <summary>Em size in reference units.</summary>
    public float FontSize { get => _fontSize; set { _fontSize = MathF.Max(0, value); Changed(); } }

    public TextAnchor Alignment { get => _alignment; set { _alignment = value; Changed(); } }

    /// <summary>Wrap at the rect's width (true), or let lines run past it.</summary>
    public bool HorizontalWrap { get => _wrap; set { _wrap = value; Changed(); } }

    /// <summary>Drop lines that don't fit the rect's height (true), or let them run past it.</summary>
    public bool VerticalTruncate { get => _truncate; set { _truncate = value; Changed(); } }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; Changed(); } }

    public bool RichText { get => _richText; set { _richText = value; _parseDirty = true; Changed(); } }

    /// <summary>Pick the largest whole size in [<see cref="MinSize"/>, <see cref="MaxSize"/>] at which the text fits.</summary>
    public bool BestFit { get => _bestFit; set { _bestFit = value; Changed(); } }

    public float MinSize { get => _minSize; set { _minSize = value; Changed(); } }
    public float MaxSize { get => _maxSize; set { _maxSize = value; Changed(); } }

    /// <summary>Drawn as four copies at the diagonal offsets under the text; null for none.</summary>
    public TextEffect? Outline { get; set; }

    /// <summary>Drawn as one offset copy under the text (and its outline); null for none.</summary>
    public TextEffect? Shadow { get; set; }

    public FontMetrics Metrics => FontMetrics.For(_font);

    /// <summary>The size untagged characters were laid out at (the best-fit result when best fit is on).</summary>
    public float ResolvedFontSize { get { EnsureLayout(); return _layout.ResolvedSize; } }

    public int LineCount { get { EnsureLayout(); return _layout.LineCount; } }

    /// <summary>The laid-out characters in rect space (tags removed, truncated lines left out).</summary>
    public IReadOnlyList<TextGlyph> Glyphs { get { EnsureLayout(); return _layout.Glyphs; } }

    /// <summary>The advance of one character at <see cref="FontSize"/>, in reference units (for hand-made letter layouts).</summary>
    public float GetGlyphAdvance(int codepoint) => Metrics.Advance(codepoint) * _fontSize;

    /// <summary>Width of a single unwrapped line of <paramref name="text"/> at <see cref="FontSize"/>, reference units.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text) => Metrics.MeasureWidth(text, _fontSize);

    public override Texture2D? MainTexture => null;

    // ---- layout element ----

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    /// <summary>The longest line's width at <see cref="FontSize"/> without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureParsed();
            if (_preferredWidth < 0)
                _preferredWidth = _layout.Extent(_parsed, Metrics, _fontSize, 1, false, 0, _lineSpacing).X;
            return _preferredWidth;
        }
    }

    /// <summary>The height of every line at <see cref="FontSize"/>, wrapped at the rect's current width when wrapping.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureParsed();
            var width = RectTransform?.Rect.Width ?? 0;
            if (_preferredHeight < 0 || width != _preferredHeightFor)
            {
                _preferredHeight = _layout.Extent(_parsed, Metrics, _fontSize, 1, _wrap, width, _lineSpacing).Y;
                _preferredHeightFor = width;
            }
            return _preferredHeight;
        }
    }

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
    }

    internal override void Emit(UiRenderer renderer, Color tint, float groupAlpha)
    {
        if (_font == null)
        {
            if (!_warnedNoFont && _text.Length > 0)
                Log.Warning($"label '{Name}' has no font; its text is not drawn");
            _warnedNoFont = true;
            return;
        }
        EnsureLayout();
        var glyphs = _layout.Glyphs;
        if (glyphs.Count == 0)
            return;
        var m = Transform.WorldMatrix;
        var scale = new Vector2(m.M11, m.M12).Length();
        // Sized differently than when last drawn: growing or shrinking, so the exact size need not be rasterized.
        _scaling = !float.IsNaN(_drawnScale) && scale != _drawnScale;
        _drawnScale = scale;
        var rotation = -MathF.Atan2(m.M12, m.M11) * MathUtil.Rad2Deg;
        if (Shadow is { } shadow)
            EmitGlyphs(renderer, m, scale, rotation, shadow.Distance, EffectColor(shadow.Color, tint), true, groupAlpha);
        if (Outline is { } outline)
        {
            var d = outline.Distance;
            var color = EffectColor(outline.Color, tint);
            EmitGlyphs(renderer, m, scale, rotation, d, color, true, groupAlpha);
            EmitGlyphs(renderer, m, scale, rotation, new Vector2(-d.X, d.Y), color, true, groupAlpha);
            EmitGlyphs(renderer, m, scale, rotation, new Vector2(d.X, -d.Y), color, true, groupAlpha);
            EmitGlyphs(renderer, m, scale, rotation, -d, color, true, groupAlpha);
        }
        EmitGlyphs(renderer, m, scale, rotation, Vector2.Zero, tint, false, groupAlpha);

        // Tag colours replace the text's own colour but keep the transition tint and the group's alpha.
        Color EffectColor(Color c, Color t) => c with { A = c.A * t.A };
    }

    private void EmitGlyphs(UiRenderer renderer, Matrix4x4 m, float scale, float rotation, Vector2 offset, Color tint, bool flat, float groupAlpha)
    {
        var glyphs = _layout.Glyphs;
        var list = renderer.List;
        var font = _font!;
        var baseColor = tint.ToColor32();
        var top = renderer.ScreenHeight - m.M42;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint <= ' ')
                continue;
            var color = baseColor;
            if (!flat && g.TagColor is { } tag)
            {
                var c = tag * TransitionTint;
                color = (c with { A = c.A * groupAlpha }).ToColor32();
            }
            var pen = g.Pen + offset;
            var window = new Vector2(pen.X * m.M11 + pen.Y * m.M21 + m.M41, top - (pen.X * m.M12 + pen.Y * m.M22));
            list.AddGlyph(font, new GlyphDraw(g.Codepoint, window, g.Size * scale, rotation, color) { Scaling = _scaling });
        }
    }

    private void Changed()
    {
        _layoutDirty = true;
        _preferredWidth = -1;
        _preferredHeight = -1;
        SetLayoutDirty();
    }

    private void EnsureParsed()
    {
        if (!_parseDirty)
            return;
        _parsed.Parse(_text, _richText);
        _parseDirty = false;
        _layoutDirty = true;
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        var rect = RectTransform?.Rect ?? default;
        if (!_layoutDirty && rect == _layoutRect)
            return;
        _layoutRect = rect;
        _layoutDirty = false;
        var settings = new TextSettings
        {
            FontSize = _fontSize,
            Alignment = _alignment,
            Wrap = _wrap,
            Truncate = _truncate,
            LineSpacing = _lineSpacing,
            BestFit = _bestFit,
            MinSize = _minSize,
            MaxSize = _maxSize,
            Rect = rect,
        };
        _layout.Layout(_parsed, Metrics, settings);
    }
}
