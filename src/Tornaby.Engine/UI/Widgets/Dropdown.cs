using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>
/// Shows the chosen option; a click opens a scrollable list of all options under the root canvas, over
/// everything else, and a press outside it closes it. Setting <see cref="Value"/> raises the change event.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int value;
    private SceneObject? popup;

    public List<OptionData> Options { get; } = [];

    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public UiEvent<int> OnValueChanged { get; } = new();

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => popup is { IsDestroyed: false, IsDestroyPending: false };

    /// <summary>The open list, while it is shown.</summary>
    public SceneObject? List => IsExpanded ? popup : null;

    public DropdownStyle Style { get; set; } = DropdownStyle.Default;

    /// <summary>The canvas the open list and its click blocker go under; the root canvas above when unset.</summary>
    public Canvas? PublicRootCanvas { get; set; }

    /// <summary>The sorting layer the open list draws on; the canvas's own when empty.</summary>
    public string SortingLayerName { get; set; } = "";

    public void SetValueWithoutNotify(int newValue) => Set(newValue, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            Options.Add(new OptionData(text));
        }

        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the current option in the caption, after the options changed.</summary>
    public void RefreshShownValue()
    {
        var option = value >= 0 && value < Options.Count ? Options[value] : null;
        if (CaptionText is not null)
        {
            CaptionText.Value = option?.Text ?? "";
        }

        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        if (IsExpanded || Options.Count == 0 || (PublicRootCanvas ?? GetComponentInParent<Canvas>()?.RootCanvas) is not { } root)
        {
            return;
        }

        popup = DropdownList.Build(this, root, Style, Choose);
    }

    public void Hide()
    {
        popup?.Destroy();
        popup = null;
    }

    protected override void Start() => RefreshShownValue();

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    protected override void OnDestroy() => Hide();

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }

    private void Set(int input, bool notify)
    {
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(input, 0, Options.Count - 1);
        if (clamped == value)
        {
            return;
        }

        value = clamped;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}

/// <summary>How a drop-down's list looks; the theme sets these.</summary>
public sealed record DropdownStyle(
    float ItemHeight,
    float MaxListHeight,
    float FontSize,
    Color ListColor,
    Color ItemColor,
    Color ChosenColor,
    Color TextColor,
    float CornerRadius)
{
    public static readonly DropdownStyle Default = new(
        64, 420, 30,
        Color.FromBytes(0x22, 0x25, 0x4a),
        Color.FromBytes(0x34, 0x3a, 0x68),
        Color.FromBytes(0x27, 0x83, 0xe0),
        Color.White,
        12);
}
