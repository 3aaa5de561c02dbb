using Tornaby.Client.GameData;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>
/// The opening of a chest: the server's "chestcards" answer is read once, its cards are taken and credited
/// one reveal at a time, and its gold and gems are held back until the card screen collects them.
/// </summary>
public static partial class PlayerProfile
{
    public static event Action<ChestCache>? OnChestCardsRecievedEvent;

    /// <summary>
    /// Reads one answer: the cards, the charge for opening early (gems through <c>gemcost</c>, keys through
    /// <c>keycost</c>), the gold and gems held back, and the video reward. A null or keyless <c>video</c> is none.
    /// </summary>
    public static void GetChestRewards(
        JSONObject inChestRewards, ChestType chestType, ChestType chestVisual, out int coinReward, out int gemReward,
        out int cardsToCollect, out int costMultiplier, out int unitIndex, out int previouslyOpenedCards)
    {
        previouslyOpenedCards = Numbers.Int(inChestRewards, "previouslyOpenedCards");
        unitIndex = Numbers.Int(inChestRewards, "guaranteeHeroName", -1);
        cardsToCollect = Numbers.Int(inChestRewards, "pickCardCount", -1);
        costMultiplier = Numbers.Int(inChestRewards, "costMultiplier");

        var video = VideoChestReward.FromAnswer(inChestRewards, chestType);
        SetChestCards(inChestRewards, video.hasValue);
        if (inChestRewards["gold"] is { IsNumber: true } chestGold)
        {
            chashedGold += Numbers.Int(chestGold);
            buyingChest &= Numbers.Int(chestGold) <= 0;
        }

        if (inChestRewards["gemcost"] is { IsNumber: true } gemCost)
        {
            gem -= Numbers.Int(gemCost);
        }

        if (inChestRewards["keycost"] is { IsNumber: true } keyCost)
        {
            ConsumeChestKeys(Numbers.Int(keyCost));
        }

        if (inChestRewards["gem"] is { IsNumber: true } chestGem)
        {
            chashedGem += Numbers.Int(chestGem);
        }

        videoChestReward = video;
        coinReward = chashedGold;
        gemReward = chashedGem;
        OnChestCardsRecievedEvent?.Invoke(new ChestCache
        {
            chestCards = [.. chestcards],
            chestType = chestType,
            chestVisual = chestVisual,
            collectedCardsCount = cardsToCollect,
            goldReward = coinReward,
            gemReward = gemReward,
            spChestcardsCount = spChestcardsCount,
            heroChestcardsCount = heroChestcardsCount,
        });
    }

    /// <summary>Stores the answer's cards in reveal order; with a video reward the last one is the video card and is not counted.</summary>
    public static void SetChestCards(JSONObject inCards, bool hasVideo)
    {
        chestcards.Clear();
        heroChestcardsCount = 0;
        spChestcardsCount = 0;
        if (inCards["cards"] is not { IsArray: true } cards)
        {
            return;
        }

        for (var i = 0; i < cards.Count; i++)
        {
            var card = new Card((CardType)Numbers.Int(cards[i], "card"), (UnitName)Numbers.Int(cards[i], "hero"), Numbers.Int(cards[i], "count"));
            chestcards.Add(card);
            if (hasVideo && i == cards.Count - 1)
            {
                break;
            }

            heroChestcardsCount += card.type == CardType.hero ? 1 : 0;
            spChestcardsCount += card.type == CardType.ab3 ? 1 : 0;
        }
    }

    /// <summary>Takes the next card; it is credited unless it was credited before an interruption.</summary>
    public static Card CollectChestCard(ChestType chestType, bool previouslyCollected)
    {
        if (chestcards.Count == 0)
        {
            return new Card(CardType.ab1, UnitName.Changiz, 0);
        }

        var card = chestcards[0];
        chestcards.RemoveAt(0);
        return previouslyCollected ? card : AddCardToProfile(card, (int)chestType, false);
    }

    /// <summary>Pays the watched video's reward; an extra pick changes no balance (the card screen adds the pick).</summary>
    public static VideoChestReward CollectChestVideoReward()
    {
        if (!videoChestReward.hasValue)
        {
            return default;
        }

        switch (videoChestReward.rewardType)
        {
            case VideoRewardType.Gold:
                gold += videoChestReward.amount;
                break;
            case VideoRewardType.Gem:
                gem += videoChestReward.amount;
                break;
        }

        RaiseCollectChestVideoReward(videoChestReward);
        videoChestReward.hasValue = false;
        return videoChestReward;
    }

    /// <summary>Adds the gold and gems held back over the openings to the balances.</summary>
    public static void GetCashedGoldAndGem()
    {
        if (chashedGold > 0)
        {
            gold += chashedGold;
        }

        if (chashedGem > 0)
        {
            gem += chashedGem;
        }

        (chashedGold, chashedGem) = (0, 0);
    }

    public static void StopCollectingCards() => RaiseStopCollectingCards();

    /// <summary>
    /// Gems for the next extra pick of an opening, 0 when none is for sale: rental and tournament chests by
    /// the answer's multiplier for every card left, the others two at most at their chest table's prices
    /// (the fortune chest's by the player's arena). <paramref name="picks"/> are those the answer granted.
    /// </summary>
    public static int ExtraPickPrice(ChestType type, int costMultiplier, int picks, int bought, int dealt)
    {
        var table = InformationAsset.Instance;
        var (first, second) = type == ChestType.Fortune
            ? table.GetChestArenaEntry(type, GetArenaIndex()) is { } arena ? (arena.GetInt("fortuneFirstPickGemCost", 0), arena.GetInt("fortuneSecondPickGemCost", 0)) : (0, 0)
            : table.GetChestEntry(type) is { } entry ? (entry.GetInt("firstPickGemCost", 0), entry.GetInt("seccondPickGemCost", 0)) : (0, 0);
        return Tornaby.Rules.ExtraPick.Next((int)type, costMultiplier, picks, bought, dealt, first, second);
    }

    // Keys the player does not hold are not taken: the count never goes below what is there.
    private static void ConsumeChestKeys(int count)
    {
        var keys = inventory?.tools.ChestKey;
        if (keys is not null && count > 0 && keys.itemCount >= count)
        {
            keys.itemCount -= count;
        }
    }
}
