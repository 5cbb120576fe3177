using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scheduling;

namespace Lintavo.Engine.Assets;

/// <summary>
/// Reads and opens a bundle file on a worker thread and completes on the main thread, when the given queue next
/// runs: a routine can yield it and resume with <see cref="Bundle"/> set, or <see cref="Error"/> set on failure
/// (missing file, bad zip, missing manifest; logged once as an error). A bundle whose manifest version differs from
/// the one requested is logged as a warning and used anyway; <see cref="IsVersionMismatch"/> records it.
/// Only the bundle's directory is read; its assets are read from the file, kept open, as they are loaded.
/// </summary>
public sealed class BundleRequest : AsyncOperation
{
    /// <summary>Starts the read at once.</summary>
    public BundleRequest(string path, int version, MainThreadQueue queue)
    {
        FilePath = path;
        RequestedVersion = version;
        Work = Task.Run(() =>
        {
            AssetBundle? bundle;
            string? error;
            try
            {
                bundle = Read(out error);
            }
            catch (Exception e)
            {
                // Whatever happens, the request completes: a routine waiting on it must not hang.
                bundle = null;
                error = $"bundle {FilePath} cannot be opened: {e.GetType().Name}: {e.Message}";
            }

            queue.Post(() => Finish(bundle, error));
        });
        queue.TrackWorker(Work);
    }

    public string FilePath { get; }
    public int RequestedVersion { get; }

    /// <summary>The bundle once done; null before and on failure.</summary>
    public AssetBundle? Bundle { get; private set; }

    /// <summary>Why the request failed, once done; null on success.</summary>
    public string? Error { get; private set; }

    public bool IsVersionMismatch => Bundle is not null && Bundle.Version != RequestedVersion;

    /// <summary>The worker's part; done once the completion has been posted.</summary>
    internal Task Work { get; }

    private AssetBundle? Read(out string? error)
    {
        try
        {
            // Only the directory is read now; each asset is read from the file when loaded.
            var bundle = AssetBundle.TryOpenFile(FilePath, out error);
            Progress = 0.9f;
            return bundle;
        }
        catch (FileNotFoundException)
        {
            error = $"bundle file not found: {FilePath}";
        }
        catch (DirectoryNotFoundException)
        {
            error = $"bundle file not found: {FilePath}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"bundle {FilePath} cannot be read: {e.Message}";
        }

        return null;
    }

    private void Finish(AssetBundle? bundle, string? error)
    {
        Bundle = bundle;
        Error = error;
        if (error is not null)
            Log.Error(error);
        else if (IsVersionMismatch)
            Log.Warning($"bundle {FilePath} has version {bundle!.Version}, version {RequestedVersion} was asked for; using it");
        Complete();
    }
}
