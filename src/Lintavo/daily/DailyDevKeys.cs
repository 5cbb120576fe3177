using Lintavo.Engine.Input;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle;

namespace Lintavo.Daily;

/// <summary>
/// With the developer setting on: F1 opens the lucky wheel (table 0, tester switch on, so it spins again without a
/// video), F2 the daily gift box, F3 the quest dialog, F12 the seven-day ladder. Nothing otherwise; the wheel has no other opener in this build.
/// </summary>
public class DailyDevKeys : Component
{
    protected override void OnUpdate()
    {
        if (TolvicGame.ins is not { DeveloperMode: true } game)
            return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.F1) && game.ui.turnTable is { } wheel && !wheel.GameObject.ActiveSelf)
        {
            wheel.blnTestDaily = true;
            if (wheel.CanOpen())
                wheel.SetOpen(0, null);
        }
        else if (input.GetKeyDown(Key.F2) && game.ui.dailyUI is { } box && !box.GameObject.ActiveSelf)
        {
            box.OpenForSlot(null);
        }
        else if (input.GetKeyDown(Key.F3) && QuestManager.ins?.uiQuest is { } quest && !quest.GameObject.ActiveSelf)
        {
            QuestManager.ins.Init();
            quest.SetOpen(null);
        }
        else if (input.GetKeyDown(Key.F12) && game.ui.daily is { dialogFrame: { } ladder } daily && !ladder.GameObject.ActiveSelf)
        {
            daily.InitData();
            daily.OpenLadder();
        }
    }
}
