using System.Collections;
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Shop;
using VZClass;

namespace Lintavo.Puzzle.Controller;

/// <summary>Idle prompts, encouragement pictures, the hint line and the free-hint offer of the level in play.</summary>
public sealed class HintPrompts(TolvicGame game)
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
        var info = game.currentLevelInfo;
        if (info == null)
            return;
        var i = game.FirstUnfound();
        if (i >= 0 && i < game.listWord.Count)
            game.listWord[i].SetChildTrigger("Tips");
    }

    public void TipsControl()
    {
        if (tipsTime <= 0 || game.DialogOpen())
            return;
        tipsTime -= game.Time.DeltaTime;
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
            var parent = game.gameEffect != null ? game.gameEffect.Transform : game.Transform;
            free = game.Scene!.CreateUIObject("WishText", parent);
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
        var pan = game.ui.gamePan;
        if (!on)
        {
            game.tipsLine?.GameObject.SetActive(false);
            pan?.ResetCharTempBool();
            game.tipsLine?.ShowTipsAnim(false, null);
            hasLineTips = false;
            return;
        }
        game.tipsLine?.GameObject.SetActive(true);
        var word = game.currentLevelInfo?.GetNeedWriteWord() ?? string.Empty;
        if (word.Length == 0 || pan == null)
        {
            pan?.ResetCharTempBool();
            game.tipsLine?.ShowTipsAnim(false, null);
            return;
        }
        pan.ResetCharTempBool();
        var letters = pan.GetPanWord(word);
        var points = new List<Vector3>(letters.Count * 20 + 1);
        foreach (var c in letters)
            points.Add(c.middlePoint);
        Utils.BezierPath(points);
        game.tipsLine?.ShowTipsAnim(true, points);
        if (!hasLineTips)
        {
            // The clock restart books the seconds so far into the level's play time before the report.
            game.ChangeTimeState(false);
            game.ChangeTimeState(true);
            Online.EventManager.SetHintLine(game.currentLevelInfo!);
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
        game.happinessValue?.ChangeValue(HappinessValue.ValueType.HasTip, 0);
        if (btnFreeHint?.RectTransform is { } rt)
            rt.AnchoredPosition += new Vector2(250, 0);
        btnFreeHint?.SetActive(false);
        if (game.currentLevelInfo != null)
        {
            game.currentLevelInfo.watchVideoCount++;
            game.currentLevelInfo.Save();
        }
        game.SetRewardButton(false);
        UIShop.ShowAdsReward(ConstManager.Reward_Free_Hint);
    }

    public void WatchVideoCallback(int kind, bool rewarded)
    {
        if (kind != ConstManager.Reward_Free_Hint || !rewarded)
            return;
        errorShowRewardCount++;
        Online.EventManager.SetAddCoins(ConstManager.NGame_Hint_Coins, ConstManager.GetRewardPos(kind), game.playerGold);
        game.ui.game?.OnHintCharForFree();
    }
}
