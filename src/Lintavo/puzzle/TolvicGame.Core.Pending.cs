using Lintavo.Engine.Scene;
using Lintavo.foundation;

namespace Lintavo.Puzzle;

// Stand-in for the controller's core (start-up, screens, transitions), which another file owns: only the
// singleton, the creation-time read of the player state and the members the model files call.
public partial class TolvicGame : Component
{
    public static TolvicGame? ins;

    /// <summary>The screen state, a <see cref="TolvicConst"/> state.</summary>
    public int gameStatus;

    public bool blnAnimationToNext;

    protected override void OnCreate()
    {
        ins = this;
        SaveManager.isDeletingAll = () => ins?.blnDeleteAll ?? false;
        SaveManager.ReadPersonInfo();
        ReadGame();
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    /// <summary>Starts screen transition <paramref name="kind"/>; the transitions come with the controller's core.</summary>
    public void AnimationToNextStatus(int kind) => blnAnimationToNext = true;

    /// <summary>Shows or hides the hint line; the hint line comes with the controller's core.</summary>
    public void ShowTipsLine(bool show) => hasLineTips = show;

    public bool hasLineTips;
    public bool freeHintShow;
}
