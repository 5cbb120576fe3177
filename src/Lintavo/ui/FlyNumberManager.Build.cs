using Lintavo.Engine.Scene;

namespace Lintavo.UI;

public sealed partial class FlyNumberManager
{
    /// <summary>The fly layer: a full-screen rectangle above the screens (build it after them).</summary>
    public static FlyNumberManager Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject("FlyNumberManager", parent);
        go.RectTransform!.StretchToParent();
        var manager = go.AddComponent<FlyNumberManager>();
        manager.rect = go.RectTransform;
        return manager;
    }
}
