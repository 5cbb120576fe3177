/*
 * Builds three popups in code: the login ladder, the gift box and the lucky wheel. DailyLogin,
 * GiftBox and Wheel each stretch an object over the root, lay pictures, labels and buttons on it,
 * and fill the fields of the component that runs the popup. That component has to exist before the
 * buttons, since their listeners are its methods. Ladder cells and the wheel's segments, pegs and
 * bulbs are left to factories stored on the component. Frame is called last, on the finished
 * object, and the component goes back to the caller.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Physics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Daily;

// The daily login manager's ladder, the daily gift box and the lucky wheel.
public static partial class DailyScreens
{
    /// <summary>
    /// The root must already belong to a scene, because the manager is looked up there. The days
    /// themselves are not made here: only the empty "Days" node and the factory that builds one
    /// cell under a given parent.
    /// </summary>
    private static DailyManager DailyLogin(RectTransform root, UiArt art)
    {
        var go = UiBuild.Stretch(root, "DailyLadder");
        UiBuild.Picture(go, art, "cover", Dim, raycast: true);
        var panel = UiBuild.Picture(go.Transform, "Panel", art, "popup_frame", UiBuild.PanelColor, new Vector2(960, 820)).Transform;
        Text(panel, "Title", art, "Daily Reward", 64, new Vector2(700, 100), new Vector2(0, 320));
        // A manager already in the scene is reused, so its state is kept and there are not two of
        // them; only without one is it added to the ladder's own object. The manager may therefore
        // live on another object than the popup it drives.
        var daily = root.GameObject.Scene!.FindFirst<DailyManager>() ?? go.AddComponent<DailyManager>();
        daily.itemParent = UiBuild.Node(panel, "Days", new Vector2(900, 600), new Vector2(0, -40)).RectTransform;
        daily.itemFactory = parent =>
        {
            var cell = UiBuild.Picture(parent, "Day", art, "daily_day", UiBuild.PanelColor, new Vector2(190, 240), default, raycast: true);
            var item = cell.GameObject.AddComponent<DailyItem>();
            item.nameText = Text(cell.Transform, "Name", art, "", 38, new Vector2(180, 50), new Vector2(0, 80));
            UiBuild.Picture(cell.Transform, "Icon", art, "icon_coin", new Color(1, 0.8f, 0.2f), new Vector2(90, 90), new Vector2(0, 5));
            item.numberText = Text(cell.Transform, "Num", art, "", 40, new Vector2(180, 50), new Vector2(0, -75));
            item.button = cell.GameObject.AddComponent<Button>();
            // The listener is the manager's method, not the cell's: a tap does not tell which day
            // was tapped, so the manager has to know which day is due.
            item.button.OnClick.AddListener(daily.ClaimGold);
            return item;
        };
        // The frame is made for the ladder's object, which is not the manager's own object when
        // the manager was found in the scene.
        daily.dialogFrame = Frame(go);
        return daily;
    }

    /// <summary>
    /// Lays the pick step and the reward step on one panel. Much of it shares a place, so UIDaily
    /// has to switch the parts by step: the two headings both lie at (0, 430), and the light and
    /// the four reward pictures lie on the center point at (0, 60).
    /// </summary>
    private static UIDaily GiftBox(RectTransform root, UiArt art)
    {
        var go = UiBuild.Stretch(root, "Daily");
        var box = go.AddComponent<UIDaily>();
        // A reward popup: darker than the others' dim, so the screen below does not compete with its buttons. The
        // pick step's soft glow behind the boxes fades as the reward comes out; the dim stays.
        UiBuild.Picture(go, art, "", new Color(0, 0, 0, 0.72f), raycast: true);
        box.imageBg = UiBuild.Picture(go.Transform, "Backdrop", art, "glow", Color.White, new Vector2(820, 820), new Vector2(0, -30));
        var panel = UiBuild.Node(go.Transform, "Panel", new Vector2(1000, 1200)).Transform;
        box.textMsg = Text(panel, "Msg", art, "Pick a gift box!", 64, new Vector2(900, 100), new Vector2(0, 430), Color.White);
        box.conText = Text(panel, "Con", art, "You got:", 64, new Vector2(900, 100), new Vector2(0, 430), Color.White);
        box.centerPoint = UiBuild.Node(panel, "Center", new Vector2(10, 10), new Vector2(0, 60));
        box.lightCirCle = UiBuild.Picture(panel, "Light", art, "light", new Color(1, 1, 0.7f, 0.6f), new Vector2(600, 600), new Vector2(0, 60)).GameObject;
        // Loaded once and handed to the three players below.
        var clips = MotionClips.Load("GiftBox");
        var boxes = new GameObject[3];
        // Same order as the boxes: taps[0] answers Box1, taps[2] answers Box3.
        Action[] taps = [box.OnClickBoxOne, box.OnClickBoxTwo, box.OnClickBoxThree];
        for (var i = 0; i < 3; i++)
        {
            var rig = UiBuild.Node(panel, "Box" + (i + 1), new Vector2(300, 300));
            var player = rig.AddComponent<SkeletonPlayer>();
            player.AddClips(clips);
            player.SpriteLookup = MotionClips.FindSprite;
            // Written by index, so boxAnims must already hold at least three places.
            box.boxAnims[i] = player;
            UiBuild.Picture(rig.Transform, "Glow", art, "glow", new Color(1, 1, 0.7f, 0.5f), new Vector2(420, 420));
            UiBuild.Picture(rig.Transform, "Box", art, "box_" + (i + 2), new Color(0.9f, 0.3f, 0.3f), new Vector2(260, 260));
            // The sprite numbers run two ahead of the index: i = 0 takes box_2 and box_open_2, i =
            // 2 takes box_4 and box_open_4. The open picture lies exactly over the closed one and
            // starts hidden.
            UiBuild.Picture(rig.Transform, "Open", art, "box_open_" + (i + 2), new Color(0.9f, 0.3f, 0.3f), new Vector2(260, 260)).GameObject.SetActive(false);
            // The touch surface is a separate square, 280 units against the box's 260, so it takes
            // taps a little past the picture. It is built last in the rig to lie over the box, and
            // its alpha of 0.01 keeps it from being seen.
            var hit = UiBuild.Picture(rig.Transform, "Hit", art, "white", Color.White, new Vector2(280, 280), default, raycast: true);
            hit.Color = new Color(1, 1, 1, 0.01f);
            // The handler is copied inside the loop because a lambda captures the variable i, not
            // its value: read at tap time, i would be 3 and taps[3] is out of range.
            var tap = taps[i];
            hit.GameObject.AddComponent<Button>().OnClick.AddListener(() => tap());
            boxes[i] = rig;
        }
        (box.boxOne, box.boxTwo, box.boxThree) = (boxes[0], boxes[1], boxes[2]);
        box.rewardGold = RewardPicture(panel, art, "RewardGold", "icon_coin");
        box.rewardPropHint = RewardPicture(panel, art, "RewardHint", "icon_hint");
        box.rewardPropPick = RewardPicture(panel, art, "RewardPick", "icon_pick");
        // Uses the same icon as the hint reward; only the "50% OFF" label added below tells the
        // two apart.
        box.discountHint = RewardPicture(panel, art, "RewardDiscount", "icon_hint");
        Text(box.discountHint.Transform, "Half", art, "50% OFF", 40, new Vector2(220, 60), new Vector2(0, 130), new Color(1, 0.4f, 0.3f));
        // Built without a caption, since the label on the next line takes its place and is kept in
        // WatchVideoText, where the wording can be changed.
        box.rewardBtn = UiBuild.Button(panel, "BtnVideo", art, "btn_orange", new Color(1, 0.6f, 0.2f), new Vector2(520, 140), new Vector2(0, -320), "", box.OnClickWatchForDouble).GameObject;
        box.WatchVideoText = Text(box.rewardBtn.Transform, "Caption", art, "Claim Double Coins", 44, new Vector2(500, 120), default, Color.White);
        box.collectBtn = UiBuild.Button(panel, "BtnCollect", art, "btn_green", new Color(0.4f, 0.8f, 0.3f), new Vector2(360, 120), new Vector2(0, -480), "Collect", box.OnCollectClick).GameObject;
        // The collect button for a reward without a video offer. It spans y -430 to -290 and so
        // cuts into both the video button (-390 to -250) and the other collect button (-540 to
        // -420): show either this one or that pair. Both collect buttons call the same handler.
        box.collectBtnWithOutVideo = UiBuild.Button(panel, "BtnCollectOnly", art, "btn_green", new Color(0.4f, 0.8f, 0.3f), new Vector2(420, 140), new Vector2(0, -360), "Collect", box.OnCollectClick).GameObject;
        box.dialogFrame = Frame(go);
        return box;
    }

    // The row under the wheel: SPIN, then the spin-again offer or the come-back line in its place.
    private const float SpinRowY = -580;

    /// <summary>
    /// Sparkles scattered over the title ribbon. The 560 by 120 area stays 40 units inside the 640
    /// by 180 ribbon at the sides and 30 at top and bottom; change it together with the ribbon's
    /// size.
    /// </summary>
    private static ParticleEmitter TitleSparkle(Transform title, UiArt art)
    {
        var sparkle = UiBuild.Emitter(title, "TitleSparkle", art, new Color(1, 0.95f, 0.7f), 60, 0);
        sparkle.RateOverTime = 8;
        sparkle.StartLifetime = new FloatRange(0.6f, 1.2f);
        sparkle.StartSpeed = new FloatRange(5, 20);
        sparkle.Shape = ParticleShape.Rect;
        sparkle.RectSize = new Vector2(560, 120);
        // Local space makes the living sparkles move with the title instead of staying behind when
        // it moves.
        sparkle.SimulationSpace = ParticleSpace.Local;
        return sparkle;
    }

    /// <summary>
    /// One reward picture with its amount on a chip beneath. Picture and chip are hidden
    /// separately, so showing the picture does not yet show the number: the "Num" child must be
    /// switched on too. The chip is 80 high and centred 150 below, so its top at -110 meets the
    /// lower edge of the 220 picture.
    /// </summary>
    private static GameObject RewardPicture(Transform panel, UiArt art, string name, string icon)
    {
        var pic = UiBuild.Picture(panel, name, art, icon, new Color(1, 0.8f, 0.2f), new Vector2(220, 220), new Vector2(0, 60));
        var num = UiBuild.Node(pic.Transform, "Num", new Vector2(260, 80), new Vector2(0, -150));
        UiBuild.Picture(num, art, "chip", new Color(0, 0, 0, 0.4f));
        Text(num.Transform, "NumText", art, "", 52, new Vector2(260, 80), default, Color.White);
        num.SetActive(false);
        pic.GameObject.SetActive(false);
        return pic.GameObject;
    }

    /// <summary>
    /// Frame, bulbs, disc, hub and result are separate nodes with the same centre, (0, 60); moving
    /// the wheel means moving them together, and the pointer holder with them. The order of
    /// building is the drawing order, which puts the pointer over the disc and the result over
    /// both.
    /// </summary>
    private static UITurnTable Wheel(RectTransform root, UiArt art)
    {
        var go = UiBuild.Stretch(root, "TurnTable");
        UiBuild.Picture(go, art, "cover", Dim, raycast: true);
        var wheel = go.AddComponent<UITurnTable>();
        var panel = UiBuild.Node(go.Transform, "Panel", new Vector2(1000, 1500)).Transform;
        wheel.imageTitle = UiBuild.Picture(panel, "Title", art, "ribbon", new Color(1, 0.5f, 0.3f), new Vector2(640, 180), new Vector2(0, 640));
        wheel.imageTurntable_0 = UiBuild.Picture(panel, "Frame", art, "panel_blue", new Color(0.5f, 0.3f, 0.7f), new Vector2(1000, 1000), new Vector2(0, 60));
        var lights = UiBuild.Node(panel, "Lights", new Vector2(10, 10), new Vector2(0, 60));
        wheel.lightParent = lights.RectTransform;
        var disc = UiBuild.Node(panel, "Wheel", new Vector2(800, 800), new Vector2(0, 60));
        wheel.pillarParent = disc.RectTransform;
        wheel.imageTurntable_1 = UiBuild.Picture(disc, art, "glow", new Color(1, 0.7f, 0.3f));
        // The factories only run when called, so they capture the art and may be called any number
        // of times; each call adds one object under the given parent.
        wheel.itemFactory = parent =>
        {
            var seg = UiBuild.Node(parent, "Item", new Vector2(160, 220));
            var item = seg.AddComponent<TTItem>();
            item.iconBackImage = UiBuild.Picture(seg.Transform, "Back", art, "white", new Color(1, 1, 1, 0.7f), new Vector2(120, 120), new Vector2(0, 20));
            item.iconImage = UiBuild.Picture(seg.Transform, "Icon", art, "icon_coin", new Color(1, 0.8f, 0.2f), new Vector2(110, 110), new Vector2(0, 20));
            item.numberText = Text(seg.Transform, "Num", art, "", 44, new Vector2(160, 60), new Vector2(0, -70), Color.White);
            return item;
        };
        wheel.pegFactory = parent =>
        {
            var peg = UiBuild.Picture(parent, "Pillar", art, "dot", Color.White, new Vector2(30, 30)).GameObject;
            // Radius 14 under a picture of 30 across: the solid part ends one unit inside the
            // drawn edge.
            peg.AddComponent<CircleCollider2D>().Radius = 14;
            return peg;
        };
        wheel.lightFactory = parent =>
        {
            // Starts with alpha 0, so a new bulb is dark until its TTLightItem, which gets the
            // picture on the next line, raises it.
            var bulb = UiBuild.Picture(parent, "TTLight", art, "glow", new Color(1, 0.95f, 0.6f, 0), new Vector2(44, 44));
            bulb.GameObject.AddComponent<TTLightItem>().lightImage = bulb;
            return bulb.GameObject;
        };
        UiBuild.Picture(panel, "Hub", art, "icon_star", new Color(1, 0.8f, 0.2f), new Vector2(150, 150), new Vector2(0, 60));
        // The flapper hangs from a pivot above the rim, its tip reaching between the pegs.
        var holder = UiBuild.Node(panel, "PointerHolder", new Vector2(10, 10), new Vector2(0, 60 + 500));
        var pointer = UiBuild.Node(holder.Transform, "Pointer", new Vector2(70, 120));
        // With the pivot on the top edge the flapper turns about its upper end. The holder is at
        // 60 + 500, the top edge of the 1000-unit frame, so the 120-unit flapper reaches down to
        // 440, which is 20 units inside the 800-unit disc.
        pointer.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        UiBuild.Picture(pointer, art, "ctile_cup", new Color(0.9f, 0.25f, 0.25f));
        var collider = pointer.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(26, 110);
        // Centres the 110-unit collider 55 below the pivot, so it runs from the pivot down to 10
        // units short of the drawn tip.
        collider.Offset = new Vector2(0, -55);
        wheel.pointer = pointer;
        wheel.titlePar = TitleSparkle(wheel.imageTitle.Transform, art);
        wheel.btnClick = UiBuild.Button(panel, "BtnSpin", art, "btn_green", new Color(0.4f, 0.8f, 0.3f), new Vector2(420, 150), new Vector2(0, SpinRowY), "SPIN", wheel.ClaimGold);
        // Spent while the wheel turns: darker, never see-through over the screen below.
        wheel.btnClick.DisabledColor = new Color(0.6f, 0.6f, 0.6f, 1f);
        wheel.btnClose = Close(panel, art, wheel.OnCloseDaily);
        wheel.btnClose.GameObject.AddComponent<CanvasGroup>();
        // Lies in the same row as SPIN and the spin-again button, and none of the three is hidden
        // here: UITurnTable has to show one at a time.
        wheel.hideButton = Text(panel, "Tomorrow", art, "Come back tomorrow!", 48, new Vector2(800, 80), new Vector2(0, SpinRowY), Color.White).GameObject;
        // Covers y -440 to 560, while the button row starts at -505, so the dark result layer
        // leaves that row clear.
        var result = UiBuild.Node(panel, "Result", new Vector2(1000, 1000), new Vector2(0, 60));
        wheel.rewardParent = result.RectTransform;
        wheel.imageRewardBack = UiBuild.Picture(result, art, "cover", new Color(0, 0, 0, 0.6f));
        wheel.rewardBackLight = UiBuild.Picture(result.Transform, "Rays", art, "light", new Color(1, 1, 0.7f, 0.7f), new Vector2(700, 700)).RectTransform;
        // The same object as rewardBackLight, held once as a transform and once as an image.
        wheel.imageLight = wheel.rewardBackLight!.GameObject.GetComponent<Image>();
        wheel.rewardIconBack = UiBuild.Picture(result.Transform, "IconBack", art, "white", new Color(1, 1, 1, 0.8f), new Vector2(240, 240));
        wheel.rewardIcon = UiBuild.Picture(result.Transform, "Icon", art, "icon_coin", new Color(1, 0.8f, 0.2f), new Vector2(270, 270));
        // The result line lies on the segments: it gets a dark pill of its own.
        wheel.rewardTextBack = UiBuild.Picture(result.Transform, "TextBack", art, "toast", new Color(0.18f, 0.14f, 0.25f, 0.9f), new Vector2(860, 120), new Vector2(0, -200)).RectTransform;
        wheel.rewardText = Text(result.Transform, "Text", art, "", 44, new Vector2(820, 110), new Vector2(0, -200), Color.White);
        var again = UiBuild.Button(panel, "BtnAgain", art, "btn_orange", new Color(1, 0.6f, 0.2f), new Vector2(640, 150), new Vector2(0, SpinRowY), "", wheel.OnWatchVideoForRestart);
        wheel.restartBtnRect = again.RectTransform;
        // Shifted 40 to the right to leave the button's left end to the icon.
        wheel.spinButtonTips = Text(again.Transform, "Caption", art, "", 38, new Vector2(500, 130), new Vector2(40, 0), Color.White);
        wheel.spinButtonIcon = UiBuild.Picture(again.Transform, "Icon", art, "icon_video", Color.White, new Vector2(90, 90), new Vector2(-250, 0));
        // A list of one: index 0 is the only valid one.
        wheel.spinButtonIconSprite = [art.Sprite("icon_video")];
        wheel.dialogFrame = Frame(go);
        return wheel;
    }
}
