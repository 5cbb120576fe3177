using BenchmarkDotNet.Attributes;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Bench;

/// <summary>
/// One headless frame of <see cref="UiBenchScene"/> (updates, layout pass) plus building its draw list, the work
/// the CPU does for the UI each frame before the backend draws. Target: 0.5 ms median, nothing allocated.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class UiFrameBenchmark
{
    private HeadlessHost _host = null!;
    private Scene _scene = null!;
    private UiSystem _ui = null!;
    private readonly DrawList _list = new();

    /// <summary>With 500 looping tweens on top of the 2,000 graphics.</summary>
    [Params(false, true)]
    public bool WithTweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(540, 960);
        _scene = UiBenchScene.Build(_host, WithTweens);
        _ui = _host.Runtime.GetSystem<UiSystem>()!;
        // Settle layout, meshes, text layouts and buffer sizes.
        for (var i = 0; i < 5; i++)
            Frame();
    }

    [Benchmark]
    public int Frame()
    {
        _host.RunFrames(1);
        _ui.BuildDrawList(_scene, _list);
        return _list.VertexCount + _list.GlyphCount;
    }
}
