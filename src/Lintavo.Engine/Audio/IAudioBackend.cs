using Lintavo.Engine.Assets;

namespace Lintavo.Engine.Audio;

/// <summary>
/// What plays sound: the host registers one in <c>Runtime.Services</c> (the desktop host's device, or a
/// <see cref="SilentAudioBackend"/>). A voice is one playing clip, named by a positive id; 0 means "no voice" and
/// every call accepts an id that has already ended. Called on the main thread only.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip; returns its voice id, or 0 when it can't play (the reason is logged once).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    /// <summary>Pauses (true) or resumes (false) one voice; a paused voice keeps its position.</summary>
    void SetPaused(int voice, bool paused);

    /// <summary>Volume 0..1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Playback speed factor (1 = normal), which also shifts the pitch.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>True while the voice is sounding: started, not ended, not paused.</summary>
    bool IsPlaying(int voice);

    /// <summary>True until the voice ends or is stopped (paused voices are alive).</summary>
    bool IsAlive(int voice);

    /// <summary>Seconds into the clip.</summary>
    float GetTime(int voice);

    /// <summary>Once per frame with the real seconds since the last frame: advances voices and ends finished ones.</summary>
    void Update(float deltaSeconds);

    /// <summary>The app went to the background (true) or came back (false): everything holds, then resumes.</summary>
    void SetSuspended(bool suspended);
}
