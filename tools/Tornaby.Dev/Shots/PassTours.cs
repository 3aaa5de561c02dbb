/*
 * Brings a client to the battle pass screens by staging progress on the main page and then opening
 * what the picture needs. Page is the common way in: it stages hats, the pass and days, presses
 * the pass button and waits until the client reports the pass page. Tours of the page add their
 * own staging or clicks after it, while the button and shop tours start from the main page
 * themselves. Staged values live in the running client, so each tour sets up its own and relies on
 * no other.
 */
namespace Tornaby.Dev.Shots;

/// <summary>The battle pass: its main-page button in each look, its page on both tracks, the skip, the bank, the history and its cards.</summary>
public static class PassTours
{
    private const string Pass = "Tornaby.Client.PassAutomation";

    private const string Offers = "Tornaby.Client.Shop.Offers.OfferAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("pass-shop-card", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient("Tornaby.Client.Shop.ShopAutomation", "PastTutorial");
            client.Click("ShopButton");
            client.WaitForLive("ShopBackButton");
            client.StepSeconds(1.2f);
            client.CallClient(Offers, "MoveTo", "BattlePass");
            client.StepSeconds(2.5f);
        }),
        new("pass-shop-popup", client =>
        {
            ShotTours.MainMenu(client);
            // The pop-up is asked for straight from the main page, so this tour never opens the
            // shop.
            client.CallClient(Offers, "ShowPopUp", "BattlePass");
            client.StepSeconds(1.5f);
        }),
        new("pass-shop-popup-ticket", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient("Tornaby.Client.Progression.InventoryAutomation", "Stock");
            // The stock and the ticket are staged before the pop-up opens, so that it is opened
            // with them already in place.
            client.CallClient("Tornaby.Client.Shop.ShopAutomation", "PassTicketForPicture");
            client.CallClient(Offers, "ShowPopUp", "BattlePass");
            client.StepSeconds(1.5f);
        }),
        new("pass-button", client =>
        {
            ShotTours.MainMenu(client);
            // The same three values Page passes on: 17 hats, no extra, no pass. The button is
            // pictured on the main page, so Page, which would press it, is not used.
            client.CallClient(Pass, "StageHats", 17, 0, false);
            client.Step(10);
        }),
        new("pass-button-bank", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Pass, "StageEndedBank", 2600);
            client.Step(10);
        }),
        new("pass", client =>
        {
            Page(client, hats: 17, extra: 0, hasPass: false, days: 2);
            client.StepSeconds(1f);
        }),
        new("pass-activated", client =>
        {
            Page(client, hats: 17, extra: 0, hasPass: true, days: 2);
            // Called only once the page is open with the pass held, so the celebration plays over
            // it; the picture follows after one second and the runner's last steps.
            client.CallClient(Pass, "Celebrate");
            client.StepSeconds(1f);
        }),
        new("pass-held", client =>
        {
            Page(client, hats: 57, extra: 0, hasPass: true, days: 8);
            client.CallClient(Pass, "StageClaims", 3, 1);
            client.StepSeconds(1f);
        }),
        new("pass-skip", client =>
        {
            Page(client, hats: 12, extra: 0, hasPass: true, days: 5);
            client.Click("DayGate");
            client.StepSeconds(0.6f);
        }),
        new("pass-bank", client =>
        {
            Page(client, hats: 290, extra: 37, hasPass: true, days: 27);
            client.CallClient(Pass, "StageClaims", 29, 29);
            // The claims are staged first, then the page is moved to step 30 and given 1.5 seconds
            // to come to rest.
            client.CallClient(Pass, "ShowStep", 30);
            client.StepSeconds(1.5f);
        }),
        new("pass-history-mark", client =>
        {
            Page(client, hats: 17, extra: 0, hasPass: false, days: 2);
            client.CallClient(Pass, "StageHistory");
            client.StepSeconds(0.3f);
        }),
        new("pass-history", client =>
        {
            Page(client, hats: 17, extra: 0, hasPass: false, days: 2);
            client.CallClient(Pass, "StageHistory");
            // Without this call the tour would end on the pass page with its history staged, which
            // is the picture "pass-history-mark" takes.
            client.CallClient(Pass, "OpenHistory");
            client.StepSeconds(0.6f);
            client.Click("HistorySeason 01");
            client.StepSeconds(0.6f);
        }),
        new("pass-history-cards", client =>
        {
            Page(client, hats: 17, extra: 0, hasPass: false, days: 2);
            client.CallClient(Pass, "StageHistory");
            client.CallClient(Pass, "StageHistoryCards", 29);
            // The state name is compared letter for letter, so it must stay spelled as the client
            // reports it. The state leaves "BattlePass" for this one when the cards come up.
            client.WaitUntilLive(c => c.MenuState() == "TropyRoadRewardCard", "the card choice");
            client.StepSeconds(2.5f);
        }),
    ];

    private static void Page(Pilot.PilotClient client, int hats, int extra, bool hasPass, int days)
    {
        ShotTours.MainMenu(client);
        client.CallClient(Pass, "StageHats", hats, extra, hasPass);
        // Hats and days are both staged before the button is pressed, so the page opens on them.
        // For "pass-held" that is 57 hats, no extra, the pass held and day value 8.
        client.CallClient(Pass, "StageDays", days);
        client.Step(5);
        client.Click("BattlePassButton");
        client.WaitUntilLive(c => c.MenuState() == "BattlePass", "the pass page");
        client.StepSeconds(0.8f);
        // Some openings bring up a box with this button, which would cover the page. It is looked
        // for once, after the 0.8 seconds, and when it is absent nothing is clicked.
        if (client.IsVisible("Button KEY_DONE_OK"))
        {
            client.Click("Button KEY_DONE_OK");
            client.StepSeconds(0.5f);
        }
    }
}
