using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// The full-screen input blocker above every screen. One flag, not a counter: any lowering releases it, and a raise
/// nobody lowers is released 10 seconds after the last raise.
/// </summary>
public sealed class Cuting : Component
{
    public const float AutoOpenDelay = 10f;

    private static Cuting? cuting;

    public Image? cutImage;

    /// <summary>The registered blocker; when none is registered, the loaded scene's, else a new complete one.</summary>
    public static Cuting? ins
    {
        get
        {
            if (cuting != null && !cuting.IsDestroyed)
                return cuting;
            cuting = null;
            var scene = UiScene.Current;
            if (scene == null)
                return null;
            cuting = scene.FindFirst<Cuting>(includeInactive: true) ?? CreateFallback(scene);
            return cuting;
        }
    }

    /// <summary>Raises (true) or lowers (false) the blocker; a raise restarts the 10-second release.</summary>
    public static void SetRaycast(bool bln)
    {
        var blocker = ins;
        if (blocker == null)
        {
            Log.Warning("Cuting: no scene to block input in");
            return;
        }
        blocker.Set(bln);
    }

    public static bool GetRaycast() => ins?.cutImage?.RaycastTarget ?? false;

    /// <summary>The automatic release; runs only as the delayed call of that name.</summary>
    public void AutoOpen()
    {
        if (cutImage == null || !cutImage.RaycastTarget)
            return;
        Log.Info("有地方没有设置遮挡");
        cutImage.RaycastTarget = false;
    }

    protected override void OnCreate()
    {
        cutImage ??= GetComponent<Image>();
        cuting = this;
    }

    protected override void OnDestroy()
    {
        if (cuting == this)
            cuting = null;
    }

    private void Set(bool bln)
    {
        cutImage ??= GetComponent<Image>();
        if (cutImage == null)
            return;
        cutImage.RaycastTarget = bln;
        if (!bln)
            return;
        if (IsInvoking(nameof(AutoOpen)))
            CancelInvoke(nameof(AutoOpen));
        Invoke(nameof(AutoOpen), AutoOpenDelay);
    }

    /// <summary>Builds the blocker: a clear full-screen image on top of <paramref name="parent"/>, lowered.</summary>
    public static Cuting Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject("Cuting", parent);
        go.RectTransform!.StretchToParent();
        return Complete(go);
    }

    // A scene without a blocker still gets a working one: complete with its image, on top of the first canvas.
    private static Cuting CreateFallback(Scene scene)
    {
        var canvas = scene.FindFirst<Canvas>();
        if (canvas == null)
            return Complete(scene.CreateUIObject("Cuting"));
        var built = Build(canvas.Transform);
        built.Transform.SetAsLastSibling();
        return built;
    }

    private static Cuting Complete(GameObject go)
    {
        var image = go.AddComponent<Image>();
        image.Color = new Color(0, 0, 0, 0);
        image.RaycastTarget = false;
        var blocker = go.AddComponent<Cuting>();
        blocker.cutImage = image;
        return blocker;
    }
}
