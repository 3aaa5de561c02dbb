/*
 * Runs strict and random drafts between real clients connected to a started test server, so the
 * wire names and JSON fields are checked along with the draft itself. Both players sign up, ask
 * for a battle, answer "joinroom" with "arenaloaded" and then read the opening draft events. The
 * first test follows one ban and one ended turn from the turn owner to the rival. The second drops
 * a link mid-draft and signs in again with the same UID and device. Each step awaits its answer or
 * event, so the order of the calls matters.
 */
using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests.Battle;

public sealed class DraftLinkTests
{
    [Fact]
    public async Task On_a_draft_server_the_rooms_open_with_the_picks_and_a_ban_and_an_ended_turn_travel_over_the_link()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { BattleMode = "StrictDraft" });
        var links = new List<LinkClient>();
        // The links are opened and signed up one after the other; their index in the list is the
        // test's own numbering, so nothing below assumes that index 0 moves first.
        foreach (var device in new[] { "first-device", "second-device" })
        {
            var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
            await link.SignUpAsync(device, "Nava");
            links.Add(link);
        }

        await using var first = links[0];
        await using var second = links[1];
        // Both requests must be in before either link can expect "joinroom", because the room
        // needs two players.
        foreach (var link in links)
        {
            var ask = await link.EmitAsync("startbattle", new JsonObject(), ack: true);
            Assert.True((await link.ExpectAckAsync(ask))["ok"]!.GetValue<bool>());
        }

        foreach (var link in links)
        {
            Assert.Equal("StrictDraft", (await link.ExpectEventAsync("joinroom"))!["battleMode"]!.GetValue<string>());
            await link.EmitAsync("arenaloaded");
        }

        // Every link hears about the same first turn, but with its own "isTurnOwner", so one
        // payload is enough to tell who moves.
        var turns = new List<JsonObject>();
        foreach (var link in links)
        {
            await link.ExpectEventAsync("initgame");
            await link.ExpectEventAsync("startDraft");
            turns.Add((await link.ExpectEventAsync("startDraftTurn"))!);
        }

        var owner = turns[0]["isTurnOwner"]!.GetValue<bool>() ? 0 : 1;
        // A strict draft has two ban slots a side; the screen fills the last one first.
        await links[owner].EmitAsync("ban", new JsonObject { ["heroId"] = 9, ["turnNo"] = 1, ["deckIndex"] = 1 });
        // The hero went to deck index 1 of two slots, so slot 0 still reads -1, the mark of an
        // empty slot.
        Assert.Equal("[-1,9]", (await links[1 - owner].ExpectEventAsync("rivalBan"))!["rivalBan"]!.ToJsonString());
        await links[owner].EmitAsync("endDraftTurn", new JsonObject { ["turnNo"] = 1 });
        // Ending turn 1 hands turn 2 to the other side, so the rival's own copy must name it as
        // owner.
        var next = (await links[1 - owner].ExpectEventAsync("startDraftTurn"))!;
        Assert.Equal((2, true), (next["turnNo"]!.GetValue<int>(), next["isTurnOwner"]!.GetValue<bool>()));
    }

    [Fact]
    public async Task A_player_who_drops_during_the_picks_signs_in_to_the_draft_in_its_mode_and_gets_the_turn_again()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { BattleMode = "RandomDraft" });
        await using var stay = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        // Not declared with "await using", since the test closes this link itself to play the
        // dropped player.
        var drop = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await stay.SignUpAsync("stay-device", "Nava");
        var uid = (await drop.SignUpAsync("drop-device", "Dara"))["UID"]!.GetValue<string>();
        foreach (var link in new[] { stay, drop })
        {
            await link.ExpectAckAsync(await link.EmitAsync("startbattle", new JsonObject(), ack: true));
        }

        foreach (var link in new[] { stay, drop })
        {
            await link.ExpectEventAsync("joinroom");
            await link.EmitAsync("arenaloaded");
        }

        foreach (var link in new[] { stay, drop })
        {
            await link.ExpectEventAsync("initgame");
            await link.ExpectEventAsync("startDraft");
            await link.ExpectEventAsync("startDraftTurn");
        }

        await drop.DisposeAsync();
        await using var back = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        // The UID from the sign-up and the same device name together bring the player back to his
        // account, and the login answer carries the battle to resume.
        var resume = (await back.SignInAsync(uid, "drop-device"))["resumeBattle"]!;
        Assert.Equal((0, "RandomDraft"), (resume["arenaID"]!.GetValue<int>(), resume["battleMode"]!.GetValue<string>()));

        await back.EmitAsync("arenaloaded");
        await back.ExpectEventAsync("initgame");
        var turn = (await back.ExpectEventAsync("startDraftTurn"))!;
        // Nobody ended a turn while the player was away, so it is still turn 1, now marked as a
        // rejoin.
        Assert.Equal((true, 1), (turn["reconnectInDraft"]!.GetValue<bool>(), turn["turnNo"]!.GetValue<int>()));
    }
}
