using System.Collections;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle.Draft;

public partial class DraftModeManager
{
    /// <summary>"startDraftTurn": the server's view of all four rows, then the end of the picks or the next turn.</summary>
    public virtual void StartTurn(JSONObject data)
    {
        isTurnStarted = true;
        var reconnecting = data.HasField("reconnectInDraft");

        // The server's clock ran out before this one (a device running slow): it chose for the player, who is
        // told so as when his own clock ends the turn.
        if (!reconnecting && IsMyTurnState && lastHeroSelected == -1)
        {
            TellTimeChose(draftState == DraftState.MyBan);
        }

        var end = data.HasField("endDraft");
        if (Mode == BattleMode.EnemyDraft && end)
        {
            SwapRowsBack();
        }

        FillRow(enemyDraftDeck, data.GetField("rivalDeck"), decks: true);
        FillRow(draftDeck, data.GetField("myDeck"), decks: true);
        FillRow(banDeck, data.GetField("myBan"), decks: false);
        FillRow(enemyBanDeck, data.GetField("rivalBan"), decks: false);
        if (end)
        {
            StartRoutine(EndDraft(data, reconnecting));
            return;
        }

        Level.SetTurnDuration(data.GetInt("turnDuration"));
        turnNumber = data.GetInt("turnNo");

        // A new turn always clears the alert of the last one, whoever ended it.
        ClearAlert();
        var owner = data.GetBool("isTurnOwner");
        if (data.GetString("draftAction") == "pick")
        {
            if (owner)
            {
                BeginMyPick(reconnecting);
            }
            else
            {
                BeginEnemyTurn(DraftState.EnemyPick, reconnecting);
            }
        }
        else if (owner)
        {
            BeginMyBan(reconnecting);
        }
        else
        {
            BeginEnemyTurn(DraftState.EnemyBan, reconnecting);
        }
    }

    /// <summary>"rivalPick" and "rivalBan": the opponent's tentative choice, shown unlocked.</summary>
    public void SelectActorForEnemy(JSONObject data, bool isBan)
    {
        if (isBan)
        {
            FillRow(enemyBanDeck, data.GetField("rivalBan"), decks: false);
        }
        else
        {
            FillRow(enemyDraftDeck, data.GetField("rivalDeck"), decks: true);
        }
    }

    public void OnEndTurnClicked()
    {
        if (!IsMyTurnState)
        {
            return;
        }

        if (lastHeroSelected != -1)
        {
            EndTurn();
            return;
        }

        Level.Show.Toast(Texts.Get("DRAFTINFO_MYPICK"), Constants.whiteColor, 1f, 1f);
    }

    public void EndTurn()
    {
        Level.EndDraftTurn(turnNumber);
        draftState = DraftState.Changing;
        MyTurnEnd();
        SetTurnColor();
        ClearAlert();
    }

    protected void BeginMyPick(bool reconnecting)
    {
        LockCurrentState(reconnecting);
        draftState = DraftState.MyPick;
        RaiseMyPickBegin();
        SetTurnEndButton();
        SetTurnColor();
        lastHeroSelected = -1;
        OnDeckClicked(FindFirstEmptySlot(false), false);
    }

    protected void BeginMyBan(bool reconnecting)
    {
        LockCurrentState(reconnecting);
        draftState = DraftState.MyBan;
        RaiseMyBanBegin();
        SetTurnEndButton();
        SetTurnColor();
        lastHeroSelected = -1;
        OnDeckClicked(FindFirstEmptySlot(true), true);
    }

    protected void BeginEnemyTurn(DraftState state, bool reconnecting)
    {
        LockCurrentState(reconnecting);
        draftState = state;
        MyTurnEnd();
        SetTurnColor();
    }

    protected void MyTurnEnd()
    {
        RaiseMyTurnEnd();
        View.EndTurn.Interactable = false;
        SetTurnEndButton();
    }

    /// <summary>Every filled slot becomes final; the flourish and voice play only for a fresh lock seen live.</summary>
    protected void LockCurrentState(bool reconnecting)
    {
        foreach (var (row, isBan, isEnemy) in new[] { (draftDeck, false, false), (banDeck, true, false), (enemyDraftDeck, false, true), (enemyBanDeck, true, true) })
        {
            foreach (var slot in row)
            {
                if (slot.unitIndex == -1)
                {
                    continue;
                }

                slot.isLocked = true;
                slot.draftDeckButton.SetAndLockUnit(slot.unitIndex, reconnecting);
                RaiseUnitLocked((UnitName)slot.unitIndex, isBan, isEnemy, reconnecting);
            }
        }
    }

    /// <summary>Fills a row from the server: each listed slot takes its hero unlocked, or empties for -1.</summary>
    protected void FillRow(DraftDeck[] row, JSONObject? list, bool decks)
    {
        if (list is not { IsArray: true })
        {
            return;
        }

        for (var i = 0; i < row.Length && i < list.Count; i++)
        {
            var entry = list[i]!;
            var hero = decks ? entry.GetInt("heroId", -1) : entry.IsNumber ? entry.AsInt : -1;
            var slot = row[i];
            slot.unitIndex = hero;
            slot.isLocked = false;
            if (hero == -1)
            {
                slot.draftDeckButton.ClearUnit(true);
            }
            else
            {
                slot.draftDeckButton.SetUnit((UnitName)hero);
            }
        }
    }

    /// <summary>The final decks are in: a short show of them, the screen out, the arena in, then both teams spawn.</summary>
    protected virtual IEnumerator EndDraft(JSONObject data, bool reconnecting)
    {
        draftState = DraftState.Ending;
        SetTurnColor();
        SetTurnEndButton();
        LockCurrentState(reconnecting);
        yield return Wait.Seconds(3f);
        View.SetState("End");
        yield return Wait.Seconds(1f);
        Level.SetArenaActive();
        yield return Wait.Seconds(1f);
        Level.FinishDraft();
    }

    private void ClearAlert()
    {
        isAlert = false;
        View.SetAlert(false);
    }

    private void SwapRowsBack()
    {
        SwapSides(draftDeck, enemyDraftDeck, isBan: false);
        SwapSides(banDeck, enemyBanDeck, isBan: true);
    }

    private void SwapSides(DraftDeck[] own, DraftDeck[] enemy, bool isBan)
    {
        for (var i = 0; i < own.Length && i < enemy.Length; i++)
        {
            (own[i].draftDeckButton, enemy[i].draftDeckButton) = (enemy[i].draftDeckButton, own[i].draftDeckButton);
            own[i].draftDeckButton.Init(this, i, isBan, false);
            enemy[i].draftDeckButton.Init(this, i, isBan, true);
        }
    }
}
