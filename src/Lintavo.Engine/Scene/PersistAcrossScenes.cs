namespace Lintavo.Engine.Scene;

/// <summary>Marker: the object this sits on (moved to the root if needed) survives scene changes.</summary>
public sealed class PersistAcrossScenes : Component
{
    protected internal override void OnCreate() => Runtime.Scenes.KeepAcrossScenes(GameObject);
}
