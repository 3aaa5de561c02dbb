using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client.Clans;

/// <summary>
/// The search tab: a text search for clans the player can join, the list of what was found, and the one search it
/// makes by itself the first time it sees the player in no clan with enough experience.
/// </summary>
public sealed class ClanSearchMenuScript : Behaviour
{
    public InputField SearchInputField { get; set; } = null!;

    public ListView List { get; set; } = null!;

    public Text Description { get; set; } = null!;

    public bool isClanIcanJoin { get; set; } = true;

    public bool isSearchedForClan { get; private set; }

    public ClanInfo[] clanBoardData { get; private set; } = [];

    public void SearchClan() => MenuManager.Instance?.SearchClan(
        TypedText.Escape(SearchInputField.Text.Trim()), isClanIcanJoin, "", 0, 1, InformationAsset.Instance.clanMaxMembers, OnClanSearchResult);

    public void OnClanSearchResult(ClanInfo[] found)
    {
        clanBoardData = found;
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

    public void Join(ClanInfo clan) => ClanManager.Instance?.JoinClan(clan.clanID ?? "", clan.joinType == Wire.Clans.ClanJoinType.Request);

    public void OnMyClanInfoUpdated()
    {
        if (Description is null)
        {
            return;
        }

        Description.Object.SetActive(!PlayerProfile.IsJoinedClan());
        if (!PlayerProfile.IsJoinedClan() && !isSearchedForClan && PlayerProfile.experience >= InformationAsset.Instance.clanMinRequiredXp)
        {
            isSearchedForClan = true;
            SearchClan();
        }
    }

    protected override void OnEnable()
    {
        PlayerProfile.OnMyClanInfoUpdated += OnMyClanInfoUpdated;
        if (ClanManager.Instance?.IsInit() == true)
        {
            OnMyClanInfoUpdated();
        }
    }

    protected override void OnDisable() => PlayerProfile.OnMyClanInfoUpdated -= OnMyClanInfoUpdated;
}
