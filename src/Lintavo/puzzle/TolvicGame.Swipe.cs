using System.Numerics;
using Lintavo.Engine.Input;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI.Events;
using Lintavo.Foundation;
using Lintavo.Puzzle.Wheel;
using Lintavo.UI;
using VZClass;

namespace Lintavo.Puzzle;

// The swipe: letters join and leave the selection, the line follows the finger, the release is checked.
public partial class TolvicGame
{
    private bool _touched;

    /// <summary>A swipe is in progress; starting one notes the screen over the game at that moment.</summary>
    public bool blnTouched
    {
        get => _touched;
        set
        {
            if (value && !_touched)
                _screenAtPress = ScreenOver();
            _touched = value;
        }
    }

    public readonly List<TolvicPanChar> listPanChar = new();
    public readonly List<Vector3> listPoints = new();
    public readonly List<Vector3> tempPoints = new(512);
    public Vector2 udTempPoint;
    public readonly SwipeSelection selection = new();
    public readonly SwipeTally tally = new();

    public bool IsGameState => gameStatus == TolvicConst.GAME;

    /// <summary>Offers a letter to the selection; false when it is already selected.</summary>
    public bool AddPanChar(TolvicPanChar c)
    {
        if (!selection.TryAdd(SlotOf(c)))
            return false;
        listPanChar.Add(c);
        listPoints.Add(c.Transform.LocalPosition);
        c.SetPlay("Select");
        resultBack?.SetContext(GetPanWord(1));
        resultBack?.SetShow();
        SoundManager.Play(SoundName.EFFECT_CUP_SELECT);
        return true;
    }

    /// <summary>Stepping back onto the second-to-last letter removes the last one; any other letter is ignored.</summary>
    public void SubPanChar(TolvicPanChar c)
    {
        if (selection.TryStepBack(SlotOf(c)) < 0)
            return;
        var last = listPanChar[^1];
        last.SetPlay("Normal");
        listPanChar.RemoveAt(listPanChar.Count - 1);
        listPoints.RemoveAt(listPoints.Count - 1);
        SoundManager.Play(SoundName.EFFECT_CUP_SELECT);
        resultBack?.SetContext(GetPanWord(1));
    }

    private int SlotOf(TolvicPanChar c)
    {
        var list = ui.gamePan?.listChar;
        var i = list?.IndexOf(c) ?? -1;
        // A letter off the wheel still needs a slot of its own.
        return i >= 0 ? i : 1000 + (ui.gamePan?.listCharPool.IndexOf(c) ?? 0);
    }

    public List<TolvicPanChar> GetSelectChar() => listPanChar;

    public void SetPanCharTrigger(string trigger)
    {
        foreach (var c in listPanChar)
            c.SetPlay(trigger);
    }

    /// <summary>The selected letters in order, upper case (<paramref name="kind"/> 0 for the check, 1 for the preview).</summary>
    public string GetPanWord(int kind)
    {
        Span<char> chars = stackalloc char[listPanChar.Count];
        for (var i = 0; i < listPanChar.Count; i++)
            chars[i] = char.ToUpperInvariant(listPanChar[i].baseChar);
        return new string(chars);
    }

    public void ResetLine()
    {
        listPoints.Clear();
        tempPoints.Clear();
    }

    public void ResetResultChar() => resultBack?.Reset();

    /// <summary>
    /// The swipe, once per frame in the game state: the wheel turns this frame's pointer samples into letter presses
    /// and entries first, so the selection, the line and the preview follow the finger on the same frame.
    /// </summary>
    public void UpdateSwipe()
    {
        if (gameStatus != TolvicConst.GAME)
            return;
        if (blnTouched && ScreenOver() is { } over && !ReferenceEquals(over, _screenAtPress))
            DropSwipe();
        var input = Runtime.Input;
        // The input blocker and the pick overlay cover the wheel.
        if (Cuting.GetRaycast() || (ui.nGamePick?.Active ?? false))
        {
            if (blnTouched && input.PointerUpThisFrame)
                Release();
            return;
        }
        if (GestureCovered(input))
        {
            if (blnTouched && input.PointerUpThisFrame)
                Release();
            return;
        }
        ui.gamePan?.ProcessPointer(input);
        showtipsTime -= Time.DeltaTime;
        if (showtipsTime <= 0)
            ShowGridTip();
        TipsControl();
        if (input.TouchCount > 1 || (resultBack?.isInTeach ?? false))
            return;
        if (input.PointerDownThisFrame && !blnTouched)
        {
            blnTouched = true;
            ResetResultChar();
        }
        if (input.PointerHeld && blnTouched)
            FollowFinger(input.PointerPosition);
        if (input.PointerUpThisFrame && blnTouched)
            Release();
    }

