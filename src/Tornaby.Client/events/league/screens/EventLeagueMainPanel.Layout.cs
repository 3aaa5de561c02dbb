/*
 * Builds the league's main panel as one tree of views and hands back the component that drives it.
 * Build makes the title, amounts, rules, board and pinned row, stores them in the panel's
 * properties, and connects the buttons last, when those properties are set. Rules and LockLayout
 * each make one block and return its parts as a record. The sizes here are shared, so the board,
 * its rows, the top section and the cover keep in step.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Screens;

public sealed partial class EventLeagueMainPanel
{
    public const float SideWidth = 620f;
    /// <summary>
    /// Rows and the pinned row's holder are 40 narrower, so 1080, and the top section and lock
    /// cover take the full width.
    /// </summary>
    public const float BoardWidth = 1120f;
    public const float BoardHeight = 500f;

    public MainViews Views { get; private set; } = null!;

    public RuleViews ltrRules { get; private set; } = null!;

    /// <summary>
    /// Both directions' blocks are built and kept; Build itself does not choose which one is
    /// visible.
    /// </summary>
    public RuleViews rtlRules { get; private set; } = null!;

    public EventLeagueLeaderboardReward leaderboardTopSection { get; private set; } = null!;

    public EventLeagueLazyScrollRect lazyScrollRect { get; private set; } = null!;

    public EventLeagueLeaderboardItem userLeaderboardItem { get; private set; } = null!;

    public KitButton userLeaderboardButton { get; private set; } = null!;

    public LockViews Lock { get; private set; } = null!;

    /// <summary>
    /// Creates the panel under the given area and returns it inactive. Each property initialised
    /// with null! is filled here, so the component is meant to be made through this method.
    /// </summary>
    public static EventLeagueMainPanel Build(SceneObject area)
    {
        var surface = Ui.Box(0, 0).Named("MainPanel").Fill();
        surface.SetParent(area, worldPositionStays: false);
        // The out value is the backdrop's own part, kept as backgroundRT. The backdrop is added
        // before the body so that it lies behind it.
        var backdrop = EventLeagueImageSpriteLoader.Backdrop(nameof(EventLeagueSprites.Main_Panel_BG), out var cover);
        backdrop.SetParent(surface, worldPositionStays: false);
        var body = Ui.Box(0, 0).Named("MainBody").Fill();
        body.SetParent(surface, worldPositionStays: false);

        var title = Ui.Column(
                Ui.Text(out var name, Theme.Type.Title).Fitted(1100),
                Ui.Text(out var time, Theme.Type.Body).Fitted(900))
            .Spaced(Theme.Space.Tight).Pin(Spot.Top, 0, 30);
        title.SetParent(body, worldPositionStays: false);

        var amounts = Ui.Row(
                Amount(nameof(EventLeagueSprites.EventLeague_Point), out var points).Named("LeaguePoints"),
                Amount(nameof(EventLeagueSprites.EventLeague_Currency), out var currency).Named("LeagueCurrency"))
            .Spaced(Theme.Space.Gap).Pin(Spot.TopRight, Theme.Space.Edge, Theme.Space.Edge);
        amounts.SetParent(body, worldPositionStays: false);
        // Index 1 is the currency amount, the second entry of the row above; changing that order
        // would move the tap to the points.
        var currencyTap = amounts.GetChild(1).AddComponent<KitButton>();

        var ltr = Rules(rightToLeft: false);
        var rtl = Rules(rightToLeft: true);
        // Hidden with a price of 0 until SetCompetitiveRules shows it and writes the actual cost.
        var prestigeHolder = Ui.Button(Tone.Violet, "KEY_EVENT_COMPETITIVE_PRESTIGE", out var prestige, SideWidth - 40, price: "0").Named("LeaguePrestige").Hidden();
        var side = Ui.Column(
                ltr.Root, rtl.Root,
                prestigeHolder,
                Ui.Row(
                    Ui.Button(Tone.Violet, "EVENT_STORY", out var story, 290).Named("LeagueStory"),
                    Ui.Button(Tone.Gold, "EVENT_SHOP", out var shop, 290).Named("LeagueShop"))
                .Spaced(Theme.Space.Gap))
            .Spaced(Theme.Space.Gap);

        var top = EventLeagueLeaderboardReward.Build(BoardWidth);
        // The list makes its rows through this factory, without the pinned flag, so they get the
        // profile tap and no pulse. It is set to load 25 rows at a time.
        var board = Ui.LazyList<EventLeagueLazyScrollRect, EventLeagueLeaderboardItem, EventLeagueLeaderboardData>(
            out var list, BoardWidth, BoardHeight, parent => EventLeagueLeaderboardItem.Build(parent, BoardWidth - 40), loadCount: 25).Named("LeagueBoard");
        var empty = Ui.Text(out var boardNote, Theme.Type.Body).Fitted(BoardWidth - 100).Pin(Spot.Center).Hidden();
        // Parented to the board rather than the column, so the note lies over the list's area;
        // ShowNote switches it.
        empty.SetParent(board, worldPositionStays: false);
        // A box of fixed size holds both the pinned row and the locked footer, which SetLockMode
        // switches separately in the same place.
        var pinnedHolder = Ui.Box(BoardWidth - 40, EventLeagueLeaderboardItem.Height).Named("OwnRowHolder");
        var pinned = EventLeagueLeaderboardItem.Build(pinnedHolder, BoardWidth - 40, pinned: true);
        // This button makes the pinned row jump to the player's page; the row's own Build adds
        // none when pinned.
        var pinnedButton = pinned.Object.AddComponent<KitButton>();
        var well = Ui.Well(board);
        var locked = LockLayout(out var lockViews);
        // Added to the well after the board, so the cover lies on top of it.
        locked.SetParent(well, worldPositionStays: false);
        var footer = Ui.Text(out var footerText, Theme.Type.Body, Texts.Get("KEY_EVENT_COMPETITIVE_LOCKED_FOOTER")).Fitted(BoardWidth - 80).Named("LeagueLockedFooter").Pin(Spot.Center).Hidden();
        footer.SetParent(pinnedHolder, worldPositionStays: false);
        var right = Ui.Column(top.Root, well, pinnedHolder).Spaced(Theme.Space.Tight);

        // Right-to-left languages swap the columns, putting the board on the left and the rules on
        // the right.
        var columns = (Texts.RightToLeft ? Ui.Row(right, side) : Ui.Row(side, right)).Spaced(Theme.Space.Wide).Pin(Spot.Bottom, 0, 36);
        columns.SetParent(body, worldPositionStays: false);

        var panel = surface.AddComponent<EventLeagueMainPanel>();
        panel.Canvas = surface;
        panel.backgroundRT = cover;
        // The names are matched as strings: SetUnlockButton triggers the last two, so renaming one
        // here means renaming it there too, and the odd spellings must stay in step with their
        // callers.
        panel.animator = LeagueMotion.Panel(body, ["MainMenu_Entrance", "Story_Entracne", "ShopPanel_Entrance"], ["MainMenu_Exit", "Story_Exit"], "MainPanel_Idle", "MainPanel_Idle_Disable", "MainPanel_Idle_With_Lock");
        panel.Views = new MainViews(name, time, points, currency, currencyTap, story, shop, boardNote);
        panel.ltrRules = ltr;
        panel.rtlRules = rtl;
        panel.leaderboardTopSection = top;
        panel.lazyScrollRect = list;
        panel.userLeaderboardItem = pinned;
        panel.userLeaderboardButton = pinnedButton;
        // LockLayout makes just the cover's parts; the footer and the prestige button belong to
        // other columns and are put in here, before any listener can use them.
        panel.Lock = lockViews with { Footer = footer, Prestige = prestige, PrestigeHolder = prestigeHolder };
        prestige.AddListener(panel.OnPrestigeClick);
        lockViews.Unlock.AddListener(panel.OnLeaderboardUnlockClick);
        story.AddListener(panel.OnStoryOpenClick);
        shop.AddListener(panel.OnShopClick);
        // The manager is looked up at each tap instead of now, so a tap without a current one does
        // nothing.
        currencyTap.AddListener(() => EventLeagueManager.Current?.OnEventLeagueCurrencyClicked());
        top.ClaimButton.AddListener(panel.OnClaimLeaderboardRewardClick);
        top.InfoArea.AddListener(panel.OnLeaderboardInfoClick);
        pinnedButton.AddListener(panel.OnLeaderboardGotoMeClick);
        // Left inactive until something opens it, so no half-filled panel is seen.
        surface.SetActive(false);
        return panel;
    }

    // An amount beside its league icon, on a dark well.
    private static SceneObject Amount(string icon, out Text amount) =>
        Ui.Well(Ui.Row(EventLeagueImageSpriteLoader.Picture(icon, 60, 60), Ui.Text(out amount, Theme.Type.Body).Fitted(150)).Spaced(Theme.Space.Tight).Padded(Theme.Space.Tight, 4));

    /// <summary>
    /// Makes one complete rule block for a direction. Alignment is fixed here, so later code just
    /// writes the texts.
    /// </summary>
    private static RuleViews Rules(bool rightToLeft)
    {
        // Five labels, in the order SetCompetitiveRules indexes its own arrays; adding a rule
        // means extending all of them together.
        var competitive = new Text[5];
        var block = Ui.Panel(Ui.Column(
                Ui.Text(out var title, Theme.Type.Title).Fitted(SideWidth - 80),
                Ui.Text(out var main, Theme.Type.Body).Width(SideWidth - 80),
                Ui.Text(out var target, Theme.Type.Body).Width(SideWidth - 80),
                Ui.Text(out competitive[0], Theme.Type.Body).Width(SideWidth - 80).Named("CompetitiveEntryRule"),
                Ui.Text(out competitive[1], Theme.Type.Body).Width(SideWidth - 80).Named("CompetitiveCurrencyRule"),
                Ui.Text(out competitive[2], Theme.Type.Body).Width(SideWidth - 80).Named("CompetitiveFairnessRule"),
                Ui.Text(out competitive[3], Theme.Type.Body).Width(SideWidth - 80).Named("CompetitivePointRule"),
                Ui.Text(out competitive[4], Theme.Type.Body).Width(SideWidth - 80).Named("CompetitivePrestigeRule"))
            .Spaced(Theme.Space.Gap)).Named(rightToLeft ? "Rules RTL" : "Rules LTR");
        block.Width(SideWidth);
        foreach (var label in (Text[])[title, main, target, .. competitive])
        {
            LeagueTexts.Align(label, rightToLeft);
            // The title alone stays on one line, fitted to the width; the rules wrap because their
            // text can be longer than the block.
            label.Wrap = label != title;
        }

        return new RuleViews(block, title, main, target, competitive);
    }

    // The cover over a closed competitive board: its picture, the tips that say how it opens, a wait, and the way in.
    private static SceneObject LockLayout(out LockViews views)
    {
        // The length decides how many tips SetupLockedTips goes through, and so how many keys it
        // reads.
        var tips = new Text[3];
        var cover = Ui.Box(BoardWidth, BoardHeight).Named("LeagueBoardLock");
        // The dimmer takes raycasts, so presses on the cover do not reach the rows beneath it.
        var dim = cover.AddComponent<Image>();
        (dim.Color, dim.RaycastTarget) = (Theme.Dimmer.WithAlpha(0.9f), true);
        Ui.Row(
                EventLeagueImageSpriteLoader.Picture(nameof(EventLeagueSprites.Competitive_Shop_Banner), 380, 235),
                Ui.Column(
                        Ui.Text(out tips[0], Theme.Type.Body).Width(600).Named("LockedTip0"),
                        Ui.Text(out tips[1], Theme.Type.Body).Width(600).Named("LockedTip1"),
                        Ui.Text(out tips[2], Theme.Type.Body).Width(600).Named("LockedTip2"),
                        Ui.Text(out var loading, Theme.Type.Body, Texts.Get("KEY_EVENT_COMPETITIVE_LOCKED_LOADING")).Width(600).Named("LockedLoading"),
                        Ui.Button(Tone.Gold, "KEY_EVENT_COMPETITIVE_UNLOCK", out var unlock, 480).Named("LeagueBoardUnlock"))
                    .Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Gap).Pin(Spot.Center).SetParent(cover, worldPositionStays: false);
        // The wait text is wrapped along with the tips but kept out of the tips array, since it is
        // shown when they are hidden.
        foreach (var tip in (Text[])[.. tips, loading])
        {
            tip.Wrap = true;
        }

        cover.Pin(Spot.Center).Hidden();
        // The cover fills the footer and prestige holder places, and the prestige button is null,
        // until Build replaces all three; views must not be used for those before then.
        views = new LockViews(cover, tips, loading, unlock, cover, null!, cover);
        return cover;
    }

    /// <summary>The panel's title, countdown, amounts, buttons and the note over an empty board.</summary>
    public sealed record MainViews(Text EventName, Text RemainingTime, Text Points, Text Currency, KitButton CurrencyButton, KitButton StoryButton, KitButton ShopButton, Text BoardNote);

    /// <summary>One direction's rule block; the competitive rules are entry, currency, fairness, point and prestige.</summary>
    public sealed record RuleViews(SceneObject Root, Text Title, Text MainRule, Text RandomTargetRule, Text[] CompetitiveRules);

    /// <summary>A closed competitive board's cover with its tips, wait and way in; the footer under it and the prestige button.</summary>
    public sealed record LockViews(SceneObject Cover, Text[] Tips, Text Loading, KitButton Unlock, SceneObject Footer, KitButton Prestige, SceneObject PrestigeHolder);
}
