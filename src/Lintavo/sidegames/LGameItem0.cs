using Lintavo.Engine.Scene;

namespace Lintavo.SideGames;

/// <summary>A word tile of game 0 (find the wrong word); the score popup starts at <see cref="flyPoint"/>.</summary>
public sealed class LGameItem0 : LGameWordItem<LGameItem0>
{
    public RectTransform? flyPoint;
}
