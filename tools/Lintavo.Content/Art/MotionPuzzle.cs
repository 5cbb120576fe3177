using Lintavo.Engine.Animation;
using static Lintavo.Content.Art.MotionKeys;

namespace Lintavo.Content.Art;

/// <summary>Motion of the game screen: letter bursts, the coin icon's bounce, the idle hint cue, the full jar and the
/// light over a revealed cell.</summary>
internal static class MotionPuzzle
{
    public static IEnumerable<MotionSet> Sets()
    {
        yield return Boom();
        yield return GoldIcon();
        yield return HintCue();
        yield return new("JarFull", [JarFull()]);
        yield return new("CellLight", [CellLight()]);
    }

    // "Play" bursts and calls "OverAnim" at its end (the effect then returns to its pool); "Stay" is the rest pose.
    private static MotionSet Boom()
    {
        var play = new AnimationClipBuilder("Play", 0.6f)
            .Burst("Flash", 0, 0.5f, 0.3f, 1.6f)
            .Burst("Ring", 0, 0.55f, 0.2f, 1.3f, 0.9f).Spin("Ring", 0, 0.55f, 0, 45)
            .Twinkle("Spark", 0.05f, 0.5f)
            .Event(0.6f, "OverAnim").Build();
        var stay = new AnimationClipBuilder("Stay", 0).Hidden("Flash").Hidden("Ring").Scale("Spark", 0, S(0)).Build();
        List<AnimationClip> clips = [stay, play];
        return new("Boom", clips, MotionContent.Triggered("Boom", clips, 0, "Play", "Stay"));
    }

    // A coin landing on the counter: a quick squash and wobble, then back to rest.
    private static MotionSet GoldIcon()
    {
        var idle = new AnimationClipBuilder("Idle", 0).Scale("", 0, S(1)).Rotation("", 0, 0).Build();
        var play = new AnimationClipBuilder("Play", 0.4f)
            .Scale("", 0, S(1), Ease).Scale("", 0.12f, S(1.35f), Ease).Scale("", 0.25f, S(0.9f), Ease).Scale("", 0.4f, S(1))
            .Rotation("", 0, 0, Ease).Rotation("", 0.12f, -12, Ease).Rotation("", 0.25f, 6, Ease).Rotation("", 0.4f, 0)
            .Build();
        List<AnimationClip> clips = [idle, play];
        var c = MotionContent.Triggered("GoldIcon", clips, 0, "Play");
        c.FindState("Play")!.AddTransition("Idle").AfterExitTime(1f);
        return new("GoldIcon", clips, c);
    }

    // "Idle" (the player waited 10 s): a hand slides onto the hint button and taps it twice with a ring per tap.
    // "Start" (the player acted): the cue fades out over 0.2 s from wherever it was.
    private static MotionSet HintCue()
    {
        var rest = new AnimationClipBuilder("Rest", 0).Hidden("Hand").Hidden("Ring").Build();
        var b = new AnimationClipBuilder("Idle", 2f)
            .Fade("Hand", 0, 0.25f, 0, 1).Move("Hand", 0, 0.3f, P(70, -70), P(0, 0))
            .Alpha("Hand", 1.6f, 1, Ease).Alpha("Hand", 2f, 0)
            .Hidden("Ring");
        foreach (var tap in new[] { 0.45f, 0.9f })
        {
            b.Scale("Hand", tap - 0.1f, S(1), Ease).Scale("Hand", tap, S(0.85f), Ease).Scale("Hand", tap + 0.15f, S(1), Ease)
                .Alpha("Ring", tap, 0).Alpha("Ring", tap + 0.01f, 0.8f).Alpha("Ring", tap + 0.4f, 0, Ease)
                .Scale("Ring", tap, S(0.6f)).Scale("Ring", tap + 0.4f, S(1.4f));
        }
        var start = new AnimationClipBuilder("Start", 0).Hidden("Hand").Hidden("Ring").Build();
        List<AnimationClip> clips = [rest, b.Build(), start];
        var c = MotionContent.Triggered("HintCue", clips, 0, "Idle", "Start");
        c.AnyStateTransitions[1].Over(0.2f);
        return new("HintCue", clips, c);
    }

    private static AnimationClip JarFull()
    {
        var b = new AnimationClipBuilder("extraword_anim", 1.3f)
            .Scale("Glow", 0, S(0.4f), Ease).Scale("Glow", 0.4f, S(1.8f))
            .Alpha("Glow", 0, 0).Alpha("Glow", 0.15f, 1, Ease).Alpha("Glow", 0.6f, 1, Ease).Alpha("Glow", 1.1f, 0)
            .Scale("Rays", 0, S(0.5f), Ease).Scale("Rays", 0.5f, S(1.4f)).Spin("Rays", 0, 1.3f, 0, 90)
            .Alpha("Rays", 0, 0).Alpha("Rays", 0.2f, 0.9f, Ease).Alpha("Rays", 1.2f, 0);
        for (var i = 0; i < 4; i++)
        {
            var path = "Spark" + i;
            var a = (45 + 90 * i) * MathF.PI / 180;
            b.Move(path, 0.1f, 0.7f, P(0, 0), Around(260, a)).Twinkle(path, 0.1f + i * 0.05f, 0.9f + i * 0.05f);
        }
        return b.Build();
    }

    private static AnimationClip CellLight() =>
        new AnimationClipBuilder("correct", 0.5f)
            .Burst("Flash", 0, 0.5f, 0.6f, 1.5f).Twinkle("Spark", 0.05f, 0.45f)
            .Build();
}
