using Tornaby.Dev.Pilot;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.Kill;

/// <summary>
/// The player of a kill run, in a process of its own so that it can be killed: it signs in, then plays
/// upgrades, purchases, chests, claims and battles without end, writing on its output what it holds at
/// each step. "signed" is the profile the server sent at a sign-in, "begin" names the next operation,
/// "opened" is the profile once a chest was asked for, "predicted" once the operation is done on the
/// device, and "acked" once the server has answered every request the operation sent.
/// </summary>
public sealed class KillPlayer(string data, string server, string trust, int seed)
{
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";
    private const string Store = "Tornaby.Client.Shop.StoreAutomation";
    private readonly Random random = new(seed);
    private PilotClient pilot = null!;

    public int Run()
    {
        // Unbuffered lines: whatever was written before a kill reaches the runner.
        var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        Console.SetOut(output);
        pilot = new PilotClient("kill-player");
        pilot.Boot(data, server, trust, "en");
        // A new device meets the terms first.
        pilot.WaitUntilLive(c => c.IsVisible(c.Text("KEY_ACCEPT")) || IsSignedIn(), "the terms or the menu", 60);
        if (pilot.IsVisible(pilot.Text("KEY_ACCEPT")))
        {
            pilot.Step(30);
            pilot.ClickText("KEY_ACCEPT");
        }

        try
        {
            SignedIn();
        }
        catch (Exception exception) when (IsLoss(exception))
        {
            Recover();
        }

        while (true)
        {
            // Asked to stop (for a top-up or the run's end): between two operations, so that none is cut off
            // where nobody reads it, and after the last sign-in's recovery was written.
            if (File.Exists(StopFile(data)))
            {
                Write("stopped", "");
                return 0;
            }

            try
            {
                PlayOne();
            }
            catch (Exception exception) when (IsLoss(exception))
            {
                Recover();
            }
        }
    }

    private void PlayOne()
    {
        // A player between two taps: the game runs on, and a dropped link shows.
        pilot.Step(10);
        ThrowWhenLost();
        var profile = JSONObject.Parse(pilot.ProfileDocument());
        var roll = random.Next(100);
        var (name, act) = roll switch
        {
            < 22 => ("upgrade", Upgrade(profile)),
            < 34 => ("goldpack", (Func<bool>)(() => (bool)pilot.Automate("BuyGoldPack", random.Next(3))!)),
            // The day's cards only: its gifts after the first are paid for a watched video, which this player does not watch.
            < 44 => ("daily", () => (bool)pilot.Automate("BuyDailyOffer", random.Next(2, 5))!),
            < 54 => ("unlock", Unlock(profile)),
            < 72 => ("chest", Chest(profile)),
            < 78 => ("shopchest", () => OpenShopChest()),
            < 82 => ("gempack", () => BuyGemPack()),
            < 83 => ("piggybank", () => BuyForMoney("BuyPiggyBank")),
            < 84 => ("subscription", () => BuyForMoney("BuySubscription", random.Next(2))),
            < 85 => ("passbuy", () => BuyForMoney("BuyBattlePass")),
            < 89 => ("claim", Claim(profile)),
            < 92 => ("passclaim", () => ClaimPass()),
            < 94 => ("passcard", () => ClaimPastCard()),
            < 96 => ("league", () => BuyInLeague()),
            _ => ("battle", () => PlayBattle()),
        };
        Write("begin", name);
        var chestsBefore = (int)pilot.Automate("ChestsOpened")!;
        if (!act())
        {
            Write("skip", name);
            return;
        }

        if (name is "chest" or "shopchest")
        {
            Write("opened", pilot.ProfileDocument());
            Until(c => (int)c.Automate("ChestsOpened")! > chestsBefore, "the chest's cards");
        }

        Write("predicted", pilot.ProfileDocument());
        pilot.Automate("Flush");
        var flushed = (int)pilot.Automate("Flushed")!;
        Until(c => (int)c.Automate("Flushed")! > flushed, "the server's answers");
        WriteClock();
        Write("acked", pilot.ProfileDocument());
    }

