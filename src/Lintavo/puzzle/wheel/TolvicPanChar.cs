/*
 * Keeps one wheel letter's character, picture and word counts, plays its animations by name and
 * passes the finger's touches to TolvicGame. Build makes the object tree; InitPanChar must then
 * run for each new level, because TolvicPan pools these letters and old flags would otherwise
 * carry over. Motion is split over three objects: the root travels round the wheel, renderRoot
 * reacts to selection and word results, and imageChar fades and settles the character.
 * TolvicPan.ProcessPointer finds the letter under the finger and calls OnPointerDown or
 * OnPointerEnter, which let the game decide whether the letter joins the selection.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle.Motion;
using VZClass;
using Mover = Lintavo.Puzzle.Motion.Motion;

namespace Lintavo.Puzzle.Wheel;

/// <summary>
/// One letter of the wheel: it forwards the finger's press and entry to the controller's selection and plays the
/// per-letter animations the selection and the word check ask for.
/// </summary>
public sealed class TolvicPanChar : Component
{
    public const string TemplateName = "SelectChar";

    /// <summary>
    /// Selection effects scale and shake this child rather than the root, whose scale holds
    /// TolvicPan's scaleRadio and whose position is used for hit testing.
    /// </summary>
    public RectTransform renderRoot = null!;
    public Image imageFruit = null!;
    public Image imageChar = null!;
    public Image? lightCircle;
    public char baseChar = ' ';
    /// <summary>
    /// Marks a letter already taken by TolvicPan.GetPanWord, so that the second E of TREE maps to
    /// another wheel letter than the first; ResetCharTempBool clears it.
    /// </summary>
    public bool tempBool;
    public RectTransform rect = null!;
    public int charSize = 150;
    /// <summary>
    /// Resting place on the ellipse, rewritten by InitPan and by each shuffle; firstPoint is where
    /// the letter waits before rolling in.
    /// </summary>
    public Vector3 middlePoint;
    public Vector3 firstPoint = new(WheelGeometry.FirstX, 0, 0);
    /// <summary>
    /// Rest position of the character picture inside renderRoot; animations return to this stored
    /// value, so an interrupted one cannot leave a lasting offset.
    /// </summary>
    public Vector3 charOldPos;
    public float angle;
    public int wordContainCount;
    public int extraContainCount;
    public bool isMultiChar;
    public bool isHide;
    public bool isNeed;


    /// <summary>The lit face of a selected letter (scene content); without it only the scale and the ring show the selection.</summary>
    public Lintavo.Engine.Assets.Sprite? selectedSprite;
    private bool _lit;
    private Action? _hideRing;

    protected override void OnCreate()
    {
        rect = RectTransform!;
        // Build assigns imageChar only after adding the component, so it can still be null here;
        // Build records charOldPos itself.
        if (imageChar != null)
            charOldPos = imageChar.Transform.LocalPosition;
    }

    /// <summary>Builds the letter template: a 150-unit disc with its letter and the touch ring.</summary>
    public static TolvicPanChar Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(TemplateName, parent);
        go.RectTransform!.SizeDelta = new Vector2(150, 150);
        var root = go.CreateChild("Render").RectTransform!;
        root.SizeDelta = new Vector2(150, 150);
        var light = root.GameObject.CreateChild("Light").AddComponent<Image>();
        light.Rect.SizeDelta = new Vector2(170, 170);
        light.RaycastTarget = false;
        light.GameObject.SetActive(false);
        var fruit = root.GameObject.CreateChild("Fruit").AddComponent<Image>();
        fruit.Rect.SizeDelta = new Vector2(150, 150);
        fruit.RaycastTarget = false;
        var chr = root.GameObject.CreateChild("Char").AddComponent<Image>();
        chr.Rect.SizeDelta = new Vector2(105, 105);
        chr.RaycastTarget = false;
        var c = go.AddComponent<TolvicPanChar>();
        c.renderRoot = root;
        c.imageFruit = fruit;
        c.imageChar = chr;
        c.lightCircle = light;
        c.charOldPos = chr.Transform.LocalPosition;
        return c;
    }

    /// <summary>Prepares the letter for character <paramref name="c"/> of the wheel string <paramref name="letters"/>.</summary>
    public void InitPanChar(char c, string letters)
    {
        // First and last index differ only when the character repeats: in TREE, E gives 2 and 3, T
        // gives 0 and 0. SetNeedCharIndex passes over repeated letters.
        isMultiChar = letters.IndexOf(c) != letters.LastIndexOf(c);
        imageChar.Enabled = true;
        SetBack(0);
        isHide = false;
        isNeed = false;
        _lit = false;
        var game = TolvicGame.ins;
        // With no game present both counts fall to 0.
        wordContainCount = game?.GetContainCharWordCount(c) ?? 0;
        extraContainCount = game?.GetContainCharExtraCount(c) ?? 0;
        tempBool = false;
        baseChar = c;
        var sprite = SpriteManager.ins != null ? SpriteManager.GetCupCharSprite(char.ToUpperInvariant(c).ToString()) : null;
        imageChar.Sprite = sprite;
        // A missing sprite still gets a charSize square, so the layout does not depend on the
        // picture being found.
        var size = sprite == null ? new Vector2(charSize, charSize) : Utils.LimitSize(new Vector2(sprite.Width, sprite.Height), charSize, 0);
        imageChar.Rect.SizeDelta = size;
    }

    /// <summary>
    /// The picture is resized only at the next InitPanChar, which therefore has to come after this
    /// call.
    /// </summary>
    public void SetLimitSize(int size) => charSize = size;

    /// <summary>
    /// Swaps the face only when the state changes. Unlighting picks the back from isNeed, so a
    /// needed letter regains its own mark after being selected.
    /// </summary>
    private void SetLit(bool lit)
    {
        if (_lit == lit)
            return;
        _lit = lit;
        if (lit && selectedSprite != null)
            imageFruit.Sprite = selectedSprite;
        else if (!lit)
            SetBack(isNeed ? 1 : 0);
    }

    private void SetBack(int kind)
    {
        // With no backs loaded the disc keeps its present sprite.
        if (SpriteManager.ins?.panCharBack is { Length: > 0 })
            imageFruit.Sprite = SpriteManager.GetPanCharBackSprites(kind);
    }

    /// <summary>Plays a named animation; unknown names do nothing.</summary>
    public void SetPlay(string trigger)
    {
        var root = Mover.Of(renderRoot.GameObject);
        var image = Mover.Of(imageChar.GameObject);
        // Start scale of the character, 20 units smaller than its full size: charSize 105 gives 85
        // / 105, about 0.81.
        var shrunk = (charSize - 20f) / charSize;
        switch (trigger)
        {
            case "In":
                // The character stays transparent during the roll, so only the disc is seen
                // travelling; TolvicPan plays "PutDown" once the last letter has arrived.
                image.KillAll(false);
                imageChar.Transform.LocalScale = new Vector3(shrunk, shrunk, shrunk);
                imageChar.Transform.LocalPosition = charOldPos;
                imageChar.Color = new Color(1, 1, 1, 0);
                break;
            case "PutDown":
                image.KillAll(false);
                imageChar.Transform.LocalScale = new Vector3(shrunk, shrunk, shrunk);
                image.To(MotionProperty.Scale, 1f, 0.6f);
                // Starts 20 units below the rest position, so the character rises into place while
                // it grows and fades in.
                imageChar.Transform.LocalPosition = charOldPos - new Vector3(0, 20, 0);
                image.To(MotionProperty.Position, charOldPos, 0.6f, 0, Ease.OutBack);
                imageChar.Color = new Color(1, 1, 1, 0);
                image.To(MotionProperty.Alpha, 1f, 0.6f);
                break;
            case "Select":
                SetLit(true);
                root.KillAll(false);
                renderRoot.LocalScale = Vector3.One;
                renderRoot.LocalPosition = Vector3.Zero;
                root.To(MotionProperty.Scale, 1.1f, 0.25f);
                break;
            case "Normal":
                SetLit(false);
                Normal(root);
                break;
            case "Good":
                SetLit(false);
                root.KillAll(false);
                renderRoot.LocalPosition = Vector3.Zero;
                root.To(MotionProperty.Scale, 1.3f, 0.15f);
                // The delay equals the length of the growth before it, so the shrink follows on
                // and the whole pulse ends at 0.35 s.
                root.To(MotionProperty.Scale, 1f, 0.2f, 0.15f);
                break;
            case "Error":
                SetLit(false);
                root.KillAll(false);
                renderRoot.LocalPosition = Vector3.Zero;
                root.Punch(MotionProperty.Position, new Vector3(-20, 0, 0), 0.4f, 20, 1);
                // Runs alongside the shake and eases from the current scale, so a letter selected
                // at 1.1 does not jump back to 1.
                root.To(MotionProperty.Scale, 1f, 0.25f);
                break;
            case "Hide":
                isHide = true;
                // Only the character disappears; the object stays active, so the wheel can still
                // hit it.
                imageChar.Enabled = false;
                break;
            case "Show":
                isHide = false;
                imageChar.Enabled = true;
                SetPlay("PutDown");
                break;
            case "Need":
                isNeed = true;
                SetBack(1);
                break;
            case "Tips":
                root.KillAll(false);
                renderRoot.LocalScale = Vector3.One;
                // Two beats chained by delays: up to 1.35 and back by 0.4 s, then up to 1.25 and
                // back by 0.8 s.
                root.To(MotionProperty.Scale, 1.35f, 0.2f);
                root.To(MotionProperty.Scale, 1f, 0.2f, 0.2f);
                root.To(MotionProperty.Scale, 1.25f, 0.2f, 0.4f);
                root.To(MotionProperty.Scale, 1f, 0.2f, 0.6f);
                break;
        }
    }

    private void Normal(Mover root)
    {
        root.Kill(MotionProperty.Scale, false);
        renderRoot.LocalPosition = Vector3.Zero;
        root.To(MotionProperty.Scale, 1f, 0.25f);
    }

    /// <summary>The touch ring: shown white at scale 1, it grows to 1.2 and fades out.</summary>
    public void PulseRing()
    {
        if (lightCircle == null)
            return;
        var m = Mover.Of(lightCircle.GameObject);
        m.KillAll(false);
        lightCircle.GameObject.SetActive(true);
        lightCircle.Transform.LocalScale = Vector3.One;
        lightCircle.Color = Color.White;
        m.To(MotionProperty.Scale, 1.2f, 0.35f);
        // The fade ends last, at 0.9 s against 0.35 s for the growth, so it carries the callback
        // that switches the ring off.
        m.To(MotionProperty.Alpha, 0f, 0.8f, 0.1f, Ease.OutQuad, _hideRing ??= HideRing);
    }

    private void HideRing() => lightCircle?.GameObject.SetActive(false);

    /// <summary>Moves the letter along <paramref name="path"/>; <paramref name="onOver"/> runs when it arrives.</summary>
    public void SetPathMove(string trigger, List<Vector3> path, float duration, float delay, Action onOver)
    {
        // RollOut passes "Out", which SetPlay has no case for, so on that path the letter just
        // moves.
        SetPlay(trigger);
        // TolvicPan counts these arrivals and ends the roll only when all its letters have
        // reported, so onOver has to reach the motion.
        Mover.Of(GameObject).Path(path, duration, delay, Ease.OutQuad, onOver);
    }

    /// <summary>Moves the letter straight to <paramref name="target"/> in 0.5 s (the shuffle).</summary>
    public void RefreshPlay(Vector3 target, Action onOver) =>
        Mover.Of(GameObject).To(MotionProperty.Position, target, 0.5f, 0, Ease.InOutCubic, onOver);

    /// <summary>The finger pressed this letter.</summary>
    public void OnPointerDown()
    {
        var game = TolvicGame.ins;
        // A second finger is ignored, and a selection can start only while the game is in its
        // playing state.
        if (game == null || Runtime.Input.TouchCount > 1 || !game.IsGameState)
            return;
        PulseRing();
        // Only the first press opens a selection; a press while one is open just pulses the ring.
        // The preview is reset before the letter is added so that the new word starts with it.
        if (!game.blnTouched)
        {
            game.blnTouched = true;
            game.ResetResultChar();
            game.AddPanChar(this);
        }
    }

    /// <summary>The held finger entered this letter.</summary>
    public void OnPointerEnter()
    {
        var game = TolvicGame.ins;
        // Needs blnTouched, which OnPointerDown sets, so sliding onto a letter cannot open a
        // selection by itself.
        if (game == null || Runtime.Input.TouchCount > 1 || !game.blnTouched)
            return;
        // A refused letter goes to SubPanChar instead, and the ring pulses only for one that was
        // added.
        if (game.AddPanChar(this))
            PulseRing();
        else
            game.SubPanChar(this);
    }
}
