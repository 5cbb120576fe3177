using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Progression;

/// <summary>
/// The tutorial coach: a bubble with a text and a "Got It" or Next button over a dimmed screen; the controls a step
/// is about are lifted above the dimming, and on swipe steps a hand runs along the demonstration path.
/// </summary>
public sealed partial class CourseBack : Component
{
    public RectTransform? parent;
    public RectTransform? dialogRect;
    public Label? contentText;
    public RectTransform? rectButton;
    public Label? buttonText;
    public RectTransform? btnNext;
    public ObjectMove? mouseMove;

    public int courseKind;
    public int showKind;
    public bool blnShowNext;
    public List<Vector3>? tempPoints;
    public GameObject? lineObj;
    public bool lineShow;
    public int cw = -1;
    public RectTransform? tempLightRect;
    public RectTransform? oldCGameParent;

    /// <summary>Finds a control of the game screen by object name (the wheel "TolvicPan", the board "TolvicBox", buttons).</summary>
    public Func<string, RectTransform?> findControl = FindControl;

    // The controller's button list first (its fallback entry is not the named button), then the scene by name.
    private static RectTransform? FindControl(string name)
    {
        var game = TolvicGame.ins;
        if (game?.GetButton(name) is { } b && b.Name == name)
            return b.RectTransform;
        foreach (var root in game?.Scene?.Roots ?? [])
        {
            if (root.Transform.FindDeep(name) is RectTransform r)
                return r;
        }
        return null;
    }

    /// <summary>The board cells of answer word <c>i</c>, in letter order; the board supplies them.</summary>
    public Func<int, IReadOnlyList<RectTransform>>? wordCells;

    /// <summary>The Challenge board and its tutorial tiles' rest positions; the Challenge mode supplies them.</summary>
    public RectTransform? challengeBoard;
    public Func<IReadOnlyList<Vector3>>? challengeTiles;
    public RectTransform? challengePick;

    private readonly List<RectTransform> _lifted = new();

    /// <summary>The step shown waits for its own "Got It" or continue button.</summary>
    public bool WaitsForButton =>
        GameObject.ActiveSelf && (rectButton is { GameObject.ActiveSelf: true } || btnNext is { GameObject.ActiveSelf: true } || blnShowNext);

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public void SetCourseShow(int kind) => Show(0, kind);

    public void SetExtraShow(int kind) => Show(1, kind);

    public void SetTimeShow(int kind) => Show(2, kind);

    public void SetDailyShow(int kind) => Show(3, kind);

    public void SetChallengeShow(int kind) => Show(4, kind);

    public void SetSpecial3Show(int kind) => Show(6, kind);

    public void SetThemeShow(int kind) => Show(7, kind);

    public void SetMenuBonusShow(int kind) => Show(8, kind);

    public void SetPackShow(int kind, RectTransform? tempRect, float delay)
    {
        Cuting.SetRaycast(true);
        showKind = kind;
        courseKind = 5;
        tempLightRect = tempRect;
        if (delay > 0)
            Invoke(nameof(SetDelayCourse), delay);
        else
            SetDelayCourse();
    }

    public void SetDelayCourse() => ShowStep();

    private void Show(int kind, int step)
    {
        Cuting.SetRaycast(true);
        courseKind = kind;
        showKind = step;
        ShowStep();
    }

    private void ShowStep()
    {
        Active = true;
        btnNext?.GameObject.SetActive(false);
        mouseMove?.GameObject.SetActive(false);
        tempPoints ??= new List<Vector3>();
        var ok = (courseKind, showKind) switch
        {
            (0, 1) => SwipeStep(0),
            (0, 2) => SwipeStep(1),
            (0, 4) => Lift(("BtnPanTips", 1, true), ("BtnPanOrder", 2, true)),
            (0, 6) => LiftGoldenWord(),
            (0, 7) => Lift(("BtnPanPick", 1, true)),
            (1, 0) => Lift(("BtnGameExtra", 2, true)),
            (4, >= 0 and <= 2) => ChallengeStep(),
            (4, 3) => LiftRect(challengePick, 1, false),
            (5, 0) => LiftRect(tempLightRect, 1, false),
            (7, 0) => LiftRect(TolvicGame.ins?.ui.gameSettingUi?.SkinButton?.RectTransform, 1, true),
            _ => true,
        };
        if (!ok)
        {
            // The step points at something this level lacks: skip it rather than show an empty pointer.
            Log.Warning($"CourseBack: step {showKind} of kind {courseKind} has nothing to point at; skipped");
            Cuting.SetRaycast(false);
            Active = false;
            CloseStep();
            return;
        }
        ShowBubble(CourseStep.For(courseKind, showKind, TolvicGame.ins?.GetNeedChar() ?? ' '));
    }

    private void ShowBubble(CourseStep step)
    {
        btnNext?.GameObject.SetActive(false);
        blnShowNext = false;
        rectButton?.GameObject.SetActive(true);
        if (buttonText != null)
            buttonText.Text = "Got It";
        if (step.Text != null && contentText != null)
            contentText.Text = step.Text;
        rectButton?.GameObject.SetActive(step.GotIt);
        blnShowNext = step.Next;
        if (dialogRect == null)
        {
            BubbleIn();
            return;
        }
        dialogRect.SizeDelta = new Vector2(step.W, step.H);
        dialogRect.AnchoredPosition = new Vector2(step.X, step.Y);
        dialogRect.LocalScale = Vector3.One;
        PlaceBubble(step.GotIt || step.Next);
        dialogRect.LocalScale = Vector3.Zero;
        Tween.Kill(dialogRect);
        dialogRect.ScaleTo(1f, 0.2f).OnComplete(BubbleIn);
    }

    private void BubbleIn()
    {
        Cuting.SetRaycast(false);
        // Says when the step takes input, so a reader of the log (the window smoke test) can wait on it.
        Log.Info($"coach: step {showKind} of kind {courseKind} takes input");
        if (blnShowNext)
            btnNext?.GameObject.SetActive(true);
    }

    public void OnContinue()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (courseKind == 0 && showKind == TolvicConst.COURSE_GOLD_TIPS)
            PutBack();
        CloseStep();
    }

    private void CloseStep()
    {
        var game = TolvicGame.ins;
        if (game == null)
        {
            SetUIHide();
            return;
        }
        if (courseKind == 0)
            game.OnCloseCourse();
        else if (courseKind == 1)
            game.OnCloseExtraCourse();
        else
            game.OnCloseOtherCourse(courseKind);
    }

    public void SetUIHide()
    {
        if (courseKind == 0 && showKind is 1 or 2 || courseKind == 4 && showKind is >= 0 and <= 3 || courseKind == 5 && showKind == 0)
            PutBack();
        if (courseKind == 1 && TolvicGame.ins?.resultBack is { } preview)
            preview.isInTeach = false;
        if (mouseMove != null)
        {
            mouseMove.SetStop();
            if (parent != null)
                mouseMove.Transform.SetParent(parent, false);
            mouseMove.GameObject.SetActive(false);
        }
        lineObj?.SetActive(false);
        Active = false;
    }

    /// <summary>Puts the controls this coach lifted back where they were.</summary>
    private void PutBack()
    {
        if (courseKind == 0 && showKind is 1 or 2 && TolvicGame.ins is { } game)
        {
            game.ui.gamePan?.ResetParent();
            game.gameBox?.ResetParent();
        }
        foreach (var r in _lifted)
            r.GameObject.GetComponent<ChangeParent>()?.ResetParent();
        _lifted.Clear();
    }

    public IReadOnlyList<RectTransform> Lifted => _lifted;
}
