/*
 * Checks how the canvas's stack arranges its children, using sibling order as the measure: a later
 * sibling is drawn above and gets a tap first. Objects are created inactive, registered in a band
 * and then activated, which is what counts as opening and brings them to the top of their band.
 * The tests read the resulting order by name, ask the stack which of several objects is on top,
 * and send a tap through to confirm it.
 */
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

/// <summary>The canvas's stack: bands in order, the child opened last on top of its band, whatever the build order.</summary>
[Collection(UiCollection.Name)]
public sealed class ScreenStackTests : IDisposable
{
    /// <summary>
    /// Built without overlays, so the canvas starts with only its Screen child and the tests can
    /// compare the complete list of names. xUnit creates the class anew for each test, so no order
    /// carries over.
    /// </summary>
    private readonly UiRig _rig = new(overlays: false);
    private readonly ScreenStack _stack;

    public ScreenStackTests()
    {
        _stack = _rig.Canvas.GameObject.AddComponent<ScreenStack>();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A full-size object with an Image, so that it covers the canvas and can catch a tap anywhere.
    /// It starts inactive unless told otherwise, and a null parent means the canvas.
    /// </summary>
    private GameObject Child(string name, bool active = false, Transform? parent = null)
    {
        var go = _rig.Scene.CreateUIObject(name, parent ?? _rig.Canvas);
        go.RectTransform!.StretchToParent();
        go.AddComponent<Image>();
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// Names of the canvas's direct children from back to front; nested objects such as the popup
    /// do not appear.
    /// </summary>
    private string Order() => string.Join(" ", _rig.Canvas.Children.Select(c => c.GameObject.Name));

    [Fact]
    public void Bands_keep_their_order_whatever_was_built_first_and_the_dialog_opened_last_is_on_top()
    {
        // Built in the "wrong" order: the blocker and the spinner before the dialogs, a screen after everything.
        var blocker = Child("Blocker", active: true);
        _stack.Register(blocker.Transform, ScreenStack.Band.Blocker);
        var spinner = Child("Spinner", active: true);
        _stack.Register(spinner.Transform, ScreenStack.Band.Spinner);
        var shop = Child("Shop");
        var settings = Child("Settings");
        _stack.RegisterAll([shop.Transform, settings.Transform], ScreenStack.Band.Dialog);
        // The dialog box's popup is a child of an always active holder: the holder moves.
        var box = Child("Dialogs", active: true);
        var popup = Child("Dialog", parent: box.Transform);
        _stack.Register(popup.Transform, ScreenStack.Band.Dialog);
        Child("Late", active: true);
        _rig.Host.RunFrames(1);
        // Unregistered children lie below the bands, so Late moves down beside Screen although it
        // was built last. Of the two registered together, Shop, listed first, lies above Settings.
        Assert.Equal("Screen Late Settings Shop Dialogs Spinner Blocker", Order());

        shop.SetActive(true);
        // The move happens inside SetActive, with no frame in between. Shop passes Dialogs but
        // stays under Spinner, because opening reorders only within a band.
        Assert.Equal("Screen Late Settings Dialogs Shop Spinner Blocker", Order());
        popup.SetActive(true);
        Assert.Equal("Screen Late Settings Shop Dialogs Spinner Blocker", Order());
        Assert.True(_stack.IsAbove(popup.Transform, shop.Transform));
        // The candidates may be nested or inactive: popup is compared through the place of its
        // holder, and Settings is still closed here.
        Assert.Same(popup.RectTransform, _stack.Top([shop.RectTransform, settings.RectTransform, popup.RectTransform]));

        // Closing the box and opening settings: settings is now the top; reopening the shop puts it back on top.
        popup.SetActive(false);
        settings.SetActive(true);
        Assert.Same(settings.RectTransform, _stack.Top([shop.RectTransform, settings.RectTransform, popup.RectTransform]));
        shop.SetActive(false);
        shop.SetActive(true);
        Assert.Same(shop.RectTransform, _stack.Top([shop.RectTransform, settings.RectTransform, popup.RectTransform]));
        // After the reopenings Blocker is still last and Spinner just before it, so no dialog has
        // climbed out of its band.
        Assert.Equal("Spinner", _rig.Canvas.Children[^2].GameObject.Name);
    }

    [Fact]
    public void A_tap_reaches_the_dialog_opened_last_not_the_one_under_it()
    {
        var first = Child("First");
        var second = Child("Second");
        var hits = new List<string>();
        foreach (var go in new[] { first, second })
        {
            var button = go.AddComponent<Button>();
            button.OnClick.AddListener(() => hits.Add(go.Name));
        }
        _stack.RegisterAll([first.Transform, second.Transform], ScreenStack.Band.Dialog);
        second.SetActive(true);
        // First was built earlier and would lie under Second; only its later opening puts it on
        // top, where the tap at the window's centre finds it.
        first.SetActive(true);
        _rig.Host.RunFrames(1);
        _rig.Host.Click(270, 480);
        _rig.Host.RunFrames(1);
        Assert.Equal(["First"], hits);
    }

    [Fact]
    public void An_object_off_the_canvas_is_refused_with_a_warning_and_a_second_registration_changes_nothing()
    {
        // Created with no parent given, so it lies outside the canvas; registering it logs a
        // warning and does not throw.
        var other = _rig.Scene.CreateUIObject("Elsewhere");
        _stack.Register(other.Transform, ScreenStack.Band.Dialog);
        Assert.Contains(_rig.Log, l => l.Text.Contains("'Elsewhere' is not on this canvas"));
        var dialog = Child("Dialog");
        _stack.Register(dialog.Transform, ScreenStack.Band.Dialog);
        _stack.Register(dialog.Transform, ScreenStack.Band.Dialog);
        // One StackEntry after two registrations: a duplicate would make a single activation count
        // twice.
        Assert.Single(dialog.GetComponents<StackEntry>());
        // A child holding openers of two bands lies in the higher one.
        _stack.Register(Child("Coach", parent: dialog.Transform).Transform, ScreenStack.Band.Coach);
        Assert.Equal(ScreenStack.Band.Coach, _stack.BandOf(dialog.Transform));
    }
}
