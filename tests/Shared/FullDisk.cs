using System.Diagnostics;

namespace Lintavo.Tests.Shared;

/// <summary>
/// A small tmpfs of its own (the tests may run as root), to be filled to its last byte and freed again. Null from
/// <see cref="TryMount"/> where no file system can be mounted here; the tests that need one then have nothing to show.
/// </summary>
public sealed class FullDisk : IDisposable
{
    private readonly string _filler;

    private FullDisk(string path)
    {
        Path = path;
        _filler = System.IO.Path.Combine(path, "filler");
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A disk of <paramref name="kilobytes"/> at <paramref name="path"/> (made), or at a fresh temp folder.</summary>
    public static FullDisk? TryMount(int kilobytes = 2048, string? path = null)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        path ??= System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lintavo-full-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path))
            return new FullDisk(path);
        Directory.Delete(path);
        return null;
    }

    /// <summary>Makes the disk read-only, or writable again.</summary>
    public bool Remount(bool readOnly) => Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Path);

    /// <summary>Takes every byte left: pages first, then single bytes into the filler's last page.</summary>
    public void Fill()
    {
        using var filler = new FileStream(_filler, FileMode.Append, FileAccess.Write, FileShare.None, 1);
        foreach (var size in new[] { 64 * 1024, 4096, 1 })
        {
            var chunk = new byte[size];
            try
            {
                while (true)
                {
                    filler.Write(chunk);
                    filler.Flush();
                }
            }
            catch (IOException)
            {
                // Full at this chunk size; the smaller ones take what is left.
            }
        }
    }

    public void Free() => System.IO.File.Delete(_filler);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left in the temp folder.
        }
    }

    /// <summary>Runs a system tool with its arguments; false when it failed or is not installed.</summary>
    public static bool Run(string tool, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args)
                start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
