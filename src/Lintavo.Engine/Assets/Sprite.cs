using System.Numerics;

namespace Lintavo.Engine.Assets;

/// <summary>
/// A named region of a texture. <see cref="Rect"/> is in texture pixels with the origin top-left;
/// <see cref="Border"/> holds the nine-slice borders in pixels as (left, bottom, right, top);
/// <see cref="Pivot"/> is 0..1 from the bottom-left.
/// </summary>
public sealed class Sprite : Asset
{
    public Sprite(string name, Texture2D texture, RectI rect, Vector4 border, Vector2 pivot) : base(name)
    {
        Texture = texture;
        Rect = rect;
        Border = border;
        Pivot = pivot;
    }

    public Texture2D Texture { get; }
    public RectI Rect { get; }
    public Vector4 Border { get; }
    public Vector2 Pivot { get; }

    public int Width => Rect.Width;
    public int Height => Rect.Height;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>A sprite covering a whole texture, centred pivot, no borders.</summary>
    public static Sprite Whole(Texture2D texture, string? name = null) =>
        new(name ?? texture.Name, texture, new RectI(0, 0, texture.Width, texture.Height), Vector4.Zero, new Vector2(0.5f, 0.5f));
}

/// <summary>An integer pixel rectangle, origin top-left.</summary>
public readonly record struct RectI(int X, int Y, int Width, int Height);
