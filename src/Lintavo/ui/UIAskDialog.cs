/*
 * Fills an ask panel for one dialog kind. InitData writes the texts, maps the kind to a button
 * caption and a variant index, shows the matching entry of itemObject and then fills in that
 * variant's own icon or amount. Missing labels, images and child nodes are skipped, so a partly
 * wired panel still works. It doesn't activate the panel, which is done through Active.
 */
using System.Globalization;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Shop;

namespace Lintavo.UI;

/// <summary>The ask panel's body: title, message, confirm caption and one of its variants, chosen by dialog kind.</summary>
public sealed class UIAskDialog : Component
{
    /// <summary>
    /// The position is the variant number used in InitData, so reordering the entries shows the
    /// wrong form.
    /// </summary>
    public GameObject[] itemObject = [];
    public Label? titleText;
    public Label? contentText;
    public Label? sureBtnText;
    public Sprite?[] normalSprites = [];
    public Image? normalIconImage;
    public Image? freeHintIconImage;

    public bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public RectTransform? rectTrans => RectTransform;

    public void InitData(string strTitle, string strContent, int showKind, int coins = 0)
    {
        if (titleText != null)
            titleText.Text = strTitle;
        if (contentText != null)
            contentText.Text = strContent;
        // Kinds may share a variant and differ in caption: DK_ASK_LOGOUTFB gives "Disconnect" with
        // variant 0. A kind not listed falls back to "OK" and variant 0.
        var (caption, variant) = showKind switch
        {
            Dialogs.DK_ASK_WATCHADS => ("Get Free Coins", 1),
            Dialogs.DK_ASK_LOGINFB or Dialogs.DK_ASK_LOGOUTFB => (showKind == Dialogs.DK_ASK_LOGINFB ? "Connect" : "Disconnect", 0),
            Dialogs.DK_ASK_LOGINFB_FIRST => ("Connect", 3),
            Dialogs.DK_ASK_FREE_HINT or Dialogs.DK_ASK_WATCHADS_HINT or Dialogs.DK_ASK_WATCHADS_CHINT => ("Get Free Hint", 2),
            _ => ("OK", 0),
        };
        if (sureBtnText != null)
            sureBtnText.Text = caption;
        // Sets each entry on or off, so a reused panel drops its former variant. If the array is
        // too short for the variant, nothing is left showing.
        for (var i = 0; i < itemObject.Length; i++)
            itemObject[i]?.SetActive(i == variant);
        switch (variant)
        {
            case 0:
                if (normalIconImage != null && normalSprites.Length > 0)
                    normalIconImage.Sprite = normalSprites[0];
                break;
            case 1:
                // The free-coins form names what the video pays.
                if (variant < itemObject.Length && itemObject[variant]?.Transform.Find("Coins")?.GameObject is { } amount)
                {
                    // A count of 25 shows "x25", while zero or less hides the amount.
                    amount.SetActive(coins > 0);
                    if (amount.GetComponent<Label>() is { } label)
                        label.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", coins);
                }
                break;
            case 2:
                // The icon index depends on the kind, since three kinds share this variant.
                if (freeHintIconImage != null)
                    freeHintIconImage.Sprite = SpriteManager.GetFlyIconSprites(showKind == Dialogs.DK_ASK_WATCHADS_CHINT ? 4 : 2);
                break;
            case 3:
                // The amount comes from the constant, not from the coins argument, which matters
                // to variant 1 alone.
                var gold = variant < itemObject.Length ? itemObject[variant]?.Transform.Find("GoldBack/GoldText") : null;
                var text = gold?.GameObject.GetComponent<Label>();
                if (text != null)
                    text.Text = string.Format(CultureInfo.InvariantCulture, "{0} free coins", ConstManager.Login_Facebook_Coins);
                break;
        }
    }
}
