using Tornaby.Client.GameData;

namespace Tornaby.Client.Clans.Wars;

/// <summary>The cards of one hero the clan collected.</summary>
public sealed record CollectedHero
{
    public UnitName heroID;
    public int count;
}
