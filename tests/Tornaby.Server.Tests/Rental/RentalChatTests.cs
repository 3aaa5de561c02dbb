/*
 * Puts one player in a clan, lets her advertise two heroes for rent and then withdraw them, and
 * watches the clan chat while she does. The clan is written straight into the store, and the rest
 * goes through her own link. Her pushes are read in the order they arrive: the rent list first,
 * then the chat message.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Tests.Rental;

/// <summary>An advertisement stands in the clan chat as its own message until its heroes are off the list.</summary>
public sealed class RentalChatTests
{
    [Fact]
    public async Task An_advert_is_posted_in_the_chat_with_its_heroes_and_leaves_it_when_withdrawn()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var a = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var ua = (await a.SignUpAsync("device-a", "Ava"))["UID"]!.GetValue<string>();
        // Ava is the only member, so she hears the clan's pushes herself and one link is enough.
        // The clan is handed back because its id is needed to count the messages at the end.
        var clan = server.Server.Context.Database.Run(data =>
        {
            var made = ClanStore.Insert(data, new StoredClan("", "", "Harbour", "", 0, "INT", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
            ClanStore.AddMember(data, ua, made.Id, ClanRole.Leader, 0);
            return made;
        });
        var deck = server.Server.Context.Database.Run(data => ProfileStore.Load(data, ua)!.Deck);

        var ask = await a.EmitAsync(Events.AddToRentList, new JsonObject { ["heroIds"] = new JsonArray(deck[0], deck[1]) }, ack: true);
        Assert.True((await a.ExpectAckAsync(ask))["ok"]!.GetValue<bool>());
        await a.ExpectEventAsync(Pushes.NewAddToHeroRentList);
        var advert = (await a.ExpectEventAsync(Pushes.ClanMessage))!["clanMessages"]![0]!;
        Assert.Equal("HeroRentAdvertise", advert["msgType"]!.GetValue<string>());
        Assert.Equal([deck[0], deck[1]], advert["rentAdvertisedHeroes"]!.AsArray().Select(hero => (int)hero!["heroId"]!.GetValue<double>()));
        Assert.False(advert["removed"]!.GetValue<bool>());

        var cancel = await a.EmitAsync(Events.CancelRent, null, ack: true);
        Assert.True((await a.ExpectAckAsync(cancel))["ok"]!.GetValue<bool>());
        await a.ExpectEventAsync(Pushes.RemoveFromHeroRentList);
        var gone = (await a.ExpectEventAsync(Pushes.ClanMessage))!["clanMessages"]![0]!;
        // The withdrawal sends the message again under the same id with removed set, which is how
        // a device knows which one to take away.
        Assert.Equal((advert["msgID"]!.GetValue<string>(), true), (gone["msgID"]!.GetValue<string>(), gone["removed"]!.GetValue<bool>()));
        // The message is deleted from the store and not just marked there.
        Assert.Equal(0L, server.Server.Context.Database.Run(data => (long)data.Scalar("SELECT COUNT(*) FROM clan_messages WHERE clan = $clan", ("$clan", clan.Id))!));
    }
}
