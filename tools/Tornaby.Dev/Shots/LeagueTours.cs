/*
 * Walks through the event league, its shop and information pages, and its competitive form. The
 * helpers form a chain: Story opens the event from the main page, MainPanel enters the league from
 * the story, and Shop goes on from the main panel. CompetitiveMain branches off after Story,
 * because a different control marks that panel as ready. Tours set PastTutorial, and the
 * competitive ones also CompetitiveLeague, so they depend on how the player and season are
 * prepared before the action runs.
 */
namespace Tornaby.Dev.Shots;

/// <summary>The event league: its story the first time, its main panel with the board, and the story again from there.</summary>
public static class LeagueTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("league-menu-button", client =>
        {
            // The main page with the league's own picture on the event button, over its caption.
            client.WaitForLive("EventButton", 30f);
            // The button being live is not enough for the picture; the extra time lets its artwork
            // appear.
            client.StepSeconds(2f);
        }, PastTutorial: true),
        new("league-story", Story, PastTutorial: true),
        new("league-main", MainPanel, PastTutorial: true),
        new("league-story-entered", client =>
        {
            // The story was already passed on the way to the main panel, so this second opening is
            // the one reached from the panel and is closed by LeagueStoryClose rather than
            // LeagueEnter.
            MainPanel(client);
            client.Click("LeagueStory");
            client.WaitForLive("LeagueStoryClose");
            client.StepSeconds(1.5f);
        }, PastTutorial: true),
        new("league-shop", Shop, PastTutorial: true),
        new("league-shop-boost-items", client =>
        {
            // The grid's last rows: the chest boost, the crown rush and the gold rush with how long each lasts.
            Shop(client);
            // Bounds are read only after the shop is open. Index 0 is the left edge and index 2
            // the width, so a view at 100 that is 400 wide gives x = 300, its middle.
            var view = client.Bounds("NormalGridView");
            var x = view[0] + (view[2] / 2);
            for (var i = 0; i < 3; i++)
            {
                // Each drag covers 360 units of height, from 60 to 420 past the view's edge, so
                // three make up to 1080. The pause after each lets the scrolling settle before the
                // next drag starts.
                client.Drag(x, view[1] + 60, x, view[1] + 420, 12);
                client.StepSeconds(0.8f);
            }

            client.StepSeconds(1f);
        }, PastTutorial: true),
        new("league-shop-exclusive-end", client =>
        {
            // The exclusive section scrolled to its end: its last row of locked cards whole above the view's edge.
            Shop(client);
            var view = client.Bounds("PremiumGridView");
            var x = view[0] + (view[2] / 2);
            // Same drag as in league-shop-boost-items, but two are used here, up to 720 units in
            // all; a longer list would need more.
            for (var i = 0; i < 2; i++)
            {
                client.Drag(x, view[1] + 60, x, view[1] + 420, 12);
                client.StepSeconds(0.8f);
            }

            client.StepSeconds(1f);
        }, PastTutorial: true),
        new("shop-league-boosts", client =>
        {
            client.WaitForLive("ShopButton", 30f);
            // The button can be live a little before the page has settled, so a few steps pass
            // before the click.
            client.Step(20);
            client.Click("ShopButton");
            client.WaitForLive("LeagueBoostCard", 10f);
            client.StepSeconds(1.6f);
        }, PastTutorial: true),
        new("league-shop-box", client =>
        {
            Shop(client);
            client.Click("LeagueItem0");
            client.WaitForLive("LeagueBoxBuy");
            client.StepSeconds(0.6f);
        }, PastTutorial: true),
        new("league-boosts", client =>
        {
            Shop(client);
            client.Click("LeagueBoostShortcut");
            client.WaitForLive("LeagueBoostTile0");
            client.StepSeconds(0.6f);
        }, PastTutorial: true),
        new("league-boost-popup", client =>
        {
            Shop(client);
            client.Click("LeagueBoostShortcut");
            // Unlike league-boosts, this waits for the tile's buy button, since that is the
            // control clicked next.
            client.WaitForLive("LeagueBoostTileBuy0");
            client.StepSeconds(0.6f);
            client.Click("LeagueBoostTileBuy0");
            client.WaitForLive("LeagueBoostBuy");
            client.StepSeconds(0.6f);
        }, PastTutorial: true),
        new("league-info", client =>
        {
            Shop(client);
            client.Click("LeagueShopInfo");
            client.WaitForLive("LeagueInfoTab0");
            client.StepSeconds(1f);
            // The first tab is clicked explicitly, so the picture does not depend on which tab the
            // page opens with.
            client.Click("LeagueInfoTab0");
            client.StepSeconds(0.6f);
        }, PastTutorial: true),
        new("league-info-rules", client =>
        {
            Shop(client);
            client.Click("LeagueShopInfo");
            // The tab waited for is the one clicked below; a change to one index must be made to
            // the other.
            client.WaitForLive("LeagueInfoTab3");
            client.StepSeconds(1f);
            client.Click("LeagueInfoTab3");
            client.StepSeconds(0.6f);
        }, PastTutorial: true),
        new("league-info-rewards", client =>
        {
            Shop(client);
            client.Click("LeagueShopInfo");
            client.WaitForLive("LeagueInfoTab2");
            client.StepSeconds(1f);
            client.Click("LeagueInfoTab2");
            client.StepSeconds(0.6f);
        }, PastTutorial: true),
        new("league-info-rewards-end", client =>
        {
            // The list's end: the shop's kinds after the prizes, the exclusive skin drawn from its model.
            Shop(client);
            client.Click("LeagueShopInfo");
            client.WaitForLive("LeagueInfoTab2");
            client.StepSeconds(1f);
            client.Click("LeagueInfoTab2");
            client.StepSeconds(0.6f);
            var view = client.Bounds("RewardsTab");
            var x = view[0] + (view[2] / 2);
            for (var i = 0; i < 4; i++)
            {
                // The drag is sized to the view: index 3 is the height, and 60 is kept free at
                // both ends, so a height of 800 gives a drag of 680. A height under 120 would turn
                // the drag round.
                client.Drag(x, view[1] + 60, x, view[1] + view[3] - 60, 12);
                client.StepSeconds(0.8f);
            }

            client.StepSeconds(1f);
        }, PastTutorial: true),
        new("league-competitive-main", CompetitiveMain, PastTutorial: true, CompetitiveLeague: true),
        new("league-competitive-popup", client =>
        {
            CompetitiveMain(client);
            client.Click("LeagueBoardUnlock");
            client.WaitForLive("CompetitiveBuy", 10f);
            client.StepSeconds(1f);
        }, PastTutorial: true, CompetitiveLeague: true),
        new("league-competitive-confirm", client =>
        {
            // Repeats the steps of league-competitive-popup and goes one click further. It stops
            // at what that click brings up and presses nothing there.
            CompetitiveMain(client);
            client.Click("LeagueBoardUnlock");
            client.WaitForLive("CompetitiveBuy", 10f);
            client.StepSeconds(1f);
            client.Click("CompetitiveBuy");
            client.StepSeconds(0.8f);
        }, PastTutorial: true, CompetitiveLeague: true),
    ];

    // A competitive season: the story entered, the main panel with the player's board still closed.
    private static void CompetitiveMain(Pilot.PilotClient client)
    {
        Story(client);
        client.Click("LeagueEnter");
        // The unlock control marks this panel as ready, where MainPanel waits for a board row
        // instead.
        client.WaitForLive("LeagueBoardUnlock", 20f);
        client.StepSeconds(3f);
    }

    /// <summary>
    /// The first item being live shows that the shop has its contents, so tours may click or scroll
    /// straight after this returns.
    /// </summary>
    private static void Shop(Pilot.PilotClient client)
    {
        MainPanel(client);
        client.Click("LeagueShop");
        client.WaitForLive("LeagueItem0", 10f);
        client.StepSeconds(1.5f);
    }

    /// <summary>
    /// Waits for the event button itself, with a longer limit, because nothing before it in the
    /// tour brings up the main page.
    /// </summary>
    private static void Story(Pilot.PilotClient client)
    {
        client.WaitForLive("EventButton", 30f);
        client.Step(20);
        client.Click("EventButton");
        client.WaitForLive("LeagueEnter");
        client.StepSeconds(1.5f);
    }

    private static void MainPanel(Pilot.PilotClient client)
    {
        Story(client);
        client.Click("LeagueEnter");
        // A row of the board, not just the panel, ends the wait, so the board has content when the
        // picture is taken.
        client.WaitForLive("LeagueRow", 20f);
        client.StepSeconds(3f);
    }
}
