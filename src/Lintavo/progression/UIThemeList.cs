/*
 * Keeps the scrolling list of skins and opens and closes it; the other part of the class runs the
 * preview. Init must set the item size before the first OpenThemeList, which builds the items
 * once, marks the current skin, scrolls to it and slides the panel in. OnStart records where the
 * preview's controls rest, and the preview's movements are counted from those places. A click on
 * an item leads to ShowPreviewTheme, and OnCloseList closes an open preview before it closes the
 * list.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Progression;

/// <summary>
/// The older skin list: two columns of skins at fixed prices and a full-size preview that slides between
/// neighbours and buys or uses the skin shown. A bought skin is applied at once.
/// </summary>
public sealed partial class UIThemeList : Component
{
    public NumberText? starText;
    public ScrollRect? listScroll;
    public RectTransform? itemParent, animRect, previewParent, previewBaseRect;
    public ThemeItem? comesoonItem;
    public readonly List<ThemeItem> listItems = new();
    /// <summary>
    /// Set once the items are built; later openings only refresh them.
    /// </summary>
    public bool blnInit;
    public ThemeItem? selectItem, previewItem;
    /// <summary>
    /// Size after itemScale is applied, so Place needs no further scaling.
    /// </summary>
    public Vector2 itemSize;
    public float itemScale = 1f;
    public int listIntervalHeight = 40;
    public float titleHeight = 140;
    public GameObject? previewDialog;
    public RawImage? gameBackImage, gameTableImage;
    public Label? previewText;
    public GameObject? btnNextTheme, btnLastTheme, btnSureBuy, isOpenCover;
    public RectTransform? previewTextStar;
    /// <summary>
    /// The Temp members are the second layer that carries the neighbour during a slide.
    /// </summary>
    public RectTransform? previewTempRect, previewMoveRect, previewDialogRect, previewDialogTemp;
    public RawImage? gameBackImageTemp, gameTableImageTemp;
    public Label? previewTextTemp;
    /// <summary>
    /// Filled by FillNeighbour and unloaded by ReleaseNeighbour.
    /// </summary>
    public Texture2D? nGameBackTexTemp, nGameTableTexTemp;
    public RectTransform[] animBtnRect = [];
    /// <summary>
    /// Where the pointer last went down; OnTouched measures the drag from here.
    /// </summary>
    public Vector3 touchPointer;
    public Texture2D? nGameBackTex, nGameTableTex;
    /// <summary>
    /// Builds an item under the given parent; when null, UIThemeListView.Item is used.
    /// </summary>
    public Func<Transform, ThemeItem>? itemTemplate;
    /// <summary>
    /// Rest places read once in OnStart. A missing control leaves zero, which goes unused because
    /// its moves are skipped too.
    /// </summary>
    private Vector2 _starRest, _lastRest, _nextRest, _sureRest, _dialogRest;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    protected override void OnStart()
    {
        // These must be read before anything moves the controls, or a shifted place would be taken
        // for the rest place.
        _starRest = previewTextStar?.AnchoredPosition ?? Vector2.Zero;
        _lastRest = btnLastTheme?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        _nextRest = btnNextTheme?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        _sureRest = btnSureBuy?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        _dialogRest = previewDialogRect?.AnchoredPosition ?? Vector2.Zero;
        // The two arrow marks nudge outwards and back for as long as the screen lives.
        for (var i = 0; i < animBtnRect.Length && i < 2; i++)
        {
            var mark = animBtnRect[i];
            mark.ScaleTo(1.03f, 1f).Ease(Ease.Linear).Loops(-1, LoopKind.Yoyo);
            mark.LocalMoveTo(new Vector3(i == 0 ? -10 : 10, 0, 0), 1f).Ease(Ease.Linear).Loops(-1, LoopKind.Yoyo);
        }
        if (previewParent != null)
        {
            // An existing touch component is reused, and its handler is replaced rather than added
            // to.
            var touch = previewParent.GameObject.GetComponent<UITouchedEvent>() ?? previewParent.GameObject.AddComponent<UITouchedEvent>();
            touch.onTouchedEvent = OnTouched;
        }
    }

    public void Init()
    {
        // Without a coming-soon card the size is 460 by 640; the pad scale of 1.38 makes that
        // 634.8 by 883.2.
        var size = comesoonItem?.RectTransform?.SizeDelta ?? new Vector2(460, 640);
        itemScale = VZClass.Utils.IsPad() ? 1.38f : 1f;
        itemSize = size * itemScale;
    }

    public void OpenThemeList()
    {
        Active = true;
        ThemeManager.ins?.SetStopShowTips(0);
        previewParent?.GameObject.SetActive(false);
        // Items must be placed and the current one selected before ScrollToCurrent, which reads
        // both.
        SetUpItems();
        starText?.SetStaticNumber(TolvicGame.ins?.gamePoints ?? 0);
        ScrollToCurrent();
        Cuting.SetRaycast(true);
        if (animRect == null)
        {
            Cuting.SetRaycast(false);
            return;
        }
        var width = TolvicGame.ins?.RootSize().X ?? 1080f;
        // The panel is put one width to the right at each opening, so it doesn't matter whether it
        // last slid out to the left or was hidden in place by UseAnimation.
        animRect.AnchoredPosition = new Vector2(width, 0);
        animRect.AnchorMoveTo(Vector2.Zero, 0.35f).Ease(Ease.OutBack).OnComplete(() => Cuting.SetRaycast(false));
    }

    /// <summary>
    /// Builds the items on the first opening and refreshes them on later ones, then marks the
    /// current skin. If the manager or parent is missing, blnInit stays false and the next opening
    /// tries again.
    /// </summary>
    private void SetUpItems()
    {
        var themes = ThemeManager.ins;
        if (themes == null || itemParent == null)
            return;
        if (!blnInit)
        {
            blnInit = true;
            for (var i = 0; i < themes.GetThemeCount(); i++)
            {
                // Free skins are unlocked before their item is set up, so Init already finds them
                // owned.
                if (themes.GetThemePrice(i) <= 0)
                    themes.SetUnlocked(i);
                var item = itemTemplate != null ? itemTemplate(itemParent) : UIThemeListView.Item(itemParent);
                item.Transform.LocalScale = new Vector3(itemScale);
                item.Init(i, false);
                item.onClickEvent = clicked => ShowPreviewTheme(clicked, 0);
                listItems.Add(item);
            }
            Place();
        }
        else
        {
            foreach (var item in listItems)
                item.UpdateUI();
        }
        selectItem?.SetSelect(false);
        var current = themes.GetNowThemeIdx();
        // An index outside the list leaves nothing selected, and ScrollToCurrent then keeps the
        // scroll as it is.
        selectItem = current >= 0 && current < listItems.Count ? listItems[current] : null;
        selectItem?.SetSelect(true);
    }

    /// <summary>Two columns: even items left, odd right, rows <c>h + gap</c> apart below the title.</summary>
    public static Vector2 ItemPosition(int k, float w, float h, float top, int gap) =>
        new(k % 2 == 0 ? -20 - w / 2 : 20 + w / 2, -h / 2 - top - k / 2 * (h + gap));

    private void Place()
    {
        var top = titleHeight + 30;
        var n = listItems.Count;
        // With 460 by 640 items, k = 3 lands at x = 20 + 230 = 250 and y = -320 - 170 - 680 =
        // -1170; k / 2 drops the remainder, so items 2 and 3 share a row.
        for (var k = 0; k < n; k++)
            listItems[k].rectTrans.AnchoredPosition = ItemPosition(k, itemSize.X, itemSize.Y, top, listIntervalHeight);
        // The coming-soon card takes the slot after the last skin.
        if (comesoonItem?.RectTransform is { } soon)
        {
            soon.LocalScale = new Vector3(itemScale);
            soon.AnchoredPosition = ItemPosition(n, itemSize.X, itemSize.Y, top, listIntervalHeight);
        }
        // (n + 2) / 2 is the row count with that card included: 8 skins make 9 cards in 5 rows, 7
        // skins make 8 cards in 4. For 8 skins the height is 170 + 680 * 5 + 160 = 3730.
        if (itemParent != null)
            itemParent.SizeDelta = itemParent.SizeDelta with { Y = top + (itemSize.Y + listIntervalHeight) * ((n + 2) / 2) + 160 };
    }

    /// <summary>
    /// Maps the selected row to a scroll value, 1 for the first row and 0 for the coming-soon
    /// card's. With 8 skins at 680 a row the span is -2720; item 4 lies 1360 down, which gives 0.5.
    /// </summary>
    private void ScrollToCurrent()
    {
        if (listScroll == null || selectItem == null || listItems.Count == 0 || comesoonItem?.RectTransform == null)
            return;
        var first = listItems[0].rectTrans.AnchoredPosition.Y;
        var span = comesoonItem.RectTransform.AnchoredPosition.Y - first;
        // The span is 0 when the card shares the first row, as with a single skin; the check
        // avoids dividing by it.
        if (span != 0)
            listScroll.VerticalNormalizedPosition = Math.Clamp(1 - (selectItem.rectTrans.AnchoredPosition.Y - first) / span, 0f, 1f);
    }

    public void OnCloseList()
    {
        // With a preview open, closing counts as cancelling it and the list stays. OnCancelBuy
        // plays the click itself, so the return comes before the sound here.
        if (previewParent is { } p && p.GameObject.ActiveSelf)
        {
            OnCancelBuy();
            return;
        }
        SoundManager.Play(SoundName.EFFECT_BTN);
        Cuting.SetRaycast(true);
        if (animRect == null)
        {
            Cuting.SetRaycast(false);
            Active = false;
            return;
        }
        var width = TolvicGame.ins?.RootSize().X ?? 1080f;
        // The list is deactivated only when the slide has ended, or it would vanish at once.
        animRect.AnchorMoveTo(new Vector2(-width, 0), 0.35f).Ease(Ease.InBack).OnComplete(() =>
        {
            Cuting.SetRaycast(false);
            Active = false;
        });
    }

    public void OnOpenStarHelp() => SoundManager.Play(SoundName.EFFECT_BTN);
}
