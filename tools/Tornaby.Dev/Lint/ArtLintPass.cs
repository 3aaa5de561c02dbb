namespace Tornaby.Dev.Lint;

/// <summary>The pictures, the sound recipes and the names the client's code gives them.</summary>
public sealed class ArtLintPass : ILintPass
{
    public string Name => "art";

    public void Run(LintContext lint)
    {
        var report = ArtLint.Run(lint.Content, lint.Source);
        foreach (var problem in report.Problems)
        {
            lint.Problem(problem);
        }

        lint.Figure("pictures", report.Pictures);
        lint.Figure("sounds", report.Sounds);
        lint.Figure("names_used", report.NamesUsed);
    }
}
