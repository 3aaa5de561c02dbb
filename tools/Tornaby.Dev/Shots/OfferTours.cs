/*
 * Pairs picture names with actions that drive a client until the wanted offer is on screen;
 * ShotRunner runs the action, steps the client 30 more times and saves the picture. Every action
 * starts in Menu, directly or through Shop or PopUp, so the offers are rebuilt and the offer
 * button is live before anything else happens. A tour then stages the offer it needs, if any,
 * shows it by a named client call or a click, and lets time pass before it returns.
 */
namespace Tornaby.Dev.Shots;

/// <summary>The offer cards in the shop, each kind alone in the shop pop-up, the last-chance question and the main page's offer button.</summary>
public static class OfferTours
{
    /// <summary>
    /// Client types and methods are named as text, so the compiler does not check them: a rename in
    /// the client has to be repeated here.
    /// </summary>
    private const string Offers = "Tornaby.Client.Shop.Offers.OfferAutomation";
    private const string Skins = "Tornaby.Client.Progression.Skins.Announcement.SkinAnouncementAutomation";

    /// <summary>
    /// ShotRunner picks tours by the start of their name, so asking for "offers-popup-starter" also
    /// runs "offers-popup-starter-older". The name is the picture's file name too, so it must
    /// differ from every other tour's.
    /// </summary>
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("offers-shop", client => Shop(client)),
        new("offers-shop-starter", client =>
        {
            Shop(client);
            client.CallClient(Offers, "MoveTo", "StarterPack");
            client.StepSeconds(2.5f);
        }),
        new("offers-shop-arena", client =>
        {
            Shop(client);
            client.CallClient(Offers, "MoveTo", "ArenaBundle");
            client.StepSeconds(2.5f);
        }),
        new("offers-button", client => Menu(client)),
        new("offers-popup-special", client => PopUp(client, "SpecialOffer")),
        new("offers-popup-arena", client => PopUp(client, "ArenaBundle")),
        new("offers-popup-starter", client => PopUp(client, "StarterPack")),
        new("offers-popup-personal", client =>
        {
            Menu(client);
            // The personal offer is put in place and given five steps before the pop-up is asked
            // for it by kind.
            client.CallClient(Offers, "PersonalForPicture");
            client.Step(5);
            client.CallClient(Offers, "ShowPopUp", "PersonalOffer");
            client.StepSeconds(1.5f);
        }),
        new("offers-popup-starter-older", client =>
        {
            Menu(client);
            client.CallClient(Offers, "OlderForPicture");
            client.CallClient(Offers, "ShowPopUp", "StarterPack");
            client.StepSeconds(1.5f);
        }),
        new("offers-popup-pair", client =>
        {
            Menu(client);
            client.CallClient(Offers, "PairForPicture");
            client.CallClient(Offers, "ShowPopUp", "StarterPack");
            client.StepSeconds(1.5f);
        }),
        new("offers-button-upgrade", client =>
        {
            Menu(client);
            client.CallClient(Skins, "OfferUpgrade", 1);
            Button(client, "HeroUpgrade");
        }),
        new("offers-button-skin", client =>
        {
            Menu(client);
            client.CallClient("Tornaby.Client.Progression.Skins.SkinManager", "OnTutorialEnded");
            client.CallClient(Skins, "OfferSkin", "shahin_frost", 220);
            // Menu rebuilt the offers before this skin was offered, so they are rebuilt once more;
            // Button throws if no Skin entry came of it.
            client.CallClient(Offers, "Rebuild");
            Button(client, "Skin");
        }),
        new("offers-popup-skin", client =>
        {
            Menu(client);
            client.CallClient("Tornaby.Client.Progression.Skins.SkinManager", "OnTutorialEnded");
            client.CallClient(Skins, "OfferSkin", "shahin_frost", 220);
            client.CallClient(Offers, "ShowPopUp", "HeroSkinOffer");
            client.WaitForLive("SkinOffer");
            client.StepSeconds(2f);
        }),
        new("offers-last-chance", client =>
        {
            Menu(client);
            client.CallClient(Offers, "LastChanceForPicture");
            client.CallClient(Offers, "ShowPopUp", "StarterPack");
            client.StepSeconds(1.5f);
            // The question comes from closing the pop-up, so the offer has to be shown and settled
            // before this click.
            client.Click("ShopPopUpClose");
            client.WaitFor(client.Text("KEY_LAST_CHANCE_DESC"));
            client.Step(20);
        }),
    ];

    private static void Menu(Pilot.PilotClient client)
    {
        ShotTours.MainMenu(client);
        client.CallClient("Tornaby.Client.Shop.ShopAutomation", "PastTutorial");
        client.CallClient(Offers, "Rebuild");
        client.WaitForLive("OfferButton");
        client.StepSeconds(1.5f);
    }

    /// <summary>The offer button turned to one kind, its banner and badge settled.</summary>
    private static void Button(Pilot.PilotClient client, string kind)
    {
        // The client answers with a boxed bool, false when the button has no entry of this kind.
        // Throwing then keeps a picture of the wrong offer from being written, and the message
        // lists the entries there are.
        if (!(bool)client.CallClient(Offers, "ShowButton", kind)!)
        {
            throw new InvalidOperationException("the offer button has no " + kind + " entry, only " + client.CallClient(Offers, "ButtonEntries"));
        }

        client.StepSeconds(1.5f);
    }

    private static void Shop(Pilot.PilotClient client)
    {
        Menu(client);
        client.Click("ShopButton");
        client.WaitForLive("SpecialOffer");
        client.StepSeconds(1.2f);
    }

    /// <summary>
    /// Fits kinds that need no staging. Tours that stage something spell these calls out instead,
    /// because the staging has to fall between Menu and ShowPopUp.
    /// </summary>
    private static void PopUp(Pilot.PilotClient client, string kind)
    {
        Menu(client);
        client.CallClient(Offers, "ShowPopUp", kind);
        client.StepSeconds(1.5f);
    }
}
