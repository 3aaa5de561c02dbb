using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Progression.Chests;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.GameData.Profile;

/// <summary>
/// What the screens do to the player state and tell the server: each change is applied at once, then its
/// request goes out (when the link exists) and no answer is awaited; the server pays the same from its
/// stored state. A change the player state refuses sends nothing.
/// </summary>
public static class ProfileActions
{
    /// <summary>
    /// Raises one card with gold, or with gems for the gold that is short. The request names the level the
    /// card is raised from, so a repeat of it raises nothing more.
    /// </summary>
    public static bool UpgradeCard(CardType cardType, UnitName hero, bool withGems)
    {
        var from = PlayerProfile.GetCardLevel(hero, cardType);
        var done = withGems ? PlayerProfile.UpgradeActorOrAbilityByGem(cardType, hero) : PlayerProfile.UpgradeActorOrAbility(cardType, hero);
        if (done)
        {
            Emit(Events.HeroUpdate, WirePayload.Of(new HeroUpgradeRequest((int)hero, (int)cardType, from)));
        }

        return done;
    }

    public static Chest UnlockChest(int slot)
    {
        var chest = PlayerProfile.UnlockChest(slot);
        if (chest.hasValue)
        {
            Emit(Events.UnlockChest, WirePayload.Of(new ChestSlotRequest(slot)));
        }

        return chest;
    }

    public static void QueueChest(int slot)
    {
        PlayerProfile.QueueChest(slot);
        Emit(Events.QueueChest, WirePayload.Of(new ChestSlotRequest(slot)));
    }

    /// <summary>
    /// Asks for a chest's cards; the "chestcards" answer goes to <see cref="PlayerProfile.GetChestRewards"/>.
    /// A slot chest leaves its slot now, a free or crown chest its stock (false when there is none, or when
    /// the slot is empty or its early opening costs more gems than the player holds); the gems for opening
    /// early are taken from the answer, not here.
    /// </summary>
    public static bool OpenChest(ChestType type, ChestGroups group, int slot, bool withKey = false)
    {
        switch (group)
        {
            case ChestGroups.Normal when !PlayerProfile.GetChest(slot).hasValue
                || (!withKey && PlayerProfile.neededGemToOpenChest(slot, PlayerProfile.GetChest(slot).type) > PlayerProfile.gem):
                return false;
            case ChestGroups.Normal:
                PlayerProfile.OpenChest(slot);
                break;
            case ChestGroups.Free when !PlayerProfile.GetFreeChest():
            case ChestGroups.Crown when !PlayerProfile.GetCrownChest():
                return false;
        }

        PlayReports.ChestOpened(type, group);
        if (group is not (ChestGroups.Rent or ChestGroups.Reward or ChestGroups.TropyRoadReward or ChestGroups.Quest))
        {
            var data = WirePayload.Of(new OpenChestRequest(slot, (int)group, (int)type, withKey));
            Emit(type is ChestType.Tutorial1 or ChestType.Tutorial2 ? Events.OpenTutChest : Events.OpenChest, data);
        }

        return true;
    }

    /// <summary>Pays one extra pick of the chest being opened.</summary>
    public static bool BuyExtraPick(int gemCost)
    {
        var bought = PlayerProfile.BuyExtraPick(gemCost);
        if (bought)
        {
            Emit(Events.MoreCards);
        }

        return bought;
    }

    /// <summary>The chest's video was watched: its reward is paid here and by the server; none when the answer named none.</summary>
    public static VideoChestReward ChestVideoReward()
    {
        if (!PlayerProfile.videoChestReward.hasValue)
        {
            return default;
        }

        Emit(Events.ApplyVideoReward);
        return PlayerProfile.CollectChestVideoReward();
    }

    /// <summary>The card screen closed: the held-back gold and gems are paid and the opening ends.</summary>
    public static void ChestDone()
    {
        PlayerProfile.GetCashedGoldAndGem();
        PlayerProfile.StopCollectingCards();
        Emit(Events.ChestDone);
    }

    public static bool BuyGoldPack(int index, out int neededGem)
    {
        var bought = PlayerProfile.BuyShopGoldPack(index, out neededGem);
        if (bought)
        {
            Emit(Events.BuyItems, WirePayload.Of(new BuyRequest(3, index)));
        }

        return bought;
    }

    /// <summary>Pays a shop chest and opens it; the server takes the same price when it opens it.</summary>
    public static bool BuyShopChest(int index)
    {
        if (index < 0 || index >= PlayerProfile.shopChests.Count || !PlayerProfile.BuyShopChest(index, PlayerProfile.shopChests[index].chestType))
        {
            return false;
        }

        return OpenChest(PlayerProfile.shopChests[index].chestType, ChestGroups.Shop, index);
    }

    public static bool BuyDailyOffer(int index)
    {
        var bought = PlayerProfile.BuyShopDailyOffer(index);
        if (bought)
        {
            Emit(Events.BuyItems, WirePayload.Of(new BuyRequest(6, index)));
        }

        return bought;
    }

    /// <summary>Claims a trophy-road reward; a chest reward's cards come back in <paramref name="answer"/>'s "chestCards".</summary>
    public static void ClaimTrophyRoadReward(TrophyRoadRewadItem item, UnitName? hero, Action<JSONObject>? answer = null)
    {
        PlayerProfile.ClaimTrophyRoadReward(item, hero);
        var data = WirePayload.Of(new RoadClaimRequest(item.trophyIndex, item.vip, hero is { } chosen ? (int)chosen : null));
        if (SocketIOComponent.Instance is { } link)
        {
            link.Emit(Events.ClaimTrophyRoadReward, data, reply => answer?.Invoke(reply.IsArray && reply.Count > 0 ? reply[0] : reply));
        }
    }

    /// <summary>Sends a request that waits for no answer; offline, nothing goes.</summary>
    public static void Emit(string name, JSONObject? data = null)
    {
        if (SocketIOComponent.Instance is not { } link)
        {
            return;
        }

        if (data is null)
        {
            link.Emit(name);
        }
        else
        {
            link.Emit(name, data);
        }
    }
}
