using System.Runtime.CompilerServices;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Audio;

/// <summary>Reads a clip's length from its WAV or OGG (Vorbis) headers when the clip doesn't state it.</summary>
public static class AudioClipInfo
{
    // Clips whose refusal was logged: a sound played every few seconds logs once.
    private static readonly ConditionalWeakTable<AudioClip, object> Logged = new();

    /// <summary>Seconds; the clip's own length when known, else read from its bytes; 0 when neither tells.</summary>
    public static float LengthOf(AudioClip clip)
    {
        if (clip.Length > 0f)
            return clip.Length;
        var data = clip.Data;
        if (data.AsSpan().StartsWith("OggS"u8))
            return AudioHeader.OggLength(data);
        if (!WavHeader.IsWav(data))
            return 0f;
        var wav = WavHeader.Read(data);
        if (wav.Refused)
        {
            if (Logged.TryAdd(clip, Logged))
                Log.Error($"sound '{clip.Name}' is refused: {wav.Problem}; it plays as silence");
        }

        return wav.Seconds;
    }
}
