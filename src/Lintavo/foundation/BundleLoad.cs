using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;

namespace Lintavo.Foundation;

/// <summary>Requests a bundle of the running app's streaming-assets folder; the read runs off the main thread.</summary>
public static class BundleLoad
{
    /// <summary>A request for the bundle file <paramref name="name"/>; yield it in a routine, then read its Bundle (null on failure, logged).</summary>
    public static BundleRequest Request(Component owner, string name, int version) =>
        AssetBundle.LoadFromFileAsync(VZClass.Utils.GetStreamingAssetsPath(owner.Runtime, name), version, owner.Runtime.MainThread);
}
