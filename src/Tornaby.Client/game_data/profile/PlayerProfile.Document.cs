/*
 * Builds a JSON snapshot of the static player state. ToProfileDocument calls a builder per larger
 * section; many of them turn a record into a tree through Record, which strips the local time
 * stamps, and then move its time fields by the seconds Elapsed counts since receipt. Rebased
 * shifts a number without a floor, while Waited counts one down to zero. The stamp has to be read
 * from the live record, because the tree no longer holds it.
 */
using Tornaby.Client.Clans.Rental;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>
/// The player state written back in the shape of the sign-in profile, so that what the client holds after
/// any change can be laid beside what the server sends at the next sign-in. Heroes go by id and chests by
/// slot; every countdown is given as it stands now, as the server would send it; local receipt stamps are
/// left out.
/// </summary>
public static partial class PlayerProfile
{
    /// <summary>
    /// Matched by exact spelling, and the records spell theirs differently, so a record with a new
    /// stamp name needs it added here or its local time ends up in the document.
    /// </summary>
    private static readonly string[] ReceiptStamps = ["receivedTime", "recivedTime", "receivedDate", "receivedtime", "lastOpenTime"];

    public static JSONObject ToProfileDocument()
    {
        var d = JSONObject.CreateObject();
        d.AddField("warID", warID);
        d.AddField("chests", ChestsDocument());
        d.AddField("heroes", HeroesDocument());
        d.AddField("unlockedSkins", JsonRecords.Write(unlockedSkins));
        // Loans go through LoanDocument rather than Record alone, so that their seconds are
        // brought up to now.
        d.AddField("rentAdvertisedHeroes", rentAdvertisedHeroes is null ? null : Record(rentAdvertisedHeroes.ConvertAll(LoanDocument)));
        d.AddField("rentedHero", rentedHero is null ? null : LoanDocument(rentedHero));
        d.AddField("borrowedHero", borrowedHero is null ? null : LoanDocument(borrowedHero));
        d.AddField("lastBorrowedHero", LastBorrowedDocument());
        d.AddField("deck", JsonRecords.Write(deck));
        d.AddField("experience", experience);
        d.AddField("gold", gold);
        d.AddField("gem", gem);
        d.AddField("maxTrophy", maxTrophy);
        d.AddField("trophy", trophy);
        d.AddField("arenaIndex", arena);
        d.AddField("freeChests", FreeChestDocument());
        d.AddField("crownChest", CrownChestDocument());
        d.AddField("boostItems", BoostItemsDocument());
        d.AddField("hasAvailableTournament", hasAvailableTournament);
        d.AddField("trophyRoad", TrophyRoadDocument());
        d.AddField("questInfo", QuestDocument());
        d.AddField("donationInfo", DonationDocument());
        d.AddField("country_code", countryCode);
        d.AddField("subscriptionState", SubscriptionDocument());
        d.AddField("dailyGem", DailyGemDocument());
        d.AddField("freeGem", Record(freeGem));
        d.AddField("hasClaimedRateReward", hasClaimedRateReward);
        // Time left falls as time passes, hence the negative delta: 500 received 120 seconds ago
        // goes out as 380.
        d.AddField("boostedHero", boostedHero is null ? null : Rebased(Record(boostedHero), "remainingTime", -Elapsed(boostedHero.receivedTime)));
        d.AddField("piggyBank", PiggyBankDocument());
        d.AddField("BattlePass", BattlePassDocument());
        // Claimed banks are dropped; when none remain, or the array itself is null, the field gets
        // null rather than an empty array.
        d.AddField("BattlePassClaimableBanks", Array.FindAll(claimableGoldBanks ?? [], static bank => !bank.claimed) is { Length: > 0 } banks ? Record(banks) : null);
        d.AddField("inventory", InventoryDocument());
        d.AddField("eventLeague", EventLeagueDocument());
        return d;
    }

