namespace Tornaby.Server.Quests;

/// <summary>What a player did that quests count: a battle (won or not, with the deck it was fought with), a chest opened, a card upgraded.</summary>
public enum QuestDeed
{
    Battle,
    Win,
    ChestOpened,
    CardUpgraded,
}
