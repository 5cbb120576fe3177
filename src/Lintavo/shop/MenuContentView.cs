/*
 * Builds the menu's scene objects in code and wires them to a UIMenu component. Build attaches
 * that component first, since the buttons take its methods as click handlers, then stores in its
 * fields the rectangles, badge, caption and flower factory it works with. ShopFromCoins is
 * separate and makes an existing coin counter clickable once the menu exists.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Scenes;

namespace Lintavo.Shop;

/// <summary>
/// The menu's "Content": Play and the Challenge entry in the middle, Settings at the top, the row of Shop, Quests,
/// Gift, Stars and Contact at the bottom, the login button and the account popup button; the logo clip and the
/// touch flowers; and the settings popup the login questions belong to.
/// </summary>
public static class MenuContentView
{
    /// <summary>
    /// Expects game.ui to exist, as it registers both the menu and the settings popup there. The
    /// menu's parts go under menuGo, the popup under root.
    /// </summary>
    public static UIMenu Build(GameObject menuGo, RectTransform root, SceneKit kit, TolvicGame game)
    {
        var menu = menuGo.AddComponent<UIMenu>();
        game.ui.menu = menu;
        var content = SceneKit.Stretch(menuGo.Transform, "Content");
        menu.content = content.RectTransform;

        var logoClips = MotionClips.Load("MenuLogo");
        // Anchored to the top centre, so the offset of -260 is measured down from the top edge and
        // holds on screens of any height.
        var logo = SceneKit.Anchor(SceneKit.Node(menuGo.Transform, "Logo", new Vector2(900, 300), new Vector2(0, -260)), 0.5f, 1f);
        menu.graphic = logo.AddComponent<Engine.Animation.SkeletonPlayer>();
        menu.graphic.AddClips(logoClips);
        kit.Picture(SceneKit.Node(logo.Transform, "Logo", new Vector2(900, 300)), "logo", Color.FromHex("#f3a43b"));
        kit.Picture(SceneKit.Node(logo.Transform, "Spark0", new Vector2(90, 90), new Vector2(-380, 100)), "sparkle", Color.White);
        kit.Picture(SceneKit.Node(logo.Transform, "Spark1", new Vector2(90, 90), new Vector2(380, -100)), "sparkle", Color.White);

        var play = kit.Button(content.Transform, "BtnMenuPlay", "menu_play", new Vector2(420, 420), new Vector2(0, -40), menu.OnMenuPlay);
        kit.Text(play.Transform, "Text", "PLAY", 100, new Vector2(420, 200), color: Color.White);
        menu.btnPlayRect = play.RectTransform;
        var challenge = kit.Button(content.Transform, "BtnChallenge", "menu_challenge", new Vector2(360, 140), new Vector2(0, -370),
            menu.OnMenuChallenge, "CHALLENGE");
        menu.btnChallengeRect = challenge.RectTransform;
        // Sits at the Challenge button's top right corner and moves with it as its child; the menu
        // receives the object as bonusNewTips.
        var badge = SceneKit.Anchor(SceneKit.Node(challenge.Transform, "Tips", new Vector2(50, 50), new Vector2(-5, -5)), 1f, 1f);
        kit.Picture(badge, "badge", Color.FromHex("#e8403a"));
        menu.bonusNewTips = badge;

        var settings = kit.Button(content.Transform, "BtnMenuSettings", "btn_settings", new Vector2(150, 150), new Vector2(-40, -40),
            menu.OnMenuSettings);
        SceneKit.Anchor(settings.GameObject, 1f, 1f);
        // Stands 170 left of the settings button, which leaves a gap of 20 between two buttons 150
        // wide. The handler reads game.ui.settings at the moment of the click, because the popup
        // is only assigned at the end of Build.
        var account = kit.Button(content.Transform, "BtnMenuAccount", "btn_blue", new Vector2(150, 150), new Vector2(-210, -40),
            () => game.ui.settings?.Open(), "...");
        SceneKit.Anchor(account.GameObject, 1f, 1f);
        var login = kit.Button(content.Transform, "BtnMenuLogin", "btn_blue", new Vector2(230, 100), new Vector2(360, -40),
            menu.OnMenuLoginFB, UIMenu.LoginCaption);
        SceneKit.Anchor(login.GameObject, 0f, 1f);
        // Finds the caption by the name "BtnText" among the button's labels, inactive ones
        // included. If no label has that name, loginCaption stays null.
        menu.loginCaption = login.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault(l => l.GameObject.Name == "BtnText");

        var row = new (string Name, string Sprite, string Caption, Action Click)[]
        {
            ("BtnMenuShop", "btn_shop", "Shop", menu.OnMenuShop),
            ("BtnMenuQuest", "menu_quest", "Quests", menu.OnQuestClick),
            ("BtnMenuGift", "menu_gift", "Gift", menu.OnOpenTurnTable),
            ("BtnStarHelp", "menu_star", "Stars", menu.OnOpenStarHelp),
            ("BtnMenuContact", "btn_help", "Contact", menu.OnMenuContact),
        };
        for (var i = 0; i < row.Length; i++)
        {
            // Centres five buttons at x = -400, -200, 0, 200 and 400, with gaps of 30 between
            // widths of 170. A sixth entry would land at 600 and put the row off centre, so the
            // start and the step must change with the number of entries.
            var b = kit.Button(content.Transform, row[i].Name, row[i].Sprite, new Vector2(170, 170),
                new Vector2(-400 + 200 * i, 160), row[i].Click);
            SceneKit.Anchor(b.GameObject, 0.5f, 0f);
            kit.Text(b.Transform, "Caption", row[i].Caption, 36, new Vector2(200, 50), new Vector2(0, -110), Color.White);
        }

        var flowers = SceneKit.Stretch(menuGo.Transform, "Flowers");
        menu.flowerParent = flowers.RectTransform;
        var flowerClips = MotionClips.Load("MenuFlower");
        // The menu calls this to make a flower under the parent it passes. Each call creates a new
        // node with its own player, while the clips are loaded once, outside the lambda, and
        // reused for every flower.
        menu.flowerMaker = parent =>
        {
            var f = SceneKit.Node(parent, "Flower", new Vector2(160, 160));
            var player = f.AddComponent<Engine.Animation.SkeletonPlayer>();
            player.AddClips(flowerClips);
            kit.Picture(SceneKit.Node(f.Transform, "Petals", new Vector2(160, 160)), "menu_flower", Color.FromHex("#ffb3c7"));
            kit.Picture(SceneKit.Node(f.Transform, "Spark", new Vector2(80, 80)), "sparkle", Color.White);
            return player;
        };
        game.ui.settings = SettingsView.Build(root, kit);
        return menu;
    }

    /// <summary>The menu's coin counter opens the shop.</summary>
    public static void ShopFromCoins(GameObject coins, UIMenu menu)
    {
        // The counter's image must accept raycasts for touches to reach the button; a counter
        // without an Image gets the button all the same.
        if (coins.GetComponent<Image>() is { } image)
            image.RaycastTarget = true;
        // Adds a Button on each call, so call it once per counter.
        coins.AddComponent<Button>().OnClick.AddListener(menu.OnOpenShop);
    }
}
