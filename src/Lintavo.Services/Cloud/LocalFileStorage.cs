using System.Text;

namespace Lintavo.Services.Cloud;

/// <summary>
/// File storage on this machine: uploads land under "cloud-storage/{bucket}/" in the data folder. A path that would
/// leave the bucket, or a file over "services.storage.maxBytes" (1 MiB by default), is refused with a fault, as a
/// real service's rules would; offline or with "services.storage.failureRate" the upload faults.
/// </summary>
public sealed class LocalFileStorage : IFileStorage
{
    private readonly IServiceScheduler _scheduler;
    private readonly ServiceBehaviour _behaviour;
    private readonly Chance _chance;
    private readonly string _root;
    private readonly int _maxBytes;

    public LocalFileStorage(ServiceSettings settings, IServiceScheduler scheduler)
    {
        _scheduler = scheduler;
        _behaviour = settings.Behaviour("services.storage");
        _chance = new Chance(settings.GetInt("services.seed"));
        Bucket = settings.GetString("services.storage.bucket", "lintavo-local");
        _root = Path.GetFullPath(Path.Combine(settings.DataDir, "cloud-storage", SafeName(Bucket)));
        _maxBytes = Math.Max(0, settings.GetInt("services.storage.maxBytes", 1 << 20));
    }

    public string Bucket { get; }

    /// <summary>Outcomes lined up by a test, taken before the failure rate.</summary>
    public Script<CallOutcome> Outcomes { get; } = new();

    /// <summary>Where a stored path is on disk (tests read uploads back).</summary>
    public string FullPath(string path) => Path.GetFullPath(Path.Combine(_root, path.Replace('/', Path.DirectorySeparatorChar)));

    public void Upload(string path, byte[] bytes, Action<CallResult<string>> done)
    {
        var copy = bytes.ToArray();
        _scheduler.Run(_behaviour.Delay, () => done(Store(path, copy)));
    }

    private CallResult<string> Store(string path, byte[] bytes)
    {
        if (Outcomes.TryTake(out var scripted) && scripted != CallOutcome.Completed)
            return scripted == CallOutcome.Cancelled ? CallResult<string>.Cancelled : CallResult<string>.Faulted("scripted failure");
        if (_behaviour.Offline || _chance.Hit(_behaviour.FailureRate))
            return CallResult<string>.Faulted("network unreachable");
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0'))
            return CallResult<string>.Faulted("refused: empty path");
        var full = FullPath(path);
        if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return CallResult<string>.Faulted("refused: path outside the bucket");
        if (bytes.Length > _maxBytes)
            return CallResult<string>.Faulted($"refused: {bytes.Length} bytes is over the limit of {_maxBytes}");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
            return CallResult<string>.Ok(Path.GetFileName(full));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return CallResult<string>.Faulted("storage error: " + e.Message);
        }
    }

    private static string SafeName(string name)
    {
        var b = new StringBuilder();
        foreach (var c in name)
            b.Append(char.IsLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_');
        return b.Length == 0 || b.ToString().Trim('.').Length == 0 ? "bucket" : b.ToString();
    }
}