    private Func<bool> Upgrade(JSONObject profile)
    {
        var heroes = profile.GetField("heroes");
        if (heroes is null || heroes.Count == 0)
        {
            return static () => false;
        }

        var hero = heroes[random.Next(heroes.Count)].GetInt("heroID");
        var card = random.Next(4);
        var gems = random.Next(4) == 0;
        return () => (bool)pilot.Automate("UpgradeCard", card, hero, gems)!;
    }

    private Func<bool> Unlock(JSONObject profile)
    {
        var chest = AnyChest(profile);
        return chest is null ? static () => false : () => (bool)pilot.Automate("UnlockChest", chest.GetInt("slot"))!;
    }

    private Func<bool> Chest(JSONObject profile)
    {
        var chest = AnyChest(profile);
        var picks = random.Next(2);
        return chest is null ? static () => false : () => (bool)pilot.Automate("OpenChest", chest.GetInt("type"), 2, chest.GetInt("slot"), picks)!;
    }

    // A gem pack paid on the store's sheet, done once the server's confirmation is applied and nothing is left pending.
    private bool BuyGemPack()
    {
        if (!(bool)pilot.Automate("BuyGemPack", random.Next(6))!)
        {
            return false;
        }

        Until(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
        pilot.Step(30);
        pilot.Click("Pay");
        Until(c => Settled(), "the gem pack's confirmation");
        return true;
    }

    // The piggy bank, a subscription or the pass, paid on the store's sheet like a gem pack; false when nothing is for sale now.
    private bool BuyForMoney(string what, params object[] arguments)
    {
        if (!(bool)pilot.Automate(what, arguments)!)
        {
            return false;
        }

        Until(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
        pilot.Step(30);
        pilot.Click("Pay");
        Until(c => Settled(), "the purchase's confirmation");
        return true;
    }

    private bool Settled() =>
        (int)pilot.CallClient(Store, "LoggedPurchases")! == 0 && (int)pilot.CallClient(Store, "UnconsumedPurchases")! == 0
        && !(bool)pilot.CallClient(Store, "IsBuyingItem")! && !(bool)pilot.CallClient(Store, "ConfirmationAwaited")!;

    private bool OpenShopChest() => (bool)pilot.Automate("BuyShopChest", random.Next(3))!;

    private Func<bool> Claim(JSONObject profile)
    {
        const string Road = "Tornaby.Client.Progression.RoadAutomation";
        var next = (int)pilot.CallClient(Road, "NextClaimable")!;
        var hero = random.Next(5);

        // A road chest is opened on its own screen later; the claims here are paid on the spot.
        var kind = (string)pilot.Automate("TrophyRoadRewardKind", next)!;
        return next == (int)pilot.CallClient(Road, "LastClaimed")! || kind is "Chest" or "" || next > profile.GetInt("maxTrophy") ? static () => false : () => (bool)pilot.Automate("ClaimTrophyRoadReward", next, hero)!;
    }

    // The pass's next free step when it pays gold or gems; the claim is the server's to take, so the device applies it
    // on the answer, which waits before "predicted" is written.
    private bool ClaimPass()
    {
        const string Pass = "Tornaby.Client.PassAutomation";
        if (!(bool)pilot.CallClient(Pass, "ClaimNextFree")!)
        {
            return false;
        }

        Until(c => !(bool)c.CallClient(Pass, "Busy")!, "the pass claim's answer");
        return true;
    }

    // The ability cards an ended season owes, claimed for a hero its choice offers; the device counts them on the
    // answer, which waits before "predicted" is written. False when no season owes any or the pick was refused.
    private bool ClaimPastCard()
    {
        const string Pass = "Tornaby.Client.PassAutomation";
        pilot.CallClient(Pass, "ClaimPastCard", random.Next(3));
        Until(c => (string)c.CallClient(Pass, "PastCard")! != "busy", "the past season's card");
        return (string)pilot.CallClient(Pass, "PastCard")! == "paid";
    }

    // An item of the league shop or a boost of the day; the server prices and pays it, and the device applies its answer,
    // which waits before "predicted" is written.
    private bool BuyInLeague()
    {
        const string League = "Tornaby.Client.League.Shopping.LeagueShopAutomation";
        if (!(bool)pilot.CallClient(League, "BuySomething", random.Next(10))!)
        {
            return false;
        }

        Until(c => !(bool)c.CallClient(League, "Busy")!, "the league purchase's answer");
        return true;
    }

    private JSONObject? AnyChest(JSONObject profile)
    {
        var chests = profile.GetField("chests");
        return chests is null || chests.Count == 0 ? null : chests[random.Next(chests.Count)];
    }

    // A bot battle played to its end with the end panel's Continue; its rewards are the operation's.
    private bool PlayBattle()
    {
        if (!ToMainPage())
        {
            return false;
        }

        pilot.PlayBattle();

        // Above the bot limit nobody else searches; the player takes the bot that is offered.
        var accept = pilot.Text("KEY_ACCEPT");
        Until(c =>
        {
            if (c.IsVisible(accept))
            {
                TryClick(accept);
            }

            return c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal);
        }, "the arena");
        FinishBattle();
        return true;
    }

    // A player about to play goes back to the main page first: a layer the back key leaves goes with a tap, a new
    // hero's reveal goes on with its Continue, a promotion's arena screen and any other page or box close with the
    // back key.
    private bool ToMainPage()
    {
        var next = pilot.Text("KEY_CONTINUE");
        var onward = pilot.Text("KEY_CONTINUE_BUTTON");
        var chestDone = pilot.Text("KEY_CHEST_DONE");
        for (var i = 0; i < 24; i++)
        {
            ThrowWhenLost();
            if (pilot.ActiveScene == "MainMenu" && pilot.MenuState() == "Main" && !pilot.MenuBoxOpen() && !pilot.MenuLayerOpen() && pilot.IsVisible("BattleButton"))
            {
                return true;
            }

            if (pilot.TapLayer())
            {
                pilot.StepSeconds(1f);
            }
            else if (pilot.MenuBoxOpen())
            {
                pilot.PressKey("Escape");
            }
            else if (pilot.MenuState() == "NewHero" && pilot.IsVisible(next))
            {
                pilot.StepSeconds(2.5f);
                TryClick(next);
            }
            else if (pilot.MenuState() == "ArenaUpgrade" && pilot.IsVisible(onward))
            {
                TryClick(onward);
            }
            else if (pilot.IsVisible(chestDone))
            {
                TryClick(chestDone);
            }
            else
            {
                pilot.PressKey("Escape");
            }

            pilot.StepSeconds(0.6f);
        }

        Console.Error.WriteLine($"no main page for a battle: {pilot.ActiveScene}/{pilot.MenuState()}/{pilot.MenuPopups()}: {string.Join(" | ", pilot.VisibleTexts)}");
        return false;
    }

    private void FinishBattle()
    {
        // A battle the server gave up while the player was away may already be over and the menu back.
        Until(c => (bool)c.CallClient(Battle, "IsRunning")! || c.IsVisible("EndPanel") || c.ActiveScene == "MainMenu", "the battle");
        if (pilot.ActiveScene == "MainMenu")
        {
            return;
        }

        for (var i = 0; i < 4000 && !pilot.IsVisible("EndPanel"); i++)
        {
            if ((bool)pilot.CallClient(Battle, "IsMyTurn")!)
            {
                pilot.CallClient(Battle, "Act", i % 3, random.Next(3), i % 2);
            }

            pilot.StepSeconds(0.3f);
            Thread.Sleep(2);
            ThrowWhenLost();
        }

        pilot.StepSeconds(4f);
        Until(c => c.IsVisible("Continue"), "the end panel's Continue");
        Until(_ => Pressed("Continue"), "the end panel's Continue uncovered");
        Until(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main menu again");

        // A promotion, shown once the menu has started, holds the rest of the reward back until its screen and
        // the road are left for the main page, as a player leaves them; only then is the battle done on the device.
        Until(c => ToMainPage() && !(bool)c.Automate("HasBattleReward")!, "the battle's reward added on the main page");

        // The menu credits the battle's trophies, gold and chest as its counters and chest fly in.
        for (var i = 0; i < 8; i++)
        {
            pilot.StepSeconds(1f);
            ThrowWhenLost();
        }
    }

    // A killed server: the player presses Retry until he is signed in again.
    private void Recover()
    {
        var retry = pilot.Text("KEY_RETRY");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 120)
        {
            if (IsSignedIn())
            {
                // A battle the server resumes is played on at once, and a kill may land in it too: then again.
                try
                {
                    SignedIn();
                    return;
                }
                catch (Exception exception) when (IsLoss(exception))
                {
                    watch.Restart();
                    continue;
                }
            }

            if (pilot.IsVisible(retry))
            {
                pilot.Step(20);
                TryClick(retry);
            }

            pilot.Step();
            Thread.Sleep(10);
        }

        throw new PilotException($"not signed in again after the server came back; visible: {string.Join(" | ", pilot.VisibleTexts)}");
    }

    private bool Pressed(string query)
    {
        try
        {
            pilot.Click(query);
            return true;
        }
        catch (PilotException)
        {
            return false;
        }
    }

    private void TryClick(string query)
    {
        try
        {
            pilot.Click(query);
        }
        catch (PilotException)
        {
            // Covered for a frame by the box's slide; the next pass presses it.
        }
    }

    // An arena whose link dropped keeps its old profile while the new link signs in again: until the answer has
    // taken the game on (to the menu, or into the arena afresh) its wait box stays up.
    private bool IsSignedIn() =>
        (pilot.ActiveScene == "MainMenu" || pilot.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal))
        && (bool)pilot.Automate("IsProfileSet")! && (bool)pilot.Automate("IsLinkOpen")!
        && !pilot.IsVisible(pilot.Text("KEY_SERVER_CONN"));

