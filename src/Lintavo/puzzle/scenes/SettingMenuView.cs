using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.Puzzle.Scenes;

/// <summary>
/// The dialog root "Setting": a dimmed screen with the radial menu's fan of nine buttons round its top-right
/// corner, the close button in the corner and the home button beside it.
/// </summary>
public static class SettingMenuView
{
    // Fan button i: its picture and what it does.
    private static readonly string[] Sprites =
        ["btn_blue", "btn_orange", "btn_help", "btn_purple", "btn_next", "btn_green", "btn_gray", "btn_blue", "btn_help"];

    private static readonly string[] Icons = ["icon_gift", "icon_heart", "", "icon_star", "", "icon_letter_hint", "", "icon_user", ""];

    private static readonly string[] Captions = ["Share", "Rate", "Help", "Skins", "Levels", "Mail", "", "Login", "Help"];

    /// <summary>The height of one band of the rainbow, the size of the corner's buttons and their gap to the edges.</summary>
    private const float BandHeight = 10, CornerButton = 130, CornerGap = 20;

    /// <summary>How far under the top the game screen's and the menu's title rows end.</summary>
    private const float TitleRowBottom = 180;

    public static NGameSettingUI Build(RectTransform root, SceneKit kit, TolvicGame game)
    {
        var go = SceneKit.Stretch(root, "Setting");
        SceneKit.Fill(go, SceneKit.Dim, raycast: true);
        var menu = go.AddComponent<NGameSettingUI>();
        // The decoration along the top while the menu is open: a rainbow of thin bands.
        string[] bands = ["#ff5a5a", "#ff9f40", "#ffd84a", "#6fd36a", "#4fb3ff", "#9a7bff"];
        var rainbow = BandHeight * bands.Length;
        // The fan's corner holds the close button: whole in the window, under the rainbow and under the screens' title
        // row, whose pause button and counters the dim leaves in sight.
        var cornerAt = new Vector2(-(CornerGap + CornerButton / 2), -(MathF.Max(rainbow, TitleRowBottom) + CornerGap + CornerButton / 2));
        // The corner is the game column's, under the rainbow's end, on a window wider than the column as well.
        var column = SceneKit.Column(go.Transform, "Column");
        var corner = SceneKit.Anchor(SceneKit.Node(column.Transform, "Corner", new Vector2(10, 10), cornerAt), 1f, 1f);
        var top = SceneKit.Anchor(SceneKit.Node(go.Transform, "CaihongTop", new Vector2(1080, rainbow)), 0.5f, 1f);
        top.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        menu.caihongTop = SceneKit.Fill(top, new Color(1, 1, 1, 0));
        for (var i = 0; i < bands.Length; i++)
        {
            var band = SceneKit.Node(top.Transform, "Band" + i, new Vector2(1080, BandHeight), new Vector2(0, (rainbow - BandHeight) / 2 - BandHeight * i));
            SceneKit.Fill(band, Color.FromHex(bands[i]));
        }
        // The seventh button belongs to none of the three forms and never shows: it has no action.
        Action?[] actions =
        [
            menu.OnSettingShare, menu.OnSettingRate, menu.OnOpenHelp, menu.OnOpenThemeList, menu.OnOpenLevel,
            menu.SendEmail, null, () => OnLogin(menu, game), menu.OnOpenHelp,
        ];
        for (var i = 0; i < menu.btns.Length; i++)
        {
            var b = kit.Button(corner.Transform, "Btn" + i, Sprites[i], new Vector2(150, 150), Vector2.Zero, actions[i]);
            if (Icons[i].Length > 0)
                kit.Picture(SceneKit.Node(b.Transform, "Icon", new Vector2(90, 90)), Icons[i], Color.White);
            Caption(kit, b.Transform, Captions[i]);
            b.GameObject.SetActive(false);
            menu.btns[i] = b.GameObject;
        }
        menu.goldShare = Badge(kit, menu.btns[0]!);
        menu.goldRate = Badge(kit, menu.btns[1]!);
        SkinProgress(kit, menu, menu.btns[3]!);
        var size = new Vector2(CornerButton, CornerButton);
        var close = kit.Button(corner.Transform, "BtnClose", "btn_close", size, Vector2.Zero, menu.OnPauseClose);
        menu.btnHome = kit.Button(corner.Transform, "BtnHome", "btn_home", size, new Vector2(-(CornerButton + 30), 0),
            menu.OnBackHome).GameObject;
        close.Transform.SetAsLastSibling();
        // The switches hang below the close button, clear of the fan in every form.
        Switch(kit, corner.Transform, "BtnSound", "btn_sound", -170);
        Switch(kit, corner.Transform, "BtnMusic", "btn_music", -330);
        go.SetActive(false);
        return menu;
    }

