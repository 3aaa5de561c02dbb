using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;

namespace Tornaby.Client.Clans;

/// <summary>The search tab: the text field and its button over the list of clans found.</summary>
public static class ClanSearchLayout
{
    public static ClanSearchMenuScript Build(SceneObject pages)
    {
        var node = Ui.Column(
                Ui.Text(out var description, Theme.Type.Small, Texts.Get("KEY_CLAN_SEARCH_DESC")).Fitted(ClanScreenLayout.PageWidth),
                Ui.Row(PageUi.Field(out var field, 900, "KEY_CLAN_NAME", 20), Ui.Button(Tone.Blue, "KEY_CLAN_SEARCH", out var search, 320).Named("ClanSearchButton"))
                    .Spaced(Theme.Space.Gap),
                Ui.List(out var list, ClanScreenLayout.PageWidth, ClanScreenLayout.PageHeight - 220, "KEY_NO_CALN_FOUND_WARN").Named("ClanList"))
            .Spaced(Theme.Space.Gap).Named("ClanSearch").Pin(Spot.Top);
        node.SetParent(pages, worldPositionStays: false);
        var menu = node.AddComponent<ClanSearchMenuScript>();
        (menu.SearchInputField, menu.List, menu.Description) = (field, list, description);
        search.AddListener(menu.SearchClan);
        return menu;
    }

    /// <summary>One clan found: badge, name, members and war trophies, and the join or request button.</summary>
    public static SceneObject Row(ClanSearchMenuScript menu, Models.ClanInfo clan)
    {
        var row = Ui.Panel(Ui.Row(
                Ui.Picture(MenuProfile.BadgeArt(clan.clanBadge), 90, 90),
                Ui.Text(out var name, Theme.Type.Body).Fitted(520),
                Ui.Text(out var members, Theme.Type.Small).Fitted(260),
                Ui.Row(Ui.Icon(IconKind.Trophy), Ui.Text(out var trophy, Theme.Type.Body).Fitted(140)).Spaced(Theme.Space.Tight),
                Ui.Button(Tone.Green, "KEY_JOIN", out var join, 300).Named("ClanJoin"),
                Ui.IconButton(IconKind.Info, Tone.Blue, out var info).Named("ClanRowInfo"))
            .Spaced(Theme.Space.Gap)).Named("ClanRow");
        name.RichText = false;
        name.Value = Constants.FormatInputString(clan.clanName);
        members.Value = Constants.FormatString(TC.GetUIString("KEY_MEMBER") + " " + clan.membersCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + clan.maxMembersCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        trophy.Value = clan.clanWarTrophy.ToString(System.Globalization.CultureInfo.InvariantCulture);
        info.AddListener(() => MenuPopups.OpenClanInfo(clan.clanID ?? ""));
        var action = ClanManager.JoinAction(clan);
        join.Object.SetActive(action is not null);
        if (action is { } key)
        {
            join.Label!.Value = Texts.Get(key);
            join.AddListener(() => menu.Join(clan));
        }

        return row;
    }
}
