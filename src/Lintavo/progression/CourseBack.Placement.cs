using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle;

namespace Lintavo.Progression;

public sealed partial class CourseBack
{
    // Gap kept between the bubble, the screen edge and what the step points at, in layout units.
    private const float BubbleMargin = 20f;

    /// <summary>
    /// The bubble's rectangle on screen (screen pixels, y up) as it will stand at full scale, or null without a bubble.
    /// </summary>
    public RectF? BubbleWorldRect()
    {
        if (dialogRect == null)
            return null;
        var scale = dialogRect.LocalScale;
        dialogRect.LocalScale = Vector3.One;
        var r = UnscaledWorldRect(dialogRect);
        dialogRect.LocalScale = scale;
        return r;
    }

    /// <summary>
    /// What the shown step is about, on screen: the lifted controls and, for the swipe and bonus-word steps, the
    /// wheel; the lessons over a level in play keep the board in view, as the board is what the player solves.
    /// </summary>
    public List<RectF> SubjectWorldRects()
    {
        var rects = new List<RectF>();
        SubjectWorldRects(false, rects);
        return rects;
    }

    // The lists the dimming's per-frame update fills again, so a coached screen allocates nothing while it stays.
    private readonly List<RectF> _subjects = [];
    private readonly List<RectF> _holes = [];
    private readonly List<Graphic> _graphics = [];

    // With seeThrough, only what a lesson shows in a hole of the dimming: lifted buttons are opaque and stand out
    // by themselves, the board's cells and the wheel's bowl would show the dimming through them.
    private void SubjectWorldRects(bool seeThrough, List<RectF> rects)
    {
        rects.Clear();
        foreach (var r in _lifted)
        {
            if (!seeThrough || !_held.Contains(r))
                AddContent(rects, r);
        }
        var game = TolvicGame.ins;
        var swipe = courseKind == 0 && showKind is 1 or 2;
        // The bonus-word lesson is about the word just swiped on the wheel as much as about the jar.
        if (swipe || !seeThrough && courseKind == 1 && showKind == 0)
            AddContent(rects, game?.ui.gamePan?.RectTransform ?? findControl("TolvicPan"));
        if (swipe || !seeThrough && courseKind is 0 or 2 or 3 or 6)
            AddContent(rects, game?.gameBox?.RectTransform);
        if (!seeThrough && courseKind == 1 && showKind == 0)
            AddContent(rects, game?.resultBack?.RectTransform);
        // The Challenge lessons are about the rows as well: the magic word's step points at its button only.
        if (!seeThrough && courseKind == 4)
            AddContent(rects, challengeBoard);
        // Without a supplier of the golden word's cells nothing is lifted; the bubble must still leave them in view.
        if (courseKind == 0 && showKind == 6 && cw >= 0 && wordCells == null && game != null)
        {
            foreach (var w in game.listWord)
            {
                if (w.wordIdx != cw)
                    continue;
                foreach (var c in w.listChars)
                    AddContent(rects, c.RectTransform);
            }
        }
    }

    // How far a hole in the dimming reaches past what it shows, in layout units.
    private const float HoleMargin = 14f;

