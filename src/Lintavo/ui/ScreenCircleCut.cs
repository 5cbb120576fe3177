using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>
/// The strip wipe: covers the screen with strips in 0.5 s, holds 0.2 s, clears them in 0.5 s, with input blocked.
/// The covered callback runs exactly once per wipe, even when one frame steps over the whole hold.
/// </summary>
public sealed class ScreenCircleCut : Component
{
    public delegate void CloseOver();

    public delegate void OpenOver();

    public const float WipeTime = 1.2f;
    public const float HalfTime = 0.5f;
    public const float HoldEnd = 0.7f;
    private const float TimeCrumb = 1e-4f;

    public static ScreenCircleCut? ins;

    public CloseOver? closeOver;
    public OpenOver? openOver;
    public int cutTemp = -1;
    public UICutScreen0? circle;
    public float cutTime;
    public float cutTempTime;
    public bool blnClose;
    public float stayTime;

    private bool raised;

    public static void Cut(int temp)
    {
        var wipe = ins;
        if (wipe == null)
            return;
        wipe.cutTemp = temp;
        wipe.SetCut();
    }

    public void SetCut()
    {
        Cuting.SetRaycast(true);
        raised = true;
        circle ??= GetComponent<UICutScreen0>();
        if (circle != null)
        {
            circle.Thickness = 0;
            circle.Enabled = true;
        }
        cutTime = 1;
        cutTempTime = WipeTime;
        stayTime = 0.2f;
        blnClose = true;
    }

    /// <summary>Stops a running wipe at once, without callbacks; the blocker it raised is released.</summary>
    public void SetOpen()
    {
        var running = cutTempTime > 0;
        cutTempTime = 0;
        if (circle != null)
            circle.Enabled = false;
        if (running && raised)
        {
            raised = false;
            Cuting.SetRaycast(false);
        }
    }

    public void Closed() => closeOver?.Invoke();

    public void Opened() => openOver?.Invoke();

    protected override void OnCreate()
    {
        ins = this;
        circle ??= GetComponent<UICutScreen0>();
    }

    protected override void OnStart()
    {
        if (circle != null && cutTempTime <= 0)
            circle.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    protected override void OnUpdate()
    {
        if (cutTempTime <= 0)
            return;
        cutTempTime -= Time.DeltaTime;
        var r = cutTempTime;
        var half = cutTime * 0.5f;
        // Summing frame times in single precision leaves a crumb; the wipe ends on the frame its time is reached.
        if (r <= TimeCrumb)
        {
            SetThickness(2);
            RunCovered();
            cutTempTime = 0;
            openOver?.Invoke();
            if (circle != null)
                circle.Enabled = false;
            raised = false;
            Cuting.SetRaycast(false);
            return;
        }
        if (r <= half)
        {
            // A long frame may have jumped over the hold: the screen was covered all the same.
            RunCovered();
            SetThickness(MathF.Min(2, 1 + (half - r) / half));
        }
        else if (r >= HoldEnd)
        {
            SetThickness(Math.Clamp((WipeTime - r) / half, 0, 1));
        }
        else
        {
            SetThickness(1);
            RunCovered();
        }
    }

    private void RunCovered()
    {
        if (!blnClose)
            return;
        blnClose = false;
        closeOver?.Invoke();
    }

    private void SetThickness(float t)
    {
        if (circle != null)
            circle.Thickness = t;
    }
}
