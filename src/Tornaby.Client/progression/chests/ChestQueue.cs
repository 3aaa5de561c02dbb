using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;

namespace Tornaby.Client.Progression.Chests;

/// <summary>
/// The chest queued behind the unlocking one: who may queue, the mark that invites it, and its start the
/// moment the slot before it is opened or finishes, with no press of the player's.
/// </summary>
public static class ChestQueue
{
    /// <summary>Queueing is a perk of subscribers and holders of the premium battle pass.</summary>
    public static bool CanQueue => PlayerProfile.HasVIPFeature;

    /// <summary>
    /// When no chest but the one in <paramref name="chestSlot"/> unlocks, every queued chest starts unlocking
    /// (and the server hears of it); each start is reported with its type's whole time. Returns how many started.
    /// </summary>
    public static int UnlockQueuedChestIfPossible(int chestSlot)
    {
        if (OtherUnlocking(chestSlot))
        {
            return 0;
        }

        var started = 0;
        for (var slot = 0; slot < PlayerProfile.ChestSlotCount; slot++)
        {
            var chest = PlayerProfile.GetChest(slot);
            if (chest.hasValue && chest.chestState == ChestState.queued && ProfileActions.UnlockChest(slot).hasValue)
            {
                started++;
                var time = InformationAsset.Instance.GetChestEntry(chest.type)?.GetLong("time") ?? 0;
                DesignEvents.Send("Subscription:ChestQueued:" + chest.type, time);
            }
        }

        return started;
    }

    /// <summary>
    /// Whether the slot's locked chest shows the invitation to queue: some chest unlocks, none is queued yet,
    /// and the player may queue.
    /// </summary>
    public static bool InvitesQueue(int chestSlot)
    {
        var chest = PlayerProfile.GetChest(chestSlot);
        if (!chest.hasValue || chest.chestState != ChestState.locked || !CanQueue || !PlayerProfile.IsUnlocking())
        {
            return false;
        }

        for (var slot = 0; slot < PlayerProfile.ChestSlotCount; slot++)
        {
            if (PlayerProfile.GetChest(slot) is { hasValue: true, chestState: ChestState.queued })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A queued chest waits while its turn has not come.</summary>
    public static bool HasQueued()
    {
        for (var slot = 0; slot < PlayerProfile.ChestSlotCount; slot++)
        {
            if (PlayerProfile.GetChest(slot) is { hasValue: true, chestState: ChestState.queued })
            {
                return true;
            }
        }

        return false;
    }

    // A chest whose time ran out no longer counts as unlocking.
    private static bool OtherUnlocking(int chestSlot)
    {
        for (var slot = 0; slot < PlayerProfile.ChestSlotCount; slot++)
        {
            var chest = PlayerProfile.GetChest(slot);
            if (slot != chestSlot && chest.hasValue && chest.chestState == ChestState.unlocking && PlayerProfile.ChestSecondsLeft(slot) > 0)
            {
                return true;
            }
        }

        return false;
    }
}
