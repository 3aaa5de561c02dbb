using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Chests;

/// <summary>
/// The one shape of an offer's content rows: a picture, then the content's name over its lines (arena, count,
/// rate, days), each line left out of the picture while it is empty. Side-by-side rows run in reading order.
/// </summary>
public static class ContentRowLayout
{
    public sealed record Parts(SceneObject Row, Image Image, Text Name, Text[] Lines);

    /// <summary>How a row sets its texts out.</summary>
    public enum Shape
    {
        /// <summary>The picture beside the name, the lines under the name.</summary>
        Lines,

        /// <summary>The picture over the name and its lines.</summary>
        Stacked,

        /// <summary>The picture, the name and one line side by side, for small cards.</summary>
        Inline,
    }

    /// <summary>A row <paramref name="width"/> wide with a picture of <paramref name="imageSize"/>, set out in <paramref name="shape"/>.</summary>
    public static Parts Build(string name, float width, float imageSize, int lines, Shape shape = Shape.Lines)
    {
        var picture = Ui.Picture("shop/gem-pack-0", imageSize, imageSize).Named("Image");
        var texts = new Text[lines];
        if (shape == Shape.Inline)
        {
            // An inline row says its lines (a count) beside the name: each takes what its text needs, up to a third
            // of the row, and the name shrinks into what is left, so nothing runs past the row's width.
            const float gap = 8f;
            var room = width - imageSize - gap;
            var row = Ui.Row(picture, Ui.Text(out var inlineTitle, Theme.Type.Small).Fitted(room)).Spaced(gap).Named(name).ReadingOrder();
            for (var i = 0; i < lines; i++)
            {
                LineText(out texts[i], room / 3, i).SetParent(row, worldPositionStays: false);
            }

            var fit = row.AddComponent<InlineRowFit>();
            (fit.Room, fit.Gap, fit.Title) = (room, gap, inlineTitle);
            fit.Lines = texts.Select(t => t.GetComponent<Shrink>()!).ToArray();
            return new(row, picture.GetComponent<Image>()!, inlineTitle, texts);
        }

        var textWidth = shape == Shape.Stacked ? width : width - imageSize - 10;
        var column = Ui.Column(Ui.Text(out var title, Theme.Type.Small).Fitted(textWidth)).Spaced(0).Named("Texts");
        for (var i = 0; i < lines; i++)
        {
            LineText(out texts[i], textWidth, i).SetParent(column, worldPositionStays: false);
        }

        var node = (shape == Shape.Stacked ? Ui.Column(picture, column) : Ui.Row(picture, column).ReadingOrder()).Spaced(10).Named(name);
        return new(node, picture.GetComponent<Image>()!, title, texts);
    }

    private static SceneObject LineText(out Text text, float width, int index)
    {
        var node = Ui.Text(out text, Theme.Type.Small).Fitted(width).Named("Line" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        text.Color = Theme.TextMuted;
        return node;
    }

    /// <summary>Writes a line, and shows it only while it says something.</summary>
    public static void Line(Text text, string value)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Value = value;
        text.Object.SetActive(value.Length > 0);
        text.Object.Parent?.GetComponent<InlineRowFit>()?.Refit();
    }
}
