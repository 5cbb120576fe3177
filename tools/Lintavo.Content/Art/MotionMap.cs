using Lintavo.Engine.Animation;
using static Lintavo.Content.Art.MotionKeys;

namespace Lintavo.Content.Art;

/// <summary>Motion of the level map (the current level's cup, the finished mark) and of the skin carousel's unlock.</summary>
internal static class MotionMap
{
    public static IEnumerable<MotionSet> Sets()
    {
        yield return new("MapCup", [MapCup()]);
        yield return new("MapFinished", [MapFinished()]);
        yield return new("SkinUnlockLight", [UnlockLight()]);
        yield return new("SkinUnlockStar", [UnlockStar()]);
    }

    private static AnimationClip MapCup() =>
        new AnimationClipBuilder("animation", 1.2f, loop: true)
            .Position("Cup", 0, P(0, 0), Ease).Position("Cup", 0.6f, P(0, 10), Ease).Position("Cup", 1.2f, P(0, 0))
            .Breathe("Cup", 1.2f, 0.06f)
            .Glow("Glow", 1.2f, 0.4f, 0.9f).Breathe("Glow", 1.2f, 0.2f, 0.9f)
            .Build();

    // A stamp: the mark lands from big and turned, settles with a bounce, and a sparkle flashes.
    private static AnimationClip MapFinished() =>
        new AnimationClipBuilder("level_anim", 0.9f)
            .Scale("Mark", 0, S(2.2f), Ease).Scale("Mark", 0.3f, S(0.9f), Ease).Scale("Mark", 0.45f, S(1.05f), Ease).Scale("Mark", 0.6f, S(1))
            .Fade("Mark", 0, 0.2f, 0, 1).Spin("Mark", 0, 0.3f, -20, 0)
            .Scale("Spark", 0, S(0)).Twinkle("Spark", 0.25f, 0.9f, 1.5f)
            .Build();

    private static AnimationClip UnlockLight() =>
        new AnimationClipBuilder("scene_unlock_light_anim", 1f)
            .Scale("Rays", 0, S(0.3f), Ease).Scale("Rays", 0.5f, S(1.3f)).Scale("Rays", 1f, S(1.5f)).Spin("Rays", 0, 1f, 0, 60)
            .Alpha("Rays", 0, 0).Alpha("Rays", 0.2f, 1, Ease).Alpha("Rays", 1f, 0)
            .Burst("Glow", 0, 0.9f, 0.5f, 1.4f)
            .Build();

    // The big star pops in the middle while five small ones fly out around it and fade.
    private static AnimationClip UnlockStar()
    {
        var b = new AnimationClipBuilder("scene_unlock_star_anim", 1.2f)
            .Scale("Star", 0, S(0), Ease).Scale("Star", 0.3f, S(1.4f), Ease).Scale("Star", 0.45f, S(1), Ease).Scale("Star", 0.8f, S(1), Ease)
            .Scale("Star", 1.1f, S(0)).Spin("Star", 0, 1.2f, 0, 72);
        for (var i = 0; i < 5; i++)
        {
            var path = "Star" + i;
            b.Move(path, 0.15f, 0.75f, P(0, 0), Around(220, (90 + 72 * i) * MathF.PI / 180))
                .Scale(path, 0, S(0)).Scale(path, 0.15f, S(0), Ease).Scale(path, 0.35f, S(0.8f), Ease).Scale(path, 1.1f, S(0))
                .Spin(path, 0.15f, 1.1f, 0, 180);
        }
        return b.Build();
    }
}
