namespace Lintavo.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>: taken on the first step where every condition
/// holds and, with <see cref="HasExitTime"/>, the source state has played to <see cref="ExitTime"/> (normalized: 1 = one
/// pass). The destination then fades in over <see cref="Duration"/> seconds. A transition with neither conditions nor
/// exit time waits for the end of one pass.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(string destination) => Destination = destination;

    public string Destination { get; }
    public bool HasExitTime { get; set; }
    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade seconds.</summary>
    public float Duration { get; set; }

    /// <summary>For a transition from any state: whether it may restart the state it goes to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Taken when the trigger is set (and consumes it).</summary>
    public AnimatorTransition OnTrigger(string trigger) => When(trigger, AnimatorConditionMode.If);

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        When(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        // A wait that never ends (or a time that isn't one) holds the state for good: taken as no wait.
        HasExitTime = float.IsFinite(normalizedTime);
        ExitTime = HasExitTime ? Math.Max(0, normalizedTime) : 1f;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = float.IsFinite(seconds) ? Math.Max(0, seconds) : 0;
        return this;
    }
}
