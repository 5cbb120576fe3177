using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Bench;

/// <summary>
/// One frame of a 200-row recycling list (the Challenge chapters: a 180 header, one row open with ten cells) scrolling
/// by 40 units a frame, wrapping at the end: updates, the list's recycling and placement, and the draw list.
/// Target: well inside a 60 fps frame (under 1 ms median); measured about 15 us on the dev machine.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RecyclingListBenchmark
{
    private HeadlessHost _host = null!;
    private Scene _scene = null!;
    private UiSystem _ui = null!;
    private ScrollRect _scroll = null!;
    private RecyclingListView _list = null!;
    private readonly DrawList _draw = new();
    private float _y;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(540, 960);
        _scene = _host.NewScene();
        _ui = _host.Runtime.GetSystem<UiSystem>()!;
        var canvas = _scene.CreateUIObject("Canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        var view = _scene.CreateUIObject("View", canvas.Transform);
        view.RectTransform!.SizeDelta = new Vector2(1000, 1600);
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        _scroll = view.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        var content = _scene.CreateUIObject("Content", view.Transform).RectTransform!;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        _scroll.Content = content;
        _list = view.AddComponent<RecyclingListView>();
        _list.Scroll = _scroll;
        _list.Spacing = 20;
        _list.AddTemplate("Chapter", Row);
        _list.InitListView(200, (l, i) =>
        {
            var row = l.NewListViewItem("Chapter")!;
            row.RectTransform!.SizeDelta = new Vector2(960, i == 3 ? 1744 : 180);
            return row;
        });
        for (var i = 0; i < 5; i++)
            Frame();
    }

    private GameObject Row(Transform parent)
    {
        var go = _scene.CreateUIObject("Row", parent);
        go.AddComponent<Image>();
        for (var c = 0; c < 10; c++)
        {
            var cell = _scene.CreateUIObject("Cell", go.Transform);
            cell.RectTransform!.SizeDelta = new Vector2(900, 130);
            cell.AddComponent<Image>();
        }
        return go;
    }

    [Benchmark]
    public int Frame()
    {
        _y += 40;
        if (_y > _list.ContentHeight - 1600)
            _y = 0;
        _scroll.Content!.AnchoredPosition = new Vector2(0, _y);
        _host.RunFrames(1);
        _ui.BuildDrawList(_scene, _draw);
        return _draw.VertexCount;
    }
}
