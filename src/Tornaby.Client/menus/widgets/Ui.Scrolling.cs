/*
 * Builds the sideways-scrolling widgets in code: a paged carousel with arrows and dots, a strip of
 * reused rows, and a marquee label. Carousel and Strip both start from Scroller, which supplies
 * the clipped well, the scroll view and a content node, then re-anchor that content to the left
 * and give it a layout group. Each public method returns the node to place in a layout and hands
 * out the component that drives it. Dot and ArrowAnimator make the carousel's parts: Dot is passed
 * on as a factory, while ArrowAnimator runs once for each arrow.
 */
using System.Numerics;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Layout;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Kit;

/// <summary>Carousels, horizontal strips and marquee labels.</summary>
public static partial class Ui
{
    /// <summary>
    /// Halved, it is the corner radius that makes the square a circle: 22 gives 11, and the light
    /// inset by 3 gets 11 - 3 = 8.
    /// </summary>
    private const float DotSize = 22f;

    /// <summary>
    /// A paged carousel over <paramref name="items"/>: arrows at both sides while more lies that way, a dot
    /// per item below, and a snap that brings an item to the left edge. Items that all fit are centred.
    /// </summary>
    public static SceneObject Carousel(out SnappingDotedScrollBarScrollRect carousel, float width, Vector2 cell, params SceneObject[] items)
    {
        // The extra height is the grid's top and bottom padding, so one row of cells fits the well
        // exactly; change both together.
        var view = Scroller("Carousel", width, cell.Y + (2 * Theme.Space.Tight), out var scroll, vertical: false);
        scroll.MovementType = MovementType.Unrestricted;
        var content = scroll.Content!;
        // Anchors and pivot at the left middle keep the content's left edge in place while its
        // width grows to the right.
        content.AnchorMin = new Vector2(0, 0.5f);
        content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        var grid = content.Object.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(Theme.Space.Gap, 0);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        grid.Padding = new Padding(Theme.Space.Tight, Theme.Space.Tight, Theme.Space.Tight, Theme.Space.Tight);
        grid.ChildAlignment = TextAlign.Left;
        // Replaces the width Scroller gave the content with what the cells need: three items take
        // three cell widths, two gaps and the padding at both ends.
        content.Object.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        foreach (var item in items)
        {
            item.SetParent(content.Object, worldPositionStays: false);
        }

        var left = IconButton(IconKind.Back, Tone.Blue, out _, Theme.Size.SmallIconButton);
        var right = IconButton(IconKind.Back, Tone.Blue, out _, Theme.Size.SmallIconButton);
        // Both arrows use the Back icon; mirroring the first child turns the right one round
        // without flipping the button node itself.
        right.GetChild(0).Transform.LocalScale = new Vector2(-1, 1);
        var dots = Row().Spaced(Theme.Space.Tight).Named("Dots");
        var node = Column(Row(left, view, right).Spaced(Theme.Space.Tight), dots).Spaced(Theme.Space.Tight).Named("CarouselStrip");
        // The component sits on the inner scroller beside its ScrollRect, not on the returned
        // column, so reach it through the out parameter.
        carousel = view.AddComponent<SnappingDotedScrollBarScrollRect>();
        carousel.LeftArrow = ArrowAnimator(left);
        carousel.RightArrow = ArrowAnimator(right);
        carousel.DotParent = dots;
        carousel.DotColor = Theme.TextGold;
        carousel.DotFactory = Dot;
        return node;
    }

