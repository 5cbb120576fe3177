/*
 * Shows one letter as a picture on a small tile and animates its coming, going and shaking. Build
 * makes two levels: the root carries the fading CanvasGroup and the shake, while the child block
 * carries both images and the scaling. The isShow flag ties the steps together: SetShow raises it
 * and pops the block up, SetHide lowers it and starts a fade whose end calls Hidden, which hands
 * the tile back to resultBack.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle.Motion;
using Mover = Lintavo.Puzzle.Motion.Motion;

namespace Lintavo.Puzzle.Swipe;

/// <summary>One letter tile of the preview strip; found words fly their letters out of these tiles.</summary>
public sealed class ResultItem : Component
{
    public const string TemplateName = "ResultChar";
    public const float TileSize = 130f;

    public bool isUse;
    public bool isShow;
    public CanvasGroup group = null!;
    public Image text = null!;
    public Image back = null!;
    public Transform block = null!;
    public ResultBack? resultBack;
    public Color tempColor = Color.White;
    public Vector3 oldScale = new(0.7f, 0.7f, 0.7f);
    public Vector3 oldBlockPos;

    /// <summary>The letter shown, upper case.</summary>
    public char Letter { get; private set; } = ' ';

    private Action? _hidden;

    public RectTransform rectTrans => RectTransform!;

    public static ResultItem Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(TemplateName, parent);
        go.RectTransform!.SizeDelta = new Vector2(TileSize, TileSize);
        var item = go.AddComponent<ResultItem>();
        item.group = go.AddComponent<CanvasGroup>();
        item.block = go.CreateChild("Block").Transform;
        item.back = item.block.GameObject.AddComponent<Image>();
        item.back.Rect.SizeDelta = new Vector2(TileSize, TileSize);
        item.back.RaycastTarget = false;
        item.text = item.block.GameObject.CreateChild("Text").AddComponent<Image>();
        item.text.Rect.SizeDelta = new Vector2(TileSize * 0.7f, TileSize * 0.7f);
        item.text.RaycastTarget = false;
        item.text.PreserveAspect = true;
        // SetText puts the block back here, so the position must be read before anything moves the
        // block.
        item.oldBlockPos = item.block.LocalPosition;
        return item;
    }

    public void SetText(char letter)
    {
        Letter = char.ToUpperInvariant(letter);
        // Without a sprite manager the picture stays as it was, while Letter still changes.
        if (SpriteManager.ins != null)
            text.Sprite = SpriteManager.GetCupCharSprite(Letter.ToString());
        block.LocalPosition = oldBlockPos;
    }

    public void SetColor(Color color)
    {
        tempColor = color;
        text.Color = color;
    }

    /// <summary>
    /// Brings both levels to full size and opacity so that the next motion starts from a known
    /// state: a hide cut off at alpha 0.4 begins again from 1.
    /// </summary>
    private void StopAnims()
    {
        Mover.Of(GameObject).KillAll(true);
        Mover.Of(block.GameObject).KillAll(true);
        group.Alpha = 1;
        block.LocalScale = Vector3.One;
    }

    public void SetShow()
    {
        // A repeated call on a shown tile must not replay the pop from zero.
        if (isShow)
            return;
        isShow = true;
        StopAnims();
        block.LocalScale = Vector3.Zero;
        Mover.Of(block.GameObject).To(MotionProperty.Scale, 1f, 0.2f, 0, Ease.OutBack);
    }

    public void SetHide()
    {
        StopAnims();
        isShow = false;
        Mover.Of(GameObject).To(MotionProperty.Alpha, 0f, 0.3f, 0, Ease.OutCirc);
        // The callback hangs on just one of the two 0.3 s motions, so a single hide does not call
        // Hidden twice.
        Mover.Of(block.GameObject).To(MotionProperty.Scale, 0f, 0.3f, 0, Ease.OutCirc, _hidden ??= Hidden);
    }

    // The hide finished: unless shown again meanwhile, the tile leaves use.
    private void Hidden()
    {
        if (isShow)
            return;
        Transform.LocalScale = oldScale;
        resultBack?.RemoveFromTemp(this);
    }

    public void SetError()
    {
        StopAnims();
        Mover.Of(GameObject).Punch(MotionProperty.Position, new Vector3(-35, 0, 0), 0.5f, 10, 1);
    }

    public void SetGood(int index) => SetHide();

    public void SetExtra(int index) => SetHide();
}
