/*
 * Builds a screen full of widgets on the 1920×1080 canvas, drives them with fed input, renders the
 * result into a bitmap and compares single pixels with expected colours. The test calls one
 * builder per kind of widget; those whose widget is driven or probed later return it, and the
 * others return nothing. The builders make backgrounds with Fill and texts with Label. All input
 * and scrolling has to be stepped through before Render, which draws the world as it stands.
 * Canvas y grows upwards and bitmap y downwards, so each probe subtracts from 1080.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Engine.Tests.UI;

/// <summary>
/// Draws one panel of every widget through the real pipeline and checks what must show. Set
/// TORNABY_TEST_PICTURES to a folder to keep the picture.
/// </summary>
[Collection("World")]
public sealed class WidgetPanelTests : UiFixture
{
    private static readonly Color Slate = Color.FromBytes(0x34, 0x3a, 0x68);
    private static readonly Color Well = Color.FromBytes(0x17, 0x12, 0x30);
    private static readonly Color Gold = Color.FromBytes(0xf9, 0xa1, 0x1b);
    private static readonly Color Blue = Color.FromBytes(0x27, 0x83, 0xe0);

    [Fact]
    public void EveryWidget_DrawsInItsPlace_ClippedByMasks()
    {
        new SceneObject("camera").AddComponent<Camera>().Background = Color.FromBytes(0x22, 0x25, 0x4a);
        var panel = Box("panel", 40, 40, 1840, 1000);
        Fill(panel, Slate, 24);

        Label(Box("title", 80, 940, 1000, 80), "Every widget", 52, TextAlign.Left);
        Buttons();
        Toggles();
        var slider = Slider();
        var (scroll, rows) = ScrollList();
        var field = Field();
        var dropdown = Drop();
        Grid();
        var gradients = Gradients();

        // Runs the layout once, so everything is in its place before the first press.
        Step();
        Click(dropdown.Rect.WorldRect.Center.X, dropdown.Rect.WorldRect.Center.Y);
        // Focus is given by a call and not by a second click, and the list opened by the click
        // above has to be still expanded at the end. The text fed next goes to this field.
        field.ActivateInputField();
        Input.FeedText("Hello, Tornaby");
        Step();
        // Shift goes down before Left and comes up after it, so the caret move selects the last
        // letter, "y", instead of just stepping over it.
        Input.FeedKey(Key.Shift, true);
        Input.FeedKey(Key.Left, true);
        Step();
        Input.FeedKey(Key.Left, false);
        Input.FeedKey(Key.Shift, false);
        Step();
        // Set after the layout has given the content its height, with a few frames to settle
        // before the picture.
        scroll.VerticalNormalizedPosition = 0.5f;
        Step(3);

        using var bitmap = Render();
        Keep(bitmap);

        // The gradient runs gold to blue; the scrolled list shows its middle rows only inside the viewport.
        var g = gradients.Rect.WorldRect;
        // Six pixels inside the top edge, where the colour is still close to the gradient's start
        // and the centred label does not reach. The next probe does the same at the bottom edge.
        AssertNear(Gold, bitmap.GetPixel((int)g.Center.X, 1080 - (int)g.YMax + 6));
        AssertNear(Blue, bitmap.GetPixel((int)g.Center.X, 1080 - (int)g.YMin - 6));
        var viewport = scroll.Viewport!.WorldRect;
        // Makes sure that some row does cross the viewport's lower edge; without one, the next
        // probe would pass even with no clipping.
        Assert.Contains(rows, r => r.Rect.WorldRect.Overlaps(viewport) && r.Rect.WorldRect.YMin < viewport.YMin);
        // Eight pixels under the viewport but still inside the frame. At half scroll the ninth row
        // spans y 420 to 490 and the viewport ends at 434, so an unclipped row would cover this
        // point at y 426 and hide the Well colour.
        var below = bitmap.GetPixel((int)viewport.Center.X, 1080 - (int)viewport.YMin + 8);
        AssertNear(Well, below);
        Assert.Equal(0.5f, slider.NormalizedValue, 3);
        Assert.True(dropdown.IsExpanded);
        Assert.True(field.IsFocused);
        Assert.Equal("y", field.SelectedText);

        // The locked button draws grey, half faded over the slate panel; the others keep their gold.
        var locked = bitmap.GetPixel(80 + 500 + 20, 1080 - 800 - 45);
        // Grey has equal channels, so the slate showing through tips the mix towards blue; a gold
        // button would have far more red than blue. Full alpha shows that the fade blends into the
        // panel and leaves no hole in the picture.
        Assert.True(locked.Red < locked.Blue && locked.Alpha == 255, $"locked button shows {locked}");
        // The same spot on the first button, 20 in from the left at half height, beside the label.
        // Both gradient ends have at least 170 more red than blue.
        var play = bitmap.GetPixel(80 + 20, 1080 - 800 - 45);
        Assert.True(play.Red - play.Blue > 100, $"play button shows {play}");
    }

    private void Buttons()
    {
        string[] names = ["Play", "Shop", "Locked"];
        for (var i = 0; i < 3; i++)
        {
            // A step of 250 for a width of 220 leaves gaps of 30 and puts the left edges at 80,
            // 330 and 580. The pixel probes in the test rely on these numbers.
            var node = Box(names[i], 80 + (i * 250), 800, 220, 90);
            var image = Fill(node, Gold, 18);
            var gradient = node.AddComponent<GradientFill>();
            gradient.From = Color.FromBytes(0xff, 0xdf, 0x55);
            gradient.To = Color.FromBytes(0xb8, 0x62, 0x0c);
            var button = node.AddComponent<Button>();
            // Without a fade, the disabled look is complete at once and the picture cannot catch
            // it halfway.
            button.Colors = ColorBlock.Default with { FadeDuration = 0 };
            button.GreyWhenNotInteractable = true;
            Label(node, names[i], 34);
            if (i == 2)
            {
                button.Interactable = false;
            }

            Assert.NotNull(image);
        }
    }

    private void Toggles()
    {
        var row = Box("toggles", 80, 680, 700, 80);
        // The group places and sizes the three toggles, so they are created without a position of
        // their own.
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        var group = row.AddComponent<ToggleGroup>();
        string[] names = ["Sound", "Music", "Voice"];
        for (var i = 0; i < 3; i++)
        {
            var node = new SceneObject(names[i], row, ui: true);
            Fill(node, Well, 14);
            var toggle = node.AddComponent<Toggle>();
            var box = new SceneObject("box", node, ui: true);
            box.Rect.AnchorMin = box.Rect.AnchorMax = new Vector2(0, 0.5f);
            box.Rect.SizeDelta = new Vector2(50, 50);
            box.Rect.AnchoredPosition = new Vector2(45, 0);
            Fill(box, Color.White, 10);
            var check = new SceneObject("check", box, ui: true);
            // An inset of 9 on each side leaves a 32 square mark in the 50 square box.
            check.Rect.Stretch(9, 9, 9, 9);
            toggle.Graphic = Fill(check, Color.FromBytes(0x3f, 0xae, 0x33), 6);
            var text = new SceneObject("label", node, ui: true);
            text.Rect.Stretch(85, 0, 10, 0);
            Label(text, names[i], 30, TextAlign.Left);
            toggle.Group = group;
            // Only the middle toggle is switched on, after its mark and its group are attached.
            toggle.IsOn = i == 1;
        }
    }

    /// <summary>
    /// Builds a track with separate stretched areas for fill and handle, and returns the slider at
    /// half its range.
    /// </summary>
    private Slider Slider()
    {
        var track = Box("slider", 80, 600, 700, 40);
        Fill(track, Well, 20);
        var slider = track.AddComponent<Slider>();
        var area = new SceneObject("fill area", track, ui: true);
        area.Rect.Stretch();
        var fill = new SceneObject("fill", area, ui: true);
        fill.Rect.SizeDelta = Vector2.Zero;
        Fill(fill, Color.FromBytes(0x3f, 0xae, 0x33), 20);
        var handleArea = new SceneObject("handle area", track, ui: true);
        handleArea.Rect.Stretch();
        var handle = new SceneObject("handle", handleArea, ui: true);
        handle.Rect.SizeDelta = new Vector2(56, 20);
        Fill(handle, Color.White, 28);
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        // Set last, when both rects are attached to the slider.
        slider.NormalizedValue = 0.5f;
        return slider;
    }

    /// <summary>
    /// Builds a list that is taller than its window, with a scrollbar beside it. The rows are
    /// returned so that the test can find the one that the viewport's edge cuts.
    /// </summary>
    private (ScrollRect Scroll, SceneObject[] Rows) ScrollList()
    {
        var frame = Box("list", 860, 420, 460, 470);
        Fill(frame, Well, 18);
        var viewport = new SceneObject("viewport", frame, ui: true);
        // The wider right inset makes room for the scrollbar: the viewport ends 44 before the
        // frame's edge and the bar covers the strip from 32 to 12 before it.
        viewport.Rect.Stretch(14, 14, 44, 14);
        // Being transparent, the viewport lets the frame's Well colour show between the rows.
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<Mask>();
        var content = new SceneObject("content", viewport, ui: true);
        // Anchored across the top edge with the pivot at the top, so the content grows downwards
        // as rows are added.
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = Vector2.One;
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = Vector2.Zero;
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildForceExpandHeight = false;
        // Gives the content 12 × 70 + 11 × 10 = 950 in height, against a viewport of 442, so there
        // is something to scroll.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = new SceneObject[12];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = new SceneObject($"row {i}", content, ui: true);
            rows[i].AddComponent<LayoutElement>().PreferredHeight = 70;
            Fill(rows[i], i % 2 == 0 ? Slate : Color.FromBytes(0x4b, 0x54, 0x88), 12);
            Label(rows[i], $"Row {i + 1}", 30);
        }

        var scroll = frame.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Horizontal = false;

        var bar = new SceneObject("scrollbar", frame, ui: true);
        bar.Rect.AnchorMin = new Vector2(1, 0);
        bar.Rect.AnchorMax = Vector2.One;
        bar.Rect.Pivot = new Vector2(1, 0.5f);
        // The anchors span the frame's full height, and -28 takes 14 off each end: 470 - 28 = 442,
        // as tall as the viewport.
        bar.Rect.SizeDelta = new Vector2(20, -28);
        bar.Rect.AnchoredPosition = new Vector2(-12, 0);
        Fill(bar, Color.FromBytes(0x22, 0x25, 0x4a), 10);
        var barHandle = new SceneObject("handle", bar, ui: true);
        barHandle.Rect.SizeDelta = Vector2.Zero;
        Fill(barHandle, Color.FromBytes(0x5c, 0xc6, 0xff), 10);
        var scrollbar = bar.AddComponent<Scrollbar>();
        scrollbar.Direction = SliderDirection.BottomToTop;
        scrollbar.HandleRect = barHandle.Rect;
        scroll.VerticalScrollbar = scrollbar;
        return (scroll, rows);
    }

    private InputField Field()
    {
        var node = Box("field", 80, 470, 700, 90);
        Fill(node, Color.White, 16);
        var field = node.AddComponent<InputField>();
        var text = new SceneObject("text", node, ui: true);
        text.Rect.Stretch(24, 0, 24, 0);
        // The node has no graphic yet, so Label puts the text on the node itself. The value is
        // empty here, which also means no outline; text typed later is drawn without one.
        var label = Label(text, "", 34, TextAlign.Left);
        label.Color = Well;
        field.TextComponent = label;
        field.CaretColor = Well;
        var hint = new SceneObject("placeholder", node, ui: true);
        hint.Rect.Stretch(24, 0, 24, 0);
        var placeholder = Label(hint, "Type here", 34, TextAlign.Left);
        placeholder.Color = Color.Gray;
        field.Placeholder = placeholder;
        return field;
    }

    /// <summary>
    /// Builds a closed dropdown with a caption and a picture. The test opens it with a real click
    /// at its centre.
    /// </summary>
    private Dropdown Drop()
    {
        var node = Box("dropdown", 80, 360, 700, 80);
        Fill(node, Blue, 16);
        var dropdown = node.AddComponent<Dropdown>();
        var picture = new SceneObject("picture", node, ui: true);
        picture.Rect.AnchorMin = picture.Rect.AnchorMax = new Vector2(0, 0.5f);
        picture.Rect.SizeDelta = new Vector2(50, 50);
        picture.Rect.AnchoredPosition = new Vector2(45, 0);
        dropdown.CaptionImage = picture.AddComponent<Image>();
        var caption = new SceneObject("caption", node, ui: true);
        caption.Rect.Stretch(90, 0, 24, 0);
        dropdown.CaptionText = Label(caption, "", 34, TextAlign.Left);
        // Copies the default style and changes just the cap on the list's height.
        dropdown.Style = DropdownStyle.Default with { MaxListHeight = 250 };
        // The last option has no picture, so a row without one is drawn as well.
        dropdown.AddOptions(
        [
            new OptionData("Gold", Dot(Gold)),
            new OptionData("Green", Dot(Color.FromBytes(0x3f, 0xae, 0x33))),
            new OptionData("Red", Dot(Color.FromBytes(0xdc, 0x30, 0x38))),
            new OptionData("No picture"),
        ]);
        return dropdown;
    }

    private void Grid()
    {
        var grid = Box("grid", 1380, 420, 460, 470);
        Fill(grid, Well, 18);
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Three cells, two gaps and the padding fill the width exactly: 3 × 130 + 2 × 15 + 2 × 20
        // = 460.
        layout.CellSize = new Vector2(130, 130);
        layout.Spacing = new Vector2(15, 15);
        layout.Padding = Padding.All(20);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.ChildAlignment = TextAlign.Center;
        // Eight colours over three columns leave the last row one cell short, which exercises an
        // incomplete row.
        Color[] colors = [Gold, Blue, Color.FromBytes(0x3f, 0xae, 0x33), Color.FromBytes(0xdc, 0x30, 0x38), Color.FromBytes(0x82, 0x48, 0xe0), Slate, Gold, Blue];
        for (var i = 0; i < colors.Length; i++)
        {
            var cell = new SceneObject($"cell {i}", grid, ui: true);
            Fill(cell, colors[i], 16);
            Label(cell, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 40);
        }
    }

    /// <summary>
    /// Returns the two-colour box alone, as its ends are what the test probes. The three-colour box
    /// sets a middle colour and a horizontal direction.
    /// </summary>
    private SceneObject Gradients()
    {
        var two = Box("two colours", 860, 80, 460, 260);
        Fill(two, Color.White, 18);
        var gradient = two.AddComponent<GradientFill>();
        gradient.From = Gold;
        gradient.To = Blue;
        Label(two, "Two colours", 36);

        var three = Box("three colours", 1380, 80, 460, 260);
        Fill(three, Color.White, 18);
        var rainbow = three.AddComponent<GradientFill>();
        rainbow.From = Color.FromBytes(0xff, 0x74, 0x63);
        rainbow.Middle = Color.FromBytes(0xff, 0xdf, 0x55);
        rainbow.To = Color.FromBytes(0x8f, 0xe4, 0x4f);
        rainbow.Direction = Axis.Horizontal;
        Label(three, "Three colours", 36);
        return two;
    }

    /// <summary>
    /// Draws a filled circle with a dark rim into an image for the dropdown's options. The snapshot
    /// holds its own pixels and stays usable after the surface is disposed on return.
    /// </summary>
    private static ImageSprite Dot(Color color)
    {
        var info = new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(32, 32, 28, paint);
        paint.Color = Well.ToSkia();
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        // The same paint now strokes, over the fill. Half of the stroke lies outside the radius,
        // so the circle reaches 28 + 2.5 = 30.5 from the centre and fits into the 64 square.
        surface.Canvas.DrawCircle(32, 32, 28, paint);
        return new ImageSprite(surface.Snapshot()) { Name = "dot" };
    }

    private static Image Fill(SceneObject node, Color color, float radius)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    private static Text Label(SceneObject parent, string value, float size, TextAlign align = TextAlign.Center)
    {
        // A node that already draws something, such as one passed to Fill, gets its text on a
        // stretched child; a bare node carries the text itself. A background therefore has to be
        // added before the label.
        var node = parent.GetComponent<Graphic>() is null ? parent : new SceneObject("label", parent, ui: true);
        if (node != parent)
        {
            node.Rect.Stretch();
        }

        var text = node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = align;
        text.OutlineWidth = value.Length > 0 ? 3 : 0;
        // Keeps the text from taking presses meant for the widget beneath it.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Draws at the canvas's own size, so one canvas unit is one pixel and rects can be used as
    /// pixel positions. The caller owns the bitmap and disposes it.
    /// </summary>
    private static SKBitmap Render()
    {
        var bitmap = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(bitmap);
        RenderPipeline.Draw(canvas, 1920, 1080);
        return bitmap;
    }

    private static void Keep(SKBitmap bitmap)
    {
        // An unset or empty variable ends the method here, and nothing is written.
        if (Environment.GetEnvironmentVariable("TORNABY_TEST_PICTURES") is not { Length: > 0 } folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        // Replaces a picture left by an earlier run.
        using var file = File.Create(Path.Combine(folder, "widgets.png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 90);
    }

    /// <summary>
    /// Adds up the differences in red, green and blue and accepts a sum below 40, which leaves room
    /// for gradients and smoothing. Differences of 10, 10 and 19 pass, while 10, 10 and 20 fail.
    /// Alpha is not compared.
    /// </summary>
    private static void AssertNear(Color expected, SKColor actual)
    {
        var e = expected.ToSkia();
        var distance = Math.Abs(e.Red - actual.Red) + Math.Abs(e.Green - actual.Green) + Math.Abs(e.Blue - actual.Blue);
        Assert.True(distance < 40, $"expected {e}, got {actual}");
    }
}
