namespace Lintavo.Services.Social;

/// <summary>The social services of one run: the social network, the share sheet, notifications and leaderboards.</summary>
public sealed class SocialHub(ISocialNetwork network, IShareSheet share, INotificationScheduler notifications, ILeaderboards leaderboards)
{
    public ISocialNetwork Network { get; } = network;
    public IShareSheet Share { get; } = share;
    public INotificationScheduler Notifications { get; } = notifications;
    public ILeaderboards Leaderboards { get; } = leaderboards;

    /// <summary>What a window draws of the share sheet (the local one), or null for a sheet the system draws.</summary>
    public IShareScreen? ShareScreen => Share as IShareScreen;

    public static SocialHub CreateLocal(ServiceSettings settings, IServiceScheduler scheduler) =>
        new(new LocalSocialNetwork(settings, scheduler), new LocalShareSheet(settings, scheduler), new LocalNotifications(),
            new LocalLeaderboards(settings, scheduler));
}
