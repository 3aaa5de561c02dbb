using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

/// <summary>
/// The server's battles: the players waiting for an opponent, the rooms by player and the bot rooms. Two
/// waiting players of the same kind of battle meet in a room; one who waits too long is offered a bot. A
/// clock of its own ticks the rooms' timers; a finished room's payment runs in its own transaction. Disposing it
/// stops the clock and waits, within a bound, for the tick and the payments under way, so none outlives the database.
/// </summary>
public sealed partial class BattleHall : IDisposable
{
    private static readonly string[] BotNames = ["Arash", "Bahram", "Dara", "Kaveh", "Mitra", "Nava", "Parsa", "Roya", "Sina", "Tara"];

    private readonly Lock gate = new();
    private readonly ServerContext server;
    private readonly BattleRewards rewards;
    private readonly List<SearchEntry> waiting = [];
    private readonly Dictionary<string, BattleRoom> rooms = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BotRoom> botRooms = new(StringComparer.Ordinal);
    private readonly Timer ticker;

    // Payments of finished rooms that have not ended yet.
    private readonly HashSet<Task> paying = [];

    public BattleHall(ServerContext server, BattleRewards rewards)
    {
        this.server = server;
        this.rewards = rewards;
        server.LinkClosed += OnLinkClosed;
        ticker = new Timer(_ => Tick(), null, TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(100));
    }

    public RoomRules Rules { get; set; } = new();

    /// <summary>The battle mode of every room this hall opens, by name.</summary>
    public string Mode { get; set; } = DraftMode.Normal;

    public DraftRules DraftRules { get; set; } = new();

    /// <summary>Seconds a player waits for a person before the bot is offered.</summary>
    public double BotAfterSeconds { get; set; } = 2.5;

    private double Now => server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    /// <summary>Waits for an opponent of the same kind and mode; a tournament names its own mode, other battles play the hall's.</summary>
    public void Search(RoomSeat seat, int arena, string kind, string? mode = null)
    {
        lock (gate)
        {
            waiting.RemoveAll(entry => entry.Seat.Key == seat.Key);
            waiting.Add(new SearchEntry(seat, arena, kind, Now, mode));
        }
    }

    public void Cancel(string key)
    {
        lock (gate)
        {
            waiting.RemoveAll(entry => entry.Seat.Key == key);
        }
    }

    public bool IsBusy(string key)
    {
        lock (gate)
        {
            return (rooms.TryGetValue(key, out var room) && room.Phase != RoomPhase.Over)
                || (botRooms.TryGetValue(key, out var bot) && !bot.IsOver)
                || waiting.Exists(entry => entry.Seat.Key == key);
        }
    }

    /// <summary>The unfinished room the player sits in, with its seat.</summary>
    public (BattleRoom Room, int Seat)? RoomOf(string key)
    {
        lock (gate)
        {
            return rooms.TryGetValue(key, out var room) ? (room, room.SeatOf(key)) : null;
        }
    }

    public BotRoom? BotRoomOf(string key)
    {
        lock (gate)
        {
            return botRooms.GetValueOrDefault(key);
        }
    }

    /// <summary>
    /// Ends the player's bot room when a link other than <paramref name="current"/> holds it: that link's
    /// device lost its bot with it, even if its close is not seen yet. Gives the loss to pay, if any.
    /// </summary>
    public (BotRoom Room, RoomOutcome Outcome)? LeaveOlderBotRoom(string key, LinkSession current) => TakeLeftBotRoom(key, held => held != current);

    public void ForgetBotRoom(string key)
    {
        lock (gate)
        {
            botRooms.Remove(key);
        }
    }

    /// <summary>Matches, offers bots and runs every room's clock.</summary>
    public void Tick()
    {
        List<BattleRoom> live;
        lock (gate)
        {
            Match();
            foreach (var (key, room) in rooms.Where(pair => pair.Value.IsEmpty).ToList())
            {
                rooms.Remove(key);
            }

            live = [.. rooms.Values.Distinct()];
        }

        foreach (var room in live)
        {
            room.Tick();
        }
    }

    /// <summary>Longest that disposing waits for the last tick and for the payments under way.</summary>
    public static TimeSpan StopPatience { get; } = TimeSpan.FromSeconds(2);

