using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Clans;

/// <summary>The own clan's page: badge, name, members online and the leave button above the chat's place.</summary>
public static class ClanHomeLayout
{
    public static ClanHome Build(ClanManager manager, SceneObject pages)
    {
        var header = Ui.Row(
                Ui.Picture("menu/icon-clan", 110, 110).Ref(out var badge),
                Ui.Column(
                        Ui.Text(out var name, Theme.Type.Title).Fitted(900),
                        Ui.Text(out var online, Theme.Type.Small).Fitted(900))
                    .Spaced(Theme.Space.Tight).Align(TextAlign.Left),
                Ui.Space(),
                Ui.Button(Tone.Red, "KEY_LEAVE", out var leave, 300).Named("ClanLeaveButton"))
            .Spaced(Theme.Space.Gap).Size(ClanScreenLayout.PageWidth, 130).Named("ClanHeader");
        var place = Ui.Box(ClanScreenLayout.PageWidth, ClanScreenLayout.PageHeight - 150).Named("ChatPlace");
        var node = Ui.Column(header, place).Spaced(Theme.Space.Gap).Named("ClanHome").Pin(Spot.Top);
        node.SetParent(pages, worldPositionStays: false);
        var home = node.AddComponent<ClanHome>();
        home.Views = new ClanHome.HomeViews(badge.GetComponent<Image>()!, name, online, leave);
        manager.ChatPlace = place;
        leave.AddListener(home.AskLeave);
        return home;
    }
}
