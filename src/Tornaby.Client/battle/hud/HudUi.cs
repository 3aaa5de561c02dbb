using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The HUD's own pieces beside the kit's: pictures set later, bars and panel backs.</summary>
public static class HudUi
{
    public static SceneObject Node(string name, float width, float height)
    {
        var node = new SceneObject(name, null, ui: true);
        node.Rect.SizeDelta = new Vector2(width, height);
        return node;
    }

    /// <summary>A picture the behaviour fills in; an empty one draws nothing.</summary>
    public static SceneObject Picture(string name, out Image image, float width, float height, string? art = null)
    {
        var node = Node(name, width, height);
        image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (art is not null)
        {
            image.Sprite = SpriteLibrary.Get(art);
        }

        return node;
    }

    public static SceneObject Bar(string name, out FillBar bar, float width, float height, Color fill)
    {
        var node = Node(name, width, height);
        bar = node.AddComponent<FillBar>();
        bar.Fill = fill;
        bar.RaycastTarget = false;
        return node;
    }

    /// <summary>A panel back in a tone, holding pinned children.</summary>
    public static SceneObject Back(string name, PanelKind kind, Tone tone, float width, float height, float radius = Theme.Radius.Panel)
    {
        var node = Node(name, width, height);
        var body = node.AddComponent<PanelBody>();
        body.Kind = kind;
        body.Tone = tone;
        body.CornerRadius = radius;
        return node;
    }

    public static SceneObject With(this SceneObject parent, params SceneObject[] children)
    {
        foreach (var child in children)
        {
            child.SetParent(parent, worldPositionStays: false);
        }

        return parent;
    }

    /// <summary>Pins without touching layout elements: the HUD places its pieces by hand.</summary>
    public static SceneObject At(this SceneObject node, Spot spot, float x = 0, float y = 0) => node.Pin(spot, x, y);

    public static SceneObject Tagged(this SceneObject node, string tag)
    {
        node.Tag = tag;
        return node;
    }

    /// <summary>A label of a fixed box, its text shrinking to fit.</summary>
    public static SceneObject Caption(string name, out Text text, TextStyle style, float width, float height, string value = "")
    {
        var node = Ui.Text(out text, style, value).Named(name);
        node.Rect.SizeDelta = new Vector2(width, height);
        text.BestFit = true;
        text.MinFontSize = MathF.Min(style.Size, 20f);
        text.MaxFontSize = style.Size;
        return node;
    }

    /// <summary>
    /// A row of three amounts, each beside its icon, packed towards <paramref name="side"/> so that hidden ones
    /// leave no hole. Each number's object holds its icon, just left of it, so hiding an amount hides both;
    /// numbers read left to right in every language.
    /// </summary>
    public static SceneObject Amounts(out Text[] numbers, out Image[] icons, float numberWidth, float height, float iconSize, TextAlign side)
    {
        const float gap = 6f;
        numbers = new Text[3];
        icons = new Image[3];
        var nodes = new SceneObject[3];
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i] = Caption("Number" + (i + 1), out numbers[i], HudLook.CardNumber, numberWidth, height);
            numbers[i].Alignment = TextAlign.Left;
            numbers[i].RightToLeft = false;
            Picture("Icon", out icons[i], iconSize, iconSize).At(Spot.Left, -(iconSize + gap), 0).SetParent(nodes[i], worldPositionStays: false);
        }

        var row = Node("Numbers", (3 * numberWidth) + (3 * (iconSize + gap)), height).With(nodes);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = iconSize + gap;
        group.Padding = new Padding(Left: iconSize + gap);
        group.ChildAlignment = side;
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        return row;
    }
}
