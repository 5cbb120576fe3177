/*
 * Assembles the object that carries the online managers through scene changes, plus a canvas for
 * ads, the share sheet and, under the developer setting, a test panel. AddTo calls Build, which
 * makes the object only when this runtime has no living managers, and hands the result to the game
 * scene through a GameServicesLink. The overlays take their screens from the ServiceHub and
 * SocialHub once, while being built, so both hubs must already be in the runtime's services by
 * then. CreateHub makes the ServiceHub but leaves registering it to the caller. The ad, the banner
 * and the share sheet start hidden.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Platform;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Engine.Assets;
using Lintavo.Puzzle.Scenes;
using Lintavo.Services;
using Lintavo.Services.Social;
using Lintavo.UI;

namespace Lintavo.Online;

/// <summary>
/// Builds the service object that holds the online managers from the loading screen on and lives across scenes,
/// with the window's ad overlay on top of every other canvas.
/// </summary>
public static class OnlineServices
{
    public const string ObjectName = "OnlineServices";
    /// <summary>
    /// A canvas meant to cover the ads or the share sheet would need a higher number than this.
    /// </summary>
    private const int OverlaySortOrder = 10_000;

    /// <summary>The services of a run over the data folder's settings; problems with the file are logged.</summary>
    public static ServiceHub CreateHub(string dataDir)
    {
        var settings = ServiceSettings.Load(dataDir);
        // Exceptions from background work and problems the hub reports later both end up in the
        // log as errors, through these two callbacks.
        var hub = ServiceHub.CreateLocal(settings, new WorkerScheduler(e => Log.Error("services: background work failed", e)),
            problem => Log.Error("services: " + problem));
        // Problems found while loading are only warnings: the hub is made from the settings all
        // the same.
        foreach (var problem in settings.Problems)
            Log.Warning("services: " + problem);
        return hub;
    }

    /// <summary>Makes the service object in <paramref name="scene"/>, unless one of this runtime lives already.</summary>
    public static GameObject? Build(Scene scene, FontAsset? font = null)
    {
        // Both managers must be alive in this runtime. If either is missing, a whole new object
        // with the full set of managers is made, not just the missing one. Null tells the caller
        // that nothing was built, which is why AddTo needs its fallback.
        if (Lives(GoogleManager.ins, scene) && Lives(MPubManager.ins, scene))
            return null;
        var go = scene.CreateObject(ObjectName);
        go.AddComponent<PersistAcrossScenes>();
        go.AddComponent<GoogleManager>();
        go.AddComponent<MPubManager>();
        go.AddComponent<FirstPlayEventManager>();
        go.AddComponent<KCManager>();
        go.AddComponent<NativeShare>();
        SocialServices.AddManagers(go);
        // The canvas becomes a child of the service object, so it lives and goes with the
        // managers.
        BuildOverlay(scene, go, font);
        return go;
    }

    /// <summary>For the game scene: the service object when no earlier scene made it, and the game's links to it.</summary>
    public static void AddTo(Scene scene, GameObject managers, FontAsset? font = null)
    {
        // Build gives null when the services already live; the object is then reached through the
        // ad manager sitting on it. The link is added in both cases, because each game scene
        // brings its own managers object.
        var services = Build(scene, font) ?? MPubManager.ins?.GameObject;
        managers.AddComponent<GameServicesLink>().services = services;
    }

    /// <summary>
    /// Child order matters here: the ad comes first, then the banner and the share sheet, and
    /// siblings added later draw over earlier ones. The test panel is built last but moves itself
    /// to the bottom.
    /// </summary>
    private static void BuildOverlay(Scene scene, GameObject services, FontAsset? font)
    {
        var canvasGo = scene.CreateUIObject("AdOverlay", services.Transform);
        canvasGo.AddComponent<CanvasScaler>();
        canvasGo.AddComponent<Canvas>().SortOrder = OverlaySortOrder;
        canvasGo.AddComponent<CanvasFit>();
        var overlay = canvasGo.AddComponent<AdOverlay>();
        // Stays null when no ServiceHub is registered in this runtime.
        overlay.screen = scene.Runtime.Services.Get<ServiceHub>()?.AdScreen;

        var root = UiBuild.Stretch(canvasGo.Transform, "Ad");
        var back = root.AddComponent<Image>();
        back.Color = Color.FromHex("#1d2433");
        // The full-screen backdrop takes the taps that miss the panel and the close button, so
        // they don't reach the game underneath.
        back.RaycastTarget = true;
        overlay.root = root;

        var panel = UiBuild.Node(root.Transform, "Panel", new Vector2(900, 900), new Vector2(0, 60)).AddComponent<Image>();
        panel.Color = Color.FromHex("#f4b942");
        panel.RaycastTarget = true;
        panel.GameObject.AddComponent<Button>().OnClick.AddListener(overlay.Click);
        overlay.title = Text(panel.Transform, "Title", font, "Advertisement", 84, new Vector2(860, 160), new Vector2(0, 300), Color.FromHex("#1d2433"));
        Text(panel.Transform, "Body", font, "Lintavo test ad\nTap to learn more", 56, new Vector2(820, 300), new Vector2(0, 20), Color.FromHex("#1d2433"));
        // Starts empty and is handed to the overlay, as are the title and the close text, so their
        // wording can change while an ad is up.
        overlay.countdown = Text(root.Transform, "Countdown", font, "", 64, new Vector2(900, 120), new Vector2(0, -620), Color.White);

        var close = UiBuild.Node(root.Transform, "Close", new Vector2(140, 140)).AddComponent<Image>();
        var rect = close.RectTransform!;
        // Both anchors sit in the top right corner, so the button keeps its distance from that
        // corner at any screen size.
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 1);
        rect.AnchoredPosition = new Vector2(-110, -150);
        close.Color = Color.FromHex("#ffffff");
        close.RaycastTarget = true;
        close.GameObject.AddComponent<Button>().OnClick.AddListener(overlay.Close);
        overlay.closeText = Text(close.Transform, "X", font, "X", 80, new Vector2(140, 140), Vector2.Zero, Color.FromHex("#1d2433"));
        // Hidden only after its children are built and the overlay holds its references; the
        // overlay's own object stays active.
        root.SetActive(false);

        // The banner: a strip along the bottom while the ads service shows one.
        var banner = UiBuild.Node(canvasGo.Transform, "Banner", new Vector2(1080, 100)).AddComponent<Image>();
        var strip = banner.RectTransform!;
        // The anchors span the bottom edge, which makes SizeDelta.X an addition to the parent's
        // width: 0 means exactly full width and replaces the 1080 given above. Y is a plain height
        // of 100, and the pivot at the bottom lets the strip grow upwards from the edge.
        strip.AnchorMin = new Vector2(0, 0);
        strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = new Vector2(0.5f, 0);
        strip.SizeDelta = new Vector2(0, 100);
        strip.AnchoredPosition = Vector2.Zero;
        banner.Color = Color.FromHex("#1d2433");
        banner.RaycastTarget = true;
        Text(banner.Transform, "Text", font, "Advertisement  ·  Lintavo test banner", 40, new Vector2(1000, 90), Vector2.Zero, Color.FromHex("#f4b942"));
        banner.GameObject.SetActive(false);
        overlay.banner = banner.GameObject;
        BuildShareSheet(scene, canvasGo.Transform, font);
        // A missing Settings service gives null, which is not true, so the panel is left out
        // unless the setting is explicitly on.
        if (scene.Runtime.Services.Get<Settings>()?.GetBool(Puzzle.TolvicGame.DeveloperSetting) == true)
            BuildTestPanel(canvasGo.Transform, font);
    }

    // The local share sheet: the text that goes out with the screenshot, Share and Cancel, over a dimmed screen.
    private static void BuildShareSheet(Scene scene, Transform canvas, FontAsset? font)
    {
        // The component stays active to watch for shares; only the sheet under it comes and goes.
        var holder = UiBuild.Stretch(canvas, "ShareSheet");
        var sheet = holder.AddComponent<ShareOverlay>();
        var root = UiBuild.Stretch(holder.Transform, "Sheet");
        var dim = root.AddComponent<Image>();
        dim.Color = new Color(0, 0, 0, 0.6f);
        dim.RaycastTarget = true;
        // Read once here; without a SocialHub it stays null and the sheet never opens.
        sheet.screen = scene.Runtime.Services.Get<SocialHub>()?.ShareScreen;
        sheet.root = root;

        var panel = UiBuild.Node(root.Transform, "Panel", new Vector2(1000, 720)).AddComponent<Image>();
        var rect = panel.RectTransform!;
        // Anchor and pivot are both at the bottom centre, so the panel's lower edge sits 40 above
        // the bottom of the screen.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, 40);
        panel.Color = Color.FromHex("#ffffff");
        panel.RaycastTarget = true;
        Text(panel.Transform, "Title", font, "Share to", 72, new Vector2(900, 120), new Vector2(0, 260), Color.FromHex("#1d2433"));
        sheet.message = Text(panel.Transform, "Message", font, "", 44, new Vector2(900, 260), new Vector2(0, 50), Color.FromHex("#4a5266"));
        // With widths of 400 and offsets of 230 either side of the middle, Share and Cancel leave
        // a gap of 60 between them.
        SheetButton(panel.Transform, "Share", font, new Vector2(230, -230), Color.FromHex("#4caf50"), sheet.Share);
        SheetButton(panel.Transform, "Cancel", font, new Vector2(-230, -230), Color.FromHex("#9aa1ae"), sheet.Cancel);
        root.SetActive(false);
    }

    /// <summary>
    /// The caption also becomes the button object's name, so renaming a button changes how it is
    /// found by name.
    /// </summary>
    private static void SheetButton(Transform parent, string text, FontAsset? font, Vector2 at, Color color, Action click)
    {
        var image = UiBuild.Node(parent, text, new Vector2(400, 140), at).AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = true;
        image.GameObject.AddComponent<Button>().OnClick.AddListener(click);
        Text(image.Transform, "Text", font, text, 60, new Vector2(400, 140), Vector2.Zero, Color.White);
    }

    // The ad manager's lamps and test buttons, under the ad itself, for developers only.
    private static void BuildTestPanel(Transform canvas, FontAsset? font)
    {
        var panel = UiBuild.Node(canvas, "MpubInfo", new Vector2(300, 280)).AddComponent<Image>();
        var rect = panel.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(170, -370);
        panel.Color = new Color(0, 0, 0, 0.55f);
        // As first sibling it draws beneath the ad, banner and share sheet, which can then cover
        // it.
        panel.Transform.SetAsFirstSibling();
        var info = panel.GameObject.AddComponent<MpubInfo>();
        for (var i = 0; i < 4; i++)
        {
            // Lamps stand 70 apart around the middle, at x = -105, -35, 35 and 105. They are added
            // to info.lamps from left to right, so a list index is also a position in the row.
            var lamp = UiBuild.Node(panel.Transform, "Lamp" + i, new Vector2(44, 44), new Vector2(-105 + i * 70, 55)).AddComponent<Image>();
            lamp.RaycastTarget = false;
            info.lamps.Add(lamp);
        }
        Button(panel.Transform, "request", "Request", font, new Vector2(-72, -45), info.Request);
        Button(panel.Transform, "show", "Show", font, new Vector2(72, -45), info.Show);
        Button(panel.Transform, "video", "Video", font, new Vector2(0, -125), info.ShowVideo);
    }

    /// <summary>
    /// Unlike SheetButton, it takes the object's name apart from its caption, at a smaller size.
    /// </summary>
    private static void Button(Transform parent, string name, string text, FontAsset? font, Vector2 at, Action click)
    {
        var image = UiBuild.Node(parent, name, new Vector2(136, 70), at).AddComponent<Image>();
        image.Color = Color.FromHex("#eeeeee");
        image.RaycastTarget = true;
        image.GameObject.AddComponent<Button>().OnClick.AddListener(click);
        Text(image.Transform, "Text", font, text, 34, new Vector2(136, 70), Vector2.Zero, Color.FromHex("#1d2433"));
    }

    /// <summary>
    /// Labels refuse raycasts because they lie over buttons and panels: a tap on the words has to
    /// reach the image below. The label is returned for callers that change its text later; the
    /// others ignore it.
    /// </summary>
    private static Label Text(Transform parent, string name, FontAsset? font, string text, float size, Vector2 box, Vector2 at, Color color)
    {
        var label = UiBuild.Node(parent, name, box, at).AddComponent<Label>();
        label.Font = font;
        label.FontSize = size;
        label.Text = text;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.HorizontalWrap = true;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// The static instance may be null, destroyed or left from another runtime in the same process;
    /// none of these counts as living here.
    /// </summary>
    private static bool Lives(Component? manager, Scene scene) =>
        manager is { IsDestroyed: false } && manager.Runtime == scene.Runtime;
}
