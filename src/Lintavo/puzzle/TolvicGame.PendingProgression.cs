using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.foundation;

namespace Lintavo.Puzzle;

// Stand-in until the controller's core lands: the members the progression screens call, with minimal bodies.
public partial class TolvicGame
{
    public int gameQuitKind;
    public int backPackKind;
    public bool showPlayAnim;

    /// <summary>The last transition or screen step asked for, so the screens' hand-offs can be observed.</summary>
    public string lastProgressionCall = string.Empty;

    /// <summary>The rewarded-video gate by reward kind; open when a video is loaded.</summary>
    public bool CheckRewardShow(int kind) => Services.MPubManager.IsLoadedRewarded();

    public void SetCourseHide() => ui.course?.SetUIHide();

    public void SetAskHaveFunRate() => lastProgressionCall = nameof(SetAskHaveFunRate);

    public Vector2 RootSize(RectTransform? child) => rootRect?.Size ?? new Vector2(1080, 1920);

    public void OnBackLevel() => lastProgressionCall = nameof(OnBackLevel);

    public void OnGameToBack() => lastProgressionCall = nameof(OnGameToBack);

    public void PlayNext() => lastProgressionCall = nameof(PlayNext);

    public void PlaySpecial() => lastProgressionCall = nameof(PlaySpecial);

    public void PlayAgain() => lastProgressionCall = nameof(PlayAgain);

    public void RankUpOver()
    {
    }

    public void OnCloseCourse() => ui.course?.SetUIHide();

    public void OnCloseExtraCourse() => ui.course?.SetUIHide();

    public void OnCloseOtherCourse(int kind) => ui.course?.SetUIHide();

    /// <summary>The game screen's button of that object name, searched under the scene's roots.</summary>
    public RectTransform? GetButton(string name)
    {
        foreach (var root in Scene!.Roots)
        {
            var t = root.Transform.FindDeep(name);
            if (t is RectTransform r)
                return r;
        }
        return null;
    }

    /// <summary>The level theme's cup icon from the "others" bundle.</summary>
    public static Sprite? GetGateCupSprite(int idx) =>
        ABResManager.LoadAssetSprite("Assets/Tolvics1/Textures/Ohters/GateCups/pelbin_" + Math.Clamp(idx, 0, 40) + ".png");
}
