/*
 * Gives a test its own uniquely named folder, created on construction and deleted on Dispose,
 * where an IOException is ignored so clean-up cannot hide the test's result.
 */
namespace Lintavo.Services.Tests;

/// <summary>A fresh data folder, removed afterwards.</summary>
public sealed class TempDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lintavo-svc-" + Guid.NewGuid().ToString("N"));

    public TempDir() => Directory.CreateDirectory(Path);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
        }
    }
}
