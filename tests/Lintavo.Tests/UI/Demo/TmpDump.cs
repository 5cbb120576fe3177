/*
 * Builds the "dialog_big" demo from the asset bundle, runs 60 frames and writes the resulting draw
 * commands to the test output for reading by eye. It asserts nothing, so it fails only when a step
 * throws.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.UI;
using Xunit.Abstractions;
namespace Lintavo.Tests.UI.Demo;
[Collection(UiCollection.Name)]
public sealed class TmpDump(ITestOutputHelper o)
{
    [Fact]
    public void Dump()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var art = AssetBundle.LoadFromFile(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "assetbundles"));
        UiDemos.Build(scene, "dialog_big", art);
        host.RunFrames(60);
        var list = new DrawList();
        new UiRenderer().Build(scene, list);
        var v = list.Vertices; var idx = list.Indices;
        foreach (var c in list.Commands.ToArray())
        {
            if (c.Kind != DrawCommandKind.Triangles) { o.WriteLine(c.Kind.ToString()); continue; }
            // The command's First points into the index list, which in turn picks the vertex, so
            // only the first corner is printed.
            var first = v[idx[c.First]];
            o.WriteLine($"{c.Kind} tex={c.Texture?.Name}({c.Texture?.Width}x{c.Texture?.Height}) n={c.Count} pos={first.Position} uv={first.Uv} col={first.Color}");
        }
        host.NewScene("e");
    }
}