    public void Dispose()
    {
        server.LinkClosed -= OnLinkClosed;
        // Real time, as the tick's own clock: a stop is not a move of the game's clock.
        var began = TimeProvider.System.GetTimestamp();
        using (var ticked = new ManualResetEvent(false))
        {
            if (ticker.Dispose(ticked))
            {
                ticked.WaitOne(StopPatience);
            }
        }

        Task[] under;
        lock (gate)
        {
            under = [.. paying];
        }

        if (!Task.WaitAll(under, TimeSpan.FromTicks(Math.Max(0, (StopPatience - TimeProvider.System.GetElapsedTime(began)).Ticks))))
        {
            server.Options.Log($"{under.Count(task => !task.IsCompleted)} battle payments still ran when the battles stopped");
        }
    }

    private void Match()
    {
        var now = Now;
        for (var i = 0; i < waiting.Count; i++)
        {
            var first = waiting[i];
            var partner = waiting.FindIndex(i + 1, entry => entry.Kind == first.Kind && entry.Mode == first.Mode);
            if (partner >= 0)
            {
                var second = waiting[partner];
                waiting.RemoveAt(partner);
                waiting.RemoveAt(i);
                i--;
                Open(first, second);
            }
            else if (first.Kind is "normal" or "tournament" or "war" && now - first.Since >= BotAfterSeconds)
            {
                waiting.RemoveAt(i);
                i--;
                OfferBot(first);
            }
        }
    }

    private void Open(SearchEntry master, SearchEntry other)
    {
        var id = NewId();
        var mode = master.Mode ?? Mode;
        var room = new BattleRoom(id, master.Arena, master.Seat, other.Seat, Rules, server.Clock, Finished) { Mode = mode, DraftRules = DraftRules, Kind = master.Kind, LeagueTargets = master.Kind == "normal" && rewards.LeagueTargets };
        rooms[master.Seat.Key] = room;
        rooms[other.Seat.Key] = room;
        foreach (var seat in room.Seats)
        {
            seat.Peer.Push(Pushes.JoinRoom, Link.WireTree.Of(new JoinRoom(seat.Deck, master.Arena, mode, room.Kind == "tournament", room.Kind == "war", seat.WarStatus)));
        }
    }

    private void OfferBot(SearchEntry entry)
    {
        var name = BotNames[RandomNumberGenerator.GetInt32(BotNames.Length)];
        var trophy = Math.Max(0, entry.Seat.Trophy + RandomNumberGenerator.GetInt32(-40, 41));
        var room = new BotRoom(NewId(), entry.Arena, entry.Seat, name, trophy) { Kind = entry.Kind, Mode = entry.Mode };
        botRooms[entry.Seat.Key] = room;
        entry.Seat.Peer.Push(Pushes.JoinRoom, Link.WireTree.Of(room.JoinPush()));
    }

    private void OnLinkClosed(LinkSession link)
    {
        if (link.Player is not { } player)
        {
            return;
        }

        lock (gate)
        {
            waiting.RemoveAll(entry => entry.Seat.Key == player.Uid && entry.Seat.Peer is LinkPeer peer && peer.Link == link);
        }

        if (RoomOf(player.Uid) is ({ } room, var seat) && room.Seats[seat].Peer is LinkPeer current && current.Link == link)
        {
            room.Disconnect(seat);
        }

        // The device's bot went with the link: left in place, the room would refuse every later search.
        if (TakeLeftBotRoom(player.Uid, held => held == link) is ({ } bot, { } outcome))
        {
            PayLeft(bot, outcome);
        }
    }

    // Taken out under the gate, so only one caller ends a room; its own lock keeps "botwin" from paying it too.
    private (BotRoom Room, RoomOutcome Outcome)? TakeLeftBotRoom(string key, Func<LinkSession, bool> heldBy)
    {
        BotRoom? bot;
        lock (gate)
        {
            if (!botRooms.TryGetValue(key, out bot) || bot.Player.Peer is not LinkPeer held || !heldBy(held.Link))
            {
                return null;
            }

            botRooms.Remove(key);
        }

        return bot.Abandon() is { End: not RoomEnd.Cancelled } outcome ? (bot, outcome) : null;
    }

    private static string NewId() => Convert.ToHexString(RandomNumberGenerator.GetBytes(12)).ToLowerInvariant();
}
