namespace Tornaby.Dev.Lint;

/// <summary>
/// One check of <c>./dev lint</c>. Every public class that implements it and has a parameterless constructor is
/// found and run by itself, so a feature adds its check by adding one class here and nothing else.
/// </summary>
public interface ILintPass
{
    /// <summary>A short lower-case name; the passes run in the order of their names.</summary>
    string Name { get; }

    void Run(LintContext lint);
}
