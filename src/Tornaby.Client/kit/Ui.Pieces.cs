using System.Numerics;
using Tornaby.Client.Core.Components;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit;

public static partial class Ui
{
    /// <summary>A label showing the text of a key, kept by its <see cref="LocalizationText"/> in the interface language.</summary>
    public static SceneObject Label(string key, TextStyle? style = null)
    {
        var node = Text(out _, style, Texts.Get(key));
        node.AddComponent<LocalizationText>().Key = key;
        return node;
    }

    /// <summary>A label the behaviour fills in.</summary>
    public static SceneObject Text(out Text text, TextStyle? style = null, string value = "")
    {
        var node = Node("Label");
        text = node.AddComponent<Text>();
        (style ?? Theme.Type.Body).ApplyTo(text);
        text.Value = value;
        text.RaycastTarget = false;

        // Labels in a stack are measured again by it; pinned ones follow a later text while nobody sizes them.
        node.Rect.SizeDelta = new Vector2(MathF.Max(text.PreferredWidth, 1f), text.PreferredHeight);
        node.AddComponent<LabelSize>().Adopt(text);
        return node;
    }

    /// <summary>A one-line label that shrinks until it fits the given width.</summary>
    public static SceneObject Fitted(this SceneObject label, float width)
    {
        if (label.GetComponent<Text>() is { } text)
        {
            text.Wrap = false;
            var shrink = label.AddComponent<Shrink>();
            shrink.Largest = text.FontSize;
            shrink.MaxWidth = width;
            shrink.Fit();
            label.Rect.SizeDelta = new Vector2(width, text.PreferredHeight);
        }

        return label;
    }

    public static SceneObject Icon(IconKind kind, float size = Theme.Size.Icon) => Icon(kind, out _, size);

    public static SceneObject Icon(IconKind kind, out IconGraphic icon, float size = Theme.Size.Icon)
    {
        var node = Node("Icon " + kind).Size(size, size);
        icon = node.AddComponent<IconGraphic>();
        icon.Kind = kind;
        icon.RaycastTarget = false;
        return node;
    }

    /// <summary>A picture from the art folder, keeping its proportions.</summary>
    public static SceneObject Picture(string art, float width, float height)
    {
        var node = Node("Picture " + art).Size(width, height);
        var image = node.AddComponent<Image>();
        image.Sprite = Art.Get(art);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = image.Sprite is null ? Color.Clear : Color.White;
        return node;
    }

    /// <summary>
    /// A button: gradient face with an outlined label, optionally an icon before it and a price
    /// (amount beside its icon) after it.
    /// </summary>
    public static SceneObject Button(
        Tone tone,
        string key,
        out KitButton button,
        float width = Theme.Size.ButtonWidth,
        IconKind? icon = null,
        string? price = null,
        IconKind priceIcon = IconKind.Gem)
    {
        var node = Node("Button " + key).Size(width, Theme.Size.ButtonHeight);
        var body = node.AddComponent<ButtonBody>();
        body.Tone = tone;
        button = node.AddComponent<KitButton>();

        var room = width - (2 * Theme.Space.Pad);
        var content = Row(
                Icon(icon ?? IconKind.Coin, out var iconGraphic, Theme.Size.Icon).Hidden(),
                Text(out var label, Theme.Type.Button, Texts.Get(key)).Fitted(room),
                Row(Text(out var cost, Theme.Type.Button), Icon(priceIcon, out var costIcon, Theme.Size.PriceIcon)).Spaced(Theme.Space.Tight).Hidden())
            .Spaced(Theme.Space.Tight)
            .Named("Content");
        content.SetParent(node, worldPositionStays: false);
        content.Pin(Spot.Center, 0, Theme.Space.Lip / 2f);

        button.Content = content.Rect;
        button.Room = room;
        button.Label = label;
        button.Icon = iconGraphic;
        button.Price = cost;
        button.PriceIcon = costIcon;
        button.SetIcon(icon);
        button.SetPrice(price);
        return node;
    }

    /// <summary>A square button holding one icon: close, back, language, support.</summary>
    public static SceneObject IconButton(IconKind kind, Tone tone, out KitButton button, float size = Theme.Size.IconButton)
    {
        var node = Node("IconButton " + kind).Size(size, size);
        var body = node.AddComponent<ButtonBody>();
        body.Tone = tone;
        body.CornerRadius = Theme.Radius.Button * 0.8f;
        button = node.AddComponent<KitButton>();
        var icon = Icon(kind, size * 0.72f);
        icon.SetParent(node, worldPositionStays: false);
        icon.Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        button.Content = icon.Rect;
        return node;
    }

    /// <summary>A progress bar, optionally with a label over its fill.</summary>
    public static SceneObject Bar(out ProgressBar bar, float width, Tone tone = Tone.Gold, float height = Theme.Size.BarHeight)
    {
        var node = Node("Bar").Size(width, height);
        var body = node.AddComponent<BarBody>();
        body.Tone = tone;
        body.RaycastTarget = false;
        bar = node.AddComponent<ProgressBar>();
        bar.Body = body;
        var label = Text(out var caption, Theme.Type.Small).Fill();
        label.SetParent(node, worldPositionStays: false);
        label.Rect.Stretch();
        bar.Label = caption;
        return node;
    }

    /// <summary>A currency chip with a green button to get more, as the top bar has.</summary>
    public static SceneObject Chip(IconKind icon, out Text amount, out KitButton add, float width = Theme.Size.ChipWidth)
    {
        var chip = Chip(icon, out amount, width);
        var row = chip.GetChild(0);
        var plus = IconButton(IconKind.Plus, Tone.Green, out add, Theme.Size.ChipHeight - 4);
        plus.SetParent(row, worldPositionStays: false);
        return chip;
    }

    /// <summary>An amount beside its icon in a dark well, as the top bar shows currencies.</summary>
    public static SceneObject Chip(IconKind icon, out Text amount, float width = Theme.Size.ChipWidth)
    {
        var node = Well(
                Row(Icon(icon, Theme.Size.ChipHeight), Text(out amount, Theme.Type.Body, "0").Width(width - Theme.Size.ChipHeight - 40))
                    .Spaced(Theme.Space.Tight)
                    .Padded(6, 0))
            .Named("Chip " + icon);
        amount.Alignment = TextAlign.Right;
        return node;
    }
}
