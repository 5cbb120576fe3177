using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Puzzle;
using Lintavo.Shop;

namespace Lintavo.UI;

/// <summary>
/// The one dialog box of the game scene: prepared panels shown one at a time inside a popup frame. Each opening owns
/// the callbacks registered right after it; they fire at most once and are dropped when that dialog closes. An opening
/// made while a dialog is current waits and shows, in order, once the current one has closed.
/// </summary>
public sealed partial class Dialogs : Component
{
    public delegate void ActionEvent();

    public enum Type
    {
        SmallTips = 0,
        BigTips = 1,
        ImageTips = 2,
        ImageTipsAsked = 3,
        MiniGame = 4,
        GiftTips = 5,
        NewSpecialOffer = 6,
        LimitedOffer = 7,
        AskSmallDialog = 8,
    }

    public enum EventKind
    {
        CLOSE = 0,
        OK = 1,
        CONFIRM = 2,
        CANCEL = 3,
        CLOSEOVER = 4,
    }

    public static Dialogs? ins;

    public DialogFrame? dialogFrame;
    public Transform? childAnimations;
    public Transform? curChildTransform;
    public UISpecialOffer? specialOffer;
    public LimitedOffer? limitedOffer;
    public UIAskDialog? askDialog;
    public Transform? askSmallDialog;
    public Type type;
    public int kind = DK_NONE;
    public bool confirmBtnClose = true;
    public RectTransform? animButton;
    public TweenHandle? animBtnTween;

    private bool hasDialogShow;
    private DialogRequest? current;
    private DialogRequest? latest;
    private readonly Queue<DialogRequest> waiting = new();

    public ActionEvent? confirmEvent { get => Slot(EventKind.CONFIRM); set => SetSlot(EventKind.CONFIRM, value); }
    public ActionEvent? okEvent { get => Slot(EventKind.OK); set => SetSlot(EventKind.OK, value); }
    public ActionEvent? cancelEvent { get => Slot(EventKind.CANCEL); set => SetSlot(EventKind.CANCEL, value); }
    public ActionEvent? closeEvent { get => Slot(EventKind.CLOSE); set => SetSlot(EventKind.CLOSE, value); }
    public ActionEvent? closeOverEvent { get => Slot(EventKind.CLOSEOVER); set => SetSlot(EventKind.CLOSEOVER, value); }

    /// <summary>True from the end of the open animation to the end of the close animation; a shown dialog stops the level clock.</summary>
    public bool HasDialogShow
    {
        get => hasDialogShow;
        set
        {
            hasDialogShow = value;
            TolvicGame.ins?.ChangeTimeState(!value);
        }
    }

    /// <summary>Whether a typed dialog with this panel, title and message shows or waits.</summary>
    public bool Holds(Type t, string title, string tips) =>
        Holds(r => r.opener == DialogRequest.Opener.Typed && r.type == t && r.title == title && r.tips == tips);

    private bool Holds(Func<DialogRequest, bool> match)
    {
        if (current != null && match(current))
            return true;
        foreach (var r in waiting)
        {
            if (match(r))
                return true;
        }
        return false;
    }

    /// <summary>Openings waiting for the current dialog to close.</summary>
    public int WaitingCount => waiting.Count;

    public void Init() => ins = this;

    public static void SetDialogs(Type t, string title, string tips, int kind) => ins?.SetDialog(t, title, tips, kind);

    /// <summary>Registers <paramref name="actionEvent"/> for the dialog opened last, replacing what that slot held.</summary>
    public static void SetEvent(EventKind eventKind, ActionEvent? actionEvent)
    {
        var box = ins;
        if (box?.latest == null)
        {
            Log.Warning($"Dialogs.SetEvent({eventKind}) with no dialog opened: dropped");
            return;
        }
        box.latest.slots[DialogRequest.Slot(eventKind)] = actionEvent;
    }

    public static void SetKind(int k)
    {
        var box = ins;
        if (box?.latest == null)
            return;
        box.latest.kind = k;
        if (box.latest == box.current)
            box.kind = k;
    }

    public static bool HasShowDialog() => ins?.curChildTransform != null;

    public void SetDialog(Type t, string title, string tips, int k) =>
        Request(new DialogRequest { opener = DialogRequest.Opener.Typed, type = t, title = title, tips = tips, kind = k });

    /// <summary>The ask panel in the form of <paramref name="showKind"/>; the free-coins form names <paramref name="coins"/> when above 0.</summary>
    public static void SetAskDialog(string strTitle, string strContent, int showKind, int coins = 0) =>
        ins?.Request(new DialogRequest
        {
            opener = DialogRequest.Opener.Ask, type = Type.ImageTipsAsked, title = strTitle, tips = strContent,
            kind = showKind, amount = coins,
        });

    public static void SetAskSmallDialog() =>
        ins?.Request(new DialogRequest { opener = DialogRequest.Opener.AskSmall, type = Type.AskSmallDialog });

    public static void SetNewSpecialDialog(ShopData data, int showKind) =>
        ins?.Request(new DialogRequest
        {
            opener = DialogRequest.Opener.Special, type = Type.NewSpecialOffer, kind = showKind, data = data,
        });

    public static void SetLimitedDialog(ShopData data)
    {
        var box = ins;
        if (box == null)
            return;
        if (box.current?.type == Type.LimitedOffer && box.limitedOffer != null && box.limitedOffer.Active)
            return;
        box.Request(new DialogRequest { opener = DialogRequest.Opener.Limited, type = Type.LimitedOffer, data = data });
    }

    /// <summary>The share-help entry bound in the scene: kind 3 shows the share-help tip; other kinds do nothing.</summary>
    public void OnSetDialog(int k)
    {
        if (k == DK_ON_SHARE_HELP)
            SetDialog(Type.SmallTips, "", ShareHelpText, DK_NONE);
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    private ActionEvent? Slot(EventKind k) => current?.slots[DialogRequest.Slot(k)];

    private void SetSlot(EventKind k, ActionEvent? value)
    {
        if (current != null)
            current.slots[DialogRequest.Slot(k)] = value;
    }

    private void Request(DialogRequest request)
    {
        latest = request;
        // The same question asked again while it shows or waits is not stacked: the second opening, and whatever is
        // registered for it, goes nowhere.
        if (Holds(r => r.SameAs(request)))
        {
            Log.Info($"Dialogs: \"{request.title}\" \"{request.tips}\" is shown or waiting already; not stacked");
            return;
        }
        if (current != null)
        {
            waiting.Enqueue(request);
            return;
        }
        Show(request);
    }
}
