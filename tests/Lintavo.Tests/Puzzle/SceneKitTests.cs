using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Scenes;

namespace Lintavo.Tests.Puzzle;

public sealed class SceneKitTests
{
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
            Assert.Equal(shipped, kit.Bundle != null);
            Assert.Equal(shipped ? 0 : 1, log.Warnings.Count(w => w.Contains("without its art bundle")));
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }
}
