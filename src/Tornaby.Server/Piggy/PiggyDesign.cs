using System.Text.Json.Nodes;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Piggy;

/// <summary>
/// The piggy bank, by the shop configuration's levels: each credited win drops the level's gems in, up to its
/// capacity; a full bank stays full for the level's maxed time, after which its gems are lost; once it holds the
/// level's minimum it is broken for the level's money price, paying its gems and moving to the next level, locked
/// for the level's buy cooldown. Without levels there is no piggy bank.
/// </summary>
public sealed class PiggyDesign(GameDataCatalogue gameData)
{
    public const int ItemType = 13;

    private readonly JsonArray levels = gameData.Tree("ShopInfo")?["piggyBankLevels"] as JsonArray ?? [];

    public bool Enabled => levels.Count > 0;

    public int Count => levels.Count;

    public int GemPerWin(int level) => Int(level, "gemPerWin");

    public int Min(int level) => Int(level, "minValue");

    public int Max(int level) => Int(level, "maxValue");

    public int Price(int level) => Int(level, "price");

    /// <summary>The bank as it stands now: a full bank whose time ran out is empty again.</summary>
    public StoredPiggyBank Current(StoredPiggyBank? bank, double now)
    {
        bank ??= new StoredPiggyBank(0, 0, 0, 0);
        return bank.MaxedEndsAt > 0 && now >= bank.MaxedEndsAt ? bank with { Amount = 0, MaxedEndsAt = 0 } : bank;
    }

    /// <summary>A credited win: the level's gems in, up to its capacity, the maxed time starting when it fills; the gems that went in.</summary>
    public (StoredPiggyBank Bank, int Gems) Win(StoredPiggyBank? stored, double now)
    {
        var bank = Current(stored, now);
        if (!Enabled)
        {
            return (bank, 0);
        }

        var max = Max(bank.Level);
        var gems = Math.Max(0, Math.Min(GemPerWin(bank.Level), max - bank.Amount));
        var amount = bank.Amount + gems;
        var maxed = amount >= max && bank.MaxedEndsAt <= 0 ? now + Int(bank.Level, "maxCooldownDuration") : bank.MaxedEndsAt;
        return (bank with { Amount = amount, MaxedEndsAt = maxed }, gems);
    }

    /// <summary>Whether the bank may be broken now: its minimum reached and no buy cooldown running.</summary>
    public bool CanBuy(StoredPiggyBank bank, double now) => Enabled && now >= bank.BuyCooldownEndsAt && bank.Amount >= Min(bank.Level) && bank.Amount > 0;

    /// <summary>The bank once broken: empty, at the next level (the last stays the last), locked for the level's buy cooldown.</summary>
    public StoredPiggyBank Broken(StoredPiggyBank bank, double now) =>
        new(Math.Min(bank.Level + 1, Count - 1), 0, now + Int(bank.Level, "buyCooldownDuration"), 0);

    /// <summary>The document the profile and the purchase's confirmation carry, its countdowns counted from now.</summary>
    public JsonObject Document(StoredPiggyBank? stored, double now) => WireTree.Of(Record(stored, now));

    /// <summary>The record of <see cref="Document"/>.</summary>
    public PiggyBankDocument Record(StoredPiggyBank? stored, double now)
    {
        var bank = Current(stored, now);
        return new PiggyBankDocument(Enabled, bank.Level, bank.Amount, Seconds(bank.BuyCooldownEndsAt, now), Seconds(bank.MaxedEndsAt, now));
    }

    private static long Seconds(double endsAt, double now) => endsAt > now ? (long)Math.Ceiling(endsAt - now) : 0;

    private int Int(int level, string key) => level >= 0 && level < levels.Count ? Economy.Int(levels[level], key) : 0;
}
