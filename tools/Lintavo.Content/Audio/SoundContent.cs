namespace Lintavo.Content;

/// <summary>Entry point of one generator; writes its files under the StreamingAssets folder given.</summary>
public static class SoundContent
{
    public static void Generate(string streamingAssets)
    {
        Directory.CreateDirectory(streamingAssets);
    }
}
