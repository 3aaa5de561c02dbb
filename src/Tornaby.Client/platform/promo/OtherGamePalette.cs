using Tornaby.Client.GameData;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Promo;

/// <summary>
/// A game's five colours (background, tint, burst, the two ends of the glow), read from its HTML colour
/// texts in that order. A colour that does not read takes the default in its own place, so the later ones
/// keep theirs.
/// </summary>
public static class OtherGamePalette
{
    public static readonly Color Default = Color.Hex("#2b1d3a");

    public static Color[] Of(OtherGameData game) =>
    [
        Parse(game.backgroundColor),
        Parse(game.imageColor),
        Parse(game.burstPSColor),
        Parse(game.continuousPSMinColor),
        Parse(game.continuousPSMaxColor),
    ];

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; anything else gives the default.</summary>
    public static Color Parse(string? text)
    {
        if (text is not { Length: 7 or 9 } || text[0] != '#' || text.AsSpan(1).ContainsAnyExcept("0123456789abcdefABCDEF"))
        {
            return Default;
        }

        return Color.Hex(text);
    }
}
