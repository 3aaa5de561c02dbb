/*
 * Shows the league's info panel, four tabs of which one is active at a time. Build makes all pages
 * once and leaves the panel hidden; the first OpenPanel calls Init for the parts that are filled
 * once, the shop samples, prize rows and rules. Each opening ends in OpenTab, which switches pages
 * and refills the currency tab through InitCurrency, since the collected amounts change. The tab
 * constants, TabKeys, buttons and pages share one index order. Two PlayerProfile events rewrite
 * the rules text outside this path, when the board is bought and when the last chance begins.
 */
using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.League.Boosts;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// The league's info panel in tabs: the currency with each day's collected amount against the cap of the entry
/// arena (raised by that day's capacity boost), the shop with a sample of each section, the rewards that can be won,
/// and the rules. The other panels open it at a tab.
/// </summary>
public sealed class EventLeagueInfoPanel : EventLeaguePanelBase
{
    /// <summary>
    /// These four numbers index TabKeys, buttons and pages alike, so a new or moved tab has to
    /// change in all of them together.
    /// </summary>
    public const int CurrencyTab = 0;
    public const int ShopTab = 1;
    public const int RewardsTab = 2;
    public const int RulesTab = 3;

    private static readonly string[] TabKeys = ["CURRENCY", "EVENT_SHOP", "EVENT_PRIZES", "EVENT_RULES"];

    private readonly List<SceneObject> pages = [];
    private readonly List<KitButton> buttons = [];

    public override PanelType Type => PanelType.Info;

    /// <summary>
    /// It is -1 until a tab is first shown, which OpenPanel reads as the currency tab. After that
    /// it keeps the last tab, so the panel reopens where it was left.
    /// </summary>
    public int activeTabIndex { get; private set; } = -1;

    /// <summary>
    /// True only while OpenPanel is at work: it is set at the start, and the OpenTab call at the
    /// end clears it.
    /// </summary>
    public bool firstTimeAfterEntrance { get; private set; }

    /// <summary>
    /// Holds one child per event day; InitCurrency adds or removes children to match the cap row.
    /// </summary>
    public SceneObject DayStrip { get; private set; } = null!;

    public EventLeagueCurrencyBoostButton currencyBoostButton { get; private set; } = null!;

    private Text currencyInfo = null!;
    private Text shopInfo = null!;
    private Text rulesText = null!;
    private KitButton rulesUnlock = null!;
    private SceneObject rewardRows = null!;
    private EventLeagueReward normalReward = null!;
    private EventLeagueReward exclusiveReward = null!;

