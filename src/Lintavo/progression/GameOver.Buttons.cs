/*
 * Brings the panel's buttons in, sends them out and hands control to the game when the panel
 * closes. animKind selects the layout: ButtonEntrance shows one main button and, for any kind but
 * 0, a small one beside it, and ButtonsOut reads the same field to decide what leaves. Input is
 * blocked while the main button grows and freed by MainButtonIn. On the way out, PanelOut slides
 * the top pieces off and ends in MoveOutOver, which uses btnClickIdx to choose what the game does
 * next.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Puzzle;
using Lintavo.Online;
using Lintavo.UI;

namespace Lintavo.Progression;

public sealed partial class GameOver
{
    private static readonly string[] LayoutButtons =
        ["BtnNext", "BtnWatchVideo", "BtnWatchVideoProp", "BtnWatchVideo3X", "BtnLittleNext"];

    /// <summary>The main button of the current layout comes in; the blocker drops when it has.</summary>
    public void ButtonEntrance()
    {
        // Blocks input until MainButtonIn runs, so every way out of this method has to reach it,
        // including the one for a missing button.
        Cuting.SetRaycast(true);
        SetChildShow("UICustomRect", true);
        string main;
        switch (animKind)
        {
            case 1:
            case 4:
                EventManager.SetRewardShow("LevelOver");
                main = "BtnWatchVideo";
                break;
            case 2:
                EventManager.SetRewardShow("PackOver");
                main = "BtnWatchVideo3X";
                break;
            case 5:
                EventManager.SetRewardShow("LevelOver");
                main = "BtnWatchVideoProp";
                break;
            default:
                main = "BtnNext";
                break;
        }
        // Hides the other layouts' buttons, the small one included, so it is off until it is
        // switched on again below.
        foreach (var n in LayoutButtons)
        {
            if (n != main)
                SetChildShow(n, false);
        }
        var btn = GetChildShow(main);
        // With no button there is no tween to complete, so the blocker is dropped here directly;
        // otherwise the panel would stay unresponsive.
        if (btn == null)
        {
            MainButtonIn();
            return;
        }
        // Position and scale are reset first because an earlier exit may have left the button off
        // to the right.
        btn.LocalPosition = Rest(main);
        btn.LocalScale = Vector3.Zero;
        btn.GameObject.SetActive(true);
        var to = main == "BtnNext" || main == "BtnWatchVideoProp" ? 1f : 1.1f;
        btn.ScaleTo(to, 0.4f).Ease(Ease.OutBack).OnComplete(MainButtonIn);
        if (animKind != 0)
        {
            var little = GetChildShow("BtnLittleNext");
            if (little != null)
            {
                little.LocalPosition = Rest("BtnLittleNext");
                little.LocalScale = Vector3.Zero;
                little.GameObject.SetActive(true);
                // The delay of 0.6 s starts the small button 0.2 s after the main one's 0.4 s
                // growth has ended. Input is already free by then.
                little.ScaleTo(1.1f, 0.4f).Delay(0.6f).Ease(Ease.OutBack);
            }
        }
    }

    private void MainButtonIn()
    {
        Cuting.SetRaycast(false);
        var game = TolvicGame.ins;
        // Moves the tutorial on only if it is waiting at the next-button step, and saves at once.
        // A null game fails the pattern too.
        if (game is { courseIndex: TolvicConst.COURSE_NEXT_BUTTON })
        {
            game.courseIndex = TolvicConst.COURSE_CHANGE_BUTTON;
            game.SaveGame();
        }
    }

    /// <summary>Shows only "BtnNext", at rest, at once (after a video request).</summary>
    private void SetButtonsToNext()
    {
        foreach (var n in new[] { "BtnWatchVideo", "BtnWatchVideoProp", "BtnWatchVideo3X", "BtnLittleNext" })
            SetChildShow(n, false);
        var next = GetChildShow("BtnNext");
        if (next == null)
            return;
        next.LocalPosition = Rest("BtnNext");
        next.LocalScale = Vector3.One;
        next.GameObject.SetActive(true);
    }

    /// <summary>The progress pieces fade and the layout's buttons move out to the right.</summary>
    private void ButtonsOut()
    {
        foreach (var g in new Engine.UI.Graphic?[] { scrollBg, scrollLine, scrollbar, levelNumber, levelCount, levelM })
            g?.FadeTo(0f, 0.3f);
        if (graphicBox != null)
        {
            // The clip-played box is several pictures.
            foreach (var img in graphicBox.GetComponentsInChildren<Engine.UI.Image>())
                img.FadeTo(0f, 0.3f);
        }
        // Uses 1080 as the travel distance when there is no game to ask for the root's width.
        var width = TolvicGame.ins?.RootSize(RectTransform).X ?? 1080f;
        if (animKind == 0)
        {
            MoveOut("BtnNext", width, 0f);
            return;
        }
        var offer = animKind switch { 2 => "BtnWatchVideo3X", 5 => "BtnWatchVideoProp", _ => "BtnWatchVideo" };
        var offerBtn = GetChildShow(offer);
        // The offer button may already be hidden, for example by SetButtonsToNext, and the small
        // button's exit depends on it.
        var offerShown = offerBtn != null && offerBtn.GameObject.ActiveSelf;
        if (offerShown)
            MoveOut(offer, width, 0f);
        var little = GetChildShow("BtnLittleNext");
        if (little == null)
            return;
        // With the offer gone, kind 5 shrinks the small button in place. Otherwise it slides out,
        // 0.1 s behind the offer if that is leaving too.
        if (!offerShown && animKind == 5)
            little.ScaleTo(0f, 0.5f).Ease(Ease.InBack);
        else
            MoveOut("BtnLittleNext", width, offerShown ? 0.1f : 0f);
    }

    /// <summary>
    /// Skips hidden buttons. The target is the rest position plus the width, not the current
    /// position plus the width, so a button caught in mid-tween still ends at the same spot.
    /// </summary>
    private void MoveOut(string name, float width, float delay)
    {
        var r = GetChildShow(name);
        if (r == null || !r.GameObject.ActiveSelf)
            return;
        var rest = name == "BtnWatchVideoProp" ? Rest("BtnWatchVideo") : Rest(name);
        r.LocalMoveTo(rest + new Vector3(width, 0, 0), 0.5f).Delay(delay);
    }

    /// <summary>The top pieces slide away and the backdrop fades; then the controller takes over.</summary>
    private void PanelOut()
    {
        // The backdrop's fade lasts as long as these slides, and without a backdrop a plain 0.5 s
        // delay replaces it, so MoveOutOver runs in both cases.
        Slide2("StarBackNew", new Vector2(350, 0));
        Slide2("AddGold", new Vector2(-350, 0));
        Slide2("LevelText", new Vector2(0, 350));
        graphic?.GameObject.GetComponent<Engine.UI.Image>()?.FadeTo(0f, 0.5f);
        if (blackBg != null)
            blackBg.FadeTo(0f, 0.5f).OnComplete(MoveOutOver);
        else
            Tween.Delayed(this, 0.5f, MoveOutOver);
    }

    /// <summary>
    /// Offsets the stored home position, so repeated calls do not push a piece further out. Names
    /// without a stored home are ignored.
    /// </summary>
    private void Slide2(string name, Vector2 off)
    {
        var r = GetChildShow(name);
        if (r != null && _topHome.TryGetValue(name, out var home))
            r.AnchorMoveTo(home + off, 0.5f);
    }

    /// <summary>
    /// The panel is deactivated before the game is called. Index 0 has two meanings: with
    /// backPackKind 0 it goes back, to the level or, when overPackId is above 0, through
    /// OnGameToBack; with any other kind it plays on like index 1. The guarded case must stay ahead
    /// of the plain one. Other indexes only close the panel.
    /// </summary>
    public void MoveOutOver()
    {
        Cuting.SetRaycast(false);
        Active = false;
        var game = TolvicGame.ins;
        if (game == null)
            return;
        switch (btnClickIdx)
        {
            case 0 when game.backPackKind == 0:
                // Blocks input again, undoing the release above, while the game makes its way
                // back.
                Cuting.SetRaycast(true);
                if (game.overPackId <= 0)
                    game.OnBackLevel();
                else
                    game.OnGameToBack();
                break;
            case 0:
            case 1:
                game.PlayNext();
                break;
            case 2:
                game.PlaySpecial();
                break;
            case 3:
                game.PlayAgain();
                break;
        }
    }
}
