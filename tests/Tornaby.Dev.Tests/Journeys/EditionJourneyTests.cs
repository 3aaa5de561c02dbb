/*
 * Boots a client once for each row of a store table against one shared server and compares what
 * the client reports and shows with that row. Each pass accepts the terms if they appear, reaches
 * the main page, asks the client for its edition and services, then opens the settings to look for
 * the sign-in links. The passes share the server and the root folder, but each has its own client
 * and device folder. The first failing check ends the test, so the rows after it are not tried.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Every store edition starts, signs in and reaches the menu with its own sign-in links and outside services.</summary>
public sealed class EditionJourneyTests() : ServerJourney("editions")
{
    private const string Automation = "Tornaby.Client.PlatformAutomation";
    [Fact]
    public void EachEdition_SignsIn_AndShowsItsOwnLinksAndServices()
    {
        (string Store, string Links, string Services)[] editions =
        [
            ("Bazzar", "Link Bazaar", "metrix+appmetrica+appsflyer+firebase+chartboost:MainMenu+push:other"),
            ("Myket", "Link Google", "metrix+appmetrica+appsflyer+firebase+chartboost:MainMenu+push:other"),
            ("Sibapp", "Link GameCenter+Link Apple", "metrix+appmetrica+appsflyer+firebase+chartboost:MainMenu+push:other"),
            ("TestFlight", "Link Google", "metrix+appmetrica+appsflyer+firebase+chartboost:MainMenu_Mena+push:other"),
            ("GooglePlay", "Link Google", "metrix+appmetrica+appsflyer+firebase+chartboost:MainMenu_Mena+push:other"),
            ("EU_GooglePlay", "Link Google", "appmetrica+appsflyer+firebase+chartboost:MainMenu_Mena+push:other"),
            ("EU_AppStore", "Link GameCenter+Link Apple", "appmetrica+appsflyer+firebase+chartboost:MainMenu_Mena+push:eu"),
            ("Tournament", "Link Google", "metrix+appmetrica+appsflyer+firebase+chartboost:MainMenu+push:other"),
            ("Mena_AppStore", "Link GameCenter+Link Apple", "metrix+appmetrica+appsflyer+firebase+chartboost:MainMenu_Mena+push:other"),
            ("Mena_GooglePlay", "Link Google", "metrix+appmetrica+appsflyer+firebase+chartboost:MainMenu_Mena+push:other"),
            ("AppStore", "Link Google", "metrix+appmetrica+appsflyer+firebase+chartboost:MainMenu_Mena+push:other"),
            ("CN_AppStore", "Link GameCenter+Link Apple", "appmetrica+chartboost:MainMenu_Mena+push:cn"),
            ("CN_GooglePlay", "Link Google", "appmetrica+chartboost:MainMenu_Mena+push:cn"),
        ];
        // The services are compared as one whole string, so their order counts; the links are
        // split at the plus sign, so "Link GameCenter+Link Apple" becomes two separate lookups.
        foreach (var (store, links, services) in editions)
        {
            using var client = new PilotClient(store);
            // A folder named after the store keeps one edition from starting with what another has
            // saved.
            client.Boot(Path.Combine(Root, store), Server.HostPort, Server.Fingerprint, "en", store: store);
            // Either screen ends this wait, and the one that came decides whether there are terms
            // to accept; waiting for the terms alone would time out on a client that goes straight
            // to the menu.
            client.WaitUntilLive(c => c.IsVisible("Accept") || (c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton")), store + ": the terms or the menu", 30f);
            if (client.IsVisible("Accept"))
            {
                client.Step(30);
                client.Click("Accept");
            }

            client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), store + ": the main page", 30f);
            Assert.Equal(store, (string)client.CallClient(Automation, "Edition")!);
            Assert.Equal(services, (string)client.CallClient(Automation, "Services")!);

            client.Step(30);
            client.Click("MenuToggle");
            client.Step(20);
            client.ClickText("KEY_SETTINGS");
            client.WaitForLive("LanguageDropDown");
            foreach (var link in links.Split('+'))
            {
                Assert.True(client.IsVisible(link), store + " shows " + link);
            }

            Assert.True(client.IsVisible("Support"));
            client.AssertNoFaults();
        }
    }
}
