using System.Text.Json.Nodes;

namespace Tornaby.Server.Battle;

/// <summary>
/// One player of a room: who it is, the deck it brought, and where its link stands. <see cref="Key"/> is the
/// account's secret, kept only to find the seat again.
/// </summary>
public sealed class RoomSeat(string key, string hid, string name, int trophy, JsonArray deck, IRoomPeer peer)
{
    public string Key { get; } = key;

    public string Hid { get; } = hid;

    public string Name { get; } = name;

    public int Trophy { get; } = trophy;

    /// <summary>The deck as "myDeck" carries it: hero id and card levels per slot.</summary>
    public JsonArray Deck { get; } = deck;

    public IRoomPeer Peer { get; set; } = peer;

    /// <summary>The heroes the player owns with their levels, by hero id, for the picks of a draft.</summary>
    public Dictionary<int, JsonObject> Roster { get; init; } = [];

    /// <summary>Today's boosted hero of the player as "boostedHero" carries it, with the player's levels; null for none.</summary>
    public JsonObject? Boosted { get; init; }

    /// <summary>The boosted hero's id, or -1.</summary>
    public int BoostedId => Boosted?["heroId"]?.GetValue<int>() ?? -1;

    /// <summary>The player's borrowed hero as "initgame" carries it; null for none.</summary>
    public JsonObject? Borrowed { get; init; }

    /// <summary>The player's hero lent out as "initgame" carries it; null for none.</summary>
    public JsonObject? Lent { get; init; }

    /// <summary>A subscription ran when the player searched: the name is drawn in the subscriber's colours.</summary>
    public bool Subscribed { get; init; }

    /// <summary>The heroes the player's tournament run has lost, which he may not pick again; empty elsewhere.</summary>
    public IReadOnlyList<int> Dead { get; set; } = [];

    /// <summary>The device's war status (collect or battle day) of a war battle, fixed when the search began.</summary>
    public int WarStatus { get; init; }

    /// <summary>The hero ids of the deck, in slot order.</summary>
    public IReadOnlyList<int> DeckHeroes() => [.. Deck.Select(slot => JsonNumbers.Int(slot?["heroId"], -1)).Where(id => id >= 0)];

    /// <summary>The player plays the running league's season, so its battle rule applies to him.</summary>
    public bool InLeague { get; init; }

    /// <summary>The client's version as it signed in.</summary>
    public string ClientVersion { get; init; } = "";

    public bool Connected { get; set; } = true;

    public double DisconnectedAt { get; set; }

    public bool ArenaLoaded { get; set; }

    public bool Ready { get; set; }

    /// <summary>Came back on a new link; its arena is reloading and waits for the other device's snapshot.</summary>
    public bool Rejoining { get; set; }

    public bool Left { get; set; }

    public void Push(string name, JsonObject? data)
    {
        if (Connected)
        {
            Peer.Push(name, data);
        }
    }
}
