namespace Lintavo.Engine.Scene;

/// <summary>
/// Builds a scene's object tree in code. <see cref="Build"/> is stepped once per frame when the scene loads in the
/// background; each step yields the progress reached (0..1).
/// </summary>
public interface ISceneBuilder
{
    string Name { get; }

    IEnumerable<float> Build(Scene scene);
}
