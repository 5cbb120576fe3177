using System.Numerics;
using Lintavo.Engine.UI;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>The game screen's buttons slide off, in and out with the board; the four round buttons scale instead.</summary>
public sealed class GameButtons(TolvicGame game)
{
    public const float NotchDrop = 45f;

    /// <summary>How far the level title slides off, in reference units (half the screen plus the widest title).</summary>
    public const float TitleSlide = 1100f;

    private static readonly string[] RoundButtons = ["BtnGameExtra", "BtnPanPick", "BtnPanTips", "BtnPanOrder"];

    private static readonly (string Name, ButtonMoveAnim.MoveKind Kind, float Distance)[] SlideButtons =
    [
        ("BtnFreeHint", ButtonMoveAnim.MoveKind.RIGHT, 250),
        ("BtnGameBack", ButtonMoveAnim.MoveKind.LEFT, 350),
        ("QuestBtn", ButtonMoveAnim.MoveKind.LEFT, 350),
        ("BtnGoldAdd", ButtonMoveAnim.MoveKind.LEFT, 350),
        ("BtnFreeCoins", ButtonMoveAnim.MoveKind.RIGHT, 250),
        ("BtnGameHome", ButtonMoveAnim.MoveKind.LEFT, 350),
        // Far enough for the whole title to leave the screen: a shorter slide leaves it showing behind the
        // level-complete screen.
        ("TextTitle", ButtonMoveAnim.MoveKind.RIGHT, TitleSlide),
        ("Star", ButtonMoveAnim.MoveKind.UP, 350),
    ];

    /// <summary>
    /// The buttons are away (off or sent out) and have not come back in: the game screen holds no level to play,
    /// as after a level-complete screen, until the next level starts.
    /// </summary>
    public bool Away { get; private set; }

    /// <summary>Move kind 0 puts the buttons off at once, 1 brings them in after the wheel's letters, 2 sends them out.</summary>
    public void SetGameButtonMove(int moveKind)
    {
        Away = moveKind != 1;
        var delay = 0f;
        switch (moveKind)
        {
            case 0:
                foreach (var name in RoundButtons)
                {
                    if (FindButton(name) is { } b)
                        b.Transform.LocalScale = System.Numerics.Vector3.Zero;
                }
                foreach (var (name, kind, distance) in SlideButtons)
                {
                    var anim = MoveAnimOf(name);
                    if (anim == null)
                        continue;
                    if (!anim.blnIsInit && VZClass.Utils.IsIPhoneX() && name is "BtnFreeHint" or "QuestBtn" or "BtnFreeCoins")
                        anim.Transform.LocalPosition -= new System.Numerics.Vector3(0, NotchDrop, 0);
                    anim.InitMove(kind, Off(kind, anim.RectTransform, distance), true);
                }
                break;
            case 1:
                delay = 0.1f * game.GetNowLevelBaseCharCount() + 0.3f;
                foreach (var (name, kind, distance) in SlideButtons)
                {
                    if (name != "BtnFreeHint" && MoveAnimOf(name) is { } mover)
                        mover.ResumeMove(kind, Off(kind, mover.RectTransform, distance), 0.5f, delay);
                }
                foreach (var name in RoundButtons)
                    RoundMover(name)?.DoScale(1f, 0.5f, delay);
                // The level-complete sequence made the top buttons unusable (and dimmed); coming back in restores them.
                SetGameTopButton(true);
                break;
            case 2:
                foreach (var name in RoundButtons)
                    RoundMover(name)?.DoScale(0f, 0.5f, 0f);
                foreach (var (name, kind, distance) in SlideButtons)
                {
                    var anim = MoveAnimOf(name);
                    if (anim == null || (name == "BtnFreeHint" && !anim.GameObject.ActiveSelf))
                        continue;
                    anim.SetMove(kind, Off(kind, anim.RectTransform, distance), 0.5f, 0f);
                }
                break;
        }
        CommManager.SetSingleMove(moveKind, delay);
    }

    /// <summary>
    /// How far a control slides off: its distance, plus what a window wider (or taller) than the game column shows
    /// beyond the column's edge, so that a parked control is out of sight on any window shape.
    /// </summary>
    private float Off(ButtonMoveAnim.MoveKind kind, Engine.Scene.RectTransform? control, float distance)
    {
        if (game.rootRect is not { } root)
            return distance;
        var vertical = kind is ButtonMoveAnim.MoveKind.UP or ButtonMoveAnim.MoveKind.DOWN;
        var reference = Engine.UI.CanvasScaler.PortraitReference;
        var beyond = vertical ? root.Size.Y / 2 - reference.Y / 2 : root.Size.X / 2 - reference.X / 2;
        if (beyond <= 0)
            return distance;
        // On the phone shape the distances leave some controls (the coin counter) under the level-complete
        // screen's own; beside the column nothing covers them, so they clear the window by their whole size.
        return distance + beyond + (control == null ? 0f : 2 * HalfExtent(control, vertical));
    }

    // Half the span the control draws over along one axis, its children (a counter's add button) included.
    private static float HalfExtent(Engine.Scene.RectTransform control, bool vertical)
    {
        float Along(Vector2 v) => vertical ? v.Y : v.X;
        var half = Along(control.Size) / 2;
        for (var i = 0; i < control.ChildCount; i++)
        {
            if (control.GetChild(i) is Engine.Scene.RectTransform child)
                half = MathF.Max(half, MathF.Abs(Along(child.AnchoredPosition)) + Along(child.Size) / 2);
        }
        return half;
    }

    /// <summary>Makes the back, coin and home buttons usable or not.</summary>
    public void SetGameTopButton(bool enabled)
    {
        foreach (var name in new[] { "BtnGameBack", "BtnGoldAdd", "BtnGameHome" })
        {
            if (FindButton(name)?.GetComponent<Button>() is { } b)
                b.Interactable = enabled;
        }
    }

    // Exact-name lookup: a missing control is skipped instead of moving the first button of the list.
    public Engine.Scene.GameObject? FindButton(string name)
    {
        foreach (var b in game.listButton)
        {
            if (b != null && b.Name == name)
                return b;
        }
        return null;
    }

    private ButtonMoveAnim? RoundMover(string name) =>
        FindButton(name) is { } go ? go.GetComponent<ButtonMoveAnim>() ?? go.AddComponent<ButtonMoveAnim>() : null;

    // The coin counter moves as a group: the parent of its add button.
    private ButtonMoveAnim? MoveAnimOf(string name)
    {
        var go = FindButton(name);
        if (go == null)
            return null;
        if (name == "BtnGoldAdd" && go.Transform.Parent != null)
            go = go.Transform.Parent.GameObject;
        return go.GetComponent<ButtonMoveAnim>() ?? go.AddComponent<ButtonMoveAnim>();
    }
}
