using Lintavo.Engine.UI;
using Lintavo.Puzzle;
using Lintavo.Online;

namespace Lintavo.Shop;

// Stand-in until the shop's ad policy lands: the skin images behind the shop and the least rewarded-video road the
// level-complete screen needs (request by reward kind, answer routed to the screen that asked).
public partial class UIShop
{
    public RawImage? gameBackImage, gameTableImage;

    /// <summary>The rewarded-video unit; none means no video is ever loaded.</summary>
    public IRewardedVideo? rewardedVideo;

    private bool ShowRewardedVideo(int kind)
    {
        if (rewardedVideo is not { IsLoaded: true } video)
            return false;
        video.Show(kind, earned => OnRewardEvent(kind, earned));
        return true;
    }

    /// <summary>Pays or hands on a video's answer by its reward kind.</summary>
    public void OnRewardEvent(int kind, bool earned)
    {
        if (kind is ConstManager.Reward_Level_Over or ConstManager.Reward_Pack_Over)
            TolvicGame.ins?.ui.gameOver?.WathcVideoBack(kind, earned);
        else if (kind is ConstManager.Reward_MiniContinue or ConstManager.Reward_MiniOver_2X)
            SideGames.LGameManager.ins?.WatchVideoCallback(kind, earned);
    }
}
