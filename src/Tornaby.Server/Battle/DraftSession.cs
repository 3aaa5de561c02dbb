using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

/// <summary>
/// The pick phase of one room: it decides the order and length of the turns, keeps each side's picks and
/// bans, takes the turn owner's choices and passes them to the other side, picks for a player whose time
/// ran out, and at the end names both decks. A choice stays tentative until its turn ends; the last one
/// of a turn at its slot counts. Seat 0 is the master. The room holds the lock around every call.
/// </summary>
public sealed class DraftSession
{
    private readonly int[][] picks = [[-1, -1, -1], [-1, -1, -1]];
    private readonly int[][] bans;
    private readonly bool[][] pickLocked = [new bool[3], new bool[3]];
    private readonly bool[][] banLocked;
    private readonly DraftTurn[] plan;
    private readonly IReadOnlyList<Dictionary<int, JsonObject>> rosters;
    private readonly Func<int, int> draw;
    private readonly Action<int, string, JsonObject> push;
    private readonly IReadOnlyList<int> boosted;
    private readonly IReadOnlyList<IReadOnlyList<int>> dead;
    private int[] offered = [];
    private double turnStartedAt;

    /// <param name="rosters">Each seat's owned heroes with their levels, by hero id.</param>
    /// <param name="draw">A random number from 0 below the given bound.</param>
    /// <param name="boosted">Each seat's boosted hero, -1 for none: neither side may ban them.</param>
    /// <param name="dead">Each seat's heroes fallen in its tournament run, which it may not play.</param>
    public DraftSession(string mode, DraftRules rules, IReadOnlyList<Dictionary<int, JsonObject>> rosters, Func<int, int> draw, Action<int, string, JsonObject> push, IReadOnlyList<int>? boosted = null, IReadOnlyList<IReadOnlyList<int>>? dead = null)
    {
        this.boosted = boosted ?? [-1, -1];
        this.dead = dead ?? [[], []];
        Mode = mode;
        Rules = rules;
        this.rosters = rosters;
        this.draw = draw;
        this.push = push;
        plan = DraftTurn.Plan(mode);
        var slots = Tornaby.Rules.DraftBans.PerSide(mode);
        bans = [Enumerable.Repeat(-1, slots).ToArray(), Enumerable.Repeat(-1, slots).ToArray()];
        banLocked = [new bool[slots], new bool[slots]];
    }

    public string Mode { get; }

    public DraftRules Rules { get; }

    /// <summary>The server's number of the current turn, from 1; 0 before the first.</summary>
    public int TurnNo { get; private set; }

    public bool IsOver { get; private set; }

    /// <summary>The decks each seat plays, once the phase is over.</summary>
    public JsonArray[] FinalDecks { get; } = [[], []];

    private DraftTurn Current => plan[TurnNo - 1];

    private double Duration => Current.IsBan ? Rules.BanSeconds : Rules.PickSeconds;

    /// <summary>Opens the first turn, or in the random mode deals both decks at once.</summary>
    public void Start(double now)
    {
        if (plan.Length == 0)
        {
            for (var seat = 0; seat < 2; seat++)
            {
                for (var slot = 0; slot < 3; slot++)
                {
                    picks[seat][slot] = DrawHero(seat, picks[seat]);
                }
            }

            Finish();
            return;
        }

        BeginTurn(1, now);
    }

    /// <summary>"pick" or "ban" from a seat; anything out of turn, stale or not allowed is dropped.</summary>
    public void Choose(int seat, bool isBan, int heroId, int turnNo, int deckIndex)
    {
        if (IsOver || TurnNo == 0 || turnNo != TurnNo || seat != Current.Owner || isBan != Current.IsBan)
        {
            return;
        }

        var row = isBan ? bans[seat] : picks[seat];
        var locked = isBan ? banLocked[seat] : pickLocked[seat];
        if (deckIndex < 0 || deckIndex >= row.Length || locked[deckIndex] || !Allowed(seat, isBan, heroId))
        {
            return;
        }

        // One choice a turn: a new one replaces the tentative one wherever it was.
        for (var slot = 0; slot < row.Length; slot++)
        {
            if (!locked[slot])
            {
                row[slot] = -1;
            }
        }

        row[deckIndex] = heroId;
        var other = 1 - seat;
        push(other, isBan ? Pushes.RivalBan : Pushes.RivalPick, isBan
            ? WireTree.Of(new RivalBan(Ids(bans[seat])))
            : WireTree.Of(new RivalPick(Deck(picks[seat], seat))));
    }

