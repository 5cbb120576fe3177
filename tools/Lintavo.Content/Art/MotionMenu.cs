using Lintavo.Engine.Animation;
using static Lintavo.Content.Art.MotionKeys;

namespace Lintavo.Content.Art;

/// <summary>Motion of the main menu (logo, touch flowers), the quest banner's shine and the daily gifts.</summary>
internal static class MotionMenu
{
    public static IEnumerable<MotionSet> Sets()
    {
        yield return new("MenuLogo", [Logo()]);
        yield return new("MenuFlower", [Flower()]);
        yield return new("QuestShine", [Shine()]);
        yield return DailyItem();
        yield return new("DailyBox", [BoxIdle()]);
    }

    // The logo drops in and lands with a squash ("sound1"), wiggles, and two sparkles twinkle ("sound2").
    private static AnimationClip Logo() =>
        new AnimationClipBuilder("logo_anim", 1.4f)
            .Move("Logo", 0, 0.35f, P(0, 520), P(0, 0)).Position("Logo", 0.42f, P(0, -14), Ease).Position("Logo", 0.55f, P(0, 0))
            .Scale("Logo", 0, S(1), Ease).Scale("Logo", 0.35f, S(1), Ease).Scale("Logo", 0.4f, S(1.12f, 0.86f), Ease)
            .Scale("Logo", 0.52f, S(0.95f, 1.06f), Ease).Scale("Logo", 0.64f, S(1))
            .Rotation("Logo", 0, 0).Rotation("Logo", 0.7f, 0, Ease).Rotation("Logo", 0.85f, -4, Ease).Rotation("Logo", 1f, 3, Ease)
            .Rotation("Logo", 1.15f, 0)
            .Position("Spark0", 0, P(-260, 120)).Scale("Spark0", 0, S(0)).Twinkle("Spark0", 0.7f, 1.2f, 1.3f)
            .Position("Spark1", 0, P(280, -90)).Scale("Spark1", 0, S(0)).Twinkle("Spark1", 0.8f, 1.35f)
            .Event(0.35f, "sound1").Event(0.75f, "sound2")
            .Build();

    private static AnimationClip Flower() =>
        new AnimationClipBuilder("animation", 0.6f)
            .Scale("Petals", 0, S(0.2f), Ease).Scale("Petals", 0.3f, S(1.15f)).Scale("Petals", 0.6f, S(1.3f))
            .Spin("Petals", 0, 0.6f, 0, 90).Alpha("Petals", 0, 1).Alpha("Petals", 0.3f, 1, Ease).Alpha("Petals", 0.6f, 0)
            .Twinkle("Spark", 0, 0.45f, 1f)
            .Build();

    // The shine sweeps over the banner; its event, half way, runs the completion text.
    private static AnimationClip Shine() =>
        new AnimationClipBuilder("LiuguangNotLoop", 0.8f)
            .Position("Shine", 0, P(-420, 0)).Position("Shine", 0.1f, P(-420, 0)).Position("Shine", 0.7f, P(420, 0))
            .Alpha("Shine", 0, 0).Alpha("Shine", 0.1f, 0, Ease).Alpha("Shine", 0.25f, 1).Alpha("Shine", 0.55f, 1, Ease).Alpha("Shine", 0.7f, 0)
            .Event(0.4f, "OnAnimEvent")
            .Build();

    // "Now" (today's cell) glows in a loop; "Get" stamps the tick and lets the glow go.
    private static MotionSet DailyItem()
    {
        var normal = new AnimationClipBuilder("Normal", 0).Hidden("Light").Scale("Check", 0, S(0)).Build();
        var now = new AnimationClipBuilder("Now", 1.2f, loop: true)
            .Glow("Light", 1.2f, 0.3f, 0.85f).Breathe("Light", 1.2f, 0.15f, 0.95f).Scale("Check", 0, S(0))
            .Build();
        var get = new AnimationClipBuilder("Get", 0.5f)
            .Fade("Light", 0, 0.3f, 0.85f, 0)
            .Scale("Check", 0, S(2), Ease).Scale("Check", 0.25f, S(0.9f), Ease).Scale("Check", 0.4f, S(1)).Fade("Check", 0, 0.15f, 0, 1)
            .Build();
        List<AnimationClip> clips = [normal, now, get];
        return new("DailyItem", clips, MotionContent.Triggered("DailyItem", clips, 0, "Now", "Get"));
    }

    // A daily box waiting to be picked rocks now and then; the last frame is upright, where a tap stops it.
    private static AnimationClip BoxIdle() =>
        new AnimationClipBuilder("BoxIdle", 1.6f, loop: true)
            .Rotation("", 0, 0).Rotation("", 0.8f, 0, Ease).Rotation("", 0.95f, 4, Ease).Rotation("", 1.1f, -4, Ease)
            .Rotation("", 1.25f, 3, Ease).Rotation("", 1.4f, 0).Rotation("", 1.6f, 0)
            .Build();
}
