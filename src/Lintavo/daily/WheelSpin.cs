namespace Lintavo.Daily;

/// <summary>
/// The lucky wheel's motion, one call per fixed physics step: full speed for a second, the draw, full speed to the
/// point where the deceleration must begin, then a linear slow-down over <see cref="stopCount"/> steps that ends with
/// the drawn segment under the pointer. The step is fixed (1/60 s), so the plan is exact: the deceleration covers
/// <see cref="DecelerationTravel"/> degrees, and a start point closer than two steps ahead is taken one turn later,
/// so the wheel always rests on the drawn segment's centre.
/// </summary>
public sealed class WheelSpin
{
    public const int Segments = 8;
    public const float SegmentAngle = 360f / Segments;

    public float rotSpeed = 10;
    public int stopCount = 150;
    public int stopStatus;
    public int rewardIdx = -1;
    public int gotoStopCount;
    public float beginRunTime;
    public double rotStopA;
    public double angle;
    public double speed;
    public int c;
    public int stepCounter;
    public double beginRot;

    /// <summary>Raised once per segment border passing the pointer.</summary>
    public event Action? Tick;

    /// <summary>Raised at the draw (state 1 to 2); the handler credits the prize.</summary>
    public Func<int>? draw;

    /// <summary>Degrees the wheel turns from the start of the deceleration to rest.</summary>
    public double DecelerationTravel()
    {
        double d = rotSpeed;
        for (var k = 1; k < stopCount; k++)
            d += rotSpeed * (double)k / stopCount;
        return d;
    }

    public void Start(float fullSpeedSeconds = 1f)
    {
        speed = rotSpeed;
        c = 0;
        stopStatus = 1;
        stepCounter = 0;
        beginRot = 22.5;
        beginRunTime = fullSpeedSeconds;
        rewardIdx = -1;
    }

    /// <summary>One physics step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (stopStatus is 0 or 4)
            return;
        angle = (angle + speed) % 360;
        beginRot += speed;
        while (beginRot >= SegmentAngle)
        {
            beginRot -= SegmentAngle;
            Tick?.Invoke();
        }
        stepCounter++;
        switch (stopStatus)
        {
            case 1:
                beginRunTime -= dt;
                if (beginRunTime <= 1e-6f)
                    StopRun(draw?.Invoke() ?? 0);
                break;
            case 2:
                gotoStopCount--;
                if (gotoStopCount <= 0)
                {
                    stopStatus = 3;
                    c = 0;
                }
                break;
            case 3:
                c++;
                speed = rotSpeed * (1 - (double)c / stopCount);
                if (c >= stopCount)
                {
                    speed = 0;
                    stopStatus = 4;
                }
                break;
        }
    }

    /// <summary>The stop plan for segment <paramref name="idx"/>: how many full-speed steps, after a jump of under one step.</summary>
    public void StopRun(int idx)
    {
        rewardIdx = Math.Clamp(idx, 0, Segments - 1);
        rotStopA = SegmentAngle * rewardIdx - DecelerationTravel();
        var b = ((rotStopA % 360) + 360) % 360;
        var a = ((angle % 360) + 360) % 360;
        var dist = ((b - a) % 360 + 360) % 360;
        // The next step moves a whole step before counting: the start must lie at least two steps ahead.
        if (dist < 2 * rotSpeed)
            dist += 360;
        gotoStopCount = (int)Math.Floor(dist / rotSpeed);
        var rem = dist - gotoStopCount * rotSpeed;
        angle = (angle + rem) % 360;
        beginRot += rem;
        stopStatus = 2;
    }

    /// <summary>Degrees from the drawn segment's centre to the pointer, -180 to 180.</summary>
    public double OffsetFromPrize() => (((angle - SegmentAngle * rewardIdx) % 360) + 540) % 360 - 180;

    /// <summary>Draws a segment: r uniform in 0..10 × total − 1, divided by 10, walked down the weights.</summary>
    public static int DrawIndex(int[] weights, Random rng)
    {
        long total = 0;
        foreach (var w in weights)
            total += Math.Max(0, w);
        if (total <= 0)
            return 0;
        var r = rng.NextInt64(total * 10) / 10;
        for (var i = 0; i < weights.Length; i++)
        {
            var w = Math.Max(0, weights[i]);
            if (w > r)
                return i;
            r -= w;
        }
        return weights.Length - 1;
    }
}
