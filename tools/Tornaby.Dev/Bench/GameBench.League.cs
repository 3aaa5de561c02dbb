using System.Numerics;
using Tornaby.Client;
using Tornaby.Client.GameData;
using Tornaby.Client.League;
using Tornaby.Client.League.Screens;
using Tornaby.Desktop;
using Tornaby.Engine;

namespace Tornaby.Dev;

public static partial class GameBench
{
    /// <summary>Frames of the board's fling: enough to pass a season's thousand rows at <see cref="BoardFling"/>.</summary>
    public const int BoardFrames = 900;

    /// <summary>Units a second the board is flung at: a row and a half a frame.</summary>
    public const float BoardFling = 9000f;

    /// <summary>
    /// The league's board, flung from its top through the season's thousand rows of players and residents while
    /// its pages come from the server: the player, counted past the tutorial, signs in again, enters the league
    /// and its main panel, and every frame of the fling is measured.
    /// </summary>
    private static void LeagueBoard(WindowHost host, Server.Hosting.GameServer server, Figures figures)
    {
        server.Context.Database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            command.CommandText = "UPDATE accounts SET tutorial = -1";
            return command.ExecuteNonQuery();
        });
        Scenes.Load(ClientApp.FirstScene);
        if (!RunUntil(host, static () => MainPageStands() && PlayerProfile.eventLeague is not null && EventLeagueSpriteLoader.IsAssetBundleDownloaded, 30))
        {
            figures.Fail("the league and its pack did not come within 30 s of signing in again");
            return;
        }

        LeaguePrefs.Enter(InformationAsset.Instance.eventLeagueConfig!.eventLeagueId);
        EventLeagueManager.Open();
        if (!RunUntil(host, static () => EventLeagueManager.Current?.MainPanel?.lazyScrollRect.DataList.Count > 0, 15))
        {
            figures.Fail("the league's board did not fill within 15 s");
            return;
        }

        Frames(host, 60, null);
        var list = EventLeagueManager.Current!.MainPanel!.lazyScrollRect;
        var sample = new Sample(BoardFrames);
        for (var i = 0; i < BoardFrames && !host.CloseRequested; i++)
        {
            list.Scroll.Velocity = new Vector2(0, BoardFling);
            Frame(host, sample, i);
        }

        var rows = list.TopUnloadItemCount + list.DataList.Count;
        figures.Add("league_board_p99_ms", sample.P99).Add("league_board_median_ms", Sample.Median(sample.Times)).Add("league_board_step_ms", Sample.Median(sample.Steps), "0.###").Add("league_board_rows", rows, "0");
        Check(figures, sample.P99 <= FrameTargetMs, $"1% of the league board's frames are over {sample.P99:0.##} ms");
        Check(figures, rows >= 1000, $"the fling reached {rows} rows of the board, not a thousand");
        EventLeagueManager.Current.CloseEventLeaguePanel(true);
    }
}
