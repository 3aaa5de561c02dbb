/*
 * Builds the profile page's object tree and returns the MenuProfile component that fills it. Build
 * lays out two equal wells, the player on one side and the statistics with the favourite heroes on
 * the other, then a strip with the season block and the tournaments. The controls it collects on
 * the way are handed to the component at the end. Rows and KillRows are read here for their labels
 * and in MenuProfile for their keys, both by index, so one table entry fixes a row's place, label
 * and value together.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Pages.Profile;

/// <summary>
/// The profile page: who the player is (name, id or report, crown, clan, arena, level, trophies, kills) on one
/// side, the statistics table and the favourite heroes on the other.
/// </summary>
public static class MenuProfileLayout
{
    /// <summary>
    /// Sets the length of the three favourite arrays; MenuProfile stops filling once these slots
    /// are used, so further heroes in an answer are not shown.
    /// </summary>
    public const int FavouriteSlots = 3;
    /// <summary>
    /// Here it bounds the hero's name under the portrait: 200 less 40 leaves 160.
    /// </summary>
    public const float CardWidth = 200f;
    public const float PortraitSize = 96f;

    /// <summary>The statistics rows, in order, with the answer key that feeds each.</summary>
    public static readonly (string Label, string Key)[] Rows =
    [
        ("KEY_PROF_WIN", "wins"),
        ("KEY_PROF_MAX_WIN_SUCCESSIVE", "maxStrikes"),
        ("KEY_PROF_KILLS", "allKills"),
        ("KEY_PROF_DOUBLE_KILLS", "doubleKills"),
        ("KEY_PROF_TRIPLE_KILLS", "tripleKills"),
        ("KEY_PROF_HEROES", "hero"),
        ("KEY_PROF_MAX_TROPHY", "highestTrophy"),
        ("KEY_PROF_TOTAL_DONATIONS", "totalDonations"),
    ];

    /// <summary>The kills of the day and the week with their best, under the player's trophies.</summary>
    public static readonly (string Label, string Key)[] KillRows =
    [
        ("KEY_PROF_CUR_DAILY_KILLS", "currentDailyKills"),
        ("KEY_PROF_MAX_DAILY_KILLS", "maxDailyKills"),
        ("KEY_PROF_CUR_WEEKLY_KILLS", "currentWeeklyKills"),
        ("KEY_PROF_MAX_WEEKLY_KILLS", "maxWeeklyKills"),
    ];

    // The tournaments: the cups won, or the best run's wins when none, and the tournaments entered.
    private static SceneObject TournamentBlock(float width, float height, out SceneObject cup, out Text cupText, out Text progress, out Text played)
    {
        // The two stat rows are narrower than the block so that they stay inside the well. The cup
        // row is handed out as an object of its own because MenuProfile hides it when the player
        // has no cups.
        var room = width - 60;
        var column = Ui.Column(
                Ui.Row(
                        Ui.Picture("menu/icon-trophy", 56, 56),
                        Ui.Text(out cupText, Theme.Type.Body.WithColor(Theme.TextGold)).Fitted(160).Named("TournamentCups"))
                    .Spaced(Theme.Space.Tight)
                    .Mirrored()
                    .Named("TournamentCup")
                    .Ref(out cup),
                PageUi.StatRow("KEY_PROF_TOUR_BEST", out progress, room, 0.7f),
                PageUi.StatRow("KEY_PROF_TOUR_PLAYED", out played, room, 0.7f))
            .Spaced(2);
        return Ui.Well(Ui.Box(width - 12, height - 12, column.Pin(Spot.Center))).Named("TournamentBlock").Size(width, height);
    }

    /// <summary>
    /// A stripHeight of zero leaves the strip hidden and adds nothing to the page's height, but its
    /// controls are still built and assigned, so MenuProfile can fill them either way.
    /// </summary>
    public static MenuProfile Build(SceneObject parent, float width, float height, float stripHeight = 0)
    {
        // Two wells and the double gap between them take up the full width: at width 1000 and a
        // gap of 10, each side is 490, and 490 + 20 + 490 = 1000.
        var side = (width / 2f) - Theme.Space.Gap;
        var stats = new Text[Rows.Length];
        var table = Ui.Column().Spaced(6).Named("Stats");
        // Each text lands at the index of its row, which is how MenuProfile finds the key to fill
        // it from.
        for (var i = 0; i < Rows.Length; i++)
        {
            PageUi.StatRow(Rows[i].Label, out stats[i], side - 60).SetParent(table, worldPositionStays: false);
        }

        var favourites = Ui.Row().Spaced(Theme.Space.Gap).Named("Favourites");
        var heroNames = new Text[FavouriteSlots];
        var heroPortraits = new Image[FavouriteSlots];
        var heroSlots = new SceneObject[FavouriteSlots];
        // Name, portrait and slot of one hero share an index. The slot's object name holds only
        // until a hero is shown in it, when MenuProfile renames it after that hero.
        for (var i = 0; i < FavouriteSlots; i++)
        {
            var portrait = Ui.Picture("menu/icon-heroes", PortraitSize, PortraitSize).Named("Portrait");
            heroPortraits[i] = portrait.GetComponent<Image>()!;
            var face = Ui.Column(portrait, Ui.Text(out heroNames[i], Theme.Type.Small).Fitted(CardWidth - 40).Width(CardWidth - 40)).Spaced(4);
            heroSlots[i] = Ui.Card(Tone.Violet, face).Named("Favourite " + i);
            heroSlots[i].SetParent(favourites, worldPositionStays: false);
        }

        // The names given here are more than labels: the badge image is fetched from the clan row
        // by "ClanBadge" at the end of Build, so renaming that picture alone would make the lookup
        // fail.
        var who = Ui.Column(
                Ui.Text(out var name, Theme.Type.Title).Fitted(side - 60).Named("ProfileName"),
                Ui.Row(
                        Ui.Text(out var hidLabel, Theme.Type.Small.WithColor(Theme.TextMuted)),
                        Ui.Text(out var hid, Theme.Type.Body).Named("ProfileId"),
                        Ui.Button(Tone.Blue, "KEY_COPY", out var copy, 240).Named("CopyId"))
                    .Spaced(Theme.Space.Tight)
                    .Mirrored()
                    .Ref(out var idRow),
                Ui.Row(
                        Ui.Button(Tone.Red, "KEY_REPORT", out var report, 240).Named("Report"),
                        Ui.Button(Tone.Green, "KEY_PROMOTE", out var promote, 260).Named("ProfilePromote"),
                        Ui.Button(Tone.Violet, "KEY_DEMOTE", out var demote, 260).Named("ProfileDemote"))
                    .Spaced(Theme.Space.Tight)
                    .Mirrored()
                    .Named("ActionsRow"),
                Ui.Row(
                        Ui.Picture("menu/vip-crown", 60, 50),
                        Ui.Text(out var vipTitle, Theme.Type.Body.WithColor(Theme.TextGold)).Fitted(side - 360),
                        Ui.Text(out var vipTimer, Theme.Type.Small).Fitted(200).Named("VipTimer"))
                    .Spaced(Theme.Space.Tight)
                    .Mirrored()
                    .Named("VipSection")
                    .Ref(out var vip),
                Ui.Row(
                        Ui.Text(out var clanLabel, Theme.Type.Small.WithColor(Theme.TextMuted), Texts.Then("KEY_CLAN", ":")),
                        Ui.Picture("menu/clan-badge-empty", 56, 56).Named("ClanBadge"),
                        Ui.Text(out var clanName, Theme.Type.Body).Fitted(side - 480).Named("ClanName"),
                        Ui.Button(Tone.Blue, "KEY_VIEW_CLAN", out var viewClan, 220).Named("ViewClan"))
                    .Spaced(Theme.Space.Tight)
                    .Mirrored()
                    .Named("ClanRow")
                    .Ref(out var clanRow),
                PageUi.StatRow("KEY_ARENA", out var arena, side - 60, 0.3f),
                PageUi.StatRow("KEY_LEVEL_TITLE", out var level, side - 60),
                PageUi.StatRow("KEY_TROPHIES", out var trophies, side - 60),
                Ui.Column().Spaced(2).Named("Kills").Ref(out var killTable))
            .Spaced(Theme.Space.Tight)
            .Named("Who");

        // Two to a line, the day's beside its best and the week's beside its best, so another player's full page still fits.
        var kills = new Text[KillRows.Length];
        // Two halves and the double gap between them add up to side - 60, the width of the single
        // rows above: with a side of 490 and a gap of 10, 205 + 20 + 205 = 430.
        var half = ((side - 60) / 2f) - Theme.Space.Gap;
        // Takes the rows in pairs, 0 with 1 and 2 with 3, so KillRows must keep an even count; an
        // odd one would read past its end.
        for (var i = 0; i < KillRows.Length; i += 2)
        {
            Ui.Row(
                    PageUi.StatRow(KillRows[i].Label, out kills[i], half, 0.74f),
                    PageUi.StatRow(KillRows[i + 1].Label, out kills[i + 1], half, 0.74f))
                .Spaced(Theme.Space.Gap * 2)
                .Mirrored()
                .SetParent(killTable, worldPositionStays: false);
        }

        // The favourite heroes close the statistics, where there is room for their portraits.
        Ui.Text(out var favouriteLabel, Theme.Type.Small.WithColor(Theme.TextMuted)).SetParent(table, worldPositionStays: false);
        // Parented after the label, so the heading comes before the cards in the column.
        favourites.SetParent(table, worldPositionStays: false);
        var wells = Ui.Row(
                Ui.Well(who.Padded(Theme.Space.Gap)).Named("WhoWell").Size(side, height),
                Ui.Well(table.Padded(Theme.Space.Gap)).Named("StatsWell").Size(side, height))
            .Spaced(Theme.Space.Gap * 2)
            .Named("ProfileWells")
            .Pin(Spot.Top);

        // Under the wells: the season's standing and the tournaments.
        var tourWidth = side * 0.7f;
        // The season block gets what the tournaments and the double gap leave: at width 1000 and a
        // gap of 10, the tournaments take 343 and the season 637.
        var season = Leaderboards.Screens.TopPlayerStatsLayout.Build(width - tourWidth - (Theme.Space.Gap * 2), stripHeight);
        var tournaments = TournamentBlock(tourWidth, stripHeight, out var cup, out var cupText, out var progress, out var played);
        var strip = Ui.Row(season.Object, tournaments).Spaced(Theme.Space.Gap * 2).Mirrored().Named("SeasonStrip").Pin(Spot.Bottom);
        // The wells are pinned to the top and the strip to the bottom, so the one extra gap in the
        // height is what keeps them apart: 600 with a strip of 150 and a gap of 10 gives 760.
        var page = Ui.Box(width, height + (stripHeight > 0 ? stripHeight + Theme.Space.Gap : 0), wells, strip)
            .Named("ProfilePage")
            .Pin(Spot.Center);
        // Hiding the whole strip matters because MenuProfile switches the season block on by
        // itself when an answer holds a season; under a hidden parent it still stays out of sight.
        strip.SetActive(stripHeight > 0);
        page.SetParent(parent, worldPositionStays: false);

        var profile = page.AddComponent<MenuProfile>();
        // The group sits on the page itself, so the wells and the strip vanish and stop taking
        // presses together while an answer is awaited.
        profile.Group = page.AddComponent<CanvasGroup>();
        profile.playerNameText = name;
        // Player and clan names come from the answer, so markup inside them is drawn as plain
        // characters instead of being applied.
        name.RichText = clanName.RichText = false;
        profile.hIDText = hid;
        profile.HIDLabelText = hidLabel;
        profile.hIDCopyButton = copy;
        profile.idRow = idRow;
        profile.reportButton = report;
        (profile.promoteButton, profile.demoteButton) = (promote, demote);
        profile.arenaText = arena;
        profile.XpText = level;
        profile.trophyText = trophies;
        profile.favoriteLabelText = favouriteLabel;
        profile.profileStats = stats;
        profile.killStats = kills;
        // The three favourite arrays must keep the same length: MenuProfile checks only this one
        // before it indexes all three.
        profile.favoriteHeros = heroSlots;
        profile.favoriteNames = heroNames;
        profile.favoritePortraits = heroPortraits;
        (profile.vipSection, profile.vipTitleText, profile.vipTimerText) = (vip, vipTitle, vipTimer);
        profile.m_TopPlayerStatsUI = season;
        (profile.tournamentCupObject, profile.tournamentCupText, profile.tournamentProgressText, profile.tournamentParticipatedText) = (cup, cupText, progress, played);
        (profile.clanBadgeImage, profile.clanNameText, profile.viewClanButton) = (clanRow.Find("ClanBadge")!.GetComponent<Image>()!, clanName, viewClan);
        return profile;
    }
}
