namespace Lintavo.Puzzle;

// How the core's sequences move the play surface: the wheel and the board leave at a completion, and the board
// is cleared before another level comes in. (A level start brings both in itself.)
public partial class TolvicGame
{
    internal void SetPanTrigger(string trigger) => ui.gamePan?.SetTrigger(trigger);

    /// <summary>Every board word plays "Disappear", then the board plays <paramref name="trigger"/>.</summary>
    internal void SetBoardTrigger(string trigger)
    {
        foreach (var word in listWord)
        {
            if (word.isUse)
                word.SetChildTrigger("Disappear");
        }
        gameBox?.SetTrigger(trigger);
    }

    internal void ResetBoardForNext()
    {
        ResetWordVer();
        ResetLine();
        ResetResultChar();
        timeClock?.SetActive(false);
    }
}
