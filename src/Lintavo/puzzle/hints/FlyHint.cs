using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Effects;
using Lintavo.Puzzle.Board;

namespace Lintavo.Puzzle.Hints;

/// <summary>
/// The light that flies from the hint or pick button to the cell it reveals: the horizontal motion eased (long
/// flights alternate in- and out-quad), the vertical one linear, so the light curves; on arrival the cell shows
/// its letter. Kept for reuse after its flight.
/// </summary>
public sealed class FlyHint : Component
{
    public const string TemplateName = "FlyHint";
    public const float maxDistance = FlightTiming.HintMaxDistance;

    /// <summary>Shared by all lights: which easing the next long flight takes.</summary>
    public static readonly HintEaseAlternation indexEase = new();

    public readonly List<Color> gradientColors = new() { Color.White, Color.FromHex("FFEA5C"), Color.FromHex("7EDB4A"),
        Color.FromHex("5DB8FF"), Color.FromHex("B58CFF"), Color.FromHex("FF7A7A") };

    public Image text = null!;
    public Image image = null!;

    /// <summary>The light's tail: its last positions, in world space, fading to nothing.</summary>
    public LineRenderer trail = null!;

    private const int TrailLength = 14;
    private float _trailWidth = 34;

    private TolvicChar? _cell;
    private Vector3 _start, _end, _last;
    private float _t, _elapsed;
    private HintEaseAlternation.Kind _ease;
    private int _phase;

    public static FlyHint Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(TemplateName, parent);
        go.RectTransform!.SizeDelta = new Vector2(90, 90);
        var h = go.AddComponent<FlyHint>();
        h.image = go.AddComponent<Image>();
        h.image.RaycastTarget = false;
        h.image.Color = Color.FromHex("FFEA5C");
        h.text = go.CreateChild("Text").AddComponent<Image>();
        h.text.Rect.SizeDelta = new Vector2(56, 56);
        h.text.RaycastTarget = false;
        h.text.PreserveAspect = true;
        var tail = go.CreateChild("Trail");
        tail.Transform.SiblingIndex = 0;
        h.trail = tail.AddComponent<LineRenderer>();
        h.trail.UseWorldSpace = true;
        h.trail.RoundJoints = true;
        h.trail.EndWidth = 0;
        tail.AddComponent<LineGraphic>();
        h.SetColor(0);
        return h;
    }

    public void SetColor(int index)
    {
        var c = gradientColors[Math.Clamp(index, 0, gradientColors.Count - 1)];
        image.Color = c;
        trail.SetColors(c with { A = 0.9f }, c with { A = 0 });
    }

    /// <summary>Flies inside <paramref name="parent"/> from <paramref name="start"/> to <paramref name="target"/> at board scale <paramref name="scale"/>.</summary>
    public void InitMove(Transform parent, Transform start, Transform target, float scale, TolvicChar cell)
    {
        GameObject.SetActive(true);
        if (Transform.Parent != parent)
            Transform.SetParent(parent, false);
        _cell = cell;
        text.Sprite = cell.textHalf.Sprite;
        text.Enabled = true;
        image.Enabled = true;
        Transform.LocalScale = new Vector3(scale);
        // World space is screen pixels: the width is scaled from layout units.
        _trailWidth = 34 * scale * parent.LossyScale.X;
        trail.StartWidth = _trailWidth;
        trail.Points.Clear();
        trail.GameObject.SetActive(true);
        _start = parent.InverseTransformPoint(start.Position);
        _end = parent.InverseTransformPoint(target.Position);
        Transform.LocalPosition = _start;
        _last = _start;
        var screenW = Runtime.Screen.Width;
        var pixelsPerUnit = parent.LossyScale.X;
        _ease = indexEase.Next((_end.X - _start.X) * pixelsPerUnit, screenW);
        _t = FlightTiming.HintTravel(Vector3.Distance(_start, _end), scale);
        _elapsed = 0;
        _phase = 1;
    }

    protected override void OnUpdate()
    {
        if (_phase == 0)
            return;
        _elapsed += Time.DeltaTime;
        if (_phase == 2)
        {
            if (_elapsed >= _t + 0.3f)
            {
                _phase = 0;
                GameObject.SetActive(false);
            }
            return;
        }
        var u = _t <= 0 ? 1 : Math.Clamp(_elapsed / _t, 0, 1);
        var ex = _ease switch
        {
            HintEaseAlternation.Kind.InQuad => u * u,
            HintEaseAlternation.Kind.OutQuad => 1 - (1 - u) * (1 - u),
            _ => u,
        };
        var p = new Vector3(_start.X + (_end.X - _start.X) * ex, _start.Y + (_end.Y - _start.Y) * u, 0);
        Transform.LocalPosition = p;
        var d = p - _last;
        if (d.LengthSquared() > 1e-6f)
        {
            // Face the direction of travel: the angle from straight up, negative toward the right.
            var angle = MathF.Atan2(d.X, d.Y) * 180 / MathF.PI;
            Transform.LocalEulerAngles = new Vector3(0, 0, -angle);
        }
        _last = p;
        var world = Transform.Position;
        // Newest first, so the tail thins toward the oldest point.
        trail.Points.Insert(0, new Vector2(world.X, world.Y));
        if (trail.Points.Count > TrailLength)
            trail.Points.RemoveAt(trail.Points.Count - 1);
        if (u < 1)
            return;
        _phase = 2;
        image.Enabled = false;
        text.Enabled = false;
        trail.GameObject.SetActive(false);
        var cell = _cell;
        _cell = null;
        if (cell != null)
        {
            cell.PlayLightAnim();
            cell.SetTrigger("Half", 0);
        }
    }

    public bool IsFlying => _phase == 1;
}
