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
            // The name keeps all but one line's room: an inline row says one line beside it (a count).
            const float lineWidth = 46f;
            var room = width - imageSize - 20 - lineWidth;
            var row = Ui.Row(picture, Ui.Text(out var inlineTitle, Theme.Type.Small).Fitted(room)).Spaced(10).Named(name).ReadingOrder();
            for (var i = 0; i < lines; i++)
            {
                LineText(out texts[i], lineWidth, i).SetParent(row, worldPositionStays: false);
            }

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
    }
}
