/*
 * Explains the war's rules in a popup with a general tab and a league tab. Build creates it
 * closed, with its texts fixed except for the trophy ranges, whose rows it keeps in leagues.
 * ShowMessage fills those ranges from the configuration, selects the tab and then opens the frame;
 * the frame's close button and cancel area lead to CloseMessage. isOpen makes a second open or
 * close do nothing.
 */
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>The tabs of the war's rules.</summary>
public enum ClanWarInfoTab
{
    /// <summary>
    /// Build uses these numbers as indices into the tab switcher, so they must follow the order in
    /// which the tabs are passed to Ui.Tabs.
    /// </summary>
    General = 0,
    League = 1,
}

/// <summary>
/// The war's rules in two tabs: how a war runs through its days, and the three leagues with the war trophies each
/// spans. The info button of the war page opens it on the first; the league page on the second.
/// </summary>
public sealed class ClanWarInfoPopUp : Behaviour
{
    private string lastTrigger = "";
    private PopupFrame frame = null!;
    /// <summary>
    /// Holds a row per ClanWarLeague value in the order of Enum.GetValues. FillLeagues matches by
    /// index, so the configuration's warLeagues must list the leagues in that same order.
    /// </summary>
    private readonly List<(SceneObject Row, Text Range)> leagues = [];

    public TabSwitcher ClanWarInfoTabSwitcher { get; private set; } = null!;

    public bool isOpen { get; private set; }

    public bool IsOpen() => isOpen;

    public static ClanWarInfoPopUp Build()
    {
        var general = Ui.Column(
                Ui.Row(Phase("chests/card-back", "KEY_ClanWar_CollectDay"), Phase("leaderboards/kill", "KEY_ClanWar_BattleDay"), Phase("chests/ClanWarGold", "KEY_RENT_CLAIM_REWARD_BUTT"))
                    .Spaced(Theme.Space.Wide).Mirrored(),
                Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_ClanWar_InfoText")).Width(1000))
            .Spaced(Theme.Space.Wide).Named("ClanWarInfoGeneral").Pin(Spot.Top);
        var rows = new List<(SceneObject, Text)>();
        var leagueColumn = Ui.Column(Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_ClanWar_InfoLeagueText")).Width(1000)).Spaced(Theme.Space.Gap).Named("ClanWarInfoLeague").Pin(Spot.Top);
        foreach (var league in Enum.GetValues<ClanWarLeague>())
        {
            // The enum member's name forms the picture path, the text key and the row's name, so
            // renaming a member also changes which art and text are looked up.
            var row = Ui.Well(Ui.Row(
                    Ui.Picture("chests/ClanWar" + league, 100, 86),
                    Ui.Text(out _, Theme.Type.Title, Texts.Get("KEY_ClanWar_" + league + "League")).Fitted(420),
                    Ui.Space(),
                    Ui.Picture("leaderboards/clan-trophy", 56, 56),
                    Ui.Text(out var range, Theme.Type.Body).Fitted(260))
                .Spaced(Theme.Space.Gap).Size(1000, 100).Mirrored()).Named("ClanWarInfoLeague " + league);
            row.SetParent(leagueColumn, worldPositionStays: false);
            rows.Add((row, range));
        }

        var tabs = Ui.Tabs(out var switcher, 1100, 470, ("KEY_ClanWar_InfoGeneral", general), ("KEY_ClanWar_InfoLeague", leagueColumn));
        // The tab takes the enum member's name because ShowMessage selects it by tab.ToString();
        // League, for instance, is chosen as "League".
        switcher.Tabs[(int)ClanWarInfoTab.General].Name = nameof(ClanWarInfoTab.General);
        switcher.Tabs[(int)ClanWarInfoTab.League].Name = nameof(ClanWarInfoTab.League);
        var root = Ui.Screen("ClanWarInfo", Ui.Popup(Texts.Get("KEY_ClanWar_InfoTitle"), out var popupFrame, tabs, 1200));
        root.GetComponent<Canvas>()!.SortingOrder = ClanWarHeroUpgradePopupManager.PopupOrder;
        var popup = popupFrame.Object.AddComponent<ClanWarInfoPopUp>();
        (popup.frame, popup.ClanWarInfoTabSwitcher) = (popupFrame, switcher);
        popup.leagues.AddRange(rows);
        popupFrame.CloseButton?.AddListener(popup.CloseMessage);
        popupFrame.CancelArea?.AddListener(popup.CloseMessage);
        return popup;
    }

    public void ShowMessage(ClanWarInfoTab tab)
    {
        // While the popup is open, a request for the other tab is ignored too and the current one
        // stays.
        if (isOpen)
        {
            return;
        }

        // Read at every opening, so a configuration that arrived or changed since the last one
        // shows; an open popup keeps its numbers.
        FillLeagues();
        ClanWarInfoTabSwitcher.SetCurrentTab(tab.ToString());
        SetTrigger("open");
        isOpen = true;
    }

    public void CloseMessage()
    {
        if (!isOpen)
        {
            return;
        }

        SetTrigger("close");
        isOpen = false;
    }

    // Each league's war-trophy range, as the configuration holds it now.
    private void FillLeagues()
    {
        var config = InformationAsset.Instance.clanWarConfig;
        for (var i = 0; i < leagues.Count; i++)
        {
            // Null when there is no configuration, when it lists fewer leagues than there are
            // rows, or when the entry has no range. With two leagues configured, index 2 yields
            // null and that row is hidden; it returns at a later opening once a range exists.
            var range = config?.warLeagues.ElementAtOrDefault(i)?.warTrophy;
            leagues[i].Row.SetActive(range is not null);
            if (range is not null)
            {
                // A range from 0 to 499 reads "0 - 499"; the invariant culture keeps the device's
                // locale out of the digits.
                leagues[i].Range.Value = Constants.FormatString(range.minTrophy.ToString(CultureInfo.InvariantCulture) + " - " + range.maxTrophy.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private void SetTrigger(string trigger)
    {
        lastTrigger = trigger;
        frame.SetTrigger(lastTrigger);
    }

    private static SceneObject Phase(string art, string key) =>
        Ui.Column(Ui.Picture(art, 110, 110), Ui.Text(out _, Theme.Type.Body.WithColor(Theme.TextGold), Texts.Get(key)).Fitted(300)).Spaced(Theme.Space.Tight);
}
