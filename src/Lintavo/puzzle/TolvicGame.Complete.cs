using System.Collections;
using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// The level-completion sequence; see LevelCompletion.
public partial class TolvicGame
{
    /// <summary>The longest the sequence waits for letters or stars still in flight before it goes on (logged).</summary>
    public const float LandingWaitLimit = LevelCompletion.LandingWaitLimit;

    private LevelCompletion? _completion;

    public LevelCompletion Completion => _completion ??= new LevelCompletion(this);

    /// <summary>The completion of the level in play has started and not yet handed over.</summary>
    public bool inGameOver { get => Completion.inGameOver; set => Completion.inGameOver = value; }

    public IEnumerator SetGameOver() => Completion.Run();

    /// <summary>The last star of a star flight has reached the star counter.</summary>
    public void StarFlyOver() => Completion.StarLanded();
}
