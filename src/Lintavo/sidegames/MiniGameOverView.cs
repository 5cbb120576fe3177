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
        var yes = kit.Button(cont.Transform, "BtnContinue", "btn_video", new Vector2(520, 170), new Vector2(0, -140), games.OnConitnueGame, "Continue");
        yes.RectTransform!.LocalScale = Vector3.Zero;
        var no = kit.Button(cont.Transform, "BtnNoThanks", "btn_gray", new Vector2(420, 120), new Vector2(0, -330), games.OnNoThanks, "No thanks");
        no.RectTransform!.LocalScale = Vector3.Zero;
        games.rectContinue = cont.RectTransform;
        cont.SetActive(false);

        var res = SideGamesView.Dim(c, "Over");
        var back = SceneKit.Node(res.Transform, "ContentBack", new Vector2(900, 900), new Vector2(0, 80));
        kit.Picture(back, "popup_frame", SideGamesView.Board);
        SideGamesView.Text(kit, back.Transform, "Title", "RESULTS", 80, new Vector2(800, 120), new Vector2(0, 340));
        SideGamesView.Text(kit, back.Transform, "ScoreLabel", "SCORE", 48, new Vector2(400, 70), new Vector2(-200, 200));
        SideGamesView.Text(kit, back.Transform, "ScoreText", "0", 110, new Vector2(400, 140), new Vector2(-200, 90));
        SideGamesView.Text(kit, back.Transform, "BestLabel", "BEST", 48, new Vector2(400, 70), new Vector2(200, 200));
        SideGamesView.Text(kit, back.Transform, "BestText", "0", 110, new Vector2(400, 140), new Vector2(200, 90));
        SideGamesView.Text(kit, back.Transform, "TimeLabel", "TIME", 48, new Vector2(400, 70), new Vector2(-200, -60));
        SideGamesView.Text(kit, back.Transform, "TimeText", "0:00", 80, new Vector2(400, 110), new Vector2(-200, -150));
        var coinIcon = SceneKit.Node(back.Transform, "IconCoinsBack", new Vector2(110, 110), new Vector2(140, -130));
        kit.Picture(coinIcon, "icon_coin", Color.FromHex("#ffc107"));
        SideGamesView.Text(kit, back.Transform, "CoinsText", "x0", 72, new Vector2(240, 110), new Vector2(300, -130));
        var video = kit.Button(res.Transform, "BtnGetVideo", "btn_video", new Vector2(345, 190), new Vector2(292, -680), games.OnGetVideo);
        kit.Text(video.Transform, "TextCoins", "X0", 64, new Vector2(300, 120), new Vector2(30, 0), Color.White);
        kit.Button(res.Transform, "BtnRestart", "btn_green", LGameManager.RestartAloneSize, LGameManager.RestartAlonePos, games.OnRestart, "Play again");
        var home = kit.Button(res.Transform, "BtnHome", "btn_home", new Vector2(150, 150), new Vector2(-420, 620), games.OnCloseGame);
        home.GameObject.Name = "BtnHome";
        kit.Button(res.Transform, "BtnShop", "btn_shop", new Vector2(150, 150), new Vector2(420, 620), games.OnOpenShop);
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
}
