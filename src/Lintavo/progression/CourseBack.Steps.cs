/*
 * Prepares what a tutorial step puts on screen and builds the coach's own objects. ShowStep picks
 * one of the step methods here; each returns whether there is something to point at, and false
 * makes ShowStep skip the step. Controls raised through LiftRect are recorded in _lifted, which
 * PutBack later walks to return them to their parents. Swipe and Challenge steps fill the shared
 * tempPoints with a path and hand it to RunHand, so that list must exist before they run.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Swipe;
using Lintavo.Puzzle.Wheel;
using Lintavo.UI;

namespace Lintavo.Progression;

public sealed partial class CourseBack
{
    private bool Lift(params (string name, int index, bool unusable)[] controls)
    {
        // A name that finds no control is passed over and the result is still true, so the step
        // shows its bubble without that control.
        foreach (var (name, index, unusable) in controls)
            LiftRect(findControl(name), index, unusable);
        return true;
    }

    private bool LiftRect(RectTransform? r, int index, bool unusable)
    {
        if (r == null || parent == null)
            return true;
        // Reuses the component when the control has been lifted before; PutBack looks up this same
        // ChangeParent to undo the move.
        var cp = r.GameObject.GetComponent<ChangeParent>() ?? r.GameObject.AddComponent<ChangeParent>();
        cp.SetTempParent(parent, index);
        _lifted.Add(r);
        // The control is only shown, not used, during the step: its button stops responding and
        // its Guide child, if it has one, appears.
        if (unusable)
        {
            if (r.GameObject.GetComponent<Button>() is { } b)
                b.Interactable = false;
            r.Transform.Find("Guide")?.GameObject.SetActive(true);
        }
        return true;
    }

    /// <summary>Swipe steps: wheel and board lifted, the hand along answer word <paramref name="word"/>'s letters.</summary>
    private bool SwipeStep(int word)
    {
        var game = TolvicGame.ins;
        var info = game?.currentLevelInfo;
        tempPoints!.Clear();
        var pan = game?.ui.gamePan;
        // No level or too few answer words gives an empty answer, hence an empty path: neither
        // line nor hand is shown, but the step goes on.
        var answer = info != null && word < info.arrOrgWord.Count ? info.arrOrgWord[word] : string.Empty;
        Transform? handParent;
        if (pan != null && parent != null)
        {
            tempPoints.AddRange(WheelPath(pan, answer));
            // Wheel and board move through their own SetTempParent and are not in _lifted, which
            // is why PutBack resets them separately for steps 1 and 2.
            pan.SetTempParent(parent, 1);
            game!.gameBox?.SetTempParent(parent, 2);
            handParent = pan.pcharParent;
        }
        else
        {
            // A screen without the game's wheel component: find the wheel and board by name.
            var wheel = findControl("TolvicPan");
            if (wheel != null)
                tempPoints.AddRange(WheelPath(wheel, answer));
            LiftRect(wheel, 1, false);
            LiftRect(findControl("TolvicBox"), 2, false);
            // The path holds local positions of the wheel's children, so the hand has to run under
            // the wheel itself.
            handParent = wheel;
        }
        // A line needs two points, while RunHand is content with one.
        if (lineObj?.GetComponent<TolvicLine>() is { } line && tempPoints.Count > 1)
        {
            line.SetPositions(Smooth(tempPoints));
            line.ShowOrg();
            lineObj.SetActive(true);
        }
        RunHand(handParent, true);
        return true;
    }

    /// <summary>The wheel letters' local positions spelling <paramref name="word"/>, each letter used once.</summary>
    public static List<Vector3> WheelPath(TolvicPan pan, string word)
    {
        var used = new HashSet<TolvicPanChar>();
        var path = new List<Vector3>();
        foreach (var c in word)
        {
            foreach (var letter in pan.listChar)
            {
                // Skipping used letters sends a repeated letter to another wheel letter: for
                // "noon" the second O takes the second O on the wheel. A character with no free
                // match is left out, making the path shorter than the word.
                if (used.Contains(letter) || char.ToUpperInvariant(letter.baseChar) != char.ToUpperInvariant(c))
                    continue;
                used.Add(letter);
                path.Add(letter.Transform.LocalPosition);
                break;
            }
        }
        return path;
    }

    /// <summary>The local positions of the wheel letters that spell <paramref name="word"/>, each letter used once.</summary>
    public static List<Vector3> WheelPath(RectTransform wheel, string word)
    {
        var used = new HashSet<Transform>();
        var path = new List<Vector3>();
        foreach (var c in word)
        {
            for (var i = 0; i < wheel.ChildCount; i++)
            {
                var child = wheel.GetChild(i);
                var label = child.GameObject.GetComponentInChildren<Label>();
                // Without TolvicPanChar to ask, a child counts as a letter only when its label
                // holds exactly one character, which leaves out other children of the wheel.
                if (used.Contains(child) || label == null || label.Text.Length != 1 || char.ToUpperInvariant(label.Text[0]) != char.ToUpperInvariant(c))
                    continue;
                used.Add(child);
                path.Add(child.LocalPosition);
                break;
            }
        }
        return path;
    }

    private void RunHand(Transform? under, bool smooth)
    {
        if (mouseMove == null || tempPoints is not { Count: > 0 })
            return;
        // Two points are already a straight line with no corner to round.
        var path = smooth && tempPoints.Count > 2 ? Smooth(tempPoints) : tempPoints;
        mouseMove.GameObject.SetActive(true);
        // Done before the path is set, as its points are local to this parent; SetUIHide brings
        // the hand back under the coach's parent.
        if (under != null)
            mouseMove.Transform.SetParent(under, false);
        mouseMove.SetPath(path);
        mouseMove.SetMove(300f, true);
    }

    /// <summary>A quadratic curve through the path's corners, so the hand moves as a finger would.</summary>
    private static List<Vector3> Smooth(List<Vector3> points)
    {
        var result = new List<Vector3> { points[0] };
        for (var i = 1; i < points.Count - 1; i++)
        {
            // Each corner is the control point of a curve between the midpoints of its two sides,
            // so the path cuts the corner. For (0,0), (100,0), (100,100) the curve runs from
            // (50,0) to (100,50) and passes (87.5,12.5) at t = 0.5. Counting s from 1 avoids a
            // duplicate point, since one curve's end is the next one's start.
            var a = (points[i - 1] + points[i]) / 2;
            var b = (points[i] + points[i + 1]) / 2;
            for (var s = 1; s <= 4; s++)
            {
                var t = s / 4f;
                result.Add((1 - t) * (1 - t) * a + 2 * (1 - t) * t * points[i] + t * t * b);
            }
        }
        result.Add(points[^1]);
        return result;
    }

    /// <summary>Step 6: the first unwritten answer word whose every cell is a coin cell, lifted cell by cell.</summary>
    private bool LiftGoldenWord()
    {
        var info = TolvicGame.ins?.currentLevelInfo;
        // Kept in cw because the bubble placement also uses it to leave the word's cells
        // uncovered.
        cw = info == null ? -1 : GoldenWord(info);
        if (cw < 0)
            return false;
        // Without a supplier nothing is lifted, yet the step counts as valid because the word
        // exists.
        var cells = wordCells?.Invoke(cw) ?? [];
        for (var i = 0; i < cells.Count; i++)
            LiftRect(cells[i], i + 1, false);
        return true;
    }

    public static int GoldenWord(LevelInfo info)
    {
        for (var i = 0; i < info.arrOrgWord.Count; i++)
        {
            if (info.GetIsWrited(i))
                continue;
            var len = info.arrOrgWord[i].Length;
            var golds = 0;
            for (var k = 0; k < len; k++)
            {
                // arrGoldx and arrGoldy are parallel lists, one coin cell per index. A four-letter
                // word qualifies when its cells give four matches, which relies on each coin cell
                // being listed once.
                for (var g = 0; g < info.arrGoldx.Count; g++)
                {
                    if (info.arrGoldx[g] == info.GetWordX(i, k) && info.arrGoldy[g] == info.GetWordY(i, k))
                        golds++;
                }
            }
            // The length check keeps an empty word from qualifying with 0 matches out of 0.
            if (len > 0 && golds == len)
                return i;
        }
        return -1;
    }

    private bool ChallengeStep()
    {
        tempPoints!.Clear();
        if (challengeTiles != null)
            tempPoints.AddRange(challengeTiles());
        if (challengeBoard != null)
        {
            // Read before the lift, which gives the board a temporary parent.
            oldCGameParent = challengeBoard.Transform.Parent as RectTransform;
            LiftRect(challengeBoard, 1, false);
        }
        RunHand(challengeBoard, false);
        return true;
    }

    public void UpdateChallengeMouseMove(int kind)
    {
        // The new step number is stored for every kind, but only kind 2 restarts the hand, with
        // tile positions fetched anew; the bubble and the lifted board are left alone.
        showKind = kind;
        if (kind != 2)
            return;
        tempPoints ??= new List<Vector3>();
        tempPoints.Clear();
        if (challengeTiles != null)
            tempPoints.AddRange(challengeTiles());
        RunHand(challengeBoard, false);
    }

    /// <summary>Makes the demonstration line once, as a copy of the game's swipe line, and puts it under <paramref name="trans"/>.</summary>
    public void InitLine(Transform trans, GameObject? gameLine = null)
    {
        // Later calls keep the existing copy and just move it; with neither a copy nor a line to
        // copy there is nothing to place.
        if (lineObj == null && gameLine != null)
            lineObj = ObjectCloner.Instantiate(gameLine, trans);
        if (lineObj == null)
            return;
        lineObj.Transform.SetParent(trans, false);
        // Resetting the local transform makes the line's points read directly in the space of its
        // new parent.
        lineObj.Transform.LocalPosition = Vector3.Zero;
        lineObj.Transform.LocalScale = Vector3.One;
        lineObj.Transform.LocalRotation = Quaternion.Identity;
    }

    public static CourseBack Build(Transform parentTransform)
    {
        var root = ProgressionUi.Stretch(parentTransform, "CourseBack");
        var coach = root.GameObject.AddComponent<CourseBack>();
        var dim = ProgressionUi.Stretch(root, "Dim").GameObject.AddComponent<Image>();
        dim.Color = new Engine.Core.Color(0, 0, 0, 0.6f);
        // Created after Dim so that controls lifted into it stand above the dimming.
        coach.parent = ProgressionUi.Stretch(root, "Parent");
        var bubble = ProgressionUi.Img(root, "DialogRect", "bubble", 1018, 400);
        coach.dialogRect = bubble.Rect;
        coach.contentText = ProgressionUi.Text(bubble.Rect, "ContentText", "", 52, 900, 260, 0, 40, Engine.Core.Color.FromHex("#4A3B2C"));
        coach.contentText.RectTransform!.StretchToParent();
        // The text stretches with the bubble and leaves 120 units at the bottom for the button, so
        // it adapts when a step or PlaceBubble changes the size.
        coach.contentText.RectTransform.OffsetMin = new Vector2(50, 120);
        coach.contentText.RectTransform.OffsetMax = new Vector2(-50, -30);
        var gotIt = ProgressionUi.Btn(bubble.Rect, "RectButton", "btn_green", "Got It", 320, 110, 0, 0, coach.OnContinue);
        var gr = gotIt.RectTransform!;
        // Anchored to the bottom middle, the button keeps its distance from the lower edge at any
        // bubble height.
        gr.AnchorMin = gr.AnchorMax = new Vector2(0.5f, 0f);
        gr.AnchoredPosition = new Vector2(0, 80);
        coach.rectButton = gr;
        coach.buttonText = gotIt.Transform.Find("Text")?.GameObject.GetComponent<Label>();
        // Next takes the Got It's place (no step shows both): inside the bubble, so it goes wherever the bubble is placed.
        var next = ProgressionUi.Btn(bubble.Rect, "BtnNext", "btn_green", "Next", 320, 120, 0, 0, coach.OnContinue).RectTransform!;
        next.AnchorMin = next.AnchorMax = new Vector2(0.5f, 0f);
        next.AnchoredPosition = gr.AnchoredPosition;
        coach.btnNext = next;
        var hand = ProgressionUi.Img(coach.parent, "MouseMove", "hand", 140, 170);
        coach.mouseMove = hand.GameObject.AddComponent<ObjectMove>();
        hand.GameObject.SetActive(false);
        // Stays hidden until a step is shown; the board cells and Challenge suppliers are left for
        // the caller to set.
        coach.Active = false;
        return coach;
    }
}
