using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Clans.Chat;

/// <summary>What the pilot reads of the chat's friendly battles.</summary>
public static class FriendlyAutomation
{
    /// <summary>Open offers of clan mates the player could take.</summary>
    public static int Offers() => Battles().Count(m => m.battleStatus == FriendlyBattleStatus.Requested && m.senderHid != PlayerProfile.HID);

    /// <summary>Friendly battles of the list by state name, "Requested", "Accepted" or "Finished".</summary>
    public static int InState(string status) => Battles().Count(m => m.battleStatus.ToString() == status);

    /// <summary>Whether the chat page holds the player's own offer open, with its id known.</summary>
    public static bool OwnOfferOpen() => ClanChatMenuScript.Current?.BattleReqSent == true && !string.IsNullOrEmpty(PlayerProfile.myClanInfo?.friendlyBattleMsgID);

    /// <summary>Whether the clan screen holds the player there for his open offer.</summary>
    public static bool Locked() => Tornaby.Client.Clans.Screens.ClanManager.Instance?.isInFriendlyBattle == true;

    /// <summary>The finished friendly battles' results as "sender-rival", one a line.</summary>
    public static string Results() => string.Join("\n", Battles().Where(m => m.battleStatus == FriendlyBattleStatus.Finished)
        .Select(m => m.senderBattleResult.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + m.rivalBattleResult.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// A friendly battle of the player's with a clan mate, finished a minute ago, arriving in the chat as the server
    /// tells it: its row shows the played battle with its recording.
    /// </summary>
    public static void StageResult()
    {
        var mates = PlayerProfile.myClanInfo?.members?.Where(member => member.memberHid != PlayerProfile.HID).Take(1).ToList() ?? [];
        var (mateHid, mateName, mateRole) = mates.Count == 0 ? ("R1", "نیلو", "Elder") : (mates[0].memberHid, mates[0].memberName, mates[0].clanRole.ToString());
        var own = PlayerProfile.myClanInfo?.playerRole.ToString() ?? "Member";
        var log = JSONObject.CreateObject().AddField("_id", "friendly-shot").AddField("roomID", "9f3c2a7be1d04c58a6e2b731")
            .AddField("utcTimestamp", (double)Clock.UtcNow.AddMinutes(-1).ToUnixTimeMilliseconds()).AddField("friendly", true)
            .AddField("turnNumber", 14).AddField("arena", 2)
            .AddField("players", JSONObject.CreateArray([
                Side(PlayerProfile.HID, PlayerProfile.playerName, 1240, [0, 1, 2], [true, false, false]),
                Side(mateHid, mateName, 1180, [4, 5, 6], [true, true, true])]));
        var message = JSONObject.CreateObject().AddField("msgType", "FriendlyBattle").AddField("msgID", "friendly-shot")
            .AddField("elapsedTime", 60_000L).AddField("senderHid", PlayerProfile.HID).AddField("senderName", PlayerProfile.playerName)
            .AddField("senderRole", own).AddField("battleStatus", "Finished").AddField("rivalHid", mateHid).AddField("rivalName", mateName)
            .AddField("rivalRole", mateRole).AddField("senderBattleResult", 3).AddField("rivalBattleResult", 1).AddField("battleLog", log);
        PlayerProfile.AddClanMessages(JSONObject.CreateArray([message]), processClanMsgInfo: true);
    }

    private static JSONObject Side(string hid, string name, int trophy, int[] heroes, bool[] killed)
    {
        var list = JSONObject.CreateArray();
        for (var i = 0; i < heroes.Length; i++)
        {
            list.Add(JSONObject.CreateObject().AddField("unitName", heroes[i]).AddField("level", 3 + i).AddField("killed", killed[i]));
        }

        return JSONObject.CreateObject().AddField("hid", hid).AddField("username", name).AddField("trophy", trophy).AddField("heroes", list);
    }

    private static IEnumerable<ClanFriendlyBattleMsg> Battles() => PlayerProfile.myClanInfo?.clanMessages?.OfType<ClanFriendlyBattleMsg>() ?? [];
}
