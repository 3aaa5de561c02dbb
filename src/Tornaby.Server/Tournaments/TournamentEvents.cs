using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Rewards;
using Tornaby.Wire;

namespace Tornaby.Server.Tournaments;

/// <summary>
/// The tournament requests: the player's list; an entry, paid once (free the first time, free once a season
/// with the battle pass, else in gems) and only while no other run is active; and the claim of an ended run,
/// whose gold by its stored wins and its chest are granted once as a reward document.
/// </summary>
public sealed class TournamentEvents(TournamentDesign design, PassDesign pass)
{
    public void Register(EventRouter router) => router
        .On<NoPayload>(Events.GetTournamentList, (request, _) => request.Answer(List(request)))
        .On<EnterTournamentRequest>(Events.EnterTournament, Enter)
        .On<NoPayload>(Events.ClaimTournamentReward, (request, _) => Claim(request));

    private TournamentListDocument List(Request request) =>
        TournamentDocument.Build(design, TournamentRuns.All(request.Data, request.Player.Uid), ProfileSection.Now(request));

    private void Enter(Request request, EnterTournamentRequest ask)
    {
        var uid = request.Player.Uid;
        var now = ProfileSection.Now(request);
        var state = ProfileRequests.Load(request);
        var run = TournamentRuns.Of(request.Data, uid, ask.tournamentId ?? "");
        if (TournamentRuns.Active(request.Data, uid) is not null || design.Find(ask.tournamentId) is not { } offer
            || !design.Running(now).Any(running => running.Id == offer.Id) || !TournamentPlay.CanEnter(offer, run, now)
            || state.Heroes.Count < TournamentPlay.MinHeroes)
        {
            Refuse(request, state);
            return;
        }

        var book = PassStore.Current(request.Data, uid, pass, now);
        var freeWithPass = book.Current is { HasPass: true } season && !season.Tournaments.Contains(offer.Id);
        if (offer.FirstTimeFree && run.Entries == 0)
        {
            // The first entry of a tournament that offers it costs nothing.
        }
        else if (freeWithPass)
        {
            PassStore.Save(request.Data, uid, book with { Current = book.Current! with { Tournaments = [.. book.Current.Tournaments, offer.Id] } });
        }
        else if (state.Gem >= offer.GemCost)
        {
            state = state with { Gem = state.Gem - offer.GemCost };
            ProfileRequests.Save(request, state);
        }
        else
        {
            Refuse(request, state);
            return;
        }

        TournamentRuns.Save(request.Data, uid, TournamentPlay.Enter(design, offer, run));
        request.Answer(new TournamentEntryAnswer(true, state.Gem, List(request)));
    }

    private void Refuse(Request request, ProfileState state) =>
        request.Answer(new TournamentEntryAnswer(false, state.Gem, List(request)));

    private void Claim(Request request)
    {
        var uid = request.Player.Uid;
        var now = ProfileSection.Now(request);
        if (TournamentRuns.Active(request.Data, uid) is not { } run || design.Find(run.TournamentId) is not { } offer
            || TournamentPlay.Playable(design, offer, run, now))
        {
            request.Answer(new OkAnswer(false));
            return;
        }

        TournamentRuns.Save(request.Data, uid, TournamentPlay.Claimed(design, offer, run));

        // A subscriber is paid half as much again, as his cards and the run's page show him.
        var gold = TournamentPlay.Gold(offer, run);
        if (ProfileRequests.Load(request).Subscription?.Runs(now) == true)
        {
            gold += Rules.TournamentPrize.SubscriberShare(gold);
        }

        var document = TournamentReward.Document(offer, run, gold);
        var list = List(request);
        var granted = RewardStore.Grant(request.Data, uid, document, (long)now) ? RewardStore.Load(request.Data, uid, TournamentReward.RewardId(offer, run)) : null;
        request.Answer(new TournamentClaimAnswer(true, list, granted is null ? null : [granted]));
    }
}
