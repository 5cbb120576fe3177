/*
 * Drives SoundManager through a headless host and checks music fades, track changes, the reuse of
 * effect sources, the on/off switches and clips that are missing or damaged. Start stores the two
 * settings, writes a sound bundle, creates the component and waits for its clips; tests then call
 * the static Play and advance frames. A fade lasts 1.5 s, or 90 frames of 1/60 s, so 45 frames is
 * half-way and 95 is past the end. Play works through a static singleton, hence the serial
 * collection.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;

namespace Lintavo.Tests.Foundation;

[Collection(SingletonCollection.Name)]
public sealed class SoundManagerTests : IDisposable
{
    private readonly FoundationFixture _fx = new();
    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;
    /// <summary>
    /// Null until Start, or the test itself, creates the component; null! only quiets the compiler.
    /// </summary>
    private SoundManager _sm = null!;

    public SoundManagerTests() => _scope = SaveManager.Use(_prefs);

    public void Dispose()
    {
        _scope.Dispose();
        _fx.Dispose();
    }

    private void Start(int sound = 1, int music = 1, bool withClips = true, Func<string, byte[], byte[]>? damage = null)
    {
        // The settings are stored before the component exists, because it takes them up by its
        // first frame.
        _prefs.SetInt("blnSound", sound);
        _prefs.SetInt("blnMusic", music);
        if (withClips)
            _fx.Write(FoundationFixture.SoundBundle(damage));
        var scene = _fx.Host.NewScene();
        _sm = scene.CreateObject("SoundManager").AddComponent<SoundManager>();
        _fx.Host.RunFrames(1);
        // Loading runs as a routine, so a Play call made before it ends would find no clips.
        var load = _sm.StartRoutine(_sm.LoadSoundFromAsset());
        _fx.RunUntil(() => load.IsDone);
    }

    private void Frames(int n) => _fx.Host.RunFrames(n);

    /// <summary>
    /// Usable only after music has been played, since backSounds is null until then.
    /// </summary>
    private float MusicVolume => _sm.backSounds!.audioSource.Volume;

    [Fact]
    public void With_sound_off_effects_make_no_source_but_music_still_starts()
    {
        Start(sound: 0);
        // Throughout these tests the two flags are false for an effect and true for music; the
        // sound setting holds back only the former.
        SoundManager.Play(SoundName.EFFECT_BTN, false, false);
        Assert.Empty(_sm.listSound);
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        Assert.NotNull(_sm.backSounds);
        Assert.True(_sm.backSounds!.IsPlaying());
        Assert.Equal("BGM", _sm.backClip!.Name);
    }

    // The menu music's format chunk claims nearly 2 GB: it is refused with a log line and the menu goes on silent
    // while the effects still play.
    [Fact]
    public void A_track_whose_format_chunk_claims_too_much_is_refused_and_the_rest_plays()
    {
        using var log = new LogCapture();
        Start(damage: (name, wav) =>
        {
            // Offset 16 follows the 12-byte RIFF header and the 4-byte "fmt " tag, so these four
            // bytes are the format chunk's size. The array is changed in place and then returned.
            if (name == "BGM")
                System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(16), 0x7FFFFFF0);
            return wav;
        });
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        SoundManager.Play(SoundName.EFFECT_BTN, false, false);
        Frames(30);
        Assert.Contains(log.Errors, e => e.Contains("BGM.wav") && e.Contains("refused"));
        // The refused track made no source, so the single entry belongs to the button effect.
        Assert.Single(_sm.listSound);
    }

    [Fact]
    public void Music_fades_in_over_one_and_a_half_seconds()
    {
        Start();
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        // The volume is zero right after Play, before a frame has run, so the track does not start
        // with a burst at full volume.
        Assert.Equal(0f, MusicVolume);
        var volumes = new List<float>();
        for (var i = 0; i < 95; i++)
        {
            Frames(1);
            volumes.Add(MusicVolume);
        }
        for (var i = 1; i < volumes.Count; i++)
            Assert.True(volumes[i] >= volumes[i - 1]);
        // Index 45 is the volume after 46 frames, 46/90 or about 0.51. Index 88 is after 89
        // frames, just short of full.
        Assert.InRange(volumes[45], 0.47f, 0.53f);
        Assert.True(volumes[88] < 1f);
        Assert.Equal(1f, volumes[^1]);
        Assert.Equal(0f, _sm.backSounds!.increaseTime);
    }

    [Fact]
    public void With_music_off_the_music_is_silent_until_switched_on()
    {
        Start(music: 0);
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        Frames(10);
        // Play still sets up backSounds while music is off, which gives the switch below a track
        // to start.
        Assert.False(_sm.backSounds!.IsPlaying());

        _sm.MusicChangValue(1);
        Assert.Equal(1, _prefs.GetInt("blnMusic", 0));
        Assert.True(_sm.backSounds.IsPlaying());
        // Switching on starts a fresh fade rather than jumping to full volume: 45 of 90 frames
        // give about a half.
        Frames(45);
        Assert.InRange(MusicVolume, 0.47f, 0.53f);
        Frames(50);
        Assert.Equal(1f, MusicVolume);

        _sm.MusicChangValue(0);
        Assert.False(_sm.backSounds.IsPlaying());
        Assert.Equal(0, _prefs.GetInt("blnMusic", 1));
    }

    [Fact]
    public void A_new_track_fades_the_old_one_out_then_fades_in()
    {
        Start();
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        Frames(100);
        SoundManager.Play(SoundName.BGM_GAME, true, true);
        // blnDecrease marks the fade-out of the old track; the source keeps the old clip until
        // that ends and the new one waits.
        Assert.True(_sm.blnDecrease);
        Frames(45);
        Assert.Equal("BGM", _sm.backSounds!.audioClip!.Name);
        Assert.InRange(MusicVolume, 0.47f, 0.53f);
        // 45 and 47 make 92 frames, just past the 90 of the fade-out, so BGM1 is in place and its
        // own fade-in has barely begun.
        Frames(47);
        Assert.False(_sm.blnDecrease);
        Assert.Equal("BGM1", _sm.backSounds.audioClip!.Name);
        Assert.True(MusicVolume < 0.05f);
        Frames(95);
        Assert.Equal(1f, MusicVolume);
        // Both tracks went through the same source; a track change adds none.
        Assert.Single(_sm.listSound);
    }

    [Fact]
    public void A_second_change_during_the_fade_out_only_retargets_it()
    {
        Start();
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        Frames(100);
        SoundManager.Play(SoundName.BGM_GAME, true, true);
        Frames(30);
        // Taken 30 frames into the fade-out. An equal value after the next Play shows that the
        // fade neither restarts nor skips ahead, and only the waiting track changes.
        var fadeLeft = _sm.backSounds!.subNowTime;
        SoundManager.Play(SoundName.BGM_MINIGAME, true, true);
        Assert.Equal(fadeLeft, _sm.backSounds.subNowTime);
        Frames(70);
        Assert.Equal("BGM2", _sm.backSounds.audioClip!.Name);
        Assert.True(_sm.backSounds.IsPlaying());
    }

    [Fact]
    public void Music_switched_off_during_a_track_change_comes_back_with_the_new_track()
    {
        Start();
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        Frames(100);
        SoundManager.Play(SoundName.BGM_GAME, true, true);
        Frames(20);
        // Switching off ends the fade-out early but keeps the waiting track, so switching on again
        // brings BGM1 and not the old BGM.
        _sm.MusicChangValue(0);
        Assert.False(_sm.blnDecrease);
        Frames(10);
        _sm.MusicChangValue(1);
        Assert.Equal("BGM1", _sm.backSounds!.audioClip!.Name);
        Frames(95);
        Assert.Equal(1f, MusicVolume);
        Assert.True(_sm.backSounds.IsPlaying());
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        // A later change must still start a fade-out, which shows that the interrupted one left no
        // state behind that blocks it.
        Assert.True(_sm.blnDecrease);
    }

    [Fact]
    public void The_playing_track_is_not_restarted()
    {
        Start();
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        Frames(120);
        // The position must grow from here; a restarted track would fall back towards zero.
        var at = _sm.backSounds!.audioSource.Time;
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        Frames(1);
        Assert.True(_sm.backSounds.audioSource.Time > at);
        Assert.False(_sm.blnDecrease);
    }

    [Fact]
    public void Effects_in_one_frame_use_two_sources_and_a_later_one_reuses_the_last_idle()
    {
        Start();
        SoundManager.Play(SoundName.EFFECT_BTN, false, false);
        // The first source is still playing in this frame, so the second effect needs one of its
        // own.
        SoundManager.Play(SoundName.EFFECT_COINS, false, false);
        Assert.Equal(2, _sm.listSound.Count);
        Assert.NotSame(_sm.listSound[0], _sm.listSound[1]);
        // 40 frames are about 0.67 s, longer than the 0.5 s effects, so both sources are idle and
        // the next effect takes the last one, index 1.
        Frames(40);
        Assert.All(_sm.listSound, s => Assert.False(s.IsPlaying()));
        SoundManager.Play(SoundName.EFFECT_RIGHT_WORD, false, false);
        Assert.Equal(2, _sm.listSound.Count);
        Assert.Equal("T_word", _sm.listSound[1].audioClip!.Name);
        Assert.True(_sm.listSound[1].IsPlaying());
    }

    [Fact]
    public void Turning_sound_off_stops_effects_but_not_music()
    {
        Start();
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        SoundManager.Play(SoundName.EFFECT_BTN, false, false);
        _sm.SoundChangeValue(0);
        Assert.Equal(0, _prefs.GetInt("blnSound", 1));
        // The music was played first and holds index 0, so index 1 is the effect's source.
        Assert.False(_sm.listSound[1].IsPlaying());
        Assert.True(_sm.backSounds!.IsPlaying());
    }

    [Fact]
    public void An_unknown_clip_and_clips_not_yet_loaded_only_warn()
    {
        Start(withClips: false);
        using var log = new LogCapture();
        SoundManager.Play(SoundName.EFFECT_BTN, false, false);
        // The text is compared word for word and carries the clip's name, UI_button, rather than
        // the SoundName member.
        Assert.Equal(["没有找到名字为 UI_button 的音频!"], log.Warnings);
        Assert.Empty(_sm.listSound);
        Assert.Null(_sm.clips);
    }

    [Fact]
    public void The_switches_are_hooked_and_shown_on_the_first_frame()
    {
        _fx.Write(FoundationFixture.SoundBundle());
        _prefs.SetInt("blnSound", 0);
        var scene = _fx.Host.NewScene();
        var switchA = new FakeSwitch();
        var switchB = new FakeSwitch();
        _sm = scene.CreateObject("SoundManager").AddComponent<SoundManager>();
        // The switches must be set before the first frame, because that is when they are hooked
        // and shown their values.
        _sm.soundChange = [switchA, switchB];
        _sm.musicChange = [new FakeSwitch()];
        Frames(1);
        Assert.Equal(0, switchA.shown);
        // No music setting was stored, so 1 shows that music is on by default.
        Assert.Equal(1, ((FakeSwitch)_sm.musicChange[0]).shown);

        // Flip plays the user's part. The manager must then save the value and pass it on to the
        // other switch, which was not touched.
        switchA.Flip(1);
        Assert.Equal(1, _sm.blnSound);
        Assert.Equal(1, switchB.shown);
        Assert.Equal(1, _prefs.GetInt("blnSound", 0));
    }

    private sealed class FakeSwitch : ISoundSwitch
    {
        /// <summary>
        /// -1 is neither on nor off, so a switch that was never updated can be told apart.
        /// </summary>
        public int shown = -1;
        private Action<int>? _changed;

        /// <summary>
        /// Handlers add up, so hooking the same one twice would make it run twice per flip.
        /// </summary>
        public void Hook(Action<int> changeValue) => _changed += changeValue;

        public void SetChangeValue(int value) => shown = value;

        public void Flip(int value)
        {
            shown = value;
            _changed?.Invoke(value);
        }
    }
}
