using Lintavo.Engine.Animation;
using static Lintavo.Content.Art.MotionKeys;

namespace Lintavo.Content.Art;

/// <summary>Motion of the level-complete screen and its popups: the win banner, the gift boxes (also the daily gift
/// boxes) and the level-theme rank-up popup.</summary>
internal static class MotionLevelComplete
{
    public static IEnumerable<MotionSet> Sets()
    {
        yield return new("WinBanner", [Win("win_anim_1", 1.4f, 120, 1.15f, 0.35f, 1.1f), Win("win_anim_6", 1.8f, 400, 1.25f, 0.4f, 1.5f),
            Stand("win_anim_1_stand", 3f, 0.04f, 0), Stand("win_anim_2_stand", 2.4f, 0.06f, 0.1f)]);
        yield return GiftBox();
        yield return RankUp();
    }

    // The ribbon drops in and lands ("boom": the burst shows), the title pops, the rays open behind and sparkles
    // twinkle; "end" hands over to the star flight. The rays end at angle 0, where the standing loops start.
    private static AnimationClip Win(string name, float length, float drop, float over, float boom, float end)
    {
        var b = new AnimationClipBuilder(name, length)
            .Move("Ribbon", 0, boom - 0.1f, P(0, drop), P(0, 0))
            .Scale("Ribbon", 0, S(0), Ease).Scale("Ribbon", boom - 0.1f, S(over), Ease).Scale("Ribbon", boom, S(0.95f), Ease)
            .Scale("Ribbon", boom + 0.1f, S(1))
            .Scale("Title", 0, S(0)).Pop("Title", boom - 0.15f, boom + 0.2f, over + 0.05f)
            .Alpha("Rays", 0, 0).Alpha("Rays", boom - 0.05f, 0, Ease).Alpha("Rays", boom + 0.25f, 1)
            .Scale("Rays", boom - 0.05f, S(0.5f), Ease).Scale("Rays", boom + 0.35f, S(1))
            .Spin("Rays", 0, length, -30 * (1 + (int)(length / 1.4f)), 0);
        if (length > 1.5f)
            b.Scale("Title", end - 0.6f, S(1), Ease).Scale("Title", end - 0.45f, S(1.12f), Ease).Scale("Title", end - 0.3f, S(1));
        float[] xs = [-300, 320, 0], ys = [90, 70, 160];
        for (var i = 0; i < 3; i++)
        {
            var path = "Spark" + i;
            b.Position(path, 0, P(xs[i], ys[i])).Scale(path, 0, S(0));
            for (var t = boom + i * 0.15f; t + 0.4f <= length; t += 0.75f)
                b.Twinkle(path, t, t + 0.4f, 1.3f);
        }
        return b.Event(boom, "boom").Event(end, "end").Build();
    }

    // Seamless: the twelve rays turn one ray's width (30 degrees) per pass, the title breathes, sparkles twinkle.
    private static AnimationClip Stand(string name, float length, float breathe, float raysBreathe)
    {
        var b = new AnimationClipBuilder(name, length, loop: true)
            .Position("Ribbon", 0, P(0, 0)).Scale("Ribbon", 0, S(1))
            .Alpha("Rays", 0, 1).Spin("Rays", 0, length, 0, -30)
            .Breathe("Title", length, breathe);
        if (raysBreathe > 0)
            b.Breathe("Rays", length, raysBreathe);
        else
            b.Scale("Rays", 0, S(1));
        float[] xs = [-300, 320, 0], ys = [90, 70, 160];
        for (var i = 0; i < 3; i++)
        {
            var path = "Spark" + i;
            var t = 0.2f + i * length / 3;
            b.Position(path, 0, P(xs[i], ys[i])).Scale(path, 0, S(0)).Twinkle(path, t, t + 0.6f);
        }
        return b.Build();
    }

