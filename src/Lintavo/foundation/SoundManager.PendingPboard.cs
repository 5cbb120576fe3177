namespace Lintavo.foundation;

// Stand-in for the sound manager until it lands: remembers the last clip asked for.
public partial class SoundManager
{
    public static string lastPlayed = string.Empty;

    public static void Play(string name, bool isLoop = false, bool isBack = false) => lastPlayed = name;
}
