using System.Numerics;

namespace Lintavo.Engine.Animation;

/// <summary>
/// One key of a track: at <see cref="Time"/> seconds the track has <see cref="Value"/> (only the components its property
/// uses), and <see cref="Interpolation"/> says how it moves on to the next key.
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Interpolation Interpolation = Interpolation.Linear);
