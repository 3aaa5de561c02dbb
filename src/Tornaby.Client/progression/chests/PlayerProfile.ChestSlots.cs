using Tornaby.Client.Analytics.Services;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client;

/// <summary>
/// The four chest slots as the player changes them before the server hears of it: unlocking, queueing and
/// opening a chest, the seconds left on the timers and the gem price of finishing one now. The server's
/// next profile replaces all of it; the slot operations raise nothing, the chest screen redraws its slot.
/// </summary>
public static partial class PlayerProfile
{
    public const int ChestSlotCount = 4;

    // Where the slot chest of the opening under way stood in the list; −1 for none.
    private static int takenChestIndex = -1;

    /// <summary>A copy of the first entry of that slot, present or not; the empty record when none.</summary>
    public static Chest GetChest(int chestSlot)
    {
        var index = FindChest(chestSlot, _ => true);
        return index < 0 ? default : chests[index];
    }

    /// <summary>Starts unlocking the slot's locked or queued chest now; the empty record when nothing changed.</summary>
    public static Chest UnlockChest(int chestSlot)
    {
        // One timer runs at a time: the server refuses a second, which the device would show running.
        var index = FindChest(chestSlot, c => c.hasValue && c.chestState is ChestState.locked or ChestState.queued);
        if (index < 0 || IsUnlocking())
        {
            return default;
        }

        var chest = chests[index];
        chest.chestState = ChestState.unlocking;
        chest.recivedTime = Now;
        chests[index] = chest;
        ReportTimerStart(chest);
        return chest;
    }

    // A failing report never stops the unlock.
    private static void ReportTimerStart(Chest chest)
    {
        const string Name = "Chest_Timer_Start";
        try
        {
            DevToDevAPI.CustomEvent(Name, new Dictionary<string, object>(StringComparer.Ordinal)
            {
                ["Type"] = chest.type.ToString(),
                ["Chest_Arena"] = chest.arenaIndex + 1,
                ["Gems_Balance"] = gem,
                ["Level"] = GetXpLevel(experience),
                ["Arena"] = arena + 1,
            });
        }
        catch (InvalidOperationException e)
        {
            Tornaby.Engine.Core.Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Something went wrong with DevToDev CustomEvent. {0}, message = {1}", Name, e.Message));
        }
    }

    /// <summary>Queues the slot's locked chest behind the unlocking one; a chest queued in another slot goes back to locked.</summary>
    public static void QueueChest(int chestSlot)
    {
        for (var i = 0; i < chests.Count; i++)
        {
            var chest = chests[i];
            if (chest.slot != chestSlot && chest.hasValue && chest.chestState == ChestState.queued)
            {
                chest.chestState = ChestState.locked;
            }
            else if (chest.slot == chestSlot && chest.hasValue && chest.chestState == ChestState.locked)
            {
                chest.chestState = ChestState.queued;
            }

            chests[i] = chest;
        }
    }

    /// <summary>Takes the slot's first entry out of the list, whatever its state.</summary>
    public static Chest OpenChest(int chestSlot)
    {
        var index = FindChest(chestSlot, _ => true);
        takenChestIndex = index;
        if (index < 0)
        {
            return default;
        }

        var chest = chests[index];
        chests.RemoveAt(index);
        return chest;
    }

    /// <summary>
    /// An opening the server refused (short of gems, or a free or crown chest not yet due, on its clock) leaves
    /// the chest stored: what its answer sends back replaces what the device took as it asked. A slot chest
    /// returns to the place the opening took it from, a free or crown chest's stock is the server's again, so
    /// the menu shows what the server holds.
    /// </summary>
    public static void ReturnRefusedChest(JSONObject answer)
    {
        var index = takenChestIndex;
        takenChestIndex = -1;
        if (answer["cards"] is { IsArray: true, Count: > 0 })
        {
            return;
        }

        ReadFreeChest(answer["freeChests"]);
        if (answer["crownChest"] is { IsObject: true } crown)
        {
            ReadCrownChest(crown);
            RaiseCrownsCountUpdated();
        }

        if (answer["chest"] is not { IsObject: true } kept)
        {
            return;
        }

        var chest = GetChest(kept);
        if (FindChest(chest.slot, c => c.hasValue) < 0)
        {
            chests.Insert(index < 0 ? chests.Count : Math.Min(index, chests.Count), chest);
        }
    }

