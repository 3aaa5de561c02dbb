using Tornaby.Rules;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Chests;

/// <summary>
/// "unlockchest" and "queuechest": the player started a slot chest's timer or queued it behind the running
/// one, as the client has already shown. Repeats change nothing; one timer runs at a time (a timer about to
/// end on the server's clock counts as ended, as the client's may be a moment ahead). Queueing is a
/// subscriber's perk; the queued chest starts on the server's clock as soon as the slot before it is opened.
/// </summary>
public static class ChestSlotEvents
{
    /// <summary>Seconds by which a client's clock may run ahead of the server's.</summary>
    public const double ClockSlack = 5;

    public static void Register(EventRouter router) => router
        .On<ChestSlotRequest>(Events.UnlockChest, Unlock)
        .On<ChestSlotRequest>(Events.QueueChest, Queue);

    private static void Unlock(Request request, ChestSlotRequest payload)
    {
        var state = ProfileRequests.Load(request);
        var now = ProfileRequests.Now(request);
        var index = state.Chests.FindIndex(chest => chest.Slot == payload.slot);
        if (index < 0 || state.Chests[index].State is not (StoredChest.Locked or StoredChest.Queued))
        {
            return;
        }

        if (state.Chests.Exists(chest => chest.State == StoredChest.Unlocking && SecondsLeft(chest, now) > ClockSlack))
        {
            throw new RequestRefused("another chest is unlocking");
        }

        var chests = new List<StoredChest>(state.Chests);
        chests[index] = chests[index] with { State = StoredChest.Unlocking, StartedAt = now };
        ProfileRequests.Save(request, state with { Chests = chests });
    }

    private static void Queue(Request request, ChestSlotRequest payload)
    {
        var state = ProfileRequests.Load(request);
        var now = ProfileRequests.Now(request);
        if (state.Subscription?.Runs(now) != true && !Tornaby.Server.PassStore.HoldsPass(request.Data, request.Player.Uid, now))
        {
            throw new RequestRefused("queueing is for subscribers and pass holders");
        }

        var chests = state.Chests.ConvertAll(chest => chest.Slot != payload.slot && chest.State == StoredChest.Queued
            ? chest with { State = StoredChest.Locked }
            : chest.Slot == payload.slot && chest.State == StoredChest.Locked ? chest with { State = StoredChest.Queued } : chest);
        ProfileRequests.Save(request, state with { Chests = chests });
    }

    /// <summary>The slots with their queued chest started now, when no other chest's timer still runs.</summary>
    public static List<StoredChest> StartQueued(List<StoredChest> chests, double now) =>
        chests.Exists(chest => chest.State == StoredChest.Unlocking && SecondsLeft(chest, now) > 0)
            ? chests
            : chests.ConvertAll(chest => chest.State == StoredChest.Queued ? chest with { State = StoredChest.Unlocking, StartedAt = now } : chest);

    /// <summary>What is left of a chest's time, which prices opening it early; a ready chest has none, also one the dynamite readied mid-unlock.</summary>
    public static double SecondsLeft(StoredChest chest, double now) =>
        chest.State == StoredChest.Open ? 0 : ChestTimer.SecondsLeft(chest.State == StoredChest.Unlocking, chest.Seconds, chest.StartedAt, now);
}
