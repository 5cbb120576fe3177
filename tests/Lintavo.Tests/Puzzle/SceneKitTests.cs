/*
 * Checks where the game scene's art bundle comes from: taken over from the loading screen when one
 * was built, otherwise read from the runtime's streaming assets folder. Both tests go through
 * SceneKit.Open and inspect the kit it returns. The first has to finish the loading screen before
 * opening a kit, so that there is a bundle to hand over.
 */
using Lintavo.Boot;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Scenes;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class SceneKitTests
{
    [Fact]
    public void The_game_scene_takes_over_the_loading_screens_art_bundle_once_with_its_pictures()
    {
        var host = new HeadlessHost(streamingAssetsPath: Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        try
        {
            var loading = host.NewScene("Loading");
            // The empty loop runs Build to its end; the background texture is looked up only after
            // that.
            foreach (var _ in new LoadingScreen().Build(loading))
            {
            }
            var shown = loading.Find("Canvas/Background")?.GetComponent<RawImage>()?.Texture;
            Assert.NotNull(shown);

            var kit = SceneKit.Open(host.Runtime);
            Assert.Same(shown, kit.Texture("Assets/AssetBundles/Themes/NGameBack/bg00.png"));
            // Handed over once: a later game scene reads the file itself.
            Assert.NotSame(kit.Bundle, SceneKit.Open(host.Runtime).Bundle);
        }
        finally
        {
            host.Shutdown();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_art_bundle_is_read_from_the_runtimes_streaming_assets_folder(bool shipped)
    {
        var empty = Directory.CreateTempSubdirectory("lintavo-no-assets-");
        try
        {
            var folder = shipped ? Path.Combine(AppContext.BaseDirectory, "StreamingAssets") : empty.FullName;
            using var log = new LogCapture();
            var kit = SceneKit.Open(new Runtime(folder));
            // With an empty folder, Open still returns a kit, with a null Bundle and exactly one
            // warning instead of an exception.
            Assert.Equal(shipped, kit.Bundle != null);
            Assert.Equal(shipped ? 0 : 1, log.Warnings.Count(w => w.Contains("without its art bundle")));
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }
}
