using System.Globalization;
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Packs;

/// <summary>The gems an offer gives, as a small view inside its card: the picture of a gem pack and the amount.</summary>
public sealed class GemSubItem : Behaviour
{
    public Image packImage { get; private set; } = null!;

    public Text gemAmountText { get; private set; } = null!;

    public bool ContorlSize { get; set; } = true;

    public Vector2 maxImageSize { get; set; }

    /// <summary>A view <paramref name="width"/> wide: the picture beside its amount, or over it when <paramref name="stacked"/>.</summary>
    public static GemSubItem Build(string name, float width, float imageSize, bool stacked = false, TextStyle? style = null)
    {
        var picture = Ui.Picture(GemPackItem.Picture(GemPackType.xSmall), imageSize, imageSize).Named("PackImage");
        // Stacked, the picture stands over the amount, which keeps its own icon beside it.
        var text = stacked
            ? Ui.Row(Ui.Icon(IconKind.Gem, 44), Ui.Text(out var amount, style ?? Theme.Type.Body).Fitted(width - 52)).Spaced(6)
            : Ui.Text(out amount, style ?? Theme.Type.Body).Fitted(width - imageSize - 8);
        var row = (stacked ? Ui.Column(picture, text) : Ui.Row(picture, text))
            .Spaced(8)
            .Named(name);
        var view = row.AddComponent<GemSubItem>();
        (view.packImage, view.gemAmountText, view.maxImageSize) = (row.Find("PackImage")!.GetComponent<Image>()!, amount, new(imageSize, imageSize));
        return view;
    }

    /// <summary>Shows <paramref name="gemAmount"/> gems with the picture of the gem pack at <paramref name="gemPackIndex"/>.</summary>
    public void SetData(int gemAmount, int gemPackIndex)
    {
        var type = (GemPackType)Math.Clamp(gemPackIndex, 0, (int)GemPackType.xxLarge);
        SubItemImage.Set(packImage, Art.Get(GemPackItem.Picture(type)), ContorlSize, maxImageSize);
        gemAmountText.Value = Constants.FormatString(gemAmount.ToString(CultureInfo.InvariantCulture));
    }
}
