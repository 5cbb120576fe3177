using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// The game screen's buttons move with the board; see GameButtons.
public partial class TolvicGame
{
    public const float NotchDrop = GameButtons.NotchDrop;

    /// <summary>How far the level title slides off, in reference units (half the screen plus the widest title).</summary>
    public const float TitleSlide = GameButtons.TitleSlide;

    private GameButtons? _buttons;

    public GameButtons Buttons => _buttons ??= new GameButtons(this);

    /// <summary>Move kind 0 puts the buttons off at once, 1 brings them in after the wheel's letters, 2 sends them out.</summary>
    public void SetGameButtonMove(int moveKind) => Buttons.SetGameButtonMove(moveKind);

    /// <summary>Makes the back, coin and home buttons usable or not.</summary>
    public void SetGameTopButton(bool enabled) => Buttons.SetGameTopButton(enabled);

    // Exact-name lookup: a missing control is skipped instead of moving the first button of the list.
    internal Engine.Scene.GameObject? FindButton(string name) => Buttons.FindButton(name);
}
