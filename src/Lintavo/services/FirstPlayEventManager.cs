using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Online;

/// <summary>First-play analytics. The cloud analytics come with the online services; until then words are only logged.</summary>
public class FirstPlayEventManager : Component
{
    public static FirstPlayEventManager? ins;

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    /// <summary>Logs the swiped word ("SpellError___!!!!" under two letters).</summary>
    public void SendEventOnSelectWords(string word, int level, int kind) =>
        Log.Info(word.Length < 2 ? "SpellError___!!!!" : "SpellError " + word + " level " + level);

    /// <summary>Sent only when the cloud services are up, which they are not yet: nothing happens.</summary>
    public static void SendBannerRevenue(double revenue, int count)
    {
    }
}
