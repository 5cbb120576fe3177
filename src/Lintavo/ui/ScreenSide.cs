using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>
/// Shared body of the screen-shape side adapters: base values taken once, then an adjustment computed from them
/// alone, so applying it again gives the same result. The scene's values are set after the component is added, so
/// the first application runs on the first frame (or at the first call that needs it).
/// </summary>
public abstract class ScreenSide : Component
{
    /// <summary>What the adjustment does, in the shared numbering 0..6.</summary>
    protected enum Effect
    {
        BottomHeight = 0,
        TopHeight = 1,
        TopPosition = 2,
        BottomPosition = 3,
        TopPositionHeight = 4,
        ScaleXY = 5,
        Special = 6,
    }

    public int moveDistance;
    public Vector3 oldPosition;
    public Vector2 oldSize;
    public Vector3 oldScale = Vector3.One;

    public RectTransform? rectTrans => RectTransform;

    protected abstract int Kind { get; }
    protected abstract float ScaleFactor { get; }
    protected abstract bool BaseTaken { get; set; }
    protected abstract bool Applies();

    protected override void OnStart() => Adapt();

    /// <summary>Takes the base values once; applies the adjustment when this adapter's screen is the current one.</summary>
    protected void Adapt()
    {
        TakeBase();
        if (Applies())
            Adjust();
    }

    private void TakeBase()
    {
        if (BaseTaken || RectTransform == null)
            return;
        oldPosition = Transform.LocalPosition;
        oldSize = RectTransform.Size;
        oldScale = Transform.LocalScale;
        BaseTaken = true;
    }

    /// <summary>The adjustment of <see cref="Kind"/> from the base values; <see cref="SpecialAdjust"/> for kind 6.</summary>
    protected void Adjust()
    {
        var rt = RectTransform;
        if (rt == null)
            return;
        var m = moveDistance;
        switch ((Effect)Kind)
        {
            case Effect.BottomHeight:
                RectEdges.SetInsetAndSizeFromParentEdge(rt, RectEdges.Edge.Bottom, 0, oldSize.Y + m);
                break;
            case Effect.TopHeight:
                RectEdges.SetInsetAndSizeFromParentEdge(rt, RectEdges.Edge.Top, 0, oldSize.Y + m);
                break;
            case Effect.TopPosition:
                rt.LocalPosition = oldPosition + new Vector3(0, m, 0);
                break;
            case Effect.BottomPosition:
                rt.LocalPosition = oldPosition + new Vector3(0, BottomSign * m, 0);
                break;
            case Effect.TopPositionHeight:
                Grow(rt, m);
                break;
            case Effect.ScaleXY:
                rt.LocalScale = oldScale * ScaleFactor;
                break;
            case Effect.Special:
                SpecialAdjust(rt, m);
                break;
        }
    }

    /// <summary>+1 moves a bottom-placed element up, −1 down.</summary>
    protected virtual float BottomSign => 1f;

    /// <summary>Kind 6: by default the height grows by 2m and the element moves up by m × pivot.y.</summary>
    protected virtual void SpecialAdjust(RectTransform rt, int m) => Grow(rt, 2 * m, m);

    /// <summary>Width as taken, height grown by <paramref name="grow"/>; moved up by <paramref name="lift"/> × pivot.y.</summary>
    protected void Grow(RectTransform rt, int grow, int? lift = null)
    {
        rt.SetSizeWithCurrentAnchors(0, oldSize.X);
        rt.SetSizeWithCurrentAnchors(1, oldSize.Y + grow);
        rt.LocalPosition = oldPosition + new Vector3(0, (lift ?? grow) * rt.Pivot.Y, 0);
    }

    /// <summary>Takes the base values if needed and applies without asking whether the screen matches.</summary>
    internal void ForceApply()
    {
        TakeBase();
        Adjust();
    }
}
