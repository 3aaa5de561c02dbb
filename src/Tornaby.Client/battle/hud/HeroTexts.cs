using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Battle.Hud;

/// <summary>What the HUD says about a hero's abilities: short descriptions and the numbers on cards.</summary>
public static class HeroTexts
{
    public static readonly ActionType[] Abilities = [ActionType.FirstAbility, ActionType.SecondAbility, ActionType.SpecialAbility];

    public static CardType CardOf(ActionType type) => type switch
    {
        ActionType.FirstAbility => CardType.ab1,
        ActionType.SecondAbility => CardType.ab2,
        _ => CardType.ab3,
    };

    /// <summary>The ability's short description; a hero that fights from the grave has a dead text for its first two.</summary>
    public static string AbilityText(Actor hero, ActionType type) => Constants.FormatString(Either(hero, type, false, true));

    public static string AbilityName(Actor hero, ActionType type) => Constants.FormatString(Either(hero, type, true, false));

    private static string Either(Actor hero, ActionType type, bool name, bool isShort)
    {
        if (hero.isDead && type != ActionType.SpecialAbility
            && InformationAsset.GetActorInfoStringByType(hero.actorName, CardOf(type), name, true, false) is { Length: > 0 } dead)
        {
            return dead;
        }

        return InformationAsset.GetActorInfoStringByType(hero.actorName, CardOf(type), name, false, isShort);
    }

    /// <summary>The hero's name; its class name until the hero texts name it.</summary>
    public static string HeroName(Actor hero) =>
        InformationAsset.GetActorInfoStringByType(hero.actorName, CardType.hero, true, false, false) is { Length: > 0 } name
            ? Constants.FormatString(name)
            : hero.actorName.ToString();

    /// <summary>A card amount: tenths rounded first, then whole, both halves to even in single precision.</summary>
    public static string Amount(float value) =>
        Constants.LocalNumber((int)MathF.Round(MathF.Round(value * 10f) / 10f));
}
