using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Chat;

/// <summary>The clan chat: members' lines and join answers, the notes of membership changes, the history the own clan carries.</summary>
public sealed class ChatFeature : IServerFeature
{
    private readonly ChatEvents events;

    public ChatFeature(ServerParts parts)
    {
        // Membership and documents hold no state of their own: the chat's answers to join requests go through the
        // same rules as the clan events'.
        var documents = new ClanDocuments(parts.Clans);
        Chat = new ClanChat(parts.Clans);
        events = new ChatEvents(Chat, new ClanMembership(parts.GameData, parts.Economy, parts.Clans, documents), documents);
        parts.Clans.Changed += events.Noted;
        parts.Clans.OwnClanParts.Add(events.History);

        // A hero borrowed moves the clan's borrowing meter on every member's screen at once.
        parts.Clans.BorrowsChanged += (request, borrower) => Chat.Broadcast(request, borrower, "UpdateRentState",
            new RentState(parts.Clans.BorrowCount(request.Data, borrower.Clan, request.Clock.GetUtcNow().ToUnixTimeSeconds())));
    }

    /// <summary>Posting into a clan's chat, for the residents who talk there.</summary>
    public ClanChat Chat { get; }

    public void Register(EventRouter router) => events.Register(router);
}
