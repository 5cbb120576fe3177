namespace Lintavo.Tests.Shared;

/// <summary>Removal of a test's data folder that a service's worker may still be writing into.</summary>
public static class TestFolders
{
    /// <summary>
    /// Removes the folder and all in it, trying again while a late write (a worker finishing after the test) makes
    /// the removal fail; fails the test if it never holds within the bound.
    /// </summary>
    public static void Remove(string path)
    {
        Assert.True(SpinWait.SpinUntil(() => TryRemove(path), TimeSpan.FromSeconds(10)), $"{path} could not be removed");
    }

    private static bool TryRemove(string path)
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
    }
}
