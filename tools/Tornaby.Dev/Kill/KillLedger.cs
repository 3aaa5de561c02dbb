using System.Globalization;
using Tornaby.Dev.Pilot;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Dev.Kill;

/// <summary>
/// What the player of a kill run was told by the server, and the check at each sign-in after a kill: the
/// profile the server sends must be the last acknowledged one, or that one with the operation in flight
/// done exactly once. An operation the device works out alone (upgrades, purchases, claims, unlocks) is
/// done once when the profile equals what the device predicted; a chest's cards and a battle's rewards
/// are drawn by the server, so only their part of the profile may differ, and only by one payment.
/// </summary>
public sealed class KillLedger
{
    // The device's clock runs with its frames and the server's with the wall: countdowns part a little.
    private const double ClockSlack = 600;

    private static readonly string[] Drawn = ["profile.heroes", "profile.gold:", "profile.gem:"];

    private static readonly string[] BattleRewards =
    [
        "profile.trophy:", "profile.maxTrophy:", "profile.gold:", "profile.chests", "profile.experience:", "profile.arenaIndex:",
        "profile.crownChest", "profile.freeChests", "profile.trophyRoad", "profile.eventLeague", "profile.BattlePass.gainedHatCount:",
        "profile.piggyBank.currentAmount:",
    ];

    private static readonly string[] UnlockTouches = ["profile.chests["];

    private static readonly string[] UpgradeTouches = ["profile.heroes[", "profile.gold:", "profile.gem:", "profile.experience:"];

    private static readonly string[] DailyTouches = ["profile.heroes[", "profile.gold:", "profile.gem:"];

    private static readonly string[] ClaimTouches = ["profile.trophyRoad", "profile.heroes[", "profile.gold:", "profile.gem:"];

    private static readonly string[] PassTouches = ["profile.BattlePass", "profile.gold:", "profile.gem:"];

    // The last road index of a profile that never claimed.
    private const int RoadStart = -1000;

    // The shop's gold packs as (gems, gold), read from the game data the server serves.
    private static readonly Lazy<List<(double Cost, double Reward)>> GoldPacks = new(() =>
    {
        var shop = JSONObject.Parse(File.ReadAllText(Path.Combine(StorageFolders.FindContent(), "gamedata", "ShopInfo.json")));
        var packs = new List<(double, double)>();
        var gold = shop.GetField("goldInfo");
        for (var i = 0; gold is not null && i < gold.Count; i++)
        {
            packs.Add((gold[i].GetDouble("cost"), gold[i].GetDouble("reward")));
        }

        return packs;
    });

    // The shop's gem packs' gems, read from the game data the server serves.
    private static readonly Lazy<List<double>> GemPacks = new(() =>
    {
        var shop = JSONObject.Parse(File.ReadAllText(Path.Combine(StorageFolders.FindContent(), "gamedata", "ShopInfo.json")));
        var packs = new List<double>();
        var gems = shop.GetField("gemInfo");
        for (var i = 0; gems is not null && i < gems.Count; i++)
        {
            packs.Add(gems[i].GetDouble("reward"));
        }

        return packs;
    });

    // The free road's rewards as (trophy index, item type, amount), in road order, read from the game data.
    private static readonly Lazy<List<(int Index, int Type, double Amount)>> RoadRewards = new(() =>
    {
        var road = JSONObject.Parse(File.ReadAllText(Path.Combine(StorageFolders.FindContent(), "gamedata", "TrophyRoadConfig.json")));
        var rewards = new List<(int, int, double)>();
        var items = road.GetField("rewardItems");
        for (var i = 0; items is not null && i < items.Count; i++)
        {
            rewards.Add((items[i].GetInt("trophyIndex"), items[i].GetInt("itemType"), items[i].GetDouble("amount")));
        }

        rewards.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return rewards;
    });

    // The free track of the pass as (item type, amount), step by step, read from the game data.
    private static readonly Lazy<List<(int Type, double Amount)>> PassRewards = new(() =>
    {
        var pass = JSONObject.Parse(File.ReadAllText(Path.Combine(StorageFolders.FindContent(), "gamedata", "BattlePassConfig.json")));
        var rewards = new List<(int, double)>();
        var steps = pass.GetField("rewards");
        for (var i = 0; steps is not null && i < steps.Count; i++)
        {
            var free = steps[i].GetField("normalReward");
            rewards.Add((free?.GetInt("itemType", -1) ?? -1, free?.GetDouble("amount") ?? 0));
        }

        return rewards;
    });

