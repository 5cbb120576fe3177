using System.Collections;
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.UI.Effects;

namespace Lintavo.Puzzle.Swipe;

/// <summary>
/// The coloured line through the selected wheel letters and on to the finger; it fades after the word check and
/// can play the hint line, which draws itself through the next word's letters again and again. Points are in the
/// line's own space (the wheel's letter layer). Drawn by the engine's line renderer inside the canvas.
/// </summary>
public sealed class TolvicLine : Component
{
    public readonly Gradient orgGradient = Gradient.Between(Color.FromHex("FFB23E"), Color.FromHex("F27A12"));
    public readonly Gradient goodGradient = Gradient.Between(Color.FromHex("7EDB4A"), Color.FromHex("3FAE2A"));
    public readonly Gradient extraGradient = Gradient.Between(Color.FromHex("5DB8FF"), Color.FromHex("2F86E0"));
    public readonly Gradient challengeGradient = Gradient.Between(Color.FromHex("B58CFF"), Color.FromHex("7A4FE0"));
    public readonly Gradient tipsGradiant = Gradient.Between(new Color(1, 1, 1, 0.85f), new Color(1, 1, 1, 0.5f));
    public string sortingLayerName = "Default";
    public int sortingOrder;
    public LineRenderer line = null!;
    public LineGraphic lineGraphic = null!;
    public float endTime;
    public readonly List<Vector3> animPoins = new();

    private readonly List<Vector3> _points = new(256);
    private Gradient? _shown;
    private float _alpha = 1;
    private RoutineHandle? _tips;

    /// <summary>The points drawn now.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    public static TolvicLine Build(Transform parent, string name)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(name, parent);
        go.RectTransform!.SizeDelta = Vector2.Zero;
        var l = go.AddComponent<TolvicLine>();
        l.line = go.AddComponent<LineRenderer>();
        l.line.StartWidth = 44;
        l.line.EndWidth = 30;
        l.line.RoundJoints = true;
        l.lineGraphic = go.AddComponent<LineGraphic>();
        l.Use(l.orgGradient);
        return l;
    }

    protected override void OnStart() => ResetLine();

    /// <summary>Draws exactly <paramref name="points"/> in the idle colours, cancelling a pending reset.</summary>
    public void SetPositions(List<Vector3> points)
    {
        CancelInvoke("ResetLine");
        ClearState();
        _points.AddRange(points);
        Redraw();
    }

    public void ShowOrg()
    {
        CancelInvoke("ResetLine");
        ResetLine();
    }

    public void ShowNormal()
    {
        Use(goodGradient);
        Fade();
    }

    public void ShowError() => Fade();

    public void ShowWarning() => Fade();

    public void ShowExtra() => Fade();

    private void Fade()
    {
        endTime = 1;
        if (_points.Count > 0)
            _points.RemoveAt(_points.Count - 1);
        CancelInvoke("ResetLine");
        Invoke("ResetLine", 1f);
        Redraw();
    }

    public void ResetLine()
    {
        ClearState();
        Redraw();
    }

    private void ClearState()
    {
        _points.Clear();
        endTime = 0;
        _alpha = 1;
        Use(orgGradient);
    }

    // The renderer keeps a copy of its gradient, so it is handed over only when it changes.
    private void Use(Gradient g)
    {
        if (ReferenceEquals(_shown, g))
            return;
        _shown = g;
        line.ColorGradient = g;
    }

    /// <summary>The line's width along its length (0 at the finger's first letter, 1 at the finger).</summary>
    public FloatCurve curve = new((0f, 44f), (0.5f, 40f), (1f, 30f));

    /// <summary>Applies <see cref="curve"/> as the line's width; the letter count does not change it.</summary>
    public void SetWidth(int count) => line.WidthCurve = curve;

    public void SetLineOrder(int order) => sortingOrder = order;

    public void SetTeach(bool blnBezier) => Switch(extraGradient, blnBezier);

    public void SetTips(bool blnBezier) => Switch(tipsGradiant, blnBezier);

    public void SetChallengeTeach(bool blnBezier) => Switch(challengeGradient, blnBezier);

    private void Switch(Gradient g, bool blnBezier)
    {
        Use(g);
        if (blnBezier && _points.Count > 0)
            _points.RemoveAt(_points.Count - 1);
        Redraw();
    }

    /// <summary>Starts (with the smoothed points of the word) or stops the hint line.</summary>
    public void ShowTipsAnim(bool flag, List<Vector3>? points)
    {
        StopRoutine(_tips);
        _tips = null;
        animPoins.Clear();
        if (!flag)
            return;
        if (points != null)
            animPoins.AddRange(points);
        _tips = StartRoutine(TipsLoop());
    }

    private IEnumerator TipsLoop()
    {
        while (true)
        {
            ResetLine();
            for (var i = 0; i < animPoins.Count; i++)
            {
                Use(tipsGradiant);
                _points.Add(animPoins[i]);
                Redraw();
                yield return null;
            }
            yield return Wait.Seconds(2f);
        }
    }

    protected override void OnUpdate()
    {
        if (endTime <= 0)
            return;
        // The alpha is multiplied again each frame, so the line fades faster than linearly.
        _alpha *= Math.Clamp(endTime, 0, 1);
        Redraw();
        endTime -= Time.DeltaTime;
    }

    private void Redraw()
    {
        var pts = line.Points;
        pts.Clear();
        for (var i = 0; i < _points.Count; i++)
            pts.Add(new Vector2(_points[i].X, _points[i].Y));
        lineGraphic.Alpha = _alpha;
    }
}
