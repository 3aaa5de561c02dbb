/*
 * Shows the war's collected heroes as rows of tiles and runs the search for a war battle from the
 * same page. Build lays out the page and wires its buttons; clanWarMenuScript must be set before
 * Start, which fills the tiles and subscribes to war and profile events. War updates and newly
 * collected heroes go through Init, which refills the tiles and may cancel a search. The fight
 * button passes CheckBattleEligibility before StartBattle, whose callback sets isFindingOpponents;
 * OnCancelButtonClicked clears it. A pressed white tile comes back through OnActoreHeadCleacked,
 * which scrolls to it and opens the hero popup.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>
/// The collected heroes of the war: a tile per hero with the war level its collected cards reach, and the war
/// battle's start and cancel. A battle starts only with an empty error line and a battle left in the day; a new
/// error line or another phase cancels a running search.
/// </summary>
public sealed class ClanWarCollectedHerosMenu : Behaviour
{
    /// <summary>
    /// Built once by the first InitActorHeads; afterwards the tile at index i is refilled with the
    /// hero at index i.
    /// </summary>
    private readonly List<ClanWarActorHead> actorHeads = [];
    /// <summary>
    /// Null until the first fill, so that fill never counts as a change of phase.
    /// </summary>
    private WarStatus? lastWarInfoStatus;
    private bool isFindingOpponents;
    private bool isInit;
    private ClanWarHeroUpgradePopupManager? clanWarHeroUpgradePopupManager;
    private Routine? scrollRoutineRef;

    public ClanWarMenuScript clanWarMenuScript { get; set; } = null!;

    public HeroesViews Views { get; set; } = null!;

    public Animator matchMakeAnim { get; set; } = null!;

    public IReadOnlyList<ClanWarActorHead> ActorHeads => actorHeads;

    /// <summary>The hero popup, once it was made.</summary>
    public ClanWarHeroUpgradePopupManager? HeroPopup => clanWarHeroUpgradePopupManager;

    public static ClanWarCollectedHerosMenu Build(float width, float height)
    {
        var scroll = Ui.List(out var list, width, height - 140, "KEY_ClanWar_NoHeroes").Named("HeroScrollPanel");
        var searching = Ui.Row(
                Ui.Icon(IconKind.Hourglass, 50),
                Ui.Label("KEY_SEARCHING_OPPONENT", Theme.Type.Body),
                Ui.Button(Tone.Red, "KEY_CANCEL", out var cancel, 280).Named("ClanWarCancelButton"))
            .Spaced(Theme.Space.Gap).Named("MatchMake");
        var bottom = Ui.Row(
                Ui.Space(),
                Ui.Box(900, 100, searching.Pin(Spot.Center)).Named("MatchMakePanel"),
                Ui.IconButton(IconKind.Back, Tone.Blue, out var back).Named("ClanWarHeroesBack"),
                Ui.Button(Tone.Gold, "KEY_ClanWar_Fight", out var battle, 360, IconKind.ClanWar).Named("ClanWarFightButton"))
            .Spaced(Theme.Space.Gap).Size(width, 110).Mirrored();
        var node = Ui.Column(scroll, bottom).Spaced(Theme.Space.Gap).Named("Heroes").Pin(Spot.Top);
        var menu = node.AddComponent<ClanWarCollectedHerosMenu>();
        menu.Views = new HeroesViews(list, back, battle, cancel);
        // The page names are also the triggers that the start and cancel handlers set, so a rename
        // here must reach both. The search row is wanted on "Idle"; "Hide" names no content.
        menu.matchMakeAnim = Animate.Pages(node.FindDeep("MatchMakePanel")!, new PageTable().Page("Idle", "MatchMake").Page("Hide"), "Hide", PageMotion.Fade);
        back.AddListener(menu.OnBackButtonClicked);
        battle.AddListener(menu.OnBattleButtonClicked);
        cancel.AddListener(menu.OnCancelButtonClicked);
        return menu;
    }

    public bool IsFindingOpponents() => isFindingOpponents;

    /// <summary>Fills the tiles from the held war, and drops a search the war no longer allows.</summary>
    public void Init()
    {
        if (PlayerProfile.clanWarInfo is not { } info)
        {
            return;
        }

        InitActorHeads(info);
        isInit = true;
        // Two cases end a search: an error line that appeared while it ran, or a phase other than
        // the one last seen, such as CollectDay before and BattleDay now. A phase change without a
        // search also gets here, and the cancel handler's own guard turns it away. The new status
        // is stored after this comparison, or no change would ever show.
        if ((isFindingOpponents && ClanWarErrors.GetClanWarError(info).Length > 0) || (lastWarInfoStatus is { } last && last != info.warStatus))
        {
            OnCancelButtonClicked();
        }

        lastWarInfoStatus = info.warStatus;
    }

    public void InitActorHeads(ClanWarInfo info)
    {
        var heroes = Enum.GetValues<UnitName>().Where(hero => !InformationAsset.Instance.IsHeroComingSoon(hero)).ToList();
        if (actorHeads.Count == 0)
        {
            const int PerRow = 10;
            SceneObject? row = null;
            for (var i = 0; i < heroes.Count; i++)
            {
                // A row opens at indices 0, 10, 20 and so on: 23 heroes give HeroRow0 and HeroRow1
                // with ten tiles and HeroRow2 with three. The full row is mirrored as the next one
                // opens, which leaves the last row for the call after the loop.
                if (i % PerRow == 0)
                {
                    row?.Mirrored();
                    row = Ui.Row().Spaced(Theme.Space.Tight).Named("HeroRow" + (i / PerRow).ToString(CultureInfo.InvariantCulture));
                    Views.List.Add(row);
                }

                var tile = ClanWarActorHead.Build();
                tile.Menu = this;
                tile.Object.SetParent(row!, worldPositionStays: false);
                actorHeads.Add(tile);
            }

            // A right-to-left reader meets the first hero at the right.
            row?.Mirrored();
        }

        // The hero list is computed anew on each call while the tiles stay, so the loop stops at
        // the shorter of the two.
        for (var i = 0; i < actorHeads.Count && i < heroes.Count; i++)
        {
            actorHeads[i].Init(heroes[i], info);
        }
    }

    public void OnBattleButtonClicked()
    {
        if (!CheckBattleEligibility() || MenuManager.Instance is not { } menu)
        {
            return;
        }

        // Stays off until StartBattle answers, which blocks a second press and, through the check
        // in OnBackButtonClicked, leaving the page. A refusal just turns the button on again; the
        // search state is set on acceptance alone.
        Views.Battle.Interactable = false;
        menu.StartBattle(null, false, true, accepted =>
        {
            Views.Battle.Interactable = true;
            if (accepted)
            {
                isFindingOpponents = true;
                matchMakeAnim.SetTrigger("Idle");
            }
        });
    }

    /// <summary>Whether a war battle may start: no error line, and a battle left in the current day.</summary>
    public bool CheckBattleEligibility()
    {
        if (PlayerProfile.clanWarInfo is not { } info)
        {
            return false;
        }

        var error = ClanWarErrors.GetClanWarError(info);
        if (error.Length > 0)
        {
            Refuse(error);
            return false;
        }

        // The player's entry is looked up in the list of the running phase. No entry passes as
        // having battles left; an entry with 0 remaining is refused. Any other phase leaves null
        // here too, but fails the status test below and gets the same "all battles done" message.
        var participant = info.warStatus switch
        {
            WarStatus.BattleDay => info.FindInBattleDayParticipants(PlayerProfile.HID, false),
            WarStatus.CollectDay => info.FindInCollectDayParticipants(PlayerProfile.HID, false),
            _ => null,
        };
        if (info.warStatus is WarStatus.BattleDay or WarStatus.CollectDay && (participant is null || participant.remainingBattles > 0))
        {
            return true;
        }

        Refuse(TC.GetUIString("KEY_ClanWar_AllBattlesDone"));
        return false;
    }

    public void OnCancelButtonClicked()
    {
        // Also called by Init and on loss of the clan, so it must do nothing when no search runs.
        // Both the menu manager and this page have to be searching, which leaves a search that
        // this page did not start alone. The flag falls before CancelBattle, so a nested call
        // returns here.
        if (MenuManager.Instance is not { } menu || !menu.isFindingOpponents || !isFindingOpponents)
        {
            return;
        }

        isFindingOpponents = false;
        matchMakeAnim.SetTrigger("Hide");
        menu.CancelBattle(false, true);
    }

    public void OnBackButtonClicked()
    {
        if (isFindingOpponents || !Views.Battle.Interactable)
        {
            return;
        }

        clanWarMenuScript.GoToWarMainMenu();
    }

    /// <summary>A white tile: scrolled into view, and its hero's popup opened.</summary>
    public void OnActoreHeadCleacked(float pos, UnitName unitname)
    {
        // A tile already in view sends -1, which ScrollToPos ignores; the popup opens either way.
        ScrollToPos(pos);
        GetClanWarHeroUpgradePopupManager().ShowMessage(unitname);
    }

    /// <summary>The hero popup, made on first use over the war page.</summary>
    public ClanWarHeroUpgradePopupManager GetClanWarHeroUpgradePopupManager() =>
        clanWarHeroUpgradePopupManager ??= ClanWarHeroUpgradePopupManager.Build();

    /// <summary>Glides the heroes to a vertical position (0 bottom, 1 top); other values leave them where they are.</summary>
    public void ScrollToPos(float pos)
    {
        if (pos is < 0 or > 1 || Views.List.Scroll is not { } scroll)
        {
            return;
        }

        // The earlier glide is stopped first, or two routines would pull the same list towards
        // different positions.
        StopRoutine(scrollRoutineRef);
        scrollRoutineRef = Object.ActiveInHierarchy ? StartRoutine(Glide(scroll, pos)) : null;
    }

    /// <summary>A new hero of the player that the clan collected counts now.</summary>
    public void OnNewHeroCollected(UnitName hero)
    {
        // Null means no war is held, and -1 is passed over as well; a count of 0 or more refills
        // the tiles, which can turn a grey one white.
        if (isInit && PlayerProfile.clanWarInfo?.GetCollectedHeroCount(hero) is not (null or -1))
        {
            Init();
        }
    }

    protected override void Start()
    {
        Log.Info("ClanWarCollectedHerosMenu start");
        Init();
        clanWarMenuScript.OnclanWarInfoUpdated += Init;
        PlayerProfile.OnNewHeroCollectedEvent += OnNewHeroCollected;
        PlayerProfile.OnMyClanInfoRemoved += OnCancelButtonClicked;
    }

    protected override void OnDestroy()
    {
        // The profile events are static and would otherwise keep calling a destroyed page.
        clanWarMenuScript.OnclanWarInfoUpdated -= Init;
        PlayerProfile.OnNewHeroCollectedEvent -= OnNewHeroCollected;
        PlayerProfile.OnMyClanInfoRemoved -= OnCancelButtonClicked;
    }

    private static IEnumerator Glide(ScrollRect scroll, float target)
    {
        // Each frame covers a share of the remaining distance equal to 18 times the frame time, at
        // most all of it. At 1/60 s that is 0.3, so a glide from 0 to 1 passes 0.3, 0.51 and
        // 0.657; a 0.1 s frame lands on the target at once. The approach alone would only creep
        // closer, so within 0.05 the loop ends and the exact target is set.
        while (Math.Abs(scroll.VerticalNormalizedPosition - target) > 0.05f)
        {
            var current = scroll.VerticalNormalizedPosition;
            scroll.VerticalNormalizedPosition = current + ((target - current) * Math.Clamp(Time.DeltaTime * 0.3f * 60f, 0f, 1f));
            yield return null;
        }

        scroll.VerticalNormalizedPosition = target;
    }

    private static void Refuse(string text) => MenuManager.Instance?.ScreenMessage?.ShowMessage(Constants.FormatString(text), Constants.redColor, 0.8f, 1f);

    /// <summary>The sub-menu's parts.</summary>
    public sealed record HeroesViews(ListView List, KitButton Back, KitButton Battle, KitButton Cancel);
}
