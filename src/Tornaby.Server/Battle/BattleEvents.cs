using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

/// <summary>
/// The battle events: the search for an opponent and the events of a room. A room's events count only
/// from its own players; the room itself takes actions only from the turn's owner.
/// </summary>
public sealed class BattleEvents(BattleHall hall, BattleRewards rewards)
{
    /// <summary>Events a room takes from its players, with an object or with nothing.</summary>
    private static readonly string[] WithData = [Events.SendAction, Events.SyncCheck, Events.SyncPacket, Events.VcMessage, Events.Pick, Events.Ban, Events.EndDraftTurn];

    private static readonly string[] Bare = [Events.ArenaLoaded, Events.ReadyBegin, Events.SwitchTurn, Events.SyncConfirm, Events.ActionNotAccepted, Events.Surrender, Events.LeaveRoom];

    /// <summary>The clan wars' share of a war search.</summary>
    public WarBattlesSlot War { get; init; } = new();

    public void Register(EventRouter router)
    {
        router.On<SearchRequest>(Events.StartBattle, StartBattle);
        router.On<SearchRequest>(Events.CancelBattle, (request, _) => hall.Cancel(request.Player.Uid));
        router.On<NoPayload>(Events.BotCancel, (request, _) => hall.ForgetBotRoom(request.Player.Uid));
        router.On<BotWin>(Events.BotWin, BotWin);
        router.On<BattleLogRequest>(Events.GetBattleLogDataByRoomId, BattleLog);
        // What a room takes lives in the room alone, which guards itself; a battle's end is paid apart from these.
        foreach (var name in WithData)
        {
            router.On<JsonObject>(name, (request, data) => ToRoom(request, name, data), stored: false);
        }

        foreach (var name in Bare)
        {
            router.On<NoPayload>(name, (request, _) => ToRoom(request, name, null), stored: false);
        }
    }

    /// <summary>The kind of battle searched: players meet only others searching the same kind.</summary>
    public static string SearchKind(SearchRequest search) => search.IsTournament ? "tournament" : search.IsWar ? "war" : "normal";

    private void StartBattle(Request request, SearchRequest search)
    {
        var player = request.Player;
        if (hall.LeaveOlderBotRoom(player.Uid, request.Link) is ({ } left, { } lost))
        {
            if (hall.PayLeft(request.Data, left, lost) is { } quests)
            {
                request.Push(Pushes.QuestUpdate, quests);
            }

            if (left.Kind == BattleRewards.Friendly)
            {
                request.AfterSent(() => hall.TellFriendlyEnded(left.Id, lost));
            }
        }

        if (hall.IsBusy(player.Uid))
        {
            throw new RequestRefused("already looking for a battle or in one");
        }

        var state = ProfileStore.Load(request.Data, player.Uid) ?? throw new RequestRefused("no profile");
        var now = ProfileSection.Now(request);
        var (deck, problem) = BattleSeats.Deck(request.Data, player.Uid, state, now);
        if (deck is null)
        {
            request.Answer(new SearchAnswer(false, problem));
            return;
        }

        var (mode, dead) = search.IsTournament ? TournamentMode(request, now) : (null, []);

        // A hero fallen in the run's death draft plays in it no more: the device takes him out of its deck and says why.
        if (Array.FindIndex(state.Deck, dead.Contains) is >= 0 and var fallen)
        {
            request.Answer(new SearchAnswer(false, fallen, FallenHero: true));
            return;
        }

        var warStatus = search.IsWar ? War.Battles?.Enter(request.Data, player.Uid, now) ?? throw new RequestRefused("no clan wars here") : 0;
        var seat = BattleSeats.Seat(request.Data, player, state, deck, new LinkPeer(request.Link), now, request.Link.Version, rewards.InLeague(state.League, now), warStatus);
        seat.Dead = dead;

        // The search starts once the answer is sent: a room or a bot found at once must not reach the player before it.
        request.Answer(new SearchAnswer(true));
        request.AfterSent(() => hall.Search(seat, state.Arena, SearchKind(search), mode));
    }

    // A tournament battle is fought in the mode of the player's running tournament, and only while its run goes on;
    // the heroes its death draft lost can not play in it.
    private (string Mode, IReadOnlyList<int> Dead) TournamentMode(Request request, double now)
    {
        var design = rewards.TournamentRules;
        if (Tournaments.TournamentRuns.Active(request.Data, request.Player.Uid) is not { } run || design.Find(run.TournamentId) is not { } offer
            || !Tournaments.TournamentPlay.Playable(design, offer, run, now))
        {
            throw new RequestRefused("no tournament run to play");
        }

        var mode = offer.BattleMode >= 0 && offer.BattleMode < DraftMode.All.Length ? DraftMode.All[offer.BattleMode] : DraftMode.Normal;
        return (mode, run.Dead);
    }

    private void ToRoom(Request request, string name, JsonObject? data)
    {
        var key = request.Player.Uid;
        if (hall.BotRoomOf(key) is { } bot)
        {
            if (name == Events.Surrender)
            {
                bot.Surrender();
            }
            else if (name == Events.SyncCheck)
            {
                bot.Check(data);
            }
            else if (name == Events.ArenaLoaded)
            {
                // The device's bot starts as soon as the arena stands; it sends no "readybegin".
                bot.Begin();
            }
            else if (name == Events.LeaveRoom && bot.IsOver)
            {
                hall.ForgetBotRoom(key);
            }

            return;
        }

        if (hall.RoomOf(key) is not ({ } room, var seat))
        {
            // Replays and finished battles send these too; outside a room they mean nothing.
            return;
        }

        if (room.Seats[seat].Peer is LinkPeer peer && peer.Link != request.Link)
        {
            room.Rejoin(seat, new LinkPeer(request.Link));
        }

        room.Receive(seat, name, data);
    }

    private void BotWin(Request request, BotWin report)
    {
        var key = request.Player.Uid;
        if (hall.BotRoomOf(key) is not { } room || room.Report((int)report.Winstat) is not { } outcome)
        {
            return;
        }

        var result = rewards.Pay(request.Data, key, room.Arena, outcome.MasterWin, outcome.End, outcome.MasterWin < 0, Profile.ProfileSection.Now(request), outcome.MasterScore, room.Kind, battleId: room.Id, deck: room.Player.DeckHeroes(), fallen: room.Fallen(outcome.MasterWin));
        if (room.Kind == BattleRewards.Friendly)
        {
            // A resident's friendly battle pays nothing and counts for nothing; only its offer hears how it went.
            request.Push(Pushes.BattleResult, result);
            request.AfterSent(() => hall.TellFriendlyEnded(room.Id, outcome));
            return;
        }

        Pages.Stats.StatsStore.RecordSeat(request.Data, key, outcome.MasterWin, outcome.MasterScore, room.Player.Deck, Profile.ProfileSection.Now(request), room.DoubleKills, room.TripleKills);
        request.Push(Pushes.BattleResult, result);
        Quests.QuestProgress.Tell(request, outcome.MasterWin > 0 ? Quests.QuestDeed.Win : Quests.QuestDeed.Battle);
        if (outcome.MasterWin > 0)
        {
            Rewards.BoostEvent.OnWin(request.Data, key, ProfileSection.Now(request));
        }
    }

    private static void BattleLog(Request request, BattleLogRequest ask)
    {
        var battle = BattleStore.Find(request.Data, ask.RoomId);
        request.Answer(new RoomBattleAnswer(battle is not null, battle));
    }
}
