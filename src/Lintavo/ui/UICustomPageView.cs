using System.Collections;
using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Events;
using Lintavo.Foundation;

namespace Lintavo.UI;

/// <summary>
/// A horizontal pager: pages side by side on a strip, dragged or stepped with the side buttons, settling on a page
/// with a critically damped motion. The scroll value m is 0 on the first page and 1 on the last; the strip can be
/// pulled 10 % of its travel past either end. A row of dots shows the page, with a highlight over the current one.
/// </summary>
public sealed class UICustomPageView : Component, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    /// <summary>How far above the view's middle the pages stand, leaving a row under them for the dots and buttons.</summary>
    public const float PageRise = 150;

    public delegate void ActionEvent();

    private const float SmoothTime = 0.2f;

    public ActionEvent? closeEvent;
    public ActionEvent? changePageEvent;
    public ActionEvent? moveEndEvent;
    public RectTransform? contents;
    public RectTransform? rectTransform;
    public List<RectTransform> listPage = [];
    public List<GameObject> arrDot = [];
    public Button? btnLeft;
    public Button? btnRight;
    public RectTransform? lightDot;
    public bool moveZeroOnEnble;
    public int moveZero;
    public float m_MoveSpeed;
    public float m_TargetValue;
    public bool blnMove;
    public int pageIndex;
    public int tempIndex;
    public float frameValue;
    public float startValue;
    public bool blnInTouch;
    public bool blnInit;
    public Vector2 lastMousePosition;
    public Vector2 beginPosition;
    public bool stretchHor;
    private float m_MoveValue;

    /// <summary>The scroll value; writing clamps it to −0.1..1.1 and moves the strip at once.</summary>
    public float MoveValue
    {
        get => m_MoveValue;
        set
        {
            m_MoveValue = Math.Clamp(value, -0.1f, 1.1f);
            if (contents == null || rectTransform == null)
                return;
            var travel = contents.Size.X - rectTransform.Size.X;
            var x = -m_MoveValue * travel;
            var lo = MathF.Min(-1.1f * travel, 0.1f * travel);
            var hi = MathF.Max(-1.1f * travel, 0.1f * travel);
            contents.LocalPosition = contents.LocalPosition with { X = Math.Clamp(x, lo, hi) };
        }
    }

    protected override void OnCreate() => rectTransform = RectTransform;

    protected override void OnStart()
    {
        m_MoveValue = 0;
        frameValue = 1f / (listPage.Count - 1);
        startValue = frameValue / 2;
        if (arrDot.Count == 0 || arrDot.Count != listPage.Count)
            Log.Error("arrDot != arrPages.count or count is zero");
        pageIndex = 0;
        tempIndex = 0;
        m_MoveSpeed = 0;
        blnMove = false;
        blnInTouch = false;
        if (listPage.Count > 0 && contents != null)
        {
            var w = stretchHor ? RectEdges.Size(RectEdges.RootCanvasRect(Transform)).X : listPage[0].Size.X;
            RectEdges.SetInsetAndSizeFromParentEdge(contents, RectEdges.Edge.Left, 0, w * listPage.Count);
            for (var i = 0; i < listPage.Count; i++)
                listPage[i].LocalPosition = new Vector3(w * i, PageRise, 0);
        }
        UpdateButtonState();
        blnInit = true;
    }

    protected override void OnEnable()
    {
        if (moveZeroOnEnble)
            StartRoutine(DelayStartIndex(moveZero));
    }

    protected override void OnDisable()
    {
        var close = closeEvent;
        closeEvent = null;
        close?.Invoke();
    }

    /// <summary>Shows page <paramref name="idx"/> without motion once the view has had its first frame.</summary>
    public void SetStartIndex(int idx) => StartRoutine(DelayStartIndex(idx));

    /// <summary>Waits for the first frame, then jumps to the page; a drag in progress drops the jump.</summary>
    public IEnumerator DelayStartIndex(int idx)
    {
        while (!blnInit)
            yield return null;
        if (blnInTouch)
            yield break;
        pageIndex = idx;
        m_TargetValue = frameValue * idx;
        MoveValue = m_TargetValue;
        UpdateButtonState();
        blnMove = true;
    }

    public void MoveLeft()
    {
        var before = pageIndex;
        m_TargetValue -= frameValue;
        pageIndex -= 1;
        if (m_TargetValue <= 0)
        {
            m_TargetValue = 0;
            pageIndex = 0;
        }
        AfterButton(before);
    }

    public void MoveRight()
    {
        var before = pageIndex;
        m_TargetValue += frameValue;
        pageIndex += 1;
        if (m_TargetValue >= 1)
        {
            m_TargetValue = 1;
            pageIndex = arrDot.Count - 1;
        }
        AfterButton(before);
    }

    /// <summary>Settles on page <paramref name="value"/>; no sound, no page event.</summary>
    public void OnButtonClick(int value)
    {
        m_TargetValue = frameValue * value;
        pageIndex = value;
        blnMove = true;
        m_MoveSpeed = 0;
    }

    private void AfterButton(int before)
    {
        UpdateButtonState();
        blnMove = true;
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (pageIndex != before)
            changePageEvent?.Invoke();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        blnMove = false;
        blnInTouch = true;
        beginPosition = lastMousePosition = eventData.Position;
        tempIndex = pageIndex;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!blnInTouch)
            return;
        blnInTouch = false;
        var end = eventData.Position;
        var d = Vector2.Distance(end, beginPosition);
        var pages = listPage.Count;
        var right = end.X > beginPosition.X;
        var left = end.X < beginPosition.X;
        if (d < Runtime.Screen.Width / 20 || (tempIndex - 1 < 0 && right) || (tempIndex + 1 >= pages && left))
        {
            for (var k = 0; k <= pages; k++)
            {
                if (m_MoveValue <= startValue + frameValue * k)
                {
                    pageIndex = k;
                    break;
                }
            }
        }
        else
        {
            pageIndex = right ? tempIndex - 1 : tempIndex + 1;
        }
        pageIndex = Math.Clamp(pageIndex, 0, Math.Max(arrDot.Count - 1, 0));
        m_TargetValue = frameValue * pageIndex;
        UpdateButtonState();
        blnMove = true;
        m_MoveSpeed = 0;
        if (pageIndex != tempIndex)
        {
            SoundManager.Play(SoundName.EFFECT_BTN);
            changePageEvent?.Invoke();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!blnInTouch || rectTransform == null || contents == null)
            return;
        RectUtility.ScreenPointToLocalPointInRectangle(rectTransform, eventData.Position, out var now);
        RectUtility.ScreenPointToLocalPointInRectangle(rectTransform, lastMousePosition, out var last);
        lastMousePosition = eventData.Position;
        var span = rectTransform.Size.X - contents.Size.X;
        if (span != 0)
            MoveValue = m_MoveValue + (now.X - last.X) / span;
    }

    protected override void OnUpdate()
    {
        if (!blnMove || blnInTouch)
            return;
        if (MathF.Abs(m_MoveValue - m_TargetValue) >= 0.001f)
        {
            MoveValue = MathUtil.SmoothDamp(m_MoveValue, m_TargetValue, ref m_MoveSpeed, SmoothTime, Time.DeltaTime);
            return;
        }
        MoveValue = m_TargetValue;
        blnMove = false;
        m_MoveSpeed = 0;
        UpdateButtonState();
        moveEndEvent?.Invoke();
    }

    /// <summary>Left off on the first page, right off on the last dot's page; the highlight over the current dot.</summary>
    public void UpdateButtonState()
    {
        if (btnLeft != null)
            btnLeft.Interactable = pageIndex > 0;
        if (btnRight != null)
            btnRight.Interactable = true;
        if (arrDot.Count == 0)
            return;
        if (btnRight != null && pageIndex >= arrDot.Count - 1)
            btnRight.Interactable = false;
        if (lightDot != null && pageIndex >= 0 && pageIndex < arrDot.Count)
            lightDot.LocalPosition = arrDot[pageIndex].Transform.LocalPosition;
    }
}