    /// <summary>"endDraftTurn": the owner is done with the current turn.</summary>
    public void EndTurn(int seat, int turnNo, double now)
    {
        if (!IsOver && TurnNo > 0 && turnNo == TurnNo && seat == Current.Owner)
        {
            NextTurn(now);
        }
    }

    /// <summary>The clock: a turn that ran out gets a pick made for its owner and closes.</summary>
    public void Tick(double now)
    {
        if (!IsOver && TurnNo > 0 && now - turnStartedAt > Duration + Rules.Grace)
        {
            NextTurn(now);
        }
    }

    /// <summary>The turn payload for a seat, as a rejoining device needs it.</summary>
    public JsonObject Payload(int seat, double now, bool rejoin = false)
    {
        var other = 1 - seat;
        var data = new DraftTurnPush
        {
            MyDeck = IsOver ? FinalDecks[seat] : Deck(picks[seat], seat),
            RivalDeck = IsOver ? FinalDecks[other] : Deck(picks[other], other),
            MyBan = Ids(bans[seat]),
            RivalBan = Ids(bans[other]),
            ReconnectInDraft = rejoin ? true : null,
        };
        if (IsOver)
        {
            return WireTree.Of(data with { EndDraft = true });
        }

        var owner = Current.Owner == seat;
        return WireTree.Of(data with
        {
            TurnNo = TurnNo,
            TurnDuration = Math.Max(0, (int)Math.Ceiling(Duration - (now - turnStartedAt))),
            DraftAction = Current.IsBan ? "ban" : "pick",
            IsTurnOwner = owner,
            MySelection = Mode == "RandomDraft" && owner ? offered : null,
        });
    }

    private bool Allowed(int seat, bool isBan, int heroId)
    {
        if (heroId < 0 || heroId >= Rules.HeroCount || bans[0].Contains(heroId) || bans[1].Contains(heroId))
        {
            return false;
        }

        if (isBan)
        {
            return !picks[0].Contains(heroId) && !picks[1].Contains(heroId) && !boosted.Contains(heroId);
        }

        if (Mode == "RandomDraft")
        {
            return offered.Contains(heroId) && !picks[seat].Contains(heroId);
        }

        // In the enemy draft a player picks for the other, who may play any hero.
        var own = Enumerable.Range(0, 3).Any(slot => pickLocked[seat][slot] && picks[seat][slot] == heroId);
        var strict = Mode == "StrictDraft" && picks[1 - seat].Contains(heroId);
        var fallen = dead[Mode == "EnemyDraft" ? 1 - seat : seat].Contains(heroId);
        return !own && !strict && !fallen && (DraftMode.AnyHero(Mode) || rosters[seat].ContainsKey(heroId));
    }

    private void BeginTurn(int turnNo, double now)
    {
        TurnNo = turnNo;
        turnStartedAt = now;
        if (Mode == "RandomDraft")
        {
            var owner = Current.Owner;
            var offer = new List<int>();
            while (offer.Count < Rules.Offered)
            {
                offer.Add(DrawHero(owner, [.. picks[owner], .. offer]));
            }

            offered = [.. offer];
        }

        for (var seat = 0; seat < 2; seat++)
        {
            push(seat, Pushes.StartDraftTurn, Payload(seat, now));
        }
    }

    private void NextTurn(double now)
    {
        var turn = Current;
        var owner = turn.Owner;
        if (!turn.IsBan && !Tentative(picks[owner], pickLocked[owner]))
        {
            AutoPick(owner);
        }
        else if (turn.IsBan && !Tentative(bans[owner], banLocked[owner]))
        {
            AutoBan(owner);
        }

        Lock(picks[owner], pickLocked[owner]);
        Lock(bans[owner], banLocked[owner]);
        if (TurnNo >= plan.Length)
        {
            Finish();
            return;
        }

        BeginTurn(TurnNo + 1, now);
    }

    private static void Lock(int[] row, bool[] locked)
    {
        for (var slot = 0; slot < row.Length; slot++)
        {
            locked[slot] |= row[slot] != -1;
        }
    }

