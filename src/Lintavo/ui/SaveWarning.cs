using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Storage;

namespace Lintavo.UI;

/// <summary>
/// Tells the player once per run, as soon as the toast is free, that progress can't be saved: the prefs file could
/// be read but not written (a read-only data folder) or no file could be used at all. Play goes on with the values
/// that were read.
/// </summary>
public sealed class SaveWarning : Component
{
    public const string Text = "Your progress can't be saved on this device.";
    public const float ShowSeconds = 3f;

    // Once per store, so a scene rebuilt in the same run doesn't say it again.
    private static PrefsStore? _told;

    protected override void OnUpdate()
    {
        var store = Prefs.Current;
        if (!store.CannotSave || ReferenceEquals(_told, store))
            return;
        var box = PromptBox.ins;
        if (box == null || box.blnInAnim || !box.GameObject.ActiveInHierarchy)
            return;
        _told = store;
        Log.Warning("telling the player that progress can't be saved this run");
        PromptBox.SetBoxShow(Text, ShowSeconds);
    }
}
