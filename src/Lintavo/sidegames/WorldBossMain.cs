/*
 * Lets the player swipe over a wheel of letters, draws a line through the chosen cups and shows
 * the letters in a strip. OnUpdate first turns pointer events into calls on the cups, then draws
 * the line to the finger, and on release judges the swipe by its number of letters. The chosen
 * cups and their line points are held in two lists that must stay in step and are emptied after
 * each swipe. Closing takes two steps, with _closing refusing input until CloseNow hides the
 * screen and shows the menu again.
 */
using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Input;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Swipe;
using Lintavo.Puzzle.Wheel;
using Lintavo.UI;

namespace Lintavo.SideGames;

/// <summary>
/// The world-boss screen: a wheel of the letters "KGHSA" to swipe across, a line after the finger and a word strip.
/// No word is looked up: a word of two letters or more ends as a warning. It is shown from the menu and goes back
/// to it with its close button or the back key; while it shows the game runs at 30 frames a second.
/// </summary>
public sealed class WorldBossMain : Component
{
    public const string Letters = "KGHSA";
    public const int FrameRate = 30;
    public const int GameFrameRate = 60;
    public const float HitRadius = 70f;

    public static WorldBossMain? ins;

    public RectTransform? rectResult;
    public TolvicLine? gameLine;
    public GameObject?[] arrPrefab = [];
    public WorldTable? tolvicPan;
    public WorldTable? gamePan;

    /// <summary>
    /// The chosen cups in the order of the swipe; listPoints holds the line point of each at the
    /// same index.
    /// </summary>
    public readonly List<WorldCup> listPanChar = new();
    public readonly List<Vector3> listPoints = new();
    public readonly List<Vector3> tempPoints = new();
    public bool blnTouched;
    /// <summary>
    /// Counts releases on a single letter; a swipe of two or more sets it back to zero.
    /// </summary>
    public int singleCharCount;
    public Vector2 udTempPoint;
    public string strCheckWord = string.Empty;

    private ResultBack? _resultBack;
    private bool _set;
    private bool _closing;
    /// <summary>
    /// A reused buffer for the cup centres; just the first n entries, as returned by FillCentres,
    /// are valid.
    /// </summary>
    private readonly Vector2[] _centres = new Vector2[16];
    private readonly List<int> _entered = new();
    private Vector2 _lastLocal;
    /// <summary>
    /// True from a press seen by the settled wheel until the finger lifts. Moves outside that span
    /// choose nothing.
    /// </summary>
    private bool _tracking;

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    protected override void OnEnable()
    {
        ins = this;
        Runtime.Clock.TargetFrameRate = FrameRate;
        // Cleared each time the screen shows; otherwise the close button and the swipe would stay
        // dead after the first closing.
        _closing = false;
        // The wheel, line and strip are set up on the first showing only and kept for later ones.
        if (!_set)
        {
            _set = true;
            InitWorldBoss();
            _resultBack = rectResult?.GetComponent<ResultBack>();
        }
    }

    protected override void OnDisable()
    {
        // The rate is the screen's own: the rest of the game runs at its usual rate again.
        if (!IsDestroyed)
            Runtime.Clock.TargetFrameRate = GameFrameRate;
    }

    public void InitWorldBoss()
    {
        tolvicPan?.InitPan(Letters);
        gameLine?.SetWidth(5);
        gamePan?.SetChildCount(5);
        tolvicPan?.SetTrigger("In");
    }

    /// <summary>Shows the screen over the hidden menu (the menu's world-boss handler).</summary>
    public void Show()
    {
        var menu = TolvicGame.ins?.ui.menu;
        if (menu != null)
            menu.Active = false;
        GameObject.SetActive(true);
    }

    /// <summary>The close button and the back key: back to the menu.</summary>
    public void OnClickClose()
    {
        if (_closing || !GameObject.ActiveSelf)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        _closing = true;
        // Hidden on the next frame: the controller's back key reads this frame's top screen after us.
        Invoke(nameof(CloseNow), 0);
    }

