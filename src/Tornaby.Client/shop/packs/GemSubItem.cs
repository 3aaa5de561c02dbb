using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Packs;

/// <summary>The gems an offer gives, as a small view inside its card: the picture of a gem pack and the amount.</summary>
public sealed class GemSubItem : PackSubItem
{
    public Text gemAmountText => AmountText;

    /// <summary>A view <paramref name="width"/> wide: the picture beside its amount, or over it when <paramref name="stacked"/>.</summary>
    public static GemSubItem Build(string name, float width, float imageSize, bool stacked = false, TextStyle? style = null) =>
        Build<GemSubItem>(name, width, imageSize, stacked, style, GemPackItem.Picture(GemPackType.xSmall), IconKind.Gem);

    /// <summary>Shows <paramref name="gemAmount"/> gems with the picture of the gem pack at <paramref name="gemPackIndex"/>.</summary>
    public void SetData(int gemAmount, int gemPackIndex) =>
        Show(gemAmount, GemPackItem.Picture((GemPackType)Math.Clamp(gemPackIndex, 0, (int)GemPackType.xxLarge)));
}
