using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client.Clans.Rental;

/// <summary>
/// The player's side of hero rental: the clan's rent list, the heroes advertised, the hero lent out, the hero
/// borrowed and the last one borrowed, with the rules that grade, price and retire them. The server decides every
/// loan; this mirrors its answers, counts time down from receipt and raises <see cref="PlayerProfile"/>'s notices.
/// </summary>
public static class RentalModel
{
    public static int ProgressionIndex(Hero hero) =>
        RentRules.ProgressionIndex(InformationAsset.Instance.CalcUpgradeBarValue(hero), InformationAsset.Instance.rentReward.Length);

    public static int RentReward(Hero hero) => RentRules.Reward(InformationAsset.Instance.rentReward, InformationAsset.Instance.CalcUpgradeBarValue(hero));

    public static int BorrowCost(Hero hero) =>
        RentRules.BaseCost(InformationAsset.Instance.rentCost, InformationAsset.Instance.rentReward.Length, InformationAsset.Instance.CalcUpgradeBarValue(hero));

    public static Hero CastToHero(RentHero hero) => new()
    {
        ab1LVL = hero.ab1Lvl,
        ab2LVL = hero.ab2Lvl,
        ab3LVL = hero.spLvl,
        heroLVL = hero.heroLvl,
        unitName = (UnitName)hero.heroId,
    };

    public static float UpgradeValue(RentHero hero) => InformationAsset.Instance.CalcUpgradeBarValue(CastToHero(hero));

    /// <summary>A hero id the game knows and offers: a defined hero that is not still coming.</summary>
    public static bool IsOffered(int heroId) =>
        Enum.IsDefined((UnitName)heroId) && !InformationAsset.Instance.IsHeroComingSoon((UnitName)heroId);

    /// <summary>The fetched list replaces the clan's; the notice goes out even outside a clan.</summary>
    public static void UpdateClanRentList(JSONObject? list)
    {
        if (PlayerProfile.myClanInfo is { } clan)
        {
            var adverts = clan.rentHeroList ??= [];
            adverts.Clear();
            foreach (var element in list is { IsArray: true } ? list : JSONObject.CreateArray())
            {
                if (RentAdHero.FromJson(element) is { } advert && IsOffered(advert.hero.heroId))
                {
                    adverts.Add(advert);
                }
            }
        }

        PlayerProfile.RaiseClanRentListUpdated();
    }

    /// <summary>A push's advertisements ("rentAdHero", one or an array) join the list, each once.</summary>
    public static void AddToClanHeroRentList(JSONObject data)
    {
        var adverts = data.GetField("rentAdHero");
        if (adverts is { IsArray: true })
        {
            foreach (var element in adverts)
            {
                Add(element);
            }
        }
        else if (adverts is { IsObject: true })
        {
            Add(adverts);
        }
    }

    public static void AddToClanHeroRentList(RentAdHero advert)
    {
        if (PlayerProfile.myClanInfo?.rentHeroList is not { } list)
        {
            return;
        }

        if (FindHeroAdInRentList(advert.ownerHid ?? "", advert.hero.heroId) < 0)
        {
            list.Add(advert);
        }

        PlayerProfile.RaiseClanRentListUpdated();
    }

    public static int FindHeroAdInRentList(string hid, int heroId) =>
        PlayerProfile.myClanInfo?.rentHeroList?.FindIndex(advert => advert.ownerHid == hid && advert.hero.heroId == heroId) ?? -1;

    /// <summary>Every advertisement of that owner leaves; one notice when any did.</summary>
    public static void RemoveFromClanRentList(string hid)
    {
        if (PlayerProfile.myClanInfo?.rentHeroList is { } list && list.RemoveAll(advert => advert.ownerHid == hid) > 0)
        {
            PlayerProfile.RaiseClanRentListUpdated();
        }
    }

