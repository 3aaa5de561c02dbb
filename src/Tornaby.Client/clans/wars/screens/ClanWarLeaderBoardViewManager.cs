using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>
/// The war leaderboard popup: the own clan's members ranked, those who fought first (by trophies) under a
/// participants bar, then the others under a members bar, each fighter with his result strip; and from the battle
/// day the group's clans by place. It follows the war document and the leader's notices while it is open.
/// </summary>
public sealed class ClanWarLeaderBoardViewManager : Behaviour
{
    private PopupFrame frame = null!;
    private ToggleButtons tabs = null!;
    private ListView list = null!;

    public ClanWarLeaderBoardType clanWarLeaderBoardType { get; private set; }

    public bool IsOpen() => frame.IsShown;

    /// <summary>The rows of the last load, for what the board shows.</summary>
    public List<MemberData> Members { get; } = [];

    public List<MatchmakedClan> Clans { get; } = [];

    public static ClanWarLeaderBoardViewManager Build()
    {
        var toggles = Ui.ToggleRow(out var toggle, 360, "KEY_ClanWar_Members", "KEY_ClanWar_Clans").Mirrored();
        var rows = Ui.List(out var listView, 1300, 620, "KEY_CLAN_MEMBERS_EMPTY").Named("ClanWarBoardList");
        var root = Ui.Screen("ClanWarLeaderBoard", Ui.Popup(Texts.Get("KEY_ClanWar_Board"), out var popup, Ui.Column(toggles, rows).Spaced(Theme.Space.Gap), 1400));
        // A screen of its own over the whole menu, as the other popups are; it lives as long as the menu scene.
        root.GetComponent<Canvas>()!.SortingOrder = ClanWarHeroUpgradePopupManager.PopupOrder;
        var manager = popup.Object.AddComponent<ClanWarLeaderBoardViewManager>();
        manager.frame = popup;
        manager.tabs = toggle;
        manager.list = listView;
        popup.CloseButton?.AddListener(manager.ClosePopUp);
        popup.CancelArea?.AddListener(manager.ClosePopUp);
        toggle.Listeners.Add(popup.Object);
        toggle.ToggleFunction = nameof(OnClanWarLeaderBoardToggle);
        return manager;
    }

    public void OpenPopUp(ClanWarLeaderBoardType type)
    {
        if (IsOpen())
        {
            return;
        }

        tabs.Buttons[(int)ClanWarLeaderBoardType.Clan].Object.SetActive(PlayerProfile.clanWarInfo?.warStatus is WarStatus.BattleDay or WarStatus.ClaimReward);
        frame.SetTrigger("open");
        tabs.Choose((int)type);
        OnClanWarLeaderBoardToggle((int)type);
    }

    public void ClosePopUp() => frame.SetTrigger("close");

    public void OnClanWarLeaderBoardToggle(int index)
    {
        clanWarLeaderBoardType = (ClanWarLeaderBoardType)index;
        TryLoadClanWarLeaderBoardPopUp(clanWarLeaderBoardType, false);
    }

    /// <summary>Builds the board from the own clan and the held war; without either nothing is built.</summary>
    public void TryLoadClanWarLeaderBoardPopUp(ClanWarLeaderBoardType type, bool calledFromProfileAndClanMenu)
    {
        clanWarLeaderBoardType = type;
        if (PlayerProfile.myClanInfo is not { } clan || PlayerProfile.clanWarInfo is not { } info)
        {
            return;
        }

        list.Clear();
        if (info.warStatus == WarStatus.Deactivated)
        {
            return;
        }

        PopulateMembersDataList(Members, clan.members ?? [], info);
        Clans.Clear();
        if (info.warStatus is WarStatus.BattleDay or WarStatus.ClaimReward)
        {
            Clans.AddRange((info.warResult ?? []).OrderBy(row => row.rank));
        }

        if (type == ClanWarLeaderBoardType.Clan)
        {
            foreach (var row in Clans)
            {
                list.Add(ClanRow(row, row.clanID == clan.clanID));
            }

            return;
        }

        var participants = Members.Count(member => member.isParticipatedInWar);
        for (var i = 0; i < Members.Count; i++)
        {
            list.Add(MemberRow(Members[i], i, participants, info, calledFromProfileAndClanMenu));
        }
    }

