using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Progression;

/// <summary>The pictures the road, the arena pages and the rewards show: arenas, hero portraits and names.</summary>
public static class RoadArt
{
    /// <summary>An arena's backdrop, which its page and the upgrade screen show framed.</summary>
    public static Sprite? Arena(int arenaIndex)
    {
        var backdrops = Rules.ArenaArt.Backdrops;
        return Art.Get("arenas/" + backdrops[Math.Clamp(arenaIndex, 0, backdrops.Count - 1)]);
    }

    /// <summary>The hero's portrait; a hero not drawn yet shows its figure, one without either shows none.</summary>
    public static Sprite? Portrait(UnitName hero)
    {
        var portrait = "heroes/" + hero + "/portrait";
        if (Art.Has(portrait))
        {
            return Art.Get(portrait);
        }

        return Menus.Main.HeroLineup.FigureOf((int)hero) is { } figure ? Art.Get(figure) : null;
    }

    public static string HeroName(UnitName hero) =>
        Constants.FormatString(InformationAsset.GetActorInfoStringByType(hero, CardType.hero, true, false, false) is { Length: > 0 } name ? name : hero.ToString());

    /// <summary>"ARENA 3" for the arena of index 2.</summary>
    public static string ArenaNumber(int arenaIndex) =>
        Constants.FormatString(Texts.Raw("ARENA") + " " + (arenaIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static string Number(int value) => Constants.FormatString(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
