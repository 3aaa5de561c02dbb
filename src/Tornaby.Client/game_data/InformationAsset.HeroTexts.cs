using Tornaby.Client.Core.Download;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    /// <summary>
    /// A hero's or ability's name or description in the current language, falling back to the default
    /// language, empty when neither has it. Ability cards may ask for the text shown while the hero is dead,
    /// or the short text, which stands only when the current language has a short description.
    /// </summary>
    public static string GetActorInfoStringByType(UnitName unitName, CardType cardType, bool name, bool isdead, bool isShort)
    {
        var suffix = cardType switch
        {
            CardType.ab1 => isdead ? "_Ab_1_dead" : ShortOr("_Ab_1_Short", "_Ab_1"),
            CardType.ab2 => isdead ? "_Ab_2_dead" : ShortOr("_Ab_2_short", "_Ab_2"),
            CardType.ab3 => isdead ? "_SP_dead" : ShortOr("_SP_Short", "_SP"),
            _ => "_Hero",
        };
        return Text(unitName, name ? "_Name" : "_Description", suffix);

        // The short form is used only when the current language has a short description, whatever is asked.
        string ShortOr(string shortSuffix, string normal) =>
            isShort && Current(unitName, "_Description", shortSuffix).Length > 0 ? shortSuffix : normal;
    }

    private static string Text(UnitName unitName, string part, string suffix) => HeroTextTable.Get(unitName + part + suffix);

    private static string Current(UnitName unitName, string part, string suffix) =>
        HeroTextTable.Rows.TryGetValue(unitName + part + suffix, out var texts) && (int)Constants.language < texts.Count
            ? texts[(int)Constants.language]
            : "";
}
