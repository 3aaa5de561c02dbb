/*
 * Builds the own clan's page as a tree of widgets and, separately, a row for a single member.
 * Build puts the header over two columns, the chat's empty place and the member list, then adds
 * the ClanHome behaviour and hands it the widgets it will write to. The texts stay blank until
 * ClanHome.Fill runs, which also fills the list, with rows from ClanMemberRow. The chat's place
 * goes to the ClanManager, which shows and hides it together with this page.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Screens;

/// <summary>The own clan's page: badge, name, members online and the leave button above the chat's place.</summary>
public static class ClanHomeLayout
{
    public const float MembersWidth = 640f;

    // The header stays low so the chat below it gets the height.
    private const float HeaderHeight = 104f;

    public static ClanHome Build(ClanManager manager, SceneObject pages)
    {
        var header = Ui.Row(
                Ui.Picture("menu/icon-clan", 96, 96).Ref(out var badge),
                Ui.Column(
                        Ui.Text(out var name, Theme.Type.Title).Fitted(900),
                        Ui.Text(out var online, Theme.Type.Small).Fitted(900))
                    .Spaced(Theme.Space.Tight).Align(Texts.RightToLeft ? TextAlign.Right : TextAlign.Left),
                Ui.Space(),
                Ui.Button(Tone.Red, "KEY_LEAVE", out var leave, 300).Named("ClanLeaveButton"))
            .Spaced(Theme.Space.Gap).Size(ClanScreenLayout.PageWidth, HeaderHeight).Named("ClanHeader").Mirrored();
        // The sizes are what the neighbours leave over: 1700 - 640 = 1060 wide and 650 - 104 = 546
        // high, each less one gap. Place, gap and list therefore add up to the page's width, and a
        // wider list narrows the chat.
        var place = Ui.Box(ClanScreenLayout.PageWidth - MembersWidth - Theme.Space.Gap, ClanScreenLayout.PageHeight - HeaderHeight - Theme.Space.Gap).Named("ChatPlace");
        var members = Ui.List(out var memberList, MembersWidth, ClanScreenLayout.PageHeight - HeaderHeight - Theme.Space.Gap, "KEY_CLAN_MEMBERS_EMPTY").Named("ClanMembers");
        var node = Ui.Column(header, Ui.Row(place, members).Spaced(Theme.Space.Gap).Mirrored()).Spaced(Theme.Space.Gap).Named("ClanHome").Pin(Spot.Top);
        node.SetParent(pages, worldPositionStays: false);
        var home = node.AddComponent<ClanHome>();
        // The views arrive only after the component is added, so ClanHome.Fill returns early while
        // they are null; it runs again on the next clan update or when the page is enabled.
        home.Views = new ClanHome.HomeViews(badge.GetComponent<Image>()!, name, online, leave, memberList);
        // Must be set before ClanScreenLayout raises FillClanScreen, since features build into
        // this place then.
        manager.ChatPlace = place;
        leave.AddListener(home.AskLeave);
        // A picture is made a raycast target here so that the button added to it receives the
        // press.
        badge.Named("ClanInfoButton").GetComponent<Image>()!.RaycastTarget = true;
        badge.AddComponent<KitButton>().AddListener(static () => MenuPopups.OpenClanInfo(""));
        return home;
    }

    /// <summary>One member: place, name, role and trophies, with the online light of the own clan.</summary>
    public static SceneObject MemberRow(int place, Tornaby.Client.Clans.ClanMemberInfo member, bool showOnline = true)
    {
        // The place counts from 0, so the first member is shown as 1.
        var row = Ui.Row(
                Ui.Text(out var rank, Theme.Type.Small, (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Fitted(50),
                Ui.Picture(member.isOnline ? "clans/online" : "clans/offline", 26, 26).Ref(out var light),
                Ui.Column(Ui.Text(out var name, Theme.Type.Body).Fitted(300), Ui.Text(out var role, Theme.Type.Small).Fitted(300))
                    .Spaced(0).Align(TextAlign.Left),
                Ui.Row(Ui.Icon(IconKind.Trophy, 40), Ui.Text(out var trophy, Theme.Type.Small).Fitted(110)).Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Tight).Mirrored();
        var mine = member.memberHid == PlayerProfile.HID;
        var card = Ui.Well(row).Named("ClanMember");

        // A well takes no press of its own; this one is the row's face.
        card.GetComponent<PanelBody>()!.RaycastTarget = true;

        // A press opens the member's profile, as every list of players does.
        var hid = member.memberHid;
        card.AddComponent<KitButton>().AddListener(() => MenuPopups.OpenProfile(hid));
        // The picture was already chosen from the member's state; this only hides it for lists
        // that should not tell who is online.
        light.SetActive(showOnline);
        // Players type their own names, so rich text is turned off before the name is set and any
        // markup in it shows as plain characters.
        name.RichText = false;
        name.Value = Constants.FormatInputString(member.memberName);
        if (mine)
        {
            name.Color = Theme.TextGold;
        }

        role.Value = Constants.FormatString(TC.GetClanRole(member.clanRole));
        trophy.Value = member.playerTrophy.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return card;
    }
}
