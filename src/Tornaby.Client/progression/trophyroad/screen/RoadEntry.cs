using Tornaby.Client.GameData;

namespace Tornaby.Client.Progression;

/// <summary>
/// One stop of the strip: a reward (with the subscription reward that shares its trophies, when there is one)
/// or an arena's page.
/// </summary>
public sealed record RoadEntry(int TrophyIndex, TrophyRoadRewadItem? Reward, TrophyRoadRewadItem? Twin, int ArenaIndex)
{
    public bool IsArena => Reward is null;
}
