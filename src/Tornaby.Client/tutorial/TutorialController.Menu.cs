using System.Collections;
using System.Globalization;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tutorial;

/// <summary>The lessons in the main menu: the first chest and the deck, the second chest, and the way into each battle.</summary>
public sealed partial class TutorialController
{
    public const string Step2WinKey = "step2Win";
    public const string Step4WinKey = "step4Win";

    /// <summary>The buttons that may stand between the chest slot and the card screen, in the order they come.</summary>
    private static readonly string[] ChestButtons = ["Button KEY_CHEST_OPEN_NOW", "Button KEY_CHEST_OPEN"];

    private const string NewHeroContinue = "Button KEY_CONTINUE";
    private const string ChestDone = "Button KEY_CHEST_DONE";

    /// <summary>Seconds the chest lesson looks for a tutorial chest before passing over.</summary>
    private const float NoChestPatience = 5f;

    private readonly List<UnitName> chestHeroes = [];

    private IEnumerator Step2()
    {
        while (!isLoggedIn)
        {
            yield return Wait.Seconds(0.5f);
        }

        if (Array.TrueForAll(PlayerProfile.deck, static hero => hero > 0) && PlayerProfile.deck.Length == 3 && PlayerProfile.deck.Distinct().Count() == 3)
        {
            SetStored(Step2WinKey, 1);
        }
        else if (GetStored(Step2WinKey) == 0)
        {
            // The first battle's deck named the guide in every slot; the menu shows him once, with two places to fill.
            PlayerProfile.SetDeck([DeckRules.Empty, DeckRules.Empty, (int)UnitName.ZezOvuv]);
        }

        yield return ToMainMenu();
        ReportStep(10);
        DesignEvent(2, "Start");
        StartRoutine(LerpTutProgressBar());
        if (GetStored(Step2WinKey) == 0)
        {
            yield return ChestLesson(true);
            yield return DeckLesson();
            SetStored(Step2WinKey, 1);
        }

        yield return PlayLesson("Vezodez", "KEY_TUT2_MV_2");
        DesignEvent(2, "Complete");
        SetHintIndex(2);
        ReportStep(21);
        Next(3);
    }

    private IEnumerator Step4()
    {
        while (!isLoggedIn)
        {
            yield return null;
        }

        yield return ToMainMenu();
        DesignEvent(4, "Start");
        StartRoutine(LerpTutProgressBar());
        if (GetStored(Step4WinKey) == 0)
        {
            yield return ChestLesson(false);
            yield return UpgradeLesson();
            SetStored(Step4WinKey, 1);
        }

        yield return PlayLesson("Rodarur", "KEY_TUT4_MV_1");
        DesignEvent(4, "Complete");
        SetHintIndex(4);
        ReportStep(33);
        Next(5);
    }

    /// <summary>The lessons before the fourth and fifth battles: a word from the next opponent, then Play.</summary>
    private IEnumerator MenuLesson(int step, string hero, string key, int reportOpen, int reportBattle)
    {
        while (!isLoggedIn)
        {
            yield return Wait.Seconds(0.5f);
        }

        yield return ToMainMenu();
        DesignEvent(step, "Start");
        StartRoutine(LerpTutProgressBar());

        // The funnel's first moment of this lesson is the deck screen opening on the way to Play.
        var reported = new bool[1];
        StartRoutine(ReportOnDeck(reportOpen, reported));
        yield return PlayLesson(hero, key);
        if (!reported[0])
        {
            reported[0] = true;
            ReportStep(reportOpen);
        }

        ReportStep(reportBattle);
        DesignEvent(step, "Complete");
    }

