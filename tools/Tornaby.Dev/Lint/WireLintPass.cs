namespace Tornaby.Dev.Lint;

/// <summary>The wire between client and server: events, pushes and the members of request, answer and push records.</summary>
public sealed class WireLintPass : ILintPass
{
    public string Name => "wire";

    public void Run(LintContext lint)
    {
        var report = WireLint.Run(lint.Content, lint.Source);
        foreach (var problem in report.Problems)
        {
            lint.Problem(problem);
        }

        lint.Figure("wire_events", report.Events);
        lint.Figure("wire_pushes", report.Pushes);
        lint.Figure("wire_fields", report.Fields);
        lint.Figure("wire_answer_fields", report.AnswerFields);
    }
}
