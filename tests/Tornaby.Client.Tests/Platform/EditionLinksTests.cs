/*
 * Checks the addresses each store edition sends players to. The theory sets the edition and the
 * language in Constants, asks for the rating, website and social links and builds the outbound
 * buttons; the fact goes through the fixed addresses. Apart from the rating link, whose host is
 * compared with the row, each link goes to AssertOurs, which demands a host ending in .example.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Links;
using Tornaby.Client.Rate;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>Every edition's pages outside the game: its own store's rating page, its website where it has one, and no page on a real outside service.</summary>
[Collection("World")]
public sealed class EditionLinksTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public EditionLinksTests() => PlatformFeatures.Install();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Editions may share a rating page: Tournament and Mena_GooglePlay have the same host and app
    /// id as Bazzar. Only Mena_GooglePlay and AppStore have no website.
    /// </summary>
    [Theory]
    [InlineData(Store.Bazzar, "bazaar.tornaby.example", "ir.tornaby.game", true)]
    [InlineData(Store.Myket, "myket.tornaby.example", "tornaby", true)]
    [InlineData(Store.Sibapp, "sibapp.tornaby.example", "tornaby", true)]
    [InlineData(Store.TestFlight, "apps.tornaby.example", "tornaby", true)]
    [InlineData(Store.GooglePlay, "play.tornaby.example", "tornaby", true)]
    [InlineData(Store.EU_GooglePlay, "play.tornaby.example", "tornaby", true)]
    [InlineData(Store.EU_AppStore, "apps.tornaby.example", "tornaby", true)]
    [InlineData(Store.Tournament, "bazaar.tornaby.example", "ir.tornaby.game", true)]
    [InlineData(Store.Mena_AppStore, "apps.tornaby.example", "tornaby", true)]
    [InlineData(Store.Mena_GooglePlay, "bazaar.tornaby.example", "ir.tornaby.game", false)]
    [InlineData(Store.AppStore, "apps.tornaby.example", "tornaby", false)]
    [InlineData(Store.CN_AppStore, "apps.tornaby.example", "tornaby", true)]
    [InlineData(Store.CN_GooglePlay, "play.tornaby.example", "tornaby", true)]
    public void EachEdition_RatesOnItsOwnStoresPage_AndItsWebsiteAndSocialPageAreOurs(Store store, string rateHost, string appId, bool hasWebsite)
    {
        // The buttons and the social link take no store argument, so the edition has to be set
        // here; the scope puts it back.
        Constants.store = store;
        var rate = new Uri(MobileHelper.RateLink(store));
        Assert.Equal((rateHost, true), (rate.Host, rate.AbsoluteUri.Contains(appId, StringComparison.Ordinal)));
        if (hasWebsite)
        {
            AssertOurs(UrlOpener.WebsiteFor(store, Language.EN));
            AssertOurs(UrlOpener.WebsiteFor(store, Language.FA));
        }

        // An edition that names no website shows no button for one.
        Assert.Equal(hasWebsite, OutboundButtons.Build().GetChild(0).ActiveSelf);
        foreach (var language in new[] { Language.EN, Language.FA })
        {
            Constants.language = language;
            AssertOurs(MobileHelper.SocialLink);
        }

        // PlatformScope does not handle the language, so it is set to English again for the tests
        // that follow.
        Constants.language = Language.EN;
    }

    [Fact]
    public void TheFixedTargets_SocialPagesAndSupport_PointAtNoRealOutsideService()
    {
        // The marker is an entry in the list and not an address, so it is left out. SupportMailCN
        // is a bare mail address and needs the mailto: prefix to be read as a link.
        var targets = UrlOpener.UrlLink.Where(link => link != UrlOpener.SocialLinkMarker).Concat(
        [
            UrlOpener.ProductSite, UrlOpener.PublisherSiteEU, UrlOpener.PublisherSiteCN, UrlOpener.SupportMailEU, "mailto:" + UrlOpener.SupportMailCN,
            SocialMediaPopUp.FacebookPage, SocialMediaPopUp.VkPage, SocialMediaPopUp.DiscordInvite, SocialMediaPopUp.InstagramProduct, SocialMediaPopUp.InstagramBrand,
            DeviceLinks.DownloadSite, Menus.History.ShareLinks.WebSite,
        ]);
        foreach (var target in targets)
        {
            AssertOurs(target);
        }
    }

    // A reserved name that no outside service answers to.
    private static void AssertOurs(string? link)
    {
        Assert.False(string.IsNullOrEmpty(link));
        var host = link!.StartsWith("mailto:", StringComparison.Ordinal) ? link[(link.IndexOf('@', StringComparison.Ordinal) + 1)..] : new Uri(link).Host;
        Assert.True(host.EndsWith(".example", StringComparison.Ordinal), link);
    }
}
