/*
 * Tests the input blocker that Cuting raises and lowers over the whole UI. Each test builds its
 * own UiRig, drives the static SetRaycast, and reads the outcome from clicks that reach a button,
 * from GetRaycast, from the log, or from BackProbe, which counts the back presses that get
 * through. Delays are tested by running frames, with rig.Frames turning seconds into a frame
 * count.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Input;
using Lintavo.Engine.Scene;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class CutingTests
{
    private const string ReleaseLine = "有地方没有设置遮挡";

    [Fact]
    public void RaisedBlockerCatchesClicksAndLoweringPassesThemAtOnce()
    {
        using var rig = new UiRig();
        var (_, clicks) = rig.Target("Play", Vector2.Zero);

        Cuting.SetRaycast(true);
        // This window point lies on the target placed at Vector2.Zero, as the second click proves
        // by being counted.
        rig.Host.Click(270, 480);
        Assert.Equal(0, clicks());
        Assert.True(Cuting.GetRaycast());

        Cuting.SetRaycast(false);
        rig.Host.Click(270, 480);
        Assert.Equal(1, clicks());
        Assert.False(Cuting.GetRaycast());
    }

    [Fact]
    public void ARaiseNobodyLowersIsReleasedTenSecondsAfterTheLastRaiseWithOneLogLine()
    {
        using var rig = new UiRig();
        Cuting.SetRaycast(true);
        rig.Host.RunFrames(rig.Frames(8));
        // The second raise comes 8 seconds after the first, and the check two frames short of 10
        // seconds later is about 18 seconds after the first. A release timed from the first raise
        // would already have happened.
        Cuting.SetRaycast(true);
        rig.Host.RunFrames(rig.Frames(10) - 2);
        Assert.True(Cuting.GetRaycast());
        Assert.DoesNotContain(rig.Log, l => l.Text == ReleaseLine);

        // Three frames lead from two before the ten-second mark to one past it.
        rig.Host.RunFrames(3);
        Assert.False(Cuting.GetRaycast());
        Assert.Single(rig.Log, l => l.Text == ReleaseLine && l.Level == LogLevel.Info);
    }

    [Fact]
    public void ALoweredBlockerIsLeftAloneByThePendingRelease()
    {
        using var rig = new UiRig();
        Cuting.SetRaycast(true);
        rig.Host.RunFrames(rig.Frames(3));
        Cuting.SetRaycast(false);
        // 3 + 8 = 11 seconds pass since the raise, so a release still pending would have left its
        // log line by now.
        rig.Host.RunFrames(rig.Frames(8));
        Assert.False(Cuting.GetRaycast());
        Assert.DoesNotContain(rig.Log, l => l.Text == ReleaseLine);
    }

    [Fact]
    public void OneLoweringReleasesItWhateverTheNumberOfRaises()
    {
        using var rig = new UiRig();
        Cuting.SetRaycast(true);
        Cuting.SetRaycast(true);
        // One lowering undoes two raises: the blocker is a flag, not a count.
        Cuting.SetRaycast(false);
        Assert.False(Cuting.GetRaycast());
    }

    [Fact]
    public void TheBackKeyIsIgnoredUnderTheBlockerAndTheSpinner()
    {
        using var rig = new UiRig();
        var probe = rig.Scene.CreateObject("Probe").AddComponent<BackProbe>();
        rig.Host.RunFrames(1);

        Cuting.SetRaycast(true);
        rig.Host.PressKey(Key.Escape);
        Cuting.SetRaycast(false);
        // The blocker is already lowered here, so this press meets the spinner alone.
        Waiting.SetWaiting(true);
        rig.Host.PressKey(Key.Escape);
        Assert.Equal(0, probe.Heard);

        Waiting.SetWaiting(false);
        rig.Host.PressKey(Key.Escape);
        Assert.Equal(1, probe.Heard);
    }

    [Fact]
    public void ASceneWithoutABlockerGetsAWorkingOneWithItsImage()
    {
        using var rig = new UiRig(overlays: false);
        rig.Scene.CreateObject("DialogManager").AddComponent<DialogManager>();
        var (_, clicks) = rig.Target("Play", Vector2.Zero);
        rig.Host.RunFrames(1);

        Cuting.SetRaycast(true);
        var made = Cuting.ins;
        Assert.NotNull(made);
        Assert.Equal("Cuting", made.Name);
        Assert.NotNull(made.cutImage);
        rig.Host.Click(270, 480);
        Assert.Equal(0, clicks());
        Cuting.SetRaycast(false);
        rig.Host.Click(270, 480);
        Assert.Equal(1, clicks());
    }

    private sealed class BackProbe : Component
    {
        public int Heard;

        protected override void OnUpdate()
        {
            // Counts updates that report a press, so the final 1 also shows that one press is
            // reported in a single update.
            if (BackKey.Pressed(Runtime.Input))
                Heard++;
        }
    }
}
