/*
 * Puts one dialog request on screen and clears up after it. Show makes the request current, picks
 * and fills its panel, then starts the popup frame, which calls OpenEnd when the box is up and
 * CloseEnd when it is gone. CloseEnd pays a share, runs the last callback and shows the oldest
 * waiting request, which keeps the queue moving. The fields current, curChildTransform, type, kind
 * and confirmBtnClose describe the box between these calls and are also read by the button
 * handlers.
 */
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Online;
using Lintavo.Puzzle;

namespace Lintavo.UI;

public sealed partial class Dialogs
{
    private void Show(DialogRequest request)
    {
        current = request;
        switch (request.opener)
        {
            case DialogRequest.Opener.Typed:
                ShowTyped(request);
                break;
            case DialogRequest.Opener.Ask:
                SwitchPanel(askDialog?.Transform);
                askDialog?.InitData(request.title, request.tips, request.kind, request.amount);
                if (askDialog != null)
                    askDialog.Active = true;
                type = Type.ImageTipsAsked;
                // The panel has already received the request's kind; resetting the field keeps
                // CloseEnd from paying a share for an ask.
                kind = DK_NONE;
                confirmBtnClose = true;
                break;
            case DialogRequest.Opener.AskSmall:
                // Hides the panel even if it is the small one already, unlike SwitchPanel; the
                // SetActive below brings it back.
                HideCurrentPanel();
                curChildTransform = askSmallDialog;
                askSmallDialog?.GameObject.SetActive(true);
                type = Type.AskSmallDialog;
                break;
            case DialogRequest.Opener.Special:
                SwitchPanel(specialOffer?.Transform);
                kind = DK_NONE;
                // An offer stays open when confirmed, and this flag is also what lets
                // SetDialogClose act on it.
                confirmBtnClose = false;
                if (specialOffer != null && request.data != null)
                {
                    specialOffer.InitData(request.data, request.kind);
                    specialOffer.Active = true;
                }
                type = Type.NewSpecialOffer;
                break;
            case DialogRequest.Opener.Limited:
                SwitchPanel(limitedOffer?.Transform);
                confirmBtnClose = false;
                EventManager.SetStoreOpen("LimitedDialog");
                if (limitedOffer != null && request.data != null)
                {
                    limitedOffer.InitData(request.data);
                    limitedOffer.Active = true;
                }
                type = Type.LimitedOffer;
                break;
        }
        if (curChildTransform == null)
            Log.Warning($"Dialogs: no panel for {request.type}; the box opens empty");
        // A panel-less box still counts as current so that its close end runs and the queue moves on.
        curChildTransform ??= Transform;
        // Stores the kind the box ended up with: an ask that arrived with 11 holds -1 from here
        // on, and SameAs compares that value.
        request.kind = kind;
        // Holds input back during the movement; OpenEnd releases it, which is why the frameless
        // branch must call OpenEnd itself.
        Cuting.SetRaycast(true);
        if (dialogFrame == null)
        {
            Log.Error("Dialogs: no popup frame; the dialog shows without its movement");
            OpenEnd();
            return;
        }
        dialogFrame.open = OpenEnd;
        dialogFrame.close = CloseEnd;
        dialogFrame.Open();
    }

    private void ShowTyped(DialogRequest r)
    {
        if (animButton != null)
        {
            var anim2 = animButton.GameObject.GetComponent<ButtonAnimal2>();
            if (anim2 != null)
                anim2.onButtonChanges = null;
        }
        // While this is null SetSureButtonAnim does nothing, so only a gift panel dressed
        // afterwards can start the pulse.
        animButton = null;
        var t = r.type;
        if ((int)t > (int)Type.GiftTips)
        {
            Log.Warning($"Dialogs.SetDialog is for the typed panels 0 to 5, not {t}: shown as {Type.BigTips}");
            t = Type.BigTips;
        }
        var idx = (int)t;
        // The type's number is the child's position, so the order of the children must match the
        // enum. With too few children the panel is null and Show falls back to the box itself.
        var panel = childAnimations != null && idx < childAnimations.ChildCount ? childAnimations.GetChild(idx) : null;
        if (curChildTransform != null && curChildTransform != panel)
            HideCurrentPanel();
        curChildTransform = panel;
        if (panel != null)
            Dress(panel, t, r.title, r.tips, r.kind);
        type = t;
        kind = r.kind;
    }

    private void Dress(Transform panel, Type t, string title, string tips, int k)
    {
        SetText(panel.Find("Context"), tips, direct: true);
        if (t != Type.SmallTips)
            SetText(panel.Find("TitleBack"), title, direct: false);
        switch (t)
        {
            case Type.BigTips:
                // The close button shows for these two kinds only. For others BackKey finds it
                // hidden and tries Cancel, then a lone OK.
                panel.Find("BtnClose")?.GameObject.SetActive(k is DK_ASK_RESTORE or DK_ANDROID_QUIT);
                break;
            case Type.ImageTips:
            case Type.GiftTips:
                var label = KindLabel(k);
                if (label != null)
                    SetText(panel.Find("ImageIcons"), label, direct: false);
                if (t == Type.GiftTips)
                {
                    // Must be set before the pulse is started below, since the pulse scales this
                    // transform.
                    animButton = panel.Find("BtnDialogOk") as RectTransform;
                    var btn = animButton?.GameObject.GetComponent<ButtonAnimalEvent>();
                    if (btn != null)
                        btn.onTouchEvent = SureButtonChange;
                    SetSureButtonAnim(1);
                }
                break;
            case Type.MiniGame:
                if (k == DK_OPEN_MINIGAME)
                {
                    SetText(panel.Find("BtnDialogSure/BtnText"), "YES,GO!", direct: true);
                    SetText(panel.Find("BtnDialogCancel/BtnText"), "NOT NOW", direct: true);
                }
                break;
        }
        // Comes last, so the panel appears with its texts and buttons already set.
        panel.GameObject.SetActive(true);
    }

