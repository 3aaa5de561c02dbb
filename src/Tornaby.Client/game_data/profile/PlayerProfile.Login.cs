/*
 * Replaces the static profile state with what one JSON document holds, writing straight into the
 * fields that the rest of the class reads. SetPlayerProfile drives it: session state is reset
 * first, then chests, heroes, skins, rentals and the deck are read, then balances, timers and
 * offers. The order matters because later steps look up what earlier ones stored. The private
 * readers empty their collection before refilling it, so a second sign-in adds nothing twice.
 * Listeners of OnProfileSetEvent are called last, when every field has its new value.
 */
using Tornaby.Client.Clans.Rental;
using Tornaby.Client.GameData;
using Tornaby.Client.League;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Boost;
using Tornaby.Client.Progression.Gems;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.Subscription;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>
/// Applies the sign-in answer's profile document in its fixed order, at the first sign-in and after every
/// reconnection. Integers are read exactly (gold and millisecond times pass 2^24); only the timers and
/// rates that the game keeps as floats are read as floats.
/// </summary>
public static partial class PlayerProfile
{
    /// <summary>
    /// Exclusive upper bound for hero ids in ReadHeroes. It fits only while UnitName values run
    /// from 0 without gaps; with a gap, the highest ids would be skipped as out of range.
    /// </summary>
    private static readonly int HeroCount = Enum.GetValues<UnitName>().Length;

    /// <summary>
    /// Raised at the end of every SetPlayerProfile call, so a handler can run more than once in a
    /// session.
    /// </summary>
    public static event Action? OnProfileSetEvent;

    public static void SetPlayerProfile(JSONObject playerProfile)
    {
        var p = playerProfile;
        StartShop();
        StartPass();
        StartTournament();
        StartLeaderboards();
        StartClans();
        hasDevToDevUserDataBeenSet = false;
        RemoveClan();
        warID = p.GetString("warID", "");
        battleReward.hasValue = false;
        battleReward.chest = null;
        takenChestIndex = -1;
        ForgetChestOpening();
        ReadChests(p.GetField("chests"));
        ReadHeroes(p.GetField("heroes"));
        unlockedSkins = JsonRecords.Read<List<string>>(p.GetField("unlockedSkins")) ?? [];
        // Needs both heros and unlockedSkins filled: a stored skin is applied only to an owned
        // hero and only if HasSkin accepts it. Run before ReadHeroes, its choices would be lost
        // when the records are rebuilt.
        ApplyChosenSkins();
        // An absent or empty array gives null, but an array whose entries all fail to parse gives
        // an empty list.
        rentAdvertisedHeroes = p.GetField("rentAdvertisedHeroes") is { IsArray: true, Count: > 0 } adverts ? ReadAdverts(adverts) : null;
        rentedHero = Filled(p, "rentedHero") is { } rented ? RentedHero.FromJson(rented) : null;
        borrowedHero = Filled(p, "borrowedHero") is { } borrowed ? BorrowedHero.FromJson(borrowed) : null;
        lastBorrowedHero = Filled(p, "lastBorrowedHero") is { } last ? LastBorrowedHero.FromJson(last) : null;
        // Must follow borrowedHero, because the deck check counts borrowed heroes. With the old
        // value still in place, a saved deck using a newly borrowed hero would look invalid and be
        // overwritten by the server's.
        ApplySavedDeck(p.GetField("deck"));
        experience = Numbers.Int(p, "experience");
        gold = Numbers.Int(p, "gold");
        gem = Numbers.Int(p, "gem");
        maxTrophy = Numbers.Int(p, "maxTrophy");
        trophy = Numbers.Int(p, "trophy");
        // Without a numeric arenaIndex the arena from before stays.
        if (p.GetField("arenaIndex") is { IsNumber: true } arenaIndex)
        {
            arena = Numbers.Int(arenaIndex);
        }

        // The free and crown chest readers keep their earlier values when their member is not an
        // object, while ReadTrophyRoad resets to -1000 and an empty list.
        ReadFreeChest(p.GetField("freeChests"));
        ReadCrownChest(p.GetField("crownChest"));
        ReadBoostItems(p.GetField("boostItems"));
        hasAvailableTournament = p.GetBool("hasAvailableTournament");
        ReadTrophyRoad(p.GetField("trophyRoad"));
        SetQuestInfo(Present(p, "questInfo"));
        SetDonationInfo(Present(p, "donationInfo"));
        countryCode = p.GetField("country_code")?.AsString;
        subscriptionState = Present(p, "subscriptionState") is { } subscription ? SubscriptionState.FromJson(subscription) : null;
        isSubscribedCache = isSubscribed;
        if (Present(p, "dailyGem") is { } daily)
        {
            // SetDailyGem takes text, so the parsed member is printed back to JSON.
            SetDailyGem(daily.Print());
        }
        else
        {
            dailyGem = null;
        }

        freeGem = FreeGem.FromJson(Present(p, "freeGem"));
        hasClaimedRateReward = p.GetBool("hasClaimedRateReward");
        boostedHero = BoostedHero.FromJson(Present(p, "boostedHero"));
        piggyBank = PiggyBank.FromJson(Present(p, "piggyBank"));
        battlePass = BattlePass.FromJson(Present(p, "BattlePass"));
        battlePassHistory = null;
        claimableGoldBanks = BattlePassClaimableGoldBank.BanksFromFromJson(Present(p, "BattlePassClaimableBanks"));
        inventory = Inventory.FromJson(Present(p, "inventory"));
        eventLeague = EventLeagueUserData.FromJson(Present(p, "eventLeague"));
        // Set before the event so that handlers testing the flag already see true.
        isPlayerProfileSet = true;
        OnProfileSetEvent?.Invoke();
    }