    /// <summary>
    /// A horizontal strip of <paramref name="views"/> pre-made rows moving over rows of their own widths;
    /// the owner fills a row when told.
    /// </summary>
    public static SceneObject Strip(out DynamicHorizontalScroller strip, float width, float height, int views, Func<SceneObject, SceneObject> row)
    {
        var node = Scroller("Strip", width, height, out var scroll, vertical: false);
        var content = scroll.Content!;
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        var group = content.Object.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = Theme.Space.Tight;
        group.Padding = new Padding(Theme.Space.Tight, Theme.Space.Tight, 0, 0);
        // The loop only anchors each view and never parents it, so the row factory must attach its
        // result to the content it receives.
        for (var i = 0; i < views; i++)
        {
            var view = row(content.Object);
            view.Rect.AnchorMin = view.Rect.AnchorMax = new Vector2(0, 0.5f);
            view.Rect.Pivot = new Vector2(0, 0.5f);
        }

        strip = node.AddComponent<DynamicHorizontalScroller>();
        return node;
    }

    /// <summary>A one-line label in a clipped box of that width that scrolls when it does not fit.</summary>
    public static SceneObject Marquee(out AnimatedText marquee, float width, TextStyle? style = null, string value = "")
    {
        var label = Text(out var text, style, value);
        // The height comes from the style and the initial value, plus 8 units of room.
        var node = Node("Marquee").Size(width, text.PreferredHeight + 8);
        node.AddComponent<Mask>();
        node.AddComponent<Image>().Color = Color.Clear;
        // Without wrapping the text stays on one line and may run wider than the box, starting
        // from its left edge.
        text.Wrap = false;
        label.SetParent(node, worldPositionStays: false);
        label.Rect.AnchorMin = label.Rect.AnchorMax = label.Rect.Pivot = new Vector2(0, 0.5f);
        text.Alignment = TextAlign.Left;
        marquee = node.AddComponent<AnimatedText>();
        marquee.Text = text;
        marquee.SetText(value);
        return node;
    }

    /// <summary>
    /// The carousel calls this through DotFactory; the toggle governs only the inner light, so the
    /// rim-coloured disc stays visible in either state.
    /// </summary>
    private static Toggle Dot(SceneObject parent)
    {
        var node = Node("Dot").Size(DotSize, DotSize);
        var back = node.AddComponent<Image>();
        back.Color = Theme.WellRim;
        back.CornerRadius = DotSize / 2;
        var light = Node("Light").Fill(3);
        var lit = light.AddComponent<Image>();
        lit.CornerRadius = (DotSize / 2) - 3;
        light.SetParent(node, worldPositionStays: false);
        var toggle = node.AddComponent<Toggle>();
        toggle.Graphic = lit;
        node.SetParent(parent, worldPositionStays: false);
        return toggle;
    }

    /// <summary>An arrow that fades in on "Open" and out on "Exit".</summary>
    private static Animator ArrowAnimator(SceneObject arrow)
    {
        // The clips below fade the arrow's own group, so it needs one, but an existing group is
        // kept.
        if (arrow.GetComponent<CanvasGroup>() is null)
        {
            arrow.AddComponent<CanvasGroup>();
        }

        var controller = new AnimatorController("carousel_arrow").Trigger("Open", "Exit");
        // Zero-length clips hold the resting alpha, 1 here and 0 in Hidden; the fades between them
        // are linear, so 0.1 s into a 0.2 s fade the alpha is 0.5.
        controller.State("Shown", new ClipBuilder("arrow_shown", 0f).GroupAlpha("", (0f, 1f))).To("Hiding").If("Exit");
        var hiding = controller.State("Hiding", new ClipBuilder("arrow_hide", 0.2f).Linear().GroupAlpha("", (0f, 1f), (0.2f, 0f)));
        hiding.To("Hidden").AfterExit();
        // An "Open" during the fade-out turns it round at once instead of waiting for Hidden;
        // "Exit" does the same in Showing.
        hiding.To("Showing").If("Open");
        controller.State("Hidden", new ClipBuilder("arrow_hidden", 0f).GroupAlpha("", (0f, 0f))).To("Showing").If("Open");
        var showing = controller.State("Showing", new ClipBuilder("arrow_show", 0.2f).Linear().GroupAlpha("", (0f, 0f), (0.2f, 1f)));
        showing.To("Shown").AfterExit();
        showing.To("Hiding").If("Exit");
        return Animate.Use(arrow, controller);
    }
}
