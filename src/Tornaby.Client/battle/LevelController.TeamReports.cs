using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.GameData;
using Tornaby.Engine;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle;

/// <summary>
/// The reports that name both teams: the progression of a battle from its start to its outcome, each hero
/// the player brings (and its skin), and the battle's start and end with the heroes, bans and balances.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>The local team stands: its progression starts, and each hero is counted with its levels.</summary>
    private void ReportTeamSpawned()
    {
        if (isReplay)
        {
            return;
        }

        GameAnalytics.NewProgressionEvent(ProgressionStatus.Start, Scenes.ActiveName, OpponentKind(), Constants.sortedDeck);
        foreach (var slot in ourUnitsToSpawn)
        {
            if (slot.unitLevel == -1)
            {
                continue;
            }

            var values = new Dictionary<string, object>(StringComparer.Ordinal)
            {
                ["Hero"] = slot.unitName.ToString(),
                ["Hero_Level"] = slot.unitLevel,
                ["Skin"] = string.IsNullOrEmpty(slot.skin) ? "none" : slot.skin,
                ["Level"] = PlayerProfile.GetXpLevel(PlayerProfile.experience),
                ["Arena"] = PlayerProfile.arena + 1,
            };
            if (!string.IsNullOrEmpty(slot.skin))
            {
                DevToDevAPI.CustomEvent("Skin_Use", values);
            }

            values["Hero_Level_Ability_1"] = slot.ab1Level;
            values["Hero_Level_Ability_2"] = slot.ab2Level;
            values["Hero_Level_Ability_3"] = slot.ab3Level;
            DevToDevAPI.CustomEvent("Hero_Use", values);
        }
    }

    /// <summary>The first turn of a live battle: both teams, the bans and the free chest slots.</summary>
    private void ReportBattleStarted()
    {
        var values = TeamValues();
        values["Chest_Free_slots"] = PlayerProfile.GetFreeChestSlotAmount();
        values["Clan_War_Day"] = Constants.battleType != BattleType.ClanWar ? 0 : Constants.BattleWarStatus == Clans.WarStatus.CollectDay ? 1 : 2;
        DevToDevAPI.CustomEvent("Battle_Start_New", values);
    }

    /// <summary>A battle's outcome on the progression, before the per-hero design events.</summary>
    private void ReportProgressionEnd(int winStat, int trophy) =>
        GameAnalytics.NewProgressionEvent(winStat >= 1 ? ProgressionStatus.Complete : ProgressionStatus.Fail, Scenes.ActiveName, OpponentKind(), Constants.sortedDeck, trophy);

    /// <summary>The battle's end with what it paid and the balances after it.</summary>
    private void ReportBattleEnded(string word, JSONObject result)
    {
        var values = TeamValues();
        values["Result"] = word;
        values["Cups_Get"] = result.GetInt("trophy");
        values["Cups_Balance"] = PlayerProfile.trophy;
        values["Coins_Get"] = result.GetInt("gold");
        values["Coins_Balance"] = PlayerProfile.gold;
        values["Hats_Get"] = result.HasField("crowns") ? result.GetInt("crowns") - PlayerProfile.crownChest.crowns : 0;
        values["Hats_Balance"] = PlayerProfile.crownChest.crowns;
        values["Chest_Type"] = result.GetField("chest") is { IsObject: true } chest && chest.GetField("type") is { IsNumber: true } type
            ? ((ChestType)type.AsInt).ToString()
            : "none";
        DevToDevAPI.CustomEvent("Battle_End_New", values);
    }

    /// <summary>Every live battle's ending, with the rounds it lasted.</summary>
    private void ReportEnding(string word) =>
        FlurryAPI.LogEvent("scr_ending", new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["result"] = word,
            ["trophy_amount"] = PlayerProfile.trophy.ToString(CultureInfo.InvariantCulture),
            ["rounds"] = turnNumber.ToString(CultureInfo.InvariantCulture),
            ["battleType"] = Constants.battleType.ToString(),
        });

    private string OpponentKind() => isBotPlaying ? "Bot" : battleTypeString + "Human";

    private Dictionary<string, object> TeamValues()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["Level"] = PlayerProfile.GetXpLevel(PlayerProfile.experience),
            ["Arena"] = PlayerProfile.arena + 1,
        };
        for (var i = 0; i < 3; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            values["Hero_" + n] = i < ourUnits.Count ? ourUnits[i].actorName.ToString() : "none";
            values["Opponent_Hero_" + n] = i < enemyUnits.Count ? enemyUnits[i].actorName.ToString() : "none";
        }

        values["Hero_Ban"] = FirstBan(DraftManager?.banDeck);
        values["Opponent_Hero_Ban"] = FirstBan(DraftManager?.enemyBanDeck);
        values["Battle_Type"] = Constants.battleType.ToString();
        values["Battle_Mode"] = Constants.battleMode.ToString();
        return values;
    }

    private static string FirstBan(Draft.DraftDeck[]? bans) =>
        bans is { Length: > 0 } && bans[0].unitIndex >= 0 ? ((UnitName)bans[0].unitIndex).ToString() : "none";
}
