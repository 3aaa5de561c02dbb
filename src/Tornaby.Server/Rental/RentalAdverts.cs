using System.Text.Json.Nodes;
using Tornaby.Server.Chat;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Rental;

/// <summary>
/// A member's advertisement as the clan chat shows it: one "HeroRentAdvertise" message naming the heroes on offer,
/// posted when he advertises and taken out of the chat (told as "removed") once they are borrowed, withdrawn or
/// gone with him from the clan.
/// </summary>
public sealed class RentalAdverts(ClanChat chat)
{
    public const string Kind = "HeroRentAdvertise";

    public void Posted(Request request, StoredMember member, IEnumerable<int> heroIds)
    {
        ArgumentNullException.ThrowIfNull(member);
        Withdrawn(request, member.Clan, member.Uid);
        chat.Post(request, member, Kind, new RentAdvertBody([.. heroIds.Select(id => new AdvertisedHero(id))], false));
    }

    /// <summary>The owner's advertisement leaves the chat of <paramref name="clan"/>, if it stands there.</summary>
    public void Withdrawn(Request request, string clan, string ownerUid)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.Data.Scalar(
                "SELECT body FROM clan_messages WHERE clan = $clan AND sender = $uid AND kind = $kind ORDER BY seq DESC LIMIT 1",
                ("$clan", clan), ("$uid", ownerUid), ("$kind", Kind)) is not string body || JsonNode.Parse(body) is not JsonObject message)
        {
            return;
        }

        message["removed"] = true;
        chat.Update(request, clan, message);
        request.Data.Execute("DELETE FROM clan_messages WHERE id = $id", ("$id", message["msgID"]!.GetValue<string>()));
    }
}
