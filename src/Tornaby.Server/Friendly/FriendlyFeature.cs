using Tornaby.Server.Battle;
using Tornaby.Server.Chat;
using Tornaby.Server.Link;

namespace Tornaby.Server.Friendly;

/// <summary>Friendly battles offered, withdrawn and taken in the clan chat, played in rooms of their own.</summary>
public sealed class FriendlyFeature : IServerFeature, IDisposable
{
    private readonly ServerContext server;
    private readonly BattleHall hall;
    private readonly FriendlyBattles battles;

    public FriendlyFeature(ServerParts parts, ClanChat chat, BattleHall hall)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(chat);
        server = parts.Context;
        // A stop ends every room and link without their notices: what they would have settled is settled now.
        server.Database.Run(FriendlyStore.WithdrawStranded);
        this.hall = hall;
        battles = new FriendlyBattles(server, chat, hall);
        chat.Kinds[FriendlyStore.Kind] = battles.Handle;
        hall.FriendlyEnded += battles.Ended;
        server.LinkClosed += OnLinkClosed;
        parts.Clans.Changed += battles.Left;
    }

    public void Register(EventRouter router)
    {
    }

    public void Dispose()
    {
        hall.FriendlyEnded -= battles.Ended;
        server.LinkClosed -= OnLinkClosed;
    }

    private void OnLinkClosed(LinkSession link)
    {
        // A link replaced by a newer one of the same player is no reason to withdraw his offer.
        if (link.Player is { } player && server.Links.Of(player.Uid) is null)
        {
            battles.Withdraw(player);
        }
    }
}
