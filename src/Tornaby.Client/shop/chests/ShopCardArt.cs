using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Shop.Chests;

/// <summary>How a card on sale reads: the hero's portrait for hero cards, the ability's own icon for the others.</summary>
public static class ShopCardArt
{
    public static Sprite? Picture(Card card) => Picture(card.heroIndex, card.type);

    public static Sprite? Picture(UnitName hero, CardType type) => type switch
    {
        CardType.ab1 or CardType.ab2 or CardType.ab3 => MenuHeroModel.AbilityIcon(hero, (int)type + 1),
        _ => MenuHeroModel.Portrait(hero),
    };

    /// <summary>A few lines of small text in a box of their own, shrinking to fit it.</summary>
    public static Tornaby.Engine.Core.SceneObject Wrapped(out Tornaby.Engine.UI.Text text, float width, float height)
    {
        var node = Ui.Text(out text, Theme.Type.Small).Size(width, height);
        (text.Wrap, text.BestFit, text.MinFontSize) = (true, true, 18f);
        return node;
    }

    /// <summary>"x" and the count, in the reader's digits.</summary>
    public static string Count(int count) => Constants.FormatString("x" + count.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
