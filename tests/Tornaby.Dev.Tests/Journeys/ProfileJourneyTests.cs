/*
 * Runs a chain of player actions in the real client and checks that client, server and the next
 * sign-in agree on the result. The account is made by a first start, then Change rewrites its
 * stored state so that the actions are affordable and allowed. The client makes the changes
 * through Automate, Flush lets the server catch up, and Stored reads back what was saved. The
 * order of the actions matters to the expected totals.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The player's own changes against a real server: what the client holds afterwards is what the next sign-in brings.</summary>
public sealed class ProfileJourneyTests() : ServerJourney("profile")
{
    [Fact]
    public void UpgradingUnlockingOpeningBuyingAndClaiming_LeaveNoDrift_AtTheNextSignIn()
    {
        var device = Path.Combine(Root, "device");
        Journey.FirstStartInEnglish(Server, device);

        // Short of gold for a card whose cards are there, and far enough along the trophy road.
        var uid = OnlyAccount();
        // Starting values chosen for the sums below: 3 gold is 2 short of the upgrade, 500 gems
        // pay for everything, and 45 trophies reach the road's rewards at 20 and 40.
        var hero = Change(uid, state => state with
        {
            Gold = 3,
            Gem = 500,
            MaxTrophy = 45,
            Heroes = [state.Heroes[0] with { Ab1 = new StoredCard(1, 2) }, .. state.Heroes.Skip(1)],
        }).Heroes[0].HeroId;

        string after;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            SignedIn(player);
            // Comes before the gold pack on purpose: with that gold in hand nothing would be
            // short, no gem would be spent, and the final 389 would be wrong.
            Assert.Equal(true, player.Automate("UpgradeCard", 0, hero, true));
            Assert.Equal(true, player.Automate("UnlockChest", 0));
            Assert.Equal(true, player.Automate("BuyGoldPack", 0));
            Assert.Equal(true, player.Automate("BuyDailyOffer", 0));
            // The reward at 20 is claimed with -1 for the hero and the one at 40 with a real hero,
            // so just the latter is recorded as a card claim.
            Assert.Equal(true, player.Automate("ClaimTrophyRoadReward", 20, -1));
            Assert.Equal(true, player.Automate("ClaimTrophyRoadReward", 40, hero));
            Assert.Equal(true, player.Automate("OpenChest", 2, 0, 0, 1));
            // The count must reach 1 before the next chest is bought, so that each chest's cards
            // are waited for by themselves.
            player.WaitUntilLive(c => (int)c.Automate("ChestsOpened")! == 1, "the free chest's cards");
            Assert.Equal(true, player.Automate("BuyShopChest", 0));
            player.WaitUntilLive(c => (int)c.Automate("ChestsOpened")! == 2, "the bought chest's cards");
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        // 2 gold short cost a gem, the gold pack 50 gems, the silver chest 60; the free chest sells no extra pick.
        var stored = Stored(uid);
        Assert.Equal((2, 0), (stored.Heroes[0].Ab1.Level, stored.FreeChest.Count));
        var held = Tornaby.Engine.Json.JSONObject.Parse(after);
        // Gold and gems must match between client and server, and the gems must also be 500 - 1 -
        // 50 - 60 = 389.
        Assert.Equal((stored.Gold, stored.Gem, 389L), (held.GetLong("gold"), held.GetLong("gem"), stored.Gem));
        Assert.Equal([new RoadCardClaim(40, hero)], stored.TrophyRoadCards);
        Assert.True(stored.Gold > 1000 + 100, $"gold {stored.Gold}");
        Assert.Equal(Tornaby.Server.Profile.StoredChest.Unlocking, stored.Chests[0].State);

        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    private static void SignedIn(PilotClient client) =>
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!, "the signed-in menu", 30);

    /// <summary>
    /// Takes the first row without a filter or an order, which is right just while the database
    /// holds a single account.
    /// </summary>
    private string OnlyAccount() => Server.Server.Context.Database.Run(data =>
    {
        using var command = data.Connection!.CreateCommand();
        command.Transaction = data;
        command.CommandText = "SELECT uid FROM accounts";
        return (string)command.ExecuteScalar()!;
    });

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    /// <summary>
    /// Loads, changes and saves inside one Run call, and returns the saved state so the caller can
    /// read values such as the hero's id. Used before the client boots, so that the client loads
    /// the changed state.
    /// </summary>
    private ProfileState Change(string uid, Func<ProfileState, ProfileState> change) => Server.Server.Context.Database.Run(data =>
    {
        var changed = change(ProfileStore.Load(data, uid)!);
        ProfileStore.Save(data, uid, changed);
        return changed;
    });
}