    public static Chest SetChestStateToOpen(int chestSlot)
    {
        var index = FindChest(chestSlot, c => c.hasValue);
        if (index < 0)
        {
            return default;
        }

        var chest = chests[index];
        chest.chestState = ChestState.open;
        chests[index] = chest;
        return chest;
    }

    /// <summary>
    /// Gems that finish the slot's chest now, priced as the caller's chest type; −1 when the slot is empty.
    /// A chest whose time has run out costs 0, never less.
    /// </summary>
    public static int neededGemToOpenChest(int chestSlot, ChestType chestType)
    {
        var index = FindChest(chestSlot, _ => true);
        return index < 0 ? -1 : InformationAsset.Instance.NeededGemToFinishChest(SecondsLeft(chests[index]), chestType);
    }

    /// <summary>Gems worth that many seconds of unlocking; the tutorial chests are free.</summary>
    public static int NeededGemForTime(float inTime, ChestType chesttype) =>
        chesttype is ChestType.Tutorial1 or ChestType.Tutorial2 ? 0 : InformationAsset.Instance.NeededGemForTime(inTime);

    /// <summary>Seconds until the unlocking chest is ready; 0 when a chest waits to be started (or a won one waits to arrive); −1 otherwise.</summary>
    public static double TimeToUnlockChest()
    {
        foreach (var chest in chests)
        {
            if (chest.hasValue && chest.chestState == ChestState.unlocking)
            {
                return SecondsLeft(chest);
            }
        }

        foreach (var chest in chests)
        {
            if (chest.hasValue && chest.chestState == ChestState.locked)
            {
                return 0;
            }
        }

        return battleReward.hasValue && battleReward.chest is not null ? 0 : -1;
    }

    /// <summary>Seconds until the queued chest is ready: it starts when the unlocking one ends; −1 without both.</summary>
    public static double TimeToUnclockQueuedChest()
    {
        var queued = FindChest(-1, c => c.hasValue && c.chestState == ChestState.queued, anySlot: true);
        var unlocking = FindChest(-1, c => c.hasValue && c.chestState == ChestState.unlocking, anySlot: true);
        if (queued < 0 || unlocking < 0)
        {
            return -1;
        }

        var running = chests[unlocking];
        return ChestTimer.QueuedSecondsLeft(running.timeToUnlock, Moment(running.recivedTime), chests[queued].timeToUnlock, Moment(Now));
    }

    /// <summary>Seconds until the slot's chest is ready (its whole time while it waits); 0 for an empty slot.</summary>
    public static double ChestSecondsLeft(int chestSlot)
    {
        var index = FindChest(chestSlot, static c => c.hasValue);
        return index < 0 ? 0 : Math.Max(0, SecondsLeft(chests[index]));
    }

    /// <summary>A chest's timer runs only in the unlocking state: one readied early by dynamite no longer blocks another.</summary>
    public static bool IsUnlocking()
    {
        foreach (var chest in chests)
        {
            if (chest.hasValue && chest.chestState == ChestState.unlocking && SecondsLeft(chest) > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Only entries that hold a chest count.</summary>
    public static bool IsChestsFull()
    {
        var held = 0;
        foreach (var chest in chests)
        {
            held += chest.hasValue ? 1 : 0;
        }

        return held >= ChestSlotCount;
    }

    /// <summary>Every entry takes a slot, held or not.</summary>
    public static int GetFreeChestSlotAmount() => ChestSlotCount - chests.Count;

    /// <summary>A locked or queued chest still has its whole time; any other counts from the moment it started.</summary>
    private static double SecondsLeft(Chest chest) => ChestTimer.SecondsLeft(
        chest.chestState is not (ChestState.locked or ChestState.queued), chest.timeToUnlock, Moment(chest.recivedTime), Moment(Now));

    private static int FindChest(int slot, Func<Chest, bool> accepts, bool anySlot = false)
    {
        for (var i = 0; i < chests.Count; i++)
        {
            if ((anySlot || chests[i].slot == slot) && accepts(chests[i]))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A moment as seconds on the clock the shared timer rules count in.</summary>
    internal static double Moment(DateTimeOffset time) => time.ToUnixTimeMilliseconds() / 1000.0;
}
