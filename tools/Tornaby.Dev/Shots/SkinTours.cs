/*
 * Builds the tours of the skin panel, reached either through the deck by pressing a hero's head or
 * directly by hero number. Both ways run through Stocked first, which fills the inventory and
 * waits for the skin packs. Open and ChangizSkinForSale then bring up the panel, and the tours
 * turn it with SkinNext or press on from there.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The skin panel: a hero's own look, a skin for sale beside its ticket, and an exclusive one.</summary>
public static class SkinTours
{
    private const string Automation = "Tornaby.Client.Progression.Skins.SkinAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("deck-skin-for-sale", ChangizSkinForSale),
        new("deck-skin-change", client =>
        {
            ChangizSkinForSale(client);
            client.Click("SkinTicketButton");
            // The question must be showing before its answer is pressed; the short step after the
            // press catches the change soon after it starts.
            client.WaitFor(client.Text("KEY_YESIDO_BUTTON"));
            client.ClickText("KEY_YESIDO_BUTTON");
            client.StepSeconds(0.2f);
        }),
        new("deck-jailed-hero", client =>
        {
            Stocked(client);
            client.OpenDeck();
            client.Click("ActorHead Kambiz");
            client.StepSeconds(0.6f);
        }),
        new("skins-own-look", client => Open(client, 0)),
        new("skins-for-sale", client =>
        {
            // The panel opens on the hero's own look, as skins-own-look pictures it, so a single
            // press of SkinNext gives the next skin.
            Open(client, 0);
            client.Click("SkinNext");
            client.StepSeconds(0.5f);
        }),
        new("skins-exclusive", client =>
        {
            Open(client, 25);
            client.Click("SkinNext");
            client.StepSeconds(0.5f);
        }),
        new("skins-officer", client =>
        {
            Open(client, 3);
            client.Click("SkinNext");
            client.StepSeconds(0.5f);
        }),
    ];

    private static void Stocked(Pilot.PilotClient client)
    {
        InventoryTours.MainPage(client);
        client.CallClient("Tornaby.Client.Progression.InventoryAutomation", "Stock");
        // Equal counts alone would also hold at 0 of 0, so the catalogue must hold at least one
        // pack too.
        client.WaitUntilLive(c => (int)c.CallClient(Automation, "DownloadedCount")! == (int)c.CallClient(Automation, "CatalogueCount")! && (int)c.CallClient(Automation, "CatalogueCount")! > 0, "the skin packs", 30);
    }

    private static void Open(Pilot.PilotClient client, int hero)
    {
        Stocked(client);
        client.CallClient(Automation, "ShowPanel", hero);
        client.StepSeconds(0.5f);
    }

    // Changiz's panel in the deck, turned to the first skin he does not wear, with the stock to buy it.
    private static void ChangizSkinForSale(PilotClient client)
    {
        Stocked(client);
        client.OpenDeck();
        client.Click("ActorHead Changiz");
        client.StepSeconds(0.4f);
        client.Click("SkinNext");
        client.StepSeconds(0.6f);
    }
}
