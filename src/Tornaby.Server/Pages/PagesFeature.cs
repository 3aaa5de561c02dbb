using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Pages.Names;
using Tornaby.Server.Pages.News;
using Tornaby.Server.Pages.Redeem;
using Tornaby.Server.Pages.Referral;
using Tornaby.Server.Pages.Reports;
using Tornaby.Server.Pages.Stats;

namespace Tornaby.Server.Pages;

/// <summary>The requests of the menu's own pages: statistics, news, referrals, redeem codes, priced names, reports.</summary>
public static class PagesFeature
{
    public static void Register(EventRouter router, GameDataCatalogue gameData, PagesContent content)
    {
        StatsEvents.Register(router);
        new NewsEvents(content).Register(router);
        new ReferralEvents(new ReferralAwards(gameData)).Register(router);
        new RedeemEvents(content).Register(router);
        new PricedNameEvents(gameData).Register(router);
        ReportEvents.Register(router);
    }
}
