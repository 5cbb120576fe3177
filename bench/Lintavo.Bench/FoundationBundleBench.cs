using BenchmarkDotNet.Attributes;
using Lintavo.Engine.Assets;

namespace Lintavo.Bench;

/// <summary>Opening the shipped level bundle, and reading one level text from an open bundle.</summary>
[MemoryDiagnoser]
public class FoundationBundleBench
{
    private string _path = "";
    private byte[] _bytes = [];
    private AssetBundle _bundle = null!;
    private int _level;

    [GlobalSetup]
    public void Setup()
    {
        _path = FoundationContent.LevelsPath;
        _bytes = File.ReadAllBytes(_path);
        _bundle = AssetBundle.LoadFromBytes(_bytes)!;
    }

    [Benchmark]
    public AssetBundle? OpenLevelBundle() => AssetBundle.LoadFromFile(_path);

    [Benchmark]
    public string ReadLevelText()
    {
        // A level not read before, so the bundle's own copy never answers.
        var level = _level++ % 3000 + 1;
        var text = _bundle.LoadText($"Assets/Datas/LevelData/NewLevel/Level{level}.txt")!;
        var s = text.Text;
        text.Unload();
        return s;
    }
}
