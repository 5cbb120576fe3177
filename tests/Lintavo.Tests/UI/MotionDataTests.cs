/*
 * Plays popups, the dialog box, the cut scene and the waiting spinner with motion clips from the
 * shipped art bundle. ShippedArt opens the bundle, and each test passes it to its UiRig before it
 * looks up a clip. The tests check that the component holds the very same clip object as the
 * bundle, then run frames worked out from the clip's length or event times and compare callbacks
 * and poses. A clip whose name, event or timing changes in the bundle can therefore fail them.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

/// <summary>The shipped art bundle, opened once for the tests that play its motion clips.</summary>
public sealed class ShippedArt : IDisposable
{
    /// <summary>
    /// The path starts at the test binaries' folder, not at the working directory, so the bundle
    /// has to be copied there by the build.
    /// </summary>
    public AssetBundle Bundle { get; } =
        AssetBundle.LoadFromFile(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", ABResManager.ArtBundle))!;

    /// <summary>
    /// xUnit disposes a class fixture after the last test of the class. A test must not unload the
    /// bundle itself, since later ones still play its clips.
    /// </summary>
    public void Dispose() => Bundle.Unload(true);
}

/// <summary>The toolkit's screens play the art bundle's motion clips and hear every event those clips raise.</summary>
[Collection(UiCollection.Name)]
public sealed class MotionDataTests(ShippedArt art) : IClassFixture<ShippedArt>
{
    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a misnamed clip fails here and
    /// not in a later comparison.
    /// </summary>
    private static AnimationClip BundleClip(string asset, string name) => MotionClips.Load(asset).Single(c => c.Name == name);

    private static float EventTime(AnimationClip clip, string name) => clip.Events.Single(e => e.Name == name).Time;

    /// <summary>
    /// The list is taken from the enum, so a new member is tested at once and needs its own pair of
    /// clips.
    /// </summary>
    public static TheoryData<DialogFrame.MoveTpye> MoveTypes => new(Enum.GetValues<DialogFrame.MoveTpye>());

    [Theory]
    [MemberData(nameof(MoveTypes))]
    public void APopupMovesByTheBundlesClipsAndTheirOverEventEndsOpenAndClose(DialogFrame.MoveTpye type)
    {
        using var rig = new UiRig(overlays: false, art: art.Bundle);
        var go = rig.Scene.CreateUIObject("Popup", rig.Screen);
        go.RectTransform!.SizeDelta = new Vector2(600, 400);
        go.AddComponent<Image>();
        var frame = DialogFrame.Attach(go, autoOpen: false);
        var ends = new List<string>();
        frame.open = () => ends.Add("open");
        frame.close = () => ends.Add("close");
        // The clip name is the prefix plus the enum's number: a type with value 2 plays In2 and
        // Out2. Renumbering the enum would change which clips play.
        var inClip = BundleClip(PopupClips.Asset, "In" + (int)type);
        var outClip = BundleClip(PopupClips.Asset, "Out" + (int)type);
        frame.openType = frame.closeType = type;
        rig.Host.RunFrames(1);

        frame.Open();
        rig.Host.RunFrames(3);
        var animator = go.GetComponent<Animator>()!;
        Assert.Same(inClip, animator.Controller!.FindState(animator.GetCurrentStateInfo().Name)!.Clip);
        // Three frames have run already, so the next step ends exactly on the event's frame and
        // the two after it pass it. For an event at 0.25 s that means nothing reported after 15
        // frames and "open" after 17.
        var firstEvent = rig.Frames(EventTime(inClip, PopupClips.OverEvent)) + 1;
        rig.Host.RunFrames(firstEvent - 4);
        Assert.Empty(ends);
        rig.Host.RunFrames(2);
        Assert.Equal(["open"], ends);
        // Whatever the clip did on the way, the popup must end centred and at full size.
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        frame.Close();
        rig.Host.RunFrames(3);
        Assert.Same(outClip, animator.Controller.FindState(animator.GetCurrentStateInfo().Name)!.Clip);
        // Closing also switches the object off, not just reports.
        rig.Host.RunFrames(rig.Frames(outClip.Length));
        Assert.Equal(["open", "close"], ends);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void TheDialogBoxMovesItsContentByTheBundlesClipsWhileItsCoverStays()
    {
        using var rig = new UiRig(art: art.Bundle);
        var popup = rig.Dialogs.dialogFrame!.Transform;
        var content = popup.Find("Content")!;
        Dialogs.SetDialogs(Dialogs.Type.SmallTips, "", "Ads have been removed!", Dialogs.DK_NONE);
        // Five frames in, the content is still on its way. The animator sits on Content and not on
        // the popup's root, which is why the cover can stay at zero.
        rig.Host.RunFrames(5);
        var animator = content.GameObject.GetComponent<Animator>()!;
        var inClip = BundleClip(PopupClips.Asset, "In" + (int)rig.Dialogs.dialogFrame.openType);
        Assert.Same(inClip, animator.Controller!.FindState(animator.GetCurrentStateInfo().Name)!.Clip);
        Assert.NotEqual(Vector3.Zero, content.LocalPosition);
        Assert.Equal(Vector3.Zero, popup.Find("Cover")!.LocalPosition);

        DialogsTests.Open(rig);
        Assert.Equal(Vector3.Zero, content.LocalPosition);
        rig.Dialogs.OKDialog();
        DialogsTests.Closed(rig);
        Assert.False(popup.GameObject.ActiveSelf);
        // The log would mention a missing receiver if a clip raised an event that nothing on the
        // object handles.
        Assert.DoesNotContain(rig.Log, l => l.Text.Contains("no receiver"));
    }

    [Fact]
    public void TheCutScenePlaysTheBundlesClipWithTheSwapAtStartWhileBothHalvesCover()
    {
        using var rig = new UiRig(art: art.Bundle);
        var sound = rig.Scene.CreateObject("SoundManager").AddComponent<SoundManager>();
        // The sounds are found by name, so the manager gets a clip for each of the three that the
        // last assertion expects; the eight bytes are only filler.
        sound.clips = new[] { SoundName.EFFECT_CROSS1, SoundName.EFFECT_CROSS2, SoundName.EFFECT_CROSS3 }
            .Select(n => new AudioClip(n, new byte[8], "wav", 5f)).ToArray();
        var cut = rig.Cross.crossAnim!;
        var clip = BundleClip(TransitionClips.CutSceneAsset, CrossAnim.AnimName);
        Assert.Same(clip, cut.FindClip(CrossAnim.AnimName));
        var left = cut.Transform.Find("Left")!;
        var right = cut.Transform.Find("Right")!;
        Assert.NotNull(cut.Transform.Find("Logo"));
        // The halves are HalfSize wide: they cover the screen when their centres are at most that far apart.
        bool Covered() => right.LocalPosition.X - left.LocalPosition.X <= TransitionClips.HalfSize.X;
        var log = new List<string>();
        long startFrame = 0;
        rig.Cross.crossAnimStart = () => log.Add("start");
        rig.Cross.crossAnimEvent = () =>
        {
            // Coverage is measured inside the callback because the halves move on afterwards, and
            // a swap seen between them would show the change of screen.
            log.Add($"swap covered={Covered()}");
            startFrame = rig.Host.Runtime.Clock.FrameCount;
        };
        rig.Cross.crossAnimOver = () => log.Add("over");
        rig.Host.RunFrames(1);

        var from = rig.Host.Runtime.Clock.FrameCount;
        rig.Cross.StartAnim();
        Assert.False(Covered());
        rig.Host.RunFrames(rig.Frames(clip.Length) + 2);
        Assert.Equal(["start", "swap covered=True", "over"], log);
        // The clip's event named "start" is the one behind crossAnimEvent, the swap, and not
        // behind crossAnimStart. One frame of slack is allowed on each side.
        var startAt = rig.Frames(EventTime(clip, "start"));
        Assert.InRange(startFrame - from, startAt - 1, startAt + 1);
        Assert.False(Covered());
        // The names are sorted, so this proves which sounds were played but not their order.
        var played = sound.listSound.Select(s => s.audioClip?.Name ?? "").Order().ToArray();
        Assert.Equal([SoundName.EFFECT_CROSS1, SoundName.EFFECT_CROSS2, SoundName.EFFECT_CROSS3], played);
    }

    [Fact]
    public void TheSpinnerLoopsTheBundlesClipOverItsGlowAndRing()
    {
        using var rig = new UiRig(art: art.Bundle);
        var spinner = rig.Waiting.loadGraphic!;
        var clip = BundleClip(TransitionClips.SpinnerAsset, Waiting.SpinAnimation);
        Assert.Same(clip, spinner.FindClip(Waiting.SpinAnimation));
        var glow = spinner.Transform.Find("Glow")!.GameObject.GetComponent<Image>()!;
        var ring = spinner.Transform.Find("Ring")!;
        Assert.NotNull(glow.Sprite);

        Waiting.SetWaiting(true);
        // A quarter past the first loop tells a looping clip from one that stops at its end. With
        // one backward turn per loop the ring stands at -450 degrees, which wraps to -90.
        rig.Host.RunFrames(rig.Frames(clip.Length * 1.25));
        Assert.Equal(-90f, MathUtil.WrapAngle(ring.LocalEulerAngles.Z), 1f);
        Assert.True(glow.Color.A > 0.5f, $"the glow pulses up (alpha {glow.Color.A})");
        Waiting.SetWaiting(false);
        // Switching off acts at once; no frame is run in between.
        Assert.False(spinner.GameObject.ActiveSelf);
    }
}