    public static EventLeagueInfoPanel Build(SceneObject area)
    {
        var surface = Ui.Box(0, 0).Named("InfoPanel").Fill();
        surface.SetParent(area, worldPositionStays: false);
        var backdrop = EventLeagueImageSpriteLoader.Backdrop(nameof(EventLeagueSprites.Main_Panel_BG), out var cover);
        backdrop.SetParent(surface, worldPositionStays: false);
        var body = Ui.Box(0, 0).Named("InfoBody").Fill();
        body.SetParent(surface, worldPositionStays: false);
        var panel = surface.AddComponent<EventLeagueInfoPanel>();

        var strip = Ui.Row().Spaced(Theme.Space.Tight).Named("InfoTabs");
        for (var i = 0; i < TabKeys.Length; i++)
        {
            // The loop variable is shared by the lambdas, so each needs its own copy. Without it
            // every button would pass 4, which OpenTab clamps to 3, the rules tab.
            var index = i;
            Ui.Button(Tone.Blue, TabKeys[i], out var tab, 300).Named("LeagueInfoTab" + i).SetParent(strip, worldPositionStays: false);
            tab.Label!.Value = LeagueTexts.Title(TabKeys[i]);
            tab.AddListener(() => panel.OpenTab(index));
            panel.buttons.Add(tab);
        }

        // The first tab stands where the reading starts.
        if (Texts.RightToLeft)
        {
            // Only the order on screen is reversed: button 0 goes to place 3, 1 to 2, 2 to 1 and 3
            // to 0. The buttons list stays as it is, so tab indices still match their pages.
            for (var i = 0; i < panel.buttons.Count; i++)
            {
                panel.buttons[i].Object.SiblingIndex = panel.buttons.Count - 1 - i;
            }
        }

        var currency = Ui.Column(
                Ui.Text(out panel.currencyInfo, Theme.Type.Body).Width(1500),
                Ui.Row().Spaced(Theme.Space.Gap).Named("DayStrip"),
                EventLeagueCurrencyBoostButton.Build(isInShop: false, out var boost).Object)
            .Spaced(Theme.Space.Wide).Named("CurrencyTab");
        panel.currencyInfo.Wrap = true;
        // The strip is found by its place, second after the text, so a child put in ahead of it in
        // the column would shift this index.
        panel.DayStrip = currency.GetChild(1);
        panel.currencyBoostButton = boost;

        panel.normalReward = EventLeagueReward.Build(false, isPopUp: true, "LeagueInfoNormalSample");
        panel.exclusiveReward = EventLeagueReward.Build(true, isPopUp: true, "LeagueInfoExclusiveSample");
        var shop = Ui.Column(
                Ui.Text(out panel.shopInfo, Theme.Type.Body).Width(1500),
                Ui.Row(panel.normalReward.Object, panel.exclusiveReward.Object).Spaced(Theme.Space.Wide))
            .Spaced(Theme.Space.Wide).Named("ShopTab");
        panel.shopInfo.Wrap = true;

        // The prize rows scroll in the tab, a league with many kinds of prize holding more than the page shows.
        var rows = Ui.Column().Spaced(Theme.Space.Tight).Named("RewardRows");
        var rewards = Ui.Box(1500, 630).Named("RewardsTab");
        rewards.AddComponent<Mask>();

        // The rows take no press themselves: the tab's own clear surface catches the drag that scrolls them.
        rewards.AddComponent<Engine.UI.Image>().Color = Color.Clear;
        // Anchor and pivot sit at the top centre, so the column grows downwards as Init adds rows
        // and the first row starts at the top edge of the view.
        rows.Rect.AnchorMin = rows.Rect.AnchorMax = rows.Rect.Pivot = new System.Numerics.Vector2(0.5f, 1);
        rows.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        rows.SetParent(rewards, worldPositionStays: false);
        var scroll = rewards.AddComponent<Engine.UI.Widgets.ScrollRect>();
        (scroll.Horizontal, scroll.Content, scroll.Viewport) = (false, rows.Rect, rewards.Rect);
        panel.rewardRows = rows;
        var rules = Ui.Column(
                Ui.Text(out panel.rulesText, Theme.Type.Body).Width(1500),
                Ui.Button(Tone.Gold, "KEY_EVENT_COMPETITIVE_UNLOCK", out panel.rulesUnlock, 480).Named("LeagueInfoUnlock").Hidden())
            .Spaced(Theme.Space.Gap).Named("RulesTab");
        panel.rulesText.Wrap = true;
        panel.rulesUnlock.AddListener(panel.OnLeaderboardUnlockClick);

        // The four pages lie on top of each other in one box; OpenTab keeps them apart by
        // activating a single one.
        var content = Ui.Panel(Ui.Box(1600, 660, currency.Pin(Spot.Top), shop.Pin(Spot.Top), rewards.Pin(Spot.Top), rules.Pin(Spot.Top))).Named("InfoContent");
        // The order must follow the tab constants, because OpenTab pairs pages[i] with buttons[i].
        panel.pages.AddRange([currency, shop, rewards, rules]);
        var column = Ui.Column(strip, content).Spaced(Theme.Space.Gap).Pin(Spot.Bottom, 0, 40);
        column.SetParent(body, worldPositionStays: false);
        panel.Canvas = surface;
        panel.backgroundRT = cover;
        // The motion is built on the body, which holds the tabs and pages, and not on the surface,
        // which also holds the backdrop.
        panel.animator = LeagueMotion.Panel(body, ["Entrance"], ["Exit"]);
        surface.SetActive(false);
        return panel;
    }

    public override void OpenPanel(PanelType? previousPanel)
    {
        firstTimeAfterEntrance = true;
        Trigger("Entrance");
        EventLeagueManager.Current?.SetBackButtonActive(true, false);
        // Init appends prize rows without clearing old ones, so the flag keeps a second opening
        // from doubling them.
        if (!isInited)
        {
            Init();
        }

        base.OpenPanel(previousPanel);
        // Goes through OpenTab even when the tab is unchanged, because that call refreshes the day
        // amounts and turns the sample cards on or off.
        OpenTab(activeTabIndex < 0 ? CurrencyTab : activeTabIndex);
    }

    public override void ClosePanel(PanelType? nextPanel)
    {
        Trigger("Exit");
        base.ClosePanel(nextPanel);
    }

