/*
 * Names the kinds of boost that ArenaOfferBoosterItem carries as itemType.
 */
namespace Tornaby.Client.Shop.Offers;

public enum BoostType
{
    NormalChest = 0,
    CrownChest = 1,
    BattleGold = 2,
    CrownRush = 3,
    QuestPointBoost = 4,
}
