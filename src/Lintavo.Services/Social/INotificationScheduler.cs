namespace Lintavo.Services.Social;

/// <summary>A local notification waiting to be shown.</summary>
public sealed record ScheduledNotification(string Text, DateTime At, bool RepeatDaily);

/// <summary>The system's local notifications: scheduled, and cleared when the player comes back.</summary>
public interface INotificationScheduler
{
    void Schedule(string text, DateTime at, bool repeatDaily);
    void CancelAll();
    IReadOnlyList<ScheduledNotification> Pending { get; }
}

/// <summary>Local notifications on the desktop: recorded with their moment, shown by nobody. Thread-safe.</summary>
public sealed class LocalNotifications : INotificationScheduler
{
    private readonly List<ScheduledNotification> _pending = [];

    public IReadOnlyList<ScheduledNotification> Pending
    {
        get
        {
            lock (_pending)
                return [.. _pending];
        }
    }

    public void Schedule(string text, DateTime at, bool repeatDaily)
    {
        lock (_pending)
            _pending.Add(new ScheduledNotification(text, at, repeatDaily));
    }

    public void CancelAll()
    {
        lock (_pending)
            _pending.Clear();
    }
}
