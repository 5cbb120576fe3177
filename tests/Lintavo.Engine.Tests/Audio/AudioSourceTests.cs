/*
 * Drives an AudioSource through a headless host, frame by frame, with a silent backend that keeps
 * track of voices without a sound device. Tests look from two sides: the source tells whether its
 * main clip plays and at what time, while the backend counts all voices, one-shots included. Setup
 * gives each test its own host, scene and backend, so voice numbers and counts start afresh. Time
 * passes only through RunFrames, which makes the frame counts exact.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Audio;
using Lintavo.Engine.Hosting;

namespace Lintavo.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    // 0.51 s: playing after 30 frames of 1/60 s, ended after 31, whatever the float rounding.
    private static readonly AudioClip Beep = new("beep", [], "wav", 0.51f);

    /// <summary>
    /// The source comes back without a clip, so a test sets one before Play. The cast makes a host
    /// with any other backend fail here.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source, SilentAudioBackend Backend) Setup()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var source = scene.CreateObject("speaker").AddComponent<AudioSource>();
        var backend = (SilentAudioBackend)AudioSystem.BackendOf(host.Runtime);
        return (host, source, backend);
    }

    /// <summary>
    /// At pitch 1 the clip lasts 0.51 * 60 = 30.6 frames, and at pitch 2 half of that, 15.3, so the
    /// pairs 30/31 and 15/16 enclose the end. The looping row runs 200 frames, more than six
    /// lengths of the clip.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 30, true)]
    [InlineData(false, 1f, 31, false)]
    [InlineData(false, 2f, 15, true)]
    [InlineData(false, 2f, 16, false)]
    [InlineData(true, 1f, 200, true)]
    public void PlayingEndsWhenTheClipRunsOut(bool loop, float pitch, int frames, bool playing)
    {
        var (host, source, _) = Setup();
        source.Clip = Beep;
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();
        Assert.True(source.IsPlaying);
        host.RunFrames(frames);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void LoopWrapsItsTime()
    {
        var (host, source, _) = Setup();
        source.Clip = Beep;
        source.Loop = true;
        source.Play();
        host.RunFrames(60);
        // 60 frames are 1 s, so after one wrap the time is 1 - 0.51 = 0.49. The tolerance of 0.01
        // is less than one frame.
        Assert.InRange(source.Time, 1f - 0.51f - 0.01f, 1f - 0.51f + 0.01f);
    }

    [Fact]
    public void PauseHoldsTimeAndUnPauseGoesOn()
    {
        var (host, source, _) = Setup();
        source.Clip = Beep;
        source.Play();
        host.RunFrames(12);
        source.Pause();
        var held = source.Time;
        // Without the pause the clip would run out within these 60 frames.
        host.RunFrames(60);
        Assert.False(source.IsPlaying);
        Assert.Equal(held, source.Time);
        source.UnPause();
        host.RunFrames(1);
        Assert.True(source.IsPlaying);
        // 12 frames before the pause and 21 after it make 33, past the end at 30.6. Had UnPause
        // started over, 21 frames would leave the clip playing.
        host.RunFrames(20);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AppPauseHoldsEveryVoice()
    {
        var (host, source, _) = Setup();
        source.Clip = Beep;
        source.Play();
        host.RunFrames(10);
        var before = source.Time;
        host.Pause(true);
        // These 100 frames are over three times the clip's length, so a voice that still moved
        // would be finished by the time the app resumes.
        host.RunFrames(100);
        Assert.Equal(before, source.Time);
        Assert.False(source.IsPlaying);
        host.Pause(false);
        host.RunFrames(1);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time > before);
    }

    [Fact]
    public void VolumeAndMuteReachTheMainVoiceAndOneShots()
    {
        var (host, source, backend) = Setup();
        // Ten seconds long, so the main voice cannot run out during the test.
        source.Clip = new AudioClip("music", [], "ogg", 10f);
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Beep, 0.5f);
        Assert.Equal(2, backend.Count);
        source.Volume = 0.8f;
        // Voices are numbered from 1 in the order they start: 1 is the main clip, 2 the one-shot.
        // The one-shot keeps its own factor, so it follows the source at 0.8 * 0.5 = 0.4.
        Assert.Equal(0.8f, backend.GetVolume(1), 3);
        Assert.Equal(0.4f, backend.GetVolume(2), 3);
        source.Mute = true;
        Assert.Equal(0f, backend.GetVolume(1));
        Assert.Equal(0f, backend.GetVolume(2));
        // Muting brings the volume to 0 but leaves the voices running, which is why unmuting can
        // restore 0.4 without another Play.
        Assert.True(source.IsPlaying);
        source.Mute = false;
        Assert.Equal(0.4f, backend.GetVolume(2), 3);
        host.RunFrames(1);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void VolumeIsClampedToUnitRange(float set, float expected)
    {
        var (_, source, _) = Setup();
        source.Volume = set;
        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void OneShotsOverlapWithoutTouchingTheMainClip()
    {
        var (host, source, backend) = Setup();
        source.PlayOneShot(Beep);
        source.PlayOneShot(Beep);
        Assert.Equal(2, backend.Count);
        // IsPlaying speaks for the main clip alone, so the two one-shots show only in the
        // backend's count.
        Assert.False(source.IsPlaying);
        host.RunFrames(31);
        Assert.Equal(0, backend.Count);
    }

    [Fact]
    public void StopEndsMainClipAndOneShots()
    {
        var (_, source, backend) = Setup();
        source.Clip = Beep;
        source.Play();
        source.PlayOneShot(Beep);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, backend.Count);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void PlayAgainRestartsFromTheBeginning()
    {
        var (host, source, backend) = Setup();
        source.Clip = Beep;
        source.Play();
        // Stops short of the clip's end, so that the second Play meets a voice still running and
        // has to replace it: the count stays at 1.
        host.RunFrames(20);
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Equal(1, backend.Count);
    }

    [Fact]
    public void DisablingOrDestroyingTheObjectStopsItsSound()
    {
        var (host, source, backend) = Setup();
        source.Clip = new AudioClip("music", [], "ogg", 10f);
        source.Loop = true;
        source.Play();
        source.GameObject.SetActive(false);
        Assert.Equal(0, backend.Count);
        source.GameObject.SetActive(true);
        // Starts a new voice, as the last one ended with the deactivation. Without it the final
        // count would be 0 whatever Destroy did.
        source.Play();
        Engine.Scene.GameObject.Destroy(source.GameObject);
        // Destroy is checked after a frame has run, whereas deactivation above has to silence the
        // source at once.
        host.RunFrames(1);
        Assert.Equal(0, backend.Count);
    }

    [Fact]
    public void ChangingSceneStopsTheOldScenesSound()
    {
        var (host, source, backend) = Setup();
        source.Clip = new AudioClip("music", [], "ogg", 10f);
        // A looping clip does not end by itself, so a count of 0 can only come from the change of
        // scene.
        source.Loop = true;
        source.Play();
        host.RunFrames(2);
        host.NewScene("Next");
        host.RunFrames(2);
        Assert.Equal(0, backend.Count);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenEnabled()
    {
        var host = new HeadlessHost();
        var go = host.NewScene().CreateObject("speaker");
        // The object is made inactive before the component is added, so that the clip and
        // PlayOnAwake are both set by the time the source is first enabled.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Beep;
        source.PlayOnAwake = true;
        Assert.False(source.IsPlaying);
        go.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void NoClipPlaysNothing()
    {
        var (host, source, backend) = Setup();
        source.Play();
        host.RunFrames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, backend.Count);
    }
}
