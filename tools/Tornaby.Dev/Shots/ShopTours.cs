/*
 * Takes a client through the shop by pointer, from the gem section to the gold pop-up and the box
 * for too few gems. Shop opens the page and leaves it at the gem packs, and NotEnoughGems carries
 * on from there to the box, so tours can stop at any stage of that path. The instant-gem and marks
 * tours stay on the main page and call the client directly.
 */
namespace Tornaby.Dev.Shots;

/// <summary>The shop page at each section, the gold pop-up, the not-enough-gems box and where it leads, the instant-gem pop-up and the Shop button's marks.</summary>
public static class ShopTours
{
    private const string Automation = "Tornaby.Client.Shop.ShopAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("shop", client =>
        {
            Shop(client);
        }),
        new("shop-coins", client =>
        {
            Shop(client);
            // Shop ends at the gem packs, so the shortcut moves the page on to the coins, and 1.6
            // seconds pass while it travels.
            client.Click("ShortcutCoinPack");
            client.StepSeconds(1.6f);
        }),
        new("shop-gold-popup", client =>
        {
            Shop(client);
            client.Click("ShortcutCoinPack");
            client.StepSeconds(1.6f);
            client.Click("GoldPack1");
            client.WaitForLive("GoldPopupBuy");
            client.Step(20);
        }),
        new("shop-not-enough-gems", client =>
        {
            NotEnoughGems(client);
        }),
        new("shop-gem-focus", client =>
        {
            NotEnoughGems(client);
            // Confirming the box is what leads back to the gems; the 1.9 seconds cover that move.
            client.Click("Button KEY_DONE_OK");
            client.StepSeconds(1.9f);
        }),
        new("shop-instant-gem", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "ShowInstantGem", 300);
            client.WaitForLive("InstantGemPack");
            client.Step(20);
        }),
        new("shop-marks", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "PastTutorial");
            client.CallClient(Automation, "MarkNew");
            client.Step(10);
        }),
    ];

    private static void Shop(Pilot.PilotClient client)
    {
        ShotTours.MainMenu(client);
        client.CallClient(Automation, "PastTutorial");
        client.Click("ShopButton");
        // The special offer being live shows that the shop has opened, and only then is the gem
        // shortcut pressed. GemPacks is waited for last, so callers start from a known place on
        // the page.
        client.WaitForLive("SpecialOffer");
        client.StepSeconds(1.2f);
        client.Click("ShortcutGemPack");
        client.StepSeconds(1.6f);
        client.WaitForLive("GemPacks");
    }

    // A gold pack with no gems: the gold pop-up's buy leads to the box.
    private static void NotEnoughGems(Pilot.PilotClient client)
    {
        Shop(client);
        // The gems are taken away after the shop is open and before the buy is pressed, since it
        // is the buy that finds too few and brings up the box.
        client.CallClient(Automation, "Poor");
        client.Click("ShortcutCoinPack");
        client.StepSeconds(1.6f);
        client.Click("GoldPack2");
        client.WaitForLive("GoldPopupBuy");
        client.Step(20);
        client.Click("GoldPopupBuy");
        // The box is known by its text, so the wait ends only once the buy has led to it.
        client.WaitFor(client.Text("KEY_BUY_FROM_SHOP"));
        client.Step(20);
    }
}