    /// <summary>Opens the dimming over the see-through controls of the step, following them as they move.</summary>
    private void UpdateDim()
    {
        if (dim?.RectTransform is not { } rt || !Active)
            return;
        var m = HoleMargin * ScreenScale();
        if (!Matrix4x4.Invert(rt.WorldMatrix, out var toLocal))
            return;
        SubjectWorldRects(true, _subjects);
        _holes.Clear();
        foreach (var s in _subjects)
        {
            var a = Vector3.Transform(new Vector3(s.X - m, s.Y - m, 0), toLocal);
            var b = Vector3.Transform(new Vector3(s.XMax + m, s.YMax + m, 0), toLocal);
            _holes.Add(RectF.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y))));
        }
        // The dimming rebuilds its mesh only when a hole changed, that is when a subject moved.
        dim.SetHoles(_holes);
    }

    /// <summary>
    /// Moves (and, when no gap is tall enough, shortens) the bubble so that it stays on screen and clear of what the
    /// step points at; the step's own place is kept when it is already clear.
    /// </summary>
    private void PlaceBubble(bool withButton)
    {
        if (dialogRect == null || RectTransform is not { } screen)
            return;
        var area = UnscaledWorldRect(screen);
        var scale = ScreenScale();
        if (scale <= 0)
            return;
        var m = BubbleMargin * scale;
        var b = UnscaledWorldRect(dialogRect);
        var x = b.Width > area.Width - 2 * m ? area.Center.X - b.Width / 2 : Math.Clamp(b.X, area.X + m, area.XMax - m - b.Width);
        var subjects = SubjectWorldRects();
        var clear = x == b.X && b.Y >= area.Y + m && b.YMax <= area.YMax - m;
        foreach (var s in subjects)
            clear &= !b.Overlaps(s);
        // A side offset only makes sense at the step's own place; a bubble that has to move is centred.
        if (!clear && b.Width <= area.Width - 2 * m)
            x = area.Center.X - b.Width / 2;
        var (y, h) = FreeSpot(area, m, x, b.Width, b.Y, b.Height, (withButton ? 320f : 240f) * scale, subjects);
        if (h < b.Height)
            dialogRect.SizeDelta = new Vector2(dialogRect.SizeDelta.X, h / scale);
        var now = UnscaledWorldRect(dialogRect);
        dialogRect.AnchoredPosition += new Vector2(x - now.X, y - now.Y) / scale;
    }

    /// <summary>
    /// The bottom and height of a box of width <paramref name="w"/> at <paramref name="x"/> that overlaps none of
    /// <paramref name="subjects"/> inside <paramref name="area"/>: the free band nearest to <paramref name="y0"/>
    /// that holds height <paramref name="h"/>, else the tallest band when it holds <paramref name="minH"/>, else
    /// the wanted place clamped on screen.
    /// </summary>
    public static (float y, float h) FreeSpot(RectF area, float m, float x, float w, float y0, float h, float minH, IReadOnlyList<RectF> subjects)
    {
        var bands = new List<(float lo, float hi)> { (area.Y + m, area.YMax - m) };
        foreach (var s in subjects)
        {
            if (s.XMax + m <= x || s.X - m >= x + w)
                continue;
            var next = new List<(float lo, float hi)>();
            foreach (var (lo, hi) in bands)
            {
                if (s.YMax + m <= lo || s.Y - m >= hi)
                {
                    next.Add((lo, hi));
                    continue;
                }
                if (s.Y - m > lo)
                    next.Add((lo, s.Y - m));
                if (s.YMax + m < hi)
                    next.Add((s.YMax + m, hi));
            }
            bands = next;
        }
        var bestY = float.NaN;
        var bestDist = float.MaxValue;
        (float lo, float hi) tallest = (0, 0);
        foreach (var (lo, hi) in bands)
        {
            if (hi - lo > tallest.hi - tallest.lo)
                tallest = (lo, hi);
            if (hi - lo < h)
                continue;
            var y = Math.Clamp(y0, lo, hi - h);
            if (Math.Abs(y - y0) < bestDist)
            {
                bestDist = Math.Abs(y - y0);
                bestY = y;
            }
        }
        if (!float.IsNaN(bestY))
            return (bestY, h);
        var tall = tallest.hi - tallest.lo;
        if (tall >= minH)
            return (tallest.lo, tall);
        return (Math.Clamp(y0, area.Y + m, Math.Max(area.Y + m, area.YMax - m - h)), h);
    }

    // A control drawn only by pictures sized at run time can report no extent; it still covers a round button's area.
    private const float MinSubjectSize = 150f;

    // The visible extent of a control: its drawn pictures and texts (a board's or wheel's own rectangle is far larger
    // than what it draws), or its own rectangle when it draws nothing.
    private void AddContent(List<RectF> rects, RectTransform? r)
    {
        if (r == null || !r.GameObject.ActiveInHierarchy)
            return;
        RectF? union = null;
        _graphics.Clear();
        r.GameObject.CollectInChildren(_graphics, false);
        foreach (var g in _graphics)
        {
            if (g.RectTransform is not { } gr)
                continue;
            var pic = UnscaledWorldRect(gr);
            if (pic.Width <= 0 || pic.Height <= 0)
                continue;
            union = union is { } u ? RectF.FromMinMax(Vector2.Min(u.Min, pic.Min), Vector2.Max(u.Max, pic.Max)) : pic;
        }
        _graphics.Clear();
        var box = union ?? UnscaledWorldRect(r);
        var min = MinSubjectSize * ScreenScale();
        var w = MathF.Max(box.Width, min);
        var h = MathF.Max(box.Height, min);
        rects.Add(new RectF(box.Center.X - w / 2, box.Center.Y - h / 2, w, h));
    }

    // Screen pixels per layout unit.
    private float ScreenScale()
    {
        if (RectTransform is not { } screen || screen.Rect.Width <= 0)
            return 1f;
        return UnscaledWorldRect(screen).Width / screen.Rect.Width;
    }

    // The rectangle spanned by the world corners.
    private static RectF UnscaledWorldRect(RectTransform r)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        r.GetWorldCorners(c);
        var min = new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y));
        var max = new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
        return RectF.FromMinMax(min, max);
    }
}
