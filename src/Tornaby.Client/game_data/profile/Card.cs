namespace Tornaby.Client.GameData.Profile;

/// <summary>A number of cards of one kind for one hero; the count is negative in a removal.</summary>
public struct Card
{
    public CardType type;
    public UnitName heroIndex;
    public int count;

    public Card(CardType type, UnitName heroIndex, int count)
    {
        this.type = type;
        this.heroIndex = heroIndex;
        this.count = count;
    }
}
