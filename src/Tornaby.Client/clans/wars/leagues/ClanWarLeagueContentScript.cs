/*
 * Draws one war league as a page that can be filled again at any time. Build lays out the badges,
 * texts and five chest slots without any league data; Init picks the badge and title, then
 * DecorateMenu reads the league's settings from PlayerProfile and fills the trophies and slots.
 * The league's enum number ties it together, as it indexes both the badges and the league
 * settings. A tap on a slot builds a ClanWarLeagueChestRewardPopup on it.
 */
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Wars.Leagues;

/// <summary>
/// One league's page: its title and badge, the war trophies that enter it, the fighters' trophy bonus, and one chest
/// per final place with the war trophies that place gains or loses; a tap on a chest shows what it holds.
/// </summary>
public sealed class ClanWarLeagueContentScript : Behaviour
{
    /// <summary>
    /// Matches the five places GetWarTrophyByIndex and GetWarTrophyConfigKeyByIndex know; a sixth
    /// slot would get an empty name and 0 trophies.
    /// </summary>
    public const int Slots = 5;
    public const float Width = 1180f;
    public const float Height = 560f;

    public Text title { get; private set; } = null!;

    public SceneObject[] badges { get; private set; } = [];

    /// <summary>
    /// Filled from the league's minTrophy, the trophies needed to enter, not from maxTrophy.
    /// </summary>
    public Text LeagueMaxTrophy { get; private set; } = null!;

    public Text clanWarTrophyBonusInfo { get; private set; } = null!;

    public ChestSlot[] RewardChests { get; private set; } = [];

    public static ClanWarLeagueContentScript Build()
    {
        // The order Bronze, Silver, Gold must follow the enum's numbers 0 to 2, because Init
        // compares a badge's index with the league. Bronze alone starts visible.
        var badges = Ui.Box(130, 120,
            Ui.Picture("chests/ClanWarBronze", 126, 110).Named("Bronze").Pin(Spot.Center),
            Ui.Picture("chests/ClanWarSilver", 126, 110).Named("Silver").Pin(Spot.Center).Hidden(),
            Ui.Picture("chests/ClanWarGold", 126, 110).Named("Gold").Pin(Spot.Center).Hidden());
        var head = Ui.Row(badges, Ui.Column(
                Ui.Text(out var title, Theme.Type.Title).Fitted(700),
                Ui.Row(Ui.Picture("leaderboards/clan-trophy", 48, 48), Ui.Text(out var entry, Theme.Type.Body).Fitted(300)).Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Tight)).Spaced(Theme.Space.Gap);
        var bonus = Ui.Text(out var bonusText, Theme.Type.Small).Fitted(Width - 80).Named("LeagueBonus");
        var chests = Ui.Row().Spaced(Theme.Space.Gap).Named("LeagueChests");
        var slots = new ChestSlot[Slots];
        for (var i = 0; i < Slots; i++)
        {
            slots[i] = ChestSlot.Build(i);
            slots[i].Object.SetParent(chests, worldPositionStays: false);
        }

        Menus.Pages.PageUi.Mirrored(chests);
        var node = Ui.Box(Width, Height, Ui.Column(head, bonus, chests).Spaced(Theme.Space.Wide).Pin(Spot.Center)).Named("LeaguePage");
        var page = node.AddComponent<ClanWarLeagueContentScript>();
        page.title = title;
        page.badges = [badges.GetChild(0), badges.GetChild(1), badges.GetChild(2)];
        page.LeagueMaxTrophy = entry;
        page.clanWarTrophyBonusInfo = bonusText;
        page.RewardChests = slots;
        return page;
    }

    /// <summary>Fills the page of a league; a value that is none of the three shows nothing.</summary>
    public void Init(ClanWarLeague league)
    {
        // Returning here clears nothing: the page keeps what it showed before.
        if (league is not (ClanWarLeague.Bronze or ClanWarLeague.Silver or ClanWarLeague.Gold))
        {
            return;
        }

        for (var i = 0; i < badges.Length; i++)
        {
            badges[i].SetActive(i == (int)league);
        }

        title.Value = Constants.FormatString(TC.GetLeague(league));
        DecorateMenu((int)league);
    }

