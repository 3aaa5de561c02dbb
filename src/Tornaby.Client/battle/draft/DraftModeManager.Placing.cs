using Tornaby.Client.GameData;

namespace Tornaby.Client.Battle.Draft;

public partial class DraftModeManager
{
    /// <summary>A head was chosen: it is shown, and in the player's own turn it goes at once into a slot.</summary>
    public void SelectActor(UnitName unitIndex, float scrollPos)
    {
        selectedUnitIndex = (int)unitIndex;
        PopulateAbilityCardsAndActor();
        RaiseUnitSelected(unitIndex);
        if (draftState == DraftState.MyPick)
        {
            OnDeckClicked(FindFirstEmptySlot(false), false);
        }
        else if (draftState == DraftState.MyBan)
        {
            OnDeckClicked(FindFirstEmptySlot(true), true);
        }
    }

    /// <summary>
    /// Puts the selected hero into an own slot and tells the server; the row's other unlocked slot empties
    /// locally only. A hero that is final anywhere, or a final slot, is never sent.
    /// </summary>
    public void OnDeckClicked(int deckIndex, bool isBan)
    {
        if (deckIndex < 0 || selectedUnitIndex == -1)
        {
            return;
        }

        var row = isBan ? banDeck : draftDeck;
        if (deckIndex >= row.Length)
        {
            return;
        }

        var target = row[deckIndex];
        if (IsSelectedUnitInDeckAndLocked())
        {
            lastHeroSelected = -1;
            if (!target.isLocked && target.unitIndex != selectedUnitIndex)
            {
                EmptyUnlocked(row, isBan, -1);
            }

            return;
        }

        if (target.isLocked || target.unitIndex == selectedUnitIndex)
        {
            return;
        }

        EmptyUnlocked(row, isBan, deckIndex);
        target.unitIndex = selectedUnitIndex;
        target.draftDeckButton.SetUnit((UnitName)selectedUnitIndex);
        if (isBan)
        {
            Level.DraftBanHero(turnNumber, selectedUnitIndex, deckIndex);
        }
        else
        {
            Level.DraftPickHero(turnNumber, selectedUnitIndex, deckIndex);
            lastDeckIndex = deckIndex;
        }

        lastHeroSelected = selectedUnitIndex;
    }

    /// <summary>
    /// Whether the selected hero is final somewhere it may not be chosen again: the own picks, either ban
    /// row, and in the strict draft the opponent's picks too. The first row that holds it answers.
    /// </summary>
    public bool IsSelectedUnitInDeckAndLocked()
    {
        if (selectedUnitIndex == -1)
        {
            return false;
        }

        foreach (var row in Mode == BattleMode.StrictDraft ? new[] { draftDeck, banDeck, enemyBanDeck, enemyDraftDeck } : [draftDeck, banDeck, enemyBanDeck])
        {
            var index = Array.FindIndex(row, slot => slot.unitIndex == selectedUnitIndex);
            if (index != -1)
            {
                return row[index].isLocked;
            }
        }

        return false;
    }

    /// <summary>Bans take the last free ban slot; picks the slot filled last when still free, else the first free one.</summary>
    public int FindFirstEmptySlot(bool isBan)
    {
        if (isBan)
        {
            return Array.FindLastIndex(banDeck, slot => !slot.isLocked);
        }

        if (lastDeckIndex >= 0 && lastDeckIndex < draftDeck.Length && !draftDeck[lastDeckIndex].isLocked)
        {
            return lastDeckIndex;
        }

        return Array.FindIndex(draftDeck, slot => !slot.isLocked);
    }

    public void DeselectHead()
    {
        selectedUnitIndex = -1;
        ClearAbilityCardsAndActor();
    }

    /// <summary>The hero details show the selected hero's name, level and abilities.</summary>
    public virtual void PopulateAbilityCardsAndActor()
    {
        if (selectedUnitIndex == -1)
        {
            ClearAbilityCardsAndActor();
            return;
        }

        var hero = GetHero((UnitName)selectedUnitIndex);
        View.ShowDetails((UnitName)selectedUnitIndex, hero.heroLVL);
    }

    public void ClearAbilityCardsAndActor() => View.ShowDetails(null, 0);

    private void EmptyUnlocked(DraftDeck[] row, bool isBan, int except)
    {
        for (var i = 0; i < row.Length; i++)
        {
            if (i == except || row[i].isLocked || row[i].unitIndex == -1)
            {
                continue;
            }

            row[i].unitIndex = -1;
            row[i].draftDeckButton.ClearUnit(false);
            row[i].draftDeckButton.SetEnable(isBan || !IsSelectedUnitInDeckAndLocked());
        }
    }
}
