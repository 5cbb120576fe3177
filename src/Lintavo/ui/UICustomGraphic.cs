using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// Base of the procedural shapes: a graphic that builds its own mesh in its rect space (origin at the pivot, y up)
/// and answers pointer hits with its own shape. Without a texture it draws plain colour.
/// </summary>
public abstract class UICustomGraphic : Graphic
{
    private Texture2D? _texture;

    /// <summary>Texture coordinates of the four corner slots: top-left, top-right, bottom-right, bottom-left.</summary>
    protected readonly Vector2[] uvs = new Vector2[4];

    /// <summary>Optional texture; a different one redraws, the same one does nothing.</summary>
    public Texture2D? texture
    {
        get => _texture;
        set
        {
            if (_texture == value)
                return;
            _texture = value;
            SetVerticesDirty();
        }
    }

    public override Texture2D? MainTexture => _texture;

    // Slots in the shapes' own terms (v up): 0 (0, 1), 1 (1, 1), 2 (1, 0), 3 (0, 0); our textures count v from the top.
    // Filled at construction, so a mesh asked for before the first frame has them too.
    protected UICustomGraphic()
    {
        uvs[0] = new Vector2(0, 0);
        uvs[1] = new Vector2(1, 0);
        uvs[2] = new Vector2(1, 1);
        uvs[3] = new Vector2(0, 1);
    }

    protected static readonly Color32 White = Color32.White;

    /// <summary>Adds a vertex with the texture coordinates of a slot.</summary>
    protected int Vertex(UiMesh mesh, Vector2 position, int slot) => mesh.AddVertex(position, uvs[slot], White);

    /// <summary>
    /// The quad of a band between two outer and two inner points: q0 = outer a (slot 0), q1 = outer b (slot 1),
    /// q2 = inner b (slot 2), q3 = inner a (slot 3); triangles (q0, q2, q1) and (q0, q3, q2).
    /// </summary>
    protected void BandQuad(UiMesh mesh, Vector2 outerA, Vector2 outerB, Vector2 innerB, Vector2 innerA)
    {
        var q0 = Vertex(mesh, outerA, 0);
        var q1 = Vertex(mesh, outerB, 1);
        var q2 = Vertex(mesh, innerB, 2);
        var q3 = Vertex(mesh, innerA, 3);
        mesh.AddTriangle(q0, q2, q1);
        mesh.AddTriangle(q0, q3, q2);
    }

    /// <summary>The shape's bounds after its last rebuild, for shapes that size their element to them.</summary>
    protected RectF bounds;

    /// <summary>Set by a rebuild of such a shape; the next frame takes the bounds' size and clears it.</summary>
    protected bool blnResize;

    protected override void OnUpdate()
    {
        GetMesh();
        if (!blnResize)
            return;
        blnResize = false;
        Rect.SetSizeWithCurrentAnchors(0, bounds.Width);
        Rect.SetSizeWithCurrentAnchors(1, bounds.Height);
    }
}
