using Lintavo.Engine.Animation;
using static Lintavo.Content.Art.MotionKeys;

namespace Lintavo.Content.Art;

/// <summary>Motion of the Challenge mode: its level-complete screen and the extra-word jar panel.</summary>
internal static class MotionChallenge
{
    public static IEnumerable<MotionSet> Sets()
    {
        yield return Over();
        yield return Extra();
    }

    // "CIn": the cup drops in (fanfare at the start, particles as it lands, its face steps after), the headline pops,
    // the caption fades in, the stars count up, and "PlayOver" frees the buttons. "COut" clears it and calls
    // "MoveOutOver". The handlers take an int they ignore.
    private static MotionSet Over()
    {
        var hidden = new AnimationClipBuilder("Hidden", 0).Scale("Wish", 0, S(0)).Scale("CupBack", 0, S(0)).Hidden("AlreadyText").Build();
        var cin = new AnimationClipBuilder("CIn", 1.3f)
            .Scale("CupBack", 0, S(0)).Scale("CupBack", 0.1f, S(0), Ease).Scale("CupBack", 0.3f, S(1.15f), Ease)
            .Scale("CupBack", 0.42f, S(0.95f), Ease).Scale("CupBack", 0.55f, S(1))
            .Spin("CupBack", 0.1f, 0.45f, -15, 0)
            .Scale("Wish", 0, S(0)).Pop("Wish", 0.3f, 0.65f, 1.2f)
            .Alpha("AlreadyText", 0, 0).Fade("AlreadyText", 0.55f, 0.8f, 0, 1)
            .Event(0.05f, "PlaySoundBegin").Event(0.35f, "OnParBoomOpen").Event(0.45f, "PlayCupSmellAnim")
            .Event(0.8f, "AddStepsBegin").Event(1.3f, "PlayOver")
            .Build();
        var cout = new AnimationClipBuilder("COut", 0.45f)
            .Shrink("Wish", 0, 0.35f).Scale("CupBack", 0, S(1), Ease).Scale("CupBack", 0.1f, S(1), Ease).Scale("CupBack", 0.4f, S(0))
            .Fade("AlreadyText", 0, 0.25f, 1, 0)
            .Event(0.45f, "MoveOutOver").Build();
        List<AnimationClip> clips = [hidden, cin, cout];
        return new("ChallengeOver", clips, MotionContent.Triggered("ChallengeOver", clips, 0, "CIn", "COut"));
    }

    private static MotionSet Extra()
    {
        var hidden = new AnimationClipBuilder("Hidden", 0).Scale("Panel", 0, S(0)).Hidden("Panel").Build();
        var animIn = new AnimationClipBuilder("In", 0.4f)
            .Pop("Panel", 0, 0.4f, 1.05f, 0.6f).Fade("Panel", 0, 0.15f, 0, 1)
            .Event(0.4f, "AnimInOver").Build();
        var animOut = new AnimationClipBuilder("Out", 0.3f)
            .Scale("Panel", 0, S(1), Ease).Scale("Panel", 0.3f, S(0.6f)).Fade("Panel", 0.05f, 0.3f, 1, 0)
            .Event(0.3f, "AnimOutOver").Build();
        List<AnimationClip> clips = [hidden, animIn, animOut];
        return new("ChallengeExtra", clips, MotionContent.Triggered("ChallengeExtra", clips, 0, "In", "Out"));
    }
}
