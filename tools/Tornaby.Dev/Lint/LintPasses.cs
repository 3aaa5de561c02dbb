/*
 * Finds the lint passes by reflection, so a new public concrete class that implements ILintPass
 * runs without being registered; one lacking a public parameterless constructor makes All throw.
 */
namespace Tornaby.Dev.Lint;

/// <summary>The lint passes of this tool, found among its types.</summary>
public static class LintPasses
{
    /// <summary>
    /// Sorted by Name, ordinally, since reflection promises no order and the output follows this
    /// one.
    /// </summary>
    public static IReadOnlyList<ILintPass> All() =>
        [.. typeof(ILintPass).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false, IsPublic: true } && typeof(ILintPass).IsAssignableFrom(type))
            .Select(Create)
            .OrderBy(pass => pass.Name, StringComparer.Ordinal)];

    private static ILintPass Create(Type type) =>
        type.GetConstructor(Type.EmptyTypes) is { } constructor
            ? (ILintPass)constructor.Invoke(null)
            : throw new InvalidOperationException($"lint pass {type.Name} needs a public constructor without arguments");
}
