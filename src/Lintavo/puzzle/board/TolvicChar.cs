using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle.Motion;
using Mover = Lintavo.Puzzle.Motion.Motion;

namespace Lintavo.Puzzle.Board;

/// <summary>
/// One grid cell of the board, shared by the across and the down word through it. Its letter shows as revealed
/// (<c>textHalf</c>: a hint, a pick or a given letter) or filled (<c>textChar</c>: its word was found). The letter
/// pictures are the letter sprites, so both "texts" are images.
/// </summary>
public sealed partial class TolvicChar : Component
{
    public const string TemplateName = "Character";
    public const float TemplateSize = 120f;

    public delegate void EventMoveOver(TolvicChar cell);

    public int gridx;
    public int gridy;
    public char baseChr = ' ';
    public bool isUse;
    public bool hasGold;
    public int starCount;
    public int horWordIdx = -1;
    public int verWordIdx = -1;
    public int horIdx = -1;
    public int verIdx = -1;
    public bool isAppeared;
    public bool isSpell;
    public bool blnInMoving;
    public bool blnInDisappear;
    public string strTrigger = string.Empty;
    public EventMoveOver? onMoveOver;
    public EventMoveOver? onClickEvent;
    public CanvasGroup group = null!;
    public RectTransform renderRoot = null!;
    public Image imageBack = null!;
    public Image imageTrue = null!;
    public Image textChar = null!;
    public Image textHalf = null!;
    public Image imageGold = null!;
    public Image imageLitGold = null!;
    public Vector3 oldCharScale = Vector3.One;
    public Transform? oldParent;

    /// <summary>The light on a revealed or filled letter (the "correct" clip), when the art has it.</summary>
    public SkeletonPlayer? graphic;

    /// <summary>The letter the cell shows once revealed or filled, upper case.</summary>
    public char DisplayedLetter { get; private set; } = ' ';

    /// <summary>A given letter: lower case in the level text, shown revealed from the start.</summary>
    public bool IsGiven => char.IsLower(baseChr);