    /// <summary>
    /// Meant to run once per panel. A missing config is tolerated: the samples stay unset, no prize
    /// rows are made and SetRules writes the ordinary rules.
    /// </summary>
    public void Init()
    {
        var config = InformationAsset.Instance.eventLeagueConfig;
        shopInfo.Value = string.Join("\n\n",
            Texts.Format("EVENT_SHOP_INFO", LeagueTexts.Raw("CURRENCY")),
            Texts.Format("EVENT_SHOP_INFO_1", LeagueTexts.Raw("EVENT_SHOP_REWARDS"), LeagueTexts.Raw("EVENT_SHOP_PREMIUMREWARDS")));
        // Both lists need at least one item; if either is empty, neither sample is set.
        if (config?.eventShopItems is { normalItems: [var normal, ..], premiumItems: [var premium, ..] })
        {
            normalReward.SetReward(normal, null);
            exclusiveReward.SetReward(premium, null);
        }

        // A row a kind, and one for each of its chests, new heroes, exclusive skins or custom items.
        foreach (var kind in config?.RewardTypes ?? [])
        {
            // The loop body runs only when config is there, as a null config yields an empty list
            // above; that is what the null-forgiving marks rest on.
            var count = kind switch
            {
                EventReward.NewHero => config!.newHeroes?.Count ?? 0,
                EventReward.ExclusiveSkin => config!.exclusiveSkinIds?.Count ?? 0,
                EventReward.CustomItem => config!.customItemIdList?.Count ?? 0,
                _ => 0,
            };
            var chests = kind == EventReward.Chest ? config!.chestList ?? [] : [];
            // Three chests give three rows, one each. Two new heroes give one pass with a null
            // chest and two rows, numbered 0 and 1. A kind with nothing to count, or an empty
            // chest list, still gets one row through Math.Max.
            foreach (var chest in chests.Count > 0 ? chests.Select(c => (ChestType?)c) : [null])
            {
                for (var i = 0; i < Math.Max(1, count); i++)
                {
                    LeaguePrizeRow.Build(kind, chest, 1400, Texts.RightToLeft, i).SetParent(rewardRows, worldPositionStays: false);
                }
            }
        }

        SetRules(config);
        isInited = true;
    }

