/*
 * Builds the node trees that the mini-games copy for their tiles, cards, cups, letter buttons and
 * score popup. Each public method creates a root under the given parent, adds the component that
 * drives it and fills that component's fields with the child nodes, pictures and labels it
 * animates later. Tile and Card share WordFace for the panel, word, marks and tip square, while
 * Cup calls Group once for each of its three looks. Labels start empty; the items get their word
 * through InitData.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Scenes;
using Lintavo.UI;

namespace Lintavo.SideGames;

/// <summary>The templates the mini-games' pools copy: tile, card, cup, letter button and the score popup.</summary>
public static class ItemViewTemplates
{
    public static GameObject Tile(Transform parent, SceneKit kit)
    {
        var go = SceneKit.Node(parent, "LGameItem0", new Vector2(330, 140));
        var item = go.AddComponent<LGameItem0>();
        WordFace(go, kit, "lgame_word", 54, item);
        var button = go.AddComponent<Button>();
        // WordFace puts the picture on the root, so it has to run before this lookup can find the
        // Image.
        button.TargetGraphic = go.GetComponent<Image>();
        item.flyPoint = SceneKit.Node(go.Transform, "FlyPoint", Vector2.Zero, new Vector2(0, 40)).RectTransform;
        return go;
    }

    /// <summary>
    /// The same face as a tile on a larger panel, but with no Button and no fly point.
    /// </summary>
    public static GameObject Card(Transform parent, SceneKit kit)
    {
        var go = SceneKit.Node(parent, "LGameItem1", new Vector2(560, 250));
        var item = go.AddComponent<LGameItem1>();
        WordFace(go, kit, "lgame_card", 80, item);
        return go;
    }

    /// <summary>
    /// The self-referencing type parameter lets one method fill the fields of both LGameItem0 and
    /// LGameItem1, whose generic base is a different closed type for each.
    /// </summary>
    private static void WordFace<T>(GameObject go, SceneKit kit, string sprite, float fontSize, LGameWordItem<T> item)
        where T : LGameWordItem<T>
    {
        kit.Picture(go, sprite, Color.White, raycast: true);
        // Sizes follow the caller's root: a 330 by 140 tile gets a 290 by 120 text box and its tip
        // square at (145, 50), near the top right corner.
        var size = go.RectTransform!.SizeDelta;
        item.wordText = kit.Text(go.Transform, "Word", "", fontSize, size - new Vector2(40, 20), Vector2.Zero, SideGamesView.Ink);
        item.wordText.BestFit = true;
        item.wordText.MaxSize = fontSize;
        item.wordText.MinSize = 24;
        item.iconRight = kit.Picture(SceneKit.Node(go.Transform, "Right", new Vector2(110, 110)), "lgame_tick", Color.FromHex("#43a047"));
        item.iconWrong = kit.Picture(SceneKit.Node(go.Transform, "Wrong", new Vector2(110, 110)), "lgame_cross", Color.FromHex("#e53935"));
        var tips = SceneKit.Node(go.Transform, "TestTips", new Vector2(24, 24), new Vector2(size.X / 2 - 20, size.Y / 2 - 20));
        item.testTips = SceneKit.Fill(tips, Color.White);
        // Hidden in the template; for tiles, SetUpTile0 colours it on each deal and shows it only
        // when blnWordTip is set.
        tips.SetActive(false);
    }

    public static GameObject Cup(Transform parent, SceneKit kit)
    {
        var go = SceneKit.Node(parent, "LGameItem2", new Vector2(240, 300));
        var item = go.AddComponent<LGameItem2>();
        var cup = SceneKit.Node(go.Transform, "Cup", new Vector2(230, 230));
        kit.Picture(cup, "lgame_cup", Color.FromHex("#f5f5f5"));
        item.cupRect = cup.RectTransform;
        // The offset (0, 250) equals LGameItem2.OldPointPos, where InitData and the hit animation
        // put the sign back, so the two must change together.
        var point = SceneKit.Node(go.Transform, "Point", new Vector2(250, 110), new Vector2(0, 250));
        item.pointRect = point.RectTransform;
        var words = new List<Label>();
        item.iconNormal = Group(point.Transform, kit, "Normal", Color.White, words);
        item.iconRight = Group(point.Transform, kit, "Right", Color.FromHex("#a5d6a7"), words);
        item.iconWrong = Group(point.Transform, kit, "Wrong", Color.FromHex("#ef9a9a"), words);
        // The Normal label comes first, and it is the one LGameItem2.text reads; the setter writes
        // the word to all three.
        item.wordTexts = [.. words];
        // Both marks stand at (0, 230), which must stay equal to LGameItem2.OldIconPos, where each
        // rise starts.
        item.rightRect = kit.Picture(SceneKit.Node(go.Transform, "RightMark", new Vector2(100, 100), new Vector2(0, 230)), "lgame_tick", Color.FromHex("#43a047")).RectTransform;
        item.wrongRect = kit.Picture(SceneKit.Node(go.Transform, "WrongMark", new Vector2(100, 100), new Vector2(0, 230)), "lgame_cross", Color.FromHex("#e53935")).RectTransform;
        item.flyPoint = SceneKit.Node(go.Transform, "FlyPoint", Vector2.Zero, new Vector2(0, 60)).RectTransform;
        var tips = SceneKit.Node(go.Transform, "TestTips", new Vector2(24, 24), new Vector2(0, -130));
        item.testTips = SceneKit.Fill(tips, Color.White);
        tips.SetActive(false);
        return go;
    }

    /// <summary>
    /// Makes one look stretched over the sign and hands its label back through words. The looks lie
    /// on top of each other and differ in tint, so fading their alphas swaps them.
    /// </summary>
    private static CanvasGroup Group(Transform parent, SceneKit kit, string name, Color tint, List<Label> words)
    {
        var go = SceneKit.Stretch(parent, name);
        var img = kit.Picture(go, "lgame_word", tint);
        img.Color = tint;
        var label = kit.Text(go.Transform, "Word", "", 44, new Vector2(230, 90), Vector2.Zero, SideGamesView.Ink);
        label.BestFit = true;
        label.MaxSize = 44;
        label.MinSize = 20;
        words.Add(label);
        var group = go.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Alpha = 0;
        return group;
    }

    public static GameObject Letter(Transform parent, SceneKit kit)
    {
        var go = SceneKit.Node(parent, "LGameItem3", new Vector2(230, 230));
        var item = go.AddComponent<LGameItem3>();
        item.targetImage = kit.Picture(go, "wheel_letter", Color.FromHex("#fff1d6"), raycast: true);
        // Index 0 is the resting sprite and 1 the pressed one, as LGameItem3.SetSprite expects.
        item.targetSprites = [kit.Sprite("wheel_letter"), kit.Sprite("wheel_letter_selected")];
        var button = go.AddComponent<Button>();
        button.TargetGraphic = item.targetImage;
        item.btnClick = button;
        // The offset (0, 10) equals LGameItem3.TextOldPoint, to which the letter returns on
        // release.
        item.wordText = kit.Text(go.Transform, "Letter", "", 120, new Vector2(200, 200), new Vector2(0, 10), SideGamesView.Ink);
        return go;
    }

    public static GameObject AddScore(Transform parent, SceneKit kit)
    {
        var go = SceneKit.Node(parent, "AddScore", new Vector2(300, 120));
        var popup = go.AddComponent<UIAddScore>();
        popup.showText = kit.Text(go.Transform, "Text", "", 90, new Vector2(300, 120), Vector2.Zero, Color.White);
        popup.boomPar = UiBuild.Emitter(go.Transform, "Boom", kit.Art, Color.FromHex("#ffde00"), 60, 16);
        return go;
    }
}
