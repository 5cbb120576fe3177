namespace Lintavo.Engine.UI.Layout;

/// <summary>
/// What a rect tells the layout about its size, in reference units. A negative value means "no opinion"; where
/// several components of one object answer, the highest <see cref="LayoutPriority"/> wins and ties take the largest.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