    // A screen over the game (the level map, a dialog) takes the pointer: a gesture pressed on it never spells,
    // whatever it crosses before it is released.
    private bool _gestureCovered;

    private bool GestureCovered(InputState input)
    {
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            // A lesson waiting for its own button holds the board behind it too.
            if (events[i].Kind == PointerEventKind.Down)
                _gestureCovered = ui.course is { WaitsForButton: true } || CoveredAt(events[i].Position);
        }
        var covered = _gestureCovered;
        if (input.PointerUpThisFrame)
            _gestureCovered = false;
        return covered;
    }

    /// <summary>
    /// Whether the top-most UI under the point belongs to a screen over the game: the level map, a dialog root or
    /// another screen root. Toasts, flying pieces and the tutorial coach (which lifts the wheel into its own layer
    /// for a lesson) are no cover.
    /// </summary>
    private bool CoveredAt(Vector2 screen)
    {
        var pointer = Runtime.GetSystem<PointerEventSystem>();
        if (pointer == null || Scene == null)
            return false;
        var hit = pointer.Raycast(Scene, screen).GameObject?.Transform;
        if (hit == null)
            return false;
        if (nLevelList != null && Within(hit, nLevelList.Transform))
            return true;
        foreach (var root in arrDailogUI)
        {
            if (root != null && Within(hit, root.Transform))
                return true;
        }
        foreach (var root in arrUI)
        {
            if (root != null && root.GameObject.Name != "Game" && Within(hit, root.Transform))
                return true;
        }
        return false;
    }

    private static bool Within(Transform t, Transform root) => t == root || t.IsChildOf(root);

    // A screen that comes over the game while a swipe is held (the back key's pause menu, a dialog) takes the swipe:
    // it ends unchecked, so nothing is spelled, counted or completed under the screen. A screen already there when the
    // swipe began (the coach of a lesson) is no reason, nor is one that closes.
    private object? _screenAtPress;

    private object? ScreenOver() => (object?)GetDailogUIShow() ?? (Dialogs.HasShowDialog() ? Dialogs.ins : null);

    private void DropSwipe()
    {
        blnTouched = false;
        foreach (var c in listPanChar)
            c.SetPlay("Normal");
        ui.gameLine?.ShowOrg();
        resultBack?.SetNormal();
        ClearSelection();
    }

    private void ClearSelection()
    {
        selection.Clear();
        listPanChar.Clear();
        listPoints.Clear();
    }

    private void FollowFinger(Vector2 screen)
    {
        var line = ui.gameLine;
        if (line == null)
            return;
        var parent = line.Transform.Parent;
        var local = parent == null ? new Vector3(screen, 0) : parent.InverseTransformPoint(new Vector3(screen, 0));
        udTempPoint = new Vector2(local.X, local.Y);
        tempPoints.Clear();
        tempPoints.AddRange(listPoints);
        tempPoints.Add(new Vector3(udTempPoint, 0));
        Utils.BezierPath(tempPoints);
        if (tempPoints.Count > 0)
            tempPoints.RemoveAt(tempPoints.Count - 1);
        line.SetPositions(tempPoints);
    }

    private void Release()
    {
        tempPoints.Clear();
        tempPoints.AddRange(listPoints);
        Utils.BezierPath(tempPoints);
        ui.gameLine?.SetPositions(tempPoints);
        blnTouched = false;
        var had = listPanChar.Count > 0;
        if (listPanChar.Count >= 2)
        {
            tally.OnMultiLetter();
            CheckResult();
        }
        else if (listPanChar.Count == 1)
        {
            if (tally.OnSingleLetter())
                PromptBox.SetBoxShow("Swipe from letter to letter.", PromptBox.ToastTime);
            ui.gameLine?.ShowOrg();
            resultBack?.SetNormal();
            listPanChar[0].SetPlay("Normal");
        }
        else
        {
            ui.gameLine?.ShowOrg();
        }
        if (had && CheckLevelUp())
            StartRoutine(SetGameOver());
        ClearSelection();
    }
}
