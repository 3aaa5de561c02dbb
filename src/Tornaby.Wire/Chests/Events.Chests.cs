/*
 * Adds the chest request names to Events; UnlockChest and QueueChest share ChestSlotRequest as
 * payload, OpenChest and OpenTutChest share OpenChestRequest.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string UnlockChest = "unlockchest";
    public const string QueueChest = "queuechest";
    public const string OpenChest = "openchest";
    public const string OpenTutChest = "opentutchest";
    public const string MoreCards = "morecards";
    public const string ApplyVideoReward = "applyvideoreward";
    public const string ChestDone = "chestdone";
}