    /// <summary>Writes the profile of a fresh sign-in; a battle the server resumes is played on to its end.</summary>
    private void SignedIn()
    {
        Until(c => IsSignedIn() || c.IsVisible(c.Text("KEY_WHATS_NEW")), "the signed-in menu", lost: false);
        WriteClock();
        Write("signed", pilot.ProfileDocument());

        // A purchase paid before the kill is sent again by the menu's recovery; what it credits is written apart.
        if (pilot.ActiveScene == "MainMenu")
        {
            pilot.StepSeconds(1.5f);
            Until(c => Settled(), "the purchases' recovery");
            pilot.Automate("Flush");
            var settled = (int)pilot.Automate("Flushed")!;
            Until(c => (int)c.Automate("Flushed")! > settled, "the server's answers");
            Write("recovered", pilot.ProfileDocument());
        }
        if (pilot.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal))
        {
            Write("begin", "battle");
            FinishBattle();
            Write("predicted", pilot.ProfileDocument());
            pilot.Automate("Flush");
            var flushed = (int)pilot.Automate("Flushed")!;
            Until(c => (int)c.Automate("Flushed")! > flushed, "the server's answers");
            WriteClock();
            Write("acked", pilot.ProfileDocument());
        }

        if (pilot.IsVisible(pilot.Text("KEY_WHATS_NEW")))
        {
            pilot.Step(30);
            TryClick(pilot.Text("KEY_DONE_OK"));
        }

