using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;

namespace Tornaby.Client.Progression;

/// <summary>The short texts the road and the card choice share: amounts, card counts and card kinds.</summary>
public static class TrophyRoadScreenTexts
{
    public static string Amount(int amount) => Constants.FormatString(amount.ToString("N0", CultureInfo.InvariantCulture));

    public static string Cards(int amount) => Constants.FormatString("x " + amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>"ABILITY 1", "ABILITY 2", "SPECIAL ABILITY" or "HERO".</summary>
    public static string CardKind(CardType type) => Constants.FormatString(type switch
    {
        CardType.ab1 => Texts.Raw("ABILITY") + " 1",
        CardType.ab2 => Texts.Raw("ABILITY") + " 2",
        CardType.ab3 => Texts.Raw("SPECIAL_ABILITY"),
        _ => Texts.Raw("HERO"),
    });
}