    /// <summary>Fighters first, each group by trophies; a participants bar over the fighters and a members bar over the rest.</summary>
    public static void PopulateMembersDataList(List<MemberData> rows, IEnumerable<ClanMemberInfo> members, ClanWarInfo info)
    {
        rows.Clear();
        var collect = info.warStatus is WarStatus.CollectDay or WarStatus.WaitingForMatchmaking;
        var data = members.Select(member =>
        {
            var record = collect ? info.FindInCollectDayParticipants(member.memberHid, true) : info.FindInBattleDayParticipants(member.memberHid, true);
            return new MemberData(member.memberHid, member.memberName, member.clanRole, member.isOnline, member.playerXP, member.playerTrophy,
                record is not null, record?.recievedNotificationFromLeader ?? false, member.memberHid == PlayerProfile.HID, false, false);
        }).OrderByDescending(row => row.isParticipatedInWar).ThenByDescending(row => row.playerTrophy).ToList();
        var fighters = data.Count(row => row.isParticipatedInWar);
        if (fighters > 0)
        {
            rows.Add(MemberData.Bar(participants: true));
            rows.AddRange(data.Take(fighters));
            rows.Add(MemberData.Bar(participants: false));
            rows.AddRange(data.Skip(fighters));
        }
        else
        {
            rows.Add(MemberData.Bar(participants: false));
            rows.AddRange(data);
        }
    }

    /// <summary>The place a row shows: fighters from 1, the others after them, bars none.</summary>
    public static int PlaceOf(int index, bool participant, int participants) =>
        participants > 0 ? (participant ? index : index - 1) : index;

    protected override void Awake()
    {
        PlayerProfile.OnclanWarInfoUpdated += Reload;
        PlayerProfile.OnclanWarParticipant_NotificationUpdated += Reload;
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnclanWarInfoUpdated -= Reload;
        PlayerProfile.OnclanWarParticipant_NotificationUpdated -= Reload;
    }

    private void Reload()
    {
        if (IsOpen())
        {
            TryLoadClanWarLeaderBoardPopUp(clanWarLeaderBoardType, false);
        }
    }

