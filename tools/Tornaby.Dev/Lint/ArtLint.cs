/*
 * Gathers the names of the SVG files and sound recipes under a content folder, renders each one to
 * see that it yields something, and then looks up the names written in the C# sources against
 * those two sets. Run drives it all: CheckPicture and CheckSound add their findings to one shared
 * report, and the name lookup comes last because it needs the finished picture set. NamesUsedIn
 * reads the sources as plain text through three regular expressions, so it sees names written as
 * literals and not names put together at run time. Findings never stop the run; they pile up as
 * problems beside the counts.
 */
using System.Text.RegularExpressions;
using System.Xml;
using Svg.Skia;
using Tornaby.Engine.Audio.Synth;

namespace Tornaby.Dev.Lint;

/// <summary>
/// Checks the art and the sounds: every SVG is well-formed and draws something, every sound recipe renders
/// to an audible clip, and every picture or sound the client's code names exists.
/// </summary>
public static partial class ArtLint
{
    public static ArtLintReport Run(string contentFolder, string sourceFolder)
    {
        var report = new ArtLintReport();
        var artFolder = Path.Combine(contentFolder, "art");
        var pictures = new HashSet<string>(StringComparer.Ordinal);
        if (Directory.Exists(artFolder))
        {
            foreach (var path in Directory.GetFiles(artFolder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                // The name is the path below the art folder without its extension, with forward
                // slashes on every platform, because the literals in code are written so:
                // art/a/b.svg becomes "a/b".
                var name = Path.GetRelativePath(artFolder, path)[..^".svg".Length].Replace('\\', '/');
                pictures.Add(name);
                report.Pictures++;
                CheckPicture(report, name, path);
            }
        }

        var bank = new SoundBank(Path.Combine(contentFolder, "sounds"));
        foreach (var name in bank.Names)
        {
            report.Sounds++;
            CheckSound(report, name, Path.Combine(bank.Folder, name + ".json"));
        }

        var sounds = new HashSet<string>(bank.Names, StringComparer.Ordinal);
        foreach (var (kind, name, where) in NamesUsedIn(sourceFolder, artFolder))
        {
            // Counts uses, not distinct names: a name written in two places counts twice and, if
            // unknown, is reported twice.
            report.NamesUsed++;
            var known = kind == "picture" ? pictures.Contains(name) : sounds.Contains(name);
            if (!known)
            {
                report.Problem($"{where}: no {kind} '{name}'");
            }
        }

        return report;
    }

    private static void CheckPicture(ArtLintReport report, string name, string path)
    {
        try
        {
            // Parsed as plain XML first so that a syntax error is reported with the parser's own
            // message. With no resolver, external DTDs and entities are not fetched.
            new XmlDocument { XmlResolver = null }.Load(path);
        }
        catch (XmlException exception)
        {
            report.Problem($"art/{name}.svg: not well-formed: {exception.Message}");
            return;
        }

        using var svg = new SKSvg();
        var picture = svg.Load(path);
        // The size tests must stay ahead of HasInk, which divides by the width and height.
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0 || !HasInk(picture))
        {
            report.Problem($"art/{name}.svg: draws nothing");
        }
    }

    /// <summary>Draws the picture small and looks for any pixel it covered.</summary>
    private static bool HasInk(SkiaSharp.SKPicture picture)
    {
        const int Size = 64;
        using var bitmap = new SkiaSharp.SKBitmap(Size, Size);
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
        {
            var bounds = picture.CullRect;
            // Each canvas call applies to what is drawn after it, so a point is first moved by the
            // translation and then scaled. With Left 10 and Width 128, x = 10 lands on 0 and x =
            // 138 on 64, which fits the picture's bounds to the bitmap whatever their origin or
            // proportions.
            canvas.Scale(Size / bounds.Width, Size / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        foreach (var pixel in bitmap.Pixels)
        {
            if (pixel.Alpha > 0)
            {
                return true;
            }
        }

        return false;
    }

    private static void CheckSound(ArtLintReport report, string name, string path)
    {
        try
        {
            var clip = Synthesizer.Render(name, SoundBank.ReadRecipe(File.ReadAllText(path)));
            var peak = 0f;
            foreach (var sample in clip.GetData())
            {
                // Has to come before the peak is updated: MathF.Max passes NaN on, and NaN < 1e-4f
                // is false, so a broken clip would otherwise count as loud enough.
                if (!float.IsFinite(sample))
                {
                    report.Problem($"sounds/{name}.json: renders a sample that is no number");
                    return;
                }

                peak = MathF.Max(peak, MathF.Abs(sample));
            }

            if (!clip.IsAudible || peak < 1e-4f)
            {
                report.Problem($"sounds/{name}.json: renders silence");
            }
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or FormatException or ArgumentException)
        {
            // A recipe that cannot be read or rendered becomes a problem of that one sound and the
            // run goes on; exception types outside the filter still end it.
            report.Problem($"sounds/{name}.json: {exception.Message}");
        }
    }

    /// <summary>
    /// Pictures: literals "folder/name" whose folder is one of the art folders. Sounds: names given to the
    /// sound bank, and the string constants of a file that plays from it.
    /// </summary>
    private static IEnumerable<(string Kind, string Name, string Where)> NamesUsedIn(string sourceFolder, string artFolder)
    {
        if (!Directory.Exists(sourceFolder))
        {
            yield break;
        }

        // Only the top-level folders count. A literal such as "x/y" whose first part is no art
        // folder is taken for something else and skipped, not reported.
        var artFolders = Directory.Exists(artFolder)
            ? Directory.GetDirectories(artFolder).Select(Path.GetFileName).OfType<string>().ToHashSet(StringComparer.Ordinal)
            : [];
        foreach (var file in Directory.GetFiles(sourceFolder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Build output under obj holds generated sources, which are not the client's own code.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                continue;
            }

            var text = File.ReadAllText(file);
            var where = Path.GetRelativePath(sourceFolder, file);
            foreach (Match match in ArtLiteral().Matches(text))
            {
                if (artFolders.Contains(match.Groups[1].Value))
                {
                    yield return ("picture", match.Groups[1].Value + "/" + match.Groups[2].Value, where);
                }
            }

            foreach (Match match in BankCall().Matches(text))
            {
                yield return ("sound", match.Groups[1].Value, where);
            }

            // In a file that mentions SoundBank, each matching string constant is taken for a
            // sound name, so a constant with another purpose there is reported unless a sound
            // happens to bear its text.
            if (text.Contains("SoundBank", StringComparison.Ordinal))
            {
                foreach (Match match in StringConstant().Matches(text))
                {
                    yield return ("sound", match.Groups[1].Value, where);
                }
            }
        }
    }

    /// <summary>
    /// The first group stops at the first slash and the second may hold more, so "a/b/c" gives "a"
    /// and "b/c". A literal with a capital or a dot does not match.
    /// </summary>
    [GeneratedRegex("\"([a-z0-9_-]+)/([a-z0-9_/-]+)\"")]
    private static partial Regex ArtLiteral();

    /// <summary>
    /// Matches only a call with a literal argument; a name passed through a constant is left to
    /// StringConstant.
    /// </summary>
    [GeneratedRegex("SoundBank\\.Default\\.(?:Get|Find)\\(\"([^\"]+)\"\\)")]
    private static partial Regex BankCall();

    [GeneratedRegex("const string \\w+ = \"([^\"]+)\";")]
    private static partial Regex StringConstant();
}
