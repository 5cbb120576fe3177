using Lintavo.Engine.Scene;

namespace Lintavo.foundation;

// Stand-in until the foundation's sound manager lands: same entry point, plays nothing.
public partial class SoundManager : Component
{
    public static SoundManager? manager;

    public static void Play(string name, bool isLoop = false, bool isBack = false)
    {
    }
}
