using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Widgets.Tabs;

/// <summary>
/// A drop-down whose list is a <see cref="LimitedInfiniteScroll"/>, so a long option list makes only a
/// screenful of rows. A click opens the list over everything, with a blocker behind it that closes it;
/// a second click closes it too. It is open exactly while the blocker exists.
/// </summary>
public sealed class OptimizedDropDown : Selectable, IPointerClickHandler
{
    private readonly List<string> options = [];
    private int value;
    private SceneObject? blocker;

    public UiEvent<int> OnValueChanged { get; } = new();

    public IReadOnlyList<string> Options => options;

    public Text? CaptionText { get; set; }

    /// <summary>The canvas the blocker covers; the root canvas above the drop-down when unset.</summary>
    public Canvas? PublicRootCanvas { get; set; }

    public LimitedInfiniteScroll? Scroll { get; set; }

    /// <summary>The list's root; it carries its own canvas so it draws over everything.</summary>
    public RectTransform? DropDownRoot { get; set; }

    public bool IsOpen => blocker is { IsDestroyed: false, IsDestroyPending: false };

    public int Value
    {
        get => value;
        set
        {
            if (value == this.value || options.Count == 0)
            {
                return;
            }

            this.value = Math.Clamp(value, 0, options.Count - 1);
            Refresh();
            OnValueChanged.Invoke(this.value);
        }
    }

    public void ClearOptions()
    {
        options.Clear();
        Refresh();
    }

    /// <summary>Adds options; the caption and list follow at the next refresh.</summary>
    public void AddOptions(IEnumerable<string> texts) => options.AddRange(texts);

    public void Refresh()
    {
        if (options.Count == 0)
        {
            return;
        }

        value = Math.Clamp(value, 0, options.Count - 1);
        if (CaptionText is not null)
        {
            CaptionText.Value = options[value];
        }

        if (Scroll is null)
        {
            return;
        }

        Scroll.OnItemIndexChangedEvent = OnFillItem;
        if (Scroll.Object.ActiveInHierarchy)
        {
            Scroll.CalcContentSize(options.Count, 0);
        }
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Show();
        }
    }

    public void Show()
    {
        if (blocker is not null)
        {
            Hide();
            return;
        }

        if (DropDownRoot is null)
        {
            return;
        }

        var root = DropDownRoot.Object;
        root.SetActive(true);
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 30000;
        canvas.Enabled = true;
        canvas.Raycasts = true;
        blocker = CreateBlocker(canvas);
        Refresh();
    }

    public void Hide()
    {
        if (DropDownRoot?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Enabled = false;
            canvas.Raycasts = false;
        }

        blocker?.Destroy();
        blocker = null;
    }

    protected override void Start() => Refresh();

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private SceneObject? CreateBlocker(Canvas list)
    {
        PublicRootCanvas ??= GetComponentInParent<Canvas>()?.RootCanvas;
        if (PublicRootCanvas is null)
        {
            return null;
        }

        var node = new SceneObject("Blocker", PublicRootCanvas.Object, ui: true);
        node.Rect.Stretch();
        var canvas = node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayer = list.SortingLayer;
        canvas.SortingOrder = list.SortingOrder - 1;
        node.AddComponent<Image>().Color = Color.Clear;
        node.AddComponent<Button>().OnClick.AddListener(Hide);
        return node;
    }

    private void OnFillItem(int index, SceneObject row)
    {
        if (row.GetComponent<CustomDropDownItem>() is not { } item)
        {
            Log.Error($"No {nameof(CustomDropDownItem)} attached to {row.Name}");
            return;
        }

        item.Button ??= row.AddComponent<KitButton>();
        item.Button.OnClick.Replace(() =>
        {
            Value = index;
            Hide();
        });
        if (item.Text is not null && index < options.Count)
        {
            item.Text.Value = options[index];
        }
    }
}
