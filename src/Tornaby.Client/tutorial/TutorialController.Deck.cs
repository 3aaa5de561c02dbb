using System.Collections;
using System.Globalization;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Tutorial;

/// <summary>The hand leads through the real heroes page: placing the chest's heroes in the deck, and the first upgrade.</summary>
public sealed partial class TutorialController
{
    /// <summary>Seconds a lesson on the heroes page waits for the player before it makes the deck itself.</summary>
    private const float DeckLessonPatience = 90f;

    /// <summary>
    /// The first deck: ZezOvuv and the two heroes the chest brought. The hand leads past the pages that present
    /// the chest's new heroes and opens the heroes page, then for
    /// each new hero not yet in the deck leads head, choose, slot. A deck the page never reaches is made here,
    /// so no step wedges.
    /// </summary>
    private IEnumerator DeckLesson()
    {
        var newHeroes = DeckCandidates();
        PlayMenuVoice("ZezOvuv", "KEY_TUT2_MV_3", 0.3f);
        var waited = 0f;
        var moments = new DeckMoments();
        for (var placing = 0; placing < newHeroes.Count; placing++)
        {
            var hero = newHeroes[placing];
            var head = "ActorHead " + hero;
            var wasOut = !InDeck(hero);
            while (!InDeck(hero) && waited < DeckLessonPatience)
            {
                var deck = DeckManager.Instance;
                KeepUpgradeShut(deck);
                string? target = ScreenQuery.FindVisible(NewHeroContinue) is not null ? NewHeroContinue
                    : deck is null || !OnHeroesPage() ? "HeroesButton"
                    : deck.selectedUnitIndex != hero ? head
                    : ScreenQuery.FindVisible("DeckCancelChooseButton") is null ? "DeckChooseButton"
                    : "DeckSlot" + FreeSlot(deck, newHeroes).ToString(CultureInfo.InvariantCulture);
                moments.Saw(placing, target, OnHeroesPage());
                Point(target);
                waited += Time.DeltaTime;
                yield return null;
            }

            moments.Placed(placing, wasOut && InDeck(hero));
        }

        // A chest that placed its heroes itself still shows the player the deck they make.
        while (!OnHeroesPage() && waited < DeckLessonPatience)
        {
            KeepUpgradeShut(DeckManager.Instance);
            Point(ScreenQuery.FindVisible(NewHeroContinue) is not null ? NewHeroContinue : "HeroesButton");
            waited += Time.DeltaTime;
            yield return null;
        }

        moments.Saw(newHeroes.Count, "", OnHeroesPage());

        CloseHandPointer();
        pointedAt = null;
        if (!Array.TrueForAll([.. newHeroes], InDeck) || !PlayerProfile.deck.Contains((int)UnitName.ZezOvuv))
        {
            // Through the page when it is built, so that the slots it shows are the deck that plays.
            int[] made = [.. newHeroes.Take(2).Select(static h => (int)h), (int)UnitName.ZezOvuv];
            if (DeckManager.Instance is { } page)
            {
                page.PlaceDeck(made);
            }
            else
            {
                PlayerProfile.SetDeck(made);
            }
        }

    }

    /// <summary>
    /// The first upgrade: the hand opens the heroes page, picks the hero whose first ability the second chest
    /// made upgradable, opens its upgrade panel, then the card's upgrade, the box's confirm and the pages after
    /// it, and at last the panel's close. Play is refused meanwhile with a word on what to do first.
    /// </summary>
    private IEnumerator UpgradeLesson()
    {
        var hero = UpgradableHero();
        if (hero is null)
        {
            ReportStep(28);
            yield break;
        }

        // The funnel counts the heroes page when it opens, before the hand leads on inside it.
        var pageSeen = false;

        OnHeroOrAbilityUpgradedSignal = false;
        PlayerProfile.OnHeroOrAbilityUpgradedEvent += OnHeroOrAbilityUpgraded;
        OpenScreenMessage("KEY_TUT4_SM_1");
        var head = "ActorHead " + hero.Value;
        while (!OnHeroOrAbilityUpgradedSignal)
        {
            if (!pageSeen && OnHeroesPage())
            {
                pageSeen = true;
                ReportStep(28);
            }

            var deck = DeckManager.Instance;
            if (deck is not null)
            {
                deck.isWaitingForUpgrade = true;
                AllowUpgrade(deck);
            }

            string? target = ScreenQuery.FindVisible(UpgradeConfirm) is not null ? UpgradeConfirm
                : deck is null || !OnHeroesPage() ? "HeroesButton"
                : deck.selectedUnitIndex != hero.Value ? head
                : !deck.isUpgradePanleOpen ? "DeckUpgradeButton"
                : "Upgrade " + CardType.ab1;
            ReportMove(target);
            Point(target);
            yield return null;
        }

        PlayerProfile.OnHeroOrAbilityUpgradedEvent -= OnHeroOrAbilityUpgraded;
        DeckManager.Instance?.isWaitingForUpgrade = false;
        if (!pageSeen)
        {
            ReportStep(28);
        }

        ReportStep(31);

        // The upgrade's own pages: a tap goes on (the hand at its hint, clear of the new level), the level-up
        // page has its button; then back on the heroes page, where the hand shuts the panel.
        while (!OnHeroesPage())
        {
            Point(ScreenQuery.FindVisible("Button KEY_CONTINUE") is not null ? "Button KEY_CONTINUE" : "UpgradeTapHint");
            yield return null;
        }

        CloseHandPointer();
        pointedAt = null;
        yield return Wait.Seconds(1f);
        while (DeckManager.Instance is { isUpgradePanleOpen: true } && OnHeroesPage())
        {
            Point("DeckCloseUpgradeButton");
            yield return null;
        }

        CloseHandPointer();
        pointedAt = null;
        ReportStep(32);
    }

