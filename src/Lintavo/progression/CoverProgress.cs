using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.Progression;

/// <summary>A progress bar whose fill keeps its insets and never shrinks below its picture's borders.</summary>
public sealed class CoverProgress : Component
{
    public RectTransform? fillRect;
    public Vector4 border;
    public float fillMinWidth;
    private float _progress = 1f;

    public float ProgressValue
    {
        get => _progress;
        set => _progress = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The fill width for a bar of <paramref name="width"/>; never negative (an empty bar draws no fill).</summary>
    public static float FillWidth(float progress, float width, Vector4 border, float minWidth)
    {
        var w = progress * width - (border.X + border.Z);
        if (progress > 0 && w <= minWidth)
            w = minWidth;
        return MathF.Max(0f, MathF.Truncate(w));
    }

    protected override void OnLateUpdate()
    {
        if (fillRect == null || RectTransform == null)
            return;
        var w = FillWidth(_progress, RectTransform.Size.X, border, fillMinWidth);
        fillRect.AnchorMin = new Vector2(0, 0);
        fillRect.AnchorMax = new Vector2(0, 1);
        fillRect.Pivot = new Vector2(0, 0.5f);
        fillRect.AnchoredPosition = new Vector2(border.X, 0);
        fillRect.SizeDelta = new Vector2(w, -(border.Y + border.W));
    }
}
