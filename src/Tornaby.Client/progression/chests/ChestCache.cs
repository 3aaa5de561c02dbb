using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;

namespace Tornaby.Client.Progression.Chests;

/// <summary>
/// A chest opening as it stood, kept so that an opening cut short by a restart can be played back: its
/// cards, what it showed, the picks it granted, the gold and gems held back and the counts of hero and special cards.
/// </summary>
public sealed class ChestCache
{
    public Card[] chestCards = [];
    public ChestType chestType;
    public ChestType chestVisual;
    public int collectedCardsCount = -1;
    public int gemReward;
    public int goldReward;
    public int spChestcardsCount;
    public int heroChestcardsCount;
    public Card[]? extraCards;
    public VideoChestReward videoReward;
}
