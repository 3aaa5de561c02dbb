using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>
/// The war board: the own clan's members ranked, those who fought first (by trophies) under a participants bar, then
/// the others under a members bar, each fighter with his result strip; and from the battle day the group's clans by
/// place. It is a popup of the war page, or the board of the profile window's War tab (profile mode). The rows
/// are drawn by a fixed pool of views that the list moves as it scrolls.
/// </summary>
public sealed partial class ClanWarLeaderBoardViewManager : Behaviour
{
    public const int Pool = 12;

    private PopupFrame? frame;
    private ToggleButtons? tabs;
    private ClanWarLeaderBoardPopUpScroller scroller = null!;
    private ListView list = null!;
    private ClanWarParticipantPopUp? participantPopUp;
    private bool isOpen;

    public ClanWarLeaderBoardType clanWarLeaderBoardType { get; private set; }

    public bool calledFromProfileAndClanMenu { get; private set; }

    /// <summary>The rows of the last load, for what the board shows.</summary>
    public List<MemberData> Members { get; } = [];

    public List<MatchmakedClan> Clans { get; } = [];

    public ClanWarLeaderBoardPopUpScroller Scroller => scroller;

    /// <summary>The participant popup shown now, if any.</summary>
    public ClanWarParticipantPopUp? ParticipantPopUp => participantPopUp.Exists() ? participantPopUp : null;

    public bool IsOpen() => frame is not null && isOpen && frame.IsShown;

    public void OpenPopUp(ClanWarLeaderBoardType type)
    {
        if (IsOpen() || frame is null || tabs is null)
        {
            return;
        }

        tabs.Buttons[(int)ClanWarLeaderBoardType.Clan].Object.SetActive(PlayerProfile.clanWarInfo?.warStatus is WarStatus.BattleDay or WarStatus.ClaimReward);
        isOpen = true;
        frame.SetTrigger("open");
        tabs.Choose((int)type);
        OnClanWarLeaderBoardToggle((int)type);
    }

    public void ClosePopUp()
    {
        if (IsOpen())
        {
            isOpen = false;
            frame!.SetTrigger("close");
        }
    }

    public void OnClanWarLeaderBoardToggle(int index)
    {
        clanWarLeaderBoardType = (ClanWarLeaderBoardType)index;
        TryLoadClanWarLeaderBoardPopUp(clanWarLeaderBoardType, calledFromProfileAndClanMenu);
    }

    /// <summary>Builds the board from the own clan and the held war; without either nothing is built.</summary>
    public void TryLoadClanWarLeaderBoardPopUp(ClanWarLeaderBoardType type, bool profileMode)
    {
        clanWarLeaderBoardType = type;
        calledFromProfileAndClanMenu = profileMode;
        if (PlayerProfile.myClanInfo is not { } clan || PlayerProfile.clanWarInfo is not { } info)
        {
            return;
        }

        // Emptied first, so every pooled view is bound afresh to the new rows.
        scroller.CalcContentSize([], -1);
        if (info.warStatus is not WarStatus.Deactivated)
        {
            PopulateMembersDataList(Members, clan.members ?? [], info);
        }

        if (info.warStatus is WarStatus.BattleDay or WarStatus.ClaimReward)
        {
            Clans.Clear();
            Clans.AddRange((info.warResult ?? []).OrderBy(row => row.rank));
        }

        float[] heights = type == ClanWarLeaderBoardType.Clan
            ? [.. Clans.Select(_ => ClanWarLeaderBoardItem.StatHeight)]
            : [.. Members.Select(row => row.isMemberBar || row.isParticipantsBar ? ClanWarLeaderBoardItem.BarHeight + 10 : ClanWarLeaderBoardItem.StatHeight)];
        scroller.OnItemIndexChangedEvent = type == ClanWarLeaderBoardType.Clan ? (index, view, _) => OnClanBoardItemChanged(index, view) : (index, view, _) => OnMemberBoardItemChanged(index, view);
        scroller.CalcContentSize(heights, -1);
        list.EmptyText?.Object.SetActive(heights.Length == 0);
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
                record is not null, record?.recievedNotificationFromLeader ?? false, member.memberHid == PlayerProfile.HID, false, false)
            {
                memberHasSubscribed = member.memberHasSubscribed,
            };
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

