/*
 * Checks that WireTree.Of turns chest openings and refused openings into exactly the recorded JSON
 * text, so member names, order and left-out members all count. The theory takes its rows from
 * Written, and the fact covers the refused shape by itself.
 */
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Tests;

/// <summary>A chest's opening, to the byte, as the client reads it and as openings kept before are sent again.</summary>
public sealed class WireBytesChestsTests
{
    /// <summary>
    /// The rows differ in which optional members are set, because an unset one must leave no key at
    /// all: the first row ends at previouslyOpenedCards, while the last adds video and then
    /// keycost. Inside video the unset prizes are left out too. A card with count 0 is still
    /// written.
    /// </summary>
    public static TheoryData<ChestCards, string> Written => new()
    {
        { new ChestCards([new OpenedCard(0, 3, 12), new OpenedCard(2, 1, 1)], 40, 2, 0), """{"cards":[{"card":0,"hero":3,"count":12},{"card":2,"hero":1,"count":1}],"gold":40,"pickCardCount":2,"previouslyOpenedCards":0}""" },
        { new ChestCards([new OpenedCard(0, 3, 12), new OpenedCard(4, 0, 0)], 40, 1, 0) { CostMultiplier = 10, GemCost = 6, Video = new VideoPrize(Gold: 20) }, """{"cards":[{"card":0,"hero":3,"count":12},{"card":4,"hero":0,"count":0}],"gold":40,"pickCardCount":1,"previouslyOpenedCards":0,"costMultiplier":10,"gemcost":6,"video":{"gold":20}}""" },
        { new ChestCards([], 0, 0, 0) { Video = new VideoPrize(Gem: 2) }, """{"cards":[],"gold":0,"pickCardCount":0,"previouslyOpenedCards":0,"video":{"gem":2}}""" },
        { new ChestCards([], 0, 0, 0) { Video = new VideoPrize(Pick: 1) }, """{"cards":[],"gold":0,"pickCardCount":0,"previouslyOpenedCards":0,"video":{"pick":1}}""" },
        { new ChestCards([new OpenedCard(1, 2, 3)], 5, 1, 0) { Video = new VideoPrize(Gem: 2), KeyCost = 1 }, """{"cards":[{"card":1,"hero":2,"count":3}],"gold":5,"pickCardCount":1,"previouslyOpenedCards":0,"video":{"gem":2},"keycost":1}""" },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void An_opening_writes_what_the_hand_built_object_did(ChestCards opening, string expected) =>
        Assert.Equal(expected, WireTree.Of(opening).ToJsonString());

    /// <summary>
    /// Without free chests the key is absent, not null; cards stays as an empty array in both
    /// cases.
    /// </summary>
    [Fact]
    public void A_refused_opening_reads_as_it_always_did()
    {
        Assert.Equal("""{"cards":[]}""", WireTree.Of(new RefusedOpening([])).ToJsonString());
        Assert.Equal("""{"cards":[],"freeChests":{"count":1}}""", WireTree.Of(new RefusedOpening([], FreeChests: new System.Text.Json.Nodes.JsonObject { ["count"] = 1 })).ToJsonString());
    }
}
