using System.Globalization;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Screens;

/// <summary>
/// One clan member as the clan's lists show him: the medal of the first three places or the place, the online
/// light of the own clan, his level, name (a subscriber's in its colours) and role, the cards he gave this week
/// while donations are on, and his trophies. The player's own row stands out; a press opens the member's profile.
/// </summary>
public static class ClanMemberRow
{
    private const float LevelSize = 58f;

    private static readonly string[] Medals = ["leaderboards/medal-1", "leaderboards/medal-2", "leaderboards/medal-3"];

    public static SceneObject Build(int place, ClanMemberInfo member, bool showOnline = true)
    {
        var rank = place < Medals.Length
            ? Ui.Picture(Medals[place], 46, 50).Named("MemberMedal")
            : Ui.Text(out _, Theme.Type.Small, Number(place + 1)).Fitted(46).Width(46).Named("MemberPlace");
        var level = Ui.Box(LevelSize, LevelSize).Named("MemberLevel");
        var levelBody = level.AddComponent<PanelBody>();
        (levelBody.Kind, levelBody.Tone, levelBody.CornerRadius) = (PanelKind.Toned, Tone.Blue, Theme.Radius.Button);
        Ui.Text(out var levelText, Theme.Type.Small).Fitted(LevelSize - 12).Pin(Spot.Center).SetParent(level, worldPositionStays: false);
        var donations = Ui.Row(Ui.Picture("clans/donations/given", 40, 40), Ui.Text(out var given, Theme.Type.Small).Fitted(64).Width(64))
            .Spaced(2).Named("MemberDonations");
        var row = Ui.Row(
                rank,
                Ui.Picture(member.isOnline ? "clans/online" : "clans/offline", 26, 26).Ref(out var light),
                level,
                Ui.Column(Ui.Text(out var name, Theme.Type.Body).Fitted(180), Ui.Text(out var role, Theme.Type.Small).Fitted(180))
                    .Spaced(0).Align(Texts.RightToLeft ? TextAlign.Right : TextAlign.Left).Width(180),
                donations,
                Ui.Row(Ui.Icon(IconKind.Trophy, 40), Ui.Text(out var trophy, Theme.Type.Small).Fitted(90).Width(90)).Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Tight).Mirrored();
        var mine = member.memberHid == PlayerProfile.HID;
        var card = mine ? Ui.Card(Tone.Blue, row).Named("OwnClanMember") : Ui.Well(row).Named("ClanMember");

        // A well takes no press of its own; this one is the row's face.
        card.GetComponent<PanelBody>()!.RaycastTarget = true;

        // A press opens the member's profile, as every list of players does.
        var hid = member.memberHid;
        card.AddComponent<KitButton>().AddListener(() => MenuPopups.OpenProfile(hid));
        light.SetActive(showOnline);
        levelText.Value = Number(PlayerProfile.GetXpLevel(member.playerXP));
        name.RichText = false;
        name.Value = Constants.FormatInputString(member.memberName);
        BattleHud.PaintName(name, mine ? PlayerProfile.HasVIPFeature : member.memberHasSubscribed, replay: false);
        role.Value = Constants.FormatString(TC.GetClanRole(member.clanRole));
        given.Value = Number(member.weeklyDonations);
        given.Alignment = trophy.Alignment = TextAlign.Center;
        donations.SetActive(PlayerProfile.IsDonationFeatureAvailable());
        trophy.Value = Number(member.playerTrophy);
        return card;
    }

    private static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture));
}