        // A chest whose opening the kill cut short is shown again at sign-in; the player leaves it as any screen.
        Until(c => c.ActiveScene == "MainMenu" && ToMainPage(), "the main page");
        pilot.Step(40);
    }

    private void Until(Func<PilotClient, bool> condition, string what, bool lost = true)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition(pilot))
        {
            if (lost)
            {
                ThrowWhenLost();
            }

            if (watch.Elapsed.TotalSeconds > 90)
            {
                throw new PilotException($"waited 90 s for {what}; scene {pilot.ActiveScene}; visible: {string.Join(" | ", pilot.VisibleTexts)}");
            }

            pilot.Step();
            Thread.Sleep(2);
        }
    }

    private void ThrowWhenLost()
    {
        if (IsLost())
        {
            throw new LinkLost();
        }
    }

    private bool IsLoss(Exception exception) => exception is LinkLost || (exception is PilotException && IsLost());

    private bool IsLost() => pilot.ActiveScene == "ConnectionScreen" || pilot.IsVisible(pilot.Text("KEY_RETRY")) || !(bool)pilot.Automate("IsLinkOpen")!;

    // The device's stepped clock less the wall's, in seconds: the ledger allows its countdowns that much more.
    private void WriteClock() =>
        Write("clock", ((pilot.Now - TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds()) / 1000.0).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The file whose presence asks the player on device folder <paramref name="device"/> to stop.</summary>
    public static string StopFile(string device) => device + ".stop";

    private static void Write(string tag, string text) => Console.WriteLine(tag + " " + text.Replace('\n', ' '));

    private sealed class LinkLost : Exception;
}
