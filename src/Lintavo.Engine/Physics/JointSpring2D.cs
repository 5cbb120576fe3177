namespace Lintavo.Engine.Physics;

/// <summary>
/// Pulls a hinge back to <see cref="TargetAngle"/> degrees: it oscillates at <see cref="Frequency"/> hertz, damped by
/// <see cref="DampingRatio"/> (1 returns without overshoot). Stable at any frequency the step can represent.
/// </summary>
public readonly record struct JointSpring2D(float TargetAngle, float Frequency, float DampingRatio);
