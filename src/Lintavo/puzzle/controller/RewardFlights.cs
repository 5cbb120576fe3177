using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>
/// Coin, star, cup and item icons flying on the fly layer from where they were earned to their counter, all copies
/// of the one flying-icon template. Crediting is the controller's; a flight only shows a payment.
/// </summary>
public sealed class RewardFlights(TolvicGame game)
{
    public const int MaxFlyIcons = 5;

    /// <summary>Slot of the cup picture in a flying icon's <see cref="FlyControl.flyIcon"/>.</summary>
    public const int CupPicture = 3;

    /// <summary>The one template every flying icon is copied from (set in the scene).</summary>
    public GameObject? flyIconPrefab;

    /// <summary>The last icon of the current flight: the one that reports the end.</summary>
    public FlyControl? lastCoin;

    /// <summary><paramref name="count"/> coins fly to the current counter; the last one reports <paramref name="addCoins"/>.</summary>
    public void AddCoins(int count, int addCoins, RectTransform? startRect)
    {
        lastCoin = null;
        var layer = FlyNumberManager.ins?.rect;
        if (FlyNumberManager.ins != null)
            FlyNumberManager.ins.isAnim = true;
        var start = StartPoint(startRect);
        var target = game.GetGoldTextRect(-1);
        SoundManager.Play(SoundName.EFFECT_COINS);
        for (var i = 0; i < count && layer != null; i++)
        {
            var icon = MakeFlyIcon(layer);
            if (icon == null)
                break;
            icon.StartFlyToTarget(addCoins, layer, start, target, 0, i);
            if (i == count - 1)
                lastCoin = icon;
        }
        if (lastCoin != null)
        {
            lastCoin.coinCallback = game.AllFlyNumberOver;
            return;
        }
        // No icon could fly: the payment lands at once, so the counters catch up and the blocker still comes down.
        if (count > 0)
            Log.Warning("coin flight: no icon could be made; the counters catch up at once");
        game.AllFlyNumberOver(addCoins);
    }

    /// <summary>
    /// Up to five stars fly from <paramref name="startRect"/> to <paramref name="target"/> on the fly layer, 0.05 s
    /// apart; the last one ends the flight with the star-landed step, which clears the fly layer's flag.
    /// </summary>
    public void AddStar(int count, RectTransform? target, RectTransform? startRect)
    {
        FlyStars(FlyNumberManager.ins?.rect, count, target, startRect, 0.05f, picturePerIcon: true, sound: false);
        if (lastCoin != null)
            lastCoin.starCallBack = game.StarFlyOver;
        else
            game.StarFlyOver();
    }

    /// <summary>
    /// Up to five stars fly under <paramref name="rectParent"/> (else the fly layer), 0.1 s apart, with their sound;
    /// the last one runs <paramref name="callback"/>.
    /// </summary>
    public void AddStar(int count, RectTransform? target, Action? callback, RectTransform? startRect, RectTransform? rectParent)
    {
        var parent = rectParent is { IsDestroyed: false } ? rectParent : FlyNumberManager.ins?.rect;
        FlyStars(parent, count, target, startRect, 0.1f, picturePerIcon: false, sound: true);
        Finish(callback);
    }

    /// <summary><paramref name="count"/> cups fly to <paramref name="target"/> after <paramref name="delayTime"/>; the last runs <paramref name="callback"/>.</summary>
    public void AddFlyCup(int count, int addCoins, RectTransform? target, Action? callback, RectTransform? startRect, float delayTime)
    {
        lastCoin = null;
        var layer = FlyNumberManager.ins?.rect;
        var start = StartPoint(startRect);
        for (var i = 0; i < count && layer != null; i++)
        {
            var icon = MakeFlyIcon(layer);
            if (icon == null)
                break;
            icon.CupFly(addCoins, layer, start, target, delayTime, i);
            if (i == count - 1)
                lastCoin = icon;
        }
        if (lastCoin == null)
            callback?.Invoke();
        else if (callback != null)
            lastCoin.cupCallBack = callback.Invoke;
    }

