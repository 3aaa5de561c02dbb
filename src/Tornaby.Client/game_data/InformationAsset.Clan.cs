/*
 * Holds the clan rules: creation cost, entry limits, friendly-battle levels and the renting
 * tables. PopulateClanConfig lays the clan document over the current field values, so a scalar it
 * leaves out keeps what an earlier document or the initializer gave. SetGameData stores a new
 * document before calling it, since it reads through GetClanConfig.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    public int clanCreationCost = 1000;
    public int clanMinTrophyStep = 200;
    public int clanMinTrophyCount = 16;
    public int clanMaxMembers = 50;
    public int clanMinRequiredXp = 70;

    /// <summary>Levels of friendly battles: ability 1, ability 2, special ability, hero.</summary>
    public int[] friendlyBattleLevels = [7, 7, 5, 3];

    public int[] rentReward = [100, 200, 400, 800, 1000, 1200];
    public int[] rentCost = [20, 40, 80, 160, 200, 240];

    /// <summary>Seconds between borrowing and renting refreshes (the document gives milliseconds).</summary>
    public int borrowRefreshTime = 30;
    public int rentRefreshTime = 30;
    public int rentNewHeroCostMultiplier = 4;

    /// <summary>The clan-war and donation documents, for the clan feature's own models.</summary>
    public Clans.Wars.ClanWarConfig? clanWarConfig;
    public JSONObject? donationConfig;

    public JSONObject GetClanConfig() => Document(ConfigNames.ClanConfig);

    public void PopulateClanConfig()
    {
        var document = GetClanConfig();
        if (!document.IsObject || document.Count == 0)
        {
            return;
        }

        clanCreationCost = Numbers.Int(document, "clanCreationCost", clanCreationCost);
        clanMinTrophyStep = Numbers.Int(document, "clanMinTrophyStep", clanMinTrophyStep);
        clanMinTrophyCount = Numbers.Int(document, "clanMinTrophyCount", clanMinTrophyCount);
        clanMaxMembers = Numbers.Int(document, "clanMaxMembers", clanMaxMembers);
        // The document's key is "minRequiredXp", without the clan prefix of the field.
        clanMinRequiredXp = Numbers.Int(document, "minRequiredXp", clanMinRequiredXp);
        var levels = Numbers.Ints(document["friendlyBattleLevels"]);
        // Levels are overwritten in place, so the array keeps the four entries that
        // GetHeroLevelByBattleType passes on: [9, 9] over the defaults gives [9, 9, 5, 3], and a
        // fifth entry is ignored.
        for (var i = 0; i < friendlyBattleLevels.Length && i < levels.Length; i++)
        {
            friendlyBattleLevels[i] = levels[i];
        }

        if (document["rentSystem"] is { IsObject: true } rent)
        {
            // Unlike the levels, a reward or cost list is replaced whole, so its length can
            // change.
            rentReward = rent.HasField("rentReward") ? Numbers.Ints(rent["rentReward"]) : rentReward;
            rentCost = rent.HasField("rentCost") ? Numbers.Ints(rent["rentCost"]) : rentCost;
            // Only a value from the document is divided; the current one is already in seconds,
            // and 30 / 1000 would give 0. The division drops fractions: 45500 becomes 45.
            borrowRefreshTime = rent.HasField("borrowRefreshTime") ? Numbers.Int(rent, "borrowRefreshTime") / 1000 : borrowRefreshTime;
            rentRefreshTime = rent.HasField("rentRefreshTime") ? Numbers.Int(rent, "rentRefreshTime") / 1000 : rentRefreshTime;
            rentNewHeroCostMultiplier = Numbers.Int(rent, "rentNewHeroCostMultiplier", rentNewHeroCostMultiplier);
        }

        clanWarConfig = document["clanWarConfig"] is { IsObject: true } war ? Clans.Wars.ClanWarConfig.FromJson(war) : clanWarConfig;
        donationConfig = document["donationConfig"] is { IsObject: true } donation ? donation : donationConfig;
    }
}
