using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>The sub-documents of the sign-in profile: chests, heroes, timers, chosen skins, saved deck, trophy road.</summary>
public static partial class PlayerProfile
{
    public const string ChangedSkinsKey = "ChangedSkins";

    /// <summary>Every skin chosen on this device, by hero; the server keeps none of them.</summary>
    public const string ChosenSkinsKey = "ChosenSkins";
    public const string DeckChangedOfflineKey = "deckChangedOffline";
    public const string DeckKey = "deck";

    /// <summary>One chest slot; only a chest that arrives unlocking starts its clock now.</summary>
    public static Chest GetChest(JSONObject inChest)
    {
        var state = (ChestState)Numbers.Int(inChest, "state");
        return new Chest
        {
            hasValue = true,
            slot = Numbers.Int(inChest, "slot"),
            type = (ChestType)Numbers.Int(inChest, "type"),
            timeToUnlock = Numbers.Int(inChest, "wait"),
            chestState = state,
            arenaIndex = Numbers.Int(inChest, "arena"),
            boostRate = inChest.GetFloat("boostRate"),
            recivedTime = state == ChestState.unlocking ? Now : default,
        };
    }

    /// <summary>One hero; the next-level costs come from the upgrade tables, never from the server.</summary>
    public static Hero GetHero(JSONObject inHero)
    {
        var hero = new Hero
        {
            ab1CollectedCount = Numbers.Int(inHero.GetField("ab1"), "cardsCount"),
            ab1LVL = Numbers.Int(inHero.GetField("ab1"), "level"),
            ab2CollectedCount = Numbers.Int(inHero.GetField("ab2"), "cardsCount"),
            ab2LVL = Numbers.Int(inHero.GetField("ab2"), "level"),
            ab3CollectedCount = Numbers.Int(inHero.GetField("sp"), "cardsCount"),
            ab3LVL = Numbers.Int(inHero.GetField("sp"), "level"),
            heroCollectedCount = Numbers.Int(inHero, "cardsCount"),
            heroLVL = Numbers.Int(inHero, "level"),
        };
        if (inHero.GetField("rentRefreshSeconds") is { IsNumber: true } refresh)
        {
            hero.rentRefreshSeconds = Numbers.Int(refresh);
            hero.receivedDate = Now;
        }

        hero = SetUpgradeInfo(hero);
        hero.unitName = (UnitName)Numbers.Int(inHero, "heroID");
        hero.skinID = inHero.GetField("skinID")?.AsString;
        return hero;
    }

    /// <summary>Puts the skins chosen on this device back on owned heroes, when the skin is owned too.</summary>
    private static void ApplyChosenSkins()
    {
        changedSkins = StoredSkins(ChangedSkinsKey);

        // Changes not yet sent are choices too (a device that kept only those still has them).
        var chosen = StoredSkins(ChosenSkinsKey);
        for (var i = 0; i < changedSkins.Count; i++)
        {
            chosen.SetField(changedSkins.KeyAt(i), changedSkins[i]);
        }

        for (var i = 0; i < chosen.Count; i++)
        {
            var skin = chosen[i].ValueText ?? "";
            if (HasSkin(skin) && int.TryParse(chosen.KeyAt(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                && heros.TryGetValue((UnitName)id, out var hero))
            {
                hero.skinID = skin;
                heros[(UnitName)id] = hero;
            }
        }
    }

    private static JSONObject StoredSkins(string key) =>
        JSONObject.TryParse(SecurePrefs.GetString(key, "{}"), out var saved) && saved.IsObject ? saved : JSONObject.CreateObject();

    /// <summary>
    /// The server's deck replaces the saved one at the first sign-in, after an offline edit or an account
    /// load, and whenever a saved hero is neither owned nor borrowed.
    /// </summary>
    private static void ApplySavedDeck(JSONObject? serverDeck)
    {
        for (var j = 0; j < 3; j++)
        {
            if (!IsHeroCollected((UnitName)AccountPrefs.GetInt(DeckKey + Invariant(j), j), true))
            {
                AccountPrefs.SetInt(DeckChangedOfflineKey, 1);
                break;
            }
        }

        if (AccountPrefs.GetInt(DeckChangedOfflineKey, 0) >= 0 && serverDeck is { IsArray: true, Count: 3 })
        {
            for (var i = 0; i < 3; i++)
            {
                deck[i] = Numbers.Int(serverDeck[i]);
                AccountPrefs.SetInt(DeckKey + Invariant(i), deck[i]);
            }

            AccountPrefs.SetInt(DeckChangedOfflineKey, -1);
        }
        else if (serverDeck is { IsArray: true, Count: 3 })
        {
            // The deck saved on this device stands in place of the server's.
            for (var i = 0; i < 3; i++)
            {
                deck[i] = AccountPrefs.GetInt(DeckKey + Invariant(i), i);
            }
        }
    }

    /// <summary>The seconds already run on the free-chest timer equal maxTime − timeOut at receipt.</summary>
    private static void ReadFreeChest(JSONObject? free)
    {
        if (free is not { IsObject: true })
        {
            return;
        }

        freeChest.maxTime = free.GetFloat("maxTime");
        freeChest.FCcount = Numbers.Int(free, "count");
        freeChest.timeOut = free.GetField("timeout") is { IsNumber: true } timeout ? timeout.AsFloat : 0f;
        freeChest.lastOpenTime = Now.AddSeconds(-(freeChest.maxTime - freeChest.timeOut));
    }

    /// <summary>Optional members that are absent keep what the crown chest held.</summary>
    private static void ReadCrownChest(JSONObject? crown)
    {
        if (crown is not { IsObject: true })
        {
            return;
        }

        crownChest.maxCrowns = Numbers.Int(crown, "max");
        crownChest.crowns = Numbers.Int(crown, "crowns");
        if (crown.GetField("maxTime") is { IsNumber: true } maxTime)
        {
            crownChest.maxTime = maxTime.AsFloat;
        }

        crownChest.CCcount = Numbers.Int(crown, "count", crownChest.CCcount);
        crownChest.maxCCount = Numbers.Int(crown, "maxCount", crownChest.maxCCount);
        if (crown.GetField("timeout") is { IsNumber: true } timeout)
        {
            crownChest.timeOut = timeout.AsFloat;
            crownChest.receivedtime = Now;
        }
    }

    private static void ReadTrophyRoad(JSONObject? road)
    {
        if (road is not { IsObject: true })
        {
            lastTrophyRoadRewardIndex = -1000;
            lastTrophyRoadRewardIndexSubscription = -1000;
            trophyRoadClaimedAbilityCards.Clear();
            return;
        }

        trophyRoadClaimedAbilityCards = JsonRecords.Read<List<TrophyRoadClaimedAbilityCards>>(road.GetField("trophyRoadClaimedAbilityCards")) ?? [];
        lastTrophyRoadRewardIndex = Numbers.Int(road, "lastTrophyRoadRewardIndex", -1000);
        lastTrophyRoadRewardIndexSubscription = Numbers.Int(road, "lastTrophyRoadRewardIndexSubscription", -1000);
    }
}