    /// <summary>
    /// Boxes 1 to 5 differ in colour (their sprites) and in how hard the opening shakes. The standing loop hops and
    /// wiggles; the opening shakes, squashes and bursts open at its one event, when the gift comes out.
    /// </summary>
    private static MotionSet GiftBox()
    {
        var clips = new List<AnimationClip>();
        for (var n = 1; n <= MotionNames.GiftBoxes; n++)
        {
            clips.Add(Dressed(new AnimationClipBuilder("box_anim_stand" + n, 1.6f, loop: true), n)
                .Active("Box", 0, true).Active("Open", 0, false)
                .Scale("Box", 0, S(1), Ease).Scale("Box", 0.25f, S(1.06f, 0.94f), Ease).Scale("Box", 0.5f, S(0.97f, 1.04f), Ease)
                .Scale("Box", 0.7f, S(1), Ease).Scale("Box", 1.6f, S(1))
                .Position("Box", 0, P(0, 0)).Position("Box", 0.3f, P(0, 0), Ease).Position("Box", 0.55f, P(0, 18), Ease)
                .Position("Box", 0.8f, P(0, 0)).Position("Box", 1.6f, P(0, 0))
                .Rotation("Box", 0, 0).Rotation("Box", 1f, 0, Ease).Rotation("Box", 1.15f, 3, Ease).Rotation("Box", 1.3f, -3, Ease)
                .Rotation("Box", 1.45f, 0).Rotation("Box", 1.6f, 0)
                .Glow("Glow", 1.6f, 0.35f, 0.7f).Scale("Glow", 0, S(1))
                .Build());
        }
        for (var n = 1; n <= MotionNames.GiftBoxes; n++)
        {
            const float pop = 0.6f;
            var shake = 8 + (n - 1) * 1.5f;
            var b = Dressed(new AnimationClipBuilder("box_anim" + n, 1.3f), n)
                .Active("Box", 0, true).Active("Box", pop, false).Active("Open", 0, false).Active("Open", pop, true)
                .Position("Box", 0, P(0, 0)).Scale("Box", 0, S(1), Ease).Scale("Box", 0.4f, S(1), Ease).Scale("Box", 0.55f, S(1.15f, 0.8f))
                .Rotation("Box", 0, 0);
            for (var k = 1; k <= 5; k++)
                b.Rotation("Box", k * 0.08f, (k % 2 == 1 ? shake : -shake) * (k == 5 ? 0.6f : 1f), Ease);
            b.Rotation("Box", 0.48f, 0)
                .Scale("Open", pop, S(0.8f, 1.25f), Ease).Scale("Open", pop + 0.15f, S(1.1f, 0.92f), Ease).Scale("Open", pop + 0.3f, S(1))
                .Position("Open", pop, P(0, 0), Ease).Position("Open", pop + 0.1f, P(0, 30), Ease).Position("Open", pop + 0.3f, P(0, 0))
                .Alpha("Glow", 0, 0.4f, Ease).Alpha("Glow", pop, 1, Ease).Alpha("Glow", 1.3f, 0.5f)
                .Scale("Glow", 0, S(1)).Scale("Glow", pop, S(1), Ease).Scale("Glow", pop + 0.2f, S(2.2f), Ease).Scale("Glow", 1.3f, S(1.6f))
                .Event(pop, MotionNames.GiftBoxOpenEvent);
            clips.Add(b.Build());
        }
        return new("GiftBox", clips);
    }

    private static AnimationClipBuilder Dressed(AnimationClipBuilder b, int box) =>
        b.Sprite("Box", 0, ArtPaths.Ui("box_" + box)[ArtPaths.Base.Length..])
            .Sprite("Open", 0, ArtPaths.Ui("box_open_" + box)[ArtPaths.Base.Length..]);

    // "Show" pops the panel with a burst of light behind ("PlayEffect" the fanfare, "OnParBoomOpen" the particles,
    // "OpenOver" the end); "Close" shrinks it away and calls "CloseOver".
    private static MotionSet RankUp()
    {
        var hidden = new AnimationClipBuilder("Hidden", 0).Scale("Panel", 0, S(0)).Hidden("Burst").Build();
        var show = new AnimationClipBuilder("Show", 0.8f)
            .Scale("Panel", 0, S(0), Ease).Scale("Panel", 0.3f, S(1.12f), Ease).Scale("Panel", 0.42f, S(0.96f), Ease).Scale("Panel", 0.55f, S(1))
            .Fade("Panel", 0, 0.15f, 0, 1)
            .Alpha("Burst", 0, 0).Alpha("Burst", 0.25f, 0, Ease).Alpha("Burst", 0.4f, 1, Ease).Alpha("Burst", 0.8f, 0.35f)
            .Scale("Burst", 0, S(0.4f)).Scale("Burst", 0.25f, S(0.4f), Ease).Scale("Burst", 0.6f, S(1.3f), Ease).Scale("Burst", 0.8f, S(1.1f))
            .Event(0.05f, "PlayEffect").Event(0.35f, "OnParBoomOpen").Event(0.8f, "OpenOver").Build();
        var close = new AnimationClipBuilder("Close", 0.35f)
            .Shrink("Panel", 0, 0.35f, 1.06f).Fade("Panel", 0.1f, 0.35f, 1, 0).Fade("Burst", 0, 0.2f, 0.35f, 0)
            .Event(0.35f, "CloseOver").Build();
        List<AnimationClip> clips = [hidden, show, close];
        return new("RankUp", clips, MotionContent.Triggered("RankUp", clips, 0, "Show", "Close"));
    }
}
