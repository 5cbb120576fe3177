/*
 * Tests reading an animator controller from JSON and writing it back. The Popup document and the
 * clips from Clips are parsed together, and Run puts the result on a live object to see it change
 * state, move and send events. Other tests compare a controller with its written and re-read copy,
 * and feed in documents with faulty parts. A faulty part costs only itself and a logged error,
 * while a document that can't be read at all gives null.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Hosting;

namespace Lintavo.Engine.Tests.Animation;

public sealed class AnimatorControllerJsonTests
{
    // Idle --MoveIn & Type==k--> Ink (any state, may restart) --exit--> Shown; the int picks the clip.
    private const string Popup = """
        {"name": "Popup", "default": "Idle",
         "parameters": [{"name": "Type", "type": "int", "default": 1}, {"name": "MoveIn", "type": "trigger"}],
         "states": [{"name": "Idle"},
                    {"name": "In0", "clip": "in0", "transitions": [{"to": "Shown", "exitTime": 1}]},
                    {"name": "In1", "clip": "in1", "speed": 2, "transitions": [{"to": "Shown", "exitTime": 1}]},
                    {"name": "Shown"}],
         "any": [{"to": "In0", "self": true, "conditions": [["MoveIn"], ["Type", "equals", 0]]},
                 {"to": "In1", "self": true, "conditions": [["MoveIn", "if"], ["Type", "equals", 1]]}]}
        """;

    /// <summary>
    /// The names must match the clip fields in Popup, since states find their clips by name. The
    /// clips slide in along different axes, in0 on X and in1 on Y, and both end at zero with
    /// PlayOver on the last key.
    /// </summary>
    private static List<AnimationClip> Clips() =>
    [
        new AnimationClipBuilder("in0", 0.5f).Position("", 0, new Vector3(-100, 0, 0)).Position("", 0.5f, Vector3.Zero)
            .Event(0.5f, "PlayOver").Build(),
        new AnimationClipBuilder("in1", 0.5f).Position("", 0, new Vector3(0, 100, 0)).Position("", 0.5f, Vector3.Zero)
            .Event(0.5f, "PlayOver").Build(),
    ];

    /// <summary>
    /// The log sits on the animator's own object so that it hears the clip events. Two frames run
    /// before returning, so callers start with the default state already entered.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator, EventLog Log) Run(AnimatorController controller)
    {
        var host = new HeadlessHost();
        var go = host.NewScene().CreateObject("Popup");
        var log = go.AddComponent<EventLog>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        host.RunFrames(2);
        return (host, animator, log);
    }

    /// <summary>
    /// The second case writes the parsed controller out and parses it again, so the same run also
    /// proves that the written form behaves like the first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_parsed_controller_drives_the_animator_by_trigger_and_int(bool writtenBack)
    {
        var controller = AnimatorControllerJson.Parse(Popup, Clips())!;
        if (writtenBack)
            controller = AnimatorControllerJson.Parse(AnimatorControllerJson.Write(controller), Clips())!;
        var (host, animator, log) = Run(controller);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.Equal(1, animator.GetInteger("Type"));

        // Type still holds its declared default of 1, so of the two any-state transitions only the
        // one to In1 has both conditions met.
        animator.SetTrigger("MoveIn");
        host.RunFrames(1);
        Assert.Equal("In1", animator.GetCurrentStateInfo().Name);
        host.RunFrames(3);
        // Three steps of 1/60 s at speed 2 are 0.1 s: a fifth of the way down.
        Assert.Equal(100 * (1 - 0.2f), animator.Transform.LocalPosition.Y, 1);
        // At speed 2 the 0.5 s clip lasts 0.25 s, or 15 frames. The 3 frames already played and
        // these 20 pass its end, so the exit time leads on to Shown.
        host.RunFrames(20);
        Assert.Equal("Shown", animator.GetCurrentStateInfo().Name);
        Assert.Equal(["PlayOver"], log.Heard);

        animator.SetInteger("Type", 0);
        animator.SetTrigger("MoveIn");
        host.RunFrames(1);
        Assert.Equal("In0", animator.GetCurrentStateInfo().Name);
        // In0 plays at normal speed and needs 30 frames, so 40 leave room for the exit transition.
        host.RunFrames(40);
        Assert.Equal("Shown", animator.GetCurrentStateInfo().Name);
        Assert.Equal(["PlayOver", "PlayOver"], log.Heard);
        // Shown has no clip, so the position stays where the last key of in0 left it.
        Assert.Equal(Vector3.Zero, animator.Transform.LocalPosition);
    }

    [Fact]
    public void Writing_keeps_every_part()
    {
        var controller = AnimatorControllerJson.Parse(Popup, Clips())!;
        var back = AnimatorControllerJson.Parse(AnimatorControllerJson.Write(controller), Clips())!;
        // Equal texts alone wouldn't reveal a part that Write leaves out both times, so the checks
        // below look at the parts one by one.
        Assert.Equal(AnimatorControllerJson.Write(controller), AnimatorControllerJson.Write(back));
        Assert.Equal("Idle", back.DefaultState);
        Assert.Equal((AnimatorParameterType.Int, 1f), back.Parameters["Type"]);
        Assert.Equal(2f, back.FindState("In1")!.Speed);
        Assert.Equal("in0", back.FindState("In0")!.Clip.Name);
        var any = back.AnyStateTransitions[1];
        Assert.True(any.CanTransitionToSelf);
        Assert.Equal([new AnimatorCondition("MoveIn", AnimatorConditionMode.If), new AnimatorCondition("Type", AnimatorConditionMode.Equals, 1)], any.Conditions);
        Assert.True(back.FindState("In0")!.Transitions.Single().HasExitTime);
    }

    /// <summary>
    /// A state with an unknown clip stays, but a transition with an unknown target, parameter or
    /// mode is dropped whole. A nameless state with an unknown clip counts as one error, so the
    /// duplicate row gives 2. In the last row the unknown default Z costs one error while the
    /// transition to B survives, giving "A,B:1".
    /// </summary>
    public static TheoryData<string, string, int> BadParts() => new()
    {
        // json, what is left (states: transitions from any), errors logged
        { """{"states": [{"name": "A", "clip": "nope"}]}""", "A:0", 1 },
        { """{"states": [{"name": "A"}], "any": [{"to": "B"}]}""", "A:0", 1 },
        { """{"states": [{"name": "A"}], "any": [{"to": "A", "conditions": [["Ghost"]]}]}""", "A:0", 1 },
        { """{"parameters": [{"name": "Go", "type": "trigger"}], "states": [{"name": "A"}], "any": [{"to": "A", "conditions": [["Go", "sometimes"]]}]}""", "A:0", 1 },
        { """{"parameters": [{"name": "Go", "type": "1"}, {"type": "int"}], "states": [{"name": "A"}]}""", "A:0", 2 },
        { """{"states": [{"name": "A"}, {"name": "A"}, {"clip": "x"}]}""", "A:0", 2 },
        { """{"default": "Z", "states": [{"name": "A"}, {"name": "B"}], "any": [{"to": "B"}]}""", "A,B:1", 1 },
    };

    [Theory]
    [MemberData(nameof(BadParts))]
    public void Bad_parts_are_logged_and_left_out(string json, string left, int errors)
    {
        using var log = new LogCapture();
        var controller = AnimatorControllerJson.Parse(json, Clips(), "test")!;
        Assert.Equal(left, string.Join(",", controller.States.Select(s => s.Name)) + ":" + controller.AnyStateTransitions.Count);
        // Holds for all the rows: with no default given, or one that names no state, the first
        // state takes its place.
        Assert.Equal(controller.States[0].Name, controller.DefaultState);
        Assert.Equal(errors, log.Errors.Count);
    }

    /// <summary>
    /// The second text is valid JSON, but its root is an array and not an object. Both cases must
    /// log exactly one error and return null without throwing.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void An_unreadable_document_gives_none(string json)
    {
        using var log = new LogCapture();
        Assert.Null(AnimatorControllerJson.Parse(json, [], "test"));
        Assert.Single(log.Errors);
    }
}
