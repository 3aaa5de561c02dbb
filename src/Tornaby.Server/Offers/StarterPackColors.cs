using Tornaby.Wire;

namespace Tornaby.Server.Offers;

/// <summary>
/// The colours a starter pack's card wears: the normal pack in the harbour's sea blue, the grand one in dusk violet,
/// both with gold days and green info fades.
/// </summary>
public static class StarterPackColors
{
    public static StarterPackColorConfig Of(bool normal) => normal
        ? Config("#5cc6ff", "#1a52a3", "#2783e0", "#101c34", "#8fe44f", "#ffdf55", "#5cc6ff")
        : Config("#ffdf55", "#b8620c", "#8248e0", "#22143e", "#ffdf55", "#ff7463", "#c48bff");

    private static StarterPackColorConfig Config(string borderTop, string borderBot, string backTop, string backBot, string dashed, string day, string curve) =>
        new(borderTop, borderBot, backTop, backBot, dashed, curve, curve, day, "#171230", "#3b2a6a", backBot, backBot, backBot, backBot);
}
