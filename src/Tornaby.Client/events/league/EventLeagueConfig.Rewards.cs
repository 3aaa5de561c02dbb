namespace Tornaby.Client.League;

public sealed partial class EventLeagueConfig
{
    private List<EventReward>? rewardKinds;
    private List<EventReward>? sortedRewardKinds;

    /// <summary>
    /// The distinct kinds of reward the league pays, prizes first and then the shop, in the order of
    /// <see cref="rewardPriority"/>; the first read also fills the derived lists of chests, custom items,
    /// exclusive skins, new heroes and named cards. Kept for the record's life.
    /// </summary>
    public List<EventReward> RewardTypes => rewardKinds ??= DiscoverRewardTypes();

    /// <summary>The kinds of <see cref="rewardPriority"/> the league offers, in that order; a card of any kind counts for RandomAbCard.</summary>
    public List<EventReward> SortedRewardTypes => sortedRewardKinds ??= SortRewardTypes();

    private static bool IsCard(EventReward kind) => kind is EventReward.HeroCard or EventReward.Ab1Card or EventReward.Ab2Card or EventReward.Ab3Card;

    private List<EventReward> DiscoverRewardTypes()
    {
        var found = new List<EventReward>();
        chestList = [];
        customItemIdList = [];
        exclusiveSkinIds = [];
        newHeroes = [];
        firstAbilityCard = [];
        foreach (var band in topPlayerPrizes ?? [])
        {
            foreach (var prize in band.prizes)
            {
                if (!found.Contains(prize.type) || (prize.type == EventReward.Chest && !chestList.Contains(prize.chestType))
                    || (prize.type == EventReward.CustomItem && !customItemIdList.Contains(prize.amount)))
                {
                    Take(found, prize);
                }
            }
        }

        foreach (var item in (eventShopItems?.normalItems ?? []).Concat(eventShopItems?.premiumItems ?? []))
        {
            if (!found.Contains(item.type) || (item.type == EventReward.Chest && !chestList.Contains(item.chestType)))
            {
                Take(found, item);
            }
        }

        // Each priority moves its kind to the end of the result; RandomAbCard moves every card kind in discovery order.
        var ordered = new List<EventReward>(found.Count);
        foreach (var priority in rewardPriority ?? [])
        {
            if (priority == EventReward.RandomAbCard)
            {
                while (found.FindIndex(kind => kind == EventReward.RandomAbCard || IsCard(kind)) is var at and >= 0)
                {
                    ordered.Add(found[at]);
                    found.RemoveAt(at);
                }
            }
            else if (found.Remove(priority))
            {
                ordered.Add(priority);
            }
        }

        ordered.AddRange(found);
        return ordered;
    }

    private void Take(List<EventReward> found, EventLeagueRewardModel reward)
    {
        switch (reward.type)
        {
            case EventReward.ExclusiveSkin when !exclusiveSkinIds!.Contains(reward.skinId):
                exclusiveSkinIds.Add(reward.skinId);
                break;
            case EventReward.NewHero when !newHeroes!.Contains(reward.heroId):
                newHeroes.Add(reward.heroId);
                break;
            case EventReward.Chest when !chestList!.Contains(reward.chestType):
                chestList.Add(reward.chestType);
                break;
            case EventReward.CustomItem when !customItemIdList!.Contains(reward.amount):
                customItemIdList.Add(reward.amount);
                break;
            case EventReward.Skin when string.IsNullOrEmpty(firstSkinId):
                firstSkinId = reward.skinId;
                break;
            case var kind when IsCard(kind) && !reward.isRandom:
                firstAbilityCard!.TryAdd(kind, reward.heroId);
                break;
        }

        if (!found.Contains(reward.type))
        {
            found.Add(reward.type);
        }
    }

    private List<EventReward> SortRewardTypes()
    {
        var kinds = RewardTypes;
        var sorted = new List<EventReward>();
        var randomCard = false;
        foreach (var priority in rewardPriority ?? [])
        {
            if (kinds.Contains(priority))
            {
                sorted.Add(priority);
                randomCard |= priority == EventReward.RandomAbCard;
            }

            if (priority == EventReward.RandomAbCard && !randomCard && kinds.Exists(IsCard))
            {
                sorted.Add(EventReward.RandomAbCard);
                randomCard = true;
            }
        }

        return sorted;
    }
}
