/*
 * Builds the popup in which the player picks a mini-game, and returns its UIMiniGame switched off.
 * Build makes the frame and the scroll view, then calls BuildEntry once per name and collects the
 * entries in the picker's listItems. The number of names sets both the length of the list and the
 * height of the scrolled content. LGameManager.OpenPicker later calls Init on the first opening
 * and OnOpen on each one.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Scenes;
using Lintavo.UI;

namespace Lintavo.SideGames;

/// <summary>The picker popup "MiniGame": a scroll list of the four games, each with its picture, lock and best score.</summary>
public static class MiniGamePickerView
{
    /// <summary>
    /// The position is the game's index, in the order of the controller's four games. A fifth name
    /// would add an entry with no game behind it, as LGameManager.Current gives none for index 4.
    /// </summary>
    public static readonly string[] GameNames = ["Wrong Word", "Word Cards", "Sugar Cups", "Spell It"];

    /// <summary>
    /// The step from one entry to the next; the entry itself is 24 lower, which leaves the gap.
    /// </summary>
    public const float EntryHeight = 300;

    public static UIMiniGame Build(RectTransform root, SceneKit kit)
    {
        var go = SideGamesView.Dim(root, "MiniGame");
        var picker = go.AddComponent<UIMiniGame>();
        var panel = SceneKit.Node(go.Transform, "Panel", new Vector2(960, 1400));
        kit.Picture(panel, "popup_frame", SideGamesView.Board);
        SideGamesView.Text(kit, panel.Transform, "Title", "MINI GAMES", 80, new Vector2(800, 120), new Vector2(0, 590));

        var view = SceneKit.Node(panel.Transform, "Scroll", new Vector2(860, 1100), new Vector2(0, -60));
        // Takes raycasts so that a drag starting in a gap between entries still scrolls the list.
        SceneKit.Fill(view, new Color(1, 1, 1, 0.01f), raycast: true);
        view.AddComponent<RectMask>();
        var contentGo = SceneKit.Node(view.Transform, "Content", new Vector2(860, EntryHeight * GameNames.Length + 40));
        SceneKit.Anchor(contentGo, 0.5f, 1f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = view.RectTransform;
        scroll.Content = contentGo.RectTransform;
        scroll.Horizontal = false;
        picker.scrollList = scroll;

        for (var i = 0; i < GameNames.Length; i++)
        {
            // Counts down from the content's top edge, then adds half its height, since positions
            // are relative to its centre. With four entries the content is 1240 high, so the first
            // lies at -150 - 20 + 620 = 450 and the last at -450.
            var y = -EntryHeight / 2 - 20 - EntryHeight * i + (EntryHeight * GameNames.Length + 40) / 2;
            picker.listItems.Add(BuildEntry(contentGo.Transform, kit, i, y));
        }
        var close = kit.Button(panel.Transform, "BtnClose", "btn_close", new Vector2(110, 110), new Vector2(-20, -20), picker.OnClickClose);
        SceneKit.Anchor(close.GameObject, 1f, 1f);
        // The path must match the name of the panel node above.
        picker.dialogFrame = DialogFrame.Attach(go, autoOpen: false, movePath: "Panel");
        go.SetActive(false);
        return picker;
    }

    private static UIMiniGameItem BuildEntry(Transform content, SceneKit kit, int game, float y)
    {
        var entry = SceneKit.Node(content, "Item" + game, new Vector2(820, EntryHeight - 24), new Vector2(0, y));
        kit.Picture(entry, "panel_inner", Color.FromHex("#ffe3b0"), raycast: true);
        var item = entry.AddComponent<UIMiniGameItem>();
        item.itemIndex = game;
        item.itemOrder = game;
        var button = entry.AddComponent<Button>();
        // The image comes from the Picture call above, so the button has to be set up after it.
        button.TargetGraphic = entry.GetComponent<Image>();
        button.OnClick.AddListener(item.OnClicked);
        var pic = SceneKit.Node(entry.Transform, "Icon", new Vector2(230, 230), new Vector2(-270, 0));
        kit.Picture(pic, "lgame_card" + game, Color.FromHex("#f3a43b"));
        SideGamesView.Text(kit, entry.Transform, "Name", GameNames[game], 64, new Vector2(520, 90), new Vector2(130, 50));
        item.bestText = SideGamesView.Text(kit, entry.Transform, "BestText", "BEST: 0", 52, new Vector2(520, 80), new Vector2(130, -50));

        // Added after the picture and texts so that it shades them; the lock is centred on the
        // game's picture.
        var cover = SceneKit.Stretch(entry.Transform, "UnlockFrame");
        SceneKit.Fill(cover, new Color(0.15f, 0.1f, 0.05f, 0.55f));
        var lockIcon = SceneKit.Node(cover.Transform, "Lock", new Vector2(110, 130), new Vector2(-270, 0));
        kit.Picture(lockIcon, "icon_lock", Color.FromHex("#888888"));
        item.unlockFrame = cover;
        // Comes after the cover, so the hint stays unshaded, and lies over the best score, hiding
        // it while shown.
        var tips = SceneKit.Node(entry.Transform, "UnlockTips", new Vector2(540, 120), new Vector2(130, -40));
        kit.Picture(tips, "toast", new Color(0, 0, 0, 0.6f));
        item.unlockTipsText = kit.Text(tips.Transform, "Text", "", 40, new Vector2(520, 110), Vector2.Zero, Color.White);
        item.unlockTipsFrame = tips;
        return item;
    }
}
