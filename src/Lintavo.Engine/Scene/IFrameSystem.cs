namespace Lintavo.Engine.Scene;

/// <summary>An engine-wide service stepped once per frame in its phase (tweens, pointer events, layout).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void Run(Scene scene);
}
