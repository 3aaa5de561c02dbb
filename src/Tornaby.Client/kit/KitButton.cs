using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Kit;

/// <summary>
/// A kit button: the engine's button with a drawn face. The face (a <see cref="ButtonBody"/> on the
/// same object) follows the button's state: lighter under the pointer, sunk while pressed, grey when
/// not interactable; the content sinks with it.
/// </summary>
public sealed class KitButton : Button
{
    /// <summary>The icon, label and price, which sink with the face when pressed.</summary>
    /// <summary>Whether the face turns grey while the button takes no presses; a chosen tab keeps its colour.</summary>
    public bool GreysWhenDisabled { get; set; } = true;

    public RectTransform? Content { get; set; }

    public int ListenerCount => OnClick.ListenerCount;

    public void AddListener(Action action) => OnClick.AddListener(action);

    public void RemoveAllListeners() => OnClick.RemoveAllListeners();

    /// <summary>Runs the listeners as a press does, when the button takes presses.</summary>
    public void Click() => Press();

    public Text? Label { get; set; }

    public IconGraphic? Icon { get; set; }

    /// <summary>The price's amount; its row holds the price icon too.</summary>
    public Text? Price { get; set; }

    public IconGraphic? PriceIcon { get; set; }

    /// <summary>Width inside the face for icon, label and price; the label shrinks into what is left.</summary>
    public float Room { get; set; } = float.MaxValue;

    public Tone Tone
    {
        get => GetComponent<ButtonBody>()?.Tone ?? Tone.Grey;
        set
        {
            if (GetComponent<ButtonBody>() is { } body)
            {
                body.Tone = value;
            }
        }
    }

    /// <summary>Shows an icon before the label, or none.</summary>
    public void SetIcon(IconKind? kind)
    {
        if (Icon is null)
        {
            return;
        }

        Icon.Object.SetActive(kind is not null);
        if (kind is { } k)
        {
            Icon.Kind = k;
        }

        RefitLabel();
    }

    /// <summary>Shows an amount with its icon after the label; null or empty shows none.</summary>
    public void SetPrice(string? amount, IconKind? icon = null, bool red = false)
    {
        if (Price is null)
        {
            return;
        }

        Price.Value = amount ?? "";
        Price.Color = red ? Theme.TextRed : Theme.Text;
        Price.Object.Parent?.SetActive(!string.IsNullOrEmpty(amount));
        if (icon is { } k && PriceIcon is not null)
        {
            PriceIcon.Kind = k;
        }

        RefitLabel();
    }

    protected override void Awake()
    {
        base.Awake();
        Transition = Transition.None;
    }

    protected override void OnStateChanged(SelectionState state)
    {
        if (GetComponent<ButtonBody>() is not { } body)
        {
            return;
        }

        // A button that does not grey itself leaves its face's greyness to its owner (a hero the player lacks).
        if (GreysWhenDisabled)
        {
            body.Disabled = state == SelectionState.Disabled;
        }

        body.Hovered = state == SelectionState.Highlighted;
        body.Pressed = state == SelectionState.Pressed;
        if (Content is { } content)
        {
            content.AnchoredPosition = new System.Numerics.Vector2(0, (Theme.Space.Lip / 2f) - body.Sink);
        }
    }

    private void RefitLabel()
    {
        if (Label?.GetComponent<Shrink>() is not { } shrink)
        {
            return;
        }

        var room = Room;
        if (Icon is { } icon && icon.Object.ActiveSelf)
        {
            room -= icon.Rect.SizeDelta.X + Theme.Space.Tight;
        }

        if (Price is { } price && price.Object.Parent is { ActiveSelf: true })
        {
            room -= price.PreferredWidth + (PriceIcon?.Rect.SizeDelta.X ?? 0) + (2 * Theme.Space.Tight);
        }

        shrink.MaxWidth = MathF.Max(Shrink.Smallest, room);
        shrink.Refit();
    }
}
