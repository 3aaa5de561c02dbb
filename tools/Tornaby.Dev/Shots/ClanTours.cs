/*
 * Scripts that drive a client through the clan screen, from the search to chat and renting, and
 * leave it at the moment to be shot. They build on one another: Open prepares a player with enough
 * experience and gold, JoinHarbour searches for the resident clan and joins it, and RentTab goes
 * on to the rent tab once an advertisement is there. Say sends a chat line. Membership, chat lines
 * and loans arrive from the server in their own time, so the scripts poll the client's automation
 * classes before they go on. ClanLeadTours uses Open, JoinHarbour and Say too.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Shots;

/// <summary>The clan screen: the search among the resident clans and its filters, the creation form and its gold box, and the own clan.</summary>
public static class ClanTours
{
    private const string Automation = "Tornaby.Client.Clans.ClanAutomation";

    /// <summary>
    /// Building the list runs no tour: each entry holds a name and a delegate, and the client is
    /// driven only when that delegate is called.
    /// </summary>
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("clan-search", client =>
        {
            Open(client);
            client.WaitFor("ClanRow", 15);
            client.StepSeconds(0.5f);
        }),
        new("clan-search-filters", client =>
        {
            Open(client);
            client.WaitFor("ClanRow", 15);
            client.Click("ClanFilterButton");
            client.WaitFor("ClanFilters");
            client.Click("ClanCanJoin");
            client.StepSeconds(0.5f);
        }),
        new("clan-info", client =>
        {
            Open(client);
            client.WaitFor("ClanRow", 15);
            client.Click("ClanRow");
            client.WaitFor("ClanInfoMembers", 15);
            client.StepSeconds(0.6f);
        }),
        new("clan-create", client =>
        {
            Open(client);
            client.Click("Tab KEY_CLAN_CREATE");
            client.WaitFor("ClanCreateButton");
            client.Click("Field KEY_CLAN_NAME");
            // The tags are typed as part of the name, so the shot shows how the form displays
            // markup in a player's text.
            client.Type("Dusk <b>Crew</b>");
            client.StepSeconds(0.5f);
        }),
        new("clan-create-gold-box", client =>
        {
            Open(client);
            // Has to follow Open, which sets the gold to 1500 and would overwrite this. With 200
            // the create button brings up the box about missing coins.
            client.CallClient(Automation, "SetGold", 200);
            client.Click("Tab KEY_CLAN_CREATE");
            client.WaitFor("ClanCreateButton");
            client.Click("Field KEY_CLAN_NAME");
            client.Type("Dusk Crew");
            client.Click("ClanCreateButton");
            client.WaitFor(client.Text("KEY_NOT_ENOUGH_COINS"));
            client.StepSeconds(0.4f);
        }),
        new("clan-home", client =>
        {
            JoinHarbour(client);
            client.WaitUntilLive(c => (bool)c.CallClient(Automation, "InClan")!, "the own clan", 15);
            client.WaitFor("ClanLeaveButton");
            client.StepSeconds(0.5f);
        }),
        new("clan-home-own-row", client =>
        {
            // The member list scrolled down to the player's own row, which stands apart from the others.
            JoinHarbour(client);
            client.WaitUntilLive(c => (bool)c.CallClient(Automation, "InClan")!, "the own clan", 15);
            client.WaitFor("ClanLeaveButton");
            client.StepSeconds(0.5f);
            var list = client.Bounds("ClanMembers");
            var x = list[0] + (list[2] / 2);
            // Bounds gives left edge, lower y, width and height. For a list at 100, 200 sized 400
            // by 600, the drag stays at x 300 and runs from y 260 to y 760, inside the list at
            // both ends.
            client.Drag(x, list[1] + 60, x, list[1] + list[3] - 40, 12);
            client.StepSeconds(0.8f);
            client.WaitFor("OwnClanMember");
        }),
        new("clan-leave-box", client =>
        {
            JoinHarbour(client);
            client.WaitUntilLive(c => (bool)c.CallClient(Automation, "InClan")!, "the own clan", 15);
            client.Click("ClanLeaveButton");
            client.WaitFor(client.Text("KEY_LEAVE_CLAN_QUES"));
            client.StepSeconds(0.4f);
        }),
        new("clan-chat", client =>
        {
            JoinHarbour(client);
            client.WaitUntilLive(c => (bool)c.CallClient(Automation, "InClan")!, "the own clan", 15);
            client.WaitFor("ChatInput");
            Say(client, "Hello harbour! Who wants a <color=red>battle</color>?");
            Say(client, "سلام به همه، من تازه اومدم");
            // The line comes from a resident and not from this script, so the wait has a longer
            // limit than the one for the player's own lines.
            client.WaitUntilLive(c => (int)c.CallClient(ChatAutomation, "ResidentLines")! > 0, "a resident's line", 20);
            client.StepSeconds(1f);
        }),
        new("clan-rent-legend", client =>
        {
            JoinHarbour(client);
            client.WaitUntilLive(c => (bool)c.CallClient(Automation, "InClan")!, "the own clan", 15);
            client.WaitFor("ChatInput");
            client.StepSeconds(1f);
            client.Click("RentProgress");
            client.WaitFor("RentLegend");
            client.StepSeconds(0.6f);
        }),
        new("clan-rent", client =>
        {
            RentTab(client);
            client.StepSeconds(0.5f);
        }),
        new("clan-rent-advert-message", client =>
        {
            RentTab(client);
            client.Click("Tab KEY_CLAN_CHAT");
            client.WaitFor("RentAdvertMessage", 15);
            client.StepSeconds(1f);
        }),
        new("clan-rent-advertise", client =>
        {
            RentTab(client);
            client.Click("RentButton");
            client.WaitFor("RentSubmit");
            client.StepSeconds(0.5f);
            client.Click("RentHero Shahin");
            client.StepSeconds(0.5f);
        }),
        new("clan-rent-advertised", client =>
        {
            RentTab(client);
            client.Click("RentButton");
            client.WaitFor("RentSubmit");
            client.StepSeconds(0.5f);
            client.Click("RentHero Shahin");
            client.Click("RentHero Changiz");
            client.Click("RentSubmit");
            // Two heroes were picked above, so the count must reach exactly 2; picking another
            // means changing this number as well.
            client.WaitUntilLive(c => (int)c.CallClient(Rental, "Advertised")! == 2, "the adverts taken", 10);
            client.StepSeconds(1f);
        }),
        new("clan-rent-reward-mark", client =>
        {
            RentTab(client);
            client.Click("RentButton");
            client.WaitFor("RentSubmit");
            client.StepSeconds(0.5f);
            client.Click("RentHero Shahin");
            client.Click("RentSubmit");
            // The loan depends on a resident taking the advertised hero, hence the long limit. The
            // chat tab is opened only afterwards, when there is a loan for the reward mark to
            // stand for.
            client.WaitUntilLive(c => (int)c.CallClient(Rental, "Lent")! == 1, "a resident's loan", 60);
            client.Click("Tab KEY_CLAN_CHAT");
            client.WaitFor("RentRewardMark", 10);
            client.StepSeconds(1f);
        }),
        new("clan-rent-borrow", client =>
        {
            RentTab(client);
            // FirstAdvert returns the name of the element to click, so the tour takes whichever
            // advertisement is first. RentTab has already made sure that there is one.
            client.Click((string)client.CallClient(Rental, "FirstAdvert")!);
            client.WaitFor("BorrowButton");
            client.StepSeconds(0.5f);
        }),
        new("clan-rent-borrowed", client =>
        {
            RentTab(client);
            client.Click((string)client.CallClient(Rental, "FirstAdvert")!);
            client.WaitFor("BorrowButton");
            client.StepSeconds(0.3f);
            client.Click("BorrowButton");
            // Zero already counts as a borrowed hero; only a negative number keeps the wait going.
            client.WaitUntilLive(c => (int)c.CallClient(Rental, "Borrowed")! >= 0, "the borrowed hero", 10);
            client.StepSeconds(1f);
        }),
    ];

    private const string Rental = "Tornaby.Client.Clans.Rental.RentalAutomation";

    /// <summary>In the resident clan, on the rent tab, once a resident's advertisement shows.</summary>
    public static void RentTab(PilotClient client)
    {
        JoinHarbour(client);
        client.WaitUntilLive(c => (bool)c.CallClient(Automation, "InClan")!, "the own clan", 15);
        client.WaitFor("Tab KEY_CLAN_RENT", 15);
        client.StepSeconds(2f);
        client.Click("Tab KEY_CLAN_RENT");
        // The advertisements come from residents, so an empty tab is waited out here; callers may
        // rely on at least one being listed.
        client.WaitUntilLive(c => (int)c.CallClient(Rental, "Adverts")! > 0, "a resident's advertisement", 30);
        client.StepSeconds(0.5f);
        client.StepSeconds(0.5f);
    }

    private const string ChatAutomation = "Tornaby.Client.Clans.Chat.ChatAutomation";

    /// <summary>Types a line into the chat and sends it, then waits until it comes back from the server.</summary>
    public static void Say(PilotClient client, string line)
    {
        // Read before sending: taken afterwards, the count could already include the new line and
        // the wait below would look for one more.
        var before = (int)client.CallClient(ChatAutomation, "Count")!;
        client.Click("Field KEY_CHAT_HINT");
        client.Type(line);
        client.Click("Button KEY_SEND");
        // With 5 lines before, a count of 6 ends the wait. So does a last line equal to the typed
        // text, even when the count has not grown.
        client.WaitUntilLive(c => (int)c.CallClient(ChatAutomation, "Count")! > before || (string)c.CallClient(ChatAutomation, "LastLine")! == line, "the line back", 10);
    }

    /// <summary>Finds the open resident clan by name and joins it.</summary>
    public static void JoinHarbour(PilotClient client)
    {
        // Returns as soon as the join button is clicked, without waiting for the membership;
        // callers poll InClan before they use the clan.
        Open(client);
        client.Click("Field KEY_CLAN_NAME");
        client.Type("Harbour");
        client.Click("ClanSearchButton");
        client.StepSeconds(1f);
        client.WaitFor("ClanJoin", 15);
        client.Click("ClanJoin");
    }

    /// <summary>A player with the experience for clans, on the server and in the client, on the clan screen.</summary>
    public static void Open(PilotClient client)
    {
        ShotTours.MainMenu(client);
        // Without a server at hand only the client's own figures are set, further down.
        if (ShotRunner.Server is { } server)
        {
            // The newest account is taken to be this client's, so the lookup must come after
            // MainMenu has signed in.
            var uid = PilotAccounts.NewestUid(server);
            server.Context.Database.Run(data =>
            {
                // Only these three figures change; the copy keeps the rest of the stored profile.
                // A missing profile would throw here.
                ProfileStore.Save(data, uid, ProfileStore.Load(data, uid)! with { Experience = 400, Trophy = 450, Gold = 1500 });
                // Run takes a function with a result; the 0 is not used.
                return 0;
            });
        }

        // The same figures as in the stored profile, experience 400 and trophies 450, with the
        // gold on the next line. Change them in both places, or client and server will disagree.
        client.CallClient(Automation, "Ready", 400, 450);
        client.CallClient(Automation, "SetGold", 1500);
        client.CallClient(Automation, "OpenClan");
        client.WaitFor("ClanSearchButton", 15);

        // The first quest's notice passes over the top of the screen first.
        client.StepSeconds(5f);
    }
}