    private SceneObject MemberRow(MemberData row, int index, int participants, ClanWarInfo info, bool profileMode)
    {
        if (row.isMemberBar || row.isParticipantsBar)
        {
            return Ui.Label(row.isParticipantsBar ? "KEY_ClanWar_Participants" : "KEY_ClanWar_Members", Theme.Type.Body).Named(row.isParticipantsBar ? "ParticipantsBar" : "MembersBar");
        }

        var place = PlaceOf(index, row.isParticipatedInWar, participants);
        var medal = Ui.Box(60, 60, Ui.Icon(IconKind.Trophy, 50).Pin(Spot.Center));
        medal.SetActive(row.isParticipatedInWar && place is >= 1 and <= 3);
        var name = Ui.Text(out var nameText, Theme.Type.Body).Fitted(300);
        nameText.RichText = false;
        nameText.Value = Constants.FormatInputString(row.memberName);
        if (row.isMe)
        {
            nameText.Color = Theme.TextGold;
        }

        SceneObject detail;
        if (row.isParticipatedInWar)
        {
            var strip = ClanWarResultHandler.Build(out detail);
            strip.Init(info, row.memberHid, false, profileMode);
        }
        else
        {
            detail = Ui.Row(Ui.Icon(IconKind.Trophy, 36), Ui.Text(out _, Theme.Type.Small, Constants.FormatString(row.playerTrophy.ToString(CultureInfo.InvariantCulture))).Fitted(120)).Spaced(Theme.Space.Tight);
        }

        var line = Ui.Row(
                Ui.Text(out _, Theme.Type.Body, Constants.FormatString(place.ToString(CultureInfo.InvariantCulture))).Fitted(60), medal,
                Ui.Column(name, Ui.Text(out _, Theme.Type.Small, Constants.FormatString(TC.GetClanRole(row.clanRole))).Fitted(300)).Spaced(0),
                Ui.Space(), detail)
            .Spaced(Theme.Space.Gap).Size(1240, 96).Mirrored();
        var card = Ui.Well(line).Named("ClanWarMember");
        card.GetComponent<PanelBody>()!.RaycastTarget = true;
        var hid = row.memberHid;
        var button = card.AddComponent<KitButton>();
        if (row.isParticipatedInWar && !profileMode && info.warStatus == WarStatus.CollectDay && ClanWarMenuScript.IsClanLeader() && !row.receivedNotificationFromLeader && !row.isMe)
        {
            // A leader reminds a fighter of the collect day once; the server's notice marks him for the clan.
            button.AddListener(() =>
            {
                Menus.MenuManager.Instance?.SendNotificationToParticipateInCollectDay(hid, info.warID);
                row.receivedNotificationFromLeader = true;
                button.Interactable = false;
            });
        }
        else
        {
            button.AddListener(() => MenuPopups.OpenProfile(hid));
        }

        return card;
    }

    private static SceneObject ClanRow(MatchmakedClan clan, bool mine)
    {
        var medal = Ui.Box(60, 60, Ui.Icon(IconKind.Trophy, 50).Pin(Spot.Center));
        medal.SetActive(clan.rank is >= 1 and <= 3);
        var name = Ui.Text(out var nameText, Theme.Type.Body).Fitted(420);
        nameText.RichText = false;
        nameText.Value = Constants.FormatInputString(clan.clanName);
        if (mine)
        {
            nameText.Color = Theme.TextGold;
        }

        var line = Ui.Row(
                Ui.Text(out _, Theme.Type.Body, Constants.FormatString(clan.rank.ToString(CultureInfo.InvariantCulture))).Fitted(60), medal,
                Ui.Picture(MenuProfile.BadgeArt(clan.clanBadge), 70, 70), name, Ui.Space(),
                Stat(IconKind.Battle, clan.hats), Stat(IconKind.Check, clan.wins), Stat(IconKind.Trophy, clan.clanWarTrophy))
            .Spaced(Theme.Space.Gap).Size(1240, 96).Mirrored();
        var card = Ui.Well(line).Named("ClanWarClan");
        card.GetComponent<PanelBody>()!.RaycastTarget = true;
        var id = clan.clanID;
        if (!id.StartsWith("resident-", StringComparison.Ordinal))
        {
            card.AddComponent<KitButton>().AddListener(() => MenuPopups.OpenClanInfo(id));
        }

        return card;
    }

    private static SceneObject Stat(IconKind icon, int value) =>
        Ui.Row(Ui.Icon(icon, 36), Ui.Text(out _, Theme.Type.Small, Constants.FormatString(value.ToString(CultureInfo.InvariantCulture))).Fitted(90)).Spaced(Theme.Space.Tight);
}

/// <summary>One row of the members board: a member, or one of its two bars.</summary>
public sealed record MemberData(
    string memberHid, string memberName, ClanRole clanRole, bool isOnline, int playerXP, int playerTrophy,
    bool isParticipatedInWar, bool receivedNotificationFromLeader, bool isMe, bool isMemberBar, bool isParticipantsBar)
{
    public bool receivedNotificationFromLeader { get; set; } = receivedNotificationFromLeader;

    public static MemberData Bar(bool participants) => new("", "", ClanRole.Member, false, 0, 0, false, false, false, !participants, participants);
}
