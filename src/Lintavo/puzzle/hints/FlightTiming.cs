namespace Lintavo.Puzzle.Hints;

/// <summary>Durations of the game screen's letter and hint flights, in seconds; distances in layout units.</summary>
public static class FlightTiming
{
    public const float LetterSpeed = 2800f;
    public const float LetterMinTime = 0.2f;
    public const float HintMaxDistance = 1300f;

    /// <summary>A found word's letter flight: the delay lengthens the flight rather than postponing it.</summary>
    public static float LetterTravel(float distance, float delay) => MathF.Max(distance / LetterSpeed, LetterMinTime) + delay;

    /// <summary>Stagger of letter k of a found word: 0.05 s across, 0.08 s down.</summary>
    public static float LetterDelay(int k, int direct) => k * (direct == 0 ? 0.05f : 0.08f);

    /// <summary>The hint light's flight: 0.7 s per 1,300 units, quicker on boards scaled above 0.9.</summary>
    public static float HintTravel(float distance, float scale)
    {
        var t = distance / HintMaxDistance * 0.7f;
        return scale > 0.9f ? t / (scale + 0.3f) : t;
    }
}
