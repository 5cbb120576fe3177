/*
 * Builds the rating popup as one tree: a dimmed full-screen root, a framed panel, and three pages
 * stretched over the same panel area. The HavingFun component goes on the root before the pages
 * are made, because the buttons call its methods and its fields receive the pages, star images and
 * question label. Build switches none of the pages off; it hides only the root, and returns the
 * component to the caller.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>The rate-us popup: the stars page, the feedback page and the thanks page.</summary>
public static class HavingFunView
{
    public static HavingFun Build(RectTransform root, SceneKit kit)
    {
        var go = SceneKit.Stretch(root, "HavingFun");
        SceneKit.Fill(go, SceneKit.Dim, raycast: true);
        var panel = SceneKit.Node(go.Transform, "Panel", new Vector2(900, 760));
        kit.Picture(panel, "popup_frame", UiBuild.PanelColor);
        var fun = go.AddComponent<HavingFun>();
        fun.starSprites = [kit.Sprite("icon_star"), kit.Sprite("icon_star")];

        var stars = SceneKit.Stretch(panel.Transform, "Stars");
        fun.starObj = stars;
        for (var i = 0; i < 5; i++)
        {
            // Each pass needs its own idx for the click lambda to capture; capturing i would make
            // every star use the loop's final value. Stars run 1 to 5, at x from -280 to 280 in
            // steps of 140.
            var idx = i + 1;
            var b = kit.Button(stars.Transform, "Star" + idx, "icon_star", new Vector2(120, 120),
                new Vector2(-280 + 140 * i, 150), () => fun.SelectStar(idx), fallback: Color.FromHex("#ffd700"));
            // Slot i holds star i + 1, so listButton must already have at least five slots here.
            fun.listButton[i] = b.GetComponent<Image>();
        }
        fun.starText = kit.Text(stars.Transform, "Question", "", 48, new Vector2(800, 140), new Vector2(0, 0));
        kit.Button(stars.Transform, "BtnLoveIt", "btn_green", new Vector2(360, 130), new Vector2(-200, -220), fun.OnLoveIt, "Love it!");
        kit.Button(stars.Transform, "BtnNotReally", "btn_gray", new Vector2(360, 130), new Vector2(200, -220), fun.OnNotReally, "Not really");

        var msg = SceneKit.Stretch(panel.Transform, "Message");
        fun.msgObj = msg;
        kit.Text(msg.Transform, "Text", HavingFun.FeedbackText, 48, new Vector2(800, 200), new Vector2(0, 100));
        kit.Button(msg.Transform, "BtnSend", "btn_green", new Vector2(360, 130), new Vector2(-200, -220), fun.OnSend, "Send");
        kit.Button(msg.Transform, "BtnNoThanks", "btn_gray", new Vector2(360, 130), new Vector2(200, -220), fun.OnNoThanks, "No thanks");

        var thanks = SceneKit.Stretch(panel.Transform, "Thanks");
        fun.thankObj = thanks;
        kit.Text(thanks.Transform, "Text", "Thank you!", 64, new Vector2(800, 200), new Vector2(0, 100));
        // Declared before the assignment because the lambda captures the variable itself; by the
        // time of a click it holds the finished button.
        Button? claim = null;
        claim = kit.Button(thanks.Transform, "BtnClaim", "btn_orange", new Vector2(400, 130), new Vector2(0, -220),
            () => fun.OnClaim(claim?.RectTransform), "Claim 50");

        var close = kit.Button(panel.Transform, "BtnClose", "btn_close", new Vector2(110, 110), new Vector2(-20, -20), fun.OnFunClose);
        SceneKit.Anchor(close.GameObject, 1f, 1f);
        // The path matches the name given to the panel node above, so rename both together.
        fun.dialog = DialogFrame.Attach(go, autoOpen: false, movePath: "Panel");
        go.SetActive(false);
        return fun;
    }
}
