using System.Text;
using SkiaSharp;

namespace Tornaby.Engine;

/// <summary>
/// The game's typefaces, from the system's font manager, with a fallback per character: a character
/// the main face lacks (Arabic, Persian, Chinese) is drawn with the face the manager matches for it.
/// Faces are looked up once and kept.
/// </summary>
public static class Fonts
{
    private const string Family = "Noto Sans";
    private static readonly Dictionary<(int CodePoint, bool Bold), SKTypeface> Fallbacks = [];
    private static readonly Dictionary<(string Family, bool Bold), SKTypeface?> PreferredFaces = [];
    private static string[] preferred = [];
    private static readonly Lock Gate = new();
    private static readonly SKFont Probe = new();
    private static SKTypeface? regular;
    private static SKTypeface? bold;

    /// <summary>The main face, for Latin and Cyrillic.</summary>
    public static SKTypeface Get(bool isBold)
    {
        if (isBold)
        {
            return bold ??= Match(SKFontStyle.Bold);
        }

        return regular ??= Match(SKFontStyle.Normal);
    }

    /// <summary>The face that draws a character: the main one when it has the glyph, else the system's match.</summary>
    public static SKTypeface For(int codePoint, bool isBold)
    {
        var main = Get(isBold);
        lock (Gate)
        {
            if (Has(main, codePoint))
            {
                return main;
            }

            if (!Fallbacks.TryGetValue((codePoint, isBold), out var face))
            {
                var style = isBold ? SKFontStyle.Bold : SKFontStyle.Normal;
                face = FromPreferred(codePoint, isBold)
                    ?? SKFontManager.Default.MatchCharacter(Family, style, null, codePoint)
                    ?? main;
                Fallbacks[(codePoint, isBold)] = face;
            }

            return face;
        }
    }

    /// <summary>
    /// Families tried, in order, for a character the main face lacks, before the system's own match:
    /// a game names the faces it wants for each script (one Arabic face for a whole word, say). Families
    /// that are not installed are skipped. Labels laid out before keep their faces until laid out again.
    /// </summary>
    public static void Prefer(IEnumerable<string> families)
    {
        lock (Gate)
        {
            preferred = [.. families];
            Fallbacks.Clear();
        }
    }

    /// <summary>Whether every visible character of the text has a glyph in some installed face.</summary>
    public static bool CanDraw(string text, bool isBold = true) => FirstMissing(text, isBold) < 0;

    /// <summary>The index of the first character no face can draw, or -1.</summary>
    public static int FirstMissing(string text, bool isBold = true)
    {
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var rune = Rune.GetRuneAt(text, i);
            if (IsInvisible(rune.Value))
            {
                continue;
            }

            var face = For(rune.Value, isBold);
            lock (Gate)
            {
                if (!Has(face, rune.Value))
                {
                    return i;
                }
            }
        }

        return -1;
    }

    /// <summary>Controls, spaces and joiners take no glyph of their own.</summary>
    internal static bool IsInvisible(int codePoint) =>
        IsControl(codePoint) || (codePoint <= 0xFFFF && char.IsWhiteSpace((char)codePoint));

    /// <summary>Line ends, tabs, joiners and direction marks: laid out with no width and not drawn.</summary>
    internal static bool IsControl(int codePoint) =>
        codePoint is < 0x20 or 0x7F or (>= 0x200B and <= 0x200F) or 0x2060 or 0xFEFF;

    /// <summary>Whether a face has a glyph for the character.</summary>
    internal static bool Contains(SKTypeface face, int codePoint)
    {
        lock (Gate)
        {
            return Has(face, codePoint);
        }
    }

    private static SKTypeface? FromPreferred(int codePoint, bool isBold)
    {
        foreach (var family in preferred)
        {
            if (!PreferredFaces.TryGetValue((family, isBold), out var face))
            {
                face = SKFontManager.Default.MatchFamily(family, isBold ? SKFontStyle.Bold : SKFontStyle.Normal);
                if (face is not null && !string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
                {
                    face = null;
                }

                PreferredFaces[(family, isBold)] = face;
            }

            if (face is not null && Has(face, codePoint))
            {
                return face;
            }
        }

        return null;
    }

    private static bool Has(SKTypeface face, int codePoint)
    {
        Probe.Typeface = face;
        return Probe.ContainsGlyph(codePoint);
    }

    private static SKTypeface Match(SKFontStyle style) =>
        SKFontManager.Default.MatchFamily(Family, style)
        ?? SKFontManager.Default.MatchFamily(null, style)
        ?? SKTypeface.Default;
}
