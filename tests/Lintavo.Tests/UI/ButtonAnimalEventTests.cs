/*
 * Checks how ButtonAnimalEvent shrinks, recolours and reports a button as it is pressed, released,
 * disabled or reset. Most tests start from Rig, which builds a 300 by 120 button, records the
 * reported codes in order and runs one frame so the component has taken its resting look. The
 * tests then send pointer input and wait about 0.3 seconds before reading scale and colour,
 * because both are animated. Tests that need other graphics or a disabled button in place before
 * that first frame build their own.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

public class ButtonAnimalEventTests
{
    /// <summary>
    /// The channels all differ, so a mix-up shows. Pressed is 0.8 of this (0.4, 0.8, 0.2) and
    /// disabled is half of it (0.25, 0.5, 0.125).
    /// </summary>
    private static readonly Color Face = new(0.5f, 1f, 0.25f);

    private sealed class Rig
    {
        public readonly WidgetRig W = new();
        public readonly Image Image;
        public readonly Button Button;
        public readonly ButtonAnimalEvent Anim;
        public readonly List<string> Codes = [];

        /// <summary>
        /// The order matters: the face colour and both options are set before the single frame at
        /// the end, in which the component records its resting colours. ColorTint is off so that
        /// the colours checked come from Anim alone.
        /// </summary>
        public Rig(bool changeColor = true, bool isGray = false)
        {
            Image = W.Image("Btn", null, 0, 0, 300, 120, WidgetRig.Sprite(4, 4));
            Image.Color = Face;
            Button = Image.AddComponent<Button>();
            Button.ColorTint = false;
            Anim = Image.AddComponent<ButtonAnimalEvent>();
            Anim.changeColor = changeColor;
            Anim.isGray = isGray;
            Anim.onTouchEvent = Codes.Add;
            W.Frames(1);
        }

        public float ScaleX => Image.Transform.LocalScale.X;
    }

    [Fact]
    public void Press_shrinks_and_darkens_then_release_inside_clicks_and_the_exit_after_it_restores_the_rest_look()
    {
        var r = new Rig();
        r.W.Down(0, 0);
        r.W.Seconds(0.3);
        Assert.Equal(0.9f, r.ScaleX, 3);
        Assert.Equal(new Color(0.4f, 0.8f, 0.2f, 1f), r.Image.Color);
        Assert.True(r.Anim.InTouch);

        // The pointer stays on the button, yet an exit follows the click, and it is after this
        // exit that the rest look is back.
        r.W.Up(0, 0);
        r.W.Seconds(0.3);
        Assert.Equal(["onButtonDown", "onButtonUp", "onButtonClick", "onButtonExit"], r.Codes);
        Assert.Equal(1f, r.ScaleX, 3);
        Assert.Equal(Face, r.Image.Color);
        Assert.False(r.Anim.InTouch);
    }

    [Fact]
    public void Release_outside_reports_exit_and_release_without_click_and_comes_back_to_rest()
    {
        var r = new Rig();
        r.W.Down(0, 0);
        r.W.Frames(2);
        // A y of 400 lies well outside the 120 high button, so the exit is reported before the
        // release and no click follows.
        r.W.Move(0, 400);
        r.W.Frames(2);
        r.W.Up(0, 400);
        r.W.Seconds(0.3);
        Assert.Equal(["onButtonDown", "onButtonExit", "onButtonUp"], r.Codes);
        Assert.Equal(1f, r.ScaleX, 3);
        Assert.Equal(Face, r.Image.Color);
    }

    [Fact]
    public void A_button_that_is_not_interactable_raises_nothing_and_keeps_its_touch_flag()
    {
        var r = new Rig();
        r.Button.Interactable = false;
        // Set by hand because a press cannot set it here; a release that was handled would clear
        // it again.
        r.Anim.InTouch = true;
        r.W.Down(0, 0);
        r.W.Frames(2);
        r.W.Up(0, 0);
        r.W.Frames(2);
        Assert.Empty(r.Codes);
        Assert.True(r.Anim.InTouch);
    }

    /// <summary>
    /// Only the colour is switched off: the button still shrinks to 0.9, which shows that the press
    /// itself arrived.
    /// </summary>
    [Fact]
    public void With_colour_changes_off_no_touch_changes_a_colour()
    {
        var r = new Rig(changeColor: false);
        r.W.Down(0, 0);
        r.W.Seconds(0.3);
        Assert.Equal(Face, r.Image.Color);
        Assert.Equal(0.9f, r.ScaleX, 3);
    }

    /// <summary>
    /// For grey the face gives 0.1495 + 0.587 + 0.0285 = 0.765 in each channel. The false row never
    /// reads its luma, since the expected colour there is the face at half brightness.
    /// </summary>
    [Theory]
    [InlineData(true, 0.299f * 0.5f + 0.587f + 0.114f * 0.25f)]
    [InlineData(false, -1f)]
    public void The_disabled_look_is_luma_grey_or_half_bright_and_opaque(bool gray, float luma)
    {
        var r = new Rig(isGray: gray);
        // Calls the handler directly, so the look changes while the Button's own flag stays as it
        // was.
        r.Anim.OnInteractableChange(false);
        r.W.Seconds(0.3);
        var expected = gray ? new Color(luma, luma, luma, 1f) : new Color(0.25f, 0.5f, 0.125f, 1f);
        Assert.Equal(expected.R, r.Image.Color.R, 3);
        Assert.Equal(expected.G, r.Image.Color.G, 3);
        Assert.Equal(expected.B, r.Image.Color.B, 3);
        r.Anim.OnInteractableChange(true);
        r.W.Seconds(0.3);
        Assert.Equal(Face, r.Image.Color);
    }

    [Fact]
    public void Loading_drops_plain_images_without_sprite_and_disabled_graphics_and_records_outlines()
    {
        var w = new WidgetRig();
        var img = w.Image("Btn", null, 0, 0, 300, 120, WidgetRig.Sprite(4, 4));
        img.AddComponent<Button>();
        var bare = w.Image("Bare", img.Transform, 0, 0, 10, 10);
        var off = w.Image("Off", img.Transform, 0, 0, 10, 10, WidgetRig.Sprite(2, 2));
        off.Enabled = false;
        var text = w.Rect("Label", img.Transform, 0, 0, 100, 40).AddComponent<Label>();
        text.Outline = new TextEffect(Color.Red, Vector2.One);
        var anim = img.AddComponent<ButtonAnimalEvent>();
        // Assigned before the first frame, because the list is filtered while the component loads.
        // The bare image goes for want of a sprite and the other for being disabled, while the
        // label stays although it has no sprite; listColor then holds one entry for each graphic
        // kept.
        anim.listGraphic = [img, bare, off, text];
        w.Frames(1);
        Assert.Equal([img, text], anim.listGraphic.ToArray());
        Assert.Equal(2, anim.listColor.Count);
        Assert.Equal(Color.Red, anim.dicOutlineColor["Label"]);
    }

    [Fact]
    public void A_button_disabled_from_the_start_shows_its_disabled_look()
    {
        var w = new WidgetRig();
        var img = w.Image("Btn", null, 0, 0, 300, 120, WidgetRig.Sprite(4, 4));
        img.Color = Face;
        var button = img.AddComponent<Button>();
        button.ColorTint = false;
        // Off before the component is added, so there is no later change to react to; the disabled
        // look must come from the state found at load.
        button.Interactable = false;
        img.AddComponent<ButtonAnimalEvent>();
        w.Seconds(0.4);
        Assert.Equal(new Color(0.25f, 0.5f, 0.125f, 1f), img.Color);
    }

    [Fact]
    public void Reset_puts_the_rest_look_back_at_once()
    {
        var r = new Rig();
        r.W.Down(0, 0);
        r.W.Seconds(0.3);
        // The pointer is still down and no frame runs before the checks, so Reset has to set
        // scale, colour and touch flag directly and not animate them.
        r.Anim.ResetButton();
        Assert.Equal(1f, r.ScaleX, 3);
        Assert.Equal(Face, r.Image.Color);
        Assert.False(r.Anim.InTouch);
    }
}
