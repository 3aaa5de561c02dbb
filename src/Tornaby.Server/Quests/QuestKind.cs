namespace Tornaby.Server.Quests;

/// <summary>
/// One kind of quest of the book: its category on the wire, the texts the client shows (keys of its text
/// table, the description taking the target and, for a hero quest, the hero), the deed it counts and its targets by tier.
/// </summary>
public sealed record QuestKind(string Name, int Category, string TitleKey, string TextKey, QuestDeed Deed, bool WithHero, int[] Targets);
