using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Foundation;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Board;
using Lintavo.Puzzle.Hints;
using Lintavo.Puzzle.Swipe;
using Lintavo.Puzzle.Wheel;
using Lintavo.UI;

namespace Lintavo.Puzzle;

/// <summary>
/// Builds the play surface of the game screen under <c>parent</c> (1080x1920 reference units, origin at the
/// screen's centre) and wires it to the controller: the board area at the top, the preview strip and the wheel
/// at the bottom with the jar and shuffle on the left and hint and pick on the right, then the fly and effect
/// layers and the pick overlay above everything.
/// </summary>
public static class GamePlayView
{
    /// <summary>
    /// The board area: from above the preview strip up to just under the title row, where the level title and the
    /// side buttons stand, so a grid of any size fitted into it leaves them all in view.
    /// </summary>
    public const float BoardTop = 650, BoardBottom = -140;

    public static readonly Vector2 BoardCentre = new(0, (BoardTop + BoardBottom) / 2);
    public static readonly Vector2 BoardSize = new(1000, BoardTop - BoardBottom);
    /// <summary>
    /// The wheel's centre: high enough that its bowl ends above the ad banner's strip along the bottom edge
    /// (100 units), which would otherwise cover the bottom of the ring.
    /// </summary>
    public static readonly Vector2 WheelCentre = new(0, -536);

    /// <summary>The width of the game column, in reference units: the screen's width at the reference shape.</summary>
    public const float ColumnWidth = 1080;

    public static GameObject Build(Transform parent, TolvicGame game)
    {
        var scene = parent.GameObject.Scene!;
        var root = scene.CreateUIObject("GamePlay", parent);
        root.RectTransform!.StretchToParent();

        var box = TolvicBox.Build(root.Transform, BoardSize);
        box.RectTransform!.AnchoredPosition = BoardCentre;
        var rectWord = box.rectBox.GameObject.CreateChild("RectWord").RectTransform!;
        rectWord.SizeDelta = BoardSize;
        game.gameBox = box;
        game.rectWord = rectWord;
        box.onIn = game.SetCharShow;
        box.onOut = () => Cuting.SetRaycast(false);
        box.levelWidth = () => game.levelWidth;

        var pan = TolvicPan.Build(root.Transform);
        pan.RectTransform!.AnchoredPosition = WheelCentre;
        var bowl = pan.GameObject.CreateChild("PanBack").AddComponent<Image>();
        bowl.Rect.SizeDelta = new Vector2(760, 640);
        bowl.Color = new Color(1, 1, 1, 0.35f);
        bowl.RaycastTarget = false;
        bowl.Transform.SiblingIndex = 0;
        var line = TolvicLine.Build(pan.Transform, "GameLine");
        line.Transform.SiblingIndex = 1;
        var tips = TolvicLine.Build(pan.Transform, "TipsLine");
        tips.Transform.SiblingIndex = 1;
        tips.GameObject.SetActive(false);
        pan.changeStatus = game.PanChangeStatus;
        pan.setRaycast = Cuting.SetRaycast;
        game.ui.gamePan = pan;
        game.ui.gameLine = line;
        game.tipsLine = tips;

        var strip = ResultBack.Build(root.Transform);
        strip.RectTransform!.AnchoredPosition = WheelCentre + new Vector2(0, 350);
        game.resultBack = strip;

        var hud = root.CreateChild("UIGame");
        hud.RectTransform!.StretchToParent();
        var title = Label(hud.Transform, "TextTitle", new Vector2(0, 880), 60);
        var uiGame = hud.AddComponent<UIGame>();
        // The screen builds the quest button in the title row; the level start shows it only from level 21.
        uiGame.questBtn = parent.FindDeep("QuestBtn")?.GameObject;
        uiGame.hintCharBtn = UIHintButton.Build(hud.Transform, "BtnPanTips", UIHintButton.ButtonType.Normal_Hint);
        uiGame.hintCharBtn.RectTransform!.AnchoredPosition = WheelCentre + new Vector2(440, 150);
        uiGame.pickCharBtn = UIHintButton.Build(hud.Transform, "BtnPanPick", UIHintButton.ButtonType.Normal_Pick);
        uiGame.pickCharBtn.RectTransform!.AnchoredPosition = WheelCentre + new Vector2(440, -60);
        var pickImage = uiGame.pickCharBtn.GameObject.CreateChild("Back").CreateChild("Image");
        pickImage.CreateChild("Logo");
        var lockIcon = pickImage.CreateChild("Lock").AddComponent<Image>();
        lockIcon.Rect.SizeDelta = new Vector2(64, 64);
        lockIcon.Rect.AnchoredPosition = new Vector2(44, -44);
        lockIcon.Color = new Color(1, 1, 1, 0);
        lockIcon.RaycastTarget = false;
        var jar = BtnGameExtra.Build(hud.Transform);
        jar.RectTransform!.AnchoredPosition = WheelCentre + new Vector2(-440, 150);
        jar.maxValue = game.ExtraMax;
        jar.InitFill(game.curextraNum, true);
        LayJarLabels(jar);
        var jarImage = jar.GameObject.AddComponent<Image>();
        jarImage.RaycastTarget = true;
        jarImage.Color = new Color(1, 1, 1, 0);
        game.extraGameButtonAnim = jar;
        var shuffle = hud.CreateChild("BtnPanOrder").RectTransform!;
        shuffle.SizeDelta = new Vector2(150, 150);
        var shuffleImage = shuffle.GameObject.CreateChild("Image");
        shuffleImage.CreateChild("Shuffle");
        shuffleImage.CreateChild("Skip");
        shuffle.AnchoredPosition = WheelCentre + new Vector2(-440, -60);
        uiGame.starEnd = hud.CreateChild("Star").RectTransform;
        uiGame.starEnd!.AnchoredPosition = new Vector2(400, 880);
        game.ui.game = uiGame;
        uiGame.titleLabel = title;

        var fly = root.CreateChild("CharTempParent");
        fly.RectTransform!.StretchToParent();
        game.charTempParent = fly.Transform;
        uiGame.flyHintParent = fly.Transform;
        game.gameEffect = GameEffect.Build(root.Transform);
        game.ui.nGamePick = UINGamePick.Build(root.Transform);
        uiGame.Init();
        Bind(uiGame.hintCharBtn.GameObject, uiGame.OnHintChar);
        Bind(uiGame.pickCharBtn.GameObject, uiGame.OnPickChar);
        Bind(shuffle.GameObject, game.ReorderPanWord);
        Bind(jar.GameObject, () => ExtraBack.ins?.Open());
        Dress(game, bowl, jar, shuffle, uiGame, ABResManager.ins != null ? ABResManager.LoadAssetSprite : null);
        return root;
    }