    private const string UpgradeConfirm = "Button KEY_DONE_OK";

    /// <summary>
    /// The hand on the hero's Upgrade button stands half its width right of the middle, clear of the label;
    /// the fingertip stays a hair inside the edge, so a tap where it points still presses the button.
    /// </summary>
    public const float UpgradeHandReach = 0.46f;

    // The first time the hand reaches the card's upgrade and the box's confirm.
    private void ReportMove(string target)
    {
        if (target == pointedAt || ScreenQuery.FindVisible(target) is null)
        {
            return;
        }

        if (target == "Upgrade " + CardType.ab1)
        {
            ReportStep(29);
        }
        else if (target == UpgradeConfirm)
        {
            ReportStep(30);
        }
    }

    private string? pointedAt;

    /// <summary>Where the pointed piece stood on the window when the hand last went to it.</summary>
    private Rect pointedRect;

    /// <summary>The deck lesson has no room for upgrades: the panel's button hides and the panel stays shut.</summary>
    private static void KeepUpgradeShut(DeckManager? deck)
    {
        if (deck is null)
        {
            return;
        }

        deck.disableUpgradePanle = true;
        deck.UpgradePanelButton.Object.SetActive(false);
    }

    /// <summary>The upgrade lesson shows the panel's button again.</summary>
    private static void AllowUpgrade(DeckManager deck)
    {
        deck.disableUpgradePanle = false;
        deck.UpgradePanelButton.Object.SetActive(true);
    }

    /// <summary>
    /// Moves the hand to the named object once it shows; hidden while it does not, or while something covers it. A piece that still moves (a
    /// panel popping in, a page sliding) takes the hand along without starting its tap again.
    /// </summary>
    private void Point(string? target)
    {
        var node = target is null ? null : HandCover.Uncovered(ScreenQuery.FindVisible(target));
        var key = node is null ? null : target;
        var rect = node?.Transform is RectTransform placed ? ScreenQuery.ScreenRect(placed) : default;
        if (key == pointedAt && rect == pointedRect)
        {
            return;
        }

        var trigger = key == pointedAt ? null : "touch";
        (pointedAt, pointedRect) = (key, rect);
        if (node is null)
        {
            CloseHandPointer();
        }
        else if (target == "DeckUpgradeButton")
        {
            OpenHandPointerBeside(trigger, node, UpgradeHandReach);
        }
        else if (target == "DeckCloseUpgradeButton")
        {
            // The close button sits in the window's top corner over the ability's text: the hand points down
            // at it from the empty top bar, so the text under the button stays whole.
            OpenHandPointerFromAbove(trigger, node, 0.3f, 0.75f);
        }
        else if (target == "HeroesButton")
        {
            // The tile's name fills its bottom edge to edge: the finger touches the top of its picture, high
            // enough that the hand hangs clear of either end of the name, whichever way the name reads.
            OpenHandPointerBeside(trigger, node, HandAim.TileAcross, HandAim.TileHeight);
        }
        else
        {
            OpenHandPointer(trigger, node, flip: target is "DeckChooseButton" or "Button KEY_DONE_OK");
        }
    }

    private static bool OnHeroesPage() => MenuManager.Instance?.GetMenuState() == MenuState.Deck && ScreenQuery.FindVisible("DeckSlots") is not null;

    private static bool InDeck(UnitName hero) => Array.IndexOf(PlayerProfile.deck, (int)hero) >= 0;

    /// <summary>The chest's heroes first, then other owned ones outside the deck, two at most, never the guide.</summary>
    private List<UnitName> DeckCandidates()
    {
        var heroes = new List<UnitName>(2);
        foreach (var hero in chestHeroes.Concat(PlayerProfile.heros.Keys.Where(static h => !InDeck(h))))
        {
            if (heroes.Count < 2 && (int)hero > 0 && hero != UnitName.ZezOvuv && !heroes.Contains(hero))
            {
                heroes.Add(hero);
            }
        }

        return heroes;
    }

    /// <summary>The first slot holding neither a hero this lesson places nor the guide's last place in the deck.</summary>
    private static int FreeSlot(DeckManager deck, List<UnitName> placed)
    {
        var guide = (int)UnitName.ZezOvuv;
        var guideLast = Array.LastIndexOf(deck.deck, guide);
        for (var i = 0; i < deck.deck.Length; i++)
        {
            if (!placed.Contains((UnitName)deck.deck[i]) && i != guideLast)
            {
                return i;
            }
        }

        return 0;
    }

    private static UnitName? UpgradableHero()
    {
        foreach (var hero in PlayerProfile.deck)
        {
            if (hero >= 0 && PlayerProfile.CanUpgradeActorOrAbility(CardType.ab1, (UnitName)hero))
            {
                return (UnitName)hero;
            }
        }

        return null;
    }
}
