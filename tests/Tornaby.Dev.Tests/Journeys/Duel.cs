using Tornaby.Dev.Pilot;
using Tornaby.Server.Battle;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Two players of chosen decks in one battle on a real server: the journey plays <see cref="Me"/> with the
/// pointer, and <see cref="Foe"/> stands in for an online opponent that does only what the journey tells it,
/// so no step rests on a bot's draw. Every wait steps both devices in real time.
/// </summary>
internal sealed class Duel : IAsyncDisposable
{
    public const string Battle = "Tornaby.Client.Battle.BattleAutomation";
    public const string Hud = "Tornaby.Client.Battle.Hud.HudAutomation";
    public const string Heroes = "Tornaby.Client.Heroes.Roster.HeroAutomation";

    private readonly string root;
    private readonly LiveServer live;
    private readonly PilotClient[] both;

    private Duel(string root, LiveServer live, PilotClient me, PilotClient foe)
    {
        this.root = root;
        this.live = live;
        Server = live.Server;
        Me = me;
        Foe = foe;
        both = [me, foe];
    }

    public GameServer Server { get; }

    public PilotClient Me { get; }

    public PilotClient Foe { get; }

    /// <summary>
    /// Starts a server whose searching players meet each other, signs both players up with their decks and
    /// opens the battle; the own player searches first, so he is the room's master and opens the battle.
    /// </summary>
    public static Task<Duel> StartAsync(string name, int[] mine, int[] theirs, int level = 1, double turnSeconds = 60, int? theirLevel = null, bool foeSubscribed = false, int theirTrophies = 0, TimeProvider? clock = null)
    {
        var root = Path.Combine(Path.GetTempPath(), "tornaby-journey-" + name + "-" + Guid.NewGuid().ToString("N")[..8]);
        var live = LiveServer.Start(Path.Combine(root, "server"), options => options with
        {
            BotAfterSeconds = 600,
            BattleRules = new RoomRules { TurnSeconds = turnSeconds },
            Clock = clock ?? options.Clock,
        });
        var server = live.Server;
        var duel = new Duel(root, live, SignIn(server, root, "me", level, mine), SignIn(server, root, "foe", theirLevel ?? level, theirs, foeSubscribed, theirTrophies));
        duel.Me.PlayBattle();
        duel.Me.StepSeconds(0.5f);
        Thread.Sleep(300);
        duel.Foe.PlayBattle();
        duel.Live(() => duel.both.All(p => (bool)p.CallClient(Battle, "IsRunning")!), "the battle on both devices", 60f);
        return Task.FromResult(duel);
    }

    /// <summary>Steps both devices until the condition holds, for at least as many game frames as the seconds.</summary>
    public void Live(Func<bool> condition, string what, float seconds = 20f) => DuelSteps.Live(both, _ => condition(), what, seconds);

