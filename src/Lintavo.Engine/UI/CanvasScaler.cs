using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI;

/// <summary>
/// Chooses its canvas's scale factor. With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the factor blends
/// (in log space) between matching the screen's width to the reference width (<see cref="MatchWidthOrHeight"/> 0)
/// and its height to the reference height (1), so a 540x960 window shows the 1080x1920 layout at half size.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 PortraitReference = new(1080, 1920);

    public CanvasScaleMode Mode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The layout's design size in reference units.</summary>
    public Vector2 ReferenceResolution { get; set; } = PortraitReference;

    /// <summary>0 matches width, 1 matches height, in between blends.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The factor used in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>Screen pixels per reference unit for a screen of that size.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (Mode == CanvasScaleMode.ConstantPixelSize)
            return ScaleFactor;
        var reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || screenWidth <= 0 || screenHeight <= 0)
            return 1f;
        var logWidth = MathF.Log2(screenWidth / reference.X);
        var logHeight = MathF.Log2(screenHeight / reference.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    protected internal override void OnEnable() => GetComponent<Canvas>()?.FitToScreen();
}
