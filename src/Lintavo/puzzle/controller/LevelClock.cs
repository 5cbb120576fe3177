namespace Lintavo.Puzzle.Controller;

/// <summary>
/// The level clock's book-keeping: whole seconds of the current run, counted by a one-second ticker its owner runs.
/// Switching on a running clock keeps it running (nothing counted is lost); switching off a stopped clock adds
/// nothing; stopping a running one hands its seconds over once.
/// </summary>
public sealed class LevelClock
{
    public enum Change
    {
        None,

        /// <summary>The ticker is to start.</summary>
        Start,

        /// <summary>The ticker is to stop; <see cref="TakeSeconds"/> gives the run's seconds.</summary>
        Stop,
    }

    /// <summary>Seconds of the current run.</summary>
    public int seconds;

    /// <summary>The last state given to the switch.</summary>
    public bool on;

    /// <summary>The switch, given whether the ticker still runs.</summary>
    public Change Switch(bool turnOn, bool tickerRunning)
    {
        var wasRunning = on && tickerRunning;
        on = turnOn;
        if (turnOn)
            return wasRunning ? Change.None : Change.Start;
        return wasRunning ? Change.Stop : Change.None;
    }

    /// <summary>A run starts: its first second counts at once.</summary>
    public void Begin() => seconds = 1;

    public void Tick() => seconds++;

    /// <summary>The run's seconds, once: the count goes back to 0.</summary>
    public int TakeSeconds()
    {
        var s = seconds;
        seconds = 0;
        return s;
    }
}
