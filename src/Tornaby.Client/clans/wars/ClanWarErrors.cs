/*
 * Picks the message by running the entry checks in a fixed order: experience, collected heroes,
 * clan, then the rules of the war's status; the first that fails decides. It keeps no state and
 * reads the profile and configuration anew on each call. Participant lookups work in pairs: with
 * true they skip those who have left, with false they include them, so a player found only with
 * false has left.
 */
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;

namespace Tornaby.Client.Clans.Wars;

/// <summary>
/// The war's entry rules: the one line that says why the player may not fight a war battle now, shown above the
/// war screen's content; empty when nothing stands in the way. Inside the last five minutes of a day the time is
/// too short to start one.
/// </summary>
public static class ClanWarErrors
{
    /// <summary>
    /// Exactly 300 seconds already counts as too short; 301 is enough.
    /// </summary>
    public const long LowTimeSeconds = 300;

    public static string GetClanWarError(ClanWarInfo warInfo)
    {
        // Without a configuration the minimums are 0 and stop nobody, while isWarAvailable is
        // false, so a deactivated war reads as not available.
        var config = InformationAsset.Instance.clanWarConfig ?? new ClanWarConfig();
        var hid = PlayerProfile.HID;
        if (PlayerProfile.experience < config.minimumWarEntranceExperience)
        {
            // The message names the level that the required experience corresponds to, not the
            // points.
            return Format("KEY_ClanWar_LowXP", InformationAsset.GetXpLevel(config.minimumWarEntranceExperience));
        }

        if (PlayerProfile.GetCollectedHeroNumber() < config.minimumWarEntranceHeroCount)
        {
            return Format("KEY_ClanWar_LowHeroCount", config.minimumWarEntranceHeroCount);
        }

        var ownClan = PlayerProfile.myClanInfo?.clanID;
        // A player now in another clan, or in none, is held back unless still listed as an active
        // battle-day participant of this war. A war without a clan id skips the check.
        if (ownClan != warInfo.clanID && warInfo.clanID.Length > 0 && warInfo.FindInBattleDayParticipants(hid, true) is null)
        {
            return Text("KEY_ClanWar_InExpirationPeriod");
        }

        switch (warInfo.warStatus)
        {
            case WarStatus.CollectDay or WarStatus.WaitingForMatchmaking:
                // Stops only those who took part and left. A player not listed at all goes on,
                // since the collect day can still be entered.
                if (warInfo.FindInCollectDayParticipants(hid, false) is not null && warInfo.FindInCollectDayParticipants(hid, true) is null)
                {
                    return Text("KEY_ClanWar_InExpirationPeriod");
                }

                var collect = warInfo.GetCollectDayRemainingSeconds();
                // At 0 or below the day is over and matchmaking is awaited; 1 to 300 seconds is
                // too short; from 301 the line is empty.
                return collect <= 0 ? Text("KEY_ClanWar_WaitingForMatchmake") : collect > LowTimeSeconds ? "" : Text("KEY_ClanWar_LowTimeToPlay_CollectDay");
            case WarStatus.BattleDay or WarStatus.ClaimReward:
                // The battle day is open only to active collect-day participants; the second
                // lookup tells a player who left from one who was not there.
                if (warInfo.FindInCollectDayParticipants(hid, true) is null)
                {
                    return Text(warInfo.FindInCollectDayParticipants(hid, false) is not null ? "KEY_ClanWar_InExpirationPeriod" : "KEY_ClanWar_NotParticipated");
                }

                if (warInfo.FindInBattleDayParticipants(hid, true) is { } entered)
                {
                    var battle = warInfo.GetBattleDayRemainingSeconds();
                    // The day has run out but the server has not sent the final result.
                    if (battle <= 0 && !warInfo.isFinal)
                    {
                        return Text("KEY_ClanWar_WaitingForFinalResult");
                    }

                    // A final war ignores the clock: the line is empty, or says so if the
                    // participant fought no battle. Otherwise more than 300 seconds must remain.
                    if (battle > LowTimeSeconds || warInfo.isFinal)
                    {
                        return warInfo.isFinal && entered.battleResults.Count == 0 ? Text("KEY_ClanWar_NotParticipated_InBattle") : "";
                    }

                    return Text("KEY_ClanWar_LowTimeToPlay_BattleDay");
                }

                // Reached by collect-day participants without an active battle-day entry: they
                // left, or they were not admitted for collecting too little.
                return warInfo.FindInBattleDayParticipants(hid, false) is not null
                    ? Text("KEY_ClanWar_InExpirationPeriod")
                    : Format("KEY_ClanWar_NotCollectedEnough", config.minimumWarEntranceHeroCount);
            case WarStatus.Deactivated:
                // Comes before the reasons, so a war switched off in the configuration hides them.
                if (!config.isWarAvailable)
                {
                    return Text("KEY_ClanWar_WarNotAvailable");
                }

                // The order of the arms matters. The specific reasons win, and the member count is
                // tested before NotActivatedYet: with 8 members and a minimum of 10, a war not yet
                // activated reports the missing members. An absent member list counts as 0.
                return warInfo.deactivationReason switch
                {
                    DeactivationReason.InsufficientCollectedHeroes => Text("KEY_ClanWar_InsufficientCollectedHeroes"),
                    DeactivationReason.InsufficientParticipants or DeactivationReason.NoOneParticipatedInBattleDay => Text("KEY_ClanWar_InsufficientParticipants"),
                    DeactivationReason.DeactivatedByLeader => Text("KEY_ClanWar_DeactivatedByLeader"),
                    DeactivationReason.InExpirationPeriod => Text("KEY_ClanWar_InExpirationPeriod"),
                    _ when InsufficientMembers(config) => Format("KEY_ClanWar_InsufficientMembers", config.minimumBattleDayEntranceParticipants),
                    DeactivationReason.NotActivatedYet => Text("KEY_ClanWar_NotActivatedYet"),
                    _ => "",
                };
            default:
                // A status not handled above sets no obstacle.
                return "";
        }
    }

    /// <summary>The own clan has fewer members than a war needs.</summary>
    public static bool InsufficientMembers(ClanWarConfig config) =>
        (PlayerProfile.myClanInfo?.members?.Count ?? 0) < config.minimumBattleDayEntranceParticipants;

    private static string Text(string key) => TC.GetUIString(key);

    /// <summary>
    /// The number replaces {0} in the translated text, formatted the same whatever the device's
    /// culture.
    /// </summary>
    private static string Format(string key, int number) => string.Format(CultureInfo.InvariantCulture, TC.GetUIString(key), number);
}
