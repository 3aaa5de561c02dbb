using System.Globalization;
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Packs;

/// <summary>The gold an offer gives, as a small view inside its card: the picture of a gold pack and the amount.</summary>
public sealed class GoldSubItem : Behaviour
{
    public Image packImage { get; private set; } = null!;

    public Text goldAmountText { get; private set; } = null!;

    public bool ContorlSize { get; set; } = true;

    public Vector2 maxImageSize { get; set; }

    /// <summary>A view <paramref name="width"/> wide: the picture beside its amount, or over it when <paramref name="stacked"/>.</summary>
    public static GoldSubItem Build(string name, float width, float imageSize, bool stacked = false, TextStyle? style = null)
    {
        var picture = Ui.Picture(GoldPackItem.Picture(GoldPackType.Small), imageSize, imageSize).Named("PackImage");
        // Stacked, the picture stands over the amount, which keeps its own icon beside it.
        var text = stacked
            ? Ui.Row(Ui.Icon(IconKind.Coin, 44), Ui.Text(out var amount, style ?? Theme.Type.Body).Fitted(width - 52)).Spaced(6)
            : Ui.Text(out amount, style ?? Theme.Type.Body).Fitted(width - imageSize - 8);
        var row = (stacked ? Ui.Column(picture, text) : Ui.Row(picture, text))
            .Spaced(8)
            .Named(name);
        var view = row.AddComponent<GoldSubItem>();
        (view.packImage, view.goldAmountText, view.maxImageSize) = (row.Find("PackImage")!.GetComponent<Image>()!, amount, new(imageSize, imageSize));
        return view;
    }

    /// <summary>Shows <paramref name="goldAmount"/> gold with the picture of the gold pack at <paramref name="goldPackIndex"/>.</summary>
    public void SetData(int goldAmount, int goldPackIndex)
    {
        var type = (GoldPackType)Math.Clamp(goldPackIndex, 0, (int)GoldPackType.Giant);
        SubItemImage.Set(packImage, Art.Get(GoldPackItem.Picture(type)), ContorlSize, maxImageSize);
        goldAmountText.Value = Constants.FormatString(goldAmount.ToString(CultureInfo.InvariantCulture));
    }
}
