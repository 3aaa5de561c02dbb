using SkiaSharp;

namespace Tornaby.Engine;

/// <summary>The game's typefaces, from the system's font manager.</summary>
public static class Fonts
{
    private static SKTypeface? regular;
    private static SKTypeface? bold;

    public static SKTypeface Get(bool isBold)
    {
        if (isBold)
        {
            return bold ??= Match(SKFontStyle.Bold);
        }

        return regular ??= Match(SKFontStyle.Normal);
    }

    private static SKTypeface Match(SKFontStyle style) =>
        SKFontManager.Default.MatchFamily("Noto Sans", style)
        ?? SKFontManager.Default.MatchFamily(null, style)
        ?? SKTypeface.Default;
}
