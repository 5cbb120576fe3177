namespace Lintavo.Engine.Scheduling;

/// <summary>
/// The frame clock, owned by the host and advanced once per frame before anything else runs. Times are seconds,
/// accumulated in double. <see cref="DeltaTime"/> is scaled by <see cref="TimeScale"/> and capped at
/// <see cref="MaximumDeltaTime"/> (a long stall doesn't teleport motion); the unscaled values are the capped real step.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Seconds of scaled time at the start of the current frame.</summary>
    public double TimeAsDouble { get; private set; }

    public double UnscaledTimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;
    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The number of the frame being run; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Real seconds since the app started, not capped (for absence and play-time measures).</summary>
    public double RealtimeSinceStartup { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>The frame rate the host aims for; the game sets 60.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Starts the next frame, <paramref name="realSeconds"/> after the previous one.</summary>
    public void Advance(double realSeconds)
    {
        realSeconds = Math.Max(0, realSeconds);
        RealtimeSinceStartup += realSeconds;
        var step = Math.Min(realSeconds, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = (float)step;
        DeltaTime = (float)(step * TimeScale);
        UnscaledTimeAsDouble += step;
        TimeAsDouble += step * TimeScale;
    }
}
