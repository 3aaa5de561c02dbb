namespace Tornaby.Engine.UI.Widgets;

/// <summary>A selectable that reports clicks to its ordered listeners.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    /// <summary>Raised for every press of any button, before its listeners: a game's click sound hangs here.</summary>
    public static event Action<Button>? AnyPressed;

    public virtual void OnPointerClick(PointerEventData data) => Press();

    /// <summary>Clicks it as the pointer would, if it is enabled and interactable.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            AnyPressed?.Invoke(this);
            OnClick.Invoke();
        }
    }
}