    /// <summary>One item icon (picture <paramref name="imageindex"/>) flies to <paramref name="target"/> after 1 s, with sound.</summary>
    public void AddFlyProp(RectTransform? target, Action? callback, RectTransform? startRect, int imageindex)
    {
        lastCoin = null;
        var layer = FlyNumberManager.ins?.rect;
        if (layer != null)
        {
            lastCoin = MakeFlyIcon(layer);
            lastCoin?.StarFly(layer, StartPoint(startRect), target, 1f, imageindex, 0, true);
        }
        Finish(callback);
    }

    // Up to five stars under parent, leaving gap seconds apart; the last becomes lastCoin. Raises the flight flag.
    private void FlyStars(RectTransform? parent, int count, RectTransform? target, RectTransform? startRect, float gap,
        bool picturePerIcon, bool sound)
    {
        lastCoin = null;
        if (FlyNumberManager.ins != null)
            FlyNumberManager.ins.isAnim = true;
        var start = StartPoint(startRect);
        var n = Math.Min(count, MaxFlyIcons);
        for (var i = 0; i < n && parent != null; i++)
        {
            var icon = MakeFlyIcon(parent);
            if (icon == null)
                break;
            icon.StarFly(parent, start, target, gap * i, picturePerIcon ? StarPicture(i) : 0, i, sound);
            if (i == n - 1)
                lastCoin = icon;
        }
    }

    // The last star reports; with no icon made the owner hears the end at once.
    private void Finish(Action? callback)
    {
        if (lastCoin == null)
            callback?.Invoke();
        else if (callback != null)
            lastCoin.starCallBack = callback.Invoke;
    }

    // Star pictures by position in the group; the cup's slot is never a star.
    private static int StarPicture(int i) => i == CupPicture ? 0 : i;

    /// <summary>A flight's start: the rectangle's world point, else the middle of the fly layer (the screen's centre).</summary>
    private static Vector3 StartPoint(RectTransform? startRect)
    {
        if (startRect is { IsDestroyed: false })
            return startRect.Position;
        var layer = FlyNumberManager.ins?.rect;
        if (layer == null)
            return Vector3.Zero;
        Span<Vector3> corners = stackalloc Vector3[4];
        layer.GetWorldCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    // Icons that have landed, hidden, to fly again: a found word's star needs no new copy of the template.
    private readonly Stack<FlyControl> _idle = new();
    private Action<FlyControl>? _recycle;

    /// <summary>
    /// An icon under <paramref name="parent"/>, on top of its siblings: one that has landed before, reset, else a
    /// fresh copy of the flying-icon template; null when the template has no flyer.
    /// </summary>
    private FlyControl? MakeFlyIcon(RectTransform parent)
    {
        while (_idle.TryPop(out var idle))
        {
            // The fly layer may have been cleared since it landed.
            if (idle.IsDestroyed || idle.GameObject.IsDestroyed)
                continue;
            if (idle.Transform.Parent != parent)
                idle.Transform.SetParent(parent, worldPositionStays: false);
            idle.Transform.SetAsLastSibling();
            idle.ResetForFlight();
            idle.GameObject.SetActive(true);
            return idle;
        }
        if (flyIconPrefab == null || flyIconPrefab.IsDestroyed)
        {
            // A scene without the template (a test rig) still flies: the toolkit's plain icon stands in.
            var made = FlyControl.Build(FlyNumberManager.ins?.rect ?? parent, "FlyIcon");
            made.GameObject.SetActive(false);
            flyIconPrefab = made.GameObject;
        }
        var copy = ObjectCloner.Instantiate(flyIconPrefab, parent);
        copy.SetActive(true);
        var fly = copy.GetComponent<FlyControl>();
        if (fly != null)
        {
            fly.recycle = _recycle ??= _idle.Push;
            return fly;
        }
        Log.Error("the flying-icon template has no FlyControl; no icon flies");
        GameObject.Destroy(copy);
        return null;
    }
}
