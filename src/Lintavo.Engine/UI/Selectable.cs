using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI.Events;

namespace Lintavo.Engine.UI;

/// <summary>
/// Base of the controls: interactable flag (also turned off by a canvas group above), and a colour-tint
/// transition of <see cref="TargetGraphic"/> between normal, pressed (held with the pointer over it) and disabled,
/// faded over <see cref="FadeDuration"/> unscaled seconds. The tint multiplies the graphic's own colour, so a colour
/// tween on the graphic and the transition don't fight.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _pointerDown;
    private bool _pointerInside;
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private float _fadeTime;
    private SelectionState _shown = SelectionState.Normal;
    private bool _shownOnce;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the transition; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>False: no tint transition.</summary>
    public bool ColorTint { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float FadeDuration { get; set; } = 0.1f;

    /// <summary>Interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled : _pointerDown && _pointerInside ? SelectionState.Pressed : SelectionState.Normal;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pointerDown = true;
        _pointerInside = true;
        Refresh(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        Refresh(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        Refresh(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        Refresh(false);
    }

    protected internal override void OnEnable()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        Refresh(true);
    }

    protected internal override void OnDisable()
    {
        _pointerDown = _pointerInside = false;
        if (TargetGraphic != null)
            TargetGraphic.TransitionTint = Color.White;
        _shownOnce = false;
    }

    protected internal override void OnUpdate()
    {
        // Groups above can change interactability at any time; follow them.
        Refresh(false);
        if (_fadeTime >= FadeDuration || TargetGraphic == null)
            return;
        _fadeTime += Time.UnscaledDeltaTime;
        var t = FadeDuration > 0 ? Math.Clamp(_fadeTime / FadeDuration, 0f, 1f) : 1f;
        TargetGraphic.TransitionTint = Color.Lerp(_fadeFrom, _fadeTo, t);
    }

    private void Refresh(bool instant)
    {
        var state = State;
        if (_shownOnce && state == _shown)
            return;
        _shown = state;
        _shownOnce = true;
        if (!ColorTint || TargetGraphic == null)
            return;
        _fadeTo = state switch { SelectionState.Pressed => PressedColor, SelectionState.Disabled => DisabledColor, _ => NormalColor };
        _fadeFrom = TargetGraphic.TransitionTint;
        if (instant || FadeDuration <= 0)
        {
            _fadeTime = FadeDuration;
            TargetGraphic.TransitionTint = _fadeTo;
        }
        else
        {
            _fadeTime = 0;
        }
    }
}
