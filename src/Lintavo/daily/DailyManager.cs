/*
 * Counts the day's login and leads the player through what follows from it: a welcome-back gift, a
 * feedback gift and a shop offer. SetContinueOpen is the entry; a day already counted goes
 * straight to SetNextDialog, while a new day is saved first and may open a gift. OpenGift records
 * the gift in getGiftKind and _giftPending before showing it, OnCollectGift pays it, and
 * OnGiftDialogClose resumes the chain after a welcome-back gift. The seven-day ladder is a
 * separate path that needs Init for its events and InitData for its cells before OpenLadder. Init
 * must also run before the login check, because it reads the saved streak.
 */
using System.Collections;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>
/// The start of the day behind the main menu: the login streak, the welcome-back gift after four or more whole days
/// away, the feedback gift the remote text names for this device, and the shop's streak offer on days 3 and 7.
/// A welcome-back gift is paid once when its dialog closes, by its button or any other way.
/// </summary>
public class DailyManager : Component
{
    public const string WelcomeTitle = "Welcome Back!";
    public const string WelcomeText = "It's a gift for coming back!\n<color=#ea1039>We missed you!</color>";
    public const string FeedbackTitle = "Thank You!";
    public const string FeedbackText = "Thank you for your feedback and suggestions, here are some rewards! Enjoy!";
    public const string ThanksTitle = "Thanksgiving Day!";
    public const string ThanksText = "Huge gift box for the sweetest Thanksgiving, enjoy!";

    public static DailyManager? ins;

    /// <summary>
    /// Coins for ladder days 1 to 7, so day n pays arrData[n - 1]: day 1 gives 10 and day 7 gives
    /// 100.
    /// </summary>
    public static readonly int[] arrData = [10, 20, 25, 35, 40, 45, 100];

    public readonly LoginStreak streak = new();
    public DialogFrame? dialogFrame;
    public RectTransform? itemParent;
    public Func<Transform, DailyItem>? itemFactory;
    public readonly List<DailyItem> listItem = [];
    public bool blnInit;
    public string thanksgiving_day_version = "";
    public int getGiftKind = -1;
    public int feedbackCoins;
    /// <summary>
    /// The version of the feedback gift just found; it moves to FeedbackVer only when the gift is
    /// collected.
    /// </summary>
    public int feedbackTempVer;
    public int feedbackKind;
    public int feedBackshouldRemoveAds;
    /// <summary>
    /// Set once the remote message has been searched, so it is not searched again until a new day
    /// is counted or ResetCheckFeedback runs.
    /// </summary>
    public bool isCheckFeedback;

    /// <summary>The gift of the open gift dialog is still to be paid.</summary>
    private bool _giftPending;

    public int continueDay => streak.continueDay;
    public long lastLoginTime => streak.lastLoginTime;

    public int FeedbackVer
    {
        get => SaveManager.GetInt("FeedbackVer", 0);
        set => SaveManager.SetInt("FeedbackVer", value);
    }

