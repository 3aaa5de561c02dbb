/*
 * Builds the tours of buying a gem pack. Most go through Sheet, which asks for the pack and waits
 * for the store's sheet, and some then answer it with cancel or done. The others stage a state
 * from the main page or walk into the shop's gem section. Where a tour sets an edition, it does so
 * before the purchase or the shop is opened.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The store's road of a gem pack: its sheet, the waits, a declined payment's box and the confirmed gems.</summary>
public static class StoreTours
{
    private const string Store = "Tornaby.Client.Shop.StoreAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("store-sheet", client => Sheet(client)),
        new("store-declined", client =>
        {
            Sheet(client);
            client.Click("Button KEY_CANCEL_NO");
            client.WaitForLive("PaymentDeclined");
            client.Step(30);
        }),
        new("store-processing", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Store, "ShowProcessing");
            client.Step(30);
        }),
        new("store-confirmed", client =>
        {
            Sheet(client);
            client.Click("Button KEY_DONE_OK");
            // Both must hold: the confirmation is no longer awaited and no purchase is left in the
            // log. One purchase still logged keeps the tour waiting even after the first turns
            // false.
            client.WaitUntilLive(c => !(bool)c.CallClient(Store, "ConfirmationAwaited")! && (int)c.CallClient(Store, "LoggedPurchases")! == 0, "the confirmation");
            client.Step(20);
        }),
        new("store-not-available", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Store, "SetEdition", "TestFlight");
            client.Automate("BuyGemPack", 1);
            // No sheet is waited for here, unlike in Sheet; the tour just steps a fixed 12 after
            // asking for the pack.
            client.Step(12);
        }),
        new("store-restore", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Store, "SetEdition", "Mena_AppStore");
            client.CallClient("Tornaby.Client.Shop.ShopAutomation", "PastTutorial");
            client.Click("ShopButton");
            client.WaitForLive("ShortcutGemPack");
            client.StepSeconds(1.2f);
            client.Click("ShortcutGemPack");
            client.WaitForLive("RestorePurchases");
            client.StepSeconds(1.6f);
        }),
        new("store-sheet-eu", client => Sheet(client, "EU_GooglePlay")),
        new("store-sheet-myket", client => Sheet(client, "Myket")),
        new("store-gem-prices-cn", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Store, "SetEdition", "CN_GooglePlay");
            client.CallClient("Tornaby.Client.Shop.ShopAutomation", "PastTutorial");
            client.Click("ShopButton");
            client.WaitForLive("ShortcutGemPack");
            client.StepSeconds(1.2f);
            client.Click("ShortcutGemPack");
            client.WaitForLive("GemPacks");
            client.StepSeconds(1.6f);
        }),
    ];

    /// <summary>
    /// With no edition given, the client keeps the one it started with; "Myket", for example, is
    /// set before the pack is asked for, so the sheet opens under it.
    /// </summary>
    private static void Sheet(PilotClient client, string? edition = null)
    {
        ShotTours.MainMenu(client);
        if (edition is not null)
        {
            client.CallClient(Store, "SetEdition", edition);
        }

        client.Automate("BuyGemPack", 1);
        client.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
        client.Step(30);
    }
}
