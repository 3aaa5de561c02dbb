using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Deck;

public sealed partial class DeckManager
{
    /// <summary>The head of the first collected hero outside the deck; the first head when there is none.</summary>
    public SceneObject? GetActorHeadNotDeck()
    {
        foreach (var head in actorHeads)
        {
            if (PlayerProfile.IsHeroCollected(head.unitName, true) && !IsInDeck((int)head.unitName))
            {
                if (head.unitName == selectedUnitIndex)
                {
                    OnActorHeadNotInDeckSelected?.Invoke();
                }

                return head.Object;
            }
        }

        return actorHeads.Count > 0 ? actorHeads[0].Object : null;
    }

    /// <summary>The button of the first slot without a model; the first slot's when all have one.</summary>
    public SceneObject? GetEmptyDeckButton()
    {
        foreach (var item in deckItems)
        {
            if (item.actorModel is null)
            {
                return item.deckButton.Object;
            }
        }

        return deckItems.Length > 0 ? deckItems[0].deckButton.Object : null;
    }

    /// <summary>The first head whose hero's first ability can be upgraded now.</summary>
    public ActorHeadButton? GetUpgradableActorHead() =>
        actorHeads.Find(static head => PlayerProfile.CanUpgradeActorOrAbility(CardType.ab1, head.unitName));
}
