using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Motion;
using Mover = Lintavo.Puzzle.Motion.Motion;

namespace Lintavo.Puzzle.Board;

/// <summary>The board's container on the game screen: brings the whole grid in and out.</summary>
public sealed class TolvicBox : Component
{
    public const int Status_Out = 0;
    public const int Status_In = 1;
    public const int Status_MoveIn = 2;
    public const int Status_MoveOut = 3;

    public CanvasGroup group = null!;
    public RectTransform rectBox = null!;
    public int status;
    public Transform? oldParent;
    public int oldChildIndex;

    /// <summary>The board has come in (the controller lets the cells appear).</summary>
    public Action? onIn;
    /// <summary>The board has gone (the controller releases the input blocker).</summary>
    public Action? onOut;
    /// <summary>The level's width in columns, which staggers the cells' leave.</summary>
    public Func<int>? levelWidth;

    private Action? _inDone;
    private Action? _outDone;

    /// <summary>Builds "TolvicBox" with its scaled rectangle "RectBox" of <paramref name="size"/> (the board area).</summary>
    public static TolvicBox Build(Transform parent, Vector2 size)
    {
        var go = parent.GameObject.Scene!.CreateUIObject("TolvicBox", parent);
        go.RectTransform!.SizeDelta = size;
        var box = go.AddComponent<TolvicBox>();
        box.group = go.AddComponent<CanvasGroup>();
        box.rectBox = go.CreateChild("RectBox").RectTransform!;
        box.rectBox.SizeDelta = size;
        return box;
    }

    public void InitBox(int pack)
    {
        status = Status_Out;
        rectBox.LocalScale = Vector3.Zero;
    }

    public void SetTrigger(string trigger)
    {
        if (trigger == "In")
        {
            status = Status_MoveIn;
            group.Alpha = 1;
            rectBox.LocalScale = Vector3.Zero;
            Mover.Of(rectBox.GameObject).To(MotionProperty.Scale, 1f, 0.5f, 0.5f, Ease.OutBack, _inDone ??= InDone);
        }
        else if (trigger == "Out")
        {
            status = Status_MoveOut;
            group.Alpha = 1;
            var delay = MathF.Max(0, (levelWidth?.Invoke() ?? 0) * 0.025f + 0.15f);
            Mover.Of(GameObject).To(MotionProperty.Alpha, 0f, 0.3f, delay, Ease.Linear, _outDone ??= OutDone);
        }
    }

    private void InDone()
    {
        status = Status_In;
        onIn?.Invoke();
    }

    private void OutDone()
    {
        status = Status_Out;
        onOut?.Invoke();
    }

    public void SetTempParent(Transform p, int idx)
    {
        oldParent = Transform.Parent;
        oldChildIndex = Transform.SiblingIndex;
        Transform.SetParent(p, true);
        Transform.SiblingIndex = idx;
    }

    public void ResetParent()
    {
        if (oldParent == null)
            return;
        Transform.SetParent(oldParent, true);
        Transform.SiblingIndex = oldChildIndex;
        oldParent = null;
    }
}