    /// <summary>The heroes the server took as advertised, with the owned levels and the reward each would earn.</summary>
    public static void SetAdvertisedHeroes(IEnumerable<UnitName> heroes)
    {
        var list = new List<RentedHero>();
        foreach (var unit in heroes)
        {
            var owned = PlayerProfile.GetHero(unit, false);
            list.Add(new RentedHero
            {
                ownerHid = PlayerProfile.HID,
                ownerName = PlayerProfile.playerName,
                hero = new RentHero { heroId = (int)unit, heroLvl = owned.heroLVL, ab1Lvl = owned.ab1LVL, ab2Lvl = owned.ab2LVL, spLvl = owned.ab3LVL },
                receivedDate = Clock.UtcNow,
                rentReward = RentReward(owned),
                rentState = RentState.ForRent,
            });
        }

        PlayerProfile.rentAdvertisedHeroes = list;
        PlayerProfile.RaiseRentedHeroUpdated(-1);
    }

    public static void ClearAdvertisedHeroes()
    {
        PlayerProfile.rentAdvertisedHeroes = null;
        PlayerProfile.RaiseRentedHeroUpdated(-1);
    }

    /// <summary>The owner's loan update: the record, the hero's rent cool-down, and no more advertisements.</summary>
    public static void UpdateRentedHero(JSONObject data)
    {
        RentedHero? rented;
        try
        {
            rented = RentedHero.FromJson(data);
        }
        catch (JsonRecordException e)
        {
            // A spoilt document changes nothing: the hero held stays as it was.
            Log.Warning("[Rental] rentedHeroUpdated " + e.Message);
            return;
        }

        // The server's note that a loan ended is over here too, without the grace a running loan's countdown gets,
        // and the hero's cool-down, which began with the loan, runs on as it was.
        var ended = rented is { rentState: RentState.InRent } && data.GetField("secondsRemaining") is { IsNumber: true } left && left.AsDouble <= 0;
        if (ended)
        {
            rented!.secondsRemaining = 0;
        }

        PlayerProfile.rentedHero = rented;
        if (rented is not null && !ended && rented.HasTime() && PlayerProfile.heros.TryGetValue((UnitName)rented.hero.heroId, out var owned))
        {
            owned.rentRefreshSeconds = InformationAsset.Instance.rentRefreshTime;
            owned.receivedDate = Clock.UtcNow;
            PlayerProfile.heros[(UnitName)rented.hero.heroId] = owned;
            PlayerProfile.rentAdvertisedHeroes = null;
        }

        if (ended)
        {
            CheckRentedHero();
            return;
        }

        PlayerProfile.RaiseRentedHeroUpdated(rented?.hero.heroId ?? -1);
    }

    /// <summary>A lent-out hero whose time is over and whose reward was taken is dropped.</summary>
    public static void CheckRentedHero()
    {
        if (PlayerProfile.rentedHero is { isRewardclaimed: true } rented && !rented.HasTime())
        {
            PlayerProfile.ClearRentedHero();
            return;
        }

        PlayerProfile.RaiseRentedHeroUpdated(PlayerProfile.rentedHero?.hero.heroId ?? -1);
    }

    /// <summary>The server paid the owner's gold: it is credited as the server says, once.</summary>
    public static void ClaimRentReward(int paid)
    {
        if (PlayerProfile.rentedHero is not { } rented)
        {
            return;
        }

        GameAnalytics.NewDesignEvent("Rent:Reward:" + (UnitName)rented.hero.heroId, paid);
        PlayerProfile.gold += paid;
        rented.isRewardclaimed = true;
        CheckRentedHero();
    }

    /// <summary>The server lent the hero: the borrowed record and the re-borrow cool-down start now.</summary>
    public static void AddBorrowHero(RentAdHero advert, bool isInWeekend)
    {
        var quest = advert.quest ?? new RentQuest();
        PlayerProfile.borrowedHero = new BorrowedHero
        {
            hero = advert.hero,
            ownerHid = advert.ownerHid,
            ownerName = advert.ownerName,
            secondsRemaining = advert.usageSeconds,
            receivedDate = Clock.UtcNow,
            quest = new RentQuest { type = quest.type, progression = quest.progression, steps = quest.steps, goal = quest.goal },
            isInWeekend = isInWeekend,
        };
        PlayerProfile.lastBorrowedHero = new LastBorrowedHero
        {
            heroId = advert.hero.heroId,
            borrowRefreshSeconds = InformationAsset.Instance.borrowRefreshTime,
            receivedDate = Clock.UtcNow,
        };
        PlayerProfile.RaiseBorrowedHeroAddedOrRemoved(advert.hero.heroId);
        PlayerProfile.RaiseBorrowedHeroUpdated(advert.hero.heroId);
    }

