using System.Collections;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>
/// Shows a dialog of the dialog box after the current one has closed (closing an open offer panel first). Requests
/// wait in order and each shows once: a later request never overwrites a waiting one, and a message that shows or
/// waits already is not asked again.
/// </summary>
public sealed class DialogManager : Component
{
    public const int Next_Close = 0;
    public const int Next_Normal = 1;

    public static DialogManager? ins;

    public int showNextKind;
    public object?[] tempObjects = [];

    private readonly Queue<(int Kind, object?[] Args)> requests = new();
    private bool running;

    /// <summary>Requests waiting, the one being served included.</summary>
    public int PendingCount => requests.Count;

    public static void SetShowDialog(int nextKind, object?[] args)
    {
        var manager = ins;
        if (manager == null)
        {
            Log.Warning("DialogManager: no instance; the dialog request is dropped");
            return;
        }
        args ??= [];
        if (nextKind == Next_Normal && manager.IsAsked(args))
        {
            Log.Info("DialogManager: the same dialog shows or waits already; not stacked");
            return;
        }
        manager.requests.Enqueue((nextKind, args));
        if (!manager.running)
        {
            manager.running = true;
            manager.StartRoutine(manager.Serve());
        }
    }

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    protected override void OnDisable()
    {
        // The routine ends with the object; whatever waits is served when it comes back.
        running = false;
    }

    protected override void OnEnable()
    {
        if (requests.Count > 0 && !running)
        {
            running = true;
            StartRoutine(Serve());
        }
    }

    private IEnumerator Serve()
    {
        while (requests.Count > 0)
        {
            (showNextKind, tempObjects) = requests.Peek();
            if (Dialogs.HasShowDialog())
                Dialogs.ins?.SetDialogClose();
            while (Dialogs.HasShowDialog())
                yield return null;
            requests.Dequeue();
            if (showNextKind == Next_Normal)
                Open(tempObjects);
        }
        running = false;
    }

    // A message request equal to one waiting here or shown or waiting in the dialog box.
    private bool IsAsked(object?[] args)
    {
        if (args.Length < 3 || args[0] is not Dialogs.Type t)
            return false;
        var title = args[1] as string ?? "";
        var tips = args[2] as string ?? "";
        foreach (var (kind, waiting) in requests)
        {
            if (kind == Next_Normal && waiting.Length >= 3 && Equals(waiting[0], t) && (waiting[1] as string ?? "") == title
                && (waiting[2] as string ?? "") == tips)
                return true;
        }
        return Dialogs.ins?.Holds(t, title, tips) ?? false;
    }

    private static void Open(object?[] args)
    {
        if (args.Length < 3 || args[0] is not Dialogs.Type t)
        {
            Log.Warning("DialogManager: a request without type, title and message is dropped");
            return;
        }
        Dialogs.SetDialogs(t, args[1] as string ?? "", args[2] as string ?? "", Dialogs.DK_NONE);
        for (var i = 3; i + 1 < args.Length; i += 2)
        {
            if (args[i] is Dialogs.EventKind slot && args[i + 1] is Dialogs.ActionEvent action)
                Dialogs.SetEvent(slot, action);
        }
    }
}
