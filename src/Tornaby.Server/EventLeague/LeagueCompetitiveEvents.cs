using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// A competitive league's board for gems: opened once, then started again after enough battles, each while the play
/// days have more than the threshold left and only for a player within the trophy bound. The answer names its
/// result (OK, Error, AlreadyUnlocked, TimeError, NotEnoughGem, OverPowered); on OK it carries the gems, points and
/// battles as stored, otherwise nothing changed.
/// </summary>
public sealed class LeagueCompetitiveEvents(LeagueDesign design)
{
    public void Register(EventRouter router) => router
        .On<NoPayload>(Events.UnlockEventLeagueLeaderBoard, (request, _) => Open(request, prestige: false))
        .On<NoPayload>(Events.PrestigeEventLeagueLeaderBoard, (request, _) => Open(request, prestige: true))
        .On<NoPayload>(Events.GetOverPoweredState, (request, _) => OverPowered(request));

    private void Open(Request request, bool prestige)
    {
        var now = ProfileRequests.Now(request);
        var state = ProfileRequests.Load(request);
        if (design.Season(now) is not { Competitive: { } competitive } season || state.League is not { } league || league.Id != season.Id)
        {
            Answer(request, "Error");
            return;
        }

        var cost = prestige ? competitive.PrestigeCost(league.PrestigeCount) : competitive.UnlockCost;
        var refusal =
            !prestige && !league.LeaderboardLocked ? "AlreadyUnlocked"
            : prestige && (league.LeaderboardLocked || league.PlayedMatches < competitive.PrestigeMinMatches) ? "Error"
            : !season.Earns(now) || season.End - now < competitive.TimeThreshold ? "TimeError"
            : competitive.OverPowered(state.Trophy) ? "OverPowered"
            : state.Gem < cost ? "NotEnoughGem"
            : null;
        if (refusal is not null)
        {
            Answer(request, refusal, refusal == "OverPowered" ? competitive.MaxTrophy : null);
            return;
        }

        var opened = league with
        {
            LeaderboardLocked = false,
            Point = competitive.InitialPoint,
            PlayedMatches = 0,
            PrestigeCount = league.PrestigeCount + (prestige ? 1 : 0),
        };
        ProfileRequests.Save(request, state with { Gem = state.Gem - cost, League = opened });
        LeagueBoard.Record(request.Data, request.Player.Uid, opened);
        request.Answer(new LeagueUnlockAnswer("OK", state.Gem - cost, opened.Point, opened.PlayedMatches, opened.PrestigeCount));
    }

    private void OverPowered(Request request)
    {
        var competitive = design.Season(ProfileRequests.Now(request))?.Competitive;
        var trophy = ProfileRequests.Load(request).Trophy;
        request.Answer(new OverPoweredAnswer(competitive?.OverPowered(trophy) == true, competitive?.MaxTrophy ?? 0));
    }

    private static void Answer(Request request, string result, int? requiredTrophy = null) =>
        request.Answer(new LeagueUnlockAnswer(result, RequiredTrophy: requiredTrophy));
}
