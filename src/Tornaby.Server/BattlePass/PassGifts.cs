using System.Text.Json.Nodes;
using Tornaby.Server.Chat;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// The gift a pass brings the buyer's clan: a "BattlePass" message in the clan's chat, whose gold every other member
/// of that clan takes once, by the public ids the message keeps. The buyer takes none, nor does anyone outside it.
/// </summary>
public sealed class PassGifts(ClanChat chat)
{
    public const string Kind = "BattlePass";

    public void Register(EventRouter router) => router.On<PassGiftRequest>(Wire.Events.ClaimBattlePassClanReward, Claim);

    /// <summary>Posts the gift of a pass just activated; nothing for a player outside every clan.</summary>
    public void Post(Request request, int gold)
    {
        if (gold > 0 && ClanStore.MemberOf(request.Data, request.Player.Uid) is { } buyer)
        {
            chat.Post(request, buyer, Kind, new PassGiftBody(gold, []));
        }
    }

    /// <summary>
    /// The gift of a pass paid on the web, outside every link: stored in the clan's chat, and pushed after the commit
    /// to every member whose link is open, as a gift posted from a link is.
    /// </summary>
    public static void Store(Microsoft.Data.Sqlite.SqliteTransaction data, string uid, DateTimeOffset now, int gold, LaterPushes later)
    {
        if (gold > 0 && ClanStore.MemberOf(data, uid) is { } buyer)
        {
            var body = ClanChat.Store(data, buyer, Kind, WireTree.Of(new PassGiftBody(gold, [])), now);
            var at = now.ToUnixTimeMilliseconds();
            foreach (var member in ClanStore.Members(data, buyer.Clan))
            {
                // Each member's push takes its own copy of the message.
                var message = ChatStore.Aged(body.DeepClone().AsObject(), at, at);
                later.PushToPlayer(member.Uid, Pushes.ClanMessage, WireTree.Of(new ClanMessages([message])));
            }
        }
    }

    private static void Claim(Request request, PassGiftRequest payload)
    {
        var hid = request.Player.Hid;
        if (ClanStore.MemberOf(request.Data, request.Player.Uid) is not { } member
            || ChatStore.Find(request.Data, member.Clan, payload.msgID ?? "") is not { } found
            || found.Body["msgType"]?.GetValue<string>() != Kind
            || found.Body["senderHid"]?.GetValue<string>() == hid
            || found.Body["claimedHids"] is not JsonArray claimed
            || claimed.Any(node => node?.GetValue<string>() == hid))
        {
            request.Answer(new OkAnswer(false));
            return;
        }

        claimed.Add(hid);
        ChatStore.Replace(request.Data, payload.msgID!, found.At, found.Body);
        var state = ProfileRequests.Load(request);
        ProfileRequests.Save(request, state with { Gold = state.Gold + Economy.Int(found.Body, "goldAmount") });
        request.Answer(new OkAnswer(true));
    }
}
