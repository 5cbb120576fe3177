/*
 * Checks the other button behaviours: a two-state toggle, slides on and off the screen, a pop-out,
 * the watcher of the interactable flag, and several pressed looks. Each test builds its own
 * WidgetRig, and those with pointer input set the component's references first and then run a
 * frame, so that the resting state is known before the press. Input goes to (0, 0), where the
 * buttons are centred, and a short wait lets the animation end before the checks.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

public class ButtonVariantTests
{
    /// <summary>
    /// Builds a toggle that starts at index 1. With two slots, index 0 is empty and index 1 has a
    /// sprite; another count gives a single sprite, the case in which the toggle must refuse to
    /// flip.
    /// </summary>
    private static (WidgetRig w, ButtonChange toggle, List<int> reported) Toggle(int sprites = 2)
    {
        var w = new WidgetRig();
        var img = w.Image("Toggle", null, 0, 0, 100, 100);
        var toggle = img.AddComponent<ButtonChange>();
        toggle.targetImage = img;
        toggle.changeSprite = sprites == 2 ? [null, WidgetRig.Sprite(8, 8)] : [WidgetRig.Sprite(8, 8)];
        var reported = new List<int>();
        toggle.changeValue = reported.Add;
        w.Frames(1);
        return (w, toggle, reported);
    }

    [Fact]
    public void Flipping_the_toggle_reports_each_new_state_and_fades_the_image_out_for_an_empty_slot()
    {
        var (w, toggle, reported) = Toggle();
        // The first flip goes from 1 to 0, the empty slot, so the image fades to alpha 0; the
        // second goes back to 1 and shows it again.
        toggle.ChangeImage();
        w.Seconds(0.5);
        Assert.Equal(0, toggle.changeIdx);
        Assert.Equal(0f, toggle.targetImage!.Color.A, 3);
        toggle.ChangeImage();
        w.Seconds(0.5);
        Assert.Equal([0, 1], reported);
        Assert.Equal(1f, toggle.targetImage.Color.A, 3);
    }

    [Fact]
    public void Showing_a_value_does_not_report_it_but_the_mirrored_toggle_reports_its_own()
    {
        var (w, toggle, reported) = Toggle();
        var other = w.Rect("Other", null, 200, 0, 100, 100).AddComponent<ButtonChange>();
        var mirrored = new List<int>();
        other.changeValue = mirrored.Add;
        toggle.offButton = other;
        // Sets the state without calling this toggle's own changeValue, but passes it on to
        // offButton, which does report. The other toggle has no image or sprites assigned, so
        // mirroring must work without them.
        toggle.SetChangeValue(0);
        Assert.Empty(reported);
        Assert.Equal([0], mirrored);
        Assert.Equal(0, other.changeIdx);
    }

    [Fact]
    public void A_toggle_without_exactly_two_sprites_never_flips()
    {
        var (_, toggle, reported) = Toggle(sprites: 1);
        toggle.ChangeImage();
        Assert.Equal(1, toggle.changeIdx);
        Assert.Empty(reported);
    }

    [Fact]
    public void Resume_on_a_control_never_moved_jumps_off_screen_and_slides_home()
    {
        var w = new WidgetRig();
        var go = w.Rect("Side", null, 100, 50, 80, 80);
        var move = go.AddComponent<ButtonMoveAnim>();
        var home = go.Transform.LocalPosition;
        move.InitMove(ButtonMoveAnim.MoveKind.LEFT, 250, false);
        move.ResumeMove(ButtonMoveAnim.MoveKind.LEFT, 250, 0.5f, 0);
        // Read before a frame has run: the jump of 250 to the left is immediate, and only the way
        // home takes the half second.
        Assert.Equal(home.X - 250, go.Transform.LocalPosition.X, 3);
        w.Seconds(0.6);
        Assert.Equal(home, go.Transform.LocalPosition);
        // Already set up: the later call keeps the first side and distance.
        move.SetMove(ButtonMoveAnim.MoveKind.UP, 350, 0.5f, 0.2f);
        // The 0.2 delay and 0.5 slide end at 0.7 seconds. The control stops 250 to the left and
        // not 350 up, so only the timing of the later call was used.
        w.Seconds(0.8);
        Assert.Equal(home - new Vector3(250, 0, 0), go.Transform.LocalPosition);
        Assert.True(move.blnIsMove);
    }

    [Fact]
    public void Pop_out_without_a_pop_in_grows_then_vanishes_after_its_delay()
    {
        var w = new WidgetRig();
        var go = w.Rect("Pop", null, 0, 0, 80, 80);
        var pop = go.AddComponent<ButtonAnim>();
        pop.PlayMoveOut(0.5f);
        // Stops just short of the 0.5 delay, when the scale must still be untouched.
        w.Seconds(0.45);
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);
        var peak = 0f;
        // Follows the next 24 frames one by one, as the growth to 1.2 is over before the scale
        // reaches 0.
        for (var i = 0; i < 24; i++)
        {
            w.Frames(1);
            peak = MathF.Max(peak, go.Transform.LocalScale.X);
        }
        Assert.Equal(1.2f, peak, 2);
        Assert.Equal(0f, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_watcher_reports_each_change_of_the_interactable_flag_to_the_standard_button()
    {
        var w = new WidgetRig();
        var img = w.Image("Btn", null, 0, 0, 200, 100, WidgetRig.Sprite(4, 4));
        img.Color = Color.White;
        var button = img.AddComponent<Button>();
        button.ColorTint = false;
        img.AddComponent<ButtonUpdate>();
        img.AddComponent<ButtonAnimalEvent>().isGray = true;
        // Lets the watcher see the flag as true before it changes, so the next line is a change it
        // can report.
        w.Frames(2);
        button.Interactable = false;
        w.Seconds(0.4);
        // The grey of white is 0.299 + 0.587 + 0.114 = 1, so red stays at 1; the half-bright look
        // would give 0.5.
        Assert.Equal(1f, img.Color.R, 3);
        // Overwrites the colour so that the second report leaves a trace: white can only return if
        // the component puts back the colour it recorded at the start.
        img.Color = new Color(1, 0, 0);
        w.Frames(1);
        button.Interactable = true;
        w.Seconds(0.4);
        Assert.Equal(Color.White, img.Color);
    }

    /// <summary>
    /// The height goes to 0.85 while the width stays at 1, and a full press reports just the two
    /// codes, with no click among them.
    /// </summary>
    [Fact]
    public void Squash_button_reports_its_codes_and_squashes_only_vertically()
    {
        var w = new WidgetRig();
        var img = w.Image("Btn", null, 0, 0, 200, 100, WidgetRig.Sprite(4, 4));
        img.AddComponent<Button>();
        var squash = img.AddComponent<ButtonAnimal2>();
        squash.rectBtn = img.RectTransform;
        var codes = new List<string>();
        squash.onButtonChanges = codes.Add;
        w.Frames(1);
        w.Down(0, 0);
        w.Seconds(0.3);
        Assert.Equal(new Vector3(1, 0.85f, 1), Round(img.Transform.LocalScale));
        w.Up(0, 0);
        w.Seconds(0.3);
        Assert.Equal(["onButtonDown", "onButtonUp"], codes);
        Assert.Equal(Vector3.One, Round(img.Transform.LocalScale));
    }

    [Fact]
    public void A_target_button_without_colour_tint_neither_moves_nor_swaps_its_sprite()
    {
        var w = new WidgetRig();
        var normal = WidgetRig.Sprite(4, 4);
        var img = w.Image("Btn", null, 0, 0, 200, 100, normal);
        var button = img.AddComponent<Button>();
        button.ColorTint = false;
        var target = img.AddComponent<UITargetButton>();
        target.pressSprite = WidgetRig.Sprite(2, 2);
        w.Frames(1);
        var rest = img.Transform.LocalPosition;
        w.Down(0, 0);
        w.Seconds(0.1);
        Assert.Equal(rest, img.Transform.LocalPosition);
        Assert.Same(normal, img.Sprite);
        // Switched on while the button is still held. The release and fresh press that follow must
        // then sink it by 15 and swap the sprite, so the flag is read at each press and not once
        // at load.
        button.ColorTint = true;
        w.Up(0, 0);
        w.Frames(1);
        w.Down(0, 0);
        w.Seconds(0.1);
        Assert.Equal(rest.Y - 15, img.Transform.LocalPosition.Y, 3);
        Assert.Same(target.pressSprite, img.Sprite);
    }

    [Fact]
    public void The_push_button_sinks_while_pressed_and_comes_back_on_release()
    {
        var w = new WidgetRig();
        var img = w.Image("Btn", null, 0, 0, 200, 100, WidgetRig.Sprite(4, 4));
        img.AddComponent<Button>();
        var push = img.AddComponent<ButtonAnim1>();
        push.rectBtn = img.RectTransform;
        w.Frames(1);
        var rest = img.Transform.LocalPosition;
        w.Down(0, 0);
        w.Seconds(0.3);
        Assert.Equal(rest.Y - 15, img.Transform.LocalPosition.Y, 3);
        // The button has sunk by 15, so this releases at its new centre.
        w.Up(0, -15);
        w.Seconds(0.3);
        Assert.Equal(rest, img.Transform.LocalPosition);
    }

    [Fact]
    public void The_big_button_and_the_sprite_swap_show_their_pressed_pictures_only_while_held()
    {
        var w = new WidgetRig();
        var up = WidgetRig.Sprite(4, 4);
        var down = WidgetRig.Sprite(2, 2);
        var img = w.Image("Btn", null, 0, 0, 300, 150, up);
        img.AddComponent<Button>();
        var big = img.AddComponent<ButtonAnimBigBtn>();
        big.btnImage = img;
        big.pointUpImage = up;
        big.pointDonwImage = down;
        var face = w.Rect("Face", img.Transform, 0, 0, 200, 100);
        var light = w.Rect("Light", img.Transform, 0, 0, 50, 50);
        big.changeObj = face;
        big.lightObj = light;
        w.Frames(1);
        w.Down(0, 0);
        // A single frame is enough for the whole pressed look: the sprite, the face 5 lower at 0.9
        // of its size, and the light switched off. None of it is animated.
        w.Frames(1);
        Assert.Same(down, img.Sprite);
        Assert.Equal(new Vector2(0, -5), face.RectTransform!.AnchoredPosition);
        Assert.Equal(0.9f, face.Transform.LocalScale.X, 3);
        Assert.False(light.ActiveSelf);
        w.Up(0, 0);
        w.Frames(1);
        Assert.Same(up, img.Sprite);
        Assert.Equal(Vector2.Zero, face.RectTransform.AnchoredPosition);
        Assert.True(light.ActiveSelf);
    }

    /// <summary>
    /// Rounds to three decimals so that an animated scale ending a hair off its goal still equals
    /// the expected vector, which is compared exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
