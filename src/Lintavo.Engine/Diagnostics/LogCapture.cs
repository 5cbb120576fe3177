namespace Lintavo.Engine.Diagnostics;

/// <summary>
/// Collects the log lines written by the current logical flow (this thread and the tasks and threads it starts) until
/// disposed, so a test can assert on what its own code logged while other tests log in parallel.
/// <code>using var log = new LogCapture(); ...; Assert.Single(log.Errors);</code>
/// </summary>
public sealed class LogCapture : IDisposable
{
    private static readonly AsyncLocal<LogCapture?> Active = new();
    private readonly LogCapture? _outer;
    private readonly List<(LogLevel Level, string Text)> _lines = [];
    private volatile bool _disposed;

    public LogCapture()
    {
        _outer = Active.Value;
        Active.Value = this;
    }

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_lines)
                return _lines.ToArray();
        }
    }

    public IReadOnlyList<string> Errors => Of(LogLevel.Error);
    public IReadOnlyList<string> Warnings => Of(LogLevel.Warning);

    public void Dispose()
    {
        _disposed = true;
        if (Active.Value == this)
            Active.Value = _outer;
    }

    internal static void Record(LogLevel level, string text)
    {
        for (var capture = Active.Value; capture is not null; capture = capture._outer)
        {
            if (capture._disposed)
                continue;
            lock (capture._lines)
                capture._lines.Add((level, text));
        }
    }

    private string[] Of(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Text).ToArray();
}
