namespace Varrowind.Engine.Widgets;

/// <summary>A widget that is on or off; in a group, turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public WidgetEvent<bool> OnValueChanged { get; } = new();

    /// <summary>What is shown while the toggle is on: a check mark, a highlight.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn)
                group?.NotifyToggleOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData pointer)
    {
        if (pointer.Button == PointerButton.Left)
            Flip();
    }

    public virtual void OnSubmit() => Flip();

    protected void Flip()
    {
        if (IsInteractable())
            IsOn = !IsOn;
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (Graphic is not null && Graphic.HasOwner)
            Graphic.Enabled = isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        // A group that may not be left empty keeps its last toggle on.
        if (!value && group is { AllowSwitchOff: false } && group.ActiveToggleCount(except: this) == 0)
            return;
        isOn = value;
        if (value)
            group?.NotifyToggleOn(this, notify);
        if (notify)
            OnValueChanged.Invoke(value);
    }
}
