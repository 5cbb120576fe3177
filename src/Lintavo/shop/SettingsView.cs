/*
 * Builds the settings popup in code and wires it to a UISettings component, which holds the
 * behaviour. Build creates the dimmed root, the panel and its buttons, stores on the component the
 * parts it needs later, attaches the dialog frame and returns the popup hidden. The caller has to
 * open it.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Scenes;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>The settings popup "Settings": share (with its first-share badge), rate, help, contact, connect or disconnect, close.</summary>
public static class SettingsView
{
    public static UISettings Build(RectTransform root, SceneKit kit)
    {
        var go = SceneKit.Stretch(root, "Settings");
        SceneKit.Fill(go, SceneKit.Dim, raycast: true);
        var panel = SceneKit.Node(go.Transform, "Panel", new Vector2(860, 1100));
        kit.Picture(panel, "popup_frame", Lintavo.UI.UiBuild.PanelColor);
        // Added before the buttons, because their click handlers are bound to this instance.
        var s = go.AddComponent<UISettings>();
        kit.Text(panel.Transform, "Title", "SETTINGS", 72, new Vector2(700, 120), new Vector2(0, 440));
        var share = kit.Button(panel.Transform, "BtnShare", "btn_green", new Vector2(560, 130), new Vector2(0, 260), s.OnSettingShare, "Share");
        var badge = SceneKit.Anchor(SceneKit.Node(share.Transform, "ShareGold", new Vector2(150, 60), new Vector2(20, 20)), 1f, 1f);
        kit.Picture(badge, "badge", Color.FromHex("#e8403a"));
        kit.Picture(SceneKit.Node(badge.Transform, "GoldIcon", new Vector2(50, 50), new Vector2(-40, 0)), "icon_coin", Color.FromHex("#ffcc33"));
        // "25" here and "100" on the login badge are starting texts; both labels are kept on the
        // component so it can reach them.
        s.shareGoldText = kit.Text(badge.Transform, "Text", "25", 36, new Vector2(90, 60), new Vector2(25, 0), Color.White);
        s.shareGold = badge.RectTransform;
        kit.Button(panel.Transform, "BtnRate", "btn_orange", new Vector2(560, 130), new Vector2(0, 110), s.OnSettingRate, "Rate us");
        kit.Button(panel.Transform, "BtnHelp", "btn_purple", new Vector2(560, 130), new Vector2(0, -40), s.OnSettingHelp, "Help");
        kit.Button(panel.Transform, "BtnContact", "btn_blue", new Vector2(560, 130), new Vector2(0, -190), s.OnSettingContact, "Contact us");
        // Takes the same place and size as BtnLogout, (0, -340) and 560 by 130, so the two cover
        // each other when both are active. Both are stored on the component for that reason.
        s.btnLogin = kit.Button(panel.Transform, "BtnLogin", "btn_blue", new Vector2(560, 130), new Vector2(0, -340), s.OnLogin, "Connect");
        var gold = SceneKit.Anchor(SceneKit.Node(s.btnLogin.Transform, "LoginGold", new Vector2(150, 60), new Vector2(20, 20)), 1f, 1f);
        kit.Picture(gold, "badge", Color.FromHex("#e8403a"));
        s.loginGoldText = kit.Text(gold.Transform, "Text", "100", 36, new Vector2(150, 60), color: Color.White);
        s.loginGold = gold.RectTransform;
        // Plays the click sound here before calling OnLogout, while the other buttons pass their
        // handler straight in.
        s.btnLogout = kit.Button(panel.Transform, "BtnLogout", "btn_gray", new Vector2(560, 130), new Vector2(0, -340), () =>
        {
            Foundation.SoundManager.Play(Foundation.SoundName.EFFECT_BTN);
            s.OnLogout();
        }, "Disconnect");
        var close = kit.Button(panel.Transform, "BtnClose", "btn_close", new Vector2(110, 110), new Vector2(-20, -20), s.OnSettingClose);
        // Anchored to the panel's (1, 1) corner, which makes the (-20, -20) offset point inwards
        // from it.
        SceneKit.Anchor(close.GameObject, 1f, 1f);
        // The frame is given its moving part by name, so renaming the "Panel" node means changing
        // movePath too.
        s.dialogFrame = DialogFrame.Attach(go, autoOpen: false, movePath: "Panel");
        go.SetActive(false);
        return s;
    }
}
