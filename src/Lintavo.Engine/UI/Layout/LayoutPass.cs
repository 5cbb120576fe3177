using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI.Layout;

/// <summary>
/// One layout pass over a scene's controllers: widths first (inputs bottom-up, sizes top-down), then heights the
/// same way, so wrapped text can answer its height for the width it was given.
/// </summary>
internal sealed class LayoutPass
{
    private readonly List<LayoutController> _active = [];

    public void Run(Scene.Scene scene, bool force = false)
    {
        var reg = UiRegistry.Of(scene.Runtime);
        _active.Clear();
        var dirty = force || reg.LayoutDirty;
        foreach (var c in reg.Controllers)
        {
            if (c.Scene != scene || !c.IsActiveAndEnabled || c.RectTransform == null)
                continue;
            _active.Add(c);
            dirty |= c.HasChanged();
        }
        if (!dirty)
            return;
        reg.LayoutDirty = false;
        foreach (var c in _active)
            c.Depth = DepthOf(c.Transform);
        Sort();
        for (var i = _active.Count - 1; i >= 0; i--)
            _active[i].CalculateInputHorizontal();
        foreach (var c in _active)
            c.SetHorizontal();
        for (var i = _active.Count - 1; i >= 0; i--)
            _active[i].CalculateInputVertical();
        foreach (var c in _active)
            c.SetVertical();
        foreach (var c in _active)
            c.Remember();
        _active.Clear();
    }

    private static int DepthOf(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent)
            depth++;
        return depth;
    }

    // Stable insertion sort: parents before children, a size fitter before the group on the same object.
    private void Sort()
    {
        for (var i = 1; i < _active.Count; i++)
        {
            var item = _active[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _active[j]))
            {
                _active[j + 1] = _active[j];
                j--;
            }
            _active[j + 1] = item;
        }
    }

    private static bool Before(LayoutController a, LayoutController b) =>
        a.Depth < b.Depth || (a.Depth == b.Depth && a.SizesSelf && !b.SizesSelf);
}
