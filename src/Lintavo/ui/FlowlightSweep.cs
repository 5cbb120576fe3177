using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// Draws the shine sweep over its parent image from the properties of its <see cref="material"/>: two slanted
/// bands of light (a wide one and a thin one trailing it by "_Lengthlitandlar") that cross the sprite left to right
/// and start again. Each band's half-width is the square root of its width property, in sprite units; it is
/// brightest along its middle and fades to nothing at its edges. The light is drawn through a white copy of the
/// sprite's alpha, so it falls only where the sprite is opaque; when that copy can't be made, the bands sample the
/// sprite's region of its texture (from the four rate properties) instead.
/// </summary>
public sealed class FlowlightSweep : Graphic
{
    /// <summary>Rows each band is cut into, so its slant stays straight while it is clipped to the sprite.</summary>
    private const int Rows = 8;

    /// <summary>A sweep runs from this far left of the sprite to as far right of it.</summary>
    private const float Margin = 0.3f;

    public FlowlightMaterial material = new();
    public Image? source;
    private float u0, uSpan, v0, vSpan;
    private Sprite? silhouetteOf;
    private Texture2D? silhouette;

    public override Texture2D? MainTexture => silhouette ?? source?.Sprite?.Texture;

    /// <summary>Adds a sweep over <paramref name="image"/>, stretched to it, not catching touches.</summary>
    public static FlowlightSweep Build(Image image)
    {
        var go = image.GameObject.CreateChild("Flowlight");
        go.RectTransform!.StretchToParent();
        var sweep = go.AddComponent<FlowlightSweep>();
        sweep.source = image;
        sweep.RaycastTarget = false;
        if (image.Sprite != null)
            sweep.FollowSprite(image.Sprite);
        return sweep;
    }

    // The properties change every frame; the mesh follows them.
    protected override void OnLateUpdate() => SetVerticesDirty();

    /// <summary>Where the middle of the wide band is, across the sprite (0 left edge, 1 right edge), at the material's time.</summary>
    public float BandCenter()
    {
        var travel = 1f + 2f * Margin;
        var run = material.GetFloat("_MoveTime") * material.GetFloat("_MoveSpeed") * 0.1f;
        var t = run % travel;
        if (t < 0)
            t += travel;
        return t - Margin;
    }

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        var light = material.GetColor("_FlowlightColor");
        var power = material.GetFloat("_Power");
        if (power <= 0 || source?.Sprite == null)
            return;
        var peak = (light with { A = Math.Clamp(light.A * power, 0f, 1f) }).ToColor32();
        var edge = light.WithAlpha(0).ToColor32();
        FollowSprite(source.Sprite);
        if (silhouette != null)
        {
            (u0, uSpan, v0, vSpan) = (0f, 1f, 0f, 1f);
        }
        else
        {
            u0 = material.GetFloat("_XOffset");
            uSpan = material.GetFloat("_WidthRate");
            v0 = material.GetFloat("_YOffset");
            vSpan = material.GetFloat("_HeightRate");
        }
        var skew = material.GetFloat("_SkewRadio");
        var centre = BandCenter();
        Band(mesh, rect, centre, MathF.Sqrt(MathF.Max(0, material.GetFloat("_LargeWidth"))), skew, peak, edge);
        Band(mesh, rect, centre - material.GetFloat("_Lengthlitandlar"),
            MathF.Sqrt(MathF.Max(0, material.GetFloat("_LittleWidth"))), skew, peak, edge);
    }

    // The copy is cut once per sprite.
    private void FollowSprite(Sprite sprite)
    {
        if (silhouetteOf == sprite)
            return;
        silhouetteOf = sprite;
        silhouette = SpriteSilhouette.Build(sprite);
    }

    // One band: per row two quads (rising edge to middle, middle to falling edge), clipped to the sprite's width.
    private void Band(UiMesh mesh, RectF rect, float centre, float half, float skew, Color32 peak, Color32 edge)
    {
        if (half <= 0)
            return;
        for (var row = 0; row < Rows; row++)
        {
            float y0 = row / (float)Rows, y1 = (row + 1) / (float)Rows;
            float c0 = centre + skew * (y0 - 0.5f), c1 = centre + skew * (y1 - 0.5f);
            Half(mesh, rect, c0 - half, c0, c1 - half, c1, y0, y1, edge, peak);
            Half(mesh, rect, c0, c0 + half, c1, c1 + half, y0, y1, peak, edge);
        }
    }

    private void Half(UiMesh mesh, RectF rect, float x0a, float x0b, float x1a, float x1b, float y0, float y1,
        Color32 ca, Color32 cb)
    {
        if (MathF.Max(x0b, x1b) <= 0 || MathF.Min(x0a, x1a) >= 1)
            return;
        var a = Add(mesh, rect, x0a, y0, ca);
        var b = Add(mesh, rect, x0b, y0, cb);
        var c = Add(mesh, rect, x1b, y1, cb);
        var d = Add(mesh, rect, x1a, y1, ca);
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, d);
    }

    // (nx, ny): sprite fraction from its bottom-left; clipped across, mapped into the rect and into the sprite's texture region.
    private int Add(UiMesh mesh, RectF rect, float nx, float ny, Color32 c)
    {
        nx = Math.Clamp(nx, 0f, 1f);
        var u = u0 + nx * uSpan;
        var v = 1f - (v0 + ny * vSpan);
        return mesh.AddVertex(new Vector2(rect.X + nx * rect.Width, rect.Y + ny * rect.Height), new Vector2(u, v), c);
    }
}
