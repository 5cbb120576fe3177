using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Motion;
using VZClass;

namespace Lintavo.Puzzle.Wheel;

/// <summary>
/// The letter wheel: lays the level's letters on an ellipse, rolls them in and out, shuffles them, marks the needed
/// letter, and turns the finger's samples into presses and entries on its letters (<see cref="ProcessPointer"/>).
/// </summary>
public sealed partial class TolvicPan : Component
{
    public const int Status_Out = 0;
    public const int Status_MoveIn = 1;
    public const int Status_In = 2;
    public const int Status_MoveOut = 4;
    public const int Status_Shuffle = 5;

    public delegate void ChangeStatus(int previous, int now);

    public ChangeStatus? changeStatus;
    public RectTransform pcharParent = null!;
    public readonly List<TolvicPanChar> listChar = new();
    public readonly List<TolvicPanChar> listCharPool = new();
    public readonly List<TolvicPanChar> listCharAnim = new();
    public string baseChar = string.Empty;
    public string initChar = string.Empty;
    public Transform? oldParent;
    public int oldChildIndex;
    public float radius_h = 210;
    public float radius_w = 280;
    public float scaleRadio = 1;
    public int status;
    public int charAnimCount;
    public int needCharIndex = -1;

    /// <summary>Raises and lowers the full-screen input blocker around a shuffle (the UI toolkit's blocker when wired).</summary>
    public Action<bool>? setRaycast;

    /// <summary>The random source of the shuffle; tests give a seeded one.</summary>
    public Random random = new();

    /// <summary>Pictures of the letters' ring and lit face (scene content).</summary>
    public Lintavo.Engine.Assets.Sprite? ringSprite;
    public Lintavo.Engine.Assets.Sprite? selectedSprite;

    private readonly List<Vector3> _path = new(64);
    private readonly List<int> _order = new(16);
    private Action? _moveOver;

