using Lintavo.Foundation;
using Lintavo.Puzzle.Board;
using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// The word check on release and what each verdict sets off; see WordCheck.
public partial class TolvicGame
{
    private WordCheck? _check;

    public WordCheck Check => _check ??= new WordCheck(this);

    public string strCheckWord { get => Check.strCheckWord; set => Check.strCheckWord = value; }
    public TolvicWord? cwCheckWord { get => Check.cwCheckWord; set => Check.cwCheckWord = value; }
    public bool blnCheckRet { get => Check.blnCheckRet; set => Check.blnCheckRet = value; }
    public int successCount { get => Check.successCount; set => Check.successCount = value; }
    public int singleErrCount { get => Check.singleErrCount; set => Check.singleErrCount = value; }
    public int wishCount { get => Check.wishCount; set => Check.wishCount = value; }

    /// <summary>The dictionary the check consults when set; otherwise the asset manager's, built at start-up.</summary>
    public WordsTool? wordsTool { get => Check.wordsTool; set => Check.wordsTool = value; }

    public void CheckResult() => Check.CheckResult();

    /// <summary>The first answer not yet found (the word that shakes on a prompt), or -1.</summary>
    public int FirstUnfound() => Check.FirstUnfound();

    public void SetFirstExtraShow() => Check.SetFirstExtraShow();

    public void SetFirstExtraHide() => CoachHide();

    public void SetCheckError() => Check.SetCheckError();

    public void CheckAutoWriteWord() => Check.CheckAutoWriteWord();

    public void TipsTwoLetters() => Check.TipsTwoLetters();

    /// <summary>Every answer word found.</summary>
    public bool CheckLevelUp() => Check.CheckLevelUp();

    public void AddCharGold(TolvicChar cell) => Check.AddCharGold(cell);

    /// <summary>A word's last letter landed: the words crossing it appear, then a lone word if any.</summary>
    public void SetNextShow(TolvicWord word) => Check.SetNextShow(word);
}
