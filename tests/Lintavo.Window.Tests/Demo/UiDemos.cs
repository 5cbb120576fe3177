/*
 * Builds a complete UI scene for a named demo and schedules the action that brings it to life.
 * Build creates the bundle manager, canvas, background screen, managers and overlays in that
 * order, then adds a DemoScript whose step fires at 0.1 s on the scene clock. It returns the
 * moment worth looking at, which UiShots turns into a frame count for its screenshot. Without art,
 * the background and counters fall back to flat colours. The flight demos also add two counters
 * that change when the last coin or star lands.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Window.Tests.Demo;

/// <summary>Demo screens, one per group of the toolkit, built on the real art to look at in the window.</summary>
public static class UiDemos
{
    /// <summary>
    /// Each name becomes one test case in UiShots. A new name needs its own case in Build, because
    /// the default branch plays the flights for whatever it does not recognise. Names in a pair
    /// such as cut_closing and cut_covered share one action and differ in the time returned.
    /// </summary>
    public static readonly string[] Names =
        ["dialog_gift", "dialog_opening", "dialog_ask", "dialog_big", "toast", "banner", "spinner", "cut_closing", "cut_covered", "wipe", "flights", "flights_landed", "offer_no_ads", "offer_bundle"];

    /// <summary>Builds the demo and returns the time (seconds) at which it is worth a look.</summary>
    public static float Build(Scene scene, string name, AssetBundle? art)
    {
        // Missing art is tolerated here: UiArt.None stands in for the look, while the bundle
        // manager is given the null bundle itself.
        var look = art != null ? UiArt.FromBundle(art) : UiArt.None;
        // The builders take their motion clips from the bundle manager's art bundle.
        scene.CreateObject("ABResManager").AddComponent<ABResManager>().assetBundle = art;
        // The canvas must exist before the screen and overlays, which are built as its children.
        var canvasGo = scene.CreateUIObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var canvas = canvasGo.Transform;
        // The screen is created before the overlays, so it lies beneath them on the canvas.
        var screen = Screen(scene, canvas, look);
        var sprites = scene.CreateObject("SpriteManager").AddComponent<SpriteManager>();
        // Without art this is still an array of eight entries, all null, so its length does not
        // depend on the bundle.
        sprites.flyIconSprites = Enumerable.Range(0, 8).Select(i => art?.LoadSprite($"{UiArt.SpritePrefix}Arrays/flyIconSprites_{i}")).ToArray()!;
        if (art != null)
            sprites.FillArrays(art);
        var game = scene.CreateObject("TolvicGame").AddComponent<TolvicGame>();
        // The cast yields null instead of throwing if the transform is not a RectTransform.
        game.rootRect = screen as RectTransform;
        var fly = FlyNumberManager.Build(canvas, look);
        var dialogs = DialogsView.Build(canvas, look);
        // Init runs before the script exists, so the dialogs are ready by the time a step opens
        // one through the static calls.
        dialogs.Init();
        TransitionsView.BuildPromptBox(canvas, look);
        var waiting = TransitionsView.BuildWaiting(canvas, look);
        var cross = TransitionsView.BuildCrossAnim(canvas, look);
        var wipe = TransitionsView.BuildStripWipe(canvas, look);
        Cuting.Build(canvas);
        // Steps run from the script's OnUpdate once the clock reaches their time, so the switch
        // below just registers work and returns.
        var script = scene.CreateObject("Script").AddComponent<DemoScript>();
        switch (name)
        {
            case "dialog_gift":
            case "dialog_opening":
                script.At(0.1f, () => Dialogs.SetDialogs(Dialogs.Type.GiftTips, "Welcome Back!",
                    "It's a gift for coming back!\n<color=#ea1039>We missed you!</color>", Dialogs.DK_WELLCOME_BACK_1));
                // The dialog opens at 0.1 s, so 1.3 shows it 1.2 s later and 0.28 catches it 0.18
                // s into its opening.
                return name == "dialog_gift" ? 1.3f : 0.28f;
            case "dialog_ask":
                script.At(0.1f, () => Dialogs.SetAskDialog("DATA  SYNC", "Connect to Facebook to save and sync your progress.",
                    Dialogs.DK_ASK_LOGINFB_FIRST));
                return 1.0f;
            case "dialog_big":
                script.At(0.1f, () => Dialogs.SetDialogs(Dialogs.Type.BigTips, "RESTORE?",
                    "If you have already purchased the <color=#3cace6>NO Ads</color> feature.\nYou can tap the \"OK\" button to restore it.",
                    Dialogs.DK_ASK_RESTORE));
                return 1.0f;
            case "toast":
                script.At(0.1f, () => PromptBox.SetBoxShow("Already found!", PromptBox.ToastTime));
                return 0.8f;
            case "banner":
                script.At(0.1f, () => PromptBox.SetBoxReadyGo("Use the marked letter!", 1f));
                return 0.75f;
            case "spinner":
                script.At(0.1f, () => Waiting.SetWaiting(true));
                return 0.6f;
            case "cut_closing":
            case "cut_covered":
                script.At(0.1f, cross.StartAnim);
                // Both times count from the start at 0.1 s. The covered shot adds 0.05 s of margin
                // after the covering moment, and the closing shot is taken at 0.32 s, 0.22 s into
                // the cut.
                return name == "cut_covered" ? 0.1f + CoveredAt(cross) + 0.05f : 0.1f + 0.22f;
            case "offer_no_ads":
                // The remove-ads reminder's panel and the special offer of the bundle with every booster.
                script.At(0.1f, () => Dialogs.SetNewSpecialDialog(CatalogueRow("6,remove_ads,lintavo.removeads,0,299,0,299,0,0,0,0,1,0,1,15,0,0"), 1));
                return 1.0f;
            case "offer_bundle":
                script.At(0.1f, () => Dialogs.SetNewSpecialDialog(
                    CatalogueRow("12,grand_bundle,lintavo.grandbundle,6000,1999,340,8799,20,10,10,5,1,2,1,2,3,3"), Dialogs.DK_BUY_SPECIAL_OFFER_ADS));
                return 1.0f;
            case "wipe":
                script.At(0.1f, wipe.SetCut);
                // Taken 0.3 s into the wipe, while the strips are still filling: TransitionTests
                // expects full cover just before 0.7 s.
                return 0.1f + 0.3f;
            default:
                Flights(scene, screen, fly, look, script, game);
                // The flights start at 0.1 s, so 0.45 finds them in the air and 2.6 leaves 2.5 s
                // for landing and counting.
                return name == "flights" ? 0.45f : 2.6f;
        }
    }

    /// <summary>
    /// Parses a row with the shop's own table parser, so the demo offers go through the same column
    /// rules as a catalogue. A line holding 1 precedes the row, and Single throws unless exactly
    /// one entry comes back.
    /// </summary>
    private static Lintavo.Shop.ShopData CatalogueRow(string line) =>
        Lintavo.Shop.ShopTable.Parse("1\n" + line, Lintavo.Shop.ShopTable.CatalogueColumns, "demo").Single();

    /// <summary>
    /// Finds when the shutters are closed in the clip actually loaded, since a clip from the art
    /// bundle may be timed differently from the built-in one. The first event named start wins. If
    /// the clip is missing or has no such event, the constant is used. An event at 0.5 s would put
    /// the covered shot at 0.1 + 0.5 + 0.05 = 0.65 s.
    /// </summary>
    private static float CoveredAt(CrossAnim cross)
    {
        var clip = cross.crossAnim?.FindClip(CrossAnim.AnimName);
        foreach (var e in clip?.Events ?? [])
        {
            if (e.Name == "start")
                return e.Time;
        }
        return TransitionClips.CoveredAt;
    }

    /// <summary>
    /// Makes the backdrop that dialogs and flights are seen against: a full-canvas colour, a
    /// 900x900 board and a title.
    /// </summary>
    private static Transform Screen(Scene scene, Transform canvas, UiArt look)
    {
        var go = scene.CreateUIObject("Screen", canvas);
        go.RectTransform!.StretchToParent();
        var back = go.AddComponent<Image>();
        back.Sprite = look.Sprite("white");
        back.Color = Color.FromHex("#8fd0f0");
        var board = scene.CreateUIObject("Board", go.Transform);
        board.RectTransform!.SizeDelta = new Vector2(900, 900);
        board.RectTransform.AnchoredPosition = new Vector2(0, 100);
        var panel = board.AddComponent<Image>();
        panel.Sprite = look.Sprite("panel");
        // Slicing and the white tint apply when the panel sprite was found. Otherwise the board is
        // a plain rectangle that needs a colour of its own.
        panel.Type = panel.Sprite != null ? ImageType.Sliced : ImageType.Simple;
        panel.Color = panel.Sprite != null ? Color.White : Color.FromHex("#fff1d6");
        var label = scene.CreateUIObject("Label", board.Transform).AddComponent<Label>();
        label.RectTransform!.SizeDelta = new Vector2(800, 200);
        label.Font = look.Bold;
        label.FontSize = 90;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.FromHex("#5a3a22");
        label.Text = "LINTAVO";
        return go.Transform;
    }

    /// <summary>
    /// Sets up two counters, then launches coins, stars, a flying number and a prop together in one
    /// step. Start and end points are given in the fly layer's local units and converted to screen
    /// points.
    /// </summary>
    private static void Flights(Scene scene, Transform screen, FlyNumberManager fly, UiArt look, DemoScript script, TolvicGame game)
    {
        var coins = Hud(scene, screen, look, "GoldText", "icon_coin", new Vector2(-300, 860), 120);
        var stars = Hud(scene, screen, look, "StarText", "icon_star", new Vector2(250, 860), 36);
        // The counter's parent is the chip, and Hud puts an object named Icon beside the text
        // under it. Renaming that object would leave the flights without a target.
        var goldIcon = coins.Transform.Parent!.Find("Icon");
        var starIcon = stars.Transform.Parent!.Find("Icon");
        script.At(0.1f, () =>
        {
            // Converted when the step runs rather than at build time, so the layer's position and
            // scale at that moment apply.
            var origin = new Vector3(RectUtility.LocalPointToScreenPoint(fly.rect!, new Vector2(-200, -500)), 0);
            for (var i = 0; i < 5; i++)
            {
                var coin = FlyControl.Build(fly.rect!, "FlyCoin", look);
                coin.StartFlyToTarget(5, fly.rect!, origin, goldIcon, 0, i);
                // Only the last of the five coins updates the total, so the counter runs from 120
                // to 170 once instead of restarting for each coin.
                if (i == 4)
                    coin.coinCallback = _ => { coins.SetSpeed(170, 15); coins.SetNumber(170); };
            }
            for (var i = 0; i < 3; i++)
            {
                var star = FlyControl.Build(fly.rect!, "FlyStar", look);
                // The stars start 120 units apart, at x = 150, 270 and 390, and pass 0, 0.1 and
                // 0.2 to stagger them.
                star.StarFly(fly.rect!, new Vector3(RectUtility.LocalPointToScreenPoint(fly.rect!, new Vector2(150 + 120 * i, -200)), 0),
                    starIcon, 0.1f * i, 1, i, hasSound: false);
                // As with the coins, the last star alone moves its counter, from 36 to 39.
                if (i == 2)
                    star.starCallBack = () => { stars.SetSpeed(39, 20); stars.SetNumber(39); };
            }
            // The number ends at (-300, 860), the position given to the coin counter's chip.
            fly.AddFlyNumber(new Vector3(RectUtility.LocalPointToScreenPoint(fly.rect!, new Vector2(0, 0)), 0),
                new Vector3(RectUtility.LocalPointToScreenPoint(fly.rect!, new Vector2(-300, 860)), 0), 7, 0, 0);
            fly.AddFlyProp(new Vector3(RectUtility.LocalPointToScreenPoint(fly.rect!, new Vector2(300, -300)), 0),
                new Vector3(RectUtility.LocalPointToScreenPoint(fly.rect!, new Vector2(400, -800)), 0), 1, 0, 2, null);
        });
    }

    /// <summary>
    /// Builds a chip with an icon on its left and a number on its right, and returns the counter so
    /// the caller can change it later. Both are children of the chip, which is how Flights gets
    /// from the counter to its icon.
    /// </summary>
    private static NumberText Hud(Scene scene, Transform screen, UiArt look, string name, string icon, Vector2 at, long value)
    {
        var back = scene.CreateUIObject(name + "Back", screen);
        back.RectTransform!.SizeDelta = new Vector2(300, 100);
        back.RectTransform.AnchoredPosition = at;
        var chip = back.AddComponent<Image>();
        chip.Sprite = look.Sprite("chip");
        chip.Type = chip.Sprite != null ? ImageType.Sliced : ImageType.Simple;
        // Without a chip sprite, a translucent black rectangle keeps the white digits readable.
        chip.Color = chip.Sprite != null ? Color.White : new Color(0, 0, 0, 0.3f);
        var iconGo = scene.CreateUIObject("Icon", back.Transform);
        iconGo.RectTransform!.SizeDelta = new Vector2(110, 110);
        iconGo.RectTransform.AnchoredPosition = new Vector2(-130, 0);
        iconGo.AddComponent<Image>().Sprite = look.Sprite(icon);
        var textGo = scene.CreateUIObject(name, back.Transform);
        textGo.RectTransform!.SizeDelta = new Vector2(200, 90);
        textGo.RectTransform.AnchoredPosition = new Vector2(30, 0);
        var label = textGo.AddComponent<Label>();
        label.Font = look.Bold;
        label.FontSize = 60;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        var counter = textGo.AddComponent<NumberText>();
        // The label is assigned before the first value is set, so the counter has somewhere to
        // write it.
        counter.text = label;
        counter.SetStaticNumber(value);
        return counter;
    }
}
