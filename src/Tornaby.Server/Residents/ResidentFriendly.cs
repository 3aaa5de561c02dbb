using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Clans;
using Tornaby.Server.Friendly;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Residents;

/// <summary>
/// Residents offer friendly battles where a real player of their clan is online: one open offer a clan at most, and
/// a new one only a while after the last was made, taken or played. They offer through the chat's own request, so
/// the offer is checked as a player's is; a player who takes it plays the resident's stored deck against his device's bot.
/// </summary>
public sealed class ResidentFriendly(Func<string, bool> isResident, Func<string, DateTimeOffset, bool> isAround, ClanPresence presence)
{
    /// <summary>Game seconds after a clan's last offer changed before a resident offers again.</summary>
    public const double OfferGap = 90;

    /// <summary>The offers residents make this round, one a clan, at most <paramref name="limit"/>.</summary>
    public List<(Player Sender, JsonObject Payload)> Due(SqliteTransaction data, DateTimeOffset now, int limit)
    {
        var due = new List<(Player, JsonObject)>();
        var nowMs = now.ToUnixTimeMilliseconds();
        foreach (var clan in ClanStore.ResidentClans(data))
        {
            if (due.Count >= limit)
            {
                break;
            }

            var members = ClanStore.Members(data, clan);
            if (!members.Exists(m => !isResident(m.Uid) && presence.HasLink(m.Uid)) || FriendlyStore.HasWaiting(data, clan)
                || FriendlyStore.LastOfferAt(data, clan) is { } last && last > nowMs - (long)(OfferGap * 1000))
            {
                continue;
            }

            var sender = members
                .Where(m => isResident(m.Uid) && isAround(m.Uid, now) && FriendlyStore.Open(data, m.Uid) is null)
                .FirstOrDefault(m => ProfileStore.Load(data, m.Uid) is { Deck.Length: 3 });
            if (sender is not null)
            {
                due.Add((new Player(sender.Uid, sender.Hid, sender.Name), Payload()));
            }
        }

        return due;
    }

    /// <summary>An offer as a player's device sends it.</summary>
    public static JsonObject Payload() => WireTree.Of(new ClanMessageRequest(FriendlyStore.Kind, battleAction: "Req"));
}
