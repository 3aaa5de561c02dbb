using Tornaby.Server;
using Tornaby.Server.Battle;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The random modes with two players: in the random battle three heroes are revealed without a tap and
/// play; in the random draft each player taps one of the offered heroes in his turns, and those play.
/// </summary>
public sealed class RandomJourneyTests : IAsyncLifetime
{
    private const string Draft = "Tornaby.Client.Battle.Draft.DraftAutomation";
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";
    private readonly string root = Path.Combine(Path.GetTempPath(), "tornaby-journey-random-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly List<GameServer> servers = [];

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var server in servers)
        {
            await server.DisposeAsync();
        }

        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData("Random")]
    [InlineData("RandomDraft")]
    public async Task TheDealtOrTappedHeroes_AreTheTeamsThatSpawn(string mode)
    {
        var server = await GameServer.StartAsync(new ServerOptions
        {
            DataFolder = Path.Combine(root, mode),
            ContentFolder = Tornaby.Engine.Storage.StorageFolders.FindContent(),
            BattleMode = mode,
            DraftRules = new DraftRules { PickSeconds = 12 },
            // The two players meet each other however far apart their searches start on a loaded machine.
            BotAfterSeconds = 600,
            Log = _ => { },
        });
        servers.Add(server);
        using var first = DuelSteps.SignIn(server, root, "first", mode + "-one");
        using var second = DuelSteps.SignIn(server, root, "second", mode + "-two");
        DuelSteps.Play(first);
        DuelSteps.Play(second);
        var players = new[] { first, second };
        var tapped = new int[2];
        DuelSteps.LiveWhileMoving(players, c =>
        {
            for (var i = 0; i < 2 && mode == "RandomDraft"; i++)
            {
                var player = players[i];
                var turn = (int)player.CallClient(Draft, "TurnNumber")!;
                var hero = (int)player.CallClient(Draft, "FirstOpenHero", 0)!;
                // A tap that comes after the server's clock moved on finds nothing; the server then picks.
                if ((string)player.CallClient(Draft, "State")! == "MyPick" && tapped[i] != turn && hero >= 0)
                {
                    tapped[i] = turn;
                    if (DuelSteps.TryClick(player, "Head " + (Tornaby.Client.GameData.UnitName)hero))
                    {
                        player.Step(2);
                        DuelSteps.TryClick(player, "DraftEndTurn");
                    }
                }
            }

            return (bool)first.CallClient(Battle, "IsRunning")! && (bool)second.CallClient(Battle, "IsRunning")!;
        }, () => string.Join(" ", players.Select(p => p.ActiveScene + ":" + (string)p.CallClient(Draft, "State")! + ":" + (int)p.CallClient(Draft, "TurnNumber")! + ":" + (bool)p.CallClient(Battle, "IsRunning")!)), "the battle on both devices");

        Assert.Equal(3, (int)first.CallClient(Battle, "TeamSize", true)!);
        var dealt = string.Join(",", Enumerable.Range(0, 3).Select(slot => (int)first.CallClient(Draft, "Slot", false, false, slot)!));
        Assert.Equal(dealt, (string)first.CallClient(Draft, "OwnTeam")!);
        Assert.DoesNotContain(-1, dealt.Split(',').Select(int.Parse));
        first.Shot("journey-" + mode.ToLowerInvariant());
        first.AssertNoFaults();
        second.AssertNoFaults();
    }
}
