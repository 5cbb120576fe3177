using Lintavo.Services.Ads;
using Lintavo.Services.Attribution;
using Lintavo.Services.Cloud;

namespace Lintavo.Services;

/// <summary>
/// The services of one run, chosen from the settings: the local ones unless another backend is plugged in
/// through <see cref="Create"/>. The game's managers take their service from here and nowhere else.
/// </summary>
public sealed class ServiceHub
{
    public ServiceHub(ServiceSettings settings, IServiceScheduler scheduler, ICloudApp cloud, IAds ads, IAttribution attribution)
    {
        Settings = settings;
        Scheduler = scheduler;
        Cloud = cloud;
        Ads = ads;
        Attribution = attribution;
    }

    public ServiceSettings Settings { get; }
    public IServiceScheduler Scheduler { get; }
    public ICloudApp Cloud { get; }
    public IAds Ads { get; }
    public IAttribution Attribution { get; }

    /// <summary>What a window draws of the ads (the local service's overlay), or null for a backend that draws its own.</summary>
    public IAdScreen? AdScreen => Ads as IAdScreen;

    /// <summary>The local services over the data folder's settings; <paramref name="report"/> hears of damaged files salvaged.</summary>
    public static ServiceHub CreateLocal(ServiceSettings settings, IServiceScheduler scheduler, Action<string>? report = null) =>
        new(settings, scheduler, new LocalCloudApp(settings, scheduler, report), new LocalAds(settings, scheduler),
            new LocalAttribution(settings, scheduler));
}
