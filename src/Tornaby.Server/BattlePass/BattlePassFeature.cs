using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server;

/// <summary>The battle pass: its seasons in the sign-in answer, claims, skips, the ticket and the purchase for money, banks, history and the clan gift.</summary>
public sealed class BattlePassFeature(ServerParts parts) : IServerFeature
{
    private readonly PassDesign design = new(parts.GameData);

    public IEnumerable<ILoginSection> LoginSections => [new PassSection(design)];

    public void Register(EventRouter router)
    {
        var gifts = new PassGifts(new Chat.ClanChat(parts.Clans));
        var rewards = new PassRewards(parts.Dealer);
        var cards = new PassHistoryCards(design, rewards);
        new PassEvents(design, rewards, gifts).Register(router);
        parts.MoneySales.Add(new PassSales(design, gifts));
        new PassHistory(design, cards).Register(router);
        cards.Register(router);
        gifts.Register(router);
    }
}
