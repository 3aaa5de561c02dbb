/*
 * Builds the pop-up that an open drop-down shows and hands it back to the drop-down, which keeps
 * it and destroys it on hiding. Build makes a canvas under the root, adds the full-size blocker
 * first and the list after it, lets Place size and position the list, then has AddItem make a row
 * for each option. Rows report their index through the choose callback. Scrolling to the chosen
 * row comes last, because it depends on a finished layout. Nothing is stored here between calls.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>Builds a drop-down's open list: a blocker over the root canvas and a masked scrolling list.</summary>
internal static class DropdownList
{
    private const float Margin = 6f;

    public static SceneObject Build(Dropdown dropdown, Canvas root, DropdownStyle style, Action<int> choose)
    {
        var popup = new SceneObject("Dropdown List", root.Object, ui: true);
        popup.Rect.Stretch();
        var layer = popup.AddComponent<Canvas>();
        layer.Mode = root.Mode;
        layer.SortingLayer = dropdown.SortingLayerName.Length > 0 ? dropdown.SortingLayerName : root.SortingLayer;
        // Lifts the pop-up 1000 above the root canvas within its sorting layer, so a root at order
        // 5 gives 1005.
        layer.SortingOrder = root.SortingOrder + 1000;
        layer.OverrideSorting = true;

        // A press anywhere outside the list closes it.
        var blocker = new SceneObject("Blocker", popup, ui: true);
        blocker.Rect.Stretch();
        // The clear image gives the pointer something to hit while leaving the view behind it
        // unchanged.
        blocker.AddComponent<Image>().Color = Color.Clear;
        var close = blocker.AddComponent<Button>();
        close.Transition = Transition.None;
        close.OnClick.AddListener(dropdown.Hide);

        var list = new SceneObject("List", popup, ui: true);
        var background = list.AddComponent<Image>();
        background.Color = style.ListColor;
        background.CornerRadius = style.CornerRadius;
        // The height comes from the option count and not from laid-out rows, so this can run
        // before any row exists.
        Place(list.Rect, dropdown.Rect, root.Rect, style, dropdown.Options.Count);

        var viewport = new SceneObject("Viewport", list, ui: true);
        viewport.Rect.Stretch(Margin, Margin, Margin, Margin);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<Mask>().ShowGraphic = false;

        var content = new SceneObject("Content", viewport, ui: true);
        // Anchored and pivoted at the viewport's top edge, so the content keeps its top in place
        // and grows downwards as rows are added.
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = Vector2.One;
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = new Vector2(0, style.ItemHeight * dropdown.Options.Count);
        content.Rect.AnchoredPosition = Vector2.Zero;
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.ChildForceExpandHeight = false;
        column.ChildControlHeight = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var scroll = list.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;

        for (var i = 0; i < dropdown.Options.Count; i++)
        {
            AddItem(content, dropdown.Options[i], i, i == dropdown.Value, style, choose);
        }

        // The rows and the fitted content need their final sizes before a scroll position can be
        // applied to them.
        LayoutRebuilder.ForceRebuild(popup.Rect);
        if (dropdown.Options.Count > 1)
        {
            // Maps the first option to 1 (top) and the last to 0 (bottom): option 1 of 5 gives 1 -
            // 1/4 = 0.75. A single option is skipped, as it would divide by zero.
            scroll.VerticalNormalizedPosition = 1f - (dropdown.Value / (float)(dropdown.Options.Count - 1));
        }

        return popup;
    }

    /// <summary>Under the drop-down when there is room, above it otherwise.</summary>
    private static void Place(RectTransform list, RectTransform owner, RectTransform root, DropdownStyle style, int count)
    {
        var local = owner.LocalRect;
        // Both corners pass through world space into the root's local space, so the owner may sit
        // at any depth below the root.
        var bottomLeft = root.InverseTransformPoint(owner.TransformPoint(local.Min));
        var topRight = root.InverseTransformPoint(owner.TransformPoint(local.Max));
        // With the default style, 3 options need 3 * 64 + 12 = 204, while 10 would need 652 and
        // are capped at 420 and scrolled.
        var height = MathF.Min(style.MaxListHeight, (count * style.ItemHeight) + (2 * Margin));
        var rootRect = root.LocalRect;
        var below = bottomLeft.Y - height >= rootRect.YMin;
        list.AnchorMin = list.AnchorMax = new Vector2(0.5f, 0.5f);
        // The list hangs by its top-left corner from the owner's bottom edge, or stands on its
        // bottom-left corner at the owner's top edge.
        list.Pivot = new Vector2(0, below ? 1 : 0);
        list.SizeDelta = new Vector2(topRight.X - bottomLeft.X, height);
        list.AnchoredPosition = below ? bottomLeft : new Vector2(bottomLeft.X, topRight.Y);
    }

    private static void AddItem(SceneObject content, OptionData option, int index, bool chosen, DropdownStyle style, Action<int> choose)
    {
        var item = new SceneObject($"Item {index}: {option.Text}", content, ui: true);
        item.AddComponent<LayoutElement>().PreferredHeight = style.ItemHeight;
        var background = item.AddComponent<Image>();
        background.Color = chosen ? style.ChosenColor : style.ItemColor;
        background.CornerRadius = style.CornerRadius / 2;
        var button = item.AddComponent<Button>();
        // The lambda captures this call's own index parameter, so each row reports its own number
        // and not the loop's last one.
        button.OnClick.AddListener(() => choose(index));

        var textLeft = 20f;
        if (option.Image is not null)
        {
            var picture = new SceneObject("Image", item, ui: true);
            picture.Rect.AnchorMin = new Vector2(0, 0);
            picture.Rect.AnchorMax = new Vector2(0, 1);
            picture.Rect.Pivot = new Vector2(0, 0.5f);
            // Stretched vertically, the -12 leaves 6 units above and below. At a row height of 64
            // the picture is 52 wide, spans 12 to 64, and the text starts at 72.
            picture.Rect.SizeDelta = new Vector2(style.ItemHeight - 12, -12);
            picture.Rect.AnchoredPosition = new Vector2(12, 0);
            var image = picture.AddComponent<Image>();
            image.Sprite = option.Image;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            textLeft = style.ItemHeight + 8;
        }

        var label = new SceneObject("Text", item, ui: true);
        label.Rect.Stretch(textLeft, 0, 16, 0);
        var text = label.AddComponent<Text>();
        text.Value = option.Text;
        text.FontSize = style.FontSize;
        text.Color = style.TextColor;
        text.Alignment = TextAlign.Left;
        text.Wrap = false;
        text.RaycastTarget = false;
    }
}
