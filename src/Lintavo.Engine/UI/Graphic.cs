using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI;

/// <summary>
/// Base of everything a canvas draws. The mesh is built in the graphic's rect space and kept until something marks
/// it dirty (<see cref="SetVerticesDirty"/>) or the rect's size changes; each frame it is only transformed to the
/// screen and tinted. <see cref="Color"/> multiplies the vertex colours at draw time, so colour tweens cost no rebuild.
/// A graphic draws only under a <see cref="Canvas"/>, in hierarchy order (later siblings on top).
/// </summary>
public abstract class Graphic : Component, Tweens.IColorTarget
{
    private readonly UiMesh _mesh = new();
    private bool _meshDirty = true;
    private RectF _meshRect;

    /// <summary>Tint of the whole graphic, straight alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha channel of <see cref="Color"/>.</summary>
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>Whether pointer raycasts can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A second tint multiplied with <see cref="Color"/>; buttons and toggles use it for their transitions.</summary>
    public Color TransitionTint { get; set; } = Color.White;

    /// <summary>The texture the mesh samples; null draws untextured.</summary>
    public virtual Texture2D? MainTexture => null;

    /// <summary>The rect transform this graphic fills.</summary>
    public RectTransform Rect => RectTransform ?? throw new InvalidOperationException($"graphic on '{Name}' needs a UI object");

    /// <summary>Rebuilds the mesh before the next draw.</summary>
    public void SetVerticesDirty() => _meshDirty = true;

    /// <summary>Tells layout that this graphic's preferred size may have changed.</summary>
    public void SetLayoutDirty() => UiRegistry.MarkLayoutDirty(this);

    /// <summary>The current local mesh, rebuilt first if dirty or if the rect changed size.</summary>
    public UiMesh GetMesh()
    {
        var rect = RectTransform?.Rect ?? default;
        if (_meshDirty || rect != _meshRect)
        {
            _mesh.Clear();
            _meshRect = rect;
            _meshDirty = false;
            OnPopulateMesh(_mesh, rect);
            if (GetComponent<IMeshModifier>() is { IsModifierActive: true } modifier)
                modifier.ModifyMesh(_mesh);
        }
        return _mesh;
    }

    /// <summary>Fills <paramref name="mesh"/> (already cleared) for the rect, in local units.</summary>
    protected abstract void OnPopulateMesh(UiMesh mesh, RectF rect);

    /// <summary>Whether a point in local rect space hits the graphic; the rectangle by default.</summary>
    public virtual bool HitTest(Vector2 localPoint) => RectTransform != null && RectTransform.Rect.Contains(localPoint);

    /// <summary>Adds this graphic to the frame's draw list; the base emits the mesh.</summary>
    internal virtual void Emit(UiRenderer renderer, Color tint, float groupAlpha) => renderer.EmitMesh(this, GetMesh(), tint);

    protected internal override void OnEnable() => SetLayoutDirty();

    protected internal override void OnDisable() => SetLayoutDirty();
}
