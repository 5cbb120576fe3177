using Lintavo.Engine.Assets;

namespace Lintavo.Engine.Animation;

/// <summary>
/// A state machine authored in code: parameters with their defaults, states with clips, transitions from states and
/// from any state. One controller can drive many animators (and copies of them); each keeps its own parameter values
/// and state.
/// </summary>
public sealed class AnimatorController : Asset
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyState = [];
    private readonly Dictionary<string, (AnimatorParameterType Type, float Default)> _parameters = [];

    public AnimatorController(string name = "Controller") : base(name)
    {
    }
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions checked before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state entered when an animator starts; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyDictionary<string, (AnimatorParameterType Type, float Default)> Parameters => _parameters;

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        _parameters[name] = (type, defaultValue);
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        DefaultState ??= name;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        _anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
        {
            if (s.Name == name)
                return s;
        }
        return null;
    }
}
