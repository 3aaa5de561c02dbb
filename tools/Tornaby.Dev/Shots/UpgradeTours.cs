/*
 * Drives a client through the upgrade, level-up, new-hero and boost screens, one named script per
 * screen, each stopping with that screen showing. A script mixes clicks on named elements, waits
 * for text, and calls into the client's automation classes that set up state. Each one begins at
 * the main menu, directly or through Heroes, so none relies on another having run. Upgrade builds
 * on Heroes, and both leave the last wait to their caller.
 */
namespace Tornaby.Dev.Shots;

/// <summary>The deck page's upgrade panel and boxes, the upgrade page, the level-up and new-hero pages, and the boosts.</summary>
public static class UpgradeTours
{
    /// <summary>
    /// Passed to CallClient as text, as are the method names, so the compiler will not catch a
    /// renamed class or method.
    /// </summary>
    private const string Automation = "Tornaby.Client.Progression.Upgrades.UpgradeAutomation";

    /// <summary>
    /// The list is built once, when the type is initialised; the scripts in it run only when a
    /// caller invokes them.
    /// </summary>
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("hero-upgrade-panel", client =>
        {
            Heroes(client, rich: true);
            client.Click("AbilityCard3");
            client.StepSeconds(0.6f);
        }),
        new("hero-upgrade-consent", client =>
        {
            Heroes(client, rich: true);
            client.Click("Upgrade ab1");
            client.WaitFor(client.Text("KEY_UPGRADE_BY_COINS"));
            client.Step(20);
        }),
        new("hero-upgrade-gems", client =>
        {
            Heroes(client, rich: true);
            // Must come after Heroes, whose rich path calls Rich, and before the click, so that
            // confirming the coin price leads to the gem offer instead of the upgrade.
            client.CallClient(Automation, "Poor");
            client.Click("Upgrade ab1");
            client.WaitFor(client.Text("KEY_UPGRADE_BY_COINS"));
            client.Step(20);
            client.Click("Button KEY_DONE_OK");
            client.WaitFor(client.Text("KEY_BUY_COIN_BY_GEM"));
            client.Step(20);
        }),
        new("card-upgrade-drain", client =>
        {
            Upgrade(client);
            // A fixed time after the confirming click, to stop partway; card-upgrade-done starts
            // the same way but waits for the end.
            client.StepSeconds(1.5f);
        }),
        new("card-upgrade-done", client =>
        {
            Upgrade(client);
            // Asks the client repeatedly instead of stepping a fixed time, so the result does not
            // hang on how long the upgrade runs.
            client.WaitUntil(c => (bool)c.CallClient(Automation, "UpgradeFinished")!, 10f, "the upgrade's end");
        }),
        new("xp-level-up", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "Rich");
            client.CallClient(Automation, "ShowLevelUp");
            client.StepSeconds(1.5f);
        }),
        new("new-hero", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "ShowNewHero", 1);
            client.StepSeconds(2f);
        }),
        new("hero-boosted", client =>
        {
            Heroes(client, rich: true);
            client.CallClient(Automation, "PastTutorial");
            client.Step(5);
            client.Click("BoostedHead");
            client.StepSeconds(0.8f);
        }),
        new("hero-boosted-missing", client =>
        {
            // The boosted levels of a hero the player has not collected carry their warning.
            Heroes(client);
            client.CallClient(Automation, "PastTutorial");
            // Staged before BoostedHead is clicked, so what opens already concerns the missing
            // hero.
            client.CallClient("Tornaby.Client.Progression.Boost.BoostAutomation", "StageBoostOnMissingHero");
            client.Step(5);
            client.Click("BoostedHead");
            client.StepSeconds(0.8f);
        }),
        new("boost-announcement", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "PastTutorial");
            client.CallClient(Automation, "Rich");
            client.CallClient("Tornaby.Client.Progression.Boost.BoostAutomation", "Announce");
            client.WaitFor(client.Text("KEY_QUEST_CLAIM"));
            client.StepSeconds(1.5f);
        }),
        new("hero-boost-table", client =>
        {
            Heroes(client, rich: true);
            client.CallClient(Automation, "PastTutorial");
            client.Step(5);
            client.Click("BoostStripInfo");
            client.WaitFor(client.Text("HERO_BOOST_INFO_TITLE"));
            client.Step(20);
            client.ClickText("REPORT_DETAILS");
            client.WaitForLive("BoostRow1");
            client.StepSeconds(1.5f);
        }),
        new("boost-popup", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "BuyChestBoost");
            client.Step(5);
            client.Click("BoostInfo NormalChest");
            client.Step(20);
        }),
    ];

    // The heroes page from the main page, with the deck's leader selected.
    private static void Heroes(Pilot.PilotClient client, bool rich = false)
    {
        ShotTours.MainMenu(client);
        client.Click("HeroesButton");
        client.WaitForLive("DeckSlots");
        client.StepSeconds(0.6f);
        // Rich does more than call the automation: it also opens the upgrade panel, which the
        // "Upgrade ab1" clicks follow. Without it the page stays as first opened.
        if (rich)
        {
            client.CallClient(Automation, "Rich");
            client.StepSeconds(2.5f);
            client.Click("DeckUpgradeButton");
            client.StepSeconds(0.5f);
        }
    }

    // A confirmed upgrade of the first ability, on its way through the upgrade page.
    private static void Upgrade(Pilot.PilotClient client)
    {
        Heroes(client, rich: true);
        client.Click("Upgrade ab1");
        client.WaitFor(client.Text("KEY_UPGRADE_BY_COINS"));
        client.Step(20);
        // Returns without stepping after the click, so the caller decides how far the upgrade
        // gets.
        client.Click("Button KEY_DONE_OK");
    }
}
