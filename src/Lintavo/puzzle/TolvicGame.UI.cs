using Lintavo.Challenge;
using Lintavo.Daily;
using Lintavo.Progression;
using Lintavo.Puzzle.Hints;
using Lintavo.Puzzle.Swipe;
using Lintavo.Puzzle.Wheel;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle;

public partial class TolvicGame
{
    /// <summary>
    /// The holder of the scene's screens and dialogs, filled by the scene builder. Partial: each screen's area adds
    /// its own fields (the board, the wheel, the swipe line, the level-complete screen...) in a file of its own.
    /// </summary>
    public partial class UI
    {
        public UIGame? game;
        public TolvicLine? gameLine;
        public TolvicPan? gamePan;
        public UIMenu? menu;
        public UISettings? settings;
        public RankUp? rankUp;
        public HavingFun? havingFun;
        public GameOver? gameOver;
        public GamePause? gamePause;
        public NGameSettingUI? gameSettingUi;
        public Dialogs? dialogs;
        public DailyManager? daily;
        public ExtraBack? extraWords;
        public TolvicAchievement? achievement;
        public MissionBox? missionBox;
        public UICHelp? cHelp;
        public UINGamePick? nGamePick;
        public UIDaily? dailyUI;
        public UITurnTable? turnTable;
        public UIStarHelp? starHelp;
        public UIShop? newShop;
        public UINHelp? nHelp;
        public UICLevel? cLevel;
        public UICGameOver? cgameOver;
        public UICExtra? cextraWord;
        public CrossAnim? crossAnim;
    }
}
