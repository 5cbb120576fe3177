/*
 * Builds the overlays that LGameManager opens over a game and wires their buttons to that
 * controller's handlers. Build treats them alike: a node from SideGamesView.Dim gets its texts and
 * buttons, its rect is handed to the controller, and the node is switched off. The controller
 * receives just those rects, so the labels and buttons inside have to be found by object name, and
 * renaming a node breaks such a lookup. VideoButton, Caption and FollowBox are helpers for the
 * buttons.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Scenes;

namespace Lintavo.SideGames;

/// <summary>The session panels of the mini-game panel: game-over overlay, continue offer, results and pause.</summary>
public static class MiniGameOverView
{
    public static void Build(Transform c, SceneKit kit, LGameManager games)
    {
        var over = SideGamesView.Dim(c, "OverAnim", 0);
        // The group gives the overlay and its text one common alpha, so they can fade together.
        over.AddComponent<CanvasGroup>();
        kit.Text(over.Transform, "OverText", "GAME OVER", 130, new Vector2(1000, 220), new Vector2(0, 200), Color.White);
        games.overAnimRect = over.RectTransform;
        over.SetActive(false);

        var cont = SideGamesView.Dim(c, "Continue");
        var cPanel = SceneKit.Node(cont.Transform, "Panel", new Vector2(900, 900));
        kit.Picture(cPanel, "popup_frame", SideGamesView.Board);
        SideGamesView.Text(kit, cPanel.Transform, "Title", "CONTINUE?", 80, new Vector2(800, 120), new Vector2(0, 330));
        SideGamesView.Text(kit, cPanel.Transform, "Label", "SCORE", 52, new Vector2(600, 80), new Vector2(0, 200));
        // Found by name under the offer itself.
        var score = kit.Text(cont.Transform, "ScoreText", "0", 130, new Vector2(600, 170), new Vector2(0, 70), SideGamesView.Ink);
        score.Transform.SetParent(cont.Transform, false);
        var yes = VideoButton(kit, cont.Transform, "BtnContinue", "btn_green", new Vector2(520, 170), new Vector2(0, -140), games.OnConitnueGame, "Continue", "BtnText");
        // Both buttons of the offer start at scale zero, so switching the panel on shows the title
        // and score without them. Whoever opens the offer has to scale them up before they can be
        // seen.
        yes.RectTransform!.LocalScale = Vector3.Zero;
        var no = kit.Button(cont.Transform, "BtnNoThanks", "btn_gray", new Vector2(420, 120), new Vector2(0, -330), games.OnNoThanks, "No thanks");
        Caption(no).Color = SideGamesView.Ink;
        no.RectTransform!.LocalScale = Vector3.Zero;
        games.rectContinue = cont.RectTransform;
        cont.SetActive(false);

        // One panel holds the results and their buttons, so nothing of the game shows between them.
        var res = SideGamesView.Dim(c, "Over", 0.7f);
        var back = SceneKit.Node(res.Transform, "ContentBack", new Vector2(960, 1430), new Vector2(0, -95));
        kit.Picture(back, "popup_frame", SideGamesView.Board);
        // The title box reaches 280 to either side, which keeps it clear of the home and shop
        // buttons: their inner edges lie at 390 - 75 = 315.
        SideGamesView.Text(kit, back.Transform, "Title", "RESULTS", 80, new Vector2(560, 120), new Vector2(0, 515));
        SideGamesView.Text(kit, back.Transform, "ScoreLabel", "SCORE", 48, new Vector2(400, 70), new Vector2(-200, 340));
        // The zeros here and below are starting texts. No reference to these labels is kept, so
        // their names and their place under ContentBack are what leads to them.
        SideGamesView.Text(kit, back.Transform, "ScoreText", "0", 110, new Vector2(400, 140), new Vector2(-200, 220));
        SideGamesView.Text(kit, back.Transform, "BestLabel", "BEST", 48, new Vector2(400, 70), new Vector2(200, 340));
        SideGamesView.Text(kit, back.Transform, "BestText", "0", 110, new Vector2(400, 140), new Vector2(200, 220));
        SideGamesView.Text(kit, back.Transform, "TimeLabel", "TIME", 48, new Vector2(400, 70), new Vector2(-200, 20));
        SideGamesView.Text(kit, back.Transform, "TimeText", "0:00", 80, new Vector2(400, 110), new Vector2(-200, -80));
        var coinIcon = SceneKit.Node(back.Transform, "IconCoinsBack", new Vector2(110, 110), new Vector2(140, -80));
        kit.Picture(coinIcon, "icon_coin", Color.FromHex("#ffc107"));
        SideGamesView.Text(kit, back.Transform, "CoinsText", "x0", 72, new Vector2(240, 110), new Vector2(300, -80));
        // The x of the restart button's shared layout is negated, so the two buttons lie on
        // opposite sides of the centre. The caption is named TextCoins, so Caption, which looks
        // for BtnText, cannot be used on this button.
        VideoButton(kit, res.Transform, "BtnGetVideo", "btn_orange", LGameManager.RestartWithVideoSize, new Vector2(-LGameManager.RestartWithVideoPos.X, LGameManager.RestartWithVideoPos.Y), games.OnGetVideo, "X0", "TextCoins");
        // Built in the layout for standing alone; RestartWithVideoSize and RestartWithVideoPos are
        // its counterpart for sharing the row.
        var restart = kit.Button(res.Transform, "BtnRestart", "btn_green", LGameManager.RestartAloneSize, LGameManager.RestartAlonePos, games.OnRestart, "Play again");
        // The restart button narrows beside the video button; its caption follows its box.
        FollowBox(Caption(restart).RectTransform!, new Vector2(20, 10));
        var home = kit.Button(res.Transform, "BtnHome", "btn_home", new Vector2(150, 150), new Vector2(-390, 520), games.OnCloseGame);
        home.GameObject.Name = "BtnHome";
        kit.Button(res.Transform, "BtnShop", "btn_shop", new Vector2(150, 150), new Vector2(390, 520), games.OnOpenShop);
        games.rectOver = res.RectTransform;
        res.SetActive(false);

        var pause = SideGamesView.Dim(c, "Pause");
        var pPanel = SceneKit.Node(pause.Transform, "Panel", new Vector2(800, 700));
        kit.Picture(pPanel, "popup_frame", SideGamesView.Board);
        SideGamesView.Text(kit, pPanel.Transform, "Title", "PAUSED", 90, new Vector2(700, 130), new Vector2(0, 220));
        kit.Button(pPanel.Transform, "BtnResume", "btn_green", new Vector2(520, 160), new Vector2(0, 20), games.OnResumeGame, "Resume");
        kit.Button(pPanel.Transform, "BtnGiveUp", "btn_red", new Vector2(520, 160), new Vector2(0, -190), games.OnGiveUp, "Give up");
        games.rectPause = pause.RectTransform;
        pause.SetActive(false);
    }

    /// <summary>
    /// A button that asks for a video: a plain base, the camera icon at its left and the caption beside it, so the
    /// caption never lies on the camera.
    /// </summary>
    private static Button VideoButton(SceneKit kit, Transform parent, string name, string sprite, Vector2 size, Vector2 at,
        Action onClick, string caption, string captionName)
    {
        var button = kit.Button(parent, name, sprite, size, at, onClick);
        // Everything is derived from the button's size, measured from its centre. For 520 x 170
        // the icon is 93.5 wide and centred at -260 + 24 + 46.75 = -189.25. The text then starts
        // at -134.5 and is 260 - 20 + 134.5 = 374.5 wide, so it ends at 240, 20 short of the right
        // edge.
        var icon = size.Y * 0.55f;
        var left = -size.X / 2 + 24 + icon / 2;
        kit.Picture(SceneKit.Node(button.Transform, "Icon", new Vector2(icon, icon), new Vector2(left, 0)), "icon_video", Color.White);
        var textLeft = left + icon / 2 + 8;
        var width = size.X / 2 - 20 - textLeft;
        var label = kit.Text(button.Transform, captionName, caption, 60, new Vector2(width, size.Y - 30), new Vector2(textLeft + width / 2, 0), Color.White);
        // The caption may shrink from 60 to 28 to fit the width the icon leaves, so a longer text
        // set later still has some room.
        label.BestFit = true;
        label.MaxSize = 60;
        label.MinSize = 28;
        label.Outline = new TextEffect(Color.FromHex("#5a3a22"), new Vector2(2, -2));
        return button;
    }

    /// <summary>
    /// Works only on a button that has a direct child named BtnText with a Label; there is no
    /// check, so without that child the call throws.
    /// </summary>
    private static Label Caption(Button button) => button.Transform.Find("BtnText")!.GameObject.GetComponent<Label>()!;

    // Stretches a child over its parent, in from each edge by the margin.
    private static void FollowBox(RectTransform rt, Vector2 margin)
    {
        // The stretch comes first because SizeDelta then counts as the difference from the
        // parent's size, over both edges together: a margin of (20, 10) makes the caption 20
        // narrower and 10 lower than its button, whatever size the button takes.
        rt.StretchToParent();
        rt.SizeDelta = -margin;
    }
}
