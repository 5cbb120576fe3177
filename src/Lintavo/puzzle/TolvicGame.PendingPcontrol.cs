using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// Stand-ins for members the board and wheel area owns (level start, the landing check, the hint line), so the
// controller runs before those land: a level "starts" by loading it and entering the game state.
public partial class TolvicGame
{
    public GameObject? btnFreeHint;
    public bool freeHintShow;
    public bool hasLineTips;
    public int levelWidth;

    public void InitGame(int kind)
    {
        if (kind == 1)
        {
            selectTheme = curTheme;
            selectPack = curPack;
            selectLevel = curLevel;
        }
        var info = LevelDataManager.ins?.LoadCurrentLevelData(selectTheme, selectPack, selectLevel);
        if (info == null)
        {
            Log.Error($"level {selectTheme}/{selectPack}/{selectLevel} could not be loaded");
            PromptBox.SetBoxShow("This level could not be opened.", 1.34f);
            return;
        }
        if (gameStatus != TolvicConst.GAME)
            SetStatus(TolvicConst.GAME, 0);
        currentLevelInfo = info;
        nowLevelData = info.leveldata;
        info.InitWriteWord();
    }

    public bool IsMove() => false;

    public void ShowTipsLine(bool show) => hasLineTips = show;
}
