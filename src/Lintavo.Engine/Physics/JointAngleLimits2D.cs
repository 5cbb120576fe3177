namespace Lintavo.Engine.Physics;

/// <summary>The range of a hinge's angle in degrees, relative to where it started.</summary>
public readonly record struct JointAngleLimits2D(float Min, float Max);
