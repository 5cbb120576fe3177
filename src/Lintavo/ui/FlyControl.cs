using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.UI;

/// <summary>
/// One flying coin, star or cup in the fly layer. The path adds a linear move of (2dx, dy) and a return of (-dx, 0)
/// eased, so it arrives exactly on the target along a curve. The target is followed while it exists; when it is gone
/// the icon lands where it last was and still reports its landing. The icon destroys itself 0.1 s after landing,
/// or, when its owner keeps icons to fly again (<see cref="recycle"/>), hides and goes back to it.
/// </summary>
public sealed partial class FlyControl : Component
{
    public delegate void CoinCallback(int coins);

    public delegate void StarCallBack();

    public const float DestroyDelay = 0.1f;
    public const float CupDistance = 1200f;

    public float flyTime = 0.5f;
    public RectTransform? rectTransform;
    public Image? imgCion;
    public CoinCallback? coinCallback;
    public StarCallBack? starCallBack;
    public StarCallBack? cupCallBack;
    public int addCoins;
    public TweenSequence? seqCoinFly;
    public Sprite? star;
    public ParticleEmitter? particle;
    public float maxDistance = 700f;
    public bool playSound;
    public Sprite?[] flyIcon = [];

    /// <summary>When set, the icon is handed here, hidden, 0.1 s after landing instead of being destroyed.</summary>
    public Action<FlyControl>? recycle;

    private RectTransform? layer;
    private Transform? target;
    private Vector2 from;
    private Vector2 to;
    private Ease returnEase;

    // What a flight changes, as a fresh copy had it before its first one: a recycled icon starts from the same.
    private bool _kept;
    private Vector3 _keptScale;
    private Vector2 _keptSize;
    private Sprite? _keptSprite;
    private Color _keptColor;
    private float _keptFlyTime;

    /// <summary>True once the icon has landed (its callback ran).</summary>
    public bool Landed { get; private set; }

    public void StartFlyToTarget(int addCoin, RectTransform _partenRect, Vector3 _start, Transform? _target, float _wait, int index)
    {
        addCoins = addCoin;
        var s = Begin(_partenRect, _start, _target);
        from = s + new Vector2(Random.Shared.NextSingle() * 200f, Random.Shared.NextSingle() * 200f - 100f);
        flyTime += 0.05f * index;
        returnEase = Ease.OutQuad;
        Place(from);
        SetAlpha(1);
        var d = flyTime;
        seqCoinFly = Tween.Sequence(this);
        seqCoinFly.Append(PathTween(d)).Join(AlphaTween(0, d).Ease(Ease.InExpo)).AppendCallback(() => Land(() => coinCallback?.Invoke(addCoins)));
    }

    public void StarFly(RectTransform _partenRect, Vector3 _start, Transform? _target, float _wait, int imageIndex, int index, bool hasSound)
    {
        var s = Begin(_partenRect, _start, _target);
        from = s;
        playSound = hasSound;
        returnEase = index % 2 == 0 ? Ease.OutQuad : Ease.InQuad;
        var d = MathF.Min(0.4f, Vector2.Distance(from, to) / maxDistance * 0.25f);
        flyTime = d;
        Place(from);
        if (imageIndex >= 0 && imageIndex < flyIcon.Length && imgCion != null)
            imgCion.Sprite = flyIcon[imageIndex];
        var scale = rectTransform!.LocalScale;
        rectTransform.LocalScale = new Vector3(scale.X * 1.2f, scale.Y * 1.2f, scale.Z);
        particle?.Stop(withChildren: true, clear: true);
        SetVisible(false);
        SetAlpha(0);
        seqCoinFly = Tween.Sequence(this);
        seqCoinFly.Append(AlphaTween(1, MathF.Max(0, _wait)))
            .AppendCallback(() =>
            {
                particle?.Play(withChildren: true);
                SetVisible(true);
            })
            .Append(PathTween(d))
            .AppendCallback(() => Land(() =>
            {
                if (playSound)
                    SoundManager.Play(SoundName.EFFECT_STARFLY2, false, false);
                starCallBack?.Invoke();
            }));
    }

