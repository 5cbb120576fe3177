using System.Globalization;
using System.Text;

namespace Lintavo.Engine.Diagnostics;

/// <summary>
/// The engine log: info, warning and error lines to the console and, once <see cref="Open"/> has run, to
/// "lintavo.log" in the data folder. Callable from any thread; each line is flushed as it is written so a killed
/// process keeps everything logged before. Sinks (<see cref="AddSink"/>, <see cref="LogCapture"/>) see each message
/// once, without timestamp. Nothing here throws: a log that cannot be written is dropped.
/// </summary>
public static class Log
{
    public const string FileName = "lintavo.log";

    /// <summary>A log file larger than this at start-up is moved to "lintavo.log.1" and a new one begun.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = [];
    private static StreamWriter? _file;

    /// <summary>When false, nothing goes to the console (benchmarks and child processes of tests turn it off).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>Path of the open log file, or null before <see cref="Open"/>.</summary>
    public static string? FilePath { get; private set; }

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Write(LogLevel level, string message) => Write(level, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Warning(string message, Exception exception) => Write(LogLevel.Warning, message, exception);

    public static void Error(string message) => Write(LogLevel.Error, message, null);

    /// <summary>Logs "message: exception text" as one line; the stack trace goes to the file only.</summary>
    public static void Error(string message, Exception exception) => Write(LogLevel.Error, message, exception);

    /// <summary>
    /// Starts writing to "lintavo.log" in <paramref name="dataDir"/> (appending; a file over
    /// <see cref="MaxFileBytes"/> is rotated first). A second call switches to the new folder.
    /// </summary>
    public static void Open(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        StreamWriter? writer = null;
        string? failure = null;
        try
        {
            Directory.CreateDirectory(dataDir);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxFileBytes)
                File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
        }

        lock (Gate)
        {
            CloseFile();
            _file = writer;
            FilePath = writer is null ? null : path;
        }

        if (failure is not null)
            Warning($"log file {path} cannot be written, logging to the console only: {failure}");
    }

    /// <summary>Closes the log file; later lines go to the console and sinks only.</summary>
    public static void Close()
    {
        lock (Gate)
        {
            CloseFile();
            FilePath = null;
        }
    }

    // Closing flushes what a full disk refused before, and may be refused again: those lines are dropped (the
    // handle is released all the same).
    private static void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Nowhere left to say so but the console.
            if (ConsoleEnabled)
                Console.Error.WriteLine($"log file could not be closed cleanly: {e.Message}");
        }

        _file = null;
    }

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
            Sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
            Sinks.Remove(sink);
    }

    private static void Write(LogLevel level, string message, Exception? exception)
    {
        var text = exception is null ? message : $"{message}: {exception.GetType().Name}: {exception.Message}";
        var tag = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        var line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {tag} {text}";

        LogCapture.Record(level, text);
        lock (Gate)
        {
            try
            {
                if (ConsoleEnabled)
                    (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
                if (_file is not null)
                {
                    _file.WriteLine(line);
                    if (exception?.StackTrace is { } stack)
                        _file.WriteLine(stack);
                }
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk or closed console must not take the game down with it.
            }

            foreach (var sink in Sinks)
            {
                try
                {
                    sink(level, text);
                }
                catch (Exception)
                {
                    // A faulty sink is the listener's problem, never the caller's.
                }
            }
        }
    }
}
