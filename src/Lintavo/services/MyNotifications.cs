/*
 * Keeps the player's notification setting in the save data and hands reminders to the platform
 * scheduler as the app leaves the foreground. OnAppPause drives it: a pause schedules the quest
 * reminders if the setting is on, and a resume cancels what is scheduled. Both wait for blnIsInit,
 * which InitNotifications sets, either from OnStart or from a caller. Without a scheduler the
 * setting still works and scheduling does nothing.
 */
using System.Collections;
using Lintavo.Daily;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Services.Social;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Online;

/// <summary>
/// The player's choice to get local notifications (on by default) and the two quest reminders scheduled when the
/// app goes to the background: the next daily-gift slot and the next quest. Coming back clears what is pending.
/// Nothing runs on pause or resume until notifications have been started.
/// </summary>
public class MyNotifications : Component
{
    public const string DailyGiftText = "Hurry, be the first to collect daily gift.";
    public const string NextQuestText = "Bingo! A new challenge is ready!";

    public sealed record Notis(string content, DateTime time, bool blnRepeat);

    private static MyNotifications? _ins;

    public int isNotifacation = 1;
    public bool blnIsInit;
    public readonly List<Notis> list = [];
    public readonly List<ButtonChange> notifiChange = [];

    private INotificationScheduler? _scheduler;

    /// <summary>
    /// A destroyed instance reads as null, so callers need only a null check.
    /// </summary>
    public static MyNotifications? ins => _ins is { IsDestroyed: false } ? _ins : null;

    protected override void OnCreate()
    {
        _ins = this;
        _scheduler = Runtime.Services.Get<SocialHub>()?.Notifications;
        // Any stored value other than 0 counts as on, which keeps the field at 0 or 1 for the test
        // in OnAppPause.
        isNotifacation = SaveManager.GetInt("isNotifacation", 1) == 0 ? 0 : 1;
    }

    protected override void OnDestroy()
    {
        if (_ins == this)
            _ins = null;
    }

    protected override void OnStart()
    {
        // A saved 0 means an earlier run already started notifications, so this one starts them
        // itself. With 1, nothing starts until InitNotifications is called, which stores the 0.
        if (SaveManager.IsFirstNotif == 0)
            InitNotifications();
        // Only buttons in the list by now get the handler; one added later is refreshed by
        // UpdateUI but does not report its changes here.
        foreach (var b in notifiChange)
            b.changeValue = NotifiChangeValue;
        UpdateUI();
    }

    public void InitNotifications()
    {
        Log.Info("notifications: started");
        blnIsInit = true;
        if (SaveManager.IsFirstNotif == 1)
        {
            SaveManager.IsFirstNotif = 0;
            SaveManager.SavePersonInfo();
        }
        StartRoutine(CleanUp());
    }

    /// <summary>
    /// Saves the choice without refreshing the buttons, unlike NotifiChangeValue.
    /// </summary>
    public void SetNotification(bool bln)
    {
        isNotifacation = bln ? 1 : 0;
        Save();
    }

    public void NotifiChangeValue(int value)
    {
        isNotifacation = value == 0 ? 0 : 1;
        Save();
        UpdateUI();
    }

    public void UpdateUI()
    {
        foreach (var b in notifiChange)
            b.SetChangeValue(isNotifacation);
    }

    public void Save() => SaveManager.SetInt("isNotifacation", isNotifacation);

    public void AddNotis(Notis notis) => list.Add(notis);

    public void AddNotis(string content, DateTime dateTime, bool repeat) => list.Add(new Notis(content, dateTime, repeat));

    public void AddNotis(string content, int hour, bool repeat) => list.Add(new Notis(content, Today(hour), repeat));

    /// <summary>
    /// Here the number is seconds from now, with negatives taken as 0; in the overload with a
    /// repeat flag it is an hour of the day.
    /// </summary>
    public void NotificationMessage(string message, int seconds) =>
        NotificationMessage(message, DateTime.Now.AddSeconds(Math.Max(0, seconds)), false);

    public void NotificationMessage(string message, int hour, bool isRepeatDay) => NotificationMessage(message, Today(hour), isRepeatDay);

    public void NotificationMessage(string message, DateTime newDate, bool isRepeatDay) => _scheduler?.Schedule(message, newDate, isRepeatDay);

    /// <summary>
    /// Hours outside the day are clamped, so 25 becomes 23:00 and -1 becomes midnight.
    /// </summary>
    private static DateTime Today(int hour) => DateTime.Today.AddHours(Math.Clamp(hour, 0, 23));

    protected override void OnAppPause(bool paused)
    {
        if (!blnIsInit)
            return;
        if (!paused)
            StartRoutine(CleanUp());
        else if (isNotifacation == 1)
            AddQuestNotification();
    }

    /// <summary>The reminders due while the app is away.</summary>
    public void AddQuestNotification()
    {
        // Does not check the player's setting; OnAppPause does that before calling.
        var quests = QuestManager.ins;
        var time = TimeManager.ins;
        if (quests is not { hasInit: true } || time == null)
            return;
        // The time is the seconds left, so 3600 gives one reminder an hour from now, and 0 gives
        // none.
        if (quests.hasQuestDailyGift && time.openDailyGiftTime > 0)
            NotificationMessage(DailyGiftText, time.openDailyGiftTime);
        if (quests.uiQuest?.questWaitNext != null && time.loadNextQuestTime > 0)
            NotificationMessage(NextQuestText, time.loadNextQuestTime);
    }

    private IEnumerator CleanUp()
    {
        // The cancel comes a frame later and covers everything scheduled, so a message scheduled
        // in the same frame as a start or resume is dropped too.
        yield return null;
        _scheduler?.CancelAll();
    }
}
