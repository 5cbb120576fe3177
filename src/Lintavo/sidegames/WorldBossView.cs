/*
 * Builds the world-boss screen in code and wires its pieces together, keeping no state of its own.
 * Build lays out the nodes and stores the strip, line, table and cup template in WorldBossMain's
 * fields, where the running screen finds them. Cup makes the one template, and WorldTable later
 * asks WorldBossMain.CreateObject for its cups. The fields must be filled before the screen is
 * first shown, since the set-up runs then.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Scenes;
using Lintavo.Puzzle.Swipe;

namespace Lintavo.SideGames;

/// <summary>The world-boss screen "WorldBoss": the boss, the word strip, the letter wheel with its line, a close button.</summary>
public static class WorldBossView
{
    public const string NoteText = "A warm-up wheel: swipe the cups as you like.\nNo words to find, no score, no prizes.";

    public static RectTransform Build(RectTransform root, SceneKit kit)
    {
        // Built hidden: its set-up runs when the menu first shows it.
        var go = SceneKit.Stretch(root, "WorldBoss");
        go.SetActive(false);
        SceneKit.Fill(go, Color.FromHex("#2b1d3a"), raycast: true);
        var main = go.AddComponent<WorldBossMain>();

        var boss = SceneKit.Node(go.Transform, "Boss", new Vector2(420, 420), new Vector2(0, 560));
        kit.Picture(boss, "lgame_boss", Color.FromHex("#8e24aa"));
        // The screen checks no word and keeps nothing: it says so rather than look like a level.
        kit.Text(go.Transform, "Note", NoteText, 44, new Vector2(940, 120), new Vector2(0, 300), SideGamesView.Board);
        var strip = ResultBack.Build(go.Transform);
        strip.RectTransform!.AnchoredPosition = new Vector2(0, 180);
        strip.tileSprite = kit.Sprite("cell_found");
        main.rectResult = strip.RectTransform;

        // At scale 1 and without the IsPad factor, a 150-unit cup reaches 280 + 75 = 355 sideways
        // and at most 230 + 75 = 305 up or down, inside the half sizes 380 and 310.
        var wheel = SceneKit.Node(go.Transform, "Wheel", new Vector2(760, 620), new Vector2(0, -420));
        kit.Picture(wheel, "wheel_back", new Color(1, 1, 1, 0.25f));
        var table = wheel.AddComponent<WorldTable>();
        var line = TolvicLine.Build(wheel.Transform, "GameLine");
        main.gameLine = line;
        // Added after the line, so the cups are drawn over it.
        var cups = SceneKit.Node(wheel.Transform, "Cups", Vector2.Zero);
        table.pcharParent = cups.RectTransform;
        main.tolvicPan = table;
        main.gamePan = table;

        var templates = SceneKit.Node(go.Transform, "Templates", Vector2.Zero);
        main.arrPrefab = [Cup(templates.Transform, kit)];
        templates.SetActive(false);

        var close = kit.Button(go.Transform, "BtnClose", "btn_close", new Vector2(130, 130), new Vector2(-30, -30), main.OnClickClose);
        SceneKit.Anchor(close.GameObject, 1f, 1f);
        return go.RectTransform!;
    }

    private static GameObject Cup(Transform parent, SceneKit kit)
    {
        var go = SceneKit.Node(parent, "WorldCup", new Vector2(150, 150));
        var cup = go.AddComponent<WorldCup>();
        // Root, Render and Char are separate nodes so that animations don't clash: the wheel moves
        // and scales the root, SetPlay scales Render, and the letter drop animates Char.
        var pic = SceneKit.Node(go.Transform, "Render", new Vector2(150, 150));
        cup.renderRoot = pic.RectTransform;
        cup.imageFruit = kit.Picture(pic, "wheel_letter", Color.FromHex("#fff1d6"));
        var letter = SceneKit.Node(pic.Transform, "Char", new Vector2(115, 115));
        cup.imageChar = SceneKit.Fill(letter, Color.White);
        // Starts empty; WorldCup.InitPanChar writes the letter here when it finds no letter
        // sprite.
        kit.Text(letter.Transform, "Text", "", 90, new Vector2(115, 115), Vector2.Zero, SideGamesView.Ink);
        return go;
    }
}