    /// <summary>Reports the moment the deck screen shows, once, unless the lesson already did.</summary>
    private static IEnumerator ReportOnDeck(int step, bool[] reported)
    {
        while (!reported[0])
        {
            if (MenuManager.Instance?.GetMenuState() == MenuState.Deck)
            {
                reported[0] = true;
                ReportStep(step);
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>Waits for the main menu, loading it after a sign-in.</summary>
    private IEnumerator ToMainMenu()
    {
        if (gameState == GameState.ConnectionScreen)
        {
            LoadMainMenu();
        }

        while (gameState != GameState.MainMenu || MenuManager.Instance is null)
        {
            yield return null;
        }

        yield return Wait.Seconds(0.5f);
    }

    /// <summary>The hand leads to a chest ready to open, through its box, over the cards and back out.</summary>
    private IEnumerator ChestLesson(bool first)
    {
        var menu = MenuManager.Instance!;
        if (!PlayerProfile.HasChest())
        {
            yield break;
        }

        yield return Wait.Seconds(1f);
        if (first)
        {
            OpenScreenMessage("KEY_TUT2_SM_1");
        }

        menu.isWaitingForOpenChest = true;
        openChestSignal = false;
        chestDoneSignal = false;
        noMorePickSignal = false;
        chestHeroes.Clear();
        MenuManager.OnOpenChestEvent += OnOpenChest;
        MenuManager.OnChestDoneEvent = OnChestDone;
        MenuManager.OnNoMorePickEvent = OnNoMorePickSignal;
        PlayerProfile.OnNewHeroCollectedEvent += OnChestHero;
        string? pointed = null;
        var noTutorialChest = 0f;
        while (!openChestSignal && !chestDoneSignal)
        {
            // Another kind of chest counts as a chest but is no lesson: with no tutorial chest to point at for a
            // while, the lesson is passed over, or the deck screen would stay refused for good.
            noTutorialChest = VisibleChestButton() is null && ReadyChestSlot() is null && !PlayerProfile.battleReward.hasValue ? noTutorialChest + Time.DeltaTime : 0f;
            if (noTutorialChest > NoChestPatience)
            {
                CloseScreenMessage();
                EndChestLesson(menu);
                yield break;
            }

            // Back from a battle the heroes page may still be open: the hand leads off it to the chests first.
            var target = VisibleChestButton() ?? ReadyChestSlot();
            if (target is not null && ScreenQuery.FindVisible(target) is null && ScreenQuery.FindVisible("DeckBackButton") is not null)
            {
                target = "DeckBackButton";
            }

            var node = target is null ? null : ScreenQuery.FindVisible(target);
            if (node is not null && HandCover.Covered(node))
            {
                // An offer popped up over it: the hand waits, and comes back to it once it is closed.
                if (pointed is not null)
                {
                    CloseHandPointer();
                    pointed = null;
                }
            }
            else if (target is not null && target != pointed && node is not null)
            {
                OpenHandPointer("touch", node);
                pointed = target;
            }

            yield return null;
        }

        CloseHandPointer();
        menu.isWaitingForOpenChest = false;
        ReportStep(11);
        for (var t = 0f; t < 4f && !chestDoneSignal && !noMorePickSignal; t += Time.DeltaTime)
        {
            yield return null;
        }

        // Asked only while cards are left to pick, and taken away once they all are.
        if (!chestDoneSignal && !noMorePickSignal && first)
        {
            OpenScreenMessage("KEY_TUT2_SM_2", Progression.Chests.Screens.CardsCollectLayout.HintTop);
        }

        // The hand waits while the cards are picked, then leads past a new hero's page and out.
        pointed = null;
        var sincePicked = 0f;
        var asking = true;
        while (!chestDoneSignal)
        {
            if (asking && noMorePickSignal)
            {
                asking = false;
                CloseScreenMessage();
            }

            string? target = null;
            if (HandCover.Uncovered(ScreenQuery.FindVisible(NewHeroContinue)) is not null)
            {
                target = NewHeroContinue;
            }
            else if (noMorePickSignal && (sincePicked += Time.DeltaTime) > 2.5f && HandCover.Uncovered(ScreenQuery.FindVisible(ChestDone)) is not null)
            {
                target = ChestDone;
            }

            if (target != pointed)
            {
                if (target is null)
                {
                    CloseHandPointer();
                }
                else
                {
                    OpenHandPointer("touch", ScreenQuery.FindVisible(target), flip: target == ChestDone);
                }

                pointed = target;
            }

            yield return null;
        }

        EndChestLesson(menu);
        ReportStep(13);
    }

    private void EndChestLesson(MenuManager menu)
    {
        CloseHandPointer();
        menu.isWaitingForOpenChest = false;
        MenuManager.OnOpenChestEvent -= OnOpenChest;
        MenuManager.OnChestDoneEvent = null;
        MenuManager.OnNoMorePickEvent = null;
        PlayerProfile.OnNewHeroCollectedEvent -= OnChestHero;
    }

    /// <summary>A guide's word, then the hand on Play until a battle is asked for.</summary>
    private IEnumerator PlayLesson(string hero, string key)
    {
        startBattleSignal = false;
        MenuManager.OnStartBattleEvent = OnStartBattle;
        PlayMenuVoice(hero, key, 0.75f);
        yield return Wait.Seconds(1f);
        SceneObject? pointed = null;
        while (!startBattleSignal)
        {
            // A page in the way first (a new hero, a level up), then the deck screen's Play once it is open,
            // else the main page's battle button that leads there; none while a pop-up (an offer) covers it.
            var play = HandCover.Uncovered(ScreenQuery.FindVisible(NewHeroContinue) ?? ScreenQuery.FindVisible("DeckPlayButton") ?? ScreenQuery.FindVisible("BattleButton"));
            if (play != pointed && MenuManager.Instance is { IsBoxOpen: false })
            {
                if (play is null)
                {
                    CloseHandPointer();
                }
                else if (play.Name == "BattleButton")
                {
                    OpenHandPointerFromAbove("touch1", play, HandAim.BottomButtonAcross, HandAim.BottomButtonHeight);
                }
                else
                {
                    OpenHandPointer("touch1", play);
                }

                pointed = play;
            }

            yield return null;
        }

        CloseHandPointer();
        MenuManager.OnStartBattleEvent = null;
        ResetVars();
    }

    private void OnChestHero(UnitName hero)
    {
        chestHeroes.Add(hero);
        OnHeroCardsCollectedfirstChest(hero);
    }

    private static string? VisibleChestButton()
    {
        foreach (var name in ChestButtons)
        {
            if (ScreenQuery.FindVisible(name) is not null)
            {
                return name;
            }
        }

        return null;
    }

    private static string? ReadyChestSlot()
    {
        foreach (var chest in PlayerProfile.chests)
        {
            if (chest.hasValue && chest.type is ChestType.Tutorial1 or ChestType.Tutorial2)
            {
                return "ChestSlot" + chest.slot.ToString(CultureInfo.InvariantCulture);
            }
        }

        return null;
    }
}
