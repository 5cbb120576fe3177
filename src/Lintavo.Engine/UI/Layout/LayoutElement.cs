using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI.Layout;

/// <summary>
/// Overrides the sizes layout reads from an object (-1 leaves a value to the other components), or takes the
/// object out of its parent group's layout altogether with <see cref="IgnoreLayout"/>.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1;
    private float _flexibleWidth = -1, _flexibleHeight = -1;
    private bool _ignoreLayout;

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            _ignoreLayout = value;
            UiRegistry.MarkLayoutDirty(this);
        }
    }

    public int LayoutPriority { get; set; } = 1;

    protected internal override void OnEnable() => UiRegistry.MarkLayoutDirty(this);

    protected internal override void OnDisable() => UiRegistry.MarkLayoutDirty(this);

    private void Set(ref float field, float value)
    {
        field = value;
        UiRegistry.MarkLayoutDirty(this);
    }
}
