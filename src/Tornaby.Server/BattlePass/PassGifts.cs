using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;
using Tornaby.Wire.BattlePass;

namespace Tornaby.Server.BattlePass;

/// <summary>
/// The gift a pass brings the buyer's clan: a "BattlePass" message in the clan's chat, whose gold every other member
/// of that clan takes once. The buyer takes none, nor does anyone outside the clan.
/// </summary>
public sealed class PassGifts(IClanRoster roster)
{
    public void Register(EventRouter router) => router.On<PassGiftRequest>(Wire.Events.ClaimBattlePassClanReward, Claim);

    /// <summary>Posts the gift of a pass just activated; nothing for a player outside every clan.</summary>
    public void Post(Request request, int gold, double now)
    {
        if (gold <= 0 || roster.ClanOf(request.Data, request.Player.Uid) is not { } clan)
        {
            return;
        }

        request.Data.Execute(
            "INSERT INTO battle_pass_gifts (msg_id, clan, buyer, buyer_name, gold, posted) VALUES ($id, $clan, $buyer, $name, $gold, $now)",
            ("$id", "bp-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12))), ("$clan", clan), ("$buyer", request.Player.Uid),
            ("$name", request.Player.Name), ("$gold", gold), ("$now", (long)now));
    }

    private void Claim(Request request, PassGiftRequest payload)
    {
        var uid = request.Player.Uid;
        using var read = request.Data.Command("SELECT clan, buyer, gold FROM battle_pass_gifts WHERE msg_id = $id", ("$id", payload.msgID ?? ""));
        using var row = read.ExecuteReader();
        if (!row.Read())
        {
            request.Answer(new JsonObject { ["ok"] = false });
            return;
        }

        var (clan, buyer, gold) = (row.GetString(0), row.GetString(1), row.GetInt32(2));
        row.Close();
        if (buyer == uid || roster.ClanOf(request.Data, uid) != clan
            || request.Data.Execute("INSERT INTO battle_pass_gift_claims (msg_id, uid) VALUES ($id, $uid) ON CONFLICT DO NOTHING", ("$id", payload.msgID!), ("$uid", uid)) == 0)
        {
            request.Answer(new JsonObject { ["ok"] = false });
            return;
        }

        var state = ProfileRequests.Load(request);
        ProfileRequests.Save(request, state with { Gold = state.Gold + gold });
        request.Answer(new JsonObject { ["ok"] = true });
    }

    /// <summary>
    /// The clan's gift messages in the shape of the clan chat ("msgType" "BattlePass"), with the public ids of the
    /// members who took theirs; for the chat to merge among its own messages.
    /// </summary>
    public static JsonArray Messages(Microsoft.Data.Sqlite.SqliteTransaction data, string clan, double now)
    {
        var list = new JsonArray();
        using var read = data.Command(
            """
            SELECT g.msg_id, g.buyer_name, g.gold, g.posted, a.hid,
                   (SELECT json_group_array(c.hid) FROM battle_pass_gift_claims k JOIN accounts c ON c.uid = k.uid WHERE k.msg_id = g.msg_id)
            FROM battle_pass_gifts g JOIN accounts a ON a.uid = g.buyer WHERE g.clan = $clan ORDER BY g.posted
            """, ("$clan", clan));
        using var row = read.ExecuteReader();
        while (row.Read())
        {
            list.Add(new JsonObject
            {
                ["msgType"] = "BattlePass",
                ["msgID"] = row.GetString(0),
                ["senderName"] = row.GetString(1),
                ["goldAmount"] = row.GetInt32(2),
                ["elapsedTime"] = (long)Math.Max(0, (now - row.GetInt64(3)) * 1000),
                ["senderHid"] = row.GetString(4),
                ["claimedHids"] = JsonNode.Parse(row.GetString(5)),
            });
        }

        return list;
    }
}
