using System.Collections;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// Idle prompts, encouragement pictures, the hint line and the free-hint offer; see HintPrompts.
public partial class TolvicGame
{
    private HintPrompts? _hints;

    public HintPrompts Hints => _hints ??= new HintPrompts(this);

    public float showtipsTime { get => Hints.showtipsTime; set => Hints.showtipsTime = value; }
    public float tipsTime { get => Hints.tipsTime; set => Hints.tipsTime = value; }
    public bool hasLineTips { get => Hints.hasLineTips; set => Hints.hasLineTips = value; }
    public bool freeHintShow { get => Hints.freeHintShow; set => Hints.freeHintShow = value; }
    public int errorShowRewardCount { get => Hints.errorShowRewardCount; set => Hints.errorShowRewardCount = value; }
    public GameObject? btnFreeHint { get => Hints.btnFreeHint; set => Hints.btnFreeHint = value; }
    public List<GameObject> listWishObject => Hints.listWishObject;

    /// <summary>The hint button's cue: "Idle" after ten quiet seconds, "Start" when a word is found.</summary>
    public Animator? tipsAnim { get => Hints.tipsAnim; set => Hints.tipsAnim = value; }

    public void ShowGridTip() => Hints.ShowGridTip();

    public void TipsControl() => Hints.TipsControl();

    public void ResetTipsControl() => Hints.ResetTipsControl();

    public void AddWishText() => Hints.AddWishText();

    public void ShowTipsLine(bool on) => Hints.ShowTipsLine(on);

    public IEnumerator DelayShowLine() => Hints.DelayShowLine();

    public void OnWatchVideoForFreeHint() => Hints.OnWatchVideoForFreeHint();

    public void WatchVideoCallback(int kind, bool rewarded) => Hints.WatchVideoCallback(kind, rewarded);
}
