/*
 * Runs the two screen transitions, the shutter cut scene and the strip wipe, on a headless rig and
 * checks when their callbacks fire relative to cover, input blocking and the end. Tests hook
 * callbacks on the rig's overlays, start a transition, then step frames and inspect what was
 * recorded. The input blocker is static state read through Cuting, so the class joins the UI
 * collection, whose tests do not run in parallel. The last two tests check the strips' spans and
 * mesh directly, without playing a wipe.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class TransitionTests
{
    /// <summary>Both shutters at rest: the screen behind is hidden.</summary>
    private static bool Covered(UiRig rig)
    {
        // Top rests at or below +ShutterRest and Bottom at or above -ShutterRest, so the shutters
        // close from opposite sides. Half a unit of slack absorbs rounding.
        var cut = rig.Cross.crossAnim!.Transform;
        return cut.Find("Top")!.LocalPosition.Y <= TransitionClips.ShutterRest + 0.5f
            && cut.Find("Bottom")!.LocalPosition.Y >= -TransitionClips.ShutterRest - 0.5f;
    }

    [Fact]
    public void TheScreenSwapsOnceUnderCoverWithInputBlockedAndTheCoverFadesAfterTheEnd()
    {
        using var rig = new UiRig();
        var log = new List<string>();
        rig.Cross.crossAnimStart = () => log.Add("start");
        // Cover and blocker state are sampled inside the callback, because by the time RunFrames
        // returns both may have changed.
        rig.Cross.crossAnimEvent = () => log.Add($"swap covered={Covered(rig)} blocked={Cuting.GetRaycast()}");
        rig.Cross.crossAnimOver = () =>
        {
            log.Add("over");
            Cuting.SetRaycast(false);
        };
        // Here the test raises the blocker itself and lowers it in crossAnimOver, so the log shows
        // that it stays up through the swap.
        Cuting.SetRaycast(true);
        rig.Cross.StartAnim();
        Assert.True(rig.Cross.GameObject.ActiveSelf);
        Assert.False(Covered(rig));
        rig.Host.RunFrames(10);
        // A second start ten frames in must be ignored: the log below still holds one start, one
        // swap and one over.
        rig.Cross.StartAnim();

        rig.Host.RunFrames(rig.Frames(TransitionClips.CutLength) + 2);
        Assert.Equal(["start", "swap covered=True blocked=True", "over"], log);
        Assert.False(Cuting.GetRaycast());
        Assert.False(rig.Cross.IsPlaying);

        // After the fade the group is transparent but its object stays active, so alpha rather
        // than ActiveSelf tells whether the cover shows.
        rig.Host.RunFrames(rig.Frames(CrossAnim.FadeTime) + 1);
        Assert.Equal(0, rig.Cross.group!.Alpha);
        Assert.True(rig.Cross.GameObject.ActiveSelf);

        // A replay must undo the previous fade at once, then swap a second time.
        rig.Cross.StartAnim();
        Assert.Equal(1, rig.Cross.group.Alpha);
        rig.Host.RunFrames(rig.Frames(TransitionClips.CutLength) + 2);
        Assert.Equal(2, log.Count(l => l.StartsWith("swap")));
    }

    [Fact]
    public void EachSoundEventOfTheCutScenePlaysItsOwnClip()
    {
        using var rig = new UiRig();
        var sound = rig.Scene.CreateObject("SoundManager").AddComponent<SoundManager>();
        // The button clip is loaded too but is missing from the expected list, so playing it by
        // mistake fails the test.
        sound.clips = new[] { SoundName.EFFECT_CROSS1, SoundName.EFFECT_CROSS2, SoundName.EFFECT_CROSS3, SoundName.EFFECT_BTN }
            .Select(n => new AudioClip(n, new byte[8], "wav", 5f)).ToArray();
        rig.Host.RunFrames(1);
        rig.Cross.StartAnim();
        rig.Host.RunFrames(rig.Frames(TransitionClips.CutLength) + 2);
        // Sorting by name makes the comparison independent of play order. A source without a clip
        // becomes an empty string and breaks the match.
        var played = sound.listSound.Select(s => s.audioClip?.Name ?? "").Order().ToArray();
        Assert.Equal([SoundName.EFFECT_CROSS1, SoundName.EFFECT_CROSS2, SoundName.EFFECT_CROSS3], played);
    }

    [Fact]
    public void TheStripWipeCoversOnceAndEndsOnceWithTheBlockerLoweredInItsLastFrame()
    {
        using var rig = new UiRig();
        var closed = new List<float>();
        var opened = 0;
        // Records the wipe's own clock at the covered moment, which must lie within one 60 Hz
        // frame below 0.7 s.
        rig.Wipe.closeOver = () => closed.Add(rig.Wipe.cutTempTime);
        rig.Wipe.openOver = () => opened++;
        ScreenCircleCut.Cut(3);
        Assert.True(Cuting.GetRaycast());
        Assert.True(rig.Wipe.circle!.Enabled);
        Assert.Equal(3, rig.Wipe.cutTemp);

        var framesToEnd = 0;
        // The limit of 200 frames ends the loop if openOver never fires, and the assertions after
        // it then fail.
        while (opened == 0 && framesToEnd < 200)
        {
            rig.Host.RunFrames(1);
            framesToEnd++;
            // Checked after each frame: the blocker is up until openOver fires and already down at
            // the end of that same frame.
            Assert.Equal(opened == 0, Cuting.GetRaycast());
        }
        Assert.Single(closed);
        Assert.InRange(closed[0], 0.7f - 1 / 60f, 0.7f);
        Assert.Equal(1, opened);
        // At 60 frames a second, 72 frames are 1.2 s from start to end.
        Assert.Equal(72, framesToEnd);
        Assert.False(rig.Wipe.circle.Enabled);
    }

    [Fact]
    public void AFrameLongerThanTheHoldStillRunsTheCoveredCallbackAndReleasesInput()
    {
        using var rig = new UiRig();
        var closed = 0;
        var opened = 0;
        rig.Wipe.closeOver = () => closed++;
        rig.Wipe.openOver = () =>
        {
            Assert.Equal(1, closed);
            opened++;
        };
        // Five frames of 0.3 s make 1.5 s, past the 1.2 s wipe. Steps this coarse can jump over
        // the covered stretch, yet closeOver must still run once, and before openOver.
        rig.Host.Step = 0.3;
        rig.Wipe.SetCut();
        rig.Host.RunFrames(5);
        Assert.Equal((1, 1), (closed, opened));
        Assert.False(Cuting.GetRaycast());
    }

    [Fact]
    public void StoppingAWipeHidesTheStripsWithoutCallbacksAndReleasesItsBlocker()
    {
        using var rig = new UiRig();
        var calls = 0;
        rig.Wipe.closeOver = () => calls++;
        rig.Wipe.openOver = () => calls++;
        rig.Wipe.SetCut();
        rig.Host.RunFrames(10);
        rig.Wipe.SetOpen();
        // The wipe is stopped after 10 frames, well before cover. Another 100 frames exceed a
        // whole 72-frame wipe, so a callback left pending would show up.
        rig.Host.RunFrames(100);
        Assert.Equal(0, calls);
        Assert.False(rig.Wipe.circle!.Enabled);
        Assert.False(Cuting.GetRaycast());
    }

    [Theory]
    [InlineData(0.5f, new[] { 1f, 1f, 0.5f, 0f, 0f }, false)]
    [InlineData(1.5f, new[] { 0f, 0f, 0.5f, 1f, 1f }, true)]
    [InlineData(1f, new[] { 1f, 1f, 1f, 1f, 1f }, false)]
    [InlineData(0f, new[] { 0f, 0f, 0f, 0f, 0f }, false)]
    [InlineData(2f, new[] { 0f, 0f, 0f, 0f, 0f }, true)]
    public void StripsFillTopFirstFromTheLeftAndClearTheSameWay(float t, float[] covered, bool fromRight)
    {
        // From t = 0 to 1 the strips fill, from 1 to 2 they clear. At t = 0.5, 0.5 * 5 = 2.5
        // strips are covered: two full, the third half, the rest empty.
        const float w = 1000f;
        for (var i = 1; i <= 5; i++)
        {
            var (left, right) = UICutScreen0.StripSpan(i, 5, t, -500, w);
            Assert.Equal(covered[i - 1] * w, right - left, 0.01f);
            // Only a partly covered strip shows a direction: while filling its left edge stays at
            // -500, while clearing its right edge stays at 500. For full or empty strips fromRight
            // has no effect.
            if (covered[i - 1] > 0 && covered[i - 1] < 1)
                Assert.Equal(fromRight ? 500f : -500f, fromRight ? right : left, 0.01f);
        }
    }

    [Theory]
    [InlineData(5, 20)]
    [InlineData(1, 4)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void TheStripMeshHasOneQuadPerStripAndNoneBelowOne(int count, int vertices)
    {
        using var rig = new UiRig(overlays: false);
        var go = rig.Scene.CreateUIObject("Strips", rig.Screen);
        go.RectTransform!.SizeDelta = new Vector2(1080, 1920);
        var strips = go.AddComponent<UICutScreen0>();
        strips.TripCount = count;
        strips.Thickness = 0.5f;
        var mesh = strips.GetMesh();
        Assert.Equal(vertices, mesh.VertexCount);
        // A quad takes four vertices and six indices, so five strips give 20 and 30.
        Assert.Equal(vertices / 4 * 6, mesh.IndexCount);
        if (count != 5)
            return;
        // Strip 1 is the top one; each overlaps the next by one unit; the bottom one starts at the rect's bottom edge.
        var v = mesh.Vertices;
        // With 1920 / 5 + 1 = 385, the first strip's top is 5 * 385 - 960 = 965, the fourth's is 2
        // * 385 - 960 = -190, and the fifth's lower edge is -960. Vertex 0 of a quad is at its top
        // and vertex 1 at its bottom.
        Assert.Equal(5 * (1920f / 5 + 1) - 960f, v[0].Position.Y, 0.01f);
        Assert.Equal(1920f / 5 + 1 - 960f, v[3 * 4].Position.Y - (1920f / 5 + 1), 0.01f);
        Assert.Equal(-960f, v[4 * 4 + 1].Position.Y, 0.01f);
        Assert.Equal([2, 3, 0, 2, 0, 1], mesh.Indices[..6].ToArray());
    }
}
