using System.Collections;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Foundation;

/// <summary>
/// All sound of the game: clips from the bundle "sounds", effects on a pool of reusable sources, one music source
/// that fades between tracks, and the two switches saved as "blnSound" and "blnMusic" (1 on, 0 off).
/// <see cref="manager"/> is published at creation; <see cref="Play"/> is the entry point for every caller.
/// </summary>
public sealed partial class SoundManager : Component
{
    public const string SoundBundle = "sounds";
    public const int SoundBundleVersion = 4;

    public static SoundManager? manager;

    public readonly List<Sounds> listSound = [];
    public AssetBundle? soundAsset;
    public AudioClip[]? clips;
    public int blnSound = 1;
    public int blnMusic = 1;
    public Sounds? backSounds;
    public float increaseTime = 1.5f;
    public float decreaseTime = 1.5f;
    public bool blnDecrease;
    public AudioClip? backClip;
    public ISoundSwitch[] soundChange = [];
    public ISoundSwitch[] musicChange = [];

    protected override void OnCreate()
    {
        manager = this;
        blnSound = SaveManager.GetInt("blnSound", 1);
        blnMusic = SaveManager.GetInt("blnMusic", 1);
    }

    protected override void OnStart()
    {
        SetUIDelegate();
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        if (manager == this)
            manager = null;
    }

    /// <summary>Plays the clip <paramref name="name"/>: an effect, or with <paramref name="isBack"/> the music.</summary>
    public static void Play(string name, bool isLoop = false, bool isBack = false)
    {
        if (manager == null)
        {
            Log.Warning($"no sound manager; '{name}' not played");
            return;
        }
        manager.PlaySound(name, isLoop, isBack);
    }

    /// <summary>Stops every pooled source playing the clip <paramref name="name"/>.</summary>
    public static void Stop(string name)
    {
        if (manager == null)
            return;
        foreach (var s in manager.listSound)
        {
            if (s.audioClip?.Name == name && s.IsPlaying())
                s.Stop();
        }
    }

    /// <summary>True when every pooled source's clip is ready (clips are decoded before they are handed out).</summary>
    public static bool SoundPrepare() => manager != null && manager.listSound.TrueForAll(s => s.audioClip is { IsUnloaded: false });

    public void PlayEffect(string name) => PlaySound(name, false, false);

    public void PauseSound()
    {
        foreach (var s in listSound)
        {
            if (!s.blnPause)
                s.Pause();
        }
    }

    public void ResumeSound()
    {
        foreach (var s in listSound)
        {
            if (s.blnPause)
                s.Resume();
        }
    }

    /// <summary>Loads the bundle "sounds" and every clip in it, once; a failed load is logged and tried again next time.</summary>
    public IEnumerator LoadSoundFromAsset()
    {
        if (clips != null)
            yield break;
        var request = BundleLoad.Request(this, SoundBundle, SoundBundleVersion);
        yield return request;
        if (request.Bundle == null)
            yield break;
        soundAsset = request.Bundle;
        clips = [.. request.Bundle.LoadAll<AudioClip>()];
        Log.Info("Sound Count: " + clips.Length);
    }

    /// <summary>Unloads the bundle "sounds" with all its clips (a scene reload).</summary>
    public static void UnloadAllAsset()
    {
        if (manager?.soundAsset == null)
            return;
        manager.soundAsset.Unload(true);
        manager.soundAsset = null;
        manager.clips = null;
    }
}
