/*
 * Builds the search tab and the rows of its results. Build lays out the field, the buttons, the
 * list and the filter panel, hands them to a ClanSearchMenuScript and wires the buttons to its
 * methods; searching and filtering happen there, not here. Row makes the widget for one found clan
 * and needs that same menu, because its join button calls back into it. What a row shows is fixed
 * when it is built, so a change in the clan or the player needs a new row.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.Screens;

/// <summary>The search tab: the text field, its button and the filters over the list of clans found.</summary>
public static class ClanSearchLayout
{
    public static ClanSearchMenuScript Build(SceneObject pages)
    {
        // The list takes 650 - 220 = 430 of the page's height, and the description and the search
        // row stand above it in the same column. If either grows, the 220 has to grow with it.
        var node = Ui.Column(
                Ui.Text(out var description, Theme.Type.Small, Texts.Get("KEY_CLAN_SEARCH_DESC")).Fitted(ClanScreenLayout.PageWidth),
                Ui.Row(
                        PageUi.Field(out var field, 860, "KEY_CLAN_NAME", 20),
                        Ui.Button(Tone.Blue, "KEY_CLAN_SEARCH", out var search, 320).Named("ClanSearchButton"),
                        Ui.Button(Tone.Violet, "KEY_ADVANCED_SEARCH", out var advanced, 400).Named("ClanFilterButton"))
                    .Spaced(Theme.Space.Gap).Mirrored(),
                Ui.List(out var list, ClanScreenLayout.PageWidth, ClanScreenLayout.PageHeight - 220, "KEY_NO_CALN_FOUND_WARN").Named("ClanList"),
                Filters(out var filters))
            .Spaced(Theme.Space.Gap).Named("ClanSearch").Pin(Spot.Top);
        node.SetParent(pages, worldPositionStays: false);
        var menu = node.AddComponent<ClanSearchMenuScript>();
        (menu.SearchInputField, menu.List, menu.Description, menu.Filters) = (field, list, description, filters);
        // The buttons are wired last, after the menu has its field, list and filters, so no press
        // can reach a menu without its pieces.
        search.AddListener(menu.SearchClan);
        advanced.AddListener(menu.AdvanceSearchSwitch);
        filters.CanJoin.AddListener(menu.SwitchClanIcanJoin);
        return menu;
    }

    // The filter panel opens over the top of the list, under the search field.
    private static SceneObject Filters(out ClanSearchMenuScript.FilterViews views)
    {
        // The panel starts hidden, and its place in the column is overridden by the pin.
        var panel = Ui.Card(Tone.Slate, Ui.Column(
                Ui.Row(
                        Title("LOCATION"), Ui.DropDown(out var location, 520),
                        Title("KEY_TROPHY"), Ui.Stepper(out var trophy, 360))
                    .Spaced(Theme.Space.Gap).Mirrored(),
                Ui.Row(
                        Title("KEY_MEMBER"), Ui.Stepper(out var minimum, 300), Ui.Text(out _, Theme.Type.Body, "-"), Ui.Stepper(out var maximum, 300),
                        Title("KEY_CLANS_I_CAN_JOIN", 380), Ui.Button(Tone.Green, "KEY_ON", out var canJoin, 220).Named("ClanCanJoin"))
                    .Spaced(Theme.Space.Gap).Mirrored())
                .Spaced(Theme.Space.Gap))
            .Named("ClanFilters").Pin(Spot.Top, 0, 170).Hidden();
        // The record's order differs from the order on screen, where the trophy stepper comes
        // before the two member steppers. All three have the same type, so a swapped pair would
        // still compile and filter by the wrong value.
        views = new ClanSearchMenuScript.FilterViews(panel, location, minimum, maximum, trophy, canJoin);
        return panel;
    }

    /// <summary>
    /// The colon is joined on before FormatString, so the formatter gets the whole label at once.
    /// </summary>
    private static SceneObject Title(string key, float width = 300) => Ui.Text(out _, Theme.Type.Body, Constants.FormatString(TC.GetUIString(key) + ":")).Fitted(width);

    /// <summary>
    /// One clan found: badge, name, members, war trophies, its borrowing meter and the join or request button; a press
    /// anywhere else on the row opens the clan's page.
    /// </summary>
    public static SceneObject Row(ClanSearchMenuScript menu, Tornaby.Client.Clans.ClanInfo clan)
    {
        var row = Ui.Panel(Ui.Row(
                Ui.Picture(MenuProfile.BadgeArt(clan.clanBadge), 90, 90),
                Ui.Text(out var name, Theme.Type.Body).Fitted(470).Width(470),
                Ui.Text(out var members, Theme.Type.Small).Fitted(240).Width(240),
                Ui.Row(Ui.Icon(IconKind.Trophy), Ui.Text(out var trophy, Theme.Type.Body).Fitted(130).Width(130)).Spaced(Theme.Space.Tight).Mirrored(),
                Ui.Row(Ui.Icon(IconKind.Rent, 44), Ui.Bar(out var rent, 180, Tone.Red, 30).Named("ClanRowRent")).Spaced(Theme.Space.Tight).Mirrored(),
                Ui.Button(Tone.Green, "KEY_JOIN", out var join, 300).Named("ClanJoin"))
            .Spaced(Theme.Space.Gap).Mirrored()).Named("ClanRow");
        row.GetComponent<PanelBody>()!.RaycastTarget = true;
        // The handler holds the clan itself and reads its id when pressed; a missing id is passed
        // on as empty text, not null.
        row.AddComponent<KitButton>().AddListener(() => MenuPopups.OpenClanInfo(clan.clanID ?? ""));
        // The bar is created red, but Show sets both its fill and its tone; a clan without a count
        // is treated as 0.
        ClanRentMeter.Show(rent, clan.borrowCount);
        name.RichText = false;
        name.Value = Constants.FormatInputString(clan.clanName);
        // A clan with 12 of 50 members reads as the member label followed by 12/50.
        members.Value = Constants.FormatString(TC.GetUIString("KEY_MEMBER") + " " + clan.membersCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + clan.maxMembersCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        trophy.Value = Constants.FormatString(clan.clanWarTrophy.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // JoinAction decides both whether the button shows and what it says. A player with 999
        // trophies sees no button on a clan that asks for 1000, nor does anyone on a clan with 50
        // of 50 members.
        var action = ClanManager.JoinAction(clan);
        join.Object.SetActive(action is not null);
        if (action is { } key)
        {
            // The button was built with the join text, so a clan that admits by request needs its
            // label replaced here.
            join.Label!.Value = Texts.Get(key);
            join.AddListener(() => menu.Join(clan));
        }

        return row;
    }
}
