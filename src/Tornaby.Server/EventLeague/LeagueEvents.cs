using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Rewards;
using Tornaby.Wire;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// The league's requests: pages of the board from the top or around the player, and the claim of the final
/// prize, paid once from the stored rank as a reward document. Each first settles a season whose play days
/// are over, which tells every ranked player online his rank.
/// </summary>
public sealed class LeagueEvents(LeagueDesign design, LeagueBoard board)
{
    /// <summary>The most rows one page may ask for.</summary>
    public const int MaxTake = 100;

    public void Register(EventRouter router) => router
        .On<LeaderboardRangeRequest>(Events.GetEventLeagueLeaderboardRange, Range)
        .On<LeaderboardAroundRequest>(Events.GetEventLeagueLeaderboardRangeAroundPlayer, Around)
        .On<NoPayload>(Events.ClaimEventLeagueRewards, (request, _) => Claim(request));

    /// <summary>
    /// Counts a finished season once and tells its ranked players online; called by every league request and the
    /// sign-in, whose own player (<paramref name="signingIn"/>) reads his rank in the answer instead.
    /// </summary>
    public static void Settle(Request request, LeagueBoard board, LeagueSeason season, double now, string? signingIn = null)
    {
        foreach (var (uid, rank) in LeagueResults.Finish(request.Data, board, season, now))
        {
            var notice = new LeagueFinished(rank);
            if (uid == signingIn)
            {
                continue;
            }

            if (signingIn is null && uid == request.Player.Uid)
            {
                request.Push(Pushes.OnEventLeagueFinished, notice);
            }
            else
            {
                request.PushToPlayer(uid, Pushes.OnEventLeagueFinished, notice);
            }
        }
    }

    private void Range(Request request, LeaderboardRangeRequest ask)
    {
        if (Snapshot(request, ask.id) is not { } snapshot)
        {
            request.Answer(new OkAnswer(false));
            return;
        }

        var skip = Math.Max(0, ask.skip);
        var take = Math.Clamp(ask.take, 0, MaxTake);
        var index = snapshot.IndexOf(request.Player.Uid);
        request.Answer(new LeagueBoardAnswer(true, index >= 0 ? snapshot.Rows[index].Rank : 0, Rows(snapshot, skip, take), snapshot.Id, IsPlayerInLeaderboard: index >= 0));
    }

    private void Around(Request request, LeaderboardAroundRequest ask)
    {
        if (Snapshot(request, null) is not { } snapshot)
        {
            request.Answer(new OkAnswer(false));
            return;
        }

        var take = Math.Clamp(ask.take, 1, MaxTake);
        var index = snapshot.IndexOf(request.Player.Uid);
        var start = Math.Clamp(index - (take / 2), 0, Math.Max(0, snapshot.Rows.Count - take));
        request.Answer(new LeagueBoardAnswer(
            true, index >= 0 ? snapshot.Rows[index].Rank : 0, Rows(snapshot, start, take), snapshot.Id, UserCountBeforeThese: start, HasMoreUserAfterThese: start + take < snapshot.Rows.Count));
    }

    // A prize is paid once, only for a rank the server counted inside a prize band; anything else changes nothing.
    private void Claim(Request request)
    {
        var now = ProfileSection.Now(request);
        if (design.Season(now) is not { } season)
        {
            return;
        }

        Settle(request, board, season, now);
        var uid = request.Player.Uid;
        if (LeagueResults.Of(request.Data, season.Id, uid) is not { } result || design.BandOf(result.Rank) is not { } band
            || !LeagueResults.MarkPaid(request.Data, season.Id, uid))
        {
            return;
        }

        var document = LeaguePrize.Document(season.Id, result.Rank, band);
        if (RewardStore.Grant(request.Data, uid, document, (long)now) && RewardStore.Load(request.Data, uid, LeaguePrize.RewardId(season.Id)) is { } granted)
        {
            request.Push(Pushes.SetRewards, new RewardDocuments([granted]));
        }
    }

    private LeagueSnapshot? Snapshot(Request request, int? id)
    {
        var now = ProfileSection.Now(request);
        if (design.Season(now) is not { } season)
        {
            return null;
        }

        Settle(request, board, season, now);
        return board.Paged(request.Data, season, now, id);
    }

    private static List<LeagueBoardRow> Rows(LeagueSnapshot snapshot, int skip, int take) =>
        [.. snapshot.Rows.Skip(skip).Take(take).Select(row => new LeagueBoardRow(row.Rank, row.Name, row.Hid, row.Point, false))];
}