    /// <summary>A member that is there and not JSON null.</summary>
    private static JSONObject? Present(JSONObject parent, string key) => parent.GetField(key) is { IsNull: false } value ? value : null;

    /// <summary>An object member with at least one key.</summary>
    private static JSONObject? Filled(JSONObject parent, string key) => parent.GetField(key) is { IsObject: true, Count: > 0 } value ? value : null;

    private static List<RentedHero> ReadAdverts(JSONObject adverts)
    {
        var list = new List<RentedHero>(adverts.Count);
        foreach (var advert in adverts)
        {
            // Entries that parse to null are dropped, so the list can be shorter than the array.
            if (RentedHero.FromJson(advert) is { } hero)
            {
                list.Add(hero);
            }
        }

        return list;
    }

    private static void ReadChests(JSONObject? array)
    {
        // Clearing comes first, so a missing or non-array member leaves no chests.
        chests.Clear();
        foreach (var chest in array is { IsArray: true } ? array : [])
        {
            chests.Add(GetChest(chest));
        }
    }

    /// <summary>Takes each hero id below the number of heroes once; later duplicates are ignored.</summary>
    private static void ReadHeroes(JSONObject? array)
    {
        heros.Clear();
        foreach (var element in array is { IsArray: true } ? array : [])
        {
            var id = Numbers.Int(element, "heroID", -1);
            // A missing heroID becomes -1 and is skipped below. For ids 4, 4, -1 only the first 4
            // is stored.
            if (id < 0 || id >= HeroCount || heros.ContainsKey((UnitName)id))
            {
                continue;
            }

            heros[(UnitName)id] = GetHero(element);
            InformationAsset.Instance.RemoveFromComingSoonHeroes((UnitName)id);
        }
    }

    private static void ReadBoostItems(JSONObject? array)
    {
        boostItems.Clear();
        foreach (var element in array is { IsArray: true } ? array : [])
        {
            if (SpecialOfferBoostItem.FromJson(element) is { } item)
            {
                AddBoostItem(item, false);
            }
        }
    }
}
