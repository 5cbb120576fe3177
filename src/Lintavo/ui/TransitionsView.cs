/*
 * Builds each cover or overlay from code under the parent the caller passes. A method creates a
 * root node, hangs pictures and components on it, assigns the component's fields and returns that
 * component, which is the caller's handle to the whole tree. The cut-scene and the spinner play
 * clips loaded from assets when the list holds the expected name, and otherwise a clip written in
 * code. Each overlay starts in its resting state, but not in the same way: the cut-scene root is
 * inactive, the wait overlay has alpha 0, and the prompt box sits off screen.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.UI;

/// <summary>Builds the full-screen covers and overlays: the cut-scene, the strip wipe, the blocker, the spinner, the prompt box.</summary>
public static class TransitionsView
{
    /// <summary>
    /// The cut-scene cover: the art bundle's "CutScene" clip over its halves Left and Right and the Logo, or, when
    /// the art is missing, the code-authored shutters Top and Bottom with a Badge.
    /// </summary>
    public static CrossAnim BuildCrossAnim(Transform parent, UiArt? art = null)
    {
        art ??= UiArt.None;
        var root = UiBuild.Stretch(parent, "CrossAnim");
        var group = root.AddComponent<CanvasGroup>();
        // As built, the cover lets pointer input through to whatever lies under it.
        group.BlocksRaycasts = false;
        var player = UiBuild.Stretch(root.Transform, "Cutscene");
        var skeleton = player.AddComponent<SkeletonPlayer>();
        var clips = MotionClips.Load(TransitionClips.CutSceneAsset);
        // This test picks the pictures as well as the clips, because each clip set moves its own
        // nodes. Keep the two calls of a branch together, or a clip would look for nodes that were
        // not built.
        if (Has(clips, CrossAnim.AnimName))
        {
            CutSceneHalves(player.Transform, art);
            skeleton.AddClips(clips);
        }
        else
        {
            Shutters(player.Transform, art);
            skeleton.AddClip(TransitionClips.CutScene());
        }
        var cross = root.AddComponent<CrossAnim>();
        cross.crossAnim = skeleton;
        cross.group = group;
        // Hidden last, once the fields are set. The caller gets an inactive object, so it has to
        // be activated before the cover can show.
        root.SetActive(false);
        return cross;
    }

    /// <summary>
    /// Exact, case-sensitive match on the clip name. An empty list gives false, which sends both
    /// callers to their code-authored clip.
    /// </summary>
    private static bool Has(IReadOnlyList<AnimationClip> clips, string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return true;
        }
        return false;
    }

    // The two halves meet in the middle, overlapping a little, and rest off screen to either side.
    private static void CutSceneHalves(Transform player, UiArt art)
    {
        var left = UiBuild.Picture(player, "Left", art, "cutscene_cover", Color.FromHex("#8a4fd8"), TransitionClips.HalfSize,
            new Vector2(-TransitionClips.HalfAway, 0));
        left.Type = ImageType.Simple;
        var right = UiBuild.Picture(player, "Right", art, "cutscene_cover", Color.FromHex("#8a4fd8"), TransitionClips.HalfSize,
            new Vector2(TransitionClips.HalfAway, 0));
        right.Type = ImageType.Simple;
        // Both halves use the same picture. Half a turn about z makes the edge that faces the
        // centre on the left half face it on the right half too.
        right.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        var logo = UiBuild.Picture(player, "Logo", art, "cutscene_logo", Color.FromHex("#ffe36e"), new Vector2(420, 420));
        // At scale zero the logo can't be seen until something scales it up.
        logo.Transform.LocalScale = Vector3.Zero;
    }

    private static void Shutters(Transform player, UiArt art)
    {
        // The shutters rest the same distance above and below the centre, so they close vertically
        // where the halves close sideways. The lower one is turned by 180 degrees for the same
        // reason as the right half.
        var top = UiBuild.Picture(player, "Top", art, "cutscene_cover", Color.FromHex("#8a4fd8"), new Vector2(1400, 1000),
            new Vector2(0, TransitionClips.ShutterAway));
        top.Type = ImageType.Simple;
        var bottom = UiBuild.Picture(player, "Bottom", art, "cutscene_cover", Color.FromHex("#f27a12"), new Vector2(1400, 1000),
            new Vector2(0, -TransitionClips.ShutterAway));
        bottom.Type = ImageType.Simple;
        bottom.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        var badge = UiBuild.Picture(player, "Badge", art, "cutscene_logo", Color.FromHex("#ffe36e"), new Vector2(420, 420));
        badge.Transform.LocalScale = Vector3.Zero;
    }

    public static ScreenCircleCut BuildStripWipe(Transform parent, UiArt? art = null)
    {
        var root = UiBuild.Stretch(parent, "ScreenCircleCut");
        var strips = root.AddComponent<UICutScreen0>();
        strips.Color = Color.FromHex("#6a3cc0");
        strips.RaycastTarget = false;
        strips.Thickness = 0;
        var wipe = root.AddComponent<ScreenCircleCut>();
        // The wipe reaches its strips through this field, so both components sit on the one root.
        wipe.circle = strips;
        return wipe;
    }

    /// <summary>The wait overlay: a dimming cover and the spinner, a pulsing Glow behind a turning Ring.</summary>
    public static Waiting BuildWaiting(Transform parent, UiArt? art = null)
    {
        art ??= UiArt.None;
        var root = UiBuild.Stretch(parent, "Waiting");
        var group = root.AddComponent<CanvasGroup>();
        // The root stays active, so this alpha is what hides the cover at first. It scales the
        // cover's own 0.45: at group alpha 0.5 the screen is dimmed by 0.225.
        group.Alpha = 0;
        var cover = root.AddComponent<Image>();
        cover.Color = new Color(0, 0, 0, 0.45f);
        cover.RaycastTarget = false;
        var spin = UiBuild.Node(root.Transform, "LoadGraphic", new Vector2(200, 200));
        // Siblings draw in the order they are added, so swapping these two calls would put the
        // glow over the ring.
        UiBuild.Picture(spin.Transform, "Glow", art, "glow", new Color(1, 1, 1, 0.35f), new Vector2(340, 340));
        UiBuild.Picture(spin.Transform, "Ring", art, "spinner", Color.White, new Vector2(200, 200));
        var skeleton = spin.AddComponent<SkeletonPlayer>();
        var clips = MotionClips.Load(TransitionClips.SpinnerAsset);
        // Unlike the cut-scene, both clip sources here share the same two pictures, so just the
        // clips differ.
        if (Has(clips, Waiting.SpinAnimation))
            skeleton.AddClips(clips);
        else
            skeleton.AddClip(TransitionClips.Spinner());
        // The spinner is switched separately from the group's alpha, so the dimming can show
        // without it. Seeing the spinner takes both a raised alpha and this node active.
        spin.SetActive(false);
        var waiting = root.AddComponent<Waiting>();
        waiting.group = group;
        waiting.mainImage = cover;
        waiting.loadGraphic = skeleton;
        return waiting;
    }

    /// <summary>The prompt box resting in the middle of the screen's top edge, just above it, so the toast slides into view.</summary>
    public static PromptBox BuildPromptBox(Transform parent, UiArt? art = null)
    {
        art ??= UiArt.None;
        var go = UiBuild.Node(parent, "PromptBox", new Vector2(900, 160));
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        // Measured upward from the top edge. With a centred pivot, the 160 high box spans 40 to
        // 200 above the screen.
        rect.AnchoredPosition = new Vector2(0, 120);
        UiBuild.Picture(go, art, "toast", new Color(0.18f, 0.14f, 0.25f, 0.9f));
        // The text area leaves a margin of 30 at each side and 15 above and below inside the 900
        // by 160 box.
        var text = UiBuild.Text(go.Transform, "Text", art, "", 50, new Vector2(840, 130), Vector2.Zero, Color.White, bold: true);
        var box = go.AddComponent<PromptBox>();
        box.textContent = text;
        return box;
    }
}
