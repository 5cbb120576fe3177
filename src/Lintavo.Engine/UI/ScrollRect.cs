/*
 * Turns pointer drags, leftover speed and direct position changes into moves of the content's
 * anchored position. UpdateBounds measures view and content in the view's local space, and
 * CalculateOffset uses those bounds to tell how far a proposed move overshoots, so the bounds must
 * be fresh before it is called. Drag handlers move the content at once; OnLateUpdate coasts or
 * springs back when no drag is active, and tracks the speed during one. It then compares position
 * and bounds with the last recorded ones and raises OnValueChanged on a difference.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI.Events;

namespace Lintavo.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (its own rect when not set)
/// along the enabled axes. Released, the content keeps its <see cref="Velocity"/> (reference units per second),
/// slowed by <see cref="DecelerationRate"/> (the share of speed left after one second), and an elastic view springs
/// back into range over about <see cref="Elasticity"/> seconds. Motion runs in the late update on unscaled time.
/// <see cref="OnValueChanged"/> reports the normalized position (0..1 per axis; 0 = left / bottom) whenever the
/// content or the view moved or changed size.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Pointer (in the view's local space) and content position at the start of the drag; OnDrag
    /// works from these two, not from the last event.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Bounds as of the last UpdateBounds. A move not applied yet is passed to CalculateOffset as a
    /// delta on top of them.
    /// </summary>
    private Vector2 _viewMin, _viewMax, _contentMin, _contentMax;
    private Vector2 _prevPosition;
    private Vector2 _prevViewMin, _prevViewMax, _prevContentMin, _prevContentMax;
    /// <summary>
    /// False until the first late update with content has recorded a state to compare with.
    /// </summary>
    private bool _hasPrevious;
    private bool _dragging;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic view takes (roughly) to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of speed kept after one second of coasting (0..1).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Current speed of the content in reference units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform ViewRect => Viewport ?? RectTransform!;

    /// <summary>The content's anchored position; setting it stops any motion.</summary>
    public Vector2 ContentPosition
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set
        {
            Velocity = Vector2.Zero;
            // Forced, so code can also move an axis that is closed to dragging.
            SetContentAnchoredPosition(value, force: true);
        }
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(value, 0); }

    /// <summary>0 shows the content's bottom end, 1 its top end.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>
    /// Stops coasting content before a drag begins, without the interaction check that OnBeginDrag
    /// makes.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    /// <summary>
    /// When the canvas group refuses interaction, _dragging is not set and OnDrag ignores the moves
    /// that follow.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !CanvasGroup.AllowsInteraction(GameObject))
            return;
        UpdateBounds();
        RectUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out _pointerStart);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null)
            return;
        if (!RectUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out var local))
            return;
        UpdateBounds();
        // Start position plus the whole pointer travel, so resistance applied in one event does
        // not build up in the next.
        var position = _contentStart + (local - _pointerStart);
        // The bounds describe the content where it is now, hence the delta from its current
        // position.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // The offset has already put the content back at its end; elastic mode then lets part of
        // the pull through. Pulled 20 past the end of a view 100 wide, the offset is -20 and
        // RubberDelta gives about -9.9, so the content stands 9.9 past the end.
        if (MovementType == MovementType.Elastic)
        {
            var viewSize = _viewMax - _viewMin;
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <summary>
    /// Clearing the flag makes OnDrag ignore the rest of a drag that was under way, until a new one
    /// begins.
    /// </summary>
    protected internal override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void OnLateUpdate()
    {
        if (Content == null)
            return;
        UpdateBounds();
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // Content at rest and in range is left alone, as is a frame with no elapsed time.
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                // Chosen per axis: one axis can spring back while the other still coasts.
                if (MovementType == MovementType.Elastic && offset[axis] != 0)
                {
                    var speed = velocity[axis];
                    var target = position[axis] + offset[axis];
                    position[axis] = MathUtil.SmoothDamp(position[axis], target, ref speed, MathF.Max(Elasticity, 1e-4f), dt);
                    // Smoothing and decay only approach zero, so speeds under 1 unit per second
                    // are cut to let the motion end.
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                    velocity[axis] = speed;
                }
                else if (Inertia)
                {
                    // Raising the rate to the power of dt makes the slowdown independent of frame
                    // rate: at 0.135, a speed of 1000 falls to 135 after one second, however many
                    // frames that took.
                    velocity[axis] *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(velocity[axis]) < 1)
                        velocity[axis] = 0;
                    position[axis] += velocity[axis] * dt;
                }
                else
                {
                    velocity[axis] = 0;
                }
            }
            Velocity = velocity;
            // The bounds were measured before this move, so the step is passed as the delta and
            // any overshoot is taken back before it is applied.
            if (MovementType == MovementType.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && dt > 0)
        {
            // Speed measured from the content's real movement since the last recorded position,
            // blended in by 10 * dt (20% at 0.02 s) so that one jerky frame does not set the speed
            // at release.
            var fresh = (Content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(dt * 10, 1));
        }
        // Measured again because the content may have moved above; the comparison needs the bounds
        // after the move.
        UpdateBounds();
        if (!_hasPrevious || _prevPosition != Content.AnchoredPosition || _prevViewMin != _viewMin || _prevViewMax != _viewMax ||
            _prevContentMin != _contentMin || _prevContentMax != _contentMax)
        {
            var first = !_hasPrevious;
            _hasPrevious = true;
            _prevPosition = Content.AnchoredPosition;
            _prevViewMin = _viewMin;
            _prevViewMax = _viewMax;
            _prevContentMin = _contentMin;
            _prevContentMax = _contentMax;
            // The first pass only records a state. Later the new state is stored before the call,
            // so a listener that moves the content causes another report on the next late update.
            if (!first)
                OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>
    /// Unless forced, a disabled axis keeps its current value, whatever the drag or motion code
    /// worked out for it.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position, bool force = false)
    {
        if (Content == null)
            return;
        var current = Content.AnchoredPosition;
        if (!Horizontal && !force)
            position.X = current.X;
        if (!Vertical && !force)
            position.Y = current.Y;
        if (position != current)
            Content.AnchoredPosition = position;
    }

    // Content and view bounds in the viewport's space; content smaller than the view counts as the view's size.
    private void UpdateBounds()
    {
        var view = ViewRect.Rect;
        _viewMin = view.Min;
        _viewMax = view.Max;
        if (Content == null)
        {
            _contentMin = _viewMin;
            _contentMax = _viewMax;
            return;
        }
        // The corners go through world space into the view's space, so the content's own scale and
        // rotation count in its bounds.
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        Matrix4x4.Invert(ViewRect.WorldMatrix, out var toView);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector2.Transform(new Vector2(corner.X, corner.Y), toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Smaller content is padded to the view's size, split by its pivot. With view height 100,
        // content height 60 and pivot Y 1, the 40 left over goes below, so the content rests
        // against the view's top.
        var excess = (_viewMax - _viewMin) - (max - min);
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1 - pivot.X);
        }
        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1 - pivot.Y);
        }
        _contentMin = min;
        _contentMax = max;
    }

    // How far the content, moved by delta, must shift back to sit inside the view's range.
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
            return offset;
        // With a view from 0 to 100 and content from 0 to 300, a delta of 20 leaves a gap of 20 on
        // the left, and the offset is -20.
        var min = _contentMin + delta;
        var max = _contentMax + delta;
        if (Horizontal)
        {
            if (min.X > _viewMin.X)
                offset.X = _viewMin.X - min.X;
            else if (max.X < _viewMax.X)
                offset.X = _viewMax.X - max.X;
        }
        if (Vertical)
        {
            if (max.Y < _viewMax.Y)
                offset.Y = _viewMax.Y - max.Y;
            else if (min.Y > _viewMin.Y)
                offset.Y = _viewMin.Y - min.Y;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        var contentSize = _contentMax[axis] - _contentMin[axis];
        var viewSize = _viewMax[axis] - _viewMin[axis];
        // Nothing is hidden here, so dividing would be by zero or nearly so; the answer is just
        // one end or the other.
        if (contentSize <= viewSize + 1e-4f)
            return _viewMin[axis] > _contentMin[axis] + 1e-4f ? 1 : 0;
        // Hidden length before the view's start over the total hidden length: view 0 to 100 and
        // content -50 to 250 give 50 / 200 = 0.25.
        return (_viewMin[axis] - _contentMin[axis]) / (contentSize - viewSize);
    }

    /// <summary>
    /// Inverse of GetNormalized: 0.25 with 200 hidden puts the content's min 50 before the view's.
    /// The value is not clamped and the Horizontal and Vertical switches are not consulted.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (Content == null)
            return;
        UpdateBounds();
        var hidden = (_contentMax[axis] - _contentMin[axis]) - (_viewMax[axis] - _viewMin[axis]);
        var wantedMin = _viewMin[axis] - value * hidden;
        var delta = wantedMin - _contentMin[axis];
        // A change this small is dropped, and the axis then keeps its speed.
        if (MathF.Abs(delta) < 0.01f)
            return;
        var position = Content.AnchoredPosition;
        position[axis] += delta;
        Content.AnchoredPosition = position;
        // Only the axis that was set loses its speed; the other one goes on coasting.
        var velocity = Velocity;
        velocity[axis] = 0;
        Velocity = velocity;
        UpdateBounds();
    }

    // Resistance when pulled past an end: the content follows less and less the further it goes.
    private static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);
}
