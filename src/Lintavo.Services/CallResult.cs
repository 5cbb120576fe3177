namespace Lintavo.Services;

/// <summary>How a remote call ended, as a real service's task ends.</summary>
public enum CallOutcome
{
    Completed,
    Faulted,
    Cancelled,
}

/// <summary>The end of a remote call without a value; <see cref="Error"/> says why it faulted.</summary>
public readonly record struct CallResult(CallOutcome Outcome, string Error = "")
{
    public static CallResult Completed { get; } = new(CallOutcome.Completed);

    public bool IsCompleted => Outcome == CallOutcome.Completed;

    public static CallResult Faulted(string error) => new(CallOutcome.Faulted, error);

    public static CallResult Cancelled { get; } = new(CallOutcome.Cancelled);
}

/// <summary>The end of a remote call with its value when it completed.</summary>
public readonly record struct CallResult<T>(CallOutcome Outcome, T? Value, string Error = "")
{
    public bool IsCompleted => Outcome == CallOutcome.Completed;

    public static CallResult<T> Ok(T value) => new(CallOutcome.Completed, value);

    public static CallResult<T> Faulted(string error) => new(CallOutcome.Faulted, default, error);

    public static CallResult<T> Cancelled { get; } = new(CallOutcome.Cancelled, default);
}

/// <summary>
/// Answers a test has lined up for a local service; each is taken once, in order, before the service falls back
/// to its settings (delay, failure and fill rates). Thread-safe.
/// </summary>
public sealed class Script<T>
{
    private readonly Queue<T> _answers = new();

    public void Add(params T[] answers)
    {
        lock (_answers)
        {
            foreach (var a in answers)
                _answers.Enqueue(a);
        }
    }

    public bool TryTake(out T answer)
    {
        lock (_answers)
            return _answers.TryDequeue(out answer!);
    }
}

/// <summary>The services' dice: seeded by "services.seed" when set, so a run can be repeated. Thread-safe.</summary>
public sealed class Chance
{
    private readonly Random _random;

    public Chance(int seed) => _random = seed == 0 ? new Random() : new Random(seed);

    /// <summary>True with probability <paramref name="rate"/> (0 never, 1 always).</summary>
    public bool Hit(double rate)
    {
        if (rate <= 0)
            return false;
        if (rate >= 1)
            return true;
        lock (_random)
            return _random.NextDouble() < rate;
    }

    public double Between(double min, double max)
    {
        lock (_random)
            return min + _random.NextDouble() * (max - min);
    }
}
