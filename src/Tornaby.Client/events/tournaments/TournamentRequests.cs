/*
 * Sends the three tournament requests over the menu's link and passes each answer to
 * PlayerProfile. The methods share one order: check the pending flag and the link, mark the
 * request as sent, emit it, then clear the mark in the answer before its data is used. The state
 * object is captured at sending, so a late answer clears the mark on that same object even if the
 * profile holds a new one by then.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Tournaments;

/// <summary>
/// The tournament requests: the list, the entry and the claim. The server counts the runs and charges the entry;
/// the device only shows what it answers. Each request waits alone, until its answer or its time-out.
/// </summary>
public static class TournamentRequests
{
    public static void GetList(MenuManager menu)
    {
        var state = PlayerProfile.Tournament;
        if (state.ListPending || menu.Link is not { } link)
        {
            return;
        }

        // Marked before the emit, so a second call made while this one waits stops at the guard
        // above.
        state.ListSent();
        link.Emit(Events.GetTournamentList, JSONObject.CreateObject(), answer => menu.PostToTournament(() =>
        {
            state.ListAnswered();
            PlayerProfile.SetTournamentList(answer);
        }));
    }

    /// <summary>Asks to enter; false when the device already knows the server would refuse.</summary>
    public static bool Enter(MenuManager menu, TournamentItem item)
    {
        var state = PlayerProfile.Tournament;
        if (state.EntryPending || menu.Link is not { } link || !PlayerProfile.CanEnterTournament(item))
        {
            return false;
        }

        state.EntrySent();
        link.Emit(Events.EnterTournament, WirePayload.Of(new EnterTournamentRequest(item.tournamentId ?? "")), answer => menu.PostToTournament(() =>
        {
            state.EntryAnswered();
            // Handed over before the ok check, so a refused entry reaches the profile too, and the
            // toast comes on top.
            PlayerProfile.ApplyTournamentEntry(item, answer);
            if (!answer.GetBool("ok"))
            {
                menu.Toast(Texts.Get("KEY_TOURNAMENT_ENTER_REFUSED"), Constants.redColor);
            }
        }));
        // True says that the request went out; a refusal by the server comes later, in the
        // callback.
        return true;
    }

    public static void Claim(MenuManager menu)
    {
        var state = PlayerProfile.Tournament;
        if (state.ClaimPending || !PlayerProfile.CanClaimTournamentReward() || menu.Link is not { } link)
        {
            return;
        }

        state.ClaimSent();
        link.Emit(Events.ClaimTournamentReward, JSONObject.CreateObject(), answer => menu.PostToTournament(() =>
        {
            state.ClaimAnswered();
            if (!answer.GetBool("ok"))
            {
                return;
            }

            // The event reads the run's wins, losses and prize, so it has to be built before the
            // branches below change the profile.
            if (PlayerProfile.GetActiveTournament() is { } active)
            {
                // Takes the title at index 1; a missing array or one with a single entry leaves an
                // empty part between the colons.
                var english = active.title is { Length: > 1 } titles ? titles[1]?.Trim() : "";
                GameAnalytics.NewDesignEvent("TournamentTournamentEnd:" + active.battleMode + ":" + english + ":" + active.winCount + ":" + active.looseCount, active.GetCurrentGoldPrize(false));
            }

            if (answer.GetField("tournamentList") is { IsObject: true } list)
            {
                PlayerProfile.SetTournamentList(list);
            }
            else
            {
                PlayerProfile.TournamentRewardClaimed();
            }

            if (answer.GetField("rewardCollection") is { IsArray: true })
            {
                menu.MT_OnSetRewards(answer);
            }
        }));
    }
}
