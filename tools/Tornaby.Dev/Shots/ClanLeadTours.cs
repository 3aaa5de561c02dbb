/*
 * Scripts that drive a client to the screens for requesting cards, leading a clan and reporting,
 * and leave it there for a shot. All but the report on a clan start with InHarbour, which joins
 * the resident clan through ClanTours and waits for the chat; Ask then places a card request where
 * a tour needs one. The officer tours call ShowAsColeader before they look for an officer's
 * button. A wait holds the script until a thing has appeared and the steps after it let the screen
 * settle, so the order of calls matters.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>Leading a clan and giving cards: the request popups and rows, the officer's buttons and boxes, settings, reports and popups.</summary>
public static class ClanLeadTours
{
    private const string Clans = "Tornaby.Client.Clans.ClanAutomation";
    private const string Lead = "Tornaby.Client.Clans.Lead.ClanLeadAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("clan-donation-heroes", client =>
        {
            InHarbour(client);
            client.Click("DonationRequestButton");
            client.WaitFor("DonationHero Changiz");
            client.StepSeconds(0.6f);
        }),
        new("clan-donation-abilities", client =>
        {
            InHarbour(client);
            client.Click("DonationRequestButton");
            client.WaitFor("DonationHero Changiz");
            client.StepSeconds(0.4f);
            // The ability cards are awaited only after this click, as they follow from the chosen
            // hero.
            client.Click("DonationHero Changiz");
            client.WaitFor("AbilityCard ab1");
            client.StepSeconds(0.5f);
            client.Click("AbilityCard ab1");
            client.StepSeconds(0.4f);
        }),
        new("clan-donation-row", client =>
        {
            InHarbour(client);
            Ask(client);
            client.StepSeconds(1.5f);
        }),
        new("clan-donation-new-request", client =>
        {
            InHarbour(client);
            Ask(client);
            // Ask has left a request standing, so here the same button leads to NewRequestContinue
            // rather than to the choice of heroes.
            client.Click("DonationRequestButton");
            client.WaitFor("NewRequestContinue");
            client.StepSeconds(0.5f);
        }),
        new("clan-officer-profile", client =>
        {
            InHarbour(client);
            client.CallClient(Lead, "ShowAsColeader");
            // The client itself names the member to open, so the tour does not rest on a fixed
            // resident being in the clan.
            client.CallClient(Lead, "OpenProfile", (string)client.CallClient(Lead, "OtherMember")!);
            client.WaitFor("ProfileDemote", 15);
            client.StepSeconds(0.6f);
        }),
        new("clan-officer-kick-box", client =>
        {
            InHarbour(client);
            client.CallClient(Lead, "ShowAsColeader");
            client.CallClient(Lead, "OpenProfile", (string)client.CallClient(Lead, "OtherMember")!);
            client.WaitFor("ProfileDemote", 15);
            client.StepSeconds(0.4f);
            client.Click("ProfileDemote");
            // The box is awaited by its displayed text, looked up by key, so a change of wording
            // does not break the tour.
            client.WaitFor(client.Text("KEY_ASK_KICK"));
            client.StepSeconds(0.4f);
        }),
        new("clan-settings", client =>
        {
            InHarbour(client);
            client.CallClient(Lead, "ShowAsColeader");
            client.CallClient(Lead, "OpenOwnClan");
            client.WaitFor("ClanInfoSettings", 15);
            client.StepSeconds(0.4f);
            client.Click("ClanInfoSettings");
            client.WaitFor("ClanSettingsChange");
            client.StepSeconds(0.5f);
        }),
        new("clan-report", client =>
        {
            // Open alone, without joining: the report button is reached through a row of the
            // search list.
            ClanTours.Open(client);
            client.WaitFor("ClanRow", 15);
            client.Click("ClanRow");
            client.WaitFor("ClanInfoReport", 15);
            client.StepSeconds(0.4f);
            client.Click("ClanInfoReport");
            client.WaitFor("Button KEY_SEND_REPORT");
            client.StepSeconds(0.5f);
        }),
        new("clan-chat-popup", client =>
        {
            InHarbour(client);
            ClanTours.Say(client, "Who is up for a battle tonight?");
            client.StepSeconds(1f);
            client.Click("Bubble");
            client.WaitFor("ChatPopupProfile");
            client.StepSeconds(0.4f);
        }),
        new("clan-chat-report", client =>
        {
            InHarbour(client);
            ClanTours.Say(client, "Who is up for a battle tonight?");
            client.StepSeconds(1f);
            client.Click("Bubble");
            client.WaitFor("ChatPopupReport");
            client.StepSeconds(0.4f);
            client.Click("ChatPopupReport");
            client.WaitFor("Button KEY_SEND_REPORT");
            client.StepSeconds(0.5f);
        }),
        new("clan-leader-message", client =>
        {
            InHarbour(client);
            client.CallClient(Lead, "ShowAsColeader");
            client.WaitFor("LeaderMessageButton");
            client.Click("LeaderMessageButton");
            client.WaitFor("LeaderMessageSend");
            // The click gives the field the focus, so that Type writes into it.
            client.Click("LeaderMessageField");
            client.Type("War starts tonight, bring your best heroes!");
            client.StepSeconds(0.5f);
        }),
    ];

    private static void InHarbour(PilotClient client)
    {
        ClanTours.JoinHarbour(client);
        // JoinHarbour returns right after its click on the join button, so membership has to be
        // awaited before anything in the clan is used.
        client.WaitUntilLive(c => (bool)c.CallClient(Clans, "InClan")!, "the own clan", 25);
        client.WaitFor("ChatInput");
        client.StepSeconds(1f);
    }

    /// <summary>
    /// Needs the own clan's chat on screen, so InHarbour comes first. It picks the hero, then the
    /// ability, then sends, and returns once the client reports the request.
    /// </summary>
    private static void Ask(PilotClient client)
    {
        client.Click("DonationRequestButton");
        client.WaitFor("DonationHero Changiz");
        client.StepSeconds(0.4f);
        client.Click("DonationHero Changiz");
        client.WaitFor("AbilityCard ab1");
        client.StepSeconds(0.4f);
        client.Click("AbilityCard ab1");
        client.Click("DonationAsk");
        // OwnRequest gives "-1/-1" while there is no request; any other text ends the wait.
        client.WaitUntilLive(c => (string)c.CallClient(Lead, "OwnRequest")! != "-1/-1", "the own request", 10);
        client.StepSeconds(0.6f);
    }
}
