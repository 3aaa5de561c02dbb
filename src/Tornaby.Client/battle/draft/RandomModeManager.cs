/*
 * Runs the pick phase for the two random modes on top of the draft manager's rows, states and turn
 * handling. InitStartMode puts up three spinning heads, then StartTurn branches on the mode and on
 * the fields of the server's data. A random battle plays one timed reveal of the whole team; a
 * random draft offers heroes on each own turn, waits on the opponent's, and reveals the rival deck
 * once "endDraft" arrives. Both endings go through HandOver, which closes the panel and lets the
 * level spawn the teams.
 */
using System.Collections;
using Tornaby.Client.Clans.Rental;
using Tornaby.Client.GameData;
using Tornaby.Engine;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle.Draft;

/// <summary>
/// The pick phase of the random modes. In the random battle the server deals both teams and the screen
/// reveals the player's heroes one by one; in the random draft each own turn offers a few heroes to pick
/// one from, and the opponent's heroes are revealed at the end. Rows, clock, placing and hand-over are the draft's.
/// </summary>
public sealed class RandomModeManager : DraftModeManager
{
    /// <summary>
    /// Hero numbers on offer this turn. A random draft replaces the array each own turn; in a
    /// random battle it keeps its length of three, which there sets how many slots StartRandom
    /// deals.
    /// </summary>
    public int[] currentSelection = new int[3];

    public override void InitStartMode(
        string enemyName,
        string enemyTrophy,
        string enemyClanName,
        int enemyClanBadg,
        HeroRentBase? rentedHero,
        HeroRentBase? borrowedHero,
        DeckHero[]? heroesLevels,
        DeckHero? boostedHero = null,
        DeckHero? enemyBoostedHero = null)
    {
        this.rentedHero = rentedHero;
        this.borrowedHero = borrowedHero;
        View.EnemyName.Value = enemyName.Length > 0 ? Constants.FormatInputString(enemyName) : "-";
        View.EnemyTrophy.Value = enemyTrophy;
        View.SetState("Start");
        draftState = DraftState.Starting;
        SetTurnColor();
        SetTurnEndButton();
        selectedUnitIndex = -1;
        TakeHeads();
    }

    /// <summary>
    /// The level calls this after the screen was opened, so the heads exist by now. The selection
    /// is dropped first, because an index from the last turn would point into an older offer.
    /// </summary>
    public override void StartTurn(JSONObject data)
    {
        selectedUnitIndex = -1;
        isTurnStarted = true;
        var reconnecting = data.HasField("reconnectInDraft");
        if (Mode == BattleMode.Random)
        {
            // The random battle has no turns to take: the routine plays through to the spawn, and
            // none of the draft fields below are read.
            StartRoutine(StartRandom(data));
            return;
        }

        // Filled before the branches, so the player's row is up to date on an own turn, an enemy
        // turn and at the end alike.
        FillRow(draftDeck, data.GetField("myDeck"), decks: true);
        if (data.HasField("endDraft"))
        {
            StartRoutine(EndRandomDraft(data, reconnecting));
        }
        else if (data.GetField("mySelection") is { IsArray: true } offer)
        {
            Level.SetTurnDuration(data.GetInt("turnDuration"));
            turnNumber = data.GetInt("turnNo");
            // Sized to the offer, and filled before InitActorHeads starts the reveal that reads
            // it.
            currentSelection = new int[offer.Count];
            for (var i = 0; i < offer.Count; i++)
            {
                currentSelection[i] = offer[i]!.AsInt;
            }

            InitActorHeads();
            BeginMyPick(reconnecting);
        }
        else
        {
            // Neither "endDraft" nor an offer means the opponent is choosing; -1 is passed in
            // place of a duration from the data.
            Level.SetTurnDuration(-1);
            BeginEnemyTurn(DraftState.EnemyPick, reconnecting);
        }
    }

    /// <summary>The offered heroes come out of their spin one after another.</summary>
    public override void InitActorHeads()
    {
        TakeHeads();
        StartRoutine(Reveal());
    }

    /// <summary>
    /// Shows the empty placeholder whatever is selected.
    /// </summary>
    public override void PopulateAbilityCardsAndActor() => View.ShowDetails(null, 0);

    /// <summary>
    /// Heroes here come from the server's deal, so the player's own collection does not limit them.
    /// </summary>
    public override bool IsHeroCollected(UnitName unitName) => true;

    public override bool IsBorrowed(UnitName unitName) => false;

    public override bool IsRented(UnitName unitName) => false;

    /// <summary>Every head spins until it is dealt its hero.</summary>
    public void SetActorHeadsToRandomAnim()
    {
        TakeHeads();
        foreach (var head in actorHeads)
        {
            head.PlayRandomAnim();
        }
    }

