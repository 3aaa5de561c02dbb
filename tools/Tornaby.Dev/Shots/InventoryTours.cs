/*
 * Stages the inventory and the questions asked when a chest tool is used. The helpers build on
 * each other: MainPage gets through the first sign-in, Stocked then fills the inventory through
 * InventoryAutomation, and Open goes on to the inventory page. Tours of the chest tools stop at
 * Stocked because they start from the main page.
 */
namespace Tornaby.Dev.Shots;

/// <summary>The inventory: the tools with a stocked inventory, a tool's details, the forge, the information view, the boosts, and the chest tools' questions.</summary>
public static class InventoryTours
{
    private const string Automation = "Tornaby.Client.Progression.InventoryAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("inventory", client => Open(client)),
        new("inventory-details", client =>
        {
            Open(client);
            client.Click("InventoryTool SkinFragment");
            client.StepSeconds(0.4f);
        }),
        new("inventory-forge", client =>
        {
            Open(client);
            client.Click("InventoryTool HeroFragment");
            client.StepSeconds(0.4f);
            client.Click("ToolAction0");
            // The forge action leads to a confirmation, which has to be live before it can be
            // clicked; the longer run after the click leaves time for what follows it.
            client.WaitForLive("Button KEY_DONE_OK");
            client.Step(20);
            client.Click("Button KEY_DONE_OK");
            client.StepSeconds(2.4f);
        }),
        new("inventory-info", client =>
        {
            Open(client);
            client.Click("ToolsInfoButton");
            client.StepSeconds(0.4f);
        }),
        new("inventory-boosts", client =>
        {
            Open(client);
            client.Click("Button KEY_INVENTORY_BOOSTS");
            client.StepSeconds(0.4f);
        }),
        new("chest-key-ask", client =>
        {
            Stocked(client);
            // The key button appears only as a result of pressing the slot, so the press names
            // both the control to press and the one it should bring up.
            ShotTours.PressFor(client, "ChestSlot0", "Button KEY_CHEST_WITH_KEY");
            client.Step(20);
            client.Click("Button KEY_CHEST_WITH_KEY");
            client.WaitForLive("Button KEY_DONE_OK");
            client.Step(20);
        }),
        new("chest-dynamite", client =>
        {
            Stocked(client);
            client.Click("DynamiteButton");
            client.WaitForLive("Button KEY_DONE_OK");
            client.Step(20);
        }),
    ];

    /// <summary>The main page past the terms and any news shown at the first sign-in.</summary>
    internal static void MainPage(Pilot.PilotClient client)
    {
        client.WaitFor(client.Text("KEY_ACCEPT"));
        client.Step(30);
        client.ClickText("KEY_ACCEPT");
        var news = client.Text("KEY_WHATS_NEW");
        // Ends on the menu or on the news, whichever shows first. Only the news case needs the
        // second wait inside the branch, since otherwise the menu is already up.
        client.WaitUntilLive(c => (c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton")) || c.IsVisible(news), "the main page");
        if (client.IsVisible(news))
        {
            client.Step(30);
            client.ClickText("KEY_DONE_OK");
            client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page");
        }

        client.Step(30);
    }

    /// <summary>
    /// Stocking comes after the main page is reached and before any page is opened, so a page
    /// opened later is built from the filled inventory.
    /// </summary>
    private static void Stocked(Pilot.PilotClient client)
    {
        MainPage(client);
        client.CallClient(Automation, "Stock");
        client.Step(10);
    }

    private static void Open(Pilot.PilotClient client)
    {
        Stocked(client);
        client.Click("InventoryButton");
        // The click alone does not show that the page is up, so the automation is asked until it
        // says so.
        client.WaitUntilLive(c => (bool)c.CallClient(Automation, "IsOpen")!, "the inventory open");
        client.StepSeconds(0.4f);
    }
}
