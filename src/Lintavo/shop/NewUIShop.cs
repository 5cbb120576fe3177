/*
 * Opens and closes a shop panel by scaling animRect. OpenShop and OnCloseShop switch raycasts
 * through Cuting, then start a tween whose completion runs Opened or Closed to switch them back.
 * Without an animRect that end step runs at once, so both routes finish in the same state.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>The older simple shop panel: opens and closes with its scale animation; no screen holds one now.</summary>
public sealed class NewUIShop : Component
{
    public RectTransform? animRect;
    public ScrollRect? scrollList;
    public GameObject? removeAdsBtn;
    public bool blnHaveBuy;
    public string tempPos = string.Empty;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public void InitShop()
    {
    }

    public void OnClickBuy(int index)
    {
    }

    public void OpenShop(string openPos)
    {
        blnHaveBuy = false;
        tempPos = openPos;
        Active = true;
        UIShop.HideAdsBanner();
        Cuting.SetRaycast(true);
        // Vertical scrolling stays off until Opened restores it, so the list does not scroll while
        // the panel is still growing.
        if (scrollList != null)
            scrollList.Vertical = false;
        if (animRect == null)
        {
            Opened();
            return;
        }
        animRect.LocalScale = Vector3.Zero;
        animRect.ScaleTo(1f, 0.35f).Ease(Ease.OutBack).OnComplete(Opened);
    }

    private void Opened()
    {
        Cuting.SetRaycast(false);
        if (scrollList != null)
            scrollList.Vertical = true;
    }

    public void OnCloseShop()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        TolvicGame.ins?.ShowAdsBanner();
        Cuting.SetRaycast(true);
        if (animRect == null)
        {
            Closed();
            return;
        }
        animRect.ScaleTo(0f, 0.2f).OnComplete(Closed);
    }

    /// <summary>
    /// Runs only after the shrink tween or in its place; deactivating the panel earlier would hide
    /// it before the animation is seen.
    /// </summary>
    private void Closed()
    {
        Active = false;
        Cuting.SetRaycast(false);
    }

    public void HideRemoveAds()
    {
        if (removeAdsBtn == null)
            return;
        removeAdsBtn.Transform.SetSiblingIndex(100);
        removeAdsBtn.SetActive(false);
    }
}
