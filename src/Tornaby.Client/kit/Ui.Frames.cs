using System.Numerics;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Kit;

public static partial class Ui
{
    /// <summary>The root of a screen: a canvas over the 1920×1080 design holding pinned pieces.</summary>
    public static SceneObject Screen(string name, params SceneObject[] children)
    {
        var node = Node(name);
        node.AddComponent<Canvas>();
        return Adopt(node, children);
    }

    /// <summary>Lays a screen over the whole of <paramref name="parent"/>, drawn in the given order among the screens.</summary>
    public static SceneObject Layer(this SceneObject screen, SceneObject parent, int sortingOrder)
    {
        screen.SetParent(parent, worldPositionStays: false);
        screen.Fill();
        screen.GetComponent<Canvas>()!.SortingOrder = sortingOrder;
        return screen;
    }

    /// <summary>A picture that covers its parent, cropping rather than stretching.</summary>
    public static SceneObject Backdrop(string art)
    {
        var node = Node("Backdrop " + art).Fill();
        var image = node.AddComponent<CoverImage>();
        image.Sprite = Art.Get(art);
        image.RaycastTarget = false;
        return node;
    }

    /// <summary>
    /// A layer of the design's size over a backdrop that grows with the backdrop's picture, for what moves
    /// on a spot of it (clouds, the sea's glints), so it stays on that spot in any window.
    /// </summary>
    public static SceneObject Scenery(string name)
    {
        var node = Node(name).Size(Engine.Rendering.Canvas.DesignSize.X, Engine.Rendering.Canvas.DesignSize.Y).Pin(Spot.Center);
        node.AddComponent<CoverScale>();
        return node;
    }

    /// <summary>A raised slate panel around its content, sized to it.</summary>
    public static SceneObject Panel(SceneObject content) => Framed("Panel", PanelKind.Raised, Tone.Slate, content, Theme.Space.Pad);

    /// <summary>A dark well around its content (bars, amounts, lists).</summary>
    public static SceneObject Well(SceneObject content) => Framed("Well", PanelKind.Well, Tone.Slate, content, 6f);

    /// <summary>A toned card around its content, as the chest and hero cards are.</summary>
    public static SceneObject Card(Tone tone, SceneObject content) => Framed("Card", PanelKind.Toned, tone, content, Theme.Space.Gap);

    /// <summary>
    /// A modal popup: a dimmer over the screen, a raised panel with a title ribbon, a close button at
    /// its corner, and the body. Starts hidden; <see cref="PopupFrame.SetTrigger"/> "open" shows it.
    /// </summary>
    public static SceneObject Popup(string title, out PopupFrame frame, SceneObject body, float width = Theme.Size.PopupWidth)
    {
        var root = Node("Popup").Fill();
        var dimmer = Node("Dimmer").Fill();
        dimmer.AddComponent<Image>().Color = Theme.Dimmer;
        var cancel = dimmer.AddComponent<KitButton>();
        dimmer.SetParent(root, worldPositionStays: false);

        var panel = Column(
                Space().Size(0, Theme.Size.Ribbon * 0.2f),
                body)
            .Padded(new Padding(Theme.Space.Wide, Theme.Space.Wide, Theme.Space.Pad, Theme.Space.Wide))
            .Width(width)
            .Named("Body");
        panel.AddComponent<PanelBody>().Kind = PanelKind.Raised;
        var box = Column(panel)
            .Padded(new Padding(0, 0, Theme.Size.Ribbon * 0.5f, 0))
            .Named("Box")
            .Pin(Spot.Center);

        var ribbon = Node("Ribbon").Size(MathF.Min(width * 0.72f, 680f), Theme.Size.Ribbon).Pin(Spot.Top, 0, -Theme.Size.Ribbon * 0.02f);
        ribbon.AddComponent<RibbonBody>().Tone = Tone.Violet;
        ribbon.GetComponent<RibbonBody>()!.RaycastTarget = false;
        var titleLabel = Text(out var titleText, Theme.Type.Title, title).Fitted(ribbon.Rect.SizeDelta.X - (Theme.Size.Ribbon * 1.3f));
        titleLabel.SetParent(ribbon, worldPositionStays: false);
        titleLabel.Pin(Spot.Center, 0, Theme.Size.Ribbon * 0.1f);
        ribbon.SetParent(box, worldPositionStays: false);

        var close = IconButton(IconKind.Close, Tone.Red, out var closeButton).Pin(Spot.TopRight, -26, (Theme.Size.Ribbon * 0.5f) - 46);
        close.SetParent(box, worldPositionStays: false);

        var fit = Node("Fit").Fill();
        fit.SetParent(root, worldPositionStays: false);
        box.SetParent(fit, worldPositionStays: false);
        frame = root.AddComponent<PopupFrame>();
        frame.Animate(box, dimmer);
        frame.Title = titleText;
        frame.CloseButton = closeButton;
        frame.CancelArea = cancel;
        root.SetActive(false);
        return root;
    }

    /// <summary>A scrolling list in a well; <paramref name="emptyKey"/> says why it is empty.</summary>
    public static SceneObject List(out ListView list, float width, float height, string emptyKey)
    {
        var node = Node("List").Size(width, height);
        var well = node.AddComponent<PanelBody>();
        well.Kind = PanelKind.Well;
        well.CornerRadius = Theme.Radius.Well;
        node.AddComponent<Mask>();

        var rows = Column().Spaced(Theme.Space.Tight).Padded(Theme.Space.Gap).Align(TextAlign.Top).Named("Rows");
        rows.GetComponent<VerticalLayoutGroup>()!.ChildForceExpandWidth = true;
        rows.GetComponent<ContentSizeFitter>()!.HorizontalFit = FitMode.Unconstrained;
        rows.Rect.AnchorMin = new Vector2(0, 1);
        rows.Rect.AnchorMax = new Vector2(1, 1);
        rows.Rect.Pivot = new Vector2(0.5f, 1);
        rows.Rect.SizeDelta = new Vector2(0, 0);
        rows.SetParent(node, worldPositionStays: false);
        var scroll = node.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = rows.Rect;
        scroll.Viewport = node.Rect;

        var empty = Text(out var emptyText, Theme.Type.Muted, Texts.Get(emptyKey)).Width(width - (2 * Theme.Space.Pad)).Pin(Spot.Center);
        empty.SetParent(node, worldPositionStays: false);
        list = node.AddComponent<ListView>();
        list.Content = rows;
        list.Scroll = scroll;
        list.EmptyText = emptyText;
        return node;
    }

    private static SceneObject Framed(string name, PanelKind kind, Tone tone, SceneObject content, float padding)
    {
        // Raised pieces keep room for the lip along their bottom edge.
        var lip = kind == PanelKind.Well ? 0f : Theme.Space.Lip;
        var node = Column(content).Padded(new Padding(padding, padding, padding, padding + lip)).Named(name);

        var body = node.AddComponent<PanelBody>();
        body.Kind = kind;
        body.Tone = tone;
        body.RaycastTarget = kind != PanelKind.Well;
        if (kind == PanelKind.Well)
        {
            body.CornerRadius = Theme.Radius.Well;
        }

        return node;
    }
}
