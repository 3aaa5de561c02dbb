namespace Tornaby.Dev.Lint;

/// <summary>The game data documents and the packs written beside them.</summary>
public sealed class GameDataLintPass : ILintPass
{
    public string Name => "gamedata";

    public void Run(LintContext lint)
    {
        var gameData = new GameDataLint(Path.Combine(lint.Content, "gamedata"), lint.Problem);
        gameData.Run();
        lint.Figure("gamedata_checks", gameData.Checks);
        lint.Figure("battles_without_reward", gameData.LongestWait);
    }
}
