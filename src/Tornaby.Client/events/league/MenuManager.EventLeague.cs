using Tornaby.Client.Core.Link;
using Tornaby.Client.League;
using Tornaby.Client.League.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>The event league's requests and its finish push, as short forwards to the league's own classes.</summary>
public sealed partial class MenuManager
{
    /// <summary>The league area of this menu, built the first time it opens.</summary>
    public EventLeagueManager? eventLeagueManager => EventLeagueManager.Current;

    public EventLeagueManager? eventLeaguePanel => EventLeagueManager.Current;

    /// <summary>The player left the league shop straight for the main shop's gems or gold: its top bar stays as it is.</summary>
    public bool eventLeagueShopToShop { get; set; }

    /// <summary>One page of the board from <paramref name="skip"/>; <paramref name="id"/> of the snapshot when one is known (0 or more).</summary>
    public void GetEventLeagueLeaderboardRange(int skip, int take, int id, Action<List<EventLeagueLeaderboardData>, int, bool>? callback, Action<int>? userDataCallback, Action? reloadCallback) =>
        socketComponent?.Emit(Events.GetEventLeagueLeaderboardRange, WirePayload.Of(new LeaderboardRangeRequest(skip, take, id >= 0 ? id : null)), answer =>
        {
            if (!this.Exists())
            {
                return;
            }

            if (!LeagueAnswers.Ok(answer))
            {
                reloadCallback?.Invoke();
                return;
            }

            userDataCallback?.Invoke(LeagueAnswers.Int(answer, "playerRank", 0));
            callback?.Invoke(LeagueAnswers.Rows(answer), LeagueAnswers.Int(answer, "leaderboardId", -1), answer.GetBool("isPlayerInLeaderboard"));
        });

    /// <summary>The page of <paramref name="take"/> rows around the player.</summary>
    public void GetEventLeagueLeaderboardRangeAroundPlayer(int take, Action<List<EventLeagueLeaderboardData>, int, int, bool>? callback, Action<int>? userDataCallback, Action? reloadCallback) =>
        socketComponent?.Emit(Events.GetEventLeagueLeaderboardRangeAroundPlayer, WirePayload.Of(new LeaderboardAroundRequest(take)), answer =>
        {
            if (!this.Exists())
            {
                return;
            }

            if (!LeagueAnswers.Ok(answer))
            {
                reloadCallback?.Invoke();
                return;
            }

            userDataCallback?.Invoke(LeagueAnswers.Int(answer, "playerRank", 0));
            callback?.Invoke(LeagueAnswers.Rows(answer), LeagueAnswers.Int(answer, "leaderboardId", -1), LeagueAnswers.Int(answer, "userCountBeforeThese", 0), answer.GetBool("hasMoreUserAfterThese"));
        });

    /// <summary>Asks for the final prize; it comes back as a reward document, which closes the league before it shows.</summary>
    public void ClaimEventLeagueLeaderboardReward() => Emit(Events.ClaimEventLeagueRewards);

    /// <summary>Claims a league shop item after the shop's checks; the shop is hidden around full-screen presentations.</summary>
    public void StartClaimEventLeagueShopReward(int index, bool isPremium, Action hideELShop, Action showELShop) =>
        League.Shopping.LeagueShopClaims.Start(index, isPremium, hideELShop, showELShop);

    public void UnlockEventLeagueShopExclusiveReward() => League.Shopping.LeagueBoostPurchases.UnlockExclusive();

    public void BuyEventLeagueGainMultiplierBoost() => League.Shopping.LeagueBoostPurchases.Buy(EventLeagueBoostType.GainMultiplier);

    public void BuyEventLeagueGainPlusBoost() => League.Shopping.LeagueBoostPurchases.Buy(EventLeagueBoostType.GainPlus);

    public void BuyEventLeagueIncreaseCapacityBoost() => League.Shopping.LeagueBoostPurchases.Buy(EventLeagueBoostType.IncreaseCapacity);

    /// <summary>Asks to open the competitive board; the caller applies the answer.</summary>
    public void UnlockEventLeagueLeaderBoard(Action<JSONObject> callBack) => League.Competitive.LeagueBoardRequests.Send(Events.UnlockEventLeagueLeaderBoard, callBack);

    /// <summary>Asks to start the competitive board again; the caller applies the answer.</summary>
    public void PrestigeEventLeagueLeaderBoard(Action<JSONObject> callBack) => League.Competitive.LeagueBoardRequests.Send(Events.PrestigeEventLeagueLeaderBoard, callBack);

    /// <summary>Asks whether the player is too strong for the competitive board.</summary>
    public void GetOverPoweredState(Action<JSONObject> callBack) => League.Competitive.LeagueBoardRequests.Send(Events.GetOverPoweredState, callBack, purchase: false);

    /// <summary>Opens the league area on its shop.</summary>
    public void GoToEventLeagueShop() => EventLeagueManager.Open(EventLeaguePanelBase.PanelType.Shop);

    /// <summary>Opens the league area after a delay.</summary>
    public void OpenEventLeaguePanelWithDelay(float delay, EventLeaguePanelBase.PanelType? type = null) =>
        After(delay, () => EventLeagueManager.Open(type));

    private void ListenForLeague() => Listen(Pushes.OnEventLeagueFinished, OnEventLeagueFinish);

    // The server counted the season: the rank is the server's, its prize not yet taken.
    private void OnEventLeagueFinish(JSONObject? data)
    {
        if (PlayerProfile.eventLeague is { } league && data?.GetField("rank") is { IsNumber: true } rank)
        {
            league.finalRank = (int)rank.AsDouble;
            league.receivedLeaderboardReward = false;
            PlayerProfile.OnEventLeagueRanked();
        }
    }
}
