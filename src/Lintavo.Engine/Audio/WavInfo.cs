namespace Lintavo.Engine.Audio;

/// <summary>What the chunks of a RIFF WAVE file tell without decoding: its length, or why it cannot be trusted.</summary>
/// <param name="Seconds">The 'data' chunk's bytes present over the 'fmt ' chunk's byte rate; 0 when unknown.</param>
/// <param name="Refused">Set when the format chunk is short or claims more bytes than the file holds: the file
/// cannot be decoded as it says, so it is no sound.</param>
/// <param name="Problem">Why the length is unknown or the file refused; null when the length was read.</param>
public readonly record struct WavInfo(float Seconds, bool Refused, string? Problem);
