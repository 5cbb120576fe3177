namespace Lintavo.Engine.Tweens;

/// <summary>How a looping tween begins its next loop.</summary>
public enum LoopKind
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Plays backwards, then forwards again.</summary>
    Yoyo,

    /// <summary>Carries on from where the last loop ended (a move by 10 reaches 20, then 30...). Sequences restart.</summary>
    Incremental,
}
