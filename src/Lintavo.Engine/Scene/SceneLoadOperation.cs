using Lintavo.Engine.Scheduling;

namespace Lintavo.Engine.Scene;

/// <summary>A scene loading in the background: one build step per frame, then activation at the end of a frame.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    private readonly IEnumerator<float> _steps;

    internal SceneLoadOperation(Scene scene, IEnumerable<float> steps)
    {
        Scene = scene;
        _steps = steps.GetEnumerator();
    }

    public Scene Scene { get; }

    /// <summary>When false, the load stops at 0.9 until set (lets a loading screen finish its own work first).</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal bool Built { get; private set; }

    /// <summary>Runs one build step; returns true when the scene may be activated now.</summary>
    internal bool Step()
    {
        if (!Built)
        {
            if (_steps.MoveNext())
            {
                Progress = Math.Clamp(_steps.Current, 0f, 1f) * 0.9f;
                return false;
            }
            Built = true;
            Progress = 0.9f;
        }
        return AllowSceneActivation;
    }

    internal void Finish() => Complete();
}