    /// <summary>Puts the game screen's pictures on its pieces; without an art bundle the pieces keep plain colours.</summary>
    public static void Dress(TolvicGame game, Image bowl, BtnGameExtra jar, RectTransform shuffle, UIGame hud, Func<string, Sprite?>? sprite)
    {
        if (sprite == null)
            return;
        bowl.Sprite = sprite("UISprites/wheel_back");
        bowl.Color = Color.White;
        ButtonImage(jar.GameObject, sprite("UISprites/jar_button"));
        if (jar.fillCircle != null)
        {
            jar.fillCircle.Sprite = sprite("UISprites/glow");
            jar.fillCircle.Color = new Color(1, 0.9f, 0.4f, 0.6f);
        }
        ButtonImage(shuffle.GameObject, sprite("UISprites/btn_shuffle"));
        ButtonImage(hud.hintCharBtn.GameObject, sprite("UISprites/btn_hint"));
        ButtonImage(hud.pickCharBtn.GameObject, sprite("UISprites/btn_pick"));
        var lockImage = hud.pickCharBtn.Transform.Find("Back/Image/Lock")?.GameObject.GetComponent<Image>();
        if (lockImage != null)
        {
            lockImage.Sprite = sprite("UISprites/icon_lock");
            lockImage.Color = Color.White;
        }
        game.cellFoundSprite = sprite("UISprites/cell_found");
        game.resultBack!.tileSprite = game.cellFoundSprite;
        game.lightSprite = sprite("UISprites/glow");
        var cue = MotionClips.LoadController("HintCue");
        if (cue.States.Count > 0)
        {
            var cueObject = hud.hintCharBtn.GameObject.CreateChild("Cue");
            CuePart(cueObject, "Ring", sprite("UISprites/glow"), 190);
            CuePart(cueObject, "Hand", sprite("UISprites/hand"), 110);
            game.tipsAnim = cueObject.AddComponent<Animator>();
            game.tipsAnim.Controller = cue;
        }
        var font = ABResManager.ins?.assetBundle?.LoadFont("Assets/AssetBundles/Fonts/Quicksand-Bold.ttf");
        foreach (var label in hud.GameObject.GetComponentsInChildren<Label>(true))
            label.Font ??= font;
        game.ui.gamePan!.ringSprite = sprite("UISprites/glow");
        game.ui.gamePan.selectedSprite = sprite("UISprites/wheel_letter_selected");
    }

    private static void CuePart(GameObject cue, string name, Sprite? sprite, float size)
    {
        var image = cue.CreateChild(name).AddComponent<Image>();
        image.Rect.SizeDelta = new Vector2(size, size);
        image.Sprite = sprite;
        image.RaycastTarget = false;
    }

    // A button on the control's own picture; the picture takes the pointer.
    private static void Bind(GameObject control, Action onClick)
    {
        var image = control.GetComponent<Image>() ?? control.AddComponent<Image>();
        image.RaycastTarget = true;
        if (image.Sprite == null)
            image.Color = image.Color with { A = 0 };
        var button = control.GetComponent<Button>() ?? control.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
    }

    /// <summary>Where the jar's texts sit: the count on the jar's body, the level's progress under the button like the hint's price.</summary>
    public static readonly Vector2 JarCountAt = new(0, 10), JarProgressAt = new(0, -88);

    // The jar's labels come without a place of their own; left alone they pile up on its top-left corner.
    private static void LayJarLabels(BtnGameExtra jar)
    {
        Place(jar.extraNumtext, JarCountAt, new Vector2(110, 60), 40);
        Place(jar.extraText, JarProgressAt, new Vector2(150, 50), 38);
    }

    private static void Place(Label? label, Vector2 at, Vector2 size, float fontSize)
    {
        if (label == null)
            return;
        label.Rect.SizeDelta = size;
        label.Rect.AnchoredPosition = at;
        label.FontSize = fontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
    }

    private static Label Label(Transform parent, string name, Vector2 at, float size)
    {
        var label = parent.GameObject.CreateChild(name).AddComponent<Label>();
        label.Rect.SizeDelta = new Vector2(420, 90);
        label.Rect.AnchoredPosition = at;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    private static void ButtonImage(GameObject button, Sprite? sprite)
    {
        var image = button.GetComponent<Image>() ?? button.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.Color = sprite == null ? new Color(1, 1, 1, 0) : Color.White;
    }
}
