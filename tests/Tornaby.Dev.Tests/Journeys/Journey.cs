using Tornaby.Dev.Pilot;
using Tornaby.Server.Accounts;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Steps the road and reward journeys share: a new player with a stored state, signing in, a won bot battle.</summary>
internal static class Journey
{
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";

    /// <summary>Signs a new player up in English, then changes the stored state as the journey needs it.</summary>
    public static (string Device, string Uid) SignUp(LiveServer server, string root, Func<ProfileState, ProfileState> change, bool pastTutorial)
    {
        var device = Path.Combine(root, "device-" + Guid.NewGuid().ToString("N")[..6]);
        FirstStartInEnglish(server, device);

        var uid = server.Server.Context.Database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            command.CommandText = "SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1";
            return (string)command.ExecuteScalar()!;
        });
        server.Server.Context.Database.Run(data =>
        {
            ProfileStore.Save(data, uid, change(ProfileStore.Load(data, uid)!));
            if (pastTutorial)
            {
                AccountStore.SetTutorial(data, uid, -1);
            }

            return 0;
        });
        return (device, uid);
    }

    /// <summary>A device's first start: English chosen, the terms accepted, signed up and at the menu.</summary>
    public static void FirstStartInEnglish(LiveServer server, string device)
    {
        using var first = new PilotClient("sign up");
        first.Boot(device, server.HostPort, server.Fingerprint);
        first.WaitForLive("English");
        first.Step(30);
        first.Click("English");
        first.Click("OK");
        first.WaitForLive("Accept");
        first.Step(30);
        first.Click("Accept");
        SignedIn(first);
    }

    /// <summary>Signs the device in again and lays the profile it brings beside <paramref name="after"/>.</summary>
    public static void AssertSameAtNextSignIn(LiveServer server, string device, string after)
    {
        using var again = new PilotClient("again");
        again.Boot(device, server.HostPort, server.Fingerprint);
        SignedIn(again);
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
    }

    /// <summary>The shop as the device holds it: its packs, offers and first-purchase bonus, for <see cref="AssertSameAtNextSignIn(LiveServer, string, string, string)"/>.</summary>
    public static string Shop(PilotClient client) => (string)client.CallClient("Tornaby.Client.Shop.ShopAutomation", "Summary")!;

    /// <summary>Signs the device in again and lays the profile and the shop it brings beside <paramref name="after"/> and <paramref name="shop"/>.</summary>
    public static void AssertSameAtNextSignIn(LiveServer server, string device, string after, string shop)
    {
        using var again = new PilotClient("again");
        again.Boot(device, server.HostPort, server.Fingerprint);
        SignedIn(again);
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
        Assert.Equal(shop, Shop(again));
    }

    /// <summary>A new player's first start: the terms accepted, the main page up with its battle button.</summary>
    public static void NewPlayerAtMenu(PilotClient client, LiveServer server, string root)
    {
        client.Boot(Path.Combine(root, "device"), server.HostPort, server.Fingerprint, "en");
        client.WaitForLive("Accept");
        client.Step(30);
        client.Click("Accept");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page");
        client.Step(30);
    }

    /// <summary>The battle button pressed, and the bot's arena loaded.</summary>
    public static void IntoBotArena(PilotClient client)
    {
        client.PlayBattle();
        client.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the arena");
    }

    /// <summary>Signed in, past the news of a returning player, the main page done sliding in.</summary>
    public static void SignedIn(PilotClient client)
    {
        var news = client.Text("KEY_WHATS_NEW");
        client.WaitUntilLive(c => (c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!) || c.IsVisible(news), "the signed-in menu", 30);
        if (client.IsVisible(news))
        {
            client.Step(30);
            client.Click("OK");
        }

        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!, "the signed-in menu", 30);
        client.Step(40);
    }

    /// <summary>Waits until the server has run every request the client sent.</summary>
    public static void Flush(PilotClient client)
    {
        // Each flush waits for its own answer: a count of one held only for a client's first.
        var before = (int)client.Automate("Flushed")!;
        client.Automate("Flush");
        client.WaitUntilLive(c => (int)c.Automate("Flushed")! > before, "the server to run every request");
    }

    /// <summary>
    /// The client's profile beside the one the next sign-in brings. The day's boosted hero is drawn from the
    /// heroes owned, so a journey that brings a new hero may see another one drawn.
    /// </summary>
    public static void AssertSameBesidesTheBoostedHero(string before, string after)
    {
        var differences = ProfileComparison.Differences(Tornaby.Engine.Json.JSONObject.Parse(before), Tornaby.Engine.Json.JSONObject.Parse(after), 120)
            .Where(line => !line.StartsWith("profile.boostedHero", StringComparison.Ordinal));
        Assert.Empty(differences);
    }

    /// <summary>The state with every hero of the first arena owned, so that its chests bring no new hero.</summary>
    public static ProfileState WithFirstArenaHeroes(ProfileState state)
    {
        for (var hero = 0; hero < 5; hero++)
        {
            state = state.Heroes.Exists(h => h.HeroId == hero) ? state : ProfileCards.Add(state, hero, ProfileCards.HeroCard, 1);
        }

        return state;
    }

    /// <summary>Clicks a piece as soon as nothing covers it, waiting a second at a time for at most ten.</summary>
    public static void ClickOnceUncovered(PilotClient client, string query)
    {
        for (var attempt = 0; ; attempt++)
        {
            client.StepSeconds(1f);
            try
            {
                client.Click(query);
                return;
            }
            catch (PilotException covered) when (covered.Message.Contains("covered", StringComparison.Ordinal))
            {
                if (attempt >= 10)
                {
                    throw new PilotException($"{covered.Message}; on screen: {string.Join(" | ", client.VisibleTexts)}");
                }

                Thread.Sleep(200);
            }
        }
    }

    /// <summary>Turns a card for each pick left on the card page, as Done asks, and presses Done.</summary>
    public static void TakePicksAndDone(PilotClient client)
    {
        TakePicks(client);
        client.Click("Button KEY_CHEST_DONE");
    }

    /// <summary>Turns a card for every pick the opening has left, declining the video cards' offers.</summary>
    public static void TakePicks(PilotClient client)
    {
        for (var i = 0; i < 20 && (int)client.CallClient("Tornaby.Client.Progression.Chests.Screens.ChestAutomation", "CardToPick")! is >= 0 and var card; i++)
        {
            client.Click("ChestCard" + card);

            // Long enough for a video card's offer to pop in.
            client.StepSeconds(1.3f);
            DeclineVideo(client);
        }
    }

    // A video card offers its ad a moment after it turns; this player declines it and picks on.
    private static void DeclineVideo(PilotClient client)
    {
        if (client.IsVisible("IconButton Close"))
        {
            client.Click("IconButton Close");
            client.Step(20);
        }
    }

    /// <summary>Leaves every new-hero screen a chest or reward brought, as a player taps through them.</summary>
    public static void PastNewHeroes(PilotClient client)
    {
        client.StepSeconds(0.5f);
        for (var i = 0; i < 6 && client.MenuState() == "NewHero"; i++)
        {
            client.StepSeconds(2f);
            client.Click("Continue");
            client.StepSeconds(1f);
        }
    }

    /// <summary>Plays a bot battle to its win and goes back to the menu by the end panel's Continue.</summary>
    public static void WinABotBattle(PilotClient client)
    {
        WinABotBattleToTheEndPanel(client);
        client.Click("Continue");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the main menu again", 30);
    }

    /// <summary>Plays a bot battle to its win, until the end panel shows its result and rewards.</summary>
    public static void WinABotBattleToTheEndPanel(PilotClient client)
    {
        client.PlayBattle();
        WinTheBattleToTheEndPanel(client);
    }

    /// <summary>Wins the bot battle whose search has begun, until the end panel shows its result and rewards.</summary>
    public static void WinTheBattleToTheEndPanel(PilotClient client)
    {
        client.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the arena", 30);
        client.WaitUntil(c => (bool)c.CallClient(Battle, "IsMyTurn")!, 10f, "the first turn");
        client.StepSeconds(1f);
        for (var enemy = 0; enemy < 3; enemy++)
        {
            for (var i = 0; i < 80 && !(bool)client.CallClient(Battle, "IsDead", false, enemy)!; i++)
            {
                client.CallClient(Battle, "Act", i % 3, enemy, i % 2);
                client.StepSeconds(0.3f);
            }

            client.StepSeconds(2f);
        }

        client.WaitUntil(c => c.IsVisible("EndPanel"), 15f, "the end panel");
        client.StepSeconds(4f);
    }
}
