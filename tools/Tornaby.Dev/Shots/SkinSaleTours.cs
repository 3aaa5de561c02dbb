/*
 * Builds the picture tours for skins on sale and hero offers, which ShotTours.All splices into its
 * own list. Each tour starts with Packs, which reaches the main page and holds until the skin
 * packs are down. Automation calls then stage an offer or open an announcement or pop-up directly.
 * Tours of shop cards go on through OpenShop or InPopUp, so the offer is staged before the shop or
 * its pop-up is shown. Each path ends with a timed step, which lets the view settle before the
 * tour returns.
 */
namespace Tornaby.Dev.Shots;

/// <summary>
/// Skins for sale and the offers on heroes: the announcement (plain, with an offer, and owned), the skin
/// pop-up with and without an offer, the shop's skin-offer, new-hero (open and announced) and hero-upgrade cards,
/// the last two also alone in the shop's pop-up, and the upgrade pop-up.
/// </summary>
public static class SkinSaleTours
{
    /// <summary>
    /// Client types and methods are reached by name as text, so renaming one in the client does not
    /// break the build here; the tour fails only when it runs.
    /// </summary>
    private const string Automation = "Tornaby.Client.Progression.Skins.Announcement.SkinAnouncementAutomation";
    /// <summary>
    /// SkinTours gives the name Automation to this same type, while here Automation is the
    /// announcement's, so steps copied between the two classes need the constant changed.
    /// </summary>
    private const string Skins = "Tornaby.Client.Progression.Skins.SkinAutomation";
    private const string Shop = "Tornaby.Client.Shop.ShopAutomation";
    private const string NewHero = "Tornaby.Client.Shop.NewHero.NewHeroOfferAutomation";

    /// <summary>
    /// The --only option picks tours by how their names start, so "skins-buy-popup" also takes
    /// "skins-buy-popup-offer"; keep that in mind when naming a new tour.
    /// </summary>
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("skins-announcement", client =>
        {
            Packs(client);
            client.CallClient(Automation, "Announce", "changiz_royal,shahin_night,boxer_champion");
            client.WaitForLive("AnnouncedBuy");
            client.StepSeconds(1.2f);
        }),
        new("skins-announcement-offer", client =>
        {
            Packs(client);
            // Staged before the announcement opens, and for the skin that leads the announced
            // list.
            client.CallClient(Automation, "OfferSkin", "shahin_night", 450);
            client.CallClient(Automation, "Announce", "shahin_night,changiz_royal");
            client.WaitForLive("AnnouncedBuy");
            client.StepSeconds(1.2f);
        }),
        new("skins-announcement-uncollected", client =>
        {
            Packs(client);
            client.CallClient(Automation, "Announce", "samurai_ronin,pirate_ghost");
            // Waits for the Next button rather than AnnouncedBuy, because that is the piece this
            // tour presses to turn from the first announced skin to the second.
            client.WaitForLive("AnnouncementNext");
            client.StepSeconds(0.6f);
            client.Click("AnnouncementNext");
            client.StepSeconds(1f);
        }),
        new("skins-buy-popup", client =>
        {
            Packs(client);
            client.CallClient(Automation, "ShowSkinPopup", "changiz_royal", 0);
            client.WaitForLive("SkinPopupBuy");
            client.StepSeconds(1f);
        }),
        new("skins-buy-popup-offer", client =>
        {
            Packs(client);
            client.CallClient(Automation, "OfferSkin", "changiz_royal", 670);
            // The price is given twice, to the staged offer and to the pop-up, and the two must
            // stay equal. The tour without an offer stages nothing and passes 0.
            client.CallClient(Automation, "ShowSkinPopup", "changiz_royal", 670);
            client.WaitForLive("SkinPopupBuy");
            client.StepSeconds(1f);
        }),
        new("shop-skin-offer", client =>
        {
            Packs(client);
            client.CallClient(Automation, "OfferSkin", "shahin_frost", 220);
            OpenShop(client, "SkinOffer");
        }),
        new("shop-upgrade-offer", client =>
        {
            Packs(client);
            client.CallClient(Automation, "OfferUpgrade", 1);
            OpenShop(client, "UpgradeOffer");
        }),
        new("shop-newhero-offer", client =>
        {
            Packs(client);
            // The last number is what parts this tour from shop-newhero-offer-soon: 0 here, 300
            // there.
            client.CallClient(NewHero, "OfferNewHero", 4, 0);
            OpenShop(client, "NewHeroOffer");
            // Called only once OpenShop has returned, since its waits would otherwise run between
            // the greeting and the picture; just 0.3 seconds follow it.
            client.CallClient(NewHero, "Greet");
            client.StepSeconds(0.3f);
        }),
        new("shop-newhero-offer-soon", client =>
        {
            Packs(client);
            client.CallClient(NewHero, "OfferNewHero", 4, 300);
            OpenShop(client, "NewHeroOffer");
        }),
        new("shop-popup-newhero-offer", client =>
        {
            Packs(client);
            client.CallClient(NewHero, "OfferNewHero", 4, 0);
            InPopUp(client, "NewHeroOffer");
        }),
        new("shop-popup-upgrade-offer", client =>
        {
            Packs(client);
            client.CallClient(Automation, "OfferUpgrade", 1);
            InPopUp(client, "UpgradeOffer");
        }),
        new("shop-upgrade-popup", client =>
        {
            Packs(client);
            client.CallClient(Automation, "OfferUpgrade", 1);
            OpenShop(client, "UpgradeOffer");
            client.Click("UpgradeOfferBuy");
            client.WaitForLive("UpgradePopupBuy");
            client.StepSeconds(0.8f);
        }),
    ];

    // Past the tutorial with every skin pack fetched.
    private static void Packs(Pilot.PilotClient client)
    {
        ShotTours.MainMenu(client);
        client.CallClient("Tornaby.Client.Progression.InventoryAutomation", "Stock");
        // The count above zero matters: before the catalogue is known, 0 downloaded of 0 would
        // pass as complete. With 12 packs, 3 of 12 keeps waiting and 12 of 12 goes on.
        client.WaitUntilLive(c => (int)c.CallClient(Skins, "CatalogueCount")! > 0 && (int)c.CallClient(Skins, "DownloadedCount")! == (int)c.CallClient(Skins, "CatalogueCount")!, "the skin packs", 30);
    }

    // The card alone in the shop's pop-up, as the menu's offer button opens it.
    private static void InPopUp(Pilot.PilotClient client, string card)
    {
        client.CallClient(Shop, "PastTutorial");
        client.CallClient("Tornaby.Client.Shop.Offers.OfferAutomation", "ShowPopUp", card);
        // The one name serves both as the card asked for and as the piece waited for, so it has to
        // be valid as both.
        client.WaitForLive(card);
        client.StepSeconds(1.6f);
    }

    // The shop scrolled to the card, which may stand below the day's other offers.
    private static void OpenShop(Pilot.PilotClient client, string card)
    {
        client.CallClient(Shop, "PastTutorial");
        client.Click("ShopButton");
        client.WaitUntilLive(c => c.MenuState() == "Shop", "the shop");
        client.StepSeconds(1.2f);
        // ShowCard knows the skin card by another name: "SkinOffer" goes in as "HeroSkinOffer",
        // while "UpgradeOffer" passes unchanged. The wait below still looks for "SkinOffer".
        client.CallClient(Automation, "ShowCard", card switch { "SkinOffer" => "HeroSkinOffer", _ => card });
        client.StepSeconds(1.6f);
        client.WaitForLive(card);
        client.StepSeconds(1.6f);
    }
}
