namespace Lintavo.Engine.Scheduling;

/// <summary>
/// What a routine can yield. <c>yield return null</c> resumes on the next frame; a <see cref="Wait"/> resumes on the
/// first frame its condition holds (never the same frame); an <see cref="AsyncOperation"/> resumes on the frame after it
/// completes; a nested <see cref="System.Collections.IEnumerator"/> runs inline to its end; a <see cref="RoutineHandle"/>
/// waits for that routine.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes when <paramref name="seconds"/> of scaled time have passed since the yield.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, false);

    /// <summary>Resumes when <paramref name="seconds"/> of real (unscaled) time have passed since the yield.</summary>
    public static Wait SecondsRealtime(float seconds) => new SecondsWait(seconds, true);

    public static Wait Frames(int frames) => new FramesWait(Math.Max(1, frames));

    /// <summary>Resumes on the first later frame where <paramref name="condition"/> is true.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);

    /// <summary>Resumes at the end of this frame, after late updates and layout.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    internal sealed class SecondsWait(float seconds, bool realtime) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Realtime { get; } = realtime;
    }

    internal sealed class FramesWait(int frames) : Wait
    {
        public int Count { get; } = frames;
    }

    internal sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        public bool Done() => condition() == until;
    }

    internal sealed class EndOfFrameWait : Wait;
}
