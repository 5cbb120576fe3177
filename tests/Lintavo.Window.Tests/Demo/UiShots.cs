using Lintavo.Engine.Assets;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Raylib;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Window.Tests;

namespace Lintavo.Window.Tests.Demo;

/// <summary>
/// Draws a demo screen in a real window and keeps a screenshot of it; skipped unless LINTAVO_UI_SHOTS names a folder.
/// The window library does not always survive a second window in one process, so draw one demo per run:
/// <c>for d in dialog_gift toast ...; do LINTAVO_UI_SHOTS=/tmp/shots dotnet test tests/Lintavo.Window.Tests/bin/Debug/net10.0/Lintavo.Window.Tests.dll --filter "DisplayName~\"$d\""; done</c>
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class UiShots
{
    private static readonly string? Folder = Environment.GetEnvironmentVariable("LINTAVO_UI_SHOTS");

    public static TheoryData<string> Demos => new(UiDemos.Names);

    [SkippableDemo]
    [MemberData(nameof(Demos))]
    public void DrawsTheDemo(string name)
    {
        Directory.CreateDirectory(Folder!);
        var bundlePath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "assetbundles");
        var art = AssetBundle.LoadFromFile(bundlePath);
        var runtime = new Runtime(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        EngineSystems.AddDefaults(runtime);
        var scene = new Scene(name, runtime);
        runtime.Scenes.SwapTo(scene);
        var at = UiDemos.Build(scene, name, art);
        var shot = Path.Combine(Folder!, name + ".png");
        var renderer = new UiRenderer();
        var host = new DesktopHost(runtime, new DesktopHostOptions { Frames = (int)(at * 60) + 1, ScreenshotPath = shot, Audio = false })
        {
            BuildDrawList = renderer.Build,
        };
        Assert.Equal(0, host.Run());
        runtime.Scenes.SwapTo(new Scene("Empty", runtime));
        var image = PngImage.Read(File.ReadAllBytes(shot));
        Assert.True(image.DistinctColours() > 10, "the demo drew next to nothing");
    }

    private sealed class SkippableDemoAttribute : TheoryAttribute
    {
        public SkippableDemoAttribute()
        {
            if (string.IsNullOrEmpty(Folder))
                Skip = "set LINTAVO_UI_SHOTS to a folder to draw the demo screens";
            else if (VirtualDisplay.Unavailable is { } reason)
                Skip = reason;
        }
    }
}