    /// <summary>Binds a pooled view to a member row or a bar.</summary>
    public void OnMemberBoardItemChanged(int index, ClanWarLeaderBoardItem view)
    {
        if (index < 0 || index >= Members.Count || PlayerProfile.clanWarInfo is not { } info)
        {
            return;
        }

        var row = Members[index];
        var parts = view.Parts;
        var bar = row.isMemberBar || row.isParticipantsBar;
        foreach (var medal in parts.Medals)
        {
            medal.SetActive(false);
        }

        parts.Item.SetActive(!bar);
        parts.Item.Name = "ClanWarMember";
        parts.MembersBar.SetActive(row.isMemberBar);
        parts.ParticipantsBar.SetActive(row.isParticipantsBar);
        parts.ClanSection.SetActive(false);
        parts.MemberSection.SetActive(true);
        if (bar)
        {
            return;
        }

        parts.Name.Value = Constants.FormatInputString(row.memberName);
        parts.Name.Color = row.memberHasSubscribed ? Theme.TextGold : Color.White;
        parts.Role.Value = Constants.FormatString(TC.GetClanRole(row.clanRole));
        parts.Online.SetActive(row.isOnline);
        parts.Offline.SetActive(!row.isOnline);
        parts.Border.SetActive(row.isParticipatedInWar);
        parts.StripObject.SetActive(row.isParticipatedInWar);
        parts.Level.SetActive(!row.isParticipatedInWar);
        parts.Trophies.SetActive(!row.isParticipatedInWar);
        parts.LevelText.Value = Constants.FormatString(PlayerProfile.GetXpLevel(row.playerXP).ToString(CultureInfo.InvariantCulture));
        parts.TrophyText.Value = Constants.FormatString(row.playerTrophy.ToString(CultureInfo.InvariantCulture));
        var participants = Members.Count(member => member.isParticipatedInWar);
        var place = PlaceOf(index, row.isParticipatedInWar, participants);
        parts.Place.Value = Constants.FormatString(place.ToString(CultureInfo.InvariantCulture));
        if (participants > 0 && row.isParticipatedInWar && place is >= 1 and <= 3)
        {
            parts.Medals[place - 1].SetActive(true);
        }

        parts.Place.Object.SetActive(!(participants > 0 && row.isParticipatedInWar && place is >= 1 and <= 3));
        parts.Button.RemoveAllListeners();
        parts.Button.Interactable = true;
        if (row.isParticipatedInWar && !calledFromProfileAndClanMenu)
        {
            parts.Button.AddListener(() => OpenParticipantPopUp(row, info));
        }
        else
        {
            var hid = row.memberHid;
            parts.Button.AddListener(() => MenuPopups.OpenProfile(hid));
        }

        if (row.isParticipatedInWar)
        {
            parts.Strip.Init(info, row.memberHid, false, calledFromProfileAndClanMenu);

            // The strip's day titles belong to the war page; a board's rows have no room for them.
            parts.Strip.Views.CollectBackground.SetActive(false);
            parts.Strip.Views.BattleBackground.SetActive(false);
        }

        parts.Background.Tone = row.memberHid == PlayerProfile.HID ? Tone.Gold : Tone.Slate;
    }

    /// <summary>Binds a pooled view to a clan of the group.</summary>
    public void OnClanBoardItemChanged(int index, ClanWarLeaderBoardItem view)
    {
        if (index < 0 || index >= Clans.Count)
        {
            return;
        }

        var clan = Clans[index];
        var parts = view.Parts;
        parts.Item.SetActive(true);
        parts.Item.Name = "ClanWarClan";
        parts.MembersBar.SetActive(false);
        parts.ParticipantsBar.SetActive(false);
        parts.Button.RemoveAllListeners();
        parts.Button.Interactable = true;
        var id = clan.clanID;

        // A roster clan the server keeps no record of has no page to open.
        if (!id.StartsWith("resident-", StringComparison.Ordinal))
        {
            parts.Button.AddListener(() => MenuPopups.OpenClanInfo(id));
        }
        foreach (var medal in parts.Medals)
        {
            medal.SetActive(false);
        }

        if (clan.rank is >= 1 and <= 3)
        {
            parts.Medals[clan.rank - 1].SetActive(true);
        }

        parts.Place.Object.SetActive(clan.rank is not (>= 1 and <= 3));
        parts.Place.Value = Constants.FormatString(clan.rank.ToString(CultureInfo.InvariantCulture));
        parts.ClanSection.SetActive(true);
        parts.MemberSection.SetActive(false);
        parts.Badge.Sprite = Art.Get(MenuProfile.BadgeArt(clan.clanBadge));
        parts.ClanName.Value = Constants.FormatInputString(clan.clanName);
        parts.Kills.Value = Constants.FormatString(clan.hats.ToString(CultureInfo.InvariantCulture));
        parts.Wins.Value = Constants.FormatString(clan.wins.ToString(CultureInfo.InvariantCulture));
        parts.WarTrophy.Value = Constants.LocalNumber(clan.clanWarTrophy);
        parts.Border.SetActive(true);
        parts.Background.Tone = clan.clanID == PlayerProfile.myClanInfo?.clanID ? Tone.Gold : Tone.Slate;
    }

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
            TryLoadClanWarLeaderBoardPopUp(clanWarLeaderBoardType, calledFromProfileAndClanMenu);
        }
    }

    // A fighter's popup: his profile, and a leader's reminder while the collect day runs and he was not reminded yet.
    private void OpenParticipantPopUp(MemberData row, ClanWarInfo info)
    {
        if (participantPopUp.Exists())
        {
            participantPopUp!.Object.Destroy();
        }

        participantPopUp = ClanWarParticipantPopUp.Build(frame?.Object ?? Object);
        if (row.receivedNotificationFromLeader || PlayerProfile.myClanInfo?.playerRole is not (ClanRole.Leader or ClanRole.Coleader) || info.warStatus != WarStatus.CollectDay)
        {
            participantPopUp.DisableNotificationButton();
        }

        participantPopUp.Init(row, info.warID);
    }
}

/// <summary>One row of the members board: a member, or one of its two bars.</summary>
public sealed record MemberData(
    string memberHid, string memberName, ClanRole clanRole, bool isOnline, int playerXP, int playerTrophy,
    bool isParticipatedInWar, bool receivedNotificationFromLeader, bool isMe, bool isMemberBar, bool isParticipantsBar)
{
    public bool receivedNotificationFromLeader { get; set; } = receivedNotificationFromLeader;

    public bool memberHasSubscribed { get; init; }

    public static MemberData Bar(bool participants) => new("", "", ClanRole.Member, false, 0, 0, false, false, false, !participants, participants);
}