    // The operations that pay for an item on the store's sheet. One whose receipt a kill cut off is sent again by the
    // game at its next start and credited then, once.
    private static readonly string[] MoneyItems = ["gempack", "subscription", "piggybank", "passbuy"];

    // The longest subscription sold, a year: its end moves by that at most for one credit.
    private const double Year = 365 * 86_400;

    private JSONObject? acked;
    // The money item in flight at the last kill and not credited at the sign-in: the recovery may credit it, once.
    private string? pendingMoney;
    // The money item in flight was shown credited on the device before the kill (a gem pack's gems already counted).
    private bool packSeen;
    private string? operation;
    private JSONObject? opened;
    private JSONObject? predicted;
    // A battle left by a killed game is paid when the server sees its link close, or at the next search at
    // the latest; a server killed since ends it unpaid.
    private bool battleLeft;
    private bool serverKilled;

    // The device's clock less the wall's, in seconds, as last written, at the last sign-in and at the last
    // acknowledgement: the device's countdowns part from the server's by how far the two moved apart between them.
    private double clock;
    private double clockAtSignIn;
    private double clockAtAck;
    private double clockSlack = ClockSlack;

    public List<string> Failures { get; } = [];

    /// <summary>Kills that came while an operation was in flight.</summary>
    public int InFlight { get; private set; }

    /// <summary>Of those, the ones the server had already done when it was killed or lost its player.</summary>
    public int Committed { get; private set; }

    public int Operations { get; private set; }

    /// <summary>
    /// Forgets what was acknowledged: the next sign-in is the new start (after the account was topped up). Both
    /// were stopped without warning, so a battle may have been left then, to pay its result after that sign-in.
    /// </summary>
    public void Restart() => (acked, battleLeft) = (null, true);

    /// <summary>The server was killed: a battle left before goes with it, once the next sign-in was checked.</summary>
    public void ServerKilled() => serverKilled = true;

