/*
 * Chooses whether days are claimed in sequence or expire as time passes.
 */
namespace Tornaby.Client.Progression.Gems;

public enum DailyGemType
{
    Normal = 0,
    TimeLimited = 1,
}
