/*
 * Builds the node tree of the War page and wires it to its script. Build makes the parts from the
 * inside out, joins them under one page, adds the script component and then fills its properties
 * and button listeners. Two animators work from page tables that map a trigger name to the name of
 * the child to show: one for the page's states, one for the collected-cards panel. Names given
 * with Named are therefore part of the logic wherever a table or a search uses them. WarViews
 * carries the pieces that the script rewrites on each refresh.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Wars.Screens;

public sealed partial class ClanWarMenuScript
{
    /// <summary>
    /// FillMap leaves out clans beyond this number, and HideMap hides the buttons a smaller group
    /// does not need.
    /// </summary>
    public const int MapButtons = 5;
    /// <summary>
    /// Sets both the number of card slots and the highest "enter_" trigger, so the two stay in
    /// step.
    /// </summary>
    public const int CollectedSlots = 3;

    /// <summary>The War page inside the clan screen's pages: loading, the war's main page and the collected heroes.</summary>
    public static ClanWarMenuScript Build(SceneObject pages, float width, float height)
    {
        var loading = Ui.Box(0, 0, Ui.Label("KEY_ClanWar_Loading", Theme.Type.Title).Pin(Spot.Center)).Named("Loading").Fill();
        // The pictures share one spot and only Bronze starts visible; SetLeague switches between
        // them. WarViews takes them by child index, so the order Bronze, Silver, Gold must stay.
        var leagues = Ui.Box(120, 120,
            Ui.Picture("chests/ClanWarBronze", 116, 100).Named("Bronze").Pin(Spot.Center),
            Ui.Picture("chests/ClanWarSilver", 116, 100).Named("Silver").Pin(Spot.Center).Hidden(),
            Ui.Picture("chests/ClanWarGold", 116, 100).Named("Gold").Pin(Spot.Center).Hidden()).Named("LeagueBadge");
        var leagueButton = leagues.AddComponent<KitButton>();

        // The badge's pictures take the press, so the button over them opens the leagues.
        foreach (var badge in leagues.Children)
        {
            badge.GetComponent<Image>()!.RaycastTarget = true;
        }

        // The timer row is captured as a whole, so the hourglass disappears together with the text
        // when no time is left. Its first text is the same "- - -" that the countdown writes at
        // its end.
        var header = Ui.Row(
                leagues,
                Ui.Column(
                        Ui.Text(out var title, Theme.Type.Title).Fitted(700),
                        Ui.Row(Ui.Icon(IconKind.Hourglass, 40), Ui.Text(out var timer, Theme.Type.Body, "- - -").Fitted(360)).Spaced(Theme.Space.Tight).Ref(out var timerObject))
                    .Spaced(Theme.Space.Tight).Align(Texts.RightToLeft ? TextAlign.Right : TextAlign.Left),
                Ui.Space(),
                Ui.Column(
                        Ui.Text(out var leagueName, Theme.Type.Small).Fitted(420),
                        Ui.Row(Ui.Icon(IconKind.Trophy, 44), Ui.Bar(out var slider, 260, Tone.Gold, 34), Ui.Text(out var trophy, Theme.Type.Body).Fitted(110)).Spaced(Theme.Space.Tight))
                    .Spaced(Theme.Space.Tight),
                Ui.IconButton(IconKind.Info, Tone.Blue, out var infoButton, Theme.Size.SmallIconButton).Named("ClanWarInfoButton"))
            .Spaced(Theme.Space.Gap).Size(width, 130).Named("ClanWarHeader").Mirrored();
        // The well and its text are kept apart because a refresh writes the text but hides the
        // whole well when there is no message.
        var info = Ui.Well(Ui.Text(out var infoText, Theme.Type.Body).Fitted(width - 80)).Named("ClanWarInfoLine");
        infoText.Color = Theme.TextGold;
        var maps = new List<ClanWarMapButton>();
        var map = Ui.Row().Spaced(Theme.Space.Gap).Named("ClanWarMap");
        // The buttons are made once and refilled on every refresh. List order equals child order,
        // which puts Map[0], used for the own clan, at the start of the row.
        for (var i = 0; i < MapButtons; i++)
        {
            var button = ClanWarMapButton.Build(i);
            button.Object.SetParent(map, worldPositionStays: false);
            maps.Add(button);
        }

        // The own clan stands first in reading order.
        map.Mirrored();

        var results = ClanWarResultHandler.Build(out var resultNode);
        var chest = Ui.Picture("chests/ClanWarBronze", 130, 112).Ref(out var rewardImage).Named("ClanWarReward");
        // Chest and button share a row that is hidden as one. The chest also has its own switch,
        // because a claim with an error message keeps the button but shows no reward.
        var claim = Ui.Row(chest, Ui.Button(Tone.Gold, "KEY_RENT_CLAIM_REWARD_BUTT", out var claimButton, 440).Named("ClanWarClaimButton")).Spaced(Theme.Space.Tight).Named("ClanWarClaim");
        // All actions sit in one row and none is hidden here; InitClanWar picks the ones that fit
        // the phase. The warning text is not captured but looked up later by its name, so the name
        // here and the one given to FindDeep must match.
        var actions = Ui.Row(
                Ui.Button(Tone.Gold, "KEY_ClanWar_Battle", out var battleButton, 420, IconKind.ClanWar).Named("ClanWarBattleButton"),
                Ui.Button(Tone.Blue, "KEY_ClanWar_Board", out var boardButton, 360, IconKind.Trophy).Named("ClanWarBoardButton"),
                Ui.Button(Tone.Green, "KEY_ClanWar_Activate", out var activateButton, 380).Named("ClanWarActivateButton"),
                Ui.Text(out _, Theme.Type.Small, Texts.Get("KEY_ClanWar_LeadersStart")).Fitted(760).Named("ClanWarActivateWarning"),
                Ui.Button(Tone.Red, "KEY_ClanWar_CallOff", out var endButton, 320).Named("ClanWarEndButton"),
                claim)
            .Spaced(Theme.Space.Gap).Named("ClanWarActions").Mirrored();
        var main = Ui.Column(header, info, map, resultNode, actions).Spaced(Theme.Space.Gap).Named("Main").Pin(Spot.Top);
        var heroes = ClanWarCollectedHerosMenu.Build(width, height);
        var league = Leagues.ClanWarLeagueMenu.Build(width, height);
        var views = Ui.Box(width, height, loading, main, heroes.Object, league.Object).Named("WarViews").Pin(Spot.Top);
        var collected = CollectedAnimation(out var collectedImages, out var collectedTexts, out var collectedContinue, out var collectedAnimator);
        // The collected-cards panel lies beside the views and not among them, so a change of page
        // leaves it alone and it can show over whichever phase is up.
        var page = Ui.Box(width, height, views, collected).Named("ClanWar").Pin(Spot.Top);
        page.SetParent(pages, worldPositionStays: false);

        // The properties are filled only after the component is added, so code that may run on
        // adding it, such as Awake, must not rely on Views, anim or the sub-pages.
        var menu = page.AddComponent<ClanWarMenuScript>();
        // The trigger names are the names of WarMenuState values because SetAnimTrigger sends the
        // state's name. Four phases share the Main page and differ only in the parts a refresh
        // shows. "EventUpdated" is sent next to a state's trigger and must not change the page by
        // itself.
        var table = new PageTable()
            .Page(nameof(WarMenuState.Loading), "Loading")
            .Page(nameof(WarMenuState.ActivateMenu), "Main")
            .Page(nameof(WarMenuState.CollectDay), "Main")
            .Page(nameof(WarMenuState.BattleDay), "Main")
            .Page(nameof(WarMenuState.ClaimReward), "Main")
            .Page(nameof(WarMenuState.CollectedHeros), "Heroes")
            .Page(nameof(WarMenuState.LeagueMenu), "League")
            .Ignore("EventUpdated");
        // SetAnimTrigger sends these when it enters ActivateMenu from one of the listed states:
        // coming from BattleDay it sends "ForceBattleDay", which shows Main. Loading and
        // LeagueMenu use the plain trigger and need no entry.
        foreach (var from in new[] { WarMenuState.CollectDay, WarMenuState.BattleDay, WarMenuState.ClaimReward, WarMenuState.CollectedHeros })
        {
            table.Page("Force" + from, "Main");
        }

        // The first page must match the initial value of menuAnimState, or the first call of
        // SetAnimTrigger would start from a state the animator is not in.
        menu.anim = Animate.Pages(views, table, nameof(WarMenuState.Loading), PageMotion.Fade);
        menu.CollectedHeros = heroes;
        heroes.clanWarMenuScript = menu;
        league.clanWarMenuScript = menu;
        menu.League = league;
        // The arguments go by position and many share a type, so two swapped ones would still
        // compile. Keep the order equal to the WarViews record below.
        menu.Views = new WarViews(
            title, timer, timerObject, leagues.GetChild(0), leagues.GetChild(1), leagues.GetChild(2), leagueName, slider, trophy, info, infoText, maps,
            results, resultNode, battleButton, activateButton, activateButton.Label!, activateButton.Object, actions.FindDeep("ClanWarActivateWarning")!,
            endButton.Object, claimButton, claimButton.Label!, claim, chest, rewardImage.GetComponent<Image>()!, boardButton.Object,
            collected, collectedImages, collectedTexts, collectedContinue, collectedAnimator);
        battleButton.AddListener(menu.OnBattleButtonClicked);
        // Both buttons use one method, which asks for the end confirmation instead when the player
        // is bound to a war.
        activateButton.AddListener(() => menu.SetWarActivation(true));
        endButton.AddListener(() => menu.SetWarActivation(false));
        claimButton.AddListener(menu.OnClaimRewardButtonClicked);
        boardButton.AddListener(menu.OnleaderBoardButtonClicked);
        // The state change also records the state it came from, which is where GoToWarMainMenu
        // returns to.
        leagueButton.AddListener(() =>
        {
            menu.SetAnimTrigger(WarMenuState.LeagueMenu);
            league.Show();
        });
        infoButton.AddListener(menu.OnClanWarDetailButtonClicked);
        menu.LeaderBoard = ClanWarLeaderBoardViewManager.Build();
        return menu;
    }

    // What a collect-day battle collected: a card per hero with its count, and the button that goes on.
    private static SceneObject CollectedAnimation(out List<Image> images, out List<Text> texts, out KitButton next, out Animator animator)
    {
        // Both lists are filled in the same loop, so images[i] and texts[i] belong to the same
        // slot; PlayBattleResult counts on that.
        images = [];
        texts = [];
        var slots = Ui.Row().Spaced(Theme.Space.Wide).Named("Slots");
        for (var i = 0; i < CollectedSlots; i++)
        {
            // The picture must stay a direct child of the slot's column, because PlayBattleResult
            // shows or hides the slot through the picture's parent. Picture and "x0" are only
            // there until a result is written.
            var slot = Ui.Column(Ui.Picture("figures/hero-gunner", 150, 150).Ref(out var picture), Ui.Text(out var count, Theme.Type.Title, "x0").Fitted(160))
                .Spaced(Theme.Space.Tight).Named("Slot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            slot.SetParent(slots, worldPositionStays: false);
            images.Add(picture.GetComponent<Image>()!);
            texts.Add(count);
        }

        var panel = Ui.Panel(Ui.Column(
                Ui.Label("KEY_ClanWar_CardsCollected", Theme.Type.Title),
                slots,
                Ui.Button(Tone.Gold, "CONTINUE", out next, 360).Named("ClanWarCollectedContinue"))
            .Spaced(Theme.Space.Gap)).Named("Panel").Pin(Spot.Center);
        var node = Ui.Box(0, 0, panel).Named("ClanWarCollected").Fill();
        // Which cards show is the menu's to set; each "enter_" trigger brings the panel in.
        var table = new PageTable().Page("close");
        // The upper bound is included, so three slots give four triggers, "enter_0" to "enter_3";
        // a battle that collected nothing needs one as well.
        for (var count = 0; count <= CollectedSlots; count++)
        {
            table.Page("enter_" + count.ToString(System.Globalization.CultureInfo.InvariantCulture), "Panel");
        }

        // The panel starts on "close", which lists no child, so nothing shows until an "enter_"
        // trigger comes.
        animator = Animate.Pages(node, table, "close", PageMotion.Fade);
        return node;
    }

    /// <summary>The pieces of the war page that <see cref="InitClanWar"/> writes.</summary>
    public sealed record WarViews(
        Text Title, Text TimerText, SceneObject TimerObject, SceneObject Bronze, SceneObject Silver, SceneObject Gold, Text LeagueName,
        ProgressBar TrophySlider, Text TrophyText, SceneObject InfoObject, Text InfoText, IReadOnlyList<ClanWarMapButton> Map,
        ClanWarResultHandler Results, SceneObject ResultObject, KitButton BattleButton, KitButton ActivateButton, Text ActivateText,
        SceneObject ActivateObject, SceneObject ActivateWarning, SceneObject EndWarObject, KitButton ClaimButton, Text ClaimText,
        SceneObject ClaimObject, SceneObject RewardObject, Image RewardImage, SceneObject LeaderboardObject,
        SceneObject CollectedObject, IReadOnlyList<Image> CollectedImages, IReadOnlyList<Text> CollectedTexts, KitButton CollectedContinue, Animator CollectedAnimator);
}
