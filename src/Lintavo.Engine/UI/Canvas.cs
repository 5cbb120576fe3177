using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI;

/// <summary>
/// A screen-space overlay canvas. A root canvas (one with no canvas above it) is sized to the screen divided by its
/// scale factor and scaled by it, so its children's world coordinates are screen pixels (origin bottom-left, y up)
/// while their layout is in reference units. A nested canvas draws as part of its parent unless
/// <see cref="OverrideSorting"/> is set, in which case it draws (and takes pointer events) by its own
/// <see cref="SortOrder"/> among the other canvases; higher orders are on top, ties keep hierarchy order.
/// The UI system refits root canvases to the screen at the start and at the end of each frame.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>For a nested canvas: sort by its own <see cref="SortOrder"/> instead of drawing inside its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per reference unit (from the <see cref="CanvasScaler"/>, else 1). Nested canvases share their root's.</summary>
    public float ScaleFactor => ParentCanvas()?.ScaleFactor ?? _scaleFactor;

    private float _scaleFactor = 1f;

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas => ParentCanvas() == null;

    /// <summary>The nearest enabled canvas above this one, or null.</summary>
    public Canvas? ParentCanvas()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c != null && c.Enabled)
                return c;
        }
        return null;
    }

    protected internal override void OnEnable() => FitToScreen();

    /// <summary>Sizes a root canvas to the current screen and scaler settings; nothing for nested canvases.</summary>
    public void FitToScreen()
    {
        var rt = RectTransform;
        if (rt == null || Scene == null || !IsRootCanvas)
            return;
        var screen = Runtime.Screen;
        var scaler = GetComponent<CanvasScaler>();
        var scale = scaler != null && scaler.Enabled ? scaler.ComputeScaleFactor(screen.Width, screen.Height) : 1f;
        if (!(scale > 0f) || float.IsInfinity(scale))
            scale = 1f;
        _scaleFactor = scale;
        var size = new Vector2(screen.Width / scale, screen.Height / scale);
        // Assign only on change: each assignment dirties every matrix below.
        if (rt.AnchorMin != Vector2.Zero)
            rt.AnchorMin = Vector2.Zero;
        if (rt.AnchorMax != Vector2.Zero)
            rt.AnchorMax = Vector2.Zero;
        if (rt.Pivot != Vector2.Zero)
            rt.Pivot = Vector2.Zero;
        if (rt.AnchoredPosition != Vector2.Zero)
            rt.AnchoredPosition = Vector2.Zero;
        if (rt.SizeDelta != size)
            rt.SizeDelta = size;
        var s = new Vector3(scale, scale, 1f);
        if (rt.LocalScale != s)
            rt.LocalScale = s;
        if (rt.LocalRotation != Quaternion.Identity)
            rt.LocalRotation = Quaternion.Identity;
    }
}
