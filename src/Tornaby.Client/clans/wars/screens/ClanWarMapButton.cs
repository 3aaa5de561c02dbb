/*
 * Builds and fills one clan's button on the war map. Build assembles the node tree once and hands
 * its parts over in Views; Init then writes a clan into them and can be called again to reuse the
 * button. The war status picks what shows: place, podium trophy and wins once matchmaking is over,
 * the collected card count before. A press passes the id of the clan last written to the menu
 * given in Init.
 */
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>One clan of the war's map: badge and name, its place and wins from the battle day on, the cards collected before.</summary>
public sealed class ClanWarMapButton : Behaviour
{
    public MapViews Views { get; set; } = null!;

    public MatchmakedClan? matchmakedClan { get; private set; }

    public ClanWarMenuScript? ClanWarMenuScript { get; set; }

    public static ClanWarMapButton Build(int index)
    {
        // The three trophies lie on one spot and start hidden, since Init shows at most one of
        // them. Their order counts: MapViews takes them by child index 0, 1 and 2.
        var medals = Ui.Box(56, 56,
            Ui.Icon(IconKind.Trophy, 52).Named("FirstPodium").Pin(Spot.Center).Hidden(),
            Ui.Icon(IconKind.Trophy, 46).Named("SecondPodium").Pin(Spot.Center).Hidden(),
            Ui.Icon(IconKind.Trophy, 40).Named("ThirdPodium").Pin(Spot.Center).Hidden());
        var face = Ui.Column(
                Ui.Row(medals, Ui.Picture("clans/badge-0", 76, 76).Ref(out var badge), Ui.Text(out var rank, Theme.Type.Body).Fitted(70)).Spaced(Theme.Space.Tight),
                Ui.Text(out var name, Theme.Type.Small).Fitted(280),
                Ui.Row(
                        Ui.Row(Ui.Icon(IconKind.Check, 34), Ui.Text(out var wins, Theme.Type.Small).Fitted(70)).Spaced(Theme.Space.Tight).Ref(out var winIcon),
                        Ui.Row(Ui.Picture("chests/card-back", 26, 36), Ui.Text(out var cards, Theme.Type.Small).Fitted(90)).Spaced(Theme.Space.Tight).Ref(out var cardsIcon))
                    .Spaced(Theme.Space.Gap))
            .Spaced(Theme.Space.Tight);
        var node = Ui.Card(Tone.Slate, face).Named("ClanWarMap" + index.ToString(CultureInfo.InvariantCulture));
        var button = node.AddComponent<KitButton>();
        var body = node.GetComponent<PanelBody>()!;
        body.RaycastTarget = true;
        var map = node.AddComponent<ClanWarMapButton>();
        map.Views = new MapViews(button, badge.GetComponent<Image>()!, medals.GetChild(0), medals.GetChild(1), medals.GetChild(2), body, rank, wins, name, cards, cardsIcon, winIcon);
        button.AddListener(map.OnClicked);
        // A clan name is shown as typed, so markup in it does not style the text.
        name.RichText = false;
        return map;
    }

    /// <summary>
    /// The split relies on the declared order of WarStatus, as the status is compared with a
    /// greater-than and not by name.
    /// </summary>
    public void Init(MatchmakedClan clan, ClanWarMenuScript menu, WarStatus warStatus)
    {
        matchmakedClan = clan;
        ClanWarMenuScript = menu;
        Views.Badge.Sprite = Art.Get(MenuProfile.BadgeArt(clan.clanBadge));
        Views.Name.Value = Constants.FormatInputString(clan.clanName);
        var mine = clan.clanID == PlayerProfile.myClanInfo?.clanID;
        if (warStatus > WarStatus.WaitingForMatchmaking)
        {
            Views.CardsIcon.SetActive(false);
            Views.Cards.Value = "";
            // Rank 2 gives "#2" and the second trophy, rank 4 gives "#4" and no trophy.
            Views.Rank.Value = Constants.FormatString("#" + clan.rank.ToString(CultureInfo.InvariantCulture));
            Views.Wins.Value = clan.wins == 0 ? "-" : Constants.FormatString(clan.wins.ToString(CultureInfo.InvariantCulture));
            Views.First.SetActive(clan.rank == 1);
            Views.Second.SetActive(clan.rank == 2);
            Views.Third.SetActive(clan.rank == 3);
            Views.WinIcon.SetActive(true);
            Glow(mine);
            return;
        }

        Views.Rank.Value = "";
        Views.Wins.Value = "";
        Views.First.SetActive(false);
        Views.Second.SetActive(false);
        Views.Third.SetActive(false);
        Views.CardsIcon.SetActive(true);
        // The count comes from the player's own war document and not from the clan passed in, so
        // it only fits the own clan. A missing document or list counts as 0 and shows "-"; two
        // heroes with 3 and 4 cards show 7.
        var sum = PlayerProfile.clanWarInfo?.collectedHeroes?.Sum(hero => hero.count) ?? 0;
        Views.Cards.Value = sum == 0 ? "-" : Constants.FormatString(sum.ToString(CultureInfo.InvariantCulture));
        Views.WinIcon.SetActive(false);
        // Until matchmaking is over, gold also needs the status to be exactly
        // WaitingForMatchmaking.
        Glow(warStatus == WarStatus.WaitingForMatchmaking && mine);
    }

    // The own clan's button glows gold.
    private void Glow(bool on) => Views.Face.Tone = on ? Tone.Gold : Tone.Slate;

    /// <summary>
    /// Before the first Init there is no clan, and a press does nothing.
    /// </summary>
    private void OnClicked()
    {
        if (matchmakedClan is { } clan)
        {
            ClanWarMenuScript?.OnClanWarMapButtonClicked(clan.clanID);
        }
    }

    /// <summary>The button's parts.</summary>
    public sealed record MapViews(
        KitButton Button, Image Badge, SceneObject First, SceneObject Second, SceneObject Third, PanelBody Face,
        Text Rank, Text Wins, Text Name, Text Cards, SceneObject CardsIcon, SceneObject WinIcon);
}
