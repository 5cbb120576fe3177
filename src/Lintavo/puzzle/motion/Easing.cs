namespace Lintavo.Puzzle.Motion;

/// <summary>The standard easing curves over t in [0, 1].</summary>
public static class Easing
{
    private const float Back = 1.70158f;

    public static float Apply(EaseKind kind, float t) => kind switch
    {
        EaseKind.Linear => t,
        EaseKind.InQuad => t * t,
        EaseKind.OutQuad => 1 - (1 - t) * (1 - t),
        EaseKind.OutBack => 1 + (Back + 1) * Cube(t - 1) + Back * (t - 1) * (t - 1),
        EaseKind.InBack => (Back + 1) * t * t * t - Back * t * t,
        EaseKind.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
        EaseKind.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - Cube(-2 * t + 2) / 2,
        EaseKind.OutCubic => 1 - Cube(1 - t),
        _ => t,
    };

    /// <summary>A punch: a decaying oscillation that starts and ends at 0 (vibrato = oscillations over the run).</summary>
    public static float Punch(float t, int vibrato, float elasticity)
    {
        if (t <= 0 || t >= 1)
            return 0;
        var decay = 1 - t;
        var wave = MathF.Sin(t * MathF.PI * Math.Max(1, vibrato));
        return wave * decay * (elasticity <= 0 ? 1 : MathF.Min(1, 0.5f + 0.5f * elasticity));
    }

    private static float Cube(float x) => x * x * x;
}
