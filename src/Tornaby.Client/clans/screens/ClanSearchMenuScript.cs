/*
 * Turns the search field and the optional filter panel into one clan search and fills the list
 * with the answer. SearchClan gathers the inputs and gives MenuManager OnClanSearchResult as the
 * callback, which rebuilds the rows. The filter choices are filled on first need by SetUpFilters,
 * so Start and the first search may come in either order. Between OnEnable and OnDisable, profile
 * updates switch the description and may start the automatic search.
 */
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Clans.Screens;

/// <summary>
/// The search tab: a text search for clans the player can join, the list of what was found, and the one search it
/// makes by itself the first time it sees the player in no clan with enough experience.
/// </summary>
public sealed class ClanSearchMenuScript : Behaviour
{
    public InputField SearchInputField { get; set; } = null!;

    public ListView List { get; set; } = null!;

    public Text Description { get; set; } = null!;

    /// <summary>
    /// Goes out with each search, even without a filter panel. The first fill of the filters ends
    /// with it true, whatever was set before.
    /// </summary>
    public bool isClanIcanJoin { get; set; } = true;

    /// <summary>
    /// Marks the automatic search only; a search through SearchClan alone leaves it false. Nothing
    /// here clears it, so leaving a clan later does not start another.
    /// </summary>
    public bool isSearchedForClan { get; private set; }

    public ClanInfo[] clanBoardData { get; private set; } = [];

    /// <summary>Step of the member-count choices.</summary>
    public int MembersSteps { get; set; } = 5;

    /// <summary>Number of the war-trophy choices and their step.</summary>
    public int trophyStepsCount { get; set; } = 9;

    /// <summary>
    /// War trophies between two choices: with 9 choices and a step of 50 they run from 0 to 400.
    /// </summary>
    public int trophyStepsValue { get; set; } = 50;

    /// <summary>
    /// May stay null: searches then use the defaults in SearchClan.
    /// </summary>
    public FilterViews? Filters { get; set; }

    public bool isAdvanceSearchOpen => Filters?.Panel.ActiveSelf == true;

    /// <summary>
    /// Null until the choices are filled, which also makes it the mark that SetUpFilters has done
    /// its work.
    /// </summary>
    private List<string>? locations;

    public void SearchClan()
    {
        var location = "";
        int minWarTrophy = 0, minMembers = 1, maxMembers = InformationAsset.Instance.clanMaxMembers;
        // The call also fills the choices if Start has not, so locations is set inside this block.
        if (SetUpFilters() is { } filters)
        {
            // withAny has to match the Fill call in SetUpFilters, or the dropdown's index would
            // point at a different entry.
            location = ClanLocations.CodeAt(locations!, filters.Location.Value, withAny: true);
            minWarTrophy = filters.Trophy.Index * trophyStepsValue;
            // The first choice reads "1" but its index gives 0 * 5 = 0, so it is raised to 1;
            // index 3 gives 15.
            minMembers = Math.Max(1, filters.MinMembers.Index * MembersSteps);
            maxMembers = Math.Max(1, filters.MaxMembers.Index * MembersSteps);
        }

        // The text is trimmed before it is escaped. Without a MenuManager nothing is sent, yet the
        // panel still closes.
        MenuManager.Instance?.SearchClan(
            TypedText.Escape(SearchInputField.Text.Trim()), isClanIcanJoin, location, minWarTrophy, minMembers, maxMembers, OnClanSearchResult);
        CloseAdvanceSearch();
    }

    public void AdvanceSearchSwitch() => Filters?.Panel.SetActive(!isAdvanceSearchOpen);

    public void CloseAdvanceSearch() => Filters?.Panel.SetActive(false);

