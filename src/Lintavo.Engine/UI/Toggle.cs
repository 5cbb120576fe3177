using Lintavo.Engine.UI.Events;

namespace Lintavo.Engine.UI;

/// <summary>
/// An on/off switch flipped by a click while interactable. <see cref="Graphic"/> (the check mark) is shown only
/// while on. In a <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Graphic { get => _graphic; set { _graphic = value; ShowGraphic(); } }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
                _group?.NotifyOn(this, sendCallback: true);
        }
    }

    public bool IsOn { get => _isOn; set => Set(value, sendCallback: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            IsOn = !IsOn;
    }

    internal void Set(bool value, bool sendCallback)
    {
        if (_isOn == value)
            return;
        // A group that forbids switching off keeps its one toggle on.
        if (!value && _group is { AllowSwitchOff: false } g && g.IsOnlyOn(this) && IsActiveAndEnabled)
            return;
        _isOn = value;
        ShowGraphic();
        if (value)
            _group?.NotifyOn(this, sendCallback);
        if (sendCallback)
            OnValueChanged.Invoke(value);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);

    private void ShowGraphic()
    {
        if (_graphic != null)
            _graphic.Enabled = _isOn;
    }
}
