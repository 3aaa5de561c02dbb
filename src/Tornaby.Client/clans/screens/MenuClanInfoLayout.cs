/*
 * Builds the widgets of the clan page and binds them to a MenuClanInfo. Build creates the
 * captioned figures, the left column and the member list, attaches them under the given parent,
 * then adds the component and hands it the pieces it will write. FillPage is raised last, so its
 * handlers receive a page whose Views and join button are ready but which shows no clan yet.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Screens;

/// <summary>The clan page of the profile window: the clan's badge, texts and figures beside its member list.</summary>
public static class MenuClanInfoLayout
{
    /// <summary>
    /// Each caption creates one value text at the same index. MenuClanInfo.Fill writes six values
    /// in this order, so a change here needs the same change there; fewer captions would make it
    /// run past the array.
    /// </summary>
    private static readonly string[] Titles = ["KEY_MEMBER", "KEY_TROPHY", "LOCATION", "REQUIRED_TROPHY", "KEY_HID", "KEY_JOIN_TYPE"];

    /// <summary>The page was built: features add their buttons under its details.</summary>
    public static event Action<MenuClanInfo, SceneObject>? FillPage;

    public static MenuClanInfo Build(SceneObject pages, float width, float height)
    {
        var values = new Text[Titles.Length];
        var stats = Ui.Column().Spaced(2).Named("ClanStats");
        for (var i = 0; i < Titles.Length; i++)
        {
            Ui.Row(Ui.Text(out _, Theme.Type.Small.WithColor(Theme.TextGold), Texts.Get(Titles[i])).Fitted(300), Ui.Text(out values[i], Theme.Type.Small).Fitted(330))
                .Spaced(Theme.Space.Tight).Mirrored().SetParent(stats, worldPositionStays: false);
        }

        var left = Ui.Column(
                Ui.Row(Ui.Picture("menu/icon-clan", 120, 120).Ref(out var badge), Ui.Text(out var name, Theme.Type.Title).Fitted(520)).Spaced(Theme.Space.Gap).Mirrored(),
                Ui.Text(out var description, Theme.Type.Small).Fitted(660),
                stats,
                Ui.Button(Tone.Green, "KEY_JOIN", out var join, 360).Named("ClanInfoJoin"))
            .Spaced(Theme.Space.Gap).Width(680);
        // The list takes the width left by the 680 column, less another 40: a width of 1600 gives
        // 880.
        var members = Ui.List(out var list, width - 720, height - 20, "KEY_CLAN_MEMBERS_EMPTY").Named("ClanInfoMembers");
        var node = Ui.Row(left, members).Spaced(Theme.Space.Gap).Mirrored().Named("ClanInfo").Pin(Spot.Center);
        node.SetParent(pages, worldPositionStays: false);
        // Name and description are the clan's own words, so markup typed into them must not be
        // rendered.
        name.RichText = false;
        description.RichText = false;
        var page = node.AddComponent<MenuClanInfo>();
        // Own-clan updates are skipped by the page until this is set.
        page.Views = new MenuClanInfo.InfoViews(badge.GetComponent<Image>()!, name, description, values, join, list);
        join.AddListener(page.LeaveOrJoinClan);
        // Handlers get the left column, so what they append lands below the join button.
        FillPage?.Invoke(page, left);
        return page;
    }
}
