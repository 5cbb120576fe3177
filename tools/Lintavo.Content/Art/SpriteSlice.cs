namespace Lintavo.Content.Art;

/// <summary>Nine-slice borders in pixels (left, bottom, right, top) and the pivot (0..1 from bottom-left).</summary>
internal readonly record struct SpriteSlice(int Left, int Bottom, int Right, int Top, float PivotX = 0.5f, float PivotY = 0.5f)
{
    public static readonly SpriteSlice None = new(0, 0, 0, 0);

    public static SpriteSlice All(int border) => new(border, border, border, border);

    public bool HasBorder => Left != 0 || Bottom != 0 || Right != 0 || Top != 0;

    public string BorderJson => $"[{Left}, {Bottom}, {Right}, {Top}]";

    public string PivotJson => FormattableString.Invariant($"[{PivotX}, {PivotY}]");
}
