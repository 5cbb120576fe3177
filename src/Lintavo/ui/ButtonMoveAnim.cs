using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;

namespace Lintavo.UI;

/// <summary>Slides a control off the screen edge and back; the first position taken stays its home for good.</summary>
public sealed class ButtonMoveAnim : Component
{
    public enum MoveKind
    {
        LEFT = 0,
        RIGHT = 1,
        UP = 2,
        DOWN = 3,
    }

    public Vector3 oldPos;
    public Vector3 target;
    public MoveKind kind;
    public bool blnIsMove;
    public bool blnIsInit;

    public static Vector3 Direction(MoveKind k) => k switch
    {
        MoveKind.LEFT => new Vector3(-1, 0, 0),
        MoveKind.RIGHT => new Vector3(1, 0, 0),
        MoveKind.UP => new Vector3(0, 1, 0),
        _ => new Vector3(0, -1, 0),
    };

    /// <summary>Computes the off-screen point <paramref name="dis"/> units from home; jumps there when asked.</summary>
    public void InitMove(MoveKind k, float dis, bool blnTarget)
    {
        if (!blnIsInit)
            oldPos = Transform.LocalPosition;
        kind = k;
        target = oldPos + Direction(k) * dis;
        blnIsMove = false;
        if (blnTarget)
            Transform.LocalPosition = target;
        blnIsInit = true;
    }

    /// <summary>From home to the off-screen point.</summary>
    public void SetMove(MoveKind k, float dis, float time, float delay)
    {
        if (!blnIsInit)
            InitMove(k, dis, false);
        Transform.LocalPosition = oldPos;
        blnIsMove = true;
        Transform.LocalMoveTo(target, time).Ease(Ease.InOutCirc).Delay(delay);
    }

    /// <summary>From the off-screen point back home (it jumps off-screen first, moved away or not).</summary>
    public void ResumeMove(MoveKind k, float dis, float time, float delay)
    {
        if (!blnIsInit)
            InitMove(k, dis, false);
        blnIsMove = false;
        Transform.LocalPosition = target;
        Transform.LocalMoveTo(oldPos, time).Ease(Ease.InOutCirc).Delay(delay);
    }

    public void DoScale(float endValue, float time, float delay)
    {
        blnIsMove = false;
        var tween = Transform.ScaleTo(endValue, time).Delay(delay);
        if (endValue > 0)
            tween.Ease(Ease.OutBack);
    }
}
