namespace Lintavo.Engine.Animation;

/// <summary>
/// Where a player is in one clip. Time runs unwrapped from the start, so looping and long frames fire every event they
/// pass exactly once per pass and count each completed pass.
/// </summary>
internal sealed class ClipPlayhead
{
    private bool _includeStart = true;

    public ClipPlayhead(AnimationClip clip, bool loop)
    {
        Clip = clip;
        Loop = loop;
    }

    public AnimationClip Clip { get; }
    public bool Loop { get; set; }

    /// <summary>Seconds since the start, not wrapped.</summary>
    public double Time { get; private set; }

    /// <summary>The time inside the clip: wrapped when looping, held at the end otherwise.</summary>
    public float ClipTime
    {
        get
        {
            var len = Clip.Length;
            if (len <= 0)
                return 0;
            if (!Loop)
                return (float)Math.Min(Time, len);
            var t = Time % len;
            // Exactly on a loop boundary after the first pass: show the end pose, not the start.
            return t == 0 && Time > 0 ? len : (float)t;
        }
    }

    /// <summary>Passes played, as a fraction: 0.5 is half way through the first pass, 2.25 a quarter into the third.</summary>
    public float NormalizedTime => Clip.Length > 0 ? (float)(Time / Clip.Length) : 1f;

    public bool IsComplete => !Loop && Time >= Clip.Length;

    /// <summary>Jumps to <paramref name="seconds"/>; events at exactly that time fire on the next advance.</summary>
    public void Seek(double seconds)
    {
        Time = Math.Max(0, seconds);
        _includeStart = true;
    }

    /// <summary>Moves on by <paramref name="dt"/> seconds; adds the events passed to <paramref name="fired"/>, returns the passes completed.</summary>
    public int Advance(double dt, List<AnimationEvent> fired)
    {
        var prev = Time;
        var cur = prev + Math.Max(0, dt);
        var len = (double)Clip.Length;
        var includeStart = _includeStart;
        _includeStart = false;
        Time = cur;
        if (len <= 0)
        {
            // A zero-length clip is one instant: its events and its completion happen once.
            if (!includeStart || prev > 0)
                return 0;
            fired.AddRange(Clip.Events);
            return 1;
        }
        if (!Loop)
        {
            if (prev > len || (prev == len && !includeStart))
                return 0;
            cur = Math.Min(cur, len);
        }
        var events = Clip.Events;
        if (events.Count > 0)
        {
            var firstPass = (long)Math.Floor(prev / len);
            var lastPass = Loop ? (long)Math.Floor(cur / len) : 0;
            for (var k = Math.Max(0, firstPass - 1); k <= lastPass; k++)
            {
                // Index loop: a foreach over the read-only list would box its enumerator every frame.
                for (var i = 0; i < events.Count; i++)
                {
                    var e = events[i];
                    var at = k * len + e.Time;
                    if ((at > prev || (includeStart && at == prev)) && at <= cur)
                        fired.Add(e);
                }
            }
        }
        if (!Loop)
            return prev < len && cur >= len ? 1 : 0;
        return (int)(Math.Floor(cur / len) - Math.Floor(prev / len));
    }
}
