using Lintavo.Engine.Assets;
using Lintavo.Engine.Audio;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Foundation;

/// <summary>
/// One pooled sound source: an audio source on the same object with its own fade ramps. The ramps step once per
/// frame, only on a music source that is sounding; a fade-out started during a fade-in shares its clock.
/// </summary>
public sealed class Sounds : Component
{
    public delegate void DecreaseOver();

    public DecreaseOver? decreaseOver;
    public AudioClip? audioClip;
    public float increaseTime;
    public float decreaseTime;
    public float subNowTime;
    public bool blnBack;
    public bool blnLoop;
    public bool blnPause;

    private AudioSource? _source;

    /// <summary>The audio source this wraps, added with it.</summary>
    public AudioSource audioSource => _source ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();

    protected override void OnCreate() => _ = audioSource;

    public bool isLoop
    {
        get => blnLoop;
        set
        {
            blnLoop = value;
            audioSource.Loop = value;
        }
    }

    public bool isBack
    {
        get => blnBack;
        set => blnBack = value;
    }

    public void SetClip(AudioClip? clip)
    {
        audioClip = clip;
        audioSource.Clip = clip;
    }

    /// <summary>Full volume from the start; a source paused by the game stays paused.</summary>
    public void Play()
    {
        if (IsBgm)
            Log.Info("Play BGM");
        audioSource.Volume = 1f;
        audioSource.Play();
        if (blnPause)
            audioSource.Pause();
    }

    /// <summary>Starts silent and ramps up to full volume over <paramref name="time"/> seconds.</summary>
    public void PlayIncrease(float time)
    {
        if (time <= 0)
        {
            Play();
            return;
        }
        if (IsBgm)
            Log.Info("PlayIncrease BGM");
        audioSource.Volume = 0f;
        audioSource.Play();
        increaseTime = time;
        subNowTime = time;
        if (blnPause)
            audioSource.Pause();
    }

    /// <summary>Ramps down over <paramref name="time"/> seconds, then stops and calls <paramref name="overEvent"/> once.</summary>
    public void StopDecrease(float time, DecreaseOver? overEvent)
    {
        if (time > 0 && IsPlaying())
        {
            decreaseTime = time;
            subNowTime = time;
            decreaseOver = overEvent;
            return;
        }
        Stop();
        overEvent?.Invoke();
    }

    public void Stop()
    {
        blnPause = false;
        audioSource.Stop();
        if (IsBgm)
            Log.Info("Stop BGM");
    }

    public void Pause()
    {
        blnPause = true;
        audioSource.Pause();
    }

    public void Resume()
    {
        blnPause = false;
        audioSource.UnPause();
    }

    /// <summary>Has a clip and is sounding or paused by the game, so it is never taken for another sound.</summary>
    public bool IsPlaying() => audioClip != null && (blnPause || audioSource.IsPlaying);

    protected override void OnUpdate()
    {
        if (!blnBack || !audioSource.IsPlaying)
            return;
        var dt = Time.DeltaTime;
        if (increaseTime > 0)
        {
            if (subNowTime > 0)
            {
                audioSource.Volume = 1f - subNowTime / increaseTime;
                subNowTime -= dt;
            }
            else
            {
                audioSource.Volume = 1f;
                increaseTime = 0;
            }
        }
        if (decreaseTime > 0)
        {
            if (subNowTime > 0)
            {
                audioSource.Volume = subNowTime / decreaseTime;
                subNowTime -= dt;
            }
            else
            {
                audioSource.Volume = 0f;
                decreaseTime = 0;
                audioSource.Stop();
                var over = decreaseOver;
                decreaseOver = null;
                over?.Invoke();
            }
        }
    }

    private bool IsBgm => audioClip != null && audioClip.Name.Contains("BGM", StringComparison.Ordinal);
}
