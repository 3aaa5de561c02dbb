namespace Tornaby.Client.Tournaments;

/// <summary>What the tournament's prize chest holds.</summary>
public sealed class TourChestConfig
{
    public int totalCardsCount;
    public int heroGuarantee;
    public int specialGuarantee;
    public GameData.UnitName? heroId;
}
