using System.Numerics;

namespace Lintavo.Puzzle.Board;

/// <summary>
/// Where the crossword's cells sit and how far the word container is scaled: the pitch is the cell template's size
/// plus a 3-unit gap, the grid is centred on the container's origin (row 0 at the top), and the container is scaled
/// to fit the board area but never beyond 1.5 times its natural size.
/// </summary>
public readonly struct BoardGeometry
{
    public const float CellGap = 3f;
    public const float MaxScale = 1.5f;

    public readonly float charW;
    public readonly float charH;
    public readonly int columns;
    public readonly int rows;

    public BoardGeometry(float templateW, float templateH, int columns, int rows)
    {
        charW = templateW + CellGap;
        charH = templateH + CellGap;
        this.columns = Math.Max(1, columns);
        this.rows = Math.Max(1, rows);
    }

    /// <summary>The offsets handed to the cells so that the grid's centre is the container's origin.</summary>
    public Vector2 Skew => new(charW * columns / 2f - charW / 2f, charH / 2f - charH * rows / 2f);

    public Vector2 ContainerSize => new(charW * columns, charH * rows);

    /// <summary>The container's scale for a board area of <paramref name="areaW"/> × <paramref name="areaH"/>.</summary>
    public float FitScale(float areaW, float areaH) =>
        MathF.Min(MathF.Min(areaW / (charW * columns), areaH / (charH * rows)), MaxScale);

    /// <summary>The cell at column x, row y in the container's local space (y up).</summary>
    public Vector2 CellPosition(int x, int y) => CellPosition(x, y, charW, charH, Skew);

    public static Vector2 CellPosition(int x, int y, float charW, float charH, Vector2 skew) =>
        new(charW * x - skew.X, -charH * y - skew.Y);

    /// <summary>
    /// Word j crosses word i when their directions differ and their cell ranges meet; parallel neighbours never count.
    /// </summary>
    public static bool Crosses(int xi, int yi, int leni, int diri, int xj, int yj, int lenj, int dirj)
    {
        if (diri == dirj)
            return false;
        if (diri == 0)
            return xi <= xj && xj < xi + leni && yj <= yi && yi < yj + lenj;
        return xj <= xi && xi < xj + lenj && yi <= yj && yj < yi + leni;
    }
}
