namespace Tornaby.Dev.Pilot;

/// <summary>Plays the tutorial as a player who does what the hand shows and what the screen offers.</summary>
public static class TutorialPilot
{
    public const string Automation = "Tornaby.Client.Tutorial.TutorialAutomation";
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";
    private const string Offers = "Tornaby.Client.Shop.Offers.OfferAutomation";

    /// <summary>
    /// One battle from its arena to the main menu: the hand first, lesson buttons, then any playable card; a
    /// <paramref name="look"/> sees every moment. With <paramref name="until"/>, the battle is left as it stands
    /// once that holds.
    /// </summary>
    public static void PlayBattle(PilotClient client, string shot, Action<string>? picture = null, Action<PilotClient>? look = null, PlayStyle style = PlayStyle.Strongest, Func<PilotClient, bool>? until = null)
    {
        client.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the arena", 30);
        var shots = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!client.IsVisible("EndPanel"))
        {
            if (watch.Elapsed.TotalSeconds > 120)
            {
                picture?.Invoke($"{shot}-stuck");
                throw new PilotException($"{client.Name}: the battle did not end; my turn {client.CallClient(Battle, "IsMyTurn")}, teams {client.CallClient(Battle, "Teams")}; visible: {string.Join(" | ", client.VisibleTexts)}");
            }

            look?.Invoke(client);
            if (until?.Invoke(client) == true)
            {
                return;
            }

            if (FollowHand(client) || ClickIfShown(client, client.Text("KEY_DONE_OK")))
            {
                if (shots++ < 3)
                {
                    picture?.Invoke($"{shot}-{shots}");
                }

                client.StepSeconds(0.6f);
                continue;
            }

            if ((bool)client.CallClient(Battle, "IsMyTurn")!)
            {
                PlayACard(client, style);
            }

            client.StepSeconds(0.3f);
        }

        // The last blow may land in the step that shows the end panel, and a falling hero counts as dead only once
        // his fall has played: the look sees the battle once the end panel has stood a while.
        client.StepSeconds(4f);
        look?.Invoke(client);
        picture?.Invoke($"{shot}-end");
        client.ClickText("KEY_BATTLE_CONTINUE");
    }

    /// <summary>
    /// The first battle's request to link the account, declined as a new player with no account to link would;
    /// the opening goes on at once. Editions that ask the platform's sign-in quietly show no request at all.
    /// </summary>
    public static void DeclineLink(PilotClient client, Action<string>? picture = null)
    {
        client.WaitUntilLive(static c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the first arena", 30);

        // The request comes a moment and a half after the arena opens, when it comes.
        client.StepSeconds(2f);
        if (!client.IsVisible("Field KEY_SIGNIN_FIELD"))
        {
            return;
        }

        client.Step(20);
        picture?.Invoke("link");
        client.Click("Button KEY_CANCEL_NO");
    }

    /// <summary>A menu lesson: the hand and the chest's cards, until a battle is asked for.</summary>
    public static void PlayMenu(PilotClient client, string shot, Action<string>? picture = null) =>
        PlayMenuUntil(client, static c => c.ActiveScene != "MainMenu", shot, picture);

    /// <summary>The menu lesson played until the condition holds.</summary>
    public static void PlayMenuUntil(PilotClient client, Func<PilotClient, bool> done, string shot = "", Action<string>? picture = null)
    {
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (c.IsVisible("BattleButton") || c.IsVisible("DeckSlots")), "the main menu", 30);
        var shots = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done(client))
        {
            if (watch.Elapsed.TotalSeconds > 120)
            {
                var hand = string.Join(",", (float[])client.CallClient(Automation, "HandAt")!) + " " + client.CallClient(Automation, "HandTarget");
                throw new PilotException($"{client.Name}: the menu lesson did not lead on; hand at {hand}; slot {string.Join(",", client.Bounds("ChestSlot1"))}; visible: {string.Join(" | ", client.VisibleTexts)}");
            }

            for (var i = 0; i < 9; i++)
            {
                if (client.IsVisible("ChestCard" + i) && client.MenuState() == "Card")
                {
                    client.Click("ChestCard" + i);
                    client.StepSeconds(0.4f);
                }
            }

            // An offer that pops up over the page hides the hand: a player closes it first.
            if (((string)client.CallClient(Offers, "PopUp")!).Length > 0 && !(bool)client.CallClient(Automation, "HandShown")!)
            {
                client.StepSeconds(0.5f);
                client.PressKey("Escape");
                client.StepSeconds(0.5f);
                continue;
            }

            if (FollowHand(client))
            {
                if (shots++ < 4)
                {
                    picture?.Invoke($"{shot}-{shots}");
                }

                client.StepSeconds(0.8f);
                continue;
            }

            client.StepSeconds(0.3f);
        }
    }

    private static bool FollowHand(PilotClient client)
    {
        if (!(bool)client.CallClient(Automation, "HandShown")!)
        {
            return false;
        }

        // A player taps where the finger points; when that leads nowhere (a pulsing button may shrink from under
        // the fingertip at the moment of the tap), they tap the middle of what it points at.
        var target = (string)client.CallClient(Automation, "HandTarget")!;
        var name = target[(target.LastIndexOf('/') + 1)..];
        tapsOnTarget = target == lastTarget ? tapsOnTarget + 1 : 0;
        lastTarget = target;
        var bounds = tapsOnTarget % 3 == 2 && name.Length > 0 ? client.Bounds(name) : [];
        if (bounds.Length == 4)
        {
            client.ClickAt(bounds[0] + (bounds[2] / 2f), bounds[1] + (bounds[3] / 2f));
            return true;
        }

        var at = (float[])client.CallClient(Automation, "HandAt")!;
        client.ClickAt(at[0], at[1]);
        return true;
    }

    [ThreadStatic]
    private static string? lastTarget;

    [ThreadStatic]
    private static int tapsOnTarget;

    private static bool ClickIfShown(PilotClient client, string query)
    {
        if (!client.IsVisible(query))
        {
            return false;
        }

        client.Click(query);
        return true;
    }

    // The strongest card that may be played and the first hero it marks; or, spreading the blows, the cheapest
    // card on the marked hero with the most hit points.
    private static void PlayACard(PilotClient client, PlayStyle style)
    {
        var spread = style == PlayStyle.Spread;
        for (var rank = 0; rank < 3; rank++)
        {
            var ability = spread ? rank : 2 - rank;
            for (var hero = 0; hero < 3; hero++)
            {
                if (!(bool)client.CallClient(Automation, "Playable", hero, ability)!)
                {
                    continue;
                }

                var card = (float[])client.CallClient("Tornaby.Client.Battle.Hud.HudAutomation", "CardAt", hero, ability)!;
                client.ClickAt(card[0], card[1]);
                client.StepSeconds(0.3f);
                var target = (float[])client.CallClient(Automation, spread ? "HealthiestMarkedTarget" : "MarkedTarget")!;
                if (target.Length == 2)
                {
                    client.ClickAt(target[0], target[1]);
                    client.StepSeconds(1.2f);
                }

                return;
            }
        }
    }
}