    /// <summary>Reads one line of the player's output; <paramref name="where"/> names the round for a failure.</summary>
    public void Read(string line, string where)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        var (tag, rest) = space < 0 ? (line, "") : (line[..space], line[(space + 1)..]);
        switch (tag)
        {
            case "signed":
                SignedIn(JSONObject.Parse(rest), where);
                break;
            case "begin":
                (operation, opened, predicted, packSeen) = (rest, null, null, false);
                break;
            case "skip":
                operation = null;
                break;
            case "opened":
                opened = JSONObject.Parse(rest);
                break;
            case "predicted":
                predicted = JSONObject.Parse(rest);
                SeePack(predicted);
                break;
            case "recovered":
                Recovered(JSONObject.Parse(rest), where);
                break;
            case "acked":
                Acknowledged(JSONObject.Parse(rest), where);
                break;
            case "clock":
                clock = double.Parse(rest, CultureInfo.InvariantCulture);
                break;
        }
    }

    /// <summary>Gem packs the player saw credited, each once: a confirmed purchase, one found at a sign-in, or one the recovery sent.</summary>
    public int GemPacksCredited { get; private set; }

    /// <summary>
    /// The store's orders at the run's end: <paramref name="gemPacks"/> gem packs credited, and the orders
    /// <paramref name="paidNotCredited"/> (item type and product) paid and never credited. Every payment is credited
    /// once: a paid order left over is a payment lost, and the credited gem packs are the ones the player saw.
    /// </summary>
    public void Orders(int gemPacks, IReadOnlyList<string> paidNotCredited)
    {
        if (gemPacks != GemPacksCredited)
        {
            Failures.Add($"the store credited {gemPacks} gem packs and the player saw {GemPacksCredited}");
        }

        if (paidNotCredited.Count > 0)
        {
            Failures.Add($"the store took {paidNotCredited.Count} payments that were never credited: {string.Join(", ", paidNotCredited)}");
        }
    }

    // The recovery after a sign-in may credit the one money item paid before the kill, once, and nothing else.
    private void Recovered(JSONObject profile, string where)
    {
        var before = acked ?? profile;
        var differences = Differences(profile, before);
        if (differences.Count > 0)
        {
            if (pendingMoney is null)
            {
                Failures.Add($"{where}: the recovery credited with nothing paid in flight: {string.Join("; ", differences)}");
            }
            else if (MoneyProblem(pendingMoney, profile, before, differences) is { } problem)
            {
                Failures.Add($"{where}: the recovery did more than credit the {pendingMoney} in flight once: {problem}");
            }
            else if (pendingMoney == "gempack")
            {
                GemPacksCredited++;
            }
        }

        pendingMoney = null;
        acked = profile;
    }

    // Why the differences from <paramref name="before"/> are not one credit of <paramref name="item"/>; null when they are.
    private string? MoneyProblem(string item, JSONObject stored, JSONObject before, IReadOnlyList<string> differences)
    {
        bool Within(params string[] touches) => differences.All(d => touches.Any(t => d.StartsWith(t, StringComparison.Ordinal)));
        var gems = Gained(stored, before, "gem");
        switch (item)
        {
            case "gempack":
                return Within("profile.gem:") && OneGemPack(gems) ? null : $"not one gem pack ({gems} gems): {string.Join("; ", differences)}";
            case "subscription":
                // A month or a year added to what was left of the running one: twice would move its end twice as far.
                var was = before.GetField("subscriptionState");
                var now = stored.GetField("subscriptionState");
                var left = was is not null && was.GetBool("hasSubscribed") ? Math.Max(0, was.GetDouble("relativeEndtimeinSec")) : 0;
                var added = (now?.GetDouble("relativeEndtimeinSec") ?? 0) - left;
                var lasts = now?.GetInt("subscriptionType") == 1 ? Year : 30 * 86_400;
                return Within("profile.subscriptionState", "profile.dailyGem") && now is not null && now.GetBool("hasSubscribed")
                    && Math.Abs(added - lasts) <= clockSlack
                    ? null
                    : $"not one subscription ({added} s added): {string.Join("; ", differences)}";
            case "piggybank":
                // The bank broken once: its gems come as a reward to claim, on the spot or later, and it moves one level on.
                var bank = before.GetField("piggyBank");
                var levels = (stored.GetField("piggyBank")?.GetInt("level") ?? 0) - (bank?.GetInt("level") ?? 0);
                return Within("profile.piggyBank", "profile.gem:") && levels is 0 or 1 && (gems == 0 || gems == (bank?.GetDouble("currentAmount") ?? 0))
                    ? null
                    : $"not one piggy bank ({levels} levels, {gems} gems): {string.Join("; ", differences)}";
            case "passbuy":
                return Within("profile.BattlePass") && before.GetField("BattlePass")?.GetBool("hasBattlePass") != true
                    && stored.GetField("BattlePass")?.GetBool("hasBattlePass") == true
                    ? null
                    : $"not the pass bought once: {string.Join("; ", differences)}";
            default:
                return $"not a money item: {string.Join("; ", differences)}";
        }
    }

    // The device shows a money item once the server confirmed it, before it flushes and hears the rest: a kill
    // in between still leaves the item seen.
    private void SeePack(JSONObject shown)
    {
        if (MoneyItems.Contains(operation) && !packSeen && acked is not null && Credited(operation!, shown, acked))
        {
            GemPacksCredited += operation == "gempack" ? 1 : 0;
            packSeen = true;
        }
    }

    // Whether the profile shows the item credited since before: the pack's gems, a subscription's end moved on, the pass
    // held, the bank broken into its next level or emptied.
    private static bool Credited(string item, JSONObject profile, JSONObject before) => item switch
    {
        "gempack" => Gained(profile, before, "gem") > 0,
        "subscription" => (profile.GetField("subscriptionState")?.GetField("purchaseData")?.GetString("pToken") ?? "")
            != (before.GetField("subscriptionState")?.GetField("purchaseData")?.GetString("pToken") ?? ""),
        "passbuy" => profile.GetField("BattlePass")?.GetBool("hasBattlePass") == true && before.GetField("BattlePass")?.GetBool("hasBattlePass") != true,
        "piggybank" => profile.GetField("piggyBank")?.GetInt("level") != before.GetField("piggyBank")?.GetInt("level")
            || profile.GetField("piggyBank")?.GetDouble("currentAmount") < before.GetField("piggyBank")?.GetDouble("currentAmount"),
        _ => false,
    };

    private bool OneGemPack(double gained) => GemPacks.Value.Exists(reward => gained == reward || gained == 2 * reward);

    private void Acknowledged(JSONObject profile, string where)
    {
        SeePack(profile);

        // What the device worked out alone must be what the server answered.
        if (predicted is not null && !IsDrawn(operation))
        {
            var differences = Differences(profile, predicted);
            if (differences.Count > 0)
            {
                Failures.Add($"{where}: after {operation} the answered profile differs from the predicted one: {string.Join("; ", differences)}");
            }
        }

        Operations++;
        battleLeft &= operation != "battle";
        (acked, operation, opened, predicted, packSeen) = (profile, null, null, null, false);
        clockAtAck = clock;
    }

    private void SignedIn(JSONObject stored, string where)
    {
        clockSlack = ClockSlack + Math.Abs(clockAtAck - clockAtSignIn);
        (clockAtSignIn, clockAtAck) = (clock, clock);
        if (acked is null)
        {
            (acked, operation, opened, predicted, packSeen) = (stored, null, null, null, false);
            return;
        }

        // A battle left by a killed game goes on without its player and ends later, paying its result then.
        var late = battleLeft;
        battleLeft = !serverKilled && (battleLeft || operation == "battle");
        serverKilled = false;
        var fromAcked = Differences(stored, acked, late);
        pendingMoney = MoneyItems.Contains(operation) && fromAcked.Count == 0 && !packSeen ? operation : null;
        if (packSeen && !Credited(operation!, stored, acked))
        {
            Failures.Add($"{where}: the device showed the {operation} credited and the stored profile lacks it");
        }

        if (operation is null)
        {
            if (fromAcked.Count > 0)
            {
                Failures.Add($"{where}: nothing in flight, yet the stored profile differs from the acknowledged one: {string.Join("; ", fromAcked)}");
            }
        }
        else
        {
            InFlight++;
            if (fromAcked.Count > 0)
            {
                Committed++;
                if (OnceProblem(stored, fromAcked, late) is { } problem)
                {
                    Failures.Add($"{where}: killed during {operation}: {problem}");
                }
            }
        }

        (acked, operation, opened, predicted, packSeen) = (stored, null, null, null, false);
    }

    // Why the stored profile is not the acknowledged one with the operation done once; null when it is.
    private string? OnceProblem(JSONObject stored, IReadOnlyList<string> fromAcked, bool late)
    {
        if (predicted is not null && Differences(stored, predicted, late).Count == 0)
        {
            return null;
        }

        switch (operation)
        {
            case "chest" or "shopchest":
                // Before the device took the chest it still counts in the acknowledged profile.
                var before = opened ?? acked!;
                var fromOpened = Differences(stored, before, late);

                // Killed before the device wrote the chest it took: the server may have opened it, its slot emptied.
                var taken = opened is null && operation == "chest" && OneChestTaken(stored, before);
                var outside = fromOpened.Where(d => !Drawn.Any(d.StartsWith) && !(taken && d.StartsWith("profile.chests", StringComparison.Ordinal))).ToList();
                return outside.Count == 0 && Gained(stored, before, "gold") >= 0
                    ? null
                    : $"beyond the chest's cards and gold: {string.Join("; ", fromOpened)}";
            case "battle":
                var foreign = fromAcked.Where(d => !BattleRewards.Any(d.StartsWith)).ToList();
                var chests = Count(stored, "chests") - Count(acked!, "chests");
                var trophies = Math.Abs(Gained(stored, acked!, "trophy"));
                return foreign.Count == 0 && chests <= (late ? 2 : 1) && trophies <= (late ? 200 : 100)
                    ? null
                    : $"more than one battle's rewards ({chests} chests, {trophies} trophies): {string.Join("; ", fromAcked)}";
            case "unlock" or "upgrade" when predicted is null:
                // Killed after the request left but before the device wrote what it predicted: only what the
                // operation touches may have moved.
                var touched = operation == "unlock" ? UnlockTouches : UpgradeTouches;
                // A level moves by one step at most: an upgrade paid twice would show as two.
                return fromAcked.All(d => touched.Any(d.StartsWith)) && fromAcked.All(OneLevelAtMost)
                    ? null
                    : $"beyond what the {operation} touches: {string.Join("; ", fromAcked)}";
            case "goldpack" when predicted is null:
                // Killed before the device wrote what it predicted (or while it wrote it): the gems paid and
                // the gold gained must be one pack of the shop; a late battle's gold may come on top.
                var paid = -Gained(stored, acked!, "gem");
                var gained = Gained(stored, acked!, "gold");
                return fromAcked.All(d => d.StartsWith("profile.gold:", StringComparison.Ordinal) || d.StartsWith("profile.gem:", StringComparison.Ordinal))
                    && GoldPacks.Value.Exists(pack => pack.Cost == paid && (late ? gained >= pack.Reward : gained == pack.Reward))
                    ? null
                    : $"not one gold pack ({paid} gems for {gained} gold): {string.Join("; ", fromAcked)}";
            case "daily" when predicted is null:
                return fromAcked.All(d => DailyTouches.Any(t => d.StartsWith(t, StringComparison.Ordinal)))
                    ? null
                    : $"beyond what the daily offer touches: {string.Join("; ", fromAcked)}";
            case "claim" when predicted is null:
                return ClaimProblem(stored, fromAcked, late);
            case "passclaim" when predicted is null:
                return PassClaimProblem(stored, fromAcked, late);
            case "league" when predicted is null:
                return LeagueProblem(stored, fromAcked, late);
            case "passcard" when predicted is null:
                // Killed before the device counted a past season's cards: one card step's cards, or none.
                var cards = AbilityCards(stored) - AbilityCards(acked!);
                return fromAcked.All(d => d.StartsWith("profile.heroes[", StringComparison.Ordinal) || (late && BattleRewards.Any(d.StartsWith)))
                    && (cards == 0 || PassRewards.Value.Exists(r => r.Type is >= PassAb1Card and <= PassAb3Card && r.Amount == cards))
                    ? null
                    : $"not one past season's card step once ({cards} ability cards): {string.Join("; ", fromAcked)}";
            case "gempack" or "subscription" or "piggybank" or "passbuy":
                // Confirmed by the server before the kill and not yet seen on the device: the item credited once.
                GemPacksCredited += operation == "gempack" && Gained(stored, acked!, "gem") > 0 && !packSeen ? 1 : 0;
                return MoneyProblem(operation, stored, acked!, fromAcked);
            default:
                return $"neither the acknowledged profile nor the predicted one: {string.Join("; ", fromAcked)}"
                    + (predicted is null ? "" : "; against the predicted: " + string.Join("; ", Differences(stored, predicted, late)));
        }
    }

    // Killed after the claim left but before the device wrote what it predicted: the road's next reward paid
    // once, its index moved on to that reward and no further. Gold and gems are the road's own item types 0 and 1.
    private string? ClaimProblem(JSONObject stored, IReadOnlyList<string> fromAcked, bool late)
    {
        var from = RoadIndex(acked!);
        var to = RoadIndex(stored);
        var next = RoadRewards.Value.FindIndex(r => r.Index > from);
        var reward = next < 0 ? default : RoadRewards.Value[next];
        var gold = Gained(stored, acked!, "gold");
        var gem = Gained(stored, acked!, "gem");
        var goldOwed = reward.Type == 0 ? reward.Amount : 0;
        var gemOwed = reward.Type == 1 ? reward.Amount : 0;
        return next >= 0 && to == reward.Index
            && fromAcked.All(d => ClaimTouches.Any(t => d.StartsWith(t, StringComparison.Ordinal)))
            && (late ? gold >= goldOwed : gold == goldOwed) && gem == gemOwed
            ? null
            : $"not the road's next reward once (road {from} to {to}, {gold} gold, {gem} gems): {string.Join("; ", fromAcked)}";
    }

    // Killed after the pass claim left but before its answer was applied: the season's next free step paid once, its
    // index moved on to that step and no further.
    private string? PassClaimProblem(JSONObject stored, IReadOnlyList<string> fromAcked, bool late)
    {
        var from = PassIndex(acked!);
        var to = PassIndex(stored);
        var gold = Gained(stored, acked!, "gold");
        var gem = Gained(stored, acked!, "gem");
        if (to == from)
        {
            return fromAcked.All(d => (late && BattleRewards.Any(d.StartsWith)) || d.StartsWith("profile.BattlePass", StringComparison.Ordinal)) && gem == 0 && (late ? gold >= 0 : gold == 0)
                ? null
                : $"the pass claim changed the profile without its step: {string.Join("; ", fromAcked)}";
        }

        var reward = PassRewards.Value.ElementAtOrDefault(to);
        var goldOwed = reward.Type == 0 ? reward.Amount : 0;
        var gemOwed = reward.Type == 1 ? reward.Amount : 0;
        return to == from + 1
            && fromAcked.All(d => PassTouches.Any(t => d.StartsWith(t, StringComparison.Ordinal)) || (late && BattleRewards.Any(d.StartsWith)))
            && (late ? gold >= goldOwed : gold == goldOwed) && gem == gemOwed
            ? null
            : $"not the pass's next step once (step {from} to {to}, {gold} gold, {gem} gems): {string.Join("; ", fromAcked)}";
    }

    // Killed after the league purchase left but before its answer was applied: one gold or gem item of the shop taken
    // for its currency, or one boost of the tables bought for its gems, once, and nothing else of the profile moved.
    private string? LeagueProblem(JSONObject stored, IReadOnlyList<string> fromAcked, bool late)
    {
        var before = acked!.GetField("eventLeague");
        var after = stored.GetField("eventLeague");
        var gold = Gained(stored, acked!, "gold");
        var gem = Gained(stored, acked!, "gem");
        var spent = (before?.GetDouble("currency") ?? 0) - (after?.GetDouble("currency") ?? 0);
        var items = Count(after, "collectedShopItems") - Count(before, "collectedShopItems");
        var boosts = LeagueBoostLists.Sum(list => Count(after, list.Field) - Count(before, list.Field));
        var shown = string.Join("; ", fromAcked);
        if (!fromAcked.All(d => LeagueTouches.Any(t => d.StartsWith(t, StringComparison.Ordinal)) || (late && BattleRewards.Any(d.StartsWith))))
        {
            return $"beyond what a league purchase touches: {shown}";
        }

        if (items == 1 && boosts == 0)
        {
            // A late battle may have paid league currency and gold on top.
            var taken = after!.GetField("collectedShopItems")![Count(after, "collectedShopItems") - 1];
            var at = LeagueShop.Value.FindIndex(i => i.Index == taken.GetInt("index") && i.Premium == taken.GetBool("isPremium"));
            var item = at < 0 ? (Index: 0, Premium: false, Type: -1, Amount: 0.0, Cost: 0.0) : LeagueShop.Value[at];
            var goldOwed = item.Type == 0 ? item.Amount : 0;
            var gemOwed = item.Type == 1 ? item.Amount : 0;
            return item.Type is 0 or 1 && (late ? spent <= item.Cost && gold >= goldOwed : spent == item.Cost && gold == goldOwed) && gem == gemOwed
                ? null
                : $"not one league shop item once ({items} items, {spent} currency, {gold} gold, {gem} gems): {shown}";
        }

        if (boosts == 1 && items == 0)
        {
            var (field, table) = LeagueBoostLists.First(list => Count(after, list.Field) > Count(before, list.Field));
            var boost = after!.GetField(field)![Count(after, field) - 1];
            var arena = after.GetInt("enterArenaIndex");
            var prices = LeagueBoostPrices.Value.Where(b => b.Table == table && b.Amounts.SequenceEqual(Numbers(boost.GetField("amount"))))
                .Select(b => b.Prices.Count == 0 ? 0 : b.Prices[Math.Clamp(arena, 0, b.Prices.Count - 1)]);
            return prices.Contains(-gem) && (late ? gold >= 0 && spent <= 0 : gold == 0 && spent == 0)
                ? null
                : $"not one league boost once ({-gem} gems paid): {shown}";
        }

        // With nothing taken, only a late battle's rewards may have come.
        return items == 0 && boosts == 0 && late && gem == 0
            ? null
            : $"not one league shop item or boost once ({items} items, {boosts} boosts): {shown}";
    }

    private static readonly string[] LeagueTouches = ["profile.eventLeague", "profile.gold:", "profile.gem:"];

    // The device's lists of bought boosts, each with the table of the game data its boosts come from.
    private static readonly (string Field, string Table)[] LeagueBoostLists =
    [
        ("gainMultiplierBoostList", "gainMultiplierBoosts"), ("gainPlusBoostList", "gainPlusBoosts"), ("increaseCapacityBoostList", "increaseCapacityBoosts"),
    ];

    private static readonly Lazy<JSONObject> LeagueConfig = new(() =>
        JSONObject.Parse(File.ReadAllText(Path.Combine(StorageFolders.FindContent(), "gamedata", "EventLeagueConfig.json"))));

    // The league shop's items as (index, exclusive, type, amount, cost), read from the game data the server serves.
    private static readonly Lazy<List<(int Index, bool Premium, int Type, double Amount, double Cost)>> LeagueShop = new(() =>
    {
        var items = new List<(int, bool, int, double, double)>();
        var shop = LeagueConfig.Value.GetField("eventShopItems");
        foreach (var premium in (bool[])[false, true])
        {
            var list = shop?.GetField(premium ? "premiumItems" : "normalItems");
            for (var i = 0; list is not null && i < list.Count; i++)
            {
                items.Add((i, premium, list[i].GetInt("type", -1), list[i].GetDouble("amount"), list[i].GetDouble("cost")));
            }
        }

        return items;
    });

    // Every boost of the league's tables as (table, amounts by arena, prices by arena).
    private static readonly Lazy<List<(string Table, List<double> Amounts, List<double> Prices)>> LeagueBoostPrices = new(() =>
    {
        var boosts = new List<(string, List<double>, List<double>)>();
        foreach (var (_, table) in LeagueBoostLists)
        {
            var list = LeagueConfig.Value.GetField(table);
            for (var i = 0; list is not null && i < list.Count; i++)
            {
                boosts.Add((table, Numbers(list[i].GetField("amount")), Numbers(list[i].GetField("price"))));
            }
        }

        return boosts;
    });

    private static List<double> Numbers(JSONObject? array)
    {
        var numbers = new List<double>();
        for (var i = 0; array is not null && i < array.Count; i++)
        {
            numbers.Add(array[i].AsDouble);
        }

        return numbers;
    }

    private const int PassAb1Card = 2;
    private const int PassAb3Card = 4;

    private static double AbilityCards(JSONObject profile)
    {
        var total = 0.0;
        var heroes = profile.GetField("heroes");
        for (var i = 0; heroes is not null && i < heroes.Count; i++)
        {
            total += (heroes[i].GetField("ab1")?.GetDouble("cardsCount") ?? 0) + (heroes[i].GetField("ab2")?.GetDouble("cardsCount") ?? 0)
                + (heroes[i].GetField("sp")?.GetDouble("cardsCount") ?? 0);
        }

        return total;
    }

    private static int PassIndex(JSONObject profile) => profile.GetField("BattlePass")?.GetInt("lastClaimedNormalRewardIndex", -1) ?? -1;

    private static int RoadIndex(JSONObject profile) =>
        profile.GetField("trophyRoad")?.GetInt("lastTrophyRoadRewardIndex", RoadStart) ?? RoadStart;

    // Quests move on by the server's own notices, whenever they come; a late battle result may be in too.
    // Each as "path: stored=… expected=…".
    private List<string> Differences(JSONObject stored, JSONObject expected, bool late = false) =>
        [.. ProfileComparison.Differences(stored, expected, clockSlack)
            .Where(d => !d.StartsWith("profile.questInfo", StringComparison.Ordinal) && !(late && BattleRewards.Any(d.StartsWith)))
            .Select(d => d.Replace(": client=", ": stored=", StringComparison.Ordinal).Replace(" server=", " expected=", StringComparison.Ordinal))];

    private static bool OneLevelAtMost(string difference)
    {
        var at = difference.IndexOf(": stored=", StringComparison.Ordinal);
        var expected = difference.IndexOf(" expected=", StringComparison.Ordinal);
        if (at < 0 || expected < at || !difference[..at].EndsWith("level", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        return double.TryParse(difference[(at + 9)..expected], NumberStyles.Float, CultureInfo.InvariantCulture, out var stored)
            && double.TryParse(difference[(expected + 10)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var before)
            && stored - before <= 1;
    }

    // One chest fewer, and every chest left still in its slot.
    private static bool OneChestTaken(JSONObject stored, JSONObject before)
    {
        if (Count(stored, "chests") != Count(before, "chests") - 1)
        {
            return false;
        }

        var kept = before.GetField("chests")!;
        for (var i = 0; i < Count(stored, "chests"); i++)
        {
            var chest = stored.GetField("chests")![i];
            var found = false;
            for (var j = 0; j < kept.Count && !found; j++)
            {
                found = kept[j].GetInt("slot") == chest.GetInt("slot") && kept[j].GetInt("type") == chest.GetInt("type");
            }

            if (!found)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsDrawn(string? operation) => operation is "chest" or "shopchest" or "battle";

    private static double Gained(JSONObject after, JSONObject before, string field) => after.GetDouble(field) - before.GetDouble(field);

    private static int Count(JSONObject? profile, string field) => profile?.GetField(field)?.Count ?? 0;
}
