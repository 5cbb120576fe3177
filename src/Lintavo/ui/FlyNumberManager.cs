/*
 * Places reward markers on the fly layer and tracks when the counted ones have landed. The
 * AddFlyNumber overloads and AddFlyProp end in Launch, which converts the world ends to local
 * points, takes a free marker from listNumber, sets its icon, number and callbacks, and starts it
 * with SetFly. Overloads without a callback parameter are counted: Launch raises addNum and
 * flyCount for them, and Tally lowers the count on landing.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;

namespace Lintavo.UI;

/// <summary>
/// The fly layer above the screens: launches every pooled reward marker and flying icon. Counted markers take part in
/// a tally reported once, with their sum, when the last of them lands. <see cref="isAnim"/> is the controller's
/// "a coin or star flight is running" flag.
/// </summary>
public sealed partial class FlyNumberManager : Component
{
    public delegate void AllFlyNumberOver(int num);

    public const string FlyObjectName = "FlyObject";

    public static FlyNumberManager? ins;

    public AllFlyNumberOver? allFlyNumberOver;
    public GameObject? flyNumberPrefab;
    public readonly List<FlyNumber> listNumber = [];
    public int addNum;
    public RectTransform? rect;
    public int flyCount;
    public FlyNumber.FlyOver? tempOver;
    public bool isAnim;
    public readonly List<FlyObject> listFlyPar = [];

    public int GetCount() => flyCount;

    /// <summary>
    /// Taken up by later counted launches; markers already flying keep the callbacks they were
    /// given.
    /// </summary>
    public void SetFlyDelegate(FlyNumber.FlyOver over) => tempOver = over;

    public void AddFlyNumber(Transform? from, Transform? to, int number, float delay, int spriteIdx) =>
        Launch(WorldOf(from), WorldOf(to, from), number, delay, spriteIdx, counted: true, null);

    public void AddFlyNumber(Vector3 wordFrom, Vector3 wordTo, int number, float delay, int spriteIdx) =>
        Launch(wordFrom, wordTo, number, delay, spriteIdx, counted: true, null);

    /// <summary>
    /// Passing a callback, even null, keeps the flight out of the tally, and tempOver is not called
    /// for it.
    /// </summary>
    public void AddFlyNumber(Transform? from, Transform? to, int number, float delay, int spriteIdx, FlyNumber.FlyOver? mo) =>
        Launch(WorldOf(from), WorldOf(to, from), number, delay, spriteIdx, counted: false, mo);

    public void AddFlyNumber(Vector3 wordFrom, Vector3 wordTo, int number, float delay, int spriteIdx, FlyNumber.FlyOver? mo) =>
        Launch(wordFrom, wordTo, number, delay, spriteIdx, counted: false, mo);

    public void AddFlyProp(Vector3 wordFrom, Vector3 wordTo, int number, float delay, int spriteIdx, FlyNumber.FlyOver? mo)
    {
        SoundManager.Play(SoundName.EFFECT_GETPROP, false, false);
        Launch(wordFrom, wordTo, number, delay, spriteIdx, counted: false, mo);
    }

    protected override void OnCreate()
    {
        ins = this;
        rect ??= RectTransform;
    }

    protected override void OnDestroy()
    {
        // A newer layer may already have taken over ins, and the end of the old one must not clear
        // it.
        if (ins == this)
            ins = null;
    }

    private void Launch(Vector3 wordFrom, Vector3 wordTo, int number, float delay, int spriteIdx, bool counted, FlyNumber.FlyOver? mo)
    {
        var layer = rect ??= RectTransform;
        // Leaving before the counters change keeps the tally from waiting for a landing that will
        // not come.
        if (layer == null)
            return;
        var f = FlyLayer.ToLocal(layer, wordFrom);
        var t = FlyLayer.ToLocal(layer, wordTo);
        if (counted)
        {
            addNum += number;
            flyCount += 1;
        }
        var marker = TakeMarker(layer);
        marker.SetFlyIcon(SpriteManager.GetFlyIconSprites(spriteIdx));
        marker.vNumber = number;
        // A reused marker still holds the callbacks of its last flight.
        marker.flyOver.Clear();
        if (counted)
        {
            // Tally goes first, so tempOver already sees the lowered flyCount.
            marker.flyOver.Add(Tally);
            if (tempOver != null)
                marker.flyOver.Add(tempOver);
        }
        else if (mo != null)
        {
            marker.flyOver.Add(mo);
        }
        marker.SetFly(f, t, spriteIdx, delay);
    }

    /// <summary>The tally step of every counted landing: the last one reports the sum once.</summary>
    private void Tally(FlyNumber fn)
    {
        // Counted launches of 3 and 5 make addNum 8 and flyCount 2; the first landing lowers the
        // count to 1, and the second reports 8.
        var wasLast = flyCount == 1;
        flyCount = Math.Max(0, flyCount - 1);
        if (wasLast && allFlyNumberOver != null)
        {
            var sum = addNum;
            // Reset before the call, so that a counted launch made inside it starts a new sum.
            addNum = 0;
            allFlyNumberOver(sum);
        }
    }

    private FlyNumber TakeMarker(RectTransform layer)
    {
        foreach (var m in listNumber)
        {
            if (!m.GameObject.ActiveSelf)
            {
                m.GameObject.SetActive(true);
                return m;
            }
        }
        FlyNumber? made = null;
        if (flyNumberPrefab != null)
            made = ObjectCloner.Instantiate(flyNumberPrefab, layer).GetComponent<FlyNumber>();
        // Also builds a marker when the prefab's clone carries no FlyNumber.
        made ??= FlyNumber.Build(layer);
        made.GameObject.SetActive(true);
        FlyLayer.Pin(made.RectTransform!, layer);
        listNumber.Add(made);
        return made;
    }

    /// <summary>A world point of a UI element; a gone element falls back to <paramref name="fallback"/>'s, else the layer's centre.</summary>
    private Vector3 WorldOf(Transform? element, Transform? fallback = null)
    {
        if (element != null && !element.GameObject.IsDestroyed)
            return element.Position;
        Log.Warning("FlyNumberManager: a flight end is gone; it lands at its start");
        if (fallback != null && !fallback.GameObject.IsDestroyed)
            return fallback.Position;
        // A gone start ends up here, since it is looked up without a fallback; so does a target
        // when both ends are gone.
        return rect?.Position ?? Vector3.Zero;
    }
}
