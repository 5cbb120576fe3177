using Lintavo.Engine.Scene;

namespace Lintavo.Puzzle;

/// <summary>Marks its object on its first frame so that it survives every later scene load (the service objects).</summary>
public sealed class DotDelete : Component
{
    protected override void OnStart() => Runtime.Scenes.KeepAcrossScenes(GameObject);
}
