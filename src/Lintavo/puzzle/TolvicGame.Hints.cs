using System.Collections;
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.Puzzle.Hints;
using VZClass;

namespace Lintavo.Puzzle;

// Idle prompts, encouragement pictures, the hint line, the free-hint offer and the bonus word's flight to the jar.
public partial class TolvicGame
{
    public float showtipsTime = TolvicConst.TIPS_WAIT_TIME;
    public float tipsTime = TolvicConst.TIPS_WAIT_TIME;
    public bool hasLineTips;
    public bool freeHintShow;
    public int errorShowRewardCount;
    public GameObject? btnFreeHint;
    public readonly List<GameObject> listWishObject = new();

    /// <summary>The hint button's cue: "Idle" after ten quiet seconds, "Start" when a word is found.</summary>
    public Animator? tipsAnim;

    /// <summary>Ten seconds without a check: the first unfound word shakes.</summary>
    public void ShowGridTip()
    {
        showtipsTime = TolvicConst.TIPS_WAIT_TIME;
        var info = currentLevelInfo;
        if (info == null)
            return;
        var i = FirstUnfound();
        if (i >= 0 && i < listWord.Count)
            listWord[i].SetChildTrigger("Tips");
    }

    public void TipsControl()
    {
        if (tipsTime <= 0 || DialogOpen())
            return;
        tipsTime -= Time.DeltaTime;
        if (tipsTime > 0)
            return;
        tipsTime = TolvicConst.TIPS_WAIT_TIME;
        tipsAnim?.SetTrigger("Idle");
    }

    public void ResetTipsControl()
    {
        tipsTime = TolvicConst.TIPS_WAIT_TIME;
        tipsAnim?.SetTrigger("Start");
    }

    /// <summary>One encouragement picture from the pool; its own animation hides it.</summary>
    public void AddWishText()
    {
        GameObject? free = null;
        foreach (var w in listWishObject)
        {
            if (!w.ActiveSelf)
            {
                free = w;
                break;
            }
        }
        if (free == null)
        {
            var parent = gameEffect != null ? gameEffect.Transform : Transform;
            free = Scene!.CreateUIObject("WishText", parent);
            free.RectTransform!.SizeDelta = new Vector2(420, 160);
            free.Transform.LocalPosition = new Vector3(0, 360, 0);
            var image = free.CreateChild("Image").AddComponent<Image>();
            image.Rect.SizeDelta = new Vector2(420, 160);
            image.RaycastTarget = false;
            image.PreserveAspect = true;
            free.AddComponent<WishText>();
            listWishObject.Add(free);
        }
        free.Transform.LocalPosition = new Vector3(0, -20, 0);
        var img = free.Transform.Find("Image")?.GameObject.GetComponent<Image>();
        if (img != null && SpriteManager.ins?.encourageSprites is { Length: > 0 })
            img.Sprite = SpriteManager.GetEncourageSprites(-1);
        free.SetActive(true);
    }

    /// <summary>Shows or hides the hint line through the wheel letters of the first unfound word.</summary>
    public void ShowTipsLine(bool on)
    {
        var pan = ui.gamePan;
        if (!on)
        {
            tipsLine?.GameObject.SetActive(false);
            pan?.ResetCharTempBool();
            tipsLine?.ShowTipsAnim(false, null);
            hasLineTips = false;
            return;
        }
        tipsLine?.GameObject.SetActive(true);
        var word = currentLevelInfo?.GetNeedWriteWord() ?? string.Empty;
        if (word.Length == 0 || pan == null)
        {
            pan?.ResetCharTempBool();
            tipsLine?.ShowTipsAnim(false, null);
            return;
        }
        pan.ResetCharTempBool();
        var letters = pan.GetPanWord(word);
        var points = new List<Vector3>(letters.Count * 20 + 1);
        foreach (var c in letters)
            points.Add(c.middlePoint);
        Utils.BezierPath(points);
        tipsLine?.ShowTipsAnim(true, points);
        if (!hasLineTips)
        {
            // The clock restart books the seconds so far into the level's play time before the report.
            ChangeTimeState(false);
            ChangeTimeState(true);
        }
        hasLineTips = true;
    }

    /// <summary>After a shuffle the line follows the letters to their new places.</summary>
    public IEnumerator DelayShowLine()
    {
        ShowTipsLine(false);
        hasLineTips = true;
        yield return Wait.Seconds(1.5f);
        ShowTipsLine(true);
    }

    /// <summary>The free-hint button: a rewarded video, and a free letter if it is watched.</summary>
    public void OnWatchVideoForFreeHint()
    {
        freeHintShow = false;
        happinessValue?.ChangeValue(HappinessValue.ValueType.HasTip, 0);
        if (btnFreeHint?.RectTransform is { } rt)
            rt.AnchoredPosition += new Vector2(250, 0);
        btnFreeHint?.SetActive(false);
        if (currentLevelInfo != null)
        {
            currentLevelInfo.watchVideoCount++;
            currentLevelInfo.Save();
        }
        UIShop.ShowAdsReward(11);
    }

    public void WatchVideoCallback(int kind, bool rewarded)
    {
        if (kind != 11 || !rewarded)
            return;
        errorShowRewardCount++;
        ui.game?.OnHintCharForFree();
    }

    /// <summary>A new bonus word's letters fly from the preview tiles into the jar, the last one closing it.</summary>
    public void AddExtraEffect()
    {
        var jar = extraGameButtonAnim;
        var tiles = GetResultList();
        if (jar == null || tiles.Count == 0)
            return;
        jar.extraNums = curextraNum;
        var target = jar.Transform.Find("Center") ?? jar.Transform;
        for (var i = 0; i < tiles.Count; i++)
        {
            if (!tiles[i].isShow)
                continue;
            var fc = GetFlyChar();
            fc.blnLast = i == tiles.Count - 1;
            fc.SetInitAnimation(target, tiles[i], i * 0.1f, _jarTakes ??= JarTakesLetter, _jarEnd ??= JarLetterEnd);
        }
        if (resultBack is { isInTeach: true })
            SetFlyCharStatus(true);
    }

    private FlyChar.MoveOverEvent? _jarTakes;
    private FlyChar.MoveOverEvent? _jarEnd;

    // A letter reached the jar; the jar shows the word when the last one's flight ends.
    private void JarTakesLetter(FlyChar fc)
    {
    }

    // The flight's end: only the last letter closes the jar (which pays when full).
    private void JarLetterEnd(FlyChar fc)
    {
        if (fc.blnLast && currentLevelInfo != null)
            ExtraButtonAnim(currentLevelInfo);
    }
}
