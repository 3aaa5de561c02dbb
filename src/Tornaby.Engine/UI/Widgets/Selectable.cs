using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>
/// A widget the pointer can press: tracks hover, press and focus, and tints its target graphic per state.
/// Not interactable (itself or through a parent <see cref="CanvasGroup"/>) means it shows the disabled
/// tint and ignores the pointer; a disabled component instead looks normal and gets no events at all.
/// </summary>
public abstract class Selectable : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    private bool interactable = true;
    private bool greyWhenNotInteractable;
    private bool? greyShown;
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private float fade = 1f;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Refresh(instant: false);
        }
    }

    /// <summary>The graphic tinted by state; defaults to the graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Draws every graphic under it in grey while it is not interactable.</summary>
    public bool GreyWhenNotInteractable
    {
        get => greyWhenNotInteractable;
        set
        {
            greyWhenNotInteractable = value;
            greyShown = null;
            Refresh(instant: true);
        }
    }

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool HasSelection { get; private set; }

    public SelectionState State { get; private set; }

    /// <summary>Raised when the state changes, for looks that press in or light up beside the tint.</summary>
    public UiEvent<SelectionState> StateChanged { get; } = new();

    /// <summary>Interactable itself and not blocked by a parent group.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
        {
            return false;
        }

        for (var node = Object; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                if (!group.Interactable)
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        IsPointerInside = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        IsPointerInside = false;
        Refresh(instant: false);
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        IsPointerDown = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        IsPointerDown = false;
        Refresh(instant: false);
    }

    public virtual void OnSelect(PointerEventData? data)
    {
        HasSelection = true;
        Refresh(instant: false);
    }

    public virtual void OnDeselect(PointerEventData? data)
    {
        HasSelection = false;
        Refresh(instant: false);
    }

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => Refresh(instant: true);

    protected override void OnDisable()
    {
        IsPointerInside = IsPointerDown = HasSelection = false;
        State = SelectionState.Normal;
        if (TargetGraphic is { } graphic && Transition == Transition.ColorTint)
        {
            graphic.TintColor = Color.White;
        }
    }

    protected internal override void Update()
    {
        // Parent groups can change without telling us.
        Refresh(instant: false);
        if (fade < 1f && TargetGraphic is { } graphic)
        {
            var duration = Colors.FadeDuration;
            fade = duration <= 0 ? 1f : Mathf.Clamp01(fade + (Time.UnscaledDeltaTime / duration));
            graphic.TintColor = Color.Lerp(tintFrom, tintTo, fade);
        }
    }

    /// <summary>Called when the state changes, after the tint is set.</summary>
    protected virtual void OnStateChanged(SelectionState state)
    {
    }

    private void Refresh(bool instant)
    {
        if (!Awoken)
        {
            return;
        }

        var canInteract = IsInteractable();
        var state = !canInteract ? SelectionState.Disabled
            : IsPointerDown && IsPointerInside ? SelectionState.Pressed
            : IsPointerInside ? SelectionState.Highlighted
            : HasSelection ? SelectionState.Selected
            : SelectionState.Normal;

        if (greyWhenNotInteractable && greyShown != !canInteract)
        {
            greyShown = !canInteract;
            foreach (var graphic in Object.GetComponentsInChildren<Graphic>(includeInactive: true))
            {
                graphic.Grey = !canInteract;
            }
        }

        if (state == State && !instant)
        {
            return;
        }

        State = state;
        if (TargetGraphic is { } target)
        {
            var color = Transition == Transition.ColorTint ? Colors.For(state) : Color.White;
            if (instant || Colors.FadeDuration <= 0)
            {
                target.TintColor = tintTo = color;
                fade = 1f;
            }
            else
            {
                tintFrom = target.TintColor;
                tintTo = color;
                fade = 0f;
            }
        }

        OnStateChanged(state);
        StateChanged.Invoke(state);
    }
}
