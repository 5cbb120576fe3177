/*
 * Names the curves Easing.Apply computes; a value without its own case there gives t unchanged.
 */
namespace Lintavo.Puzzle.Motion;

public enum EaseKind { Linear, OutQuad, InQuad, OutBack, InBack, OutCirc, InOutCubic, OutCubic }
