/*
 * Joins the menu pages to the server: Register hands each page's handlers to the router, building
 * those that need content, clan news or game data from the shared server parts. LoginSections adds
 * the section that puts referral and name-change state into the sign-in answer.
 */
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Pages.Names;
using Tornaby.Server.Pages.News;
using Tornaby.Server.Pages.Redeem;
using Tornaby.Server.Pages.Referral;
using Tornaby.Server.Pages.Reports;
using Tornaby.Server.Pages.Stats;

namespace Tornaby.Server.Pages;

/// <summary>The requests of the menu's own pages: statistics, news, referrals, redeem codes, priced names, reports.</summary>
public sealed class PagesFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new PagesSection()];

    public void Register(EventRouter router)
    {
        StatsEvents.Register(router);
        new NewsEvents(parts.Pages, parts.Clans.News).Register(router);
        new ReferralEvents(new ReferralAwards(parts.GameData)).Register(router);
        new RedeemEvents(parts.Pages).Register(router);
        new PricedNameEvents(parts.GameData).Register(router);
        ReportEvents.Register(router);
    }
}
