/*
 * Runs the countdown button of the personal offer and opens the dialogs that sell offer rows.
 * Place is the hub: it positions the button for the current game status, asks UIShop for the time
 * left, and then starts either the one-second tick or a single check 60 seconds later, both of
 * which lead back to it. The static methods forward to the current instance and do nothing without
 * one. A click or reminder stores the row and its source in tempBuyIndex and specialClickKind,
 * which the confirm handler reads when the player buys.
 */
using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// The special offer: a floating countdown button on the menu, the level screen or the Challenge board while a
/// personal offer runs, and the special-offer dialog through which offer rows (the remove-ads reminder's among
/// them) are bought. Without an offer it looks again every 60 seconds.
/// </summary>
public class CommManager : Component
{
    /// <summary>
    /// The argument is the number of seconds left, as a positive boxed long.
    /// </summary>
    public delegate void ClockTickEvent(object left);

    public static CommManager? ins;

    public RectTransform? rectOther;
    public Button? btnSelfSpecial;
    public RectTransform? soScaleRect;
    public Label? soSelfText;
    public CanvasGroup? soSelfGroup;
    public TweenHandle? fadeTween;
    /// <summary>
    /// Negative while an offer runs: -90 means 90 seconds left. Each tick adds one, and zero or
    /// more means there is no offer.
    /// </summary>
    public long leftSpecialTime;
    public int showSpecialCount;
    public Label? tempDailogText;
    /// <summary>
    /// Catalogue row the dialog sells; -1 means none is chosen, and ShowSpecialDialog then does
    /// nothing.
    /// </summary>
    public int tempBuyIndex = -1;
    public int specialClickKind;
    public event ClockTickEvent? onSpecialTickEvent;
    private bool _pauseToShow;

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        // A newer instance may have taken over already; its reference must survive the destruction
        // of this one.
        if (ins == this)
            ins = null;
    }

    /// <summary>
    /// Kept on the instance, so it reads false and a write is lost while no CommManager exists.
    /// </summary>
    public static bool pauseToShow
    {
        get => ins?._pauseToShow ?? false;
        set
        {
            if (ins != null)
                ins._pauseToShow = value;
        }
    }

    public static void Init() => ins?.InitOffer();

    public static void SetAllHide() => ins?.HideHolder();

    public static void SetSingleMove(int kind, float delay) => ins?.SingleMove(kind, delay);

    public static void SetSpecialShow(bool blnAnim, bool blnDelay) => ins?.Place(blnAnim, blnDelay);

    public void SetLocalSpecailShow(bool blnAnim, bool blnDelay) => Place(blnAnim, blnDelay);

    private void InitOffer()
    {
        tempBuyIndex = -1;
        HideHolder();
    }

    /// <summary>
    /// Switches off the holder only; it cancels no timer or tween, so a later check or tick can
    /// bring the button back through Place.
    /// </summary>
    private void HideHolder() => rectOther?.GameObject.SetActive(false);

    private void Place(bool blnAnim, bool blnDelay)
    {
        // Hidden first, so that the early returns below leave no button on screen. They also leave
        // running timers alone, which lets a pending check try again later.
        HideHolder();
        var game = TolvicGame.ins;
        var top = game?.GetDailogUIShow();
        if (top != null && top.GameObject.Name is "CourseBack" or "ContinueBack")
            return;
        // Undoes the 0.63 scale of the level screen before another placement is chosen.
        if (soScaleRect != null)
            soScaleRect.LocalScale = Vector3.One;
        float delayValue;
        var menuPlacement = false;
        switch (game?.gameStatus)
        {
            case TolvicConst.MENU:
                SetButtonAt(TopRight, new Vector2(-150, -250));
                delayValue = 1.5f;
                menuPlacement = true;
                break;
            case TolvicConst.GAME:
                // Above the hint button: lower down it would cover the hint's price and the pick button.
                SetButtonAt(RightMiddle, new Vector2(-80, -170));
                if (soScaleRect != null)
                    soScaleRect.LocalScale = new Vector3(0.63f, 0.63f, 1);
                // Longer levels wait longer: 20 characters give 0.1 * 20 + 0.3 = 2.3 seconds.
                delayValue = 0.1f * (game.GetNowLevelBaseCharCount()) + 0.3f;
                break;
            case TolvicConst.CHALLENGE:
                SetButtonAt(TopRight, new Vector2(-100, -220));
                delayValue = 2f;
                break;
            default:
                return;
        }
        rectOther?.GameObject.SetActive(true);
        // Both timers go before one is started. A second repeating tick would make the countdown
        // run at double speed.
        CancelInvoke(nameof(TicksSpecialOffer));
        CancelInvoke(nameof(CheckSpecilOffer));
        // Without a shop the time is 0, which counts as no offer.
        leftSpecialTime = UIShop.ins?.GetLeftSpecialTime() ?? 0;
        Log.Info($"SetSpecialShow: {blnAnim} {leftSpecialTime}");
        fadeTween?.Kill();
        var delay = blnDelay ? delayValue : 0f;
        var button = btnSelfSpecial?.GameObject;
        // No offer: the button goes at once, or fades out and is switched off when the fade ends.
        // The holder stays active, and the check in 60 seconds picks up an offer that starts
        // meanwhile.
        if (leftSpecialTime >= 0)
        {
            if (!blnAnim || soSelfGroup == null)
                button?.SetActive(false);
            else if (button is { ActiveSelf: true })
                fadeTween = soSelfGroup.FadeTo(0f, 0.5f).Delay(delay).OnComplete(() => button.SetActive(false));
            Invoke(nameof(CheckSpecilOffer), 60f);
            return;
        }
        button?.SetActive(true);
        if (blnAnim && soSelfGroup != null)
        {
            soSelfGroup.Alpha = 0;
            fadeTween = soSelfGroup.FadeTo(1f, 0.5f).Delay(delay).OnComplete(() =>
            {
                // Runs after the delay and the fade, so the game status is read afresh, while
                // menuPlacement tells where the button was put. It happens once per instance, and
                // only from level index 8 on.
                if (showSpecialCount == 0 && menuPlacement && game?.gameStatus != TolvicConst.MINIGAME &&
                    game?.GetNowPlayLevelIndex() > 7)
                {
                    showSpecialCount++;
                    AutoSpecialClick(ConstManager.SpecialClick_Auto_First);
                }
            });
        }
        else if (soSelfGroup != null)
        {
            soSelfGroup.Alpha = 1;
        }
        // Starts without delay, so the label gets its time straight away instead of after a
        // second.
        InvokeRepeating(nameof(TicksSpecialOffer), 0f, 1f);
        if (pauseToShow)
            AutoSpecialClick(ConstManager.SpecialClick_Auto_Pause);
    }

    private static readonly Vector2 TopRight = new(1, 1), RightMiddle = new(1, 0.5f);

    // Placed from an edge of the holder, which covers the root: (W/2 - 150, H/2 - 250) from the centre is (-150, -250)
    // from the top-right corner, for any root size, also before the root has been laid out.
    private void SetButtonAt(Vector2 anchor, Vector2 offset)
    {
        if (btnSelfSpecial?.RectTransform is not { } rt)
            return;
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = offset;
    }

    public void CheckSpecilOffer() => Place(true, false);

    /// <summary>
    /// At -1 the tick moves to 0 and shows 00:00:00; the next one finds the offer over. Place then
    /// rereads the time from the shop and switches to the slow check unless an offer is running.
    /// </summary>
    public void TicksSpecialOffer()
    {
        if (leftSpecialTime >= 0)
        {
            Place(true, false);
            UIShop.ins?.CheckLocalSpecial(1);
            return;
        }
        leftSpecialTime++;
        var t = -leftSpecialTime;
        // With 3724 seconds left this gives 01:02:04. Hours don't wrap into days: 90000 seconds
        // show as 25:00:00.
        var text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", t / 3600, t % 3600 / 60, t % 60);
        if (soSelfText != null)
            soSelfText.Text = text;
        onSpecialTickEvent?.Invoke(t);
        if (tempDailogText != null)
            tempDailogText.Text = text;
    }

    // The holder covers the root, so its offset from there is its anchored position: 0 in place, 350 slid out right.
    private void SingleMove(int kind, float delay)
    {
        var holder = rectOther;
        if (holder == null)
            return;
        // Sliding belongs to the level screen; elsewhere the holder is put back in place, so an
        // earlier slide can't leave it off to the side.
        if (TolvicGame.ins?.gameStatus != TolvicConst.GAME)
        {
            holder.AnchoredPosition = Vector2.Zero;
            return;
        }
        var slidOut = new Vector2(350, 0);
        // 0 puts it out at once, 1 slides it in and 2 slides it out. The start position is set
        // first, so a slide doesn't depend on where the holder was.
        switch (kind)
        {
            case 0:
                holder.AnchoredPosition = slidOut;
                break;
            case 1:
                holder.AnchoredPosition = slidOut;
                holder.AnchorMoveTo(Vector2.Zero, 0.5f).Delay(delay);
                break;
            case 2:
                holder.AnchoredPosition = Vector2.Zero;
                holder.AnchorMoveTo(slidOut, 0.5f).Delay(delay);
                break;
        }
    }

    public void OnSpecialClick()
    {
        specialClickKind = TolvicGame.ins?.gameStatus switch
        {
            TolvicConst.GAME => ConstManager.SpecialClick_Gift_Game,
            TolvicConst.CHALLENGE => ConstManager.SpecialClick_Gift_Challage,
            _ => ConstManager.SpecialClick_Gift_Menu,
        };
        tempBuyIndex = UIShop.ins?.GetSpecialIndex() ?? -1;
        ShowSpecialDialog();
    }

    /// <summary>
    /// Only remembers the source and the row; ShowSpecialDialog is the method that opens a dialog
    /// for them.
    /// </summary>
    public void AutoSpecialClick(int kind)
    {
        specialClickKind = kind;
        tempBuyIndex = UIShop.ins?.GetSpecialIndex() ?? -1;
    }

    public void ShowSpecialDialog()
    {
        // Covers no chosen row, a missing shop and an index without a catalogue row.
        if (tempBuyIndex < 0 || UIShop.ins?.GetShopDataByIndex(tempBuyIndex) is not { } row)
            return;
        Dialogs.SetNewSpecialDialog(row, row.RemoveAds ? Dialogs.DK_BUY_SPECIAL_OFFER_ADS : Dialogs.DK_BUY_SPECIAL_OFFER_Gold);
        Dialogs.SetEvent(Dialogs.EventKind.CONFIRM, SureBuySpecialOffer);
        Dialogs.SetEvent(Dialogs.EventKind.CLOSEOVER, DialogCloseOver);
    }

    /// <summary>
    /// Takes the row from the caller, such as position 7 or 6 from AdPolicy.RemoveAdsReminder,
    /// instead of asking the shop for the personal offer.
    /// </summary>
    public void OnRemoveAdsShow(int tempIndex)
    {
        tempBuyIndex = tempIndex;
        specialClickKind = ConstManager.SpecialClick_Auto_InterAds;
        if (UIShop.ins?.GetShopDataByIndex(tempIndex) is not { } row)
        {
            Log.Warning($"remove-ads offer: no catalogue row {tempIndex}");
            return;
        }
        Dialogs.SetNewSpecialDialog(row, 1);
        Dialogs.SetEvent(Dialogs.EventKind.CONFIRM, SureBuySpecialOffer);
        Online.EventManager.SetStoreOpen("DialogRemoveAds");
    }

    /// <summary>
    /// The row and source are read at the moment of confirming, so they must still be those of the
    /// dialog on screen.
    /// </summary>
    public void SureBuySpecialOffer() => UIShop.ins?.BuySpecilOffer(tempBuyIndex, GetDialogName(specialClickKind));

    /// <summary>
    /// Stops the ticks from writing to the label of a closed dialog.
    /// </summary>
    public void DialogCloseOver() => tempDailogText = null;

    /// <summary>
    /// The name goes to the shop with the purchase to tell where it was started. Unknown kinds,
    /// including the initial 0, count as the menu gift.
    /// </summary>
    public static string GetDialogName(int kind) => kind switch
    {
        1 => "Dialog",
        2 => "FirstDialogOpen",
        3 => "PauseDialogOpen",
        4 => "GameGift",
        5 => "ChallengeGift",
        6 => "MenuGift",
        7 => "DialogRemoveAds",
        _ => "MenuGift",
    };
}
