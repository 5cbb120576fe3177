/*
 * Builds the mission notice bar and the achievement dialog, and wires both to the components that
 * run them. The notice is one bar with a text and a button. The dialog is a scrolling view with
 * two parents, one for daily missions and one for achievements, and stays empty until
 * TolvicAchievement calls its row factory with one of them.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Daily;

// The completion notice and the achievement dialog (switched off, built all the same).
public static partial class DailyScreens
{
    /// <summary>
    /// The bar is built to the left of its resting place in view: centred at x -1200 and 900 wide,
    /// it ends at -750. MissionBox gets its rect to move it. The button reads "View" but calls
    /// OnPressClaim.
    /// </summary>
    private static MissionBox Notice(RectTransform root, UiArt art)
    {
        var bar = UiBuild.Picture(root, "MissionBox", art, "toast", new Color(0.18f, 0.14f, 0.25f, 0.9f), new Vector2(900, 160), new Vector2(-1200, 500), raycast: true);
        var box = bar.GameObject.AddComponent<MissionBox>();
        box.rect = bar.RectTransform;
        box.showText = Text(bar.Transform, "Text", art, "", 44, new Vector2(700, 120), new Vector2(-80, 0), Color.White);
        UiBuild.Button(bar.Transform, "BtnClaim", art, "btn_green", new Color(0.4f, 0.8f, 0.3f), new Vector2(180, 100), new Vector2(340, 0), "View", box.OnPressClaim);
        return box;
    }

    private static TolvicAchievement Achievements(RectTransform root, UiArt art)
    {
        var go = UiBuild.Stretch(root, "Achievement");
        UiBuild.Picture(go, art, "cover", Dim, raycast: true);
        var panel = UiBuild.Picture(go.Transform, "Panel", art, "popup_frame", UiBuild.PanelColor, new Vector2(1000, 1600)).Transform;
        var a = go.AddComponent<TolvicAchievement>();
        Text(panel, "Title", art, "Achievements", 64, new Vector2(700, 100), new Vector2(0, 720));
        Close(panel, art, a.OnPanelClose);
        var view = UiBuild.Node(panel, "View", new Vector2(960, 1380), new Vector2(0, -60));
        view.AddComponent<RectMask>();
        // The content is 2400 high in a view of 1380, which leaves 1020 units to scroll.
        var content = UiBuild.Node(view.Transform, "Content", new Vector2(960, 2400));
        var crt = content.RectTransform!;
        // Anchors and pivot at the top centre make the content hang from the view's upper edge, so
        // position 0 shows its beginning.
        crt.AnchorMin = crt.AnchorMax = crt.Pivot = new Vector2(0.5f, 1);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = crt;
        scroll.Viewport = view.RectTransform;
        scroll.Horizontal = false;
        a.scrollRect = scroll;
        a.dailyParent = UiBuild.Node(content.Transform, "Daily", new Vector2(960, 420), new Vector2(0, -210)).Transform;
        a.achieveParent = UiBuild.Node(content.Transform, "Achieve", new Vector2(960, 1900), new Vector2(0, -1400)).Transform;
        // Rows made so far under each parent. The factory captures it, so it lives as long as the
        // factory does.
        var counts = new Dictionary<Transform, int>();
        a.rowFactory = parent =>
        {
            // Gives the row its place in its own parent's column: the first lies at 180 - 200 =
            // -20, the second at -220, with 10 units between rows of 190. The count only goes up,
            // so a removed row does not give its place back.
            counts[parent] = counts.GetValueOrDefault(parent) + 1;
            var row = UiBuild.Picture(parent, "MissionItem", art, "quest_row", new Color(1, 0.97f, 0.9f), new Vector2(940, 190), new Vector2(0, 180 - 200 * counts[parent]));
            var m = row.GameObject.AddComponent<TolvicMission>();
            m.backImage = row;
            m.animations = row.RectTransform;
            m.contentText = Text(row.Transform, "Content", art, "", 40, new Vector2(640, 70), new Vector2(-120, 40));
            var progress = UiBuild.Node(row.Transform, "Progress", new Vector2(300, 60), new Vector2(-300, -45));
            m.progressObj = progress;
            m.progressText = Text(progress.Transform, "Text", art, "", 36, new Vector2(300, 60), default);
            m.rewardText = Text(row.Transform, "Reward", art, "", 34, new Vector2(300, 60), new Vector2(60, -45));
            // Shares its place with the progress node, as the claim button does with the stamp
            // below: a row shows one of each pair, by its state.
            m.completeObj = Text(row.Transform, "Done", art, "Completed", 36, new Vector2(260, 60), new Vector2(-300, -45), new Color(0.2f, 0.6f, 0.1f)).GameObject;
            // No handler is passed here, so the tap has to be connected through claimObj.
            m.claimObj = UiBuild.Button(row.Transform, "BtnClaim", art, "btn_green", new Color(0.4f, 0.8f, 0.3f), new Vector2(220, 100), new Vector2(340, 0), "Claim", null).GameObject;
            m.completeImage = UiBuild.Picture(row.Transform, "Stamp", art, "icon_check", new Color(0.3f, 0.8f, 0.3f), new Vector2(120, 120), new Vector2(340, 0));
            // Called last, when the fields it may touch are filled.
            m.Reset();
            return m;
        };
        // Made with no size because StretchToParent sets it two lines down. It is a child of the
        // dialog, not of the panel, so it spans the whole dialog, nearly invisible at alpha 0.01.
        a.checkMove = UiBuild.Picture(go.Transform, "CheckMove", art, "white", Color.White, Vector2.Zero);
        a.checkMove.Color = new Color(1, 1, 1, 0.01f);
        a.checkMove.RectTransform!.StretchToParent();
        a.dialogFrame = Frame(go);
        return a;
    }
}
