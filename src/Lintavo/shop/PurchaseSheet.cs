/*
 * Asks the player to confirm one purchase and hands the result to a callback as true or false. In
 * finds the sheet among the root's children or has Build make it, hidden; Ask then stores the
 * callback, fills the labels and shows it. Both buttons and the back key end in Answer, which
 * hides the sheet and calls back. The stored callback is the only state: while it is set, a
 * question is open.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Services.Purchases;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// The store's confirm sheet, drawn over every screen and the wait spinner: the product, its price, Buy and Cancel.
/// The back key cancels. One question at a time; a second ask while one is open is answered "cancel" at once.
/// </summary>
public sealed class PurchaseSheet : Component
{
    public const string Title = "Confirm your purchase";

    public Label? productText, priceText;
    private Action<bool>? _answer;

    public bool IsAsking => _answer != null;
    public string ShownProduct => productText?.Text ?? string.Empty;
    public string ShownPrice => priceText?.Text ?? string.Empty;

    /// <summary>The sheet under <paramref name="root"/>, made the first time it is needed.</summary>
    public static PurchaseSheet In(RectTransform root)
    {
        // Only direct children of the root are searched. A destroyed sheet is passed over, so a
        // new one is built in its place.
        foreach (var child in root.Children)
        {
            if (child.GameObject.GetComponent<PurchaseSheet>() is { IsDestroyed: false } found)
                return found;
        }
        return Build(root, UIShop.ins?.art ?? UiArt.None);
    }

    public static PurchaseSheet Build(RectTransform root, UiArt art)
    {
        var go = UiBuild.Stretch(root, "PurchaseSheet");
        var dim = go.AddComponent<Image>();
        dim.Color = new Color(0, 0, 0, 0.55f);
        dim.RaycastTarget = true;
        var sheet = go.AddComponent<PurchaseSheet>();
        var panel = UiBuild.Node(go.Transform, "Sheet", new Vector2(1080, 640));
        var rt = panel.RectTransform!;
        // Anchors and pivot share the bottom centre, so the 640 high panel stands on the bottom
        // edge of the window.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0f);
        rt.AnchoredPosition = Vector2.Zero;
        UiBuild.Picture(panel, art, "panel", Color.FromHex("#f7f7f7"), raycast: true);
        UiBuild.Text(panel.Transform, "Title", art, Title, 54, new Vector2(980, 90), new Vector2(0, 230), UiBuild.Ink, bold: true);
        sheet.productText = UiBuild.Text(panel.Transform, "Product", art, "", 46, new Vector2(980, 90), new Vector2(0, 120),
            UiBuild.Ink, bold: false);
        sheet.priceText = UiBuild.Text(panel.Transform, "Price", art, "", 64, new Vector2(980, 100), new Vector2(0, 20),
            UiBuild.Ink, bold: true);
        UiBuild.Button(panel.Transform, "BtnBuy", art, "btn_green", Color.FromHex("#4caf50"), new Vector2(420, 130),
            new Vector2(-230, -170), "Buy", sheet.OnBuy);
        UiBuild.Button(panel.Transform, "BtnCancel", art, "btn_gray", Color.FromHex("#9e9e9e"), new Vector2(420, 130),
            new Vector2(230, -170), "Cancel", sheet.OnCancel);
        go.SetActive(false);
        ScreenStack.Of(root)?.Register(go.Transform, ScreenStack.Band.Sheet);
        return sheet;
    }

    public void Ask(Product product, Action<bool> answer)
    {
        // The new caller gets false before Ask returns, and the open question keeps its own labels
        // and callback.
        if (_answer != null)
        {
            answer(false);
            return;
        }
        _answer = answer;
        if (productText != null)
            productText.Text = product.Title;
        if (priceText != null)
            priceText.Text = product.LocalizedPriceString;
        ScreenStack.BringToTop(Transform);
        GameObject.SetActive(true);
    }

    public void OnBuy() => Answer(true);

    public void OnCancel() => Answer(false);

    private void Answer(bool buy)
    {
        // A null callback means the question is already settled, so a second tap does nothing.
        var answer = _answer;
        if (answer == null)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        // Cleared before the callback runs, so a callback that asks again at once finds the sheet
        // free instead of being refused.
        _answer = null;
        GameObject.SetActive(false);
        answer(buy);
    }

    protected override void OnUpdate()
    {
        if (_answer != null && Runtime.Input.BackPressed)
            OnCancel();
    }
}
