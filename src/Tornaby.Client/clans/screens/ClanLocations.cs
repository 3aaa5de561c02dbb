using Tornaby.Client.Core;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Rules;

namespace Tornaby.Client.Clans.Screens;

/// <summary>The clan location choices of the creation and search forms: the codes ordered by their shown names.</summary>
public static class ClanLocations
{
    /// <summary>The codes in the order the forms list them.</summary>
    public static List<string> Ordered() =>
        [.. TC.ClanLocationCodes.OrderBy(code => TC.GetClanLocation(code), StringComparer.CurrentCulture)];

    /// <summary>Fills a drop-down with the ordered names, "any" first when asked, on the code given or the first choice.</summary>
    public static List<string> Fill(OptimizedDropDown dropDown, bool withAny, string? chosen)
    {
        var codes = Ordered();
        dropDown.ClearOptions();
        if (withAny)
        {
            dropDown.AddOptions([Constants.FormatString(TC.GetUIString("CLAN_LOC_ANY"))]);
        }

        dropDown.AddOptions(codes.Select(code => Constants.FormatString(TC.GetClanLocation(code))));
        var at = chosen is null ? -1 : codes.IndexOf(chosen);
        dropDown.Value = at < 0 ? 0 : at + (withAny ? 1 : 0);
        dropDown.Refresh();
        return codes;
    }

    /// <summary>The code at a drop-down position; empty text for "any".</summary>
    public static string CodeAt(List<string> codes, int position, bool withAny)
    {
        var index = withAny ? position - 1 : position;
        return index >= 0 && index < codes.Count ? codes[index] : withAny ? "" : ClanRules.DefaultLocation;
    }
}
