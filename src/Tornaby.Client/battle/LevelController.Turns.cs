using System.Globalization;
using System.Text;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Utilities;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    private readonly Sint turnNumberValue = new(0);

    public bool isMyturn;

    /// <summary>Length of the current turn in seconds.</summary>
    public float turnDiuration;

    /// <summary>Game time at which the current turn started; −1 before the first turn.</summary>
    public float turnStartTimeStamp = -1f;

    public int turnNumber { get => turnNumberValue.N; set => turnNumberValue.N = value; }

    /// <summary>Seconds left in the current turn, never below 0 or above its length.</summary>
    public float turnRemainTime
    {
        get
        {
            var left = turnStartTimeStamp == -1f ? turnDiuration : turnDiuration - (Time.Elapsed - turnStartTimeStamp);
            return Math.Clamp(left, 0f, Math.Max(0f, turnDiuration));
        }
    }

    /// <summary>The remaining time as a fraction of the turn; 0 once it is up or when the turn has no length.</summary>
    public float NormalizedturnRemainTime
    {
        get
        {
            var left = turnRemainTime;
            if (turnDiuration <= 0f || left <= 0f)
            {
                return 0f;
            }

            var fraction = left / turnDiuration;
            return float.IsNaN(fraction) ? 0f : Math.Clamp(fraction, 0f, 1f);
        }
    }

    /// <summary>The master plays the odd turns, the other device the even ones.</summary>
    public bool IsStartedTurnMine(int turn) => isMaster ? turn % 2 == 1 : turn % 2 == 0;

    /// <summary>"turnstart": TN the turn number, TD its length in seconds.</summary>
    public void MT_OnTurnStart(JSONObject data)
    {
        // A turn before "readybegin" in a pick mode means the picks never finished here: end them from the
        // final decks, or give up the link so the rejoin brings them; never open a turn without heroes.
        if (Constants.battleMode != GameData.BattleMode.Normal && !isReadyBeginSent && !isReplay && !isBotPlaying && !isTutorial && Link is not null)
        {
            if (draftDecksData is null)
            {
                CloseLink?.Invoke();
                return;
            }

            EndDraftImidiate();
        }

        turnNumber = data.GetField("TN")?.AsInt ?? 0;
        turnDiuration = data.GetFloat("TD");
        StartTurn();
        SendScores();
    }

    /// <summary>Opens the turn held in <see cref="turnNumber"/>; turn 1 starts the battle first.</summary>
    public void StartTurn()
    {
        if (turnNumber == 1)
        {
            StartBattle();
        }

        turnStartTimeStamp = Time.Elapsed;
        isMyturn = IsStartedTurnMine(turnNumber);
        if (isAttackOver)
        {
            return;
        }

        TickHeroTurns();
        if (isMyturn)
        {
            OnMyTurnEarlyBeginsEvent?.Invoke(turnNumber);
            OnMyTurnBeginsEvent?.Invoke(turnNumber);
        }
        else
        {
            OnEnemyTurnEarlyBeginsEvent?.Invoke(turnNumber);
            OnEnemyTurnBeginsEvent?.Invoke(turnNumber);
        }
    }

    public bool TicksHeroTurns => true;

    /// <summary>
    /// Every hero's effects count down at a turn start, the master's side first and each side in slot order:
    /// a heal and a poison that meet on one turn start must resolve in the same order on both devices.
    /// </summary>
    private void TickHeroTurns()
    {
        var masterTeam = isMaster ? ourUnits : enemyUnits;
        var otherTeam = isMaster ? enemyUnits : ourUnits;
        TickTeamTurn(masterTeam);
        TickTeamTurn(otherTeam);
    }

    private void TickTeamTurn(List<Heroes.Actor> team)
    {
        for (var i = 0; i < team.Count; i++)
        {
            var hero = team[i];
            if (!hero.Exists())
            {
                continue;
            }

            if (hero.isMine == isMyturn)
            {
                hero.OnMyTurnBegins(turnNumber);
            }
            else
            {
                hero.OnEnemyTurnBegins(turnNumber);
            }
        }
    }

    /// <summary>Starts the battle once; later calls do nothing. A rejoin starts it without counting it as a new one.</summary>
    public void StartBattle(bool isReconnecting = false)
    {
        if (!isReplay)
        {
            EventDistributionAnalytics.Instance.SaveGameEvent(GameEvents.MidBattle);
        }

        if (isBattleStarted)
        {
            return;
        }

        StampBattleStart(isReconnecting);
        isBattleStarted = true;
        isSafeToLeave = false;
        OnBattlePreBeginsEvent?.Invoke();
        OnBattleBeginsEvent?.Invoke();
    }

    /// <summary>"turnend": the current turn closes; the end of the last turn decides the battle on the score.</summary>
    public void MT_OnTurnEnd()
    {
        if (isMyturn)
        {
            isMyturn = false;
            if (!isAttackOver)
            {
                OnMyTurnEndsEvent?.Invoke();
            }
        }
        else if (!isAttackOver)
        {
            OnEnemyTurnEndsEvent?.Invoke();
        }

        turnDiuration = 0f;
        if (turnNumber >= turnLimit)
        {
            GameOver("turn limit");
        }
    }

    /// <summary>Ends the local player's turn on this device; the server still closes it with "turnend".</summary>
    public void SwitchTurn(bool emitSwitchturn)
    {
        if (!isMyturn)
        {
            return;
        }

        if (emitSwitchturn && !isReplay)
        {
            Link?.Emit(Events.SwitchTurn);
        }

        isMyturn = false;
        if (!isAttackOver)
        {
            OnMyTurnEndsEvent?.Invoke();
        }
    }

    /// <summary>"syncturnduration": a new length for the current turn, counted from its start.</summary>
    public void MT_SyncTurnDuration(JSONObject data)
    {
        if (data.GetField("timeLeft") is not { IsNumber: true } timeLeft)
        {
            return;
        }

        turnDiuration = timeLeft.AsFloat;
        OnTurnDurationChangedEvent?.Invoke(turnDiuration);
    }

    /// <summary>A turn of the draft views: the given length from now.</summary>
    public void SetTurnDuration(int TD)
    {
        turnDiuration = TD;
        turnStartTimeStamp = Time.Elapsed;
    }

    /// <summary>mm:ss, with hours in front from one hour on.</summary>
    public static string FormatTime(int Seconds)
    {
        var text = new StringBuilder();
        if (Seconds >= 3600)
        {
            text.Append((Seconds / 3600).ToString("00", CultureInfo.InvariantCulture)).Append(':');
        }

        text.Append((Seconds % 3600 / 60).ToString("00", CultureInfo.InvariantCulture)).Append(':');
        text.Append((Seconds % 60).ToString("00", CultureInfo.InvariantCulture));
        return Constants.LocalDigits(text.ToString());
    }

    /// <summary>The own turn's time is up: stop it here and wait for the server's "turnend".</summary>
    private void CheckTurnClock()
    {
        if (isBattleStarted && !isAttackOver && !isTutorial && !isBotPlaying && isMyturn && NormalizedturnRemainTime <= 0f)
        {
            SwitchTurn(false);
        }
    }
}
