/*
 * Binds a pack screen header to one ThemeData and redraws it from that record's IsOver and IsShare
 * flags. InitButton has to run first, since UpdateUI does nothing without data.
 */
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle;

namespace Lintavo.Progression;

/// <summary>The older pack screen's level-theme header: name, cup, complete mark, rank button and share badge.</summary>
public sealed class ThemeButton : Component
{
    public Label? titleText;
    public GameObject? completeObj, comesoonObj, lineObj, coinsBack;
    public Button? btnOpenRank;
    public Image? themeIcon;
    public ThemeData? themeData;
    public RectTransform? childParent;

    public void InitButton(ThemeData data)
    {
        themeData = data;
        // RankUp.ShareSuccess reaches this header through the back reference, so the share badge
        // goes off once the theme is marked as shared.
        data.themeButton = this;
        if (themeIcon != null)
            themeIcon.Sprite = TolvicGame.ins?.GetGateCupSprite(data.themeIdx);
        comesoonObj?.SetActive(data.arrPack.Count == 0);
        lineObj?.SetActive(data.arrPack.Count > 0);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (themeData == null)
            return;
        if (titleText != null)
            titleText.Text = themeData.name;
        // Themes 0 and 1 need only IsOver; from index 2 on, four packs still hide the mark and
        // five show it.
        completeObj?.SetActive(themeData.IsOver && (themeData.themeIdx < 2 || themeData.arrPack.Count > 4));
        if (btnOpenRank != null)
            btnOpenRank.Interactable = themeData.IsOver;
        coinsBack?.SetActive(themeData.IsOver && !themeData.IsShare);
    }

    public void OnOpenRank()
    {
        Foundation.SoundManager.Play(Foundation.SoundName.EFFECT_BTN);
        // Kind 1 opens the popup as a share offer instead of a rank-up.
        if (themeData != null)
            TolvicGame.ins?.ui.rankUp?.SetShow(themeData.themeIdx, 1);
    }
}