    private static JSONObject ChestsDocument()
    {
        // A copy is sorted, so the order of the live chest collection stays as it is.
        var sorted = new List<Chest>(chests);
        sorted.Sort((a, b) => a.slot.CompareTo(b.slot));
        var array = JSONObject.CreateArray();
        foreach (var chest in sorted)
        {
            // Only an unlocking chest has a running clock: 3600 seconds received 600 seconds ago
            // gives 3000. In any other state the full unlock time is written unchanged.
            var wait = chest.chestState == ChestState.unlocking ? Math.Max(0, chest.timeToUnlock - Elapsed(chest.recivedTime)) : chest.timeToUnlock;
            array.Add(JSONObject.CreateObject()
                .AddField("slot", chest.slot).AddField("type", (int)chest.type).AddField("wait", wait)
                .AddField("state", (int)chest.chestState).AddField("arena", chest.arenaIndex).AddField("boostRate", chest.boostRate));
        }

        return array;
    }

    private static JSONObject HeroesDocument()
    {
        var ids = GetCollectedHeroIndex();
        // Sorting by id gives the same order on each call, whatever order the hero table yields.
        Array.Sort(ids);
        var array = JSONObject.CreateArray();
        foreach (var id in ids)
        {
            var hero = heros[id];
            // The third ability travels under the key "sp". Next-level costs are left out, since
            // they are filled from the upgrade tables.
            var element = JSONObject.CreateObject()
                .AddField("heroID", (int)id).AddField("level", hero.heroLVL).AddField("cardsCount", hero.heroCollectedCount)
                .AddField("ab1", Level(hero.ab1LVL, hero.ab1CollectedCount))
                .AddField("ab2", Level(hero.ab2LVL, hero.ab2CollectedCount))
                .AddField("sp", Level(hero.ab3LVL, hero.ab3CollectedCount))
                .AddField("skinID", hero.skinID);
            // Without a receipt date there is no cool-down to count from, so the field is omitted
            // rather than written as zero.
            if (hero.receivedDate != default)
            {
                element.AddField("rentRefreshSeconds", Math.Max(0, (int)hero.rentRefreshSeconds - Elapsed(hero.receivedDate)));
            }

            array.Add(element);
        }

        return array;
    }

    private static JSONObject Level(int level, int cards) => JSONObject.CreateObject().AddField("level", level).AddField("cardsCount", cards);

    /// <summary>
    /// With a stamp, the time left is derived from the full interval, not from timeOut: maxTime
    /// 14400 opened 4400 seconds ago gives 10000. Without one, timeOut is written as stored.
    /// </summary>
    private static JSONObject FreeChestDocument() => JSONObject.CreateObject()
        .AddField("maxTime", freeChest.maxTime)
        .AddField("count", freeChest.FCcount)
        .AddField("timeout", freeChest.lastOpenTime == default ? freeChest.timeOut : Math.Max(0f, freeChest.maxTime - Elapsed(freeChest.lastOpenTime)));

    /// <summary>
    /// Unlike the free chest, this counts down from timeOut, because its stamp marks when that
    /// value was received and not when an interval began.
    /// </summary>
    private static JSONObject CrownChestDocument() => JSONObject.CreateObject()
        .AddField("max", crownChest.maxCrowns).AddField("crowns", crownChest.crowns).AddField("maxTime", crownChest.maxTime)
        .AddField("count", crownChest.CCcount).AddField("maxCount", crownChest.maxCCount)
        .AddField("timeout", crownChest.receivedtime == default ? crownChest.timeOut : Math.Max(0f, crownChest.timeOut - Elapsed(crownChest.receivedtime)));

    private static JSONObject BoostItemsDocument()
    {
        var array = JSONObject.CreateArray();
        foreach (var item in boostItems)
        {
            // The delta turns the stored duration into the time left: with 600 stored and 450
            // remaining it is -150, and 600 - 150 = 450.
            array.Add(Rebased(Record(item), "durationSeconds", item.RemainigTime - item.durationSeconds));
        }

        return array;
    }

    /// <summary>No claims at all is what an absent trophy road means.</summary>
    private static JSONObject? TrophyRoadDocument() => trophyRoadClaimedAbilityCards.Count == 0 && lastTrophyRoadRewardIndex == -1000 && lastTrophyRoadRewardIndexSubscription == -1000
        ? null
        : JSONObject.CreateObject()
        .AddField("trophyRoadClaimedAbilityCards", Record(trophyRoadClaimedAbilityCards))
        .AddField("lastTrophyRoadRewardIndex", lastTrophyRoadRewardIndex)
        .AddField("lastTrophyRoadRewardIndexSubscription", lastTrophyRoadRewardIndexSubscription);

