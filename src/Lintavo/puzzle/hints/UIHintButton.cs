using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Shop;

namespace Lintavo.Puzzle.Hints;

/// <summary>
/// A booster button: keeps the player's owned count of its kind in storage and shows that count, or the price
/// with a half-price badge while a discount runs. Shared by the main puzzle and the Challenge mode.
/// </summary>
public sealed class UIHintButton : Component
{
    public enum ButtonType
    {
        Normal_Hint = 1,
        Normal_Pick = 2,
        Challenge_Hint = 3,
        Challenge_Magic = 4,
        Challenge_Pick = 5,
    }

    public ButtonType buttonType = ButtonType.Normal_Hint;
    public int hintCount;
    public bool isDisCount;
    public string showPriceText = string.Empty;
    public string showCountText = string.Empty;
    public string disCountTimeText = string.Empty;
    public GameObject? priceParentObj;
    public GameObject? countParentObj;
    public GameObject? disCountInfo;
    public RectTransform? iconImageRect;

    /// <summary>The texts on the button when it has them (price, owned count, discount countdown).</summary>
    public Label? priceLabel;
    public Label? countLabel;
    public Label? disCountLabel;
    public Vector3 iconPos;

    /// <summary>Whether the game's pick is locked (the pick button hides its count and price then).</summary>
    public Func<bool>? pickLocked;

    public static UIHintButton Build(Transform parent, string name, ButtonType type)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(name, parent);
        go.RectTransform!.SizeDelta = new Vector2(150, 150);
        var b = go.AddComponent<UIHintButton>();
        b.buttonType = type;
        b.priceParentObj = go.CreateChild("Price");
        b.countParentObj = go.CreateChild("Count");
        b.disCountInfo = go.CreateChild("DisCount");
        b.priceLabel = Badge(b.priceParentObj, new Vector2(0, -70));
        b.countLabel = Badge(b.countParentObj, new Vector2(52, 52));
        b.disCountLabel = Badge(b.disCountInfo, new Vector2(0, 80));
        b.iconImageRect = go.CreateChild("Icon").RectTransform;
        go.CreateChild("Center");
        return b;
    }

    private static Label Badge(GameObject parent, Vector2 at)
    {
        var label = parent.CreateChild("Text").AddComponent<Label>();
        label.Rect.SizeDelta = new Vector2(150, 50);
        label.Rect.AnchoredPosition = at;
        label.FontSize = 38;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    public static string SaveKey(ButtonType type) => type switch
    {
        ButtonType.Normal_Pick => "NormalPickCount",
        ButtonType.Challenge_Hint => "ChallengeHintCount",
        ButtonType.Challenge_Magic => "ChallengeMagicCount",
        ButtonType.Challenge_Pick => "ChallengePickCount",
        _ => "NormalHintCount",
    };

    public static int Price(ButtonType type) => type switch
    {
        ButtonType.Normal_Pick => 200,
        ButtonType.Challenge_Hint => 100,
        ButtonType.Challenge_Magic => 200,
        ButtonType.Challenge_Pick => 200,
        _ => ConstManager.NGame_Hint_Coins,
    };

    /// <summary>The owned count, read from the store: other screens (gifts, shop) add to it there.</summary>
    public int HintCount
    {
        get => hintCount = Stored();
        set
        {
            hintCount = Math.Max(0, value);
            SaveManager.SetInt(SaveKey(buttonType), hintCount);
            UpdateUI();
        }
    }

    private int Stored() => Math.Max(0, SaveManager.GetInt(SaveKey(buttonType), 0));

    public void Init()
    {
        hintCount = Stored();
        if (iconImageRect != null)
            iconPos = iconImageRect.LocalPosition;
        UpdateUI();
    }

    public void SetDisCount(bool flag) => isDisCount = flag;

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI()
    {
        // A running discount turns the badge on; only the discount clock turns it off again.
        var seconds = buttonType switch
        {
            ButtonType.Normal_Hint => TimeManager.ins?.lastDiscountHintSeconds ?? 0,
            ButtonType.Normal_Pick => TimeManager.ins?.lastDiscountPickSeconds ?? 0,
            _ => 0,
        };
        if (seconds >= 1)
            isDisCount = true;
        hintCount = Stored();
        var price = Price(buttonType);
        showPriceText = price.ToString(CultureInfo.InvariantCulture);
        showCountText = hintCount.ToString(CultureInfo.InvariantCulture);
        countParentObj?.SetActive(hintCount > 0);
        priceParentObj?.SetActive(hintCount <= 0);
        disCountInfo?.SetActive(isDisCount);
        if (isDisCount)
            showPriceText = (price * 0.5m).ToString("0.##", CultureInfo.InvariantCulture);
        if (priceLabel != null)
            priceLabel.Text = showPriceText;
        if (countLabel != null)
            countLabel.Text = showCountText;
        if (buttonType == ButtonType.Normal_Pick && (pickLocked?.Invoke() ?? false))
        {
            countParentObj?.SetActive(false);
            priceParentObj?.SetActive(false);
        }
    }
}
