using Lintavo.Engine.Assets;

namespace Lintavo.Engine.Audio;

/// <summary>
/// Plays nothing but keeps every voice's position and end exactly as a device would, from the clip's length and the
/// frame time, so the game behaves the same with or without sound. The desktop host also uses it as the clock of its
/// real voices.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _ended = [];
    private int _nextId = 1;
    private bool _suspended;

    /// <summary>Voices that ended during the last <see cref="Update"/> (by reaching their end).</summary>
    public IReadOnlyList<int> EndedLastUpdate => _ended;

    public int Count => _voices.Count;

    public int Play(AudioClip clip, float volume, float pitch, bool loop) =>
        Play(AudioClipInfo.LengthOf(clip), volume, pitch, loop);

    /// <summary>Starts a voice of a known length in seconds.</summary>
    public int Play(float length, float volume, float pitch, bool loop)
    {
        var id = _nextId++;
        _voices[id] = new Voice { Length = Math.Max(0f, length), Volume = volume, Pitch = pitch, Loop = loop };
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetPaused(int voice, bool paused)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Paused = paused;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Pitch = pitch;
    }

    public bool IsPlaying(int voice) => !_suspended && _voices.TryGetValue(voice, out var v) && !v.Paused;

    public bool IsAlive(int voice) => _voices.ContainsKey(voice);

    public float GetTime(int voice) => _voices.TryGetValue(voice, out var v) ? (float)v.Time : 0f;

    public float GetVolume(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public void Update(float deltaSeconds)
    {
        _ended.Clear();
        if (_suspended || deltaSeconds <= 0f)
            return;
        foreach (var (id, v) in _voices)
        {
            if (v.Paused)
                continue;
            v.Time += deltaSeconds * Math.Max(0f, v.Pitch);
            if (v.Time < v.Length)
                continue;
            if (v.Loop && v.Length > 0f)
                v.Time %= v.Length;
            else
                _ended.Add(id);
        }
        foreach (var id in _ended)
            _voices.Remove(id);
    }

    public void SetSuspended(bool suspended) => _suspended = suspended;

    private sealed class Voice
    {
        public double Time;
        public float Length;
        public float Volume;
        public float Pitch;
        public bool Loop;
        public bool Paused;
    }
}
