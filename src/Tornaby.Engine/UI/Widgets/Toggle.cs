/*
 * Holds an on/off state that clicks and code change through Set, which stores it, lets the group
 * react, updates the graphic and raises OnValueChanged when asked. The toggle joins its group only
 * while active and enabled: OnEnable registers it, OnDisable removes it, and the Group setter
 * moves it from one group to another.
 */
namespace Tornaby.Engine.UI.Widgets;

/// <summary>An on/off switch; its check graphic shows while on. In a group, at most one is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? graphic;

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            Show();
        }
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            if (group is not null && IsActiveAndEnabled)
            {
                group.Register(this);
                if (isOn)
                {
                    group.NotifyToggleOn(this, notify: true);
                }
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        // Stored before the group is asked, so AnyTogglesOn no longer counts a toggle being
        // switched off, and the others, switched off in turn by NotifyToggleOn, find this one on
        // and stay off. If nothing else is on and AllowSwitchOff is false, the state returns to
        // on.
        isOn = value;
        if (group is { IsActiveAndEnabled: true } && IsActiveAndEnabled
            && (isOn || (!group.AnyTogglesOn() && !group.AllowSwitchOff)))
        {
            isOn = true;
            group.NotifyToggleOn(this, notify);
        }

        Show();
        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    private void Show()
    {
        if (graphic is not null)
        {
            graphic.Enabled = isOn;
        }
    }
}
