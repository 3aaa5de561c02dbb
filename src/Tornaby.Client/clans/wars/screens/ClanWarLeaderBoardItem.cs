using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Leaderboards.Screens;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>
/// One pooled row view of the war board. It holds every piece a row may show, and the board shows those of its
/// row: a member (place and medals, level, name and role, online mark, trophies or the result strip), a clan
/// (place and medals, badge, name, kills, wins, war trophies), or one of the two header bars.
/// </summary>
public sealed class ClanWarLeaderBoardItem : Behaviour
{
    public const float StatHeight = 104f;
    public const float BarHeight = 56f;

    public RowParts Parts { get; private set; } = null!;

    /// <summary>The board row this view shows, -1 while unused.</summary>
    public int Index { get; set; } = -1;

    public static ClanWarLeaderBoardItem Build(SceneObject parent, float width)
    {
        var node = Ui.Box(width, StatHeight).Named("ClanWarBoardRow");
        node.SetParent(parent, worldPositionStays: false);
        var rtl = Texts.RightToLeft;

        // The item: a card that takes the row's tap, with the place, the member's or the clan's pieces, and a border.
        var item = Ui.Card(Tone.Slate, Ui.Box(0, 0)).Named("ClanWarMember");
        item.GetComponent<LayoutGroup>()!.Enabled = false;
        item.GetComponent<ContentSizeFitter>()!.Enabled = false;
        item.SetParent(node, worldPositionStays: false);
        item.Fill();
        var button = item.AddComponent<KitButton>();
        var border = Place(item, Ui.Box(14, StatHeight - 40).Named("Border"), rtl, 10);
        var borderBody = border.AddComponent<PanelBody>();
        (borderBody.Kind, borderBody.Tone, borderBody.RaycastTarget, borderBody.CornerRadius) = (PanelKind.Toned, Tone.Gold, false, 6f);

        var medals = new SceneObject[3];
        for (var i = 0; i < medals.Length; i++)
        {
            medals[i] = Place(item, Ui.Picture(LeaderboardRow.Medals[i], 58, 64).Named("Medal " + (i + 1)), rtl, 34);
        }

        Place(item, Ui.Text(out var place, Theme.Type.Body).Fitted(110).Width(110).Named("Place"), rtl, 20);
        place.Alignment = TextAlign.Center;

        var member = Ui.Box(0, 0).Named("MemberSection");
        member.SetParent(item, worldPositionStays: false);
        member.Fill();
        var level = Place(member, Ui.Card(Tone.Blue, Ui.Text(out var levelText, Theme.Type.Small).Fitted(56)).Named("Level"), rtl, 140);
        level.GetComponent<LayoutGroup>()!.Enabled = false;
        level.GetComponent<ContentSizeFitter>()!.Enabled = false;
        level.Rect.SizeDelta = new Vector2(76, 76);
        var online = Place(member, Ui.Picture("clans/online", 26, 26).Named("Online"), rtl, 226, 20);
        var offline = Place(member, Ui.Picture("clans/offline", 26, 26).Named("Offline"), rtl, 226, 20);
        Place(member, Ui.Text(out var name, Theme.Type.Body).Fitted(300).Width(300).Named("Name"), rtl, 262, 16);
        Place(member, Ui.Text(out var role, Theme.Type.Small.WithColor(Theme.TextMuted)).Fitted(300).Width(300).Named("Role"), rtl, 262, -24);
        var trophy = Place(member, Ui.Row(Ui.Picture("menu/icon-trophy", 50, 50), Ui.Text(out var trophyText, Theme.Type.Body).Fitted(150)).Spaced(Theme.Space.Tight).Named("Trophies"), !rtl, 30);
        var strip = ClanWarResultHandler.Build(out var stripNode);
        Place(member, stripNode, !rtl, 24);

        var clan = Ui.Box(0, 0).Named("ClanSection");
        clan.SetParent(item, worldPositionStays: false);
        clan.Fill();
        var badge = Place(clan, Ui.Picture("clans/badge-0", 72, 72).Named("Badge"), rtl, 150);
        Place(clan, Ui.Text(out var clanName, Theme.Type.Body).Fitted(380).Width(380).Named("ClanName"), rtl, 240);
        var stats = Ui.Row(
                Stat("leaderboards/kill", out var kills), Stat("menu/icon-trophy", out var wins), Stat("leaderboards/clan-trophy", out var warTrophy))
            .Spaced(Theme.Space.Wide).Mirrored();
        Place(clan, stats, !rtl, 30);

        name.RichText = clanName.RichText = false;
        foreach (var label in new[] { name, role, clanName })
        {
            label.Alignment = rtl == label.RightToLeft ? TextAlign.Left : TextAlign.Right;
        }

        var membersBar = Bar("MembersBar", "KEY_ClanWar_Members", node);
        var participantsBar = Bar("ParticipantsBar", "KEY_ClanWar_Participants", node);
        var view = node.AddComponent<ClanWarLeaderBoardItem>();
        view.Parts = new RowParts(
            item, button, item.GetComponent<PanelBody>()!, medals, place, member, strip, stripNode, name, level, levelText, role, online, offline,
            trophy, trophyText, clan, badge.GetComponent<Image>()!, clanName, kills, wins, warTrophy, border, membersBar, participantsBar);
        return view;
    }

    // A bar over a group of rows: its title on a dark band.
    private static SceneObject Bar(string name, string key, SceneObject parent)
    {
        var bar = Ui.Box(0, 0, Ui.Text(out _, Theme.Type.Body.WithColor(Theme.TextGold), Texts.Get(key)).Fitted(600).Pin(Spot.Center)).Named(name);
        bar.SetParent(parent, worldPositionStays: false);
        bar.Fill();
        bar.SetActive(false);
        return bar;
    }

    private static SceneObject Stat(string art, out Text value) =>
        Ui.Row(Ui.Picture(art, 44, 44), Ui.Text(out value, Theme.Type.Body).Fitted(110).Width(110)).Spaced(Theme.Space.Tight).Mirrored();

    // A piece at a distance from the row's start (its left, or its right when mirrored), lifted or lowered from the middle.
    private static SceneObject Place(SceneObject row, SceneObject piece, bool fromRight, float inset, float lift = 0)
    {
        piece.SetParent(row, worldPositionStays: false);
        var rect = piece.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(fromRight ? 1 : 0, 0.5f);
        rect.Pivot = new Vector2(fromRight ? 1 : 0, 0.5f);
        rect.AnchoredPosition = new Vector2(fromRight ? -inset : inset, lift + (Theme.Space.Lip / 2));
        return piece;
    }

    /// <summary>The row view's pieces.</summary>
    public sealed record RowParts(
        SceneObject Item, KitButton Button, PanelBody Background, IReadOnlyList<SceneObject> Medals, Text Place,
        SceneObject MemberSection, ClanWarResultHandler Strip, SceneObject StripObject, Text Name, SceneObject Level, Text LevelText, Text Role,
        SceneObject Online, SceneObject Offline, SceneObject Trophies, Text TrophyText,
        SceneObject ClanSection, Image Badge, Text ClanName, Text Kills, Text Wins, Text WarTrophy,
        SceneObject Border, SceneObject MembersBar, SceneObject ParticipantsBar);
}
