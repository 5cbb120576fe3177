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

    // "CIn": the panel pops up (fanfare at the start), the cup drops onto it (particles as it lands, its face steps
    // after), the headline pops, the caption fades in, the stars count up, and "PlayOver" frees the buttons. "COut"
    // clears the cup, headline and caption, folds the panel away and calls "MoveOutOver". The handlers take an int
    // they ignore.
    private static MotionSet Over()
    {
        const string panel = "Panel", cup = "Panel/Cup", wish = "Panel/Wish", text = "Panel/AlreadyText";
        var hidden = new AnimationClipBuilder("Hidden", 0).Scale(panel, 0, S(0)).Scale(wish, 0, S(0)).Scale(cup, 0, S(0)).Hidden(text).Build();
        var cin = new AnimationClipBuilder("CIn", 1.3f)
            .Pop(panel, 0, 0.3f, 1.04f)
            .Scale(cup, 0, S(0)).Scale(cup, 0.2f, S(0), Ease).Scale(cup, 0.4f, S(1.15f), Ease)
            .Scale(cup, 0.52f, S(0.95f), Ease).Scale(cup, 0.65f, S(1))
            .Spin(cup, 0.2f, 0.55f, -15, 0)
            .Scale(wish, 0, S(0)).Pop(wish, 0.4f, 0.75f, 1.2f)
            .Alpha(text, 0, 0).Fade(text, 0.65f, 0.9f, 0, 1)
            .Event(0.05f, "PlaySoundBegin").Event(0.45f, "OnParBoomOpen").Event(0.55f, "PlayCupSmellAnim")
            .Event(0.9f, "AddStepsBegin").Event(1.3f, "PlayOver")
            .Build();
        var cout = new AnimationClipBuilder("COut", 0.5f)
            .Shrink(wish, 0, 0.25f).Scale(cup, 0, S(1), Ease).Scale(cup, 0.25f, S(0))
            .Fade(text, 0, 0.2f, 1, 0)
            .Scale(panel, 0, S(1), Ease).Scale(panel, 0.2f, S(1), Ease).Scale(panel, 0.5f, S(0))
            .Event(0.5f, "MoveOutOver").Build();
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
