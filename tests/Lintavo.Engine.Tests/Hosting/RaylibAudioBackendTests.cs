/*
 * Plays generated WAV clips through the backend and moves time by hand in steps of 1/30 s,
 * checking handles, positions, looping, pausing, suspending and stopping. The sound configuration
 * must be in place before Open, and the finally block disposes the backend before it restores the
 * variable and deletes the file.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Raylib;
using Lintavo.Tests.Shared;

namespace Lintavo.Engine.Tests.Hosting;

/// <summary>
/// The real audio backend on a null sound device (the sound library's sink that discards samples), so decoding,
/// voices, streaming and their timing run without a sound card.
/// </summary>
public sealed class RaylibAudioBackendTests
{
    [Fact]
    public void PlaysLoopsAndEndsClipsOnANullDevice()
    {
        var config = Path.Combine(Path.GetTempPath(), $"lintavo-null-sound-{Environment.ProcessId}.conf");
        File.WriteAllText(config, "pcm.!default { type null }\n");
        var previous = Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH");
        // On Unix, .NET's own setter does not change the environment that native libraries read.
        NativeEnvironment.Set("ALSA_CONFIG_PATH", config);
        var backend = RaylibAudioBackend.Open();
        try
        {
            var device = Assert.IsType<RaylibAudioBackend>(backend);
            var beep = new AudioClip("beep", TestWav.Mono16(22050, 0.25f, 440f), "wav", 0f);
            var loop = new AudioClip("loop", TestWav.Mono16(22050, 0.5f, 440f), "wav", 0f);
            // Four bytes that are no WAV file: Play answers 0, so real voices have handles above
            // 0.
            var broken = new AudioClip("broken", [1, 2, 3, 4], "wav", 0f);

            var shot = device.Play(beep, 1f, 1f, false);
            var overlap = device.Play(beep, 0.5f, 1f, false);
            var music = device.Play(loop, 0.7f, 1f, true);
            Assert.Equal(0, device.Play(broken, 1f, 1f, false));
            Assert.True(shot > 0 && overlap > 0 && music > 0);
            Assert.True(device.IsPlaying(shot) && device.IsPlaying(overlap) && device.IsPlaying(music));

            // 12 steps are 0.4 s: both 0.25 s beeps have ended, while the 0.5 s loop is still in
            // its first round.
            Step(device, 12);
            Assert.False(device.IsAlive(shot));
            Assert.False(device.IsAlive(overlap));
            Assert.True(device.IsPlaying(music));
            Assert.Equal(0.4f, device.GetTime(music), 2);
            // 18 steps are 0.6 s, so the loop has wrapped to 0.1 s.
            Step(device, 6);
            Assert.True(device.IsPlaying(music));
            Assert.Equal(0.1f, device.GetTime(music), 2);

            device.SetPaused(music, true);
            var held = device.GetTime(music);
            Step(device, 10);
            Assert.Equal(held, device.GetTime(music));
            device.SetPaused(music, false);
            // Suspending silences a voice that is not paused; lifting it lets the voice go on
            // without another Play.
            device.SetSuspended(true);
            Step(device, 10);
            Assert.False(device.IsPlaying(music));
            device.SetSuspended(false);
            Assert.True(device.IsPlaying(music));
            device.Stop(music);
            Assert.False(device.IsAlive(music));
        }
        finally
        {
            (backend as IDisposable)?.Dispose();
            NativeEnvironment.Set("ALSA_CONFIG_PATH", previous);
            File.Delete(config);
        }
    }

    private static void Step(RaylibAudioBackend device, int frames)
    {
        for (var i = 0; i < frames; i++)
            device.Update(1f / 30f);
    }

}
