using System.Numerics;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Kit;

/// <summary>Tabs, toggles, option steppers and drop-downs.</summary>
public static partial class Ui
{
    public const float TabWidth = 280f;

    /// <summary>
    /// A strip of tab buttons over their pages, one tab per key; each page gets a canvas of its own so
    /// switching only hides it. The first tab is shown.
    /// </summary>
    public static SceneObject Tabs(out TabSwitcher switcher, float width, float height, params (string Key, SceneObject Page)[] tabs)
    {
        var buttonWidth = MathF.Min(TabWidth, (width - (Theme.Space.Tight * (tabs.Length - 1))) / Math.Max(1, tabs.Length));
        var strip = Row().Spaced(Theme.Space.Tight).Named("TabButtons").ReadingOrder();
        var pages = Node("TabPages").Size(width, height);
        var node = Column(strip, pages).Spaced(Theme.Space.Tight).Named("Tabs");
        switcher = node.AddComponent<TabSwitcher>();
        foreach (var (key, page) in tabs)
        {
            var button = Button(Tone.Slate, key, out var kit, buttonWidth);
            kit.GreysWhenDisabled = false;
            button.SetParent(strip, worldPositionStays: false);
            var canvas = page.GetComponent<Canvas>() ?? page.AddComponent<Canvas>();
            page.SetParent(pages, worldPositionStays: false);
            var tab = new Tab { Name = key, TabButton = kit, Content = page, TabObject = button };
            tab.Canvases.Add(canvas);
            switcher.Tabs.Add(tab);
        }

        for (var i = 1; i < switcher.Tabs.Count; i++)
        {
            switcher.Tabs[i].Show(false);
        }

        if (switcher.Tabs.Count > 0)
        {
            switcher.Tabs[0].Show(true);
        }

        return node;
    }

    /// <summary>
    /// The button strip of a <see cref="TabManager"/> (or a manager derived from it): give it its pages
    /// with <c>SetTabs</c>, then <c>Init</c>, and it makes one labelled button per page.
    /// </summary>
    public static SceneObject TabBar<TManager>(out TManager manager, float buttonWidth = TabWidth)
        where TManager : TabManager, new()
    {
        var row = Row().Spaced(Theme.Space.Tight).Named("TabBar").ReadingOrder();
        manager = row.AddComponent<TManager>();
        manager.ButtonParent = row;
        manager.ButtonTemplate = parent => TabButton(parent, buttonWidth);
        return row;
    }

    /// <summary>
    /// Lays a row's children out in reading order: from the right in a right-to-left language. The children
    /// keep their order in the tree, so buttons made later still go at the reading end.
    /// </summary>
    public static SceneObject ReadingOrder(this SceneObject row)
    {
        if (row.GetComponent<HorizontalLayoutGroup>() is { } layout)
        {
            layout.ReverseArrangement = Texts.RightToLeft;
        }

        return row;
    }

    /// <summary>One tab button: slate, gold while its page is open.</summary>
    public static TabButtonBase TabButton(SceneObject parent, float width = TabWidth)
    {
        var node = Button(Tone.Slate, "KEY_YES", out var kit, width);
        node.SetParent(parent, worldPositionStays: false);
        var button = node.AddComponent<TabButtonBase>();
        button.Button = kit;
        button.Label = kit.Label;
        return button;
    }

    /// <summary>
    /// A row of buttons of which one is chosen, named "Tab" and their key; listeners hear the choice by message.
    /// The buttons keep the order of their keys when the row is mirrored afterwards.
    /// </summary>
    public static SceneObject ToggleRow(out ToggleButtons toggles, float buttonWidth, params string[] keys)
    {
        var row = Row().Spaced(Theme.Space.Tight).Named("ToggleRow");
        toggles = row.AddComponent<ToggleButtons>();
        foreach (var key in keys)
        {
            Button(Tone.Slate, key, out var button, buttonWidth).Named("Tab " + key).SetParent(row, worldPositionStays: false);
            button.GreysWhenDisabled = false;
            toggles.Add(button);
        }

        return row;
    }

