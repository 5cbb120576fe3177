using System.Collections;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Scheduling;

/// <summary>The routines of one component, stepped once per frame in the order they were started.</summary>
internal sealed class RoutineRunner(Component owner)
{
    private readonly List<Routine> _routines = [];

    // Taken while the owner is in its scene: a routine failing after its object left still reports.
    private readonly Runtime _runtime = owner.Runtime;

    public int Count => _routines.Count;

    public RoutineHandle Start(IEnumerator body)
    {
        var routine = new Routine(body, owner.ToString(), _runtime);
        // Runs to its first yield at once, as callers expect of a start.
        var clock = _runtime.Clock;
        if (routine.Step(clock, endOfFrame: false) || routine.AtEndOfFrame)
            _routines.Add(routine);
        return routine.Handle;
    }

    /// <summary>Steps every routine; returns false when none is left.</summary>
    public bool Step(FrameClock clock, bool endOfFrame)
    {
        // Index loop: routines started by a routine join the list and first step next frame.
        var count = _routines.Count;
        for (var i = 0; i < count && i < _routines.Count; i++)
            _routines[i].Step(clock, endOfFrame);
        _routines.RemoveAll(r => r.Handle.IsDone);
        return _routines.Count > 0;
    }

    public void Stop(RoutineHandle handle)
    {
        foreach (var routine in _routines)
        {
            if (routine.Handle == handle)
                routine.Stop();
        }
    }

    public void StopAll()
    {
        foreach (var routine in _routines)
            routine.Stop();
    }
}
