/*
 * Turns a clip name into sound, and keeps the sources in step with the two on/off switches.
 * PlaySound finds the clip, then hands it to a pooled effect source or to the single music source
 * held in backSounds. The first music request creates that source; later ones go through
 * ChangeMusic, where backClip holds the wanted track and blnDecrease marks a fade-out whose end
 * calls OnMusicFadedOut. Clips must be loaded first, since FindClip finds nothing before that.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Foundation;

public sealed partial class SoundManager
{
    public void PlaySound(string name, bool isLoop, bool isBack)
    {
        // Only effects are dropped here; music goes on even when switched off, so that its track
        // is remembered for later.
        if (!isBack && blnSound == 0)
            return;
        var clip = FindClip(name);
        if (clip == null)
        {
            Log.Warning("没有找到名字为 " + name + " 的音频!");
            return;
        }
        if (isBack && backSounds != null)
        {
            ChangeMusic(clip);
            return;
        }
        var source = FreeSource(name);
        // A reused source keeps its former flags, so both are set on each request.
        source.isBack = isBack;
        source.isLoop = isLoop;
        source.SetClip(clip);
        if (!isBack)
        {
            source.Play();
            return;
        }
        backSounds = source;
        backClip = clip;
        // With music off the source stays silent but holds its clip, which MusicChangValue(1) then
        // starts.
        if (blnMusic == 1)
            source.PlayIncrease(increaseTime);
    }

    private void ChangeMusic(AudioClip clip)
    {
        // Compares with the wanted track, not the sounding one: during a fade from A to B, asking
        // for B changes nothing, while asking for A makes A start again after the fade.
        if (backClip != null && backClip.Name == clip.Name)
            return;
        backClip = clip;
        var music = backSounds!;
        if (!music.IsPlaying())
        {
            music.Stop();
            music.SetClip(clip);
            return;
        }
        if (blnDecrease)
            return; // the running fade-out starts whatever backClip is when it ends
        blnDecrease = true;
        music.StopDecrease(decreaseTime, OnMusicFadedOut);
    }

    private void OnMusicFadedOut()
    {
        var music = backSounds!;
        music.SetClip(backClip);
        if (blnMusic == 1 && !music.IsPlaying())
            music.PlayIncrease(increaseTime);
        // Until this is cleared, ChangeMusic only replaces backClip and starts no second fade.
        blnDecrease = false;
    }

    private AudioClip? FindClip(string name)
    {
        if (clips == null)
            return null;
        foreach (var c in clips)
        {
            if (c.Name == name)
                return c;
        }
        return null;
    }

    // The last idle effect source, or a new one under the manager.
    private Sounds FreeSource(string name)
    {
        for (var i = listSound.Count - 1; i >= 0; i--)
        {
            var s = listSound[i];
            if (!s.IsPlaying() && !s.blnBack)
                return s;
        }
        var go = Scene!.CreateObject("Sound" + name, Transform);
        var created = go.AddComponent<Sounds>();
        listSound.Add(created);
        return created;
    }

    public void SoundChangeValue(int value)
    {
        blnSound = value;
        SaveSwitches();
        UpdateUI();
        if (value != 0)
            return;
        foreach (var s in listSound)
        {
            // The music source shares the pool, so it is skipped here and obeys its own switch.
            if (!s.blnBack)
                s.Stop();
        }
    }

    public void MusicChangValue(int value)
    {
        blnMusic = value;
        SaveSwitches();
        UpdateUI();
        if (backSounds == null)
            return;
        if (value == 1)
        {
            backSounds.PlayIncrease(increaseTime);
            return;
        }
        if (blnDecrease)
        {
            // A stopped source runs no ramp, so a pending track change would never finish: make it now.
            backSounds.decreaseTime = 0;
            // Dropped so that OnMusicFadedOut cannot run later for a change already made here.
            backSounds.decreaseOver = null;
            backSounds.SetClip(backClip);
            blnDecrease = false;
        }
        backSounds.Stop();
    }

    public void UpdateUI()
    {
        foreach (var s in soundChange)
            s.SetChangeValue(blnSound);
        foreach (var m in musicChange)
            m.SetChangeValue(blnMusic);
    }

    public void SetUIDelegate()
    {
        foreach (var s in soundChange)
            s.Hook(SoundChangeValue);
        foreach (var m in musicChange)
            m.Hook(MusicChangValue);
    }

    private void SaveSwitches()
    {
        SaveManager.SetInt("blnSound", blnSound);
        SaveManager.SetInt("blnMusic", blnMusic);
    }
}
