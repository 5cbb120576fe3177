/*
 * Picks the help the meter's current value calls for and then carries it out. ChangeValue runs
 * CheckHelp after each event and hands the answer to ApplyHelp, while the virtual methods supply
 * conditions a subclass can replace.
 */
using Lintavo.Foundation;
using Lintavo.Online;

namespace Lintavo.Puzzle;

// What the meter asks for when it runs low, decided apart from doing it so the rule reads (and tests) on its own.
public partial class HappinessValue
{
    public enum ValueType
    {
        TrueWord = 0,
        ErrorWord = 1,
        RepeadWord = 2,
        ExtraWord = 3,
        Time = 4,
        HasTip = 5,
        WatchVideo = 6,
        UseHint = 7,
        LineTips = 8,
    }

    public enum Help
    {
        None,
        HintLine,
        FreeHint,
    }

    public Help CheckHelp()
    {
        var game = TolvicGame.ins;
        var lineShows = game?.hasLineTips ?? false;
        // Returns either way, so an empty meter here gets no free hint unless the line already
        // shows.
        if (value == 0 && SaveManager.GameNowLevelIndex <= 200 && !lineShows)
            return CanRevealHint() ? Help.HintLine : Help.None;
        if (game?.freeHintShow ?? false)
            return Help.None;
        var low = value <= noHaveHigh * maxValue && IsLoadedRewarded();
        // With a maximum of 150 and the default shares, low covers 0 to 30 and half covers 31 to
        // 75; above 75 nothing is offered.
        var half = value > noHaveHigh * maxValue && value <= hasHigh * maxValue && HasHighReward();
        return (low || half) && CanRevealHint() ? Help.FreeHint : Help.None;
    }

    protected virtual bool CanRevealHint() =>
        TolvicGame.ins?.currentLevelInfo?.HasHintChar(TolvicGame.ins.GetForbidChar()) ?? false;

    protected virtual bool IsLoadedRewarded() => MPubManager.ins?.IsLoadedRewarded() == true;

    protected virtual bool HasHighReward() => MPubManager.ins?.HasHighReward() == true;

    private static void ApplyHelp(Help help)
    {
        var game = TolvicGame.ins;
        if (game == null)
            return;
        if (help == Help.HintLine)
        {
            game.ShowTipsLine(true);
        }
        else if (help == Help.FreeHint)
        {
            EventManager.SetRewardShow("Free_Hint");
            // While this stays set, CheckHelp makes no second offer.
            game.freeHintShow = true;
        }
    }
}