    /// <summary>Lets both devices run the given seconds of game time (animations, delayed hits).</summary>
    public void Wait(float seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            Me.Step();
            Foe.Step();
        }
    }

    public static bool MyTurn(PilotClient client) => (bool)client.CallClient(Battle, "IsMyTurn")!;

    /// <summary>Waits until it is the player's turn, the other one passing his with the end-turn button.</summary>
    public void TurnOf(PilotClient player)
    {
        var other = player == Me ? Foe : Me;
        Live(() => MyTurn(player) || MyTurn(other), "a turn to open", 30f);
        if (!MyTurn(player))
        {
            EndTurn(other);
        }

        Live(() => MyTurn(player) && (int)player.CallClient(Hud, "Mana")! > 0, $"the turn of {player.Name}", 30f);
        Wait(0.5f);
    }

    /// <summary>The player presses end turn; the turn passes to the other.</summary>
    public void EndTurn(PilotClient player)
    {
        var other = player == Me ? Foe : Me;
        if (MyTurn(player))
        {
            var point = (float[])player.CallClient(Hud, "EndTurnAt")!;
            player.ClickAt(point[0], point[1]);
        }

        Live(() => MyTurn(other), $"the turn of {other.Name}", 30f);
    }

    /// <summary>Both sides pass their turns until the player's rage is full (the own player's by default).</summary>
    public void PassUntilRageFull(PilotClient? player = null) =>
        PassUntil(player ?? Me, () => (bool)(player ?? Me).CallClient(Hud, "RageFull")!, "a full rage");

    /// <summary>Both sides pass their turns until the player's own turn meets the condition (enough mana, say).</summary>
    public void PassUntil(PilotClient player, Func<bool> condition, string what)
    {
        TurnOf(player);
        for (var turns = 0; !condition(); turns++)
        {
            Assert.True(turns < 15, "within fifteen own turns: " + what);
            EndTurn(player);
            TurnOf(player);
        }
    }

    public void PassUntilMine(Func<bool> condition, string what) => PassUntil(Me, condition, what);

    /// <summary>Passes turns until the player's turn has mana for the card.</summary>
    public void PassUntilAffordable(PilotClient player, int hero, int ability) =>
        PassUntil(player, () => Mana(player) >= (int)player.CallClient(Hud, "CardCost", hero, ability)!, $"mana for card {hero}/{ability}");

    /// <summary>The player spends his turn on first abilities at one enemy hero while it lives and he can pay for one.</summary>
    public void Batter(PilotClient player, int slot)
    {
        for (var i = 0; i < 8 && MyTurn(player) && !IsDead(player, false, slot); i++)
        {
            var hero = Enumerable.Range(0, 3).FirstOrDefault(
                h => !IsDead(player, true, h) && (int)player.CallClient(Hud, "CardCost", h, 0)! <= Mana(player), -1);
            if (hero < 0)
            {
                return;
            }

            Use(player, hero, 0, targetMine: false, slot, seconds: 2f);
        }
    }

    /// <summary>A card, then the first hero it marks, as a player taps them; returns what was marked.</summary>
    public string UseOnMarked(PilotClient player, int hero, int ability, float seconds = 3f)
    {
        Tap(player, "CardAt", hero, ability);
        var marked = (string)player.CallClient(Hud, "MarkedHeroes")!;
        Assert.False(string.IsNullOrEmpty(marked), $"card {hero}/{ability} marks a target");
        var first = marked.Split(',')[0].Split(':');
        Tap(player, "HeroAt", first[0] == "mine", int.Parse(first[1], System.Globalization.CultureInfo.InvariantCulture));
        Wait(seconds);
        return marked;
    }

    public static int Mana(PilotClient player) => (int)player.CallClient(Hud, "Mana")!;

    /// <summary>A card of the player's hero, then a hero, as a player taps them; the action is let play out.</summary>
    public void Use(PilotClient player, int hero, int ability, bool targetMine, int slot, float seconds = 3f)
    {
        Tap(player, "CardAt", hero, ability);
        Tap(player, "HeroAt", targetMine, slot);
        Wait(seconds);
    }

    public static void Tap(PilotClient player, string where, params object?[] arguments)
    {
        var point = (float[])player.CallClient(Hud, where, arguments)!;
        player.ClickAt(point[0], point[1]);
        player.Step(2);
    }

    public static float HitPoints(PilotClient player, bool mine, int slot) => (float)player.CallClient(Battle, "HitPoints", mine, slot)!;

    public static bool Has(PilotClient player, bool mine, int slot, string kind) => (bool)player.CallClient(Heroes, "HasEffect", mine, slot, kind)!;

    public static bool IsDead(PilotClient player, bool mine, int slot) => (bool)player.CallClient(Battle, "IsDead", mine, slot)!;

    public static string Icons(PilotClient player, bool mine, int slot) => (string)player.CallClient(Battle, "Icons", mine, slot)!;

    public static string IconMark(PilotClient player, bool mine, int slot, string indicator) => (string)player.CallClient(Battle, "IconMark", mine, slot, indicator)!;

    public static int Score(PilotClient player, bool mine) => (int)player.CallClient(Battle, "Score", mine)!;

    /// <summary>Both devices hold the same battle: each one's own side is the other's opponent, hero by hero.</summary>
    public bool Mirrored()
    {
        var a = ((string)Me.CallClient(Battle, "Teams")!).Split(" | ");
        var b = ((string)Foe.CallClient(Battle, "Teams")!).Split(" | ");
        return a.Length == 2 && b.Length == 2 && a[0].Length > 0 && a[0] == b[1] && a[1] == b[0];
    }

    /// <summary>
    /// Waits until both devices hold the same battle: the other device plays an action only once the server has
    /// passed it on, and then with its own animations, so on a loaded machine it may show the hit later.
    /// </summary>
    public void AwaitMirrored() => Live(Mirrored, "both devices to hold the same hit points");

    /// <summary>The trophies the server has stored for the player.</summary>
    public int StoredTrophies(PilotClient player) => PilotAccounts.Trophies(Server, (string)player.CallClient("Tornaby.Client.GameData.Profile.ProfileAutomation", "Hid")!);

    public void AssertNoFaults()
    {
        Me.AssertNoFaults();
        Foe.AssertNoFaults();
    }

    /// <summary>The player's device folder, to sign in again.</summary>
    public string Device(PilotClient player) => Path.Combine(root, player == Me ? "me" : "foe");

    public LiveServer Hosting => live;

    public async ValueTask DisposeAsync()
    {
        Me.Dispose();
        Foe.Dispose();
        await live.DisposeAsync();
        Directory.Delete(root, recursive: true);
    }

    // A new player; the server gives him the heroes and the tutorial done; he signs in again and puts them in his deck.
    private static PilotClient SignIn(GameServer server, string root, string name, int level, int[] deck, bool subscribed = false, int trophies = 0)
    {
        var folder = Path.Combine(root, name);
        using (var first = new PilotClient(name + " sign up"))
        {
            first.Boot(folder, server.HostPort, server.Fingerprint, "en");
            first.WaitForLive("Accept");
            first.Step(30);
            first.Click("Accept");
            first.WaitForMenu("BattleButton");
        }

        PilotAccounts.GiveDeck(server, PilotAccounts.NewestUid(server), level, deck);
        if (subscribed)
        {
            PilotAccounts.Subscribe(server, PilotAccounts.NewestUid(server));
        }

        if (trophies > 0)
        {
            PilotAccounts.SetTrophies(server, PilotAccounts.NewestUid(server), trophies);
        }

        var client = new PilotClient(name);
        client.Boot(folder, server.HostPort, server.Fingerprint);
        Journey.SignedIn(client);
        client.WaitForLive("BattleButton");
        client.ChooseDeck([.. deck.Select(Cast.Name)]);
        return client;
    }
}