    private void CloseNow()
    {
        // A swipe cut short by closing must leave nothing behind: a cup still in the list would be
        // refused by AddPanChar next time.
        ResetLine();
        ResetResultChar();
        listPanChar.Clear();
        listPoints.Clear();
        blnTouched = false;
        GameObject.SetActive(false);
        var game = TolvicGame.ins;
        if (game?.ui.menu != null)
        {
            game.ui.menu.Active = true;
            game.ui.menu.Play();
        }
    }

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (BackKey.Pressed(input))
        {
            OnClickClose();
            return;
        }
        if (_closing || Cuting.GetRaycast())
            return;
        // Runs first, so a letter reached in this frame is in the lists before the line is drawn
        // or the swipe is judged.
        ProcessPointer(input);
        // With a second finger down, the line and the release wait until one touch at most is
        // left.
        if (input.TouchCount > 1)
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

    // The cups are hit by their distance from the finger, and crossed by its path between two samples.
    private void ProcessPointer(InputState input)
    {
        var wheel = tolvicPan;
        // Until the wheel has come in, presses are ignored, and a swipe under way loses its
        // tracking.
        if (wheel?.pcharParent == null || wheel.status != WorldTable.Status_In)
        {
            _tracking = false;
            return;
        }
        var n = wheel.FillCentres(_centres);
        // The hit radius shrinks and grows with the wheel: at a scaleRadio of 0.5 it is 35.
        var radius = HitRadius * wheel.scaleRadio;
        foreach (var ev in input.PointerEvents)
        {
            // The finger is brought into the space of the cups' parent, where the distances to the
            // centres are measured.
            var l3 = wheel.pcharParent.InverseTransformPoint(new Vector3(ev.Position, 0));
            var local = new Vector2(l3.X, l3.Y);
            switch (ev.Kind)
            {
                case PointerEventKind.Down:
                    _tracking = true;
                    _lastLocal = local;
                    var hit = WheelHitRule.HitAt(local, _centres.AsSpan(0, n), radius);
                    if (hit >= 0)
                        wheel.listChar[hit].OnPointerDown();
                    break;
                case PointerEventKind.Move when _tracking:
                    _entered.Clear();
                    // Tests the whole stretch since the last sample, so a fast swipe still picks a
                    // letter it jumped over between two events.
                    WheelHitRule.Crossed(_lastLocal, local, _centres.AsSpan(0, n), radius, _entered);
                    foreach (var i in _entered)
                        wheel.listChar[i].OnPointerEnter();
                    // This sample is where the next stretch begins; without it each test would
                    // start again at the press.
                    _lastLocal = local;
                    break;
                case PointerEventKind.Up:
                    _tracking = false;
                    break;
            }
        }
    }

    private void FollowFinger(Vector2 screen)
    {
        if (gameLine == null)
            return;
        var parent = gameLine.Transform.Parent;
        var local = parent == null ? new Vector3(screen, 0) : parent.InverseTransformPoint(new Vector3(screen, 0));
        udTempPoint = new Vector2(local.X, local.Y);
        tempPoints.Clear();
        // The curve is worked out on a copy, as BezierPath changes the list it is given and
        // listPoints must keep one point per cup.
        tempPoints.AddRange(listPoints);
        tempPoints.Add(new Vector3(udTempPoint, 0));
        VZClass.Utils.BezierPath(tempPoints);
        if (tempPoints.Count > 0)
            tempPoints.RemoveAt(tempPoints.Count - 1);
        gameLine.SetPositions(tempPoints);
    }

