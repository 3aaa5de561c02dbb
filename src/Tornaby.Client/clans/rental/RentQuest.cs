namespace Tornaby.Client.Clans.Rental;

/// <summary>The quest that comes with a borrowed hero.</summary>
public sealed class RentQuest
{
    public QuestType type;
    public int progression;
    public int steps;
    public int goal;
}
