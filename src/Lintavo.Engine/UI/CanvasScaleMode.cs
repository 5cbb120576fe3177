namespace Lintavo.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One reference unit is <see cref="CanvasScaler.ScaleFactor"/> screen pixels whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>Scales so the reference resolution fits the screen, blending width and height matching.</summary>
    ScaleWithScreenSize,
}
