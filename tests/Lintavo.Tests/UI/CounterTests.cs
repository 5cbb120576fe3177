/*
 * Checks the NumberText counter and three number effects: the added-coins label, the odometer and
 * the score pop-up. For the counter, SetSpeed starts a count to a target over a number of frames,
 * or queues it while another count runs; SetNumber gives the number to settle on, and
 * SetStaticNumber shows one at once. The tests advance the host frame by frame and compare the
 * text after each step. The effects are timed in seconds instead, turned into frames by
 * rig.Frames. Each test owns a UiRig and disposes it at the end.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class CounterTests
{
    /// <summary>
    /// Runs a frame before the number is set, so the component has started by then. The number
    /// shown here is where the next count begins.
    /// </summary>
    private static NumberText Counter(UiRig rig, long shown, string pre = "", string back = "")
    {
        var go = rig.Scene.CreateUIObject("GoldText", rig.Screen);
        go.AddComponent<Label>();
        var counter = go.AddComponent<NumberText>();
        counter.preStr = pre;
        counter.backStr = back;
        rig.Host.RunFrames(1);
        counter.SetStaticNumber(shown);
        return counter;
    }

    /// <summary>The text after each of the next <paramref name="frames"/> frames.</summary>
    private static List<string> Run(UiRig rig, NumberText counter, int frames)
    {
        // Index 0 holds the text after the first frame, so frame n of a count is found at n - 1.
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            rig.Host.RunFrames(1);
            seen.Add(counter.GetText()!.Text);
        }
        return seen;
    }

    /// <summary>
    /// From 100 to 160 in 15 frames is 4 a frame: 104 after the first, 132 after the eighth, 160
    /// after the fifteenth.
    /// </summary>
    [Fact]
    public void ACountShowsItsSteppedValuesAndReportsOnceOnItsLastFrame()
    {
        using var rig = new UiRig(overlays: false);
        var counter = Counter(rig, 100, "x", " coins");
        var overAt = -1;
        counter.SetSpeed(160, 15);
        counter.SetNumber(160);
        var frame = 0;
        // The lambda captures the loop variable declared above, so it records the frame in which
        // it runs. The loop goes one frame past the end: a second report would turn 15 into 16.
        counter.changeOver = () => overAt = frame;
        var seen = new List<string>();
        for (frame = 1; frame <= 16; frame++)
        {
            rig.Host.RunFrames(1);
            seen.Add(counter.GetText()!.Text);
        }
        Assert.Equal(("x104 coins", "x132 coins", "x160 coins"), (seen[0], seen[7], seen[14]));
        Assert.Equal(15, overAt);
        Assert.Null(counter.changeOver);
        Assert.False(counter.InChange());
    }

    [Fact]
    public void ATargetQueuedDuringACountFollowsItAndOnlyTheLastEndReports()
    {
        using var rig = new UiRig(overlays: false);
        var counter = Counter(rig, 100);
        var over = 0;
        counter.SetSpeed(160, 15);
        counter.SetNumber(160);
        counter.changeOver = () => over++;
        Run(rig, counter, 5);
        // Ten frames of the first count are left, so this target is queued, and the next call
        // replaces it. After 160 the text goes to 164 (40 / 10 a frame), where the dropped target
        // of 180 would give 162.
        counter.SetSpeed(180, 10);
        counter.SetSpeed(200, 10);
        counter.SetNumber(200);
        var seen = Run(rig, counter, 25);
        Assert.Equal("160", seen[9]);
        Assert.Equal("164", seen[10]);
        Assert.Equal("200", seen[19]);
        // Reaching 160 with a target still waiting must not report; only the end at 200 does.
        Assert.Equal(1, over);
        Assert.Equal("200", seen[^1]);
    }

    /// <summary>
    /// Zero must not be taken for an empty queue. The list opens with frame 3 of the first count,
    /// so skipping one entry begins at its end, 80, from where 20 a frame leads to 0.
    /// </summary>
    [Fact]
    public void AQueuedTargetOfZeroIsCountedTo()
    {
        using var rig = new UiRig(overlays: false);
        var counter = Counter(rig, 50);
        counter.SetSpeed(80, 4);
        Run(rig, counter, 2);
        counter.SetSpeed(0, 4);
        counter.SetNumber(0);
        var seen = Run(rig, counter, 6);
        Assert.Equal(["80", "60", "40", "20", "0"], seen.Skip(1).Take(5));
    }

    [Fact]
    public void AfterSettlingOnTheFinalNumberTheNextCountStartsFromWhatIsShown()
    {
        using var rig = new UiRig(overlays: false);
        var counter = Counter(rig, 0);
        counter.SetSpeed(100, 15);
        counter.SetNumber(120);
        var seen = Run(rig, counter, 15);
        // SetNumber overrides the count's own target of 100 on the last frame. The next count
        // starts from the 120 shown, so its first step is 120 + 30 / 15 = 122; from 100 it would
        // show 103.
        Assert.Equal("120", seen[^1]);
        counter.SetSpeed(150, 15);
        seen = Run(rig, counter, 1);
        Assert.Equal("122", seen[0]);
    }

    /// <summary>
    /// The pairs cover the widest spans in both directions, numbers above 2 to the power 53 that a
    /// double cannot tell apart, and a change of sign.
    /// </summary>
    [Theory]
    [InlineData(0L, long.MaxValue, 3)]
    [InlineData(long.MaxValue, long.MinValue, 2)]
    [InlineData(9_007_199_254_740_993L, 9_007_199_254_740_999L, 6)]
    [InlineData(-5L, 7L, 4)]
    public void CountsAreExactForAny64BitPair(long from, long to, int frames)
    {
        using var rig = new UiRig(overlays: false);
        var counter = Counter(rig, from);
        counter.SetSpeed(to, frames);
        counter.SetNumber(to);
        var seen = Run(rig, counter, frames);
        for (var i = 1; i <= frames; i++)
        {
            // Int128 holds the span and its product with i, which overflow 64 bits. Division drops
            // the fraction toward zero: from the largest to the smallest long in 2 frames, the
            // first step is half of -(2^64 - 1), cut to -(2^63 - 1), and the text is 0.
            var expected = (long)(from + ((Int128)to - from) * i / frames);
            Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), seen[i - 1]);
        }
        Assert.Equal(to, long.Parse(seen[^1], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void CountingToTheShownValueChangesNothingAndKeepsTheCallbackForLater()
    {
        using var rig = new UiRig(overlays: false);
        var counter = Counter(rig, 70);
        var over = 0;
        counter.SetSpeed(70, 10);
        counter.changeOver = () => over++;
        // A marker that does not look like a number, so even a rewrite of the same 70 would be
        // noticed.
        counter.GetText()!.Text = "untouched";
        Run(rig, counter, 12);
        Assert.Equal("untouched", counter.GetText()!.Text);
        Assert.Equal(0, over);
        Assert.NotNull(counter.changeOver);
    }

    /// <summary>
    /// Zero frames must behave as one: the count still waits for the next frame and shows its
    /// target there, with no division by zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ACountOfOneFrameOrLessEndsInTheNextFrame(int frames)
    {
        using var rig = new UiRig(overlays: false);
        var counter = Counter(rig, 1);
        counter.SetSpeed(9, frames);
        counter.SetNumber(9);
        Assert.Equal("9", Run(rig, counter, 1)[0]);
    }

    [Fact]
    public void AStaticNumberStopsACountAtOnceWithoutReporting()
    {
        using var rig = new UiRig(overlays: false);
        var counter = Counter(rig, 0);
        var over = 0;
        counter.SetSpeed(100, 10);
        counter.changeOver = () => over++;
        Run(rig, counter, 3);
        counter.SetStaticNumber(500);
        // Read before another frame runs, so the text is written by the call itself. The two
        // frames after it show that the old count does not go on, and its callback stays silent.
        Assert.Equal("500", counter.GetText()!.Text);
        Assert.Equal(["500", "500"], Run(rig, counter, 2));
        Assert.Equal(0, over);
    }

    [Fact]
    public void CountingPausesWhileTheCounterIsHidden()
    {
        using var rig = new UiRig(overlays: false);
        var counter = Counter(rig, 0);
        counter.SetSpeed(10, 10);
        Run(rig, counter, 3);
        counter.GameObject.SetActive(false);
        // Twenty hidden frames are more than the seven still to go. The next visible frame shows
        // 4, the one after 3, so hidden frames are not counted.
        rig.Host.RunFrames(20);
        counter.GameObject.SetActive(true);
        Assert.Equal("4", Run(rig, counter, 1)[0]);
    }

    [Fact]
    public void TheAddedCoinsLabelDropsInAndIsGoneAfterOnePointSevenSeconds()
    {
        using var rig = new UiRig(overlays: false);
        var go = rig.Scene.CreateUIObject("AddNum", rig.Screen);
        var anim = go.AddComponent<AddnumAnim>();
        anim.canvasGroup = go.AddComponent<CanvasGroup>();
        var plate = rig.Scene.CreateUIObject("Plate", go.Transform);
        anim.numImage = plate.AddComponent<Image>();
        anim.numText = rig.Scene.CreateUIObject("Text", plate.Transform).AddComponent<Label>();
        // The group, image and label are assigned first, because this call writes the text and
        // puts the plate at DropFrom before a frame runs.
        anim.InitAddNum(25);
        Assert.Equal("25", anim.numText.Text);
        Assert.Equal(AddnumAnim.DropFrom, plate.RectTransform!.AnchoredPosition.Y);
        // The extra frame carries the clock past the end of the drop. The label is still fully
        // opaque then and has 1.5 more seconds to fade, which makes 1.7 in all.
        rig.Host.RunFrames(rig.Frames(0.2) + 1);
        Assert.Equal(0, plate.RectTransform.AnchoredPosition.Y, 0.01f);
        Assert.Equal(1, anim.canvasGroup.Alpha);
        rig.Host.RunFrames(rig.Frames(1.5) + 1);
        Assert.Equal(0, anim.canvasGroup.Alpha, 0.01f);
    }

    [Fact]
    public void TheOdometerRollsTheNewValueInOnThePlateNotShowing()
    {
        using var rig = new UiRig(overlays: false);
        var holder = rig.Scene.CreateUIObject("Num", rig.Screen);
        var change = holder.AddComponent<NumChange>();
        var move = rig.Scene.CreateUIObject("Move", holder.Transform);
        change.moveObj = move.RectTransform;
        change.image1 = rig.Scene.CreateUIObject("Plate1", move.Transform).AddComponent<Image>();
        change.image2 = rig.Scene.CreateUIObject("Plate2", move.Transform).AddComponent<Image>();
        change.image2.RectTransform!.AnchoredPosition = new Vector2(0, -45);
        change.numText1 = rig.Scene.CreateUIObject("T1", change.image1.Transform).AddComponent<Label>();
        change.numText2 = rig.Scene.CreateUIObject("T2", change.image2.Transform).AddComponent<Label>();

        change.ChangeAnim(3);
        Assert.Equal("3", change.numText2.Text);
        // Called with no frame after the first roll, so that roll is finished at once: the strip
        // stands at 45 and plate 1, now out of view, goes below plate 2 to -90 with the new value.
        var second = change.ChangeAnim(4)!;
        Assert.Equal(45, move.RectTransform!.AnchoredPosition.Y, 0.01f);
        Assert.Equal(-90, change.image1.RectTransform!.AnchoredPosition.Y, 0.01f);
        Assert.Equal("4", change.numText1.Text);
        rig.Host.RunFrames(rig.Frames(0.2) + 1);
        Assert.True(second.IsComplete);
        // With the strip at 90, plate 1 at -90 sits in the window at 0. Plate 2 moves on to -135,
        // which is 45 below the window, ready for the next value.
        Assert.Equal(90, move.RectTransform.AnchoredPosition.Y, 0.01f);
        Assert.Equal(-135, change.image2.RectTransform.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void TheScorePopUpPopsRisesFadesAndHidesItself()
    {
        using var rig = new UiRig(overlays: false);
        var go = rig.Scene.CreateUIObject("Score", rig.Screen);
        var score = go.AddComponent<UIAddScore>();
        score.showText = rig.Scene.CreateUIObject("Text", go.Transform).AddComponent<Label>();
        score.boomPar = rig.Scene.CreateUIObject("Boom", go.Transform).AddComponent<Lintavo.Engine.Animation.ParticleEmitter>();
        // Off, so that the emitter playing after SetShow proves that the call started it.
        score.boomPar.PlayOnEnable = false;
        score.SetShow("+30");
        Assert.True(score.boomPar.IsPlaying);
        rig.Host.RunFrames(rig.Frames(0.35));
        Assert.Equal(1.3f, score.showText.Transform.LocalScale.X, 0.02f);
        Assert.Equal(1, score.showText.Outline!.Value.Color.A, 0.02f);
        // The remaining stages add up to 1.15 seconds, and two spare frames let the pop-up hide
        // itself. By then the text has risen to 200, its outline has faded and the particles have
        // stopped.
        rig.Host.RunFrames(rig.Frames(0.15 + 0.25 + 0.75) + 2);
        Assert.False(score.Active);
        Assert.Equal(200, score.showText.RectTransform!.AnchoredPosition.Y, 0.5f);
        Assert.Equal(0, score.showText.Outline!.Value.Color.A);
        Assert.False(score.boomPar.IsPlaying);
    }
}
