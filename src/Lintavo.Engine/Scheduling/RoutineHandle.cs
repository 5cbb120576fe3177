namespace Lintavo.Engine.Scheduling;

/// <summary>A started routine. Stays valid after the routine ends (never reused); stopping an ended one does nothing.</summary>
public sealed class RoutineHandle
{
    internal static readonly RoutineHandle Finished = new() { IsDone = true };

    public bool IsDone { get; internal set; }
}
