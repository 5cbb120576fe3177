using System.Numerics;
using Lintavo.Engine.Animation;

namespace Lintavo.UI;

/// <summary>
/// The popup frame's state machine when the art bundle's "PopupFrame" clips are missing: "MoveIn" plays the move-in
/// clip of the direction in "Type", "MoveOut" its move-out clip; every clip moves the animator's own object and ends
/// with the event "Over", as the bundle's do.
/// </summary>
public static class PopupClips
{
    public const float InLength = 0.35f;
    public const float OutLength = 0.25f;
    public const float Travel = 1500f;
    public const string OverEvent = "Over";
    public const string Asset = "PopupFrame";

    private static readonly Vector3[] Offsets =
    [
        new(0, Travel, 0),   // UP_DOWN: comes down from above, leaves downward
        new(-Travel, 0, 0),  // LEFT_RIGHT
        new(0, -Travel, 0),  // DOWN_UP: comes up from below, leaves upward
        new(Travel, 0, 0),   // RIGHT_LEFT
        Vector3.Zero,        // SMALL_BIG scales instead
    ];

    public static string InState(int type) => "In" + type;

    public static string OutState(int type) => "Out" + type;

    /// <summary>A fresh controller per popup (parameters are per animator; clips could be shared, they are small).</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController("DialogFrame");
        c.AddParameter(DialogFrame.ParamType, AnimatorParameterType.Int);
        c.AddParameter(DialogFrame.TriggerIn, AnimatorParameterType.Trigger);
        c.AddParameter(DialogFrame.TriggerOut, AnimatorParameterType.Trigger);
        c.AddState("Idle", null);
        for (var t = 0; t < Offsets.Length; t++)
        {
            c.AddState(InState(t), MoveIn(t));
            c.AddState(OutState(t), MoveOut(t));
            var toIn = c.AddAnyStateTransition(InState(t)).OnTrigger(DialogFrame.TriggerIn)
                .When(DialogFrame.ParamType, AnimatorConditionMode.Equals, t);
            toIn.CanTransitionToSelf = true;
            var toOut = c.AddAnyStateTransition(OutState(t)).OnTrigger(DialogFrame.TriggerOut)
                .When(DialogFrame.ParamType, AnimatorConditionMode.Equals, t);
            toOut.CanTransitionToSelf = true;
        }
        c.DefaultState = "Idle";
        return c;
    }

    public static AnimationClip MoveIn(int type)
    {
        const string path = "";
        var b = new AnimationClipBuilder(InState(type), InLength);
        if (type == (int)DialogFrame.MoveTpye.SMALL_BIG)
        {
            b.Scale(path, 0, new Vector3(0.3f, 0.3f, 1), Interpolation.EaseInOut)
                .Scale(path, InLength * 0.7f, new Vector3(1.06f, 1.06f, 1), Interpolation.EaseInOut)
                .Scale(path, InLength, Vector3.One)
                .Position(path, 0, Vector3.Zero);
        }
        else
        {
            var o = Offsets[type];
            b.Position(path, 0, o, Interpolation.EaseInOut)
                .Position(path, InLength * 0.75f, -o * 0.02f, Interpolation.EaseInOut)
                .Position(path, InLength, Vector3.Zero)
                .Scale(path, 0, Vector3.One);
        }
        return b.Event(InLength, OverEvent).Build();
    }

    public static AnimationClip MoveOut(int type)
    {
        const string path = "";
        var b = new AnimationClipBuilder(OutState(type), OutLength);
        if (type == (int)DialogFrame.MoveTpye.SMALL_BIG)
        {
            b.Scale(path, 0, Vector3.One, Interpolation.EaseInOut).Scale(path, OutLength, new Vector3(0.3f, 0.3f, 1))
                .Position(path, 0, Vector3.Zero);
        }
        else
        {
            // The move-out directions name where the popup goes: DOWN_UP leaves upward.
            var o = -Offsets[type];
            b.Position(path, 0, Vector3.Zero, Interpolation.EaseInOut).Position(path, OutLength, o).Scale(path, 0, Vector3.One);
        }
        return b.Event(OutLength, OverEvent).Build();
    }
}