    // A fan button's caption stands on a dark pill of its own: the fan opens over the title row, the ribbon and the
    // board, which the dim leaves pale in places.
    private static void Caption(SceneKit kit, Transform button, string text)
    {
        if (text.Length == 0)
            return;
        var back = SceneKit.Node(button, "CaptionBack", new Vector2(170, 48), new Vector2(0, -100));
        var pill = kit.Picture(back, "toast", Color.FromHex("#2E2440E0"));
        pill.RaycastTarget = false;
        var label = kit.Text(button, "Caption", text, 30, new Vector2(170, 40), new Vector2(0, -100), Color.White);
        var w = MathF.Min(170, label.PreferredWidth + 36);
        label.Rect.SizeDelta = new Vector2(w, 40);
        back.RectTransform!.SizeDelta = new Vector2(w, 48);
    }

    // The menu form's login button: the fan closes and the menu's connect or disconnect question opens.
    private static void OnLogin(NGameSettingUI menu, TolvicGame game)
    {
        menu.OnPauseClose();
        game.ui.menu?.OnMenuLoginFB();
    }

    private static void Switch(SceneKit kit, Transform corner, string name, string sprite, float y)
    {
        SoundSwitch? sw = null;
        var b = kit.Button(corner, name, sprite + "_on", new Vector2(130, 130), new Vector2(0, y), () => sw?.Flip());
        sw = b.GameObject.AddComponent<SoundSwitch>();
        sw.image = b.TargetGraphic as Image;
        sw.onSprite = kit.Sprite(sprite + "_on");
        sw.offSprite = kit.Sprite(sprite + "_off");
    }

    /// <summary>Hands the menu's sound and music switches to the sound manager, which shows and saves them.</summary>
    public static void HookSwitches(NGameSettingUI menu, SoundManager? sounds)
    {
        if (sounds == null)
            return;
        if (menu.Transform.FindDeep("BtnSound")?.GetComponent<SoundSwitch>() is { } s)
            sounds.soundChange = [s];
        if (menu.Transform.FindDeep("BtnMusic")?.GetComponent<SoundSwitch>() is { } m)
            sounds.musicChange = [m];
        sounds.SetUIDelegate();
        sounds.UpdateUI();
    }

    // The skins button: a ring filling with the stars toward the next skin's price, a light behind it and a "NEW"
    // badge while the skin manager has a new skin to show. A node's children draw over its own picture, so the face
    // moves to a child drawn after the light and the ring; the button keeps an invisible picture to take the taps.
    private static void SkinProgress(SceneKit kit, NGameSettingUI menu, GameObject button)
    {
        var light = SceneKit.Node(button.Transform, "Light", new Vector2(240, 240));
        light.Transform.SetSiblingIndex(0);
        kit.Picture(light, "glow", new Color(1f, 0.9f, 0.4f, 0.8f));
        light.SetActive(false);
        menu.themeLight = light;
        var ring = SceneKit.Node(button.Transform, "Fill", new Vector2(226, 226));
        ring.Transform.SetSiblingIndex(1);
        var gold = new Color(1f, 0.85f, 0.2f, 1f);
        var fill = kit.Picture(ring, "dot", gold);
        fill.Color = gold;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        menu.themeFill = fill;
        var own = button.GetComponent<Button>()!;
        var ownFace = (Image)own.TargetGraphic!;
        var face = SceneKit.Node(button.Transform, "Face", ownFace.Rect.SizeDelta);
        face.Transform.SetSiblingIndex(2);
        var faceImage = face.AddComponent<Image>();
        faceImage.Sprite = ownFace.Sprite;
        faceImage.Color = ownFace.Color;
        faceImage.RaycastTarget = false;
        ownFace.Color = new Color(1, 1, 1, 0);
        own.TargetGraphic = faceImage;
        var badge = SceneKit.Anchor(SceneKit.Node(button.Transform, "New", new Vector2(90, 44), new Vector2(10, 10)), 1f, 1f);
        SceneKit.Fill(badge, Color.FromHex("#e8413c"));
        kit.Text(badge.Transform, "Text", "NEW", 28, new Vector2(90, 44), Vector2.Zero, Color.White);
        badge.SetActive(false);
        menu.themeNew = badge;
    }

    private static GameObject Badge(SceneKit kit, GameObject button)
    {
        var badge = SceneKit.Anchor(SceneKit.Node(button.Transform, "GoldBadge", new Vector2(60, 60), new Vector2(10, 10)), 1f, 1f);
        kit.Picture(badge, "icon_coin", Color.FromHex("#ffcc33"));
        return badge;
    }
}
