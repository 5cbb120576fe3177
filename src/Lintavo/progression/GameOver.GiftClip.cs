using Lintavo.Engine.Animation;

namespace Lintavo.Progression;

// The pack gift box played from the art bundle's "GiftBox" clips: it wiggles while the bar fills and its opening's
// "open" event pops the gift out, as the timed fallback does at its fixed moment.
public sealed partial class GameOver
{
    public const string GiftAsset = "GiftBox";
    public const string GiftStand = "box_anim_stand";
    public const string GiftOpen = "box_anim";
    public const string GiftOpenEvent = "open";

    /// <summary>The gift box's clip player; null (or without clips) when the art is missing.</summary>
    public SkeletonPlayer? giftAnim;

    private bool _giftHooked;
    private bool _giftPopped;

    /// <summary>Which of the five boxes: the gift's own, 1 to 5.</summary>
    private string GiftClipName(string prefix) => prefix + Math.Clamp(giftIndex + 1, 1, 5);

    private bool HasGiftClips => giftAnim != null && giftAnim.FindClip(GiftClipName(GiftStand)) != null
        && giftAnim.FindClip(GiftClipName(GiftOpen)) != null;

    private void PlayGiftStand()
    {
        if (HasGiftClips)
            giftAnim!.State.SetAnimation(0, GiftClipName(GiftStand), true);
    }

    private void PlayGiftOpen()
    {
        var player = giftAnim!;
        if (!_giftHooked)
        {
            _giftHooked = true;
            player.State.Event += OnGiftEvent;
        }
        _giftPopped = false;
        player.State.SetAnimation(0, GiftClipName(GiftOpen), false);
    }

    private void OnGiftEvent(TrackEntry entry, AnimationEvent e)
    {
        if (e.Name != GiftOpenEvent || !entry.Name.StartsWith(GiftOpen, StringComparison.Ordinal) || _giftPopped)
            return;
        _giftPopped = true;
        GiftPop();
    }
}
