namespace Lintavo.Tests.Shop;

/// <summary>A test's data folder for the store, removed when the store's last worker write has landed.</summary>
internal static class StoreFolder
{
    public static string New(string prefix) => Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));

    // A confirm the store writes on its worker may still be landing as the test ends.
    public static void Delete(string path) => SpinWait.SpinUntil(() =>
    {
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }, TimeSpan.FromSeconds(5));
}
