/*
 * Builds the loading scene and then the game scene's load view in one headless host, and compares
 * what each draws as lists of text lines. Drawn makes a line from each active graphic's name, art
 * and window rectangle, so a difference in art, place, size or order fails the test.
 */
using Lintavo.Boot;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Scenes;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Boot;

/// <summary>The game scene's "Load" screen carries on the loading scene's picture, so no second screen flashes.</summary>
[Collection(SingletonCollection.Name)]
public sealed class LoadingLookTests
{
    // Every drawn picture: its name, its art and where it lands on the window.
    private static List<string> Drawn(Transform root)
    {
        var drawn = new List<string>();
        foreach (var g in root.GameObject.GetComponentsInChildren<Graphic>(false))
        {
            // A picture without art falls back to its colour, so plain fills are still compared.
            var art = g switch
            {
                Image i => i.Sprite?.Name ?? "(no sprite) " + i.Color,
                RawImage r => r.Texture?.Name ?? "(no texture) " + r.Color,
                Label l => "text " + l.Text,
                _ => g.GetType().Name,
            };
            var rect = ScreenRects.World(g.RectTransform!);
            // Coordinates are rounded to whole units, so tiny layout differences do not fail the
            // test.
            drawn.Add($"{g.GameObject.Name}: {art} at ({rect.X:0},{rect.Y:0}) {rect.Width:0}x{rect.Height:0}");
        }
        return drawn;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    public void The_load_screen_draws_the_loading_scenes_picture(int width, int height)
    {
        var host = new HeadlessHost(width, height, Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        try
        {
            var loading = host.NewScene("Loading");
            // Build hands back a sequence, and the empty loop walks it to its end so that every
            // building step has run.
            foreach (var _ in new LoadingScreen().Build(loading))
            {
            }
            host.RunFrames(1);
            var first = Drawn(loading.Find("Canvas")!.Transform);
            var kit = SceneKit.Open(host.Runtime);
            var game = host.NewScene("Game");
            var canvas = game.CreateUIObject("Canvas");
            canvas.AddComponent<CanvasScaler>();
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasFit>();
            var load = LoadView.Build(canvas.RectTransform!, kit);
            host.RunFrames(1);
            // Without this check, two empty lists would compare as equal and the test would pass
            // with nothing drawn.
            Assert.Contains(first, d => d.StartsWith("Logo: ", StringComparison.Ordinal));
            Assert.Equal(first, Drawn(load.Transform));
        }
        finally
        {
            host.Shutdown();
        }
    }
}
