namespace Lintavo.Foundation;

/// <summary>A settings toggle (1 on, 0 off) that reports the player's flips and can be shown a state without reporting it.</summary>
public interface ISoundSwitch
{
    /// <summary>Calls <paramref name="changeValue"/> with the new state each time the player flips the toggle.</summary>
    void Hook(Action<int> changeValue);

    /// <summary>Shows a state without reporting it.</summary>
    void SetChangeValue(int value);
}
