using System.Text.Json.Nodes;
using Tornaby.Server.Clans;

namespace Tornaby.Server.Tests;

/// <summary>The residents: seeded once as real accounts in clans, and answering a real player's join request.</summary>
public sealed class ResidentTests
{
    [Fact]
    public async Task A_request_to_a_resident_clan_is_accepted_by_its_leader_after_a_short_wait()
    {
        var folder = TestServer.NewFolder();
        await using (var first = await TestServer.StartAsync(folder, GameDataFolder.Shipped(), options => options with { Residents = true }))
        {
            Assert.Equal(100, first.Accounts());
        }

        await using var server = await TestServer.StartAsync(folder, GameDataFolder.Shipped(), options => options with { Residents = true });
        Assert.Equal(100, server.Accounts());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var uid = (await link.SignUpAsync("lone-device", "Lone"))["UID"]!.GetValue<string>();
        server.Server.Context.Database.Run(data =>
        {
            Profile.ProfileStore.Save(data, uid, Profile.ProfileStore.Load(data, uid)! with { Experience = 100, Trophy = 300 });
            return 0;
        });

        await link.EmitAsync("searchclan", new JsonObject
        {
            ["searchText"] = "",
            ["canPlayerJoin"] = true,
            ["location"] = "",
            ["minTrophy"] = 0,
            ["minWarTrophy"] = 0,
            ["minMembers"] = 1,
            ["maxMembers"] = 50,
        });
        var clans = (await link.ExpectEventAsync("clansearchresult"))!["clans"]!.AsArray();
        Assert.InRange(clans.Count, 8, 12);
        Assert.DoesNotContain(clans, clan => clan!["joinType"]!.GetValue<string>() == "Close");
        var asked = clans.First(clan => clan!["joinType"]!.GetValue<string>() == "Request")!["clanID"]!.GetValue<string>();

        var ack = await link.EmitAsync("joinclan", new JsonObject { ["clanID"] = asked }, ack: true);
        Assert.False((await link.ExpectAckAsync(ack))["joined"]!.GetValue<bool>());
        Assert.Null(server.Server.Context.Database.Run(data => ClanStore.ClanOf(data, uid)));

        server.Clock.Advance(TimeSpan.FromSeconds(10));
        var own = (await link.ExpectEventAsync("claninfo"))!;
        Assert.Equal(asked, own["clanInfo"]!["clanID"]!.GetValue<string>());
        Assert.Contains(own["clanInfo"]!["members"]!.AsArray(), member => member!["memberName"]!.GetValue<string>() == "Lone");
    }
}
