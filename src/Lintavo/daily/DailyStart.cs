using Lintavo.Engine.Diagnostics;
using Lintavo.Puzzle;

namespace Lintavo.Daily;

/// <summary>
/// The start of the day, run each time the main menu's entry ends: the quest dialog first when it has rewards to
/// collect, then (when it closes, or at once) the login check with its gifts and the streak offer.
/// </summary>
public static class DailyStart
{
    public static void OnMenuIntroEnd()
    {
        if (TolvicGame.ins?.ui.daily is not { } daily)
        {
            Log.Warning("start of the day: no daily manager");
            return;
        }
        if (QuestManager.ins?.CheckShowUIQuest(() => daily.UpdateContinue(0)) ?? false)
            return;
        daily.UpdateContinue(0);
    }
}
