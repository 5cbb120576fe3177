namespace Lintavo.Engine.UI;

/// <summary>
/// Put on the object of a graphic to rewrite its mesh after the graphic built it (a gradient, a vertex tint).
/// Called only when the mesh is rebuilt; call <see cref="Graphic.SetVerticesDirty"/> when the effect's settings change.
/// </summary>
public interface IMeshModifier
{
    /// <summary>Whether the effect takes part now (a disabled component returns false).</summary>
    bool IsModifierActive { get; }

    /// <summary><paramref name="mesh"/> is in the graphic's rect space, as the graphic built it.</summary>
    void ModifyMesh(UiMesh mesh);
}
