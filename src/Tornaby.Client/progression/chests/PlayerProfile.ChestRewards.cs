using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Chests;
using Tornaby.Engine.Json;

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

        ReturnRefusedChest(inChestRewards);
        var video = VideoChestReward.FromAnswer(inChestRewards, chestType);
        SetChestCards(inChestRewards, video.hasValue);
        var goldWon = Numbers.Int(inChestRewards, "gold");
        var gemsCharged = Numbers.Int(inChestRewards, "gemcost");
        var gemsWon = Numbers.Int(inChestRewards, "gem");
        chashedGold += goldWon;
        if (inChestRewards["gemcost"] is { IsNumber: true })
        {
            gem -= gemsCharged;
        }

        if (inChestRewards["keycost"] is { IsNumber: true } keyCost)
        {
            ConsumeChestKeys(Numbers.Int(keyCost));
        }

        chashedGem += gemsWon;
        ReportChestAnswer(chestType.ToString(), gemsCharged, gemsWon, goldWon);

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
        if (previouslyCollected)
        {
            return card;
        }

        ReportRevealedCard(card, chestType);
        return AddCardToProfile(card, (int)chestType, false);
    }

    // What the server charged and gave for the chest; the gold of a bought chest counts as bought, once.
    private static void ReportChestAnswer(string chest, int gemsCharged, int gemsWon, int goldWon)
    {
        if (gemsCharged > 0)
        {
            AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gem", gemsCharged, "SkipTime", "Chest." + chest, source: "Chest_Time_Skip", chestType: chest, sourceGeneral: "Chest");
            DevToDevAPI.InAppPurchase("speed_up_chest_opening_" + chest, "speed_up_chest_opening", 1, gemsCharged, "Gem");
        }

        if (gemsWon > 0)
        {
            AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gem", gemsWon, "ChestReward", "Chest." + chest, source: "Free_Chest", chestType: chest, chestArena: arena + 1, sourceGeneral: "Free");
        }

        if (goldWon > 0)
        {
            AnalyticsReporter.NewResourceEvent(
                FlowType.Source, "Gold", goldWon, "ChestReward", "Chest." + chest, source: buyingChest ? "IAP_Offer" : "Free_Chest",
                chestType: chest, chestArena: arena + 1, sourceGeneral: buyingChest ? "IAP" : "Free");
            buyingChest = false;
        }
    }

    // A revealed card, before it is credited: its level and the count it will reach. Clan-war chests report only hero and ability cards.
    private static void ReportRevealedCard(Card card, ChestType chestType)
    {
        var chest = chestType.ToString();
        var heroCard = card.type is CardType.ab1 or CardType.ab2 or CardType.ab3 or CardType.hero;
        var clanWar = chestType is ChestType.ClanWarBronze or ChestType.ClanWarSilver or ChestType.ClanWarGold;
        if (clanWar && !heroCard)
        {
            return;
        }

        var (hero, kind) = (card.heroIndex.ToString(), card.type.ToString());
        var level = GetCardLevel(card.heroIndex, card.type);
        var count = GetCardBallance(card.heroIndex, card.type) + card.count;
        void Report(string itemType, string itemId) => AnalyticsReporter.NewResourceEvent(
            FlowType.Source, "Card", card.count, itemType, itemId, source: "Chest", chestType: chest, chestArena: arena + 1,
            hero: hero, type: kind, cardLevel: level, card_Count: count);

        if (clanWar)
        {
            Report("Clan", "WarChest." + kind + "." + hero);
            return;
        }

        Report("ChestReward", heroCard ? kind + "." + hero : kind);
        if (heroCard && !heros.ContainsKey(card.heroIndex))
        {
            Report("ChestRewardNewHero", kind + "." + hero);
        }
    }

    /// <summary>Pays the watched video's reward; an extra pick changes no balance (the card screen adds the pick).</summary>
    public static VideoChestReward CollectChestVideoReward()
    {
        if (!videoChestReward.hasValue)
        {
            return default;
        }

        var amount = videoChestReward.amount;
        switch (videoChestReward.rewardType)
        {
            case VideoRewardType.Gold:
                gold += amount;
                AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gold", amount, "VideoReward", "VideoReward.Gold", source: "Free_Chest", sourceGeneral: "Free");
                break;
            case VideoRewardType.Gem:
                gem += amount;
                AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gem", amount, "VideoReward", "VideoReward.Gem", source: "Free_Chest", sourceGeneral: "Free");
                break;
            case VideoRewardType.ExtraPick:
                AnalyticsReporter.NewResourceEvent(FlowType.Source, "Pick", amount, "VideoReward", "VideoReward.Pick");
                break;
        }

        RaiseCollectChestVideoReward(videoChestReward);
        videoChestReward.hasValue = false;
        DevToDevAPI.CustomEvent("Rewarded_Video", new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["chest_type"] = videoChestReward.chestType.ToString(),
            ["reward_type"] = videoChestReward.rewardType.ToString(),
            ["reward_amount"] = amount,
        });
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
