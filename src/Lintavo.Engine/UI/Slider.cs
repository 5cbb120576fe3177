using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI.Events;

namespace Lintavo.Engine.UI;

/// <summary>
/// A bar showing a value from 0 to 1 along <see cref="Direction"/>, placed by anchors inside its track (the parent
/// of the fill, else of the handle, else the slider's own rect). <see cref="FillRect"/> spans the track from the
/// start to the value; <see cref="HandleRect"/> sits at the value, or, with a <see cref="HandleSize"/> above 0, is a
/// scroll-bar thumb of that share of the track ending at the start for 0 and at the end for 1. The rects' anchors
/// are rewritten whenever the value or the rects change; keep their offsets at zero to follow the track exactly.
/// While interactable, pressing or dragging on the slider moves the value to the pointer; a display-only bar turns
/// <see cref="Selectable.Interactable"/> (and usually <see cref="Selectable.ColorTint"/>) off.
/// <see cref="OnValueChanged"/> fires on every change of the value except through <see cref="SetValueWithoutNotify"/>.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _value;
    private float _handleSize;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value, clamped to 0..1 (NaN counts as 0).</summary>
    public float Value { get => _value; set => Set(value, sendCallback: true); }

    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }

    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    /// <summary>0: the handle is a point at the value. Above 0: the handle's share of the track (clamped to 1).</summary>
    public float HandleSize { get => _handleSize; set { _handleSize = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); UpdateVisuals(); } }

    /// <summary>0 for left/right, 1 for bottom/top.</summary>
    public int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float value) => Set(value, sendCallback: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (CanTake())
            MoveTo(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (CanTake())
            MoveTo(eventData.Position);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool CanTake() => IsActiveAndEnabled && IsInteractable();

    private void Set(float value, bool sendCallback)
    {
        var clamped = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
        if (clamped == _value)
            return;
        _value = clamped;
        UpdateVisuals();
        if (sendCallback)
            OnValueChanged.Invoke(_value);
    }

    private RectTransform? Track => _fillRect?.Parent as RectTransform ?? _handleRect?.Parent as RectTransform ?? RectTransform;

    // The pointer's place along the track; a thumb is centred under the pointer.
    private void MoveTo(Vector2 screen)
    {
        var track = Track;
        if (track == null || !RectUtility.ScreenPointToLocalPointInRectangle(track, screen, out var local))
            return;
        var rect = track.Rect;
        var axis = Axis;
        var length = axis == 0 ? rect.Width : rect.Height;
        if (length <= 0)
            return;
        var along = (axis == 0 ? local.X - rect.X : local.Y - rect.Y) / length;
        if (Reversed)
            along = 1 - along;
        if (_handleRect != null && _handleSize > 0)
            along = _handleSize >= 1 ? 0 : (along - _handleSize / 2) / (1 - _handleSize);
        Value = along;
    }

    private void UpdateVisuals()
    {
        var axis = Axis;
        if (_fillRect != null)
        {
            var (from, to) = Reversed ? (1 - _value, 1f) : (0f, _value);
            _fillRect.AnchorMin = Along(Vector2.Zero, axis, from);
            _fillRect.AnchorMax = Along(Vector2.One, axis, to);
        }
        if (_handleRect != null)
        {
            float from, to;
            if (_handleSize > 0)
            {
                from = _value * (1 - _handleSize);
                to = from + _handleSize;
                if (Reversed)
                    (from, to) = (1 - to, 1 - from);
            }
            else
            {
                from = to = Reversed ? 1 - _value : _value;
            }
            _handleRect.AnchorMin = Along(Vector2.Zero, axis, from);
            _handleRect.AnchorMax = Along(Vector2.One, axis, to);
        }
    }

    private static Vector2 Along(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
