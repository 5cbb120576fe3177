using Lintavo.Engine.Scene;
using Lintavo.Services;
using Lintavo.Services.Social;

namespace Lintavo.Online;

/// <summary>The social services of a run and their managers on the service object.</summary>
public static class SocialServices
{
    /// <summary>The local social services over the same settings and scheduler as the cloud's.</summary>
    public static SocialHub CreateHub(ServiceHub hub) => SocialHub.CreateLocal(hub.Settings, hub.Scheduler);

    public static void AddManagers(GameObject services)
    {
        services.AddComponent<FBManager>();
        services.AddComponent<MyNotifications>();
        services.AddComponent<GameCenterManager>();
    }
}
