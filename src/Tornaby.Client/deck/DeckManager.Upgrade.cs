using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;

namespace Tornaby.Client.Deck;

public sealed partial class DeckManager
{
    /// <summary>Asks for a card's upgrade; the upgrade flow sets this to confirm and send it.</summary>
    public static Action<CardType, UnitName> UpgradeCard { get; set; } = static (card, hero) => ProfileActions.UpgradeCard(card, hero, false);

    /// <summary>A card's upgrade button asks for the upgrade; the experience it earns flies from the hero's model.</summary>
    public void UpdateActorOrAbility(CardType cardType, UnitName unitName)
    {
        if (HeroModel is { } model)
        {
            Constants.xpParticlePos = model.Object.Rect.WorldRect.Center;
        }

        UpgradeCard(cardType, unitName);
    }
}