    public void Init()
    {
        ins = this;
        listItem.Clear();
        Read();
        if (dialogFrame != null)
        {
            dialogFrame.open += OpenOver;
            dialogFrame.close += CloseOver;
            if (dialogFrame.GameObject.ActiveSelf)
                dialogFrame.GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    public void Read()
    {
        var day = SaveManager.GetInt("ContinueDay", 1);
        // A stored day outside 1 to 7 starts over at 1, so 9 reads as 1 and later lookups by day
        // stay inside the ladder.
        streak.continueDay = day is >= 1 and <= 7 ? day : 1;
        var text = SaveManager.GetString("LastLoginTime", "0");
        // The time is kept as text because it is a long. Text that does not parse, or is not
        // positive, becomes 0, which stands for no login yet.
        streak.lastLoginTime = VZClass.Utils.TryGetLong(text, out var t) && t > 0 ? t : 0;
        if (streak.lastLoginTime == 0 && text != "0")
            Log.Warning("LastLoginTime does not read; no start counted yet");
        thanksgiving_day_version = SaveManager.GetString("thanksgiving_day_version", "");
    }

    public void Save()
    {
        SaveManager.SetInt("ContinueDay", streak.continueDay);
        SaveManager.SetString("LastLoginTime", VZClass.Utils.ToText(streak.lastLoginTime));
        SaveManager.SetString("thanksgiving_day_version", thanksgiving_day_version);
    }

    public void UpdateContinue(int kind) => SetContinueOpen(0);

    /// <summary>
    /// Only asks how the present time relates to the last login; unlike SetContinueOpen it saves
    /// nothing and opens no dialog.
    /// </summary>
    public int CheckContinue() => streak.Classify(VZClass.Utils.NowTicks) switch
    {
        LoginStreak.Outcome.SameDay => 0,
        LoginStreak.Outcome.NextDay => 1,
        _ => -1,
    };

    /// <summary>The login check: counts the day, then the gifts and the streak offer.</summary>
    public void SetContinueOpen(float delay)
    {
        var (outcome, welcome) = streak.Count(VZClass.Utils.NowTicks);
        dialogFrame?.GameObject.SetActive(false);
        if (outcome == LoginStreak.Outcome.SameDay)
        {
            SetNextDialog();
            return;
        }
        // A new day clears the feedback state, so the message is searched afresh further down the
        // chain.
        isCheckFeedback = false;
        feedbackCoins = 0;
        feedbackTempVer = 0;
        // Saved before a dialog opens, so the counted day does not depend on the player closing
        // it.
        Save();
        Log.Info($"login streak day {streak.continueDay}");
        // With the dialog up, the chain waits and goes on from OnGiftDialogClose. When OpenGift
        // returns false the gift was paid without a dialog, so the chain continues below.
        if (welcome != 0 && OpenGift(welcome, WelcomeTitle, WelcomeText))
            return;
        SetNextDialog();
    }

    /// <summary>Opens the welcome-back dialog when one is due for the absence before this start.</summary>
    public bool CheckWellcomeBack()
    {
        getGiftKind = -1;
        var kind = LoginStreak.WelcomeBackKind(VZClass.Utils.CheckLeaveDay(lastLoginTime));
        return kind != 0 && OpenGift(kind, WelcomeTitle, WelcomeText);
    }

    private bool OpenGift(int kind, string title, string text)
    {
        if (Dialogs.ins == null)
        {
            Log.Error($"gift dialog {kind}: no dialog box; the gift is paid without it");
            // OnCollectGift reads the kind and the pending flag, so both must be set before it is
            // called.
            getGiftKind = kind;
            _giftPending = true;
            OnCollectGift();
            return false;
        }
        getGiftKind = kind;
        _giftPending = true;
        Dialogs.SetDialogs(Dialogs.Type.GiftTips, title, text, kind);
        // The button and the closing of the dialog both lead to the payment of a welcome-back
        // gift; the pending flag lets only the first of them pay.
        Dialogs.SetEvent(Dialogs.EventKind.OK, OnCollectGift);
        Dialogs.SetEvent(Dialogs.EventKind.CLOSEOVER, OnGiftDialogClose);
        return true;
    }

    public bool SetNextDialog()
    {
        Log.Info("CheckFeedBackGift");
        CheckFeedbackGift();
        // The offer comes on streak days 3 and 7, unless the shop already has a local special. The
        // result speaks only of this offer, not of a feedback dialog opened just before.
        if (streak.continueDay is 3 or 7 && UIShop.ins is { } shop && !shop.IsLocalSpecial())
        {
            shop.SetLocalSpecialGift("Continue");
            return true;
        }
        return false;
    }

    public void CheckFeedbackGift()
    {
        if (string.IsNullOrEmpty(GoogleManager.FeedBack_Message) || isCheckFeedback)
            return;
        feedbackCoins = feedbackTempVer = feedbackKind = 0;
        var gift = FeedbackGift.Find(GoogleManager.FeedBack_Message, TolvicGame.UserIDFA, FeedbackVer);
        // Marked as searched even when nothing was found, so later passes through the chain that
        // day skip the search.
        isCheckFeedback = true;
        if (gift is not { } g)
            return;
        feedbackCoins = g.Coins;
        feedbackTempVer = g.Version;
        feedbackKind = g.Kind;
        feedBackshouldRemoveAds = g.RemoveAds ? 1 : 0;
        if (g.Coins == 0)
            return;
        OpenGift(Dialogs.DK_FEEDBACK_GIFT, FeedbackTitle, FeedbackText);
    }

    public bool CheckFeedback() => FeedbackGift.Find(GoogleManager.FeedBack_Message, TolvicGame.UserIDFA, FeedbackVer) != null;

    public bool WillShowDialog() => CheckContinue() != 0 || CheckFeedback();

    public void ResetCheckFeedback()
    {
        isCheckFeedback = false;
        feedbackCoins = 0;
        feedbackTempVer = 0;
    }

    public int GetFeedbackCoins() => feedbackCoins;

    /// <summary>The gift dialog's button: pays its gift, once.</summary>
    public void OnCollectGift()
    {
        if (!_giftPending)
            return;
        // Cleared before anything is paid, so a second call for the same gift returns at the check
        // above.
        _giftPending = false;
        int coins;
        string source;
        switch (getGiftKind)
        {
            case Dialogs.DK_THANKSGIVING_DAY:
                // The same text CheckThanksgivingDay compares with; saving it keeps the gift from
                // being offered again.
                thanksgiving_day_version = "20181122";
                Save();
                (coins, source) = (200, "Gift");
                break;
            case 17 or 18 or 19:
                (coins, source) = (LoginStreak.WelcomeBackCoins(getGiftKind), "BackGift");
                break;
            case Dialogs.DK_FEEDBACK_GIFT:
                coins = feedbackCoins;
                // Stored so that later searches are given this version as the last one collected.
                FeedbackVer = feedbackTempVer;
                if (feedBackshouldRemoveAds == 1)
                    DailyRewards.RemoveAds();
                // The version and the ad removal are already handled here, so a gift without coins
                // ends before the payment.
                if (coins <= 0)
                    return;
                source = "Feedback";
                break;
            default:
                return;
        }
        DailyRewards.Coins(coins, source);
        TolvicGame.ins?.AddFlyGold(System.Numerics.Vector3.Zero, coins, 0f);
    }

    /// <summary>The end of a gift dialog: a welcome-back gift still unpaid is paid, then the chain goes on.</summary>
    public void OnGiftDialogClose()
    {
        // If the button was pressed, the flag is already down and OnCollectGift pays nothing; if
        // the dialog was closed another way, the gift is paid here.
        if (getGiftKind is 17 or 18 or 19)
        {
            OnCollectGift();
            SetNextDialog();
        }
        _giftPending = false;
    }

    /// <summary>Builds the seven ladder cells once: days 1 to 4 above, 5 to 7 below.</summary>
    public void InitData()
    {
        if (blnInit || itemParent == null || itemFactory == null)
            return;
        blnInit = true;
        for (var day = 1; day <= 7; day++)
        {
            var item = itemFactory(itemParent);
            // Both rows are centred with steps of 220. Day 1 lies at x -330 and day 4 at 330;
            // below, day 5 lies at -220, day 6 at 0 and day 7 at 220.
            var (x, y) = day <= 4 ? (-330 + 220 * (day - 1), 130f) : (-220 + 220 * (day - 5), -150f);
            item.Transform.LocalPosition = new System.Numerics.Vector3(x, y, 0);
            item.InitItem(day, arrData[day - 1]);
            listItem.Add(item);
        }
    }

    /// <summary>Shows the ladder with today's cell live; nothing in the game opens it.</summary>
    public void OpenLadder()
    {
        if (dialogFrame == null)
            return;
        for (var i = 0; i < listItem.Count; i++)
            listItem[i].SetTrigger(i + 1 == streak.continueDay ? "Now" : "Normal");
        // Input is blocked while the ladder opens; OpenOver, hooked in Init, frees it once the
        // frame reports it is open.
        Cuting.SetRaycast(true);
        dialogFrame.Open();
    }

    public void ClaimGold()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        var day = Math.Clamp(streak.continueDay, 1, 7);
        // Pays only when no claim is running, the day's cell has been built and its button is
        // live, which SetTrigger allows for the "Now" cell alone.
        if (_claiming || day > listItem.Count || listItem[day - 1].button is not { Interactable: true })
            return;
        _claiming = true;
        StartRoutine(ClaimGoldDelay(day));
    }

    /// <summary>Pays the day's coins with their flight from the cell's coin to the counter, then closes the ladder.</summary>
    public IEnumerator ClaimGoldDelay(int day)
    {
        var cell = listItem[day - 1];
        streak.lastLoginTime = DailyMark.Stamp(streak.lastLoginTime);
        var coins = arrData[day - 1];
        DailyRewards.Coins(coins, "Others");
        // A cell without an "Icon" child lets the coins fly from the cell itself.
        var icon = cell.Transform.Find("Icon") as RectTransform ?? cell.RectTransform;
        TolvicGame.ins?.AddFlyGold(icon, coins);
        // Any trigger other than "Now" turns the button off, so the cell cannot be claimed again.
        cell.SetTrigger("Get");
        Cuting.SetRaycast(true);
        // Saved before the wait, so the new login time is kept even if the game ends during the
        // coin flight.
        Save();
        yield return Wait.Seconds(0.8f);
        _claiming = false;
        // Lifts the input block set above; the frame's close event then leads through CloseOver to
        // SetNextDialog.
        CloseLadder();
    }

    // A second tap before the routine turned the day's button off pays nothing more.
    private bool _claiming;

    public void CloseLadder()
    {
        Cuting.SetRaycast(false);
        dialogFrame?.Close();
    }

    public void OpenOver() => Cuting.SetRaycast(false);

    public void CloseOver() => SetNextDialog();

    public void CheckThanksgivingDay()
    {
        var now = VZClass.Utils.now();
        // The end is exclusive, so the gift is offered for three whole days, up to the last
        // midnight.
        if (now >= new DateTime(2018, 11, 22) && now < new DateTime(2018, 11, 25) && thanksgiving_day_version != "20181122")
            OpenGift(Dialogs.DK_THANKSGIVING_DAY, ThanksTitle, ThanksText);
    }

    /// <summary>The holiday opener of the wheel and the gift box; asks the wheel's own daily test.</summary>
    public bool CheckChristmasDay(int kind)
    {
        var wheel = TolvicGame.ins?.ui.turnTable;
        if (wheel == null || !wheel.CanOpen())
            return false;
        // True means the wheel is open, and the login check runs when it closes, through
        // OnTurntableCloseOver. On false nothing was started here.
        wheel.SetOpen(kind, OnTurntableCloseOver);
        return true;
    }

    public void OnTurntableCloseOver() => SetContinueOpen(0);
}
