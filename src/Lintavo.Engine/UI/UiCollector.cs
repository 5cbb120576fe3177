/*
 * Flattens the scene's UI into one entry list plus segments that index into it. Collect first
 * finds the outermost enabled canvases, then visits each one's subtree, passing inherited state
 * down and writing graphics and clip pushes and pops. Overriding canvases met on the way are
 * queued as segments of their own. Segments are sorted last, and both lists hold their contents
 * only until the next Collect.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI;

/// <summary>
/// Walks a scene into canvases sorted for drawing and, per canvas, its graphics in hierarchy order with the alpha,
/// interaction and clip they inherit. Shared by drawing (front to back) and raycasting (back to front).
/// Reuses its lists, so a steady frame allocates nothing.
/// </summary>
internal sealed class UiCollector
{
    public readonly List<UiEntry> Entries = [];
    public readonly List<UiSegment> Segments = [];
    private readonly List<UiSegment> _pending = [];

    public void Collect(Scene.Scene scene)
    {
        Entries.Clear();
        Segments.Clear();
        _pending.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            FindCanvases(roots[i].Transform);
        // Visit can append nested canvases to _pending, so Count is read again on each pass and
        // those canvases are handled by this same loop.
        for (var i = 0; i < _pending.Count; i++)
        {
            var seg = _pending[i];
            // First and End form a half-open range: 5 and 8 cover entries 5, 6 and 7. A canvas
            // without entries gets First equal to End.
            seg.First = Entries.Count;
            Visit(seg.Canvas.Transform, seg.State, top: true);
            seg.End = Entries.Count;
            seg.Order = i;
            Segments.Add(seg);
        }
        SortSegments();
    }

    private void FindCanvases(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        var canvas = go.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled)
        {
            _pending.Add(new UiSegment { Canvas = canvas, State = UiState.Root });
            // The search stops here; canvases deeper down are met by Visit, which knows the state
            // they inherit.
            return;
        }
        for (var i = 0; i < t.ChildCount; i++)
            FindCanvases(t.GetChild(i));
    }

    /// <summary>
    /// UiState is a struct passed by value, so changes made here reach this object's descendants
    /// but not its siblings. The top flag marks the segment's own canvas, which would otherwise
    /// queue itself again without end.
    /// </summary>
    private void Visit(Transform t, UiState state, bool top)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
            return;
        Graphic? graphic = null;
        var masked = false;
        Canvas? nested = null;
        var comps = go.Components;
        // Index 0 is always the transform.
        for (var i = 1; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed)
                continue;
            switch (c)
            {
                case Graphic g:
                    // The first enabled graphic on the object wins.
                    graphic ??= g;
                    break;
                case CanvasGroup group:
                    // Drops what the groups above passed down but leaves the clip alone, so masks
                    // still apply.
                    if (group.IgnoreParentGroups)
                    {
                        state.Alpha = 1;
                        state.Interactable = true;
                        state.BlocksRaycasts = true;
                    }
                    // Alpha multiplies down the tree, 0.5 under 0.5 giving 0.25, while one false
                    // flag turns off the whole branch.
                    state.Alpha *= group.Alpha;
                    state.Interactable &= group.Interactable;
                    state.BlocksRaycasts &= group.BlocksRaycasts;
                    break;
                case RectMask:
                    masked = true;
                    break;
                case Canvas canvas when !top && canvas.OverrideSorting:
                    nested = canvas;
                    break;
            }
        }
        // Leaves before adding entries, so the whole subtree goes to the nested segment and this
        // segment's range stays contiguous.
        if (nested != null)
        {
            _pending.Add(new UiSegment { Canvas = nested, State = state });
            return;
        }
        // Added before the mask's push, so a mask's own graphic is not clipped by that mask.
        if (graphic != null)
            Entries.Add(new UiEntry { Kind = UiEntryKind.Graphic, Graphic = graphic, State = state });
        if (masked && t is RectTransform rt)
        {
            var clip = ScreenBounds(rt);
            // Intersecting means an inner mask can only narrow the outer one.
            state.Clip = state.HasClip ? state.Clip.Intersect(clip) : clip;
            state.HasClip = true;
            Entries.Add(new UiEntry { Kind = UiEntryKind.PushClip, State = state });
        }
        for (var i = 0; i < t.ChildCount; i++)
            Visit(t.GetChild(i), state, top: false);
        // Same condition as the push, so pushes and pops stay paired within the segment.
        if (masked && t is RectTransform)
            Entries.Add(new UiEntry { Kind = UiEntryKind.PopClip, State = state });
    }

    /// <summary>The screen-aligned bounds of a rect's corners, in screen pixels (origin bottom-left).</summary>
    public static RectF ScreenBounds(RectTransform rt)
    {
        // A rotated rect yields the box enclosing its corners, which is larger than the rect
        // itself.
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = min;
        for (var i = 1; i < 4; i++)
        {
            var p = new Vector2(corners[i].X, corners[i].Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min, max);
    }

    // Stable insertion sort by sort order; ties keep hierarchy order.
    private void SortSegments()
    {
        for (var i = 1; i < Segments.Count; i++)
        {
            var item = Segments[i];
            var j = i - 1;
            // The strict comparison keeps ties in place: sort orders 2, 1, 1 become 1, 1, 2 with
            // the two ones in their earlier order. Entries don't move, so First and End stay
            // valid.
            while (j >= 0 && Segments[j].Canvas.SortOrder > item.Canvas.SortOrder)
            {
                Segments[j + 1] = Segments[j];
                j--;
            }
            Segments[j + 1] = item;
        }
    }
}