    /// <summary>
    /// With direct, a label on the node itself wins and the search below it is the fallback;
    /// otherwise the search runs at once. It includes inactive objects because Dress writes the
    /// texts before it activates the panel. A missing node or label is skipped silently.
    /// </summary>
    private static void SetText(Transform? node, string value, bool direct)
    {
        if (node == null)
            return;
        var label = direct ? node.GameObject.GetComponent<Label>() : null;
        label ??= node.GameObject.GetComponentInChildren<Label>(includeInactive: true);
        if (label != null)
            label.Text = value;
    }

    /// <summary>
    /// Only hides the old panel and records the new one; the caller activates it. Null is allowed
    /// and leaves the box without a panel.
    /// </summary>
    private void SwitchPanel(Transform? panel)
    {
        if (curChildTransform != null && curChildTransform != panel)
            HideCurrentPanel();
        curChildTransform = panel;
    }

    private void HideCurrentPanel()
    {
        // The box's own transform stands in when a panel is missing, and hiding that would switch
        // off the whole box.
        if (curChildTransform != null && curChildTransform != Transform)
            curChildTransform.GameObject.SetActive(false);
    }

    /// <summary>The frame's open callback: the dialog is up, input is free, the level clock stops.</summary>
    private void OpenEnd()
    {
        HasDialogShow = true;
        Cuting.SetRaycast(false);
    }

    /// <summary>The frame's close callback: pays a share kind's flight, resets the box, drops the dialog's callbacks.</summary>
    private void CloseEnd()
    {
        HasDialogShow = false;
        // Has to precede PayShare, which may block input again until the coins land.
        Cuting.SetRaycast(false);
        // Reads the kind before it is reset below.
        if (ShareCoins(kind) > 0)
            PayShare(kind);
        confirmBtnClose = true;
        kind = DK_NONE;
        HideCurrentPanel();
        curChildTransform = null;
        var closing = current;
        // Cleared before the callback runs, so that a dialog opened from inside it becomes current
        // and is not wiped afterwards.
        current = null;
        closing?.Take(EventKind.CLOSEOVER)?.Invoke();
        // Drops callbacks whose buttons were not pressed, such as an unused OK.
        closing?.Clear();
        if (latest == closing)
            latest = null;
        // A callback may have opened the next dialog already; otherwise the oldest waiting one shows now.
        if (current == null && waiting.Count > 0)
            Show(waiting.Dequeue());
    }

    private void PayShare(int k)
    {
        var ui = TolvicGame.ins?.ui;
        Transform? icon = null;
        switch (k)
        {
            case DK_DAILYSHARE:
                icon = ui?.settings?.shareGold?.Find("GoldIcon");
                break;
            case DK_SHARERECORD:
                icon = ui?.gameOver?.Transform.Find("RateCoinBack/Icon");
                break;
            case DK_SHARE_RANK:
                icon = ui?.rankUp?.goldBack?.Find("Icon");
                break;
        }
        // An icon can only have been found through TolvicGame.ins, so the instance is present
        // here.
        if (icon is RectTransform rect)
            TolvicGame.ins!.AddFlyGold(rect, ShareCoins(k), 0, 0f);
        else
            Log.Warning($"Dialogs: no coin icon for share kind {k}; the coins were paid, none fly");
        // Runs after the flight has been started from the icon, because the record case hides
        // RateCoinBack, the icon's parent.
        switch (k)
        {
            case DK_DAILYSHARE:
                ui?.settings?.ShareSuccess();
                break;
            case DK_SHARERECORD:
                ui?.gameOver?.ShareSuccess();
                ui?.gameOver?.Transform.Find("RateCoinBack")?.GameObject.SetActive(false);
                break;
            case DK_SHARE_RANK:
                ui?.rankUp?.ShareSuccess();
                break;
        }
        // Nothing is touched until the coins land; the landing lowers it. Without a flight there is nothing to wait for.
        if (icon is RectTransform)
            Cuting.SetRaycast(true);
    }

    /// <summary>Closes an offer panel (whose confirm does not close); no sound, no callback but the close end's.</summary>
    public void SetDialogClose()
    {
        // For an ordinary dialog the flag is true and the call does nothing, so DialogManager
        // simply waits until the player closes it.
        if (confirmBtnClose || dialogFrame == null)
            return;
        dialogFrame.close = CloseEnd;
        dialogFrame.Close();
    }

    /// <summary>
    /// Goes through CloseDialog, so the button sound and the CLOSE callback do run. The type keeps
    /// its value after a close, hence the extra check that the panel is active.
    /// </summary>
    public static void CloseLimiteDialog()
    {
        var box = ins;
        if (box != null && box.type == Type.LimitedOffer && box.limitedOffer != null && box.limitedOffer.Active)
            box.CloseDialog();
    }
}
