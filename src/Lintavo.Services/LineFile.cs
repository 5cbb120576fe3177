using System.Collections.Concurrent;

namespace Lintavo.Services;

/// <summary>
/// A file of JSON lines written in the background in the order the lines were added, whichever worker thread
/// gets to write; a line that cannot be written is lost, as an event a phone could not send.
/// </summary>
internal sealed class LineFile
{
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly object _write = new();
    private readonly IServiceScheduler _scheduler;

    public LineFile(string path, IServiceScheduler scheduler)
    {
        Path = path;
        _scheduler = scheduler;
    }

    public string Path { get; }

    public void Add(string line)
    {
        _lines.Enqueue(line);
        _scheduler.Run(0, Flush);
    }

    private void Flush()
    {
        lock (_write)
        {
            if (_lines.IsEmpty)
                return;
            var text = new System.Text.StringBuilder();
            while (_lines.TryDequeue(out var line))
                text.Append(line).Append('\n');
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                File.AppendAllText(Path, text.ToString());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Lost; nothing in the game waits on these lines.
            }
        }
    }
}
