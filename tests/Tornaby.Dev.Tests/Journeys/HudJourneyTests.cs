using Tornaby.Dev.Pilot;
using Tornaby.Dev.Shots;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>A bot battle played through the HUD with the pointer, against a real server.</summary>
public sealed class HudJourneyTests() : ServerJourney("hud")
{
    private const string Hud = "Tornaby.Client.Battle.Hud.HudAutomation";
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";
    [Fact]
    public void CardThenTarget_HoldsShowWithoutActing_AndTheTurnPassesAndReturns()
    {
        using var client = new PilotClient("hud journey");
        client.Boot(Path.Combine(Root, "device"), Server.HostPort, Server.Fingerprint);
        client.WaitForLive("English");
        client.Step(30);
        client.Click("English");
        client.Click("OK");
        BattleTours.StartBattle(client);
        Assert.Equal("1/15", Read<string>(client, "TurnCount"));

        // Journey 3: holding a card, then a hero, shows the panel and the hint and acts on neither.
        var infos = Read<int>(client, "get_InfoOpened");
        var hints = Read<int>(client, "get_HintOpened");
        Hold(client, "CardAt", 1, 1);
        Assert.Equal(infos + 1, Read<int>(client, "get_InfoOpened"));
        Assert.False(Read<bool>(client, "InfoOpen"));
        Assert.False(Read<bool>(client, "CardSelected", 1, 1));
        Hold(client, "HeroAt", false, 1);
        Assert.Equal(hints + 1, Read<int>(client, "get_HintOpened"));
        Assert.False(Read<bool>(client, "HintOpen"));

        // Journey 2: a card lifts with its numbers and marks its targets; a marked enemy is struck and paid for.
        var mana = Read<int>(client, "Mana");
        var cost = Read<int>(client, "CardCost", 0, 0);
        Tap(client, "CardAt", 0, 0);
        Assert.True(Read<bool>(client, "CardSelected", 0, 0));
        Assert.Equal("Highlighted", Read<string>(client, "CardLook", 0, 0));
        Assert.True(Read<int>(client, "Marked") > 0);
        var before = (string)client.CallClient(Battle, "Teams")!;
        Tap(client, "HeroAt", false, 0);
        Assert.Equal(0, Read<int>(client, "Marked"));
        Assert.Equal(mana - cost, Read<int>(client, "Mana"));
        client.StepSeconds(2.5f);
        Assert.NotEqual(before, (string)client.CallClient(Battle, "Teams")!);

        // An unmarked hero and a card that cannot be used answer with a red toast.
        if (Read<int>(client, "Mana") >= Read<int>(client, "CardCost", 1, 0))
        {
            Tap(client, "CardAt", 1, 0);
            Tap(client, "HeroAt", true, 1);
            Assert.Contains("warning Not a valid target", Read<string[]>(client, "Toasts"));
        }

        Tap(client, "CardAt", 0, 2);
        Assert.Contains(Read<string[]>(client, "Toasts"), line => line.StartsWith("warning ", StringComparison.Ordinal));
        client.AssertNoFaults();

        // Journey 4: end turn (unless spending ended it already); the enemy's turn is announced in red, the
        // cards grey, the bot acts, and the own turn returns as 2/15.
        if (Read<bool>(client, "IsMyTurn"))
        {
            var point = (float[])client.CallClient(Hud, "EndTurnAt")!;
            client.ClickAt(point[0], point[1]);
        }

        client.WaitUntil(c => !(bool)c.CallClient(Battle, "IsMyTurn")!, 5f, "the enemy's turn");

        // The bot opens its turn after a short pause, as a player's opponent would.
        client.WaitUntil(c => Read<string[]>(c, "TurnToasts").Contains("red Enemy's turn"), 5f, "the enemy's turn toast");
        Assert.Equal("Disabled", Read<string>(client, "CardLook", 0, 1));
        var mine = (string)client.CallClient(Battle, "Teams")!;
        client.WaitUntil(c => (bool)c.CallClient(Battle, "IsMyTurn")!, 90f, "the own turn again");
        Assert.NotEqual(mine.Split(" | ")[0], ((string)client.CallClient(Battle, "Teams")!).Split(" | ")[0]);
        Assert.Equal("2/15", Read<string>(client, "TurnCount"));
        client.AssertNoFaults();
    }

    private static T Read<T>(PilotClient client, string what, params object?[] arguments) =>
        what == "IsMyTurn" ? (T)client.CallClient(Battle, what)! : (T)client.CallClient(Hud, what, arguments)!;

    private static void Tap(PilotClient client, string where, params object?[] arguments)
    {
        var point = (float[])client.CallClient(Hud, where, arguments)!;
        client.ClickAt(point[0], point[1]);
        client.Step(2);
    }

    private static void Hold(PilotClient client, string where, params object?[] arguments)
    {
        var point = (float[])client.CallClient(Hud, where, arguments)!;
        client.Drag(point[0], point[1], point[0], point[1], frames: 36);
        client.Step(2);
    }
}
