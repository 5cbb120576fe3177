namespace Lintavo.Engine.Physics;

/// <summary>Drives a hinge at <see cref="Speed"/> degrees per second with at most <see cref="MaxTorque"/>.</summary>
public readonly record struct JointMotor2D(float Speed, float MaxTorque);
