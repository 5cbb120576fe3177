/*
 * Turns a point inside a sprite into texture coordinates by interpolating between stored edges.
 * Fractions rise upward while v rises downward, so vBottom is normally the larger v.
 */
using System.Numerics;
using Lintavo.Engine.Assets;

namespace Lintavo.Engine.UI;

/// <summary>Maps a fraction of a sprite (0..1 from its bottom-left) to texture coordinates (0,0 = texture top-left).</summary>
internal readonly struct SpriteUv(float u0, float u1, float vBottom, float vTop)
{
    public static SpriteUv Of(Sprite? sprite)
    {
        if (sprite == null || sprite.Texture.Width <= 0 || sprite.Texture.Height <= 0)
            return new SpriteUv(0, 1, 1, 0);
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        var r = sprite.Rect;
        // With a texture 100 high, Y 20 and Height 30 give vBottom 0.5 and vTop 0.2.
        return new SpriteUv(r.X / w, (r.X + r.Width) / w, (r.Y + r.Height) / h, r.Y / h);
    }

    public static SpriteUv FromRect(float x, float y, float w, float h) => new(x, x + w, 1 - y, 1 - y - h);

    public Vector2 At(Vector2 fraction) => new(u0 + (u1 - u0) * fraction.X, vBottom + (vTop - vBottom) * fraction.Y);
}
