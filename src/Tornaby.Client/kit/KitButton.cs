using Tornaby.Engine;

namespace Tornaby.Client.Kit;

/// <summary>
/// The press behaviour of a kit button. Listeners run in the order added; a listener may replace the
/// list while it runs. The face (a <see cref="ButtonBody"/> on the same object, when there is one)
/// follows the pointer: lighter under it, sunk while held, grey when not interactable.
/// </summary>
public sealed class KitButton : Behaviour
{
    private readonly List<Action> listeners = [];
    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Refresh();
        }
    }

    public bool Hovered { get; internal set; }

    public bool Held { get; internal set; }

    /// <summary>Where the label sinks with the face when pressed.</summary>
    public RectTransform? Content { get; set; }

    public int ListenerCount => listeners.Count;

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
        shrink.Fit();
    }

    public void AddListener(Action action) => listeners.Add(action);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs the listeners as a press does, when the button takes presses.</summary>
    public void Click()
    {
        if (!interactable || !IsActiveAndEnabled)
        {
            return;
        }

        var snapshot = listeners.ToArray();
        foreach (var listener in snapshot)
        {
            listener();
        }
    }

    internal void Refresh()
    {
        if (GetComponent<ButtonBody>() is { } body)
        {
            body.Disabled = !interactable;
            body.Hovered = Hovered;
            body.Pressed = Held && Hovered;
            if (Content is { } content)
            {
                content.AnchoredPosition = new System.Numerics.Vector2(0, (Theme.Space.Lip / 2f) - body.Sink);
            }
        }
    }

    protected override void Awake() => KitPointer.Install();

    protected override void OnDisable()
    {
        Hovered = Held = false;
        Refresh();
    }
}
