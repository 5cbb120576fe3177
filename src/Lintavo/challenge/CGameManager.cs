using Lintavo.Engine.Scene;
using Lintavo.Foundation;

namespace Lintavo.Challenge;

/// <summary>
/// The Challenge controller, as far as the word puzzle reads it: the frontier and selected levels and the calls
/// made on resume. The board itself comes with the Challenge mode.
/// </summary>
public partial class CGameManager : Component
{
    public static CGameManager? ins;

    /// <summary>1 magic stars, anything else twinkle.</summary>
    public static int magicHintKind = 1;

    /// <summary>The highest unlocked Challenge level index.</summary>
    public int nowPlayLevel;

    /// <summary>The Challenge level shown or played.</summary>
    public int selectLevel;

    public bool firstLevelOfDay;

    protected override void OnCreate()
    {
        ins = this;
        nowPlayLevel = SaveManager.GetInt(SaveManager.CGameNowLevel, 0);
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    public int showBackLevelTips
    {
        get => SaveManager.GetInt("showBackLevelTips", 0);
        set => SaveManager.SetInt("showBackLevelTips", value);
    }

    /// <summary>Closes the board (0 to the menu, 2 to its level list).</summary>
    public void OnCloseGame(int closeTo)
    {
    }

    public void ResetNextDay() => firstLevelOfDay = false;
}
