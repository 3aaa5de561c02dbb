using System.Globalization;
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Packs;

/// <summary>
/// An amount an offer gives, as a small view inside its card: the picture of one of the shop's packs and the
/// amount. The gem and the gold views differ only by their pack pictures and their icon.
/// </summary>
public abstract class PackSubItem : Behaviour
{
    public Image packImage { get; private set; } = null!;

    public bool ContorlSize { get; set; } = true;

    public Vector2 maxImageSize { get; set; }

    protected Text AmountText { get; private set; } = null!;

    /// <summary>
    /// A view <paramref name="width"/> wide showing <paramref name="picture"/> first: the picture beside its amount,
    /// or over it when <paramref name="stacked"/>, the amount then keeping <paramref name="icon"/> beside it.
    /// </summary>
    protected static TView Build<TView>(string name, float width, float imageSize, bool stacked, TextStyle? style, string picture, IconKind icon)
        where TView : PackSubItem, new()
    {
        var image = Ui.Picture(picture, imageSize, imageSize).Named("PackImage");
        var text = stacked
            ? Ui.Row(Ui.Icon(icon, 44), Ui.Text(out var amount, style ?? Theme.Type.Body).Fitted(width - 52)).Spaced(6)
            : Ui.Text(out amount, style ?? Theme.Type.Body).Fitted(width - imageSize - 8);
        var row = (stacked ? Ui.Column(image, text) : Ui.Row(image, text))
            .Spaced(8)
            .Named(name);
        var view = row.AddComponent<TView>();
        (view.packImage, view.AmountText, view.maxImageSize) = (row.Find("PackImage")!.GetComponent<Image>()!, amount, new(imageSize, imageSize));
        return view;
    }

    /// <summary>Shows <paramref name="amount"/> with the pack picture <paramref name="picture"/>.</summary>
    protected void Show(int amount, string picture)
    {
        SubItemImage.Set(packImage, Art.Get(picture), ContorlSize, maxImageSize);
        AmountText.Value = Constants.FormatString(amount.ToString(CultureInfo.InvariantCulture));
    }
}