    public void CupFly(int addCoin, RectTransform _partenRect, Vector3 _start, Transform? _target, float _wait, int index)
    {
        addCoins = addCoin;
        var s = Begin(_partenRect, _start, _target);
        from = s + new Vector2(Random.Shared.NextSingle() * 300f - 150f, Random.Shared.NextSingle() * 300f - 150f);
        returnEase = Ease.InQuad;
        var d = MathF.Min(Vector2.Distance(from, to) / CupDistance, 0.5f) + 0.05f * index;
        flyTime = d;
        Place(from);
        if (flyIcon.Length > 3 && imgCion != null)
            imgCion.Sprite = flyIcon[3];
        rectTransform!.SizeDelta = new Vector2(150, 150);
        particle?.Stop(withChildren: true, clear: true);
        if (imgCion != null)
            imgCion.Color = new Color(1, 1, 1, 0);
        seqCoinFly = Tween.Sequence(this);
        seqCoinFly.AppendInterval(MathF.Max(0, _wait))
            .AppendCallback(() =>
            {
                if (imgCion != null)
                    imgCion.Color = Color.White;
            })
            .Append(PathTween(d)).Join(AlphaTween(0, d).Ease(Ease.InExpo))
            .AppendCallback(() => Land(() =>
            {
                SoundManager.Play(SoundName.EFFECT_STARFLY2, false, false);
                cupCallBack?.Invoke();
            }));
    }

    protected override void OnCreate()
    {
        rectTransform ??= RectTransform;
        imgCion ??= GetComponent<Image>();
    }

    /// <summary>Back to the state it had before its first flight, callbacks cleared, to fly again.</summary>
    public void ResetForFlight()
    {
        Landed = false;
        coinCallback = null;
        starCallBack = cupCallBack = null;
        if (!_kept)
            return;
        rectTransform!.LocalScale = _keptScale;
        rectTransform.SizeDelta = _keptSize;
        flyTime = _keptFlyTime;
        if (imgCion != null)
        {
            imgCion.Sprite = _keptSprite;
            imgCion.Color = _keptColor;
            imgCion.Enabled = true;
        }
    }

    private Vector2 Begin(RectTransform parent, Vector3 start, Transform? goal)
    {
        layer = parent;
        target = goal;
        rectTransform ??= RectTransform;
        imgCion ??= GetComponent<Image>();
        if (!_kept)
        {
            _kept = true;
            _keptScale = rectTransform!.LocalScale;
            _keptSize = rectTransform.SizeDelta;
            _keptFlyTime = flyTime;
            _keptSprite = imgCion?.Sprite;
            _keptColor = imgCion?.Color ?? Color.White;
        }
        FlyLayer.Pin(rectTransform!, parent);
        var s = FlyLayer.ToLocal(parent, start);
        // A target already gone: the icon lands where it started, so its owner still hears the end.
        to = FlyLayer.TryLocalOf(parent, goal, out var t) ? t : s;
        return s;
    }

    private PropertyTween PathTween(float seconds)
    {
        var progress = 0f;
        return Tween.To(this, () => progress, p =>
        {
            progress = p;
            Follow();
            var delta = to - from;
            var e = Easing.Evaluate(returnEase, p);
            Place(from + new Vector2(delta.X * (2 * p - e), delta.Y * p));
        }, 1f, seconds).Ease(Ease.Linear);
    }

    private PropertyTween AlphaTween(float end, float seconds) =>
        Tween.To(this, () => imgCion?.Color.A ?? 0f, SetAlpha, end, seconds).Ease(Ease.Linear);

    private void Follow()
    {
        if (layer != null && FlyLayer.TryLocalOf(layer, target, out var t))
            to = t;
    }

    private void Land(Action report)
    {
        Follow();
        Place(to);
        Landed = true;
        report();
        if (recycle != null)
            Invoke(nameof(Recycle), DestroyDelay);
        else
            GameObject.Destroy(GameObject, DestroyDelay);
    }

    public void Recycle()
    {
        particle?.Stop(withChildren: true, clear: true);
        GameObject.SetActive(false);
        recycle?.Invoke(this);
    }

    private void Place(Vector2 p) => rectTransform!.AnchoredPosition = p;

    private void SetAlpha(float a)
    {
        if (imgCion != null)
            imgCion.Color = imgCion.Color with { A = a };
    }

    private void SetVisible(bool visible)
    {
        if (imgCion != null)
            imgCion.Enabled = visible;
    }
}
