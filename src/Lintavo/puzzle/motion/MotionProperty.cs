/*
 * Each value indexes Motion's four-element id array, so values must stay within 0 to 3.
 */
namespace Lintavo.Puzzle.Motion;

public enum MotionProperty { Position, Scale, RotationZ, Alpha }
