using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Animation;

/// <summary>
/// Plays a <see cref="VideoClip"/> (PNG frames at a frame rate) into <see cref="TargetTexture"/> by swapping the
/// texture's PNG bytes when the frame changes (the backend uploads the new version). Preparing completes on the first
/// step after <see cref="Prepare"/> or <see cref="Play"/> (<see cref="PrepareCompleted"/>); playback then advances
/// with the scaled frame delta (unscaled with <see cref="UnscaledTime"/>) in the update phase. At the end of the clip
/// <see cref="LoopPointReached"/> is raised: a looping player goes on from the first frame, another stops on the last.
/// </summary>
public sealed class VideoPlayer : Component, IAnimationStepped
{
    private VideoClip? _clip;
    private bool _prepareRequested;
    private bool _playRequested;
    private int _shownFrame = -1;

    public VideoClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
                return;
            Stop();
            _clip = value;
            IsLooping = value?.Loop ?? false;
        }
    }

    /// <summary>The texture frames are written into; made at the clip's size when missing at prepare time.</summary>
    public Texture2D? TargetTexture { get; set; }

    /// <summary>Starts out as the clip's own loop flag.</summary>
    public bool IsLooping { get; set; }

    public float PlaybackSpeed { get; set; } = 1f;
    public bool UnscaledTime { get; set; }

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double PlaybackTime { get; private set; }

    /// <summary>The frame shown (0-based), or -1 before the first.</summary>
    public long Frame => _shownFrame;

    public long FrameCount => _clip?.Frames.Count ?? 0;

    public double Length => _clip?.Length ?? 0;

    public event Action<VideoPlayer>? PrepareCompleted;
    public event Action<VideoPlayer>? LoopPointReached;
    public event Action<VideoPlayer>? Started;

    Component IAnimationStepped.Owner => this;

    /// <summary>Gets the clip ready to play; <see cref="PrepareCompleted"/> follows on the next step.</summary>
    public void Prepare()
    {
        if (_clip == null)
        {
            Log.Warning($"video player on '{Name}': no clip to prepare");
            return;
        }
        if (!IsPrepared)
            _prepareRequested = true;
    }

    /// <summary>Plays from where it is (the start after <see cref="Stop"/>); prepares first when needed.</summary>
    public void Play()
    {
        if (_clip == null)
        {
            Log.Warning($"video player on '{Name}': no clip to play");
            return;
        }
        IsPaused = false;
        if (!IsPrepared)
        {
            _prepareRequested = _playRequested = true;
            return;
        }
        StartPlaying();
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
        _playRequested = false;
    }

    /// <summary>Stops, rewinds and drops the preparation.</summary>
    public void Stop()
    {
        IsPlaying = IsPaused = IsPrepared = false;
        _prepareRequested = _playRequested = false;
        PlaybackTime = 0;
        _shownFrame = -1;
    }

    /// <summary>Jumps to a frame (shown at once when prepared).</summary>
    public void SetFrame(long frame)
    {
        if (_clip == null || _clip.FrameRate <= 0)
            return;
        PlaybackTime = Math.Clamp(frame, 0, Math.Max(0, FrameCount - 1)) / (double)_clip.FrameRate;
        if (IsPrepared)
            ShowFrame();
    }

    void IAnimationStepped.Step(float dt) => Step(dt);

    protected internal override void OnEnable() => AnimationSystem.Register(this);

    protected internal override void OnDisable()
    {
        AnimationSystem.Unregister(this);
        Pause();
    }

    private void Step(float dt)
    {
        if (_prepareRequested)
            FinishPrepare();
        if (!IsPlaying || _clip == null)
            return;
        PlaybackTime += dt * PlaybackSpeed;
        var length = _clip.Length;
        if (length > 0 && PlaybackTime >= length)
        {
            if (IsLooping)
            {
                PlaybackTime %= length;
                LoopPointReached?.Invoke(this);
            }
            else
            {
                PlaybackTime = length;
                IsPlaying = false;
                ShowFrame();
                LoopPointReached?.Invoke(this);
                return;
            }
        }
        ShowFrame();
    }

    private void FinishPrepare()
    {
        _prepareRequested = false;
        if (_clip == null || _clip.Frames.Count == 0 || _clip.FrameRate <= 0)
        {
            Log.Error($"video player on '{Name}': clip '{_clip?.Name}' has no frames to play");
            _playRequested = false;
            return;
        }
        TargetTexture ??= new Texture2D($"{_clip.Name}.video", _clip.Width, _clip.Height, []);
        IsPrepared = true;
        ShowFrame();
        PrepareCompleted?.Invoke(this);
        if (_playRequested && !IsPlaying)
            StartPlaying();
    }

    private void StartPlaying()
    {
        _playRequested = false;
        if (IsPlaying)
            return;
        IsPlaying = true;
        Started?.Invoke(this);
    }

    private void ShowFrame()
    {
        var frames = _clip!.Frames;
        var frame = (int)Math.Clamp((long)Math.Floor(PlaybackTime * _clip.FrameRate + 1e-6), 0, frames.Count - 1);
        if (frame == _shownFrame || TargetTexture == null)
            return;
        _shownFrame = frame;
        TargetTexture.SetPng(frames[frame]);
    }
}
