/*
 * Maps a reward kind to the item id string that names it, and tells boosters from the other kinds.
 * Both methods are static and depend on their arguments and a fixed list, so they work without a
 * built card. In the id switch the chest type matters only for a chest, the hero only for the two
 * skin kinds, and the random flag only for the four card kinds. CustomItem and RandomAbCard reach
 * the default arm and give an empty id.
 */
using Tornaby.Client.GameData;

namespace Tornaby.Client.League;

/// <summary>What the analytics call each kind of league reward; the reward's shop card builds on it.</summary>
public sealed partial class EventLeagueReward
{
    /// <summary>
    /// Holds the same five kinds whose ids GetItemId starts with "booster_", so a new booster kind
    /// needs an entry in both places.
    /// </summary>
    public static readonly IReadOnlyList<EventReward> BoosterItemList = [EventReward.HatRush, EventReward.GoldRush, EventReward.ChestBoost, EventReward.DailyGem, EventReward.QuestBoost];

    public static bool IsItemBooster(EventReward kind) => BoosterItemList.Contains(kind);

    /// <summary>The item id of a reward kind; a random card has an id of its own, and kinds without a grant none.</summary>
    public static string GetItemId(EventReward itemType, UnitName? heroId, ChestType? chestType, bool isRandom) => itemType switch
    {
        EventReward.Gold => "coinPack",
        EventReward.Gem => "gemPack",
        EventReward.DailyGem => "booster_dailyGem",
        EventReward.Chest => "chest_" + chestType,
        EventReward.HeroCard => isRandom ? "randomHeroCard" : "heroCard",
        EventReward.Ab1Card => isRandom ? "randomAbility1Card" : "ability1Card",
        EventReward.Ab2Card => isRandom ? "randomAbility2Card" : "ability2Card",
        EventReward.Ab3Card => isRandom ? "randomUltimateCard" : "ultimateCard",
        EventReward.NewHero => "newHero",
        EventReward.Skin => "skin_" + heroId,
        EventReward.ExclusiveSkin => "exclusiveSkin_" + heroId,
        EventReward.ChestBoost => "booster_chest",
        EventReward.QuestBoost => "booster_questBoost",
        EventReward.HatRush => "booster_hatRush",
        EventReward.GoldRush => "booster_goldRush",
        EventReward.BattlePass => "inventory_battlePass",
        EventReward.HeroFragment => "ticket_heroFragment",
        EventReward.HeroTicket => "ticket_hero",
        EventReward.SkinFragment => "ticket_skinFragment",
        EventReward.BronzeSkinTicket => "ticket_skinBronze",
        EventReward.SilverSkinTicket => "ticket_skinSilver",
        EventReward.GoldSkinTicket => "ticket_skinGold",
        EventReward.ChestKey => "inventory_safeKey",
        EventReward.ChestsDynamite => "inventory_dynamite",
        _ => "",
    };
}