    private static JSONObject? QuestDocument()
    {
        if (questInfo is null)
        {
            return null;
        }

        // Taken once, so that each timer of the quest record is moved by the same number of
        // seconds.
        var elapsed = Elapsed(questInfo.receivedTime);
        var document = Rebased(Record(questInfo), "freeSkipTimeInSeconds", -elapsed);
        if (document.GetField("questPointBoost") is { IsObject: true } boost)
        {
            Rebased(boost, "remainingTime", -elapsed);
        }

        // A missing list is replaced by an empty array, so the loop simply does nothing.
        foreach (var slot in document.GetField("slots") ?? JSONObject.CreateArray())
        {
            Waited(slot, "timeInSeconds", elapsed);
            if (slot.GetField("quest") is { IsObject: true } quest)
            {
                // This is an age, not a countdown, so the elapsed seconds are added.
                Rebased(quest, "timeSinceCreate", elapsed);
            }
        }

        foreach (var free in document.GetField("freeQuests") ?? JSONObject.CreateArray())
        {
            Waited(free, "timeInSeconds", elapsed);
        }

        return document;
    }

    /// <summary>
    /// The stored end time is overwritten with the live remaining seconds, floored at zero once the
    /// subscription has run out.
    /// </summary>
    private static JSONObject? SubscriptionDocument() => subscriptionState is null
        ? null
        : Record(subscriptionState).SetField("relativeEndtimeinSec", Math.Max(0, subscriptionState.RemainingSeconds));

    // The request's wait counts down from the moment it was read, as the server counts it.
    private static JSONObject? DonationDocument()
    {
        var document = donationInfo is null ? null : Record(donationInfo);
        if (document?.GetField("donationRequest") is { IsObject: true } request)
        {
            // Capping the elapsed time at the wait itself keeps the result from going below zero:
            // 300 after 80 seconds gives 220, and 50 after 80 seconds gives 0. donationInfo is not
            // null here, because the document is built only from it.
            Rebased(request, "remainingSecondsToFreeRequest", -Math.Min(Elapsed(donationInfo!.receivedTime), request.GetInt("remainingSecondsToFreeRequest")));
        }

        return document;
    }

    /// <summary>
    /// The elapsed seconds are added, so startTime is treated as a count of seconds that grows
    /// after receipt.
    /// </summary>
    private static JSONObject? DailyGemDocument() => dailyGem is null ? null : Rebased(Record(dailyGem), "startTime", Elapsed(dailyGem.receivedTime));

    private static JSONObject? PiggyBankDocument()
    {
        if (piggyBank is null)
        {
            return null;
        }

        var elapsed = Elapsed(piggyBank.receivedTime);
        var document = Record(piggyBank);
        // Both cooldowns are computed from the live record and replace the tree's values, each
        // stopping at zero.
        document.SetField("remainingBuyCooldown", Math.Max(0, piggyBank.remainingBuyCooldown - elapsed));
        document.SetField("remainingMaxedCooldown", Math.Max(0, piggyBank.remainingMaxedCooldown - elapsed));
        return document;
    }

    private static JSONObject? BattlePassDocument()
    {
        if (battlePass is null)
        {
            return null;
        }

        var elapsed = Elapsed(battlePass.receivedTime);
        // The two fields move in opposite directions: remainingTime is replaced by the record's
        // live value, while elapsedTime grows by the seconds since receipt.
        return Rebased(Record(battlePass).SetField("remainingTime", battlePass.RemainingTime), "elapsedTime", elapsed);
    }

    /// <summary>The chest-tool limits are held one second longer than sent.</summary>
    private static JSONObject? InventoryDocument()
    {
        if (inventory is null)
        {
            return null;
        }

        var document = Record(inventory);
        if (document.GetField("configs") is { IsObject: true } configs)
        {
            // Taking one second off restores the sent limit, so a held 61 goes out as 60.
            Rebased(configs, "ChestKeyIgnoreTimeThreshold", -1);
            Rebased(configs, "ChestsDynamiteIgnoreTimeThreshold", -1);
        }

        return document;
    }

