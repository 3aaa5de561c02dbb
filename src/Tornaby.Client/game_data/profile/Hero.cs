namespace Tornaby.Client.GameData.Profile;

/// <summary>
/// One owned hero: level and cards of the hero card and its three ability cards, what each next level
/// costs (filled from the upgrade tables, never from the server), the rental cool-down and the skin.
/// A plain value: read a copy, change it, store it back.
/// </summary>
public struct Hero
{
    public int ab1LVL;
    public int ab1CollectedCount;
    public int ab1CardsForNextLVL;
    public int ab1GoldForNextLVL;
    public int ab1NeedheroLVL;
    public int ab1XpReward;
    public int ab2LVL;
    public int ab2CollectedCount;
    public int ab2CardsForNextLVL;
    public int ab2GoldForNextLVL;
    public int ab2NeedheroLVL;
    public int ab2XpReward;
    public int ab3LVL;
    public int ab3CollectedCount;
    public int ab3CardsForNextLVL;
    public int ab3GoldForNextLVL;
    public int ab3NeedheroLVL;
    public int ab3XpReward;
    public int heroCollectedCount;
    public int heroLVL;
    public int cardsForNextLVL;
    public int goldForNextLVL;
    public int heroXpReward;
    public float rentRefreshSeconds;
    public DateTimeOffset receivedDate;
    public UnitName unitName;
    public string? skinID;
}
