using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

public sealed partial class BattleRoom
{
    private DraftSession? draft;

    /// <summary>The battle mode, by name; every mode but "Normal" opens with a pick phase.</summary>
    public string Mode { get; init; } = DraftMode.Normal;

    public DraftRules DraftRules { get; init; } = new();

    /// <summary>Both arenas stand: the opponents learn of each other, and the pick phase begins.</summary>
    private void StartDraft()
    {
        Phase = RoomPhase.Drafting;
        phaseSince = Now;
        SendInit(0, record: true);
        SendInit(1, record: false);
        Seats[0].Push(Pushes.StartDraft, Link.WireTree.Of(new DraftStart()));
        Seats[1].Push(Pushes.StartDraft, Link.WireTree.Of(new DraftStart()));
        draft = new DraftSession(Mode, DraftRules, [Seats[0].Roster, Seats[1].Roster], RandomNumberGenerator.GetInt32, (seat, name, data) => Seats[seat].Push(name, data), [Seats[0].BoostedId, Seats[1].BoostedId], [Seats[0].Dead, Seats[1].Dead]);
        draft.Start(Now);
        AfterDraftStep();
    }

    /// <summary>The pick phase's events; true when the event was one of them.</summary>
    private bool ReceiveDraft(int seat, string name, JsonObject? data)
    {
        if (name is not ("pick" or "ban" or "endDraftTurn"))
        {
            return false;
        }

        if (Phase != RoomPhase.Drafting || draft is null || data is null)
        {
            return true;
        }

        var turnNo = JsonNumbers.Int(data["turnNo"], -1);
        if (name == Events.EndDraftTurn)
        {
            draft.EndTurn(seat, turnNo, Now);
        }
        else
        {
            draft.Choose(seat, name == Events.Ban, JsonNumbers.Int(data["heroId"], -1), turnNo, JsonNumbers.Int(data["deckIndex"], -1));
        }

        AfterDraftStep();
        return true;
    }

    /// <summary>The pick phase's clock; a player who stays away too long ends the room without a result.</summary>
    private void TickDraft(double now)
    {
        if (draft is null)
        {
            return;
        }

        for (var seat = 0; seat < 2; seat++)
        {
            if (!Seats[seat].Connected && now - Seats[seat].DisconnectedAt > Rules.RejoinSeconds)
            {
                Seats[Other(seat)].Push(Pushes.EnemyDisconnected, null);
                Finish(0, RoomEnd.Cancelled, -1);
                return;
            }
        }

        draft.Tick(now);
        AfterDraftStep();
    }

    /// <summary>A device that reloaded its arena during the picks gets the opponent and the turn again, marked as a rejoin.</summary>
    private void RejoinDraft(int seat)
    {
        Seats[seat].Rejoining = false;
        SendInit(seat, record: false);
        Seats[seat].Push(Pushes.StartDraftTurn, draft!.Payload(seat, Now, rejoin: true));
    }

    /// <summary>Once the picks are over the seats take their final decks and the room waits for both teams to stand.</summary>
    private void AfterDraftStep()
    {
        if (draft is not { IsOver: true } || Phase != RoomPhase.Drafting)
        {
            return;
        }

        for (var seat = 0; seat < 2; seat++)
        {
            Seats[seat].Deck.Clear();
            foreach (var hero in draft.FinalDecks[seat])
            {
                Seats[seat].Deck.Add(hero?.DeepClone());
            }
        }

        // The devices spawn from the last pick turn; a replay spawns from the master's decks.
        RecordOnly(Pushes.SpawnUnits, Link.WireTree.Of(new SpawnUnits(Seats[0].Deck, Seats[1].Deck)), master: true);
        Phase = RoomPhase.Spawned;
        phaseSince = Now;
    }
}