    /// <summary>A value picker: the current text between "previous" and "next" arrows.</summary>
    public static SceneObject Stepper(out OptionsSwitcher switcher, float width = 520f)
    {
        var previous = IconButton(IconKind.Back, Tone.Blue, out var down, Theme.Size.SmallIconButton);
        var next = IconButton(IconKind.Back, Tone.Blue, out var up, Theme.Size.SmallIconButton);
        next.GetChild(0).Transform.LocalScale = new Vector2(-1, 1);
        var room = width - (2 * (Theme.Size.SmallIconButton + Theme.Space.Tight)) - 24;
        var value = Well(Text(out var text, Theme.Type.Body).Fitted(room)).Named("Value");
        var node = Row(previous, value, next).Spaced(Theme.Space.Tight).Named("Stepper");
        switcher = node.AddComponent<OptionsSwitcher>();
        switcher.Text = text;
        switcher.DecrementButton = down;
        switcher.IncrementButton = up;
        return node;
    }

    /// <summary>
    /// A drop-down: the chosen option on a slate face; a click opens a list over everything that only
    /// ever makes <paramref name="rows"/> row views, however many options there are.
    /// </summary>
    public static SceneObject DropDown(out OptimizedDropDown dropDown, float width = 520f, int rows = 6)
    {
        const float rowHeight = 76f;
        var node = Node("DropDown").Size(width, Theme.Size.ChipHeight + 12);
        node.AddComponent<ButtonBody>().Tone = Tone.Slate;
        var caption = Text(out var captionText, Theme.Type.Body).Fitted(width - 120).Pin(Spot.Left, Theme.Space.Pad, Theme.Space.Lip / 2);
        captionText.Alignment = TextAlign.Left;
        caption.SetParent(node, worldPositionStays: false);
        var arrow = Icon(IconKind.Back, 40).Pin(Spot.Right, Theme.Space.Gap, Theme.Space.Lip);
        arrow.Transform.LocalRotation = 90f;
        arrow.SetParent(node, worldPositionStays: false);

        var listHeight = (rows * (rowHeight + Theme.Space.Tight)) - (rowHeight * 0.5f);
        var list = LimitedList(out var scroll, width, listHeight, rows + 1, parent => DropDownRow(parent, width - (2 * Theme.Space.Tight), rowHeight))
            .Named("DropDownList");
        list.Rect.AnchorMin = list.Rect.AnchorMax = new Vector2(0.5f, 0);
        list.Rect.Pivot = new Vector2(0.5f, 1);
        list.Rect.AnchoredPosition = new Vector2(0, -Theme.Space.Tight);
        list.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        list.SetParent(node, worldPositionStays: false);
        var listCanvas = list.AddComponent<Canvas>();
        listCanvas.Enabled = false;
        listCanvas.Raycasts = false;

        dropDown = node.AddComponent<OptimizedDropDown>();
        dropDown.CaptionText = captionText;
        dropDown.Scroll = scroll;
        dropDown.DropDownRoot = list.Rect;
        return node;
    }

    private static SceneObject DropDownRow(SceneObject parent, float width, float height)
    {
        var node = Node("Option").Size(width, height);
        node.AddComponent<ButtonBody>().Tone = Tone.Violet;
        var button = node.AddComponent<KitButton>();
        var label = Text(out var text, Theme.Type.Body).Fitted(width - (2 * Theme.Space.Pad)).Pin(Spot.Center, 0, Theme.Space.Lip / 2);
        label.SetParent(node, worldPositionStays: false);
        button.Content = label.Rect;
        var item = node.AddComponent<CustomDropDownItem>();
        item.Text = text;
        item.Button = button;
        node.SetParent(parent, worldPositionStays: false);
        return node;
    }
}
