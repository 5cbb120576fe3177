/*
 * Follows one carousel card through its unlock animation, from both clips starting to the card
 * hiding them again. The carousel is switched on first so that the card is active in the
 * hierarchy; UnLockAnim then starts the clips, and the star clip's length decides how many frames
 * the host runs.
 */
using Lintavo.Foundation;
using Lintavo.Progression;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.UI;

namespace Lintavo.Tests.Progression;

/// <summary>A card unlocked in the carousel plays the art bundle's light and star clips; the stars' end redraws it.</summary>
[Collection(SingletonCollection.Name)]
public sealed class SkinUnlockClipTests(ShippedArt art) : IClassFixture<ShippedArt>, IDisposable
{
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void TheUnlockPlaysBothClipsTheStarsFlyOutAndTheirEndRedrawsTheCard()
    {
        _s.Start(art: art.Bundle);
        var host = _s.Puzzle.Host;
        var card = _s.Carousel.GetComponentsInChildren<ThemeObj>(includeInactive: true)[0];
        var star = MotionClips.Load(ThemeObj.StarAsset).Single(c => c.Name == ThemeObj.StarAnim);
        // The card must hold this same clip instance, so the length used below is that of the clip
        // it plays.
        Assert.Same(star, card.starAnim!.FindClip(ThemeObj.StarAnim));

        _s.Carousel.GameObject.SetActive(true);
        Assert.True(card.GameObject.ActiveInHierarchy);
        card.UnLockAnim();
        Assert.True(card.starGraphic!.GameObject.ActiveSelf && card.lightGraphic!.GameObject.ActiveSelf);
        Assert.Equal(ThemeObj.LightAnim, card.lightAnim!.CurrentAnimation);
        Assert.Equal(ThemeObj.StarAnim, card.starAnim.CurrentAnimation);
        host.RunFrames(40);
        Assert.True(card.starGraphic.Find("Star0")!.LocalPosition.Length() > 150);
        Assert.True(card.starGraphic.GameObject.ActiveSelf);
        // For a two-second clip, 40 + 76 frames stop at 116, four before the end; the next eight
        // reach 124.
        host.RunFrames((int)(star.Length * 60) - 44);
        Assert.True(card.starGraphic.GameObject.ActiveSelf);
        host.RunFrames(8);
        Assert.False(card.starGraphic.GameObject.ActiveSelf);
        Assert.False(card.lightGraphic.GameObject.ActiveSelf);
    }
}