    /// <summary>Builds the wheel under <paramref name="parent"/>: the object "GamePan" with its letter layer "CharParent".</summary>
    public static TolvicPan Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject("GamePan", parent);
        go.RectTransform!.SizeDelta = new Vector2(760, 640);
        var layer = go.CreateChild("CharParent").RectTransform!;
        layer.SizeDelta = Vector2.Zero;
        var pan = go.AddComponent<TolvicPan>();
        pan.pcharParent = layer;
        return pan;
    }

    /// <summary>A pad-shaped screen widens the ellipse; taken from the screen at each layout.</summary>
    public bool IsPad { get; private set; }

    private void SetStatus(int now)
    {
        var previous = status;
        changeStatus?.Invoke(previous, now);
        status = now;
    }

    /// <summary>Builds the wheel for a level from its letters in wheel order; the letters wait off-screen for "In".</summary>
    public void InitPan(string letters)
    {
        SetStatus(Status_Out);
        PutBack();
        baseChar = initChar = letters;
        IsPad = VZClass.Utils.IsPad(Runtime.Screen.Width, Runtime.Screen.Height);
        (radius_w, radius_h) = WheelGeometry.Radii(letters.Length, IsPad);
        var start = WheelGeometry.StartAngle(letters.Length, IsPad);
        for (var i = 0; i < letters.Length; i++)
        {
            var c = TakeChar();
            c.angle = WheelGeometry.Angle(i, letters.Length, start);
            c.middlePoint = WheelGeometry.Point(c.angle, radius_w, radius_h);
            c.firstPoint = new Vector3(WheelGeometry.FirstX, 0, 0);
            c.Transform.LocalPosition = c.firstPoint;
            c.charSize = 105;
            c.InitPanChar(letters[i], letters);
            listChar.Add(c);
        }
    }

    private void PutBack()
    {
        foreach (var c in listChar)
        {
            Motion.Motion.Of(c.GameObject).KillAll(false);
            c.Transform.LocalPosition = c.firstPoint;
            c.GameObject.SetActive(false);
        }
        listChar.Clear();
    }

    private TolvicPanChar TakeChar()
    {
        foreach (var c in listCharPool)
        {
            if (!c.GameObject.ActiveSelf)
            {
                c.GameObject.SetActive(true);
                c.Transform.LocalScale = new Vector3(scaleRadio, scaleRadio, scaleRadio);
                return c;
            }
        }
        var made = TolvicPanChar.Build(pcharParent);
        made.selectedSprite = selectedSprite;
        if (made.lightCircle != null)
        {
            made.lightCircle.Sprite = ringSprite;
            made.lightCircle.Enabled = ringSprite != null;
        }
        made.Transform.LocalScale = new Vector3(scaleRadio, scaleRadio, scaleRadio);
        listCharPool.Add(made);
        return made;
    }

    /// <summary>Sets the letter scale for <paramref name="count"/> letters and rescales the current ones.</summary>
    public void SetChildCount(int count)
    {
        scaleRadio = WheelGeometry.LetterScale(count);
        foreach (var c in listChar)
            c.Transform.LocalScale = new Vector3(scaleRadio, scaleRadio, scaleRadio);
    }

    /// <summary>"In" rolls the letters in, "Out" rolls them out; ignored while the wheel is not in the scene.</summary>
    public void SetTrigger(string trigger)
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        if (trigger == "In")
            RollIn();
        else if (trigger == "Out")
            RollOut();
    }

    // Starts a roll: the status, the angles lifted into the roll's range, the letters sorted largest angle first.
    // An empty wheel arrives at once.
    private bool BeginRoll(int moving, Func<float, float> angle, int arrived)
    {
        SetStatus(moving);
        charAnimCount = 0;
        foreach (var c in listChar)
            c.angle = angle(c.angle);
        SortByAngle();
        if (listCharAnim.Count > 0)
            return true;
        SetStatus(arrived);
        return false;
    }

    private void RollIn()
    {
        if (!BeginRoll(Status_MoveIn, WheelGeometry.RollInAngle, Status_In))
            return;
        for (var k = 0; k < listCharAnim.Count; k++)
        {
            var c = listCharAnim[k];
            WheelGeometry.RollInPath(c.angle, radius_w, radius_h, _path);
            c.SetPathMove("In", _path, 1f, k * 0.1f, _moveOver ??= CharMoveOver);
        }
    }

    private void RollOut()
    {
        if (!BeginRoll(Status_MoveOut, WheelGeometry.RollOutAngle, Status_Out))
            return;
        var n = listCharAnim.Count;
        for (var k = 0; k < n; k++)
        {
            var c = listCharAnim[k];
            WheelGeometry.RollOutPath(c.angle, c.middlePoint, k, n, baseChar.Length, radius_w, radius_h, _path);
            c.SetPathMove("Out", _path, 1.5f, 0, _moveOver ??= CharMoveOver);
        }
    }

    private void SortByAngle() => SortCopy(static c => c.angle);

    // A copy of the letters in listCharAnim, largest key first; an insertion sort is stable and allocation-free for a handful.
    private void SortCopy(Func<TolvicPanChar, float> key)
    {
        listCharAnim.Clear();
        listCharAnim.AddRange(listChar);
        for (var i = 1; i < listCharAnim.Count; i++)
        {
            var x = listCharAnim[i];
            var j = i - 1;
            while (j >= 0 && key(listCharAnim[j]) < key(x))
            {
                listCharAnim[j + 1] = listCharAnim[j];
                j--;
            }
            listCharAnim[j + 1] = x;
        }
    }

    /// <summary>One letter finished its move; the last one ends the running roll or shuffle.</summary>
    internal void CharMoveOver()
    {
        charAnimCount++;
        if (charAnimCount < listChar.Count)
            return;
        charAnimCount = 0;
        switch (status)
        {
            case Status_MoveIn:
                Restack();
                foreach (var c in listChar)
                    c.SetPlay("PutDown");
                SetStatus(Status_In);
                break;
            case Status_MoveOut:
                PutBack();
                SetStatus(Status_Out);
                break;
            case Status_Shuffle:
                Restack();
                setRaycast?.Invoke(false);
                SetStatus(Status_In);
                break;
        }
    }

    // Lower letters draw over higher ones.
    private void Restack()
    {
        SortCopy(static c => c.Transform.LocalPosition.Y);
        for (var i = 0; i < listCharAnim.Count; i++)
            listCharAnim[i].Transform.SiblingIndex = i;
    }

    /// <summary>Shuffles the letters round the wheel; returns the new order, or "" when the wheel is not at rest.</summary>
    public string ReorderPanWord()
    {
        if (status != Status_In)
            return string.Empty;
        SetStatus(Status_Shuffle);
        var current = ActiveLetters();
        var next = WheelShuffle.Shuffle(current, random, _order);
        var start = WheelGeometry.StartAngle(_order.Count, IsPad);
        var actives = ActiveChars();
        for (var place = 0; place < _order.Count; place++)
        {
            var c = actives[_order[place]];
            c.angle = WheelGeometry.Angle(place, _order.Count, start);
            c.middlePoint = WheelGeometry.Point(c.angle, radius_w, radius_h);
            c.RefreshPlay(c.middlePoint, _moveOver ??= CharMoveOver);
        }
        setRaycast?.Invoke(true);
        initChar = next;
        return next;
    }

    private string ActiveLetters()
    {
        var chars = new char[listChar.Count];
        var n = 0;
        foreach (var c in listChar)
        {
            if (c.GameObject.ActiveSelf)
                chars[n++] = c.baseChar;
        }
        return new string(chars, 0, n);
    }

    private List<TolvicPanChar> ActiveChars()
    {
        var list = new List<TolvicPanChar>(listChar.Count);
        foreach (var c in listChar)
        {
            if (c.GameObject.ActiveSelf)
                list.Add(c);
        }
        return list;
    }
}
