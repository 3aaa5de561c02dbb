/*
 * Sorts quests into groups, whose names QuestAnalytics puts into event names.
 */
namespace Tornaby.Client.Progression.Quests;

public enum QuestCategory
{
    chest = 0,
    battleNonHero = 1,
    battleHero = 2,
    tournament = 3,
    clan = 4,
    afterTutorial = 5,
}
