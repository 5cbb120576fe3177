/*
 * Launches the small icon copies that accompany a marker. The styles call LaunchFollowing or
 * LaunchBurst from a tween callback, so both read the marker's position at that moment; each gets
 * its copies from TakeCopy and hands them to FlyCopy. A copy hides itself on landing, which frees
 * it for the next launch.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

public sealed partial class FlyNumber
{
    public const float Scatter = 100f;

    /// <summary>Copies that leave one after another behind the marker, 0.1 s apart.</summary>
    private void LaunchFollowing(Vector2 dx, Vector2 dy, float d)
    {
        for (var i = 0; i < TrainLength; i++)
        {
            var copy = TakeCopy();
            // With vNumber 5 and no delay the four copies leave at 0, 0.1, 0.2 and 0.3 s, and the
            // marker itself follows at 0.4 s.
            FlyCopy(copy, rect!.AnchoredPosition, dx, dy, d, TrainStep * i + delayTime);
        }
    }

    /// <summary>Copies that leave at once from around the marker and land scattered around the target.</summary>
    private void LaunchBurst(Vector2 dx, Vector2 dy, float d)
    {
        var di = d;
        for (var i = 0; i < TrainLength; i++)
        {
            // The extra time adds up: for i = 0 to 3 the flights last d, d + 0.05, d + 0.15 and d
            // + 0.3, so the copies land one by one.
            if (i > 0)
                di += 0.05f * i;
            var copy = TakeCopy();
            var offset = new Vector2(Random.Shared.NextSingle() * 2 * Scatter - Scatter, Random.Shared.NextSingle() * 2 * Scatter - Scatter);
            FlyCopy(copy, rect!.AnchoredPosition + offset, dx, dy, di, 0);
        }
    }

    private void FlyCopy(Image copy, Vector2 start, Vector2 dx, Vector2 dy, float d, float wait)
    {
        var r = copy.RectTransform!;
        r.AnchoredPosition = start;
        r.LocalScale = rect!.LocalScale;
        // The end is relative to the start, so a scattered copy misses the target by the offset it
        // started with.
        var end = start + dx + dy;
        var seq = Tween.Sequence(copy);
        seq.AppendInterval(wait)
            .Append(r.AnchorMoveXTo(end.X, d).Ease(Ease.Linear))
            .Join(r.AnchorMoveYTo(end.Y, d).Ease(Ease.OutCirc))
            .Join(r.ScaleTo(0.8f, d).Ease(Ease.OutCirc))
            .AppendCallback(() => copy.GameObject.SetActive(false));
    }

    /// <summary>A hidden copy of this marker's, shown again, or a new one drawn behind everything on the fly layer.</summary>
    private Image TakeCopy()
    {
        foreach (var c in listLitFly)
        {
            if (!c.GameObject.ActiveSelf)
            {
                c.GameObject.SetActive(true);
                return c;
            }
        }
        // Copies become siblings of the marker where it has a parent, so they neither move with it
        // nor vanish when it is hidden on landing.
        var parent = Transform.Parent ?? Transform;
        var go = Scene!.CreateUIObject("LitFly", parent);
        var r = go.RectTransform!;
        if (parent is RectTransform layer)
            FlyLayer.Pin(r, layer);
        r.SizeDelta = litFlyImage?.RectTransform?.SizeDelta ?? new Vector2(60, 60);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = litFlyImage?.Sprite;
        go.Transform.SetAsFirstSibling();
        listLitFly.Add(image);
        return image;
    }
}
