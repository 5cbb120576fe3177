namespace Lintavo.Content.Words;

/// <summary>An answer on the board: its text as the level file writes it (lower case = given letter),
/// start column and row, direction 0 across or 1 down.</summary>
public sealed record PlacedWord(string Text, int X, int Y, int Dir)
{
    public int Length => Text.Length;

    public int CellX(int k) => Dir == 0 ? X + k : X;

    public int CellY(int k) => Dir == 0 ? Y : Y + k;
}
