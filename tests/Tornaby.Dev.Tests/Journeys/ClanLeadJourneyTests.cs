/*
 * Tests clan leadership and card giving with clients signed in to one real server. Clans and
 * memberships are written straight into the database before the clients boot, so a client finds
 * its clan at sign-in; AtMenu and OpenClan then bring it to the chat. With two players, an action
 * in one client is awaited in the other, which shows that the server passed it on. The nested
 * class repeats the card request on a server with residents, who do the giving. Both classes
 * belong to one xUnit collection, so they do not run in parallel with each other.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Accounts;
using Tornaby.Server.Clans;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Leading a clan and giving cards, two players on one real server without residents.</summary>
[Collection("ChatJourneys")]
public sealed class ClanLeadJourneyTests() : ServerJourney("clanlead", options => options with { Residents = false })
{
    // Answers for membership and opens the clan screen; the Lead type below answers for roles,
    // requests and card counts.
    private const string Clans = "Tornaby.Client.Clans.ClanAutomation";
    private const string Lead = "Tornaby.Client.Clans.Lead.ClanLeadAutomation";

    [Fact]
    public void A_coleader_kicks_a_member_who_sees_the_notice_and_loses_the_clan_and_both_sign_in_to_the_same()
    {
        var (deviceA, uidA) = Journey.SignUp(Server, Root, Ready, pastTutorial: true);
        var (deviceB, uidB) = Journey.SignUp(Server, Root, Ready, pastTutorial: true);
        // Needs both uids, so it follows the sign-ups, and it comes before the boots so that each
        // client signs in as a member already.
        var clan = InClan((uidA, ClanRole.Coleader), (uidB, ClanRole.Member));
        string afterA;
        string afterB;
        // Both clients stay open together, because the kick made in one must reach the other while
        // it runs.
        using (var b = new PilotClient("member"))
        using (var a = new PilotClient("coleader"))
        {
            AtMenu(b, deviceB);
            AtMenu(a, deviceA);
            Assert.Equal("Coleader", (string)a.CallClient(Lead, "Role")!);

            // The profile is asked for by the account's Hid and not by its uid, and it is opened
            // by a call instead of a click on a row.
            a.CallClient(Lead, "OpenProfile", Hid(uidB));
            a.WaitForLive("ProfileDemote", 15);
            // Facing a plain member, the page that carries the ProfileDemote button speaks of
            // kicking, and pressing that button asks to confirm a kick.
            Assert.Contains(a.Text("KEY_KICK"), a.VisibleTexts);
            a.Click("ProfileDemote");
            a.WaitForLive(a.Text("KEY_ASK_KICK"));
            a.Click("Button KEY_DONE_OK");

            // Nothing is pressed in this client: the notice and the loss of the clan must come
            // from the server.
            b.WaitForLive(b.Text("KEY_YOU_KICKED_OUT"), 15);
            Assert.False((bool)b.CallClient(Clans, "InClan")!);
            Journey.Flush(a);
            Journey.Flush(b);
            a.AssertNoFaults();
            b.AssertNoFaults();
            afterA = a.ProfileDocument();
            afterB = b.ProfileDocument();
        }

        // Comparing the whole list proves both that the member is gone and that the coleader is
        // still there.
        Assert.Equal([uidA], Server.Server.Context.Database.Run(data => ClanStore.Members(data, clan.Id).Select(m => m.Uid).ToList()));
        Journey.AssertSameAtNextSignIn(Server, deviceA, afterA);
        Journey.AssertSameAtNextSignIn(Server, deviceB, afterB);
    }

    [Fact]
    public void A_member_asks_for_cards_a_clan_mate_gives_two_and_a_third_is_refused_and_both_counts_hold_after_signing_in_again()
    {
        var (deviceA, uidA) = Journey.SignUp(Server, Root, Ready, pastTutorial: true);
        // Only the giver gets five cards of the first ability of hero 0, the kind that is asked
        // for below. Ready runs first, and this then replaces the hero list.
        var (deviceB, uidB) = Journey.SignUp(Server, Root, state => Ready(state) with
        {
            Heroes = [.. state.Heroes.Select(h => h.HeroId == 0 ? h with { Ab1 = new StoredCard(1, 5) } : h)],
        }, pastTutorial: true);
        // Both are plain members, so neither asking nor giving depends on a higher role.
        InClan((uidA, ClanRole.Member), (uidB, ClanRole.Member));
        string afterA;
        string afterB;
        using (var a = new PilotClient("asker"))
        using (var b = new PilotClient("giver"))
        {
            AtMenu(a, deviceA);
            AtMenu(b, deviceB);
            OpenClan(a);
            OpenClan(b);

            a.WaitForLive("DonationRequestButton");
            a.Click("DonationRequestButton");
            a.WaitForLive("DonationHero Changiz");
            a.StepSeconds(0.5f);
            a.Click("DonationHero Changiz");
            a.WaitForLive("AbilityCard ab1");
            a.StepSeconds(0.5f);
            a.Click("AbilityCard ab1");
            a.Click("DonationAsk");
            a.WaitUntilLive(c => (bool)c.CallClient(Lead, "Requesting")!, "the request taken", 10);

            // The text reads as cards given over cards asked for, so 0/10 is a fresh request for
            // ten.
            b.WaitUntilLive(c => (string)c.CallClient(Lead, "NewestRequest")! == "0/10", "the request in the chat", 10);
            for (var given = 1; given <= 2; given++)
            {
                b.WaitForLive("DonateGreen", 10);
                b.Click("DonateGreen");
                // The conditions below capture this copy and not the loop's own variable. Traced:
                // after gift 1 the giver holds 4 and the asker 1, after gift 2 they hold 3 and 2.
                var now = given;
                b.WaitUntilLive(c => (int)c.CallClient(Lead, "Cards", 0, 0)! == 5 - now, "the giver's card gone", 10);
                a.WaitUntilLive(c => (int)c.CallClient(Lead, "Cards", 0, 0)! == now, "the asker's card come", 10);
            }

            // The giver's share of the request is given: the row offers no button, and a press says why.
            b.StepSeconds(1f);
            Assert.False(b.IsVisible("DonateGreen"));
            // The green button is gone, so the press goes to the card itself, which must answer
            // with the reason.
            b.Click("DonationCard");
            b.WaitForLive(b.Text("KEY_Donation_Message_reachedRequestBasicLimit"));
            // Five less the two gifts leaves 3, so the refused press took no card.
            Assert.Equal(3, (int)b.CallClient(Lead, "Cards", 0, 0)!);
            Journey.Flush(a);
            Journey.Flush(b);
            a.AssertNoFaults();
            b.AssertNoFaults();
            afterA = a.ProfileDocument();
            afterB = b.ProfileDocument();
        }

        // Both devices are checked, because a card could be kept on one side and lost on the
        // other.
        Journey.AssertSameAtNextSignIn(Server, deviceA, afterA);
        Journey.AssertSameAtNextSignIn(Server, deviceB, afterB);
    }

    /// <summary>A player with the experience, trophies and gold clans ask for.</summary>
    private static ProfileState Ready(ProfileState state) => state with { Experience = 400, Trophy = 450, Gold = 2000 };

    private void AtMenu(PilotClient client, string device)
    {
        client.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(client);
        client.WaitUntilLive(c => c.PassUpdatePanel() && c.IsVisible("ClanButton"), "the clan tile", 30);
        // The membership was seeded in the database, so this wait proves that the client learned
        // of it before a test goes on.
        client.WaitUntilLive(c => (bool)c.CallClient(Clans, "InClan")!, "the own clan", 15);
    }

    private static void OpenClan(PilotClient client)
    {
        // Opened by a call, as the tile is not what is tested here; the chat's input field shows
        // that the screen is up.
        client.CallClient(Clans, "OpenClan");
        client.WaitFor("ChatInput", 15);
        client.StepSeconds(2f);
    }

    // Turns a uid into the id that the profile call takes. The account has to exist already.
    private string Hid(string uid) => Server.Server.Context.Database.Run(data => AccountStore.ByUid(data, uid)!.Hid);

    private StoredClan InClan(params (string Uid, ClanRole Role)[] members) => Server.Server.Context.Database.Run(data =>
    {
        // Insert returns the stored clan, and the memberships below take their Id from that
        // result, not from the record handed in.
        var clan = ClanStore.Insert(data, new StoredClan("", "", "Lantern Crew", "", 2, "INT", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
        // The roles are written as given, with no leader required, so a test can set up just the
        // pair it needs.
        foreach (var (uid, role) in members)
        {
            ClanStore.AddMember(data, uid, clan.Id, role, 0);
        }

        return clan;
    });

    /// <summary>A lone player among the residents, whose request they fill from their own stocks.</summary>
    [Collection("ChatJourneys")]
    public sealed class AmongResidents() : ServerJourney("clanlead-residents", options => options with { Residents = true })
    {
        [Fact]
        public void A_lone_players_request_is_filled_by_residents_card_by_card_and_the_cards_hold_after_signing_in_again()
        {
            var (device, uid) = Journey.SignUp(Server, Root, Ready, pastTutorial: true);
            // Joins by database before the client boots, since joining by pointer is not the
            // subject here.
            Server.Server.Context.Database.Run(data =>
            {
                // Takes the open resident clan with the most members. A resident gives two cards
                // at most, so a request for ten needs at least five givers. First throws if no
                // resident clan is open.
                var clan = ClanStore.ResidentClans(data).Select(id => ClanStore.ById(data, id)!)
                    .Where(c => c.JoinType == ClanJoinType.Open).OrderByDescending(c => ClanStore.MemberCount(data, c.Id)).First();
                ClanStore.AddMember(data, uid, clan.Id, ClanRole.Member, 0);
                return 0;
            });
            string after;
            using (var player = new PilotClient("lone"))
            {
                player.Boot(device, Server.HostPort, Server.Fingerprint);
                Journey.SignedIn(player);
                player.WaitUntilLive(c => c.PassUpdatePanel() && c.IsVisible("ClanButton"), "the clan tile", 30);
                player.WaitUntilLive(c => (bool)c.CallClient(Clans, "InClan")!, "the own clan", 15);
                player.CallClient(Clans, "OpenClan");
                player.WaitFor("ChatInput", 15);
                player.StepSeconds(2f);
                player.Click("DonationRequestButton");
                player.WaitForLive("DonationHero Changiz");
                player.StepSeconds(0.5f);
                player.Click("DonationHero Changiz");
                player.WaitForLive("AbilityCard ab1");
                player.StepSeconds(0.5f);
                player.Click("AbilityCard ab1");
                player.Click("DonationAsk");
                // Waits until the client shows its own request as placed and still empty before
                // the residents' gifts are counted.
                player.WaitUntilLive(c => (string)c.CallClient(Lead, "OwnRequest")! == "0/10", "the request in the chat", 10);

                // A resident gives a card every few seconds, two at most each, until the request is full.
                player.WaitUntilLive(c => (string)c.CallClient(Lead, "OwnRequest")! == "10/10", "the request filled", 150);
                // The full request and the cards in the player's stock are two things; ten given
                // must also be ten received.
                player.WaitUntilLive(c => (int)c.CallClient(Lead, "Cards", 0, 0)! == 10, "the cards come", 10);
                Journey.Flush(player);
                player.AssertNoFaults();
                after = player.ProfileDocument();
            }

            // The pilot's frames run ahead of the wall clock through the long wait: the timers get room for it.
            using var again = new PilotClient("again");
            again.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(again);
            ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 600);
        }
    }
}
