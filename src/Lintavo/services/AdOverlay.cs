using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Engine.UI;
using Lintavo.Services.Ads;

namespace Lintavo.Online;

/// <summary>
/// Draws the local ads service's full-screen ad over everything: a countdown, then the ad counts as watched; the
/// close button (or, once the countdown is over, the back key) closes it; a tap on the ad is a click. It blocks the
/// game's input while up, and the game's back key stays away from it (<see cref="Showing"/>).
/// </summary>
public sealed class AdOverlay : Component
{
    private static bool s_showing;
    private static long s_closedFrame = -1;
    private static Engine.Scheduling.FrameClock? s_clock;

    /// <summary>
    /// A full-screen ad is on screen, or was closed in this frame (the back key that closed it is not the game's).
    /// </summary>
    public static bool Showing => s_showing || (s_clock != null && s_clock.FrameCount == s_closedFrame);

    public IAdScreen? screen;
    public GameObject? root;

    /// <summary>The bottom strip shown while the ads service shows a banner (and no full-screen ad is up).</summary>
    public GameObject? banner;
    public Label? title, countdown, closeText;

    private AdShowing? _shown;
    private float _left;

    public AdShowing? Shown => _shown;

    /// <summary>Seconds of countdown left on the ad on screen.</summary>
    public float SecondsLeft => _left;

    // Built before the art bundle was open (a scene started without the loading screen): take its font now.
    protected override void OnStart()
    {
        var font = ABResManager.ins?.assetBundle?.LoadFont(UI.UiArt.BoldFont);
        foreach (var label in GetComponentsInChildren<Label>(includeInactive: true))
            label.Font ??= font;
    }

    protected override void OnUpdate()
    {
        var current = screen?.Current;
        if (current?.Id != _shown?.Id)
            Present(current);
        var bannerShown = current == null && screen?.VisibleBanner != null;
        if (banner != null && banner.ActiveSelf != bannerShown)
            banner.SetActive(bannerShown);
        if (_shown == null)
            return;
        _left = MathF.Max(0, _left - Time.UnscaledDeltaTime);
        UpdateTexts();
        if (_left <= 0 && Runtime.Input.BackPressed)
            Close();
    }

    protected override void OnDestroy()
    {
        if (_shown != null)
            s_showing = false;
    }

    /// <summary>The close button: a rewarded ad closed before its countdown ends earns nothing.</summary>
    public void Close()
    {
        if (_shown == null || screen == null)
            return;
        var shown = _shown;
        var watched = _left <= 0;
        Present(null);
        screen.Close(shown.Id, watched);
    }

    public void Click()
    {
        if (_shown != null)
            screen?.Click(_shown.Id);
    }

    private void Present(AdShowing? ad)
    {
        if (_shown != null && ad == null)
        {
            s_clock = Time;
            s_closedFrame = Time.FrameCount;
        }
        _shown = ad;
        _left = (float)(ad?.Seconds ?? 0);
        s_showing = ad != null;
        root?.SetActive(ad != null);
        if (ad == null)
            return;
        if (title != null)
            title.Text = ad.Format == AdFormat.Rewarded ? "Rewarded video" : "Advertisement";
        UpdateTexts();
    }

    private void UpdateTexts()
    {
        if (_shown == null)
            return;
        var seconds = (int)MathF.Ceiling(_left);
        if (countdown != null)
            countdown.Text = _shown.Format == AdFormat.Rewarded
                ? seconds > 0 ? $"Reward in {seconds}" : "Reward earned!"
                : seconds > 0 ? $"Ad ends in {seconds}" : "Ad over";
        if (closeText != null)
            closeText.Text = "X";
    }
}
