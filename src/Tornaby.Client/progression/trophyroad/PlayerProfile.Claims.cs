using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Quests;
using Tornaby.Client.Shop.Offers;

namespace Tornaby.Client;

/// <summary>
/// Trophy-road and battle-pass claims as the player state applies them before the claim is sent. Gold,
/// gems and ability cards change here; chests, skins, boosts and the like come with the server's answer,
/// and the claim only advances its track.
/// </summary>
public static partial class PlayerProfile
{
    /// <summary>Applies one trophy-road reward; <paramref name="heroId"/> is the hero chosen for an ability-card reward.</summary>
    public static void ClaimTrophyRoadReward(TrophyRoadRewadItem rewardItem, UnitName? heroId)
    {
        var vip = rewardItem.vip;
        switch (rewardItem.itemType)
        {
            case TrophyRoadItemType.Gold:
                gold += rewardItem.amount;
                ReportRoadCurrency("Gold", "gold", rewardItem.amount, vip);
                break;
            case TrophyRoadItemType.Gem:
                gem += rewardItem.amount;
                ReportRoadCurrency("Gem", "gem", rewardItem.amount, vip);
                break;
            case TrophyRoadItemType.Ab1Card or TrophyRoadItemType.Ab2Card or TrophyRoadItemType.Ab3Card when heroId is { } hero:
                var cardType = rewardItem.GetCardType();
                trophyRoadClaimedAbilityCards.Add(new TrophyRoadClaimedAbilityCards { index = rewardItem.trophyIndex, heroId = hero });
                AddCardToProfile(new Card(cardType, hero, rewardItem.amount), -1, false);
                AnalyticsReporter.NewResourceEvent(
                    FlowType.Source, "Card", rewardItem.amount, "Quest.GloryRoad", cardType + "." + hero, source: vip ? "IAP_Road" : "Free_Road",
                    hero: rewardItem.heroId.ToString(), type: cardType.ToString(), cardLevel: GetCardLevel(rewardItem.heroId, cardType));
                if (vip)
                {
                    GameAnalytics.NewDesignEvent("Subscription:GloryRoad:" + cardType, rewardItem.amount);
                }

                break;
        }

        if (rewardItem.vip)
        {
            lastTrophyRoadRewardIndexSubscription = rewardItem.trophyIndex;
        }
        else
        {
            lastTrophyRoadRewardIndex = rewardItem.trophyIndex;
        }

        RaiseTrophyRoadRewardClaimed(rewardItem.trophyIndex, rewardItem.vip);
    }

    // A road's gold or gems: bought with the subscription on its track, free on the other.
    private static void ReportRoadCurrency(string currency, string design, int amount, bool vip)
    {
        AnalyticsReporter.NewResourceEvent(
            FlowType.Source, currency, amount, "Quest.GloryRoad", "GloryRoad", source: vip ? "IAP_Subscription" : "Free_Road", sourceGeneral: vip ? "IAP" : "Free");
        if (vip)
        {
            GameAnalytics.NewDesignEvent("Subscription:GloryRoad:" + design, amount);
        }
    }

    /// <summary>Applies one battle-pass reward of the free (<paramref name="isNormalReward"/>) or the pass track.</summary>
    public static void ClaimBattlePassReward(BattlePassItem rewardItem, bool isNormalReward, UnitName? heroId)
    {
        var reward = isNormalReward ? rewardItem.normalReward : rewardItem.battlePassReward;
        switch (reward.itemType)
        {
            case TrophyRoadItemType.Gold:
                gold += reward.amount;
                break;
            case TrophyRoadItemType.Gem:
                gem += reward.amount;
                break;
            case TrophyRoadItemType.Ab1Card or TrophyRoadItemType.Ab2Card or TrophyRoadItemType.Ab3Card when heroId is { } hero:
                battlePass?.AddClaimedCards(new BattlePass.ClaimedCards { index = rewardItem.index, heroId = hero, normalReward = isNormalReward });
                AddCardToProfile(new Card((CardType)(reward.itemType - TrophyRoadItemType.Ab1Card), hero, reward.amount), -1, false);
                break;
        }

        if (battlePass is { } pass)
        {
            if (isNormalReward)
            {
                pass.lastClaimedNormalRewardIndex = rewardItem.index;
            }
            else
            {
                pass.lastClaimedBattlePassRewardIndex = rewardItem.index;
            }
        }
    }

    /// <summary>Gems given for a deed (linking an account); the gem animation starts from <paramref name="gemParticlePos"/>.</summary>
    public static void GiveGemReward(int gemAmount, string reason, System.Numerics.Vector2 gemParticlePos)
    {
        Constants.GemParticlePos = gemParticlePos;
        gem += gemAmount;
        AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gem", gemAmount, "Custom", "GemReward." + reason, source: "Free_Gift", sourceGeneral: "Free");
    }

    /// <summary>The boosts with time left, in the order they were granted.</summary>
    public static List<SpecialOfferBoostItem> GetActiveBoosts() => boostItems.FindAll(b => b.RemainigTime > 0);

    /// <summary>Seconds until the first waiting free quest is ready; −1 without one.</summary>
    public static float TimeToNextDailyReward()
    {
        if (questInfo?.freeQuests is not { } free)
        {
            return -1;
        }

        foreach (var quest in free)
        {
            if (quest.state == FreeQuest.FreeQuestState.waiting)
            {
                return quest.timeInSeconds - (float)(Now - questInfo.receivedTime).TotalSeconds;
            }
        }

        return -1;
    }

    /// <summary>Seconds until the soonest empty, unlocked quest slot gets a quest; −1 without one.</summary>
    public static float TimeToNewQuest()
    {
        if (questInfo?.slots is not { } slots)
        {
            return -1;
        }

        var soonest = -1f;
        foreach (var slot in slots)
        {
            if (slot.quest is null && !slot.locked)
            {
                var left = slot.timeInSeconds - (float)(Now - questInfo.receivedTime).TotalSeconds;
                soonest = soonest < 0 || left < soonest ? left : soonest;
            }
        }

        return soonest;
    }
}
