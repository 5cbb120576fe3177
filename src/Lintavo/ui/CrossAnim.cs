using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.UI;

/// <summary>
/// The cut-scene cover of the screen transitions. Its owner hears when the cut-scene starts, when the screen is fully
/// covered (the event "start": swap screens there) and when it has played out; the cover then fades. One start plays
/// one cut-scene with one covered moment: a start while one plays is ignored.
/// </summary>
public sealed class CrossAnim : Component
{
    public delegate void CrossAnimEvent();

    public const string AnimName = "cutscenes_anim";
    public const float FadeTime = 0.5f;

    public CrossAnimEvent? crossAnimStart;
    public CrossAnimEvent? crossAnimEvent;
    public CrossAnimEvent? crossAnimOver;
    public SkeletonPlayer? crossAnim;
    public CanvasGroup? group;

    private TrackEntry? playing;
    private TweenHandle? fade;

    /// <summary>True from a start until the cut-scene has played to its end.</summary>
    public bool IsPlaying => playing != null;

    public void StartAnim()
    {
        if (crossAnim == null)
        {
            Log.Error("CrossAnim: no cut-scene player; the transition runs without its cover");
            crossAnimStart?.Invoke();
            crossAnimEvent?.Invoke();
            crossAnimOver?.Invoke();
            return;
        }
        if (playing != null)
        {
            Log.Warning("CrossAnim: started while playing; the running cut-scene keeps its one covered moment");
            return;
        }
        GameObject.SetActive(true);
        crossAnim.GameObject.SetActive(true);
        fade?.Kill();
        fade = null;
        if (group != null)
            group.Alpha = 1;
        var entry = crossAnim.Play(AnimName, loop: false);
        if (entry == null)
        {
            Log.Error($"CrossAnim: no animation '{AnimName}'");
            return;
        }
        playing = entry;
        entry.Start += OnStart;
        entry.Event += OnEvent;
        entry.Complete += OnComplete;
        crossAnim.UpdateNow(0f);
    }

    protected override void OnCreate()
    {
        crossAnim ??= GetComponentInChildren<SkeletonPlayer>(includeInactive: true);
        group ??= GetComponent<CanvasGroup>();
    }

    private void OnStart(TrackEntry entry)
    {
        entry.Start -= OnStart;
        crossAnimStart?.Invoke();
    }

    private void OnEvent(TrackEntry entry, AnimationEvent e)
    {
        switch (e.Name)
        {
            case "sound1":
                SoundManager.Play(SoundName.EFFECT_CROSS1, false, false);
                break;
            case "sound2":
                SoundManager.Play(SoundName.EFFECT_CROSS2, false, false);
                break;
            case "sound3":
                SoundManager.Play(SoundName.EFFECT_CROSS3, false, false);
                break;
            case "start":
                crossAnimEvent?.Invoke();
                break;
        }
    }

    private void OnComplete(TrackEntry entry)
    {
        entry.Complete -= OnComplete;
        entry.Event -= OnEvent;
        entry.Start -= OnStart;
        playing = null;
        if (group != null)
            fade = Tween.To(this, () => group.Alpha, a => group.Alpha = a, 0f, FadeTime);
        crossAnimOver?.Invoke();
    }
}
