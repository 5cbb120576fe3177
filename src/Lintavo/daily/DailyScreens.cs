using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>
/// Builds the daily features into the game scene: the managers (at the start of the build) and the screens (the
/// quest dialog and banner, the gift box, the lucky wheel, the completion notice, the achievement dialog) under the
/// canvas, and hands them to the controller and the quest button.
/// </summary>
public static partial class DailyScreens
{
    private static readonly Color Ink = UiBuild.Ink;
    private static readonly Color Dim = new(0, 0, 0, 0.6f);

    /// <summary>The managers; every one exists from the scene's start.</summary>
    public static void AddManagers(GameObject managers)
    {
        managers.AddComponent<QuestManager>();
        managers.AddComponent<DailyManager>();
        managers.AddComponent<AchievementData>();
        managers.AddComponent<DailyDevKeys>();
    }

    /// <summary>The screens under <paramref name="root"/>, in stacking order; returns the ones that count as dialogs.</summary>
    public static List<RectTransform?> Build(RectTransform root, TolvicGame game, UiArt art)
    {
        var qm = root.GameObject.Scene!.FindFirst<QuestManager>() ?? QuestManager.ins;
        var quest = QuestDialog(root, art);
        var tips = Banner(root, art);
        var daily = DailyLogin(root, art);
        var box = GiftBox(root, art);
        var wheel = Wheel(root, art);
        var notice = Notice(root, art);
        var achieve = Achievements(root, art);
        game.ui.daily = daily;
        game.ui.dailyUI = box;
        game.ui.turnTable = wheel;
        game.ui.missionBox = notice;
        game.ui.achievement = achieve;
        if (qm != null)
        {
            qm.uiQuest = quest;
            qm.questTips = tips;
            qm.questButton = HookQuestButton(root, art);
        }
        if (game.ui.newShop is { } shop)
        {
            shop.rewardReceivers[ConstManager.Reward_Daily_Double] = (_, earned) =>
            {
                if (earned)
                    box.AfterWatchReward();
            };
            shop.rewardReceivers[ConstManager.Reward_Turntable_Again] = wheel.WatchVideoForRestratBack;
        }
        if (game.ui.menu is { } menu)
        {
            // The start of the day at the menu's intro end: the quest dialog first, then the login check.
            menu.questCheck = next => QuestManager.ins?.CheckShowUIQuest(() => next()) ?? false;
            menu.dailyCheck = () => daily.UpdateContinue(0);
            // Through the quest button, so quests not yet set up answer with the unlock banner, not an empty dialog.
            menu.openQuest = () => QuestManager.ins?.questButton?.OnClick();
            menu.openGiftBox = () => box.SetOpen(1, null);
        }
        return [daily.dialogFrame?.RectTransform, quest.RectTransform, box.RectTransform, wheel.RectTransform, achieve.RectTransform];
    }

    // The game screen's quest button gets its faces, badge and cup ring.
    private static QuestButton? HookQuestButton(RectTransform root, UiArt art)
    {
        var go = root.Transform.Find("Game")?.GameObject.GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.Name == "QuestBtn")?.GameObject;
        if (go == null)
        {
            Engine.Diagnostics.Log.Warning("the game screen has no quest button");
            return null;
        }
        var button = go.AddComponent<QuestButton>();
        button.mainBg = go.GetComponent<Image>();
        button.tipsSprites = [art.Sprite("quest_tips_0"), art.Sprite("quest_tips_1"), art.Sprite("quest_tips_2")];
        var ring = UiBuild.Node(go.Transform, "Ring", new Vector2(170, 170));
        button.jinduObj = ring;
        button.fillImage = UiBuild.Picture(ring, art, "glow", new Color(1, 0.85f, 0.3f, 0.8f));
        button.fillImage.Type = ImageType.Filled;
        button.fillImage.FillMethod = FillMethod.Radial360;
        button.fillImage.FillAmount = 0;
        ring.Transform.SetAsFirstSibling();
        var badge = UiBuild.Picture(go.Transform, "Badge", art, "badge", new Color(0.9f, 0.2f, 0.2f), new Vector2(64, 64), new Vector2(52, 52));
        button.tipsObj = badge.GameObject;
        button.tipsNums = UiBuild.Text(badge.Transform, "Num", art, "0", 36, new Vector2(64, 64), default, Color.White, bold: true);
        badge.GameObject.SetActive(false);
        if (go.GetComponent<Button>() is { } b)
            b.OnClick.AddListener(button.OnClick);
        button.IsLock = true;
        return button;
    }

    private static Label Text(Transform parent, string name, UiArt art, string text, float size, Vector2 box, Vector2 at, Color? color = null) =>
        UiBuild.Text(parent, name, art, text, size, box, at, color ?? Ink, bold: true);

    private static Slider Bar(Transform parent, string name, UiArt art, Vector2 size, Vector2 at, out GameObject handle, string fill = "bar_fill")
    {
        var back = UiBuild.Picture(parent, name, art, "bar_back", new Color(0.35f, 0.27f, 0.2f, 0.8f), size, at);
        var slider = back.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        var fillGo = UiBuild.Node(back.Transform, "Fill", Vector2.Zero);
        fillGo.RectTransform!.SizeDelta = Vector2.Zero;
        UiBuild.Picture(fillGo, art, fill, new Color(0.4f, 0.8f, 0.3f));
        slider.FillRect = fillGo.RectTransform;
        var h = UiBuild.Picture(back.Transform, "Handle", art, "sparkle", Color.White, new Vector2(size.Y * 1.4f, size.Y * 1.4f));
        handle = h.GameObject;
        var handleRect = UiBuild.Node(back.Transform, "HandleArea", Vector2.Zero);
        handleRect.RectTransform!.SizeDelta = Vector2.Zero;
        h.Transform.SetParent(handleRect.Transform, false);
        slider.HandleRect = handleRect.RectTransform;
        return slider;
    }

    private static DialogFrame Frame(GameObject go, string movePath = "Panel")
    {
        var frame = DialogFrame.Attach(go, autoOpen: false, movePath: movePath);
        go.SetActive(false);
        return frame;
    }

    private static Button Close(Transform panel, UiArt art, Action onClick)
    {
        var b = UiBuild.Button(panel, "BtnClose", art, "btn_close", new Color(0.9f, 0.3f, 0.3f), new Vector2(110, 110), new Vector2(-20, -20), null, onClick);
        var rt = b.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(1, 1);
        return b;
    }
}
