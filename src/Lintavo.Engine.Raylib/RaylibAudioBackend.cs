/*
 * Plays clips on a native audio device while a purely computed timing backend hands out voice ids
 * and decides when each voice has ended. Play builds a native voice, registers its length for an
 * id and files it under that id, which the other calls use to reach both sides. Update advances
 * the timing first, then frees ended voices, refills streams and unloads sounds of unloaded clips,
 * so it has to run regularly while music plays. Suspension and a voice's own pause are tracked
 * separately, and native playback resumes only when neither holds.
 */
using System.Runtime.InteropServices;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Audio;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Raylib_cs;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Sound through raylib's audio device: effects decode once per clip and play as aliases (so one clip can overlap
/// itself), looping clips stream as music. Positions and ends are kept by a <see cref="SilentAudioBackend"/>, so the
/// game sees the same timing with or without a device.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Source of voice ids and the only judge of whether a voice is playing, alive or ended; the
    /// native device is never asked.
    /// </summary>
    private readonly SilentAudioBackend _timing = new();
    /// <summary>
    /// Decoded sounds by clip instance, kept after their voices end so that a replay skips
    /// decoding, until the clip is unloaded or the backend disposed.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, NativeVoice> _voices = [];
    /// <summary>
    /// Clips that failed to decode, so a sound triggered repeatedly is tried and logged once.
    /// </summary>
    private readonly HashSet<AudioClip> _failed = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Scratch list for Update, empty between calls.
    /// </summary>
    private readonly List<int> _finished = [];
    private bool _suspended;

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the audio device; without one, logs one warning and returns a silent backend.</summary>
    public static IAudioBackend Open()
    {
        // Probing a machine with no sound card makes the system's audio library print a page of errors; skip it.
        if (HasSoundSystem())
        {
            // Opening can still fail after a positive probe, so readiness is checked, and both
            // failures end in the silent backend below.
            Raylib_cs.Raylib.InitAudioDevice();
            if (Raylib_cs.Raylib.IsAudioDeviceReady())
                return new RaylibAudioBackend();
        }
        Log.Warning("no audio device: the game plays silently");
        return new SilentAudioBackend();
    }

    /// <summary>
    /// True means only that opening a device is worth trying. Outside Linux that is always the
    /// case.
    /// </summary>
    private static bool HasSoundSystem()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        // The directory can exist without a playback or capture device in it, so a pcm entry is
        // required.
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any())
            return true;
        // A configured sound system may route to a device elsewhere (a sound server, a null sink).
        var home = Environment.GetEnvironmentVariable("HOME") ?? "";
        if (Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") != null || File.Exists("/etc/asound.conf") ||
            File.Exists(Path.Combine(home, ".asoundrc")))
            return true;
        // A sound server shows itself through its address variable or its socket in the user's
        // runtime directory.
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return Environment.GetEnvironmentVariable("PULSE_SERVER") != null ||
            (runtimeDir != null && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) ||
                File.Exists(Path.Combine(runtimeDir, "pipewire-0"))));
    }

    /// <summary>
    /// Returns the new voice's id, or 0 when the clip is empty or cannot be decoded.
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (_failed.Contains(clip) || clip.Data.Length == 0)
            return 0;
        var voice = loop ? StartMusic(clip) : StartSound(clip);
        if (voice == null)
        {
            _failed.Add(clip);
            Log.Error($"sound '{clip.Name}' ({clip.Format}) could not be decoded; it stays silent");
            return 0;
        }
        var v = voice.Value;
        var id = _timing.Play(v.Length, volume, pitch, loop);
        _voices[id] = v;
        // Volume and pitch are set before the start, so the first samples already have them.
        ApplyVolume(v, volume);
        ApplyPitch(v, pitch);
        if (v.IsMusic)
            Raylib_cs.Raylib.PlayMusicStream(v.Music);
        else
            Raylib_cs.Raylib.PlaySound(v.Sound);
        // A voice started during suspension is started and paused at once, leaving it in a state
        // SetSuspended can resume.
        if (_suspended)
            PauseNative(v);
        return id;
    }

    public void Stop(int voice)
    {
        _timing.Stop(voice);
        if (_voices.Remove(voice, out var v))
            Free(v);
    }

    public void SetPaused(int voice, bool paused)
    {
        _timing.SetPaused(voice, paused);
        if (!_voices.TryGetValue(voice, out var v))
            return;
        // The voice is a value, so the changed copy must be stored back. During suspension,
        // unpausing only records the flag, and SetSuspended(false) resumes the voice later.
        _voices[voice] = v with { UserPaused = paused };
        if (paused)
            PauseNative(v);
        else if (!_suspended)
            ResumeNative(v);
    }

    public void SetVolume(int voice, float volume)
    {
        _timing.SetVolume(voice, volume);
        if (_voices.TryGetValue(voice, out var v))
            ApplyVolume(v, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        _timing.SetPitch(voice, pitch);
        if (_voices.TryGetValue(voice, out var v))
            ApplyPitch(v, pitch);
    }

    public bool IsPlaying(int voice) => _timing.IsPlaying(voice);

    public bool IsAlive(int voice) => _timing.IsAlive(voice);

    public float GetTime(int voice) => _timing.GetTime(voice);

    public void Update(float deltaSeconds)
    {
        _timing.Update(deltaSeconds);
        foreach (var id in _timing.EndedLastUpdate)
        {
            if (_voices.Remove(id, out var v))
                Free(v);
        }
        foreach (var (id, v) in _voices)
        {
            // A playing stream needs its buffers refilled here. Sounds and halted streams are
            // instead checked for having died without being listed as ended.
            if (v.IsMusic && !_suspended && !v.UserPaused)
                Raylib_cs.Raylib.UpdateMusicStream(v.Music);
            else if (!_timing.IsAlive(id))
                _finished.Add(id);
        }
        foreach (var id in _finished)
        {
            if (_voices.Remove(id, out var v))
                Free(v);
        }
        _finished.Clear();
        SweepClips();
    }

    public void SetSuspended(bool suspended)
    {
        _suspended = suspended;
        _timing.SetSuspended(suspended);
        // Voices the game paused itself stay paused when suspension ends.
        foreach (var v in _voices.Values)
        {
            if (suspended)
                PauseNative(v);
            else if (!v.UserPaused)
                ResumeNative(v);
        }
    }

    public void Dispose()
    {
        // Aliases share their source sound's samples, so voices are freed before the sounds, and
        // the device closes last.
        foreach (var v in _voices.Values)
            Free(v);
        _voices.Clear();
        foreach (var sound in _sounds.Values)
            Raylib_cs.Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private NativeVoice? StartSound(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            var wave = Raylib_cs.Raylib.LoadWaveFromMemory(FileType(clip), clip.Data);
            if (!Raylib_cs.Raylib.IsWaveValid(wave))
                return null;
            // The sound gets its own copy of the samples, so the wave can be unloaded right away.
            sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
            Raylib_cs.Raylib.UnloadWave(wave);
            if (!Raylib_cs.Raylib.IsSoundValid(sound))
                return null;
            _sounds[clip] = sound;
        }
        var alias = Raylib_cs.Raylib.LoadSoundAlias(sound);
        // Seconds at normal pitch: 88200 frames at 44100 Hz give 2. The floor of 1 avoids dividing
        // by zero.
        var length = sound.FrameCount / (float)Math.Max(1u, sound.Stream.SampleRate);
        return new NativeVoice(false, alias, default, IntPtr.Zero, length, false);
    }

    private static NativeVoice? StartMusic(AudioClip clip)
    {
        // The stream decodes from this memory while it plays, so it lives as long as the voice.
        var memory = Marshal.AllocHGlobal(clip.Data.Length);
        Marshal.Copy(clip.Data, 0, memory, clip.Data.Length);
        var type = clip.Format == "ogg" ? ".ogg"u8 : ".wav"u8;
        Span<byte> name = stackalloc byte[8];
        type.CopyTo(name);
        // The native loader expects a C string, and the literal's length leaves out the
        // terminator: four characters, then a zero at index 4.
        name[type.Length] = 0;
        Music music;
        fixed (byte* fileType = name)
            music = Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)memory, clip.Data.Length);
        if (!Raylib_cs.Raylib.IsMusicValid(music))
        {
            // No voice exists yet to own the block, so it is released here; otherwise Free does
            // it.
            Marshal.FreeHGlobal(memory);
            return null;
        }
        // Set before the struct is copied into the voice, since later calls pass that copy.
        music.Looping = true;
        var length = music.FrameCount / (float)Math.Max(1u, music.Stream.SampleRate);
        return new NativeVoice(true, default, music, memory, length, false);
    }

    private void SweepClips()
    {
        foreach (var (clip, sound) in _sounds)
        {
            if (!clip.IsUnloaded)
                continue;
            Raylib_cs.Raylib.UnloadSound(sound);
            // Removing entries does not invalidate a Dictionary's enumerator, so no second list is
            // needed.
            _sounds.Remove(clip);
        }
    }

    private static string FileType(AudioClip clip) => clip.Format == "ogg" ? ".ogg" : ".wav";

    private static void ApplyVolume(in NativeVoice v, float volume)
    {
        if (v.IsMusic)
            Raylib_cs.Raylib.SetMusicVolume(v.Music, volume);
        else
            Raylib_cs.Raylib.SetSoundVolume(v.Sound, volume);
    }

    private static void ApplyPitch(in NativeVoice v, float pitch)
    {
        // Zero and negative pitches become 0.01 for the device, while the timing backend receives
        // the value as given.
        var p = Math.Max(0.01f, pitch);
        if (v.IsMusic)
            Raylib_cs.Raylib.SetMusicPitch(v.Music, p);
        else
            Raylib_cs.Raylib.SetSoundPitch(v.Sound, p);
    }

    private static void PauseNative(in NativeVoice v)
    {
        if (v.IsMusic)
            Raylib_cs.Raylib.PauseMusicStream(v.Music);
        else
            Raylib_cs.Raylib.PauseSound(v.Sound);
    }

    private static void ResumeNative(in NativeVoice v)
    {
        if (v.IsMusic)
            Raylib_cs.Raylib.ResumeMusicStream(v.Music);
        else
            Raylib_cs.Raylib.ResumeSound(v.Sound);
    }

    /// <summary>
    /// A stream is unloaded before its memory, which it reads from. For a sound only the alias
    /// goes; the decoded source stays cached.
    /// </summary>
    private static void Free(in NativeVoice v)
    {
        if (v.IsMusic)
        {
            Raylib_cs.Raylib.StopMusicStream(v.Music);
            Raylib_cs.Raylib.UnloadMusicStream(v.Music);
            Marshal.FreeHGlobal(v.Memory);
        }
        else
        {
            Raylib_cs.Raylib.StopSound(v.Sound);
            Raylib_cs.Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    /// <summary>
    /// IsMusic tells which handle is filled; the other is default, and Memory is zero for a sound.
    /// </summary>
    private readonly record struct NativeVoice(bool IsMusic, Sound Sound, Music Music, IntPtr Memory, float Length,
        bool UserPaused);
}
