using Tornaby.Client.GameData;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>Which figure a hero wears in battle: its own when its art exists, else one of the three shared figures.</summary>
public static class HeroFigures
{
    private static readonly string[] Shared = ["figures/hero-gunner", "figures/hero-butcher", "figures/hero-sniper"];

    /// <summary>A hero's own figure lives in its art folder as "figure".</summary>
    public static string OwnFigure(UnitName unit) => "heroes/" + unit + "/figure";

    public static string For(UnitName unit) =>
        SpriteLibrary.Contains(OwnFigure(unit)) ? OwnFigure(unit) : Shared[(int)unit % Shared.Length];
}
