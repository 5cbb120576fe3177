using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Shop;

// The intro, played on every showing, the start-of-day chain at its end, and the flowers wherever the player touches.
// Play, Settings and Contact show on every showing (the covered moment of a transition hides them).
public partial class UIMenu
{
    public const string LogoAnim = "logo_anim";
    public const string FlowerAnim = "animation";
    public const float GrowDelay = 0.15f;
    public const float ButtonMove = 0.4f;

    /// <summary>
    /// Seconds from the buttons' start to the moment Play first stands at full size. The out-back growth gets there
    /// well before it settles, and a player taps a button that looks ready: the intro ends then, not 0.25 s later.
    /// </summary>
    public static readonly float PlayReady = GrowDelay + ButtonMove * FirstFull(Ease.OutBack);

    public RectTransform? content;
    public Func<RectTransform, SkeletonPlayer?>? flowerMaker;
    public RectTransform? flowerParent;
    public readonly List<SkeletonPlayer> flowerPool = [];

    /// <summary>Intros played to their end; the start-of-day chain ran once for each.</summary>
    public int introsDone;

    public bool IntroPlaying => _sequence is { IsPlaying: true };

    private TweenSequence? _sequence;
    private readonly Dictionary<string, Vector2> _rest = [];
    private bool _logoHooked;

    private RectTransform? Button(string name) => content?.Find(name) as RectTransform;

    public void Play() => SetAnimtionIn();

    public void ResetUI()
    {
        graphic?.GameObject.SetActive(false);
        foreach (var name in new[] { "BtnMenuPlay", "BtnMenuSettings", "BtnMenuContact" })
            Button(name)?.GameObject.SetActive(false);
    }

    public void SetAnimtionIn()
    {
        graphic?.State.ClearTracks();
        graphic?.GameObject.SetActive(false);
        Cuting.SetRaycast(true);
        newTips?.SetActive(hasNewTips);
        fbAnim?.SetActive(false);
        ShowChallengeEntry();
        _sequence?.Kill();
        _sequence = InitSequence();
    }

    /// <summary>The Challenge entry shows once the Challenge tip was earned (a first clear above level 21) or it was played.</summary>
    public void ShowChallengeEntry()
    {
        var challenge = btnChallengeRect ?? Button("BtnChallenge");
        var open = hasBounsTips >= 1 || SaveManager.IsEnterCGame || (Challenge.CGameManager.ins?.nowPlayLevel ?? 0) > 0;
        challenge?.GameObject.SetActive(open);
        bonusNewTips?.SetActive(hasBounsTips == 1);
    }

    private Vector2 Rest(RectTransform rt)
    {
        if (!_rest.TryGetValue(rt.GameObject.Name, out var at))
            _rest[rt.GameObject.Name] = at = rt.AnchoredPosition;
        return at;
    }

    private TweenSequence InitSequence()
    {
        Log.Info("InitSequence");
        var play = Button("BtnMenuPlay");
        var challenge = Button("BtnChallenge");
        var settings = Button("BtnMenuSettings");
        var contact = Button("BtnMenuContact");
        var seq = Tween.Sequence(this);
        seq.AppendInterval(0.1f);
        seq.AppendCallback(PlayLogo);
        seq.AppendInterval(1.5f);
        var at = seq.Duration;
        foreach (var grow in new[] { play, challenge })
        {
            if (grow == null)
                continue;
            grow.LocalScale = Vector3.Zero;
            seq.Insert(at, grow.ScaleTo(1f, ButtonMove).Delay(GrowDelay).Ease(Ease.OutBack));
        }
        play?.GameObject.SetActive(true);
        foreach (var (slide, from) in new[] { (settings, new Vector2(-300, 0)), (contact, new Vector2(0, -500)) })
        {
            if (slide == null)
                continue;
            var rest = Rest(slide);
            slide.AnchoredPosition = rest + from;
            slide.GameObject.SetActive(true);
            seq.Insert(at, slide.AnchorMoveTo(rest, ButtonMove).Ease(Ease.OutBack));
        }
        // The buttons settle after the intro's end.
        seq.InsertCallback(at + PlayReady, MenuAnimOver);
        return seq;
    }

    // The progress at which the curve first reaches 1, rounded down to a 1/256 step: never after it.
    private static float FirstFull(Ease ease)
    {
        for (var i = 1; i < 256; i++)
        {
            if (Easing.Evaluate(ease, i / 256f) >= 1f)
                return (i - 1) / 256f;
        }
        return 1f;
    }

    private void PlayLogo()
    {
        if (graphic == null)
            return;
        graphic.GameObject.SetActive(true);
        graphic.State.ClearTracks();
        if (!_logoHooked)
        {
            _logoHooked = true;
            graphic.State.Event += OnLogoEvent;
        }
        if (graphic.FindClip(LogoAnim) != null)
            graphic.State.SetAnimation(0, LogoAnim, false);
        else
            graphic.Transform.PunchScale(new Vector3(0.15f, 0.15f, 0), 0.5f);
    }

    private void OnLogoEvent(TrackEntry entry, AnimationEvent e)
    {
        if (e.Name is "sound1" or "sound2")
            SoundManager.Play(SoundName.EFFECT_TITLE);
    }

    public void MenuAnimOver()
    {
        Cuting.SetRaycast(false);
        introsDone++;
        if (!UISettings.Login.CheckLogin && fbLoginTween is { IsPlaying: true })
        {
            fbLoginTween.Kill();
            fbLoginTween = null;
        }
        var daily = dailyCheck ?? (() => Log.Info("menu: no daily login check in this build"));
        if (questCheck == null || !questCheck(daily))
            daily();
    }

    public void Reset()
    {
        fbAnim?.SetActive(false);
        _sequence?.Kill();
        _sequence = null;
    }

    public void Pause() => _sequence?.Pause();

    protected override void OnUpdate()
    {
        // The login button says what it will do: connect, or disconnect once logged in.
        if (loginCaption != null)
            loginCaption.Text = UISettings.Login.CheckLogin ? LogoutCaption : LoginCaption;
        if (Runtime.Input.PointerDownThisFrame && flowerParent != null)
            PlayFlower(flowerParent);
    }

    // A method of its own: the closure below would otherwise be allocated on every frame's update, pressed or not.
    private void PlayFlower(RectTransform parent)
    {
        Engine.UI.RectUtility.ScreenPointToLocalPointInRectangle(parent, Runtime.Input.PointerPosition, out var local);
        var flower = flowerPool.FirstOrDefault(f => !f.GameObject.ActiveSelf);
        if (flower == null)
        {
            flower = flowerMaker?.Invoke(parent);
            if (flower == null)
                return;
            flower.Transform.LocalScale = Vector3.One;
            flower.State.Complete += _ => flower.GameObject.SetActive(false);
            flowerPool.Add(flower);
        }
        if (flower.RectTransform is { } rt)
            rt.AnchoredPosition = local;
        flower.GameObject.SetActive(true);
        if (flower.FindClip(FlowerAnim) != null)
            flower.State.SetAnimation(0, FlowerAnim, false);
        else
            flower.GameObject.SetActive(false);
    }
}
