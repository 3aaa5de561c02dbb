using System.Text.RegularExpressions;

namespace Tornaby.Dev.Lint;

/// <summary>
/// Every source file sits in the namespace of its folder: the project's name and its folders in PascalCase
/// (<c>progression/quests/screens</c> is <c>Tornaby.Client.Progression.Quests.Screens</c>). Three kinds of file
/// keep another: a folder named as one of our types adds no segment, since the namespace would hide the type; a
/// partial class spread over several folders keeps one namespace in all of them; the wire is one namespace, and
/// the heroes' folders share <c>Tornaby.Client.Heroes.Roster</c>.
/// </summary>
public sealed partial class NamespaceLintPass : ILintPass
{
    private static readonly Dictionary<string, string> Spelt = new(StringComparer.Ordinal)
    {
        ["ui"] = "UI",
        ["gamedata"] = "GameData",
        ["trophyroad"] = "TrophyRoad",
        ["battlepass"] = "BattlePass",
        ["skinoffer"] = "SkinOffer",
        ["upgradeoffer"] = "UpgradeOffer",
        ["newhero"] = "NewHero",
        ["piggybank"] = "PiggyBank",
        ["battlelogs"] = "BattleLogs",
    };

    public string Name => "namespaces";

    public void Run(LintContext lint)
    {
        var source = Path.Combine(lint.Root, "src");
        var files = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(static f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(f => (Path: Path.GetRelativePath(source, f).Replace('\\', '/'), Text: File.ReadAllText(f)))
            .ToList();
        var types = files.SelectMany(static f => TypeDeclaration().Matches(f.Text).Select(static m => m.Groups[1].Value)).ToHashSet(StringComparer.Ordinal);
        var spread = files
            .SelectMany(static f => PartialDeclaration().Matches(f.Text).Select(m => (Type: m.Groups[1].Value, Folder: Path.GetDirectoryName(f.Path))))
            .GroupBy(static p => p.Type, StringComparer.Ordinal)
            .Where(static g => g.Select(static p => p.Folder).Distinct(StringComparer.Ordinal).Count() > 1)
            .Select(static g => g.Key)
            .ToHashSet(StringComparer.Ordinal);
        var checkedFiles = 0;
        foreach (var (path, text) in files)
        {
            var declared = NamespaceLine().Match(text);
            if (!declared.Success || PartialDeclaration().Matches(text).Any(m => spread.Contains(m.Groups[1].Value)))
            {
                continue;
            }

            checkedFiles++;
            var expected = Expected(path, types);
            if (declared.Groups[1].Value != expected)
            {
                lint.Problem($"src/{path}: namespace {declared.Groups[1].Value}, its folder's is {expected}");
            }
        }

        lint.Figure("namespaces_checked", checkedFiles);
    }

    /// <summary>The namespace a file of <paramref name="path"/> (relative to src) belongs in.</summary>
    public static string Expected(string path, IReadOnlySet<string> types)
    {
        var parts = path.Split('/');
        var project = parts[0];
        var folders = parts[1..^1];
        if (project == "Tornaby.Wire")
        {
            return project;
        }

        if (project == "Tornaby.Client" && folders is ["heroes", "roster", ..])
        {
            folders = folders[..2];
        }

        var segments = folders.Select(Pascal).Where(s => !types.Contains(s));
        return string.Join('.', segments.Prepend(project));
    }

    private static string Pascal(string folder) =>
        Spelt.TryGetValue(folder, out var spelt)
            ? spelt
            : string.Concat(folder.Split('_').Select(static p => p.Length == 0 ? p : char.ToUpperInvariant(p[0]) + p[1..]));

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^(?:(?:public|internal|sealed|static|abstract|partial|readonly|file|ref|unsafe)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[^\s(]+(?:<[^>]*>)?)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"^(?:(?:public|internal|sealed|static|abstract|readonly|file|unsafe)\s+)*partial\s+(?:class|struct|interface|record(?:\s+struct|\s+class)?)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex PartialDeclaration();
}