    private static JSONObject? EventLeagueDocument()
    {
        if (eventLeague is null)
        {
            return null;
        }

        var elapsed = Elapsed(eventLeague.receivedTime);
        var document = Rebased(Record(eventLeague), "elapsedTime", elapsed);
        // A countdown stops at zero, as the server's does; a negative one means none and stays as it came.
        foreach (var key in (ReadOnlySpan<string>)["remainingTime", "lastChanceRemainingTime", "remainingAnnounceTime"])
        {
            // With 130 seconds elapsed, 100 becomes 0 and 200 becomes 70, while -1 is skipped and
            // stays -1.
            if (document.GetField(key) is { IsNumber: true } left && left.AsLong >= 0)
            {
                document.SetField(key, Math.Max(0, left.AsLong - elapsed));
            }
        }

        return document;
    }

    /// <summary>A loan record with its receipt adjustment undone and its time left as of now.</summary>
    private static JSONObject LoanDocument(HeroRentBase loan)
    {
        // The adjustment is what the held seconds differ by from the sent ones. After 10 seconds,
        // a rented 102 gives 102 - 2 - 10 = 90, and a borrowed 98 gives 98 + 2 - 10 = 90. A
        // further loan kind that has secondsRemaining needs its own arm, since the fallback starts
        // from zero seconds.
        var (seconds, adjustment) = loan switch
        {
            RentedHero rented => (rented.secondsRemaining, 2),
            BorrowedHero borrowed => (borrowed.secondsRemaining, -2),
            _ => (0, 0),
        };
        var document = Record(loan);
        if (document.HasField("secondsRemaining"))
        {
            document.SetField("secondsRemaining", Math.Max(0, seconds - adjustment - Elapsed(loan.receivedDate)));
        }

        return document;
    }

    /// <summary>
    /// The held wait is two seconds longer than sent, so 62 received 10 seconds ago goes out as 50.
    /// </summary>
    private static JSONObject? LastBorrowedDocument() => lastBorrowedHero is null
        ? null
        : Record(lastBorrowedHero).SetField("borrowRefreshSeconds", Math.Max(0, lastBorrowedHero.borrowRefreshSeconds - 2 - Elapsed(lastBorrowedHero.receivedDate)));

    /// <summary>A record as a tree without the local receipt stamps.</summary>
    private static JSONObject Record(object? record)
    {
        var tree = JsonRecords.Write(record);
        StripStamps(tree);
        return tree;
    }

    /// <summary>
    /// Walks the whole tree, so stamps in nested records and list elements go too. Any field
    /// bearing one of these names is removed at whatever depth it sits.
    /// </summary>
    private static void StripStamps(JSONObject node)
    {
        if (node.IsObject)
        {
            foreach (var stamp in ReceiptStamps)
            {
                node.RemoveField(stamp);
            }
        }

        foreach (var child in node)
        {
            StripStamps(child);
        }
    }

    /// <summary>
    /// Edits the node in place and returns it for chaining, so callers may ignore the result. A
    /// missing or non-numeric field is left alone, and the sum has no floor: a caller that needs
    /// one must limit the delta or use Waited.
    /// </summary>
    private static JSONObject Rebased(JSONObject node, string key, long delta)
    {
        if (node.GetField(key) is { IsNumber: true } value)
        {
            node.SetField(key, value.AsLong + delta);
        }

        return node;
    }

    // A wait counted down from receipt; one that has ended stands at zero, as the server sends it.
    private static void Waited(JSONObject node, string key, long elapsed)
    {
        if (node.GetField(key) is { IsNumber: true } value)
        {
            node.SetField(key, Math.Max(0, value.AsLong - elapsed));
        }
    }

    /// <summary>
    /// Whole seconds, with the fraction cut off: 9.9 counts as 9. An unset stamp yields 0 and so
    /// leaves timers unchanged; without that check, the seconds since year 1 would not fit an int.
    /// </summary>
    private static int Elapsed(DateTimeOffset since) => since == default ? 0 : (int)(Now - since).TotalSeconds;
}