    /// <summary>Builds the cell template: a rounded tile with its filled face, the two letter images and the coin marks.</summary>
    public static TolvicChar Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(TemplateName, parent);
        go.RectTransform!.SizeDelta = new Vector2(TemplateSize, TemplateSize);
        var cell = go.AddComponent<TolvicChar>();
        cell.group = go.AddComponent<CanvasGroup>();
        cell.renderRoot = go.CreateChild("Render").RectTransform!;
        cell.renderRoot.SizeDelta = new Vector2(TemplateSize, TemplateSize);
        cell.imageBack = Child(cell.renderRoot, "Back", TemplateSize);
        // The tile takes taps for the pick overlay; the swipe reads the pointer on its own.
        cell.imageBack.RaycastTarget = true;
        go.AddComponent<Button>().OnClick.AddListener(cell.OnClickButton);
        cell.imageTrue = Child(cell.renderRoot, "True", TemplateSize);
        cell.imageTrue.GameObject.SetActive(false);
        // The coin markers sit under the letters. On a cell whose letter a hint or pick revealed the lit coin is a
        // small badge in the corner, so that the letter reads and the coin still shows it is to be won.
        cell.imageGold = Child(cell.renderRoot, "Gold", TemplateSize * 0.5f);
        cell.imageLitGold = Child(cell.renderRoot, "LitGold", LitGoldSize);
        cell.imageLitGold.Rect.AnchoredPosition = new Vector2(1, 1) * (TemplateSize - LitGoldSize) / 2;
        cell.textChar = Child(cell.renderRoot, "TextChar", TemplateSize * 0.62f);
        cell.textHalf = Child(cell.renderRoot, "TextHalf", TemplateSize * 0.62f);
        cell.renderRoot.GameObject.CreateChild("Star");
        var clips = MotionClips.Load("CellLight");
        if (clips.Count > 0)
        {
            var light = cell.renderRoot.GameObject.CreateChild("Light");
            foreach (var (name, sprite) in new[] { ("Flash", "UISprites/glow"), ("Spark", "UISprites/sparkle") })
            {
                var part = light.CreateChild(name).AddComponent<Image>();
                part.Rect.SizeDelta = new Vector2(TemplateSize * 1.4f, TemplateSize * 1.4f);
                part.Sprite = MotionClips.FindSprite(sprite);
                part.RaycastTarget = false;
            }
            cell.graphic = light.AddComponent<SkeletonPlayer>();
            cell.graphic.AddClips(clips);
            light.SetActive(false);
        }
        cell.textChar.Enabled = false;
        cell.textHalf.Enabled = false;
        cell.imageGold.GameObject.SetActive(false);
        cell.imageLitGold.GameObject.SetActive(false);
        cell.oldCharScale = cell.textChar.Transform.LocalScale;
        cell.oldParent = parent;
        return cell;
    }

    /// <summary>The lit coin badge's size on a revealed coin cell.</summary>
    public const float LitGoldSize = TemplateSize * 0.36f;

    private static Image Child(RectTransform parent, string name, float size)
    {
        var image = parent.GameObject.CreateChild(name).AddComponent<Image>();
        image.Rect.SizeDelta = new Vector2(size, size);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    protected override void OnDisable() => blnInMoving = false;

    /// <summary>Puts the cell at column <paramref name="x"/>, row <paramref name="y"/> of the level's <paramref name="grid"/>.</summary>
    public void SetPosition(int x, int y, in BoardGeometry grid)
    {
        gridx = x;
        gridy = y;
        Transform.LocalPosition = new Vector3(grid.CellPosition(x, y), 0);
    }

    /// <summary>Gives the cell its letter; a lower-case letter is a given one and shows revealed at once.</summary>
    public void InitChar(char c)
    {
        isAppeared = false;
        onMoveOver = null;
        baseChr = c;
        blnInMoving = false;
        DisplayedLetter = char.ToUpperInvariant(c);
        var sprite = SpriteManager.ins != null ? SpriteManager.GetCupCharSprite(DisplayedLetter.ToString()) : null;
        textChar.Sprite = sprite;
        textHalf.Sprite = sprite;
        textHalf.GameObject.SetActive(true);
        textChar.Enabled = false;
        SetBack(0);
        if (char.IsLower(c))
            SetTrigger("Half", 0);
    }

    /// <summary>Background kinds of the cell pictures: hidden, revealed, lifted by the pick overlay, given.</summary>
    public const int BackEmpty = 0, BackRevealed = 1, BackLifted = 2, BackGiven = 3;

    // A revealed letter sits on the revealed face so that the letter ink reads on it.
    internal void SetRestingBack() => SetBack(IsGiven ? BackGiven : IsHalfShow() ? BackRevealed : BackEmpty);

    private void SetBack(int kind)
    {
        if (SpriteManager.ins?.charBacks is { Length: > 0 })
            imageBack.Sprite = SpriteManager.GetCharBacks(kind);
    }

    public void InitParent(Transform parent, bool worldPositionStays)
    {
        if (Transform.Parent == parent)
            return;
        Transform.SetParent(parent, worldPositionStays);
        oldParent = parent;
    }

    public void SetTempParent(Transform parent, bool worldPositionStays)
    {
        SetBack(2);
        Transform.SetParent(parent, worldPositionStays);
    }

    public void ResetTempParent(bool worldPositionStays)
    {
        SetRestingBack();
        if (oldParent != null)
            Transform.SetParent(oldParent, worldPositionStays);
    }

    /// <summary>Back to a blank cell.</summary>
    public void ResetChar()
    {
        Mover.Of(GameObject).KillAll(false);
        isAppeared = false;
        onMoveOver = null;
        textChar.Enabled = false;
        textHalf.Enabled = false;
        hasGold = false;
        imageGold.GameObject.SetActive(false);
        SetAlpha(imageGold, 1);
        horWordIdx = verWordIdx = horIdx = verIdx = -1;
        strTrigger = string.Empty;
        imageLitGold.Color = Color.White;
        imageTrue.GameObject.SetActive(false);
        imageTrue.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1.1f);
        SetBack(0);
    }

    private static void SetAlpha(Graphic g, float a) => g.Color = g.Color with { A = a };

    public bool IsMove() => blnInMoving;
    public bool IsDisappear() => blnInDisappear;
    public bool IsHalfShow() => textHalf.Enabled;
    public bool IsCharShow() => textChar.Enabled;
    public bool IsShowTips() => strTrigger is "Show" or "Half";

    /// <summary>A word found before the level was reopened: the filled letter at once.</summary>
    public void InitShowChar()
    {
        textHalf.Enabled = false;
        textChar.Enabled = true;
    }

    public void InitHalfShow()
    {
        textHalf.Enabled = true;
        textChar.Enabled = false;
    }

    public void SetGoldSprite(Sprite? sprite)
    {
        imageGold.Sprite = sprite;
        imageLitGold.Sprite = sprite;
        if (sprite != null)
            imageGold.SetNativeSize();
    }

    public void SetInteger(int n) => starCount = n;

    /// <summary>Coins that can no longer be won fade away.</summary>
    public void SetStarDispear()
    {
        Mover.Of(imageGold.GameObject).To(MotionProperty.Alpha, 0f, 0.3f);
        Mover.Of(imageLitGold.GameObject).To(MotionProperty.Alpha, 0f, 0.3f);
    }

    /// <summary>Bound to the cell's button: reports the tap while the pick overlay offers the cell.</summary>
    public void OnClickButton() => onClickEvent?.Invoke(this);
}
