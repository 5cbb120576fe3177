using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Services.Social;

namespace Lintavo.Online;

/// <summary>
/// Draws the local share sheet over everything: the text going out with the screenshot, and the player's answer
/// (Share, or Cancel and the back key, which backs out). While it is drawn, shares wait for the player here.
/// </summary>
public sealed class ShareOverlay : Component
{
    public IShareScreen? screen;
    public GameObject? root;
    public Label? message;

    private ShareRequest? _shown;

    public ShareRequest? Shown => _shown;

    protected override void OnStart()
    {
        if (screen != null)
            screen.Drawn = true;
    }

    protected override void OnDestroy()
    {
        if (screen == null)
            return;
        screen.Drawn = false;
        // A share left on a sheet that is going away ends as backed out of, so nothing waits for it.
        if (screen.Current is { } left)
            screen.Answer(left.Id, ShareOutcome.Cancelled);
    }

    protected override void OnUpdate()
    {
        var current = screen?.Current;
        if (current?.Id != _shown?.Id)
        {
            _shown = current;
            root?.SetActive(current != null);
            if (message != null)
                message.Text = current?.Text ?? "";
            return;
        }
        if (_shown != null && Runtime.Input.BackPressed)
            Cancel();
    }

    public void Share() => Answer(ShareOutcome.Done);

    public void Cancel() => Answer(ShareOutcome.Cancelled);

    private void Answer(ShareOutcome outcome)
    {
        if (_shown == null || screen == null)
            return;
        var shown = _shown;
        _shown = null;
        root?.SetActive(false);
        screen.Answer(shown.Id, outcome);
    }
}