    /// <summary>Shows a tab and lights its button; the currency tab is filled afresh each time it shows.</summary>
    public void OpenTab(int index)
    {
        // Callers may pass any number: -1 shows the currency tab and 9 the rules tab.
        index = Math.Clamp(index, 0, pages.Count - 1);
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == index);
            buttons[i].GetComponent<ButtonBody>()!.Tone = i == index ? Tone.Gold : Tone.Blue;
        }

        activeTabIndex = index;
        firstTimeAfterEntrance = false;

        // The sample cards draw their heroes only while their tab shows.
        foreach (var sample in (EventLeagueReward[])[normalReward, exclusiveReward])
        {
            if (index == ShopTab)
            {
                sample.TurnOnItem();
            }
            else
            {
                sample.TurnOffItem();
            }
        }

        if (index == CurrencyTab)
        {
            InitCurrency();
        }
    }

    /// <summary>The currency tab: its three lines, a day item per event day and the boost shortcut.</summary>
    public void InitCurrency()
    {
        var config = InformationAsset.Instance.eventLeagueConfig;
        // Without a league or any cap rows the tab keeps what it last showed.
        if (PlayerProfile.eventLeague is not { } league || config?.currencyDailyCap is not { Count: > 0 } caps)
        {
            return;
        }

        var shop = config.customizationSettings?.GetSectionConfig(EventLeagueCustomizationSettings.MainPanelSectionType.Shop)?.nameKey ?? "EVENT_SHOP";
        currencyInfo.Value = string.Join("\n",
            Texts.Format("EVENT_CURRENCY_INFO", LeagueTexts.Raw("EVENT_NAME"), LeagueTexts.Raw("CURRENCY")),
            Texts.Format("EVENT_CURRENCY_INFO_LIMIT", LeagueTexts.Raw("CURRENCY"), LeagueTexts.Raw("EVENT_CURRENCY_BOOST")),
            Texts.Format("EVENT_CURRENCY_INFO_USE", LeagueTexts.Raw("CURRENCY"), LeagueTexts.Raw(shop)));
        // In the last chance the boost button is hidden and not initialised, while the day strip
        // below is still filled.
        var lastChance = league.IsLastChance;
        currencyBoostButton.Object.SetActive(!lastChance);
        if (!lastChance)
        {
            currencyBoostButton.Init();
            currencyBoostButton.OnShow();
        }

        // The caps hold one row per arena, and the row is that of the arena the player entered
        // with. The index is clamped, so arena 5 with three rows uses the last one, index 2.
        var row = caps[Math.Clamp(league.enterArenaIndex, 0, caps.Count - 1)];
        // Day items are reused between calls and only the difference is added or removed, since
        // this runs each time the tab is shown.
        while (DayStrip.ChildCount < row.Count)
        {
            DayItem().SetParent(DayStrip, worldPositionStays: false);
        }

        // The loop relies on Destroy lowering ChildCount at once, as that is its only way to end.
        while (DayStrip.ChildCount > row.Count)
        {
            DayStrip.GetChild(DayStrip.ChildCount - 1).Destroy();
        }

        var today = league.ElapsedTime / EventLeagueUserData.Day;
        for (var i = 0; i < row.Count; i++)
        {
            // A day beyond the collected list, or a missing list, counts as 0.
            var collected = league.dailyCollectedCurrency is { } daily && i < daily.Count ? daily[i] : 0;
            var boost = league.GetIncreaseCapacityBoost(i);
            // With a base cap of 200 and a boost worth 50 the cap is 250. A collected 260 is then
            // shown as 250/250, because the amount is cut to the cap below.
            var cap = row[i] + (boost is null ? 0 : LeagueBoostLooks.Amount(boost));
            // The status is 0 for a past day, 1 for today and 2 for a day to come; SetDay picks
            // its colours from it.
            SetDay(DayStrip.GetChild(i), Math.Min(collected, cap), cap, i, i < today ? 0 : i == today ? 1 : 2, boost is not null);
        }
    }

    // One event day: its number, collected over cap (the cap green when a capacity boost raised it) and its fill.
    private static SceneObject DayItem() => Ui.Card(Tone.Slate, Ui.Column(
            Ui.Text(out _, Theme.Type.Body).Fitted(170),
            Ui.Text(out _, Theme.Type.Body).Fitted(170),
            Ui.Bar(out _, 160, Tone.Gold, 30))
        .Spaced(Theme.Space.Tight)).Named("LeagueDay");

    /// <summary>
    /// Finds its parts by type and order, so it depends on the layout in DayItem: the first text is
    /// the day, the second the amount.
    /// </summary>
    private static void SetDay(SceneObject item, int collected, int cap, int day, int status, bool boosted)
    {
        var texts = item.GetComponentsInChildren<Text>();
        // Days are counted from zero in the data and from one on screen.
        texts[0].Value = Texts.Format("KEY_DAY", (day + 1).ToString(CultureInfo.InvariantCulture));
        texts[1].Value = Constants.FormatString(collected.ToString(CultureInfo.InvariantCulture) + "/" + cap.ToString(CultureInfo.InvariantCulture), true, 0);
        var shade = status == 0 ? Color.Hex("#b0a8c8") : status == 1 ? Color.White : Color.Hex("#8a86a8");
        texts[0].Color = shade;
        texts[1].Color = boosted ? Color.Hex("#2BE855") : shade;
        item.GetComponent<PanelBody>()!.Tone = status == 1 ? Tone.Gold : Tone.Slate;
        // The cast keeps the fraction, 150 of 250 giving 0.6 where whole-number division would
        // give 0. A cap of 0 leaves the bar empty instead of dividing by it.
        item.GetComponentInChildren<ProgressBar>()!.Value = cap > 0 ? collected / (float)cap : 0f;
    }

    /// <summary>
    /// Subscribed for the panel's whole life and not per opening, so the rules are also rewritten
    /// while the panel is closed.
    /// </summary>
    protected override void Start()
    {
        PlayerProfile.OnCompetitiveEventLeagueBoughtEvent += ReInitAndClose;
        PlayerProfile.OnEventLeagueLastChanceBeginEvent += ReloadRules;
    }

    /// <summary>
    /// The events are reached through the PlayerProfile type and would go on calling a destroyed
    /// panel if the handlers stayed on.
    /// </summary>
    protected override void OnDestroy()
    {
        PlayerProfile.OnCompetitiveEventLeagueBoughtEvent -= ReInitAndClose;
        PlayerProfile.OnEventLeagueLastChanceBeginEvent -= ReloadRules;
    }

    /// <summary>The rules tab's way in to a closed competitive board: the shop's card of it, in its pop-up.</summary>
    public void OnLeaderboardUnlockClick()
    {
        // No gems are spent here; the card runs its own time check and confirmation before it
        // pays.
        Shop.Popup.ShopPopUp.Instance.ShowPopUp(Shop.ShopItem.CompetitiveEL);
        Analytics.MenuAnalytics.Event("eventLeague:competitiveEL:leaderboardUnlock:popupOpened:ruleinfo");
    }

    // The board was opened: the rules say so, and an open info panel gives way to the main panel.
    private void ReInitAndClose()
    {
        ReloadRules();
        // A closed panel only gets its new rules, so a purchase made elsewhere does not switch the
        // player's current panel.
        if (isOpen)
        {
            EventLeagueManager.Current?.ChangePanel(PanelType.Main);
        }
    }

    /// <summary>
    /// Rewrites the rules alone, not through Init, which would add the prize rows a second time.
    /// </summary>
    private void ReloadRules() => SetRules(InformationAsset.Instance.eventLeagueConfig);

    private void SetRules(EventLeagueConfig? config)
    {
        // Both the competitive config and the player's league are needed; with either missing the
        // ordinary rules are shown.
        if (config is { IsCompetitive: true, competitiveConfig: { } competitive } && PlayerProfile.eventLeague is { } league)
        {
            SetCompetitiveRules(competitive, league);
            return;
        }

        // An earlier call may have shown the button through SetCompetitiveRules, so this path has
        // to hide it.
        rulesUnlock.Object.SetActive(false);
        var lines = new List<string>
        {
            Texts.Format("EVENT_MAINRULE_1", LeagueTexts.Raw("POINT"), LeagueTexts.Raw("CURRENCY")),
            Texts.Format("EVENT_MAINRULE_2", LeagueTexts.Raw("POINT")),
        };
        // The five extra lines belong to the RandomTarget rule; a config without it leaves just
        // the two main rules.
        if (config?.addtionalRule is { AdditionalRuleType: AdditionalRule.RandomTarget } rule)
        {
            lines.Add(Texts.Format("EVENT_FIRSTKILL_1", LeagueTexts.Raw("POINT"), LeagueTexts.Raw("EVENT_CHOSEN_HERO")));
            lines.Add(Texts.Format("EVENT_FIRSTKILL_2", LeagueTexts.Raw("PARTICLE"), LeagueTexts.Raw("POINT")));
            lines.Add(Texts.Format("EVENT_FIRSTKILL_3", LeagueTexts.Raw("PARTICLE")));
            lines.Add(Texts.Format("EVENT_FIRSTKILL_4", LeagueTexts.Raw("PARTICLE")));
            lines.Add(Texts.Format("EVENT_FIRSTKILL_5", LeagueTexts.Raw("PARTICLE"), rule.targetPoint.ToString(CultureInfo.InvariantCulture), LeagueTexts.Raw("POINT")));
        }

        rulesText.Value = string.Join("\n\n", lines);
    }

    // A competitive league's rules: how the board opens, stays fair, pays, draws and starts again; the normal rules and
    // the point rule only once the player's board is open; the way in while it is closed and the play days last.
    private void SetCompetitiveRules(CompetitiveEventLeagueConfig competitive, EventLeagueUserData league)
    {
        var open = !league.isLeaderboardLocked;
        // The lottery line is shown unless the third tip says otherwise: a missing list or one of
        // two entries counts as true, while true, true, false leaves the line out.
        var lottery = competitive.tips is not { Length: > 2 } tips || tips[2];
        var lines = new List<string>
        {
            Texts.Get("KEY_EVENT_COMPETITIVE_INFO_ENTRY"),
            Texts.Format("KEY_EVENT_COMPETITIVE_INFO_FAIRNESS", competitive.matchCapacity.ToString(CultureInfo.InvariantCulture), LeagueTexts.Raw("POINT")),
            Texts.Get("KEY_EVENT_COMPETITIVE_INFO_REWARD"),
        };
        if (lottery)
        {
            lines.Add(Texts.Get("KEY_EVENT_COMPETITIVE_INFO_LOTTERY"));
        }

        lines.Add(Texts.Format("KEY_EVENT_COMPETITIVE_INFO_PRESTIGE", competitive.leaderBoardPrestigeMinMatches.ToString(CultureInfo.InvariantCulture)));
        lines.Add(Texts.Format("KEY_EVENT_COMPETITIVE_INFO_CURRENCY", LeagueTexts.Raw("CURRENCY")));
        if (open)
        {
            lines.Add(Texts.Format("KEY_EVENT_COMPETITIVE_INFO_POINT", LeagueTexts.Raw("POINT")));
        }

        rulesText.Value = string.Join("\n\n", lines);
        // Decided only when the rules are written, that is in Init and on the two events. An open
        // board, or a remaining time of 0, hides the button.
        rulesUnlock.Object.SetActive(!open && league.RemainingTime > 0);
    }
}
