namespace Lintavo.Engine.Core;

/// <summary>
/// Where the engine's own messages go. The app points <see cref="Sink"/> at its log; until then they go to the
/// console's error stream.
/// </summary>
public static class EngineLog
{
    public static Action<LogKind, string>? Sink { get; set; }

    public static void Info(string message) => Write(LogKind.Info, message);

    public static void Warning(string message) => Write(LogKind.Warning, message);

    public static void Error(string message) => Write(LogKind.Error, message);

    public static void Write(LogKind kind, string message)
    {
        var sink = Sink;
        if (sink != null)
            sink(kind, message);
        else
            Console.Error.WriteLine($"[{kind}] {message}");
    }
}
