using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

/// <summary>Tests that publish the toolkit's static singletons (<c>ins</c>) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiCollection
{
    public const string Name = "UI singletons";
}

/// <summary>
/// A fresh headless scene with a 1080x1920 canvas on a 540x960 window and the toolkit's overlays built on it,
/// with the engine log captured. The scene's bundle manager holds <paramref name="art"/> (none by default, so the
/// builders take their code-authored motion, whatever an earlier test left published).
/// </summary>
public sealed class UiRig : IDisposable
{
    private readonly LogCapture _log = new();

    public UiRig(bool overlays = true, AssetBundle? art = null)
    {
        Host = new HeadlessHost();
        Scene = Host.NewScene();
        Scene.CreateObject("ABResManager").AddComponent<ABResManager>().assetBundle = art;
        var look = art != null ? UiArt.FromBundle(art) : null;
        var canvasGo = Scene.CreateUIObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        Canvas = canvasGo.Transform;
        Screen = UiBuildFor(Canvas, "Screen");
        if (!overlays)
            return;
        Fly = FlyNumberManager.Build(Canvas, look);
        Dialogs = DialogsView.Build(Canvas, look);
        Dialogs.Init();
        Manager = Scene.CreateObject("DialogManager").AddComponent<DialogManager>();
        Prompt = TransitionsView.BuildPromptBox(Canvas, look);
        Waiting = TransitionsView.BuildWaiting(Canvas, look);
        Cross = TransitionsView.BuildCrossAnim(Canvas, look);
        Wipe = TransitionsView.BuildStripWipe(Canvas, look);
        Blocker = Cuting.Build(Canvas);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }
    public Scene Scene { get; }
    public Transform Canvas { get; }
    public Transform Screen { get; }
    public IReadOnlyList<(LogLevel Level, string Text)> Log => _log.Lines;
    public FlyNumberManager Fly { get; } = null!;
    public Dialogs Dialogs { get; } = null!;
    public DialogManager Manager { get; } = null!;
    public PromptBox Prompt { get; } = null!;
    public Waiting Waiting { get; } = null!;
    public CrossAnim Cross { get; } = null!;
    public ScreenCircleCut Wipe { get; } = null!;
    public Cuting Blocker { get; } = null!;

    public int Frames(double seconds) => (int)Math.Ceiling(seconds * 60 - 1e-6);

    /// <summary>A clickable square on the screen layer, under every overlay; counts its clicks.</summary>
    public (Button Button, Func<int> Clicks) Target(string name, Vector2 at)
    {
        var go = Scene.CreateUIObject(name, Screen);
        go.RectTransform!.SizeDelta = new Vector2(200, 200);
        go.RectTransform.AnchoredPosition = at;
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return (button, () => clicks);
    }

    /// <summary>Unloads the scene, so its singletons clear themselves before the next test.</summary>
    public void Dispose()
    {
        Host.NewScene("Empty");
        _log.Dispose();
    }

    private Transform UiBuildFor(Transform parent, string name)
    {
        var go = Scene.CreateUIObject(name, parent);
        go.RectTransform!.StretchToParent();
        return go.Transform;
    }
}
