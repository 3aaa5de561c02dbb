using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The tutorial as a new player meets it: the opening words, the hand on the first card, the menu lessons, each battle's lesson panels and the name.</summary>
public static class TutorialTours
{
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";
    private const string Hud = "Tornaby.Client.Battle.Hud.HudAutomation";

    public static readonly ShotTour[] All =
    [
        new("tutorial-1-link", client =>
        {
            // The first battle after the terms: the platform's sign-in is asked quietly, so no form stands over the arena.
            client.WaitForLive(client.Text("KEY_ACCEPT"));
            client.Step(30);
            client.ClickText("KEY_ACCEPT");
            client.WaitUntilLive(static c => c.ActiveScene == "Arena_1_TutIntro", "the first arena", 30);
            client.StepSeconds(2f);
            if (client.IsVisible("Field KEY_SIGNIN_FIELD"))
            {
                throw new PilotException("a sign-in form stands over the first arena");
            }
        }, PlaysTutorial: true),
        new("tutorial-1-intro", client => Intro(client), PlaysTutorial: true),
        new("tutorial-1-hand", client =>
        {
            Intro(client);
            client.ClickAt(960, 540);
            client.WaitUntilLive(Hand, "the hand on the first card");
        }, PlaysTutorial: true),
        new("tutorial-1-enemy", client =>
        {
            // The enemy's first turn: Vezodez answers the stones, his line beside him.
            Intro(client);
            client.ClickAt(960, 540);
            client.WaitUntilLive(Hand, "the hand on the first card");
            TutorialPilot.PlayBattle(client, "", until: static c => (int)c.CallClient(Battle, "TurnNumber")! == 2 && ((string)c.CallClient(TutorialPilot.Automation, "Line")!).Length > 0);
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-2-chest", client =>
        {
            FirstBattle(client);
            TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "ChestSlot"));
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-2-cards", client =>
        {
            ChestCards(client);
            client.StepSeconds(5f);
        }, PlaysTutorial: true),
        new("tutorial-2-cards-turned", client =>
        {
            ChestCardsTurned(client);
            client.StepSeconds(1f);
        }, PlaysTutorial: true),
        new("tutorial-2-done", client =>
        {
            // Every card picked: the hand on the chest's Done, beside the last card.
            ChestCardsTurned(client);
            client.WaitUntil(static c => HandOn(c, "KEY_CHEST_DONE"), 10f, "the hand on the chest's Done");
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-2-new-hero", client =>
        {
            // A hero the chest brought, on his own page, and the guide's word about the deck beside him.
            FirstBattle(client);
            TutorialPilot.PlayMenuUntil(client, static c => c.MenuState() == "NewHero" && c.IsVisible("Tut_Voice_ZezOvuv"));
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-2-place", client =>
        {
            // The deck lesson: a hero from the chest chosen, the hand on the button that puts him in the deck.
            FirstBattle(client);
            TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "DeckChooseButton"));
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-2-deck", client =>
        {
            FirstBattle(client);
            TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "DeckPlayButton"));
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-3-intro", client =>
        {
            // The second battle's opening words, three heroes a side.
            FirstBattle(client);
            TutorialPilot.PlayMenu(client, "");
            client.WaitUntilLive(static c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && ((string)c.CallClient(TutorialPilot.Automation, "Line")!).Length > 0, "the second battle's first words", 30);
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-3-mana", client =>
        {
            FirstBattle(client);
            TutorialPilot.PlayMenu(client, "");
            client.WaitUntilLive(c => c.IsVisible(c.Text("KEY_TUT_HINT11")), "the mana lesson", 30);
            client.StepSeconds(0.8f);
        }, PlaysTutorial: true),
        new("tutorial-3-mana-hint", client =>
        {
            // The hint by the mana drop, a card chosen: its cost stands over the drop beside the hint.
            FirstBattle(client);
            TutorialPilot.PlayMenu(client, "");
            client.WaitUntilLive(c => c.IsVisible(c.Text("KEY_TUT_HINT11")), "the mana lesson", 30);
            client.StepSeconds(0.8f);
            client.ClickText("KEY_DONE_OK");
            client.WaitUntil(static c => Lesson(c, "BattleHintMana"), 10f, "the mana hint");
            var card = (float[])client.CallClient(Hud, "CardAt", 0, 0)!;
            client.ClickAt(card[0], card[1]);
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-3-rage", client =>
        {
            Through(client, 1);
            TutorialPilot.PlayMenu(client, "");
            TutorialPilot.PlayBattle(client, "", until: static c => Lesson(c, "battleRageTut"));
            client.StepSeconds(0.8f);
        }, PlaysTutorial: true),
        new("tutorial-3-target", client =>
        {
            // A special chosen in the rage lesson: the hint asks for a target, the heroes' bars clear of it.
            Through(client, 1);
            TutorialPilot.PlayMenu(client, "");
            TutorialPilot.PlayBattle(client, "", until: static c => Lesson(c, "battleRageTut"));
            client.StepSeconds(0.8f);
            var hand = (float[])client.CallClient(TutorialPilot.Automation, "HandAt")!;
            client.ClickAt(hand[0], hand[1]);
            client.WaitUntil(static c => Lesson(c, "BattleHintRage"), 5f, "the hint to choose a target");
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-4-upgrade-button", client =>
        {
            Through(client, 2);
            TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "DeckUpgradeButton"));
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-4-upgrade", client =>
        {
            Through(client, 2);
            TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "Upgrade ab1"));
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-4-close", client =>
        {
            Through(client, 2);
            TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "DeckCloseUpgradeButton"));
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-5-effects", client => Lesson(client, 3, "battleAbEffectTut"), PlaysTutorial: true),
        new("tutorial-7-hint", client => Lesson(client, 4, "battleHintTut"), PlaysTutorial: true),
        new("tutorial-7-hero", client => Lesson(client, 4, "battleHintTut_2"), PlaysTutorial: true),
        new("tutorial-9-clock", client => Lesson(client, 5, "BattleHintTime"), PlaysTutorial: true),
        new("tutorial-10-name", client =>
        {
            Through(client, 5);
            client.WaitUntilLive(static c => c.ActiveScene == "MainMenu" && c.IsVisible("TutorialNameSubmit"), "the name panel", 30);

            // The guide's word comes a moment after the panel: the picture waits until he has popped in.
            client.StepSeconds(2.5f);
        }, PlaysTutorial: true),
    ];

    /// <summary>The tutorial played through its battles before the given one, then that battle up to its lesson.</summary>
    private static void Lesson(PilotClient client, int battle, string tag)
    {
        Through(client, battle - 1);
        TutorialPilot.PlayMenu(client, "");
        TutorialPilot.PlayBattle(client, "", until: c => Lesson(c, tag));
        client.StepSeconds(0.8f);
    }

    private static bool Lesson(PilotClient client, string tag) => (bool)client.CallClient(TutorialPilot.Automation, "LessonShown", tag)!;

    /// <summary>The tutorial from its opening through the given number of battles, each with the menu lesson before it.</summary>
    private static void Through(PilotClient client, int battles)
    {
        FirstBattle(client);
        for (var battle = 2; battle <= battles; battle++)
        {
            // A battle that must be won and was lost leads back to the menu before it: the pilot plays it again.
            for (var attempt = 0; attempt < 3 && Status(client) < battle * 2; attempt++)
            {
                TutorialPilot.PlayMenu(client, "");
                TutorialPilot.PlayBattle(client, "");
                client.WaitUntilLive(static c => c.ActiveScene == "MainMenu", "the menu after a battle", 30);
                client.StepSeconds(1f);
            }
        }
    }

    private static int Status(PilotClient client) => (int)client.CallClient(TutorialPilot.Automation, "Status")!;

    private static bool HandOn(PilotClient client, string name) =>
        Hand(client) && ((string)client.CallClient(TutorialPilot.Automation, "HandTarget")!).Contains(name, StringComparison.Ordinal);

    /// <summary>Past the opening and the first battle, as the hand leads, to the menu's first lesson.</summary>
    private static void FirstBattle(PilotClient client)
    {
        Intro(client);
        client.ClickAt(960, 540);
        client.WaitUntilLive(Hand, "the hand on the first card");
        TutorialPilot.PlayBattle(client, "");
    }

    /// <summary>The first chest opened as the hand leads, its cards dealt and not yet picked.</summary>
    private static void ChestCards(PilotClient client)
    {
        FirstBattle(client);
        TutorialPilot.PlayMenuUntil(client, static c => c.MenuState() == "Card" && c.IsVisible("ChestCard0"));
        client.StepSeconds(1f);
    }

    /// <summary>The first chest's cards, each picked until none is left to pick.</summary>
    private static void ChestCardsTurned(PilotClient client)
    {
        ChestCards(client);
        for (var round = 0; round < 10 && !client.IsVisible(client.Text("KEY_CHEST_NO_PICKS")); round++)
        {
            for (var i = 0; i < 3; i++)
            {
                client.Click("ChestCard" + i);
                client.StepSeconds(0.5f);
            }
        }
    }

    private static bool Hand(PilotClient client) => (bool)client.CallClient(TutorialPilot.Automation, "HandShown")!;

    private static void Intro(PilotClient client)
    {
        client.WaitForLive(client.Text("KEY_ACCEPT"));
        client.Step(30);
        client.ClickText("KEY_ACCEPT");
        TutorialPilot.DeclineLink(client);
        client.WaitUntilLive(c => c.ActiveScene == "Arena_1_TutIntro" && ((string)c.CallClient(TutorialPilot.Automation, "Line")!).Length > 0, "the first words", 30);
        client.StepSeconds(0.6f);
    }
}
