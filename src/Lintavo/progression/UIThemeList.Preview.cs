/*
 * Runs the full-size preview of a skin: opening it, sliding to a neighbour, buying or using the
 * skin, and leaving. ShowPreviewTheme fills the main pictures and keeps the item in previewItem,
 * from which Slide and OnSureBuy start. Slide brings the neighbour in on a second set of pictures
 * and, once it has landed, refills the main set through ShowPreviewTheme. Cancelling and using
 * both run ControlsOut and end in ClosePreview, which returns the controls to their rest places
 * and releases the textures. Cuting's raycast flag goes on before a movement and off when it ends.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Progression;

public sealed partial class UIThemeList
{
    /// <summary>The price star's shift left of its rest place, so it stays beside prices of fewer digits.</summary>
    public static float StarShift(int price) => price < 100 ? 40 : price < 1000 ? 20 : 0;

    /// <summary>The question of the preview: use an owned skin, or spend its fixed price.</summary>
    public static string Question(bool owned, int price, int stars) => owned
        ? "Want to use this theme?"
        : $"Want to spend <color={(stars < price ? "#FF0000" : "#00FF00")}>{price}</color>     \nto unlock this theme?";

    /// <summary>Shows the preview of <paramref name="item"/>; kind 0 animates it in, kind 1 only swaps it.</summary>
    public void ShowPreviewTheme(ThemeItem item, int kind)
    {
        var themes = ThemeManager.ins;
        if (themes == null || previewParent == null)
            return;
        previewParent.GameObject.SetActive(true);
        // Textures load again only for a different item or after ClosePreview has cleared
        // nGameBackTex.
        if (previewItem != item || nGameBackTex == null)
            FillPreview(item);
        previewItem = item;
        UIShop.HideAdsBanner();
        // The ends of the list have no neighbour: with 8 skins, index 0 hides the left arrow and
        // index 7 the right one.
        btnLastTheme?.SetActive(item.itemIdx > 0);
        btnNextTheme?.SetActive(item.itemIdx < listItems.Count - 1);
        Cuting.SetRaycast(true);
        // Slide passes kind 1 because its own movement has already brought the skin into place.
        if (kind != 0)
        {
            Cuting.SetRaycast(false);
            return;
        }
        foreach (var g in new Engine.UI.Graphic?[] { gameBackImage, gameTableImage })
        {
            if (g == null)
                continue;
            g.Alpha = 0f;
            g.FadeTo(1f, 0.35f).Ease(Ease.Linear);
        }
        // After 0.2 s the arrows come in from the sides and the buy button and question from below.
        void In(RectTransform? r, Vector2 rest, Vector2 from)
        {
            if (r == null)
                return;
            // Start and end are both counted from the place OnStart recorded, not from the current
            // one, so a control left elsewhere still ends at rest.
            r.AnchoredPosition = rest + from;
            r.AnchorMoveTo(rest, 0.25f).Delay(0.2f).Ease(Ease.Linear);
        }
        In(btnLastTheme?.RectTransform, _lastRest, new Vector2(-300, 0));
        In(btnNextTheme?.RectTransform, _nextRest, new Vector2(300, 0));
        In(btnSureBuy?.RectTransform, _sureRest, new Vector2(0, -1000));
        In(previewDialogRect, _dialogRest, new Vector2(0, -1000));
        // 0.45 s is the controls' 0.2 s delay plus their 0.25 s move, and outlasts the 0.35 s
        // fade; change these times together.
        Tween.Delayed(this, 0.45f, () => Cuting.SetRaycast(false));
    }

    /// <summary>
    /// Loads the main pictures and question. ThemeManager.ins must exist, which ShowPreviewTheme
    /// checks first; that method also sets previewItem.
    /// </summary>
    private void FillPreview(ThemeItem item)
    {
        var themes = ThemeManager.ins!;
        var owned = themes.IsUnlocked(item.itemIdx);
        var price = themes.GetThemePrice(item.itemIdx);
        previewTextStar?.GameObject.SetActive(!owned);
        // A price of 250 puts the star 20 left of its rest place, a price of 50 puts it 40 left.
        if (previewTextStar != null && !owned)
            previewTextStar.AnchoredPosition = _starRest - new Vector2(StarShift(price), 0);
        // Points equal to the price give green, as only fewer give red; with no game the points
        // count as 0.
        if (previewText != null)
            previewText.Text = Question(owned, price, TolvicGame.ins?.gamePoints ?? 0);
        isOpenCover?.SetActive(!owned);
        // The old pair is released before the fields are overwritten, since afterwards nothing
        // here could name those textures.
        ABResManager.UnloadResources(nGameBackTex);
        ABResManager.UnloadResources(nGameTableTex);
        nGameBackTex = ABResManager.LoadAssetTexture(themes.GetBackName(item.itemIdx));
        nGameTableTex = ABResManager.LoadAssetTexture(themes.GetTableName(item.itemIdx));
        if (gameBackImage != null)
            gameBackImage.Texture = nGameBackTex;
        if (gameTableImage != null)
            gameTableImage.Texture = nGameTableTex;
    }

    /// <summary>
    /// Turns a drag into a slide by comparing where the pointer went down and up; other event codes
    /// are ignored.
    /// </summary>
    private void OnTouched(string code, Vector3 position)
    {
        if (code == UITouchedEvent.TouchedName.PointerDown)
        {
            touchPointer = position;
            return;
        }
        if (code != UITouchedEvent.TouchedName.PointerUp)
            return;
        // The drag must cover a twentieth of the screen width: at 1080 that is 54, so +60 shows
        // the previous skin, -60 the next, and +30 does nothing.
        var dx = position.X - touchPointer.X;
        var q = Runtime.Screen.Width / 20;
        if (dx >= q)
            OnMoveLastItem();
        else if (dx <= -q)
            OnMoveNextItem();
    }

    public void OnMoveNextItem() => Slide(1);

    /// <summary>
    /// "Last" means the previous skin, one index lower.
    /// </summary>
    public void OnMoveLastItem() => Slide(-1);

    /// <summary>
    /// Moves the preview one skin on (step 1) or back (step -1). Does nothing while no preview is
    /// open or past either end of the list, which also covers drags, as these don't depend on the
    /// arrows being shown.
    /// </summary>
    private void Slide(int step)
    {
        if (previewItem == null)
            return;
        var idx = previewItem.itemIdx + step;
        if (idx < 0 || idx >= listItems.Count)
            return;
        Cuting.SetRaycast(true);
        var width = TolvicGame.ins?.RootSize().X ?? 1080f;
        var next = listItems[idx];
        // Without both moving layers the skin is swapped in place.
        if (previewBaseRect == null || previewTempRect == null)
        {
            ShowPreviewTheme(next, 1);
            Cuting.SetRaycast(false);
            return;
        }
        FillNeighbour(next);
        previewTempRect.GameObject.SetActive(true);
        // The neighbour starts one width away on the side it comes from: at width 1080, step 1
        // starts it at +1080 while the main layer leaves for -1080; step -1 mirrors this.
        previewTempRect.AnchoredPosition = new Vector2(step * width, 0);
        var seq = Tween.Sequence(this)
            .Join(previewBaseRect.AnchorMoveXTo(-step * width, 0.45f).Ease(Ease.Linear))
            .Join(previewTempRect.AnchorMoveXTo(0, 0.45f).Ease(Ease.Linear));
        // The question box moves by its own tween, its target counted from its rest place because
        // that need not be at x = 0.
        if (previewDialogRect != null)
            seq.Join(previewDialogRect.AnchorMoveXTo(_dialogRest.X - step * width, 0.45f).Ease(Ease.Linear));
        if (previewDialogTemp != null)
        {
            previewDialogTemp.AnchoredPosition = _dialogRest + new Vector2(step * width, 0);
            seq.Join(previewDialogTemp.AnchorMoveTo(_dialogRest, 0.45f).Ease(Ease.Linear));
        }
        // The main layer returns to the centre, the neighbour hides and the main pictures are
        // refilled in one callback, so the two layers change roles at once. ShowPreviewTheme also
        // moves previewItem on; until then it still names the old skin.
        seq.AppendCallback(() =>
        {
            previewBaseRect.AnchoredPosition = Vector2.Zero;
            if (previewDialogRect != null)
                previewDialogRect.AnchoredPosition = _dialogRest;
            ReleaseNeighbour();
            previewTempRect.GameObject.SetActive(false);
            Cuting.SetRaycast(false);
            ShowPreviewTheme(next, 1);
        });
    }

    // The incoming neighbour's preview carries its own pictures and question.
    private void FillNeighbour(ThemeItem item)
    {
        var themes = ThemeManager.ins!;
        // Drops a pair left from an earlier slide before its fields are overwritten.
        ReleaseNeighbour();
        nGameBackTexTemp = ABResManager.LoadAssetTexture(themes.GetBackName(item.itemIdx));
        nGameTableTexTemp = ABResManager.LoadAssetTexture(themes.GetTableName(item.itemIdx));
        if (gameBackImageTemp != null)
            gameBackImageTemp.Texture = nGameBackTexTemp;
        if (gameTableImageTemp != null)
            gameTableImageTemp.Texture = nGameTableTexTemp;
        if (previewTextTemp != null)
            previewTextTemp.Text = Question(themes.IsUnlocked(item.itemIdx), themes.GetThemePrice(item.itemIdx), TolvicGame.ins?.gamePoints ?? 0);
    }

    /// <summary>
    /// Clears the fields after unloading, so ClosePreview can call this again after a slide has
    /// already released the pair.
    /// </summary>
    private void ReleaseNeighbour()
    {
        ABResManager.UnloadResources(nGameBackTexTemp);
        ABResManager.UnloadResources(nGameTableTexTemp);
        nGameBackTexTemp = nGameTableTexTemp = null;
    }

    /// <summary>The arrows slide 300 out to their sides, the buy button and the question 1000 down.</summary>
    private TweenSequence ControlsOut()
    {
        var seq = Tween.Sequence(this);
        if (btnLastTheme?.RectTransform is { } last)
            seq.Join(last.AnchorMoveTo(_lastRest - new Vector2(300, 0), 0.25f).Ease(Ease.Linear));
        if (btnNextTheme?.RectTransform is { } next)
            seq.Join(next.AnchorMoveTo(_nextRest + new Vector2(300, 0), 0.25f).Ease(Ease.Linear));
        if (btnSureBuy?.RectTransform is { } sure)
            seq.Join(sure.AnchorMoveTo(_sureRest - new Vector2(0, 1000), 0.25f).Ease(Ease.Linear));
        if (previewDialogRect != null)
            seq.Join(previewDialogRect.AnchorMoveTo(_dialogRest - new Vector2(0, 1000), 0.25f).Ease(Ease.Linear));
        // The interval gives the sequence a length even when no control exists, so a callback
        // appended by the caller still waits.
        seq.AppendInterval(0.25f);
        return seq;
    }

    /// <summary>
    /// Undoes ControlsOut without animation; ClosePreview calls it so that the next opening finds
    /// the controls at rest.
    /// </summary>
    private void ControlsHome()
    {
        if (btnLastTheme?.RectTransform is { } last)
            last.AnchoredPosition = _lastRest;
        if (btnNextTheme?.RectTransform is { } next)
            next.AnchoredPosition = _nextRest;
        if (btnSureBuy?.RectTransform is { } sure)
            sure.AnchoredPosition = _sureRest;
        if (previewDialogRect != null)
            previewDialogRect.AnchoredPosition = _dialogRest;
    }

    /// <summary>
    /// Uses the shown skin if it is owned, otherwise buys it first. Both ways end with the skin
    /// selected and the whole list closed through UseAnimation.
    /// </summary>
    public void OnSureBuy()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        var themes = ThemeManager.ins;
        var game = TolvicGame.ins;
        var item = previewItem;
        if (themes == null || game == null || item == null)
            return;
        var skin = item.itemIdx;
        var level = game.GetNowPlayLevelIndex();
        if (themes.IsUnlocked(skin))
        {
            // Choosing the skin already selected reports no change, yet it is still applied and
            // the preview still closes.
            if (item != selectItem)
                EventManager.SetChangeTheme(skin, false, level, 0);
            themes.UpdateNewTheme(skin);
        }
        else
        {
            // A refused purchase leaves the preview open and the selection untouched.
            if (!themes.TryBuy(skin, themes.GetThemePrice(skin), game.Stars, "Sorry, you don't have enough stars."))
                return;
            starText?.SetNumber(game.gamePoints);
            themes.UpdateNewTheme(skin);
            themes.SetStopShowTips(1);
            // The list item is redrawn here because SetUpItems does so only at the next opening.
            item.UpdateUI();
            EventManager.SetChangeTheme(skin, true, level, 0);
        }
        // The old item is unmarked before the field moves on; when both are the same item, the
        // second call marks it again.
        selectItem?.SetSelect(false);
        selectItem = item;
        item.SetSelect(true);
        UseAnimation();
    }

    /// <summary>The controls leave, the list hides and the preview fades away over the game screen's new skin.</summary>
    private void UseAnimation()
    {
        Cuting.SetRaycast(true);
        ControlsOut().AppendCallback(() =>
        {
            // The pictures move under the game screen before the list is deactivated, as they
            // would otherwise vanish with it instead of fading.
            var move = previewMoveRect;
            var oldParent = move?.Transform.Parent;
            var screen = TolvicGame.ins?.GetUI("Game");
            if (move != null && screen != null)
                move.Transform.SetParent(screen, false);
            Active = false;
            var fade = Tween.Sequence(this);
            foreach (var g in new Engine.UI.Graphic?[] { gameBackImage, gameTableImage })
            {
                if (g != null)
                    fade.Join(g.FadeTo(0f, 0.45f).Ease(Ease.Linear));
            }
            fade.AppendInterval(0.45f).AppendCallback(() =>
            {
                // The pictures go back to their old parent before ClosePreview hides the preview,
                // so the next opening finds them there.
                if (move != null && oldParent != null)
                    move.Transform.SetParent(oldParent, false);
                ClosePreview();
                Cuting.SetRaycast(false);
            });
        });
    }

    public void OnCancelBuy()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        Cuting.SetRaycast(true);
        foreach (var g in new Engine.UI.Graphic?[] { gameBackImage, gameTableImage })
        {
            if (g == null)
                continue;
            // Alpha is set to full first, so the fade starts from the same value whatever came
            // before.
            g.Alpha = 1f;
            g.FadeTo(0f, 0.35f).Delay(0.1f).Ease(Ease.Linear);
        }
        // The wait outlasts the pictures' fade (0.1 + 0.35 = 0.45 s) even with no controls to
        // move: 0.25 s from ControlsOut plus 0.2 s here.
        ControlsOut().AppendInterval(0.2f).AppendCallback(() =>
        {
            ClosePreview();
            Cuting.SetRaycast(false);
        });
    }

    /// <summary>
    /// Common end of cancelling and using. It pairs with ShowPreviewTheme: the banner returns, and
    /// the cleared textures force a refill next time, even for the same skin.
    /// </summary>
    private void ClosePreview()
    {
        ControlsHome();
        ReleaseNeighbour();
        UIShop.ShowAdsBanner();
        ABResManager.UnloadResources(nGameBackTex);
        ABResManager.UnloadResources(nGameTableTex);
        nGameBackTex = nGameTableTex = null;
        // With no preview item, Slide and OnSureBuy do nothing until a preview opens again.
        previewItem = null;
        previewParent?.GameObject.SetActive(false);
    }
}
