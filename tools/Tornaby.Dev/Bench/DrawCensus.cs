/*
 * Lists on the error stream how much of the window each interface graphic covers. Print sends
 * every root through Walk, which goes down the tree and adds a row for each shown graphic or
 * renderer, then reports the total, the forty largest and the sums by kind. Areas are whole
 * rectangles, neither clipped nor reduced for overlap, so the total can pass one screen. Kind
 * reads the type back out of the text that Walk composed.
 */
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Dev;

/// <summary>What the screen's interface draws: each shown graphic's area in window pixels, the largest first.</summary>
internal static class DrawCensus
{
    /// <summary>Whether the bench lists what it draws.</summary>
    public static bool Wanted { get; set; }

    public static void Print(string title)
    {
        var rows = new List<(double Area, string What)>();
        foreach (var root in World.Roots())
        {
            Walk(root, rows, 1f);
        }

        var total = rows.Sum(static row => row.Area);
        var screen = (double)Screen.Width * Screen.Height;
        Console.Error.WriteLine($"census {title}: {rows.Count} graphics, {total / screen:0.00} screens of pixels");
        foreach (var (area, what) in rows.OrderByDescending(static row => row.Area).Take(40))
        {
            Console.Error.WriteLine($"  {area / screen,6:0.000} {what}");
        }

        // By kind: how many of each and their pixels together.
        foreach (var kind in rows.GroupBy(static row => Kind(row.What)).OrderByDescending(static group => group.Sum(static row => row.Area)))
        {
            Console.Error.WriteLine($"  kind {kind.Key}: {kind.Count()} graphics, {kind.Sum(static row => row.Area) / screen:0.000} screens");
        }
    }

    private static void Walk(SceneObject node, List<(double, string)> rows, float alpha)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in node.GetComponents<Component>())
        {
            if (component is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                // The product goes on to the children, so a group at 0.5 under another at 0.5
                // gives 0.25; as a by-value parameter it leaves the node's siblings alone.
                alpha *= group.Alpha;
            }

            if (component is Canvas { IsActiveAndEnabled: false })
            {
                // A switched-off canvas hides its children too, so the walk leaves before reaching
                // them.
                return;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        foreach (var component in node.GetComponents<Component>())
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic && node.Transform is RectTransform rect)
            {
                var r = rect.WorldRect;
                var what = graphic switch
                {
                    Image image => $"image {image.Sprite?.Name ?? "(colour r=" + image.CornerRadius + ")"} {image.Sprite?.GetType().Name}",
                    Text text => $"text '{Cut(text.Value)}'",
                    _ => graphic.GetType().Name,
                };
                rows.Add((Math.Abs(r.Width * r.Height), $"{what} @{Path(node)} a={alpha:0.##}"));
            }
            else if (component is Renderer { IsActiveAndEnabled: true, Visible: true } renderer)
            {
                // Renderers get zero area: they raise the graphics count but add nothing to the
                // pixels and sort last.
                rows.Add((0, $"renderer {renderer.GetType().Name} @{Path(node)}"));
            }
        }

        foreach (var child in node.Children)
        {
            Walk(child, rows, alpha);
        }
    }

    private static string Kind(string what) => what.StartsWith("image ", StringComparison.Ordinal)
        ? "image " + what.Split(' ')[^3]
        : what.Split(' ')[0];

    private static string Cut(string? text) => text is null ? "" : text.Length > 20 ? text[..20] : text;

    private static string Path(SceneObject node)
    {
        var names = new List<string>();
        for (var n = node; n is not null && names.Count < 4; n = n.Parent)
        {
            names.Add(n.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
