using Lintavo.Engine.Scene;

namespace Lintavo.Boot;

/// <summary>The loading screen's spinner: turns at a steady rate in real time.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees per second, clockwise.</summary>
    public float Speed { get; set; } = 300f;

    /// <summary>Current angle in degrees, 0..360.</summary>
    public float Angle { get; private set; }

    protected override void OnUpdate() => Angle = (Angle + Speed * Time.UnscaledDeltaTime) % 360f;
}
