using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;

namespace Tornaby.Server.Clans;

/// <summary>
/// What the clan features share on one server: who is online in a clan, the membership changes as they happen,
/// and the parts other features add to the own-clan document (the chat adds its messages).
/// </summary>
public sealed class ClanServices(LinkHub links)
{
    public ClanPresence Presence { get; } = new(links);

    /// <summary>Heard inside the transaction that made the change; a handler may store and push in that request.</summary>
    public event ClanNoticeHandler? Changed;

    /// <summary>Members that the own-clan document carries beside "clanInfo", written for a member of the clan.</summary>
    public List<Action<Request, StoredMember, JsonObject>> OwnClanParts { get; } = [];

    /// <summary>News items a clan adds before the game's own for the signed-in player (the leadership's messages).</summary>
    public List<Func<Request, IEnumerable<object>>> News { get; } = [];

    /// <summary>How many of a clan's members have a borrowed hero at a moment (unix seconds), as hero rental counts them.</summary>
    public Func<SqliteTransaction, string, long, int> BorrowCount { get; set; } = (_, _, _) => 0;

    /// <summary>Heard inside the transaction in which a member borrowed a hero, so the clan's borrowing can be told.</summary>
    public event Action<Request, StoredMember>? BorrowsChanged;

    public void TellBorrows(Request request, StoredMember borrower) => BorrowsChanged?.Invoke(request, borrower);

    internal void Tell(Request request, ClanNotice notice) => Changed?.Invoke(request, notice);
}