    protected override bool ShowsTimer() => draftState == DraftState.MyPick;

    protected override string WaitingKey() => Mode == BattleMode.Random ? "KEY_RANDOM_MODE_PICK_INPROGRESS" : "KEY_WAIT_OPPONENT";

    private void TakeHeads()
    {
        // Makes the heads only once; later calls leave the dealt ones alone. Heroes 0, 1 and 2
        // merely fill the heads while they spin, until a reveal calls Init again with the real
        // ones.
        if (actorHeads.Length == 0)
        {
            actorHeads = View.MakeHeads(3);
            availableHerosCount = actorHeads.Length;
            for (var i = 0; i < actorHeads.Length; i++)
            {
                actorHeads[i].Init(this, (UnitName)i, forceInit: true);
                actorHeads[i].PlayRandomAnim();
            }
        }
    }

    private IEnumerator Reveal()
    {
        foreach (var head in actorHeads)
        {
            head.PlayRandomAnim();
        }

        yield return Wait.Seconds(2.5f);
        // Stops at the shorter of offer and heads. After the 2.5 s spin, three heroes appear at
        // 2.75, 3.0 and 3.25 s. The field is read after the wait, so the reveal deals whatever it
        // holds by then.
        for (var i = 0; i < currentSelection.Length && i < actorHeads.Length; i++)
        {
            yield return Wait.Seconds(0.25f);
            actorHeads[i].Init(this, (UnitName)currentSelection[i], forceInit: true);
            actorHeads[i].PlayPickRandomAnim();
        }
    }

    /// <summary>
    /// Deals each hero to the row and to its head in the same step. With three slots the deal takes
    /// 2.5 + 3 * 0.35 = 3.55 s, the pause 2.75 s and the hand-over 2 s, so the level gets
    /// FinishDraft after about 8.3 s.
    /// </summary>
    private IEnumerator StartRandom(JSONObject data)
    {
        TakeHeads();
        yield return Wait.Seconds(2.5f);
        var deck = data.GetField("myDeck");
        for (var i = 0; i < currentSelection.Length; i++)
        {
            yield return Wait.Seconds(0.35f);
            var hero = deck is { IsArray: true } && i < deck.Count ? deck[i]!.GetInt("heroId", -1) : -1;
            // A missing or unreadable entry keeps its slot and head as they were, but its 0.35 s
            // has already passed, so the timing stays the same.
            if (hero == -1 || i >= draftDeck.Length)
            {
                continue;
            }

            draftDeck[i].unitIndex = hero;
            draftDeck[i].isLocked = false;
            draftDeck[i].draftDeckButton.SetUnit((UnitName)hero);
            if (i < actorHeads.Length)
            {
                actorHeads[i].Init(this, (UnitName)hero, forceInit: true);
                actorHeads[i].PlayPickRandomAnim();
            }
        }

        draftState = DraftState.Ending;
        SetTurnColor();
        SetTurnEndButton();
        yield return Wait.Seconds(2.75f);
        yield return HandOver();
    }

    /// <summary>
    /// Settles the player's last pick first, then uncovers the rival's heroes half a second apart.
    /// Without a rival deck the loop is skipped and the hand-over still follows.
    /// </summary>
    private IEnumerator EndRandomDraft(JSONObject data, bool reconnecting)
    {
        LockCurrentState(reconnecting);
        yield return Wait.Seconds(2f);
        var rival = data.GetField("rivalDeck");
        for (var i = 0; rival is { IsArray: true } && i < rival.Count && i < enemyDraftDeck.Length; i++)
        {
            var hero = rival[i]!.GetInt("heroId", -1);
            enemyDraftDeck[i].unitIndex = hero;
            enemyDraftDeck[i].isLocked = false;
            if (hero == -1)
            {
                // -1 marks a place without a hero, which is shown as cleared instead of being cast
                // to a unit.
                enemyDraftDeck[i].draftDeckButton.ClearUnit(true);
            }
            else
            {
                enemyDraftDeck[i].draftDeckButton.SetUnit((UnitName)hero);
            }

            // Called inside the loop, so each rival hero is settled before the next one appears.
            LockCurrentState(true);
            yield return Wait.Seconds(0.5f);
        }

        draftState = DraftState.Ending;
        SetTurnColor();
        SetTurnEndButton();
        yield return Wait.Seconds(1f);
        yield return HandOver();
    }

    /// <summary>
    /// The panel leaves first, the arena comes up a second later, and the teams spawn a second
    /// after that. The routine runs on this manager, not on the view's object that "End"
    /// deactivates.
    /// </summary>
    private IEnumerator HandOver()
    {
        View.SetState("End");
        yield return Wait.Seconds(1f);
        Level.SetArenaActive();
        yield return Wait.Seconds(1f);
        Level.FinishDraft();
    }
}
