/*
 * Runs TextLint and copies its report into the context shared by the passes.
 */
namespace Tornaby.Dev.Lint;

/// <summary>The text tables and the keys the client's code names.</summary>
public sealed class TextLintPass : ILintPass
{
    public string Name => "text";

    public void Run(LintContext lint)
    {
        var report = TextLint.Run(lint.Content, lint.Source);
        // Untranslated texts join the problems, so a single one makes the lint return 1; the note
        // and the figure below only count them.
        foreach (var problem in report.Problems.Concat(report.UntranslatedTexts))
        {
            lint.Problem(problem);
        }

        if (report.UntranslatedBy.Count > 0)
        {
            lint.Note("untranslated: " + string.Join(" ", report.UntranslatedBy.Select(pair => $"{pair.Key}={pair.Value}")));
        }

        lint.Figure("texts", report.Texts);
        lint.Figure("untranslated", report.UntranslatedTexts.Count);
        lint.Figure("keys_used", report.KeysUsed);
    }
}
