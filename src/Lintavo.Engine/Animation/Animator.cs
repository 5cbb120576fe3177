using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> over this object and its children. Each step (update phase, scaled frame
/// delta unless <see cref="UnscaledTime"/>): enters the default state if none yet, plays the current state on, fires
/// the events it passed and <see cref="StateCompleted"/> at the end of each pass, applies the pose, then takes the
/// first transition whose conditions hold (from any state first, then the current state's, in order; none while a
/// cross-fade runs). The pose comes before the transition, so a state's last frame shows and the state entered shows
/// from the next step. Events go to <see cref="EventFired"/> and, by name, to the object's components
/// (<see cref="IAnimationEventReceiver"/> or a method of the event's name).
/// </summary>
public sealed class Animator : ClipPlayerBase
{
    private readonly AnimatorParameters _parameters = new();
    private readonly List<AnimationEvent> _fired = [];
    private readonly List<AnimationEvent> _discard = [];
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private ClipPlayhead? _playhead;
    private AnimatorState? _fromState;
    private ClipPlayhead? _fromPlayhead;
    private float _fadeTime;
    private float _fadeDuration;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _parameters.Reset(value);
            Rebind();
            _state = _fromState = null;
            _playhead = _fromPlayhead = null;
        }
    }

    /// <summary>Playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Deliver events by name to the object's components. On by default.</summary>
    public bool SendEventsToReceivers { get; set; } = true;

    public bool IsInTransition => _fromState != null;

    /// <summary>
    /// Keep the state and parameters when disabled or deactivated. Off by default: re-enabling starts over from the
    /// default state with default parameters, so a pooled effect plays from the top each time.
    /// </summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>Raised for each event the current state passes.</summary>
    public event Action<AnimationEvent>? EventFired;

    /// <summary>Raised when the current state finishes a pass of its clip (once for a non-looping clip).</summary>
    public event Action<AnimatorStateInfo>? StateCompleted;

    public void SetTrigger(string name) => Parameters.Set(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => Parameters.Set(name, AnimatorParameterType.Trigger, 0);

    public void SetBool(string name, bool value) => Parameters.Set(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public bool GetBool(string name) => Parameters.Get(name, AnimatorParameterType.Bool) != 0;

    public void SetInteger(string name, int value) => Parameters.Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Parameters.Get(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Parameters.Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Parameters.Get(name, AnimatorParameterType.Float);

    // A copy made from a template gets the controller but not its values: they start from the controller's defaults.
    private AnimatorParameters Parameters
    {
        get
        {
            if (_parameters.Controller != _controller)
                _parameters.Reset(_controller);
            return _parameters;
        }
    }

    /// <summary>Jumps to a state now, at <paramref name="normalizedTime"/> of its clip; the pose follows on the next step.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Enter(stateName, normalizedTime, 0f);

    /// <summary>Fades to a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds) => Enter(stateName, 0f, seconds);

    /// <summary>The current state (the default one before the first step), its normalized time and length.</summary>
    public AnimatorStateInfo GetCurrentStateInfo()
    {
        EnterDefault();
        if (_state == null || _playhead == null)
            return new AnimatorStateInfo("", 0, 0, false);
        return new AnimatorStateInfo(_state.Name, _playhead.NormalizedTime, _state.Clip.Length, _state.Loop);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (KeepStateOnDisable)
            return;
        _parameters.Reset(_controller);
        _state = _fromState = null;
        _playhead = _fromPlayhead = null;
    }

    private protected override void Step(float dt)
    {
        EnterDefault();
        if (_state == null || _playhead == null)
            return;
        var d = dt * Speed;
        _fired.Clear();
        var completed = _playhead.Advance(d * _state.Speed, _fired);
        var state = _state;
        foreach (var e in _fired)
            Fire(e);
        for (var k = 0; k < completed && _state == state; k++)
            StateCompleted?.Invoke(GetCurrentStateInfo());
        // A handler may have disabled, deactivated or destroyed it, or jumped to another state.
        if (_state == null || !IsActiveAndEnabled)
            return;
        var fading = _fromState != null;
        if (fading)
        {
            _fadeTime += d;
            _discard.Clear();
            _fromPlayhead!.Advance(d * _fromState!.Speed, _discard);
        }
        // The pose first, so a state's last frame shows before a transition leaves it; the next state shows from the next step.
        ApplyPose();
        if (fading && _fadeTime >= _fadeDuration)
            _fromState = null;
        if (!fading && _state == state)
            TryTransition();
    }

    private void EnterDefault()
    {
        if (_state == null && _controller?.DefaultState != null)
            Enter(_controller.DefaultState, 0, 0);
    }

    private void TryTransition()
    {
        // Index loops: foreach over the read-only lists would box an enumerator every frame.
        var any = _controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.CanTransitionToSelf || t.Destination != _state!.Name) && Ready(t))
            {
                Take(t);
                return;
            }
        }
        var own = _state!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Ready(own[i]))
            {
                Take(own[i]);
                return;
            }
        }
    }

    private bool Ready(AnimatorTransition t)
    {
        var needsExit = t.HasExitTime || t.Conditions.Count == 0;
        if (needsExit && _playhead!.NormalizedTime < (t.HasExitTime ? t.ExitTime : 1f))
            return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Parameters.Holds(conditions[i]))
                return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        Parameters.Consume(t);
        Enter(t.Destination, 0, t.Duration);
    }

    private void Enter(string stateName, float normalizedTime, float fade)
    {
        var next = _controller?.FindState(stateName);
        if (next == null)
        {
            Log.Error($"animator on '{Name}': no state '{stateName}'");
            return;
        }
        if (fade > 0 && _state != null)
        {
            _fromState = _state;
            _fromPlayhead = _playhead;
            _fadeTime = 0;
            _fadeDuration = fade;
        }
        else
        {
            _fromState = null;
            _fromPlayhead = null;
        }
        _state = next;
        _playhead = new ClipPlayhead(next.Clip, next.Loop);
        _playhead.Seek(normalizedTime * next.Clip.Length);
        Bind(next.Clip).Invalidate();
    }

    private void ApplyPose()
    {
        var binding = Bind(_state!.Clip);
        binding.Sample(_playhead!.ClipTime);
        if (_fromState != null && _fromState.Clip != _state.Clip)
        {
            var from = Bind(_fromState.Clip);
            from.Sample(_fromPlayhead!.ClipTime);
            binding.ApplyMixed(from, MathUtil.Clamp01(_fadeTime / _fadeDuration));
        }
        else
        {
            binding.Apply();
        }
    }

    private void Fire(AnimationEvent e)
    {
        try
        {
            EventFired?.Invoke(e);
        }
        catch (Exception ex)
        {
            var error = new ComponentException($"animation event '{e.Name}' handler on '{Name}' failed", ex);
            if (Scene?.Runtime is { } runtime)
                runtime.ReportError(error);
            else
                Log.Error(error.ToString());
        }
        if (SendEventsToReceivers && !IsDestroyed)
            AnimationEventDispatch.Send(GameObject, e, typeof(Animator));
    }
}