    private static bool Tentative(int[] row, bool[] locked) => Enumerable.Range(0, row.Length).Any(slot => row[slot] != -1 && !locked[slot]);

    /// <summary>
    /// The turn ended without a pick: an allowed hero, drawn at random, goes into the first empty slot. When
    /// the bans left the player no allowed hero he owns, he plays one of his own all the same: a deck must
    /// be playable, and a hero he does not own would come at the first levels.
    /// </summary>
    private void AutoPick(int seat)
    {
        var slot = Array.IndexOf(picks[seat], -1);
        if (slot < 0)
        {
            return;
        }

        var candidates = Mode == "RandomDraft" ? offered : Enumerable.Range(0, Rules.HeroCount).ToArray();
        var allowed = candidates.Where(hero => Allowed(seat, false, hero)).ToList();
        if (allowed.Count > 0)
        {
            Choose(seat, false, allowed[draw(allowed.Count)], TurnNo, slot);
            return;
        }

        if (!DraftMode.AnyHero(Mode) && Playable(seat, picks[seat]) is { } own)
        {
            picks[seat][slot] = own;
            push(1 - seat, Pushes.RivalPick, WireTree.Of(new RivalPick(Deck(picks[seat], seat))));
        }
    }

    /// <summary>The turn ended without a ban: a hero the opponent owns and may be banned, drawn at random, else any that may.</summary>
    private void AutoBan(int seat)
    {
        var slot = Array.LastIndexOf(bans[seat], -1);
        if (slot < 0)
        {
            return;
        }

        var allowed = Enumerable.Range(0, Rules.HeroCount).Where(hero => Allowed(seat, true, hero)).ToList();
        var theirs = allowed.Where(rosters[1 - seat].ContainsKey).ToList();
        var pool = theirs.Count > 0 ? theirs : allowed;
        if (pool.Count > 0)
        {
            Choose(seat, true, pool[draw(pool.Count)], TurnNo, slot);
        }
    }

    /// <summary>A hero the seat owns and has not in the row, unbanned ones first; null when it owns no other.</summary>
    private int? Playable(int seat, IReadOnlyCollection<int> taken)
    {
        var owned = rosters[seat].Keys.Where(id => !taken.Contains(id)).Order().ToList();
        var unbanned = owned.Where(id => !bans[0].Contains(id) && !bans[1].Contains(id)).ToList();
        var pool = unbanned.Count > 0 ? unbanned : owned;
        return pool.Count > 0 ? pool[draw(pool.Count)] : null;
    }

    private void Finish()
    {
        IsOver = true;
        for (var seat = 0; seat < 2; seat++)
        {
            // In the enemy draft each side plays what the other picked for it.
            var chooser = Mode == "EnemyDraft" ? 1 - seat : seat;
            var deck = picks[chooser];
            for (var slot = 0; slot < deck.Length; slot++)
            {
                deck[slot] = deck[slot] != -1 ? deck[slot]
                    : !DraftMode.AnyHero(Mode) && Playable(seat, deck) is { } own ? own
                    : DrawHero(seat, deck);
            }

            FinalDecks[seat] = Deck(deck, seat);
        }

        for (var seat = 0; seat < 2; seat++)
        {
            push(seat, Pushes.StartDraftTurn, Payload(seat, 0));
        }
    }

    private int DrawHero(int seat, IReadOnlyCollection<int> taken)
    {
        var free = Enumerable.Range(0, Rules.HeroCount).Where(id => !taken.Contains(id) && !bans[0].Contains(id) && !bans[1].Contains(id) && !dead[seat].Contains(id)).ToList();
        return free.Count == 0 ? draw(Rules.HeroCount) : free[draw(free.Count)];
    }

    /// <summary>A row as "myDeck" carries it: the player's own levels of an owned hero, first levels otherwise.</summary>
    private JsonArray Deck(int[] row, int player)
    {
        var deck = new JsonArray();
        foreach (var id in row)
        {
            deck.Add(id != -1 && rosters[player].TryGetValue(id, out var owned)
                ? owned.DeepClone()
                : WireTree.Of(new RentDeckHero(id, 1, 1, 1, 1)));
        }

        return deck;
    }

    private static JsonArray Ids(int[] row) => new([.. row.Select(id => (JsonNode)id)]);
}
