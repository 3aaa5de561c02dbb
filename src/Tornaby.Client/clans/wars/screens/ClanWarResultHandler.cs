/*
 * Shows one participant's war battles as rows of slots, and can bring in the newest result later
 * with an animation. Init picks the record for the war's phase and hands it to
 * SetSlotsFromParticipant, which sizes the slot lists, switches the rows and sets the marks. When
 * Init is told to hold the newest result back, PlayCache reveals it through the Enter routine.
 * These steps share Participant and the two slot lists, so Init has to run before PlayCache has a
 * result to show.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>
/// A participant's war battles as a strip: a slot per battle of the day, filled once fought, with won or lost and
/// kill marks on the battle day and the cards collected on the collect day. The newest result may be held back
/// and enter with its animation ("Enter" for a win, "Enter_Lose" otherwise).
/// </summary>
public sealed class ClanWarResultHandler : Behaviour
{
    public const float SlotSize = 64f;

    /// <summary>
    /// Index i in either slot list stands for battleResults[i], so the newest result sits in the
    /// last filled slot. SetNumberOfSlots alone adds and removes slots, which keeps the lists in
    /// step with the rows' children.
    /// </summary>
    private readonly List<SceneObject> collectDayResultSlots = [];
    private readonly List<SceneObject> battleDayResultSlots = [];

    /// <summary>
    /// Init sets this before filling slots, because SetSlotsFromParticipant and the choice of phase
    /// label both read it.
    /// </summary>
    private bool isCollectDaySate;

    /// <summary>
    /// The last record that was found; a lookup that finds none leaves it as it was. Enter and the
    /// card count read from it.
    /// </summary>
    public Participants? Participant { get; private set; }

    /// <summary>The parts the layout made: the two rows, their backgrounds and the cards count.</summary>
    public StripViews Views { get; set; } = null!;

    public IReadOnlyList<SceneObject> CollectDaySlots => collectDayResultSlots;

    public IReadOnlyList<SceneObject> BattleDaySlots => battleDayResultSlots;

    /// <summary>
    /// Makes the rows without slots; those come with the first Init, once the number of battles is
    /// known. Views is set here because Init uses it straight away.
    /// </summary>
    public static ClanWarResultHandler Build(out SceneObject node)
    {
        var collect = Ui.Row().Spaced(Theme.Space.Tight).Named("CollectDayRow");
        var battle = Ui.Row().Spaced(Theme.Space.Tight).Named("BattleDayRow");
        var count = Ui.Row(Ui.Picture("chests/card-back", 40, 54), Ui.Text(out var countText, Theme.Type.Body, "x0").Fitted(120)).Spaced(Theme.Space.Tight).Named("CollectedCount");
        var collectBg = Ui.Text(out _, Theme.Type.Small, Texts.Get("KEY_ClanWar_CollectDay")).Fitted(260).Named("CollectDayBackground");
        var battleBg = Ui.Text(out _, Theme.Type.Small, Texts.Get("KEY_ClanWar_BattleDay")).Fitted(260).Named("BattleDayBackground");
        node = Ui.Row(collectBg, battleBg, collect, count, battle).Spaced(Theme.Space.Gap).Named("ClanWarResult").Mirrored();
        var strip = node.AddComponent<ClanWarResultHandler>();
        strip.Views = new StripViews(collect, battle, count, countText, collectBg, battleBg);
        return strip;
    }

    /// <summary>Shows the results of the participant <paramref name="HID"/> (empty: the player) for the war's phase.</summary>
    public void Init(ClanWarInfo clanWarInfo, string HID, bool shoudPlayCached, bool calledFromProfileAndClanMenu)
    {
        var hid = string.IsNullOrEmpty(HID) ? PlayerProfile.HID : HID;
        var skipLeft = !calledFromProfileAndClanMenu;
        switch (clanWarInfo.warStatus)
        {
            case WarStatus.CollectDay or WarStatus.WaitingForMatchmaking:
                isCollectDaySate = true;
                SetSlotsFromParticipant(clanWarInfo.FindInCollectDayParticipants(hid, skipLeft), shoudPlayCached, calledFromProfileAndClanMenu, true);
                break;
            case WarStatus.BattleDay or WarStatus.ClaimReward:
                isCollectDaySate = false;
                // Profile mode shows both phases side by side. The collect-day call must come
                // first: it hides the battle row, and the battle-day call then shows it again and
                // leaves its own record in Participant. Nothing is held back from the collect-day
                // row, as that phase is over.
                if (calledFromProfileAndClanMenu)
                {
                    SetSlotsFromParticipant(clanWarInfo.FindInCollectDayParticipants(hid, false), false, true, true);
                }

                SetSlotsFromParticipant(clanWarInfo.FindInBattleDayParticipants(hid, skipLeft), shoudPlayCached, calledFromProfileAndClanMenu, false);
                break;
        }

        // At most one phase label shows, and none in profile mode. A status not handled above
        // leaves the rows alone, and the label follows the phase set last.
        Views.BattleBackground.SetActive(!calledFromProfileAndClanMenu && !isCollectDaySate);
        Views.CollectBackground.SetActive(!calledFromProfileAndClanMenu && isCollectDaySate);
    }

    /// <summary>The entrance of the newest result, a second after it is asked, while the strip is in view.</summary>
    public void PlayCache(ClanWarBattleResultCache cache)
    {
        if (Object.ActiveInHierarchy && Participant is { battleResults.Count: > 0 })
        {
            StartRoutine(Enter(cache));
        }
    }

    private IEnumerator Enter(ClanWarBattleResultCache cache)
    {
        yield return Wait.Seconds(1f);
        // Init may have replaced Participant during the wait, so it is checked and read again
        // here.
        if (Participant is not { battleResults.Count: > 0 } participant)
        {
            yield break;
        }

        var i = participant.battleResults.Count - 1;
        var trigger = participant.battleResults[i].win == 1 ? "Enter" : "Enter_Lose";
        var slots = cache.warResultStatus == WarStatus.BattleDay ? battleDayResultSlots : collectDayResultSlots;
        // There can be more results than slots, since the slots follow totalBattles; a result past
        // the last slot gets no entrance. The mark is switched on before the trigger, because a
        // held-back result left it hidden.
        if (i < slots.Count)
        {
            slots[i].FindDeep("Mark")?.SetActive(true);
            slots[i].FindDeep("Face")?.GetComponent<Animator>()?.SetTrigger(trigger);
        }

        // The count so far left out the held-back result; now its cards are added by counting the
        // whole list.
        if (cache.warResultStatus != WarStatus.BattleDay)
        {
            SetCollcetDayCardsCount(participant.battleResults.Count);
        }
    }

    private void SetSlotsFromParticipant(Participants? record, bool heldBack, bool profileMode, bool collectDayRecord)
    {
        if (record is null && profileMode && !collectDayRecord)
        {
            // A member who fought only on the collect day: his collect-day row stays, the battle-day row goes.
            Views.BattleRow.SetActive(false);
            return;
        }

        // Without a record there is no totalBattles, so the number of empty slots comes from the
        // configuration, or is zero if that is absent. A battle day outside profile mode lands
        // here too and shows the empty collect-day row.
        if (record is null)
        {
            SetNumberOfSlots(collectDayResultSlots, InformationAsset.Instance.clanWarConfig?.collectDayTotalBattles ?? 0, Views.CollectRow, battleDay: false);
            Views.CollectRow.SetActive(true);
            Views.Count.SetActive(true);
            Views.BattleRow.SetActive(false);
            SetResultSlotAnimState(collectDayResultSlots, 0);
            Views.CountText.Value = "x0";
            return;
        }

        Participant = record;
        // With 2 results out of 3 battles, shown is 2, or 1 when the newest is held back. With no
        // results and one held back it is -1, which the methods below treat as nothing to show.
        var shown = Math.Min(record.battleResults.Count, record.totalBattles) - (heldBack ? 1 : 0);
        if (isCollectDaySate || collectDayRecord)
        {
            SetNumberOfSlots(collectDayResultSlots, record.totalBattles, Views.CollectRow, battleDay: false);
            Views.CollectRow.SetActive(true);
            Views.Count.SetActive(true);
            Views.BattleRow.SetActive(false);
            SetResultSlotAnimState(collectDayResultSlots, shown);
            SetCollcetDayCardsCount(shown);
            // The collect-day record of a battle day in profile mode stops here; the battle-day call builds its own row.
            if (collectDayRecord)
            {
                return;
            }
        }

        SetNumberOfSlots(battleDayResultSlots, record.totalBattles, Views.BattleRow, battleDay: true);
        // In profile mode the collect-day row and its count, filled by the call before, stay
        // beside the battle row.
        Views.CollectRow.SetActive(profileMode);
        Views.Count.SetActive(profileMode);
        Views.BattleRow.SetActive(true);
        SetResultSlotAnimState(battleDayResultSlots, shown);
        SetBattleDaySlots(record);
    }

    // New slots are appended; surplus ones go from the front.
    private static void SetNumberOfSlots(List<SceneObject> slots, int wanted, SceneObject parent, bool battleDay)
    {
        // Callers set the marks again after resizing, so it does not matter which slots were
        // dropped. Zero wanted empties the row.
        while (slots.Count < wanted)
        {
            var slot = Slot(battleDay);
            slot.SetParent(parent, worldPositionStays: false);
            slots.Add(slot);
        }

        while (slots.Count > wanted)
        {
            slots[0].Destroy();
            slots.RemoveAt(0);
        }
    }

    /// <summary>
    /// Shows the marks of the first filled slots and hides the rest, so a reused slot does not keep
    /// an old mark; zero or less hides them all.
    /// </summary>
    private static void SetResultSlotAnimState(List<SceneObject> slots, int filled)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].FindDeep("Mark")?.SetActive(i < filled);
        }
    }

    /// <summary>
    /// Writes the held-back result's icons as well: its mark is still hidden, and Enter then
    /// reveals it with the right content. Kill icons add up, so 2 kills show "1kill" and "2kill"
    /// but not "3kill".
    /// </summary>
    private void SetBattleDaySlots(Participants record)
    {
        for (var i = 0; i < record.battleResults.Count && i < battleDayResultSlots.Count; i++)
        {
            var result = record.battleResults[i];
            var slot = battleDayResultSlots[i];
            slot.FindDeep("win")?.SetActive(result.win == 1);
            slot.FindDeep("loose")?.SetActive(result.win != 1);
            slot.FindDeep("1kill")?.SetActive(result.killed >= 1);
            slot.FindDeep("2kill")?.SetActive(result.killed >= 2);
            slot.FindDeep("3kill")?.SetActive(result.killed >= 3);
        }
    }

    private void SetCollcetDayCardsCount(int shown)
    {
        // Reads Participant, so that must be set first. The clamp turns a shown of -1 into no
        // cards.
        var cards = Participant?.battleResults.Take(Math.Max(0, shown)).Sum(result => result.CalcCardsCount()) ?? 0;
        Views.CountText.Value = "x" + Constants.LocalNumber(cards);
    }

    // A slot: an empty frame whose first child is the filled mark; battle-day marks say won or lost and the kills.
    private static SceneObject Slot(bool battleDay)
    {
        // The names given here are the keys that FindDeep looks up elsewhere in the class. A
        // renamed piece would not fail, as the lookups skip a missing one; it would just stop
        // changing.
        var mark = battleDay
            ? Ui.Box(SlotSize, SlotSize,
                Ui.Icon(IconKind.Check, SlotSize * 0.6f).Named("win").Pin(Spot.Center),
                Ui.Icon(IconKind.Close, SlotSize * 0.6f).Named("loose").Pin(Spot.Center),
                Ui.Row(Kill("1kill"), Kill("2kill"), Kill("3kill")).Spaced(2).Pin(Spot.Bottom, 0, 2)).Named("Mark")
            : Ui.Box(SlotSize, SlotSize, Ui.Icon(IconKind.ClanWar, SlotSize * 0.7f).Pin(Spot.Center)).Named("Mark");
        var face = Ui.Box(SlotSize, SlotSize, mark.Pin(Spot.Center)).Named("Face");
        // Both triggers lead to the same "Mark" page; won and lost differ by the icons inside the
        // mark, not by the page. The page names must match the triggers Enter sends.
        Animate.Pages(face, new PageTable().Page("Enter", "Mark").Page("Enter_Lose", "Mark"), motion: PageMotion.Fade);
        return Ui.Well(face).Named(battleDay ? "BattleDaySlot" : "CollectDaySlot");
    }

    private static SceneObject Kill(string name) => Ui.Icon(IconKind.Battle, 18).Named(name);

    /// <summary>The strip's parts.</summary>
    public sealed record StripViews(SceneObject CollectRow, SceneObject BattleRow, SceneObject Count, Text CountText, SceneObject CollectBackground, SceneObject BattleBackground);
}
