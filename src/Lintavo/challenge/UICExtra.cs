/*
 * Shows the extra-word jar and pays its coins when it is full. SetOpen copies in the count, level
 * and callback. Cuting's raycast flag is on from there until AnimInOver, and again from OnClose
 * until AnimOutOver. OnCollect moves on to the next jar and reports the new values through
 * valueChange. Closing drops that callback, so each opening has to pass it again.
 */
using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Challenge;

/// <summary>
/// The Challenge jar's popup: how full the jar is and, once full, its coins and the next, larger jar. It works on
/// copies of the controller's count and level and hands the result back after each collection.
/// </summary>
public sealed class UICExtra : Component
{
    public delegate void ValueChange(int count, int level);

    public Animator? anim;
    public GameObject? objBtnCollect, objBtnClose;
    public Image? countSlider, progressBack;
    public Label? countText, coinsText;

    public int extraCount, nowLevel, maxExtraCount, nowCoins;
    public bool isLoadSprite;
    public ValueChange? valueChange;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set
        {
            if (!value)
                valueChange = null;
            GameObject.SetActive(value);
        }
    }

    public RectTransform rectTrans => RectTransform!;

    public void HideContent() => valueChange = null;

    public void SetOpen(int count, int extraLevel, ValueChange? backEvent)
    {
        if (!isLoadSprite)
        {
            // Set before the lookups, so a sprite that is missing now isn't asked for again on a
            // later opening.
            isLoadSprite = true;
            if (progressBack != null && TolvicGame.ins?.GetOtherSprite("cgame_extra01") is { } back)
                progressBack.Sprite = back;
            if (countSlider != null && TolvicGame.ins?.GetOtherSprite("cgame_extra02") is { } fill)
                countSlider.Sprite = fill;
        }
        Active = true;
        valueChange = backEvent;
        nowLevel = Math.Max(0, extraLevel);
        // The limit and the coins depend on nowLevel, and both must be known before the buttons
        // and the bar are drawn.
        maxExtraCount = ConstManager.GetExtraMaxCount(nowLevel);
        extraCount = Math.Max(0, count);
        nowCoins = ConstManager.GetExtraNowCoins(nowLevel);
        UpdateButton();
        UpdateProgress(false);
        Cuting.SetRaycast(true);
        // Without an animator there is no animation to wait for, so AnimInOver is called at once
        // to release the raycast flag.
        if (anim != null)
            anim.SetTrigger("In");
        else
            AnimInOver();
    }

    public void UpdateButton()
    {
        var full = extraCount >= maxExtraCount;
        objBtnClose?.SetActive(!full);
        objBtnCollect?.SetActive(full);
    }

    /// <summary>
    /// A limit of zero or less counts as full, as it does in UpdateButton, and avoids dividing by
    /// zero. A count of 23 with a limit of 20 is capped at 1.
    /// </summary>
    public float Fill => maxExtraCount <= 0 ? 1f : Math.Min((float)extraCount / maxExtraCount, 1f);

    public void UpdateProgress(bool blnAnim)
    {
        if (countSlider != null)
        {
            if (blnAnim)
                countSlider.FillTo(Fill, 0.7f);
            else
                countSlider.FillAmount = Fill;
        }
        if (countText != null)
            countText.Text = $"Extra words collected: {extraCount}/{maxExtraCount}";
        if (coinsText != null)
            coinsText.Text = nowCoins.ToString();
    }

    public void OnCollect()
    {
        if (extraCount < maxExtraCount)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        var game = TolvicGame.ins;
        // Paid before nowLevel rises, while nowCoins still belongs to the jar just filled.
        game?.AddPlayerGold(nowCoins, "CExtraWord");
        game?.AddFlyGold(countSlider?.RectTransform, nowCoins);
        // The surplus carries over: 23 words in a jar of 20 leave 3 for the next. If the rest
        // fills that one too, the collect button stays.
        extraCount -= maxExtraCount;
        nowLevel++;
        maxExtraCount = ConstManager.GetExtraMaxCount(nowLevel);
        nowCoins = ConstManager.GetExtraNowCoins(nowLevel);
        UpdateProgress(true);
        UpdateButton();
        valueChange?.Invoke(extraCount, nowLevel);
    }

    public void OnClose()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        Cuting.SetRaycast(true);
        if (anim != null)
            anim.SetTrigger("Out");
        else
            AnimOutOver();
    }

    public void AnimInOver() => Cuting.SetRaycast(false);

    // The back key closes the panel when it is the top dialog; the main controller leaves panels without a frame alone.
    protected override void OnUpdate()
    {
        // The back key does nothing while the raycast flag or a wait is on, so it can't start a
        // second close during the out animation.
        if (!Runtime.Input.BackPressed || Cuting.GetRaycast() || Waiting.GetWaiting())
            return;
        if (TolvicGame.ins?.GetDailogUIShow() == RectTransform)
            OnClose();
    }

    public void AnimOutOver()
    {
        Cuting.SetRaycast(false);
        Active = false;
    }
}
