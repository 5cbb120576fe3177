/*
 * Builds the quest dialog and the banner shown after a level. QuestDialog makes the window and
 * calls Cup, DailySlots and Row for its three bands, handing the resulting components to UIQuest;
 * Banner stands alone and feeds QuestTips. The builders create the objects for the different
 * states side by side, often in one place, and leave it to the components to show the right ones.
 * Row and DailySlots create a fixed number of items up front, so the dialog reuses them and no
 * factory is needed.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Layout;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Daily;

// The quest dialog (cup, gift slots, rows) and the after-level banner.
public static partial class DailyScreens
{
    /// <summary>
    /// Rows are built once with the dialog, so this is also the most quests it can show at a time.
    /// </summary>
    public const int QuestRows = 4;

    /// <summary>The width of the dialog's cards (the cup and the rows), and how far their buttons stand in from its right edge.</summary>
    private const float CardWidth = 940, CardInset = 25;

    /// <summary>The x of a button of <paramref name="width"/> in a card's right column.</summary>
    private static float RightColumn(float width) => CardWidth / 2 - CardInset - width / 2;

    /// <summary>
    /// The panel is filled from top to bottom by hand-set positions: the cup card spans y 420 to
    /// 720, the daily gifts 185 to 415 and the rows' view -830 to 170. A change in one height has
    /// to be carried to the others.
    /// </summary>
    private static UIQuest QuestDialog(RectTransform root, UiArt art)
    {
        var go = UiBuild.Stretch(root, "UIQuest");
        UiBuild.Picture(go, art, "cover", Dim, raycast: true);
        var panel = UiBuild.Picture(go.Transform, "Panel", art, "popup_frame", UiBuild.PanelColor, new Vector2(1000, 1760)).Transform;
        var ui = go.AddComponent<UIQuest>();
        Text(panel, "Title", art, "Quests", 72, new Vector2(700, 100), new Vector2(0, 790));
        Close(panel, art, ui.SetClose);
        ui.finaItem = Cup(panel, art);
        DailySlots(panel, art, ui);

        var view = UiBuild.Node(panel, "Rows", new Vector2(970, 1000), new Vector2(0, -330));
        view.AddComponent<RectMask>();
        // A nearly invisible surface over the whole view that takes touches, so a drag that starts
        // between two rows still reaches the scroll view.
        UiBuild.Picture(view, art, "white", Color.White, raycast: true).Color = new Color(1, 1, 1, 0.01f);
        // The content starts with no height and the rows get no position here; both are left to
        // UIQuest.
        var content = UiBuild.Node(view.Transform, "Content", new Vector2(970, 0));
        var crt = content.RectTransform!;
        crt.AnchorMin = crt.AnchorMax = crt.Pivot = new Vector2(0.5f, 1);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = crt;
        scroll.Viewport = view.RectTransform;
        scroll.Horizontal = false;
        // One transform under two fields: what is changed through one is seen through the other.
        ui.content = crt;
        ui.verticleLayOut = crt;
        for (var i = 0; i < QuestRows; i++)
            ui.questItems.Add(Row(content.Transform, art, i));
        ui.dialogFrame = Frame(go);
        return ui;
    }

    /// <summary>
    /// One quest row. The slot is 331 high and its card 310, so stacked slots leave 21 units
    /// between cards. The slot is what the list places (rectParent), while the card inside can move
    /// on its own (mainRect). The parts for a running, a finished and a waiting quest are all built
    /// active, and QuestItem has to choose among them.
    /// </summary>
    private static QuestItem Row(Transform content, UiArt art, int i)
    {
        var slot = UiBuild.Node(content, "Quest" + i, new Vector2(960, 331));
        var srt = slot.RectTransform!;
        srt.AnchorMin = srt.AnchorMax = srt.Pivot = new Vector2(0.5f, 1);
        var row = slot.AddComponent<QuestItem>();
        row.rectParent = srt;
        var main = UiBuild.Picture(slot.Transform, "Main", art, "quest_row", new Color(1, 0.97f, 0.9f), new Vector2(CardWidth, 310));
        row.mainRect = main.RectTransform;
        var m = main.Transform;
        // The title's numbers and letters are tagged yellow: it is written white on a dark band, on two lines at most.
        var band = UiBuild.Picture(m, "TitleBand", art, "bar_back", new Color(0.62f, 0.5f, 0.42f), new Vector2(660, 124), new Vector2(-130, 84));
        row.questInfo = Text(band.Transform, "Title", art, "", 40, new Vector2(620, 116), default, Color.White);
        row.questInfo.Alignment = TextAnchor.MiddleLeft;
        row.titleBand = band.GameObject;
        // The bar gives back its handle through the out argument, straight into the row's field.
        // The progress label on the next line has the same centre, so the count is read on top of
        // the bar.
        row.jinduObj = Bar(m, "Bar", art, new Vector2(560, 44), new Vector2(-160, -10), out row.handle);
        row.jindu = Text(m, "Progress", art, "0/0", 36, new Vector2(300, 50), new Vector2(-160, -10), Color.White);
        var reward = UiBuild.Node(m, "Reward", new Vector2(300, 80), new Vector2(-290, -100));
        row.rewardObj = reward;
        UiBuild.Picture(reward.Transform, "Coin", art, "icon_coin", new Color(1, 0.8f, 0.2f), new Vector2(70, 70), new Vector2(-110, 0));
        row.GoldNum = Text(reward.Transform, "Gold", art, "0", 40, new Vector2(120, 60), new Vector2(-20, 0));
        UiBuild.Picture(reward.Transform, "Points", art, "quest_points", new Color(1, 0.8f, 0.2f), new Vector2(70, 70), new Vector2(80, 0));
        row.exeNum = Text(reward.Transform, "Exe", art, "0", 40, new Vector2(100, 60), new Vector2(160, 0));
        row.IsDoingObj = Text(m, "Doing", art, "In progress", 36, new Vector2(260, 60), new Vector2(320, -10), new Color(0.45f, 0.35f, 0.25f)).GameObject;
        // RightColumn(250) is 470 - 25 - 125 = 320, the x of the "In progress" label above: the
        // two take turns in that column.
        var collect = UiBuild.Button(m, "BtnCollect", art, "btn_green", new Color(0.4f, 0.8f, 0.3f), new Vector2(250, 110), new Vector2(RightColumn(250), -20), "Collect", row.OnCollectClick);
        row.collectBtn = collect;
        row.collectObj = collect.GameObject;
        // The waiting view lies across the middle of the card, over the bar and title, so those
        // must be hidden while it shows.
        var time = UiBuild.Node(m, "Time", new Vector2(900, 200));
        row.timeObj = time;
        Text(time.Transform, "Caption", art, "Next quest in", 44, new Vector2(700, 70), new Vector2(0, 40));
        row.waitTimeText = Text(time.Transform, "Clock", art, "16:00:00", 56, new Vector2(500, 80), new Vector2(0, -40));
        // A row stays hidden until a quest is put into it.
        slot.SetActive(false);
        return row;
    }

    /// <summary>
    /// The card of the overall goal: the cup on the left, the points bar at the upper right, and
    /// under it the rewards and the collect button. The rewards' width is worked out from the
    /// button, so a wider button narrows them by itself.
    /// </summary>
    private static QuestFinalItem Cup(Transform panel, UiArt art)
    {
        var area = UiBuild.Picture(panel, "Cup", art, "panel_inner", new Color(0.96f, 0.9f, 0.8f), new Vector2(CardWidth, 300), new Vector2(0, 570));
        var cup = area.GameObject.AddComponent<QuestFinalItem>();
        var a = area.Transform;
        var faceHolder = UiBuild.Node(a, "Face", new Vector2(200, 200), new Vector2(-350, 10));
        // Face and rect are the same transform, so a scale or move through one field also shows in
        // the other.
        cup.cupFace = faceHolder.RectTransform;
        cup.cupRect = faceHolder.RectTransform;
        UiBuild.Picture(faceHolder.Transform, "Shine", art, "quest_shine", new Color(1, 1, 0.7f, 0.6f), new Vector2(300, 300));
        // Looked up by the name given one line above. Renaming only one of the two makes Find
        // return null and the build throw.
        cup.liuGuang = faceHolder.Transform.Find("Shine")!.GameObject;
        cup.mainImage = UiBuild.Picture(faceHolder.Transform, "Image", art, "quest_cup_doing", new Color(1, 0.8f, 0.2f), new Vector2(200, 200));
        cup.IsDoingSprite = art.Sprite("quest_cup_doing");
        cup.collectSprite = art.Sprite("quest_cup_collect");
        cup.targetIcon = UiBuild.Picture(a, "Target", art, "quest_target_0", new Color(1, 0.8f, 0.2f), new Vector2(96, 96), new Vector2(-230, 90));
        // Writes into an existing array that needs at least four places, one for each of
        // quest_target_0 to quest_target_3.
        for (var i = 0; i < 4; i++)
            cup.targetIcons[i] = art.Sprite("quest_target_" + i);
        cup.exeBar = Bar(a, "Bar", art, new Vector2(480, 44), new Vector2(40, 70), out var cupHandle, "bar_fill_orange");
        // The shared Bar helper makes a handle in any case; the cup's bar goes without it.
        cupHandle.SetActive(false);
        // Current, slash and target are three labels so the numbers can change alone. They join
        // edge to edge, -140 to 20, 20 to 60 and 60 to 220, around 40, the centre of the bar.
        cup.curExeText = Text(a, "Cur", art, "0", 38, new Vector2(160, 50), new Vector2(-60, 70), Color.White);
        Text(a, "Slash", art, "/", 38, new Vector2(40, 50), new Vector2(40, 70), Color.White);
        cup.targetExeText = Text(a, "Target", art, "50", 38, new Vector2(160, 50), new Vector2(140, 70), Color.White);
        // The rewards fill the row under the bar up to the collect button, which stands in the card's right column.
        var collect = new Vector2(200, 100);
        // 470 - 25 - 100 = 345 for a button 200 wide.
        var collectX = RightColumn(collect.X);
        const float rewardsLeft = -200, gap = 20;
        // 345 - 100 - 20 = 225, so the row runs from -200 to 225: 425 wide with its centre at
        // 12.5.
        var rewardsRight = collectX - collect.X / 2 - gap;
        var rewards = UiBuild.Node(a, "Rewards", new Vector2(rewardsRight - rewardsLeft, 100), new Vector2((rewardsLeft + rewardsRight) / 2, -50));
        var h = rewards.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 10;
        // The group sets the x of the rewards, so their own positions don't matter. Three tags of
        // 130 with two gaps of 10 need 410 of the 425 units; with the free-standing gold text as
        // well it would be 540. The coin's amount is therefore shown either in that text or in the
        // coin's own tag.
        cup.horizontal = h;
        cup.goldObj = Reward(rewards.Transform, art, "Gold", "icon_coin", out _);
        cup.goldTextObj = Text(rewards.Transform, "GoldText", art, "0", 40, new Vector2(120, 80), default).GameObject;
        cup.goldText = cup.goldTextObj.GetComponent<Label>();
        // The coin's tag is fetched by name, which is why its label was dropped with "out _"
        // above. It depends on Reward calling that child "Num".
        cup.goldTextWithPropObj = cup.goldObj.Transform.Find("Num")!.GameObject;
        cup.goldTextWithProp = cup.goldTextWithPropObj.GetComponent<Label>();
        cup.prop1Obj = Reward(rewards.Transform, art, "Hint", "icon_hint", out cup.prop1NumText);
        cup.prop2Obj = Reward(rewards.Transform, art, "Pick", "icon_pick", out cup.prop2NumText);
        var btn = UiBuild.Button(a, "BtnCollect", art, "btn_green", new Color(0.4f, 0.8f, 0.3f), collect, new Vector2(collectX, -50), "Collect", cup.OnCollectClick);
        cup.collectBtn = btn;
        cup.boom = UiBuild.Emitter(faceHolder.Transform, "Boom", art, new Color(1, 0.9f, 0.4f), 30, 16);
        return cup;
    }

    /// <summary>
    /// An icon with its count at the lower right, 130 by 90, the width the rewards row reckons
    /// with. The label comes back through the out argument for callers that set the count.
    /// </summary>
    private static GameObject Reward(Transform parent, UiArt art, string name, string icon, out Label? num)
    {
        var go = UiBuild.Node(parent, name, new Vector2(130, 90));
        UiBuild.Picture(go.Transform, "Icon", art, icon, new Color(1, 0.8f, 0.2f), new Vector2(80, 80), new Vector2(-20, 0));
        num = Text(go.Transform, "Num", art, "0", 34, new Vector2(90, 50), new Vector2(40, -24));
        return go;
    }

    /// <summary>
    /// Builds the three gift slots and, in the same place, the countdown to the next gifts. The
    /// countdown starts hidden; UIQuest holds both nodes and swaps them.
    /// </summary>
    private static void DailySlots(Transform panel, UiArt art, UIQuest ui)
    {
        var list = UiBuild.Node(panel, "DailyList", new Vector2(940, 230), new Vector2(0, 300));
        ui.dailyListObj = list;
        Text(list.Transform, "Caption", art, "Daily gifts", 40, new Vector2(300, 60), new Vector2(-330, 90));
        // Also places the points tag: for 170 its centre is (-85 + 52, 85 - 44) = (-33, 41), so it
        // begins 20 units from the left edge and 24 from the top.
        const float slotSize = 170;
        var slots = new QuestDailyGift[3];
        for (var i = 0; i < 3; i++)
        {
            // The slots are centred at x -260, 0 and 260, with 90 units between them.
            var bg = UiBuild.Picture(list.Transform, "Gift" + i, art, "daily_slot_0", new Color(0.8f, 0.8f, 0.8f), new Vector2(slotSize, slotSize), new Vector2(-260 + 260 * i, -10), raycast: true);
            var slot = bg.GameObject.AddComponent<QuestDailyGift>();
            slot.index = i;
            slot.stateBg = bg;
            slot.main = bg.RectTransform;
            slot.stateSpirte = [art.Sprite("daily_slot_0"), art.Sprite("daily_slot_1"), art.Sprite("daily_slot_2")];
            var button = bg.GameObject.AddComponent<Button>();
            // The slot is declared inside the loop and the method is bound to that object, so each
            // button collects its own gift.
            button.OnClick.AddListener(slot.OnCollectClick);
            slot.collectBtn = button;
            slot.liuguang = UiBuild.Picture(bg.Transform, "Shine", art, "quest_shine", new Color(1, 1, 0.7f, 0.5f), new Vector2(230, 230)).GameObject;
            // The shine is 30 units wider than the slot on each side; as first child it lies
            // behind the clock, the check mark and the tag.
            slot.liuguang.Transform.SetAsFirstSibling();
            var time = UiBuild.Node(bg.Transform, "Time", new Vector2(200, 50), new Vector2(0, -105));
            slot.timeObj = time;
            slot.TimeText = Text(time.Transform, "Text", art, "04:00:00", 34, new Vector2(200, 50), default);
            // Takes nearly the same place as the clock, just under the slot, so only one of the
            // two can be shown.
            slot.canCollectObj = Text(bg.Transform, "Open", art, "Open!", 34, new Vector2(200, 50), new Vector2(0, -112), new Color(0.2f, 0.6f, 0.1f)).GameObject;
            slot.collectedObj = UiBuild.Picture(bg.Transform, "Done", art, "icon_check", new Color(0.3f, 0.8f, 0.3f), new Vector2(70, 70), new Vector2(55, -55)).GameObject;
            // The points tag sits inside the slot's top-left corner, on the rim's inner side; its outline keeps it
            // readable over the gift.
            var exe = Text(bg.Transform, "Exe", art, "+5", 34, new Vector2(64, 40), new Vector2(-slotSize / 2 + 52, slotSize / 2 - 44), Color.White);
            exe.Outline = new TextEffect(new Color(0.45f, 0.3f, 0.15f), new Vector2(2, -2));
            slot.exeObj = exe.GameObject;
            // Only after the index, sprites and child objects are set, so the slot draws its state
            // from complete fields.
            slot.UpdateUI();
            slots[i] = slot;
        }
        ui.dailyItems = slots;
        var next = UiBuild.Node(panel, "NextDaily", new Vector2(940, 230), new Vector2(0, 300));
        ui.nextDialyTimeObj = next;
        Text(next.Transform, "Caption", art, "New daily gifts in", 44, new Vector2(800, 70), new Vector2(0, 40));
        ui.dailyGiftRefreshTime = Text(next.Transform, "Clock", art, "24:00:00", 60, new Vector2(500, 80), new Vector2(0, -40));
        next.SetActive(false);
    }

    /// <summary>
    /// The bar at the top of the screen that tells quest progress. The loop at the end turns off
    /// touches for the graphics found under the holder, hidden ones included, so a new graphic must
    /// be added before that loop or it would block taps on the screen below.
    /// </summary>
    private static QuestTips Banner(RectTransform root, UiArt art)
    {
        var holder = UiBuild.Stretch(root, "QuestTips");
        var bar = UiBuild.Picture(holder.Transform, "Banner", art, "toast", new Color(0.18f, 0.14f, 0.25f, 0.9f), new Vector2(960, 230));
        var rt = bar.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        // With the pivot on its lower edge and the anchor on the parent's top edge, the bar lies
        // wholly above the screen at y = 0 and is in full view at y = -230.
        rt.Pivot = new Vector2(0.5f, 0);
        var tips = holder.AddComponent<QuestTips>();
        tips.mainRect = rt;
        // Set after the anchors and the pivot, because the position is measured from them; the
        // start value comes from the component, which therefore has to be added first.
        rt.AnchoredPosition = tips.startPos;
        var b = bar.Transform;
        tips.tipsTitle = Text(b, "Title", art, "", 40, new Vector2(880, 104), new Vector2(0, 52), Color.White);
        tips.scrollbar = Bar(b, "Bar", art, new Vector2(600, 44), new Vector2(-100, -40), out tips.handle);
        tips.curNumText = Text(b, "Cur", art, "0", 44, new Vector2(110, 60), new Vector2(300, -40), Color.White);
        tips.xg = Text(b, "Slash", art, "/", 44, new Vector2(40, 60), new Vector2(360, -40), Color.White);
        tips.targetNumText = Text(b, "Target", art, "0", 44, new Vector2(110, 60), new Vector2(420, -40), Color.White);
        // Lies over the three counter labels and so starts hidden; the counter has to go when it
        // appears.
        tips.completeTxt = Text(b, "Complete", art, "Completed!", 48, new Vector2(300, 70), new Vector2(360, -40), new Color(1, 0.85f, 0.3f));
        tips.completeTxt.GameObject.SetActive(false);
        var clips = MotionClips.Load("QuestShine");
        var shine = UiBuild.Node(b, "ShineRig", new Vector2(960, 230));
        // Clips the light to the banner: it is 260 high against 230 and would otherwise stick out
        // above and below, and at the sides as it passes.
        shine.AddComponent<RectMask>();
        var player = shine.AddComponent<SkeletonPlayer>();
        player.AddClips(clips);
        UiBuild.Picture(shine.Transform, "Shine", art, "light", new Color(1, 1, 0.8f, 0.7f), new Vector2(160, 260));
        tips.animLg = player;
        // The banner draws over the screens but never takes a touch.
        foreach (var g in holder.GetComponentsInChildren<Graphic>(true))
            g.RaycastTarget = false;
        return tips;
    }
}
