using Lintavo.Engine.Scene;

namespace Lintavo.Online;

/// <summary>
/// The cloud-services manager. This part holds the singleton and the remote values with their local cache
/// (GoogleManager.RemoteConfig.cs); the cloud start-up and the fetch itself come with the online services.
/// </summary>
public partial class GoogleManager : Component
{
    public static GoogleManager? ins;

    protected override void OnCreate() => ins = this;

    protected override void OnStart() => ReadRemoteConfig();

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }
}
