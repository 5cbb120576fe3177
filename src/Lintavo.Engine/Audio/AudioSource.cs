using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Audio;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/>, pausable, optionally looping) and any number of
/// fire-and-forget one-shots. Volume, pitch and mute apply at once to everything the source is playing; fades are
/// tweens of <see cref="Volume"/>. Playing stops when the source is disabled or destroyed. Time runs in real seconds
/// and holds while the app is paused.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<OneShot> _oneShots = [];
    private int _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> repeats the clip; read when playing starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> when the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback speed factor, 1 = normal.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Max(0f, value);
            if (Backend is not { } backend)
                return;
            backend.SetPitch(_voice, _pitch);
            foreach (var shot in _oneShots)
                backend.SetPitch(shot.Voice, _pitch);
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>The main clip is sounding (false once it ended, was stopped, or while paused).</summary>
    public bool IsPlaying => _voice != 0 && Backend is { } backend && backend.IsPlaying(_voice);

    /// <summary>Seconds into the main clip (hides the frame clock, which <c>Runtime.Clock</c> still gives).</summary>
    public new float Time => _voice != 0 && Backend is { } backend ? backend.GetTime(_voice) : 0f;

    // Null only for a source that is not in a scene (nothing can play then).
    private IAudioBackend? Backend => Scene is { } scene ? AudioSystem.BackendOf(scene.Runtime) : null;

    private float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing what the main voice was playing.</summary>
    public void Play()
    {
        if (Backend is not { } backend)
            return;
        backend.Stop(_voice);
        _voice = Clip == null ? 0 : backend.Play(Clip, EffectiveVolume, _pitch, Loop);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        var backend = Backend;
        backend?.Stop(_voice);
        _voice = 0;
        foreach (var shot in _oneShots)
            backend?.Stop(shot.Voice);
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_voice != 0)
            Backend?.SetPaused(_voice, true);
    }

    public void UnPause()
    {
        if (_voice != 0)
            Backend?.SetPaused(_voice, false);
    }

    /// <summary>Plays a clip once over whatever the source is playing, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (Backend is not { } backend)
            return;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!backend.IsAlive(_oneShots[i].Voice))
                _oneShots.RemoveAt(i);
        }
        var scale = Math.Clamp(volumeScale, 0f, 1f);
        var voice = backend.Play(clip, EffectiveVolume * scale, _pitch, false);
        if (voice != 0)
            _oneShots.Add(new OneShot(voice, scale));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private void ApplyVolume()
    {
        if (Backend is not { } backend)
            return;
        var volume = EffectiveVolume;
        backend.SetVolume(_voice, volume);
        foreach (var shot in _oneShots)
            backend.SetVolume(shot.Voice, volume * shot.Scale);
    }

    private readonly record struct OneShot(int Voice, float Scale);
}