    public void DecorateMenu(int index)
    {
        // Without settings for the league the trophies and chests stay as they were, though Init
        // has already changed the title and badge.
        if (PlayerProfile.GetClanWarLeagueConfig(index) is not { } config)
        {
            return;
        }

        LeagueMaxTrophy.Value = Constants.FormatString("+" + config.warTrophy.minTrophy.ToString(CultureInfo.InvariantCulture), LTR: true);
        // Without a war config the bonus reads 0. The number goes in by plain replacement, so a
        // text lacking "{0}" is shown unchanged.
        var ratio = InformationAsset.Instance.clanWarConfig?.participantsTrophyBonusRatio ?? 0;
        // Shaped by the formatter, which a right-to-left language needs to be read at all.
        clanWarTrophyBonusInfo.Value = Constants.FormatString(TC.GetUIString("KEY_ClanWar_TrophyBonusInfo").Replace("{0}", ratio.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        for (var i = 0; i < RewardChests.Length; i++)
        {
            var slot = RewardChests[i];
            // A league with three chests shows slots 0 to 2 and hides the other two; chests beyond
            // the fifth are not shown. Setting it on every fill brings back a slot that an earlier
            // league had hidden.
            slot.Object.SetActive(i < config.warChestRewards.Count);
            if (i >= config.warChestRewards.Count)
            {
                continue;
            }

            var chest = config.warChestRewards[i];
            slot.Place.Value = Constants.FormatString(PlayerProfile.GetWarTrophyConfigKeyByIndex(i));
            slot.Image.Sprite = Art.Get("chests/" + config.visual);
            var change = PlayerProfile.GetWarTrophyByIndex(i, config);
            // A gain needs its plus added, while a loss brings its own minus: 20 gives "+20", 0
            // gives "0" and -10 gives "-10". Only a loss is red; zero stays gold.
            slot.Trophy.Value = Constants.FormatString(change > 0 ? "+" + change.ToString(CultureInfo.InvariantCulture) : change.ToString(CultureInfo.InvariantCulture), LTR: true);
            slot.Trophy.Color = change < 0 ? Theme.TextRed : Theme.TextGold;
            // The page can be filled more than once; without this each fill would add another
            // listener, and one tap would open several popups, older ones with the earlier
            // league's chest.
            slot.Button.RemoveAllListeners();
            // The listener captures slot and chest, which are declared inside the loop, so each
            // button keeps its own pair. Capturing i instead would leave every button with its
            // final value.
            slot.Button.AddListener(() =>
            {
                var popup = ClanWarLeagueChestRewardPopup.Build(slot.Object);
                var guarantee = chest.cards.guarantee;
                // The total includes the guaranteed cards, so they are taken off to give the
                // ordinary ones: of 20 cards with 3 special and 2 hero cards, 15 are left for the
                // first line.
                popup.SetData(chest.gold, chest.cards.totalCardCount - guarantee.sp - guarantee.hero, guarantee.sp, guarantee.hero);
            });
        }
    }

    /// <summary>The chest of one final place.</summary>
    public sealed record ChestSlot(SceneObject Object, KitButton Button, Image Image, Text Place, Text Trophy)
    {
        /// <summary>
        /// The index only names the node. The bronze picture is a filler until DecorateMenu sets
        /// the league's own, and the whole card becomes the button.
        /// </summary>
        public static ChestSlot Build(int index)
        {
            var node = Ui.Card(Tone.Slate, Ui.Column(
                    Ui.Text(out var place, Theme.Type.Small).Fitted(196),
                    Ui.Picture("chests/ClanWarBronze", 150, 130).Ref(out var image),
                    Ui.Row(Ui.Picture("leaderboards/clan-trophy", 40, 40), Ui.Text(out var trophy, Theme.Type.Body).Fitted(110)).Spaced(Theme.Space.Tight))
                .Spaced(Theme.Space.Tight)).Named("LeagueChest" + index).Width(216);
            return new ChestSlot(node, node.AddComponent<KitButton>(), image.GetComponent<Image>()!, place, trophy);
        }
    }
}
