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
        var place = Ui.Box(ClanScreenLayout.PageWidth - MembersWidth - Theme.Space.Gap, ClanScreenLayout.PageHeight - HeaderHeight - Theme.Space.Gap).Named("ChatPlace");
        var members = Ui.List(out var memberList, MembersWidth, ClanScreenLayout.PageHeight - HeaderHeight - Theme.Space.Gap, "KEY_CLAN_MEMBERS_EMPTY").Named("ClanMembers");
        var node = Ui.Column(header, Ui.Row(place, members).Spaced(Theme.Space.Gap).Mirrored()).Spaced(Theme.Space.Gap).Named("ClanHome").Pin(Spot.Top);
        node.SetParent(pages, worldPositionStays: false);
        var home = node.AddComponent<ClanHome>();
        home.Views = new ClanHome.HomeViews(badge.GetComponent<Image>()!, name, online, leave, memberList);
        manager.ChatPlace = place;
        leave.AddListener(home.AskLeave);
        badge.Named("ClanInfoButton").GetComponent<Image>()!.RaycastTarget = true;
        badge.AddComponent<KitButton>().AddListener(static () => MenuPopups.OpenClanInfo(""));
        return home;
    }
}
