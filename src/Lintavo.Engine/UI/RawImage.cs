using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.UI;

/// <summary>
/// Draws a whole texture (a video frame, a capture) or the part of it given by <see cref="UvRect"/>, in texture
/// fractions with the origin at the texture's bottom-left.
/// </summary>
public sealed class RawImage : Graphic
{
    private Texture2D? _texture;
    private RectF _uvRect = new(0, 0, 1, 1);

    public Texture2D? Texture { get => _texture; set { _texture = value; SetVerticesDirty(); } }

    public RectF UvRect { get => _uvRect; set { _uvRect = value; SetVerticesDirty(); } }

    public override Texture2D? MainTexture => _texture;

    /// <summary>Sizes the rect to the texture's pixel size times the uv rect.</summary>
    public void SetNativeSize()
    {
        if (_texture == null || RectTransform == null)
            return;
        RectTransform.SetSizeWithCurrentAnchors(0, _texture.Width * _uvRect.Width);
        RectTransform.SetSizeWithCurrentAnchors(1, _texture.Height * _uvRect.Height);
    }

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        var uv = SpriteUv.FromRect(_uvRect.X, _uvRect.Y, _uvRect.Width, _uvRect.Height);
        mesh.AddRect(rect.Min, rect.Max, uv.At(Vector2.Zero), uv.At(Vector2.One), Color32.White);
    }
}
