using Lintavo.Engine.Scene;

namespace Lintavo.UI;

public sealed partial class FlyNumberManager
{
    // Pictures for the templates this layer makes itself when the scene gives none.
    private UiArt? templateArt;

    /// <summary>The fly layer: a full-screen rectangle above the screens (build it after them).</summary>
    public static FlyNumberManager Build(Transform parent, UiArt? art = null)
    {
        var go = parent.GameObject.Scene!.CreateUIObject("FlyNumberManager", parent);
        go.RectTransform!.StretchToParent();
        var manager = go.AddComponent<FlyNumberManager>();
        manager.rect = go.RectTransform;
        manager.templateArt = art;
        return manager;
    }
}
