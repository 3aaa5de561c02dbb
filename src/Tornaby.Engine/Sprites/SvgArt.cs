using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Sprites;

/// <summary>
/// One parsed SVG picture. It hands out sprites of the whole picture or of one group by id; each
/// sprite is vector art that rasterises lazily (see <see cref="SvgSprite"/>). Art units are the
/// SVG's own, y down; <see cref="ToArt"/> and friends convert.
/// </summary>
public sealed class SvgArt
{
    /// <summary>The attribute that marks a cut-out part and gives its pivot in art units.</summary>
    public const string PivotAttribute = "data-pivot";

    private readonly XDocument document;
    private readonly Dictionary<string, SvgSprite> byId = new(StringComparer.Ordinal);
    private SvgSprite? whole;

    private SvgArt(XDocument document, string name)
    {
        this.document = document;
        Name = name;
        var root = document.Root ?? throw new FormatException($"'{name}' has no root element");
        var box = Numbers(root.Attribute("viewBox")?.Value);
        var width = Number(root.Attribute("width")?.Value);
        var height = Number(root.Attribute("height")?.Value);
        ViewBox = box.Length == 4
            ? new Rect(box[0], box[1], box[2], box[3])
            : new Rect(0, 0, width ?? 100, height ?? 100);
        PictureScale = width is { } w && ViewBox.Width > 0 ? w / ViewBox.Width : 1f;
        Parts = [.. FindParts(root)];
    }

    public string Name { get; }

    /// <summary>The view box in art units (x, y is its top-left corner in SVG terms).</summary>
    public Rect ViewBox { get; }

    /// <summary>Picture pixels per art unit (width attribute over view-box width).</summary>
    public float PictureScale { get; }

    /// <summary>The cut-out parts (groups with a pivot, outermost only), in document order: back to front.</summary>
    public IReadOnlyList<SvgPart> Parts { get; }

    public static SvgArt Parse(string text, string name = "") =>
        new(XDocument.Parse(text, LoadOptions.None), name);

    public static SvgArt Load(string path) =>
        new(XDocument.Load(path, LoadOptions.None), Path.GetFileNameWithoutExtension(path));

    /// <summary>A point in art units to picture pixels (origin at the view box's corner).</summary>
    public Vector2 ToPicture(Vector2 art) => (art - ViewBox.Min) * PictureScale;

    public Vector2 ToArt(Vector2 picture) => (picture / PictureScale) + ViewBox.Min;

    /// <summary>The whole picture as a sprite, its pivot at the art origin.</summary>
    public SvgSprite Whole => whole ??= SvgSprite.FromArt(this, Render(null), Name, Vector2.Zero);

    /// <summary>The picture of one group (with the styles it inherits), pivoted at its data-pivot or origin.</summary>
    public SvgSprite? Group(string id)
    {
        if (byId.TryGetValue(id, out var cached))
        {
            return cached;
        }

        var element = document.Descendants().FirstOrDefault(e => (string?)e.Attribute("id") == id);
        if (element is null)
        {
            return null;
        }

        var pivot = ParsePivot(element) ?? Vector2.Zero;
        var sprite = SvgSprite.FromArt(this, Render(element), $"{Name}#{id}", pivot);
        byId[id] = sprite;
        return sprite;
    }

    /// <summary>Drops the cached rasters of the whole picture and of every group handed out (the art stays).</summary>
    public void ReleaseRasters()
    {
        whole?.ReleaseRasters();
        foreach (var sprite in byId.Values)
        {
            sprite.ReleaseRasters();
        }
    }

    /// <summary>SVG text that draws only <paramref name="keep"/> (and defs), or everything when null.</summary>
    private string Render(XElement? keep)
    {
        if (keep is null)
        {
            return document.ToString(SaveOptions.DisableFormatting);
        }

        var copy = new XDocument(document);
        var path = new List<int>();
        for (var node = keep; node.Parent is not null; node = node.Parent)
        {
            path.Insert(0, node.Parent.Elements().ToList().IndexOf(node));
        }

        var current = copy.Root!;
        foreach (var index in path)
        {
            var siblings = current.Elements().ToList();
            var next = siblings[index];
            foreach (var sibling in siblings)
            {
                if (sibling != next && !IsDefinition(sibling))
                {
                    sibling.Remove();
                }
            }

            current = next;
        }

        return copy.ToString(SaveOptions.DisableFormatting);
    }

    private static bool IsDefinition(XElement element) => element.Name.LocalName is "defs" or "style"
        or "linearGradient" or "radialGradient" or "clipPath" or "mask" or "filter" or "pattern" or "symbol";

    private static IEnumerable<SvgPart> FindParts(XElement node)
    {
        foreach (var child in node.Elements())
        {
            if (ParsePivot(child) is { } pivot && (string?)child.Attribute("id") is { Length: > 0 } id)
            {
                yield return new SvgPart(id, pivot);
                continue;
            }

            foreach (var part in FindParts(child))
            {
                yield return part;
            }
        }
    }

    private static Vector2? ParsePivot(XElement element)
    {
        var values = Numbers(element.Attribute(PivotAttribute)?.Value);
        return values.Length >= 2 ? new Vector2(values[0], values[1]) : null;
    }

    private static float[] Numbers(string? text) => text is null
        ? []
        : [.. text.Split([' ', ',', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(t => float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : float.NaN)
            .Where(v => !float.IsNaN(v))];

    private static float? Number(string? text)
    {
        if (text is null)
        {
            return null;
        }

        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal))
        {
            text = text[..^2];
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}

/// <summary>A cut-out part of a figure: a group id and its pivot in art units (y down).</summary>
public readonly record struct SvgPart(string Id, Vector2 Pivot);
