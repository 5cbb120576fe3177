using System.Numerics;
using Lintavo.Engine.Animation;
using static Lintavo.Content.Art.MotionKeys;

namespace Lintavo.Content.Art;

/// <summary>Motion of the UI toolkit: the wait spinner, the cut-scene cover, the popup frame and the radial menu.</summary>
internal static class MotionUi
{
    public static IEnumerable<MotionSet> Sets()
    {
        yield return new("Spinner", [Spinner()]);
        yield return new("CutScene", [CutScene()]);
        yield return PopupFrame();
        yield return new("SettingMenu", [MenuIn(), MenuOut()]);
    }

    private static AnimationClip Spinner() =>
        new AnimationClipBuilder("animation", 1f, loop: true)
            .Spin("Ring", 0, 1f, 0, -360)
            .Glow("Glow", 1f, 0.35f, 0.85f).Breathe("Glow", 1f, 0.15f, 0.9f)
            .Build();

    // Two halves close over the screen (covered at "start", with the thump), the logo pops between them, then they
    // open again; the owner's fade takes what is left.
    private static AnimationClip CutScene()
    {
        const float shut = 0.5f, open = 1.2f, end = 1.7f;
        var b = new AnimationClipBuilder("cutscenes_anim", end);
        foreach (var (half, side) in new[] { ("Left", -1), ("Right", 1) })
        {
            b.Move(half, 0, shut, P(side * 1600, 0), P(side * 480, 0))
                .Position(half, open, P(side * 480, 0), Ease).Position(half, end, P(side * 1600, 0));
        }
        return b.Scale("Logo", 0, S(0)).Pop("Logo", shut, shut + 0.3f, 1.2f).Spin("Logo", shut, shut + 0.3f, -12, 0)
            .Shrink("Logo", open - 0.15f, open + 0.05f)
            .Event(0, "sound1").Event(shut, "start").Event(shut, "sound2").Event(open - 0.05f, "sound3")
            .Build();
    }

    private static readonly Vector3[] PopupFrom =
    [
        P(0, 2000),  // UP_DOWN: comes down from above
        P(-1400, 0), // LEFT_RIGHT: comes in from the left
        P(0, -2000), // DOWN_UP: comes up from below
        P(1400, 0),  // RIGHT_LEFT: comes in from the right
    ];

    private const int SmallBig = 4;

    /// <summary>"MoveIn" / "MoveOut" play the clip of the direction in "Type"; every clip moves the popup itself and
    /// ends with "Over". A move-out leaves the way its name points (UP_DOWN leaves downward).</summary>
    private static MotionSet PopupFrame()
    {
        var clips = new List<AnimationClip>();
        var c = new AnimatorController("PopupFrame")
            .AddParameter("Type", AnimatorParameterType.Int)
            .AddParameter("MoveIn", AnimatorParameterType.Trigger)
            .AddParameter("MoveOut", AnimatorParameterType.Trigger);
        c.AddState("Idle", null);
        for (var t = 0; t < MotionNames.PopupTypes; t++)
        {
            var moveIn = PopupIn(t);
            var moveOut = PopupOut(t);
            clips.Add(moveIn);
            clips.Add(moveOut);
            c.AddState(moveIn.Name, moveIn);
            c.AddState(moveOut.Name, moveOut);
            c.AddAnyStateTransition(moveIn.Name).OnTrigger("MoveIn").When("Type", AnimatorConditionMode.Equals, t).CanTransitionToSelf = true;
            c.AddAnyStateTransition(moveOut.Name).OnTrigger("MoveOut").When("Type", AnimatorConditionMode.Equals, t).CanTransitionToSelf = true;
        }
        c.DefaultState = "Idle";
        return new("PopupFrame", clips, c);
    }

    private static AnimationClip PopupIn(int type)
    {
        const float len = 0.4f;
        var b = new AnimationClipBuilder("In" + type, len);
        if (type == SmallBig)
            b.Position("", 0, Vector3.Zero).Pop("", 0, len, 1.06f, 0.3f);
        else
            b.Scale("", 0, S(1)).Move("", 0, len * 0.75f, PopupFrom[type], -PopupFrom[type] * 0.02f).Position("", len, Vector3.Zero, Ease);
        return b.Event(len, "Over").Build();
    }

    private static AnimationClip PopupOut(int type)
    {
        const float len = 0.3f;
        var b = new AnimationClipBuilder("Out" + type, len);
        if (type == SmallBig)
            b.Position("", 0, Vector3.Zero).Scale("", 0, S(1), Ease).Scale("", len * 0.25f, S(1.05f), Ease).Scale("", len, S(0.3f));
        else
            b.Scale("", 0, S(1)).Move("", 0, len * 0.25f, Vector3.Zero, PopupFrom[type] * 0.02f).Position("", len, -PopupFrom[type]);
        return b.Event(len, "Over").Build();
    }

    // The radial menu's backdrop: the shade dims the screen, the fan of light grows out of the corner the buttons
    // circle; the code pops the buttons in at fifths of the clip.
    private static AnimationClip MenuIn() =>
        new AnimationClipBuilder("MoveIn", 0.5f)
            .Fade("Shade", 0, 0.3f, 0, 1)
            .Pop("Fan", 0, 0.5f, 1.08f).Spin("Fan", 0, 0.4f, 25, 0)
            .Event(0.5f, "MoveInOver").Build();

    private static AnimationClip MenuOut() =>
        new AnimationClipBuilder("MoveOut", 0.4f)
            .Fade("Shade", 0.1f, 0.4f, 1, 0)
            .Shrink("Fan", 0, 0.35f, 1.05f).Spin("Fan", 0, 0.35f, 0, 25)
            .Event(0.4f, "MoveOutOver").Build();
}
