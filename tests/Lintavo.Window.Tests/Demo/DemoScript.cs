using Lintavo.Engine.Scene;

namespace Lintavo.Window.Tests.Demo;

/// <summary>Runs each step of a demo when the scene's clock reaches its time.</summary>
public sealed class DemoScript : Component
{
    private readonly List<(float At, Action Step)> _steps = [];
    private int _next;

    public DemoScript At(float seconds, Action step)
    {
        _steps.Add((seconds, step));
        _steps.Sort((a, b) => a.At.CompareTo(b.At));
        return this;
    }

    protected override void OnUpdate()
    {
        while (_next < _steps.Count && Time.Time >= _steps[_next].At)
            _steps[_next++].Step();
    }
}
