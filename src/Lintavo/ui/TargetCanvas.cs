using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>Makes a graphic follow the fade of a canvas group it does not belong to; re-shown after a short delay.</summary>
public sealed class TargetCanvas : Component
{
    public CanvasGroup? targetCanvas;
    public float delayTime = 0.1f;
    public Graphic? selfGraphic;
    public Color orgColor = Color.White;
    public float orgAlpha;

    protected override void OnStart()
    {
        selfGraphic = GetComponent<Graphic>();
        if (selfGraphic == null)
            return;
        orgColor = selfGraphic.Color;
        orgAlpha = selfGraphic.Color.A;
    }

    protected override void OnUpdate() => Follow();

    // The graphic is known only after the first frame, so the first enabling does nothing here.
    protected override void OnEnable()
    {
        if (selfGraphic == null)
            return;
        if (delayTime > 0)
        {
            selfGraphic.Enabled = false;
            Invoke(nameof(DelayShowGraphic), delayTime);
        }
        else
        {
            Follow();
        }
    }

    public void DelayShowGraphic()
    {
        if (selfGraphic == null)
            return;
        selfGraphic.Enabled = true;
        Follow();
    }

    /// <summary>Puts the graphic's own alpha back.</summary>
    public void Reset()
    {
        orgColor = orgColor with { A = orgAlpha };
        if (selfGraphic != null)
            selfGraphic.Color = orgColor;
    }

    private void Follow()
    {
        if (targetCanvas == null || selfGraphic == null || orgColor.A == targetCanvas.Alpha)
            return;
        orgColor = orgColor with { A = targetCanvas.Alpha };
        selfGraphic.Color = orgColor;
    }
}
