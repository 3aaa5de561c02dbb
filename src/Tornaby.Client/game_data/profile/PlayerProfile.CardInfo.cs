using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Upgrades;

namespace Tornaby.Client;

/// <summary>The one summary of a card that the reward, choice, offer and upgrade screens read.</summary>
public static partial class PlayerProfile
{
    /// <summary>
    /// The owned record's numbers of one card: an ability card with its own icon and its kind's damage icon, the
    /// hero card with the portrait and no hero level asked; any other kind is empty. A hero not owned has zeros.
    /// </summary>
    public static GeneralCardInfo GetGeneralCardInfo(UnitName heroIndex, CardType cardType)
    {
        if (cardType is not (CardType.ab1 or CardType.ab2 or CardType.ab3 or CardType.hero))
        {
            return default;
        }

        var card = CardOf(GetHero(heroIndex, false), cardType);
        if (cardType == CardType.hero)
        {
            return new(card.Held, card.Level, card.Next.Cards, MenuHeroModel.Portrait(heroIndex), null, card.Next.Gold, 0);
        }

        var ability = (int)cardType + 1;
        var damage = Engine.Sprites.SpriteLibrary.Get(Battle.Hud.HudArt.Generic((Heroes.ActionType)(ability - 1)));
        return new(card.Held, card.Level, card.Next.Cards, MenuHeroModel.AbilityIcon(heroIndex, ability), damage, card.Next.Gold, card.Next.HeroLevel);
    }
}