    /// <summary>A borrowed hero whose time is over goes once its chest was taken, or when it made no progress.</summary>
    public static void CheckBorrowedHero()
    {
        if (PlayerProfile.borrowedHero is { } borrowed && !borrowed.HasTime() && (borrowed.isRewardclaimed || StepsReached(borrowed.quest) <= 0))
        {
            GameAnalytics.NewDesignEvent("Rent:Hero:" + (UnitName)borrowed.hero.heroId + ":Progression:" + ProgressionIndex(CastToHero(borrowed.hero)), borrowed.hero.progression);
            GameAnalytics.NewDesignEvent("Rent:Quest:" + (borrowed.quest?.type ?? QuestType.Win) + ":FinalProgression", StepsReached(borrowed.quest));
            ClearBorrowedHero();
            return;
        }

        PlayerProfile.RaiseBorrowedHeroUpdated(PlayerProfile.borrowedHero?.hero.heroId ?? -1);
    }

    public static void ClearBorrowedHero()
    {
        var id = PlayerProfile.borrowedHero?.hero.heroId ?? -1;
        PlayerProfile.borrowedHero = null;
        PlayerProfile.RaiseBorrowedHeroUpdated(id);
        PlayerProfile.RaiseBorrowedHeroAddedOrRemoved(id);
    }

    public static void ClaimBorrowReward()
    {
        if (PlayerProfile.borrowedHero is { } borrowed)
        {
            borrowed.isRewardclaimed = true;
            CheckBorrowedHero();
        }
    }

    /// <summary>A rent or borrow reward waits: the owner's gold, or the borrower's chest.</summary>
    public static bool HasRentReward()
    {
        if (PlayerProfile.rentedHero is { rentState: RentState.InRent, isRewardclaimed: false })
        {
            return true;
        }

        if (PlayerProfile.borrowedHero is not { isRewardclaimed: false } borrowed)
        {
            return false;
        }

        return !(borrowed.HasTime() && (borrowed.quest?.progression ?? 0) < (borrowed.quest?.goal ?? 0));
    }

    /// <summary>The chest of the borrowed hero may be claimed now.</summary>
    public static bool CanClaimBorrowReward(BorrowedHero borrowed) =>
        borrowed.quest is { } quest && RentRules.ChestClaimable(borrowed.isRewardclaimed, quest.progression, quest.steps, quest.goal, borrowed.HasTime());

    public static int StepsReached(RentQuest? quest) => quest is null ? 0 : RentRules.StepsReached(quest.progression, quest.steps, quest.goal);

    /// <summary>An owned hero may be advertised once its rent cool-down is over.</summary>
    public static bool IsAvalibleForRent(UnitName unit)
    {
        var hero = PlayerProfile.GetHero(unit, false);
        return hero.receivedDate == default || hero.rentRefreshSeconds - (float)(Clock.UtcNow - hero.receivedDate).TotalSeconds <= 0;
    }

    /// <summary>The refusal text of borrowing that advertisement, or empty text when borrowing may start.</summary>
    public static string CanBorrowHero(RentAdHero advert)
    {
        if (PlayerProfile.borrowedHero is not null)
        {
            return "CANT_RENT_BORROWED_HERO";
        }

        if (advert.ownerHid == PlayerProfile.HID)
        {
            return "CANT_RENT_OWN_HERO";
        }

        return PlayerProfile.lastBorrowedHero is { } last && !last.CanBorrow(advert.hero.heroId) ? "KEY_BORROW_NEWBORROWED" : "";
    }

    /// <summary>
    /// The levels a borrowed hero arrives at: the advertised ones, or those of the player's best own hero when the
    /// advertised hero is better than all of them. None when no cap applies.
    /// </summary>
    public static Hero? LevelCap(RentAdHero advert)
    {
        var best = InformationAsset.Instance.GetHighestHeroUpdate();
        return UpgradeValue(advert.hero) > best ? InformationAsset.Instance.GetHighestUpgradedHero(best) : null;
    }

    private static void Add(JSONObject element)
    {
        if (RentAdHero.FromJson(element) is { } advert && IsOffered(advert.hero.heroId))
        {
            AddToClanHeroRentList(advert);
        }
    }
}
