/*
 * Checks the timing of the animations that draw the player's eye: quick and slow pulses, a wobble,
 * a title bar slide, a drift and the path of a fly-in. Each animation test puts a component on a
 * rig object, advances the rig's clock by Frames or Seconds, and reads scale or position at chosen
 * moments. CountPulses and PeakY step one frame at a time because a peak between two longer waits
 * would be missed. Where a field must be set before the component is enabled, the object is
 * switched off before AddComponent and on again afterwards.
 */
using System.Numerics;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

public class AttentionTests
{
    // Counts pulses by watching the scale pass 1.19 on its way up.
    private static int CountPulses(WidgetRig w, Lintavo.Engine.Scene.Transform t, double seconds)
    {
        var pulses = 0;
        // Only the step from below to above counts, so a pulse that stays over 1.19 for several
        // frames is one. The flag starts false in each call, so a window should not open in the
        // middle of a pulse.
        var above = false;
        // Takes 60 frames as one second; 3.5 seconds are 210 frames.
        for (var f = 0; f < seconds * 60; f++)
        {
            w.Frames(1);
            var now = t.LocalScale.X > 1.19f;
            if (now && !above)
                pulses++;
            above = now;
        }
        return pulses;
    }

    /// <summary>
    /// The three windows end at 0.95, 1.45 and 3.9 seconds. The first pulse falls just after one
    /// second and the second a wait of 2 later, and by the end the scale is back at 1.
    /// </summary>
    [Fact]
    public void Without_a_watched_button_the_quick_pulse_comes_after_a_second_then_every_wait()
    {
        var w = new WidgetRig();
        var go = w.Rect("Gift", null, 0, 0, 100, 100);
        go.AddComponent<PlayAnim2>().waitTime = 2;
        Assert.Equal(0, CountPulses(w, go.Transform, 0.95));
        Assert.Equal(1, CountPulses(w, go.Transform, 0.5));
        Assert.Equal(1, CountPulses(w, go.Transform, 2.45));
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_held_button_holds_the_pulse_back_until_the_first_check_after_its_release()
    {
        var w = new WidgetRig();
        var img = w.Image("Btn", null, 0, 0, 200, 100, WidgetRig.Sprite(4, 4));
        img.AddComponent<Button>();
        var anim = img.AddComponent<ButtonAnimalEvent>();
        var pulse = w.Rect("Pulse", null, 0, 300, 100, 100).AddComponent<PlayAnim2>();
        pulse.btnControlEvent = anim;
        pulse.waitTime = 3;
        w.Frames(1);
        w.Down(0, 0);
        // Ten seconds cover several waits of 3, and the held button has to suppress the pulse at
        // each of them.
        Assert.Equal(0, CountPulses(w, pulse.Transform, 10));
        Assert.True(anim.InTouch);
        // Moves off the 100 high button before letting go, so the hold ends with a release outside
        // it.
        w.Move(0, 600);
        w.Up(0, 600);
        // The window is half a second longer than the wait, so a check is sure to fall inside it.
        Assert.Equal(1, CountPulses(w, pulse.Transform, 3.5));
    }

    [Fact]
    public void The_slow_pulse_runs_in_two_second_steps_round_an_eight_second_period()
    {
        var w = new WidgetRig();
        var go = w.Rect("Play", null, 0, 0, 100, 100);
        go.AddComponent<PlayAnim>();
        // The extra 0.01 carries the clock past the end of the two-second step.
        w.Seconds(2.01);
        Assert.Equal(1.1f, go.Transform.LocalScale.X, 2);
        w.Seconds(2);
        Assert.Equal(0.9f, go.Transform.LocalScale.X, 2);
        // Eight seconds are one full period, so the scale must be back at the same 0.9. Switching
        // the object off then freezes it there and does not reset it to 1.
        w.Seconds(8);
        Assert.Equal(0.9f, go.Transform.LocalScale.X, 2);
        go.SetActive(false);
        w.Seconds(1);
        Assert.Equal(0.9f, go.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void The_tip_wobble_restarts_from_its_first_step_when_enabled_again()
    {
        var w = new WidgetRig();
        var go = w.Rect("Tip", null, 0, 0, 100, 100);
        go.AddComponent<TipAnimations>();
        Assert.Equal(1.6f, PeakY(w, go), 2);
        // Leaves the wobble partway through. The scale is then set back by hand while the object
        // is off, so the second peak of 1.6 can only come from a restart at the first step.
        w.Seconds(0.4);
        go.SetActive(false);
        go.Transform.LocalScale = Vector3.One;
        go.SetActive(true);
        Assert.Equal(1.6f, PeakY(w, go), 2);
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);
    }

    // The highest vertical scale over the first step and a half of the wobble.
    private static float PeakY(WidgetRig w, Lintavo.Engine.Scene.GameObject go)
    {
        // Ten frames are a sixth of a second at 60 frames a second, and the maximum is kept
        // because the peak may have passed by the last of them.
        var peak = 0f;
        for (var f = 0; f < 10; f++)
        {
            w.Frames(1);
            peak = MathF.Max(peak, go.Transform.LocalScale.Y);
        }
        return peak;
    }

    [Theory]
    [InlineData(-1, -400)]
    [InlineData(2, 800)]
    [InlineData(0, 0)]
    public void The_title_bar_slide_starts_path_steps_of_400_away_and_ends_home_in_a_second(int path, float offset)
    {
        var w = new WidgetRig();
        var go = w.Rect("Coins", null, 100, 0, 100, 100);
        // Switched off first so that path is set before the slide is enabled; a path of -1 starts
        // 400 to the left, 2 starts 800 to the right.
        go.SetActive(false);
        var slide = go.AddComponent<TopButtonIn>();
        slide.path = path;
        var home = go.RectTransform!.AnchoredPosition.X;
        go.SetActive(true);
        // No frame has run yet, so the jump to the start has to happen while the object is being
        // enabled.
        Assert.Equal(home + offset, go.RectTransform.AnchoredPosition.X, 3);
        w.Seconds(1.02);
        Assert.Equal(home, go.RectTransform.AnchoredPosition.X, 3);
    }

    [Fact]
    public void The_drift_goes_out_and_back_and_a_zero_offset_stays_put()
    {
        var w = new WidgetRig();
        var target = w.Rect("Hand", null, 0, 0, 50, 50).RectTransform!;
        var home = target.LocalPosition;
        var holder = w.Rect("Drift", null, 0, 0, 10, 10);
        // The drift sits on its own holder and moves another object, so switching the holder off
        // and on restarts it without touching the target.
        holder.SetActive(false);
        var drift = holder.AddComponent<UIAnimations>();
        drift.target = target;
        drift.targetPoint = new Vector3(0, 40, 0);
        drift.delayTime = 0.5f;
        holder.SetActive(true);
        // The checks fall at the end of the delay (0.5), of the way out (1.5) and of the way back
        // (2.5). One decimal leaves room for a sample that is slightly off the turning point.
        w.Seconds(0.5);
        Assert.Equal(home.Y, target.LocalPosition.Y, 1);
        w.Seconds(1);
        Assert.Equal(home.Y + 40, target.LocalPosition.Y, 1);
        w.Seconds(1);
        Assert.Equal(home.Y, target.LocalPosition.Y, 1);

        drift.targetPoint = Vector3.Zero;
        holder.SetActive(false);
        holder.SetActive(true);
        // By 1.3 seconds the delay is over and the outward leg would be under way, so a target
        // exactly at home shows that the zero offset moved nothing.
        w.Seconds(1.3);
        Assert.Equal(home, target.LocalPosition);
    }

    [Fact]
    public void The_prototype_fly_in_comes_from_far_left_and_ends_on_its_slot()
    {
        var path = TestGame.FlyPath(220, 0, 7);
        Assert.Equal(new Vector3(-2000, 0, 0), path[0]);
        Assert.Equal(new Vector3(-240, 0, 0), path[1]);
        Assert.Equal(0f, path[^1].X, 3);
        Assert.Equal(220f, path[^1].Y, 3);
        // 180 to 450 degrees in ten-degree steps: 26 points on the circle before the goal.
        Assert.Equal(2 + 26 + 1, path.Count);
        // From 180 degrees at index 1, ten degrees a step put index 10 near 270, so the path must
        // go under the centre before it climbs to its slot at y 220.
        Assert.True(path[10].Y < 0);
    }
}
