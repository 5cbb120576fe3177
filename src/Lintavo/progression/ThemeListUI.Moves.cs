/*
 * Turns swipes into a new middle card, cross-fades the preview behind the cards, and applies or
 * buys the selected skin. A swipe picks a card by slot, ToCenterPoint slides the strip to it, and
 * the end of the slide deals the cards again, which also starts the fade through ChangeTheme.
 * isMove keeps swipes out while the strip slides, and the hasShow flag tells which of two picture
 * layers fades in next.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Online;
using Lintavo.UI;

namespace Lintavo.Progression;

public sealed partial class ThemeListUI
{
    protected override void OnUpdate()
    {
        if (isMove)
            return;
        var input = Runtime.Input;
        if (input.PointerUpThisFrame && hasDown)
        {
            endPos = new Vector3(input.PointerPosition, 0);
            var dx = endPos.X - startPos.X;
            // Dragging right brings in the card on the left: a dx of 150 or more picks slot -1,
            // -150 or less picks slot 1. A shorter drag keeps the selection and only centres it
            // again.
            if (dx >= SwipePixels)
                CurrentTheme = SlotCard(-1);
            else if (dx <= -SwipePixels)
                CurrentTheme = SlotCard(1);
            ToCenterPoint();
            hasDown = false;
        }
        if (input.PointerDownThisFrame)
        {
            startPos = new Vector3(input.PointerPosition, 0);
            hasDown = true;
        }
    }

    private ThemeObj? SlotCard(int slot)
    {
        foreach (var t in themes)
        {
            if (t.Index == slot)
                return t;
        }
        // With no card in that slot the selection stays as it is.
        return currentThemeObj;
    }

    /// <summary>Moves the strip so the selected card stands in the middle, then re-deals the ring around it.</summary>
    public void ToCenterPoint()
    {
        if (currentThemeObj == null || content == null)
            return;
        Cuting.SetRaycast(true);
        Tween.Kill(content);
        isMove = true;
        var selected = currentThemeObj;
        // A selected card at x -500 gives d = 500, so the strip travels 500 to the right and the
        // card ends in the middle.
        var d = -selected.RectT.AnchoredPosition.X;
        content.AnchorMoveXTo(contenOldPos.X + d, 0.3f).OnUpdate(ScaleCards).OnComplete(() =>
        {
            Cuting.SetRaycast(false);
            isMove = false;
            // The strip jumps back to its resting place in the same step in which the cards are
            // dealt around the selected skin. That skin therefore stays in the middle, and the
            // strip never drifts away over many swipes.
            content.AnchoredPosition = contenOldPos;
            // Five cards, seven skins: after each move the cards are dealt again around the selected skin.
            var skin = selected.ThemeIndex;
            var n = posIndex.Count;
            var i = posIndex.IndexOf(skin);
            // Adding n before the remainder keeps the index from going negative: with seven skins
            // and i = 0, the left neighbours are entries 5 and 6 and the right ones 1 and 2.
            if (i >= 0)
                PlaceCards([posIndex[(i - 2 + n) % n], posIndex[(i - 1 + n) % n], skin, posIndex[(i + 1) % n], posIndex[(i + 2) % n]]);
            ShowButtons();
        });
    }

    private void ScaleCards()
    {
        if (content == null)
            return;
        foreach (var t in themes)
        {
            // Distance from the middle as the strip moves: a card at 500 on a strip shifted by
            // -500 gives 0 and gets the scale of the middle card.
            var x = t.RectT.AnchoredPosition.X + content.AnchoredPosition.X - contenOldPos.X;
            t.RectT.LocalScale = new Vector3(CarouselOrder.CardScale(Math.Abs(x)));
        }
    }

    public void OnScroolViewValueChanged(Vector2 _) => ScaleCards();

    /// <summary>Cross-fades the preview to the selected card's skin; the game screen keeps its applied skin.</summary>
    public void ChangeTheme()
    {
        var skin = currentThemeObj?.ThemeIndex ?? -1;
        var model = ThemeManager.ins;
        // Repeated calls for the skin already in the preview stop here, so callers need not check
        // first.
        if (skin < 0 || skin == preIndex || model == null)
            return;
        // A fade still running is ended first, because the two layers are about to swap roles.
        sequence?.Complete();
        sequence?.Kill();
        nGameBackTexTemp = ABResManager.LoadAssetTexture(model.GetBackName(skin));
        nGameTableTexTemp = ABResManager.LoadAssetTexture(model.GetTableName(skin));
        preIndex = skin;
        // The layer not used last time takes the new textures and goes in front, while the other
        // keeps the old pictures behind it.
        var (top, bottom, back, table, oldBack, oldTable) = hasShow
            ? (preView2, preView1, gameBackImage2, gameTableImage2, gameBackImage, gameTableImage)
            : (preView1, preView2, gameBackImage, gameTableImage, gameBackImage2, gameTableImage2);
        bottom?.SetAsFirstSibling();
        top?.SetAsLastSibling();
        var seq = Tween.Sequence(this);
        if (back != null)
        {
            back.Texture = nGameBackTexTemp;
            back.Alpha = 0f;
            seq.Join(back.FadeTo(1f, hasShow ? 0.5f : 0.25f).Delay(hasShow ? 0f : 0.1f));
        }
        if (table != null)
        {
            table.Texture = nGameTableTexTemp;
            table.Alpha = 0f;
            seq.Join(table.FadeTo(1f, hasShow ? 0.25f : 0.5f));
        }
        // The longest fade lasts 0.5 seconds in either direction, so the old pictures vanish only
        // once the new ones cover them.
        seq.InsertCallback(0.5f, () =>
        {
            if (oldBack != null)
                oldBack.Alpha = 0f;
            if (oldTable != null)
                oldTable.Alpha = 0f;
        });
        sequence = seq;
        hasShow = !hasShow;
    }

    /// <summary>
    /// One handler serves both buttons' outcomes: an owned skin is applied and the carousel closes,
    /// while a locked one is bought and the carousel stays open.
    /// </summary>
    public void OnSureBuy()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        var model = ThemeManager.ins;
        var game = TolvicGame.ins;
        var card = currentThemeObj;
        if (model == null || game == null || card == null)
            return;
        var skin = card.ThemeIndex;
        if (model.IsUnlocked(skin))
        {
            if (skin != model.GetNowThemeIdx())
                EventManager.SetSelectTheme(skin);
            model.UpdateNewTheme(skin);
            foreach (var t in themes)
                t.UpdateUI();
            OnCloseThemeList();
            return;
        }
        var price = model.GetCurrentPrice();
        // A refused purchase leaves before any display, event or card is touched.
        if (!model.TryBuy(skin, price, game.Stars, $"Collect more than <color=#cc112e>{price}</color> stars to unlock new theme."))
            return;
        SoundManager.Play(SoundName.EFFECT_UNLOCKTHEME);
        // The card redraws only when its unlock animation ends; a centring move that ends first must already see
        // the skin as owned, or it brings the unlock button back.
        card.islock = false;
        var over = game.ui.gameOver;
        over?.expNumber?.SetStaticNumber(game.gamePoints);
        starText?.SetNumber(game.gamePoints);
        starText?.SetSpeed(game.gamePoints, 30);
        EventManager.SetUnlockTheme(skin, price);
        model.SetStopShowTips(1);
        EventManager.SetChangeTheme(skin, true, game.GetNowPlayLevelIndex(), 0);
        card.UnLockAnim();
        over?.InitFill(true, game.gamePoints);
        btnLock?.SetActive(false);
        btnSelect?.SetActive(true);
        RefreshPrice();
        // Does nothing when the preview already shows the bought skin.
        ChangeTheme();
    }
}
