using System.Globalization;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// A number with a prefix and suffix that counts from one value to another over a number of frames. One further
/// target can wait behind a running count. Values are 64-bit and counted exactly; a waiting target of 0 counts like
/// any other; after a count settles on <see cref="number"/>, the next count starts from what is shown.
/// </summary>
public sealed class NumberText : Component
{
    public delegate void ChangeOver();

    public ChangeOver? changeOver;
    public Label? text;
    public long number;
    public long oldNumber;
    public long tempNumber;
    public long targetNumber;
    public long nextNumber;
    public int nextTime;
    public int changeTime;
    public int changeNowTime;
    public int changeSpeed = 1;
    public bool blnInChange;
    public string preStr = "";
    public string backStr = "";

    private bool hasNext;

    /// <summary>Counts to <paramref name="num"/> in <paramref name="frame"/> frames (below 2 means 1); while a count runs, waits behind it instead.</summary>
    public void SetSpeed(long num, int frame)
    {
        if (frame < 2)
            frame = 1;
        if (blnInChange && changeNowTime != changeTime)
        {
            nextNumber = num;
            nextTime = frame;
            hasNext = true;
            return;
        }
        targetNumber = num;
        changeTime = frame;
        changeNowTime = 0;
    }

    public void SetNumber(long num)
    {
        number = num;
        blnInChange = true;
    }

    public void SetStaticNumber(long num)
    {
        number = oldNumber = tempNumber = targetNumber = num;
        nextNumber = 0;
        nextTime = 0;
        hasNext = false;
        changeNowTime = changeTime;
        WriteText();
    }

    public long GetNumber() => number;

    public bool InChange() => blnInChange;

    public float GetChangeTime() => changeTime;

    public Label? GetText() => text;

    public RectTransform? rectTrans => RectTransform;

    /// <summary>The shown value at step <paramref name="now"/> of <paramref name="frames"/>, truncated toward zero, exact for any 64-bit pair.</summary>
    public static long Step(long from, long to, int now, int frames)
    {
        if (frames <= 0)
            return to;
        var delta = (Int128)to - from;
        return (long)(from + delta * now / frames);
    }

    protected override void OnCreate()
    {
        text ??= GetComponent<Label>();
        changeSpeed = Math.Abs(changeSpeed);
    }

    protected override void OnStart() => WriteText();

    // A number set while hidden is written when the counter shows again.
    protected override void OnEnable() => WriteText();

    protected override void OnUpdate()
    {
        if (changeNowTime == changeTime || tempNumber == targetNumber)
        {
            blnInChange = false;
            return;
        }
        changeNowTime += 1;
        tempNumber = Step(oldNumber, targetNumber, changeNowTime, changeTime);
        blnInChange = true;
        if (changeNowTime == changeTime)
            EndCount();
        WriteText();
    }

    private void EndCount()
    {
        oldNumber = tempNumber = targetNumber;
        // A waiting target equal to where this count ended adds nothing: settle now, so the end is still reported.
        if (hasNext && nextNumber == targetNumber)
        {
            hasNext = false;
            nextNumber = 0;
            nextTime = 0;
        }
        if (hasNext)
        {
            targetNumber = nextNumber;
            changeTime = nextTime;
            nextNumber = 0;
            nextTime = 0;
            hasNext = false;
            changeNowTime = 0;
            blnInChange = true;
            return;
        }
        blnInChange = false;
        if (targetNumber != number)
            tempNumber = oldNumber = number;
        var over = changeOver;
        changeOver = null;
        over?.Invoke();
    }

    private void WriteText()
    {
        if (text == null || !GameObject.ActiveInHierarchy)
            return;
        text.Text = preStr + tempNumber.ToString(CultureInfo.InvariantCulture) + backStr;
    }
}
