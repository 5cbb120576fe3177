using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>Rectangle anchoring operations the toolkit's rect transform doesn't offer itself.</summary>
internal static class RectEdges
{
    public enum Edge
    {
        Left,
        Right,
        Bottom,
        Top,
    }

    /// <summary>Anchors the rect to one edge of its parent, <paramref name="inset"/> units in, <paramref name="size"/> across.</summary>
    public static void SetInsetAndSizeFromParentEdge(RectTransform rt, Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Left or Edge.Right ? 0 : 1;
        var far = edge is Edge.Right or Edge.Top;
        var anchorMin = rt.AnchorMin;
        var anchorMax = rt.AnchorMax;
        var sizeDelta = rt.SizeDelta;
        var pos = rt.AnchoredPosition;
        var pivot = rt.Pivot;
        var a = far ? 1f : 0f;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = a;
            sizeDelta.X = size;
            pos.X = far ? -inset - size * (1 - pivot.X) : inset + size * pivot.X;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = a;
            sizeDelta.Y = size;
            pos.Y = far ? -inset - size * (1 - pivot.Y) : inset + size * pivot.Y;
        }
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.SizeDelta = sizeDelta;
        rt.AnchoredPosition = pos;
    }

    /// <summary>The rect of the root canvas above <paramref name="t"/>, or null outside any canvas.</summary>
    public static RectTransform? RootCanvasRect(Transform t)
    {
        RectTransform? root = null;
        for (var p = t; p != null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Canvas>() != null && p is RectTransform rt)
                root = rt;
        }
        return root;
    }

    public static Vector2 Size(RectTransform? rt) => rt?.Size ?? Vector2.Zero;
}
