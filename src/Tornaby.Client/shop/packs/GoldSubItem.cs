using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Packs;

/// <summary>The gold an offer gives, as a small view inside its card: the picture of a gold pack and the amount.</summary>
public sealed class GoldSubItem : PackSubItem
{
    public Text goldAmountText => AmountText;

    /// <summary>A view <paramref name="width"/> wide: the picture beside its amount, or over it when <paramref name="stacked"/>.</summary>
    public static GoldSubItem Build(string name, float width, float imageSize, bool stacked = false, TextStyle? style = null) =>
        Build<GoldSubItem>(name, width, imageSize, stacked, style, GoldPackItem.Picture(GoldPackType.Small), IconKind.Coin);

    /// <summary>Shows <paramref name="goldAmount"/> gold with the picture of the gold pack at <paramref name="goldPackIndex"/>.</summary>
    public void SetData(int goldAmount, int goldPackIndex) =>
        Show(goldAmount, GoldPackItem.Picture((GoldPackType)Math.Clamp(goldPackIndex, 0, (int)GoldPackType.Giant)));
}
