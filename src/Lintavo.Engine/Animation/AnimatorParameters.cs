/*
 * Keeps each parameter as a float under its name, while the controller's declared types decide
 * which names and types are accepted. Reset seeds the values and has to run before Set, Get or
 * Holds can find a parameter. Set and Get pass through Check, which turns away a wrong type. Holds
 * tests one transition condition, and Consume zeroes the triggers of a transition once it is
 * taken.
 */
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Animation;

/// <summary>One animator's parameter values, typed by its controller. Unknown names are logged once and ignored.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, float> _values = [];
    /// <summary>
    /// Keyed by name alone and kept across Reset, so a second, different problem with the same name
    /// is not logged.
    /// </summary>
    private readonly HashSet<string> _warned = [];
    private AnimatorController? _controller;

    public AnimatorController? Controller => _controller;

    public void Reset(AnimatorController? controller)
    {
        _controller = controller;
        _values.Clear();
        if (controller == null)
            return;
        // Triggers start cleared, whatever default they declare.
        foreach (var (name, p) in controller.Parameters)
            _values[name] = p.Type == AnimatorParameterType.Trigger ? 0 : p.Default;
    }

    public void Set(string name, AnimatorParameterType type, float value)
    {
        if (Check(name, type))
            _values[name] = value;
    }

    public float Get(string name, AnimatorParameterType type) => Check(name, type) ? _values[name] : 0f;

    public bool Holds(AnimatorCondition c)
    {
        if (_controller == null || !_controller.Parameters.TryGetValue(c.Parameter, out var p))
        {
            Warn(c.Parameter, "a transition tests");
            return false;
        }
        var v = _values[c.Parameter];
        // Int thresholds round half to even: 2.5 becomes 2, so a value of 3 passes Greater and 2
        // passes Equals.
        var threshold = p.Type == AnimatorParameterType.Int ? MathF.Round(c.Threshold) : c.Threshold;
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0,
            AnimatorConditionMode.IfNot => v == 0,
            AnimatorConditionMode.Greater => v > threshold,
            AnimatorConditionMode.Less => v < threshold,
            AnimatorConditionMode.Equals => v == threshold,
            _ => v != threshold,
        };
    }

    /// <summary>Clears the triggers a taken transition used.</summary>
    public void Consume(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            // The condition's mode plays no part, so a trigger tested with IfNot is cleared too.
            if (_controller!.Parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
                _values[c.Parameter] = 0;
        }
    }

    private bool Check(string name, AnimatorParameterType type)
    {
        if (_controller != null && _controller.Parameters.TryGetValue(name, out var p))
        {
            // A trigger may be used as a Bool, but a Bool used as a Trigger is refused.
            if (p.Type == type || (p.Type == AnimatorParameterType.Trigger && type == AnimatorParameterType.Bool))
                return true;
            Warn(name, $"{type} used on {p.Type}");
            return false;
        }
        Warn(name, "no such parameter");
        return false;
    }

    private void Warn(string name, string what)
    {
        if (_warned.Add(name))
            Log.Warning($"animator {_controller?.Name}: parameter '{name}': {what}");
    }
}
