using System.Numerics;

namespace Lintavo.Engine.UI.Events;

/// <summary>
/// Finds the topmost graphic under a screen point: canvases from the highest sort order down, graphics from the
/// last drawn back. A graphic counts when it is a raycast target, no canvas group above it stops raycasts, the point
/// is inside every mask above it, and its hit test (rectangle, triangles, or an <see cref="ICustomHitTest"/> on its
/// object) accepts the point. Non-interactable groups still catch the ray; their controls just ignore it.
/// </summary>
public sealed class UiRaycaster
{
    private readonly UiCollector _collector = new();

    /// <summary><paramref name="screen"/> is in screen pixels, origin bottom-left.</summary>
    public RaycastResult Raycast(Scene.Scene scene, Vector2 screen)
    {
        _collector.Collect(scene);
        var entries = _collector.Entries;
        var segments = _collector.Segments;
        for (var s = segments.Count - 1; s >= 0; s--)
        {
            var seg = segments[s];
            for (var i = seg.End - 1; i >= seg.First; i--)
            {
                var e = entries[i];
                if (e.Kind != UiEntryKind.Graphic || !Hits(e, screen))
                    continue;
                return new RaycastResult(e.Graphic, seg.Canvas, screen);
            }
        }
        return new RaycastResult(null, null, screen);
    }

    private static bool Hits(in UiEntry e, Vector2 screen)
    {
        var g = e.Graphic!;
        if (!g.RaycastTarget || !e.State.BlocksRaycasts || g.RectTransform == null)
            return false;
        if (e.State.HasClip && !e.State.Clip.Contains(screen))
            return false;
        if (!RectUtility.ScreenPointToLocalPointInRectangle(g.RectTransform, screen, out var local))
            return false;
        var custom = g.GetComponent<ICustomHitTest>();
        return custom != null ? custom.IsHit(local, screen) : g.HitTest(local);
    }
}
