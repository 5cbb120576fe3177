namespace Lintavo.Engine.Assets;

/// <summary>A sound: its encoded bytes (WAV or OGG) and, once known, its length. The audio backend decodes it.</summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string name, byte[] data, string format, float lengthSeconds) : base(name)
    {
        Data = data;
        Format = format;
        Length = lengthSeconds;
    }

    public byte[] Data { get; }

    /// <summary>"wav" or "ogg".</summary>
    public string Format { get; }

    /// <summary>Length in seconds; 0 when unknown.</summary>
    public float Length { get; }
}
