using System.Text.Json.Nodes;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

/// <summary>
/// A battle against the device's own bot: the device runs it alone, so the room only waits for the
/// outcome it reports with "botwin". A surrender is followed by that report too; it is paid once. The bot
/// lives on the device, so a room whose link closes before its outcome can never be finished by it.
/// The device's score checks carry its kills and the bot's; the room keeps the newest, never more than a side's heroes.
/// </summary>
public sealed class BotRoom(string id, int arena, RoomSeat player, string botName, int botTrophy)
{
    private readonly Lock gate = new();
    private int checkIndex = -1;
    private int kills;
    private int botKills;
    private JsonObject? lastCheck;

    public string Id { get; } = id;

    public int Arena { get; } = arena;

    public RoomSeat Player { get; } = player;

    public string BotName { get; } = botName;

    public int BotTrophy { get; } = botTrophy;

    /// <summary>"normal", "tournament" or "war": the search the player came from; "friendly" for a resident's offer.</summary>
    public string Kind { get; init; } = "normal";

    public bool Surrendered { get; private set; }

    public bool IsOver { get; private set; }

    /// <summary>The device's arena loaded and its battle began: from then on leaving it loses it.</summary>
    public bool Begun { get; private set; }

    /// <summary>Turns in which the player's side killed two of the bot's heroes at once.</summary>
    public int DoubleKills { get; private set; }

    /// <summary>Turns in which it killed all three at once.</summary>
    public int TripleKills { get; private set; }

    /// <summary>The mode a tournament names for its battles; none for the device's usual bot battle.</summary>
    public string? Mode { get; init; }

    /// <summary>The deck the device's bot plays, as "myDeck" carries it: a resident's own; none lets the device draw one.</summary>
    public JsonArray? BotDeck { get; init; }

    /// <summary>The joining push that makes the device start its bot.</summary>
    public BotJoinRoom JoinPush() => new(
        Player.Deck, Arena, BotName, BotTrophy, Kind == "tournament", Kind == "war", Player.WarStatus, Mode, Kind == BattleRewards.Friendly ? true : null, BotDeck);

    public void Surrender()
    {
        lock (gate)
        {
            Surrendered = !IsOver || Surrendered;
        }
    }

    public void Begin()
    {
        lock (gate)
        {
            Begun = true;
        }
    }

    /// <summary>
    /// A score check of the running battle: its "PLS" is the bot's heroes dead so far. Only a newer check than the
    /// last counts, only once the arena stands and before the outcome; a revival takes a kill back.
    /// </summary>
    public void Check(JsonObject? check)
    {
        lock (gate)
        {
            var index = JsonNumbers.Int(check?["index"], -1);
            if (!Begun || IsOver || index <= checkIndex)
            {
                return;
            }

            checkIndex = index;
            lastCheck = check;
            var now = Math.Clamp(JsonNumbers.Int(check!["PLS"]), 0, BattleCrowns.HeroesPerSide);
            var rise = now - kills;
            if (rise == 2)
            {
                DoubleKills++;
            }
            else if (rise >= 3)
            {
                TripleKills++;
            }

            kills = now;
            botKills = Math.Clamp(JsonNumbers.Int(check["ES"]), 0, BattleCrowns.HeroesPerSide);
        }
    }

    // A device that sent no check at all: a win beat the bot's three heroes, a loss none.
    private int Kills(int win) => checkIndex < 0 ? BattleCrowns.BeatenInBotBattle(win) : kills;

    // The bot's kills, which only a friendly battle's result shows: without a check, a loss lost all three.
    private int BotKills(int win) => checkIndex < 0 ? (win < 0 ? BattleCrowns.HeroesPerSide : 0) : botKills;

    /// <summary>
    /// The player's heroes dead at the end of a battle of this outcome: those of the last check; without one, a
    /// loss lost all three, as the bot's kills count it.
    /// </summary>
    public IReadOnlyList<int> Fallen(int win)
    {
        lock (gate)
        {
            return checkIndex >= 0 ? FallenHeroes.Of(lastCheck, true, Player.DeckHeroes()) : win < 0 ? Player.DeckHeroes() : [];
        }
    }

    /// <summary>
    /// The player's link closed with no outcome reported: the room ends. A battle that had begun is lost,
    /// as a player who leaves a room loses it; one that never began is cancelled. Null once over.
    /// </summary>
    public RoomOutcome? Abandon()
    {
        lock (gate)
        {
            if (IsOver)
            {
                return null;
            }

            IsOver = true;
            return Begun
                ? new RoomOutcome(-1, Surrendered ? RoomEnd.Surrender : RoomEnd.Left, 0, Kills(-1), BotKills(-1), 0)
                : new RoomOutcome(0, RoomEnd.Cancelled, -1, 0, 0, 0);
        }
    }

    /// <summary>The outcome from the player's side with its kills, taken once; later reports give null.</summary>
    public RoomOutcome? Report(int winstat)
    {
        lock (gate)
        {
            if (IsOver)
            {
                return null;
            }

            IsOver = true;
            var win = Surrendered ? -1 : Math.Sign(winstat);
            return new RoomOutcome(win, Surrendered ? RoomEnd.Surrender : RoomEnd.Score, win < 0 ? 0 : win > 0 ? 1 : -1, Kills(win), BotKills(win), 0);
        }
    }
}
