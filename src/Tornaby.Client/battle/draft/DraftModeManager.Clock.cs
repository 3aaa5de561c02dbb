/*
 * Runs the turn clock and turns the draft state into the turn line, its colour and the end-turn
 * button. Update waits until StartTurn sets isTurnStarted, reads the time left from the level
 * controller and calls EndTurn when an own turn runs out. SetTurnColor and SetTurnEndButton read
 * draftState, so it must be changed before they are called.
 */
using System.Globalization;
using Tornaby.Client.Kit;

namespace Tornaby.Client.Battle.Draft;

public partial class DraftModeManager
{
    /// <summary>The turn clock: the seconds left, the alert under five, and the end of an own turn when time is up.</summary>
    protected override void Update()
    {
        if (!isTurnStarted)
        {
            return;
        }

        var left = Level.turnRemainTime;
        var showTimer = !isAlert;
        // isAlert lets this run once per turn, until ClearAlert resets it. The opponent's turn
        // raises no alert, so its number goes on counting down.
        if (left < 5f && !isAlert && IsMyTurnState)
        {
            isAlert = true;
            View.SetAlert(true);
            showTimer = false;
        }

        // Adding 1 after cutting the fraction makes the last second read 1 instead of 0: 4.2 shows
        // 5 and 0.3 shows 1.
        View.Timer.Value = showTimer && ShowsTimer() ? Constants.FormatString(((int)left + 1).ToString(CultureInfo.InvariantCulture)) : "";
        if (IsMyTurnState && Level.NormalizedturnRemainTime <= 0f && Level.Link is not null)
        {
            // Nothing chosen: the server chooses for the player, and he is told so.
            var decided = lastHeroSelected == -1;
            // Read before EndTurn, which sets draftState to Changing. That change also stops this
            // branch from running again on the next frame.
            var ban = draftState == DraftState.MyBan;
            EndTurn();
            if (decided)
            {
                TellTimeChose(ban);
            }
        }
    }

    private void TellTimeChose(bool ban) => Level.Show.Toast(Texts.Get(ban ? "DRAFT_TIME_UP_BAN" : "DRAFT_TIME_UP_PICK"), Constants.whiteColor, 1f, 1f);

    protected virtual bool ShowsTimer() => draftState is not (DraftState.Starting or DraftState.Changing or DraftState.Ending);

    /// <summary>The turn's line and colour.</summary>
    public virtual void SetTurnColor()
    {
        var enemyDraft = Mode == GameData.BattleMode.EnemyDraft;
        // A null colour leaves the last one standing while turns change. In the enemy draft the
        // player picks for the opponent, so his own turn takes the enemy colour.
        var (key, colour) = draftState switch
        {
            DraftState.Changing => ("TI_SWINGTURN", (string?)null),
            DraftState.MyPick => (enemyDraft ? "DRAFTINFO_MYPICK_FOR_ENEMY" : "DRAFTINFO_MYPICK", enemyDraft ? "EnemyTurn" : "PlayerTurn"),
            DraftState.MyBan => ("DRAFTINFO_MYBAN", enemyDraft ? "EnemyTurn" : "PlayerTurn"),
            DraftState.EnemyPick => ("DRAFTINFO_ENEMYPICK", enemyDraft ? "Hide" : "EnemyTurn"),
            DraftState.EnemyBan => ("DRAFTINFO_ENEMYBAN", enemyDraft ? "Hide" : "EnemyTurn"),
            _ => (WaitingKey(), "Hide"),
        };
        View.TurnInfo.Value = Texts.Get(key);
        if (colour is not null)
        {
            View.SetTurnColour(colour);
        }

        // The voice plays on each call made in an own turn, so call this once as the turn begins.
        if (draftState is DraftState.MyPick or DraftState.MyBan)
        {
            View.PlayTurnVoice(draftState == DraftState.MyBan);
        }
    }

    /// <summary>The end-turn button's face, whether it can be pressed, and its label.</summary>
    public virtual void SetTurnEndButton()
    {
        // The button can be pressed in an own turn even with no hero chosen; OnEndTurnClicked then
        // answers with a toast.
        var (trigger, interactable, label) = draftState switch
        {
            DraftState.Changing => ("Lock", false, "TI_SWINGTURN"),
            DraftState.MyPick => ("Pick", true, "DRAFT_PICK"),
            DraftState.MyBan => ("Ban", true, "DRAFT_BAN"),
            DraftState.EnemyPick or DraftState.EnemyBan => ("Lock", false, "KEY_BANBUTTON"),
            _ => ("Start", false, "KEY_BANWAIT"),
        };
        View.SetEndTurn(trigger, interactable, Texts.Get(label));
    }

    protected virtual string WaitingKey() => "KEY_WAIT_OPPONENT";
}
