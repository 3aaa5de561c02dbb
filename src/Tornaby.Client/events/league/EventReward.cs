namespace Tornaby.Client.League;

/// <summary>The kinds of reward the event league pays, in its shop and as prizes.</summary>
public enum EventReward
{
    Gold = 0,
    Gem = 1,
    DailyGem = 2,
    Chest = 3,
    HeroCard = 4,
    Ab1Card = 5,
    Ab2Card = 6,
    Ab3Card = 7,
    NewHero = 8,
    Skin = 9,
    ExclusiveSkin = 10,
    ChestBoost = 11,
    QuestBoost = 12,
    HatRush = 13,
    GoldRush = 14,
    BattlePass = 15,
    HeroFragment = 16,
    HeroTicket = 17,
    SkinFragment = 18,
    BronzeSkinTicket = 19,
    SilverSkinTicket = 20,
    GoldSkinTicket = 21,
    ChestKey = 22,
    ChestsDynamite = 23,
    CustomItem = 24,
    RandomAbCard = 25,
}