    /// <summary>Flips the filter for clans the player can join, green and "on" while it holds.</summary>
    public void SwitchClanIcanJoin()
    {
        isClanIcanJoin = !isClanIcanJoin;
        if (Filters is { } filters)
        {
            filters.CanJoin.Tone = isClanIcanJoin ? Tone.Green : Tone.Red;
            filters.CanJoin.Label!.Value = Texts.Get(isClanIcanJoin ? "KEY_ON" : "KEY_OFF");
        }
    }

    protected override void Start() => SetUpFilters();

    // The filters get their choices once, before the first search that reads them.
    private FilterViews? SetUpFilters()
    {
        // Returns null without a panel, and the untouched panel once filled, so the player's picks
        // are not reset by a later search.
        if (Filters is not { } filters || locations is not null)
        {
            return Filters;
        }

        locations = ClanLocations.Fill(filters.Location, withAny: true, null);
        // Whole-number division: a maximum of 50 with a step of 5 gives 10, hence 11 choices: 1,
        // 5, 10 up to 50.
        var choices = InformationAsset.Instance.clanMaxMembers / MembersSteps;
        var members = Enumerable.Range(0, choices + 1).Select(i => i == 0 ? "1" : (i * MembersSteps).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        filters.MinMembers.SetOptions(members, 0);
        // The maximum starts at the last choice and the minimum at the first, so untouched filters
        // span the whole range of choices.
        filters.MaxMembers.SetOptions(members, members.Count - 1);
        filters.Trophy.SetOptions(Enumerable.Range(0, trophyStepsCount).Select(i => (i * trophyStepsValue).ToString(System.Globalization.CultureInfo.InvariantCulture)), 0);

        // Run once so the filter starts switched on.
        isClanIcanJoin = false;
        SwitchClanIcanJoin();
        return filters;
    }

    public void OnClanSearchResult(ClanInfo[] found)
    {
        clanBoardData = found;
        // Rows of the previous search go first; an empty answer therefore leaves an empty list and
        // the warning below.
        List.Clear();
        foreach (var clan in found)
        {
            List.Add(ClanSearchLayout.Row(this, clan));
        }

        if (found.Length == 0)
        {
            MenuManager.Instance?.ScreenMessage?.ShowMessage(Texts.Get("KEY_NO_CALN_FOUND_WARN"), Constants.zizoRedColor, 1f, 0.6f);
        }
    }

    public void Join(ClanInfo clan) => ClanManager.Instance?.JoinClan(clan.clanID ?? "", clan.joinType == Wire.ClanJoinType.Request);

    public void OnMyClanInfoUpdated()
    {
        // An update can arrive before the layout has set the description; it is then ignored,
        // automatic search included.
        if (Description is null)
        {
            return;
        }

        Description.Object.SetActive(!PlayerProfile.IsJoinedClan());
        if (!PlayerProfile.IsJoinedClan() && !isSearchedForClan && PlayerProfile.experience >= InformationAsset.Instance.clanMinRequiredXp)
        {
            // Set before the search so that an update raised meanwhile cannot start a second one.
            // With too little experience it stays false, and a later update tries again.
            isSearchedForClan = true;
            SearchClan();
        }
    }

    protected override void OnEnable()
    {
        PlayerProfile.OnMyClanInfoUpdated += OnMyClanInfoUpdated;
        // Updates raised while the tab was disabled were missed, so the current state is applied
        // once by hand if the clan data is ready.
        if (ClanManager.Instance?.IsInit() == true)
        {
            OnMyClanInfoUpdated();
        }
    }

    /// <summary>
    /// Must mirror OnEnable: a subscription left behind would pile up with each enabling and run
    /// the handler several times per update.
    /// </summary>
    protected override void OnDisable() => PlayerProfile.OnMyClanInfoUpdated -= OnMyClanInfoUpdated;

    /// <summary>The filter panel's pieces.</summary>
    public sealed record FilterViews(SceneObject Panel, OptimizedDropDown Location, OptionsSwitcher MinMembers, OptionsSwitcher MaxMembers, OptionsSwitcher Trophy, KitButton CanJoin);
}
