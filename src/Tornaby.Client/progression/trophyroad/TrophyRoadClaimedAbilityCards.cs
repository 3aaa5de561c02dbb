namespace Tornaby.Client.Progression;

/// <summary>A trophy-road step paid in ability cards and the hero that received them.</summary>
public sealed class TrophyRoadClaimedAbilityCards
{
    public int index;
    public GameData.UnitName heroId;
}
