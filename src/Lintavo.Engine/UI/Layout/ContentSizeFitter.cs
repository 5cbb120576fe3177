/*
 * Resizes the object's own rect from the sizes its layout elements report, width before height so
 * that wrapped text can answer for its new width.
 */
namespace Lintavo.Engine.UI.Layout;

/// <summary>Sizes its own rect to its minimum or preferred layout size (a list's content, a label that grows).</summary>
public sealed class ContentSizeFitter : LayoutController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit { get => _horizontalFit; set { _horizontalFit = value; SetDirty(); } }
    public FitMode VerticalFit { get => _verticalFit; set { _verticalFit = value; SetDirty(); } }

    /// <summary>
    /// Puts the fitter before a group on the same object, which then places its children in the
    /// fitted rect.
    /// </summary>
    internal override bool SizesSelf => true;

    internal override void SetHorizontal() => Fit(0, _horizontalFit);

    internal override void SetVertical() => Fit(1, _verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(Rect, axis) : LayoutUtility.GetPreferredSize(Rect, axis);
        // Differences of up to 0.0001 leave the rect untouched.
        if (MathF.Abs(Rect.Size[axis] - size) > 1e-4f)
            Rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
