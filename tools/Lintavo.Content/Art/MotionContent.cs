using Lintavo.Engine.Animation;

namespace Lintavo.Content.Art;

/// <summary>The clips (and, for an animator, the state machine) of one motion asset.</summary>
internal sealed record MotionSet(string Name, List<AnimationClip> Clips, AnimatorController? Controller = null);

/// <summary>
/// Writes the motion clips that stand in for skeletal and animator art into the art bundle: per asset
/// "Anims/{name}.json" (clips) and, for animators, "Anims/{name}.controller.json". Names are in <see cref="MotionNames"/>.
/// </summary>
internal static class MotionContent
{
    public static IEnumerable<MotionSet> Build() =>
        MotionUi.Sets().Concat(MotionPuzzle.Sets()).Concat(MotionLevelComplete.Sets()).Concat(MotionMap.Sets())
            .Concat(MotionMenu.Sets()).Concat(MotionChallenge.Sets());

    public static void AddTo(ArtBundle bundle)
    {
        foreach (var set in Build())
        {
            bundle.Writer.AddText(MotionNames.ClipsPath(set.Name), AnimationClipJson.Write(set.Clips) + "\n");
            if (set.Controller != null)
                bundle.Writer.AddText(MotionNames.ControllerPath(set.Name), AnimatorControllerJson.Write(set.Controller) + "\n");
        }
    }

    /// <summary>
    /// A state per clip (named as the clip), the first the default; each trigger goes from any state to the state of
    /// its name, restarting it when it plays already, so a trigger never waits unused to fire later. A fade of
    /// <paramref name="fade"/> seconds blends from wherever the pose was.
    /// </summary>
    public static AnimatorController Triggered(string name, List<AnimationClip> clips, float fade, params string[] triggers)
    {
        var c = new AnimatorController(name);
        foreach (var trigger in triggers)
            c.AddParameter(trigger, AnimatorParameterType.Trigger);
        foreach (var clip in clips)
            c.AddState(clip.Name, clip);
        foreach (var trigger in triggers)
        {
            var t = c.AddAnyStateTransition(trigger).OnTrigger(trigger).Over(fade);
            t.CanTransitionToSelf = true;
        }
        return c;
    }
}
