/*
 * Gives the rest of the game access to one HintPrompts object, which is built on first use and
 * holds the prompt timers, flags and scene objects. Setting tipsTime here is therefore the same
 * write as setting Prompts.tipsTime, and no second copy has to be kept in step. The methods pass
 * their arguments on unchanged.
 */
using System.Collections;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// Idle prompts, encouragement pictures, the hint line and the free-hint offer; see HintPrompts.
public partial class TolvicGame
{
    private HintPrompts? _hints;

    public HintPrompts Prompts => _hints ??= new HintPrompts(this);

    public float showtipsTime { get => Prompts.showtipsTime; set => Prompts.showtipsTime = value; }
    public float tipsTime { get => Prompts.tipsTime; set => Prompts.tipsTime = value; }
    public bool hasLineTips { get => Prompts.hasLineTips; set => Prompts.hasLineTips = value; }
    public bool freeHintShow { get => Prompts.freeHintShow; set => Prompts.freeHintShow = value; }
    public int errorShowRewardCount { get => Prompts.errorShowRewardCount; set => Prompts.errorShowRewardCount = value; }
    public GameObject? btnFreeHint { get => Prompts.btnFreeHint; set => Prompts.btnFreeHint = value; }
    /// <summary>
    /// No setter, unlike its neighbours, so the list cannot be replaced through this property.
    /// </summary>
    public List<GameObject> listWishObject => Prompts.listWishObject;

    /// <summary>The hint button's cue: "Idle" after ten quiet seconds, "Start" when a word is found.</summary>
    public Animator? tipsAnim { get => Prompts.tipsAnim; set => Prompts.tipsAnim = value; }

    public void ShowGridTip() => Prompts.ShowGridTip();

    public void TipsControl() => Prompts.TipsControl();

    public void ResetTipsControl() => Prompts.ResetTipsControl();

    public void AddWishText() => Prompts.AddWishText();

    public void ShowTipsLine(bool on) => Prompts.ShowTipsLine(on);

    /// <summary>
    /// Only hands the enumerator over; the caller has to step it for the delayed part to run.
    /// </summary>
    public IEnumerator DelayShowLine() => Prompts.DelayShowLine();

    public void OnWatchVideoForFreeHint() => Prompts.OnWatchVideoForFreeHint();

    /// <summary>
    /// Called through with rewarded false as well, so what an unrewarded video leads to is decided
    /// in Prompts.
    /// </summary>
    public void WatchVideoCallback(int kind, bool rewarded) => Prompts.WatchVideoCallback(kind, rewarded);
}
