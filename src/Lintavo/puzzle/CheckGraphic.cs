using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Puzzle;

/// <summary>
/// Switches a list row's drawing off while it is scrolled out of the screen: only the vertical position counts, and
/// a row within half its height of an edge still draws.
/// </summary>
public sealed class CheckGraphic : Component
{
    public RectTransform? rect;
    public readonly List<Graphic> childRender = new();
    public readonly List<GameObject> childTrans = new();
    public List<string> outName = new();

    private bool _collected;

    protected override void OnStart()
    {
        rect ??= RectTransform;
        Collect();
    }

    protected override void OnUpdate()
    {
        if (rect == null)
            return;
        SetVisible(IsVisible(rect.Position.Y, rect.Size.Y, Runtime.Screen.Height));
    }

    /// <summary>Whether a row whose pivot is at screen height <paramref name="y"/> and that is <paramref name="h"/> high shows.</summary>
    public static bool IsVisible(float y, float h, float screenHeight) => y >= -h / 2 && y <= screenHeight + h / 2;

    /// <summary>Shows everything collected so far, then collects the row's pieces again.</summary>
    public void UpdateChildList()
    {
        SetVisible(true);
        Collect();
    }

    private void Collect()
    {
        childRender.Clear();
        childTrans.Clear();
        foreach (var g in GameObject.GetComponentsInChildren<Graphic>())
            childRender.Add(g);
        foreach (var t in GameObject.GetComponentsInChildren<Transform>())
            childTrans.Add(t.GameObject);
        _collected = true;
    }

    private void SetVisible(bool visible)
    {
        if (!_collected)
            return;
        foreach (var g in childRender)
        {
            if (g.Enabled != visible)
                g.Enabled = visible;
        }
        if (outName.Count == 0)
            return;
        foreach (var go in childTrans)
        {
            if (go != GameObject && go.Name != GameObject.Name && !outName.Contains(go.Name) && go.ActiveSelf != visible)
                go.SetActive(visible);
        }
    }
}
