/*
 * Builds one DonationEvents in the constructor, shares it between the sign-in section and the
 * router, and adds a static step to the own-clan document's parts.
 */
using Tornaby.Server.Accounts;
using Tornaby.Server.Chat;
using Tornaby.Server.Link;

namespace Tornaby.Server.Donations;

/// <summary>Card donations between clan mates: requests in the chat, donations, the sign-in's "donationInfo".</summary>
public sealed class DonationsFeature : IServerFeature
{
    public DonationsFeature(ServerParts parts, ClanChat chat)
    {
        Events = new DonationEvents(parts.GameData, parts.Economy, chat);
        parts.Clans.OwnClanParts.Add((request, _, document) => DonationEvents.Aged(request, document));
    }

    public DonationEvents Events { get; }

    /// <summary>
    /// Each read makes a new section around the same Events instance.
    /// </summary>
    public IEnumerable<ILoginSection> LoginSections => [new DonationSection(Events)];

    public void Register(EventRouter router) => Events.Register(router);
}
