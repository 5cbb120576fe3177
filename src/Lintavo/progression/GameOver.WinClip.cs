using Lintavo.Engine.Animation;

namespace Lintavo.Progression;

// The win banner played from the art bundle's "WinBanner" clips; its events drive the same steps as the timed fallback.
public sealed partial class GameOver
{
    public const string WinAsset = "WinBanner";
    public const string WinAnim = "win_anim_1";
    public const string WinAnimPack = "win_anim_6";
    public const string WinStand = "win_anim_1_stand";
    public const string WinStandPack = "win_anim_2_stand";

    /// <summary>The banner's clip player; null (or without clips) when the art is missing, and the timed banner plays.</summary>
    public SkeletonPlayer? winAnim;

    private bool _winHooked;
    private bool _bannerEnded;
    private bool _winPack;

    private bool HasWinClips => winAnim != null && winAnim.FindClip(WinAnim) != null && winAnim.FindClip(WinAnimPack) != null;

    private void PlayWinClip()
    {
        var player = winAnim!;
        if (!_winHooked)
        {
            _winHooked = true;
            player.State.Event += OnWinEvent;
            player.State.Complete += OnWinComplete;
        }
        _winPack = packOver;
        player.State.SetAnimation(0, _winPack ? WinAnimPack : WinAnim, false);
    }

    private void OnWinEvent(TrackEntry entry, AnimationEvent e)
    {
        if (e.Name == "boom")
            parBoom?.SetActive(true);
        else if (e.Name == "end")
            OnBannerEnd();
    }

    private void OnWinComplete(TrackEntry entry)
    {
        if (entry.Name is WinAnim or WinAnimPack)
            winAnim?.State.SetAnimation(0, _winPack ? WinStandPack : WinStand, true);
    }
}