    private void Release()
    {
        // Redraws the line through the letters alone, without the finger's point.
        tempPoints.Clear();
        tempPoints.AddRange(listPoints);
        VZClass.Utils.BezierPath(tempPoints);
        gameLine?.SetPositions(tempPoints);
        blnTouched = false;
        if (listPanChar.Count >= 2)
        {
            singleCharCount = 0;
            CheckResult();
        }
        else if (listPanChar.Count == 1)
        {
            // The third single-letter release brings up the hint and starts the count anew. A
            // release without any letter leaves the count as it is.
            singleCharCount++;
            if (singleCharCount > 2)
            {
                PromptBox.SetBoxShow("Swipe from letter to letter.", 1.34f);
                singleCharCount = 0;
            }
            gameLine?.ShowOrg();
            _resultBack?.SetNormal();
            listPanChar[0].SetPlay("Normal");
        }
        else
        {
            gameLine?.ShowOrg();
        }
        // Emptied last, because CheckResult and the single-letter case still read the chosen cups.
        listPanChar.Clear();
        listPoints.Clear();
    }

    public bool AddPanChar(WorldCup cup)
    {
        // A cup counts once per swipe, so a word can't use the same letter twice.
        if (listPanChar.Contains(cup))
            return false;
        listPanChar.Add(cup);
        listPoints.Add(LinePoint(cup));
        cup.SetPlay("Select");
        _resultBack?.SetContext(GetPanWord(1));
        SoundManager.Play(SoundName.EFFECT_CUP_SELECT);
        return true;
    }

    public void SubPanChar(WorldCup cup)
    {
        // Going back to the cup before the last takes the last one off. With K, G and H chosen, G
        // removes H, while K changes nothing.
        if (listPanChar.Count < 2 || listPanChar[^2] != cup)
            return;
        listPanChar[^1].SetPlay("Normal");
        listPanChar.RemoveAt(listPanChar.Count - 1);
        listPoints.RemoveAt(listPoints.Count - 1);
        SoundManager.Play(SoundName.EFFECT_CUP_SELECT);
        _resultBack?.SetContext(GetPanWord(1));
    }

    // A cup's centre in the line's space (the line and the wheel need not share a parent).
    private Vector3 LinePoint(WorldCup cup)
    {
        var parent = gameLine?.Transform.Parent;
        return parent == null ? cup.Transform.LocalPosition : parent.InverseTransformPoint(cup.Transform.Position);
    }

    public string GetPanWord(int kind)
    {
        // Kind 1 masks hidden cups, other kinds do not: an open k and a hidden g give "K?" for
        // kind 1 and "KG" for kind 0.
        var chars = listPanChar.Select(c => kind == 1 && c.isHide ? '?' : char.ToUpperInvariant(c.baseChar)).ToArray();
        return new string(chars);
    }

    public void CheckResult()
    {
        // Kind 0 puts the real letters in the log, even of cups the strip shows as a question
        // mark.
        strCheckWord = GetPanWord(0);
        Log.Info("SelectWorld:::" + strCheckWord);
        gameLine?.ShowWarning();
        _resultBack?.SetWarnning();
        SoundManager.Play(SoundName.EFFECT_REPAET_WORD);
        foreach (var c in listPanChar)
            c.SetPlay("Normal");
    }

    public void SetPanCharTrigger(string trigger)
    {
        foreach (var c in listPanChar)
            c.SetPlay(trigger);
    }

    public void ResetResultChar() => _resultBack?.Reset();

    public void ResetLine() => gameLine?.ShowOrg();

    public GameObject? CreateObject(string name)
    {
        var prefab = GetPrefab(name);
        // The copy is placed under this screen; an unknown name gives null.
        return prefab == null ? null : ObjectCloner.Instantiate(prefab, Transform);
    }

    public GameObject? GetPrefab(string name)
    {
        // Returns the first prefab with exactly this name, passing over empty slots. A miss is
        // logged as an error and gives null, so callers have to check.
        foreach (var p in arrPrefab)
        {
            if (p != null && p.Name == name)
                return p;
        }
        Log.Error("没有找到名字为" + name + "的预制体");
        return null;
    }
}
