/*
 * Checks which lint passes are discovered and how the lint command runs a given list of them. The
 * first test looks only at pass names. The second hands LintCommand.Run stub passes and reads back
 * what they left in the shared LintContext.
 */
using Tornaby.Dev.Lint;

namespace Tornaby.Dev.Tests;

public sealed class LintPassesTests
{
    [Fact]
    public void ThePasses_AreFoundByThemselves_EachOnceUnderItsOwnName()
    {
        var names = LintPasses.All().Select(pass => pass.Name).ToList();
        // Assert.Subset takes the larger set first, so these four must be present and further
        // passes are allowed.
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "art", "gamedata", "text", "wire" });
        Assert.Equal(names.Distinct().Count(), names.Count);
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
    }

    [Fact]
    public void AProblemOfAnyPass_FailsTheLint_AndEveryPassStillRuns()
    {
        var lint = new LintContext("content", "src");
        var code = LintCommand.Run(lint, [new Fixed("first", "broken"), new Fixed("second", null)]);
        Assert.Equal(1, code);
        Assert.Equal(["first: broken"], lint.Problems);
        // The figure from second shows that the run went on after first reported its problem.
        Assert.Equal([("first", (object)1), ("second", 1)], lint.Figures);
        Assert.Equal(0, LintCommand.Run(new LintContext("content", "src"), [new Fixed("clean", null)]));
    }

    private sealed class Fixed(string name, string? problem) : ILintPass
    {
        public string Name => name;

        public void Run(LintContext lint)
        {
            if (problem is not null)
            {
                lint.Problem($"{name}: {problem}");
            }

            lint.Figure(name, 1);
        }
    }
}
